/*
 * Runs the rental window as a state machine that OnUpdate steps. Reset clears the last visit and
 * starts the download, _StepDownload builds a plate for each hero, and Wait handles presses,
 * dialogs and the back key. A choice sets m_bSelected and m_eSelectID, after which Connecting
 * holds until the uploader is in waiting mode and End makes IsEnd true. The lesson methods can
 * redirect the state, and a failed download ends the visit with NoChoice.
 */
namespace Velmora.Game;

/// <summary>Before a raid: rent another player's hero, go without one, or turn back.</summary>
public sealed partial class RentalHeroSelectMenuManager : Component, IButtonOwner
{
    /// <summary>
    /// The result of closing the window, of a failed download and of a lesson with no hero to rent.
    /// Going to battle gives StartBattle, with or without a hero.
    /// </summary>
    public const int NoChoice = 0xffff;

    private const int StartBattle = 1;
    private const string DownloadErrorCode = "0524";

    public State m_eState;
    public int m_eSelectID = NoChoice;
    public bool m_bShop;

    private readonly CrystalManager m_pCrystalManager = new();
    private RentalListRequest? m_pRequest;
    private DialogBoxManager? m_pDialog;
    /// <summary>
    /// Set once the player has decided. It blocks further presses and lets _StepWait leave the Wait
    /// state.
    /// </summary>
    private bool m_bSelected;

    /// <summary>The plate whose shortfall is on offer for crystals.</summary>
    private int m_iSelectIndex = -1;

    /// <summary>
    /// None and End have no case in OnUpdate, so the window rests in them until Reset is called.
    /// </summary>
    public enum State
    {
        None,
        Download,
        StartTutorial,
        Wait,
        Connecting,
        Error,
        End,
    }

    private RowList<HeroPlateBtn> m_pButtonList => field ??= new(Node.Child("List/Grid/item"));
    private Node m_pCloseButton => Node.Child("Window/CloseBtn");
    private Node m_pWindowLabelObj => Node.Child("Window/Label");

    public bool IsEnd() => m_eState == State.End;
    public int GetSelectID() => m_eSelectID;
    public bool IsShop() => m_bShop;

    /// <summary>
    /// Must run before each visit. It also drops the rental stored globally by an earlier visit, so
    /// going without a hero does not carry the old one or its price into battle.
    /// </summary>
    public void Reset()
    {
        (m_eSelectID, m_iSelectIndex, m_bSelected, m_bShop, m_pDialog) = (NoChoice, -1, false, false, null);
        m_pWindowLabelObj.Active = false;
        m_pButtonList.DestroyRows();
        GlobalVariable.ReleaseRentalHeroInfo();
        GlobalVariable.ValueHeroRental = GlobalVariable.DiscountValueHeroRental = 0;
        Node.Get<PlateMenuBase>("Window/ManaNumUI").InitNumber(GlobalVariable.GetResourceInfoValue());
        m_pRequest = new RentalListRequest(bFromHeroRental: true, DownloadErrorCode);
        m_eState = State.Download;
    }

    public void OnCloseButtonClick() => PikOnButtonClick(m_pCloseButton);

    public void PikOnButtonClick(Node pButton)
    {
        // One decision per visit: presses are ignored after a choice, under an open dialog, after
        // a failed download and while the guide speaks.
        if (m_bSelected || m_pDialog.IsAlive() || m_eState == State.Error || _IsGuideSpeaking())
            return;

        if (pButton.Find<HeroPlateBtn>() is { } pPlate)
        {
            _PressPlate(m_pButtonList.IndexOf(pPlate));
        }
        else if (!IsHeroLesson)
        {
            // A button that is neither a plate nor the close button means going to battle without
            // a hero.
            var bClose = pButton == m_pCloseButton;
            SoundManager.Instance.PlaySE(bClose ? SE_LIST.SYS_CANCEL : SE_LIST.SYS_ENTER);
            (m_bSelected, m_eSelectID) = (true, bClose ? NoChoice : StartBattle);
        }
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Download: _StepDownload(); break;
            case State.StartTutorial: _StepStartTutorial(); break;
            case State.Wait: _StepWait(); break;
            case State.Connecting when FacilityAutoUpload.Instance.IsWaitingMode(): m_eState = State.End; break;
            // The error dialog was opened by the request; the window ends only once the player has
            // answered it.
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                _GiveUp();
                break;
        }
    }

    private void _StepDownload()
    {
        var eRequest = m_pRequest!.Poll();
        // A failure also leaves through the check below, so no plates are made from it.
        if (eRequest == RequestState.Failed)
            m_eState = State.Error;
        if (eRequest != RequestState.Succeeded)
            return;

        foreach (var (index, pRow) in m_pRequest.Heroes.Index())
            m_pButtonList.AddRow().Initialize(index, pRow);
        m_pButtonList.Layout();
        m_pWindowLabelObj.Active = m_pButtonList.Count == 0;
        m_eState = State.Wait;
        // Must come after Wait is set, because it may replace that state with StartTutorial, or
        // with End when the list is empty.
        _BeginLesson();
    }

    private void _StepWait()
    {
        // An open dialog comes before the back key, which therefore cannot close the window
        // underneath it.
        if (m_pDialog.IsAlive())
        {
            _StepDialog(m_pDialog);
        }
        else if (Input.TryTakeBack())
        {
            OnCloseButtonClick();
        }

        // Also catches a hero rented by _StepDialog in this same frame. While a lesson script has
        // not reached the battle, _FinishLesson returns false and is asked again on the next
        // frame.
        if (m_bSelected && _FinishLesson())
            m_eState = State.Connecting;
    }

    private void _GiveUp()
    {
        (m_bSelected, m_eSelectID, m_eState) = (true, NoChoice, State.End);
        _StopLesson();
    }

    private void _PressPlate(int index)
    {
        // The lesson's arrow points at the first plate, so the others do not respond during it.
        if (IsHeroLesson && index != 0)
            return;

        // Compares the reduced price, the same one that the plate shows and _SetRentalHero
        // records.
        if (GlobalVariable.IsSufficientAssetCost(AssetCostKind.Resource, m_pButtonList[index].GetOffCost()))
        {
            _SetRentalHero(index);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
            _EndHeroLesson();
        }
        else
        {
            _OfferShortfall(index);
        }
    }

    // The server takes the price when the battle starts.
    private void _SetRentalHero(int index)
    {
        var pPlate = m_pButtonList[index];
        (m_bSelected, m_eSelectID) = (true, StartBattle);
        (GlobalVariable.DiscountValueHeroRental, GlobalVariable.ValueHeroRental) = (pPlate.GetOffCost(), pPlate.GetCost());

        var pHero = new RentalHeroInfo();
        pHero.Initialize(pPlate.GetUserID(), pPlate.GetUserName(), pPlate.GetHeroType(), pPlate.GetLevel(), pPlate.GetOffCost(),
            pPlate.GetCost(), pPlate.GetFriendFlag());
        GlobalVariable.AddRentalHeroInfo(pHero);
        GlobalVariable.AddEmployUnit(pPlate.GetHeroType(), 1, pPlate.GetLevel(), true);
    }
}
