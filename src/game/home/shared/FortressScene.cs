using System.Collections;

namespace Velmora.Game;

/// <summary>What the scenes of a fortress at peace share: building it, stepping it, failing and leaving.</summary>
public static class FortressScene
{
    public const string PlayTimeLimitCode = "0599";
    public const float FadeSeconds = 1f;

    private const string SyncErrorCode = "0001";

    /// <summary>Runs a set-up routine behind the waiting screen, as fast as the host can step.</summary>
    public static IEnumerator Hurried(IEnumerable pSteps)
    {
        foreach (var pStep in pSteps)
        {
            GlobalVariable.ResetTime();
            Loop.Hurry();
            yield return pStep;
        }
    }

    /// <summary>Sets the interface for the chosen language and loads the level icons that a fortress shows.</summary>
    public static void PrepareScreen()
    {
        GlobalVariable.ChangeUILabelFont();
        GlobalVariable.ChangeUIButtonScale();
        MapManager.LoadCorrectionIcon();
    }

    /// <summary>One pass over the player's layout, an entry a frame: first for the ground, then for all else.</summary>
    public static IEnumerable LoadLayout(SceneMode eMode, bool bBlocks, DateTime tNow)
    {
        foreach (var pEntry in GlobalVariable.GetFactoryList().ToList())
        {
            FacilityDataManager.LoadFacility(eMode, pEntry, bBlocks, tNow);
            yield return null;
        }
    }

    /// <summary>Both passes, for a scene with nothing to do between them.</summary>
    public static IEnumerable LoadLayout(SceneMode eMode)
    {
        var tNow = GlobalVariable.GetNowTime();
        return LoadLayout(eMode, true, tNow).Cast<object>().Concat(LoadLayout(eMode, false, tNow).Cast<object>());
    }

    public static void BuildSurroundings() => BuildSurroundings(SceneMode.MapEditor);

    /// <summary>Adds what a layout does not record: bridges, end caps and the wilderness on both sides.</summary>
    public static void BuildSurroundings(SceneMode eMode)
    {
        MapManager.CreateFaciiltyTable();
        MapManager.CreateRainbowBridgeBlock();
        MapManager.CreateSideBlock();
        MapManager.CreateObstacle(eMode);
        MapManager.CulcHeightLength();
    }

    /// <summary>Once the layout stands: monument entries, the hidden zones, removable wilderness, decoration effects.</summary>
    public static void FinishLayout()
    {
        GlobalVariable.AddMonumentData();
        MapManager.CreateZocTable();
        MapManager.DispZoc(false);
        MarkRemovalObstacles();
        MapManager.SetDecoEffect();
    }

    public static void MarkRemovalObstacles()
    {
        MapManager.ReCreateRemovalObstacle();
        MapManager.BlockOnRemovalObstacle();
    }

    public static void UpdateStockLimits()
    {
        GlobalVariable.UpdateMaxManaValue();
        GlobalVariable.UpdateMaxGoldValue();
        GlobalVariable.UpdateMaxResourceValue();
    }

    /// <summary>The late step of a frame. A lifted facility is in none of the map's lists, so it is stepped by itself.</summary>
    public static void StepWorld(FacilityBaseClass? pLifted = null)
    {
        EffectManager.Instance.UpdateEffect();
        MapManager.UpdateAll();
        if (pLifted.IsAlive())
            pLifted.Process();
        CharacterManager.Instance.UpdateCharacter();
    }

    public static void PlayMusic(BGM_LIST eTrack)
    {
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(eTrack, true);
    }

    /// <summary>Stops the timed sync and forgets whatever is still queued.</summary>
    public static void DropSync()
    {
        FacilityAutoUpload.Instance.StopAutoUpdate();
        FacilityAutoUpload.Instance.ClearData();
    }

    public static void ReleaseWorld()
    {
        EffectManager.Instance.ReleaseEffect();
        CharacterManager.Instance.DestroyCharaResource();
        MapManager.ReleaseFacilityData();
        SoundManager.Instance.StopSE();
    }

    /// <summary>For a scene that changes nothing: the transition starts at once, with no sync to wait for.</summary>
    public static void StartLeaving()
    {
        DropSync();
        FadeManager.Instance.StartTransitionIn();
    }

    public static void ReturnHome(SceneMode eFrom)
    {
        ReleaseWorld();
        GlobalVariable.m_eLastSceneMode = eFrom;
        Scene.Load(SceneName.MapEditor);
    }

    /// <summary>Reacts to a sync that has failed.</summary>
    /// <returns>True when a dialog now waits; false for a session that has timed out, which fades to black at once.</returns>
    public static bool ReportSyncError()
    {
        DropSync();
        if (FacilityAutoUpload.Instance.IsErrorSkip())
        {
            FadeManager.Instance.StartBlackFadeOut(FadeSeconds);
            return false;
        }

        if (!GlobalVariable.IsShowDialog())
            GlobalVariable.ShowErrorDialog(SyncErrorCode);
        return true;
    }

    /// <summary>The step of an error state; true once the dialog is answered and the fade to black has begun.</summary>
    public static bool PollErrorDialog()
    {
        if (GlobalVariable.m_pDialogBoxMng is { m_bOk: false })
            return false;
        DropSync();
        FadeManager.Instance.StartBlackFadeOut(FadeSeconds);
        return true;
    }

    /// <summary>The step of the state after it: once the screen is black, the game starts again from the title.</summary>
    public static void PollRestart(SceneMode? eFrom = null)
    {
        if (FadeManager.Instance.IsFade())
            return;
        GlobalVariable.m_eLastSceneMode = eFrom ?? GlobalVariable.m_eLastSceneMode;
        GlobalVariable.CloseDialog();
        ReleaseWorld();
        FadeManager.Instance.StartBlackFadeIn(FadeSeconds);
        Scene.Load(SceneName.Title);
    }
}
