/*
 * Turns a battle's outcome into lasting progress once the rewards are known. _CloseBattle first
 * calls _ReleaseSingleMap for a stage, which stores the score and either unlocks the next stage or
 * advances the event, and then _SetAchievementProgress for stages and raids alike. The mascot's
 * event hangs on one stored flag: NewMascotStage compares it with the map, and _AdvanceEvent
 * raises it, so anything that needs to know of a first win, such as _StartEventTutorial, must run
 * before that.
 */
namespace Velmora.Game;

// What a finished battle means for the player's stages, events and achievements.
public sealed partial class BattleManager
{
    private const string MascotFirstMap = "NPC_274";
    private const string MascotSecondMap = "NPC_279";
    private const int MascotSecondLevel = 9;
    /// <summary>
    /// The bound is inclusive: exactly 75 counts.
    /// </summary>
    private const float RecoveryAchievementPercent = 75f;

    /// <summary>Each achievement has three grades; these are the ids of the first.</summary>
    private enum BattleAchievement
    {
        /// <summary>
        /// Ids of one kind are consecutive, so this entry covers 30, 31 and 32, and the next kind
        /// can start at 33.
        /// </summary>
        GoldTaken = 30,
        ManaTaken = 33,
        ResourceTaken = 36,
        StagesCleared = 45,
        FortressesBroken = 51,
        RaidsWon = 54,
        PerfectRaids = 57,
        Recoveries = 60,
    }

    /// <summary>1 or 2 when this battle is the first win on that stage of the mascot's event, else 0.</summary>
    private int NewMascotStage => m_eResultType == ResultMode.Lose || MapData.GetEventID() != EventListData.OrrinEventID
        ? 0
        : (MapData.m_strMapID, _GetEventFlag(TutorialManager.SpOrrEventStage)) switch
        {
            (MascotFirstMap, 0) => 1,
            (MascotSecondMap, 1) => 2,
            _ => 0,
        };

    /// <summary>
    /// Has to run before _AdvanceEvent raises the stage flag, after which NewMascotStage gives 0
    /// and the script would not start.
    /// </summary>
    private void _StartEventTutorial()
    {
        if (_InTutorial(Tutorial.Single3) || NewMascotStage == 0)
            return;
        var eScript = NewMascotStage == 1 ? Tutorial.OrrStage5 : Tutorial.OrrStage10;
        m_pTutorialMng.InitMode(eScript, MaidColor.Orrin, MapData.GetEventID(), MapData.GetEventKind(), -1);
        m_pTutorialMng.NextStep();
    }

    private void _ReleaseSingleMap()
    {
        var iStage = GlobalVariable.m_iNpcIndex;
        GlobalVariable.SetNpcTable(iStage, m_pInfomationUI.GetConpletePercent(), BattleTally.IsFortressBroken());
        if (GlobalVariable.m_bSpStageSelect)
        {
            if (m_eResultType != ResultMode.Lose)
                _AdvanceEvent();
            // Needed here because _SetAchievementProgress returns early for an event stage and
            // never reaches its own upload.
            m_pAutoUploadProc.SendAllData();
        }
        else if (m_pInfomationUI.IsVictory() && iStage + 1 < GlobalVariable.GetNpcTable().Length
            && GlobalVariable.GetNpcTable(iStage + 1) == NpcReleaseStatus.None)
        {
            // Reached if the next stage exists and is still None, so replaying an old stage does
            // not turn a later one's status back to new. With 10 stages, winning index 9 unlocks
            // nothing, as 10 is past the end.
            GlobalVariable.SetNpcTable(iStage + 1, NpcReleaseStatus.NewStage);
        }
    }

