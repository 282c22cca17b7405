/*
 * Runs the build shop as a state machine that OnUpdate advances frame by frame. Reset picks the
 * tab, fills it and clears the last visit's results, so it has to come before the window is used
 * again. PikOnButtonClick records a wish to leave or passes the press to a card, and
 * _StepSelection acts on it later. An ordinary facility card ends the window at once, while
 * shield, treasure and crystal cards lead on to further steps. The owner polls IsEnd and then
 * reads the choice, the exit flags and the cost list.
 */
namespace Velmora.Game;

/// <summary>
/// The build shop: one tab of cards in a row. It places nothing itself: for a facility it ends with the card's id and the
/// costs that the home scene pays once the facility stands.
/// </summary>
public sealed partial class FacilityMenuManager : Component, IButtonOwner
{
    public bool m_bClose;
    /// <summary>
    /// Says, together with m_bClose, which way the player left; _StepSelection looks at both before
    /// it considers a chosen card.
    /// </summary>
    public bool m_bBack;

    /// <summary>The player asked for the crystal shop from a dialog.</summary>
    public bool m_bShop;

    /// <summary>A conversion was started.</summary>
    public bool m_bAlchemy;
    /// <summary>
    /// Stays empty until _Select copies the card's id into it; _ReturnToWait empties it again.
    /// </summary>
    public string m_eSelectItem = "";
    public FacilityMenuBtn? m_pSelectItem;

    /// <summary>
    /// GetCostList hands out this very list, so ClearCostList also empties what a caller still
    /// holds from it.
    /// </summary>
    private readonly List<UseAssetCostItem> m_pAssetCostList = [];
    private State m_eState;
    private FacilityAssetMenuKind m_eMenuType;
    private FacilityBaseClass? m_pBaseClass;

    /// <summary>A press waits to be handled.</summary>
    private bool m_bSelected;

    /// <summary>
    /// Only Wait and CrystalList accept presses. End has no case in OnUpdate, so the window rests
    /// there until it is reset.
    /// </summary>
    private enum State
    {
        None,
        Wait,
        MinorDlgInit,
        MinorDlg,
        PaymentCheck,
        CrystalDownload,
        CrystalList,
        NotBuy,
        BuyDialog,
        MaidError,
        AlchemyMaidError,
        WorkerDlg,
        TresureItemDlg,
        TresureItemWarnDlg,
        SpecialItemDlg,
        AlchemyDlg,
        Error,
        End,
    }

    /// <summary>The account overlay's panel that the name-change card opens.</summary>
    [Setting] public Node? ChangeNamePanel { get => field ?? Scene.Find("GUI/ChangeName"); set; }

    /// <summary>
    /// A missing fortress counts as level 0.
    /// </summary>
    internal static int FortressLevel => MapManager.GetFacilityData(FacilityType.Fortress)?.GetLevel() ?? 0;

    private static FacilityItemManager m_pFacilityItemMng => FacilityItemManager.Instance;
    private Node m_pBackButton => Node.Child("Window/BackBtn");
    private Node m_pCloseButton => Node.Child("Window/CloseBtn");
    /// <summary>
    /// The plates are compared with the wallets in each frame, so the component is looked up once
    /// and then kept.
    /// </summary>
    private PlateMenuBase m_pGoldNumUI => field ??= Node.Get<PlateMenuBase>("Window/GoldNumUI");
    private PlateMenuBase m_pManaNumUI => field ??= Node.Get<PlateMenuBase>("Window/ManaNumUI");
    private PlateMenuBase m_pResourceNumUI => field ??= Node.Get<PlateMenuBase>("Window/ResourceNumUI");
    private PlateMenuBase m_pCrystalUI => field ??= Node.Get<PlateMenuBase>("Window/CrystalUI");

    public bool IsEnd() => m_eState == State.End;
    public bool IsClose() => m_bClose;
    public bool IsBack() => m_bBack;
    public bool IsShop() => m_bShop;
    public bool IsAlchemyStart() => m_bAlchemy;
    public string GetSelectItem() => m_eSelectItem;
    public FacilityMenuBtn? GetSelectItemData() => m_pSelectItem;
    public MonumentType GetMonumentType() => m_pSelectItem?.GetMonumentType() ?? MonumentType.None;
    public bool IsVitaMonument() => m_pSelectItem?.IsVitaMonument() ?? false;
    public List<UseAssetCostItem> GetCostList() => m_pAssetCostList;
    public void ClearCostList() => m_pAssetCostList.Clear();
    public void OnBackButtonClick() => PikOnButtonClick(m_pBackButton);
    public void OnCloseButtonClick() => PikOnButtonClick(m_pCloseButton);

