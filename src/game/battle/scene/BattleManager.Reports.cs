/*
 * Builds the result report for each kind of battle and follows its request to the end.
 * _SendResultData picks the report for a raid, rematch or recovery and enters
 * State.SendResultData, where _SendResultProc polls until it succeeds or fails. A stage's report
 * is kept in a request of its own, which _WatchMapReport polls from the result screen without
 * holding it up. The bodies read the reward data, the tally and the enemy save as they stand, so
 * they must be created after SetResultData and before those are released.
 */
namespace Velmora.Game;

// Reporting a finished battle to the server.
public sealed partial class BattleManager
{
    private const string ReportErrorCode = "0505";

    /// <summary>The tutorial lends its hero for nothing, so at this index no rental is reported.</summary>
    private const int FreeRentalTutorialIndex = 6;

    /// <summary>
    /// Null until _Report creates it; a lesson raid or a stage leaves it untouched.
    /// </summary>
    private ServerRequest<ResultBase>? m_pReport;

    /// <summary>A stage's report, which the result screen does not wait for.</summary>
    private ServerRequest<ResultBase>? m_pMapReport;

    /// <summary>
    /// Kept so that _WatchMapReport can see the player's answer and close this dialog.
    /// </summary>
    private DialogBoxManager? m_pMapReportDialog;

    private BattleResultDataClass Rewards => m_pBattleResultUI.m_pBattleData;

    /// <summary>The raid lesson's opponent is unknown to the server, so its result is never reported and pays nothing of its own.</summary>
    public static bool IsUnreportedRaid => TutorialManager.Instance.IsTutorialProgress(Tutorial.Multi);

    // A battle that stalled has no outcome, and counts as lost.
    private int ReportedResult => m_eResultType switch
    {
        ResultMode.Prefect => 0,
        ResultMode.Win => 1,
        _ => 2,
    };

    /// <summary>
    /// Writes the facilities as they now stand into the shared enemy save before converting it, so
    /// calling this changes that save and does not merely read it.
    /// </summary>
    private static string _WriteDefenderAfter()
    {
        FacilityDataManager.CreateSaveData(ref GlobalVariable.m_pEnemySaveData.pFactoryData);
        return Json.Write(GlobalVariable.ConvertToBattleReturn(GlobalVariable.m_pEnemySaveData));
    }

    /// <summary>
    /// The number is how many were used, not how many were employed, while the level is looked up
    /// at the time of writing.
    /// </summary>
    private static string _WriteUsedUnits() => Json.Write(BattleTally.UsedUnits.Select(pUnit => new SendUnitInfo
    {
        type = (int)pUnit.m_eCharaType,
        num = pUnit.GetUsedNum(),
        level = CharacterManager.Instance.GetUnitLevel(pUnit.m_eCharaType),
        rental = pUnit.m_bRental,
    }));

    private static string _WriteUsedMagic() => Json.Write(BattleTally.UsedMagic.Select(pMagic => new SendMagicInfo
    {
        type = (int)pMagic.m_eMagicType,
        num = pMagic.GetUsedNum(),
        level = MagicManager.Instance.GetMagicLevel(pMagic.m_eMagicType),
    }));

    /// <summary>
    /// Null if no rented hero was used, or in the free tutorial rental. Otherwise the whole rental
    /// list is written, not just the heroes used. The battle report turns null into an empty
    /// string; the rematch report passes it on.
    /// </summary>
    private static string? _WriteUsedRentals() =>
        BattleTally.Heroes.Any(pHero => pHero.m_bRental && pHero.GetUsedNum() > 0)
        && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() != FreeRentalTutorialIndex
            ? Json.Write(GlobalVariable.GetRentalHeroList())
            : null;