    private void _AdvanceEvent()
    {
        if (MapData.m_bSpLastStage && _GetEventFlag(TutorialManager.SpEventEndID) == 0)
        {
            _SetEventFlag(TutorialManager.SpEventEndID, TutorialManager.SpEventEndStartFlag);
            m_pAutoUploadProc.AddSpecialEventFlagUpdate();
        }

        // The stage is captured once, because writing the flag below changes what NewMascotStage
        // returns: after the first map sets it to 1, the same map yields 0.
        if (NewMascotStage is not (> 0 and var iStage))
            return;

        // The first stage lends the mascot for some days; the second adds as many, and makes it stronger.
        var pMascot = GlobalVariable.GetHeroData(CharacterType.HERO_ORRIN_CHAN);
        var tFrom = GlobalVariable.GetNowTime();
        // A loan still running is extended from its end, not from now: with two days left, the new
        // period ends two days later than a fresh one would. An expired, missing or unreadable
        // period counts from now.
        if (iStage == 2 && DateText.TryParse(pMascot?.GetPeriod(), out var tEnd) && tEnd > tFrom)
            tFrom = tEnd;
        pMascot?.SetPeriod(tFrom.AddDays(GlobalVariable.m_iOrrinChanOpenDays));
        m_pCharaMng.SetUnitLevel(CharacterType.HERO_ORRIN_CHAN, iStage == 1 ? 0 : MascotSecondLevel);
        _SetEventFlag(TutorialManager.SpOrrEventStage, iStage);
        // Overwrites whatever the last-stage check above may have stored under the same flag.
        if (iStage == 2)
            _SetEventFlag(TutorialManager.SpEventEndID, 1);
        m_pAutoUploadProc.AddSpecialEventFlagUpdate();
        m_pAutoUploadProc.AddSyncUnitSaveData();
    }

    private static int _GetEventFlag(int iFlag) => Player.GetEventFlag(MapData.GetEventID(), MapData.GetEventKind(), iFlag);

    private static void _SetEventFlag(int iFlag, int iValue) =>
        Player.SetEventFlag(MapData.GetEventID(), MapData.GetEventKind(), iFlag, iValue);

    /// <summary>
    /// Reads the rewards from the result page, so SetResultData must have run first, as it does in
    /// _CloseBattle.
    /// </summary>
    private void _SetAchievementProgress()
    {
        // The flag outlasts the event stage, so it says nothing about a raid.
        if (PlayType == BattlePlayType.Singleplay && GlobalVariable.m_bSpStageSelect)
            return;

        var pRewards = m_pBattleResultUI.m_pBattleData;
        var bWon = m_eResultType != ResultMode.Lose;
        Advance(BattleAchievement.ResourceTaken, pRewards.m_iResource);
        switch (PlayType)
        {
            // The player's record is the attacker's snapshot here; their own achievements are in the backup.
            case BattlePlayType.Recovery when pRewards.m_fRecovery >= RecoveryAchievementPercent:
                // A recovery below the threshold matches no case and adds no recovery.
                ForEachGrade(BattleAchievement.Recoveries, id => GlobalVariable.AddAchievBackupProgress(id, 1));
                break;
            case BattlePlayType.Multiplaye:
                Advance(BattleAchievement.GoldTaken, pRewards.m_iGold);
                Advance(BattleAchievement.ManaTaken, pRewards.m_iMana);
                Advance(BattleAchievement.FortressesBroken, BattleTally.IsFortressBroken() ? 1 : 0);
                Advance(BattleAchievement.RaidsWon, bWon ? 1 : 0);
                Advance(BattleAchievement.PerfectRaids, m_eResultType == ResultMode.Prefect ? 1 : 0);
                break;
            case BattlePlayType.Singleplay when bWon:
                var iStage = GlobalVariable.m_iNpcIndex + 1;
                // Stores the furthest stage, not a count, and never lowers it: with 12 recorded,
                // winning index 4 gives max(12, 5) and leaves 12.
                ForEachGrade(BattleAchievement.StagesCleared, id =>
                    Player.SetAchievementProgress(id, Math.Max(Player.GetAchievementProgress(id), iStage)));
                break;
        }

        m_pAutoUploadProc.AddSyncAchievementData(PlayType == BattlePlayType.Recovery);
        m_pAutoUploadProc.SendAllData();

        static void Advance(BattleAchievement eFirst, int iAmount) =>
            ForEachGrade(eFirst, id => Player.AddAchievementProgress(id, iAmount));

        static void ForEachGrade(BattleAchievement eFirst, Action<int> pAction)
        {
            for (var iGrade = 0; iGrade < 3; iGrade++)
                pAction((int)eFirst + iGrade);
        }
    }
}
