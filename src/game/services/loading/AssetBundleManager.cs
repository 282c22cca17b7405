using System.Collections;

namespace Velmora.Game;

/// <summary>Fetches pictures from the asset host, one at a time in the order asked. Its queue goes with the scene.</summary>
public sealed class AssetBundleManager : SingletonSceneletBase<AssetBundleManager>
{
    private readonly Queue<LoadItem> m_pLoadRequestList = [];
    private Routine? m_pLoading;

    /// <param name="pObject">What the caller passed with its request.</param>
    /// <param name="pLoadData">The picture or sound, or null when it could not be had.</param>
    public delegate void onLoadComplete(object? pObject, object? pLoadData);

    /// <param name="name">The item in the bundle.</param>
    /// <param name="assetType">The bundle.</param>
    /// <param name="iVersion">A bundle that is cached in this version is not downloaded again.</param>
    /// <param name="bMusic">The item is a sound.</param>
    public void LoadData(string name, string assetType, object? pObject, int iVersion, bool bMusic, onLoadComplete? Callback)
    {
        var strUrl = $"{GameSettings.AssetUrl}/asset/Android/{Uri.EscapeDataString(assetType)}{AssetBundle.Extension}";
        m_pLoadRequestList.Enqueue(new LoadItem(name, strUrl, iVersion, bMusic, pObject, Callback));
    }

    public int GetLoadStackNum() => m_pLoadRequestList.Count;

    protected override void OnUpdate()
    {
        if (m_pLoading is { IsDone: false })
            return;

        if (m_pLoading != null)
            m_pLoadRequestList.Dequeue();

        m_pLoading = m_pLoadRequestList.TryPeek(out var pNext) ? Run(LoadStreamingAssets(pNext)) : null;
    }

    private static IEnumerator LoadStreamingAssets(LoadItem pItem)
    {
        if (BundleCache.Read(pItem.url, pItem.iVersion) is not { } pCached
            || !AssetBundle.TryRead(pCached, pItem.itemName, out var pBytes))
        {
            var pRequest = WebRequest.Get(pItem.url);
            yield return pRequest;
            pBytes = null;
            if (pRequest.Error == null && AssetBundle.TryRead(pRequest.Bytes, pItem.itemName, out pBytes))
                BundleCache.Write(pItem.url, pItem.iVersion, pRequest.Bytes);
        }

        if (pItem.itemName != "")
            pItem.pCallback?.Invoke(pItem.pObject, pBytes == null ? null : _Decode(pItem, pBytes));
    }

    private static object? _Decode(LoadItem pItem, byte[] pBytes)
    {
        try
        {
            return pItem.bMusic ? new SoundClip(pItem.itemName, pBytes) : Picture.FromBytes(pBytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private sealed record LoadItem(
        string itemName, string url, int iVersion, bool bMusic, object? pObject, onLoadComplete? pCallback);
}
