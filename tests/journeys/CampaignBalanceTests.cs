/*
 * Fights the campaign's stages with prepared armies to check that their difficulty fits. The first
 * test sends PlainPlayer against thirty stages through Attack, while the second places the lesson
 * armies by hand and asks for a perfect result.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class CampaignBalanceTests
{
    [Fact]
    public void Each_stage_falls_to_an_army_of_its_tier_and_the_late_ones_withstand_the_first_army()
    {
        using var game = GameDriver.StartAtHome();
        // Two stages share a tier: 0 and 1 use tier 0, 28 and 29 use tier 14. The query is lazy,
        // so the battles are fought when the next line joins the stages that held.
        var held = Enumerable.Range(0, 30).Where(stage => Attack(game, stage, tier: stage / 2) == ResultMode.Lose);
        Assert.Equal("", string.Join(' ', held.Select(stage => stage + 1)));
        Assert.All([9, 19, 29], stage => Assert.Equal(ResultMode.Lose, Attack(game, stage, tier: 0)));
    }

    /// <summary>
    /// The knights are tried at both ends of columns 10 to 13. The archers stand two columns left
    /// of the hero, within 8 to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(0, 13, 0)]
    [InlineData(1, 10, 8)]
    [InlineData(1, 12, 10)]
    public void The_two_lesson_stages_fall_to_the_army_of_their_lesson(int stage, int column, int archerColumn)
    {
        using var game = GameDriver.StartAtHome();
        var army = stage == 0 ? new Army().With(CharacterType.PC_KNIGHT, 3) : new Army().With(CharacterType.PC_ARCHER, 3).With(CharacterType.HERO_MASTERKNIGHT);
        game.StartStage(stage, army, seconds: 180);
        var (first, last) = stage == 0 ? (10, 13) : (8, 12);
        Assert.All(Enumerable.Range(first, last - first + 1), x => Assert.Equal(0, game.Get(() => MapManager.m_iZocOutTable[0, x])));
        if (stage == 0)
        {
            game.TapCell(column, times: 3);
        }
        else
        {
            game.ClickIcon(1);
            game.TapCell(column);
            game.ClickIcon(0);
            game.TapCell(archerColumn, times: 3);
        }

        // Nothing left to place proves that every tap put a unit down.
        Assert.All(game.Get(() => BattleTally.Army.Select(unit => unit.GetCapacityNum()).ToArray()), left => Assert.Equal(0, left));
        game.WaitForBattleState(BattleManager.State.Result, seconds: 260);
        Assert.Equal(ResultMode.Prefect, game.Get(() => BattleManager.Instance.m_eResultType));
    }

    private static ResultMode Attack(GameDriver game, int stage, int tier)
    {
        // Three columns before the plan's left edge, but never below 4: an edge of 12 gives 9, an
        // edge of 5 gives 4.
        var column = Math.Max(game.Server.Transact(call => call.Content.Stages[stage].Plan.Number("left")) - 3, 4);
        return PlainPlayer.Attack(game, tier, column, army => game.StartStage(stage, army, seconds: 180));
    }
}