    /// <summary>The window never asks for a restart.</summary>
    public bool IsRestart() => false;

    /// <summary>Store purchases run in <see cref="IAPManager"/>, after the window has ended.</summary>
    public bool IsPurchaseProc() => false;

    /// <summary>Nothing here depends on a pause.</summary>
    public void SetPauseState()
    {
    }

    /// <param name="pBaseClass">The alchemy lab on its tab; otherwise null.</param>
    public void Reset(FacilityAssetMenuKind eMenuType, FacilityBaseClass? pBaseClass)
    {
        (m_eMenuType, m_pBaseClass) = (eMenuType, pBaseClass);
        // The same window is opened again and again; a flag left from the last visit would make
        // the owner act on an old answer.
        m_bShop = m_bAlchemy = m_bClose = m_bBack = false;
        // Has to come before the tab is filled: starting a tab may move the state on, and setting
        // Wait afterwards would undo that.
        _ReturnToWait();
        Node.Get<Label>("Window/Title").Text = MessageManager.GetText(_GetTitle(eMenuType));
        m_pBackButton.Active = eMenuType != FacilityAssetMenuKind.Alchemy;

        // The previous tab's buttons are released before the new tab creates its own, and the row
        // starts again from its beginning.
        ReleaseButton();
        m_pScrollViewBase.ResetPosition();
        switch (eMenuType)
        {
            case FacilityAssetMenuKind.Treasure: _InitTreasureButton(); break;
            case FacilityAssetMenuKind.Alchemy: _InitAlchemyButton(); break;
            case FacilityAssetMenuKind.Crystal: _StartCrystalDownload(); break;
            default: _InitButton(); break;
        }

        // Shows the right amounts at once instead of waiting for the first OnUpdate.
        _UpdatePlates();
    }

    public void PikOnButtonClick(Node pButton)
    {
        // Presses made while a dialog, download or payment is under way are dropped, not queued.
        if (m_eState is not (State.Wait or State.CrystalList))
            return;

        if (pButton == m_pBackButton || pButton == m_pCloseButton)
        {
            // The back key ends up here too, through OnBackButtonClick, so a card lesson blocks it
            // as well.
            if (IsCardLesson)
                return;
            _PlaySE(SE_LIST.SYS_CANCEL);
            (m_bSelected, m_bBack, m_bClose) = (true, pButton == m_pBackButton, pButton == m_pCloseButton);
        }
        else if (pButton.FindInParents<FacilityMenuBtn>() is { } pCard)
        {
            // A smaller button inside a card is the card's own business. A press on the card
            // itself turns it back if its reverse is showing; otherwise it counts as a choice only
            // when the card can be pushed.
            if (pButton != pCard.Node)
                pCard.PikOnButtonClick(pButton);
            else if (pCard.GetDispType() == FacilityMenuBtn.DispType.Back)
                pCard.ReturnBtnClick();
            else if (pCard.IsPush())
                _PressCard(pCard);
        }
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            // Lets a window that was never reset start accepting presses after its first frame.
            case State.None: m_eState = State.Wait; break;
            case State.Wait: _StepSelection(); break;
            case State.MinorDlgInit: _StepMinorDlgInit(); break;
            case State.MinorDlg: _StepMinorDlg(); break;
            case State.PaymentCheck: _SendPaymentCheckProc(); break;
            case State.CrystalDownload: _StepCrystalDownload(); break;
            case State.CrystalList: _StepCrystalList(); break;
            case State.NotBuy or State.MaidError or State.AlchemyMaidError: _StepRefusal(); break;
            case State.BuyDialog: _StepBuyDialog(); break;
            case State.WorkerDlg: _StepWorkerDlg(); break;
            // The confirmations share one step and differ only in the purchase that is handed to
            // it.
            case State.TresureItemDlg or State.TresureItemWarnDlg: _StepConfirmation(_BuyPack); break;
            case State.SpecialItemDlg: _StepConfirmation(_BuySpecialItem); break;
            case State.AlchemyDlg: _StepConfirmation(_BuyConversion); break;
            case State.Error: _StepError(); break;
        }

