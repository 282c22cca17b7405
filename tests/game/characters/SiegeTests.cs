using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>Whole fights with the shipped units, towers and traps.</summary>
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
