/*
 * Shows a rewarded video and, once the ad reports the reward, asks the server to grant crystals or
 * a worker. _ShowVideo attaches the handler and plays the ad; the handler runs _PostGrant as a
 * coroutine, which empties the upload queue, posts the request and reconnects on success.
 * m_pWatchedVideo holds the one live subscription, so _ForgetVideo must run before another is made
 * and when the scene is destroyed.
 */
using System.Collections;

namespace Velmora.Game;

// The two rewarded videos. The server grants the reward, and a restart downloads it with the record.
public sealed partial class MapEditorProc
{
    [Setting] public string VideoOnSpirt { get; set; } = "tile_green";
    [Setting] public string VideoOffSprit { get; set; } = "tile_disabled";

    /// <summary>The video last shown, and what listens to its reward.</summary>
    private (IVideoAd Ad, EventHandler Handler)? m_pWatchedVideo;

    private Button RewardVideo => m_pInfomationUiObj.Get<Button>("RewardVideo");

    public void RewardVideoOnClick() => _ShowVideo(
        AdsManager.RewardType.rewardedDailyCrystalAd, AdsManager.instance?.rewardedDailyCrystalAd, RewardedAd_OnUserEarnedReward);

    public void VideoAddWorker() =>
        _ShowVideo(AdsManager.RewardType.rewardedWorkerAd, AdsManager.instance?.rewardedWorkerAd, RewardedAd_AddWorker);

    /// <summary>
    /// Without this the ad object would keep the destroyed scene referenced through its handler.
    /// </summary>
    protected override void OnDestroy() => _ForgetVideo();

    /// <summary>
    /// Comparing with true makes a missing manager or ad count as not loaded.
    /// </summary>
    private static bool _IsWorkerVideoLoaded() => AdsManager.instance?.rewardedWorkerAd?.isLoaded == true;

    /// <summary>
    /// The button starts disabled; CheckRewardDailyVideo enables it once the login flag is set and
    /// the ad has loaded.
    /// </summary>
    private void _BindVideoButton()
    {
        RewardVideo.Clicked += RewardVideoOnClick;
        _OfferDailyVideo(false);
    }

    private void CheckRewardDailyVideo() =>
        _OfferDailyVideo(GlobalVariable.LoginVideo == true && AdsManager.instance?.rewardedDailyCrystalAd?.isLoaded == true);

    private void _OfferDailyVideo(bool bOffer)
    {
        RewardVideo.Available = bOffer;
        RewardVideo.Node.Get<Image>().Sprite = bOffer ? VideoOnSpirt : VideoOffSprit;
    }

    // Each showing replaces the video object, so the handler goes on the one about to play.
    private void _ShowVideo(AdsManager.RewardType eType, IVideoAd? pAd, EventHandler pOnReward)
    {
        if (pAd == null)
            return;

        // Dropping the old subscription first keeps a second showing of the same ad from granting
        // twice.
        _ForgetVideo();
        m_pWatchedVideo = (pAd, pOnReward);
        pAd.OnUserEarnedReward += pOnReward;
        AdsManager.instance!.ShowRewardedAd(eType);
    }

    private void _ForgetVideo()
    {
        // The pattern fails on null, so calling this with no video watched does nothing.
        if (m_pWatchedVideo is var (pAd, pHandler))
            pAd.OnUserEarnedReward -= pHandler;
        m_pWatchedVideo = null;
    }

    private void RewardedAd_OnUserEarnedReward(object? sender, EventArgs reward) =>
        Run(AddCrystalforDailyVideo("30", GlobalVariable.GetPlayerUID()));

    private void RewardedAd_AddWorker(object? sender, EventArgs reward) =>
        Run(AddWorkerForVideo("1", GlobalVariable.GetPlayerUID()));

    private static IEnumerator AddCrystalforDailyVideo(string Namestring, string UIDstring) =>
        _PostGrant("AddCrystalforDailyVideo", new AuthData { Name = Namestring, UID = UIDstring });

    private static IEnumerator AddWorkerForVideo(string Namestring, string UIDstring) =>
        _PostGrant("AddWorkerForVideo", new AuthData { Name = Namestring, UID = UIDstring });

    // What is queued goes first, or the restart would lose it; nothing goes after, or it would overwrite the grant.
    private static IEnumerator _PostGrant(string strApi, AuthData pBody)
    {
        GlobalVariable.LoadingObjDispOn();
        // Retries once a frame until the queue reports that it is sent; uploads stop after that,
        // or the queue could not drain.
        while (!m_pAutoUploadProc.SendAndWait())
            yield return null;
        m_pAutoUploadProc.StopAutoUpdate();

        var pRequest = NetworkManager.PostDirect(strApi, pBody);
        yield return pRequest;
        GlobalVariable.LoadingObjDispOff();
        // A reply that arrives without "OK" counts as a failure too, and normal uploads resume.
        if (pRequest.Error == null && pRequest.Text.Contains("OK"))
        {
            // Discards what was queued during the request, before the reconnect.
            m_pAutoUploadProc.ClearData();
            GlobalVariable.ReconnectToServer();
        }
        else
        {
            m_pAutoUploadProc.StartAutoUpdate();
        }
    }
}
