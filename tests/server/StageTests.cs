/*
 * Checks that the server's stages have sound plans, that faulty plans are explained, and that
 * raids on a stage pay out correctly. The raid test looks at stage NPC_007, reports loot, moves
 * the clock and looks again.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class StageTests : ServerTest
{
    [Fact]
    public async Task Every_stage_is_a_sound_fortress()
    {
        var stages = await Server.TransactAsync(call => call.Content.Stages);
        Assert.Equal(30, stages.Count);
        Assert.All(stages, stage => Assert.Empty(stage.Plan.Faults()));
    }

    /// <summary>
    /// Each plan breaks a rule, and one of the reported faults must contain the given words; others
    /// may appear beside it.
    /// </summary>
    [Theory]
    [InlineData("|GG", "one fortress")]
    [InlineData("|  A\n|//\n|  FFF", "no ground")]
    [InlineData("|\n|//\n|FFF", "free ground")]
    [InlineData("|\n|==\n|FFF", "No stairs")]
    [InlineData("left: 38\n|FFF", "outside")]
    public void A_faulty_plan_says_why(string plan, string fault) =>
        Assert.Contains(new FortressPlan(plan).Faults(), text => text.Contains(fault));

    [Fact]
    public async Task A_stage_pays_no_more_than_it_holds_and_refills()
    {
        var client = await JoinAsync();
        var crystals = (await client.DownloadAsync()).iFreeCrystal;
        var full = await Look(client);
        Assert.Equal((true, ""), (full.IsPlayable(), full.recoverydate));

        // Mixes a fair amount, a negative one and one beyond the stock.
        var report = new _map_result_reflection_send_info { mapid = "NPC_007", gold = 100, mana = -5, garnestone = 9999 };
        await client.SendAsync<ResultBase>("map_result_reflection", report);
        Time.Advance(TimeSpan.FromHours(1));
        await client.SendAsync<ResultBase>("map_result_reflection", report);
        var raided = await Look(client);
        // Two raids of 100 take 200 gold, the negative mana changes nothing, and the crystals paid
        // stop at what the stage held.
        Assert.Equal(($"{Column.ToInt(full.gold) - 200}", full.mana, "0"), (raided.gold, raided.mana, raided.garnestone));
        Assert.Equal(crystals + Column.ToInt(full.garnestone), (await client.DownloadAsync()).iFreeCrystal);
        // Stock is kept per player, so a newcomer finds it full.
        Assert.Equal(full.gold, (await Look(await JoinAsync("Berta"))).gold);

        Time.Advance(raided.recoverydateTimeSpame);
        var refilled = await Look(client);
        Assert.Equal((full.gold, ""), (refilled.gold, refilled.recoverydate));
    }

    private static Task<ResultNpcMapData> Look(ProtocolClient client) =>
        client.SendAsync<ResultNpcMapData>("map_data", new _map_data_data_send_info { mapid = "NPC_007" });
}
