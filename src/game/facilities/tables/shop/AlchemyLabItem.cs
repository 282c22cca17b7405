namespace Velmora.Game;

/// <summary>A recipe, offered from a shown lab level on. Its cost is the percent of the resource store it fills.</summary>
public sealed record AlchemyLabItem(
    string m_itemID, string m_strName, string m_strDesc, int m_iLevel, int m_iCost, TimeSpan[] m_pConvertTime)
{
    private const int TimeColumns = 4;

    public static AlchemyLabItem Read(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        return new AlchemyLabItem(
            line.Text(), line.Message(), line.Message(), line.Int(), line.Int(), line.Repeat(TimeColumns, line.Duration));
    }

    public string GetItemID() => m_itemID;
    public string GetName() => m_strName;
    public string GetDesc() => m_strDesc;
    public int GetLevel() => m_iLevel;
    public int GetCost() => m_iCost;
    public TimeSpan GetConvertTime() => m_pConvertTime[0];
}
