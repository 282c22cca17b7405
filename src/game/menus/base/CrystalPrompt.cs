namespace Velmora.Game;

/// <summary>Asks whether to spend crystals, and offers the shop to a player who agrees but has too few.</summary>
public sealed class CrystalPrompt
{
    private DialogMode m_eDialogMode;
    private DialogBoxManager? m_pDialog;
    private int m_iPrice;
    private (string Title, string Message)? m_shopOffer;

    public enum Answer
    {
        Waiting,

        /// <summary>The player agreed and holds the price. Paying it is the caller's job.</summary>
        Confirmed,
        Cancelled,
        GotoShop,
    }

    private enum DialogMode
    {
        None,
        Confirmation,
        Error,
    }

    public bool IsOpen => m_eDialogMode != DialogMode.None;
    public bool IsOfferingShop => m_eDialogMode == DialogMode.Error;

    public void Ask(string strTitle, string strMessage, int iPrice)
    {
        m_iPrice = iPrice;
        m_pDialog = GlobalVariable.ShowDialog(BtnType.PurchaseBtn, strTitle, strMessage);
        m_eDialogMode = DialogMode.Confirmation;
    }

    /// <summary>Takes over a question that the caller has opened, with its own wording for the offer of the shop.</summary>
    public void Follow(DialogBoxManager pQuestion, int iPrice, string strShopTitle, string strShopMessage)
    {
        (m_pDialog, m_iPrice, m_shopOffer) = (pQuestion, iPrice, (strShopTitle, strShopMessage));
        m_eDialogMode = DialogMode.Confirmation;
    }

    public void AskFinishNow(int iPrice) => Ask(
        MessageManager.GetText(Msg.DLG_FACILITY_SHOTEN_TITLE),
        MessageManager.GetText(Msg.DLG_FACILITY_SHOTEN_MSG, iPrice.ToString()), iPrice);

    public void OfferShop()
    {
        var (strTitle, strMessage) = m_shopOffer
            ?? (MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE), MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG));
        m_pDialog = GlobalVariable.ShowDialog(BtnType.ShopBtn, strTitle, strMessage);
        m_eDialogMode = DialogMode.Error;
    }

    /// <summary>Call once a frame while open. Any answer but <see cref="Answer.Waiting"/> has closed the dialog.</summary>
    /// <param name="bMustConfirm">Refuses to take "no" for an answer, as the tutorial does.</param>
    public Answer Poll(bool bMustConfirm = false)
    {
        // Another dialog, such as a connection error, may have replaced ours.
        var eAnswer = !m_pDialog.IsAlive() ? Answer.Cancelled
            : m_eDialogMode == DialogMode.Confirmation ? _ReadConfirmation(m_pDialog, bMustConfirm)
            : m_pDialog.IsShop() ? Answer.GotoShop
            : m_pDialog.IsClose() ? Answer.Cancelled
            : Answer.Waiting;
        if (eAnswer != Answer.Waiting)
            Close();
        return eAnswer;
    }

    public void Close()
    {
        if (m_pDialog.IsAlive())
            GlobalVariable.CloseDialog();
        (m_pDialog, m_shopOffer) = (null, null);
        m_eDialogMode = DialogMode.None;
    }

    private Answer _ReadConfirmation(DialogBoxManager pDialog, bool bMustConfirm)
    {
        if (bMustConfirm)
            pDialog.KeepToYes();
        if (pDialog.IsOk() || pDialog.IsCrystal())
        {
            if (GlobalVariable.IsSufficientAssetCost(AssetCostKind.Crystal, m_iPrice))
                return Answer.Confirmed;
            OfferShop();
        }
        else if (pDialog.IsClose())
        {
            if (!bMustConfirm)
                return Answer.Cancelled;
            pDialog.AllFlagOff();
        }
        return Answer.Waiting;
    }
}
