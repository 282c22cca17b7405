/*
 * Reports itself closed from the start, and Initialize leaves that unchanged.
 */
namespace Velmora.Game;

// TODO: the option window.
public partial class OptionMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bRestart;
    public void Initialize(MapEditorProc? pMapEditor) { }
    public bool IsGameReset() => false;
}
