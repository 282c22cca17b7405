/*
 * Loads the facility tables and serves shop items and level rows from memory. Load takes a
 * function from table name to text, so its caller decides where the texts come from; LoadFromFile
 * passes the game's assets. Level rows are read first, then extended, and then the shop items are
 * built with access to them; the unlock and side tables follow. Each item is stored in the list of
 * None and, if it belongs to a tab, in that tab's list too, so both share one object.
 */
namespace Velmora.Game;

/// <summary>Holds every static table of the facilities and of the economy around them.</summary>
public sealed partial class FacilityItemManager : Service<FacilityItemManager>
{
    public readonly List<FacilityLevelInfo> m_pLevelList = [];

    /// <summary>The rows of each shop tab; the list of <c>None</c> holds every row.</summary>
    public readonly List<FacilityItem>[] m_pItemList =
        [.. Enumerable.Range(0, (int)FacilityAssetMenuKind.Max).Select(_ => new List<FacilityItem>())];

    public void LoadFromFile() => Load(name => Assets.Text("data/" + name));

    /// <summary>Rebuilds every row from the texts that <paramref name="read"/> gives for the tables' names.</summary>
    public void Load(Func<string, string> read)
    {
        // These rows are parsed before the level table because their number limits how many level
        // rows are taken.
        var pItemRows = TableText.Rows(read("FacilityItemDataList"));
        Refill(m_pLevelList, TableText.FirstRows(read("FacilitySaleDataList"), pItemRows.Length), FacilityLevelInfo.Read);
        // Extends the level rows just read, in place, so it must come after the refill above; a
        // line whose ID has no level row is skipped.
        foreach (var pColumns in TableText.Rows(read("FacilityExtendDataList")))
            FacilityLevelExtendDataInfo.Apply(pColumns, GetLevelInfo);

        // AddItems only appends, so without this a second load would list each item twice.
        foreach (var pList in m_pItemList)
            pList.Clear();
        AddItems(pItemRows, pColumns => FacilityItem.ReadFacility(pColumns, GetLevelInfo));
        AddItems(TableText.Rows(read("InAppPurchaseItem")), FacilityItem.ReadCrystalArticle);
        AddItems(TableText.AllRows(read("ShieldItem")), FacilityItem.ReadShieldArticle);
        AddItems(TableText.Rows(read("RealizationItem")), FacilityItem.ReadTreasureArticle);

        Refill(m_pUnlockList, TableText.Rows(read("FacilityUnlockData")), UnlockInfo.Read);
        LoadSideTables(read);
    }

    /// <summary>The row of a kind. Right-hand kinds share the row of their left-hand twin.</summary>
    public FacilityItem? GetItem(FacilityType eType)
    {
        var eRowType = eType switch
        {
            FacilityType.RemovalObstacle_R => FacilityType.RemovalObstacle_L,
            FacilityType.Wall_R => FacilityType.Wall_L,
            FacilityType.BlockStaircaseR => FacilityType.BlockStaircaseL,
            FacilityType.StaircaseR => FacilityType.StaircaseL,
            _ => eType,
        };
        return ItemsOf(FacilityAssetMenuKind.None).Find(pItem => pItem.m_eFacilityType == eRowType);
    }

    public int GetItemNum(FacilityAssetMenuKind eKind) => ItemsOf(eKind).Count;

    /// <summary>
    /// Throws for an index outside the tab; GetItemNum gives the bound.
    /// </summary>
    public FacilityItem GetItem(FacilityAssetMenuKind eKind, int index) => ItemsOf(eKind)[index];

    public FacilityItem? GetItem(FacilityAssetMenuKind eKind, string itemID) =>
        ItemsOf(eKind).Find(pItem => pItem.m_itemID == itemID);

    public FacilityItem? GetItemFromMobileProductID(string productID) =>
        ItemsOf(FacilityAssetMenuKind.Crystal).Find(pItem => pItem.m_Android_ID == productID);

    public FacilityLevelInfo? GetLevelInfo(string itemID) => m_pLevelList.Find(pInfo => pInfo.m_itemID == itemID);

    /// <summary>
    /// Goes through GetItem, so a right-hand wall gets the level rows of the left-hand one. Null
    /// when the kind has no item row.
    /// </summary>
    public FacilityLevelInfo? GetLevelInfo(FacilityType eType) => GetItem(eType)?.m_pLevelInfo;

    /// <summary>
    /// The kind is used as an array index, so it must lie from 0 up to, but not including, Max.
    /// </summary>
    private List<FacilityItem> ItemsOf(FacilityAssetMenuKind eKind) => m_pItemList[(int)eKind];

    private void AddItems(string[][] pRows, Func<string[], FacilityItem> read)
    {
        foreach (var pItem in pRows.Select(read))
        {
            ItemsOf(FacilityAssetMenuKind.None).Add(pItem);
            // The row is already in the list of None; without this test a row that belongs to no
            // tab would be added there twice.
            if (pItem.m_eMenuKind != FacilityAssetMenuKind.None)
                ItemsOf(pItem.m_eMenuKind).Add(pItem);
        }
    }

    /// <summary>
    /// Keeps the same list object, so code that holds a reference to it sees the new rows. The rows
    /// are converted only while AddRange runs, after the list is emptied, so the source must not
    /// draw on that same list.
    /// </summary>
    private static void Refill<TSource, TRow>(List<TRow> pList, IEnumerable<TSource> pSource, Func<TSource, TRow> read)
    {
        pList.Clear();
        pList.AddRange(pSource.Select(read));
    }
}
