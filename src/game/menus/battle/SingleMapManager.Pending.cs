/*
 * Carries the map's result flags as fields that start out closed; Initialize does nothing.
 */
namespace Velmora.Game;

// TODO: the single-player map.
public partial class SingleMapManager : Component
{
    public bool m_bClose = true;
    public bool m_bSelect;
    public bool m_bShop;
    public bool m_bTutorialClose;
    public Node m_pMyMapButton => Node;
    public void Initialize(int iEventID) { }
}
