/*
 * Runs a battle as a state machine: once per frame OnLateUpdate checks for errors, reads the tap
 * and lets _StepState call the one method that belongs to m_eState. OnWake binds the shared
 * managers first and the scene's parts second, and the later steps rely on both. A state's method
 * moves the battle on by changing m_eState, which is looked at again in the next frame. The tap
 * flag m_bTouchEnded is valid only during that call.
 */
namespace Velmora.Game;

/// <summary>The battle scene's controller: fetches and builds a fortress, steps the fight and hands over the result.</summary>
public sealed partial class BattleManager : Component
{
    private const string InformationPath = "InformationContainer/Information";
    private const int FixZoomSeconds = 3;

    private static BattleManager? instance;

    /// <summary>
    /// Picks the method that _StepState calls, and through IsPlaying also stops a run of steps as
    /// soon as one of them ends the battle.
    /// </summary>
    public State m_eState;
    public ResultState m_eResultState;
    public ResultMode m_eResultType;

    /// <summary>The battle plays a log back, as a replay or a recovery battle does, and logs nothing.</summary>
    public bool m_bReplayMode;

    public bool m_bRematchFlag;

    private InputManager m_pInputMng = null!;
    private CharacterManager m_pCharaMng = null!;
    private EffectManager m_pEffMng = null!;
    private FadeManager m_pFadeMng = null!;
    private MagicManager m_pMagicMng = null!;
    private FacilityAutoUpload m_pAutoUploadProc = null!;
    private TutorialManager m_pTutorialMng = null!;

    private BattleMenuManager m_pBattleMenu = null!;
    private BattleRecoveryItemManager m_pRecoveryMenu = null!;
    private BattleInfomationMenuManager m_pInfomationUI = null!;
    private BattleResultManager m_pBattleResultUI = null!;
    private TapIconManager m_pTapIcon = null!;

    public enum State
    {
        None,
        Loading,
        EnemyDownload,
        ReplayDownload,
        RematchDownload,
        FadeIn,
        MachingCansel,
        MachingRetry,
        TouchWait,
        AddChara,
        Playing,
        WaitAllEnd,
        WaitBreakDown,
        SendResultData,
        Result,
        FadeOutInit,
        FadeOut,
        MatchingError,
        Error,
        ErrorFade,
        End,
        MAX,
    }

    /// <summary>What the Result state is waiting for.</summary>
    public enum ResultState
    {
        None,
        TutorialEndWait,
        Connecting,
        End,
    }

    /// <summary>
    /// Searches the scene again once the remembered manager is no longer alive, so a new battle
    /// does not get the last one's. With none in the scene it throws instead of returning null.
    /// </summary>
    public static BattleManager Instance => instance = instance.IsAlive()
        ? instance
        : Scene.FindComponent<BattleManager>() ?? throw new InvalidOperationException("BattleManager Instance Error");

    private static BattlePlayType PlayType => GlobalVariable.m_eBattlePlayType;
    /// <summary>
    /// Creates an empty record on first use, so callers need no null check.
    /// </summary>
    private static NpcMapData MapData => GlobalVariable.m_pNpcMapData ??= new NpcMapData();
    private static PlayerSaveData Player => GlobalVariable.m_pPlayerSaveData;

    private bool IsPlaying => m_eState is State.AddChara or State.Playing;

    /// <summary>
    /// Includes the wait before play, so time spent away during the countdown is made up for as
    /// well.
    /// </summary>
    public bool IsBattle() => m_eState == State.TouchWait || IsPlaying;
    /// <summary>
    /// WaitAllEnd and WaitBreakDown are neither battle nor result: between the two, this and
    /// IsBattle are both false.
    /// </summary>
    public bool IsResult() => m_eState is State.SendResultData or State.Result;

    protected override void OnWake()
    {
        // Only a stage has rules of its own. A replay must see the same empty record as its battle did.
        if (PlayType != BattlePlayType.Singleplay)
            GlobalVariable.m_pNpcMapData = new NpcMapData();

        // The managers come first and the scene second; ResetCharaNum below already needs the menu
        // that _BindScene fetches.
        _BindServices();
        _BindScene(Scene.Get(GlobalVariable.AnchorPath));
        GlobalVariable.ResetTime();
        m_pBattleMenu.ResetCharaNum();
        GlobalVariable.InitBattleGetResource();
    }

    protected override void OnStart() => m_pFadeMng.StartTransitionWait();

