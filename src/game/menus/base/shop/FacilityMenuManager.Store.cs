/*
 * Opens the crystal store and keeps its cards in step with the product list. With Japanese as the
 * language, the path runs through the age dialog and a server check of the month's payments before
 * the tab is opened; other languages go there directly. The age answer and the total from the
 * server are kept in fields, because _InitCrystalButton needs them each time it builds the cards.
 * After the first build, _StepCrystalList looks for a changed list every few seconds.
 */
using System.Globalization;

namespace Velmora.Game;

// The crystal store's tab, with the age question and the monthly cap for minors.
public sealed partial class FacilityMenuManager
{
    private const float StoreRefreshSeconds = 5;
    private const int CapUnder16 = 2000;
    private const int CapUnder20 = 5000;
    private const string UnreadablePaymentCode = "0527";

    /// <summary>Some payment services answer the check with this in place of the usual code.</summary>
    private const string PaymentCheckOk = "OK";

    private float ShopTimer = StoreRefreshSeconds;
    /// <summary>
    /// The number of products at the last build; a different number triggers a rebuild.
    /// </summary>
    private int TempListCountOld;
    /// <summary>
    /// Stays -1 until the server has answered the payment check.
    /// </summary>
    private int m_iTotalPayment = -1;
    private MinorDialogBtnType m_eSelectBtnType;
    private MinorDialogBoxManager? m_pDlgMng;
    private ServerRequest<ResultPaymentCheck>? m_pConnectInfo;
    private Node? m_pLoadingObject;

    private static StoreItem? GetSelectedStoreItem(int ItemId) =>
        IAPManager.Instance.StoreItemList?.Find(pItem => pItem.Id == ItemId);

    private void _OpenStore()
    {
        if (GlobalVariable.GetSystemData().GetLanguage() == LanguageType.Japan)
            m_eState = State.MinorDlgInit;
        else
            Reset(FacilityAssetMenuKind.Crystal, null);
    }

    private void _StepMinorDlgInit()
    {
        m_pDlgMng = Assets.Create("Prefab/UI/MinorDialogBox", Node).Get<MinorDialogBoxManager>();
        m_pDlgMng.Initialize();
        m_eState = State.MinorDlg;
    }

    private void _StepMinorDlg()
    {
        if (m_pDlgMng is not { m_bClose: true } pDialog)
            return;

        pDialog.Node.Destroy();
        m_pDlgMng = null;
        // Comes before the check is sent, so that PaymentCheck remains the state afterwards; a
        // cancel simply stays at the list.
        _ReturnToWait();
        if (pDialog.m_eSelectBtn == MinorDialogBtnType.CanselBtn)
            return;
        m_eSelectBtnType = pDialog.m_eSelectBtn;
        _SendPaymentCheck();
    }

    private void _SendPaymentCheck()
    {
        m_pConnectInfo = new("payment_monthly_check", null, UnreadablePaymentCode)
        {
            SuccessCodes = [ResultCode.Success, PaymentCheckOk],
        };
        m_eState = State.PaymentCheck;
    }

    /// <summary>
    /// Polled until the request ends; other results just wait. The total has to be stored before
    /// Reset opens the tab whose cards are measured against it.
    /// </summary>
    private void _SendPaymentCheckProc()
    {
        switch (m_pConnectInfo?.Poll())
        {
            case RequestState.Succeeded:
                m_iTotalPayment = m_pConnectInfo.Result.total;
                Reset(FacilityAssetMenuKind.Crystal, null);
                break;
            case RequestState.Failed:
                (m_pDialog, m_eState) = (GlobalVariable.GetDialogBoxManager(), State.Error);
                break;
        }
    }

    private void _StepError()
    {
        if (!IsDialogClosed)
            return;
        _CloseDialog();
        (m_bBack, m_bClose, m_eState) = (true, false, State.End);
    }

    private void _StartCrystalDownload() =>
        (m_pLoadingObject, m_eState) = (Assets.Create("Prefab/UI/Loading", Node), State.CrystalDownload);

    /// <summary>
    /// Doesn't wait for the product list: the cards are built from what is there, and later
    /// arrivals are picked up by the refresh in _StepCrystalList.
    /// </summary>
    private void _StepCrystalDownload()
    {
        m_pLoadingObject?.Destroy();
        m_pLoadingObject = null;
        _InitCrystalButton();
        m_eState = State.CrystalList;
    }

    private void _StepCrystalList()
    {
        ShopTimer -= Clock.Delta;
        if (ShopTimer < 0)
        {
            ShopTimer = StoreRefreshSeconds;
            IAPManager.Instance.LoadStorItemAfter5secound();
            // Comparing counts spares the cards a rebuild at each refresh. A missing list also
            // differs from the old count, but _InitCrystalButton then returns at once.
            if (IAPManager.Instance.StoreItemList?.Count != TempListCountOld)
                _InitCrystalButton();
        }

        _StepSelection();
    }

    private void _InitCrystalButton()
    {
        // Without a list the existing cards are left as they are.
        if (IAPManager.Instance.StoreItemList is not { } pItems)
            return;

        TempListCountOld = pItems.Count;
        ReleaseButton();
        int? iCap = m_eSelectBtnType switch
        {
            MinorDialogBtnType.Years16 => CapUnder16,
            MinorDialogBtnType.Years19 => CapUnder20,
            _ => null,
        };
        foreach (var pItem in pItems)
        {
            var (pCard, pInfo) = (_AddCard(), pItem.StoreItemInfo);
            // The invariant culture keeps a decimal point in the price, whatever the player's
            // locale.
            pCard.InitializeStore(pItem, new TeskStoreItem($"{pItem.Id}", pInfo.ItemName, pInfo.Description,
                pInfo.Cost.ToString(CultureInfo.InvariantCulture), "JPY", $"{pItem.OfferEndDate}"));
            var pButton = pCard.Node.Get<Button>();
            pButton.Clicks = pButton.Bounces = pItem.isActive;
            // Reaching the cap already locks: 1500 paid plus a 500 product equals 2000 and is
            // refused to the youngest group. Without a cap the comparison with null is false, so
            // nothing is locked.
            if (pCard.m_fMoney + m_iTotalPayment >= iCap)
                pCard.Lock();
        }

        m_pScrollGridBase.Layout();
    }

    private void _BuyFromStore(FacilityMenuBtn pCard)
    {
        // The ID must be a number, or Parse throws. A product that has left the list since is not
        // bought, but the window ends all the same.
        if (GetSelectedStoreItem(int.Parse(pCard.m_itemID)) is { } pItem)
            IAPManager.Instance.BuyFromStore(pItem);
        m_eState = State.End;
    }
}