    /// <summary>
    /// The order of the tests matters: a recovery is reported as such even with the rematch flag
    /// set, and a rematch goes before the lesson check.
    /// </summary>
    private void _SendResultData()
    {
        if (GlobalVariable.m_eBattlePlayType == BattlePlayType.Recovery)
        {
            _Report("recovery_result_reflection", _CreateRecoveryReport());
        }
        else if (m_bRematchFlag)
        {
            _Report("rematch_result_reflection", _CreateRematchReport());
        }
        else if (IsUnreportedRaid)
        {
            (m_eState, m_eResultState) = (State.Result, ResultState.TutorialEndWait);
            // With no request to poll, the state goes straight to Result, and the player's and
            // units' data are queued for the ordinary sync instead.
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
            FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        }
        else
        {
            _Report("battle_result_reflection", _CreateBattleReport());
        }
    }

    /// <summary>
    /// The state set here is brief: _GoToResult replaces it with State.Result in the same call, or
    /// _Fail with State.Error after a stall.
    /// </summary>
    private void _SendSingleMapResultData()
    {
        m_pMapReport = new ServerRequest<ResultBase>("map_result_reflection", _CreateMapReport(), ReportErrorCode);
        m_eState = State.SendResultData;
    }

    private void _Report(string strApi, object pBody)
    {
        m_pReport = new ServerRequest<ResultBase>(strApi, pBody, ReportErrorCode);
        m_eState = State.SendResultData;
    }

    /// <summary>
    /// Without a report, or while one is running, the state is left as it is.
    /// </summary>
    private void _SendResultProc() => m_eState = m_pReport?.Poll() switch
    {
        RequestState.Succeeded => State.Result,
        RequestState.Failed => State.Error,
        _ => m_eState,
    };

    /// <summary>
    /// Tells the player if a stage's report has failed. It waits until the result page has synced the loot, and keeps out of the
    /// error state, which would throw that loot away as well.
    /// </summary>
    private void _WatchMapReport()
    {
        if (m_pMapReportDialog.IsAlive() && (m_pMapReportDialog.IsOk() || m_pMapReportDialog.IsClose()))
            GlobalVariable.CloseDialog();

        // The poll comes first, so the request is advanced on each call even while the page is not
        // ready. A failure is not stored here; it is found again by polling until the uploader is
        // idle and the page has reached Wait01.
        if (m_pMapReport?.Poll(bShowError: false) != RequestState.Failed || !FacilityAutoUpload.Instance.IsWaitingMode()
            || m_pBattleResultUI.m_eResultState != BattleResultManager.ResultState.Wait01)
        {
            return;
        }

        m_pMapReportDialog = GlobalVariable.ShowErrorDialog(m_pMapReport.ErrorCode);
        // Dropping the request makes the message appear once: from now on the poll yields null,
        // which is not Failed.
        m_pMapReport = null;
    }

    /// <summary>
    /// Carries both sides of the change: the two snapshots taken before the battle and the
    /// defender's data after it. An opponent who came without a download is sent with a ranker flag
    /// of 0.
    /// </summary>
    private _battle_result_reflection_send_info _CreateBattleReport() => new()
    {
        deffpid = m_strEnemyPlayerID,
        rank = (int)GlobalVariable.m_eBattleLevel,
        rankerflg = m_pResultEnemyDownload?.rankerflg ?? 0,
        result = ReportedResult,
        percent = m_pInfomationUI.GetConpletePercent(),
        basebreak = BattleTally.IsFortressBroken() ? 1 : 0,
        herolv = Rewards.m_iHeroLevel,
        heropoint = Rewards.m_iEXP,
        mana = Rewards.m_iMana,
        gold = Rewards.m_iGold,
        resource = Rewards.m_iResource,
        maxmana = m_pInfomationUI.m_iEnemyManaMax,
        maxgold = m_pInfomationUI.m_iEnemyGoldMax,
        maxresource = m_pInfomationUI.m_iEnemyResourceMax,
        garnestone = Rewards.m_iCrystal,
        bonusmana = Rewards.GetManaBonus(),
        bonusgold = Rewards.GetGoldBonus(),
        bonusresource = Rewards.GetResourceBonus(),
        historydata = BattleLogManager.GetBattleLogJsonString(),
        randomvariable = m_iRandomSeedValue,
        offpredata = m_strBeforePlayerData,
        deffpredata = m_strEnemyBeforePlayerData,
        deffaftdata = _WriteDefenderAfter(),
        rentalherodata = _WriteUsedRentals() ?? "",
        unitdata = _WriteUsedUnits(),
        magicdata = _WriteUsedMagic(),
        battlestartdate = DateText.From(m_tBattleStartTime),
    };

