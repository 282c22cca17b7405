/*
 * Carries out purchases the window pays for itself: workers, packs, special items, shields and
 * conversions. An _AskFor method opens the question, and after a yes the matching _Buy method
 * checks the wallet again, spends, grants, queues the records for the server and sends them.
 * _StepConfirmation drives this for a purchase passed in as a delegate, while workers have a step
 * of their own because of the tutorial. Queued records leave with SendAllData, so that call has to
 * come last.
 */
namespace Velmora.Game;

// The purchases that the window settles itself: the question, then what is spent, granted and sent.
public sealed partial class FacilityMenuManager
{
    private static void _QueueCrystalUse(int iPrice, CrystalBuyTarget eTarget) =>
        Upload.AddSyncUseCrystal(iPrice, CrystalKind.Buy, (int)eTarget);

    private static void _SendPlayerRecord()
    {
        Upload.AddSyncPlayerSaveData();
        Upload.SendAllData();
    }

    /// <summary>
    /// A row that names no granted currency is shown under the name of mana.
    /// </summary>
    private static string _GetGrantedName(FacilityItem pRow) =>
        Currency.GetName(pRow.m_eRealizationCostKind == AssetCostKind.None ? AssetCostKind.Mana : pRow.m_eRealizationCostKind);

    /// <summary>
    /// Neither checks the wallet nor sends: _BuySpecialItem does the first before it and the second
    /// after it.
    /// </summary>
    private static void _Pay(FacilityItem pRow, CrystalBuyTarget eTarget)
    {
        GlobalVariable.UseAssetCost(pRow.m_eCostKind, pRow.m_iMoney);
        _QueueCrystalUse(pRow.m_iMoney, eTarget);
    }

    private static void _BuyShield(FacilityItem pRow)
    {
        var tNow = GlobalVariable.GetNowTime();
        // A running shield is extended from its end, not replaced: 3 hours left plus 8 bought end
        // 11 hours from now. Without one, the time counts from now.
        var tEnd = (GlobalVariable.IsShieldTime() ? GlobalVariable.GetShieldEndTime() : tNow) + pRow.m_tParam4;
        _Pay(pRow, CrystalBuyTarget.Sheld);
        Upload.AddSyncShieldTime(tEnd);
        GlobalVariable.SetShield(tEnd);
    }

    /// <summary>
    /// Rows follows the current tab, so the tab must not change between question and purchase;
    /// First throws if no row has the card's ID.
    /// </summary>
    private FacilityItem _GetRow(FacilityMenuBtn pCard) => Rows.First(pRow => pRow.m_itemID == pCard.m_itemID);

    /// <summary>Waits for the answer to a question. A yes ends the window, unless the purchase asks another.</summary>
    private void _StepConfirmation(Action<FacilityMenuBtn> pBuy)
    {
        if (!IsDialogClosed)
            return;

        // The answer is read before _CloseDialog clears the dialog. A dialog that was closed
        // without a yes, or has vanished, gives null.
        var pCard = m_pDialog is { m_bOk: true } ? m_pSelectItem : null;
        _CloseDialog();
        if (pCard != null)
            pBuy(pCard);
        // The reference was cleared before pBuy ran, so a dialog here is a further question asked
        // by the purchase. Its state must stand, hence the early return.
        if (m_pDialog != null)
            return;

        _ReturnToWait();
        // Set after _ReturnToWait so that End is the state that remains. It applies after a yes
        // even if the purchase found too little in the wallet.
        if (pCard != null)
            m_eState = State.End;
    }

    private void _AskForWorkers(FacilityMenuBtn pCard)
    {
        // The message names the total after the purchase: 2 workers plus 2 bought shows 4.
        _Ask(State.WorkerDlg, BtnType.SelectBtn, _Text(Msg.DLG_WORKER_PLUS_TITLE),
            MessageManager.GetText(Msg.DLG_WORKER_PLUS_MSG, $"{GlobalVariable.GetWorkerNum() + pCard.m_iAddWorkerNum}"));
        if (NowParam != TutorialParam.SHOP_ITEM_WORKER_BTN)
            return;
        m_pTutorial.NextStep();
        m_pTutorialArrowList.Clear();
    }

