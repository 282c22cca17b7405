/*
 * Runs the shop, the facility cards behind it, the alchemy window and the stamina purchase as
 * states of m_eState. Each step polls its window's flags and returns while the player has not
 * decided, so it has to be called repeatedly. _OpenShop leads to the shop window, a chosen
 * category leads to the facility window, and a chosen card leads to placing, to new workers or
 * back. Costs gathered by the facility window stay unpaid until _PayShopCosts, while stamina is
 * paid in crystals directly from its own confirmation dialog.
 */
namespace Velmora.Game;

// The shop, and the other purchases that the controller settles: alchemy and stamina.
public sealed partial class MapEditorProc
{
    private ShopMenuDisp m_eDispShopType;
    private FacilityAssetMenuKind m_eShopMenuKind;
    private StaminaDialogBoxManager? m_pStaminaDlgMng;

    /// <summary>
    /// Only records the page and the state; the window opens when _StepShopMenuInit runs. That lets
    /// other steps call it while their own window is still showing.
    /// </summary>
    private void _OpenShop(ShopMenuDisp ePage)
    {
        m_eDispShopType = ePage;
        m_eState = MapEditorState.ShopMenuInit;
    }

    private void _StepShopMenuInit()
    {
        _Hide(m_pFacilityMenuMng);
        _Open(m_pShopMenuMng, MapEditorState.ShopMenu).Reset(m_eDispShopType);
        // The rest runs only when the tutorial was waiting for the shop button: its arrow goes and
        // the next lesson step starts.
        if (NowParam != TutorialParam.SHOP_BTN)
            return;
        m_pTutorialArrow2D?.Destroy();
        m_pTutorialArrow2D = null;
        m_pTutorialMng.NextStep();
    }

    private void _StepShopMenu()
    {
        if (!m_pShopMenuMng.IsEnd())
            return;
        // Null stands for an ending without a category, such as a plain close, and falls through
        // to the return to standby below.
        FacilityAssetMenuKind? eChosen = m_pShopMenuMng.m_eSelectItem switch
        {
            ShopMenuItem.Treasure => FacilityAssetMenuKind.Treasure,
            ShopMenuItem.Shield => FacilityAssetMenuKind.Shield,
            ShopMenuItem.Decoration => FacilityAssetMenuKind.Decoration,
            ShopMenuItem.Factory => FacilityAssetMenuKind.Factory,
            ShopMenuItem.Offense => FacilityAssetMenuKind.Offense,
            ShopMenuItem.Defense => FacilityAssetMenuKind.Defense,
            _ => null,
        };
        // The shop window stays visible here, because _StepFacilityMenuInit hides it just before
        // opening the cards.
        if (eChosen is { } eKind)
        {
            (m_eShopMenuKind, m_eState) = (eKind, MapEditorState.FacilityMenuInit);
            return;
        }

        _Hide(m_pShopMenuMng);
        // The page is remembered between visits, so it is put back to the top page when the player
        // leaves the shop.
        m_eDispShopType = ShopMenuDisp.ShopTopMenu;
        _RefreshFortress();
        _ReturnToStandby();
    }

    private void _StepFacilityMenuInit()
    {
        _Hide(m_pShopMenuMng);
        _Open(m_pFacilityMenuMng, MapEditorState.FacilityMenu).Reset(m_eShopMenuKind, null);
    }

    private void _StepFacilityMenu()
    {
        var pShop = m_pFacilityMenuMng;
        if (!pShop.IsEnd())
        {
            // A jump to the shop can be asked for while the window has not ended, so it is checked
            // before the early return.
            if (pShop.m_bShop)
                _CloseToShop(true);
            return;
        }

        var pChosen = m_pFacilityItemMng.GetItem(m_eShopMenuKind, pShop.m_eSelectItem);
        // Back is tested first, so a selection left in the window cannot buy anything. Workers
        // come next because they are added at once, while other items must be placed on the map;
        // an unknown item or one of type None only closes the window.
        if (pShop.m_bBack)
            _OpenShop(ShopMenuDisp.ShopTopMenu);
        else if (pShop.m_eSelectItem == ShopItemID.Worker)
            _WelcomeWorkers(pShop.m_pSelectItem?.m_iAddWorkerNum ?? 0);
        else if (pChosen is { m_eFacilityType: not FacilityType.None } pItem)
            _StartPlacingBought(pItem);
        else
            _CloseMenuWindow();
        // Comes after the branches, which still read the selection from the window.
        pShop.ReleaseButton();
    }

    /// <summary>
    /// Adds as many workers as the card grants; a count of 0, also used when no card is selected,
    /// adds none but still closes the window and sends the data.
    /// </summary>
    private void _WelcomeWorkers(int iCount)
    {
        for (var i = 0; i < iCount; i++)
            _AddWorker();
        _CloseMenuWindow();
        _AdvanceTutorial(NowParam == TutorialParam.BUY_WORKER_BTN, bArrowOff: true);
        m_pAutoUploadProc.SendAllData();
    }