    /// <summary>
    /// Leaner than the raid's report: it leaves out the rank, the broken-base flag, the maximum
    /// loot, both earlier snapshots and the magic used.
    /// </summary>
    private _rematch_result_reflection_send_info _CreateRematchReport() => new()
    {
        deffpid = m_strEnemyPlayerID,
        result = ReportedResult,
        percent = m_pInfomationUI.GetConpletePercent(),
        herolv = Rewards.m_iHeroLevel,
        heropoint = Rewards.m_iEXP,
        mana = Rewards.m_iMana,
        gold = Rewards.m_iGold,
        resource = Rewards.m_iResource,
        garnestone = Rewards.m_iCrystal,
        bonusmana = Rewards.GetManaBonus(),
        bonusgold = Rewards.GetGoldBonus(),
        bonusresource = Rewards.GetResourceBonus(),
        historydata = BattleLogManager.GetBattleLogJsonString(),
        randomvariable = m_iRandomSeedValue,
        deffaftdata = _WriteDefenderAfter(),
        rentalherodata = _WriteUsedRentals(),
        unitdata = _WriteUsedUnits(),
        battlestartdate = DateText.From(m_tBattleStartTime),
    };

    /// <summary>
    /// Names the recorded battle by its sequence id and sends no log of its own. The heroes are the
    /// full rental list, used or not, and the magic comes from the recovery items, skipping those
    /// that hold none. The outcome goes as text, so a Win is "1".
    /// </summary>
    private _recovery_result_reflection_send_info _CreateRecoveryReport() => new()
    {
        result = $"{ReportedResult}",
        replayseq = GlobalVariable.m_strReplaySeqID,
        percent = m_pInfomationUI.GetConpletePercent(),
        heropoint = Rewards.m_iEXP,
        mana = Rewards.m_iMana,
        gold = Rewards.m_iGold,
        resource = Rewards.m_iResource,
        historydata = "",
        deffpredata = m_strEnemyBeforePlayerData,
        herodata = Json.Write(GlobalVariable.GetRentalHeroList()),
        magicdata = Json.Write(GlobalVariable.m_pRecoveryItemManager.m_pRecoveryItemList
            .Where(pItem => pItem.m_eMagicType != MagicType.None)
            .Select(pItem => new ServerMagicData { id = $"{(int)pItem.m_eMagicType}", lv = $"{pItem.m_iLevel}" })),
    };

    /// <summary>
    /// Sends no outcome, just the percentage and whether the base broke. If there is no map data,
    /// the interpolated ids become empty strings and the map id null.
    /// </summary>
    private _map_result_reflection_send_info _CreateMapReport() => new()
    {
        eventid = $"{GlobalVariable.m_pNpcMapData?.GetEventID()}",
        eventkind = $"{GlobalVariable.m_pNpcMapData?.GetEventKind()}",
        mapid = GlobalVariable.m_pNpcMapData?.m_strMapID,
        percent = m_pInfomationUI.GetConpletePercent(),
        basebreak = BattleTally.IsFortressBroken() ? 1 : 0,
        mana = Rewards.m_iMana,
        gold = Rewards.m_iGold,
        resource = Rewards.m_iResource,
        garnestone = Rewards.m_iCrystal,
        mapdata = _WriteDefenderAfter(),
        itemid = Rewards.m_eSpDecoType == SpecialDecoType.None
            ? 0
            : (int)SpecialDecoManager.GetFacilityType(Rewards.m_eSpDecoType),
    };
}
