/*
 * _Ask and _AskToPay show the dialog, store the question and switch to the DialogBox state.
 * _StepDialogBox then waits for the dialog's flags, and on a yes _OnAccepted picks the action from
 * the question and the selected facility together. An action that costs something checks the stock
 * first and, if it falls short, puts another question in place of acting: a missing resource is
 * offered for crystals, and missing crystals lead to the shop.
 */
namespace Velmora.Game;

// The scene's own dialog. The controller remembers what it asked, so an answer can only do what the question offered.
public sealed partial class MapEditorProc
{
    private Question m_eQuestion;

    private enum Question
    {
        /// <summary>A notice, or an offer to visit the shop.</summary>
        None,
        StoresTooSmall,
        BuyForUpgrade,
        BuyForRemoval,
        UpgradeHeroBase,
        CancelRankUps,
        CancelResearch,
        CancelAlchemy,
        HurryResearch,
        RemoveObstacle,
        Boost,
        RearmTrap,
        RearmAllTraps,
    }

    /// <summary>
    /// Records no question and sets no state, so a caller that uses it directly has to set its own
    /// state and read the flags there.
    /// </summary>
    private void _ShowDialog(BtnType eType, Msg eTitle, string strMessage) =>
        _ShowDialog(eType, _Text(eTitle), strMessage, 0, BtnItemType.Crystal);

    private void _ShowDialog(BtnType eType, string strTitle, string strMessage, int iPrice, BtnItemType eItem)
    {
        _Show(m_pDialogBoxMng).Initialize(eType, strTitle, strMessage, false, iPrice, eItem, "");
        // Clears the flags so that the answer to an earlier dialog is not taken for the answer to
        // this one.
        m_pDialogBoxMng.AllFlagOff();
    }

    private void _HideDialog()
    {
        m_pDialogBoxMng.AllFlagOff();
        _Hide(m_pDialogBoxMng);
    }

    private void _Ask(Question eQuestion, Msg eTitle, string strMessage, BtnType eType = BtnType.SelectBtn)
    {
        _ShowDialog(eType, eTitle, strMessage);
        (m_eQuestion, m_eState) = (eQuestion, MapEditorState.DialogBox);
    }

    private void _AskToPay(Question eQuestion, string strTitle, string strMessage, int iPrice, BtnItemType eItem)
    {
        _ShowDialog(BtnType.CrystalBtn, strTitle, strMessage, iPrice, eItem);
        (m_eQuestion, m_eState) = (eQuestion, MapEditorState.DialogBox);
    }

    /// <summary>Offers the missing amount of a resource for crystals.</summary>
    private void _OfferResource(Question eQuestion, AssetCostKind eKind, int iMissing)
    {
        // The price and the kind are kept in the crystal manager, because _TryBuyResource pays and
        // credits from there without working them out again. Nothing else may overwrite them while
        // the offer is open.
        var iPrice = m_pCrystalManager.m_iLastCrystal = m_pCrystalManager.GetCrystal(iMissing, eKind);
        m_pCrystalManager.m_eLastCost = eKind;
        var strMessage = MessageManager.GetText(
            Msg.DLG_RESOURCE_BUY_MSG, Currency.GetName(eKind), GlobalVariable.NumberSpacing(iMissing),
                GlobalVariable.NumberSpacing(iPrice));
        _AskToPay(eQuestion, _Text(Msg.DLG_GOTO_SHOP_TITLE_01), strMessage, iPrice, BtnItemType.Crystal);
        m_pDialogBoxMng.SetResorceBuy(iMissing, true, eQuestion == Question.BuyForRemoval);
    }

