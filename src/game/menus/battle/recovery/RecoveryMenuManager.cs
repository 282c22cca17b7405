/*
 * Leads the player from choosing help to starting the recovery battle. Initialize resets the menu
 * and requests the heroes on loan; OnUpdate polls that request and later the dialogs, while
 * presses arrive through PikOnButtonClick. OK leads to _StartRecoveryBattle, directly when the
 * battle is free and otherwise by way of the price dialog. The result is left in public flags,
 * which stay set until Reset clears them. The slots and capacity sums are handled by the methods
 * in the other half of the class.
 */
namespace Velmora.Game;

/// <summary>
/// Before a recovery battle: the choice of magic and borrowed heroes. The server takes the price when the battle starts.
/// </summary>
public sealed partial class RecoveryMenuManager : Component, IButtonOwner
{
    private const string DownloadErrorCode = "0523";

    public State m_eState;
    public RecoveryType m_eType;
    public bool m_bClose;
    public bool m_bBack;
    public bool m_bSelect;
    public bool m_bInfo;
    public bool m_bShop;

    private RentalListRequest? m_pRequest;
    private DialogBoxManager? m_pDialog;

    /// <summary>The row whose information is asked for.</summary>
    private RecoveryRow? m_pInfoRow;

    public enum State
    {
        None,
        Download,
        Wait,
        CheckDlg,
        ShopDlg,
        Error,
        End,
    }

    public bool IsClose() => m_bClose;
    public bool IsBack() => m_bBack;
    public bool IsSelected() => m_bSelect;
    public bool IsInfo() => m_bInfo;
    public bool IsShop() => m_bShop;
    public RecoveryType GetRecoveryType() => m_eType;
    /// <summary>
    /// Gives None when no row was asked about or when that row is a hero; GetSelectCharaType is its
    /// counterpart, so at most one of the two names something.
    /// </summary>
    public MagicType GetSelectMagicType() => (m_pInfoRow as MagicItemManager)?.GetMagicType() ?? MagicType.None;
    public CharacterType GetSelectCharaType() => (m_pInfoRow as HeroItemManager)?.GetHeroType() ?? CharacterType.CHR_NONE;

    public void Initialize()
    {
        Reset();
        _ShowTab(RecoveryType.Magic);
        // Rows from an earlier visit go before the download starts, so OK does nothing while it
        // runs: without slots the used capacity is 0.
        _ClearLists();
        m_pRequest = new RentalListRequest(bFromHeroRental: false, DownloadErrorCode);
        m_eState = State.Download;
    }

    public void Reset() =>
        (m_bShop, m_bClose, m_bBack, m_bSelect, m_bInfo, m_pInfoRow) = (false, false, false, false, false, null);

    public void OnOkButtonClick() => PikOnButtonClick(Node.Child("SetList/OkBtn"));

    public void OnCloseButtonClick() => PikOnButtonClick(Node.Child("Window/CloseBtn"));

