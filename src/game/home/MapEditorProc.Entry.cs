/*
 * Brings the scene from its first update to standby. Coming from the title it goes straight to
 * _StartLoad; otherwise it starts a download, polls it each frame and installs the record first.
 * _StartLoad runs _Initialize, which builds the scene in slices while the state stays Load and
 * moves to FadeIn only at its end. _StepFadeIn then picks an opening story, the news or the chain
 * of notices. Each notice that closes calls _ShowNextNotice again, until nothing is left and
 * _AfterNotices resumes a lesson or looks for an event.
 */
using System.Collections;

namespace Velmora.Game;

// Entering the scene: the player's record, the set-up behind the waiting screen, and the notices that greet the player.
public sealed partial class MapEditorProc
{
    /// <summary>
    /// Compared with the saved step of the Edit lesson only: at step 36 the skip button stays
    /// hidden, at 37 it shows.
    /// </summary>
    private const int FirstSkippableStep = 37;

    /// <summary>
    /// Added to the current time when the scene opens with a broken facility, so 12:00:00 gives a
    /// recovery time of 12:00:10.
    /// </summary>
    private static readonly TimeSpan s_tRepairDelay = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Set only while a download is being polled. It is dropped as soon as the download ends,
    /// whether that went well or not.
    /// </summary>
    private PlayerSaveDataDownloadProc? m_pPlayerSaveDataDownloadProc;
    /// <summary>
    /// Turns true right after the map data is initialized and before the layout is loaded, so it
    /// does not promise that blocks or facilities are in place.
    /// </summary>
    private bool m_bMapReady;

    /// <summary>The start-up notices have yet to be gone through.</summary>
    private bool m_bFirstFlag = true;

    private void _StepNone()
    {
        GlobalVariable.DisplayScaling();

        // The title has only just downloaded the record.
        if (GlobalVariable.m_eLastSceneMode == SceneMode.Title)
        {
            _StartLoad();
            return;
        }

        _ServerPlayerDataDownload();
        m_eState = MapEditorState.Download;
    }

    private void _StepDownload()
    {
        // False covers a download still running and one that failed. After a failure the state is
        // already Error, so nothing may be set here.
        if (_ServerPlayerDataDownloadProc())
            _StartLoad();
    }

    private void _ServerPlayerDataDownload()
    {
        m_pPlayerSaveDataDownloadProc = new PlayerSaveDataDownloadProc();
        m_pPlayerSaveDataDownloadProc.ServerPlayerDataDownload();
    }

    /// <returns>True once the downloaded record is installed.</returns>
    private bool _ServerPlayerDataDownloadProc()
    {
        // Proc is called on each frame until it reports the end; with no download in hand the
        // answer is simply false.
        if (m_pPlayerSaveDataDownloadProc is not { } pDownload || !pDownload.Proc())
            return false;
        // Cleared before the result is looked at, so a failed download is not polled a second
        // time.
        m_pPlayerSaveDataDownloadProc = null;
        if (!pDownload.IsSuccess())
        {
            _ShowError(pDownload.GetErrorCode());
            return false;
        }

        GlobalVariable.SetPlayerInfo(pDownload.GetPlayerSaveData());
        var pNotice = pDownload.GetResumeNoticeData();
        GlobalVariable.m_pServerNoticeValue.SetValue(pNotice.battle, pNotice.present, pNotice.capture);
        GlobalVariable.m_pServerNoticeValue.SetValue(pNotice.friend);
        GlobalVariable.m_pServerRentalCount = pDownload.GetServerRentalCount();
        return true;
    }

    /// <summary>
    /// The state has to be Load while the set-up runs: _Step has no case for it, so no step
    /// interferes, and _Initialize moves on to FadeIn only if it still finds Load.
    /// </summary>
    private void _StartLoad()
    {
        m_eState = MapEditorState.Load;
        Run(FortressScene.Hurried(_Initialize()));
    }

    /// <summary>
    /// Each yield hands control back between two pieces of work. The order matters: the map data
    /// comes before the layout, the blocks before the other facilities, and the workers before
    /// _Populate hands them out.
    /// </summary>
    private IEnumerable _Initialize()
    {
        _PrepareServices();
        yield return null;

        MapManager.InitializeMapData(SceneMode.MapEditor);
        m_bMapReady = true;
        // Taken once, so that both passes over the layout work from the same moment although
        // frames go by between them.
        var tNow = GlobalVariable.GetNowTime();
        foreach (var pStep in FortressScene.LoadLayout(SceneMode.MapEditor, bBlocks: true, tNow))
            yield return pStep;
        // Adds one worker per slice until the list is as long as the maximum. The loop ends only
        // because _AddWorker lengthens m_pWorkerList, so that must stay true.
        while (m_pWorkerList.Count < GlobalVariable.GetWorkerValue().GetMaxValue())
        {
            _AddWorker();
            yield return null;
        }

        foreach (var pStep in FortressScene.LoadLayout(SceneMode.MapEditor, bBlocks: false, tNow))
            yield return pStep;

        // Run in this order, one per slice. The map is finished before _Populate measures its rows
        // and assigns workers.
        Action[] pSteps =
            [_RemakeFacilities, FortressScene.BuildSurroundings, _FinishMap, _Populate, _InitializeHud, _CountAchievements];
        foreach (var pStep in pSteps)
        {
            pStep();
            yield return null;
        }

        // The windows are all in the scene, hidden: their art is read while the player looks at the fortress.
        Renderer.PrepareArt([]);
        GlobalVariable.m_pServerNoticeValue.SetMapEditor(this);
        UpdateBadgeValue();
        // A story that is due gets the campaign map opened before the transition ends, so the map
        // is already there when the screen clears. _StepFadeIn sets the matching state later.
        if (StartTutorial != Tutorial.None)
            _Show(m_pSingleMapMenuMng).Initialize(NoEvent);
        m_pFadeMng.EndTransition();

        // A failure during the set-up must not be forgotten.
        if (m_eState == MapEditorState.Load)
            m_eState = MapEditorState.FadeIn;
    }

