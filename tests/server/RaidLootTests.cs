using Newtonsoft.Json.Linq;
using Velmora.Server;

namespace Velmora.Tests;

// What a raid takes and tells: the game's shares of the fortress that the server served, the result that what broke there
// earns, and the replay of that fortress. The default fortress has three targets: the fortress on 0/18, the gold tank on 0/14
// and the mana tank on 0/23.
public sealed partial class RaidTests
{
    private const string Inn = "1/20";

    // Claimed: all of the defender's 8,000 gold, 6,000 mana and 4,000 resource. A quarter of the gold and mana, half of the
    // resource, and 100 resource more for a monument that the attacker had no room for, which only a won battle draws.
    [Theory]
    [InlineData(new[] { "0/18", "0/14", "0/23" }, 20, 2000, 1500, 2000, 100)]
    [InlineData(new[] { "0/18" }, 7, 0, 0, 2000, 100)]
    [InlineData(new[] { "0/14" }, -7, 2000, 0, 0, 0)]
    [InlineData(new string[0], -11, 0, 0, 0, 0)]
    public async Task A_raid_takes_the_games_shares_of_what_the_defender_held_and_only_of_a_kind_whose_piece_was_hit(
        string[] broken, int points, int gold, int mana, int resource, int surplus)
    {
        await MeetAsync();
        await EditAsync(a, record => (record.sGold, record.sMana, record.sResource) = (new(0, 9000), new(0, 9000), new(0, 9000)));
        await EditAsync(b, record =>
            (record.sGold, record.sMana, record.sResource) = (new(8000, 9000), new(6000, 9000), new(4000, 9000)));
        var report = await ReportAsync(gold: 8000, points: points);
        (report.mana, report.resource, report.result) = (6000, 4000, 0);
        report.deffaftdata = Break(report.deffpredata!, broken);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        var (attacker, defender) = (await a.DownloadAsync(), await b.DownloadAsync());
        Assert.Equal((gold, mana, resource + surplus),
            (attacker.sGold.m_iValue, attacker.sMana.m_iValue, attacker.sResource.m_iValue));
        Assert.Equal((8000 - gold, 6000 - mana, 4000 - resource),
            (defender.sGold.m_iValue, defender.sMana.m_iValue, defender.sResource.m_iValue));
    }

