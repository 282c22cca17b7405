/*
 * Takes the scene down one polled step at a time. _Leave and the quit dialog choose m_strNextScene
 * and start a fade; the state Fade waits for upload and fade, stores what is needed and releases
 * the world, and End loads or quits. Skipping a tutorial has its own wait and fade and then loads
 * this scene again. Errors go through ErrorFade, which FortressScene polls.
 */
namespace Velmora.Game;

// Leaving the scene: for another one, for the title after an error, for itself after a tutorial skip, or for good.
public sealed partial class MapEditorProc
{
    /// <summary>
    /// Stored along with the index Ending when the Multi lesson is skipped, so the ending is
    /// entered at this step.
    /// </summary>
    private const int EndingStepAfterSkip = 65;

    /// <summary>The scene that the state End loads; null quits the game.</summary>
    private string? m_strNextScene;

    private static void _StartTransitionIn() => m_pFadeMng.StartTransitionIn();

    private void _Leave(string strScene)
    {
        m_strNextScene = strScene;
        _ShowMenus(false);
        _StartTransitionIn();
        m_eState = MapEditorState.Fade;
    }

    private void _StepEndMessage()
    {
        // OK is tested before close, so a dialog that reports both leads to quitting.
        if (m_pDialogBoxMng.m_bOk)
        {
            m_strNextScene = null;
            m_pFadeMng.StartBlackFadeOut(FortressScene.FadeSeconds);
            m_eState = MapEditorState.Fade;
        }
        else if (m_pDialogBoxMng.m_bClose)
        {
            _HideDialog();
            m_eState = MapEditorState.Standby;
        }
    }

    // The next scene downloads the record, so the server must have every change first.
    private static bool _IsReadyToLeave() => m_pAutoUploadProc.SendAndWait() && !m_pFadeMng.IsFade();

    private void _StepFade()
    {
        if (!_IsReadyToLeave())
            return;
        FortressScene.DropSync();
        // The layout, the army and the fortress level are all taken from the live map, so they
        // must come before ReleaseWorld. Without a fortress the level is 0.
        _SaveLayout();
        _PrepareArmy();
        GlobalVariable.InitBattleTime();
        GlobalVariable.m_iFortressLevel = MapManager.GetFacilityData(FacilityType.Fortress)?.m_iLevel ?? 0;
        FortressScene.ReleaseWorld();
        m_eState = MapEditorState.End;
    }

    private void _StepEnd()
    {
        if (m_strNextScene == null)
        {
            App.Quit();
            return;
        }

        GlobalVariable.m_bRematchFlag = false;
        GlobalVariable.m_eLastSceneMode = SceneMode.MapEditor;
        Scene.Load(m_strNextScene);
    }

    private void _StepError()
    {
        if (FortressScene.PollErrorDialog())
            m_eState = MapEditorState.ErrorFade;
    }

    private void _RestartFromTitle()
    {
        m_pFadeMng.StartBlackFadeOut(FortressScene.FadeSeconds);
        m_eState = MapEditorState.ErrorFade;
    }

    private void _StepTutorialStartSkipDlg()
    {
        if (!m_pDialogBoxMng.m_bClose)
            return;
        // Read before the dialog is hidden, so the answer does not depend on what hiding does to
        // it.
        var bSkip = m_pDialogBoxMng.m_bOk;
        _HideDialog();
        if (bSkip)
        {
            _SkipTutorial();
            return;
        }

        _ReturnToStandby();
        _Button(TouchObject.SkipBtn).Active = true;
        m_pTutorialMng.NextStep();
    }

    private void _StepTutorialSkipDlg()
    {
        // Unlike the question at the start, a refusal here puts back the state that was
        // interrupted and leaves the script at its step.
        if (!GlobalVariable.CloseDialogOnceAnswered(out var bOk))
            return;
        if (bOk)
            _SkipTutorial();
        else
            m_eState = m_ePrevState;
    }

    /// <summary>
    /// Has two routes into TutorialSkipWait. Outside Multi the queue is dropped and
    /// _TutorialSkipWait starts the request; for Multi the record is changed here, queued and sent,
    /// in that order, because SendAllData can only send what was queued before it.
    /// </summary>
    private void _SkipTutorial()
    {
        _SelectTutorial(Tutorial.None);
        m_eState = MapEditorState.TutorialSkipWait;
        if (MainTutorial != Tutorial.Multi)
        {
            // The server replaces the fortress, so what is queued no longer applies.
            FortressScene.DropSync();
            _TutorialSkipWait();
            return;
        }

        Player.SetTutorialIndex((int)Tutorial.Ending);
        Player.iTutorialStep = EndingStepAfterSkip;
        m_pAutoUploadProc.AddSyncTutorial();
        m_pAutoUploadProc.SendAllData();
    }

    private void _StepTutorialSkipWait()
    {
        // Both the skip itself and the uploader must be finished; reloading earlier could fetch a
        // record without the change.
        if (_TutorialSkipWaitProc() && m_pAutoUploadProc.IsWaitingMode())
            _Reload();
    }

    private void _Reload()
    {
        _StartTransitionIn();
        m_eState = MapEditorState.TutorialSkipFade;
    }

    /// <summary>
    /// Does not save the layout or the army as _StepFade does, since the scene is about to be
    /// loaded afresh.
    /// </summary>
    private static void _StepTutorialSkipFade()
    {
        if (!_IsReadyToLeave())
            return;
        FortressScene.DropSync();
        GlobalVariable.CloseDialog();
        FortressScene.ReleaseWorld();
        GlobalVariable.m_eLastSceneMode = SceneMode.MapEditor;
        Scene.Load(SceneName.MapEditor);
    }
}
