namespace Velmora.Game;

// TODO: the records window.
public partial class RecordMenuManager : Component
{
    public bool m_bClose = true;
    public void Initialize() { }
}
