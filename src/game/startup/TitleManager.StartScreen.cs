/*
 * Runs the start screen: it fetches the player's record, preloads the models of the player's
 * facilities and then lets the game start. _PrepareStartScreen sets OnlineWait, _WaitProc starts
 * and polls the download, and the coroutine _LoadModel ends with m_eServerProcState at End, which
 * unlocks the start button and the idle timer. If an attack is still under way, the defence menu
 * takes the place of all this, and closing it leads back through the login.
 */
using System.Collections;

namespace Velmora.Game;

// The start screen, with the download of the player's record and the preload of its models.
public sealed partial class TitleManager
{
    private const float IdleSeconds = 60;

    /// <summary>
    /// Seconds left before the idle title goes to the hold scene.
    /// </summary>
    private float timeLeft = IdleSeconds;
    /// <summary>
    /// Length of the bundle queue when the preload began; the loading bar measures against it.
    /// </summary>
    private int m_iLoadingCount;
    private DefenseMenuManager? m_pDefenseMng;
    private PlayerSaveDataDownloadProc? m_pPlayerSaveDataDownloadProc;

    private Node m_pTouchStart => Node.Child("TitleSplash/TouchStart");

    private Node m_pLoadingLabel => Node.Child("TitleSplash/Loading");

    public void OnStartButtonClick()
    {
        // End alone is not enough: it also holds from the login while the defence menu is open.
        // The change below leaves State.Wait, so a second press does nothing.
        if (m_eState != State.Wait || m_pDefenseMng != null || m_eServerProcState != ServerProcState.End)
            return;

        _ChangeScreen(State.End);
        _PlaySE(SE_LIST.SYS_ENTER);
        FacilityAutoUpload.Instance.StopAutoUpdate();
    }

    /// <summary>Shows on the loading bar how far the bundles queued at the start of the preload have come.</summary>
    public void AssetBundleLoadComplete(object? pObject, object? pLoadData)
    {
        // With 8 bundles at the start and 2 left this gives 1 - 2/8 = 0.75, shown as "75 %". The
        // cast keeps the fraction, and Math.Max avoids dividing by zero when nothing was queued.
        var fDone = 1 - (float)AssetBundleManager.Instance.GetLoadStackNum() / Math.Max(1, m_iLoadingCount);
        Node.Get<Slider>("TitleSplash/Bar").Value = fDone;
        Node.Get<Label>("TitleSplash/Bar/Label").Text = $"{MathF.Ceiling(100 * fDone)} %";
    }

    private void _PrepareStartScreen()
    {
        _ShowTitlePicture();
        _ShowPlayerID();
        _PlayBGM(BGM_LIST.TITLE, bLoop: false);
        // Returns before OnlineWait is set, so no download starts during an attack and the server
        // state stays as the login left it.
        if (GlobalVariable.m_tBattleDateTime > GlobalVariable.GetNowTime())
        {
            GlobalVariable.ShowDefenseNowMenu(GlobalVariable.m_tBattleDateTime);
            m_pDefenseMng = GlobalVariable.m_pDefenseMenuMng;
            return;
        }

        m_pLoadingLabel.Active = true;
        // Set before the call, which moves on to PlayerData if the download can start at once. The
        // other way round, OnlineWait would overwrite that and a second download would start.
        m_eServerProcState = ServerProcState.OnlineWait;
        _ServerPlayerDataDownload();
        FacilityAutoUpload.Instance.StartAutoUpdate();
    }

    private void _WaitProc()
    {
        if (m_pDefenseMng != null)
        {
            _DefenseProc(m_pDefenseMng);
            return;
        }

        // LoadModel and End have no branch, since the coroutine moves the state on by itself.
        if (m_eServerProcState == ServerProcState.OnlineWait)
            _ServerPlayerDataDownload();
        else if (m_eServerProcState == ServerProcState.PlayerData)
            _ServerPlayerDataDownloadProc();

        if (FacilityAutoUpload.Instance.IsError())
            m_eState = State.Error;
    }

