/*
 * Sends raid and rematch reports that claim more than the served fortress, the army or the stakes
 * allow, and checks that the server refuses them or stores only what a battle on the served
 * fortress could do. A test sets up attacker a and defender b with MeetAsync, edits their records,
 * gets a report, forges it, starts the battle and sends it. The order matters: an edit of the
 * defender before the report is in the served fortress, while one after it stands for what the
 * defender did since. The helpers at the end build pieces and garrisons and read or replace the
 * piece on a cell.
 */
using Newtonsoft.Json.Linq;
using Velmora.Server;

namespace Velmora.Tests;

// Reports that the attacker's own game could not have sent: each may change the defender only as a battle on the fortress
// that the server served could.
public sealed partial class RaidTests
{
    [Fact]
    public async Task A_pump_gives_up_what_it_held_at_its_own_level_and_keeps_its_capacity_and_a_date_no_later_than_now()
    {
        await MeetAsync();
        // The gold pump has filled for four minutes from empty: at level 0, 25 a minute, less than the forged one claims to
        // hold. The mana pump filled for a day, and holds a level 0 pump's 1,000.
        var since = TimeSpan.FromMinutes(4);
        // What the gold pump has really gathered: 4 minutes at 25 make 100, of which a raid can
        // take 50.
        const int gold = 4 * 25;
        const int mana = 1000;
        var yesterday = Time.GetUtcNow().AddDays(-1);
        await EditAsync(a, record => record.sMana = new(0, 5000));
        await EditAsync(b, record =>
        {
            (record.sGold, record.sMana) = (new(0, 5000), new(0, 5000));
            // Stored as empty with a date four minutes back, so the server has to work out the 100
            // from the date; the stored value alone would give nothing to take.
            record.pFactoryData.Add(Pump("0/26", 1, 0, Time.GetUtcNow() - since));
            record.pFactoryData.Add(ManaPump("1/10", new(0, mana), yesterday));
        });
        // The points given here are replaced by -7 below, once it is settled which pieces broke.
        var report = await ReportAsync(gold: 5000, points: BrokeNothingLoss);
        report.mana = 5000;

        // The gold pump is claimed at level 14, the mana pump a year ahead with room for a billion; both were broken and left
        // empty. They are 2 of the 5 targets: floor(-10.05 × 3 / 5).
        (report.deffpredata, report.deffaftdata) = (Forge(report.deffpredata!, 1000), Forge(report.deffaftdata!, 0));
        (report.deffaftdata, report.heropoint) = (Break(report.deffaftdata, ["0/26", "1/10"]), -7);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // Each gives up half of what it held.
        var attacker = await a.DownloadAsync();
        // The attacker gets 100 / 2 = 50 gold on top of the 1,000 it had, and 1,000 / 2 = 500
        // mana, although the report claims 5,000 of each.
        Assert.Equal((1000 + (gold / 2), mana / 2), (attacker.sGold.m_iValue, attacker.sMana.m_iValue));
        var stored = await b.DownloadAsync();
        var goldPump = Json.Read<GoldPompSaveData>(Stored(stored, "0/26"));
        var manaPump = Json.Read<ManaPompSaveData>(Stored(stored, "1/10"));
        // The stored pump keeps level 0 and its capacity of 1,000, not the forged level 14 and a
        // billion, and holds the 50 that the raid left.
        Assert.Equal((0, gold - (gold / 2), 1000),
            (goldPump.Lv, goldPump.m_iGoldValue!.m_iValue, goldPump.m_iGoldValue.m_iMaxValue));
        Assert.Equal((mana - (mana / 2), mana), (manaPump.m_iManaValue!.m_iValue, manaPump.m_iManaValue.m_iMaxValue));
        // The forged mana pump is dated a year ahead. Had that date been stored, it would fall
        // outside this range.
        Assert.All([goldPump.m_lastUpdateDate, manaPump.m_lastUpdateDate],
            date => Assert.InRange(DateText.ToInstant(date)!.Value, yesterday, Time.GetUtcNow()));

        // Puts both forged pumps into a snapshot. Called with 1,000 for the state before the
        // battle and 0 for the one after, it makes the report claim that each pump lost 1,000.
        string Forge(string record, int left)
        {
            var fortress = Json.Read<PlayerSaveDataServer>(record);
            Replace(fortress, "0/26", Json.Write(new GoldPompSaveData
            {
                Ver = 1,
                Type = (int)FacilityType.GoldPomp,
                Hp = 1,
                Lv = 14,
                Date = DateText.FromInstant(yesterday),
                m_iGoldValue = new(left, 1_000_000_000),
                m_lastUpdateDate = DateText.FromInstant(Time.GetUtcNow()),
            }));
            // Only the data of the new entry is used; Replace keeps the entry that is on the cell.
            Replace(fortress, "1/10", ManaPump("1/10", new(left, 1_000_000_000), Time.GetUtcNow().AddYears(1)).m_strData!);
            return Json.Write(fortress);
        }
    }

