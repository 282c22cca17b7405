/*
 * Builds change records from the player's current state and queues them through _AddUploadData,
 * each under its own kind. The values come mostly from Player, so a caller changes the record
 * first and reports it afterwards. What the record cannot tell, such as an old position or an
 * amount spent, is passed in as a parameter. Most producers send a whole list or value, not the
 * difference. The two special-decoration methods only return their record and leave the queue
 * alone.
 */
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;

namespace Velmora.Game;

// One producer for each kind of change record. Each writes down the state as it is when called.
public sealed partial class FacilityAutoUpload
{
    /// <summary>
    /// Sent in iFriendMax of the borrowed friend record, where the kind of the upload tells it from
    /// a real friend limit.
    /// </summary>
    private const int DailyVideoCrystals = 30;

    /// <summary>
    /// Fetched again at each use, so a record that has been replaced in the meantime is not held on
    /// to.
    /// </summary>
    private static PlayerSaveData Player => GlobalVariable.GetPlayerInfo();

    /// <summary>
    /// The old position is given by the caller and the new one is read from the facility, so a move
    /// must be reported after the facility has moved.
    /// </summary>
    public void AddSyncData(SYNC_DATA_TYPE eType, FacilityBlockPos sOldPos, FacilityBaseClass pFacility)
    {
        // Bridges are not stored: they are rebuilt from the blocks whenever a map is loaded.
        if (pFacility.GetFacilityType() == FacilityType.RainbowBridgeBlock)
            return;

        // Blocks have kinds of their own only for creating and moving; updates and removals share
        // the facility kinds.
        var eKind = eType switch
        {
            SYNC_DATA_TYPE.CREATE => pFacility.IsBlockObject() ? BLOCK_CREATE : FACILITY_CREATE,
            SYNC_DATA_TYPE.MOVE => pFacility.IsBlockObject() ? BLOCK_MOVE : FACILITY_MOVE,
            SYNC_DATA_TYPE.UPDATE => FACILITY_UPDATE,
            SYNC_DATA_TYPE.REMOVE => FACILITY_REMOVE,
            _ => MAX,
        };
        // The full facility goes along even for a removal, so it must still be intact when this is
        // called.
        _AddUploadData(eKind, new ServerUploadFacilityData
        {
            oldName = sOldPos.ToName(),
            newName = pFacility.GetBlockPos().ToName(),
            data = pFacility.ToJsonString(),
        });
    }

    // The special-decoration lists ride with the player's record; their records are made, and no change is queued for them.
    public static ServerUploadSpDecoData AddSpDecoData() => new() { pSpDecoData = [.. Player.pSpDecoData] };

    /// <summary>
    /// The spread makes a new collection, so entries added to the record later do not show up in
    /// it. The entries themselves are still the record's own objects.
    /// </summary>
    public static ServerUploadSpDecoPutData AddSpDecoPutData() => new() { pSpDecoPutData = [.. Player.pSpDecoPutData] };

    /// <summary>
    /// The position is read from the obstacle, so report it while it still has its place on the
    /// map.
    /// </summary>
    public void AddRemovalObstacleData(FacilityBaseClass pObstacle) =>
        _AddUploadData(OBSTACLE_UPDATE, new ServerUploadRemovalObstacle
        {
            oldName = pObstacle.GetBlockPos().ToName(),
            facilityType = pObstacle.GetFacilityType(),
        });

    /// <summary>
    /// Names the facility that left the map and sends the entire storage list with it. Call it
    /// after AddStorageItem, or the list will lack the new item.
    /// </summary>
    public void AddStoragePush(FacilityBlockPos sOldPos, FacilityBaseClass pFacility) =>
        _AddUploadData(STORAGE_LIST_PUSH, new ServerUploadStoragePush
        {
            oldName = sOldPos.ToName(),
            facilityType = pFacility.GetFacilityType(),
            level = pFacility.GetLevel(),
            storageList = GlobalVariable.ConvertToStorageItem(Player.pStorageData),
        });

