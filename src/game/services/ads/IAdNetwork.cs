namespace Velmora.Game;

/// <summary>A supplier of advertisements. Its notices arrive on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>The unit id that serves test advertisements.</summary>
    string TestUnitID { get; }

    void Initialize();

    IVideoAd CreateVideo(string strUnitID);

    IBannerAd CreateBanner(string strUnitID);
}

/// <summary>A full-screen video, good for one showing.</summary>
public interface IVideoAd
{
    event EventHandler? OnAdLoaded;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdClosed;

    /// <summary>It was watched to its end.</summary>
    event EventHandler? OnUserEarnedReward;

    bool isLoaded { get; }

    void Load();

    void Show();
}

/// <summary>A strip at the bottom right of the screen.</summary>
public interface IBannerAd
{
    void SetShown(bool bShown);
}
