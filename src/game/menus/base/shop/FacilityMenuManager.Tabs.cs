/*
 * Builds the cards of each tab from the item tables and the player's data. Each builder clones the
 * template through _AddCard, initializes the card, locks what can't be had yet, and lays out the
 * grid once the cards are in place. m_pButtonList holds the cards on show and is emptied by
 * ReleaseButton. Buildings, decorations and the shield tab go through _InitButton, while treasure
 * and alchemy have builders of their own.
 */
namespace Velmora.Game;

// Filling the tabs with cards.
public sealed partial class FacilityMenuManager
{
    // Rows of the worker table; the ones before them price the next single worker.
    private const int WorkerPairRow = 5;
    private const int LateWorkerPairRow = 6;
    private const int WorkerTrioRow = 7;
    private const int FirstWorkers = 2;

    private readonly List<FacilityMenuBtn> m_pButtonList = [];

    private ScrollView m_pScrollViewBase => Node.Get<ScrollView>("Button");
    private Grid m_pScrollGridBase => Node.Get<Grid>("Button/Grid");
    private Node m_pButtonBaseObj => Node.Child("Button/Grid/item");

    /// <summary>
    /// Evaluated lazily for the tab in m_eMenuType, so each enumeration reads the table again.
    /// </summary>
    private IEnumerable<FacilityItem> Rows =>
        Enumerable.Range(0, m_pFacilityItemMng.GetItemNum(m_eMenuType)).Select(i => m_pFacilityItemMng.GetItem(m_eMenuType, i));

    public void ReleaseButton()
    {
        m_pTutorialArrowList.Clear();
        foreach (var pCard in m_pButtonList)
        {
            pCard.Release();
            pCard.Node.Destroy();
        }

        // Done after the loop, because changing a list while foreach walks it throws.
        m_pButtonList.Clear();
    }

    private static void _TestAllowance(FacilityMenuBtn pCard)
    {
        var eType = pCard.m_eFacilityType;
        if (m_pFacilityItemMng.IsFacilityCreate(FortressLevel, FacilityItemManager.GetOwnedCount(eType), eType, out var iRank))
            return;
        pCard.Lock();
        // Has to follow Lock, which writes an empty reason over the label. A rank of 0 is shown as
        // the final limit, any other as the fortress level needed.
        pCard.SetGrayOutLabel(iRank);
    }

    private FacilityMenuBtn? _GetItem(FacilityType eFacilityType) =>
        m_pButtonList.Find(pCard => pCard.m_eFacilityType == eFacilityType);

    private FacilityMenuBtn _AddCard(string? strName = null)
    {
        var pCard = m_pButtonBaseObj.Clone(m_pScrollGridBase.Node, active: true).Get<FacilityMenuBtn>();
        // The number is taken before the card joins the list, so the first is item000.
        pCard.Node.Name = strName ?? $"item{m_pButtonList.Count:000}";
        m_pButtonList.Add(pCard);
        return pCard;
    }

    private void _InitButton()
    {
        foreach (var pRow in Rows)
        {
            var eType = pRow.m_eFacilityType;
            // Stairs get no card, and monuments and special decorations are added from what the
            // player owns, not from the table.
            if (MapManager.IsBlockStaircaseType(eType) || MapManager.IsMonument(eType) || MapManager.IsSpDeco(eType))
                continue;

            var pCard = _AddCard();
            pCard.Initialize(pRow);
            // Worker, friend and recovery rows aren't buildings, so the limit per fortress level
            // isn't applied to them.
            if (!pCard.IsCapacityMax()
                && pRow.m_itemID is not (ShopItemID.Worker or ShopItemID.AddFriend or ShopItemID.AddRecovery))
                _TestAllowance(pCard);
        }

        if (m_eMenuType == FacilityAssetMenuKind.Decoration)
            _AddOwnedDecorations();
        else if (m_eMenuType == FacilityAssetMenuKind.Shield)
            _AddWorkerCards();

        // Runs after the extra cards have been added, so that they get a place in the grid too.
        m_pScrollGridBase.Layout();
        _GuidePlayer();
    }

    private void _AddOwnedDecorations()
    {
        foreach (var pOwned in GlobalVariable.GetMonumentSaveData())
        {
            if (GlobalVariable.m_bActiveMonument && pOwned.m_eType != MonumentType.None)
                _AddCard().Initialize(pOwned.m_eType, pOwned.m_iNum);
        }

        foreach (var pInfo in SpecialDecoManager.m_pSpDecoList.Where(pInfo => pInfo.IsEventTime()))
        {
            var pOwned = GlobalVariable.GetSpDecoSaveInfo(SpecialDecoManager.GetFacilityType(pInfo.m_eType));
            // A missing save entry is null and fails the pattern, so it needs no check of its own.
            if (pOwned is { m_iNum: > 0, m_eType: not FacilityType.None })
                _AddCard($"addSpItem{m_pButtonList.Count:000}").Initialize(pInfo.m_eType, pOwned.m_iNum);
        }
    }

    private void _AddWorkerCards()
    {
        var iWorkers = GlobalVariable.GetWorkerNum();
        // The worker count doubles as the row number: with 2 workers the offers of one, two and
        // three read rows 2, 5 and 7; with 3 workers, one and two read rows 3 and 6.
        _Offer(1, iWorkers);
        // During the tutorial just the single worker is offered.
        if (m_pTutorial.m_bProcess)
            return;
        _Offer(2, iWorkers == FirstWorkers ? WorkerPairRow : LateWorkerPairRow);
        if (iWorkers == FirstWorkers)
            _Offer(3, WorkerTrioRow);

        void _Offer(int iAdded, int iRow)
        {
            // An offer that would exceed the maximum, or whose row is missing, gets no card.
            if (iWorkers + iAdded <= GlobalVariable.MaxWorkers && m_pFacilityItemMng.GetWorkerItem(iRow) is { } pRow)
                _AddCard($"AddWorker{iAdded - 1:000}").Initialize(pRow, iAdded);
        }
    }

    private void _InitTreasureButton()
    {
        if (GlobalVariable.IsPaymentService())
            _AddCard().InitBuyCrystal();
        foreach (var pRow in Rows.Where(pRow => !ShopItemID.IsCrystalPack(pRow.m_itemID)))
            _AddCard().Initialize(pRow);

        // The lock needs the cards in place, so it comes after both kinds have been added.
        if (NowParam == TutorialParam.SAKABA_ETC_PLACE)
            _LockAllBut(_IsLessonSite);
        m_pScrollGridBase.Layout();
    }

    private void _InitAlchemyButton()
    {
        // Shows conversions one level ahead: a lab of level 2 lists rows up to level 3. Without a
        // base the level counts as 0, and rows up to level 1 appear.
        var iShownLevel = (m_pBaseClass?.GetLevel() ?? 0) + 1;
        foreach (var pRow in m_pFacilityItemMng.m_pAlchemyLabList.Where(pRow => pRow.m_iLevel <= iShownLevel))
            _AddCard().Initialize(pRow);
        m_pScrollGridBase.Layout();
    }
}
