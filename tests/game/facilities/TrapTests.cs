/*
 * Springs traps by calling StartProc with a unit and then runs battle steps. The tests look at who
 * is hurt, held or thrown, whether the trap is spent, and what a save and a load make of a used
 * one.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class TrapTests : DefenceTestBase
{
    [Fact]
    public void The_bomb_hurts_attackers_beside_it_once_its_fuse_has_burnt()
    {
        var bomb = Defend(TrapBom);
        CharaBaseClass[] units = [Attacker(0, 0), Attacker(-1, 0), Attacker(2, 0), Attacker(0, 1), Attacker(0, 0)];
        // The last unit is now on the trap's own side: it neither sets off the bomb nor is hurt by
        // it.
        units[^1].SetCharacterMode(CharacterMode.Enemy);
        bomb.StartProc(units[^1]);
        Assert.False(bomb.IsProcessing());

        bomb.StartProc(units[0]);
        // One explosion, 30 steps after the start. It reaches the cell itself and one column
        // beside it, but not two columns away or the next row.
        Assert.Equal([30], Run(90, EffectType.MagicExplosion));
        Assert.Equal([true, true, false, false, false], units.Select(unit => !unit.m_iHitPoint.IsMax()));
    }

    [Theory]
    [InlineData(TrapTrabasami, CharacterType.PC_KNIGHT, true, true)]
    [InlineData(TrapTrabasami, CharacterType.PC_CARBUNCLE, true, false)]
    [InlineData(TrapTrabasami, CharacterType.PC_FAIRY, false, false)]
    [InlineData(TrapTrabasami, CharacterType.HERO_MASTERKNIGHT, false, false)]
    [InlineData(TrapMetalCage, CharacterType.HERO_MASTERKNIGHT, true, true)]
    [InlineData(TrapMetalCage, CharacterType.PC_KNIGHT, false, false)]
    public void Each_snare_holds_its_own_prey(FacilityType type, CharacterType kind, bool spent, bool held)
    {
        var trap = Defend(type);
        var unit = Attacker(0, 0, kind);
        trap.StartProc(unit);
        Run(60);
        // A snare can be spent and hold nobody, as with the carbuncle; prey it does not take
        // leaves it set.
        Assert.Equal((spent, held), (trap.IsTrapUse(), unit.m_bStunWaitState));
    }

    [Fact]
    public void The_spring_throws_from_its_own_cell_and_is_spent_without_any_frame()
    {
        var spring = Defend(TrapFlyingBlock);
        var (on, beside) = (Attacker(0, 0), Attacker(1, 0));
        spring.StartProc(on);
        // Only battle steps run, so nothing here may depend on a drawn frame.
        Run(60);
        Assert.Equal((true, false, true), (on.m_bfly, beside.m_bfly, spring.IsTrapUse()));
    }

    [Fact]
    public void A_used_trap_is_saved_as_used_and_greys_only_itself()
    {
        Defend(TrapBom).StartProc(Attacker(0, 0));
        Put(TrapBom, 5, 0);
        Run(30);
        BareMap.Load(SceneMode.MapEditor, BareMap.Save());

        var (used, set) = (MapManager.GetTrapData(0), MapManager.GetTrapData(1));
        Assert.Equal(OperationMenuMode.RecyclingTrapSelectBtn, used.GetOperationMenuMode());
        Assert.Equal(OperationMenuMode.Trap, set.GetOperationMenuMode());
        // Both are of one type, so greying a shared picture would show here.
        Assert.NotSame(used.GetTexture(), set.GetTexture());
    }
}
