/*
 * Runs the campaign map as a state machine: Initialize lowers the answer flags and picks the first
 * state, then OnUpdate performs one step of m_eState per frame. Clicks enter through
 * PikOnButtonClick, which acts only in State.Waiting. Results leave through the public flags:
 * m_bClose with m_bSelect for a battle, m_bClose alone for leaving, m_bShop for the shop. The
 * event panel works beside it: OnUpdate stops or frees the panel, and _StepWaiting reads its
 * answers.
 */
namespace Velmora.Game;

/// <summary>The campaign map: three pages of stages. The home scene opens it and polls its answer flags.</summary>
public sealed partial class SingleMapManager : Component, IButtonOwner
{
    private const int NoEvent = -1;

    public bool m_bClose;
    public bool m_bSelect;
    public bool m_bShop;
    public bool m_bTutorialClose;

    private NpcInfoButton? m_pSelectButton;
    private int m_iEventEndID = NoEvent;

    public enum State
    {
        None,
        SpListDownload,
        SpDownloadImage,
        StartTutorial,
        SpEndTutorial,
        Waiting,
        InfoDownload,
        Infomation,
        Tutorial,
        TutorialEndWait,
        End,
        Error,
    }

    public State m_eState { get; private set; }
    public Node m_pMyMapButton => Node.Child("Window/MyMapBtn");

    private Node m_pCloseButton => Node.Child("Window/CloseBtn");
    private Node m_pReleaseButton => Node.Child("Window/ReleaseBtn");
    private NpcInfoWindow m_pInfoWindow => field ??= Node.Get<NpcInfoWindow>("Infomation");
    private SpecialMapManager m_pSpMapMng => field ??= Node.Get<SpecialMapManager>("SpMapInfo");

    /// <param name="eventEndID">An event whose closing scene is due, or -1.</param>
    public void Initialize(int eventEndID)
    {
        (m_iEventEndID, m_iTutorialWaitCount, m_eState) = (NoEvent, 0, State.Waiting);
        // The flags must drop here, since an m_bClose left raised from the last visit would end
        // the new one at the first poll.
        m_bClose = m_bSelect = m_bShop = m_bTutorialClose = false;
        _SetPageColliders(true);
        Node.Get<Label>("Window/Ribon/Label").Text = MessageManager.GetText(Msg.IFO_SINGLE_MAP_TITLE);
        m_pInfoWindow.Node.Active = m_pReleaseButton.Active = false;
        _DestroyArrows();
        m_pScroll.ResetPosition();
        m_pMyMapButton.Active = MainTutorial == MainTutorialFinished;
        m_pSpMapMng.SetInfoWindow(m_pInfoWindow);

        // The tutorial outranks the opening story, and both outrank an event's closing scene: in
        // those two cases eventEndID is not stored.
        if (MainTutorial is (int)Tutorial.Single1 or (int)Tutorial.Single2)
            m_eState = State.StartTutorial;
        else if (IsOpeningStory)
            _ShowOpeningStory();
        else
            m_iEventEndID = eventEndID;

        _DistWipeIconObj();
        m_pSpMapMng.Node.Active = false;
        var bEvents = GlobalVariable.CheckSpecialEvent();
        _ShowStages(!bEvents);
        if (bEvents)
            _RequestEventList();
    }

    public bool IsEnd() => m_bClose;
    public bool IsSelected() => m_bSelect;
    public bool IsShop() => m_bShop;
    public bool IsTutorialClose() => m_bTutorialClose;
    public bool IsSpStage() => m_pSpMapMng.IsOpen();

    public void OnCloseButtonClick() => PikOnButtonClick(m_pCloseButton);
    public void OnMyMapButtonClick() => PikOnButtonClick(m_pMyMapButton);
    public void OnAllReleaseButtonClick() => PikOnButtonClick(m_pReleaseButton);

