namespace Velmora.Game;

/// <summary>The store of this edition: it shows a sheet to confirm or cancel, and involves no money.</summary>
public sealed class LocalStore : IStore, IStoreController
{
    private IStoreListener? m_pListener;
    private List<StoreProduct> m_pProducts = [];

    public void Initialize(IStoreListener pListener, IEnumerable<StoreProduct> pProducts)
    {
        (m_pListener, m_pProducts) = (pListener, [.. pProducts]);
        pListener.OnInitialized(this);
    }

    public StoreProduct? FindProduct(string strID) => m_pProducts.Find(pProduct => pProduct.ID == strID);

    public void InitiatePurchase(StoreProduct pProduct) => PurchaseSheet.Open(pProduct, bConfirmed =>
    {
        if (bConfirmed)
            m_pListener?.ProcessPurchase(pProduct, Guid.NewGuid().ToString("N"));
        else
            m_pListener?.OnPurchaseFailed(pProduct, "UserCancelled");
    });
}
