/*
 * Plays a local film wherever an advertisement is asked for. Initialize fetches the film template
 * that all videos share, Load reports ready only if it is there, and Show creates the film and
 * turns its result into events. Unit ids are ignored.
 */
namespace Velmora.Game;

/// <summary>Stands in for an ad network, with a short film and a banner of the game's own.</summary>
public sealed class LocalAds : IAdNetwork
{
    private Template? m_pFilm;

    public string TestUnitID => "local";

    public void Initialize() => m_pFilm = Assets.Template("Prefab/StandIns/AdFilm");

    public IVideoAd CreateVideo(string strUnitID) => new Video(this);

    public IBannerAd CreateBanner(string strUnitID) => new Banner();

    private sealed class Video(LocalAds pNetwork) : IVideoAd
    {
        public event EventHandler? OnAdLoaded;
        public event EventHandler? OnAdOpening;
        public event EventHandler? OnAdClosed;
        public event EventHandler? OnUserEarnedReward;

        public bool isLoaded { get; private set; }

        public void Load()
        {
            isLoaded = pNetwork.m_pFilm != null;
            if (isLoaded)
                OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }

        /// <summary>
        /// Needs a successful Load, because the template is used without a check.
        /// </summary>
        public void Show()
        {
            isLoaded = false;
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            pNetwork.m_pFilm!.Create(null, true).Get<AdFilm>().Finished = bWatched =>
            {
                // A film watched to its end raises the reward and then the closing; a skipped one
                // raises only the closing.
                if (bWatched)
                    OnUserEarnedReward?.Invoke(this, EventArgs.Empty);
                OnAdClosed?.Invoke(this, EventArgs.Empty);
            };
        }
    }

    private sealed class Banner : IBannerAd
    {
        private Node? m_pNode;

        public void SetShown(bool bShown)
        {
            // The node is made on first use and again if it has been destroyed, even when the call
            // is to hide it.
            if (!m_pNode.IsAlive())
                m_pNode = Assets.Create("Prefab/StandIns/AdBanner", null);
            m_pNode.Active = bShown;
        }
    }
}
