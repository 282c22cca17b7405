/*
 * Builds a random fortress from a seed and plays it for a fixed number of steps while troops drop
 * in and magic is cast. Every choice comes from one Random, so the order and number of its draws
 * are part of the siege: an added or moved draw changes what a seed gives. The siege lives in the
 * game's statics, so only one can run at a time. Check fights the same seed twice, and Fight looks
 * for faults and takes a digest after each step, which shows where two runs part.
 */
using TovrinV5.Data;
using Velmora.Game;
using static TovrinV5.Data.CharacterType;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>A fortress and two armies made from a seed, fought out while watching for impossible states.</summary>
public sealed class RandomSiege
{
    public const int Steps = 3000;

    /// <summary>
    /// Nobody is dropped in the 2100 steps after these, so the fight can play out.
    /// </summary>
    private const int DropSteps = 900;

    /// <summary>
    /// Walls are listed twice to double their odds, to 2 in 23 for each side.
    /// </summary>
    private static readonly FacilityType[] Pieces =
    [
        Fortress, GoldPomp, ManaPomp, GoldTank, ManaTank, Training, Inn, MagicLabo, GuardCamp, HeroBase,
        ArrowTower, CannonTower, SniperTrent, MagicShooter, Mortar, Wall_L, Wall_L, Wall_R, Wall_R,
        TrapBom, TrapTrabasami, TrapFlyingBlock, TrapMetalCage,
    ];

    private static readonly CharacterType[] Troops =
        [PC_CARBUNCLE, PC_ARCHER, PC_FAIRY, PC_GOLEM, PC_KNIGHT, PC_WIZARD, PC_DRAGONAR, PC_SUCCUBUS];

    private static readonly CharacterType[] HeroesAndMonsters =
        [.. Enum.GetValues<CharacterType>().Where(type => type is >= HERO_MASTERKNIGHT and <= HERO_ORRIN_CHAN)];

    private readonly int _seed;
    private readonly Random _dice;
    private readonly int _floors;
    private int _step;

    public RandomSiege(int seed)
    {
        (_seed, _dice) = (seed, new Random(seed));
        // From 1 to TopRow floors, in rows 0 to _floors - 1, so the top row stays empty.
        _floors = _dice.Next(1, MapManager.TopRow + 1);
        Siege.Begin(seed);
        BuildFloors();
        for (var y = 0; y < _floors; y++)
            Furnish(y);
        Siege.Open();
    }

    /// <summary>Fights a seed's siege twice, and throws if it goes wrong or the second differs from the first in any step.</summary>
    public static void Check(int seed)
    {
        // The first fight ends before the second siege is built, as both use the same statics.
        var (first, second) = (new RandomSiege(seed).Fight(), new RandomSiege(seed).Fight());
        // The count of equal leading digests is also the index of the first step that differs: 412
        // equal ones mean that step 412 went another way. Two equal fights give Steps.
        if (first.AsSpan().CommonPrefixLength(second) is var step and < Steps)
            throw new DriverException($"Siege {seed} went another way in step {step} when it was fought again.");
    }

    public void Step()
    {
        // The step is counted first, whatever the rest of the condition says. The die is rolled
        // before the break event is looked at, so an event stops the drop but not the roll.
        if (_step++ < DropSteps && _dice.Next(12) == 0 && !MapManager.IsBreakEvent())
            DropSomeone();
        if (_dice.Next(200) == 0 && !MapManager.IsBreakEvent())
            CastSomething();
        Siege.Step();
    }

    private static int Digest()
    {
        // HashCode is seeded anew in each process, so digests can be compared within one run but
        // not stored. The order of units and facilities counts too.
        var hash = default(HashCode);
        foreach (var unit in CharacterManager.Instance.Units)
            hash.Add((unit.GetPosition(), unit.m_eThinkState, unit.GetHitPoint()));
        foreach (var facility in MapManager.m_pFacilityClassList)
            hash.Add((facility.m_sBlockPos, facility.GetHitPoint()));
        return hash.ToHashCode();
    }

    private static string? FindFault(CharaBaseClass unit)
    {
        // No cell holds a position that is not a number.
        if (!CharaBaseClass.TryGetStandingCell(unit.GetPosition(), out var cell) || !float.IsFinite(unit.GetPosition().Length()))
            return "is outside the map";
        // The height above the floor of the unit's cell, without the unit's own offset.
        var height = unit.Node.Y - unit.m_fOffsetY - MapManager.GetFloorHeight(cell.y);
        // Units that fly, roll or are off the ground may be at any height, and so may all of them
        // during a break event.
        var stands = unit.IsOnGround() && !unit.m_bfly && !unit.m_bRoll && !MapManager.IsBreakEvent();
        return stands && MathF.Abs(height) > 0.01f ? "is off its floor" : null;
    }

