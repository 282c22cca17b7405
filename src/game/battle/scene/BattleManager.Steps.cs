namespace Velmora.Game;

// The battle step. A replay equals its battle because everything that fights moves here, in this order, and nowhere else.
public sealed partial class BattleManager
{
    private const int m_iDefaultColorChangeTime = 30 * GlobalVariable.FramesPerSecond;

    private static readonly Color s_cLastSeconds = new(1f, 0f, 0f);

    /// <summary>The number of steps since play began, by which the log dates its records.</summary>
    public int m_iNowFrame;

    /// <summary>The steps left, and after the end the frames until the result.</summary>
    private int m_iBattleTimer;

    private int m_iFacilityMaxNum;
    private int m_iFacilityNum;
    private DateTime? m_tWaitStartTime;

    /// <summary>Raised in every step once the world has moved, for whoever compares or measures battles.</summary>
    public event Action? Stepped;

    public int GetBattleTimer() => m_iBattleTimer;
    public int GetBattleFrame() => m_iNowFrame;

    /// <summary>Runs one step.</summary>
    /// <returns>Whether the battle is over.</returns>
    public bool _UpdateBattle()
    {
        m_iNowFrame++;
        m_pInfomationUI.UpdateTimer(--m_iBattleTimer);
        if (m_pTutorialMng.m_eTutorialType is Tutorial.Start01 or Tutorial.Start02)
            m_iBattleTimer = OpeningBattleTimer;
        if (m_iBattleTimer == m_iDefaultColorChangeTime)
            m_pInfomationUI.UpdateTimerColor(s_cLastSeconds);
        _UpdateAll();
        Stepped?.Invoke();

        var bConquered = _CountFacilities() && m_iFacilityNum == 0;
        if (m_iBattleTimer <= 0)
            _TimeOut();
        else if (bConquered)
            _GoToResult(ResultMode.Prefect);
        else
            _UpdateExitGame();

        if (m_eState == State.Playing)
            _UpdateCreateCharacter();
        _EndDrop();
        return !IsPlaying;
    }

    /// <summary>A pause does not stop the battle: the time away is made up for in one go.</summary>
    protected override void OnPause(bool paused)
    {
        GlobalVariable.ResetTime();
        m_pAutoUploadProc.SendAllData();
        var tNow = GlobalVariable.GetNowTime();
        if (!paused && IsBattle() && !InTutorial && m_tWaitStartTime is { } tStart)
            _CatchUp((int)Math.Clamp((tNow - tStart).TotalSeconds * GlobalVariable.FramesPerSecond, 0, int.MaxValue));
        m_tWaitStartTime = paused && IsBattle() ? tNow : null;
        GlobalVariable.ResetTime();
    }

    private void _CatchUp(int iFrames)
    {
        if (m_eState == State.TouchWait)
        {
            m_iBattleStartTimer -= iFrames;
            if (m_iBattleStartTimer > 0)
                return;
            iFrames = -m_iBattleStartTimer;
            _StartPlay(bDropAtTap: false);
        }

        _RunSteps(iFrames);
        m_pCharaMng.SetAnimationSpeed(PlaySpeed);
    }

    private void _StepPlaying()
    {
        if (InTutorial && !_TutorialLetsStepsRun())
        {
            _EndDrop();
            return;
        }

        _RunSteps(PlaySpeed);
        m_pCamera.Update();
    }

    private void _RunSteps(int iCount)
    {
        for (var i = 0; i < iCount && IsPlaying; i++)
            _UpdateBattle();
    }

    private void _UpdateAll()
    {
        m_pBattleMenu.Process();
        m_pRecoveryMenu.Process();
        CollisionManager.Process();
        m_pEffMng.UpdateEffect();
        SkillManager.UpdateSkill();
        m_pMagicMng.Process();
        MapManager.UpdateAll();
        m_pCharaMng.UpdateCharacter();
    }

    /// <returns>Whether the number of standing facilities has changed.</returns>
    private bool _CountFacilities()
    {
        var iStanding = MapManager.GetFacilityNum(FacilityTypeForCheck.All, bArraiveOnly: true);
        if (iStanding == m_iFacilityNum)
            return false;
        m_iFacilityNum = iStanding;
        m_pInfomationUI.UpdateConquestUI((float)iStanding / m_iFacilityMaxNum);
        return true;
    }
}