    public void PikOnButtonClick(Node pButton)
    {
        // Clicks that come during a request, a guide or the info window are dropped, not queued.
        if (m_eState != State.Waiting)
            return;

        // The fixed buttons are compared first. Another node counts as a stage only if it holds an
        // NpcInfoButton and the event panel is down.
        if (pButton == m_pCloseButton)
            _Close();
        else if (pButton == m_pReleaseButton)
            m_pButtonList.ForEach(pStage => pStage.DebugRelease());
        else if (pButton == m_pMyMapButton)
            _ChooseOwnFortress();
        else if (pButton == _GetWipeIcon(WipeIcon.Left))
            _TurnPage(-1);
        else if (pButton == _GetWipeIcon(WipeIcon.Right))
            _TurnPage(1);
        else if (pButton.Find<NpcInfoButton>() is { } pStage && !IsSpStage())
            _ClickStage(pStage);
    }

    protected override void OnWake() => _BuildPages();

    protected override void OnUpdate()
    {
        // During the opening story this update leaves the scroll view and the panel as they are.
        // Otherwise both are set anew each frame, so a value written elsewhere lasts only until
        // the next update.
        if (!IsOpeningStory)
        {
            m_pScroll.Enabled = m_eState == State.Waiting && !IsSpStage();
            m_pSpMapMng.SetStop(m_eState != State.Waiting);
        }

        // States without a case, such as None and End, make the update idle, and the guarded cases
        // wait until their condition holds.
        switch (m_eState)
        {
            case State.SpListDownload: _StepSpListDownload(); break;
            case State.SpDownloadImage: _ShowEvents(bHasList: true); break;
            case State.StartTutorial: _StepStartTutorial(); break;
            case State.SpEndTutorial when !Guide.IsProcess(): m_eState = State.Waiting; break;
            case State.Waiting: _StepWaiting(); break;
            case State.InfoDownload: _StepInfoDownload(); break;
            case State.Infomation when m_pInfoWindow.IsEnd(): _TakeWindowAnswer(); break;
            case State.Tutorial: _StepTutorial(); break;
            case State.TutorialEndWait: _StepTutorialEndWait(); break;
            case State.Error: _StepError(); break;
        }
    }

    private void _StepWaiting()
    {
        if (m_pSpMapMng.IsClose())
        {
            _StartBattle();
        }
        else if (m_pSpMapMng.IsShop())
        {
            m_pSpMapMng.SetForceOpen(false);
            m_pSpMapMng.Reset();
            m_bShop = true;
        }
        else if (Input.BackPressed && !GlobalVariable.IsShowDialog() && !m_pSpMapMng.IsHowToPlayDisp())
        {
            // _Close may refuse, so the back press is taken only when the map really closes.
            _Close();
            if (m_bClose)
                Input.TakeBack();
        }
        else
        {
            _DistWipeIconObj();
        }
    }

    private void _StepError()
    {
        // Comparing with false lets a missing dialog manager through: null == false is false, so
        // the map closes instead of waiting for an OK that cannot come.
        if (GlobalVariable.GetDialogBoxManager()?.IsOk() == false)
            return;
        GlobalVariable.LoadingObjDispOff();
        GlobalVariable.CloseDialog();
        (m_pSelectButton, m_bClose) = (null, true);
    }

    private void _Close()
    {
        // A refusal changes no flag, which is how _StepWaiting can tell it from a real close.
        if (IsGuideTalking || IsGuidePointing || m_pSpMapMng.IsInfomationDisp() || m_pSpMapMng.IsDownloading())
            return;
        m_pSpMapMng.SetForceOpen(false);
        m_bClose = true;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    private void _StartBattle() => (m_bClose, m_bSelect, m_eState) = (true, true, State.None);

    /// <summary>
    /// False covers both a running and a failed request. The failure has by then moved the map to
    /// State.Error, which closes it after the player's OK.
    /// </summary>
    private bool _HasSucceeded(RequestState eRequest)
    {
        if (eRequest == RequestState.Failed)
            m_eState = State.Error;
        return eRequest == RequestState.Succeeded;
    }
}
