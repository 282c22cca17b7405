/*
 * Decides what follows when the player presses a card. _PressCard refuses, accepts, or offers to
 * buy the missing currency with crystals; a question is opened by _Ask or _OfferTopUp, which also
 * set m_eState so that the matching step method polls the dialog for its answer. m_pSelectItem
 * carries the pressed card from the question to the answer, and m_pDialog is null while no
 * question of this window is open. Prices the window's owner must take are collected in
 * m_pAssetCostList; the others are spent here or in the purchase methods.
 */
namespace Velmora.Game;

// What a press on a card leads to: a refusal, a question, or a top-up with crystals.
public sealed partial class FacilityMenuManager
{
    /// <summary>
    /// Keeps the price and currency of the last offer between _OfferTopUp and _ConfirmTopUp.
    /// </summary>
    private readonly CrystalManager m_pCrystalMng = new();
    private DialogBoxManager? m_pDialog;

    /// <summary>What a top-up that is paid at once adds to the wallet.</summary>
    private int m_iBuyCostValue;

    private static FacilityAutoUpload Upload => FacilityAutoUpload.Instance;

    // Another dialog, such as a connection error, may have replaced ours.
    private bool IsDialogClosed => !m_pDialog.IsAlive() || m_pDialog.m_bClose;

    /// <summary>On the other tabs the window itself takes the price, so a top-up cannot be left to the home scene.</summary>
    private bool IsPaidByOwner => m_eMenuType is not (FacilityAssetMenuKind.Treasure or FacilityAssetMenuKind.Shield);

    private static int CostOverCount(FacilityMenuBtn pItem) => pItem.ShortCosts.Count();

    /// <summary>
    /// Counts the prices the wallet covers. With gold short and mana covered, 2 - 1 = 1, which is
    /// enough unless m_bCosts demands both. A card without any currency gives 0 and never passes.
    /// </summary>
    private static bool _IsCostCheck(FacilityMenuBtn pItem) =>
        pItem.Costs.Count() - CostOverCount(pItem) >= (pItem.m_bCosts ? 2 : 1);

    /// <summary>
    /// A conversion always occupies a worker; a building does if its creation time for level 0 is
    /// above zero. An unknown building compares null with zero, which is false.
    /// </summary>
    private static bool _NeedsWorker(FacilityMenuBtn pCard) => pCard.m_bAlchemy
        || (pCard.m_eFacilityType != FacilityType.None
            && m_pFacilityItemMng.GetItem(pCard.m_eFacilityType)?.CreateTimeSpan(0) > TimeSpan.Zero);

    private static string _Text(Msg eText) => MessageManager.GetText(eText);

    private void _Ask(State eState, BtnType eButtons, string strTitle, string strMessage) =>
        (m_pDialog, m_eState) = (GlobalVariable.ShowDialog(eButtons, strTitle, strMessage), eState);

    /// <summary>
    /// Drops the reference even if the dialog is already gone. Later checks take a non-null
    /// m_pDialog to mean that a new question was asked.
    /// </summary>
    private void _CloseDialog()
    {
        if (m_pDialog.IsAlive())
            GlobalVariable.CloseDialog();
        m_pDialog = null;
    }

    private void _RefreshCostColors() => m_pButtonList.ForEach(pCard => pCard.SetCostTextColor());

    private void _PressCard(FacilityMenuBtn pCard)
    {
        if (!pCard.m_bMobilePurchaseItem && !_LessonAllows(pCard))
            return;
        // Without a current map editor the comparison with null is false, and the press goes on.
        if (_NeedsWorker(pCard) && MapEditorProc.Current?.GetFreeWorkerNum(false) < 1)
        {
            _RefuseForWorker(pCard);
            return;
        }

        _PlaySE(SE_LIST.SYS_ENTER);
        m_pSelectItem = pCard;
        // Store products come first: their price is in m_fMoney, not in a wallet currency, so
        // _IsCostCheck can't judge them.
        if (pCard.m_bMobilePurchaseItem)
            m_bSelected = true;
        else if (_IsCostCheck(pCard))
            _Accept(pCard);
        else if (CostOverCount(pCard) > 1)
            MultiCostOver(pCard);
        else
            _SingleCostOver(pCard);
    }

