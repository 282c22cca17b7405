/*
 * Runs the log screen as a state machine stepped by OnUpdate. Initialize clears the old outcome
 * and stops the automatic upload; the log is requested once the uploader is in waiting mode, and
 * _StepLoading checks it before any row is built. Tab and row presses are only recorded, in
 * m_eSelected or in the row's flags, and _StepWait acts on them in a later update. _Choose copies
 * the row's flags into the public ones and, for a replay or recovery, fills GlobalVariable. The
 * outcome is read through IsEnd and the other getters, and stays set until Initialize runs again.
 */
namespace Velmora.Game;

/// <summary>The player's recent defences and attacks. Choosing a replay or a recovery battle fills the battle context.</summary>
public sealed class BattleLogMenuManager : Component, IButtonOwner
{
    /// <summary>
    /// Shared by the request and by the dialog for an unreadable reply, so both failures carry the
    /// same code.
    /// </summary>
    private const string DownloadErrorCode = "0510";

    public State m_eState;
    public bool m_bClose;
    public bool m_bRecoveryFlag;
    public bool m_bReplayFlag;
    public bool m_bInfoFlag;

    /// <summary>The public id of the player whose profile is asked for.</summary>
    public string m_sUserID = "";

    private ModeSelect m_eMode;
    /// <summary>
    /// The tab asked for. It differs from m_eMode only until _ShowLog sets both to the same value.
    /// </summary>
    private ModeSelect m_eSelected;
    private ServerRequest<ResultBattleLog>? m_pRequest;

    public enum State
    {
        None,
        Initialize,
        Loading,
        Wait,
        Error,
        End,
    }

    public enum ModeSelect
    {
        None,
        Defiense,
        Offense,
    }

    private RowList<BtlLogInfomationItem> m_pInfomationList => field ??= new(Node.Child("List/Grid/item"));
    private Node m_pCloseBtn => Node.Child("Window/CloseBtn");
    private Node m_pNoLogLabel => Node.Child("NoLogLabel");

    public bool IsEnd() => m_bClose;
    public bool IsRecoveryFlag() => m_bRecoveryFlag;
    public bool IsReplayFlag() => m_bReplayFlag;
    public bool IsInfoFlag() => m_bInfoFlag;
    public string GetUserID() => m_sUserID;
    public ModeSelect GetMode() => m_eMode;

    public void Initialize()
    {
        m_bClose = m_bRecoveryFlag = m_bReplayFlag = m_bInfoFlag = false;
        (m_eMode, m_eSelected, m_sUserID) = (ModeSelect.Defiense, ModeSelect.None, "");
        GlobalVariable.m_eReplayType = ReplayType.Defence;
        m_pInfomationList.DestroyRows();
        m_pNoLogLabel.Active = false;
        _ShowTabs();
        FacilityAutoUpload.Instance.StopAutoUpdate();
        m_eState = State.Initialize;
    }

    public void OnCloseButtonClick() => PikOnButtonClick(m_pCloseBtn);