    /// <summary>The shop only lists what a purchase costs; it is paid when the purchase can no longer be called off.</summary>
    private void _PayShopCosts()
    {
        // Each cost is deducted locally with the check switched off. Crystals are also reported to
        // the sync together with what they were spent on.
        foreach (var pCost in m_pFacilityMenuMng.GetCostList())
        {
            GlobalVariable.UseAssetCost(pCost.CostKind, pCost.CostNum, bNotCheck: true);
            if (pCost.CostKind == AssetCostKind.Crystal)
                m_pAutoUploadProc.AddSyncUseCrystal(pCost.CostNum, CrystalKind.Buy, (int)pCost.GetCrystalBuyTarget());
        }

        // Without this, the next call would charge the same costs again.
        m_pFacilityMenuMng.ClearCostList();
    }

    /// <summary>
    /// The order of the cases matters: a worker card also counts as an ended window, so it has to
    /// be caught before the general ending, which pays the costs.
    /// </summary>
    private void _StepAlchemyMenu()
    {
        var pShop = m_pFacilityMenuMng;
        if (pShop.IsEnd() && pShop.m_eSelectItem == ShopItemID.Worker)
        {
            // With no worker free, the lab's window leads on to the worker cards.
            _StepFacilityMenu();
        }
        else if (pShop.m_bClose || pShop.IsEnd())
        {
            if (pShop.m_bAlchemy)
                _GetFreeWorker()?.InitWorkerState(Selected);
            // Payment comes before the save data is queued and before the window closes, and it
            // runs for a plain close as well as for a finished choice.
            _PayShopCosts();
            m_pAutoUploadProc.AddSyncPlayerSaveData();
            pShop.ReleaseButton();
            _CloseMenuWindow();
        }
        else if (pShop.m_bShop)
        {
            _CloseToShop(true);
        }
    }

    private void _OpenStaminaDialog()
    {
        m_pStaminaDlgMng = Assets.Create("Prefab/UI/StaminaDialogBox", m_pAnchorObj).Get<StaminaDialogBoxManager>();
        m_pStaminaDlgMng.Initialize();
        MapManager.SetCollectButtonTouch(false);
        m_eState = MapEditorState.StaminaDlg;
    }

    private void _StepStaminaDlg()
    {
        // Covers both a missing dialog and one that is still open.
        if (m_pStaminaDlgMng is not { m_bClose: true } pDialog)
            return;
        pDialog.Node.Destroy();
        m_pStaminaDlgMng = null;
        // Standby is the default outcome; only a valid choice replaces it with AddStamina at the
        // end of the method.
        _ReturnToStandby();
        if (pDialog.m_eSelectBtn is not (>= StaminaDialogBtnType.One and <= StaminaDialogBtnType.Three))
            return;

        // Turns the button into points and a zero-based price index: with consecutive button
        // values, Two gives 2 points and looks up price 1.
        var iPoints = pDialog.m_eSelectBtn - StaminaDialogBtnType.One + 1;
        var iPrice = m_pFacilityItemMng.GetStaminaData(iPoints - 1);
        var strMessage = MessageManager.GetText(Msg.DLG_STAMINA_BUY_DIALOG_MSG, $"{iPrice}", $"{iPoints}");
        _ShowDialog(BtnType.CrystalBtn, _Text(Msg.DLG_STAMINA_DIALOG_TITLE), strMessage, iPrice, BtnItemType.Crystal);
        // The dialog carries the point count over to _StepAddStamina, which reads it back with
        // GetResourceBuyValue.
        m_pDialogBoxMng.SetResorceBuy(iPoints, true, false);
        m_eState = MapEditorState.AddStamina;
    }

    private void _StepAddStamina()
    {
        if (!m_pDialogBoxMng.m_bCrystal)
        {
            _CloseWhen(m_pDialogBoxMng.m_bClose);
            return;
        }

        // The price is looked up again from the points, with the same index as in the offer.
        // Stamina is added only after the payment succeeds; otherwise the player is offered
        // crystals and gets no points.
        var iPoints = m_pDialogBoxMng.GetResourceBuyValue();
        if (!_TryPayCrystals(m_pFacilityItemMng.GetStaminaData(iPoints - 1), CrystalKind.Buy, (int)CrystalBuyTarget.Stamina))
        {
            _OfferCrystals(MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, Currency.GetName(AssetCostKind.Crystal)));
            return;
        }

        Player.AddStaminaNum(iPoints);
        m_pAutoUploadProc.AddStaminaUpdate();
        _CloseMenuWindow();
    }
}
