/*
 * Shows the information or upgrade window of the selected facility and turns the player's answer
 * into a running upgrade, a purchase offer or a message. _ShowFacilityWindow opens the window and
 * sets the state; the two step methods then read the window's flags and choose what follows. A
 * hero base is charged in _UpgradeHeroBase, while another facility must already be charged by its
 * window when _UpgradeFacility runs. Both paths meet in _StartUpgrade, which sets the finishing
 * time and sends a worker. The steps work on Selected, so it must stay the same facility from
 * opening the window to starting the upgrade.
 */
namespace Velmora.Game;

// The information and upgrade windows of the selected facility, and starting the upgrade that they ask for.
public sealed partial class MapEditorProc
{
    /// <summary>
    /// The stock that the PreMulti lesson guarantees: a player with 120 mana is given 180, one with
    /// 300 or more nothing.
    /// </summary>
    private const int LessonUpgradeMana = 300;
    private const float UpgradeIconLift = 8f;

    private void _OpenFacilityWindow(bool bUpgrade)
    {
        _Hide(m_pOparationMenuMng);
        _ShowFacilityWindow(bUpgrade);
        if (Selected is HeroBaseClass)
            return;

        _AdvanceTutorial(NowParam == TutorialParam.UPGRADE_BTN, bArrowOff: true);
        // Measured after the tutorial has advanced; zero or less means that the stock already
        // suffices.
        var iMissing = LessonUpgradeMana - GlobalVariable.GetManaValue().GetValue();
        if (m_pTutorialMng.m_bProcess && m_pTutorialMng.IsTutorialProgress(Tutorial.PreMulti) && iMissing > 0)
        {
            GlobalVariable.AddAssetCost(AssetCostKind.Mana, iMissing);
            m_pAutoUploadProc.AddSyncPlayerSaveData();
            m_pInfomationMenuMng.Reflesh();
            // Initialised a second time, because the first time came before the mana was added.
            _ShowFacilityWindow(bUpgrade);
        }
    }

    /// <summary>
    /// The state must match the window shown, as it decides which step method fits. A hero base has
    /// one state for both uses; other facilities have one for each.
    /// </summary>
    private void _ShowFacilityWindow(bool bUpgrade)
    {
        if (Selected is HeroBaseClass pBase)
        {
            _Show(m_pHeroBaseInfoMenuMng)
                .Initialize(pBase, bUpgrade ? HeroInfoMenuType.UPGRADE : HeroInfoMenuType.INFOMATION, this);
            m_eState = MapEditorState.HeroBaseInfoMenu;
        }
        else
        {
            _Show(m_pFactoryInfoMenuMng)
                .Initialize(this, Selected, bUpgrade ? FactoryInfoMenuType.Upgrade : FactoryInfoMenuType.Infomation);
            m_eState = bUpgrade ? MapEditorState.FactoryUpgradeMenu : MapEditorState.FactoryInfomationMenu;
        }
    }

    private void _ReopenUpgradeWindow()
    {
        _HideDialog();
        _ShowFacilityWindow(bUpgrade: true);
    }

    /// <summary>
    /// Waits for the window to close, then takes the first flag that is set: paid upgrade, missing
    /// resources, no free worker. With none set the player just closed it.
    /// </summary>
    private void _StepFactoryUpgradeMenu()
    {
        var pWindow = m_pFactoryInfoMenuMng;
        if (!pWindow.m_bClose)
            return;
        _Hide(pWindow);
        if (pWindow.IsUpgrade())
            _UpgradeFacility(Selected);
        else if (pWindow.IsUpgradeDis())
            _OfferShortfall(pWindow.m_eUpgradeCostType, pWindow.m_iUpgradeCostValue, pWindow.GetEnoughCostCount());
        else if (pWindow.m_bWarkFlag)
            _TellWorkersBusy();
        else
            _CloseMenuWindow();
    }

    /// <summary>
    /// Unlike the other window, this one is acted on as soon as an upgrade or worker flag is set,
    /// without waiting for m_bClose. Selected must be a hero base, or the cast throws.
    /// </summary>
    private void _StepHeroBaseInfoMenu()
    {
        var (pWindow, pBase) = (m_pHeroBaseInfoMenuMng, (HeroBaseClass)Selected);
        var bWanted = pWindow.IsUpgrade() || pWindow.IsUpgradeDis();
        if (!bWanted && !pWindow.m_bWorker)
        {
            _CloseWhen(pWindow.m_bClose);
            return;
        }

        // Hidden before branching, since the dialogs and the upgrade take over from here. A
        // pending hero upgrade is asked about before affordability matters; _UpgradeDespiteRankUps
        // checks the costs itself.
        _Hide(pWindow);
        if (!bWanted)
            _TellWorkersBusy();
        else if (pBase.IsHeroUpgrade())
            _Ask(Question.UpgradeHeroBase, Msg.DLG_HEROBASE_CHANGE_UP_TITLE, _Text(Msg.DLG_HEROBASE_CHANGE_UP_MSG));
        else if (pWindow.IsUpgrade())
            _UpgradeHeroBase(pBase);
        else
            _OfferShortfall(pWindow.m_eUpgradeCostType, pWindow.m_iUpgradeCostValue, pWindow.GetEnoughCostCount());
    }

