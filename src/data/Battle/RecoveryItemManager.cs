/*
 * Keeps items in the order they were added and finds them by index, by lender and hero, or by
 * magic.
 */
namespace TovrinV5.Data;

/// <summary>The items that the player brings to a recovery battle.</summary>
public sealed class RecoveryItemManager
{
    public List<RecoveryItemInfo> m_pRecoveryItemList = [];

    public void Initialize() => m_pRecoveryItemList = [];

    public void AddItem(RecoveryItemInfo item) => m_pRecoveryItemList.Add(item);

    public int GetRecoveryItemNum() => m_pRecoveryItemList.Count;

    /// <summary>
    /// Throws when the index is outside the list.
    /// </summary>
    public RecoveryItemInfo GetRecoveryItem(int index) => m_pRecoveryItemList[index];

    public RecoveryItemInfo? GetRecoveryItem(string userID, CharacterType eHeroType) =>
        m_pRecoveryItemList.Find(item => item.m_strUserID == userID && item.m_eHeroType == eHeroType);

    /// <summary>
    /// Returns the first match or null; hero items carry MagicType.None, so asking for None can
    /// find one.
    /// </summary>
    public RecoveryItemInfo? GetRecoveryItem(MagicType eMagicType) =>
        m_pRecoveryItemList.Find(item => item.m_eMagicType == eMagicType);
}
