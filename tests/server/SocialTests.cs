/*
 * Tests friendships, rankings, presents, linked social ids, renaming and chat by talking to a
 * running server as several players at once. Requests go through ProtocolClient, mostly by way of
 * the helpers at the end, and chat goes through SignalR connections built by Hub. States that
 * would be long or impossible to reach by requests are written with EditAsync or
 * Server.TransactAsync. The server's clock moves only when a test advances it, so seasons and chat
 * pace depend on those calls. Chat callbacks put what they hear into channels, which the tests
 * read with a timeout in real time.
 */
using System.Threading.Channels;
using Dapper;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class SocialTests : ServerTest
{
    /// <summary>
    /// Chat bodies are encrypted JSON in both directions, so the tests need the cipher to write
    /// lines and reports and to read messages and refusals.
    /// </summary>
    private static readonly CipherSettings Cipher = CipherSettings.Default;

    /// <summary>
    /// Walks one pair of players through every turn of an application. In the replies, now counts
    /// friends, request the applications received and during those sent.
    /// </summary>
    [Fact]
    public async Task A_friendship_needs_an_application_and_room_on_both_sides()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        // Approving someone who has not applied makes no friend, and nobody can apply to
        // themselves.
        Assert.Equal("0", (await Act(bodo, "friend_apply_approve", adela)).now);
        Assert.Equal(ResultCode.BadRequest, (await Act(adela, "friend_apply", adela)).code);

        await Act(adela, "friend_apply", bodo);
        Assert.Equal(ResultCode.AlreadyApplied, (await Act(adela, "friend_apply", bodo)).code);
        // The sender cannot approve their own application; only the receiver can, who is told of
        // it by the notice in the next sync.
        Assert.Equal("0", (await Act(adela, "friend_apply_approve", bodo)).now);
        Assert.Equal(1, (await bodo.SyncAsync()).notice!.friend);
        Assert.Equal("0", (await Act(bodo, "friend_apply_reject", adela)).request);
        // A rejected application does not bar a new one, and a cancelled one leaves no trace with
        // its sender either.
        await Act(adela, "friend_apply", bodo);
        Assert.Equal("0", (await Act(adela, "friend_apply_cancel", bodo)).during);

        await Act(adela, "friend_apply", bodo);
        // The limit is lowered after the application was sent, which shows that room is checked
        // again on approval. Bodo approves, so Adela's full list is reported as the partner's.
        await EditAsync(adela, record => record.iFriendMax = 0);
        Assert.Equal(ResultCode.PartnerFriendsFull, (await Act(bodo, "friend_apply_approve", adela)).code);
        // With a limit of 1 the approval fills Adela's list, so her next application, to Cleo,
        // fails on her own side.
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
        // Nobody approves this application, yet the house player is in the friend list straight
        // away.
        await adela.SendAsync<ResultBase>("friend_apply", new { applypid = house });
        Assert.Equal(house, (await adela.SendAsync<ResultFriendDownload>("friend_list_data")).frienddata.Single().pid);

        await bodo.SendAsync<ResultBase>("facebookid_set", new { facebookids = "4711" });
        // One body serves all four requests below, naming Bodo by player id and by linked id.
        var body = new { otherpid = $"{bodo.Pid}", searchpid = $"{bodo.Pid}", pFacebookids = (string[])["4711"] };
        foreach (var name in (string[])["profile_other_data", "profile_map", "friend_search", "ranking_total_data"])
        {
            var reply = await adela.SendAsync<ResultBase>(name, body);
            Assert.Equal(ResultCode.Success, reply.code);
            // The user id is sent with the session to identify a player to the hub, so replies
            // must name other players by their pid alone.
            Assert.DoesNotContain(bodo.Uid, reply.data);
        }
        var lists = (await adela.SendAsync<ResultRankingTotalDownload>("ranking_total_data", body)).rankingdata;
        // The third list holds the asker along with the owners of the linked ids she sent.
        Assert.Equal([$"{adela.Pid}", $"{bodo.Pid}"], lists[2].Select(row => row.pid));
        // A user id is not accepted in place of a pid either.
        Assert.Equal(ResultCode.BadRequest, (await adela.SendAsync<ResultBase>("profile_map", new { otherpid = bodo.Uid })).code);
    }

    [Fact]
    public async Task A_season_pays_its_winner_once_and_a_login_reports_the_climb()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        await Period(adela);
        // The rank before the points are raised is the baseline: the next login must report it as
        // the old rank, beside the new first place.
        var before = await adela.LoginAsync();
        await EditAsync(adela, record => record.SetHeroPoints(90_000));
        var after = await adela.LoginAsync();
        Assert.Equal((before.totalranknow, "1", "1"), (after.totalrankold, after.totalranknow, after.periodranknow));

        // The login's countdate is the number of seconds left in the season, so this moves the
        // clock exactly to its end, where the points of the period start again from 0.
        Time.Advance(TimeSpan.FromSeconds(int.Parse(after.countdate!)));
        Assert.Equal("0", (await Period(adela)).rankingdata[3].Single().heropoint);
        // Another week passes before the presents are read, so a prize paid twice would show up
        // here as a second entry.
        Time.Advance(TimeSpan.FromDays(7));
        var prize = Assert.Single((await adela.SendAsync<ResultPresentData>("present_data")).presentdata);
        Assert.Equal((await Period(adela)).reward[0].rewardnum, prize.presentnum);

        var crystals = (await adela.DownloadAsync()).iFreeCrystal;
        // Claims far more than the prize holds. The balance checked at the end shows that the
        // server pays the stored number and ignores this one.
        var greedy = new _present_get_send_info { presentseq = prize.presentseq, presentid = "4", presentnum = 99_999 };
        // The order matters: another player is refused first, while the present is still there to
        // take, then the owner succeeds once and is refused the second time.
        Assert.Equal(ResultCode.BadRequest, (await bodo.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.Success, (await adela.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(ResultCode.BadRequest, (await adela.SendAsync<ResultBase>("present_get", greedy)).code);
        Assert.Equal(crystals + int.Parse(prize.presentnum), (await adela.DownloadAsync()).iFreeCrystal);
    }

    [Fact]
    public async Task A_present_that_overflows_fills_each_wallet_to_its_top_once()
    {
        var adela = await JoinAsync("Adela");
        var record = await adela.DownloadAsync();
        // Each of these goes into a wallet with a maximum, and nine million is meant to be more
        // than a new player's wallet can take.
        var kinds = (PresentKind[])[PresentKind.Gold, PresentKind.Mana, PresentKind.Resource];
        var pid = adela.Pid;
        await Server.TransactAsync(call =>
        {
            foreach (var kind in kinds)
                Presents.Give(call, pid, kind, 9_000_000, "A hoard");
            return true;
        });

        foreach (var present in (await adela.SendAsync<ResultPresentData>("present_data")).presentdata)
        {
            // Asks for 1, though the wallets end up full: the number in the request does not
            // decide what is paid.
            var taken = new _present_get_send_info { presentseq = present.presentseq, presentid = "4", presentnum = 1 };
            Assert.Equal(ResultCode.Success, (await adela.SendAsync<ResultBase>("present_get", taken)).code);
            // The surplus is lost and not kept for later, so the present is gone after one
            // collection.
            Assert.Equal(ResultCode.BadRequest, (await adela.SendAsync<ResultBase>("present_get", taken)).code);
        }

        var after = await adela.DownloadAsync();
        Assert.Equal((record.iFreeCrystal, "0"), (after.iFreeCrystal, (await adela.SendAsync<ResultPresentData>("present_data")).presentcnt));
        // The check that the maximum is above zero keeps an empty wallet with no maximum from
        // passing as full.
        Assert.All(
            (NumberInfoBase[])[after.sGold, after.sMana, after.sResource],
            wallet => Assert.Equal((wallet.m_iMaxValue > 0, wallet.m_iMaxValue), (true, wallet.m_iValue)));
        // The wallets must be full because their values rose, not because their maxima changed.
        Assert.Equal(
            (record.sGold.m_iMaxValue, record.sMana.m_iMaxValue, record.sResource.m_iMaxValue),
            (after.sGold.m_iMaxValue, after.sMana.m_iMaxValue, after.sResource.m_iMaxValue));
    }

    [Fact]
    public async Task The_option_requests_link_unlink_and_rename_only_what_they_are_asked_to()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        var friends = new FacebookFriendList { pFacebookids = ["4711"] };
        // Asks afresh on each call which players are listed for the linked id, so it can be
        // compared before and after a change.
        async Task<List<string>> Rivals() =>
            [.. (await adela.SendAsync<ResultRankingTotalDownload>("ranking_total_data", friends)).rankingdata[2].Select(row => row.pid)];

        // An empty id is refused here; unlinking has a request of its own.
        Assert.Equal(ResultCode.BadRequest, (await bodo.SendAsync<ResultBase>("facebookid_set", new { facebookids = "" })).code);
        Assert.Equal(ResultCode.Success, (await bodo.SendAsync<ResultBase>("facebookid_set", new { facebookids = "4711" })).code);
        Assert.Contains($"{bodo.Pid}", await Rivals());
        Assert.Equal(ResultCode.Success, (await bodo.SendAsync<ResultBase>("facebookid_clear")).code);
        Assert.DoesNotContain($"{bodo.Pid}", await Rivals());

        // Set directly in the record, so that the clean-up request has something to remove.
        await EditAsync(bodo, record => record.sSocialID = "g1");
        Assert.Equal(ResultCode.Success, (await bodo.SendAsync<ResultBase>("unregist_snsid_clean")).code);
        Assert.Equal("", (await bodo.DownloadAsync()).sSocialID);

        // Names travel as Base64. The first two attempts fail for different reasons and must leave
        // the name alone; only the third, in Arabic letters, takes effect.
        foreach (var (name, code) in ((string, string)[])[
            ("not Base64!", ResultCode.BadRequest), (Encryption.ConvertStringToBase64("Adela"), ResultCode.NameTaken),
            (Encryption.ConvertStringToBase64("سلطان الليل"), ResultCode.Success)])
        {
            Assert.Equal(code, (await bodo.SendAsync<ResultBase>("name_change", new _name_change_send_info { name = name })).code);
        }
        Assert.Equal("سلطان الليل", (await bodo.DownloadAsync()).sName);
        Assert.Equal("Adela", (await adela.DownloadAsync()).sName);

        // A player without captures gets a successful reply with an empty list, not an error.
        var guides = await bodo.SendAsync<ResultCaptureDataDownload>("capture_data");
        Assert.Equal((ResultCode.Success, 0), (guides.code, guides.capturedata.Count));
    }

    [Fact]
    public async Task A_social_id_stays_with_its_fortress_until_its_owner_unlinks_it()
    {
        var (adela, bodo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"));
        var friends = new FacebookFriendList { pFacebookids = ["4711"] };
        async Task<List<string>> Rivals() =>
            [.. (await adela.SendAsync<ResultRankingTotalDownload>("ranking_total_data", friends)).rankingdata[2].Select(row => row.pid)];
        Task<ResultBase> Link(ProtocolClient who, string id) =>
            who.SendAsync<ResultBase>("facebookid_set", new _facebookids_send_info { facebookids = id });

        Assert.Equal(ResultCode.Success, (await Link(bodo, "4711")).code);
        // The first owner keeps the id, and the list below still shows Bodo for it.
        Assert.Equal(ResultCode.SocialIdTaken, (await Link(adela, "4711")).code);
        Assert.Equal([$"{adela.Pid}", $"{bodo.Pid}"], await Rivals());

        // Its owner may move a link to another id and back, or give it up.
        Assert.Equal(ResultCode.Success, (await Link(bodo, "4712")).code);
        // Moving to 4712 released 4711, so its former owner can take it back. Linking the id
        // already held also succeeds and is not reported as taken.
        Assert.Equal(ResultCode.Success, (await Link(bodo, "4711")).code);
        Assert.Equal(ResultCode.Success, (await Link(bodo, "4711")).code);
        await bodo.SendAsync<ResultBase>("facebookid_clear");
        // Once cleared, the id is open to anyone. Adela is now both the asker and the owner of the
        // id, and is still listed only once.
        Assert.Equal(ResultCode.Success, (await Link(adela, "4711")).code);
        Assert.Equal([$"{adela.Pid}"], await Rivals());
        Assert.Equal(ResultCode.SocialIdTaken, (await Link(bodo, "4711")).code);
    }

    [Fact]
    public async Task Applications_that_wait_are_capped_for_their_sender_and_their_receiver()
    {
        var (adela, bodo, cleo) = (await JoinAsync("Adela"), await JoinAsync("Bodo"), await JoinAsync("Cleo"));
        // Read before the transaction, so that the loop needs only numbers.
        var (most, sender, receiver) = (Tuning.MostApplications, adela.Pid, bodo.Pid);
        await Server.TransactAsync(call =>
        {
            // Brings both players to one below the cap. If the cap were 5, Adela would apply to
            // crowd 1 to 4, and crowd 0 to 3 would apply to Bodo.
            for (var index = 0; index < most; index++)
            {
                var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
                record.SetPlayerName($"Crowd {index}");
                var crowd = call.Players.Add($"crowd-{index}", record).Pid;
                if (index > 0)
                    Friendships.Apply(call, sender, crowd);
                if (index < most - 1)
                    Friendships.Apply(call, crowd, receiver);
            }
            return true;
        });

        // This application is the last that fits, and it fills Adela's sent and Bodo's received
        // applications at once. The next two then fail, one on the sender's side and one on the
        // receiver's.
        Assert.Equal(ResultCode.Success, (await Act(adela, "friend_apply", bodo)).code);
        Assert.Equal(ResultCode.FriendsFull, (await Act(adela, "friend_apply", cleo)).code);
        Assert.Equal(ResultCode.PartnerFriendsFull, (await Act(cleo, "friend_apply", bodo)).code);
        // The refused application was not stored, so the count stands exactly at the cap.
        Assert.Equal($"{most}", (await Act(bodo, "friend_request_data", bodo)).request);
    }

    [Fact]
    public async Task The_chat_holds_each_player_to_the_pace_of_a_hand_on_keys_and_tells_them_so()
    {
        // Two connections belong to the same player, to show that the allowance counts per player
        // and not per connection.
        var (sender, other) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        await using var from = Hub(sender);
        await using var again = Hub(sender);
        await using var to = Hub(other);
        var (heard, refused) = (Channel.CreateUnbounded<string>(), Channel.CreateUnbounded<ChatRefusal>());
        // The callback runs outside the test's own flow, so it only hands the text to a channel.
        to.On<string>(ChatProtocol.Receive, text => heard.Writer.TryWrite(Json.Read<ChatMessage>(Cipher.Decrypt(text)).Message));
        foreach (var connection in (HubConnection[])[from, again])
        {
            connection.On<string>(
                ChatProtocol.Refused, text => refused.Writer.TryWrite(Json.Read<ChatRefusal>(Cipher.Decrypt(text))));
        }
        foreach (var connection in (HubConnection[])[from, again, to])
            await connection.StartAsync();

        // The clock stands still during these 40 lines, so only the first burst gets through.
        for (var i = 0; i < 40; i++)
            await SayAsync(from, $"line {i}");
        // Refused as well, since the other connection has already used up the player's allowance.
        await SayAsync(again, "from another connection");
        // One interval gives back room for one line.
        Time.Advance(Tuning.ChatInterval);
        await SayAsync(again, "a moment later");

        var lines = new List<string>();
        // The last line serves as the end mark: once it has arrived, whatever was let through
        // before it has been read too.
        while (lines.LastOrDefault() != "a moment later")
            lines.Add(await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal([.. Enumerable.Range(0, Tuning.ChatBurst).Select(i => $"line {i}"), "a moment later"], lines);
        var refusals = new List<ChatRefusal>();
        // There were 41 attempts before the clock moved, 40 lines and one from the second
        // connection. With a burst of 5, for example, 36 of them would be refused.
        while (refusals.Count < 41 - Tuning.ChatBurst)
            refusals.Add(await refused.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.All(refusals, refusal => Assert.Equal((ChatRefusalReason.TooFast, 0), (refusal.reason, refusal.id)));
    }

    [Fact]
    public async Task A_player_holds_a_few_hub_connections_at_once()
    {
        var player = await JoinAsync();

        // A web page can open a connection to any server that it names, and its browser says where it came from.
        await using (var page = Hub(player, origin: "http://rebound.example"))
            Assert.Contains("403", (await Assert.ThrowsAnyAsync<Exception>(() => page.StartAsync())).Message);

        var connections = Enumerable.Range(0, Tuning.ChatConnections).Select(_ => Hub(player)).ToList();
        foreach (var connection in connections)
            await connection.StartAsync();
        // One more than the allowed number, so its start must fail while the others are open.
        await using var extra = Hub(player);
        await Assert.ThrowsAnyAsync<Exception>(() => extra.StartAsync());

        await connections[0].DisposeAsync();
        // The hub learns of the closed connection a moment later.
        await using var reconnected = Hub(player);
        // Uses real time, because the server's clock stands still. After 30 seconds the filter no
        // longer catches, and the last exception fails the test.
        for (var deadline = DateTime.UtcNow.AddSeconds(30); ; await Task.Delay(50))
        {
            try
            {
                await reconnected.StartAsync();
                break;
            }
            catch (Exception) when (DateTime.UtcNow < deadline)
            {
            }
        }
        // The first connection was already closed above to free its place.
        foreach (var connection in connections.Skip(1))
            await connection.DisposeAsync();
    }

    [Fact]
    public async Task A_report_keeps_the_line_it_names_or_says_that_it_could_not_be_taken()
    {
        var (abuser, reporter) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        await using var from = Hub(abuser);
        await using var to = Hub(reporter);
        var (heard, refused) = (Channel.CreateUnbounded<ChatMessage>(), Channel.CreateUnbounded<ChatRefusal>());
        to.On<string>(ChatProtocol.Receive, text => heard.Writer.TryWrite(Json.Read<ChatMessage>(Cipher.Decrypt(text))));
        to.On<string>(ChatProtocol.Refused, text => refused.Writer.TryWrite(Json.Read<ChatRefusal>(Cipher.Decrypt(text))));
        await from.StartAsync();
        await to.StartAsync();

        // This line is reported only after a thousand newer ones, when it is too old to be taken.
        await SayAsync(from, "first insult");
        var buried = await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
        for (var i = 0; i < 1000; i++)
        {
            // Moves the clock by one interval per line, so that the pace limit refuses none of
            // them.
            Time.Advance(Tuning.ChatInterval);
            await SayAsync(from, $"insult {i}");
        }
        // Skips the lines in between and waits for the newest one, whose id the report needs.
        var kept = await heard.Reader.ReadAllAsync().FirstAsync(line => line.Message == "insult 999").AsTask()
            .WaitAsync(TimeSpan.FromSeconds(30));

        await ReportAsync(kept);
        await ReportAsync(buried);
        // Only the old line is refused, and the refusal carries its id so that the player can be
        // told which report failed.
        var refusal = await refused.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal((ChatRefusalReason.ReportNotTaken, buried.id), (refusal.reason, refusal.id));
        // The one stored report has the text and sender that the server knows for the id, not the
        // "edited" text that the report carried.
        Assert.Equal(
            [("insult 999", abuser.Pid)],
            await Server.TransactAsync(call => call.Db.Query<(string, int)>("SELECT Message, Sender FROM ChatReports").ToList()));

        Task ReportAsync(ChatMessage line) => to.InvokeAsync(ChatProtocol.Report, Cipher.Encrypt(Json.Write(
            new AbuseMessageReport { CMessage = new ChatMessage { id = line.id, Message = "edited" } })));
    }

    /// <summary>
    /// The call completes when the hub has answered it, so awaiting each line keeps the lines in
    /// order.
    /// </summary>
    private static Task SayAsync(HubConnection connection, string text) =>
        connection.InvokeAsync(ChatProtocol.Send, Cipher.Encrypt(Json.Write(new ChatMessage { Message = text })));

    /// <summary>
    /// Builds a connection that the caller has to start and dispose. Negotiation can be skipped
    /// only because WebSockets is the sole transport, and the empty proxy keeps the system's proxy
    /// settings out of the way. The player must have joined, since the headers need a session.
    /// </summary>
    private HubConnection Hub(ProtocolClient player, string? origin = null) => new HubConnectionBuilder()
        .WithUrl($"{Server.Url}/Tallow/{ChatProtocol.Hub}", HttpTransportType.WebSockets, options =>
        {
            (options.SkipNegotiation, options.Proxy) = (true, new System.Net.WebProxy());
            (options.Headers[ChatProtocol.UserHeader], options.Headers[ChatProtocol.SessionHeader]) =
                (player.Uid, player.Session!);
            // Browsers add this header by themselves; a connection without it stands for the
            // game's own client.
            if (origin != null)
                options.Headers["Origin"] = origin;
        }).Build();

    /// <summary>
    /// Sends a request that names another player by pid, and returns the reply with its code and
    /// counters.
    /// </summary>
    private static Task<ResultApplyDownload> Act(ProtocolClient who, string name, ProtocolClient other) =>
        who.SendAsync<ResultApplyDownload>(name, new _applypid_send_info { applypid = $"{other.Pid}" });

    private static Task<ResultRankingPeriodDownload> Period(ProtocolClient who) =>
        who.SendAsync<ResultRankingPeriodDownload>("ranking_period_data", new FacebookFriendList());
}
