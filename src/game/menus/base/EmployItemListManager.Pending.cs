namespace Velmora.Game;

// TODO: the list of the attacking army.
public partial class EmployItemListManager : Component
{
    public bool m_bDispFlag;
    public bool m_bCloseFlag = true;
    public bool m_bTouchFlag;
    public void Initalize() => m_bDispFlag = true;
}
