/*
 * Holds the friends and rankings tabs, of which one is active at a time, and passes their wishes
 * on to its owner. A press only changes m_eMenuType; OnUpdate compares it with m_ePrevMenuType and
 * lays the tabs out anew when they differ. It then copies the active tab's close and profile flags
 * into the window's own, where IsInfo and GetPlayerID expose the profile request until Reset
 * clears it.
 */
namespace Velmora.Game;

/// <summary>The window around the friends tab and the rankings tab.</summary>
public sealed class FriendRankingManager : SocialMenuBase
{
    /// <summary>The profile of <see cref="m_sPlayerID"/> is wanted.</summary>
    public bool m_bInfo;
    public string m_sPlayerID = "";

    private FriendRankingMenuType m_eMenuType;
    private FriendRankingMenuType m_ePrevMenuType;

    private FriendMenuManager m_pFriend => field ??= Node.Get<FriendMenuManager>("Friend");
    private RankingMenuManager m_pRanking => field ??= Node.Get<RankingMenuManager>("Ranking");

    public void Initialize(FriendRankingMenuType eType)
    {
        m_eMenuType = eType;
        _LayOutTab();
        Reset();
    }

    public void Reset()
    {
        (m_bClose, m_bInfo, m_sPlayerID) = (false, false, "");
        m_pFriend.Reset();
    }

    public bool IsInfo() => m_bInfo;

    public string GetPlayerID() => m_sPlayerID;

    public override void PikOnButtonClick(Node pButton)
    {
        // Presses wait while the friends tab asks a question or the rankings show an error. The
        // back key comes through here too, so it is held back in the same way.
        if (m_pFriend is { IsRunning: true } && m_pFriend.IsDialog() || m_pRanking is { IsRunning: true } && m_pRanking.IsError())
            return;

        if (pButton.Name == "CloseBtn")
        {
            _PlaySE(SE_LIST.SYS_CANCEL);
            _Close();
            return;
        }

        _PlaySE(SE_LIST.SYS_ENTER);
        m_eMenuType = pButton.Name == "FriendBtn" ? FriendRankingMenuType.Friend : FriendRankingMenuType.Ranking;
    }

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            PikOnButtonClick(Node.Child("Window/CloseBtn"));
        // The back key may just have closed the window, and laying out a tab now would make it
        // active again.
        if (m_bClose)
            return;
        if (m_eMenuType != m_ePrevMenuType)
            _LayOutTab();

        SocialTabBase pTab = m_eMenuType == FriendRankingMenuType.Ranking ? m_pRanking : m_pFriend;
        if (pTab.m_bClose)
            _Close();
        else if (pTab.m_bInfoBtn)
            (m_bInfo, m_sPlayerID) = (true, pTab.m_sPlayerID);
        // The rankings tab's flags are cleared as soon as they have been read; those of the
        // friends tab last until the window's own Reset.
        if (pTab == m_pRanking)
            pTab.Reset();
    }

    private void _LayOutTab()
    {
        m_ePrevMenuType = m_eMenuType;
        LayOut(m_pFriend, "FriendBtn", FriendRankingMenuType.Friend);
        LayOut(m_pRanking, "RankingBtn", FriendRankingMenuType.Ranking);

        void LayOut(SocialTabBase pTab, string strButton, FriendRankingMenuType eType)
        {
            pTab.Node.Active = eType == m_eMenuType;
            _ShowTab(Node.Child("Window/MenuBtn/" + strButton), pTab.Node.Active);
            // Only the tab being shown is initialised, so each switch to a tab starts it from the
            // beginning.
            if (pTab.Node.Active)
                pTab.Initialize();
        }
    }

    private void _Close()
    {
        m_bClose = true;
        m_pFriend.Node.Active = m_pRanking.Node.Active = false;
        m_pFriend.FriendItemInit();
        m_pRanking.RankingItemInit();
        GlobalVariable.LoadingObjDispOff();

        // A tab stops the sync while it loads, and may have failed or been left before it could start it again.
        Sync.StartAutoUpdate();
    }
}