    [Fact]
    public async Task Gold_that_the_defender_earns_during_the_battle_is_not_plundered()
    {
        await MeetAsync();
        await EditAsync(b, record => record.sGold = new(2025, 90_000));
        var report = await ReportAsync(gold: 40_000, points: RazedWin);
        await EditAsync(b, record => record.sGold = new(40_000, 90_000));
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // A quarter of the 2,025 served.
        Assert.Equal((1506, 39_494), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));
    }

    [Fact]
    public async Task Only_a_pump_that_was_hit_gives_up_what_it_held()
    {
        await MeetAsync();
        await EditAsync(b, record =>
        {
            record.sGold = new(0, 5000);
            record.pFactoryData.AddRange([Pump("0/26", 2, 900, Time.GetUtcNow()), Pump("1/4", 2, 900, Time.GetUtcNow()),
                Pump("1/8", 2, 900, Time.GetUtcNow())]);
        });
        var report = await ReportAsync(gold: 2700, points: BrokeNothingLoss);

        // All three are left empty: one broken, one damaged and one that kept its hit points.
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        after.pFactoryData.RemoveAll(entry => entry.m_strName is "0/26" or "1/4" or "1/8");
        after.pFactoryData.AddRange([Pump("0/26", 0, 0, Time.GetUtcNow()), Pump("1/4", 1, 0, Time.GetUtcNow()),
            Pump("1/8", 2, 0, Time.GetUtcNow())]);
        (report.deffaftdata, report.heropoint) = (Json.Write(after), -9);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // 1 of the 6 targets broke: floor(-10.05 × 5 / 6). The battle could take 450 of each pump, 1,350: the two that were
        // hit give their halves, and with nothing in the purse, the first of them the 450 left.
        var defender = await b.DownloadAsync();
        Assert.Equal((2350, 0, 109), ((await WealthAsync(a)).Gold, defender.sGold.m_iValue, defender.sHero.m_iValue));
        Assert.Equal([0, 450, 900], ((string[])["0/26", "1/4", "1/8"]).Select(cell =>
            Json.Read<GoldPompSaveData>(Stored(defender, cell)).m_iGoldValue!.m_iValue));
    }

    [Fact]
    public async Task What_a_small_purse_cannot_give_comes_out_of_a_pump_that_a_large_blow_plundered_past_its_half()
    {
        await MeetAsync();
        await EditAsync(b, record =>
        {
            record.sGold = new(40, 5000);
            record.pFactoryData.AddRange([Pump("0/26", 2, 900, Time.GetUtcNow()), Pump("1/4", 2, 900, Time.GetUtcNow())]);
        });

        // The blow that broke 0/26 took it to 540 of its 900, a lighter one took 100 of 1/4's: 640 of the 450 + 450 + 10
        // that the battle could take. 1 of the 5 targets broke: floor(-10.05 × 4 / 5).
        var report = await ReportAsync(gold: 640, points: -9);
        var after = Json.Read<PlayerSaveDataServer>(report.deffaftdata);
        after.pFactoryData.RemoveAll(entry => entry.m_strName is "0/26" or "1/4");
        after.pFactoryData.AddRange([Pump("0/26", 0, 360, Time.GetUtcNow()), Pump("1/4", 1, 800, Time.GetUtcNow())]);
        report.deffaftdata = Json.Write(after);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The pumps give 450 and 100, the purse its 40, and 0/26 the 50 left.
        var defender = await b.DownloadAsync();
        Assert.Equal((1640, 0), ((await WealthAsync(a)).Gold, defender.sGold.m_iValue));
        Assert.Equal([400, 800], ((string[])["0/26", "1/4"]).Select(cell =>
            Json.Read<GoldPompSaveData>(Stored(defender, cell)).m_iGoldValue!.m_iValue));
        Assert.Equal("640", Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog).gold);
    }

    [Fact]
    public async Task A_rematch_takes_no_more_than_the_shares_of_what_the_fortress_held_when_it_was_served()
    {
        await MeetAsync();
        await EditAsync(a, record => record.sGold = new(0, 90_000));
        await EditAsync(b, record => record.sGold = new(8000, 90_000));
        var report = await ReportAsync(gold: 38_000, points: RazedWin);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));
        Assert.Equal((2000, 6000), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));

        // The defender earns 30,000; the rematch is fought on the fortress as it was served, with its 8,000.
        await EditAsync(b, record => record.sGold = new(36_000, 90_000));
        Assert.Equal(Ok, await SendAsync(a, "rematch_start"));
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "rematch_result_reflection", report));
        Assert.Equal((2000, 36_000), ((await WealthAsync(a)).Gold, (await WealthAsync(b)).Gold));
    }

    // Beside the default three, an inn on 1/20: four targets. Equals at level 1 with 100 points: a win scores
    // ceil(19.95 × share broken), a loss floor(-10.05 × share standing).
    [Theory]
    [InlineData(new[] { Inn }, 2, 25, -8, 5)] // no star
    [InlineData(new[] { Inn, "0/14" }, 1, 50, 10, 0)] // half
    [InlineData(new[] { "0/18" }, 1, 25, 5, 0)] // the fortress
    [InlineData(new[] { Inn, "0/14", "0/23", "0/18" }, 0, 100, 20, 0)] // all, and the fortress
    public async Task The_result_its_percentage_and_points_are_what_broke_in_the_served_fortress_earns(
        string[] broken, int result, int percent, int points, int won)
    {
        await MeetAsync();
        await EditAsync(b, record =>
        {
            record.sMana = new(600, 5000);
            record.pFactoryData.Add(new(Inn, Json.Write(Piece(FacilityType.Inn, hp: 1))));
        });
        var report = await ReportAsync(gold: 0, points: 0);
        report.deffaftdata = Break(report.deffpredata!, broken);
        await StartAsync();

        // A report that claims a perfect raid of the whole purse is judged by what broke; one without a star is no win.
        (report.result, report.percent, report.maxgold, report.maxmana) = (0, 100, 100_000_000, 100_000_000);
        if (won != 0)
        {
            report.heropoint = won;
            Assert.Equal(Refused, await SendAsync(a, "battle_result_reflection", report));
        }
        report.heropoint = points;
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        Assert.Equal((100 + points, 100 - points), ((await WealthAsync(a)).Points, (await WealthAsync(b)).Points));
        var row = Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog);
        Assert.Equal(($"{result}", $"{percent}", $"{points}", "250", "150", "500"),
            (row.result, row.percent, row.point, row.maxgold, row.maxmana, row.maxresource));
    }

    [Fact]
    public async Task The_defender_replays_and_fights_again_the_fortress_that_the_server_served_not_the_attackers_picture()
    {
        await MeetAsync();
        var report = await ReportAsync(gold: 200, points: RazedWin);
        var served = Json.Read<PlayerSaveDataServer>(report.deffpredata);
        var picture = Json.Read<PlayerSaveDataServer>(report.deffpredata);
        picture.pFactoryData.RemoveRange(0, picture.pFactoryData.Count / 2);
        (picture.sName, picture.sGold, picture.sHero) = ("Nobody", new(1_000_000_000, 1_000_000_000), new(10_000_000, 9999));
        report.deffpredata = Json.Write(picture);
        await StartAsync();
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        var seq = Assert.Single((await b.SendAsync<ResultBattleLog>("battle_info")).deffencelog).replayseq;
        var replay = await b.SendAsync<ResultReplayDownload>("battle_play", new _battle_playh_send_info { replayseq = seq });
        var rematch = await a.SendAsync<ResultRematchDownload>("rematch_start");
        foreach (var shown in (string?[])[replay.deffpredata, rematch.deffpredata])
        {
            var fortress = Json.Read<PlayerSaveDataServer>(shown);
            Assert.Equal((served.sName, served.sGold.m_iValue, served.sHero.m_iValue), (fortress.sName, fortress.sGold.m_iValue,
                fortress.sHero.m_iValue));
            Assert.Equal(Json.Write(served.pFactoryData), Json.Write(fortress.pFactoryData));
        }
    }

    /// <summary>The record with the facilities on those cells broken.</summary>
    private static string Break(string record, IEnumerable<string> cells)
    {
        var fortress = Json.Read<PlayerSaveDataServer>(record);
        foreach (var cell in cells)
        {
            var piece = Json.Read<JObject>(Stored(fortress, cell));
            piece[nameof(FacilityBaseSaveData.Hp)] = 0;
            Replace(fortress, cell, Json.Write(piece));
        }
        return Json.Write(fortress);
    }
}
