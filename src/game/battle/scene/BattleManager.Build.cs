/*
 * Takes a battle from the choice of an opponent to a built fortress that waits to fade in.
 * _StepNone leads to _SwitchBattleMode, which either builds at once or first goes through a
 * download or the matching. _StartBuild then runs _Initialize, a coroutine whose order matters:
 * the last battle is cleared and both records are copied before anything is placed, and the seed
 * is set before the log reads it. _FinishBuild hands over by setting State.FadeIn.
 */
using System.Collections;

namespace Velmora.Game;

// From the choice of an opponent to a fortress that stands ready behind the waiting screen.
public sealed partial class BattleManager
{
    private const float StartCameraHeight = 25f;
    private const float StartCameraSize = 45f;

    public int m_iRandomSeedValue;

    /// <summary>The moment at which the fortress is judged: its construction, buffs and monuments.</summary>
    public DateTime m_tBattleStartTime;

    /// <summary>Both records as they were before the battle. With the seed and the log they make its replay.</summary>
    public string m_strBeforePlayerData = "";

    /// <summary>How much the player's stores could take in when the battle began; what does not fit is lost.</summary>
    public Loot m_sStoreRoom;

    public string m_strEnemyBeforePlayerData = "";

    private PlayerSaveData m_pEnemySaveData = null!;

    /// <summary>The sync's hook in a live battle: each send carries the stock as the battle has used it up.</summary>
    public void AutoUploadSendBeforeCallback()
    {
        // On the player's own map neither units nor spells are added to the send.
        if (PlayType == BattlePlayType.MyMap)
            return;
        m_pAutoUploadProc.AddSyncUnitSaveData();
        m_pAutoUploadProc.AddSyncMagicSaveData();
    }

    private void _StepNone()
    {
        Device.KeepAwake = true;
        GlobalVariable.DisplayScaling();
        m_bRematchFlag = GlobalVariable.m_bRematchFlag;
        _SwitchBattleMode();
    }

    private void _SwitchBattleMode()
    {
        // The millisecond part of the clock gives a seed from 0 to 999. It takes effect only when
        // _Initialize passes it to SetSeedValue.
        m_iRandomSeedValue = GlobalVariable.GetNowTime().Millisecond;
        MapManager.ReleaseMapData();
        _ResetCountdown();
        // The player's own map and a single stage are built without a download or matching step.
        // Every other type except a raid takes the replay download, and only a raid tells a
        // rematch from a new opponent.
        if (PlayType is BattlePlayType.MyMap or BattlePlayType.Singleplay)
            _StartBuild();
        else if (PlayType != BattlePlayType.Multiplaye)
            _DownloadReplayData();
        else if (m_bRematchFlag)
            _RematchDownload();
        else
            _MatchingStart();
    }

    private void _StartBuild()
    {
        m_eState = State.Loading;
        Run(FortressScene.Hurried(_Initialize()));
    }

    /// <summary>
    /// Each yield is a point at which the build can pause, so a step may rely only on what the
    /// steps above it have finished.
    /// </summary>
    private IEnumerable _Initialize()
    {
        m_pDialogMng = null;
        FortressScene.PrepareScreen();
        yield return null;

        _ForgetLastBattle();
        _TakeSnapshots();
        MapManager.InitializeMapData(SceneMode.Battle);
        yield return null;

        // A replay is judged at its recorded start, not at the present time, so construction that
        // has ended since then does not change the fortress.
        m_tBattleStartTime = m_bReplayMode ? GlobalVariable.m_pReplayPlayerData.tStartDate : GlobalVariable.GetNowTime();
        // The whole list is walked twice, with bBlocks true in the first pass and false in the
        // second, so the order of the saved entries does not decide which kind is loaded first.
        foreach (var bBlocks in (bool[])[true, false])
        {
            foreach (var pEntry in m_pEnemySaveData.pFactoryData)
            {
                FacilityDataManager.LoadFacility(SceneMode.Battle, pEntry, bBlocks, m_tBattleStartTime);
                yield return null;
            }
        }

        FortressScene.BuildSurroundings();
        MapManager.ChangeHP();
        MapManager.CreateStacdBlock();
        yield return null;

        _SetBackdrop();
        _CreateGimmicks();
        // Must come before _PrepareRules, which reads the seed back to open the log. Set later,
        // the log would carry another seed than the battle.
        GlobalVariable.SetSeedValue(m_iRandomSeedValue);
        // Counted once the saved facilities and the gimmicks are placed. The current and the full
        // number start out equal.
        m_iFacilityNum = m_iFacilityMaxNum = MapManager.GetFacilityNum(FacilityTypeForCheck.All);
        yield return null;

        _PrepareRules();
        yield return null;

        _PrepareScreens();
        Renderer.PrepareArt(EffectKinds.AllPaths);
        yield return null;

        _FinishBuild();
    }

