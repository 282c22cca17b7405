/*
 * Shows one player in a row and remembers which of its buttons was pressed. The row carries out
 * nothing itself: PikOnButtonClick stores the press, and the friends tab finds it through
 * GetSelectButton, acts on it and calls ResetButton. Until that reset the press stands, and the
 * tab's next look at its rows would find it again.
 */
namespace Velmora.Game;

/// <summary>What a row of the friends tab stands for.</summary>
public enum FriendListItemType
{
    List = 0,
    Regist = 1,
    Pending = 2,
    FriendApp = 3,
}

/// <summary>What has been pressed on such a row.</summary>
public enum FriendListItemButtonItem
{
    None = 0,
    BTN_NAMEPLATE = 1,
    BTN_INFO = 2,
    BTN_REGIST = 3,
    BTN_ERASE = 4,
    BTN_APP = 5,
}

/// <summary>A friend, an application or a player found by the search.</summary>
public sealed class FriendListItem : PlayerRowBase, IButtonOwner
{
    private FriendListItemType m_eItemType;
    private FriendListItemButtonItem m_eSelectType;
    private string m_strFriendID = "";
    private string m_strFriendName = "";

    /// <summary>
    /// Draws the shared columns through the general overload, then adds the rental counts, which
    /// are visible only for the List type set here.
    /// </summary>
    public void Initialize(FriendInfo pFriend)
    {
        Initialize(pFriend, FriendListItemType.List);
        _SetText("Rental/Loan/Num", pFriend.lendnum);
        _SetText("Rental/borrowed/Num", pFriend.borrownum);
    }

    public void Initialize(ApplyDataInfo pPlayer, FriendListItemType eType)
    {
        (m_eItemType, m_strFriendID, m_strFriendName) = (eType, pPlayer.pid, DecodeName(pPlayer.name));
        ResetButton();
        _ShowPlayer(m_strFriendName, pPlayer.lv, pPlayer.unitid, pPlayer.unitrank);
        _SetText("HeroLevel/Level", pPlayer.heropoint);
        // The column holds a number of hours: "48" becomes a span of two days before it is turned
        // into text.
        _SetText("LastPlay/Time", GlobalVariable.GetTimeStr(
            TimeSpan.FromHours(Column.ToInt(pPlayer.lastdate)), bSeconds: true, bBefore: true, bOneLabel: true));
        // A Pending row matches none of these three, so all of them are hidden.
        Node.Child("Rental").Active = m_eItemType == FriendListItemType.List;
        Node.Child("RegistBtn").Active = m_eItemType == FriendListItemType.Regist;
        Node.Child("AppBtn").Active = m_eItemType == FriendListItemType.FriendApp;
    }

    public FriendListItemButtonItem GetSelectButton() => m_eSelectType;

    public void ResetButton() => m_eSelectType = FriendListItemButtonItem.None;

    public string GetFriendID() => m_strFriendID;

    public string GetFriendName() => m_strFriendName;

    public void PikOnButtonClick(Node pButton)
    {
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        // Any name not listed counts as BTN_INFO, so a new button without its own arm would open
        // the player's profile.
        m_eSelectType = pButton.Name switch
        {
            "EraseBtn" => FriendListItemButtonItem.BTN_ERASE,
            "RegistBtn" => FriendListItemButtonItem.BTN_REGIST,
            "AppBtn" => FriendListItemButtonItem.BTN_APP,
            _ => FriendListItemButtonItem.BTN_INFO,
        };
    }
}