    private void _StepWorkerDlg()
    {
        if (!IsDialogClosed)
            return;
        // During this lesson a no is not accepted: the dialog's flags are cleared and the step
        // goes on waiting for an answer.
        if (m_pDialog.IsAlive() && !m_pDialog.m_bOk && NowParam == TutorialParam.BUY_WORKER_BTN)
        {
            m_pDialog.AllFlagOff();
            return;
        }

        var pCard = m_pDialog is { m_bOk: true } ? m_pSelectItem : null;
        _CloseDialog();
        // The payment happens inside this condition. If it fails, nothing is granted and the
        // window returns to the list.
        if (pCard == null || !GlobalVariable.UseAssetCost(pCard.m_eCostType, pCard.m_iCostNum))
        {
            _ReturnToWait();
            return;
        }

        GlobalVariable.AddWorker(pCard.m_iAddWorkerNum);
        Upload.AddSyncPlayerSaveData();
        // Crystal use is recorded only if the row was priced in crystals.
        if (pCard.m_eCostType == AssetCostKind.Crystal)
            _QueueCrystalUse(pCard.m_iCostNum, CrystalBuyTarget.Maid);
        Upload.SendAllData();
        (m_eSelectItem, m_eState) = (ShopItemID.Worker, State.End);
    }

    private void _AskForPack(FacilityMenuBtn pCard)
    {
        var strName = _GetGrantedName(_GetRow(pCard));
        _Ask(State.TresureItemDlg, BtnType.PurchaseBtn, MessageManager.GetText(Msg.DLG_SHOP_CONSUME_TITLE, strName),
            MessageManager.GetText(Msg.DLG_SHOP_CONSUME_MSG, $"{pCard.m_iCostNum}", $"{strName} {pCard.m_iMoneyNum}"));
    }

    private void _BuyPack(FacilityMenuBtn pCard)
    {
        var pRow = _GetRow(pCard);
        if (!GlobalVariable.IsSufficientAssetCost(pRow.m_eCostKind, pCard.m_iCostNum))
            return;

        // A full wallet leads to a warning the first time. After a second yes the state is
        // TresureItemWarnDlg, so this check is skipped and the pack is bought regardless. It
        // relies on _StepConfirmation calling the purchase before it changes the state.
        if (m_eState == State.TresureItemDlg && GlobalVariable.FullCheckAssetCost(pRow.m_eRealizationCostKind, pCard.m_iMoneyNum))
        {
            SoundManager.Instance.StopSE(SE_LIST.SYS_PURCHASE);
            _PlaySE(SE_LIST.SYS_CANCEL);
            _Ask(State.TresureItemWarnDlg, BtnType.PurchaseBtn, _Text(Msg.DLG_FULL_WARN_TITLE),
                MessageManager.GetText(Msg.DLG_FULL_WARN_MSG, _GetGrantedName(pRow), _GetGrantedName(pRow)));
            return;
        }

        GlobalVariable.UseAssetCost(pRow.m_eCostKind, pCard.m_iCostNum);
        GlobalVariable.AddAssetCost(pRow.m_eRealizationCostKind, pCard.m_iMoneyNum);
        _QueueCrystalUse(pCard.m_iCostNum, pRow.GetCrystalBuyTarget());
        _SendPlayerRecord();
    }

