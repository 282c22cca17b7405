using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task A_friendship_needs_an_application_and_room_on_both_sides()
    {
        var (ada, bo) = (await JoinAsync("Ada"), await JoinAsync("Bodo"));
        Assert.Equal("0", (await Act(bo, "friend_apply_approve", ada)).now);
        Assert.Equal(ResultCode.BadRequest, (await Act(ada, "friend_apply", ada)).code);

        await Act(ada, "friend_apply", bo);
        Assert.Equal(ResultCode.AlreadyApplied, (await Act(ada, "friend_apply", bo)).code);
        Assert.Equal("0", (await Act(ada, "friend_apply_approve", bo)).now);
        Assert.Equal(1, (await bo.SyncAsync()).notice!.friend);
        Assert.Equal("0", (await Act(bo, "friend_apply_reject", ada)).request);
        await Act(ada, "friend_apply", bo);
        Assert.Equal("0", (await Act(ada, "friend_apply_cancel", bo)).during);

        await Act(ada, "friend_apply", bo);
        await EditAsync(ada, record => record.iFriendMax = 0);
        Assert.Equal(ResultCode.PartnerFriendsFull, (await Act(bo, "friend_apply_approve", ada)).code);
        await EditAsync(ada, record => record.iFriendMax = 1);
        Assert.Equal("1", (await Act(bo, "friend_apply_approve", ada)).now);
        Assert.Equal(ResultCode.AlreadyFriends, (await Act(bo, "friend_apply", ada)).code);
        Assert.Equal(ResultCode.FriendsFull, (await Act(ada, "friend_apply", await JoinAsync("Cleo"))).code);
    }

    [Fact]
    public async Task House_players_accept_at_once_and_no_reply_holds_a_user_id()
    {
        var (ada, bo) = (await JoinAsync("Ada"), await JoinAsync("Bodo"));
        var house = (await Period(ada)).rankingdata[0][0].pid;
        await ada.SendAsync<ResultBase>("friend_apply", new { applypid = house });
        Assert.Equal(house, (await ada.SendAsync<ResultFriendDownload>("friend_list_data")).frienddata.Single().pid);

        await bo.SendAsync<ResultBase>("facebookid_set", new { facebookids = "4711" });
        var body = new { otherpid = $"{bo.Pid}", searchpid = $"{bo.Pid}", pFacebookids = (string[])["4711"] };
        foreach (var name in (string[])["profile_other_data", "profile_map", "friend_search", "ranking_total_data"])
        {
            var reply = await ada.SendAsync<ResultBase>(name, body);
            Assert.Equal(ResultCode.Success, reply.code);
            Assert.DoesNotContain(bo.Uid, reply.data);
        }
        var lists = (await ada.SendAsync<ResultRankingTotalDownload>("ranking_total_data", body)).rankingdata;
        Assert.Equal([$"{ada.Pid}", $"{bo.Pid}"], lists[2].Select(row => row.pid));
        Assert.Equal(ResultCode.BadRequest, (await ada.SendAsync<ResultBase>("profile_map", new { otherpid = bo.Uid })).code);
    }

    [Fact]
    public async Task A_season_pays_its_winner_once_and_a_login_reports_the_climb()
    {
        var (ada, bo) = (await JoinAsync("Ada"), await JoinAsync("Bodo"));
        await Period(ada);
        var before = await ada.LoginAsync();
        await EditAsync(ada, record => record.SetHeroPoints(90_000));
        var after = await ada.LoginAsync();
        Assert.Equal((before.totalranknow, "1", "1"), (after.totalrankold, after.totalranknow, after.periodranknow));

        Time.Advance(TimeSpan.FromSeconds(int.Parse(after.countdate!)));
        Assert.Equal("0", (await Period(ada)).rankingdata[3].Single().heropoint);
        Time.Advance(TimeSpan.FromDays(7));
        var prize = Assert.Single((await ada.SendAsync<ResultPresentData>("present_data")).presentdata);
        Assert.Equal((await Period(ada)).reward[0].rewardnum, prize.presentnum);

        var crystals = (await ada.DownloadAsync()).iFreeCrystal;
        var greedy = new _present_get_send_info { presentseq = prize.presentseq, presentid = "4", presentnum = 99_999 };
        Assert.Equal(ResultCode.BadRequest, (await bo.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.Success, (await ada.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.BadRequest, (await ada.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(crystals + int.Parse(prize.presentnum), (await ada.DownloadAsync()).iFreeCrystal);
    }

    private static Task<ResultApplyDownload> Act(ProtocolClient who, string name, ProtocolClient other) =>
        who.SendAsync<ResultApplyDownload>(name, new _applypid_send_info { applypid = $"{other.Pid}" });

    private static Task<ResultRankingPeriodDownload> Period(ProtocolClient who) =>
        who.SendAsync<ResultRankingPeriodDownload>("ranking_period_data", new FacebookFriendList());
}