    /// <summary>Starts an upgrade that the window has already charged for.</summary>
    private void _UpgradeFacility(FacilityBaseClass pLifted)
    {
        _StartUpgrade(pLifted);
        // Starting may already have completed the upgrade and replaced the lifted object, so the
        // icon and the update go to whatever now stands on its cell.
        var pFacility = _FindSuccessor(pLifted);
        if (pFacility.IsBlockObject())
            _ShowBlockUpgrade(pFacility);
        m_pAutoUploadProc.AddSyncUnitSaveData();
        m_pAutoUploadProc.AddSyncMagicSaveData();
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        pFacility.QueueUpdate();
        _AdvanceTutorial(NowParam == TutorialParam.INFO_UPGRADE_BTN, bArrowOff: true);
        // If the lifted object was replaced, the windows are not closed from here.
        _CloseWhen(pLifted.IsAlive());
    }

    /// <summary>
    /// Charges for the next level, then starts it. The price is read from the present level, so it
    /// must be taken before anything raises that level. The charge itself skips the check, which
    /// leaves affordability to the callers.
    /// </summary>
    private void _UpgradeHeroBase(HeroBaseClass pBase)
    {
        foreach (var (eKind, iAmount) in _GetCosts(pBase, pBase.m_iLevel + 1))
            GlobalVariable.UseAssetCost(eKind, iAmount, bNotCheck: true);
        pBase.m_bUpgradeFlag = true;
        _StartUpgrade(pBase);
        _CloseMenuWindow();
    }

    /// <summary>
    /// Gathers the kinds that fall short, so the shop offer covers them together. The hero upgrade
    /// is cancelled after this test, so a shortage leaves it untouched.
    /// </summary>
    private void _UpgradeDespiteRankUps(HeroBaseClass pBase)
    {
        AssetCostKind[] eMissing = [.. _GetCosts(pBase, pBase.m_iLevel + 1)
            .Where(cost => !GlobalVariable.IsSufficientAssetCost(cost.Kind, cost.Amount)).Select(cost => cost.Kind)];
        if (eMissing.Length > 0)
        {
            _OfferShop(eMissing);
            return;
        }

        pBase.CanselHeroUpgrade();
        _UpgradeHeroBase(pBase);
    }

    private void _StartUpgrade(FacilityBaseClass pFacility) =>
        _StartConstruction(pFacility, pFacility.GetItem().CreateTimeSpan(pFacility.m_iLevel + 1), bNewObject: false);

    /// <summary>
    /// The facility stores a finishing time, not a duration. A worker is sent when SetUpgradeTime
    /// returns true; if none is free, the time still stands and nobody walks over.
    /// </summary>
    private void _StartConstruction(FacilityBaseClass pFacility, TimeSpan tDuration, bool bNewObject)
    {
        if (pFacility.SetUpgradeTime(GlobalVariable.GetNowTime() + tDuration, bNewObject))
            _GetFreeWorker()?.InitWorkerState(pFacility);
    }

    /// <summary>A lifted facility whose upgrade completes is put back at once; this finds what stands for it.</summary>
    private static FacilityBaseClass _FindSuccessor(FacilityBaseClass pLifted)
    {
        // The cell is the one link between the lifted object and its replacement. If the map has
        // nothing there, the lifted object itself is returned, so the result is not null.
        var (x, y) = (pLifted.m_sBlockPos.x, pLifted.m_sBlockPos.y);
        if (pLifted.IsAlive())
            return pLifted;
        return (pLifted.IsBlockObject() ? MapManager.GetBlockData(x, y)
            : pLifted.IsTrapObject() ? MapManager.GetTrapData(x, y)
            : MapManager.GetFacilityData(x, y, false)) ?? pLifted;
    }