    private void _RefuseForWorker(FacilityMenuBtn pCard)
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        var strTitle = _Text(Msg.DLG_MAID_ERROR_TITLE);
        // A conversion refused while more workers can still be hired gets a shop button, which
        // leads to the tab that sells them; otherwise there is just an OK.
        if (!pCard.m_bAlchemy)
            _Ask(State.MaidError, BtnType.OkBtn, strTitle, _Text(Msg.DLG_MAID_ERROR_MSG));
        else if (GlobalVariable.GetWorkerNum() < GlobalVariable.MaxWorkers)
            _Ask(State.AlchemyMaidError, BtnType.ShopBtn, strTitle, _Text(Msg.DLG_MAID_VALUE_ERROR_MSG));
        else
            _Ask(State.MaidError, BtnType.OkBtn, strTitle, _Text(Msg.DLG_MAID_MAX_VALUE_ERROR_MSG));
    }

    private void _StepRefusal()
    {
        // Has to be read before _CloseDialog, which clears m_pDialog.
        var bToWorkers = m_pDialog is { m_bShop: true };
        if (!bToWorkers && !IsDialogClosed)
            return;

        _CloseDialog();
        _ReturnToWait();
        if (bToWorkers)
            Reset(FacilityAssetMenuKind.Shield, null);
    }

    /// <summary>
    /// Workers and conversions are asked about first and paid after a yes. Other cards are marked
    /// as selected, and their prices are handed over only on tabs where the owner pays.
    /// </summary>
    private void _Accept(FacilityMenuBtn pCard)
    {
        if (pCard.m_itemID == ShopItemID.Worker)
        {
            _AskForWorkers(pCard);
        }
        else if (pCard.m_bAlchemy)
        {
            _AskForConversion(pCard);
        }
        else
        {
            m_bSelected = true;
            if (IsPaidByOwner)
                m_pAssetCostList.AddRange(pCard.Costs);
        }
    }

    private void _SingleCostOver(FacilityMenuBtn pCard)
    {
        // Null when the card has no currency at all; that case ends in the refusal below, as does
        // a currency without a wallet.
        var pShort = pCard.ShortCosts.FirstOrDefault();
        if (pShort != null && GlobalVariable.GetAssetValue(pShort.CostKind) is { } pWallet)
        {
            // Only the shortfall is offered: a price of 500 with 320 in the wallet asks for 180.
            _OfferTopUp(pShort.CostKind, pShort.CostNum - pWallet.GetValue());
            return;
        }

        var strName = Currency.GetName(pShort?.CostKind ?? AssetCostKind.None);
        var eMessage = pCard.m_itemID == ShopItemID.Worker ? Msg.DLG_SHOP_NOTBUY_MAID_MSG : Msg.DLG_SHOP_NOTBUY_MSG;
        _Ask(State.NotBuy, BtnType.OkBtn,
            MessageManager.GetText(Msg.DLG_SHOP_NOTBUY_TITLE, strName), MessageManager.GetText(eMessage, strName));
    }

    /// <summary>Offers the first currency that has room; the player presses the card again for the other.</summary>
    private void MultiCostOver(FacilityMenuBtn pItem)
    {
        foreach (var pCost in pItem.Costs)
        {
            if (GlobalVariable.GetAssetValue(pCost.CostKind) is { } pWallet && !pWallet.IsMax())
            {
                // The offer stops at the wallet's limit: with a price of 5000, a limit of 4000 and
                // 1000 owned it is 3000, not 4000. Full wallets were skipped above, and if both
                // are full the player is refused.
                _OfferTopUp(pCost.CostKind, Math.Min(pWallet.GetMaxValue(), pCost.CostNum) - pWallet.GetValue());
                return;
            }
        }

        _Ask(State.NotBuy, BtnType.OkBtn, _Text(Msg.DLG_GOTO_SHOP_TITLE_01), _Text(Msg.DLG_RESOURECE_NOT_ENOUGH));
    }

    /// <summary>
    /// Leaves three things for _ConfirmTopUp: the crystal price, the currency, and in
    /// m_iBuyCostValue the amount to add.
    /// </summary>
    private void _OfferTopUp(AssetCostKind eKind, int iMissing)
    {
        var iPrice = m_pCrystalMng.GetCrystal(iMissing, eKind);
        m_pCrystalMng.SetLastCrystal(iPrice);
        m_pCrystalMng.SetLastCost(eKind);
        var strMessage = MessageManager.GetText(Msg.DLG_RESOURCE_BUY_MSG,
            Currency.GetName(eKind), GlobalVariable.NumberSpacing(iMissing), GlobalVariable.NumberSpacing(iPrice));
        m_pDialog = GlobalVariable.ShowDialog(
            BtnType.CrystalBtn, _Text(Msg.DLG_GOTO_SHOP_TITLE_01), strMessage, iPrice, BtnItemType.Crystal);
        (m_iBuyCostValue, m_eState) = (iMissing, State.BuyDialog);
    }

    /// <summary>
    /// Serves two questions that share BuyDialog: the top-up offer and the hint that crystals are
    /// short. The second clears m_pSelectItem, so only its shop button or its closing has an
    /// effect. Once m_bShop is set, the step does nothing more.
    /// </summary>
    private void _StepBuyDialog()
    {
        if (m_bShop)
            return;

        if (m_pDialog is { m_bShop: true })
        {
            m_bShop = true;
            _CloseDialog();
        }
        else if (m_pDialog is { m_bCrystal: true } && m_pSelectItem != null)
        {
            _ConfirmTopUp(m_pSelectItem);
        }
        else if (IsDialogClosed)
        {
            _CloseDialog();
            _ReturnToWait();
        }
    }

    private void _ConfirmTopUp(FacilityMenuBtn pCard)
    {
        var iPrice = m_pCrystalMng.GetLastCrystal();
        if (!GlobalVariable.IsSufficientAssetCost(AssetCostKind.Crystal, iPrice))
        {
            m_pSelectItem = null;
            _Ask(State.BuyDialog, BtnType.ShopBtn, _Text(Msg.DLG_GOTO_SHOP_TITLE_01),
                MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, Currency.GetName(AssetCostKind.Crystal)));
            return;
        }

        _CloseDialog();
        // With one price short, 180 of 500 gold for instance, the owner's list gets the crystals
        // for the 180 and the full 500 gold. With two short, one top-up can't complete the
        // purchase, so the code below fills one wallet and returns to the list.
        if (CostOverCount(pCard) < 2 && IsPaidByOwner)
        {
            // Nothing is added to the wallet: the owner takes what is there, and the crystals stand for the rest.
            m_pAssetCostList.AddRange([new(AssetCostKind.Crystal, iPrice), .. pCard.Costs]);
            _StartConversion(pCard);
            (m_eSelectItem, m_eState) = (pCard.m_itemID, State.End);
            return;
        }

        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, iPrice);
        GlobalVariable.AddAssetCost(m_pCrystalMng.GetLastCost(), m_iBuyCostValue);
        _QueueCrystalUse(iPrice, m_pCrystalMng.GetCrystalBuyTarget());
        // Sends the crystal use queued just above together with the player record, after the
        // wallet has changed.
        _SendPlayerRecord();
        _ReturnToWait();
        _RefreshCostColors();
    }
}