    /// <summary>
    /// The flag is global and would otherwise outlast a replay's scene.
    /// </summary>
    protected override void OnDestroy() => GlobalVariable.ReplayMode = false;

    protected override void OnLateUpdate()
    {
        // Copied in every frame before any state runs, so the global flag follows m_bReplayMode
        // even if that is set after waking.
        GlobalVariable.ReplayMode = m_bReplayMode;
        // An error already being handled is not checked for again, so its own states can run to
        // their end.
        if (m_eState is not (State.Error or State.ErrorFade))
            _CheckErrors();
        // Counts frames down and hides the zone on the one that reaches 0: a count of 1 hides it
        // in this frame, and 0 means that nothing is pending.
        if (m_iZocDispCount > 0 && --m_iZocDispCount == 0)
            MapManager.DispZoc(false);

        // True only in the frame in which a touch ends, and only if that touch was not on the GUI.
        // A missing input manager gives false.
        m_bTouchEnded = m_pInputMng is { m_State: InputManager.State.Ended, m_bTouchGUI: false };
        _StepState();
        // Steps run outside this call, as when OnPause catches up, must not find an old tap.
        m_bTouchEnded = false;

        // Only a frame that got through its step answers the watchdog, so that a step which throws in every frame is noticed.
        // The build routine answers it itself, so that one which has died is noticed too.
        if (m_eState is not (State.Loading or State.Error or State.ErrorFade))
            GlobalVariable.ResetTime();
    }

    /// <summary>
    /// Loading, MachingRetry and MAX have no case, so nothing is stepped in them. A state set
    /// during a step gets its turn in the next frame, because the switch is passed once.
    /// </summary>
    private void _StepState()
    {
        switch (m_eState)
        {
            case State.None: _StepNone(); break;
            case State.EnemyDownload: _EnemyDownloadProc(); break;
            case State.ReplayDownload: _ReplayDownloadProc(); break;
            case State.RematchDownload: _RematchDownloadProc(); break;
            case State.FadeIn: _StepFadeIn(); break;
            case State.MachingCansel: _StepMachingCansel(); break;
            case State.TouchWait: _StepTouchWait(); break;
            case State.AddChara or State.Playing: _StepPlaying(); break;
            case State.WaitAllEnd: _StepWaitAllEnd(); break;
            case State.WaitBreakDown: _StepWaitBreakDown(); break;
            case State.SendResultData: _SendResultProc(); break;
            case State.Result: _StepResult(); break;
            case State.FadeOutInit: _StepFadeOutInit(); break;
            case State.FadeOut: _StepFadeOut(); break;
            case State.MatchingError: _StepMatchingError(); break;
            case State.Error: _StepError(); break;
            case State.ErrorFade: _StepErrorFade(); break;
            case State.End: _StepEnd(); break;
        }
    }

    /// <summary>
    /// Has to run in OnWake, since OnStart already uses the fade manager that is fetched and
    /// initialized here.
    /// </summary>
    private void _BindServices()
    {
        m_pInputMng = InputManager.Instance;
        m_pCharaMng = CharacterManager.Instance;
        m_pEffMng = EffectManager.Instance;
        m_pFadeMng = FadeManager.Instance;
        m_pMagicMng = MagicManager.Instance;
        m_pAutoUploadProc = FacilityAutoUpload.Instance;
        m_pTutorialMng = TutorialManager.Instance;
        m_pFadeMng.Initialize();
    }

    /// <summary>
    /// The four parts are switched on before their managers are fetched. _BindButtons needs
    /// m_pInfomationUI to be set, as it is given that manager's node.
    /// </summary>
    private void _BindScene(Node pAnchor)
    {
        m_pCamera = new FortressCamera { KeepsOffGround = false, CanZoom = false };
        m_pTapIcon = Scene.Get("TapIcon").Get<TapIconManager>();
        foreach (var strPart in (string[])["InformationContainer", "UnitMenu", "RecoveryItem", "Result"])
            pAnchor.Child(strPart).Active = true;
        m_pBattleMenu = pAnchor.Get<BattleMenuManager>("UnitMenu");
        m_pRecoveryMenu = pAnchor.Get<BattleRecoveryItemManager>("RecoveryItem");
        m_pInfomationUI = pAnchor.Get<BattleInfomationMenuManager>(InformationPath);
        m_pBattleResultUI = pAnchor.Get<BattleResultManager>("Result");
        _BindButtons(m_pInfomationUI.Node);
        _BindTutorial(pAnchor);
    }

    private static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);
}