    private void _OfferShop(params AssetCostKind[] eMissing)
    {
        var strNames = eMissing.Select(Currency.GetName).ToArray();
        // Takes one to three kinds: the last arm reads three names, so an empty call would fail
        // there and a fourth name would not be shown.
        _Ask(Question.None, Msg.DLG_GOTO_SHOP_TITLE_01, strNames.Length switch
        {
            1 => MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, strNames[0]),
            2 => MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_02, strNames[0], strNames[1]),
            _ => MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_03, strNames[0], strNames[1], strNames[2]),
        }, BtnType.ShopBtn);
    }

    /// <summary>Pays crystals and queues what they went on; false, with nothing paid, when there are too few.</summary>
    private static bool _TryPayCrystals(int iPrice, CrystalKind eKind, int iTarget)
    {
        if (!GlobalVariable.IsSufficientAssetCost(AssetCostKind.Crystal, iPrice))
            return false;
        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, iPrice);
        m_pAutoUploadProc.AddSyncUseCrystal(iPrice, eKind, iTarget);
        return true;
    }

    private void _StepDialogBox()
    {
        var pDialog = m_pDialogBoxMng;
        // A yes or a payment counts only once the dialog has closed, and closing it with neither
        // counts as a no. A wish for the shop is followed without waiting for that.
        if (pDialog.m_bClose)
        {
            (m_pNewObjectBaseClass as TrainingClass)?.m_bStop = false;
            if (pDialog.m_bOk || pDialog.m_bCrystal)
                _OnAccepted();
            else
                _CloseMenuWindow();
        }
        else if (pDialog.m_bShop)
        {
            _CloseMenuWindow();
            _OpenShop(m_eDispShopType);
        }
    }

    private void _OnAccepted()
    {
        // The facility is matched along with the question. If the selection has gone or is of
        // another kind, or the research has ended in the meantime, the pair falls through to the
        // default, which only closes the window.
        switch (m_eQuestion, m_pNewObjectBaseClass)
        {
            case (Question.StoresTooSmall, not null): _ReopenUpgradeWindow(); break;
            case (Question.BuyForUpgrade, not null): _BuyForUpgrade(); break;
            case (Question.BuyForRemoval, { } pObstacle): _BuyForRemoval(pObstacle); break;
            case (Question.RemoveObstacle, { } pObstacle): _PayForRemoval(pObstacle); break;
            case (Question.UpgradeHeroBase, HeroBaseClass pBase): _UpgradeDespiteRankUps(pBase); break;
            case (Question.HurryResearch, TrainingClass { IsResearching: true } pTraining): _HurryResearch(pTraining); break;
            case (Question.Boost, { } pFacility): _Boost(pFacility); break;
            case (Question.RearmTrap or Question.RearmAllTraps, not null):
                _Rearm(_GetTraps(m_eQuestion == Question.RearmAllTraps));
                break;
            case (Question.CancelRankUps, HeroBaseClass pBase):
                pBase.CanselHeroUpgrade();
                // The cancellations need no further step, so they share the default's closing of
                // the window.
                goto default;
            case (Question.CancelResearch, TrainingClass pTraining):
                pTraining.CanselResearch();
                goto default;
            case (Question.CancelAlchemy, AlchemyClass pLab):
                pLab.AlchemyCancel();
                goto default;
            default:
                _CloseMenuWindow();
                break;
        }
    }

    /// <summary>Carries out the offer of <see cref="_OfferResource"/>, or turns it into an offer of the shop.</summary>
    private bool _TryBuyResource()
    {
        if (!_TryPayCrystals(m_pCrystalManager.m_iLastCrystal, CrystalKind.Buy, (int)m_pCrystalManager.GetCrystalBuyTarget()))
        {
            _OfferShop(AssetCostKind.Crystal);
            return false;
        }

        // Reached only with the crystals paid. The amount comes from the dialog, where
        // _OfferResource put it.
        GlobalVariable.AddAssetCost(m_pCrystalManager.m_eLastCost, m_pDialogBoxMng.GetResourceBuyValue());
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        return true;
    }

    private void _HurryResearch(TrainingClass pTraining)
    {
        if (!_TryPayCrystals(m_pCrystalManager.m_iLastCrystal, CrystalKind.EtcShort, (int)CrystalShortTarget.Training))
        {
            _Ask(Question.None, Msg.DLG_GOTO_SHOP_TITLE, _Text(Msg.DLG_GOTO_SHOP_MSG), BtnType.ShopBtn);
            return;
        }

        // Both dates are set to the same present moment before the records are queued, so the
        // research is due at once.
        pTraining.m_completeDate = pTraining.m_tCompleteDate = GlobalVariable.GetNowTime();
        m_pAutoUploadProc.AddSyncMagicSaveData();
        pTraining.QueueUpdate();
        m_pAutoUploadProc.SendAllData();
        _PlaySE(SE_LIST.SYS_PURCHASE);
        _CloseMenuWindow();
    }

    private void _Boost(FacilityBaseClass pFacility)
    {
        // The price is read from the facility's level item at the moment of the yes, not from
        // m_iLastCrystal as in the other crystal payments here.
        if (!_TryPayCrystals(pFacility.GetLevelItem().GetPramC(), CrystalKind.Boost, (int)pFacility.GetCrystalBoostTarget()))
        {
            _OfferShop(AssetCostKind.Crystal);
            return;
        }

        pFacility.SetBoost(true);
        _CloseMenuWindow();
    }

    private void _Rearm(List<FacilityBaseClass> pTraps)
    {
        // Worked out once, before the loop clears m_bTrapUse, so that the sum checked is also the
        // sum paid.
        var iCost = _GetRearmCost(pTraps);
        if (!GlobalVariable.IsSufficientAssetCost(AssetCostKind.Gold, iCost))
        {
            _Ask(Question.None, Msg.DLG_TRAP_RECYCL_ERROR_TITLE, _Text(Msg.DLG_TRAP_RECYCL_ERROR_MSG), BtnType.ShopBtn);
            return;
        }

        foreach (var pTrap in pTraps)
        {
            pTrap.m_bTrapUse = false;
            pTrap.DispTrap();
            pTrap.QueueUpdate();
        }

        GlobalVariable.UseAssetCost(AssetCostKind.Gold, iCost);
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        m_pAutoUploadProc.SendAllData();
        _CloseMenuWindow();
    }

    private void _PayForRemoval(FacilityBaseClass pObstacle)
    {
        var pPrice = m_pFacilityItemMng.GetStageBlockWidthItem(pObstacle.m_iLevel)!;
        // With enough in stock the obstacle goes at once. Otherwise the shortfall is offered for
        // crystals: a price of 500 against a stock of 320 offers 180. A kind without a stock of
        // its own can only be sent to the shop.
        if (GlobalVariable.IsSufficientAssetCost(pPrice.GetCostType(), pPrice.GetCost()))
            _RemoveObstacle(pObstacle, pPrice);
        else if (GlobalVariable.GetAssetValue(pPrice.GetCostType()) is { } pStock)
            _OfferResource(Question.BuyForRemoval, pPrice.GetCostType(), pPrice.GetCost() - pStock.GetValue());
        else
            _OfferShop(pPrice.GetCostType());
    }

    private void _BuyForRemoval(FacilityBaseClass pObstacle)
    {
        // When the purchase fails, _TryBuyResource has already put up the offer of the shop, so
        // there is nothing left to do here.
        if (_TryBuyResource())
            _RemoveObstacle(pObstacle, m_pFacilityItemMng.GetStageBlockWidthItem(pObstacle.m_iLevel)!);
    }

    private void _RemoveObstacle(FacilityBaseClass pObstacle, StageBlockWidthItem pPrice)
    {
        // The check is skipped because both callers have just made sure of the stock, by testing
        // it or by buying what was missing.
        GlobalVariable.UseAssetCost(pPrice.GetCostType(), pPrice.GetCost(), bNotCheck: true);
        // FindAll builds a list of its own, so deleting facilities inside the loop does not
        // disturb it. The match is by type and cell, so pObstacle itself is among the results if
        // it is in the list.
        foreach (var pTwin in MapManager.m_pFacilityClassList.FindAll(pOther =>
            pOther.m_eFacilityType == pObstacle.m_eFacilityType && pOther.m_sBlockPos == pObstacle.m_sBlockPos))
        {
            m_pAutoUploadProc.AddRemovalObstacleData(pTwin);
            MapManager.DeleteFacility(pTwin.Node, false);
            Placing.Discard(pTwin);
        }

        m_pAutoUploadProc.AddRemovalObstacleData(pObstacle);
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        MapManager.BlockOnRemovalObstacle(pObstacle);
        MapManager.ReCreateRemovalObstacle(pObstacle);
        // The selection is dropped only after the map calls above, which still work with the
        // obstacle.
        _DropSelection();
        _CloseMenuWindow();
    }
}
