/*
 * Runs the event panel of the campaign map as a state machine. OnUpdate does one step for the
 * current m_eState, and PikOnButtonClick starts the moves between states. A tap on an event or a
 * stage goes to its request method; the matching download state then polls the request and shows
 * the list or the info window once it succeeds. A failed request leads to Error, which waits for
 * its dialog and then calls _InitSpList. SetInfoWindow must have been called before Info is
 * polled.
 */
namespace Velmora.Game;

/// <summary>
/// The event panel of the campaign map: banners, the running events and their stages. The map polls its answers.
/// </summary>
public sealed partial class SpecialMapManager : Component, IButtonOwner
{
    private bool m_bInfo;
    private bool m_bClose;
    private bool m_bShop;
    private bool m_bStop;
    private NpcInfoWindow m_pInfoWindow = null!;
    private SpecialMapListItem? m_pSelectEventItem;
    private SpeciaMapItem? m_pSelectMapItem;
    private Node? m_pSelectItem;

    /// <summary>
    /// None, BannerDownload, EventWait and Max have no case in OnUpdate and are refused by
    /// PikOnButtonClick, so in them the panel neither steps nor takes taps.
    /// </summary>
    public enum State
    {
        None,
        BannerDownload,
        Wait,
        EventDownload,
        EventWait,
        InfoDownload,
        Info,
        HowToPlay,
        BuyDialog,
        ShopDialog,
        Error,
        Max,
    }

    public State m_eState { get; private set; }

    private Node m_pBackButton => Node.Child("EventOperation/Back");
    private Node m_pHowToButton => Node.Child("EventOperation/info");
    private HowToPlayManager m_pHowToPlay => field ??= Node.Get<HowToPlayManager>("HowToWindow");

    public void SetInfoWindow(NpcInfoWindow pWindow) => m_pInfoWindow = pWindow;

    /// <summary>A stage was chosen, and the context of its battle is written.</summary>
    public bool IsClose() => m_bClose;

    public bool IsShop() => m_bShop;
    public bool IsDownloading() => m_eState is State.EventDownload or State.InfoDownload;
    /// <summary>
    /// Stays true when Info passes to a stamina dialog, so a polling caller does not take that for
    /// the end of the info display.
    /// </summary>
    public bool IsInfomationDisp() => m_eState is State.Info or State.BuyDialog or State.ShopDialog;
    public bool IsHowToPlayDisp() => m_eState == State.HowToPlay;
    public void SetStop(bool bStop) => m_bStop = bStop;
    public bool IsStop() => m_bStop;

    public void Reset()
    {
        m_bInfo = m_bClose = m_bShop = false;
        (m_pSelectEventItem, m_pSelectMapItem, m_pSelectItem) = (null, null, null);
        m_eState = State.Wait;
        m_pEventList.Active = m_pStageList.Active = m_pHowToPlay.Node.Active = false;
        m_pBackButton.Active = m_pHowToButton.Active = false;
        m_iBannerDispTime = BannerFrames;
        _DestroyAll(m_pBannerItemList);
        _HideInfoWindow();
    }

    public void PikOnButtonClick(Node pButton)
    {
        // Taps during a download, a stamina dialog or an error are dropped. So is a tap on the
        // item already selected, which keeps it from being requested twice.
        if (m_eState is not (State.Wait or State.Info or State.HowToPlay) || pButton == m_pSelectItem)
            return;

        if (pButton == m_pBackButton)
        {
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
            _InitSpList();
        }
        else if (pButton == m_pHowToButton)
        {
            // Needs a selected event. Reset hides this button in the same call that clears the
            // selection.
            _ShowHowToPlay(m_pSelectEventItem!);
        }
        else if (pButton == m_pOutside)
        {
            // In Wait the right side is false and the panel closes; in Info and HowToPlay it is
            // true, so m_bOpen keeps its value.
            m_bOpen &= m_eState != State.Wait;
        }
        else if (pButton.Find<SpecialMapListItem>() is { } pEvent)
        {
            _RequestStageList(pEvent);
        }
        else if (pButton.Find<SpeciaMapItem>() is { } pStage)
        {
            _RequestStage(pStage);
        }
    }

    protected override void OnWake() =>
        Node.Get<StaminaDispManager>("TouchObj/Stamina").Initialize(StaminaDispMode.MyParam, StaminaDispSize.Big, 0);

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Wait: _StepWait(); break;
            // The guard polls once per update, and a pending request just fails to match. The
            // switch has already read m_eState, so after a failure the Error case first runs on
            // the next update.
            case State.EventDownload when _HasSucceeded(m_pListRequest!.Poll()): _ShowStageList(); break;
            case State.InfoDownload when _HasSucceeded(m_pStageRequest!.Poll()): _ShowInfoWindow(); break;
            case State.Info when m_pInfoWindow.IsEnd(): _TakeWindowAnswer(); break;
            case State.HowToPlay when m_pHowToPlay.IsClose(): _CloseHowToPlay(); break;
            case State.BuyDialog or State.ShopDialog: _StepStaminaDialog(); break;
            case State.Error: _StepError(); break;
        }
    }

    private void _StepWait()
    {
        _RotateBanners();
        _Slide();
    }

    private void _StepError()
    {
        // The answer itself is discarded, as either one leads back through _InitSpList.
        if (GlobalVariable.CloseDialogOnceAnswered(out _))
            _InitSpList();
    }

    private void _ShowHowToPlay(SpecialMapListItem pEvent)
    {
        _HideInfoWindow();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);

        // The window rides on the panel, which stops sliding while it is up.
        SetForceOpen(true);
        m_pHowToPlay.Node.Active = true;
        m_pHowToPlay.Initialize(pEvent.GetEventDesc(), pEvent.GetTextureVer());
        m_eState = State.HowToPlay;
    }

    /// <summary>
    /// Returns to Wait even if the window was opened from Info, because _ShowHowToPlay has hidden
    /// the info window by then.
    /// </summary>
    private void _CloseHowToPlay() => (m_pHowToPlay.Node.Active, m_eState) = (false, State.Wait);

    private bool _HasSucceeded(RequestState eRequest)
    {
        // Failure changes the state here, so callers act on true alone; a pending request gives
        // false and leaves the state as it was.
        if (eRequest == RequestState.Failed)
            m_eState = State.Error;
        return eRequest == RequestState.Succeeded;
    }
}
