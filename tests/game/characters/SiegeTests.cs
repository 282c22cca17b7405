using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>Whole fights with the shipped units, towers and traps, on three floors joined by stairs.</summary>
public sealed class SiegeTests
{
    [Fact]
    public void Every_attacking_kind_breaks_a_fortress_two_floors_up()
    {
        CharacterType[] attackers =
        [
            PC_CARBUNCLE, PC_ARCHER, PC_GOLEM, PC_KNIGHT, PC_WIZARD, PC_DRAGONAR, PC_SUCCUBUS,
            .. Enum.GetValues<CharacterType>().Where(type => type is >= HERO_MASTERKNIGHT and <= HERO_ORRIN_CHAN and not HERO_MASTERMICHAEL),
        ];
        using var game = GameDriver.Start(scene: null);
        game.Do(Siege.StartServices);

        Assert.All(attackers, type => game.Do(() => StormTheFortress(type)));
    }

    [Fact]
    public void Random_sieges_stay_sound_and_repeat_themselves()
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(Siege.StartServices);

        foreach (var seed in new[] { 1, 2, 3, 15 })
            game.Do(() => RandomSiege.Check(seed));
    }

    [Theory]
    [InlineData(FacilityType.ArrowTower, 2, true)]
    [InlineData(FacilityType.CannonTower, 2, false)]
    [InlineData(FacilityType.SniperTrent, 0, true)]
    [InlineData(FacilityType.MagicShooter, 2, true)]
    [InlineData(FacilityType.Mortar, 2, true)]
    public void A_tower_shoots_only_into_its_zone_on_every_floor(FacilityType type, int row, bool reachesOtherFloors)
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(Siege.StartServices);

        var (shots, outside) = game.Get(() => ShootAtEveryCell(type, row));

        Assert.True(outside.Count == 0, string.Join(", ", outside));
        Assert.NotEmpty(shots);
        Assert.Equal(reachesOtherFloors, shots.Any(cell => cell.Y != row));
    }

    [Theory]
    [InlineData(FacilityType.TrapBom)]
    [InlineData(FacilityType.TrapTrabasami)]
    [InlineData(FacilityType.TrapFlyingBlock)]
    public void A_trap_is_set_off_on_its_own_floor_and_reaches_only_its_cells(FacilityType type)
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(Siege.StartServices);

        var (sprung, reached) = game.Get(() => SpringTheTrap(type));

        Assert.True(sprung);
        var expected = type == FacilityType.TrapBom ? new[] { (16, 1), (15, 1), (17, 1) } : [(16, 1)];
        Assert.Equal(expected, reached);
    }

    /// <summary>
    /// Holds a unit of each gait still in each cell of the three floors and the sky above them, one at a time, with a tower in
    /// column 18 of a row. Answers where the tower fired, and where it fired outside the zone that it shows.
    /// </summary>
    private static (List<(int X, int Y)> Shots, List<string> Outside) ShootAtEveryCell(FacilityType type, int row)
    {
        var (shots, outside) = (new List<(int X, int Y)>(), new List<string>());
        foreach (var kind in new[] { PC_KNIGHT, PC_CARBUNCLE, PC_SUCCUBUS })
        {
            for (var y = 0; y <= 3; y++)
            {
                for (var x = 8; x <= 31; x++)
                {
                    Siege.Begin(1);
                    Siege.BuildThreeFloors();
                    var tower = Siege.Put(type, 18, row);
                    tower.SetCharacterMode(CharacterMode.Enemy);
                    Siege.Open();

                    // The tower looks away while the unit lands, so that it does not take aim at one passing by.
                    tower.AllStop(true);
                    if (Siege.Drop(kind, x, y) is not { } unit || !HoldStill(unit))
                        continue;
                    tower.AllStop(false);

                    var zone = new int[MapManager.m_iMapBlockHeightNum, MapManager.m_iMapBlockWidthNum];
                    tower.CreateAttackZoneZoc(ref zone);
                    var cell = unit.m_sBlockPos;
                    if (!FiresWithin(tower.GetItem().m_iParam2 + 60))
                        continue;
                    shots.Add((cell.x, cell.y));
                    if (zone[cell.y, cell.x] == 0 && MapManager.GetFacilityData(cell.x, cell.y, true) != tower)
                        outside.Add($"{kind} at {cell}");
                }
            }
        }

        return (shots, outside);
    }

    /// <summary>
    /// A trap on the middle floor with units standing around it on every floor. One of them steps on it; the others stand
    /// below and above it and beside it. Answers whether it went off and the cells of the units that it reached.
    /// </summary>
    private static (bool Sprung, List<(int, int)> Reached) SpringTheTrap(FacilityType type)
    {
        Siege.Begin(1);
        Siege.BuildThreeFloors();
        var trap = Siege.Put(type, 16, 1);
        Siege.Open();
        (int X, int Y)[] cells = [(16, 1), (15, 1), (17, 1), (16, 0), (17, 0), (16, 2), (17, 2)];
        var units = cells.Select(cell => Siege.Drop(PC_KNIGHT, cell.X, cell.Y)!).ToList();
        Assert.All(units, unit => Assert.True(HoldStill(unit)));
        Assert.Equal(cells, units.Select(unit => (unit.m_sBlockPos.x, unit.m_sBlockPos.y)));

        // Those below and above it step into its column on their own floors, and set nothing off.
        foreach (var unit in units.Where(unit => unit.m_sBlockPos.y != 1))
            MapManager.FacilityTrapStartRequest(unit.m_sBlockPos with { x = 16 }, unit);
        var sprungByOthers = trap.IsProcessing();
        MapManager.FacilityTrapStartRequest(units[0].m_sBlockPos, units[0]);
        for (var step = 0; step < 60; step++)
            Siege.Step();

        var reached = cells.Where((cell, i) => !units[i].m_iHitPoint.IsMax() || units[i].m_bStunWaitState || units[i].m_bfly
            || (units[i].m_sBlockPos.x, units[i].m_sBlockPos.y) != cell);
        return (!sprungByOthers && trap.IsTrapUse(), [.. reached]);
    }

    /// <summary>Lets a dropped unit land, then keeps it where it stands. False when it lands nowhere.</summary>
    private static bool HoldStill(CharaBaseClass unit)
    {
        for (var step = 0; step < 300 && unit.GetThinkState() == CharaThinkState.Fall; step++)
            Siege.Step();
        if (unit.GetThinkState() == CharaThinkState.Fall)
            return false;
        unit.SetThinkState(CharaThinkState.Wait);
        (unit.m_iThinkWaitTime, unit.m_fNowWalksSpeed) = (int.MaxValue, 0f);
        unit.SetMaxHitPoint(100_000);
        return true;
    }

    /// <summary>Steps the battle; true when a defence launched something at a unit.</summary>
    private static bool FiresWithin(int steps)
    {
        var effects = EffectManager.Instance.m_pEffList;
        for (var step = 0; step < steps; step++)
        {
            var before = effects.Count;
            Siege.Step();
            if (effects.Skip(before).Any(effect => effect.m_eType is EffectType.Arrow or EffectType.Cannonball
                    or EffectType.ThreeNuts or EffectType.MagicShooter or EffectType.MortarBom))
                return true;
        }

        return false;
    }

    private static void StormTheFortress(CharacterType type)
    {
        Siege.Begin(1);
        Siege.BuildThreeFloors();
        var fortress = Siege.Put(FacilityType.Fortress, 17, 2);
        Siege.Open();
        MapManager.m_pFacilityClassList.ForEach(piece => piece.SetHitPoint(Math.Min(piece.GetHitPoint(), 50)));
        var unit = Siege.Drop(type, 9, 0)!;
        unit.m_iHeroActiveTime = int.MaxValue;

        // No route leads to a wall on a higher floor, so those who walk find the first stairs by wandering.
        for (var step = 0; step < 30_000 && !fortress.IsDead(); step++)
            Siege.Step();
        Assert.True(fortress.IsDead(), $"It got to {unit.m_sBlockPos}, in state {unit.GetThinkState()}.");
    }
}