    /// <summary>
    /// Only the remaining list is sent, without naming what was taken out, so the item must have
    /// left storage first.
    /// </summary>
    public void AddStoragePop() => _AddUploadData(STORAGE_LIST_POP,
        new ServerUploadStoragePop { storageList = GlobalVariable.ConvertToStorageItem(Player.pStorageData) });

    /// <summary>
    /// The social ID comes from the device's system data; the other values come from the player's
    /// record.
    /// </summary>
    public void AddSyncPlayerSaveData()
    {
        _AddUploadData(PLAYER_DATA, new ServerUploadPlayerData
        {
            sGold = Player.sGold,
            sMana = Player.sMana,
            sResource = Player.sResource,
            iExp = Player.iExp,
            sSocialID = GlobalVariable.m_pPlayerSystemData.GoogleID,
            sWorker = Player.sWorker,
        });
        // The resets must follow the queueing; done earlier, the upload would be built from values
        // already reset.
        Player.sGold.ResetOutArbut();
        Player.sMana.ResetOutArbut();
        Player.sResource.ResetOutArbut();
    }

    /// <param name="bFromBackup">Sends the counters kept aside for a battle instead of the record's.</param>
    public void AddSyncAchievementData(bool bFromBackup = false) =>
        _AddUploadData(ACHIEVEMENT_UPDATE, new ServerUploadAchievementList
        {
            sAchieve = bFromBackup ? GlobalVariable.GetAchieveBackup() : Player.sAchieve,
            sAchieveOpen = bFromBackup ? GlobalVariable.GetAchieveOpenBackup() : Player.sAchieveOpen,
        });

    /// <summary>Reports crystals that have just been spent; the target is of the enumeration that goes with the kind.</summary>
    public void AddSyncUseCrystal(int iUseNum, CrystalKind eKind, int iTarget)
    {
        // One spending makes two records, and this one also carries the balance. Deduct first: if
        // the free crystals fell from 50 to 30, it reports 20 used and 30 in total, while a call
        // made too early would report 50.
        _AddUploadData(Check_CRYSTAL_Frog, new Craystal_Info
        {
            UseCraystal = iUseNum,
            TotalCraystal = GlobalVariable.GetFreeCrystalValue(),
            CrystalShortTarget = iTarget,
            CrystalKind = eKind,
        });
        _AddUploadData(CRYSTAL_USE, new ServerUploadUseCrystalData { iUseCrystal = iUseNum, iKind = eKind, iTarget = iTarget });
    }

    public void AddSyncGetCrystalAchievement(int iGetNum) =>
        _AddUploadData(ACHIEVEMENT_Cost, new ServerUploadGetCrystalACHIEVEMENT { iGetCrystal = iGetNum });

    /// <summary>
    /// Units, employed units, heroes, possessed heroes and levels travel together, even if only one
    /// of them has changed.
    /// </summary>
    public void AddSyncUnitSaveData() => _AddUploadData(PLAYER_UNIT_DATA, new ServerUploadUnitData
    {
        pUnit = Player.pUnit,
        pEmployUnit = Player.pEmployUnit,
        pHero = Player.pHero,
        pPossessHero = Player.pPossessHero,
        pUnitLevel = Player.pUnitLevel,
    });

    /// <summary>
    /// The magic list is converted to the server's form first; the levels go as they are.
    /// </summary>
    public void AddSyncMagicSaveData() => _AddUploadData(PLAYER_MAGIC_DATA, new ServerUploadMagicDataServerGlobale
    {
        pMagic = GlobalVariable.ConvertToMagicInfoServerFromServer(Player.pMagic),
        pMagicLevel = Player.pMagicLevel,
    });

    /// <summary>
    /// With no NPC map loaded, the table is sent with an empty map id.
    /// </summary>
    public void AddNpcListUpdate() => _AddUploadData(NPC_LIST_UPDATE, new ServerUploadAddNpcListUpdate
    {
        sNpcTable = Player.sNpcTable,
        mapid = GlobalVariable.m_pNpcMapData?.GetMapID() ?? "",
    });

