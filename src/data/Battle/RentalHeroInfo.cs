/*
 * Carries a rented hero's lender, level and costs from one Initialize call to the getters, and
 * turns them into the record for the server.
 */
namespace TovrinV5.Data;

/// <summary>A hero rented from another player.</summary>
public sealed class RentalHeroInfo
{
    /// <summary>The lender's public id.</summary>
    public string m_strUserID = "";

    public string m_strUserName = "";
    public CharacterType m_eHeroType;
    public int m_iLevel;
    public int m_iCostNum;

    /// <summary>The cost before a friend's discount.</summary>
    public int m_iOriginalCost;

    public bool m_bFriend;

    public void Initialize(
        string userID, string userName, CharacterType eCharaType, int iLevel, int iCostNum, int iOriginalCost, bool bFriend)
    {
        (m_strUserID, m_strUserName, m_bFriend) = (userID, userName, bFriend);
        (m_eHeroType, m_iLevel, m_iCostNum, m_iOriginalCost) = (eCharaType, iLevel, iCostNum, iOriginalCost);
    }

    public string GetUserID() => m_strUserID;

    public string GetUserName() => m_strUserName;

    public CharacterType GetHeroType() => m_eHeroType;

    public int GetLevel() => m_iLevel;

    public int GetCost() => m_iCostNum;

    public bool GetFriendFlag() => m_bFriend;

    /// <summary>
    /// Numbers travel as text, and the hero type as its enum number rather than its name. The cost
    /// goes into cost and the price before discount into cost2; the lender's name and the friend
    /// flag are not passed on.
    /// </summary>
    public ServerHeroData CreateServerHeroData() => new()
    {
        pid = m_strUserID,
        id = $"{(int)m_eHeroType}",
        lv = $"{m_iLevel}",
        cost = $"{m_iCostNum}",
        cost2 = $"{m_iOriginalCost}",
    };
}
