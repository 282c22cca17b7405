/*
 * Gives the side menu's flags and calls without any behaviour: the methods that set up, open or
 * close it are empty, and each query answers false, so polling them reports no press.
 */
namespace Velmora.Game;

// TODO: the side menu.
public partial class SubEditorMenuManager : Component
{
    public bool m_bSubMenu;
    public bool m_bSideBtn;
    public bool m_bAddWorkerBtn;
    public bool isAddWorkerVideo;
    public void Initialize(MapEditorProc pMapEditor) { }
    public void Reset(MapEditorProc pMapEditor) { }
    public void DispSubMenu() { }
    public void CloseSubMenu() { }
    public bool IsBtn() => false;
    public bool IsInfo() => false;
    public bool IsPresent() => false;
    public bool IsRecode() => false;
    public bool IsFriendRank() => false;
    public bool IsOption() => false;
}
