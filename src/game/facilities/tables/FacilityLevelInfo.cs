namespace Velmora.Game;

/// <summary>The level rows of one facility kind; row 0 is the level shown as 1.</summary>
public sealed class FacilityLevelInfo
{
    public string m_itemID = "";
    public List<FacilityLevelItem> m_itemList = [];

    public static FacilityLevelInfo Read(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        return new FacilityLevelInfo
        {
            m_itemID = line.Text(),
            m_itemList = [.. line.Repeat(line.Int(), () => FacilityLevelItem.Read(line))],
        };
    }

    public string GetItemID() => m_itemID;

    public int GetItemNum() => m_itemList.Count;

    /// <summary>The stored row, or a fresh empty one for a level outside the table.</summary>
    public FacilityLevelItem GetItem(int index) => m_itemList.ElementAtOrDefault(index) ?? new FacilityLevelItem();

    /// <summary>Takes over the needed level and the three parameters of <paramref name="pItem"/>.</summary>
    public void SetItem(int index, FacilityLevelItem pItem) => m_itemList.ElementAtOrDefault(index)?.ExtendDataInitialize(pItem);
}
