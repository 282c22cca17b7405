/*
 * Holds one hero or magic with its level, the number still available and a separate use count. The
 * short Initialize forms delegate to the full one, which overwrites every field and resets the use
 * count to 0.
 */
namespace TovrinV5.Data;

/// <summary>One item of a recovery battle: a rented hero or a magic.</summary>
public sealed class RecoveryItemInfo
{
    /// <summary>The public id of the player who lends the hero.</summary>
    public string m_strUserID = "";

    public CharacterType m_eHeroType;
    public MagicType m_eMagicType;
    public int m_iLevel;
    public int m_iNum;
    public int m_iUseNum;

    public void Initialize(string userID, CharacterType heroType, int num) =>
        Initialize(userID, heroType, MagicType.None, m_iLevel, num);

    /// <summary>
    /// Keeps the current level and user id, so a reused object carries both over.
    /// </summary>
    public void Initialize(MagicType magicType, int num) =>
        Initialize(m_strUserID, CharacterType.CHR_NONE, magicType, m_iLevel, num);

    public void Initialize(string userID, CharacterType heroType, MagicType magicType, int level, int num) =>
        (m_strUserID, m_eHeroType, m_eMagicType, m_iLevel, m_iNum, m_iUseNum) = (userID, heroType, magicType, level, num, 0);

    public string GetUserID() => m_strUserID;

    public CharacterType GetHeroType() => m_eHeroType;

    public MagicType GetMagicType() => m_eMagicType;

    public int GetLevel() => m_iLevel;

    public int GetCapacityNum() => m_iNum;

    /// <summary>
    /// Stops at zero without an error, and leaves m_iUseNum alone; callers set that through
    /// SetUseNum.
    /// </summary>
    public void UseItem()
    {
        if (m_iNum > 0)
            m_iNum--;
    }

    public void SetUseNum(int num) => m_iUseNum = num;

    public int GetUseNum() => m_iUseNum;
}