    /// <summary>
    /// The tutorial UI learns of this scene before the tutorial manager receives it. No lesson is
    /// chosen yet; _ResumeTutorial does that once the fade or the notices are over.
    /// </summary>
    private void _PrepareServices()
    {
        MapManager.SetCameraShake(false);
        m_pAutoUploadProc.SetSceneMode(SceneMode.MapEditor);
        m_pTutorialUI.SetMapEditor(this);
        m_pTutorialMng.SetUiManager(m_pTutorialUI);
        _SelectTutorial(Tutorial.None);
        GlobalVariable.m_pMapViewPID = "";
        GlobalVariable.RenewSpecialEvent();
        FortressScene.PrepareScreen();
    }

    /// <summary>
    /// Automatic upload starts last, after the layout is finished and the stock limits and player
    /// level have been brought up to date.
    /// </summary>
    private static void _FinishMap()
    {
        FortressScene.FinishLayout();
        FacilityAutoUpload.AddSpDecoData();
        MapManager.InitBlockLevelAvarage();
        FortressScene.UpdateStockLimits();
        GlobalVariable.UpdatePlayerLevelValue();
        FortressScene.PlayMusic(BGM_LIST.EDIT_01);
        m_pAutoUploadProc.StartAutoUpdate();
    }

    /// <summary>Starts with the view wide enough that the top bar hides none of the floors, as far as the zoom allows.</summary>
    private void _ShowEveryFloor()
    {
        // The highest row that holds a block, or 0 when there is none. With blocks in rows 0 to 3
        // it gives 3, and the height of floor 4, the upper edge of that row, goes to the camera.
        var iTopRow = Enumerable.Range(0, MapManager.GetWorldBlockHeightNum())
            .LastOrDefault(y => MapManager.GetBlockLineCount(y) > 0);
        m_pCamera.ShowUpTo(MapManager.GetFloorHeight(iTopRow + 1), MapManager.GetBlockHeight(), m_vMapClearMin.Y,
            m_vMapClearMax.Y);
    }

    private void _Populate()
    {
        _ShowEveryFloor();
        // Puts one free worker on each construction site. When none is free the site is passed
        // over, which is not an error.
        foreach (var pSite in MapManager.GetConstructionFacilityList())
            _GetFreeWorker()?.InitWorkerState(pSite, pSite.m_sBlockPos);
        m_pHulmManager = new Node("HULM").Add<HulmManager>();
        m_pHulmManager.Initialize(m_pWorkerList);
        MapManager.UpdateFacilityUpgradeIcon();
        foreach (var eType in s_eSlimeTypes)
            _InitSlime(eType);
    }

    private void _InitializeHud()
    {
        m_pInfomationMenuMng.SetMapEditor(this);
        m_pInfomationMenuMng.Initialize();
        // Before the first lesson the opening story holds the campaign map, where the button would answer nothing.
        _Button(TouchObject.SkipBtn).Active = MainTutorial is > Tutorial.None and < Tutorial.Ending
            && (MainTutorial != Tutorial.Edit || Player.iTutorialStep >= FirstSkippableStep);
        // Multiplayer stays locked from Edit to PreMulti, both included, and is unlocked for any
        // other value, None among them.
        _UnlockMultiplayer(MainTutorial is not (>= Tutorial.Edit and <= Tutorial.PreMulti));
    }

    private void _CountAchievements()
    {
        _SetAchievementProgress();
        foreach (var eType in (FacilityType[])[FacilityType.GoldTank, FacilityType.ManaTank, FacilityType.SniperTrent])
            _SetCreateFctAchievementProgress(eType);
        foreach (var eType in Enum.GetValues<CharacterType>())
            _SetUpgradeCharaAchievementProgress(eType);
    }

