/*
 * Lets the player pay crystals for the part of a hero's price that their resource does not cover.
 * _OfferShortfall remembers the plate and the crystal price and opens a dialog, which _StepWait
 * hands to _StepDialog while it is alive. The answer leads to the shop, closes the dialog, or goes
 * through _BuyShortfall, which also rents the hero.
 */
namespace Velmora.Game;

// Buying with crystals what the player lacks of a hero's price.
public sealed partial class RentalHeroSelectMenuManager
{
    private static string ResourceName => MessageManager.GetText(Msg.IFO_RESOURCE_NAME);

    /// <summary>
    /// Worked out afresh from the current balance on each read: a price of 500 with 300 in hand
    /// gives 200. It needs m_iSelectIndex to point at a plate.
    /// </summary>
    private int Shortfall => m_pButtonList[m_iSelectIndex].GetOffCost() - GlobalVariable.GetResourceInfoValue().GetValue();

    private void _OfferShortfall(int index)
    {
        m_iSelectIndex = index;
        var iPrice = m_pCrystalManager.GetCrystal(Shortfall, AssetCostKind.Resource);
        m_pCrystalManager.SetLastCrystal(iPrice);
        var strText = MessageManager.GetText(
            Msg.DLG_RESOURCE_BUY_MSG, ResourceName, GlobalVariable.NumberSpacing(Shortfall),
                GlobalVariable.NumberSpacing(iPrice));
        m_pDialog = GlobalVariable.ShowDialog(
            BtnType.CrystalBtn, MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE_01), strText, iPrice, BtnItemType.Crystal);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    private void _StepDialog(DialogBoxManager pDialog)
    {
        // With too few crystals the shop dialog takes over, and the return keeps the purchase and
        // the CloseDialog call below from running.
        if (pDialog.IsCrystal()
            && !GlobalVariable.IsSufficientAssetCost(AssetCostKind.Crystal, m_pCrystalManager.GetLastCrystal()))
        {
            m_pDialog = GlobalVariable.ShowDialog(BtnType.ShopBtn, MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE_01),
                MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, ResourceName));
            return;
        }

        if (pDialog.IsCrystal())
            _BuyShortfall();
        m_bShop = pDialog.IsShop();
        if (pDialog.IsCrystal() || pDialog.IsShop() || pDialog.IsClose())
            GlobalVariable.CloseDialog();
    }

    private void _BuyShortfall()
    {
        var (iPrice, pUpload) = (m_pCrystalManager.GetLastCrystal(), FacilityAutoUpload.Instance);
        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, iPrice);
        // Once this is added the balance equals the hero's price and Shortfall reads 0, so the
        // amount cannot be read again later.
        GlobalVariable.AddAssetCost(AssetCostKind.Resource, Shortfall);
        pUpload.AddSyncUseCrystal(iPrice, CrystalKind.Buy, (int)CrystalManager.GetCrystalBuyTarget(AssetCostKind.Resource));
        pUpload.AddSyncPlayerSaveData();
        pUpload.SendAllData();
        _SetRentalHero(m_iSelectIndex);
    }
}
