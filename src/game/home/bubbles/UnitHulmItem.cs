/*
 * Turns one row of text columns into a speaker and the message IDs of its lines; Initialize fills
 * the fields that the getters then return.
 */
namespace Velmora.Game;

/// <summary>A row of "data/HulmList": one speaker's chatter.</summary>
public sealed class UnitHulmItem : ITableRow
{
    private static readonly string[] s_strMaids = ["PC_MAID1", "PC_MAID2", "PC_MAID3", "PC_MAID4", "PC_MAID5"];

    private CharacterType m_eCharaType;
    private int m_iMaidIndex;
    private List<Msg> m_eMessageList = [];

    public void Initialize(string[] pColumns)
    {
        var iMaid = Array.IndexOf(s_strMaids, pColumns[0]);
        // "PC_MAID3" gives PC_MAID with index 2; any other key is parsed as an enum name, and an
        // unknown one falls to the default type with index 0.
        m_eCharaType = iMaid >= 0 ? CharacterType.PC_MAID : Enum.TryParse(pColumns[0], out CharacterType eType) ? eType : default;
        m_iMaidIndex = Math.Max(iMaid, 0);
        // The first and last columns are left out and empty cells dropped, so a message index
        // counts filled cells only.
        m_eMessageList = [.. pColumns.Skip(1).SkipLast(1).Where(strKey => strKey != "").Select(MessageManager.GetTextID)];
    }

    public CharacterType GetCharacterType() => m_eCharaType;
    public int GetMaidIndex() => m_iMaidIndex;
    public int GetMessageListCount() => m_eMessageList.Count;
    public Msg GetMessageID(int index) => m_eMessageList[index];
}