        // Runs after the state's step, so a payment made in this frame is already visible on the
        // plates.
        _UpdatePlates();
    }

    private static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);

    private static Msg _GetTitle(FacilityAssetMenuKind eMenuType) => eMenuType switch
    {
        FacilityAssetMenuKind.Factory => Msg.IFO_SHOP_FACTORY_BTN,
        FacilityAssetMenuKind.Decoration => Msg.IFO_SHOP_DECO_BTN,
        FacilityAssetMenuKind.Offense => Msg.IFO_SHOP_OFFENSE_BTN,
        FacilityAssetMenuKind.Defense => Msg.IFO_SHOP_DEFENSE_BTN,
        FacilityAssetMenuKind.Shield => Msg.IFO_SHOP_SHIELD_BTN,
        FacilityAssetMenuKind.Alchemy => Msg.IFO_ALCHEMY_TITLE,
        _ => Msg.IFO_SHOP_TRASURE_BTN,
    };

    /// <summary>
    /// The back key is tried first and only sets the flags; leaving follows in the next frame.
    /// During a card lesson the key press is used up without effect.
    /// </summary>
    private void _StepSelection()
    {
        if (Input.TryTakeBack())
        {
            OnBackButtonClick();
            return;
        }

        if (!m_bSelected)
            return;
        // From the crystal list, back returns to the Treasure tab. Reset clears m_bBack on the
        // way, so the owner does not see it as leaving the shop.
        if (m_bBack && m_eState == State.CrystalList)
            Reset(FacilityAssetMenuKind.Treasure, null);
        else if (m_bBack || m_bClose)
            m_eState = State.End;
        else if (m_pSelectItem != null)
            _Select(m_pSelectItem);
    }

    private void _Select(FacilityMenuBtn pCard)
    {
        m_eSelectItem = pCard.m_itemID;
        switch (m_eMenuType)
        {
            case FacilityAssetMenuKind.Shield: _AskForSpecialItem(pCard); break;
            case FacilityAssetMenuKind.Crystal: _BuyFromStore(pCard); break;
            // The crystal offer must be tested before the general Treasure case, which would
            // otherwise treat it as a pack.
            case FacilityAssetMenuKind.Treasure when m_eSelectItem == ShopItemID.BuyCrystal: _OpenStore(); break;
            case FacilityAssetMenuKind.Treasure: _AskForPack(pCard); break;
            default:
                // The lesson moves on only when its card is accepted, and the check must precede
                // NextStep because that changes the step it reads.
                if (IsCardLesson)
                    m_pTutorial.NextStep();
                m_eState = State.End;
                break;
        }
    }

    // The press goes too: left waiting, it would select the next card that is merely remembered for a top-up.
    private void _ReturnToWait() => (m_eState, m_bSelected, m_pSelectItem, m_eSelectItem) = (State.Wait, false, null, "");

    /// <summary>
    /// InitNumber is called only for a plate whose figures differ, so an unchanged wallet costs two
    /// comparisons a frame.
    /// </summary>
    private void _UpdatePlates()
    {
        _ShowWallet(m_pGoldNumUI, GlobalVariable.GetGoldValue());
        _ShowWallet(m_pManaNumUI, GlobalVariable.GetManaValue());
        _ShowWallet(m_pResourceNumUI, GlobalVariable.GetResourceInfoValue());
        // Both crystal counts appear as one sum, passed as number and maximum alike: 30 and 20
        // give 50 and 50.
        var iCrystals = GlobalVariable.GetFreeCrystalValue() + GlobalVariable.GetiCrystalValue();
        if (iCrystals != m_pCrystalUI.m_iNumber)
            m_pCrystalUI.InitNumber(iCrystals, iCrystals, true);

        static void _ShowWallet(PlateMenuBase pPlate, NumberInfo pWallet)
        {
            // The maximum is compared as well, since a wallet's capacity can change while its
            // amount stays the same.
            if (pPlate.m_iNumber != pWallet.m_iValue || pPlate.m_iMaxNumber != pWallet.m_iMaxValue)
                pPlate.InitNumber(pWallet);
        }
    }
}