    private void _AskForSpecialItem(FacilityMenuBtn pCard)
    {
        // IDs without an arm of their own are treated as shields, here and in _BuySpecialItem.
        var (strTitle, strMessage) = pCard.m_itemID switch
        {
            ShopItemID.AddFriend => _Priced(Msg.DLG_ADD_FRIEND_TITLE, Msg.DLG_ADD_FRIEND_MSG),
            ShopItemID.AddRecovery => _Priced(Msg.DLG_ADD_RECOVERYCOST_TITLE, Msg.DLG_ADD_RECOVERYCOST_MSG),
            ShopItemID.ChangeName => (_Text(Msg.CHANGE_NAME), _Text(Msg.R_U_SURE_BUY_CHANG_NAME)),
            ShopItemID.RandomGifts => (FixedText.RandomGiftsQuestionTitle, FixedText.RandomGiftsQuestion),
            _ => _Priced(Msg.DLG_ADD_SHIELD_TITLE, Msg.DLG_ADD_SHIELD_MSG),
        };
        _Ask(State.SpecialItemDlg, BtnType.PurchaseBtn, strTitle, strMessage);

        (string, string) _Priced(Msg eTitle, Msg eMessage) =>
            (_Text(eTitle), MessageManager.GetText(eMessage, $"{pCard.m_iCostNum}"));
    }

    private void _BuySpecialItem(FacilityMenuBtn pCard)
    {
        var pRow = _GetRow(pCard);
        if (!GlobalVariable.IsSufficientAssetCost(pRow.m_eCostKind, pRow.m_iMoney))
            return;

        // Cases that break have paid and queued their records for the shared send below. Cases
        // that return have spent nothing here.
        switch (pRow.m_itemID)
        {
            case ShopItemID.ChangeName:
                // The panel takes the price, once the name has been accepted.
                ChangeNamePanel?.Active = true;
                return;
            case ShopItemID.RandomGifts:
                return;
            case ShopItemID.AddFriend:
                // In these rows m_iCostNum is the amount granted, while the price is m_iMoney.
                GlobalVariable.GetPlayerInfo().iFriendMax += pRow.m_iCostNum;
                _Pay(pRow, CrystalBuyTarget.Friend);
                Upload.AddSyncFriendMax();
                break;
            case ShopItemID.AddRecovery:
                GlobalVariable.GetPlayerInfo().iStorageMax += pRow.m_iCostNum;
                _Pay(pRow, CrystalBuyTarget.RecoveryCost);
                Upload.AddSyncStorageMax();
                break;
            default:
                _BuyShield(pRow);
                break;
        }

        Upload.SendAllData();
    }

    private void _AskForConversion(FacilityMenuBtn pCard) =>
        _Ask(State.AlchemyDlg, BtnType.SelectBtn, _Text(Msg.DLG_ALCHEMY_CONVERT_TITLE), MessageManager.GetText(
            Msg.DLG_ALCHEMY_CONVERT_MSG, $"{pCard.m_iCostNum}", $"{pCard.m_iSecondCostNum}", $"{pCard.m_iMoneyNum}"));

    private void _BuyConversion(FacilityMenuBtn pCard)
    {
        // Both currencies must be covered before the first is touched, so a shortage never leaves
        // half a price paid.
        if (CostOverCount(pCard) > 0)
            return;
        foreach (var pCost in pCard.Costs)
            GlobalVariable.UseAssetCost(pCost.CostKind, pCost.CostNum);
        _SendPlayerRecord();
        _StartConversion(pCard);
    }

    /// <summary>Sets the lab to work, if the window was opened for one.</summary>
    private void _StartConversion(FacilityMenuBtn pCard)
    {
        // Also reached from _ConfirmTopUp for ordinary cards, where the base is no lab and nothing
        // happens.
        if (m_pBaseClass is not AlchemyClass pLab)
            return;
        pLab.SetEndTime(GlobalVariable.GetNowTime() + pCard.m_tConvertTime);
        pLab.SetAlchemyValue(pCard.m_iMoneyNum);
        // Half of the first price, rounded down: 501 gives 250. The second price isn't counted.
        pLab.SetReturnCost(pCard.m_iCostNum / 2);
        m_bAlchemy = true;
    }
}
