/*
 * Breaks facilities on a four-row battle map and checks how the rows above come down. The
 * constructor builds the same layout for each test and resets the spoils; Break then deals the
 * damage and runs the map until the fall is over. The tests compare block positions, world
 * heights, grid contents, hit points and loot with the state before.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class CollapseTests : MapTestBase
{
    private const int DefendersResource = 1000;
    /// <summary>
    /// Number of map updates Break runs; it must cover the whole fall, because the assertions read
    /// final positions and loot.
    /// </summary>
    private const int StepsToSettle = 145;

    public CollapseTests()
    {
        // Row 0 mixes two tanks with a wall, a decoration and a trap, so the first test can show
        // which of them hold the row up. The mortar stands alone in row 2, so breaking it is
        // enough to bring that row down too.
        var layout = new LayoutBuilder().Floor(0, 10, 29).Floor(1, 10, 29).Floor(2, 10, 29).Floor(3, 10, 29)
            .Add(GoldTank, 10, 0).Add(ManaTank, 14, 0).Add(Wall_L, 18, 0).Add(DecoCactus, 20, 0).Add(TrapBom, 22, 0)
            .Add(ArrowTower, 12, 1).Add(TrapMetalCage, 16, 1)
            .Add(Mortar, 14, 2)
            .Add(Fortress, 18, 3);
        BareMap.Load(SceneMode.Battle, layout.Entries);
        MapManager.ChangeHP();
        MapManager.SetBravePoint(DefendersResource);
        MapManager.InitBlockLevelAvarage();
        MapManager.InitBreakLineCount();
        // Starts the spoils at zero, so the sums checked are those of the test's own collapse.
        GlobalVariable.m_pBattleGetMaterial = new();
    }

    [Fact]
    public void A_row_holds_until_its_last_facility_breaks_and_then_all_above_lands_one_row_lower()
    {
        var (tower, cage, fortress) = (Find(ArrowTower), MapManager.GetTrapData(16, 1)!, Find(Fortress));
        var before = BareMap.Save().Select(entry => entry.m_strName).ToList();
        fortress.AddDamage(fortress.GetMaxHitPoint() / 2, false, null, false);
        Break(GoldTank);
        // The mana tank still stands, so row 0 holds.
        Assert.Equal(0, MapManager.GetBreakLineCount());

        Break(ManaTank);
        // The wall, cactus and bomb trap were not attacked, yet the row falls: they do not hold it
        // up, and they are lost with it, as checked further down.
        Assert.Equal(1, MapManager.GetBreakLineCount());
        foreach (var (piece, row) in new[] { (tower, 0), (cage, 0), (fortress, 2) })
        {
            Assert.Equal(row, piece.m_sBlockPos.y);
            Assert.Equal(MapManager.GetFloorHeight(row), piece.GetPosition().Y, 0.001f);
        }

        Assert.Equal(ArrowTower, MapManager.GetBlockPosToFacilityType(12, 0));
        Assert.Equal(Fortress, MapManager.GetBlockPosToFacilityType(18, 2));
        // The former top row is left empty, since its contents now lie in row 2.
        Assert.Equal(0, MapManager.GetBlockLineCount(3));
        Assert.Equal(0.5f, fortress.m_iHitPoint.GetRatio(), 0.01f);
        Assert.True(Find(Wall_L).IsDead() && Find(DecoCactus).IsDead() && MapManager.GetTrapData(22, 0)!.IsAllStop());
        // The names of the saved entries stay the same, in the same order, even though the pieces
        // have moved.
        Assert.Equal(before, BareMap.Save().Select(entry => entry.m_strName));
        Assert.Equal((123f, 0f), Spoils());
    }

    [Fact]
    public void Rows_that_fall_together_also_pay_crystals()
    {
        // Damaging all three before the first update empties rows 0 and 2 in one collapse: the
        // tower drops one row, and the fortress two, from 3 to 1.
        Break(GoldTank, ManaTank, Mortar);

        Assert.Equal((0, 1), (Find(ArrowTower).m_sBlockPos.y, Find(Fortress).m_sBlockPos.y));
        Assert.Equal(MapManager.GetFloorHeight(1), Find(Fortress).GetPosition().Y, 0.001f);
        // Two rows pay twice the 123 of a single row, and the crystals, absent from a single fall,
        // are rounded up.
        Assert.Equal((246f, MathF.Ceiling(GlobalVariable.m_fBreakRushGarnestone)), Spoils());
    }

    [Fact]
    public void A_facility_on_its_last_hit_point_survives_the_fall()
    {
        var fortress = Find(Fortress);
        fortress.SetHitPoint(1);
        Break(GoldTank, ManaTank);

        Assert.Equal((2, 1), (fortress.m_sBlockPos.y, fortress.GetHitPoint()));
        Assert.False(fortress.IsBrokenMode());
    }

    private static FacilityBaseClass Find(FacilityType type) => MapManager.GetFacilityData(type)!;

    private static (float Resource, float Crystals) Spoils() =>
        (GlobalVariable.m_pBattleGetMaterial.GetResource(), GlobalVariable.m_pBattleGetMaterial.GetCrystal());

    private static void Break(params FacilityType[] types)
    {
        // Damage equal to the maximum breaks a facility even if it was hurt before.
        foreach (var facility in types.Select(Find))
            facility.AddDamage(facility.GetMaxHitPoint(), false, null, false);
        for (var i = 0; i < StepsToSettle; i++)
            MapManager.UpdateAll();
    }
}