    // The attack has changed the fortress, so everything is fetched again.
    private void _DefenseProc(DefenseMenuManager pWindow)
    {
        if (!pWindow.m_bClose)
            return;

        GlobalVariable.CloseDefenseMenu();
        (m_pDefenseMng, m_eServerProcState) = (null, ServerProcState.None);
        _ChangeScreen(State.ServerProc);
    }

    private void _ServerPlayerDataDownload()
    {
        // Leaves the state at OnlineWait, so _WaitProc tries again on each update until the check
        // allows it.
        if (!OnlineCheckInUpdate || OnlineCheck)
            return;

        m_pPlayerSaveDataDownloadProc = new PlayerSaveDataDownloadProc();
        m_pPlayerSaveDataDownloadProc.ServerPlayerDataDownload();
        m_eServerProcState = ServerProcState.PlayerData;
    }

    private void _ServerPlayerDataDownloadProc()
    {
        if (m_pPlayerSaveDataDownloadProc is not { } pDownload || !pDownload.Proc())
            return;

        // Cleared before the result is read, so that a finished download is not polled again.
        m_pPlayerSaveDataDownloadProc = null;
        if (!pDownload.IsSuccess())
        {
            GlobalVariable.ShowErrorDialog(pDownload.GetErrorCode());
            m_eState = State.Error;
            return;
        }

        GlobalVariable.m_pServerRentalCount = pDownload.GetServerRentalCount();
        GlobalVariable.SetPlayerInfo(pDownload.GetPlayerSaveData());
        // Set before the coroutine is run, so that it cannot overwrite the End which _LoadModel
        // sets.
        m_eServerProcState = ServerProcState.LoadModel;
        Run(_LoadModel());
    }

    private IEnumerator _LoadModel()
    {
        m_iLoadingCount = AssetBundleManager.Instance.GetLoadStackNum();
        FacilityItemManager.Instance.LoadFromFile();
        _ApplyServerTables();
        var pSpinner = m_pLoadingLabel.Child("Sprite");
        (pSpinner.Rotation, pSpinner.Get<Image>().Color) = (Vector3.Zero, pSpinner.Get<Image>().Color with { A = 1 });
        // The list is copied first, because the loop spans several frames and a change to the
        // original in between would break the enumeration.
        foreach (var pSave in GlobalVariable.GetFactoryList().Select(pItem => new FacilityBaseSaveData(pItem.GetData())).ToList())
        {
            var (eType, iLevel) = (pSave.GetFacilityType(), pSave.GetLevel());
            // Passes over models that are cached already, and those without a template to load.
            if (MapManager.GetCacheFacility(eType, iLevel) != null
                || Assets.FindTemplate(MapManager.GetModelFileName(eType, iLevel)) == null)
                continue;

            MapManager.LoadCacheFacility(eType, iLevel);
            Loop.Hurry();
            yield return null;
        }

        while (AssetBundleManager.Instance.GetLoadStackNum() > 0)
            yield return null;

        // Only now, with the models loaded and the bundle queue empty, may the player start.
        m_eServerProcState = ServerProcState.End;
        m_pTouchStart.Active = true;
        m_pLoadingLabel.Active = Node.Child("TitleSplash/Bar").Active = false;
        Node.Get<Label>("TitleSplash/Bar/Label").Text = "";
    }

    private void TimerController()
    {
        if (Input.AnyActivity)
            timeLeft = IdleSeconds;

        // The order of the tests matters: time is taken off only while the start prompt is
        // visible, so loading and dialogs do not use up the 60 seconds.
        if (m_eServerProcState != ServerProcState.End || !m_pTouchStart.IsActiveInTree || (timeLeft -= Clock.Delta) > 0)
            return;

        Scene.Load(SceneName.Hold);
        timeLeft = IdleSeconds;
    }
}
