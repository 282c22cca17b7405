/*
 * Splits the space of a fortress level into troops, lets the caller start the battle with that
 * army, drops everything on one cell and returns the result.
 */
using Velmora.Driver;
using Velmora.Game;
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>A plain player, without hero or spells, who sends the whole army in from the left.</summary>
internal static class PlainPlayer
{
    // What the inns hold and the training allows at each fortress level.
    internal static readonly int[] Space = [12, 15, 36, 42, 50, 50, 58, 87, 99, 99, 114, 114, 132, 132, 150];
    internal static readonly int[] UnitLevel = [0, 0, 2, 3, 5, 7, 7, 9, 11, 11, 13, 15, 15, 16, 17];

    public static ResultMode Attack(GameDriver game, int tier, int column, Action<Army> start)
    {
        var space = Space[tier];
        var (golems, wizards, archers) = (tier >= 2 ? space / 16 : 0, tier >= 4 ? space / 14 : 0, space / 5);
        // Knights fill what is left, with golems taking 5 places, wizards 4 and archers 1. Tier 4
        // has 50 places: 3 golems, 3 wizards and 10 archers leave 13 knights.
        var knights = space - (golems * 5) - (wizards * 4) - archers;
        (CharacterType Kind, int Count)[] troops =
            [(PC_GOLEM, golems), (PC_KNIGHT, knights), (PC_ARCHER, archers), (PC_WIZARD, wizards)];
        // Low tiers have no golems or wizards, and a kind with no slot would make the icon search
        // below throw.
        troops = [.. troops.Where(troop => troop.Count > 0)];
        start(troops.Aggregate(new Army(), (army, troop) => army.With(troop.Kind, troop.Count, UnitLevel[tier])));

        game.Wheel(-20);
        game.Play(1);
        foreach (var (kind, count) in troops)
        {
            game.ClickIcon(game.Get(() => Enumerable.Range(0, 4).First(i => UnitManager.GetEmployUnit(i)!.m_eCharaType == kind)));
            game.TapCell(column, times: count);
        }

        game.WaitForBattleState(BattleManager.State.Result, seconds: 260);
        return game.Get(() => BattleManager.Instance.m_eResultType);
    }
}
