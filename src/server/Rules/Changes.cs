/*
 * Turns the change entries that a game uploads into edits of the player's stored record, in two
 * phases. First an entry is parsed: its kind picks a handler, which parses the payload, itself
 * JSON text inside the entry, and hands back a delegate that holds the parsed change. Later that
 * delegate runs on the player; there the values are checked, and then either written into the
 * record's members or passed to a layout that edits its list of facilities. Both phases report
 * nonsense as a JsonException, which the two public methods turn into null or false. Nothing is
 * rolled back, so a handler must finish its checks before its first write.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;

namespace Velmora.Server;

/// <summary>
/// Applies the game's change records to a player. The game is trusted about its own fortress: amounts are neither
/// clamped nor checked against their integrity values. Every change is read whole before it touches the record.
/// </summary>
internal static class Changes
{
    /// <summary>
    /// Cells count from 0, so x runs from 0 to 39 and y from 0 to 12.
    /// </summary>
    private const int MapColumns = 40;
    private const int MapRows = 13;
    /// <summary>
    /// Counted in characters of the text, 16384 at most, not in bytes.
    /// </summary>
    private const int MaxSaveDataLength = 16 * 1024;

    /// <summary>The achievements that count battles between players; only the server raises them.</summary>
    private static readonly int[] ServerAchievements = [48, 49, 50, 63, 64, 65];

    // Kinds that are missing here are ignored: they have no producer, or repeat what another kind says.
    private static readonly Dictionary<SERVER_SYNC_DATA_TYPE, Func<string?, Action<Player>>> Handlers = new()
    {
        [FACILITY_CREATE] = Change<ServerUploadFacilityData>(Create),
        [BLOCK_CREATE] = Change<ServerUploadFacilityData>(Create),
        [FACILITY_MOVE] = Change<ServerUploadFacilityData>(Move),
        [BLOCK_MOVE] = Change<ServerUploadFacilityData>(Move),
        [FACILITY_UPDATE] = Change<ServerUploadFacilityData>((r, c) => LayoutOf(r).Replace(Cell(c.oldName), Kind(c), c.data!)),
        [FACILITY_REMOVE] = Change<ServerUploadFacilityData>((r, c) => LayoutOf(r).Remove(Cell(c.oldName), Kind(c))),
        [OBSTACLE_UPDATE] = Change<ServerUploadRemovalObstacle>((r, c) => LayoutOf(r).RemoveObstacle(Cell(c.oldName))),
        [STORAGE_LIST_PUSH] = Change<ServerUploadStoragePush>(Store),
        [STORAGE_LIST_POP] = Change<ServerUploadStoragePop>((r, c) => r.pStorageData = Present(c.storageList)),
        [PLAYER_DATA] = Change<ServerUploadPlayerData>(SetAmounts),
        [CRYSTAL_USE] = Change<ServerUploadUseCrystalData>((r, c) => r.SpendCrystals(NotNegative(c.iUseCrystal))),
        [ACHIEVEMENT_Cost] = Change<ServerUploadGetCrystalACHIEVEMENT>((r, c) => r.GainFreeCrystals(NotNegative(c.iGetCrystal))),
        [SLIME_INFO] = Change<ServerUploadSlimeInfo>(SetSlimes),
        [ACHIEVEMENT_UPDATE] = Change<ServerUploadAchievementList>(SetAchievements),
        [PLAYER_UNIT_DATA] = Change<ServerUploadUnitData>(SetUnits),
        [PLAYER_MAGIC_DATA] = Change<ServerUploadMagicDataServerGlobale>(
            (r, c) => (r.pMagic, r.pMagicLevel) = (Present(c.pMagic), Present(c.pMagicLevel))),
        [TUTORIAL_UPDATE] = Change<ServerUploadNewTutorialData>(
            (r, c) => (r.sTutorial, r.iTutorialStep) = (Present(c.sTutorial), c.iTutorialStep)),
        [NPC_LIST_UPDATE] = Change<ServerUploadAddNpcListUpdate>((r, c) => r.sNpcTable = Present(c.sNpcTable)),
        [PUSH_CONFIG_UPDATE] = Change<ServerUploadPushConfig>((r, c) => r.sPushList = Present(c.sPushList)),
        [MONUMENT_UPDATE] = Change<ServerUploadMonumentData>((r, c) => r.pMonument = Present(c.pMonument)),
        [REMEDIES_VALUE] = Change<ServerUploadAttackUpData>((r, c) => r.iAttackUp = c.iAttackUp),
        [SPEVENT_FLAG_UPDATE] = Change<ServerUploadSpEventFlag>((r, c) => r.sSpEventFlag = Present(c.sSpEventFlag)),
        [STAMINA_UPDATE] = Change<ServerUploadStamina>((r, c) => r.sStamina = Present(c.sStamina)),
        [Recovery_Add] = Change<ServerUploadStorageMaxData>((r, c) => r.iStorageMax = c.iStorageMax),
        [LevelData] = Change<ServerUploadLevelData>((r, c) => r.sLevel = Present(c.sLevel).ToNumberInfo()),
        [HeroData] = Change<ServerUploadHeroData>((r, c) => r.sHero = Present(c.sHero).ToNumberInfo()),
        [FriendMaxData] = Change<ServerUploadFriendMaxData>((r, c) => r.iFriendMax = c.iFriendMax),
        [ADD_SHIELD_TIME] = json => DateText.ToInstant(Read<ServerUploadAddShieldTime>(json).tShieldEnd) is { } end
            ? player => player.ShieldEnd = end
            : throw Odd(),
    };

    /// <summary>
    /// Reads an entry whole, which needs no player, so that it can be done before the request's turn on the database.
    /// </summary>
    /// <returns>What applies it, or null if it makes no sense.</returns>
    public static Action<Player>? Read(JToken? entry)
    {
        try
        {
            var change = Read<ServerUploadData>(entry?.ToString(Formatting.None));
            // A kind without a handler gives a delegate that does nothing, not null, so applying
            // it succeeds; null is kept for entries that make no sense. The payload is parsed
            // here, inside the try, so a malformed one is caught before any player is involved.
            return Handlers.TryGetValue(change.dataType, out var read) ? read(change.data) : _ => { };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <param name="change">What <see cref="Read(JToken?)"/> gave.</param>
    /// <returns>False, with nothing changed, if the entry makes no sense.</returns>
    public static bool TryApply(Player player, Action<Player>? change)
    {
        if (change == null)
            return false;
        try
        {
            // The checks on single values, such as cells, kinds and null members, run only now.
            // Only a JsonException becomes false; any other exception goes on to the caller.
            change(player);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The cell and the kind are both checked before Put runs. Put overwrites an entry of the same
    /// layer on that cell, so a repeated record adds no second one.
    /// </summary>
    private static void Create(PlayerRecord record, ServerUploadFacilityData change) =>
        LayoutOf(record).Put(Cell(change.newName), Kind(change), change.data!);

    // An object that was not on the map before has no old cell, and is simply put.
    private static void Move(PlayerRecord record, ServerUploadFacilityData change)
    {
        var from = FacilityBlockPos.TryParse(change.oldName, out var cell) ? cell : FacilityBlockPos.Unplaced;
        // An entry found on the old cell is renamed and keeps its place in the list, while
        // whatever held the same layer of the new cell is removed. If the same move comes twice,
        // the old cell is empty the second time, and the entry on the new cell just gets the same
        // data again.
        LayoutOf(record).Move(from, Cell(change.newName), Kind(change), change.data!);
    }

    private static void Store(PlayerSaveDataServer record, ServerUploadStoragePush change)
    {
        // The name only has to parse here; the map's bounds are not applied, for the cell is only
        // searched for, and one without a matching entry removes nothing.
        var cell = FacilityBlockPos.TryParse(change.oldName, out var parsed) ? parsed : throw Odd();
        record.pStorageData = Present(change.storageList);
        LayoutOf(record).Remove(cell, change.facilityType);
    }

    private static void SetAmounts(PlayerRecord record, ServerUploadPlayerData change)
    {
        (record.sGold, record.sMana, record.sResource) =
            (Present(change.sGold), Present(change.sMana), Present(change.sResource));
        record.iExp = change.iExp;
        // The member must be there but may be null: a null worker keeps the stored one, while a
        // null social ID below is stored as empty text.
        record.sWorker = change.sWorker ?? record.sWorker;
        record.sSocialID = change.sSocialID ?? "";
    }

    private static void SetSlimes(PlayerRecord record, ServerUploadSlimeInfo change)
    {
        // The counts are checked before the lists are replaced, so a negative one leaves the
        // record as it was. They are added to what the record holds by then, unlike the player
        // data change, which overwrites the gold and resource.
        var (resource, crystals, gold) =
            (NotNegative(change.iResource), NotNegative(change.iFreeCrystal), NotNegative(change.iGold));
        (record.pSlimeList, record.pRedSlimeList, record.pGoldSlimeList) =
            (Present(change.pSlimeList), Present(change.pRedSlimeList), Present(change.pGoldSlimeList));
        record.sSlimeLastTime = change.sSlimeLastTime ?? "";
        record.sRedSlimeLastTime = change.sRedSlimeLastTime ?? "";
        record.sGoldSlimeLastTime = change.sGoldSlimeLastTime ?? "";
        record.sResource.Gain(resource);
        record.GainFreeCrystals(crystals);
        record.sGold.Gain(gold);
    }

    private static void SetAchievements(PlayerRecord record, ServerUploadAchievementList change)
    {
        var (progress, open) = (Present(change.sAchieve), Present(change.sAchieveOpen));
        // A shorter list is filled up with default values and a longer one is cut, so that each
        // index in ServerAchievements exists in it.
        Array.Resize(ref progress, PlayerRecord.AchievementSlots);
        // The stored counts overwrite the uploaded ones while the record still has its old list,
        // so this must come before the assignment below.
        foreach (var index in ServerAchievements)
            progress[index] = record.sAchieve[index];
        (record.sAchieve, record.sAchieveOpen) = (progress, open);
    }

    /// <summary>
    /// All five lists are checked for null before the first is stored; the right side of the tuple
    /// is evaluated whole before either member changes.
    /// </summary>
    private static void SetUnits(PlayerSaveDataServer record, ServerUploadUnitData change)
    {
        var (units, heroes, possessed) = (Present(change.pUnit), Present(change.pHero), Present(change.pPossessHero));
        (record.pEmployUnit, record.pUnitLevel) = (Present(change.pEmployUnit), Present(change.pUnitLevel));
        record.pUnit = RecordList.Convert<UnitInfoServer>(units);
        record.pHero = RecordList.Convert<HeroInfoServer>(heroes);
        record.pPossessHero = RecordList.Convert<HeroInfoServer>(possessed);
    }

    private static Func<string?, Action<Player>> Change<T>(Action<PlayerSaveDataServer, T> apply) => json =>
    {
        // This runs when the entry is read, and the inner delegate only when it is applied, so the
        // parsed change waits in the closure between the two.
        var change = Read<T>(json);
        return player => apply(player.Record, change);
    };

    // A member that is missing would read as zero and wipe what the player has.
    private static T Read<T>(string? json)
    {
        var members = Json.Read<JToken>(json) as JObject ?? throw Odd();
        // Only the presence of each public field's name is checked, in its exact case. A member
        // that is there with null passes, and Present or a fallback deals with it later.
        return typeof(T).GetFields().All(field => members.ContainsKey(field.Name)) ? Json.Read<T>(json) : throw Odd();
    }

    /// <summary>
    /// The layout works on the record's own list, so its edits need no writing back.
    /// </summary>
    private static Layout LayoutOf(PlayerRecord record) => new(record.pFactoryData);

    private static FacilityBlockPos Cell(string? name) =>
        FacilityBlockPos.TryParse(name, out var cell) && cell is { x: >= 0 and < MapColumns, y: >= 0 and < MapRows }
            ? cell
            : throw Odd();

    /// <summary>
    /// The kind comes from the save data itself. Passing this check also proves that the data is
    /// not null, which the callers rely on when they hand it on with a null-forgiving mark.
    /// </summary>
    private static FacilityType Kind(ServerUploadFacilityData change) =>
        change.data is { Length: <= MaxSaveDataLength } && Layout.Read(change.data) is { Type: > 0 } data
            ? data.GetFacilityType()
            : throw Odd();

    private static T Present<T>(T? member) where T : class => member ?? throw Odd();

    private static int NotNegative(int amount) => amount >= 0 ? amount : throw Odd();

    /// <summary>
    /// It has to be a JsonException, for that is the one type that Read and TryApply catch.
    /// </summary>
    private static JsonException Odd() => new("The change record makes no sense.");
}
