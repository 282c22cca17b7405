/*
 * Holds one video per reward, an interstitial and a banner, all made by the Network. Shortly after
 * waking, StaringAds initialises the network and loads the videos. Each Show call plays the
 * current video if it is ready and then puts a fresh one in its field, because a video serves one
 * showing. A listener must therefore subscribe to the field's video before calling ShowRewardedAd.
 */
namespace Velmora.Game;

/// <summary>Keeps a video loaded for each reward. It grants nothing: the home scene listens to the video that it shows.</summary>
public sealed class AdsManager : Service<AdsManager>
{
    private const float StartDelay = 0.02f;

    [Setting] public string RewardID = "";
    [Setting] public string interstitialID = "";
    [Setting] public string BannerID = "";
    [Setting] public bool isTest = true;

    public IVideoAd? rewardedDailyCrystalAd;
    public IVideoAd? rewardedWorkerAd;

    private IVideoAd? interstitial;
    private IBannerAd? bannerView;

    public enum RewardType
    {
        rewardedDailyCrystalAd,
        rewardedWorkerAd,
    }

    public static AdsManager? instance => Find();

    /// <summary>
    /// A replacement should be set before StaringAds runs, as only the network present then is
    /// initialised.
    /// </summary>
    public IAdNetwork Network { get; set; } = new LocalAds();

    /// <summary>Shows the kind's video if it has loaded, and in any case replaces it with a new one.</summary>
    public void ShowRewardedAd(RewardType eType)
    {
        Log.Debug("Show Rewarded");
        if (_VideoOf(eType) is { isLoaded: true } pVideo)
            pVideo.Show();
        CreateAndLoadRewardedAd(eType);
    }

    public void ShowInterstitial()
    {
        if (interstitial is { isLoaded: true })
            interstitial.Show();
        else
            Log.Debug("Interstitial is not ready yet");
        RequestInterstitial();
    }

    public void RequestBanner()
    {
        // Created on the first request and reused afterwards.
        bannerView ??= Network.CreateBanner(_UnitID(BannerID));
        ShowBanner();
    }

    public void ShowBanner() => bannerView?.SetShown(true);

    public static void LoadAds(IVideoAd pVideo) => pVideo.Load();

    /// <summary>
    /// Only hides the banner, so ShowBanner can bring it back.
    /// </summary>
    public void DestroyBanner() => bannerView?.SetShown(false);

    protected override void _Awake() => After(StartDelay, StaringAds);

    private void StaringAds()
    {
        // Has to come first: LocalAds loads its film here, and a video loaded without it never
        // becomes ready.
        Network.Initialize();
        CreateAndLoadRewardedAd(RewardType.rewardedWorkerAd);
        CreateAndLoadRewardedAd(RewardType.rewardedDailyCrystalAd);
        RequestInterstitial();
    }

    private void CreateAndLoadRewardedAd(RewardType eType)
    {
        Log.Debug("Requested Rewarded");
        // The field is assigned before Load starts, so it already holds the new video when
        // OnAdLoaded is raised.
        LoadAds(_VideoOf(eType) = Network.CreateVideo(_UnitID(RewardID)));
    }

    private void RequestInterstitial()
    {
        interstitial = Network.CreateVideo(_UnitID(interstitialID));
        // Handlers go on before Load, since LocalAds raises OnAdLoaded inside that call.
        interstitial.OnAdLoaded += (_, _) => Log.Debug("HandleInterstitialLoaded event received");
        interstitial.OnAdOpening += (_, _) => Log.Debug("HandleInterstitialOpened event received");
        interstitial.OnAdClosed += (_, _) => Log.Debug("HandleInterstitialClosed event received");
        interstitial.Load();
    }

    /// <summary>
    /// Returns the field itself, so the caller can assign through it. Every kind but
    /// rewardedWorkerAd maps to the daily crystal field.
    /// </summary>
    private ref IVideoAd? _VideoOf(RewardType eType) =>
        ref eType == RewardType.rewardedWorkerAd ? ref rewardedWorkerAd : ref rewardedDailyCrystalAd;

    private string _UnitID(string strLiveID) => isTest ? Network.TestUnitID : strLiveID;
}
