using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;
using static TovrinV5.Data.CharacterType;

namespace Velmora.Driver;

/// <summary>The most that a battle asks of a machine: 150 attackers and a rain of spells against a full fortress.</summary>
public static class HeavyBattle
{
    public const int Seconds = 60;

    private const int Level = 14;
    private const int StepsBetweenSpells = 90;
    private const int SkillStep = 600;

    private static readonly (CharacterType Kind, int Count)[] Troops =
        [(PC_GOLEM, 15), (PC_KNIGHT, 49), (PC_ARCHER, 40), (PC_WIZARD, 25), (PC_SUCCUBUS, 20), (HERO_MASTERKNIGHT, 1)];

    private static readonly MagicType[] Spells =
        [MagicType.Explosion, MagicType.ClockUp, MagicType.FreshFlash, MagicType.Typhoon, MagicType.Fever, MagicType.Rolling];

    /// <summary>From the start screen or later. Returns with every attacker on the field.</summary>
    /// <param name="game">A game that is logged in.</param>
    /// <param name="lookOver">Runs inside the game, during the countdown.</param>
    public static void StartHeavyBattle(this GameDriver game, Action? lookOver = null)
    {
        var army = Troops.Aggregate(new Army(), (all, troop) => all.With(troop.Kind, troop.Count, Level));
        game.StartBattle(LayoutBuilder.FullFortress, Spells.Aggregate(army, (all, spell) => all.With(spell, 3, level: 4)), Seconds);
        if (lookOver is not null)
            game.Do(lookOver);
        game.WaitForBattleState(BattleManager.State.Playing);
        game.Do(Deploy);
    }

    /// <summary>What the attacker does before the next step. Use it inside the game.</summary>
    public static void Act()
    {
        var (battle, bar) = (BattleManager.Instance, Scene.FindComponent<BattleMenuManager>()!);
        var (cast, wait) = Math.DivRem(battle.m_iNowFrame, StepsBetweenSpells);
        if (wait == 0)
            battle._FallCharacter(Above(6 + (cast % 5 * 3), row: cast % 3), bar.GetIcon(Troops.Length + (cast % Spells.Length))!);
        if (battle.m_iNowFrame == SkillStep)
        {
            bar._SetSelectItem(Troops.Length - 1);
            bar._SelectItem(Troops.Length - 1);
        }
    }

    private static void Deploy()
    {
        var (battle, bar) = (BattleManager.Instance, Scene.FindComponent<BattleMenuManager>()!);
        GlobalVariable.SetSeedValue(1);
        Scene.FindComponent<TapIconManager>()?.Disp(false);
        for (var icon = 0; icon < Troops.Length; icon++)
        {
            // From both ends of the ground, so that the whole screen is busy.
            for (var i = 0; UnitManager.GetEmployUnit(icon)!.GetCapacityNum() > 0; i++)
            {
                if (!battle._FallCharacter(Above(i % 3 == 2 ? MapManager.LastColumn : i % 3, row: 0), bar.GetIcon(icon)!))
                    throw new DriverException("An attacker of the heavy battle found no place to land.");
            }
        }
    }

    private static Vector3 Above(int column, int row) =>
        MapManager.GetBlockPoint2WorldPos(column, row).Raised(MapManager.m_fBlockHalfHeight);
}
