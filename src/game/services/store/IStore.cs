namespace Velmora.Game;

/// <summary>A store that sells consumable products.</summary>
public interface IStore
{
    void Initialize(IStoreListener pListener, IEnumerable<StoreProduct> pProducts);
}

/// <summary>The handle of a store that is ready.</summary>
public interface IStoreController
{
    /// <summary>The product, if it is for sale.</summary>
    StoreProduct? FindProduct(string strID);

    /// <summary>The outcome reaches the listener later.</summary>
    void InitiatePurchase(StoreProduct pProduct);
}

/// <summary>Hears a store's answers, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <param name="strPurchaseID">Unique to this purchase.</param>
    void ProcessPurchase(StoreProduct product, string strPurchaseID);

    void OnPurchaseFailed(StoreProduct product, string reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A product under the store's own id.</summary>
public sealed record StoreProduct(string ID, string Title, string Description);
