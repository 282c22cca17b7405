using System.Collections;

namespace Velmora.Game;

// A purchase stays in the preferences until the server has confirmed it, so neither a lost reply nor a restart loses it.
public sealed partial class IAPManager
{
    private const float RetrySeconds = 5;
    private const string RandomItemName = "Random";

    /// <summary>A grant has arrived and its dialog is due.</summary>
    public bool isDone;

    /// <summary>The granted goods, as the server words them.</summary>
    public List<string> TextMSG = [];
    public bool isRandom;
    public bool isContainWorker;

    private bool m_bSending;

    // By player, so that another account on this profile does not receive the goods.
    private static string PendingKey => "PendingPurchases" + GlobalVariable.GetServerPID();

    private static List<PendingPurchase> _LoadPending(string strKey) =>
        Json.TryRead<List<PendingPurchase>>(Preferences.GetString(strKey, "[]")) ?? [];

    private static void _SavePending(string strKey, List<PendingPurchase> pList)
    {
        if (pList.Count == 0)
            Preferences.Delete(strKey);
        else
            Preferences.SetString(strKey, Json.Write(pList));
        Preferences.Save();
    }

    private void _ClaimGrant(StoreItem pItem, string strPurchaseID)
    {
        var pPurchase = new PendingPurchase(
            strPurchaseID, pItem.Id, pItem.StoreItemInfo.ItemName == RandomItemName, pItem.StoreItemResourses.Worker != null);
        _SavePending(PendingKey, [.. _LoadPending(PendingKey), pPurchase]);
        _SendPendingGrants();
    }

    private void _SendPendingGrants()
    {
        if (!m_bSending && Preferences.Has(PendingKey))
            Run(_RequestGrants(PendingKey, GlobalVariable.GetSystemData().GetUserID()));
    }

    private IEnumerator _RequestGrants(string strKey, string strUID)
    {
        m_bSending = true;
        foreach (var pPurchase in _LoadPending(strKey))
        {
            var pBody = new StorePurchase { Uid = strUID, ItemId = pPurchase.ItemId, PurchaseId = pPurchase.PurchaseId };
            var pRequest = NetworkManager.PostDirect("BuyStoreItems", pBody);
            yield return pRequest;
            if (pRequest.Error != null || Json.TryRead<List<string>>(pRequest.Text) is not { } strGoods)
                continue;

            _SavePending(strKey, _LoadPending(strKey).FindAll(pOther => pOther != pPurchase));
            (TextMSG, isRandom, isContainWorker, isDone) = (strGoods, pPurchase.IsRandom, pPurchase.HasWorker, true);
        }

        m_bSending = false;
    }

    private sealed record PendingPurchase(string PurchaseId, int ItemId, bool IsRandom, bool HasWorker);
}
