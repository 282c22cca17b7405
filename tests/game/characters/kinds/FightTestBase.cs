/*
 * Sets up a one-floor battle in which derived tests place units and buildings by cell and read the
 * harm done to them. `Unit` and `Building` give everything the same `Health`, and units the same
 * `Attack`, so `Damage` can work by plain subtraction. Nothing moves until a test steps it, and
 * `StepEffects` advances effects without the units.
 */
namespace Velmora.Tests;

/// <summary>A battle map of one long floor, on which units and facilities are stood by hand.</summary>
public abstract class FightTestBase : MapTestBase
{
    protected const int Health = 100_000;
    protected const int Attack = 10;

    protected FightTestBase()
    {
        CharacterManager.Instance.Initialize();
        GlobalVariable.SetBattlePlayType(BattlePlayType.Singleplay);
        // A fixed seed makes random choices repeat from run to run.
        GlobalVariable.SetSeedValue(7);
        NewMap(SceneMode.Battle);
        Floor(0);
        Finish();
    }

    protected static EffectManager Effects => EffectManager.Instance;

    protected static CharaBaseClass Unit(CharacterType type, int x, int y = 0, CharacterMode side = CharacterMode.Player)
    {
        var unit = CharacterManager.Instance.Create(type, type.ToString()).Get<CharaBaseClass>();
        unit.InitBattleMode();
        unit.SetGroupMask(side == CharacterMode.Player ? GroupMask.Player : GroupMask.Enemy);
        unit.SetCharacterMode(side);
        // Replaces the kind's own figures after the battle set-up, so that expected damage is a
        // multiple of `Attack`.
        unit.SetMaxHitPoint(Health);
        unit.ChangeAttackValue(Attack);
        Stand(unit, x, y);
        return unit;
    }

    protected static CharaBaseClass Foe(int x, int y = 0) => Unit(CharacterType.NPC_KNIGHT, x, y, CharacterMode.Enemy);

    /// <summary>
    /// Both ends are included: 16 to 24 gives nine foes.
    /// </summary>
    protected static CharaBaseClass[] Foes(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(x => Foe(x))];

    protected static FacilityBaseClass Building(FacilityType type, int x)
    {
        var facility = Put(type, x, 0);
        facility.SetGroupMask(GroupMask.Enemy);
        facility.SetCharacterMode(CharacterMode.Enemy);
        facility.SetMaxHitPoint(Health);
        Finish();
        return facility;
    }

    protected static void Stand(CharaBaseClass unit, int x, int y = 0)
    {
        unit.SetPosition(MapManager.GetBlockPoint2WorldPos(x, y));
        unit.SetBlockPos(x, y);
    }

    /// <summary>
    /// Holds only for victims whose full hit points are `Health`; one given another maximum would
    /// seem hurt.
    /// </summary>
    protected static int Damage(ModelBase victim) => Health - victim.GetHitPoint();

    protected static int[] HurtColumns(IEnumerable<ModelBase> victims) =>
        [.. victims.Where(victim => Damage(victim) > 0).Select(victim => victim.m_sBlockPos.x)];

    /// <summary>Steps the effects alone, so that every unit stays where it was stood.</summary>
    protected static void StepEffects(int steps)
    {
        for (var i = 0; i < steps; i++)
            Effects.UpdateEffect();
    }
}
