/*
 * Keeps the parameter passed to InitTutorialArrow and the arrow node that the shop step destroys,
 * and reports whether the skip dialog is the current state; the remaining methods have empty
 * bodies or return true.
 */
namespace Velmora.Game;

// TODO: the tutorial's pointers and its skip request.
public sealed partial class MapEditorProc : ITutorialScene
{
    public void InitTutorialArrow(TutorialParam eParam) => m_pMapArrowTutorial = eParam;
    public void ShowSkipTutorialDlg() { }
    public void ShowStartSkipTutorialDlg() { }
    public void ReleaseTutorialArrow() { }
    public bool IsTutorialSkipDlg() => m_eState == MapEditorState.TutorialSkipDlg;
    private void _TutorialSkipWait() { }
    private bool _TutorialSkipWaitProc() => true;
    public TutorialParam m_pMapArrowTutorial;
    private Node? m_pTutorialArrow2D;
}
