using System.Globalization;

namespace Velmora.Server;

/// <summary>The figures of the facility tables that the server needs. Levels count from 0.</summary>
public sealed class FacilityTables
{
    // An item row names its number of levels. An extend row has two leading columns, then four for each level.
    private const int WidthColumn = 5;
    private const int LevelsColumn = 8;
    private const int IntervalColumn = 13;
    private const int ExtendLeadingColumns = 2;
    private const int ExtendColumnsPerLevel = 4;
    private const int FortressNeededColumn = 0;
    private const int YieldColumn = 1;
    private const int CapacityColumn = 2;
    private const int BoostPriceColumn = 3;
    private const int DecorationValueColumn = 5;
    private const int MonumentPowerColumn = 6;
    private const int UnitSizeColumn = 6;

    private static readonly Dictionary<FacilityType, string> ItemIds = new()
    {
        [FacilityType.Fortress] = "bdg_0001",
        [FacilityType.ManaPomp] = "bdg_0002",
        [FacilityType.GoldPomp] = "bdg_0004",
        [FacilityType.Inn] = "bdg_0006",
        [FacilityType.HeroBase] = "bdg_0013",
        [FacilityType.GoldTank] = "bdg_0005",
        [FacilityType.ManaTank] = "bdg_0003",
        [FacilityType.Training] = "bdg_0007",
        [FacilityType.MagicLabo] = "bdg_0010",
        [FacilityType.ArrowTower] = "bdg_0009",
        [FacilityType.CannonTower] = "bdg_0008",
        [FacilityType.Mortar] = "bdg_hakugekihou",
        [FacilityType.SniperTrent] = "bdg_SniperTrent",
        [FacilityType.MagicShooter] = "bdg_MagicShooter",
        [FacilityType.GuardCamp] = "bdg_0219",
        [FacilityType.Wall_L] = "bdg_0206",
        [FacilityType.TrapTrabasami] = "trp_0001",
        [FacilityType.TrapBom] = "trp_0002",
        [FacilityType.TrapFlyingBlock] = "trp_0003",
        [FacilityType.TrapMetalCage] = "trp_0004",
        [FacilityType.Block] = "bdg_0011",
        [FacilityType.SpecialDeco_00] = "bdg_SpecialDeco_01",
        [FacilityType.SpecialDeco_01] = "bdg_SpecialDeco_02",
    };

    private readonly string[][] items;
    private readonly string[][] extensions;
    private readonly string[] limits;
    private readonly string[] matchingCosts;
    private readonly string[] rankUpDecoration;
    private readonly string[] battleTimes;
    private readonly int battleTimeMonument;
    private readonly Dictionary<CharacterType, int> unitSizes;

    internal FacilityTables(GameContent content)
    {
        items = content.ReadTable("FacilityItemDataList");
        extensions = content.ReadTable("FacilityExtendDataList");
        limits = content.ReadTable("FacilityUnlockData").First(row => row[0] == nameof(FacilityType.Fortress));
        matchingCosts = content.ReadTable("MatchingCostList")[0];
        rankUpDecoration = content.ReadTable("SpecialDecoList").First(row => row[0] == nameof(SpecialDecoType.HeroRankUp));

        // The game reads each time that a comma follows.
        battleTimes = content.ReadTable("BattleTimeList")[0][..^1];
        battleTimeMonument = Column.ToInt(content.ReadTable("MonumentEffectList")
            .First(row => row[0] == nameof(MonumentType.BattleTime))[MonumentPowerColumn]);
        unitSizes = content.ReadTable("CharaDataList")
            .Select(row => (Known: Enum.TryParse<CharacterType>(row[0], out var kind), kind, Size: Column.ToInt(row[UnitSizeColumn])))
            .Where(row => row.Known).DistinctBy(row => row.kind).ToDictionary(row => row.kind, row => row.Size);
    }

    /// <summary>By how many percent each special decoration of a defender changes the hero points at stake.</summary>
    public int HeroPointGuard => Column.ToInt(rankUpDecoration[DecorationValueColumn]);

    public int FortressLevels => Column.ToInt(RowOf(items, FacilityType.Fortress)[LevelsColumn]);

    /// <summary>What a boost costs in crystals, for each level of the facility.</summary>
    public int[] BoostPrices(FacilityType kind) => [.. ByLevel(kind, BoostPriceColumn)];

    public int Width(FacilityType kind) => Column.ToInt(RowOf(items, kind)[WidthColumn]);

    /// <summary>How many levels the kind has; 0 for a kind that the server does not know.</summary>
    public int Levels(FacilityType kind) =>
        ItemIds.ContainsKey(kind) ? Column.ToInt(RowOf(items, kind)[LevelsColumn]) : 0;

    /// <summary>What a pump makes in an interval, or the room of a camp.</summary>
    public int Yield(FacilityType kind, int level) => ByLevel(kind, YieldColumn).ElementAtOrDefault(level);

    public TimeSpan Interval(FacilityType pump) =>
        TimeSpan.Parse(RowOf(items, pump)[IntervalColumn], CultureInfo.InvariantCulture);

    public int Capacity(FacilityType kind, int level) => ByLevel(kind, CapacityColumn).ElementAtOrDefault(level);

    /// <summary>The highest level that a fortress of this level allows.</summary>
    public int TopLevel(FacilityType kind, int fortressLevel) =>
        Math.Max(ByLevel(kind, FortressNeededColumn).Count(shown => shown <= fortressLevel + 1) - 1, 0);

    /// <summary>How many a fortress of this level may have.</summary>
    public int Limit(FacilityType kind, int fortressLevel) =>
        Column.ToInt(limits[Array.LastIndexOf(limits, kind.ToString()) + 1 + fortressLevel]);

    /// <summary>
    /// The longest battle that a player with a fortress of this level fights: the level's time, and what each battle time
    /// monument that the fortress may place adds while it runs.
    /// </summary>
    public TimeSpan BattleTime(int fortressLevel)
    {
        var level = Math.Clamp(fortressLevel, 0, battleTimes.Length - 1);
        var monuments = Column.ToInt(limits[Array.LastIndexOf(limits, nameof(MonumentType.BattleTime)) + 1 + level]);
        return TimeSpan.FromSeconds(Column.ToInt(battleTimes[level]) + (monuments * battleTimeMonument));
    }

    /// <summary>How much of a camp's room one unit of the kind takes; a kind that the unit table does not know takes 1.</summary>
    public int UnitSize(CharacterType kind) => unitSizes.GetValueOrDefault(kind, 1);

    public int MatchingCost(int fortressLevel) => Column.ToInt(matchingCosts[Math.Clamp(fortressLevel, 0, FortressLevels - 1)]);

    private IEnumerable<int> ByLevel(FacilityType kind, int column) =>
        RowOf(extensions, kind).Skip(ExtendLeadingColumns).Chunk(ExtendColumnsPerLevel)
            .Select(level => Column.ToInt(level[column]));

    private static string[] RowOf(string[][] table, FacilityType kind) => table.First(row => row[0] == ItemIds[kind]);
}