    private int[] Fight()
    {
        var digests = new int[Steps];
        for (var i = 0; i < Steps; i++)
        {
            Step();
            foreach (var unit in CharacterManager.Instance.Units)
            {
                if (!unit.IsDead() && FindFault(unit) is { } fault)
                {
                    // The seed and the step are enough to play the same fault again.
                    throw new DriverException($"Siege {_seed}, step {i}: {unit.m_eCharaType} {fault} "
                        + $"at {unit.GetPosition()}, in state {unit.m_eThinkState}, doing {unit.m_pNowAction}.");
                }
            }

            digests[i] = Digest();
        }

        return digests;
    }

    /// <summary>Each floor stands on the one below, may have a gap for a bridge, and has one or two flights of stairs.</summary>
    private void BuildFloors()
    {
        // Floors start at an even column from 0 to 6 and end at one from 32 to 38, since blocks
        // are two columns wide.
        var (first, last) = (2 * _dice.Next(4), 38 - (2 * _dice.Next(4)));
        for (var y = 0; y < _floors; y++)
        {
            var columns = Enumerable.Range(0, ((last - first) / 2) + 1).Select(i => first + (2 * i)).ToArray();
            // After the shuffle, stairs are taken from the front and the gap from the back, which
            // makes both random without further draws for their places.
            _dice.Shuffle(columns);
            // Stairs need a plain block below them, not other stairs or a gap. There may be fewer
            // than drawn if too few columns qualify.
            var stairs = columns.Where(x => MapManager.GetBlockPosToBlockType(x, y - 1) == Block).Take(_dice.Next(1, 3)).ToList();
            // The ground floor and the two ends of a floor get no gap; -1 matches no column.
            var gap = y > 0 && columns[^1] != first && columns[^1] != last ? columns[^1] : -1;
            foreach (var x in columns.Order())
            {
                if (stairs.Contains(x))
                    Siege.Put(_dice.Next(2) == 0 ? BlockStaircaseL : BlockStaircaseR, x, y);
                else if (x != gap)
                    Siege.Put(Block, x, y);
            }

            // Each side moves in by 0 or 2 columns, so a floor never reaches past the one below. A
            // span of 12 can shrink to 8 and then stays, which leaves at least five blocks'
            // places.
            if (last - first > 10)
                (first, last) = (first + (2 * _dice.Next(2)), last - (2 * _dice.Next(2)));
        }
    }

    private void Furnish(int y)
    {
        for (var tries = _dice.Next(3, 14); tries > 0; tries--)
        {
            var (type, x) = (Pieces[_dice.Next(Pieces.Length)], _dice.Next(MapManager.m_iMapBlockWidthNum));
            // Every column under the piece must be a plain block with neither a facility nor a
            // trap, and traps have a lookup of their own. A try that fails is not repeated, so a
            // floor may end up with few pieces.
            var free = Enumerable.Range(x, MapManager.GetTableItem(type)!.m_iBlockSize).All(column =>
                MapManager.GetBlockPosToBlockType(column, y) == Block
                && MapManager.GetBlockPosToFacilityType(column, y) == None && MapManager.GetTrapData(column, y) == null);
            if (free)
                Garrison(Siege.Put(type, x, y, _dice.Next(5)));
        }
    }

    private void Garrison(FacilityBaseClass piece)
    {
        // A camp gets one to four troops of a single kind, and a hero base gets one hero; other
        // pieces stay as they are.
        if (piece is GuardCampClass camp)
            camp.GetUnitData().AddEmployUnit(Troops[_dice.Next(Troops.Length)], 0, false).m_iNum = _dice.Next(1, 5);
        else if (piece is HeroBaseClass home)
            home.m_eSetHeroType = CharacterManager.Instance.GetHeroType(_dice.Next(CharacterManager.Instance.GetHeroTypeNum()));
    }

    private void CastSomething()
    {
        var point = MapManager.GetBlockPoint2WorldPos(_dice.Next(MapManager.m_iMapBlockWidthNum), _dice.Next(_floors));
        point += new Vector3(0f, MapManager.m_fBlockHalfHeight, 1f);
        // Magic is cast only where a fall position is found below the point; that position itself
        // is not used. The roll starts at 1 and stops before Max.
        if (MapManager.GetCharacterFallPos(point, out _, bNoCheckZoc: true, bFlyType: false, bGimmickCheck: false))
            MagicManager.Instance.CreateMagic((MagicType)_dice.Next(1, (int)MagicType.Max), point, _dice.Next(10)).InitAttack(null);
    }

    private void DropSomeone()
    {
        // One drop in four is a hero or monster, and one in six fights on the enemy's side.
        var kinds = _dice.Next(4) == 0 ? HeroesAndMonsters : Troops;
        var side = _dice.Next(6) == 0 ? CharacterMode.Enemy : CharacterMode.Player;
        Siege.Drop(kinds[_dice.Next(kinds.Length)], _dice.Next(MapManager.m_iMapBlockWidthNum), _dice.Next(_floors), _dice.Next(18), side);
    }
}
