/*
 * Exercises raids through the server's own requests: a search offers and holds an opponent, a
 * start opens the battle, a result moves gold, hero points and crystals, and a rematch, a recovery
 * or a replay may follow. MeetAsync puts an attacker in a and a defender in b, which the helpers
 * share. ReportAsync makes the search itself and builds a report on whoever was found, so it comes
 * before StartAsync, and the result is sent last. Tests step the clock with Time.Advance to cross
 * the limits of offers, holds and late results, then check reply codes and downloaded records.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Velmora.Server;

namespace Velmora.Tests;

public sealed partial class RaidTests : ServerTest
{
    private const string Ok = ResultCode.Success;
    /// <summary>
    /// The tests expect this one code for each refusal, whatever its reason, so a setup must leave
    /// just one rule that can refuse, or the assertion proves less than it seems to.
    /// </summary>
    private const string Refused = ResultCode.BadRequest;

    // Between equals at level 1 with 100 hero points, the odds are 200 / 201 × 10: a win that breaks every target scores
    // ceil(19.95), one that breaks none 0, and a loss that breaks none floor(-10.05).
    private const int RazedWin = 20;
    /// <summary>
    /// ReportOnAsync reads 0 as a win, since it gives result 1 from 0 points up, but it breaks the
    /// fortress only above 0.
    /// </summary>
    private const int BrokeNothingWin = 0;
    private const int BrokeNothingLoss = -11;

    // A battle of an attacker whose fortress is at level 0 lasts 180 seconds, and 15 more with the battle time monument that
    // it may place. The defender stays held for 2 minutes after that, while the game ends the battle and uploads its result,
    // and a late result is taken for 2 minutes more.
    private static readonly TimeSpan TheBattleAndItsEnd = TimeSpan.FromSeconds(195 + 120);
    /// <summary>
    /// 330 seconds after the start falls between two limits: the defender has been free since 315,
    /// and a late result is still taken until 435.
    /// </summary>
    private static readonly TimeSpan PastTheBattle = TimeSpan.FromSeconds(195 + 120 + 15);
    /// <summary>
    /// 436 seconds after the start, one more than the last moment at which a result is taken.
    /// </summary>
    private static readonly TimeSpan PastItsResult = TimeSpan.FromSeconds(195 + 120 + 120 + 1);

    // A loss that broke 1 of the 3 targets scores floor(-10.05 × 2 / 3), one that broke 1 of 4 floor(-10.05 × 3 / 4).
    private const int TankBrokenLoss = -7;
    /// <summary>
    /// The product is -7.54, which rounds down to -8. The fourth target is the pump that a test
    /// adds to the defender's usual three.
    /// </summary>
    private const int PumpBrokenLoss = -8;

    // A unit dropped in the first frame, and the end.
    private static readonly string History = Json.Write((BattleLogInfo[])
        [new() { sFrame = 0, x = 640, y = 212 }, new() { sFrame = 3600, x = -1, y = -1, index = 0xffff }]);

    /// <summary>
    /// Filled by MeetAsync, so a test must call it, or RaidAsync, which does, before it uses either
    /// player or a helper that falls back on them.
    /// </summary>
    private ProtocolClient a = null!;
    private ProtocolClient b = null!;

    [Fact]
    public async Task A_search_prefers_a_free_real_player_and_charges_once_for_each_opponent()
    {
        // Both start with 1,000 gold, so the sum at the end shows which of the searches were
        // charged.
        await MeetAsync();
        var third = await JoinAsync("Cedric");
        Assert.Equal(Refused, (await SearchAsync(a, cost: -1)).code);
        Assert.Equal($"{b.Pid}", (await SearchAsync(a, cost: 20)).pid);
        // The defender's own login reports the hold that the attacker's search put on it, before
        // any battle has started.
        Assert.Equal("1", (await b.LoginAsync()).battle);

        // Held, attacking, playing, shielded, just offered: each leaves only house players.
        Time.Advance(TimeSpan.FromSeconds(40));
        Assert.DoesNotContain((await SearchAsync(third)).pid, (string[])[$"{a.Pid}", $"{b.Pid}"]);
        // Cancelling frees the defender at once, as its own check on the next line shows, without
        // waiting for the offer to run out.
        await a.SendAsync<ResultBase>("matching_cancel", new _matching_cancel_send_info { cancelpid = $"{b.Pid}" });
        Assert.Equal("0", (await b.SendAsync<ResultBattleEnd>("battle_end_check")).battle);
        // With the hold cancelled, the attacker is no longer left out for attacking, so the shield
        // has to keep it out of the next search.
        await Server.TransactAsync(call => call.Players.FindByPid(a.Pid)!.ShieldEnd = call.Now.AddDays(1));
        Assert.DoesNotContain((await SearchAsync(third)).pid, (string[])[$"{a.Pid}", $"{b.Pid}"]);
        Time.Advance(TimeSpan.FromSeconds(40));
        Assert.NotEqual($"{b.Pid}", (await SearchAsync(a, cost: 20)).pid);

        // ToList is what runs the assignments: Select is lazy, and without it no shield would be
        // set.
        await Server.TransactAsync(call => HousePlayers.All(call).Append(call.Players.FindByPid(b.Pid)!)
            .Select(player => player.ShieldEnd = call.Now.AddDays(1)).ToList());
        var nobody = await SearchAsync(a, cost: 20);
        // Finding nobody is a success with no fortress in it, not a refusal.
        Assert.Equal((Ok, null), (nobody.code, nobody.fielddata));
        // 1,000 - 20 for the defender - 20 for the house player that followed. The refused search
        // and the one that found nobody cost nothing.
        Assert.Equal(960, (await a.DownloadAsync()).sGold.m_iValue);
    }

    [Fact]
    public async Task A_rental_is_charged_once_and_only_when_the_search_named_its_lender()
    {
        await MeetAsync();
        // The defender needs a hero to lend before the search can name it as the lender.
        await EditAsync(b, record => HeroBases.Set(record, CharacterType.HERO_VALKYRIE));
        await SearchAsync(a, lender: $"{b.Pid}");
        // A negative price is refused without using up the offer, so the start at 30 still
        // succeeds. The third is refused because the battle has already begun.
        Assert.Equal([Refused, Ok, Refused], [await StartAsync(-5), await StartAsync(30), await StartAsync(30)]);
        var next = await SearchAsync(a);
        // This search named no lender, so the 30 sent with the start must not be charged.
        await a.SendAsync<ResultBase>("battle_start", new _battle_start_send_info { deffpid = next.pid, CostOff = 30 });

        // 1,000 - 30: of the three requests that carried a price of 30, one was charged.
        Assert.Equal(970, (await a.DownloadAsync()).sResource.m_iValue);
        // The range leaves out its end, so entries 48, 49 and 50 of the lender are checked, and
        // each must show one rental.
        Assert.All((await b.DownloadAsync()).sAchieve[48..51], count => Assert.Equal(1, count));
    }

    [Fact]
    public async Task A_result_pays_once_and_only_for_a_started_battle()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        // The search has been made but the battle has not been started, so even a correct report
        // is refused here. The same report is accepted after the start, which proves that the
        // order of calls was the reason.
        Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));
        await StartAsync();
        Assert.Equal(Refused, await SendAsync(a, "rematch_result_reflection", report));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        // The first copy settled the battle, so a repeated upload finds nothing left to settle and
        // pays no second time.
        Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));

        // The attacker gains 200 gold, 20 points and the report's 3 crystals on top of 350. The
        // defender loses the same gold and points but no crystals.
        Assert.Equal([(1200, 120, 353), (800, 80, 350)], [await WealthAsync(a), await WealthAsync(b)]);
        var news = (await b.LoginAsync()).defense!;
        Assert.Equal(("100", "80", 1), (news.oldheropoint, news.heropoint, news.list.Count));
        // News of a defence is handed out once: the login before took it, so the next one gets an
        // empty list.
        Assert.Empty((await b.LoginAsync()).defense!.list);
    }

    [Fact]
    public async Task A_battle_starts_only_while_its_offer_stands_and_a_battle_started_in_time_settles_late()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        // An offer still stands after 90 seconds, while the 123 seconds used further down are too
        // long. The limit lies between the two.
        Time.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(Ok, await StartAsync());
        // The defender's hold has ended by now, yet the result is taken, because a late upload has
        // its own 2 minutes.
        Time.Advance(PastTheBattle);
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // A rematch is an offer like a search's.
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        Time.Advance(TimeSpan.FromSeconds(123));
        Assert.Equal([Refused, Refused], [await StartAsync(), await SendAsync(a, "rematch_result_reflection", report)]);

        // Once the defender has been told that it is free, the old offer is over too.
        Time.Advance(TimeSpan.FromMinutes(15));
        report = await ReportAsync(gold: 200, points: RazedWin);
        Assert.Equal($"{b.Pid}", report.deffpid);
        Time.Advance(TimeSpan.FromSeconds(123));
        Assert.Equal("0", (await b.SendAsync<ResultBattleEnd>("battle_end_check")).battle);
        Assert.Equal([Refused, Refused], [await StartAsync(), await SendAsync(a, "battle_result_reflection", report)]);
        // The amounts of the first result alone: neither the expired rematch nor the expired
        // second offer moved any gold.
        Assert.Equal((1200, 800), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));
    }

    [Fact]
    public async Task A_result_is_taken_only_within_the_battles_time_and_its_upload_and_the_next_search_lets_the_hold_go()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        await StartAsync();
        Time.Advance(PastItsResult);
        // The refusal must leave both players' gold at 1,000, or loot would be paid for a battle
        // that the server no longer recognises.
        Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));
        Assert.Equal((1000, 1000), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));

        // Nothing can use the hold any more: whoever searches next lets it go, with what it kept.
        Assert.Equal(3, await KeptForAsync(a));
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);
        // It is the search of an unrelated player that clears expired rows, so the count is read
        // again only after it.
        await SearchAsync(c);
        Assert.Equal(0, await KeptForAsync(a));
    }

    [Fact]
    public async Task The_defender_stays_held_until_the_game_has_ended_the_battle_and_uploaded_its_result()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        await StartAsync();
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);

        // A second before the end nobody else finds the defender, and its own game is told that the battle goes on.
        Time.Advance(TheBattleAndItsEnd - TimeSpan.FromSeconds(1));
        Assert.Equal("1", (await b.SendAsync<ResultBattleEnd>("battle_end_check")).battle);
        Assert.NotEqual($"{b.Pid}", (await SearchAsync(c)).pid);
        Time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("0", (await b.SendAsync<ResultBattleEnd>("battle_end_check")).battle);

        // At 316 seconds the defender is free for others, but the attacker's result still counts.
        // Being free and being settled are two different limits.
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        Assert.Equal((1200, 800), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));
    }

    [Fact]
    public async Task A_battle_started_before_the_server_kept_when_battles_begin_settles_and_searches_go_on()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        await StartAsync();

        // A file of the version before has no start time in its holds.
        await Server.DisposeAsync();
        await using (var file = new SqliteConnection($"Data Source={Folder.FullName}/velmora.db;Pooling=False"))
        {
            await file.OpenAsync();
            await using var command = file.CreateCommand();
            // Dropping the column also removes the start time of the battle that is already
            // running, so the restarted server meets a hold whose age it cannot know.
            command.CommandText = "ALTER TABLE Holds DROP COLUMN BeganAt";
            await command.ExecuteNonQueryAsync();
        }
        await RestartAsync();
        // The attacker logs in to the restarted server before it uploads, as it does after the
        // other restart in these tests.
        await a.LoginAsync();

        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        Assert.Equal(1200, (await WealthAsync(a)).Gold);
        // A hold without a start time must not break the clearing of old holds that a search
        // performs, so a search is tried as well.
        Assert.Equal(Ok, (await SearchAsync(a)).code);
    }

    [Fact]
    public async Task A_raid_on_a_house_player_leaves_what_another_attackers_raid_on_it_kept_for_its_rematch()
    {
        await MeetAsync();
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);

        // Only one house player can be found, by both attackers in turn.
        await Server.TransactAsync(call => call.Players.FindByPid(b.Pid)!.ShieldEnd = call.Now.AddDays(1));
        var first = await ScorelessReportAsync();
        var house = int.Parse(first.deffpid!);
        await Server.TransactAsync(call =>
        {
            // Everyone but the chosen house player gets a shield, the two attackers included, so
            // that the second search can find only the same opponent.
            foreach (var pid in call.Db.Query<int>("SELECT Pid FROM Players WHERE Pid != @house", new { house }).ToList())
                call.Players.FindByPid(pid)!.ShieldEnd = call.Now.AddDays(1);
            return true;
        });
        // StartAsync always names the defender in b, so a battle against a house player is started
        // with the request itself.
        Assert.Equal(Ok, await SendAsync(a, "battle_start", new _battle_start_send_info { deffpid = first.deffpid }));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", first));
        var second = await ScorelessReportAsync(from: c);
        Assert.Equal(first.deffpid, second.deffpid);
        Assert.Equal(Ok, await SendAsync(c, "battle_start", new _battle_start_send_info { deffpid = second.deffpid }));
        Assert.Equal(Ok, await SendAsync(c, "battle_result_reflection", second));

        // Every raid on a house player may be fought again, so each keeps its own.
        Assert.Equal(2, (await RaidFieldsAsync()).Count);
        Assert.Equal([Ok, Ok], [await SendAsync(a, "rematch_start"), await SendAsync(c, "rematch_start")]);
    }

    [Fact]
    public async Task An_older_file_keeps_the_fortress_of_no_raid_that_can_no_longer_be_fought_again()
    {
        await MeetAsync();
        // A loss with no loot suffices: the raid leaves its fortress in RaidFields whatever its
        // outcome, and the defender's wealth stays as it was.
        var first = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", first));
        var earlier = Assert.Single(await RaidFieldsAsync());

        // The defender was offered lately, so the next search finds a house player.
        var second = await ScorelessReportAsync();
        Assert.NotEqual($"{b.Pid}", second.deffpid);
        Assert.Equal(Ok, await SendAsync(a, "battle_start", new _battle_start_send_info { deffpid = second.deffpid }));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", second));
        // The attacker's second raid ended the first one's chance of a rematch, so its row went
        // when the second was settled and one is left.
        var last = Assert.Single(await RaidFieldsAsync());

        // A server of the version before kept every raid's.
        await Server.TransactAsync(call => call.Db.Execute(
            "INSERT INTO RaidFields SELECT @earlier, Record, Army FROM RaidFields WHERE Seq = @last", new { earlier, last }));
        await RestartAsync();
        Assert.Equal([last], await RaidFieldsAsync());
        await a.LoginAsync();
        // The row that survives must still serve its purpose, so the last raid is fought again
        // from it.
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
    }

    [Fact]
    public async Task A_battle_does_not_start_and_a_rematch_is_not_sold_on_a_defender_who_has_gone_raiding()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);

        // The defender searches and starts a battle of its own, then gives it up: the offer that stands can start again.
        var own = await SearchAsync(b);
        Assert.Equal(Ok, await SendAsync(b, "battle_start", new _battle_start_send_info { deffpid = own.pid }));
        Assert.Equal(Refused, await StartAsync());
        // Cancelling works on a started battle as well as on a mere offer. Once the defender's own
        // raid is gone, the first attacker may start.
        await b.SendAsync<ResultBase>("matching_cancel", new _matching_cancel_send_info { cancelpid = own.pid });
        Assert.Equal(Ok, await StartAsync());
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // A search alone is raiding too, for the search would not offer the defender now.
        own = await SearchAsync(b);
        // Read before the refused rematch, so that the comparison shows that a refusal is free of
        // charge.
        var crystals = (await WealthAsync(a)).Crystals;
        Assert.Equal(Refused, await SendAsync(a, "rematch_start"));
        Assert.Equal(crystals, (await WealthAsync(a)).Crystals);
        await b.SendAsync<ResultBase>("matching_cancel", new _matching_cancel_send_info { cancelpid = own.pid });
        // The same request succeeds once the defender has given up its search, so the refusal
        // neither used up the rematch nor blocked it.
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
    }

    [Fact]
    public async Task A_raid_keeps_the_fortress_that_it_was_fought_on_only_while_it_can_be_fought_again()
    {
        await MeetAsync();
        var first = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", first));
        // Kept to tell rows apart: a count alone could not show whether the later row is the old
        // one or its replacement.
        var seq = await RaidFieldsAsync();
        Assert.Single(seq);

        // Another attacker's raid on the same defender puts the first behind it.
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);
        // The recent offer of the defender to the first attacker keeps it from that attacker's
        // next search, not from somebody else's, so it is found here.
        var second = await ScorelessReportAsync(from: c);
        Assert.Equal($"{b.Pid}", second.deffpid);
        await StartAsync(from: c);
        Assert.Equal(Ok, await SendAsync(c, "battle_result_reflection", second));
        var kept = Assert.Single(await RaidFieldsAsync());
        Assert.NotEqual(seq[0], kept);

        // So does the attacker's own next raid, here on a house player, and its rematch takes what that one kept.
        var third = await ScorelessReportAsync(from: c);
        Assert.NotEqual($"{b.Pid}", third.deffpid);
        Assert.Equal(Ok, await SendAsync(c, "battle_start", new _battle_start_send_info { deffpid = third.deffpid }));
        Assert.Equal(Ok, await SendAsync(c, "battle_result_reflection", third));
        // The settled raid on the house player has its own row now, and the newcomer's earlier
        // raid on the real defender must have lost its row.
        Assert.DoesNotContain(kept, await RaidFieldsAsync());
        Assert.Equal(Ok, await SendAsync(c, "rematch_start"));
        // Buying the rematch moves the fortress out of RaidFields. The battle and its result below
        // work without the row.
        Assert.Empty(await RaidFieldsAsync());
        Assert.Equal(Ok, await SendAsync(c, "battle_start", new _battle_start_send_info { deffpid = third.deffpid }));
        Assert.Equal(Ok, await SendAsync(c, "rematch_result_reflection", third));
    }

    [Fact]
    public async Task A_battle_is_judged_on_the_fortress_that_its_search_served_when_a_change_came_first_in_the_same_turn()
    {
        await MeetAsync();
        // While the writer is held, requests queue up. Releasing it lets the change and the search
        // run in one turn, with the changed record not yet written to its table.
        var release = await HoldWriterAsync();

        // The defender sets a trap, and in the same turn, before its record is in the table, the search serves it.
        var change = Server.TransactAsync(call =>
        {
            call.Players.FindByPid(b.Pid)!.Record.pFactoryData.Add(new("1/30", Json.Write(new TrapBomSaveData
            {
                Ver = 1,
                Type = (int)FacilityType.TrapBom,
                Hp = 1,
                Date = DateText.FromInstant(Time.GetUtcNow()),
            })));
            return true;
        });
        // A real delay, not the test clock: it lets the change enter the queue before the search
        // does. The longer one below lets the search arrive before the release.
        await Task.Delay(TimeSpan.FromMilliseconds(100));
        var search = SearchAsync(a);
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        await release();
        await change;
        var found = await search;
        Assert.Equal($"{b.Pid}", found.pid);

        // The battle set it off.
        var report = await ReportOnAsync(found, gold: 0, points: BrokeNothingLoss, from: a);
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // Single fails the test if the search served the fortress without the trap.
        var set = after.pFactoryData.Single(entry => entry.m_strName == "1/30");
        // The entry holds its data as JSON text, so the flag is changed in the text. If the text
        // did not match, nothing would change and the last assertion would fail.
        set.m_strData = set.m_strData!.Replace("\"m_bUse\":false", "\"m_bUse\":true");
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        var trap = (await b.DownloadAsync()).pFactoryData.Single(entry => entry.m_strName == "1/30");
        // The used trap reaches the defender's record only if the server compared the report with
        // a fortress that already had the trap.
        Assert.True(Json.Read<TrapBomSaveData>(trap.m_strData).m_bUse);
    }

    [Fact]
    public async Task A_rematch_puts_back_into_a_pump_no_more_than_it_has_room_for()
    {
        await MeetAsync();
        var filled = Time.GetUtcNow();
        await EditAsync(b, record =>
        {
            // No gold in store, so any loot has to come out of the pump.
            record.sGold = new(0, 5000);
            record.pFactoryData.Add(Pump("0/26", 1, 1000, filled));
        });
        var report = await ReportAsync(gold: 1000, points: PumpBrokenLoss);
        // The untouched fortress is set aside, because the rematch has to report it again with
        // nothing broken.
        var served = report.deffaftdata!;
        var after = Json.Read<PlayerSaveDataServer>(served);
        // The pump is swapped for a broken and empty one, which is how a game reports having
        // plundered it. The claim of 1,000 is twice what the server pays out.
        after.pFactoryData = [.. after.pFactoryData.Where(entry => entry.m_strName != "0/26"), Pump("0/26", 0, 0, filled)];
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The raid broke the pump, which gave up half of its 1,000. The defender upgrades it, its level 1 holds 1,550, and it
        // fills to 1,500. The rematch breaks nothing, so the 500 go back, but no further than the pump's room.
        await EditAsync(b, record =>
        {
            record.pFactoryData.RemoveAll(entry => entry.m_strName == "0/26");
            record.pFactoryData.Add(new("0/26", Json.Write(new GoldPompSaveData
            {
                Ver = 1,
                Type = (int)FacilityType.GoldPomp,
                Hp = 1,
                Lv = 1,
                Date = DateText.FromInstant(Time.GetUtcNow()),
                m_iGoldValue = new(1500, 1550),
                m_lastUpdateDate = DateText.FromInstant(Time.GetUtcNow()),
            })));
        });
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        (report.gold, report.deffaftdata, report.result, report.heropoint) = (0, served, 2, BrokeNothingLoss);
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        var pump = (await b.DownloadAsync()).pFactoryData.Single(entry => entry.m_strName == "0/26");
        // 1,500 + 500 would be 2,000, so the pump stops at its capacity of 1,550.
        Assert.Equal(1550, Json.Read<GoldPompSaveData>(pump.m_strData).m_iGoldValue!.m_iValue);
    }

    [Fact]
    public async Task A_battle_never_starts_against_a_shield_and_a_rematch_is_not_sold_against_one()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        // The shield goes up after the search has made its offer, so the start has to check it
        // anew and cannot rely on the search having passed over shielded players.
        await ShieldAsync(b, TimeSpan.FromMinutes(5));
        Assert.Equal([Refused, Refused], [await StartAsync(), await SendAsync(a, "battle_result_reflection", report)]);
        Assert.Equal((1000, 1000), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));

        // 16 minutes outlast both the shield of 5 minutes and the time during which a lately
        // offered player is passed over.
        Time.Advance(TimeSpan.FromMinutes(16));
        report = await ReportAsync(gold: 200, points: RazedWin);
        Assert.Equal($"{b.Pid}", report.deffpid);
        await StartAsync();
        await SendAsync(a, "battle_result_reflection", report);
        await ShieldAsync(b, TimeSpan.FromDays(1));
        var crystals = (await WealthAsync(a)).Crystals;
        Assert.Equal(Refused, await SendAsync(a, "rematch_start"));
        // The refused rematch took no crystals, and the defender still has the 800 that the
        // settled raid left it.
        Assert.Equal((crystals, 800), ((await WealthAsync(a)).Crystals, (await WealthAsync(b)).Gold));
    }

    [Fact]
    public async Task Only_damage_is_taken_from_the_fortress_that_the_attacker_reports_and_pump_loot_counts_once()
    {
        await MeetAsync();
        // A pump with 100 in it, last updated 4 minutes ago. At 25 a minute it has made another
        // 100, so it holds 200 when the raid comes.
        await EditAsync(b, record => record.pFactoryData.Add(Pump("0/26", 1, 100, Time.GetUtcNow().AddMinutes(-4))));
        const int perMinute = 25; // at level 0
        var report = await ReportAsync(gold: 200, points: BrokeNothingWin);
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // Counted before the list is cut down to two entries, to show later that the server did
        // not drop the pieces missing from the report.
        var pieces = after.pFactoryData.Count;

        // The pump and the fortress are 2 of the 4 targets, and what the report leaves out stood: ceil(19.95 × 0.5).
        report.heropoint = 10;
        // The pump is reported with 120 left, which means that 80 were taken. The fortress is
        // reported broken but also at level 7, a change that no battle makes.
        after.pFactoryData =
            [Pump("0/26", 0, 100 + (4 * perMinute) - 80, Time.GetUtcNow()), new("0/18", """{"Type":9,"Hp":0,"Lv":7}""")];
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        await SendAsync(a, "battle_result_reflection", report);

        var stored = await b.DownloadAsync();
        // A cell's name gives the row first and then the column, so the entry named 0/18 is looked
        // up at x 18, y 0.
        var fortress = Layout.Read(new Layout(stored.pFactoryData).Find(new(18, 0), FacilityType.Fortress)!.m_strData)!;
        // Of the 200 claimed, 80 came out of the pump, so the store pays just 120: 1,000 - 120 =
        // 880. The break is stored, the level stays 0 and no piece is lost.
        Assert.Equal((880, pieces, 0, 0), (stored.sGold.m_iValue, stored.pFactoryData.Count, fortress.Hp, fortress.Lv));
        // The pump was added last, hence the last entry. It keeps 200 - 80 = 120, written here as
        // 20 + 100.
        Assert.Equal(20 + (4 * perMinute), Json.Read<GoldPompSaveData>(stored.pFactoryData[^1].m_strData).m_iGoldValue!.m_iValue);
    }

    [Fact]
    public async Task Hero_points_other_than_what_the_battle_scores_are_refused_and_change_nothing()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 100, points: BrokeNothingLoss);
        // Two versions of the same fortress: the wrong scores are tried on the standing one, and
        // the broken one goes with the right score of 20.
        var (standing, razed) = (report.deffaftdata, Razed(report.deffaftdata!));
        await StartAsync();

        // Equals at level 1 with 100 points each, and nothing broken: a win scores nothing, a loss -11.
        (int Result, int Points)[] forged =
        [
            (1, 2_000_000_000), (2, -2_000_000_000), (0, 51), (1, -1), (2, 1), (2, -21), (3, 0), (-1, 0),
            (1, 50), (0, 1), (2, 0), (2, -10), (2, -12),
        ];
        // The first pass judges the raid and the second its rematch, so both requests have to
        // apply the same scoring.
        foreach (var name in (string[])["battle_result_reflection", "rematch_result_reflection"])
        {
            // Wealth and battle log in one string, so that a refused report that changed either of
            // them would be noticed.
            var before = await StateAsync();
            foreach (var (result, points) in forged)
            {
                (report.result, report.heropoint) = (result, points);
                Assert.Equal(Refused, await SendAsync(a, name, report));
            }
            Assert.Equal(before, await StateAsync());

            // A perfect win that broke everything gives ceil(19.95).
            (report.result, report.heropoint, report.deffaftdata) = (0, RazedWin, razed);
            Assert.Equal(Ok, await SendAsync(a, name, report));
            if (name == "battle_result_reflection")
            {
                // Sets up the second pass. The standing fortress has to come back too, or the
                // wrong scores would be judged against a broken one.
                Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
                await StartAsync();
                report.deffaftdata = standing;
            }
        }
        // Gold and points count once, although two results were accepted. Crystals: 350 + 3 from
        // the battle - 20 for the rematch = 333.
        Assert.Equal([(1100, 120, 333), (900, 80, 350)], [await WealthAsync(a), await WealthAsync(b)]);

        // A recovery battle reports the points that the log showed for the raid.
        var row = (await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog[0];
        Assert.Equal(Ok, await SendAsync(b, "recovery_start", new _recovery_start_send_info { replayseq = row.replayseq }));
        var recovery = new _recovery_result_reflection_send_info { replayseq = row.replayseq, gold = 0 };
        // Three wrong values, the last just one above the logged score: a recovery must name
        // exactly the points in the log.
        foreach (var points in (int[])[-20, 50, int.Parse(row.deffpoint) + 1])
        {
            recovery.heropoint = points;
            Assert.Equal(Refused, await SendAsync(b, "recovery_result_reflection", recovery));
        }
        recovery.heropoint = int.Parse(row.deffpoint);
        Assert.Equal(Ok, await SendAsync(b, "recovery_result_reflection", recovery));
        // The raid took 100 and the recovery reports 0 taken again, so all of it returns: 900 +
        // 100.
        Assert.Equal(1000, (await b.DownloadAsync()).sGold.m_iValue);

        async Task<string> StateAsync() =>
            Json.Write((await WealthAsync(a), await WealthAsync(b), await a.SendAsync<ResultBattleLog>("battle_info")));
    }

    [Fact]
    public async Task Pump_loot_is_paid_from_what_the_defenders_own_pumps_held_and_only_once()
    {
        await MeetAsync();
        var filled = Time.GetUtcNow();
        await EditAsync(b, record =>
        {
            record.sGold = new(0, 5000);
            record.pFactoryData.Add(Pump("0/26", 1, 500, filled));
        });
        var late = await ReportAsync(gold: 500, points: PumpBrokenLoss);
        await StartAsync();
        Time.Advance(PastTheBattle);
        // Contact with the server marks the first attacker as playing, which keeps it out of the
        // newcomer's search.
        await a.DownloadAsync();
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);
        // The claim of 1,400 adds up what the report will show: 500 from the real pump and 900
        // from one that is not in the defender's fortress.
        var early = await ReportAsync(gold: 1400, points: PumpBrokenLoss, from: c);
        await StartAsync(from: c);

        // Both games saw the pump full and broke it empty; the second also plundered one that the defender never had. The
        // pump is 1 of the 4 targets: floor(-10.05 × 3 / 4).
        Plunder(early, ("0/26", 500, 0), ("0/34", 900, 0));
        Plunder(late, ("0/26", 500, 0));
        Assert.Equal(Ok, await SendAsync(c, "battle_result_reflection", early));
        // 1,000 + 250, half of the 500 in the real pump. The claimed 900 of the other pump pay
        // nothing.
        Assert.Equal(1250, (await WealthAsync(c)).Gold);

        // A rematch puts back what the result took, and takes what the new one leaves, up to half of what the pump held.
        Assert.Equal(Ok, await SendAsync(c, "rematch_start"));
        await StartAsync(from: c);
        early.gold = 300;
        // The new report leaves 200 in the pump, so it claims 300, but half of 500 is still the
        // limit and the rematch pays 250 again.
        Plunder(early, ("0/26", 500, 200), ("0/34", 900, 0));
        Assert.Equal(Ok, await SendAsync(c, "rematch_result_reflection", early));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", late));

        var pump = (await b.DownloadAsync()).pFactoryData.Single(entry => IsPumpAt(entry, "0/26"));
        // The two attackers gain 250 each, together the 500 that the pump held, so it ends at 0
        // and the defender's empty store is never drawn on.
        Assert.Equal((1250, 1250, 0, 0), ((await WealthAsync(c)).Gold, (await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold,
            Json.Read<GoldPompSaveData>(pump.m_strData).m_iGoldValue!.m_iValue));

        // Each pump, standing as the game saw it before and broken after.
        void Plunder(_battle_result_reflection_send_info report, params (string Cell, int Held, int Left)[] pumps)
        {
            // Both sides of the report are edited, because a pump's loot shows as the difference
            // between what it held before and what it has after.
            var (before, after) = (Json.Read<PlayerSaveDataServer>(report.deffpredata), Json.Read<PlayerSaveDataServer>(report.deffaftdata));
            foreach (var (cell, held, left) in pumps)
            {
                before.pFactoryData = [.. before.pFactoryData.Where(entry => !IsPumpAt(entry, cell)), Pump(cell, 1, held, filled)];
                after.pFactoryData = [.. after.pFactoryData.Where(entry => !IsPumpAt(entry, cell)), Pump(cell, 0, left, filled)];
            }
            (report.deffpredata, report.deffaftdata) = (Json.Write(before), Json.Write(after));
        }

        // The cell alone is not enough, since a cell may hold entries of several kinds. An entry
        // that cannot be read yields null and does not match.
        static bool IsPumpAt(FacilitySaveItem entry, string cell) =>
            entry.m_strName == cell && Layout.Read(entry.m_strData)?.GetFacilityType() == FacilityType.GoldPomp;
    }

    // The fortress is 1 of the defender's 3 targets. After the search the defender's points drop to 200, which the
    // attacker's game never sees.
    [Theory]
    [InlineData(4, 300, 9, 600, 2, 1, 15)] // odds 6000 / 1501 × 10 = 39.97: ceil((49.97 × 0.9) / 3)
    [InlineData(9, 600, 4, 300, 2, 2, -13)] // odds 1500 / 6001 × 10 = 2.50: floor((-17.50 × 1.1) × 2 / 3)
    [InlineData(9, 600, 4, 300, 0, 2, -12)] // floor(-17.50 × 2 / 3)
    [InlineData(4, 300, 9, 600, 2, 1, 15, true)] // as the first, beside entries that the game cannot restore
    public async Task A_raid_is_scored_from_the_players_and_the_defenders_decorations_as_its_search_showed_them(
        int level, int points, int enemyLevel, int enemyPoints, int decorations, int result, int scored,
        bool damaged = false)
    {
        // The odds are (enemy level + 1) × enemy points over (own level + 1) × own points + 1,
        // times 10. For the first case that is 10 × 600 / (5 × 300 + 1) × 10 = 39.97. A win adds
        // 10 to this, a loss takes 20 from it.
        await MeetAsync();
        await EditAsync(a, record => (record.sLevel, record.sHero) = (new(level, 999), new(points, 9999)));
        await EditAsync(b, record =>
        {
            (record.sLevel, record.sHero) = (new(enemyLevel, 999), new(enemyPoints, 9999));
            // Two decorations lower a win by a tenth and deepen a loss by a tenth. Each goes two
            // cells further along, so that no two share a cell.
            for (var i = 0; i < decorations; i++)
            {
                record.pFactoryData.Add(new($"1/{i * 2}", Json.Write(new FacilityBaseSaveData
                {
                    Ver = 1,
                    Hp = 1,
                    Type = (int)FacilityType.SpecialDeco_00,
                    Date = DateText.FromInstant(Time.GetUtcNow()),
                })));
            }

            // Their shared members read, but not their own kind's: the game leaves them out of the battle.
            if (damaged)
            {
                // A valid date in each entry leaves the kind's own members as the sole fault. The
                // score must stay 15, so these entries count neither as targets nor as
                // decorations.
                var date = DateText.FromInstant(Time.GetUtcNow());
                record.pFactoryData.Add(new("6/00", $$"""{"Ver":1,"Hp":1,"Type":{{(int)FacilityType.ManaTank}},"Date":"{{date}}","iResourceValue":"zz"}"""));
                record.pFactoryData.Add(new("6/04", $$"""{"Ver":1,"Hp":1,"Type":{{(int)FacilityType.GoldPomp}},"Date":"{{date}}"}"""));
                record.pFactoryData.Add(new("6/08", $$"""{"Ver":1,"Hp":1,"Type":{{(int)FacilityType.SpecialDeco_01}},"Date":"{{date}}","sEndEffectTime":"soon"}"""));
            }
        });
        var report = await ReportAsync(gold: 0, points: 0);
        // Scored from the 200 points, the first case would give ceil((23.32 × 0.9) / 3) = 7
        // instead of 15, so the test would notice if the server used the present record.
        await EditAsync(b, record => record.sHero = new(200, 9999));
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        var fortress = after.pFactoryData.Single(entry => Layout.Read(entry.m_strData)!.GetFacilityType() == FacilityType.Fortress);
        // Breaks just the fortress, one target of three. If the text did not match, the broken
        // share would be 0 and the expected score refused.
        fortress.m_strData = fortress.m_strData!.Replace("\"Hp\":1", "\"Hp\":0");
        (report.result, report.deffaftdata) = (result, Json.Write(after));
        await StartAsync();

        // The neighbours on both sides come first, because a correct claim settles the battle and
        // ends the chance to try others.
        foreach (var (claimed, code) in ((int, string)[])[(scored - 1, Refused), (scored + 1, Refused), (scored, Ok)])
        {
            report.heropoint = claimed;
            Assert.Equal(code, await SendAsync(a, "battle_result_reflection", report));
        }
        Assert.Equal(points + scored, (await WealthAsync(a)).Points);
    }

    [Fact]
    public async Task A_late_result_is_paid_no_more_than_another_raid_left_of_the_loot()
    {
        await MeetAsync();
        var late = await ReportAsync(gold: 800, points: TankBrokenLoss);
        // A report with negative points comes with an untouched fortress, so the broken tank at
        // 0/14 is put in by hand.
        late.deffaftdata = Break(late.deffpredata!, ["0/14"]);
        await StartAsync();

        // The first attacker's hold has expired, so the defender is free for others; that attacker is still playing.
        Time.Advance(PastTheBattle);
        // Keeps the first attacker in play, so that the newcomer's search finds the defender, as
        // the pid below confirms.
        await a.DownloadAsync();
        var c = await JoinAsync("Cedric");
        await ReadyAsync(c);
        var early = await ReportAsync(gold: 800, points: TankBrokenLoss, from: c);
        early.deffaftdata = Break(early.deffpredata!, ["0/14"]);
        Assert.Equal($"{b.Pid}", early.deffpid);
        await StartAsync(from: c);

        // That raid moves the defender's points, but the late one is scored from what its search showed. Each takes a quarter
        // of the 1,000 served, and the defender spends all but 100 in between.
        Assert.Equal(Ok, await SendAsync(c, "battle_result_reflection", early));
        await EditAsync(b, record => record.sGold = new(100, 5000));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", late));

        // The late raid was worth 250 too, but the store held just 100 by then: the attacker gets
        // 100 and the defender ends at 0, not below.
        Assert.Equal((1100, 0, 1250), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold, (await WealthAsync(c)).Gold));

        // A rematch takes back what was paid, not what was claimed.
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        late.gold = 0;
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", late));
        // The rematch claims nothing, so the 100 that were really paid go back. Returning the
        // claimed 800 would create gold.
        Assert.Equal((1000, 100), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));
    }

    [Fact]
    public async Task A_rematch_costs_once_and_replaces_the_first_result()
    {
        await MeetAsync();
        await EditAsync(b, record => HeroBases.Set(record, CharacterType.HERO_VALKYRIE));
        var report = await ReportAsync(gold: 100, points: BrokeNothingLoss, lender: $"{b.Pid}");
        await StartAsync(30);
        await SendAsync(a, "battle_result_reflection", report);
        // Entry 63 of the defender rises with the attacker's loss. The rematch turns that into a
        // win, and the entry has to be back at 0 below.
        Assert.Equal(1, (await b.DownloadAsync()).sAchieve[63]);

        Assert.Equal([Ok, Refused], [await SendAsync(a, "rematch_start"), await SendAsync(a, "rematch_start")]);
        // The rental was paid with the first battle, so this second 30 must not be charged, and
        // the resource stays at 970.
        await StartAsync(30);
        (report.gold, report.heropoint, report.result, report.deffaftdata) = (250, RazedWin, 1, Razed(report.deffaftdata!));
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        Assert.Equal(Refused, await SendAsync(a, "rematch_result_reflection", report));

        // The rematch replaces the first result: gold is 1,000 + 250, not 1,350, and points are
        // 100 + 20, with the earlier -11 taken back. Crystals are 350 + 3 - 20.
        Assert.Equal([(1250, 120, 333), (750, 80, 350)], [await WealthAsync(a), await WealthAsync(b)]);
        Assert.Equal((970, 0), ((await a.DownloadAsync()).sResource.m_iValue, (await b.DownloadAsync()).sAchieve[63]));
        // The log keeps a single row for the raid and its rematch, with a flag that the rematch
        // was fought.
        Assert.Equal("1", Assert.Single((await a.SendAsync<ResultBattleLog>("battle_info")).offencelog).rematchflg);
    }

    [Fact]
    public async Task A_recovery_is_the_defenders_once_and_refunds_what_was_not_taken_again()
    {
        var row = await RaidAsync();
        var start = new _recovery_start_send_info { replayseq = row.replayseq };
        var result = new _recovery_result_reflection_send_info
        {
            replayseq = row.replayseq,
            gold = 50,
            heropoint = int.Parse(row.deffpoint),
        };
        (ProtocolClient, string, object, string)[] steps =
        [
            (b, "recovery_result_reflection", result, Refused), (a, "recovery_start", start, Refused),
            (b, "recovery_start", start, Ok), (b, "recovery_start", start, Refused), (a, "rematch_start", start, Refused),
            (b, "recovery_result_reflection", result, Ok), (b, "recovery_result_reflection", result, Refused),
        ];
        // The steps depend on their order: a result before the start, a start by the attacker, a
        // second start, a rematch during the recovery and a second result must each fail around
        // the two that succeed.
        foreach (var (client, name, body, code) in steps)
            Assert.Equal(code, await SendAsync(client, name, body));

        // Nothing can fight the raid again, so the fortress that it was fought on is let go.
        Assert.Empty(await RaidFieldsAsync());
        // The raid took 200 and 50 were taken again, so 150 come back: 800 + 150. Hero points stay
        // at 80, and the crystals pay the cost that the log row names.
        Assert.Equal((950, 80, 350 - row.recoverycost), await WealthAsync(b));
        Assert.Equal("0", (await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog[0].recoveryflg);
    }

    /// <summary>
    /// The number is the gold that the attacker is left with: 1,100 when the rematch, with its 100,
    /// replaces the raid, and 1,200 when it comes too late and the raid's 200 stand.
    /// </summary>
    [Theory]
    [InlineData(false, 1100)]
    [InlineData(true, 1200)]
    public async Task A_raids_loot_comes_back_once_through_its_rematch_or_its_recovery(bool lateRematch, int attackerGold)
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        await StartAsync();
        await SendAsync(a, "battle_result_reflection", report);
        var row = Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog);
        var start = new _recovery_start_send_info { replayseq = row.replayseq };
        var recovery = new _recovery_result_reflection_send_info
        {
            replayseq = row.replayseq,
            heropoint = int.Parse(row.deffpoint),
        };

        // While the rematch may still be fought, the log offers no recovery and none starts.
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        Assert.Equal(("0", Refused), (await RecoveryFlagAsync(), await SendAsync(b, "recovery_start", start)));
        await StartAsync();
        Assert.Equal(("0", Refused), (await RecoveryFlagAsync(), await SendAsync(b, "recovery_start", start)));
        report.gold = 100;
        // After 330 seconds the rematch no longer blocks a recovery, though its result would still
        // be taken if none had begun.
        if (lateRematch)
            Time.Advance(PastTheBattle);
        else
            Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));

        // A recovery gives back what the raid took as it now stands, and a rematch's late result after it counts no more.
        Assert.Equal("1", await RecoveryFlagAsync());
        Assert.Equal(Ok, await SendAsync(b, "recovery_start", start));
        Assert.Equal(Ok, await SendAsync(b, "recovery_result_reflection", recovery));
        // The recovery has already returned the loot, so accepting the rematch now would move the
        // same gold twice.
        if (lateRematch)
            Assert.Equal(Refused, await SendAsync(a, "rematch_result_reflection", report));
        // The defender is back at 1,000 in both cases, by 100 or by 200, while the attacker keeps
        // what it won. The refund is not taken from the attacker.
        Assert.Equal((attackerGold, 1000), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));

        async Task<string> RecoveryFlagAsync() =>
            (await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog[0].recoveryflg;
    }

    [Fact]
    public async Task Replays_are_for_participants_and_no_reply_names_the_other_players_ids()
    {
        var play = new _battle_playh_send_info { replayseq = (await RaidAsync()).replayseq };
        var replay = await b.SendAsync<ResultReplayDownload>("battle_play", play);
        // Both values were put into the report by ReportOnAsync and must come back to the defender
        // unchanged.
        Assert.Equal((History, "-77"), (replay.historydata, replay.randomvariable));
        Assert.Equal(Refused, await SendAsync(await JoinAsync("Cedric"), "battle_play", play));

        // The hour lets the first raid's recent offer lapse, so that the searches below can serve
        // the real opponent as well as a house player.
        Time.Advance(TimeSpan.FromHours(1));
        (ProtocolClient From, ProtocolClient Other, string Name, object? Body)[] requests =
        [
            (a, b, "matching_search", new _matching_search_send_info()),
                (a, b, "matching_search", new _matching_search_send_info()),
            (a, b, "hero_rental_data", new HeroRentalType()), (a, b, "battle_play", play), (b, a, "battle_play", play),
            (a, b, "battle_info", null), (b, a, "battle_info", null), (a, b, "matching_search", new _matching_search_send_info()),
            (a, b, "rematch_start", null), (b, a, "login", new _login_send_info()),
        ];
        foreach (var (from, other, name, body) in requests)
        {
            var reply = await from.SendAsync<ResultBase>(name, body);
            Assert.Equal(Ok, reply.code);
            // ReadyAsync builds the social ID from the pid, which gives a text that is easy to
            // look for in the raw reply.
            Assert.All([other.Uid, "social-" + other.Pid, "house-"], secret => Assert.DoesNotContain(secret, reply.data));
        }
    }

    [Fact]
    public async Task House_players_cover_every_level_with_sound_and_distinct_fortresses()
    {
        // The records are gathered into a list inside the transaction, so nothing is read lazily
        // after it has ended.
        var house = await Server.TransactAsync(call => HousePlayers.All(call).Select(player => (player.Record, player.SetHero))
            .ToList());
        // Equal compares in order, so the house players have to come sorted by level, with levels
        // 0 to 14 all present.
        Assert.Equal(Enumerable.Range(0, 15), house.Select(player => new Layout(player.Record.pFactoryData).FortressLevel)
            .Distinct());
        // Compares the cells that the pieces stand on and not their kinds: two fortresses with the
        // same cells count as equal.
        Assert.Equal(house.Count, house.DistinctBy(player => string.Concat(player.Record.pFactoryData.Select(e => e.m_strName)))
            .Count());

        var tables = await Server.TransactAsync(call => call.Content.Facilities);
        foreach (var (record, hero) in house)
        {
            var pieces = record.pFactoryData.Select(entry => (Cell: entry.GetPos(),
                Kind: Layout.Read(entry.m_strData)!.GetFacilityType()));
            // Ground pieces are two cells wide: one at x 4, y 2 covers (4,2) and (5,2).
            var ground = pieces.Where(piece => piece.Kind < FacilityType.FacilityStart).SelectMany(piece => Span(piece.Cell, 2))
                .ToList();
            // The cells that each piece needs as its floor. Blocks need none here, a staircase
            // takes two cells in the row below its own, and a right wall uses the left wall's
            // width.
            var used = pieces.SelectMany(piece => piece.Kind switch
            {
                FacilityType.Block => [],
                FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR => Span(piece.Cell with { y = piece.Cell.y - 1 }, 2),
                _ => Span(piece.Cell, tables.Width(piece.Kind == FacilityType.Wall_R ? FacilityType.Wall_L : piece.Kind)),
            }).ToList();
            Assert.Distinct(used);
            // Whatever stands needs ground under its full width, and ground above row 0 needs
            // ground beneath: a piece at (4,2) and (5,2) requires (4,1) and (5,1).
            Assert.Empty(used.Concat(ground.Where(cell => cell.y > 0).Select(cell => cell with { y = cell.y - 1 }))
                .Except(ground));
            Assert.Contains(pieces, piece => piece.Kind == FacilityType.GoldTank);
            Assert.NotNull(hero);
        }

        static IEnumerable<FacilityBlockPos> Span(FacilityBlockPos cell, int width) =>
            Enumerable.Range(cell.x, width).Select(x => cell with { x = x });
    }

    /// <summary>
    /// A level 0 pump with room for 1,000. An hp of 1 stands and 0 is broken, and production counts
    /// from the given date.
    /// </summary>
    private static FacilitySaveItem Pump(string cell, int hp, int store, DateTimeOffset date) =>
        new(cell, Json.Write(new GoldPompSaveData
        {
            Ver = 1,
            Type = (int)FacilityType.GoldPomp,
            Hp = hp,
            Date = DateText.FromInstant(date),
            m_iGoldValue = new(store, 1000),
            m_lastUpdateDate = DateText.FromInstant(date),
        }));

    /// <summary>Puts up a shield as the game does when the player buys one.</summary>
    private Task ShieldAsync(ProtocolClient client, TimeSpan span) => client.SyncAsync(ProtocolClient.Change(
        SERVER_SYNC_DATA_TYPE.ADD_SHIELD_TIME,
        new ServerUploadAddShieldTime { tShieldEnd = DateText.FromInstant(Time.GetUtcNow() + span) }));

    private static Task<ResultEnemyDownload> SearchAsync(ProtocolClient client, int cost = 0, string? lender = null) =>
        client.SendAsync<ResultEnemyDownload>("matching_search",
            new _matching_search_send_info { cost = cost, rentalpid = lender });

    /// <summary>
    /// Gives back the reply code alone, for requests whose content does not matter to the test.
    /// </summary>
    private static async Task<string> SendAsync(ProtocolClient client, string name, object? body = null) =>
        (await client.SendAsync<ResultBase>(name, body)).code!;

    /// <summary>
    /// The var pattern matches anything and just names the downloaded record, so that one
    /// expression can read three of its values.
    /// </summary>
    private static async Task<(int Gold, int Points, int Crystals)> WealthAsync(ProtocolClient client) =>
        await client.DownloadAsync() is var record ? (record.sGold.m_iValue, record.sHero.m_iValue, record.iFreeCrystal)
            : default;

    /// <summary>Two players who have stopped playing, with 1,000 gold and resource each.</summary>
    private async Task MeetAsync()
    {
        (a, b) = (await JoinAsync("Aldric"), await JoinAsync("Bertram"));
        foreach (var client in (ProtocolClient[])[a, b])
            await ReadyAsync(client);
        // The search passes over players who are still playing, so a minute goes by before either
        // can be found.
        Time.Advance(TimeSpan.FromMinutes(1));
    }

    /// <summary>How many rows the server keeps for the player's hold: the hold, what the search showed and what it served.</summary>
    private Task<int> KeptForAsync(ProtocolClient attacker) => Server.TransactAsync(call => call.Db.ExecuteScalar<int>("""
        SELECT (SELECT COUNT(*) FROM Holds WHERE Attacker = @Pid) + (SELECT COUNT(*) FROM Stakes WHERE Attacker = @Pid)
            + (SELECT COUNT(*) FROM Battlefields WHERE Attacker = @Pid)
        """, new { attacker.Pid }));

    /// <summary>The raids whose fortress the server keeps for a rematch.</summary>
    private Task<List<long>> RaidFieldsAsync() =>
        Server.TransactAsync(call => call.Db.Query<long>("SELECT Seq FROM RaidFields ORDER BY Seq").AsList());

    private Task ReadyAsync(ProtocolClient client) => EditAsync(client, record =>
    {
        record.FinishTutorials();
        (record.sGold, record.sResource, record.sSocialID) = (new(1000, 5000), new(1000, 5000), "social-" + client.Pid);
    });

    /// <summary>
    /// The opponent is the defender in b, whatever the last search found, so tests first check the
    /// pid where a house player might have come up.
    /// </summary>
    private Task<string> StartAsync(int rental = 0, ProtocolClient? from = null) =>
        SendAsync(from ?? a, "battle_start", new _battle_start_send_info { deffpid = $"{b.Pid}", CostOff = rental });

    /// <summary>A report on the next opponent: a win that scores points broke every target, other reports none.</summary>
    private async Task<_battle_result_reflection_send_info> ReportAsync(
        int gold, int points, string? lender = null, ProtocolClient? from = null)
    {
        // Each call makes a new search, so a report has to be used before the next one is built
        // for the same attacker.
        from ??= a;
        return await ReportOnAsync(await SearchAsync(from, lender: lender), gold, points, from);
    }

    /// <summary>A loss that broke everything, which scores nothing whatever the stakes.</summary>
    private async Task<_battle_result_reflection_send_info> ScorelessReportAsync(int gold = 0, ProtocolClient? from = null)
    {
        // Passing a winning score makes the helper break the whole fortress. The result is then
        // turned into a loss, whose score shrinks with the share broken and so ends at 0, whatever
        // the levels and points of a house player are.
        var report = await ReportAsync(gold, RazedWin, from: from);
        (report.result, report.heropoint) = (2, 0);
        return report;
    }

    private static async Task<_battle_result_reflection_send_info> ReportOnAsync(
        ResultEnemyDownload found, int gold, int points, ProtocolClient from)
    {
        // The served fortress, used for both sides of the report: unchanged before the battle, and
        // after it either the same or fully broken.
        var after = Json.Write(found.fielddata);
        return new()
        {
            deffpid = found.pid,
            result = points >= 0 ? 1 : 2,
            gold = gold,
            heropoint = points,
            garnestone = 3,
            historydata = History,
            randomvariable = -77,
            offpredata = Json.Write(await from.DownloadAsync()),
            deffpredata = after,
            deffaftdata = points > 0 ? Razed(after) : after,
        };
    }

    /// <summary>The fortress with every facility broken.</summary>
    private static string Razed(string record)
    {
        var fortress = Json.Read<PlayerSaveDataServer>(record);
        foreach (var entry in fortress.pFactoryData)
        {
            // Ground pieces have types below the fortress and stay as they are, and so do entries
            // that do not parse. Editing the parsed JSON keeps the members that belong to each
            // kind.
            if (Json.TryRead<Newtonsoft.Json.Linq.JObject>(entry.m_strData) is { } data
                && data.Value<int>(nameof(FacilityBaseSaveData.Type)) >= (int)FacilityType.Fortress)
            {
                data[nameof(FacilityBaseSaveData.Hp)] = 0;
                entry.m_strData = Json.Write(data);
            }
        }
        return Json.Write(fortress);
    }

    /// <summary>
    /// Plays one complete raid for 200 gold and returns the defender's log row, whose number a
    /// recovery or a replay has to name.
    /// </summary>
    private async Task<BattleLogData> RaidAsync()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        await StartAsync();
        await SendAsync(a, "battle_result_reflection", report);
        return Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog);
    }
}
