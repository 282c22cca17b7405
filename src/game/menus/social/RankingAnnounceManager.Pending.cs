namespace Velmora.Game;

// TODO: the ranking announcement.
public partial class RankingAnnounceManager : Component
{
    public bool m_bClose;
    public void Initialize() { }
}
