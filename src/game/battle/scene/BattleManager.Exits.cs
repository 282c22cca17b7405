/*
 * Leads out of a finished, cancelled or failed battle. The normal way starts the transition, then
 * _StepFadeOut holds until the fade and the upload are both done, and chooses between home, a
 * reload for a rematch, and State.None for a restart or another opponent. The error way runs from
 * _Fail through State.Error, which waits for the dialog's answer, to State.ErrorFade. Home and
 * error both end in _Leave, which must release the battle before it loads the next scene.
 */
namespace Velmora.Game;

// The ways out: home, on to another battle, or after an error back to the title.
public sealed partial class BattleManager
{
    private const string StallCode = "0530";
    private const string SyncErrorCode = "0504";

    private void _StepFadeOutInit()
    {
        _StartTransitionIn();
        GlobalVariable.EraseRentalEmployUnit();
        m_pAutoUploadProc.StopAutoUpdate();
        _UpdateAll();
    }

    /// <summary>
    /// Sets the state itself, so a cancelled battle or a returned opponent can join the way out
    /// here without passing through _StepFadeOutInit.
    /// </summary>
    private void _StartTransitionIn()
    {
        m_eState = State.FadeOut;
        m_pFadeMng.Release();
        m_pFadeMng.Initialize();
        m_pFadeMng.StartTransitionIn();
        _HideButtons();
    }

    private void _StepFadeOut()
    {
        // Whatever comes next downloads a record, which must not overtake what this battle has changed.
        if (m_pFadeMng.IsFade() || !m_pAutoUploadProc.SendAndWait())
            return;
        var (bRematch, bRestart) = (m_pBattleResultUI.m_bRematch, m_pBattleResultUI.m_bRestart);
        // With no request for another battle the way leads home, and State.End does the releasing.
        if (!bRematch && !bRestart && !m_bMatchingFlag)
        {
            m_eState = State.End;
            return;
        }

        if (bRematch || bRestart)
            m_pCharaMng.DestroyCharaResource();
        // The rented hero's data stays for a rematch or another opponent; a plain restart gives it
        // up.
        if (!bRematch && !m_bMatchingFlag)
            GlobalVariable.ReleaseRentalHeroInfo();
        _Silence();
        m_pBattleResultUI.Node.Active = false;
        m_pInfomationUI.Node.Active = true;
        // The scene's own field is lost when the battle scene reloads, so the static copy carries
        // the flag across; _Leave clears it.
        m_bRematchFlag = GlobalVariable.m_bRematchFlag = bRematch;
        if (bRematch)
        {
            Scene.Load(SceneName.Battle);
            return;
        }

        m_pFadeMng.StartTransitionWait();
        m_eState = State.None;
    }

    private void _StepEnd() => _Leave(SceneName.MapEditor);

    private void _Leave(string strScene)
    {
        _ReleaseBattle();
        _Silence();
        GlobalVariable.m_eLastSceneMode = SceneMode.Battle;
        GlobalVariable.m_bRematchFlag = false;
        Device.KeepAwake = false;
        Scene.Load(strScene);
    }

    private void _ReleaseBattle()
    {
        m_pAutoUploadProc.SetSendBeforeCallback(null);
        m_pTutorialMng.SetUiManager(null);
        m_pCharaMng.DestroyCharaResource();
        m_pEffMng.ReleaseEffect();
        CollisionManager.RemoveCollision();
    }

    /// <summary>Ends every effect, the shake and all sound.</summary>
    private void _Silence()
    {
        m_pEffMng.ReleaseEffect();
        MapManager.SetCameraShake(false);
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.StopSE();
        SoundManager.Instance.StopVoice();
    }

    private void _CheckErrors()
    {
        if (GlobalVariable.CheckTimeOut())
        {
            if (IsPlaying)
            {
                m_eResultType = ResultMode.Lose;
                // Must come before _Fail: closing the battle sends its report and may set
                // m_eState, which _Fail then overwrites with State.Error.
                _CloseBattle(bEscape: true);
            }

            _Fail(StallCode);
        }

        if (m_pAutoUploadProc.IsError())
        {
            if (InTutorial)
            {
                m_pTutorialMng.SetUiManager(null);
                m_pTutorialMng.InitMode(Tutorial.None);
            }

            _Fail(SyncErrorCode);
        }
    }

    /// <summary>Enters the error state. A dialog that is open already stays, and its answer is waited for instead.</summary>
    private void _Fail(string? strCode)
    {
        if (!GlobalVariable.IsShowDialog())
            GlobalVariable.ShowErrorDialog(strCode);
        StopRoutines();
        m_eState = State.Error;
    }

    private void _StepError()
    {
        if (IsDialogUnanswered)
            return;
        FortressScene.DropSync();
        m_pFadeMng.StartBlackFadeOut(FortressScene.FadeSeconds);
        _HideButtons();
        _ReleaseBattle();
        GlobalVariable.ReleaseRentalHeroInfo();
        m_eState = State.ErrorFade;
    }

    private void _StepErrorFade()
    {
        if (m_pFadeMng.IsFade())
            return;
        GlobalVariable.CloseDialog();
        m_pFadeMng.StartBlackFadeIn(FortressScene.FadeSeconds);
        // A search that found nobody is no broken session, so it returns to the map editor, while
        // other errors restart from the title.
        _Leave(m_bNotFoundError ? SceneName.MapEditor : SceneName.Title);
    }
}
