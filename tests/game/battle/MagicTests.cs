/*
 * Casts spells into small rooms and checks which cells they change, in which step, and what they
 * leave behind. Cast swaps in a one-rank table, creates the spell and starts it; Timeline or
 * StepCasts from the base class then runs effects, skills and spells in battle order. Units do not
 * act by themselves here, so a position changes only through the test or the spell. The managers,
 * map and camera are static, which is why the class belongs to the shared collection.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class MagicTests : CastTestBase
{
    /// <summary>
    /// Timeline starts its count at minus this number, so an event at "16" happens in the 61st step
    /// after the cast.
    /// </summary>
    private const int Opening = 45;

    [Fact]
    public void ExplosionSpreadsFromItsCellAndHitsAWideBuildingInEachOfItsCells()
    {
        var (tank, friend) = (Hostile(FacilityType.GoldTank, 19, 0), Unit(CharacterType.PC_KNIGHT, 20));
        var crowd = Crowd(17..23, 0..1);
        Cast(MagicType.Explosion, 20, 0, $"{Power}");

        // The blast starts at column 20 and works outwards on both sides, and row 1 is never hit.
        // The tank stood at column 19 takes Power twice, once for each cell reached.
        Assert.Equal("16: 0/20; 22: 0/21; 23: 0/19; 28: 0/22; 30: 0/18; end 85", Timeline(Opening, crowd));
        Assert.Equal((2 * Power, 0), (Damage(tank), Damage(friend)));
        // Timeline stops once no spell or skill is running, and the effect list is only checked
        // after one more effect step.
        StepEffects(1);
        Assert.DoesNotContain(Effects.m_pEffList, effect => effect.m_eType == EffectType.MagicExplosion);
    }

    [Fact]
    public void FreshFlashSinksToTheFloorAndHealsItsSideOnceASecond()
    {
        CharaBaseClass[] units = [.. Crowd(17..23, 0..1, CharacterMode.Player), Foe(20)];
        // With one hit point left there is room for the heals to show: two of 100 bring the unit
        // at column 18, the edge of the reach, to 201, while the foe stays at 1.
        Array.ForEach(units, unit => unit.SetHitPoint(1));
        Cast(MagicType.FreshFlash, 20, 4, $"{Power},2");

        Assert.Equal("30: 0/18-22; 60: 0/18-22; end 60", Timeline(Opening, units));
        Assert.Equal((1 + 2 * Power, 1), (units[1].GetHitPoint(), units[^1].GetHitPoint()));
    }

    [Fact]
    public void ClockUpRaisesUnitsInEitherOfTwoZonesUntilTheyLeaveOrItEnds()
    {
        var knight = Unit(CharacterType.PC_KNIGHT, 7);
        var attack = CharacterManager.Instance.GetCharaInfo(CharacterType.PC_KNIGHT).GetLevelItem(0).GetAttackPoint();
        Cast(MagicType.ClockUp, 10, 0, "100,50,1");
        Cast(MagicType.ClockUp, 17, 0, "100,50,1");
        StepCasts(Opening);

        (int, int, bool)[] walk = [(7, 1, true), (20, 1, true), (21, 1, false), (13, 26, true), (13, 1, false)];
        // Column 7 lies three left of the first cast and column 20 three right of the second, so
        // both are raised and 21 is not. The steps add up to 30, and the raise is gone in the last
        // of them although the knight has not moved. The values 100 and 50 show as double attack
        // and 1.5 times the speed.
        foreach (var (column, steps, raised) in walk)
        {
            Stand(knight, column);
            StepCasts(steps);
            Assert.Equal(raised ? (2 * attack, 1.5f) : (attack, 1f), (knight.m_iAttackValue, knight.m_fWalkSpeedUp));
        }

        Assert.Equal(0, Magic.GetMagicExecDataNum());
    }

    [Fact]
    public void TyphoonWidensTheViewAndCarriesItsSideToTheFloorAbove()
    {
        Floor(1, 6, 17);
        Finish();
        MapManager.LoadCorrectionIcon();
        Camera.Main!.Size = 25f;
        CharaBaseClass[] units = [.. Crowd(8..12, 0..0, CharacterMode.Player), Foe(10)];
        Cast(MagicType.Typhoon, 10, 0, "1");

        Assert.Equal("end 30", Timeline(Opening, units));
        // The foe is last in the list. Of the five friends at columns 8 to 12 only those within
        // one column of the cast are lifted.
        Assert.Equal([false, true, true, true, false, false], units.Select(unit => unit.m_bfly));
        Assert.Equal(30f, Camera.Main.Size);

        // StepCasts does not run units, so the flight has to be stepped here. The limit of 200
        // turns a flight that never lands into a failed assertion instead of a hang.
        for (var step = 0; step < 200 && units[2].m_bfly; step++)
            units[2].Process();
        Assert.Equal((false, 1, 0), (units[2].m_bfly, units[2].m_sBlockPos.y, Damage(units[2])));
    }

    /// <summary>
    /// A climb takes 15 steps. From column 20 one chain goes 0/19, 1/18, 2/16 and then bursts two
    /// columns to either side, reaching the foes at 14 and 18 but not at 13. Three chains also take
    /// the path over 1/20 to 2/22. Column 30 has no tower near it and ends at once, while the tower
    /// at column 5 leads nowhere and ends one climb later.
    /// </summary>
    [Theory]
    [InlineData(30, 1, "end 1")]
    [InlineData(5, 1, "1: 0/5; end 16")]
    [InlineData(20, 1, "1: 0/19; 16: 1/18; 31: 2/16; 46: 2/14 2/16 2/18; end 46")]
    [InlineData(20, 3, "1: 0/19; 16: 1/18 1/20; 31: 2/16 2/22; 46: 2/14 2/16 2/18 2/22; end 46")]
    public void FeverClimbsBurstsAndEndsEvenIfAChainNeverClimbs(int column, int chains, string expected)
    {
        (int x, int y)[] cells = [(5, 0), (21, 0), (19, 0), (20, 1), (18, 1), (16, 2), (22, 2)];
        ModelBase[] watched =
            [.. cells.Select(cell => Hostile(FacilityType.ArrowTower, cell.x, cell.y)), Foe(13, 2), Foe(14, 2), Foe(18, 2)];
        Cast(MagicType.Fever, column, 0, $"{Power},300,{chains},2,1.5");

        Assert.Equal(expected, Timeline(Opening, watched));
        // The last table value, 1.5, comes out as 45 stun frames, at 30 steps a second.
        Assert.All(watched.OfType<FacilityBaseClass>(), tower => Assert.Equal(Damage(tower) > 0 ? 45 : 0, tower.m_iStunFrame));
    }

    [Fact]
    public void TheBoulderHeadsForTheNearestUnitAndKillsAsManyAsItMayCarry()
    {
        var veteran = Foe(18);
        veteran.m_iLevel = 3;
        CharaBaseClass[] units =
        [
            Unit(CharacterType.PC_KNIGHT, 19), veteran, Unit(CharacterType.HERO_MASTERKNIGHT, 17, 0, CharacterMode.Enemy),
            .. Foes(14, 16), Foe(23),
        ];
        // Read before the cast, so that the last assertion can tell whether a rider was left under
        // another parent.
        var home = veteran.Node.Parent;
        Cast(MagicType.Rolling, 20, 0, "0,4,2,3");

        // The boulder turns left, where the nearest foe is two columns away against three on the
        // right. The friendly knight, the veteran and the hero are passed over, and the two units
        // that die come from columns 16 and 15.
        Assert.Equal("120: 0/15-16; end 121", Timeline(0, units));
        Assert.Equal(2, units.Count(unit => unit.IsDead()));
        Assert.All(units, unit => Assert.True(!unit.m_bRoll && unit.Node.Parent == home));
    }

    [Theory]
    [InlineData(FacilityType.Wall_L, 1, 8, 13)]
    [InlineData(FacilityType.None, 0, 18, 39)]
    public void TheBoulderBouncesOffAWallOrFallsOffTheEdge(FacilityType obstacle, int row, int first, int last)
    {
        Floor(1, 4, 17);
        if (obstacle != FacilityType.None)
            Hostile(obstacle, 15, 1);
        Finish();
        var spell = Cast(MagicType.Rolling, 12, 1, "0,9,1,1");

        // The floor of row 1 ends at column 17. With the wall at 15 the boulder must still be on
        // row 1 to the left of it; without the wall it must have dropped to row 0 beyond the edge.
        StepCasts(120);

        Assert.Equal(row, spell.GetCellBelow().y);
        Assert.InRange(spell.GetCellBelow().x, first, last);
    }

    [Theory]
    [InlineData(FacilityType.BlockStaircaseL, 18, -1)]
    [InlineData(FacilityType.BlockStaircaseR, 11, 1)]
    public void TheBoulderFindsTheStairsAndRollsOnBelow(FacilityType stairs, int column, int direction)
    {
        Floor(1, 4, 13);
        MapManager.CreateStaircaseBelow(Put(stairs, 14, 1));
        Floor(1, 16, 27);
        Finish();
        var spell = Cast(MagicType.Rolling, column, 1, "0,9,1,1");

        StepCasts(150);

        Assert.Equal(0, spell.GetCellBelow().y);
        // Multiplying by the direction lets one check serve both stairs: the boulder must end
        // below column 10 on the left or above 18 on the right.
        Assert.True((spell.GetCellBelow().x - 14) * direction > 4);
    }

    [Fact]
    public void TwoBouldersStayApartAndPutTheirRidersDownWhenTheBattleIsLeft()
    {
        var foes = Foes(21, 22);
        Cast(MagicType.Rolling, 20, 0, "0,9,1,1");
        Cast(MagicType.Rolling, 20, 0, "0,9,1,1");
        StepCasts(70);
        Assert.All(foes, foe => Assert.True(foe.m_bRoll));

        // Both spells are still rolling with a rider each, so the release itself must set the foes
        // down alive.
        Effects.ReleaseEffect();
        Magic.ReleaseMagic();

        Assert.All(foes, foe => Assert.True(foe.IsAlive() && !foe.m_bRoll && !foe.IsDead()));
        Assert.Equal(0, Magic.GetMagicExecDataNum());
    }

    /// <summary>Casts into a room, from a table of one rank with the given power and parameters.</summary>
    private static MagicBaseClass Cast(MagicType type, int x, int y, string values)
    {
        // The header ends with the number of fields in the rank's row, six fixed ones plus the
        // values: "100,2" gives 8.
        var table = $"{type},MGC_FEVER,MGC_FEVER,MGC_FEVER,MGC_FEVER,1,1,{6 + values.Split(',').Length},\r\n"
            + $"1,0:01,マナ,0,0日0時間0分,0,{values}";
        Magic.m_pMagicTypeInfoList = [new MagicTypeInfo(table)];
        var spell = Magic.CreateMagic(type, MapManager.GetBlockPoint2WorldPos(x, y).Raised(6f), MagicManager.PlayerLevel);
        spell.InitAttack(null);
        return spell;
    }
}
