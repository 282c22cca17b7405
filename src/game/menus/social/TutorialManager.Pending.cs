/*
 * Answers as a lesson that stands at no step: both getters return None, the step methods change
 * nothing, and IsProcess mirrors m_bProcess, which callers may set.
 */
namespace Velmora.Game;

// TODO: the tutorial runner.
public sealed partial class TutorialManager : Service<TutorialManager>
{
    public bool m_bProcess;
    public void Initialize() { }
    public TutorialParam GetNowParam() => TutorialParam.None;
    public void NextStep() { }
    public bool IsProcess() => m_bProcess;
    public bool IsTutorialProgress(Tutorial eType) => false;
    public TutorialAction GetNowAction() => TutorialAction.None;
    public void YajirushiOff() { }
    public void SetStep(int index) { }
}
