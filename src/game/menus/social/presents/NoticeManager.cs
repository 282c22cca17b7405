/*
 * Lists the waiting presents and receives them one at a time, as a state machine that OnUpdate
 * advances. Initialize leads to the download, which fills the rows and rests in Waiting. A
 * selected row goes through an optional overflow warning, then a sync and the receipt request,
 * then a dialog that ends in Initialize again. m_pGetPresentItem carries the chosen present
 * through these states. Any failure ends in Error, which closes the box once its dialog is
 * answered.
 */
namespace Velmora.Game;

/// <summary>The present box. It downloads its list anew after every receipt, so that it always mirrors the server.</summary>
public sealed class NoticeManager : SocialMenuBase
{
    private const string UnreadableListCode = "0517";
    private const string UnreadableReceiptCode = "0518";

    private List<PresentItem> m_pPresentItemList = [];
    private State m_eState;
    private ServerRequest<ResultPresentData>? m_pListRequest;
    private ServerRequest<ResultBase>? m_pGetRequest;
    /// <summary>
    /// Set by _StepWaiting before the state leaves Waiting, and cleared when the receipt ends, so
    /// the PresentGet states up to PresentGetProc can rely on it.
    /// </summary>
    private PresentItem? m_pGetPresentItem;

    private enum State
    {
        None,
        Initialize,
        Download,
        PresentGetInit,
        PresentGetWarn,
        PresentGetProc,
        PresentGetEndDialog,
        Waiting,
        Error,
    }

    private ScrollView m_pScrollPanel => field ??= Node.Get<ScrollView>("Present/ScrollPanel");
    private Node m_pScrollGrid => field ??= m_pScrollPanel.Node.Child("Grid");
    private Node m_pNoPresentObj => field ??= Node.Child("NoPresentLabel");

    public void Initialize() => (m_bClose, m_pNoPresentObj.Active, m_eState) = (false, false, State.Initialize);

    public override void PikOnButtonClick(Node pButton) => OnCloseButtonClick();

