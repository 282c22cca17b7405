/*
 * Fits the build shop to the tutorial's current step: which cards stay open, where the arrows
 * stand and when leaving is refused. The step is read from TutorialManager on each use, so nothing
 * here remembers it. _GuidePlayer chooses the lesson's branch, then points and locks through the
 * helpers. Those work on m_pButtonList, so the tab's cards must exist before it runs.
 */
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// What the tutorial allows in the shop, and where it points.
public sealed partial class FacilityMenuManager
{
    private const float ArrowHeight = 200;
    private const int LessonTowerGold = 200;

    private readonly ButtonArrows m_pTutorialArrowList = new();

    private static TutorialManager m_pTutorial => TutorialManager.Instance;
    private static TutorialParam NowParam => m_pTutorial.GetNowParam();

    /// <summary>The current step waits for one card, and lets nobody leave.</summary>
    private static bool IsCardLesson => LessonFacility != null || NowParam == SHOP_ITEM_WORKER_BTN;

    /// <summary>
    /// Null means that the step names no facility; IsCardLesson, _LessonAllows and _GuidePlayer
    /// rely on that to tell the lessons apart.
    /// </summary>
    private static FacilityType? LessonFacility => NowParam switch
    {
        SHOP_ITEM_BLOCK_BTN => FacilityType.Block,
        SHOP_ITEM_GOLDPOMP_BTN => FacilityType.GoldPomp,
        SHOP_ITEM_MANAPOMP_BTN => FacilityType.ManaPomp,
        SHOP_ITEM_HEROBASE_BTN => FacilityType.HeroBase,
        SHOP_ITEM_ARCHER_TOWER_BTN => FacilityType.ArrowTower,
        _ => null,
    };

    private static bool _IsLessonSite(FacilityMenuBtn pCard) =>
        pCard.m_eFacilityType is FacilityType.Block or FacilityType.Inn or FacilityType.GuardCamp;

    /// <summary>
    /// In the last arm a step without a lesson facility lets each card pass, while the block step
    /// passes only Block cards.
    /// </summary>
    private static bool _LessonAllows(FacilityMenuBtn pCard) => NowParam switch
    {
        SHOP_ITEM_WORKER_BTN => pCard.m_itemID == ShopItemID.Worker,
        SAKABA_ETC_PLACE => _IsLessonSite(pCard),
        _ => LessonFacility is not { } eType || pCard.m_eFacilityType == eType,
    };

    private void _GuidePlayer()
    {
        // With no tutorial step in progress nothing is locked; only the Factory tab may still get
        // arrows.
        if (!m_pTutorial.m_bProcess)
        {
            if (m_eMenuType == FacilityAssetMenuKind.Factory)
                _PointAtMissingPumps();
        }
        else if (LessonFacility is { } eType)
        {
            if (eType == FacilityType.ArrowTower)
                _GrantTowerGold();
            _PointAt(eType);
            _LockAllBut(_LessonAllows);
        }
        else if (NowParam == SAKABA_ETC_PLACE)
        {
            _GuideToSites();
        }
        else if (NowParam == SHOP_ITEM_WORKER_BTN && m_pButtonList is [.., var pLast])
        {
            // The worker card is found by its place at the end of the row, not by its id.
            m_pTutorialArrowList.PointAt(pLast.Node, ArrowHeight);
            _LockAllBut(pCard => pCard == pLast);

            // The row is wider than the window, and the only way on is at its end.
            m_pScrollViewBase.ScrollToEnd();
        }
    }

    private void _GuideToSites()
    {
        FacilityType? eSite = m_eMenuType switch
        {
            FacilityAssetMenuKind.Defense => FacilityType.GuardCamp,
            FacilityAssetMenuKind.Offense => FacilityType.Inn,
            FacilityAssetMenuKind.Decoration => FacilityType.Block,
            _ => null,
        };
        // On a tab without a site of its own eSite is null, so the three lesson sites stay open
        // there and no arrow is set.
        _LockAllBut(pCard => _IsLessonSite(pCard) && (eSite == null || pCard.m_eFacilityType == eSite));
        if (eSite is { } eType && ShopMenuManager.IsStillToBuild(eType))
            _PointAt(eType);
    }

    private void _PointAtMissingPumps()
    {
        foreach (var ePump in (FacilityType[])[FacilityType.GoldPomp, FacilityType.ManaPomp])
        {
            if (MapManager.GetFacilityCount(ePump) < 1 && _GetItem(ePump) is { } pCard)
                m_pTutorialArrowList.PointAt(pCard.Node, ArrowHeight);
        }
    }

    private void _GrantTowerGold()
    {
        // With 150 gold the player gets 50; with 200 or more nothing is added or saved, so
        // repeating the lesson cannot pile up gold.
        var iMissing = LessonTowerGold - GlobalVariable.GetGoldValue().GetValue();
        if (iMissing <= 0)
            return;
        GlobalVariable.AddAssetCost(AssetCostKind.Gold, iMissing);
        Upload.AddSyncPlayerSaveData();
        _RefreshCostColors();
    }

    private void _PointAt(FacilityType eType)
    {
        if (_GetItem(eType) is not { } pCard)
            return;
        m_pTutorialArrowList.PointAt(pCard.Node, ArrowHeight);
        m_pScrollViewBase.CenterOn(pCard.Node);
    }

    /// <summary>
    /// Cards that pass the test are left as they are, so a second call with another rule can only
    /// narrow the choice.
    /// </summary>
    private void _LockAllBut(Predicate<FacilityMenuBtn> pIsOpen) =>
        m_pButtonList.FindAll(pCard => !pIsOpen(pCard)).ForEach(pCard => pCard.Lock());
}
