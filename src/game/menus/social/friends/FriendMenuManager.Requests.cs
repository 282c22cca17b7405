/*
 * Sends the friends tab's server requests and takes in their replies, one at a time.
 * _StepInitialize picks the request that loads the current sub-tab, and _SendAction the one for a
 * confirmed row button; both go through _Send, which puts the tab in State.Download. _StepDownload
 * then polls on each update until the reply is in, copies the counts and shows or reloads the
 * sub-tab. Friend lists and applications have different reply types, so m_eServerRequestType
 * decides which of the two request fields is current.
 */
namespace Velmora.Game;

// The requests of the friends tab. Each answers with a list and the three counts.
public sealed partial class FriendMenuManager
{
    private const string UnreadableFriendsCode = "0512";
    private const string UnreadableApplicationsCode = "0513";

    private ServerRequestType m_eServerRequestType;
    private ServerRequest<ResultFriendDownload>? m_pFriendRequest;
    private ServerRequest<ResultApplyDownload>? m_pApplyRequest;
    private int m_iRequestNum;
    private int m_iDuringNum;
    private int m_iFriendCount;

    private enum ServerRequestType
    {
        FRIEND_LIST,
        FRIEND_REQUEST,
        DURING_APPLY,
        APPLY,
        APPLY_CANSEL,
        APPLY_APPROVE,
        APPLY_REJECT,
        FRIEND_CANSEL,
        SEARCH,
    }

    /// <summary>
    /// The last reply of each kind stays readable until _Send replaces its request, and the rows
    /// are drawn from it.
    /// </summary>
    private ResultFriendDownload? m_pResultFriendData => m_pFriendRequest?.Result;
    private ResultApplyDownload? m_pResultApplyDownload => m_pApplyRequest?.Result;

    private bool IsFriendListRequest => m_eServerRequestType is ServerRequestType.FRIEND_LIST or ServerRequestType.FRIEND_CANSEL;

    private void _StepInitialize()
    {
        // The state stays at Initialize until the sync is idle, so the next update simply tries
        // again.
        if (!Sync.IsWaitingMode())
            return;

        switch (m_ePrevType)
        {
            case ButtonList.BTN_FRIEND_LIST:
                _Send(ServerRequestType.FRIEND_LIST, "friend_list_data");
                break;
            case ButtonList.BTN_FRIEND_PENDING:
                _Send(ServerRequestType.DURING_APPLY, "friend_during_apply_data");
                break;
            case ButtonList.BTN_FRIEND_REGIST:
                _Send(ServerRequestType.FRIEND_REQUEST, "friend_request_data");
                break;
            // With nothing typed now or earlier there is nothing to ask the server, so the panel
            // is shown at once and the loading sign is never turned on.
            case ButtonList.BTN_FRIEND_SEARCH when IsSearchEmpty:
                _ShowSubTab();
                return;
            default:
                _Send(ServerRequestType.SEARCH, "friend_search", new _friend_search_info { searchpid = OrginalName });
                break;
        }
        GlobalVariable.LoadingObjDispOn();
    }

    private void _SendAction(FriendListItem pRow)
    {
        var pApplication = new _applypid_send_info { applypid = pRow.GetFriendID() };
        // BTN_REGIST means approval wherever it is pressed. Any other button takes its meaning
        // from the sub-tab: cancel under Pending, reject under Regist, and otherwise the end of a
        // friendship.
        if (pRow.GetSelectButton() == FriendListItemButtonItem.BTN_REGIST)
        {
            _Send(ServerRequestType.APPLY_APPROVE, "friend_apply_approve", pApplication);
        }
        else if (m_eType == ButtonList.BTN_FRIEND_PENDING)
        {
            _Send(ServerRequestType.APPLY_CANSEL, "friend_apply_cancel", pApplication);
        }
        else if (m_eType == ButtonList.BTN_FRIEND_REGIST)
        {
            _Send(ServerRequestType.APPLY_REJECT, "friend_apply_reject", pApplication);
        }
        else
        {
            _Send(ServerRequestType.FRIEND_CANSEL, "friend_cancel", new _friendpid_send_info { friendpid = pRow.GetFriendID() });
            // The lower count is shown before the server answers, 12 becoming 11 at once; the
            // reply then overwrites it with the server's own number.
            m_iFriendCount--;
            _ShowFriendCount();
        }
    }

    private void _Send(ServerRequestType eType, string strApi, object? pBody = null)
    {
        (m_eServerRequestType, m_eState) = (eType, State.Download);
        if (IsFriendListRequest)
            m_pFriendRequest = new(strApi, pBody, UnreadableFriendsCode);
        else
            m_pApplyRequest = new(strApi, pBody, UnreadableApplicationsCode);
    }

    private void _StepDownload()
    {
        var eProgress = IsFriendListRequest ? m_pFriendRequest!.Poll() : m_pApplyRequest!.Poll();
        if (eProgress == RequestState.Running)
            return;

        GlobalVariable.LoadingObjDispOff();
        if (eProgress == RequestState.Failed)
        {
            m_eState = State.Error;
            return;
        }

        // Both reply types share the counts, so one path serves them. They are copied before
        // _RaiseAchievements, which reads m_iFriendCount.
        ResultFriendCounts pCounts = IsFriendListRequest ? m_pResultFriendData! : m_pResultApplyDownload!;
        m_iRequestNum = Column.ToInt(pCounts.request);
        m_iDuringNum = Column.ToInt(pCounts.during);
        m_iFriendCount = Column.ToInt(pCounts.now);
        if (m_eServerRequestType == ServerRequestType.APPLY_APPROVE)
            _RaiseAchievements();

        if (m_eServerRequestType == ServerRequestType.FRIEND_CANSEL)
            _Reload();
        else
            _ShowSubTab();
        Sync.StartAutoUpdate();
    }

    private void _RaiseAchievements()
    {
        // Progress only ever rises here: with 5 stored, a count of 4 changes nothing and a count
        // of 6 is passed on.
        if (GlobalVariable.m_pPlayerSaveData.GetAchievementProgress((int)Achieve.ACH_FRIEND_NUM_1) < m_iFriendCount)
            AchievementManager.SetGroupProgress(Achieve.ACH_FRIEND_NUM_1, m_iFriendCount);
    }
}
