namespace Velmora.Game;

/// <summary>
/// The controller of the home fortress: one state machine that opens the windows, polls their flags and acts on them.
/// Windows never call back.
/// </summary>
public sealed partial class MapEditorProc : Component, INoticeBadges
{
    private static readonly TimeSpan s_tSessionLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_tClockSetBackLimit = TimeSpan.FromSeconds(120);

    /// <summary>The fortress has gained a level, which may have changed the battle time.</summary>
    public bool m_bTimeUpMessage;

    private readonly CrystalManager m_pCrystalManager = new();
    private readonly List<FacilityBaseClass> m_pRemakeFacilityList = [];
    private FortressCamera m_pCamera = null!;
    private PlacementGuides m_pGuides = null!;

    /// <summary>The skip button is put away while the building limits show.</summary>
    private bool m_bSkipBehindLimits;
    private Node m_pTutorialArrow = null!;
    private DateTime m_tWaitStartTime;

    /// <summary>A facility has reported a change that the bars and icons do not show yet.</summary>
    private bool m_bFortressChanged;

    /// <summary>The controller while the home scene is loaded, else null.</summary>
    public static MapEditorProc? Current { get => field is { IsDestroyed: false } ? field : null; private set; }

    public MapEditorState m_eState { get; private set; }

    bool INoticeBadges.IsAlive => !IsDestroyed;

    private static InputManager m_pInputMng => InputManager.Instance;
    private static FadeManager m_pFadeMng => FadeManager.Instance;
    private static FacilityItemManager m_pFacilityItemMng => FacilityItemManager.Instance;
    private static TutorialManager m_pTutorialMng => TutorialManager.Instance;
    private static FacilityAutoUpload m_pAutoUploadProc => FacilityAutoUpload.Instance;
    private static PlayerSaveData Player => GlobalVariable.m_pPlayerSaveData;

    /// <summary>Workers and slimes keep quiet behind the windows that lead into a battle.</summary>
    public bool IsBattleSelect() => m_eState is MapEditorState.RentalHeroSelMenu or MapEditorState.SingleMapMenu;

    public void SetTimeUpMessage(bool bFlag) => m_bTimeUpMessage = bFlag;
    public bool IsTimeUpMessage() => m_bTimeUpMessage;

    /// <summary>A facility reports that its construction or its stock has changed.</summary>
    public void UpdateFacility(FacilityBaseClass pFacility, bool bSendPlayerData, bool bRemakeRequest)
    {
        var bLifted = pFacility == m_pNewObjectBaseClass;
        if (bLifted)
            pFacility.SetBlockPos(pFacility.m_sOldBlockPos);
        var vPos = bLifted ? MapManager.GetBlockPoint2WorldPos(pFacility.m_sBlockPos) : pFacility.GetPosition();

        if (pFacility.m_iMakingFlag != FacilityBaseClass.MakingNew)
        {
            if (pFacility.IsCompleteData())
                pFacility.ResetMakingFlag();
            pFacility.QueueUpdate();
            if (bSendPlayerData)
                m_pAutoUploadProc.AddSyncPlayerSaveData();
        }

        // Limits taken from half a map would be too low; the set-up computes them when every tank stands.
        if (m_eState != MapEditorState.Load)
            FortressScene.UpdateStockLimits();
        GlobalVariable.UpdatePlayerLevelValue();
        m_bFortressChanged = true;
        m_pAutoUploadProc.AddSyncAchievementData();
        if (pFacility.m_iMakingFlag != FacilityBaseClass.MakingNone && m_eState != MapEditorState.UpgradeCanselMenu)
            EffectManager.Instance.CreateEffect(EffectType.UpgradeComp, vPos, true);

        if (bRemakeRequest && bLifted)
        {
            _GetUseWorker(pFacility)?.InitWorkerState();
            _CloseMenuWindow();
        }
        else if (bRemakeRequest && !m_pRemakeFacilityList.Contains(pFacility))
        {
            m_pRemakeFacilityList.Add(pFacility);
        }

        _SetUpgradeFctAchievementProgress(pFacility.m_eFacilityType, pFacility.m_iLevel);
        _SetCreateFctAchievementProgress(pFacility.m_eFacilityType);
        _CheckNewMagicLabo();
    }

    /// <summary>The training ground reports that a kind of unit has gained a level.</summary>
    public void UpdateCharacter(CharacterType eType)
    {
        _SetUpgradeCharaAchievementProgress(eType);
        m_pAutoUploadProc.AddSyncAchievementData();
    }

    protected override void OnWake()
    {
        Current = this;
        m_pCamera = new FortressCamera();
        m_pGuides = new PlacementGuides { ClearTop = m_vMapClearMax.Y };
        m_pTutorialArrow = Assets.Create("Prefab/UI/TutorialArrow");
        m_pTutorialArrow.Active = false;
        m_pCrystalManager.Initalize();
        m_tWaitStartTime = GlobalVariable.GetNowUtcTime();

        m_pTutorialUI.Initialize();
        m_pMessageBoxMng.Initialize();
        m_pOparationMenuMng.Initialize();
        _BindButtons();
        _BindVideoButton();
        _OfferStorageDelete();
        _MenuAllDispOFF();

        m_pFadeMng.Initialize();
        GlobalVariable.ResetTime();
        GlobalVariable.m_pNpcMapData = null;
    }

    protected override void OnStart()
    {
        m_pFadeMng.StartTransitionWait();
        Every(2f, 10f, CheckRewardDailyVideo);
    }

    protected override void OnLateUpdate()
    {
        // Until the set-up has emptied them, the map's lists may hold the objects of the scene before.
        if (m_bMapReady)
            FortressScene.StepWorld(m_pNewObjectBaseClass);
    }

    protected override void OnPause(bool isPause)
    {
        m_pAutoUploadProc.SendAllData();
        var tNow = GlobalVariable.GetNowUtcTime();
        if (isPause)
        {
            m_tWaitStartTime = tNow;
        }
        else if (m_eState == MapEditorState.FacilityMenu && m_pFacilityMenuMng.IsPurchaseProc())
        {
            // The store has its own window, so time spent there is not time away.
            m_tWaitStartTime = tNow;
            m_pFacilityMenuMng.SetPauseState();
        }
        else if (tNow - m_tWaitStartTime >= s_tSessionLimit || m_tWaitStartTime - tNow >= s_tClockSetBackLimit)
        {
            m_pAutoUploadProc.SetSessionTimeout();
        }

        GlobalVariable.ResetTime();
    }

    // Putting a lifted facility back queues what changed in it, and the queue holds the quit until that is answered.
    protected override void OnQuit()
    {
        if (m_pNewObjectBaseClass != null)
            _CloseMenuWindow();
    }

    private static string _Text(Msg eText) => MessageManager.GetText(eText);

    private static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);
}
