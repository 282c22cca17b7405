using static TovrinV5.Data.FacilityType;

namespace Velmora.Server;

/// <summary>
/// Builds a fortress that a player of this level could own: floors of some shape, joined by stairs, then furnished.
/// </summary>
internal sealed class HouseFortress(HouseTables tables, int level, int heroPoints, Random random, DateTimeOffset now)
{
    private const int MapColumns = 40;
    private const int BlockWidth = 2;

    // The ground between a new player's obstacles, and where the last of them ends.
    private const int OpenLeft = 14;
    private const int OpenRight = 28;
    private const int LastRight = 36;

    private const int NarrowestFloor = 8;

    /// <summary>In the order of placing: what matters most, and what is wide, comes first.</summary>
    private static readonly FacilityType[] Buildings =
    [
        Fortress, HeroBase, GuardCamp, CannonTower, SniperTrent, GoldTank, ManaTank, ArrowTower, Mortar, MagicShooter,
        GoldPomp, ManaPomp, Training, Inn, MagicLabo,
    ];

    private static readonly FacilityType[] Barriers = [Wall_L, TrapTrabasami, TrapBom, TrapFlyingBlock, TrapMetalCage];

    private readonly FacilityTables facilities = tables.Facilities;
    private readonly List<FacilitySaveItem> entries = [];
    private readonly List<(int Left, int Right)> floors = [];
    private readonly HashSet<(int X, int Y)> taken = [];

    public enum Shape
    {
        Pyramid,
        Tower,
        LeftCliff,
        RightCliff,
    }

    /// <summary>Also adds the guards that it stations to <paramref name="employed"/>.</summary>
    public List<FacilitySaveItem> Build(Shape shape, CharacterType hero, CharacterType[] guards,
        List<EmploymentUnitInfo> employed)
    {
        LayFloors(shape);

        // Dealing to the floors in turn, from the top, puts the fortress highest and each kind of tower on several floors.
        var turn = 0;
        foreach (var kind in Buildings.Concat(Barriers)
            .SelectMany(kind => Enumerable.Repeat(kind, facilities.Limit(kind, level))))
        {
            var rank = kind == Fortress ? level : Math.Max(facilities.TopLevel(kind, level) - random.Next(2), 0);
            var rows = Enumerable.Range(turn++, floors.Count).Select(step => floors.Count - 1 - (step % floors.Count));
            foreach (var cell in rows.SelectMany(y => Spots(kind, y)).Take(1))
            {
                taken.UnionWith(Enumerable.Range(cell.x, facilities.Width(kind)).Select(x => (x, cell.y)));
                Add(kind == Wall_L && cell.x >= Middle(cell.y) ? Wall_R : kind, cell, rank, kind switch
                {
                    GoldPomp => new GoldPompSaveData { m_lastUpdateDate = DateText.FromInstant(now) },
                    ManaPomp => new ManaPompSaveData { m_lastUpdateDate = DateText.FromInstant(now) },
                    HeroBase => new HeroBaseData { m_iHeroID = (int)hero },
                    GuardCamp => Garrison(rank, guards, employed),
                    _ => new FacilityBaseSaveData(),
                });
            }
        }
        return entries;
    }

    private void LayFloors(Shape shape)
    {
        for (var x = 0; x < MapColumns; x += BlockWidth)
            Add(Block, new(x, 0), 0, new());

        var cleared = tables.ClearedAt(level) * BlockWidth;
        floors.Add((OpenLeft - cleared, Math.Min(OpenRight + cleared, LastRight)));
        var blocks = facilities.Limit(Block, level) - (MapColumns / BlockWidth);
        for (var y = 1; y < tables.RowsOpenAt(heroPoints); y++)
        {
            var (left, right) = Narrow(floors[^1], shape, y);
            right = Math.Min(right, left + (blocks * BlockWidth));
            if (right - left < NarrowestFloor)
                break;

            // The stairs change ends, so that walkers have to cross every floor. Their foot and their head stay clear.
            var stairs = (y + (int)shape) % 2 == 0 ? left : right - BlockWidth;
            for (var x = left; x < right; x += BlockWidth, blocks--)
            {
                var kind = x != stairs ? Block : x == left ? BlockStaircaseL : BlockStaircaseR;
                Add(kind, new(x, y), facilities.TopLevel(Block, level), new());
            }
            taken.UnionWith([(stairs, y - 1), (stairs + 1, y - 1), (stairs, y), (stairs + 1, y)]);
            floors.Add((left, right));
        }
    }

    private static (int Left, int Right) Narrow((int Left, int Right) below, Shape shape, int y)
    {
        var (left, right) = shape switch
        {
            Shape.Pyramid => (y % 2, 1 - (y % 2)),
            Shape.Tower when y == 1 => ((below.Right - below.Left) / 10, (below.Right - below.Left) / 10),
            Shape.LeftCliff => (0, y % 2 == 1 ? 2 : 0),
            Shape.RightCliff => (y % 2 == 1 ? 2 : 0, 0),
            _ => (0, 0),
        };
        return (below.Left + (left * BlockWidth), below.Right - (right * BlockWidth));
    }

    private float Middle(int y) => (floors[y].Left + floors[y].Right) / 2f;

    /// <summary>
    /// The free places of a floor, best first: buildings huddle around its middle, walls and traps guard its ends.
    /// </summary>
    private IEnumerable<FacilityBlockPos> Spots(FacilityType kind, int y)
    {
        var (width, outwards) = (facilities.Width(kind), Barriers.Contains(kind) ? -1 : 1);
        return Enumerable.Range(floors[y].Left, floors[y].Right - floors[y].Left - width + 1)
            .Where(x => Enumerable.Range(x, width).All(column => !taken.Contains((column, y))))
            .OrderBy(x => (outwards * Math.Abs(x + (width / 2f) - Middle(y))) + random.NextSingle())
            .Select(x => new FacilityBlockPos(x, y));
    }

    private GuardCampData Garrison(int rank, CharacterType[] guards, List<EmploymentUnitInfo> employed)
    {
        var garrison = new UnitEmployData();
        for (var i = random.Next(facilities.Yield(GuardCamp, rank) / 2); i < facilities.Yield(GuardCamp, rank) * 3 / 4; i++)
        {
            var kind = guards[random.Next(guards.Length)];
            garrison.AddEmployUnit(kind, level, rental: false).AddCapacityNum(1);
            employed.Add(new() { m_eCharaType = kind, m_bCamp = true });
        }
        return new() { m_pUnitData = garrison };
    }

    private void Add(FacilityType kind, FacilityBlockPos cell, int rank, FacilityBaseSaveData data)
    {
        (data.Ver, data.Hp, data.Lv, data.Type, data.Date) = (FacilityBaseSaveData.CurrentVersion, 1, rank, (int)kind, "0");
        entries.Add(new(cell.ToName(), Json.Write(data)));
    }
}
