namespace Velmora.Game;

// TODO: the present box.
public partial class NoticeManager : Component
{
    public bool m_bClose = true;
    public void Initialize() { }
}