    public void OnCloseButtonClick()
    {
        // The box closes only at rest, so a download or a receipt under way is never abandoned by
        // a click.
        if (m_eState != State.Waiting)
            return;
        m_bClose = true;
        _PlaySE(SE_LIST.SYS_CANCEL);
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Initialize:
                (m_pListRequest, m_eState) = (new("present_data", null, UnreadableListCode, bLoading: true), State.Download);
                break;
            case State.Download:
                _StepDownload(m_pListRequest!);
                break;
            case State.Waiting:
                _StepWaiting();
                break;
            case State.PresentGetInit:
                _WarnOfOverflow(m_pGetPresentItem!);
                break;
            case State.PresentGetWarn when GlobalVariable.CloseDialogOnceAnswered(out var bOk):
                // _WarnOfOverflow disabled the list, so it is enabled again for either answer. A
                // refusal goes back to Waiting, where the present can be picked again.
                m_pScrollPanel.Enabled = true;
                m_eState = bOk ? State.PresentGetProc : State.Waiting;
                break;
            case State.PresentGetProc:
                _StepReceipt(m_pGetPresentItem!);
                break;
            case State.PresentGetEndDialog when GlobalVariable.CloseDialogOnceAnswered(out _):
                Initialize();
                break;
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                (m_bClose, m_eState) = (true, State.None);
                break;
        }
    }

    private static (Msg eName, BtnItemType eIcon) _GetLook(AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => (Msg.IFO_GOLD_NAME, BtnItemType.Gold),
        AssetCostKind.Resource => (Msg.IFO_RESOURCE_NAME, BtnItemType.Resource),
        AssetCostKind.Crystal => (Msg.IFO_CRYSTAL_NAME, BtnItemType.Crystal),
        _ => (Msg.IFO_MANA_NAME, BtnItemType.Mana),
    };

    /// <summary>
    /// Repeats on the client what the server has just granted, and shows it. Crystals flagged 1 are
    /// added as payment crystals; everything else goes to the ordinary amount of its kind. The
    /// count of waiting presents drops by one.
    /// </summary>
    private static void _Credit(PresentItem pPresent)
    {
        var (eKind, iAmount) = (pPresent.GetCostKind(), pPresent.GetPresentNum());
        GlobalVariable.ShowDialog(
            BtnType.PresentBtn, _Text(Msg.DLG_RECEIVE_CONFIRMATION_TITLE), "", iAmount, _GetLook(eKind).eIcon);
        if (eKind == AssetCostKind.Crystal && pPresent.GetPaycrystalFlg() == 1)
            GlobalVariable.AddPaymentCrystal(iAmount);
        else
            GlobalVariable.AddAssetCost(eKind, iAmount);
        GlobalVariable.m_pServerNoticeValue.SubPresentValue();
    }

    private void _StepDownload(ServerRequest<ResultPresentData> pRequest)
    {
        if (pRequest.Poll() == RequestState.Failed)
            m_eState = State.Error;
        else if (pRequest.Poll() == RequestState.Succeeded)
            _DispPresent(pRequest.Result);
    }

    private void _DispPresent(ResultPresentData pList)
    {
        // The reply's count decides the number of rows, and rows and presents are then paired by
        // position. A count of 0 leaves no rows and shows the label for an empty box.
        var pRows = IconGrid.Fill(m_pScrollGrid, Column.ToInt(pList.presentcnt));
        m_pPresentItemList = [.. pRows.Select(pRow => pRow.Get<PresentItem>())];
        foreach (var (pRow, pPresent) in m_pPresentItemList.Zip(pList.presentdata))
            pRow.Initialize(pPresent);
        m_pNoPresentObj.Active = m_pPresentItemList.Count == 0;
        m_eState = State.Waiting;
    }

    private void _StepWaiting()
    {
        // Clicks only mark their row, so they are collected here. If several rows were marked
        // since the last step, the last one in the list wins, and all marks are cleared so that
        // none is acted on later. The back key takes precedence over a selection.
        m_pGetPresentItem = m_pPresentItemList.FindLast(pRow => pRow.GetSelect());
        m_pPresentItemList.ForEach(pRow => pRow.Reset());
        if (Input.TryTakeBack())
            OnCloseButtonClick();
        else if (m_pGetPresentItem != null)
            m_eState = State.PresentGetInit;
    }

    private void _WarnOfOverflow(PresentItem pPresent)
    {
        // Receipt is the default next step. Only a present that fails the capacity check replaces
        // it with PresentGetWarn, and an OK there leads to the same receipt.
        m_eState = State.PresentGetProc;
        if (!GlobalVariable.FullCheckAssetCost(pPresent.GetCostKind(), pPresent.GetPresentNum()))
            return;

        SoundManager.Instance.StopSE(SE_LIST.SYS_PURCHASE);
        _PlaySE(SE_LIST.SYS_CANCEL);
        var strName = _Text(_GetLook(pPresent.GetCostKind()).eName);
        // The name is passed twice because the message takes two arguments.
        GlobalVariable.ShowDialog(
            BtnType.PurchaseBtn, _Text(Msg.DLG_FULL_WARN_TITLE), MessageManager.GetText(Msg.DLG_FULL_WARN_MSG, strName, strName));
        (m_pScrollPanel.Enabled, m_eState) = (false, State.PresentGetWarn);
    }

    // A sync carries absolute amounts. One that was made before the credit and arrived after it would undo it.
    private void _StepReceipt(PresentItem pPresent)
    {
        // No request yet means that the sync comes first. Until it is done without error this
        // returns, and the next update tries again. IsError is read only after SendAndWait has
        // reported true.
        if (m_pGetRequest == null)
        {
            if (!Sync.SendAndWait() || Sync.IsError())
                return;
            // Automatic syncs stay off from before the request until its outcome has been handled.
            Sync.StopAutoUpdate();
            m_pGetRequest = new("present_get", new _present_get_send_info
            {
                presentseq = pPresent.GetPresentSEQ(),
                presentid = pPresent.GetPresentID(),
                presentnum = pPresent.GetPresentNum(),
            }, UnreadableReceiptCode);
        }

        var eProgress = m_pGetRequest.Poll();
        if (eProgress == RequestState.Running)
            return;
        // The credit comes before automatic syncs resume below, so the next one already carries
        // the new amounts. They resume after a failure too.
        if (eProgress == RequestState.Succeeded)
            _Credit(pPresent);
        (m_pGetRequest, m_pGetPresentItem) = (null, null);
        m_eState = eProgress == RequestState.Succeeded ? State.PresentGetEndDialog : State.Error;
        Sync.StartAutoUpdate();
    }
}
