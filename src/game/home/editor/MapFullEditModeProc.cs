using System.Collections;

namespace Velmora.Game;

/// <summary>
/// The controller of the layout try-out: everything can be moved and stored for free, and nothing outlives the scene.
/// </summary>
public sealed partial class MapFullEditModeProc : Component
{
    private FortressCamera m_pCamera = null!;
    private PlacementGuides m_pGuides = null!;
    private PlayerSaveDataDownloadProc? m_pPlayerSaveDataDownloadProc;

    /// <summary>Frames left to show the zones of control after a placement.</summary>
    private int m_iDispZocTime;

    public enum State { None, Download, Load, FadeIn, Standby, CreateObj, ObjMove, SelectEnd, Dialog, Error, ErrorFade, Fade, End }

    /// <summary>In the free mode there are no bridges, and an object needs nothing under it.</summary>
    public enum EditMode { Normal, Free }

    public State m_eState { get; private set; }
    public EditMode m_eEditMode { get; private set; }

    private bool IsFree => m_eEditMode == EditMode.Free;

    protected override void OnWake()
    {
        m_pCamera = new FortressCamera();
        m_pGuides = new PlacementGuides();
        m_pOparationMenuMng.Initialize();
        m_pMessageBoxMng.Initialize();
        _BindButtons();
        _MenuAllDispOFF();

        // From the first frame, since the set-up may queue changes and this mode drops them.
        FacilityAutoUpload.Instance.SetSceneMode(SceneMode.MapFullEditor);
        FadeManager.Instance.Initialize();
        FadeManager.Instance.StartTransitionWait();
        GlobalVariable.ResetTime();
    }

    protected override void OnUpdate()
    {
        if (m_iDispZocTime > 0 && --m_iDispZocTime == 0)
            MapManager.DispZoc(false);
        // A failed sync opens its dialog over the top menu, and only its owner can close it: so the scene takes the
        // dialog's answer and leaves for the title, as the others do. Nothing is lost, since this scene sends nothing.
        if (m_eState is not (State.Error or State.ErrorFade) && FacilityAutoUpload.Instance.IsError())
            m_eState = FortressScene.ReportSyncError() ? State.Error : State.ErrorFade;

        _Step();
        if (m_eState is >= State.Standby and <= State.SelectEnd && !m_bObjectPressed)
            m_pCamera.Update();
        GlobalVariable.ResetTime();
    }

    private void _Step()
    {
        switch (m_eState)
        {
            case State.None: _ServerPlayerDataDownload(); break;
            case State.Download: _ServerPlayerDataDownloadProc(); break;
            case State.FadeIn when !FadeManager.Instance.IsFade(): _CloseMenuWindow(); break;
            case State.Standby: _StepStandby(); break;
            case State.CreateObj or State.ObjMove: _UpdateObjCreateAndMove(m_pNewObjectBaseClass!); break;
            case State.SelectEnd when !InputManager.Instance.IsTouch(): m_eState = State.Standby; break;
            case State.Dialog: _StepDialog(); break;
            case State.Error when FortressScene.PollErrorDialog(): m_eState = State.ErrorFade; break;
            case State.ErrorFade: FortressScene.PollRestart(SceneMode.MapFullEditor); break;
            case State.Fade when !FadeManager.Instance.IsFade(): m_eState = State.End; break;
            case State.End: FortressScene.ReturnHome(SceneMode.MapFullEditor); break;
        }
    }

    private void _ServerPlayerDataDownload()
    {
        GlobalVariable.DisplayScaling();
        m_pPlayerSaveDataDownloadProc = new PlayerSaveDataDownloadProc();
        m_pPlayerSaveDataDownloadProc.ServerPlayerDataDownload();
        m_eState = State.Download;
    }

    private void _ServerPlayerDataDownloadProc()
    {
        if (m_pPlayerSaveDataDownloadProc is not { } pDownload || !pDownload.Proc())
            return;
        m_pPlayerSaveDataDownloadProc = null;
        if (!pDownload.IsSuccess())
        {
            GlobalVariable.ShowErrorDialog(pDownload.GetErrorCode());
            m_eState = State.Error;
            return;
        }

        GlobalVariable.SetPlayerInfo(pDownload.GetPlayerSaveData());
        m_eState = State.Load;
        Run(FortressScene.Hurried(_Initialize()));
    }

    private IEnumerable _Initialize()
    {
        MapManager.SetCameraShake(false);
        GlobalVariable.m_pMapViewPID = "";
        FortressScene.PrepareScreen();
        MapManager.InitializeMapData(SceneMode.MapEditor);
        foreach (var pStep in FortressScene.LoadLayout(SceneMode.MapEditor))
            yield return pStep;

        FortressScene.BuildSurroundings(SceneMode.MapFullEditor);
        yield return null;

        FortressScene.FinishLayout();
        FortressScene.PlayMusic(BGM_LIST.EDIT_01);
        m_pInfomationMenuMng.Reflesh();
        UpdateBadgeValue();
        _ChangeEditMode(EditMode.Normal);
        FadeManager.Instance.EndTransition();
        if (m_eState != State.Load)
            yield break;
        FacilityAutoUpload.Instance.StartAutoUpdate();
        m_eState = State.FadeIn;
    }

    private void _StepStandby()
    {
        if (m_eSelectButton != TouchObject.None)
            _OnMenuButton(_TakeButton());
        else if (m_bStorageMenu)
            _StepStorageMenu();
        else if (m_pCamera.GetTappedFacility() is { } pFacility)
            TouchSelectObject(pFacility);
    }

    private void _StepDialog()
    {
        if (!GlobalVariable.CloseDialogOnceAnswered(out var bOk))
            return;
        m_eState = bOk ? State.Fade : State.Standby;
        if (m_eState == State.Fade)
            FortressScene.StartLeaving();
    }
}
