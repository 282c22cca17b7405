namespace Velmora.Game;

// The countdown, in which the player looks the fortress over, and the start of play.
public sealed partial class BattleManager
{
    private const int m_iDefaultBattleStartTimer = 60 * GlobalVariable.FramesPerSecond;
    private const int m_iDefaultReplayBattleStartTimer = 10 * GlobalVariable.FramesPerSecond;
    private const float TimerHeight = 280f;

    private static readonly Color s_cCountdown = new(1f, 1f, 0f);

    private int m_iBattleStartTimer = m_iDefaultBattleStartTimer;

    /// <summary>The facility whose plate is shown.</summary>
    private FacilityBaseClass? m_pTouchFacility;

    private void _ResetCountdown()
    {
        m_iBattleStartTimer = m_bReplayMode ? m_iDefaultReplayBattleStartTimer : m_iDefaultBattleStartTimer;
        m_pInfomationUI.UpdateTimerPos(TimerHeight);
        m_pInfomationUI.UpdateTimer(m_iBattleStartTimer);
        m_pInfomationUI.UpdateTimerColor(s_cCountdown);
    }

    private void _StepFadeIn()
    {
        // After a long build the waiting screen no longer counts as a fade, though its gates have yet to open.
        if (m_pFadeMng.m_eState != FadeState.None)
            return;
        var bRaid = PlayType == BattlePlayType.Multiplaye;
        m_pCanselMatchingBtn.Active = bRaid || !(m_bReplayMode || InTutorial);
        m_pNextMatchingBtn.Active = bRaid && !m_bRematchFlag;
        _ResetCountdown();
        m_pTouchFacility = null;
        _TutorialAfterFadeIn();
        m_eState = State.TouchWait;
    }

    private void _StepTouchWait()
    {
        if (_TutorialHoldsCountdown())
            return;
        _UpdateExitGame();
        if (m_eState != State.TouchWait)
            return;

        var bStartTap = !_InspectFacility() && _IsStartTap();
        if (NowParam != TutorialParam.ARCHERTOWER_MODEL)
        {
            if (bStartTap || PlayType == BattlePlayType.Replay || NowParam == TutorialParam.BATTLE_START)
                m_iBattleStartTimer = 0;
            m_pInfomationUI.UpdateTimer(m_iBattleStartTimer);
            if (--m_iBattleStartTimer <= 0)
                _StartPlay(bStartTap);
            else
                _UpdateAll();
        }

        m_pCamera.Update();
    }

    /// <returns>Whether a tap has hit a facility. A tree or wild ground where a unit could land takes no tap from the drop.</returns>
    private bool _InspectFacility()
    {
        if (!IsTap || m_pCamera.Pick()?.Find<FacilityBaseClass>() is not { } pFacility
            || pFacility.IsBlockObject() || pFacility.IsTrapObject() || (pFacility.IsObstacleObject() && _IsStartTap()))
            return false;

        if (pFacility != m_pTouchFacility)
        {
            m_pTouchFacility?.ClearPlate();
            (m_pTouchFacility = pFacility).DispPlate();
            m_pTapIcon.KeepClearOf(pFacility.GetPlates());
        }

        if (pFacility.m_eFacilityType == FacilityType.ArrowTower && NowParam == TutorialParam.ARCHERTOWER_MODEL)
        {
            m_pTutorialMng.YajirushiOff();
            m_pTutorialMng.NextStep();
        }

        return true;
    }

    private bool _IsStartTap() => IsTap && !m_pBattleMenu.m_bIconTouch && !m_bExitDialog
        && (m_bReplayMode || MapManager.GetCharacterFallPos(_GetDropPos(), out _, bNoCheckZoc: false, false, false));

    /// <summary>Frame 0. Every way of starting comes through here, so that a replay's start equals its battle's.</summary>
    private void _StartPlay(bool bDropAtTap)
    {
        _StartBattleMessage();

        // The first step may be a while coming, when a lesson holds the battle still: until then the label would still
        // read the countdown's last figure, 0, instead of the time the battle has.
        m_pInfomationUI.UpdateTimer(m_iBattleTimer);
        m_pInfomationUI.UpdateTimerColor(Color.White);
        FortressScene.PlayMusic(BGM_LIST.BATTLE_02);
        _RefreshIconCounts();
        m_iNowFrame = 0;
        m_eState = State.Playing;
        m_pTouchFacility?.ClearPlate();
        m_pTapIcon.KeepClearOf([]);
        After(FixZoomSeconds, WaitToFixZoom);
        if (_TutorialTakesStart())
            return;

        if (m_bReplayMode)
            _PlayRecords(sRecord => !sRecord.skill);
        else if (bDropAtTap)
            _UpdateCreateCharacter();
        _UpdateAll();

        // A skill is clicked between frames, so one of frame 0 came after this frame's update.
        if (m_bReplayMode)
            _PlayRecords(sRecord => sRecord.skill);
        _EndDrop();
    }

    private void _StartBattleMessage()
    {
        m_iBattleTimer = m_bReplayMode ? BattleLogManager.GetEndTime()
            : _InTutorial(Tutorial.Single1) || _InTutorial(Tutorial.Single2) ? LessonBattleTime
            : GlobalVariable.m_iBattleTime;
        foreach (var pFacility in MapManager.m_pFacilityClassList.ToList())
            pFacility.PikOnBattleStartMessage();

        m_pCanselMatchingBtn.Active = m_pNextMatchingBtn.Active = false;
        m_pExitGameBtn.Active = PlayType != BattlePlayType.Replay && !IsOpeningBattle
            && (Tutorial)Player.GetTutorialIndex() is not (Tutorial.Single1 or Tutorial.Single2);
        _SendBattleStart();
    }

    // The countdown runs on behind the dialog that says the next opponent is too dear.
    private void _StepMatchingError()
    {
        if (--m_iBattleStartTimer > 0 && IsDialogUnanswered)
            return;
        GlobalVariable.CloseDialog();
        m_eState = State.TouchWait;
    }
}
