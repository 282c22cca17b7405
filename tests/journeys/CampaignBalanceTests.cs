using Velmora.Driver;

namespace Velmora.Tests;

public sealed class CampaignBalanceTests
{
    [Fact]
    public void Each_stage_falls_to_an_army_of_its_tier_and_the_late_ones_withstand_the_first_army()
    {
        using var game = GameDriver.StartAtHome();
        var held = Enumerable.Range(0, 30).Where(stage => Attack(game, stage, tier: stage / 2) == ResultMode.Lose);
        Assert.Equal("", string.Join(' ', held.Select(stage => stage + 1)));
        Assert.All([9, 19, 29], stage => Assert.Equal(ResultMode.Lose, Attack(game, stage, tier: 0)));
    }

    private static ResultMode Attack(GameDriver game, int stage, int tier)
    {
        var column = Math.Max(game.Server.Transact(call => call.Content.Stages[stage].Plan.Number("left")) - 3, 4);
        return PlainPlayer.Attack(game, tier, column, army => game.StartStage(stage, army, seconds: 180));
    }
}
