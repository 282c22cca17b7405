/*
 * Drives the visit as a state machine that OnUpdate advances once per frame. The path runs from
 * None through Download, where the other player's record is fetched and set as the current player
 * info, to Load, where the coroutine _Initialize builds the map over several frames, then through
 * FadeIn to Standby, where the camera answers input. Menus and the question about leaving branch
 * off from there, and Fade and End lead home. Failures are checked before each step and divert to
 * Error and ErrorFade, so the coroutine has to look at m_eState again before it moves on.
 */
using System.Collections;

namespace Velmora.Game;

/// <summary>
/// The controller of a visit to another player's fortress. That player's record stands in for the visitor's own until the
/// home scene downloads it again.
/// </summary>
public sealed partial class MapViewerProc : Component
{
    private const string UnreadableCode = "0508";
    private const string StallCode = "0529";
    private const float IdleSeconds = 90f;
    private const float TabletSideRoom = 0.3f;

    private float TimeLeft = IdleSeconds;
    private FortressCamera m_pCamera = null!;
    private ServerRequest<ResultPlayerDataDownload>? m_pRequest;
    private bool m_bMapReady;

    public enum MapEditorState
    {
        /// <summary>
        /// None comes first and is therefore the default of m_eState, so a new component begins
        /// with the download.
        /// </summary>
        None, Download, Load, FadeIn, StandbyInit, StandbyWait, Standby, CameraMove, CameraPinch, FactoryInfomationMenuInit,
        FactoryInfomationMenu, HeroBaseInfoMenu, EndMessageInit, EndMessage, Error, ErrorFade, Fade, End,
    }

    public MapEditorState m_eState { get; private set; }

    protected override void OnWake()
    {
        // Only these two exact landscape sizes count as a tablet; 2048 x 1536 gets 0.3 of side
        // room, while 1536 x 2048 gets none.
        var bTablet = (Screen.Width, Screen.Height) is (2048, 1536) or (1024, 768);
        m_pCamera = new FortressCamera { NearSideRoom = bTablet ? TabletSideRoom : 0f };
        m_pCloseBtn.Get<Button>().Clicked += () => PikOnButtonClick(m_pCloseBtn);
        _MenuAllDispOFF();

        // From the first frame, so that nothing of the other player's record can be sent as one's own.
        FacilityAutoUpload.Instance.SetSceneMode(SceneMode.MapViewer);
        FadeManager.Instance.Initialize();
        GlobalVariable.ResetTime();
    }

    protected override void OnStart() => FadeManager.Instance.StartTransitionWait();

    protected override void OnUpdate()
    {
        // Once an error is being shown it is not looked for again, because the condition may still
        // hold and would be reported anew each frame.
        if (m_eState is not (MapEditorState.Error or MapEditorState.ErrorFade))
            _CheckFailure();
        _CheckIdle();
        _Step();
        // Asked after the step, so the camera already moves in the frame that enters Standby and
        // rests in the one that opens a menu.
        if (m_eState == MapEditorState.Standby)
            m_pCamera.Update();

        // The set-up answers the watchdog itself at each of its steps, so that one which has stopped half way is noticed.
        if (m_eState != MapEditorState.Load)
            GlobalVariable.ResetTime();
    }

    protected override void OnLateUpdate()
    {
        // Starts as soon as the map data is initialised, so the world is already stepped while the
        // layout is still loading.
        if (m_bMapReady)
            FortressScene.StepWorld(m_pNewObjectBaseClass);
    }

    protected override void OnPause(bool isPause)
    {
        // Leaving and coming back are treated alike, since isPause is not looked at.
        FacilityAutoUpload.Instance.SendAllData();
        GlobalVariable.ResetTime();
    }

