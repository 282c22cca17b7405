/*
 * Shows one event's title and remaining time, and asks for its picture by file name and version.
 * The time text is rebuilt each frame from the event data, which the event's list row counts down.
 */
namespace Velmora.Game;

/// <summary>An event's banner. Its picture is a bundle on the asset host; the words show without it.</summary>
public sealed class BannerItem : Component
{
    private EventListData m_pData = new();
    private bool m_bTextureInit;

    public void Initialize(EventListData pEvent, DateTime start, DateTime end)
    {
        (m_pData, m_bTextureInit) = (pEvent, false);
        var tNow = GlobalVariable.GetNowTime();
        // Both ends of the period count as running, and the check is made once, at Initialize.
        Node.Child("Title").Active = Node.Child("Label").Active = start <= tNow && tNow <= end;
        Node.Get<Label>("Title").Text = ArabicFixer.Fix(pEvent.GetEventDetail());
        if (pEvent.bannerfilename is { Length: > 0 } strFile)
            AssetBundleManager.Instance.LoadData(
                strFile, strFile, null, pEvent.bannerversion, bMusic: false, TextureLoadCallback);
    }

    public void TextureLoadCallback(object? pObject, object? pLoadData)
    {
        // Set before the type check, so a load that brought no picture still counts as finished.
        m_bTextureInit = true;
        if (pLoadData is Picture pPicture)
            Node.Get<Image>("Texture").Picture = pPicture;
    }

    public bool IsInitialize() => m_bTextureInit;

    protected override void OnUpdate() => Node.Get<Label>("Label").Text = SpecialMapListItem.GetTimeLeft(m_pData);
}