    /// <summary>
    /// Pairs the row's two parallel arrays by index and drops the unused slots: kinds [Mana, None]
    /// with amounts [500, 0] give just (Mana, 500).
    /// </summary>
    private static IEnumerable<(AssetCostKind Kind, int Amount)> _GetCosts(FacilityBaseClass pFacility, int iLevel)
    {
        var pRow = pFacility.GetItem().GetLevelItem(iLevel);
        return pRow.m_eCostKind.Zip(pRow.m_iCostNum).Where(cost => cost.First != AssetCostKind.None);
    }

    // Better ground strengthens what stands on it, so the arrow rises from those too.
    private static void _ShowBlockUpgrade(FacilityBaseClass pBlock)
    {
        var (x, y) = (pBlock.m_sBlockPos.x, pBlock.m_sBlockPos.y);
        Rise(pBlock.GetPosition());
        // Looks at this column and the next. One facility found on both is the same object twice,
        // and Distinct keeps it from getting two icons; OfType drops empty cells.
        FacilityBaseClass?[] pAbove = [MapManager.GetFacilityData(x, y, true), MapManager.GetFacilityData(x + 1, y, true)];
        foreach (var pFacility in pAbove.OfType<FacilityBaseClass>().Distinct())
        {
            if (!MapManager.IsFacilityDecoType(pFacility.m_eFacilityType))
                Rise(pFacility.GetPosition() + new Vector3(0f, UpgradeIconLift, 0f));
        }

        static void Rise(Vector3 vPos) => Assets.Create("Prefab/UI/UpgladeIcon").Get<UpNumberClass>().Initialize(vPos);
    }

    /// <summary>Offers the first missing resource. With several missing, only as much as the stores can hold.</summary>
    private void _OfferShortfall(AssetCostKind[] eKinds, int[] iAmounts, int iMissingKinds)
    {
        foreach (var (eKind, iNeed) in eKinds.Zip(iAmounts).Where(cost => cost.First != AssetCostKind.None))
        {
            // A kind without a stock has no amount to top up, so it leads to the shop instead.
            if (GlobalVariable.GetAssetValue(eKind) is not { } pStock)
            {
                _OfferShop(eKind);
                return;
            }

            // With need 5000, room for 3000 and 1000 in stock, the offer is 4000 if this is the
            // one missing kind, but 2000 if there are more. Zero or less moves on to the next
            // kind.
            var iShort = (iMissingKinds < 2 ? iNeed : Math.Min(iNeed, pStock.GetMaxValue())) - pStock.GetValue();
            if (iShort > 0)
            {
                _OfferResource(Question.BuyForUpgrade, eKind, iShort);
                return;
            }
        }

        // Reached when the capped need is met for each kind, for example need 5000 with a full
        // store of 3000: buying cannot help until the stores grow.
        _Ask(Question.StoresTooSmall, Msg.DLG_GOTO_SHOP_TITLE_01, _Text(Msg.DLG_RESOURECE_NOT_ENOUGH), BtnType.OkBtn);
    }

    // With nothing else missing the upgrade follows at once, without a second question.
    private void _BuyForUpgrade()
    {
        if (!_TryBuyResource())
            return;
        _HideDialog();
        // A count of 1 is the kind just bought; a higher count reopens the window so that the rest
        // can be offered.
        if (Selected is HeroBaseClass pBase && m_pHeroBaseInfoMenuMng.GetEnoughCostCount() == 1)
        {
            _UpgradeHeroBase(pBase);
        }
        else if (Selected is not HeroBaseClass && m_pFactoryInfoMenuMng.GetEnoughCostCount() == 1)
        {
            // This path bypasses the window's own upgrade button, so the cost must be taken here;
            // _UpgradeHeroBase charges by itself.
            m_pFactoryInfoMenuMng.UseUpgradeCost();
            _UpgradeFacility(Selected);
        }
        else
        {
            _ShowFacilityWindow(bUpgrade: true);
        }
    }

    /// <summary>
    /// Below the worker limit the dialog has a shop button, and m_eDispShopType is set beforehand
    /// for it; at the limit there is nothing to buy, so it has just OK.
    /// </summary>
    private void _TellWorkersBusy()
    {
        m_eDispShopType = ShopMenuDisp.ShopShield;
        if (GlobalVariable.GetWorkerNum() < GlobalVariable.MaxWorkers)
            _Ask(Question.None, Msg.DLG_MAID_ERROR_TITLE, _Text(Msg.DLG_MAID_VALUE_ERROR_MSG), BtnType.ShopBtn);
        else
            _Ask(Question.None, Msg.DLG_MAID_ERROR_TITLE, _Text(Msg.DLG_MAID_MAX_VALUE_ERROR_MSG), BtnType.OkBtn);
    }
}