    private void _Step()
    {
        // Handles at most one case per frame. Where a guard does not hold, no case matches and the
        // state simply waits for the next frame.
        switch (m_eState)
        {
            case MapEditorState.None: _ServerPlayerDataDownload(); break;
            case MapEditorState.Download: _ServerPlayerDataDownloadProc(); break;
            case MapEditorState.FadeIn: m_eState = MapEditorState.Standby; break;
            case MapEditorState.Standby: _StepStandby(); break;
            case MapEditorState.FactoryInfomationMenuInit: _OpenInformation(); break;
            case MapEditorState.FactoryInfomationMenu when m_pFactoryInfoMenuMng.m_bClose: _CloseInformation(); break;
            case MapEditorState.HeroBaseInfoMenu when m_pHeroBaseInfoMenuMng.m_bClose: _CloseInformation(); break;
            case MapEditorState.EndMessageInit: _AskToLeave(); break;
            case MapEditorState.EndMessage when m_pDialogBoxMng.m_bClose: _TakeAnswer(); break;
            case MapEditorState.Error when FortressScene.PollErrorDialog(): m_eState = MapEditorState.ErrorFade; break;
            case MapEditorState.ErrorFade: FortressScene.PollRestart(SceneMode.MapViewer); break;
            case MapEditorState.Fade when !FadeManager.Instance.IsFade(): m_eState = MapEditorState.End; break;
            case MapEditorState.End: FortressScene.ReturnHome(SceneMode.MapViewer); break;
        }
    }

    private void _CheckFailure()
    {
        if (FacilityAutoUpload.Instance.IsError())
        {
            // The result decides whether there is a dialog to wait for; without one the restart is
            // polled straight away.
            m_eState = FortressScene.ReportSyncError() ? MapEditorState.Error : MapEditorState.ErrorFade;
        }
        else if (GlobalVariable.CheckGameTimeLimit())
        {
            FortressScene.DropSync();
            _ShowError(FortressScene.PlayTimeLimitCode);
        }
        else if (GlobalVariable.CheckTimeOut())
        {
            // The state changes even when a dialog is already open, and that dialog is then the
            // one polled; a second is not put on top.
            m_eState = MapEditorState.Error;
            if (!GlobalVariable.IsShowDialog())
                _ShowError(StallCode);
        }
    }

    private void _ShowError(string strCode)
    {
        GlobalVariable.ShowErrorDialog(strCode);
        m_eState = MapEditorState.Error;
    }

    private void _CheckIdle()
    {
        TimeLeft = Input.AnyActivity ? IdleSeconds : TimeLeft - Clock.Delta;
        if (TimeLeft > 0f)
            return;
        // Refilled before the scene change, so that the following frames do not ask for the same
        // load again.
        TimeLeft = IdleSeconds;
        Scene.Load(SceneName.Hold);
    }

    private void _ServerPlayerDataDownload()
    {
        GlobalVariable.DisplayScaling();
        // The player to visit must have been put in m_pMapViewPID before this scene starts.
        m_pRequest = new("profile_map", new _profile_map_send_info { otherpid = GlobalVariable.m_pMapViewPID }, UnreadableCode);
        m_eState = MapEditorState.Download;
    }

    private void _ServerPlayerDataDownloadProc()
    {
        switch (m_pRequest!.Poll())
        {
            case RequestState.Failed:
                m_eState = MapEditorState.Error;
                break;
            // Matches only an answer that carries a record; one without falls through to the next
            // case and is shown as unreadable.
            case RequestState.Succeeded when m_pRequest.Result.fielddata is { } pRecord:
                GlobalVariable.SetPlayerInfo(pRecord);
                // Set before the coroutine is run, because _Initialize finishes its work only if
                // it still finds Load at its end.
                m_eState = MapEditorState.Load;
                Run(FortressScene.Hurried(_Initialize()));
                break;
            case RequestState.Succeeded:
                _ShowError(UnreadableCode);
                break;
        }
    }

    private IEnumerable _Initialize()
    {
        FortressScene.PrepareScreen();
        FacilityItemManager.Instance.LoadFromFile();
        BoostPrices.Apply();
        MapManager.InitializeMapData(SceneMode.MapViewer);
        m_bMapReady = true;
        foreach (var pStep in FortressScene.LoadLayout(SceneMode.MapViewer))
            yield return pStep;

        FortressScene.BuildSurroundings();
        yield return null;

        FortressScene.MarkRemovalObstacles();
        MapManager.InitBlockLevelAvarage();
        FortressScene.PlayMusic(BGM_LIST.EDIT_01);
        FortressScene.UpdateStockLimits();
        m_pInfomationUiObj.Get<InfomationMenuManager>().Initialize();
        FadeManager.Instance.EndTransition();
        // An error may have come up between two yields. Going on would overwrite Error with FadeIn
        // and start the automatic update behind the dialog.
        if (m_eState != MapEditorState.Load)
            yield break;
        FacilityAutoUpload.Instance.StartAutoUpdate();
        m_eState = MapEditorState.FadeIn;
    }
}