    /// <summary>
    /// The end time is taken from the caller, not from the record, and travels as DateText text.
    /// </summary>
    public void AddSyncShieldTime(DateTime tEndTime) =>
        _AddUploadData(ADD_SHIELD_TIME, new ServerUploadAddShieldTime { tShieldEnd = DateText.From(tEndTime) });

    /// <summary>Reports the slimes that are left, and what the taken ones gave.</summary>
    public void AddSlimeUpdate(int iResource, int iCrystal, int iGold) => _AddUploadData(SLIME_INFO, new ServerUploadSlimeInfo
    {
        sSlimeLastTime = Player.sSlimeLastTime,
        pSlimeList = Player.pSlimeList,
        iResource = iResource,
        sRedSlimeLastTime = Player.sRedSlimeLastTime,
        pRedSlimeList = Player.pRedSlimeList,
        iFreeCrystal = iCrystal,
        sGoldSlimeLastTime = Player.sGoldSlimeLastTime,
        pGoldSlimeList = Player.pGoldSlimeList,
        iGold = iGold,
    });

    public void AddSyncTutorial() => AddSyncTutorial(Player.sTutorial, Player.iTutorialStep);

    /// <summary>
    /// For progress that differs from what the record holds; the overload without parameters sends
    /// the record's own.
    /// </summary>
    public void AddSyncTutorial(int[] sTutorial, int iTutorialStep) =>
        _AddUploadData(TUTORIAL_UPDATE, new ServerUploadNewTutorialData { sTutorial = sTutorial, iTutorialStep = iTutorialStep });

    public void AddPushConfig() =>
        _AddUploadData(PUSH_CONFIG_UPDATE, new ServerUploadPushConfig { sPushList = Player.sPushList });

    /// <summary>
    /// Sends the complete monument list. GlobalVariable.AddMonumentData calls it once after adding
    /// all missing kinds, not once for each.
    /// </summary>
    public void AddMonumentData() =>
        _AddUploadData(MONUMENT_UPDATE, new ServerUploadMonumentData { pMonument = Player.pMonument });

    public void AddAttackUpData() =>
        _AddUploadData(REMEDIES_VALUE, new ServerUploadAttackUpData { iAttackUp = Player.iAttackUp });

    public void AddStaminaUpdate() => _AddUploadData(STAMINA_UPDATE, new ServerUploadStamina { sStamina = Player.sStamina });
    /// <summary>
    /// Levels and hero data are turned into their API form by ToApi before they are queued.
    /// </summary>
    public void AddSyncLevel() => _AddUploadData(LevelData, new ServerUploadLevelData { sLevel = Player.sLevel.ToApi() });
    public void AddSyncHeroLevel() => _AddUploadData(HeroData, new ServerUploadHeroData { sHero = Player.sHero.ToApi() });

    public void AddSpecialEventFlagUpdate() =>
        _AddUploadData(SPEVENT_FLAG_UPDATE, new ServerUploadSpEventFlag { sSpEventFlag = Player.sSpEventFlag });

    /// <summary>
    /// The storage limit goes out under the kind Recovery_Add, so look for that name when following
    /// it.
    /// </summary>
    public void AddSyncStorageMax() =>
        _AddUploadData(Recovery_Add, new ServerUploadStorageMaxData { iStorageMax = Player.iStorageMax });

    public void AddSyncFriendMax() =>
        _AddUploadData(FriendMaxData, new ServerUploadFriendMaxData { iFriendMax = Player.iFriendMax });

    // The two video rewards borrow the friend record to carry their amount.
    public void AddCrystalDailyVideo() =>
        _AddUploadData(AddDailyRewardVideo, new ServerUploadFriendMaxData { iFriendMax = DailyVideoCrystals });

    /// <summary>
    /// The amount is always 1 here, carried in iFriendMax like the daily video's crystals.
    /// </summary>
    public void AddStartWorkerVideo() =>
        _AddUploadData(AddStartWorkerRewardVideo, new ServerUploadFriendMaxData { iFriendMax = 1 });
}