    [Fact]
    public async Task A_raid_takes_off_the_garrison_only_the_guards_that_went_out_and_a_rematch_brings_back_what_the_camp_has_room_for()
    {
        await MeetAsync();
        await EditAsync(b, record => Garrison(record, 3));
        var report = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        // Kept as text for the rematch, whose report must show the fortress with all 3 guards
        // still in it.
        var served = report.deffpredata!;

        // The defender hires 1 after the offer, which fills the camp's 4 places. Two went out, and the report adds units that
        // no camp could hold.
        await EditAsync(b, record => Garrison(record, 4));
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // One of the served 3 is left, so the raid costs the defender two guards, whatever else
        // the report puts into the camp.
        Garrison(after, 1);
        var camp = Json.Read<JObject>(Stored(after, "1/10"));
        // Added to the camp's own list: 500 archers and a kind that does not exist. The employment
        // list gets its own false entries below, since the server must ignore both.
        var units = (JArray)camp["m_pUnitData"]!["m_pEmployUnit"]!;
        units.Add(JObject.FromObject(new UnitInfo(CharacterType.PC_ARCHER, 500)));
        units.Add(JObject.FromObject(new UnitInfo((CharacterType)9999, 7, level: 40)));
        Replace(after, "1/10", Json.Write(camp));
        // 26 entries for each of two kinds that do not exist, one of them negative, make 52 in
        // all.
        after.pEmployUnit.AddRange(((int[])[-3, 9999]).SelectMany(kind => Enumerable.Range(0, 26)
            .Select(_ => new EmploymentUnitInfo { m_eCharaType = (CharacterType)kind, m_bCamp = true })));
        after.pEmployUnit.AddRange(Enumerable.Range(0, 50_000)
            .Select(_ => new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_ARCHER, m_bCamp = true }));
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        // The defender's current 4 less the two that went out. Taking over the report's remaining
        // 1 would lose the guard hired since.
        Assert.Equal(2, await GuardsAsync());
        // The 50,000 archers alone would make the stored record longer than this, so the limit
        // shows that none of the flood was kept.
        Assert.InRange(Json.Write(await b.DownloadAsync()).Length, 0, 100_000);

        // The rematch is fought on the fortress as it was served, and sends nobody out. The defender has hired 1 since, so of
        // the 2 only 1 comes back: the camp has room for no more.
        await EditAsync(b, record => Garrison(record, 3));
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        // The served fortress as the outcome means that nobody went out. The raid's two losses are
        // then undone as far as there is room: 3 + 2 would be 5, and the camp holds 4.
        report.deffaftdata = served;
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        Assert.Equal(4, await GuardsAsync());

