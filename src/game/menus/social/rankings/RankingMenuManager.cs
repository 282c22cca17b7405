/*
 * Loads and switches the ranking lists through a state machine that OnUpdate advances. Initialize
 * starts it with the social friends, then a request goes out, its reply is polled, and Waiting
 * watches for another tab. Clicks only record the wanted tab or player; _ChangeList later decides
 * whether the reply at hand is enough or another request is needed. A failed request leads to
 * Error, which closes the tab once the dialog is answered.
 */
namespace Velmora.Game;

/// <summary>The rankings tab: the period's list, and three lists that share the total reply.</summary>
public sealed partial class RankingMenuManager : SocialTabBase
{
    private const string UnreadablePeriodCode = "0515";
    private const string UnreadableTotalCode = "0516";

    /// <summary>
    /// The position of a name is the value of its RankingMenuType: clicks and the tab drawing both
    /// convert between the two, so the orders must agree.
    /// </summary>
    private static readonly string[] s_strTabNames = ["BtnPeriod", "BtnAll", "BtnFriend", "BtnRival"];

    private State m_eState;
    private ServerRequest<ResultRankingPeriodDownload>? m_pPeriodRequest;
    private ServerRequest<ResultRankingTotalDownload>? m_pTotalRequest;
    private ResultRankingPeriodDownload? m_pResultPeriodRanking;
    private ResultRankingTotalDownload? m_pResultTotalRanking;
    private RankingMenuType m_eRankMenuType;
    private RankingMenuType m_ePrevRankMenuType;
    /// <summary>
    /// The kind of reply to request next, while m_ePrevRankDataType is the kind received last.
    /// _ChangeList compares them to see whether it must download.
    /// </summary>
    private RankingDataType m_eRankDataType;
    private RankingDataType m_ePrevRankDataType;
    private DateTime m_tLastUpdateTime;

    private enum State
    {
        None,
        FBDownloadFriendDataRequest,
        FBDownloadFriendDataWait,
        Initialize,
        Download,
        Waiting,
        Error,
        End,
    }

    public override void Initialize()
    {
        Reset();
        Disp(false);
        (m_eRankMenuType, m_eRankDataType) = (RankingMenuType.MENU_PER, RankingDataType.DATA_PER);
        // Automatic updates stay stopped until a reply has arrived; _StepDownload starts them
        // again.
        Sync.StopAutoUpdate();
        m_eState = State.FBDownloadFriendDataRequest;
    }

    public bool IsInfoBtn() => m_bInfoBtn;

    public string GetPlayerID() => m_sPlayerID;

    public bool IsConnecting() => m_eState == State.Download;

    public bool IsError() => m_eState == State.Error;

    public override void PikOnButtonClick(Node pButton)
    {
        _PlaySE(SE_LIST.SYS_ENTER);
        // A click inside a row selects its player; any other button is looked up as a tab. The
        // list itself changes only when OnUpdate reaches Waiting, so a click during a download is
        // kept until the reply is in.
        if (pButton.FindInParents<RankingListItem>() is { } pRow)
            (m_bInfoBtn, m_sPlayerID) = (true, pRow.GetPlayerID());
        else
            m_eRankMenuType = (RankingMenuType)Array.IndexOf(s_strTabNames, pButton.Name);
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.FBDownloadFriendDataRequest:
                _RequestSocialFriends();
                break;
            case State.FBDownloadFriendDataWait when FacebookManager.m_bFinishDownloadFriendData:
                m_eState = State.Initialize;
                break;
            case State.Initialize when Sync.IsWaitingMode():
                _Send();
                break;
            case State.Download:
                _StepDownload();
                break;
            case State.Waiting when m_eRankMenuType != m_ePrevRankMenuType:
                _ChangeList();
                break;
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                (m_bClose, m_eState) = (true, State.End);
                break;
        }
        _ShowCountdown();
    }

    /// <summary>
    /// The friend download is optional: without the flag or a login the state stays at Initialize,
    /// and the request goes out without waiting for it.
    /// </summary>
    private void _RequestSocialFriends()
    {
        FacebookManager.InitDownloadFriendData();
        m_eState = State.Initialize;
        if (GlobalVariable.m_pPlayerSystemData.fbFlag == 0 || !FacebookManager.IsLogin())
            return;
        FacebookManager.RequestDownloadFriendData();
        m_eState = State.FBDownloadFriendDataWait;
    }

    private void _Send()
    {
        var pBody = new FacebookFriendList
        {
            pFacebookids = FacebookManager.GetFriendUserIds() is { Length: > 0 } strIDs ? strIDs : [""],
        };
        Disp(false);
        if (m_eRankDataType == RankingDataType.DATA_PER)
            m_pPeriodRequest = new("ranking_period_data", pBody, UnreadablePeriodCode, bLoading: true);
        else
            m_pTotalRequest = new("ranking_total_data", pBody, UnreadableTotalCode, bLoading: true);
        m_eState = State.Download;
    }

    private void _StepDownload()
    {
        var bPeriod = m_eRankDataType == RankingDataType.DATA_PER;
        var eProgress = bPeriod ? m_pPeriodRequest!.Poll() : m_pTotalRequest!.Poll();
        if (eProgress == RequestState.Failed)
            m_eState = State.Error;
        // Both a pending and a failed request stop here, so results are read only after success.
        if (eProgress != RequestState.Succeeded)
            return;

        if (bPeriod)
            (m_pResultPeriodRanking, m_tLastUpdateTime) = (m_pPeriodRequest!.Result, GlobalVariable.GetNowTime());
        else
            m_pResultTotalRanking = m_pTotalRequest!.Result;
        (m_ePrevRankDataType, m_eState) = (m_eRankDataType, State.Waiting);
        // Comes after the state is set to Waiting, because it may set Initialize instead. If the
        // player picked BtnAll while the period reply was loading, the kinds now differ and the
        // total request follows.
        _ChangeList();
        Sync.StartAutoUpdate();
    }

    /// <summary>
    /// Moving between the three total tabs refills the rows from the reply already held. Moving
    /// between the period and a total tab always sends a new request, even if that reply was loaded
    /// before.
    /// </summary>
    private void _ChangeList()
    {
        _LayOutTab();
        m_eRankDataType = m_eRankMenuType == RankingMenuType.MENU_PER ? RankingDataType.DATA_PER : RankingDataType.DATA_ALL;
        if (m_eRankDataType == m_ePrevRankDataType)
            _FillRows();
        else
            m_eState = State.Initialize;
    }
}
