namespace Velmora.Server;

/// <summary>The figures of the facility tables that login repeats; the game overwrites its own with them.</summary>
public sealed class FacilityTables
{
    // An item row names its number of levels. An extend row has two leading columns, then four for each level.
    private const int LevelsColumn = 8;
    private const int ExtendLeadingColumns = 2;
    private const int ExtendColumnsPerLevel = 4;
    private const int BoostPriceColumn = 3;

    private static readonly Dictionary<FacilityType, string> ItemIds = new()
    {
        [FacilityType.Fortress] = "bdg_0001",
        [FacilityType.ManaPomp] = "bdg_0002",
        [FacilityType.GoldPomp] = "bdg_0004",
        [FacilityType.Inn] = "bdg_0006",
        [FacilityType.HeroBase] = "bdg_0013",
    };

    private readonly string[][] items;
    private readonly string[][] extensions;

    internal FacilityTables(GameContent content)
    {
        items = content.ReadTable("FacilityItemDataList");
        extensions = content.ReadTable("FacilityExtendDataList");
    }

    public int FortressLevels => Column.ToInt(RowOf(items, FacilityType.Fortress)[LevelsColumn]);

    /// <summary>What a boost costs in crystals, for each level of the facility.</summary>
    public int[] BoostPrices(FacilityType kind) =>
    [
        .. RowOf(extensions, kind).Skip(ExtendLeadingColumns).Chunk(ExtendColumnsPerLevel)
            .Select(level => Column.ToInt(level[BoostPriceColumn])),
    ];

    private static string[] RowOf(string[][] table, FacilityType kind) => table.First(row => row[0] == ItemIds[kind]);
}
