namespace Velmora.Game;

/// <summary>The level rows of one unit kind.</summary>
public sealed class CharaLevelInfo : ITableRow
{
    public CharacterType m_eType;
    public List<CharaLevelItem> m_itemList = [];

    public void Initialize(string[] data)
    {
        var line = new TableLine(data);
        m_eType = CharacterTables.KindOf(line.Text());
        var iTopLevel = line.Int();
        m_itemList = [.. line.Repeat(iTopLevel + 1, () => CharaLevelItem.Read(line))];
    }

    public CharacterType GetCharaType() => m_eType;

    public int GetItemNum() => m_itemList.Count;

    /// <summary>The row of a level; all zero outside the table.</summary>
    public CharaLevelItem GetItem(int index) => m_itemList.ElementAtOrDefault(index);
}