        // The camp's knights, and the employment list's, which must agree.
        async Task<int> GuardsAsync()
        {
            var record = await b.DownloadAsync();
            var stationed = Json.Read<Camp>(Stored(record, "1/10")).m_pUnitData!.m_pEmployUnit;
            Assert.All(stationed, unit => Assert.Equal(CharacterType.PC_KNIGHT, unit.m_eCharaType));
            Assert.All(record.pEmployUnit, unit => Assert.Equal(CharacterType.PC_KNIGHT, unit.m_eCharaType));
            // The camp stores one entry with a number for a group, the employment list one entry
            // for each guard, so the sum of the first is compared with the count of the second.
            Assert.Equal(stationed.Sum(unit => unit.m_iNum), record.pEmployUnit.Count(unit => unit.m_bCamp));
            return record.pEmployUnit.Count;
        }
    }

    [Fact]
    public async Task A_rematch_leaves_room_in_a_camp_for_the_units_queued_there_by_their_size()
    {
        await MeetAsync();
        await EditAsync(b, record => Garrison(record, 3));
        var report = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        var served = report.deffpredata!;
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // All 3 knights went out, so the raid leaves the camp empty and the rematch has 3 to bring
        // back.
        Garrison(after, 0);
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The camp's 4 places: the defender queues a carbuncle, which takes 2, so of the 3 knights only 2 come back.
        await EditAsync(b, record =>
        {
            var queued = new Velmora.Game.ProductionUnitInfo();
            queued.Initialize(CharacterType.PC_CARBUNCLE, 1, Time.GetUtcNow().UtcDateTime);
            // Edited as a JObject because the Camp class below declares no production queue;
            // writing a Camp back would drop it.
            var camp = Json.Read<JObject>(Stored(record, "1/10"));
            camp["m_pProduceData"] = new JObject { ["m_pProductionUnit"] = new JArray(Json.Read<JObject>(queued.ToJsonString())) };
            Replace(record, "1/10", Json.Write(camp));
        });
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        report.deffaftdata = served;
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        var record = await b.DownloadAsync();
        var stationed = Json.Read<Camp>(Stored(record, "1/10")).m_pUnitData!.m_pEmployUnit;
        // Of 4 places the queued unit takes 2, so 2 knights fit. Counting the queue as one unit
        // would let all 3 return.
        Assert.Equal((2, 2), (stationed.Sum(unit => unit.m_iNum), record.pEmployUnit.Count(unit => unit.m_bCamp)));
    }

    [Fact]
    public async Task A_rematch_puts_back_no_guard_whose_camp_the_defender_took_down_since()
    {
        await MeetAsync();
        await EditAsync(b, record => Garrison(record, 3));
        var report = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        var served = report.deffpredata!;
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // Two of the 3 went out and would be due back after the rematch.
        Garrison(after, 1);
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The rematch sends nobody out, so the two would come back, but to no camp: the game would make them army units.
        await EditAsync(b, record =>
        {
            // Both the camp and its guards in the employment list have to go, as the list would
            // otherwise still hold the knight that stayed.
            record.pFactoryData.RemoveAll(entry => entry.m_strName == "1/10");
            record.pEmployUnit.Clear();
        });
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        report.deffaftdata = served;
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        Assert.Empty((await b.DownloadAsync()).pEmployUnit);
    }

    [Fact]
    public async Task A_raid_on_a_house_player_takes_no_more_than_its_purse_and_pumps_hold_and_leaves_it_as_it_was()
    {
        await MeetAsync();
        // Room for any amount, so that the attacker's own maximum cannot be what limits the
        // plunder.
        await EditAsync(a, record => record.sGold = new(0, int.MaxValue));
        // The shield keeps b out of the search, so the report is for a house player.
        await Server.TransactAsync(call => call.Players.FindByPid(b.Pid)!.ShieldEnd = call.Now.AddDays(1));
        var report = await ScorelessReportAsync(gold: 100_000_000);
        var house = int.Parse(report.deffpid!);
        var (before, most) = await Server.TransactAsync(call =>
        {
            var record = call.Players.FindByPid(house)!.Record;
            // The list holds facilities of other kinds too, so an entry that cannot be read as a
            // pump, or is of another type, is left out of the sum.
            var pumps = record.pFactoryData.Select(entry => Json.TryRead<GoldPompSaveData>(entry.m_strData))
                .Where(pump => pump?.Type == (int)FacilityType.GoldPomp)
                .Sum(pump => call.Content.Facilities.Capacity(FacilityType.GoldPomp, pump!.Lv));
            // An upper bound: the whole purse and each gold pump filled to the capacity of its
            // level. The record's text is kept to compare it after the raid.
            return (Json.Write(record), record.sGold.m_iValue + pumps);
        });
        // Makes sure that the search did find a house player; otherwise the unchanged record below
        // would be the wrong thing to expect.
        Assert.True(await Server.TransactAsync(call => call.Players.FindByPid(house)!.IsHouse));
        Assert.Equal(Ok, await SendAsync(a, "battle_start", new _battle_start_send_info { deffpid = report.deffpid }));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // At least 1, so the test cannot pass with a raid that took nothing, and far less than the
        // 100,000,000 claimed.
        Assert.InRange((await a.DownloadAsync()).sGold.m_iValue, 1, most);
        Assert.Equal(before, await Server.TransactAsync(call => Json.Write(call.Players.FindByPid(house)!.Record)));
    }

    [Fact]
    public async Task A_raid_only_breaks_what_stood_and_spends_traps_and_leaves_what_the_defender_repaired_since()
    {
        await MeetAsync();
        await EditAsync(b, record =>
        {
            // Both inns are broken when the fortress is served, and the trap is already used. The
            // inns count as targets, the trap does not: three default targets and two inns make
            // the 5 used for the score.
            record.pFactoryData.Add(new("1/20", Json.Write(Piece(FacilityType.Inn, hp: 0))));
            record.pFactoryData.Add(new("2/20", Json.Write(Piece(FacilityType.Inn, hp: 0))));
            record.pFactoryData.Add(new("1/30", Json.Write(new TrapBomSaveData
            {
                Ver = 1,
                Type = (int)FacilityType.TrapBom,
                Hp = 1,
                Date = DateText.FromInstant(Time.GetUtcNow()),
                m_bUse = true,
            })));
        });
        var report = await ReportAsync(gold: 0, points: BrokeNothingWin);

        // After the offer the defender repairs one inn; the report mends the other, sets the trap again and sinks the fortress.
        await EditAsync(b, record => Replace(record, "2/20", Json.Write(Piece(FacilityType.Inn, hp: 1))));
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        // A raid cannot repair, so this inn must stay at 0 hit points.
        Replace(after, "1/20", Json.Write(Piece(FacilityType.Inn, hp: int.MaxValue)));
        // Changed in the text, as m_bUse is the only thing that differs: the trap would be ready
        // again.
        Replace(after, "1/30", Stored(after, "1/30").Replace("\"m_bUse\":true", "\"m_bUse\":false"));
        var fortress = Json.Read<JObject>(Stored(after, "0/18"));
        // Far below zero; it must count as broken and be stored as 0.
        fortress["Hp"] = -1_000_000;
        Replace(after, "0/18", Json.Write(fortress));
        // The fortress and the two inns that were broken when served are 3 of the 5 targets: ceil(19.95 × 3 / 5).
        (report.deffaftdata, report.heropoint) = (Json.Write(after), 12);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        var stored = await b.DownloadAsync();
        // 1/20 stays broken in spite of the report, 2/20 keeps the repair made after the offer,
        // although the report still has it broken, and the fortress is stored as 0, not as
        // -1,000,000.
        Assert.Equal((0, 1, 0), (Layout.Read(Stored(stored, "1/20"))!.Hp, Layout.Read(Stored(stored, "2/20"))!.Hp,
            Layout.Read(Stored(stored, "0/18"))!.Hp));
        Assert.True(Json.Read<TrapBomSaveData>(Stored(stored, "1/30")).m_bUse);
    }

    [Fact]
    public async Task A_rematch_is_scored_for_the_stakes_that_the_search_showed()
    {
        await MeetAsync();
        // The stakes are fixed by the search at this point, while both players stand at 100
        // points; what the snapshots say later must not change them.
        var report = await ReportAsync(gold: 0, points: RazedWin);

        // The snapshots claim a beginner against a champion.
        var was = Json.Read<PlayerSaveDataServer>(report.offpredata);
        var fortress = Json.Read<PlayerSaveDataServer>(report.deffpredata);
        (was.sLevel, was.sHero) = (new(0, 999), new(0, 9999));
        (fortress.sLevel, fortress.sHero) = (new(99, 999), new(10_000_000, int.MaxValue));
        (report.offpredata, report.deffpredata) = (Json.Write(was), Json.Write(fortress));
        // The first raid is sent with the forged snapshots as well, so the rematch would inherit
        // the false stakes if the server had stored them from there.
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        report.heropoint = 50;
        // 50 points are more than a full win between these two players can earn. The refusal
        // leaves the rematch open, so the corrected report below still goes through.
        Assert.Equal(Refused, await SendAsync(a, "rematch_result_reflection", report));
        report.heropoint = RazedWin;
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        // The raid gave RazedWin already. The rematch's result takes its place instead of being
        // added, so the total is 100 plus RazedWin once.
        Assert.Equal(100 + RazedWin, (await WealthAsync(a)).Points);
    }

    [Fact]
    public async Task The_defenders_log_and_recovery_show_and_give_back_what_the_raid_moved_not_what_it_claimed()
    {
        await MeetAsync();
        await EditAsync(a, record => record.sMana = new(0, 5000));
        // A quarter of 525 is 131.25, which is rounded down to the 131 that both logs must show.
        await EditAsync(b, record => (record.sGold, record.sMana) = (new(525, 5000), new(525, 5000)));
        var report = await ReportAsync(gold: 100_000_000, points: RazedWin);
        report.mana = 100_000_000;
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // A quarter of each.
        var row = Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog);
        var offence = Assert.Single((await a.SendAsync<ResultBattleLog>("battle_info")).offencelog);
        Assert.Equal([("131", "131"), ("131", "131")], [(row.gold, row.mana), (offence.gold, offence.mana)]);

        // The attackers took nothing in the recovery battle.
        Assert.Equal(Ok, await SendAsync(b, "recovery_start", new _recovery_start_send_info { replayseq = row.replayseq }));
        // The report names no gold or mana, so nothing was lost again and the raid's 131 of each
        // comes back: 394 + 131 = 525.
        Assert.Equal(Ok, await SendAsync(b, "recovery_result_reflection",
            new _recovery_result_reflection_send_info { replayseq = row.replayseq, heropoint = int.Parse(row.deffpoint) }));
        var defender = await b.DownloadAsync();
        Assert.Equal((525, 525), (defender.sGold.m_iValue, defender.sMana.m_iValue));
    }

    [Fact]
    public async Task A_raid_keeps_for_others_only_the_units_that_the_attacker_had_and_a_log_that_the_game_can_play()
    {
        await MeetAsync();
        const int army = 30;
        await EditAsync(a, record =>
        {
            record.pEmployUnit = [.. Enumerable.Range(0, army)
                .Select(_ => new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_KNIGHT })];
            // Uploaded while it rested: the game brings it all the same once it is ready.
            record.pUnit = [new() { m_eCharaType = CharacterType.HERO_MASTERKNIGHT, m_iNum = -1 }];
        });
        var report = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        await StartAsync();
        // Lists that many kinds, numbered upwards from the given type, each with the same number
        // of units.
        static string Units(int count, int type, int num) =>
            Json.Write(Enumerable.Range(0, count).Select(i => new SendUnitInfo { type = type + i, num = num }));
        // Spaces after a comma mean nothing in JSON, so this is the same log, only much longer. It
        // is accepted below, and the replay returns it without the padding.
        var padded = History.Replace(",", new string(' ', 100_000) + ",");
        (string Units, string? History, string? Start)[] forged =
        [
            (Units(50_000, 1, 1), History, null), (Units(1, 9999, 1), History, null), (Units(1, 0, 1), History, null),
            (Units(1, (int)CharacterType.PC_KNIGHT, 0), History, null), (Units(1, 1, army + 3), History, null),
            (Units(1, 1, 1), "the log", null), (Units(1, 1, 1), null, null),
            (Units(1, 1, 1), History.Replace(",", new string('\u0001', 1000) + ","), null),
            (Units(1, 1, 1), Json.Write(Enumerable.Range(0, Tuning.MostLogRecords + 1).Select(i => new BattleLogInfo())), null),
            (Units(1, 1, 1), Json.Write((BattleLogInfo[])[new() { sFrame = 9 }, new() { sFrame = 3 }]), null),
            (Units(1, 1, 1), History, new string('7', 100_000)),
        ];
        // Each row has one thing wrong: too many kinds, an unknown kind, no units or too many; a
        // history that is no log, is missing, holds control characters, has one record too many or
        // runs backwards in its frames; or an endless start date.
        foreach (var (units, history, start) in forged)
        {
            (report.unitdata, report.historydata, report.battlestartdate) = (units, history, start);
            // A refusal must leave the battle open, since the same battle takes the next report
            // and in the end a correct one.
            Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));
        }

        // Written out again, a snapshot padded with empty pieces would make a replay too large for the game to download.
        (report.unitdata, report.historydata, report.battlestartdate) = (Units(1, 1, 1), History, null);
        var own = report.offpredata!;
        const string pieces = "\"pFactoryData\":[";
        // Adds 900,000 characters that are still valid JSON.
        report.offpredata = own.Replace(pieces, pieces + string.Concat(Enumerable.Repeat("{},", 300_000)));
        // Replace returns the text unchanged when it finds nothing. Without this check the refusal
        // below could have another cause.
        Assert.NotEqual(own, report.offpredata);
        Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));
        report.offpredata = own;

        // Three more knights finish at the inn after the search and go into the battle too.
        await EditAsync(a, record => record.pEmployUnit.AddRange(Enumerable.Range(0, 3)
            .Select(_ => new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_KNIGHT })));

        // The whole army, its own hero and a rented one.
        var used = Json.Write((SendUnitInfo[])[
            new() { type = (int)CharacterType.PC_KNIGHT, num = army + 3 },
            new() { type = (int)CharacterType.HERO_MASTERKNIGHT, num = 1 },
            new() { type = (int)CharacterType.HERO_BARUKYURIA, num = 1, rental = true }]);
        (report.unitdata, report.historydata) = (used, padded);
        // The forged rows left a start date of their own or none, so a proper one is set before
        // the report that has to pass.
        report.battlestartdate = DateText.FromInstant(Time.GetUtcNow());
        // The 33 knights pass because the three who finished after the search count as well, and
        // the rented hero passes although the attacker does not own it.
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        var row = Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog);
        Assert.Equal((used, report.battlestartdate), (row.unitdata, row.battlestartdate));
        var replay = await b.SendAsync<ResultReplayDownload>(
            "battle_play", new _battle_playh_send_info { replayseq = row.replayseq });
        // The stored log equals the plain one, so the padding sent with the report is gone.
        Assert.Equal(History, replay.historydata);
    }

    [Fact]
    public async Task A_rematch_brings_the_army_that_the_attacker_had_for_the_raid_and_no_more()
    {
        await MeetAsync();
        const int army = 20;
        // The list of heroes is emptied too, so that the army is exactly 20 units and the limits
        // below can be counted from it.
        await EditAsync(a, record => (record.pEmployUnit, record.pUnit) = ([.. Enumerable.Range(0, army)
            .Select(_ => new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_KNIGHT })], []));
        var report = await ReportAsync(gold: 0, points: BrokeNothingLoss);
        await StartAsync();
        report.unitdata = Knights(army);
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The raid spent them all; its rematch is fought by both sides as they were, with a rented hero beside.
        await EditAsync(a, record => record.pEmployUnit = []);
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        // The limit is the army of the raid and one more: 22 is refused and 21 passes, although
        // the attacker's record holds no units by now.
        report.unitdata = Knights(army + 2);
        Assert.Equal(Refused, await SendAsync(a, "rematch_result_reflection", report));
        report.unitdata = Knights(army + 1);
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));

        static string Knights(int num) => Json.Write((SendUnitInfo[])[new() { type = (int)CharacterType.PC_KNIGHT, num = num }]);
    }

    /// <summary>
    /// The tests pass an hp of 0 for a piece that is broken already when it is served, and 1 for
    /// one that stands.
    /// </summary>
    private FacilityBaseSaveData Piece(FacilityType kind, int hp) =>
        new() { Ver = 1, Type = (int)kind, Hp = hp, Date = DateText.FromInstant(Time.GetUtcNow().AddDays(-2)) };

    /// <summary>
    /// The second number of the store is the pump's capacity, and the date is the one from which
    /// the pump fills, so a past date gives it mana that the store does not show yet.
    /// </summary>
    private static FacilitySaveItem ManaPump(string cell, NumberInfoApi store, DateTimeOffset date) =>
        new(cell, Json.Write(new ManaPompSaveData
        {
            Ver = 1,
            Type = (int)FacilityType.ManaPomp,
            Hp = 1,
            Date = "0",
            m_iManaValue = store,
            m_lastUpdateDate = DateText.FromInstant(date),
        }));

    /// <summary>A level 0 guard camp on floor 1 with that many knights, and as many in the employment list.</summary>
    private static void Garrison(PlayerRecord record, int knights)
    {
        var camp = new Camp { Ver = 1, Type = (int)FacilityType.GuardCamp, Hp = 1, Date = "0", m_pUnitData = new() };
        camp.m_pUnitData.AddEmployUnit(CharacterType.PC_KNIGHT, 0, rental: false).AddCapacityNum(knights);
        // Removes what is on 1/10, so that a test can call this again to change the number. Two
        // entries on the cell would make Stored and Replace throw.
        record.pFactoryData.RemoveAll(entry => entry.m_strName == "1/10");
        record.pFactoryData.Add(new("1/10", Json.Write(camp)));
        // Replaces the whole employment list, units outside the camp included, which keeps the
        // list and the camp in agreement.
        record.pEmployUnit = [.. Enumerable.Range(0, knights)
            .Select(_ => new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_KNIGHT, m_bCamp = true })];
    }

    /// <summary>
    /// Other entries may share the cell's name, so only kinds from Fortress upwards count. Exactly
    /// one must match: Single throws when there is none or more than one.
    /// </summary>
    private static string Stored(PlayerRecord record, string cell) => record.pFactoryData.Single(entry => entry.m_strName == cell
        && Layout.Read(entry.m_strData)!.GetFacilityType() >= FacilityType.Fortress).m_strData!;

    /// <summary>
    /// Picks the entry as Stored does and changes its data in place. When the record was read from
    /// a report's text, the caller has to write it back into the report.
    /// </summary>
    private static void Replace(PlayerRecord record, string cell, string data) =>
        record.pFactoryData.Single(entry => entry.m_strName == cell
            && Layout.Read(entry.m_strData)!.GetFacilityType() >= FacilityType.Fortress).m_strData = data;

    /// <summary>
    /// Declares only the units, which is enough to read them; anything else in a camp's data is
    /// lost when a Camp is written out.
    /// </summary>
    private sealed class Camp : FacilityBaseSaveData
    {
        public UnitEmployData? m_pUnitData;
    }
}
