using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task A_friendship_needs_an_application_and_room_on_both_sides()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        Assert.Equal("0", (await Act(bodo, "friend_apply_approve", adela)).now);
        Assert.Equal(ResultCode.BadRequest, (await Act(adela, "friend_apply", adela)).code);

        await Act(adela, "friend_apply", bodo);
        Assert.Equal(ResultCode.AlreadyApplied, (await Act(adela, "friend_apply", bodo)).code);
        Assert.Equal("0", (await Act(adela, "friend_apply_approve", bodo)).now);
        Assert.Equal(1, (await bodo.SyncAsync()).notice!.friend);
        Assert.Equal("0", (await Act(bodo, "friend_apply_reject", adela)).request);
        await Act(adela, "friend_apply", bodo);
        Assert.Equal("0", (await Act(adela, "friend_apply_cancel", bodo)).during);

        await Act(adela, "friend_apply", bodo);
        await EditAsync(adela, record => record.iFriendMax = 0);
        Assert.Equal(ResultCode.PartnerFriendsFull, (await Act(bodo, "friend_apply_approve", adela)).code);
        await EditAsync(adela, record => record.iFriendMax = 1);
        Assert.Equal("1", (await Act(bodo, "friend_apply_approve", adela)).now);
        Assert.Equal(ResultCode.AlreadyFriends, (await Act(bodo, "friend_apply", adela)).code);
        Assert.Equal(ResultCode.FriendsFull, (await Act(adela, "friend_apply", await JoinAsync("Cleo"))).code);
    }

    [Fact]
    public async Task House_players_accept_at_once_and_no_reply_holds_a_user_id()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        var house = (await Period(adela)).rankingdata[0][0].pid;
        await adela.SendAsync<ResultBase>("friend_apply", new { applypid = house });
        Assert.Equal(house, (await adela.SendAsync<ResultFriendDownload>("friend_list_data")).frienddata.Single().pid);

        await bodo.SendAsync<ResultBase>("facebookid_set", new { facebookids = "4711" });
        var body = new { otherpid = $"{bodo.Pid}", searchpid = $"{bodo.Pid}", pFacebookids = (string[])["4711"] };
        foreach (var name in (string[])["profile_other_data", "profile_map", "friend_search", "ranking_total_data"])
        {
            var reply = await adela.SendAsync<ResultBase>(name, body);
            Assert.Equal(ResultCode.Success, reply.code);
            Assert.DoesNotContain(bodo.Uid, reply.data);
        }
        var lists = (await adela.SendAsync<ResultRankingTotalDownload>("ranking_total_data", body)).rankingdata;
        Assert.Equal([$"{adela.Pid}", $"{bodo.Pid}"], lists[2].Select(row => row.pid));
        Assert.Equal(ResultCode.BadRequest, (await adela.SendAsync<ResultBase>("profile_map", new { otherpid = bodo.Uid })).code);
    }

    [Fact]
    public async Task A_season_pays_its_winner_once_and_a_login_reports_the_climb()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        await Period(adela);
        var before = await adela.LoginAsync();
        await EditAsync(adela, record => record.SetHeroPoints(90_000));
        var after = await adela.LoginAsync();
        Assert.Equal((before.totalranknow, "1", "1"), (after.totalrankold, after.totalranknow, after.periodranknow));

        Time.Advance(TimeSpan.FromSeconds(int.Parse(after.countdate!)));
        Assert.Equal("0", (await Period(adela)).rankingdata[3].Single().heropoint);
        Time.Advance(TimeSpan.FromDays(7));
        var prize = Assert.Single((await adela.SendAsync<ResultPresentData>("present_data")).presentdata);
        Assert.Equal((await Period(adela)).reward[0].rewardnum, prize.presentnum);

        var crystals = (await adela.DownloadAsync()).iFreeCrystal;
        var greedy = new _present_get_send_info { presentseq = prize.presentseq, presentid = "4", presentnum = 99_999 };
        Assert.Equal(ResultCode.BadRequest, (await bodo.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.Success, (await adela.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.BadRequest, (await adela.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(crystals + int.Parse(prize.presentnum), (await adela.DownloadAsync()).iFreeCrystal);
    }

    private static Task<ResultApplyDownload> Act(ProtocolClient who, string name, ProtocolClient other) =>
        who.SendAsync<ResultApplyDownload>(name, new _applypid_send_info { applypid = $"{other.Pid}" });

    private static Task<ResultRankingPeriodDownload> Period(ProtocolClient who) =>
        who.SendAsync<ResultRankingPeriodDownload>("ranking_period_data", new FacebookFriendList());
}