    /// <summary>
    /// Waits until the fade is over, then chooses once where the player lands. An opening story
    /// goes first and skips the notices altogether.
    /// </summary>
    private void _StepFadeIn()
    {
        if (m_pFadeMng.IsFade())
            return;
        if (StartTutorial != Tutorial.None)
        {
            _ResumeTutorial(StartTutorial);
            m_eState = MapEditorState.SingleMapMenu;
            return;
        }

        _ReturnToStandby();
        m_pSubEditorMenuMng.Initialize(this);
        if (MapManager.IsBrokenFacility())
            m_tRecoveryFacilityTime = GlobalVariable.GetNowTime() + s_tRepairDelay;

        // A forced notice is due regardless of the player's setting. Otherwise showInfo must be 1
        // and m_bDispInfomation still false.
        var bNewsDue = GlobalVariable.m_bForceNoticeFlag
            || (GlobalVariable.m_pPlayerSystemData.showInfo == 1 && !GlobalVariable.m_bDispInfomation);
        if (m_bFirstFlag && bNewsDue)
        {
            _MenuAllDispOFF();
            _OpenNews();
            GlobalVariable.SetDispInfomationFlag();
        }
        else
        {
            _ShowNextNotice(bWithRanking: true);
        }
    }

    private void _OpenNews() =>
        _Open(m_pNewsMenuMng, MapEditorState.NewsInfo).Initialize(WebViewStyle.Startup, GlobalVariable.m_strNoticeURL ?? "");

    private void _StepNewsInfo()
    {
        if (m_pNewsMenuMng.m_bClose)
            _CloseNotice(m_pNewsMenuMng, bWithRanking: true);
    }

    /// <summary>
    /// Closing the presents passes on to the next notice without asking for a ranking, unlike the
    /// news.
    /// </summary>
    private void _StepPresentMenu()
    {
        if (m_pPresentMenuMng.m_bClose)
            _CloseNotice(m_pPresentMenuMng, bWithRanking: false);
    }

    /// <summary>
    /// Only the first window closed after entering leads on to further notices; later ones just
    /// return to standby. Standby is restored first because _ShowNextNotice may replace the state,
    /// and the flag is cleared only after it has been read.
    /// </summary>
    private void _CloseNotice(Component pWindow, bool bWithRanking)
    {
        _Hide(pWindow);
        _ReturnToStandby();
        if (m_bFirstFlag)
            _ShowNextNotice(bWithRanking);
        m_bFirstFlag = false;
    }

    private void _StepDefenseInfo()
    {
        // A missing window counts as closed, so the state cannot hang on one that was never
        // created.
        if (GlobalVariable.m_pDefenseMenuMng is { m_bClose: false })
            return;
        GlobalVariable.CloseDefenseMenu();
        // Dropped before the next notice is looked for, so that the same report is not left
        // standing to be announced again.
        GlobalVariable.m_pServerDefenseInfo = null;
        m_bFirstFlag = false;
        _ShowNextNotice(bWithRanking: true);
    }

    private void _StepRankingAnnounce()
    {
        if (!GlobalVariable.IsCloseRankingAnnounceMenu())
            return;
        GlobalVariable.ReleaseRankingAnnounceMenu();
        // As with the defense report, the item goes before the search continues.
        GlobalVariable.m_pRankingAnnounceItem = null;
        m_bFirstFlag = false;
        _ShowNextNotice(bWithRanking: true);
    }

    /// <summary>
    /// Shows at most one notice, defense before ranking. Standby is the default that the branches
    /// overwrite, and it also remains when a tutorial is already running.
    /// </summary>
    private void _ShowNextNotice(bool bWithRanking)
    {
        m_eState = MapEditorState.Standby;
        if (GlobalVariable.IsDefenseInfo())
        {
            GlobalVariable.ShowDefenseResultMenu();
            m_eState = MapEditorState.DefenseInfo;
        }
        else if (bWithRanking && GlobalVariable.IsRankingAnnounce())
        {
            GlobalVariable.ShowRankingAnnounceMenu();
            m_eState = MapEditorState.RankingAnnounce;
        }
        else if (!m_pTutorialMng.m_bProcess)
        {
            _AfterNotices();
        }
    }

    /// <summary>
    /// Reached when no notice is waiting. An unfinished lesson takes precedence and ends the
    /// method, so events are looked at only outside the lessons.
    /// </summary>
    private void _AfterNotices()
    {
        if (MainTutorial is (>= Tutorial.Edit and <= Tutorial.PreMulti) or Tutorial.Ending)
        {
            // A lesson that leads into a battle cannot be taken up in the middle.
            if (MainTutorial is Tutorial.Single1 or Tutorial.Single2)
                Player.iTutorialStep = 0;
            // Reads Player.iTutorialStep, so the step has to be reset before this call and not
            // after it.
            _ResumeTutorial(MainTutorial);
            return;
        }

        CheckSpecialEvent();
        // The event ID is valid in the true branch only; it tells _OpenSingleMap which event to
        // open.
        if (_CheckSpecialEventEndManzaiFlag(out var iEventID))
        {
            _PrepareArmy();
            SpecialDecoManager.UpdateSpdDecoList();
            _OpenSingleMap(iEventID);
        }
        else
        {
            _CheckNewMagicLabo();
        }
    }
}
