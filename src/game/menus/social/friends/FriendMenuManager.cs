/*
 * Runs the friends tab as a state machine that OnUpdate steps. _Reload starts a load, which goes
 * from Initialize through Download to Waiting; from there a pressed row leads to Dialog or
 * FriendEnd, and a confirmed question sends a request through Download again. A press on a sub-tab
 * only sets m_eType, and _StepWaiting notices that it differs from m_ePrevType, the sub-tab last
 * loaded. A switch made during a download is therefore taken up once the reply is in.
 */
namespace Velmora.Game;

/// <summary>The friends tab: friends, applications sent, requests received, and the search by player id.</summary>
public sealed partial class FriendMenuManager : SocialTabBase
{
    /// <summary>
    /// The position of a name is cast to ButtonList, so both must keep the same order: "Btn_Regist"
    /// at index 2 is BTN_FRIEND_REGIST.
    /// </summary>
    private static readonly string[] s_strTabNames = ["Btn_List", "Btn_Pending", "Btn_Regist", "Btn_Search"];

    private readonly List<FriendListItem> m_pFriendList = [];
    private State m_eState;
    private ButtonList m_eType;
    /// <summary>
    /// Null stands for no loaded sub-tab. It differs from every m_eType, so the next waiting step
    /// reloads.
    /// </summary>
    private ButtonList? m_ePrevType;
    private FriendListItem? m_pSelectFriendItem;

    private enum State
    {
        None,
        Initialize,
        Download,
        Waiting,
        Dialog,
        Keyboard,
        FriendEnd,
        Error,
    }

    private enum ButtonList
    {
        BTN_FRIEND_LIST,
        BTN_FRIEND_PENDING,
        BTN_FRIEND_REGIST,
        BTN_FRIEND_SEARCH,
    }

    // Only opening the tab clears the friend count. The window's reset after a profile visit leaves it, since a removal
    // lowers the count that is shown.
    public override void Initialize()
    {
        Reset();
        m_iFriendCount = 0;
        // Both are set alike, or the first waiting step would see a switch and load the list a
        // second time.
        m_ePrevType = m_eType = ButtonList.BTN_FRIEND_LIST;
        _Reload();
    }

    public bool IsInfo() => m_bInfoBtn;

    public string GetFriendID() => m_sPlayerID;

    public bool IsDialog() => m_eState == State.Dialog;

    public bool IsConnecting() => m_eState == State.Download;

    public void FriendItemInit() => _ClearRows(m_pFriendList);

    public override void PikOnButtonClick(Node pButton)
    {
        _PlaySE(SE_LIST.SYS_ENTER);
        if (Array.IndexOf(s_strTabNames, pButton.Name) is >= 0 and var iTab)
            m_eType = (ButtonList)iTab;
        else
            _Search();
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Initialize: _StepInitialize(); break;
            case State.Download: _StepDownload(); break;
            case State.Waiting: _StepWaiting(); break;
            case State.Dialog: _StepDialog(); break;
            case State.Keyboard: _StepKeyboard(); break;
            case State.FriendEnd: _StepFriendEnd(); break;
            // The |= keeps a close already asked for when a later update finds no new answer.
            case State.Error: m_bClose |= GlobalVariable.CloseDialogOnceAnswered(out _); break;
        }
    }

    private void _Reload()
    {
        Disp(false);
        Sync.StopAutoUpdate();
        m_eState = State.Initialize;
    }

    private void _StepWaiting()
    {
        // A switch of sub-tab goes before the keyboard and row presses, since the reload replaces
        // the rows anyway.
        if (m_eType != m_ePrevType)
        {
            m_ePrevType = m_eType;
            _Reload();
            if (m_eType == ButtonList.BTN_FRIEND_SEARCH)
                _ResetSearch();
        }
        else if (m_pIdField.IsFocused)
        {
            m_eState = State.Keyboard;
        }
        else if (m_pFriendList.Find(pRow => pRow.GetSelectButton() != FriendListItemButtonItem.None) is { } pRow)
        {
            _ActOn(pRow);
        }
    }

    private void _ActOn(FriendListItem pRow)
    {
        m_pSelectFriendItem = pRow;
        // The first three cases depend on the button alone, the later ones on the sub-tab.
        // BTN_ERASE thus asks to end a friendship in the list, to cancel under Pending and to deny
        // under Regist, while in the search it clears the result without asking.
        switch (pRow.GetSelectButton(), m_eType)
        {
            case (FriendListItemButtonItem.BTN_INFO, _):
                (m_bInfoBtn, m_sPlayerID) = (true, pRow.GetFriendID());
                // No dialog follows, so the press is cleared now; left standing, it would be acted
                // on again at the next update.
                _Deselect();
                break;
            case (FriendListItemButtonItem.BTN_APP, _):
                GlobalVariable.ShowFriendRequestDialog(pRow.GetFriendID(), pRow.GetFriendName(), Msg.DLG_FRIEND_REQUEST_MSG_01);
                m_eState = State.FriendEnd;
                break;
            case (FriendListItemButtonItem.BTN_REGIST, _):
                Ask(Msg.DLG_FRIEND_REGIST_TITLE, Msg.DLG_FRIEND_REGIST_MSG, bDirectFont: false);
                break;
            case (_, ButtonList.BTN_FRIEND_LIST):
                Ask(Msg.DLG_FRIEND_RELEASE_TITLE, Msg.DLG_FRIEND_RELEASE_MSG);
                break;
            case (_, ButtonList.BTN_FRIEND_PENDING):
                Ask(Msg.DLG_FRIEND_REQUEST_CANSEL_TITLE, Msg.DLG_FRIEND_REQUEST_CANSEL_MSG);
                break;
            case (_, ButtonList.BTN_FRIEND_REGIST):
                Ask(Msg.DLG_FRIEND_REGIST_DENY_TITLE, Msg.DLG_FRIEND_REGIST_DENY_MSG);
                break;
            default:
                _Deselect();
                _ResetSearch();
                FriendItemInit();
                break;
        }

        void Ask(Msg eTitle, Msg eText, bool bDirectFont = true)
        {
            var strText = MessageManager.GetText(eText, pRow.GetFriendName());
            GlobalVariable.ShowDialog(BtnType.SelectBtn, _Text(eTitle), strText, bDirectFont);
            m_eState = State.Dialog;
        }
    }

    private void _StepDialog()
    {
        if (!GlobalVariable.CloseDialogOnceAnswered(out var bOk))
            return;
        // Waiting has to be set before _SendAction, which moves the state on to Download; the
        // other way round the reply would never be polled. _Deselect comes last because
        // _SendAction still reads the pressed button.
        m_eState = State.Waiting;
        if (bOk && m_pSelectFriendItem is { } pRow)
            _SendAction(pRow);
        _Deselect();
    }

    private void _StepFriendEnd()
    {
        if (!GlobalVariable.CloseDialogOnceAnswered(out var bOk))
            return;
        _Deselect();
        m_eState = State.Waiting;
        // After a confirmed request the current sub-tab is made to load afresh.
        if (bOk)
            m_ePrevType = null;
    }

    private void _Deselect()
    {
        m_pSelectFriendItem?.ResetButton();
        m_pSelectFriendItem = null;
    }
}
