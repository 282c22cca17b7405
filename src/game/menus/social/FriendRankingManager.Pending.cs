namespace Velmora.Game;

// TODO: the friends and rankings window.
public partial class FriendRankingManager : Component
{
    public bool m_bClose = true;
    public bool m_bInfo;
    public string m_sPlayerID = "";
    public void Initialize(FriendRankingMenuType eType) { }
    public void Reset() { }
}