    public void PikOnButtonClick(Node pButton)
    {
        // In the Error state only the answer to the dialog may close the menu, through OnUpdate.
        if (TutorialManager.Instance.m_bProcess || m_eState == State.Error)
            return;

        if (pButton == m_pCloseBtn)
        {
            GlobalVariable.LoadingObjDispOff();
            GlobalVariable.m_eReplayType = ReplayType.None;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
            _Close();
            return;
        }

        // The tab is told by the parent node, since both buttons are named Button:
        // Button/Offense/Button gives Offense. Any other parent counts as the defence tab.
        m_eSelected = pButton.Parent!.Name == "Offense" ? ModeSelect.Offense : ModeSelect.Defiense;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            // Initialize only asks the uploader to stop, so the request is held back until it
            // reports that it is waiting.
            case State.Initialize when FacilityAutoUpload.Instance.IsWaitingMode():
                m_pRequest = new ServerRequest<ResultBattleLog>("battle_info", null, DownloadErrorCode, bLoading: true);
                m_eState = State.Loading;
                break;
            case State.Loading: _StepLoading(); break;
            case State.Wait: _StepWait(); break;
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                _Close();
                break;
        }
    }

    private static void _SetReplayData(BtlLogInfomationItem pRow)
    {
        var pData = pRow.m_pLogData;
        GlobalVariable.m_strReplaySeqID = pData.replayseq;
        // A start date that can't be parsed falls back to the present time, so the replay has a
        // date in either case.
        GlobalVariable.m_pReplayPlayerData = new ReplayPlayerData
        {
            sGold = new(0, Column.ToInt(pData.gold)),
            sMana = new(0, Column.ToInt(pData.mana)),
            sResource = new(0, Column.ToInt(pData.resource)),
            iMaxGold = Column.ToInt(pData.maxgold),
            iMaxMana = Column.ToInt(pData.maxmana),
            iMaxResource = Column.ToInt(pData.maxresource),
            tStartDate = DateText.TryParse(pData.battlestartdate, out var tStart) ? tStart : GlobalVariable.GetNowTime(),
        };
        // The result mode was worked out by the row's Initialize, so the row must have been filled
        // before this call.
        GlobalVariable.InitializeReplayResultData(Column.ToInt(pData.deffpoint), pRow.m_eResultMode);
    }

    // The sync was stopped for the download, and has to run again however that went.
    private void _Close()
    {
        // _StepLoading has already restarted the upload by the time the state is Wait, so only an
        // earlier or failed exit does it here. The state must be tested before it is overwritten
        // with End.
        if (m_eState != State.Wait)
            FacilityAutoUpload.Instance.StartAutoUpdate();
        (m_bClose, m_eState) = (true, State.End);
    }

    private void _StepLoading()
    {
        var eRequest = m_pRequest!.Poll();
        if (eRequest == RequestState.Running)
            return;

        // Error is assumed first, so that both early returns below leave the menu waiting for a
        // dialog answer. Only a log that passes the check reaches Wait.
        m_eState = State.Error;
        if (eRequest == RequestState.Failed)
            return;
        // Both lists are checked at once, because the rows later parse these fields without
        // testing them again. One bad entry in either list rejects the whole reply.
        if (!_GetLog(ModeSelect.Defiense).Concat(_GetLog(ModeSelect.Offense)).All(BtlLogInfomationItem.IsReadable))
        {
            GlobalVariable.ShowErrorDialog(DownloadErrorCode);
            return;
        }

        FacilityAutoUpload.Instance.StartAutoUpdate();
        GlobalVariable.m_pServerNoticeValue.ResetBattleValue();
        _ShowLog(m_eMode);
        if (TutorialManager.Instance.IsTutorialProgress(Tutorial.Recovery))
            TutorialManager.Instance.NextStep();
        m_eState = State.Wait;
    }

    private void _StepWait()
    {
        // One action at most is taken per update, in this order: back, tab change, row. A tab
        // change therefore destroys the old rows before a press on one of them is looked at.
        if (Input.TryTakeBack())
        {
            OnCloseButtonClick();
        }
        else if (m_eSelected != m_eMode)
        {
            _ShowLog(m_eSelected);
        }
        else if (m_pInfomationList.Find(pRow => pRow.m_bRecoveryFlag || pRow.m_bReplayFlag || pRow.m_bInfo) is { } pRow)
        {
            _Choose(pRow);
        }
    }

    private void _Choose(BtlLogInfomationItem pRow)
    {
        (m_bRecoveryFlag, m_bReplayFlag, m_bInfoFlag) = (pRow.m_bRecoveryFlag, pRow.m_bReplayFlag, pRow.m_bInfo);
        // Closing comes first while the state is still Wait, so _Close doesn't start the upload a
        // second time.
        _Close();
        // A profile request needs only the player's id and leaves the battle context untouched.
        if (m_bInfoFlag)
        {
            m_sUserID = pRow.m_pLogData.vspid;
            return;
        }

        GlobalVariable.m_eBattlePlayType = m_bRecoveryFlag ? BattlePlayType.Recovery : BattlePlayType.Replay;
        GlobalVariable.m_eReplayType = m_eMode == ModeSelect.Offense ? ReplayType.Offence : ReplayType.Defence;
        // The recovery menu reads this as its price, and zero or less makes it skip the payment
        // dialog. A replay clears it so that no earlier price remains.
        GlobalVariable.m_iRecoveryCost = m_bRecoveryFlag ? pRow.m_pLogData.recoverycost : 0;
        _SetReplayData(pRow);
    }

    /// <summary>
    /// A list missing from the reply counts as empty, which leads to the "no log" label and not to
    /// a failure. It may be called only once the request has a result.
    /// </summary>
    private List<BattleLogData> _GetLog(ModeSelect eMode) =>
        (eMode == ModeSelect.Offense ? m_pRequest!.Result.offencelog : m_pRequest!.Result.deffencelog) ?? [];

    private void _ShowLog(ModeSelect eMode)
    {
        // Both fields are set together; otherwise _StepWait would see a pending tab change and
        // rebuild the rows on each update.
        m_eMode = m_eSelected = eMode;
        m_pInfomationList.DestroyRows();
        foreach (var pData in _GetLog(eMode))
            m_pInfomationList.AddRow().Initialize(eMode, pData);
        m_pInfomationList.Layout();
        m_pNoLogLabel.Active = m_pInfomationList.Count == 0;
        _ShowTabs();
    }

    private void _ShowTabs()
    {
        Show("Defense", m_eMode == ModeSelect.Defiense, "btn_0225");
        Show("Offense", m_eMode == ModeSelect.Offense, "btn_0227");

        void Show(string strTab, bool bChosen, string strChosenSprite)
        {
            Node.Get<Image>($"Button/{strTab}/Button").Sprite = bChosen ? strChosenSprite : "btn_0116";
            Node.Get<Image>($"Button/{strTab}/Tab").Sprite = bChosen ? "plt_0118" : "plt_0119";
        }
    }
}
