/*
 * Downloads the item catalogue, opens the store with it and turns a completed purchase into a
 * claim for goods. The store answers its initialization with the controller, without which no
 * purchase can begin. A purchase then runs from BuyFromStore through the store to ProcessPurchase,
 * which passes the item to _ClaimGrant. The chosen item is kept in currentItem between those two
 * ends.
 */
using System.Collections;

namespace Velmora.Game;

/// <summary>Sells the server's catalogue through the store, and asks the server for the goods.</summary>
public sealed partial class IAPManager : Service<IAPManager>, IStoreListener
{
    private const float FirstCatalogueSeconds = 4;

    /// <summary>Null until the first catalogue has arrived.</summary>
    public List<StoreItem>? StoreItemList;

    /// <summary>The overlay is to ask whether a player with all the workers still wants an item that holds one.</summary>
    public bool IsWorker;

    private readonly IStore m_pStore = new LocalStore();
    private IStoreController? m_StoreController;
    private StoreItem? currentItem;
    /// <summary>
    /// Holds the chosen item while the worker question is open, until BuyFromStoreWorker takes the
    /// answer.
    /// </summary>
    private StoreItem StoreItemTemp = new();

    public bool IsInitialized() => m_StoreController != null;

    public void LoadStorItemAfter5secound() => Run(_DownloadCatalogue());

    public void BuyFromStore(StoreItem pItem)
    {
        // A null Worker fails the comparison, so an item without workers is bought without a
        // question.
        if (pItem.StoreItemResourses.Worker > 0 && GlobalVariable.GetWorkerNum() >= GlobalVariable.MaxWorkers)
            (StoreItemTemp, IsWorker) = (pItem, true);
        else
            _Buy(pItem);
    }

    public void BuyFromStoreWorker(bool yes)
    {
        if (yes)
            _Buy(StoreItemTemp);
        else
            (currentItem, StoreItemTemp) = (null, new());
    }

    public void BuyProductID(string productId)
    {
        if (m_StoreController == null)
        {
            Log.Debug("BuyProductID FAIL. Not initialized.");
        }
        else if (m_StoreController.FindProduct(productId) is not { } pProduct)
        {
            Log.Debug("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
        else
        {
            Log.Debug($"Purchasing product asychronously: '{productId}'");
            // Stays set while the store waits for the player; both outcomes, ProcessPurchase and
            // OnPurchaseFailed, clear it.
            GlobalVariable.StopScreenIdelDetection = true;
            m_StoreController.InitiatePurchase(pProduct);
        }
    }

    public void OnInitializeFailed(string reason) => Log.Debug("OnInitializeFailed InitializationFailureReason:" + reason);

    public void ProcessPurchase(StoreProduct product, string strPurchaseID)
    {
        GlobalVariable.StopScreenIdelDetection = false;
        // The item the player chose comes first; the catalogue is searched only when its id
        // differs from the product's.
        var pItem = currentItem?.Android_ID == product.ID
            ? currentItem
            : StoreItemList?.Find(pItem => pItem.Android_ID == product.ID);
        if (pItem != null)
            _ClaimGrant(pItem, strPurchaseID);
    }

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        GlobalVariable.StopScreenIdelDetection = false;
        Log.Debug($"OnPurchaseFailed: FAIL. Product: '{product.ID}', PurchaseFailureReason: {reason}");
    }

    public void OnInitialized(IStoreController controller)
    {
        m_StoreController = controller;
        Log.Debug("OnInitialized: PASS");
    }

    protected override void OnStart()
    {
        After(FirstCatalogueSeconds, LoadStorItemAfter5secound);
        // Repeats so that a purchase whose request failed, or one left by an earlier run, is sent
        // again.
        Every(RetrySeconds, RetrySeconds, _SendPendingGrants);
    }

    private void _Buy(StoreItem pItem)
    {
        // Set before the store is asked, because ProcessPurchase reads it to learn what was
        // bought.
        currentItem = pItem;
        BuyProductID(pItem.Android_ID);
    }

    private IEnumerator _DownloadCatalogue()
    {
        var pBody = new Uid { uid = GlobalVariable.GetPlayerUID(), ticket_data = "" };
        var pRequest = NetworkManager.PostDirect("GetStoreItems", pBody);
        yield return pRequest;
        // On an error or an unreadable reply the previous list stays in place.
        if (pRequest.Error != null || Json.TryRead<List<StoreItem>>(pRequest.Text) is not { } pItems)
            yield break;

        StoreItemList = pItems;
        InitializePurchasing(pItems);
    }

    private void InitializePurchasing(List<StoreItem> pItems)
    {
        // The store is opened once; a later download replaces only StoreItemList.
        if (IsInitialized())
            return;
        m_pStore.Initialize(this,
            pItems.Select(pItem => new StoreProduct(pItem.Android_ID,
                pItem.StoreItemInfo.ItemName, pItem.StoreItemInfo.Description)));
    }
}
