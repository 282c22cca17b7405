/*
 * Both actions work on Selected, with an Init step that puts up the dialog and a second step that
 * reads its flags. Calling off closes the completion date with false, hurrying with true; both
 * free the worker, queue the changes and send them together at the end. When the crystals do not
 * suffice, hurrying turns into an offer of the shop.
 */
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// A running construction: calling it off for half the cost, or finishing it at once for crystals.
public sealed partial class MapEditorProc
{
    private static bool IsTutorialAtCrystalButton =>
        NowParam is GOLDPOMP_CRYSTAL_BTN or MANAPOMP_CRYSTAL_BTN or HEROBASE_CRYSTAL_BTN or MAINBASE_CRYSTAL_BTN
            or ARCHERTOWER_CRYSTAL_BTN;

    private static bool IsTutorialAtYesButton => NowParam is GOLDPOMP_DIALOG_YES_BTN or MANAPOMP_DIALOG_YES_BTN
        or HEROBASE_DIALOG_YES_BTN or MAINBASE_DIALOG_YES_BTN or ARCHERTOWER_DIALOG_YES_BTN;

    /// <summary>
    /// Level 0 alone does not tell a new building, as a finished one of level 0 may be under
    /// upgrade; the making flag separates the two.
    /// </summary>
    private static bool _IsNewBuilding(FacilityBaseClass pFacility) =>
        pFacility is { m_iLevel: 0, m_iMakingFlag: FacilityBaseClass.MakingNew };

    private void _StepUpgradeCanselMenuInit()
    {
        var eMessage = _IsNewBuilding(Selected) ? Msg.DLG_CANSEL_CREATE_MSG : Msg.DLG_CANSEL_UPGRADE_MSG;
        _ShowDialog(BtnType.SelectBtn, Msg.DLG_CANSEL_CREATE_TITLE,
            MessageManager.GetText(eMessage, Selected.GetItem().GetName()));
        m_eState = MapEditorState.UpgradeCanselMenu;
    }

    private void _StepUpgradeCanselMenu()
    {
        if (m_pDialogBoxMng.m_bOk)
            _CancelConstruction(Selected);
        _CloseWhen(m_pDialogBoxMng.m_bOk || m_pDialogBoxMng.m_bClose);
    }

    private void _CancelConstruction(FacilityBaseClass pFacility)
    {
        // Kept from before CloseCompleteDate, because the answer is needed again after it and the
        // making flag may have changed by then.
        var bNew = _IsNewBuilding(pFacility);
        // An upgrade is priced at the level it was heading for: at level 2 the costs of level 3
        // are halved. The division drops the remainder, so 75 gives back 37.
        foreach (var (eKind, iAmount) in _GetCosts(pFacility, bNew ? 0 : pFacility.m_iLevel + 1))
            GlobalVariable.AddAssetCost(eKind, iAmount / 2);
        _GetUseWorker(pFacility)?.InitWorkerState();
        pFacility.CloseCompleteDate(false);

        m_pAutoUploadProc.AddSyncPlayerSaveData();
        if (bNew)
        {
            m_pAutoUploadProc.AddSyncData(SYNC_DATA_TYPE.REMOVE, pFacility.m_sBlockPos, pFacility);
            _DropSelection();
        }
        else
        {
            // Has no effect on other facilities, for which the cast in _RestartPump gives null.
            _RestartPump(pFacility);
            m_pAutoUploadProc.AddSyncUnitSaveData();
            m_pAutoUploadProc.AddSyncMagicSaveData();
            pFacility.QueueUpdate();
        }

        m_pAutoUploadProc.SendAllData();
    }

    // A pump yields nothing for the time that it stood in scaffolding.
    private static void _RestartPump(FacilityBaseClass pFacility) =>
        (pFacility as PompBaseClass)?.SetLastUpdateDate(GlobalVariable.GetNowTime());

    private void _StepUpgradeShorteningMenuInit()
    {
        var strMessage = MessageManager.GetText(Msg.DLG_FACILITY_SHOTEN_MSG, $"{_PriceShortening(Selected.m_completeDate)}");
        _ShowDialog(BtnType.PurchaseBtn, Msg.DLG_FACILITY_SHOTEN_TITLE, strMessage);
        m_eDispShopType = ShopMenuDisp.ShopShield;
        _AdvanceTutorial(IsTutorialAtCrystalButton);
        m_eState = MapEditorState.UpgradeShorteningMenu;
    }

    private void _StepUpgradeShorteningMenu()
    {
        if (IsTutorialAtYesButton)
        {
            m_pDialogBoxMng.KeepToYes();
            if (!m_pDialogBoxMng.m_bOk)
                m_pDialogBoxMng.AllFlagOff();
        }

        // The construction may finish by itself while the dialog is open. Testing that first keeps
        // the player from paying for a finished building.
        if (Selected.IsCompleteData())
            _CloseMenuWindow();
        else if (m_pDialogBoxMng.m_bOk)
            _HurryConstruction(Selected);
        else
            _CloseWhen(m_pDialogBoxMng.m_bClose);
    }

    private void _HurryConstruction(FacilityBaseClass pFacility)
    {
        // Payment comes first, so a refusal leaves the construction untouched.
        if (!_TryPayCrystals(m_pCrystalManager.m_iLastCrystal, CrystalKind.FacilityShort, (int)pFacility.m_eFacilityType))
        {
            _OfferCrystals(_Text(Msg.DLG_GOTO_SHOP_MSG));
            return;
        }

        // The pump and the worker are settled while pFacility is still at hand; the update below
        // is queued on whatever _FindSuccessor returns, which need not be the same object.
        _RestartPump(pFacility);
        _GetUseWorker(pFacility)?.InitWorkerState();
        pFacility.CloseCompleteDate(true);
        _FindSuccessor(pFacility).QueueUpdate();
        m_pAutoUploadProc.SendAllData();
        _AdvanceTutorial(IsTutorialAtYesButton, bArrowOff: true);
        _CloseMenuWindow();
    }

    private void _OfferCrystals(string strMessage)
    {
        _ShowDialog(BtnType.ShopBtn, Msg.DLG_GOTO_SHOP_TITLE, strMessage);
        m_eState = MapEditorState.UpgradeGotoShopWindow;
    }

    private void _StepUpgradeGotoShopWindow()
    {
        if (m_pDialogBoxMng.m_bShop || m_pDialogBoxMng.m_bClose)
            _CloseToShop(m_pDialogBoxMng.m_bShop);
    }
}