    /// <summary>
    /// Resets what an earlier battle in this scene may have left: collisions, spells, skills, the
    /// dropped characters, the frame and name counters, and the flags of cancelling and leaving.
    /// </summary>
    private void _ForgetLastBattle()
    {
        CollisionManager.RemoveCollision();
        m_pMagicMng.ReleaseMagic();
        SkillManager.ReleaseSkill();
        m_pCharaList.Clear();
        m_iNowFrame = m_iCharaNum = m_iResetFlag = 0;
        m_bMatchingFlag = m_bBattleCancel = m_bMagic = m_bExitGame = m_bExitDialog = false;
        m_bEscape = m_pBattleResultUI.m_bEscape = false;
        IsCancel = true;
    }

    private void _TakeSnapshots()
    {
        // Comes first, because the enemy snapshot below and the loading of the facilities read
        // this field.
        m_pEnemySaveData = GlobalVariable.m_pEnemySaveData;
        // Kept as text, so what the battle later changes in the record cannot reach the snapshot.
        m_strBeforePlayerData = Json.Write(GlobalVariable.ConvertToBattleReturn(Player));
        m_sStoreRoom = Loot.RoomOf(Player) + new Loot(0, 0, _GetRentalPriceRoom());
        m_strEnemyBeforePlayerData = Json.Write(GlobalVariable.ConvertToBattleReturn(m_pEnemySaveData));
    }

    /// <summary>
    /// The server takes the rented hero's price out of the resource when a raid starts, which leaves the stores that much
    /// more room for the loot. A rematch keeps its raid's hero without paying again.
    /// </summary>
    private int _GetRentalPriceRoom()
    {
        // No extra room arises outside a raid, in a rematch, in the raid lesson or without a
        // rented hero.
        if (PlayType != BattlePlayType.Multiplaye || m_bRematchFlag || _InTutorial(Tutorial.Multi)
            || GlobalVariable.GetRentalHeroCount() == 0)
        {
            return 0;
        }

        var pResource = Player.sResource;
        // The price is held between 0 and the stock, since no more can be taken than is there.
        var iPrice = Math.Clamp(GlobalVariable.DiscountValueHeroRental, 0, Math.Max(pResource.GetValue(), 0));
        // The room after paying less the room before. With a maximum of 1000, a stock of 900 and a
        // price of 300 it is 400 - 100 = 300. With an overfull stock of 1200 it is 100 - 0 = 100,
        // because the first 200 paid only remove the excess.
        return Math.Max(pResource.GetMaxValue() - (pResource.GetValue() - iPrice), 0)
            - Math.Max(pResource.GetMaxValue() - pResource.GetValue(), 0);
    }

    private void _SetBackdrop()
    {
        // The two opening lessons override the backdrop that the map names.
        var eBackdrop = m_pTutorialMng.m_eTutorialType switch
        {
            Tutorial.Start01 => StageBackdrop.Volcano,
            Tutorial.Start02 => StageBackdrop.NightSky,
            _ => (StageBackdrop)MapData.m_iStageBG,
        };
        // A backdrop without a look leaves the scene and the camera's colour as they are.
        if (eBackdrop.GetLook() is not var (strName, cBackground))
            return;
        Scene.Find("bg")?.Destroy();
        var pBackdrop = Assets.Create("Prefab/BG/" + strName);
        pBackdrop.Name = strName;
        m_pCamera.SetBackdrop(pBackdrop);
        Camera.Main!.Background = cBackground;
    }

    private static void _CreateGimmicks()
    {
        // A stage without gimmick data yields an empty list, and a cell where no facility can be
        // created is skipped.
        foreach (var pData in MapData.m_pGimmickData?.GetGimmickData() ?? [])
        {
            var sCell = pData.GetBlockPos();
            if (MapManager.CreateFacilityFromBlockPos(sCell.x, sCell.y, FacilityType.Gimmick, 0) is not { } pGimmick)
                continue;
            pGimmick.Node.Name = $"Gimmick{sCell.y:00}/{sCell.x:00}";
            pGimmick.InitFacility();
            pGimmick.SetCharacterMode(CharacterMode.Enemy);
            pGimmick.InitGimmick(pData);
        }
    }

