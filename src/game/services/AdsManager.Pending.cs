namespace Velmora.Game;

// TODO: the ads service and its stand-in.
public partial class AdsManager : Component
{
    public static AdsManager? instance;
    public RewardedAd? rewardedDailyCrystalAd;
    public RewardedAd? rewardedWorkerAd;

    public enum RewardType
    {
        rewardedDailyCrystalAd,
        rewardedWorkerAd,
    }

    public void ShowRewardedAd(RewardType eType) { }
}

// TODO: a rewarded video.
public partial class RewardedAd
{
    public bool isLoaded;

    public event EventHandler? OnUserEarnedReward { add { } remove { } }
}
