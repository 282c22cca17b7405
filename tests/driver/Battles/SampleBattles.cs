using TovrinV5.Data;
using static TovrinV5.Data.CharacterType;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>Fortresses and armies for journeys and pictures. Units can be dropped left of column 12.</summary>
public static class SampleBattles
{
    public static Army Warband => new Army()
        .With(PC_KNIGHT, 12, 6).With(PC_ARCHER, 10, 6).With(PC_GOLEM, 3, 6).With(PC_WIZARD, 5, 6).With(PC_SUCCUBUS, 4, 6)
        .With(HERO_MASTERKNIGHT, level: 9).With(MagicType.Explosion, 2, 3).With(MagicType.Typhoon, 1, 3);

    /// <summary>Two buildings and no defence.</summary>
    public static List<FacilitySaveItem> Outpost() => Ground().Add(GoldTank, 16, 0).Add(Fortress, 19, 0).Entries;

    /// <summary>Four floors, with every kind of tower.</summary>
    public static List<FacilitySaveItem> Keep() => Ground()
        .Add(Wall_L, 15, 0, 2).Add(TrapBom, 14, 0).Add(CannonTower, 16, 0, 2).Add(GoldTank, 18, 0, 2).Add(ManaPomp, 20, 0, 2)
        .Add(Inn, 22, 0, 2).Add(GoldPomp, 24, 0, 2)
        .Floor(1, 16, 25, 2).Add(BlockStaircaseL, 26, 1, 2).Floor(1, 28, 29, 2)
        .Add(ArrowTower, 16, 1, 3).Add(ManaTank, 20, 1, 2).Add(Mortar, 22, 1, 2).Add(GoldPomp, 23, 1, 2).Add(ArrowTower, 29, 1, 2)
        .Add(BlockStaircaseR, 18, 2, 2).Floor(2, 20, 27, 2)
        .Add(MagicShooter, 20, 2, 2).Add(SniperTrent, 21, 2, 1).Add(GoldTank, 23, 2, 2)
        .Floor(3, 20, 25, 2).Add(BlockStaircaseL, 26, 3, 2)
        .Add(ArrowTower, 20, 3, 3).Add(Fortress, 21, 3, 3).Add(DecoWindmill, 25, 3).Entries;

    /// <summary>Sends in all of <see cref="Warband"/>'s units and its hero, by mouse.</summary>
    public static void DeployWarband(this GameDriver game)
    {
        foreach (var (icon, column, count) in new[] { (2, 11, 3), (0, 10, 12), (5, 10, 1), (1, 8, 10), (3, 7, 5), (4, 9, 4) })
        {
            game.ClickIcon(icon);
            game.TapCell(column, times: count);
        }
    }

    private static LayoutBuilder Ground() => new LayoutBuilder().Floor(0, 0, 39);
}