    private void _PrepareRules()
    {
        FortressScene.MarkRemovalObstacles();
        MapManager.CreateZocTable();
        MapManager.DispZoc(true);
        MapManager.SetDecoEffect();
        GlobalVariable.InitializeBattleMaterial();
        MapManager.m_bFirstBreakRush = true;
        MapManager.InitBreakLineCount();
        // On the player's own map both sides share one level list, the same object and not a copy.
        if (PlayType == BattlePlayType.MyMap)
            m_pCharaMng.m_pEnemyUnitLevelList = m_pCharaMng.m_pUnitLevelList;
        // A replay must stop here: opening a log would replace the loaded records with an empty
        // list.
        if (m_bReplayMode)
            return;

        List<FacilitySaveItem> pLayout = [];
        FacilityDataManager.CreateSaveData(ref pLayout);
        BattleLogManager.Initialize(GlobalVariable.GetSeedValue(), MapManager.m_iBlockTable, pLayout);
    }

    private void _PrepareScreens()
    {
        m_pInfomationUI.Initialize(m_pEnemySaveData);
        m_pInfomationUI.UpdateConquestUI(1f);
        m_pInfomationUI.AllUpdate();
        m_pBattleResultUI.SetEnemyInfo(m_pEnemySaveData);
        m_pBattleResultUI.Node.Active = false;
        if (PlayType != BattlePlayType.Singleplay)
        {
            _ShowTankFill(FacilityType.GoldTank, m_pEnemySaveData.sGold);
            _ShowTankFill(FacilityType.ManaTank, m_pEnemySaveData.sMana);
        }

        m_pBattleMenu.Node.Active = !m_bReplayMode;
        m_pRecoveryMenu.Node.Active = PlayType == BattlePlayType.Recovery;
        m_pReplayEndBtn.Active = m_pReplaySpeedBtn.Active = PlayType == BattlePlayType.Replay;
    }

    /// <summary>
    /// Passes the stock and its maximum to each tank of the given type, so that all of them show
    /// the same fill.
    /// </summary>
    private static void _ShowTankFill(FacilityType eTank, NumberInfo sStock)
    {
        foreach (var pTank in MapManager.m_pFacilityClassList.OfType<TankBaseClass>().Where(p => p.m_eFacilityType == eTank))
            pTank.ChengeWaitAnime(sStock.GetValue(), sStock.GetMaxValue());
    }

    private void _FinishBuild()
    {
        FortressScene.PlayMusic(m_bReplayMode ? BGM_LIST.BATTLE_02 : BGM_LIST.BATTLE_01);
        _PlaceStartMarker();
        m_pCamera.SetSize(StartCameraSize);
        m_pCamera.LookAt(new Vector2(0f, StartCameraHeight));
        // Index 0 is single speed. Without this, a speed chosen in an earlier replay would carry
        // over.
        _SetPlaySpeed(0);
        m_pBattleMenu.Disp(true);
        m_pBattleMenu.UpdateFont();
        _RefreshIconCounts();

        if (!m_bReplayMode)
            m_pAutoUploadProc.SetSendBeforeCallback(AutoUploadSendBeforeCallback);
        m_pAutoUploadProc.StartAutoUpdate();
        m_pAutoUploadProc.SetSceneMode(SceneMode.Battle);

        MapManager.m_iBravePoint = m_pInfomationUI.m_iBravePoint;
        MapManager.InitBlockLevelAvarage();
        _PrepareTutorial();
        // _StepFadeIn takes over from here, but does nothing until the fade that is ended below
        // has run out.
        m_eState = State.FadeIn;
        m_pFadeMng.EndTransition();
    }

    private void _PlaceStartMarker()
    {
        var sCell = MapData.GetTapStartPos();
        // With gimmick data the map's own start cell stands and the second test is not run.
        // Otherwise that test overwrites sCell with the rightmost cell it finds, and if it finds
        // none the marker goes to the origin.
        if (MapData.m_pGimmickData != null || MapManager.GetMostRightZocPos(out sCell))
            m_pTapIcon.Initialize(MapManager.GetSpanCenter(sCell.x), MapManager.m_fBlockHalfHeight, 0f);
        else
            m_pTapIcon.Initialize(0f, 0f, 0f);
        m_pTapIcon.Disp(!m_bReplayMode);
    }

    private void _RefreshIconCounts()
    {
        m_pBattleMenu.ResetCharaNum();
        m_pBattleMenu.UpdateCharaNum(-1);
    }

    /// <summary>Makes the army, the spells and their icons anew from the player's record.</summary>
    private void _RebuildArmy()
    {
        // Both lists are remade before the icons are cleared and set, so that the icons are not
        // set while the old lists stand.
        UnitManager.CreateEmployUnitList();
        m_pMagicMng.CreateEmployMagicList();
        m_pBattleMenu.ResetIcon();
        m_pBattleMenu.SetIcon();
    }
}
