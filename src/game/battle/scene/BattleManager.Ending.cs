namespace Velmora.Game;

// How a battle ends, and the way from there to the result screen.
public sealed partial class BattleManager
{
    private const int EndWaitFrames = 5;

    private bool m_bExitGame;

    /// <summary>The player left through the exit dialog.</summary>
    private bool m_bEscape;

    /// <summary>A battle in which nothing was dropped or cast may still end without a result.</summary>
    private bool IsCancel = true;

    private static ResultMode RecordedOutcome => GlobalVariable.m_pReplayResultData.GetResultMode();

    private bool IsWon => m_pInfomationUI.IsVictory() && (BattleTally.IsFortressBroken() || !MapData.IsWinToBreakMainBase());

    private void _TimeOut()
    {
        var eOutcome = m_bReplayMode ? RecordedOutcome : IsWon ? ResultMode.Win : ResultMode.Lose;

        // Every replay ends here, so shots in flight must fare as they did in its battle: only a conquest lets them land.
        if (eOutcome != ResultMode.Prefect)
            m_pEffMng.ReleaseEffect();
        _GoToResult(eOutcome);
    }

    private void _UpdateExitGame()
    {
        if (Input.TryTakeBack())
        {
            PikOnButtonClick(m_bReplayMode ? m_pReplayEndBtn : m_pExitGameBtn);
        }
        else if (m_bExitDialog)
        {
            _ReadExitDialog();
        }
        else if (m_bExitGame |= m_bReplayMode ? _IsPlaybackOver() : !_IsRestUnitMagic())
        {
            _ExitGame();
        }
    }

    private void _ExitGame()
    {
        m_pEffMng.ReleaseEffect();
        _CloseDialog();
        if (m_bReplayMode)
        {
            _GoToResult(RecordedOutcome);
        }
        else if (m_iCharaNum > 0 || m_bMagic)
        {
            _GoToResult(!IsWon ? ResultMode.Lose : m_iFacilityNum == 0 ? ResultMode.Prefect : ResultMode.Win);
        }
        else if (IsCancel)
        {
            m_pFadeMng.StartBlackFadeOut(FortressScene.FadeSeconds);
            _StartTransitionIn();
        }
        else
        {
            _GoToResult(ResultMode.Lose);
        }
    }

    private bool _IsPlaybackOver()
    {
        var sRecord = default(BattleLogInfo);
        if (BattleLogManager.GetBattleLog(m_iNowFrame, ref sRecord) && sRecord.index == BattleLogManager.EndIndex)
            return true;
        return PlayType == BattlePlayType.Recovery && !_HasUnitsLeft()
            && !m_pCharaList.Exists(pUnit => pUnit.m_eCharaMode == CharacterMode.Player && !pUnit.IsDead());
    }

    /// <summary>Whether the attacker can still act, or anything of theirs still does.</summary>
    private bool _IsRestUnitMagic() => _HasUnitsLeft()
        || MagicManager.m_pMagicEmployData.m_pEmployMagicData.Exists(pMagic => pMagic.GetCapacityNum() > 0)
        || m_pCharaList.Exists(pUnit => !pUnit.IsDead())
        || m_pMagicMng.GetMagicExecDataNum() > 0
        || SkillManager.GetExecSkillNum() > 0;

    private static bool _HasUnitsLeft() => UnitManager.m_pUnitData.m_pEmployUnit.Exists(pUnit => pUnit.GetCapacityNum() > 0);

    private void _GoToResult(ResultMode eOutcome)
    {
        m_eResultType = eOutcome;
        Device.KeepAwake = false;
        if (NowParam == TutorialParam.SHAKE_END)
        {
            m_pTutorialMng.YajirushiOff();
            m_pTutorialMng.NextStep();
        }

        if (m_bExitDialog)
            _CloseDialog();
        m_iBattleTimer = EndWaitFrames;
        m_eState = State.WaitAllEnd;
    }

    private void _StepWaitAllEnd()
    {
        if (--m_iBattleTimer <= 0)
            _GoToResult();
        _UpdateAll();
    }

    private void _StepWaitBreakDown()
    {
        if (!MapManager.IsBreakEvent())
            _GoToResult();
        _UpdateAll();
    }

    /// <summary>Stops the world and, once no row is collapsing, hands the battle to the result screen and the server.</summary>
    private void _GoToResult()
    {
        if (_InTutorial(Tutorial.Multi))
            _SkipToEndOfRaidLesson();
        else
            _StartEventTutorial();
        m_pCharaMng.SendCharacterAllStop(true);
        MapManager.SendFacilityAllStop(true);
        if (MapManager.IsBreakEvent())
        {
            MapManager.ImmediatelyBreakEvent();
            m_eState = State.WaitBreakDown;
            return;
        }

        _ShowResult();
        _QueueLessonProgress();
        _CloseBattle(m_bEscape);
        if (PlayType is BattlePlayType.MyMap or BattlePlayType.Replay)
        {
            m_eState = State.Result;
            if (!InTutorial)
                _OpenExit();
            return;
        }

        // A stage's report is not waited for; a raid's has set the state that waits for it.
        if (PlayType == BattlePlayType.Singleplay)
            m_eState = State.Result;
        m_eResultState = InTutorial ? ResultState.TutorialEndWait : ResultState.Connecting;
    }

    private void _ShowResult()
    {
        m_pBattleResultUI.Node.Active = true;
        m_pBattleResultUI.Initialize(this, m_eResultType, m_bRematchFlag);
        _HideButtons();
        m_pTapIcon.Disp(false);
        m_pInfomationUI.Node.Active = false;
        m_pBattleMenu.Disp(false);
        m_pRecoveryMenu.Disp(false);
    }

    /// <summary>Works out the rewards, closes the log, reports the battle and records the player's progress.</summary>
    private void _CloseBattle(bool bEscape)
    {
        m_pBattleResultUI.SetResultData(bEscape, m_eResultType);
        if (!m_bReplayMode)
            BattleLogManager.AddEndFrame(m_iNowFrame);
        if (PlayType is BattlePlayType.MyMap or BattlePlayType.Replay)
            return;

        if (PlayType == BattlePlayType.Singleplay)
        {
            _SendSingleMapResultData();
            _ReleaseSingleMap();
        }
        else
        {
            _SendResultData();
        }

        _SetAchievementProgress();
    }

    private void _StepResult()
    {
        _WatchMapReport();
        if (m_eResultState == ResultState.TutorialEndWait)
        {
            if (!InTutorial)
                m_eResultState = ResultState.Connecting;
        }
        else if (m_eResultState == ResultState.Connecting)
        {
            if (m_pAutoUploadProc.IsWaitingMode())
                _OpenExit();
        }
        else if (m_pBattleResultUI.m_bClose)
        {
            m_eState = State.FadeOutInit;
        }

        // Also while waiting, or the fireworks of a win would hang in the air.
        _UpdateAll();
    }

    private void _OpenExit()
    {
        m_pBattleResultUI.SetExitBtn();
        m_pAutoUploadProc.SendAllData();
        m_pAutoUploadProc.StopAutoUpdate();
        m_eResultState = ResultState.None;
    }
}