    public void PikOnButtonClick(Node pButton)
    {
        // While a dialog is open the menu beneath it must not react, or the slots could change
        // after the price was put to the player.
        if (m_eState is State.CheckDlg or State.ShopDlg or State.Error)
            return;

        // The owner of the button is looked for before its name is read, so buttons inside rows
        // and slots don't reach the name tests or the closing branch at the end.
        if (pButton.FindInParents<RecoveryRow>() is { } pRow)
        {
            _PressRow(pRow, bInfo: pButton == pRow.GetInfoBtnObj());
        }
        else if (pButton.FindInParents<ProductItemManager>() is { } pSlot)
        {
            _TakeOut(pSlot);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        }
        else if (Enum.TryParse<RecoveryType>(pButton.Name, out var eTab))
        {
            _ShowTab(eTab);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        }
        else if (pButton.Name == "OkBtn")
        {
            _PressOk();
        }
        else
        {
            (m_bClose, m_bBack) = (true, pButton.Name == "BackBtn");
            GlobalVariable.LoadingObjDispOff();
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        }
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Download: _StepDownload(); break;
            case State.Wait when Input.TryTakeBack():
                OnCloseButtonClick();
                break;
            case State.CheckDlg or State.ShopDlg: _StepDialog(); break;
            // The state goes to None so that the answered dialog isn't asked about again in the
            // next update.
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                (m_bClose, m_eState) = (true, State.None);
                break;
        }
    }

    private void _StepDownload()
    {
        var eRequest = m_pRequest!.Poll();
        if (eRequest == RequestState.Running)
            return;

        // After a failure no rows are filled, and the menu waits in Error for the dialog to be
        // answered.
        m_eState = eRequest == RequestState.Failed ? State.Error : State.Wait;
        if (m_eState == State.Wait)
            _SetData(m_pRequest.Heroes);
    }

    private void _ShowTab(RecoveryType eShown)
    {
        m_eType = eShown;
        foreach (var eTab in (RecoveryType[])[RecoveryType.Magic, RecoveryType.Hero])
        {
            Node.Child($"{eTab}").Active = Node.Child($"Window/{eTab}/BtnOn").Active = eTab == eShown;
            Node.Child($"Window/{eTab}/BtnOff").Active = eTab != eShown;
        }
    }

    private void _PressRow(RecoveryRow pRow, bool bInfo)
    {
        // Information can be asked for even on a row that can't be chosen. The row is remembered
        // so that the GetSelect methods can name its magic or hero.
        if (bInfo)
            (m_pInfoRow, m_bInfo) = (pRow, true);
        else if (pRow.CanChoose())
            _PutIn(pRow);
        else
            return;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    private void _PressOk()
    {
        // This is the capacity used, not the price: with nothing in the slots there is no battle
        // to start.
        if (UsedCost == 0)
            return;

        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        // The price was stored by the battle log when the battle was picked, and doesn't depend on
        // what is in the slots.
        var iPrice = GlobalVariable.m_iRecoveryCost;
        if (iPrice <= 0)
        {
            _StartRecoveryBattle();
            return;
        }

        m_pDialog = GlobalVariable.ShowDialog(BtnType.CrystalBtn, MessageManager.GetText(Msg.DLG_RECOVERY_CHECK_TITLE),
            MessageManager.GetText(Msg.DLG_RECOVERY_CHECK_MSG, $"{iPrice}"), iPrice, BtnItemType.Crystal);
        m_eState = State.CheckDlg;
    }

    private void _StepDialog()
    {
        var pDialog = m_pDialog!;
        // The step goes on once a button was pressed or the dialog has gone by other means; the
        // latter counts as a refusal unless one of the answers is set.
        if (pDialog.IsAlive() && !pDialog.IsCrystal() && !pDialog.IsShop() && !pDialog.IsClose())
            return;

        pDialog.Node.Destroy();
        (m_bShop, m_eState) = (pDialog.IsShop(), State.Wait);
        // Both a refusal and the way to the shop end here, back in Wait with the slots as they
        // were; m_bShop tells them apart.
        if (!pDialog.IsCrystal())
            return;

        // Agreeing to the price isn't enough: if the crystals fall short, a second dialog offers
        // the shop. It is handled by this same method, under the state ShopDlg.
        if (GlobalVariable.IsSufficientAssetCost(AssetCostKind.Crystal, GlobalVariable.m_iRecoveryCost))
        {
            _StartRecoveryBattle();
            return;
        }

        m_pDialog = GlobalVariable.ShowDialog(BtnType.ShopBtn, MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE_01),
            MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, MessageManager.GetText(Msg.IFO_CRYSTAL_NAME)));
        m_eState = State.ShopDlg;
    }

    private void _StartRecoveryBattle()
    {
        GlobalVariable.InitializeRecoveryItem();
        GlobalVariable.SetRecoveryItemList(m_pSlotList);

        // The heroes are on loan from the players who lend them, and the battle's report names those players.
        GlobalVariable.ReleaseRentalHeroInfo();
        // The earlier loans are released before this loop, so that the release can't touch the
        // ones added here. Only heroes marked as set are reported.
        foreach (var pHero in m_pHeroList.Where(pHero => pHero.IsSet()))
            GlobalVariable.AddRentalHeroInfo(pHero.CreateRentalHeroInfo());
        // Both flags are raised, since m_bClose alone would mean that the player left without
        // choosing.
        m_bClose = m_bSelect = true;
    }
}
