/*
 * Turns saved records and their lists from the server's types into the game's own and back. A
 * whole record goes through the constructor of the target type, a list through RecordList.Convert
 * with the target element type named. SetPlayerInfo and SetEnemyInfo start from the first
 * conversion when they install a download.
 */
namespace Velmora.Game;

// Between the working form and the server form of a record and of its lists. Each gives new containers and elements.
public static partial class GlobalVariable
{
    public static PlayerSaveData ConvertToPlayerFromServer(PlayerSaveDataServer pData) => new(pData);
    public static PlayerSaveDataServer ConvertToBattleReturn(PlayerSaveData pRecord) => new(pRecord);

    public static List<HeroInfo> ConvertToHeroInfoFromHeroInfoServer(List<HeroInfoServer>? pList) =>
        RecordList.Convert<HeroInfo>(pList);

    public static List<HeroInfoServer> ConvertToHeroInfoServerFromServer(List<HeroInfo>? pList) =>
        RecordList.Convert<HeroInfoServer>(pList);

    public static List<MagicInfo> ConvertToMagicInfoFromServer(List<MagicInfoServer>? pList) =>
        RecordList.Convert<MagicInfo>(pList);

    public static List<MagicInfoServer> ConvertToMagicInfoServerFromServer(List<MagicInfo>? pList) =>
        RecordList.Convert<MagicInfoServer>(pList);

    public static List<UnitInfo> ConvertToUnitInfoFromServer(List<UnitInfoServer>? pList) =>
        RecordList.Convert<UnitInfo>(pList);

    public static List<UnitInfoServer> ConvertToUnitInfoServerFromServer(List<UnitInfo>? pList) =>
        RecordList.Convert<UnitInfoServer>(pList);

    public static List<StorageSaveItem> ConvertToStorageItemFromServer(List<StorageSaveItemServer>? pList) =>
        RecordList.Convert<StorageSaveItem>(pList);

    public static List<StorageSaveItemServer> ConvertToStorageItem(List<StorageSaveItem>? pList) =>
        RecordList.Convert<StorageSaveItemServer>(pList);

    /// <summary>
    /// The spread builds a new array, so AddAchievBackupProgress can raise a counter in the backup
    /// while the record's array keeps its value. Null gives an empty array.
    /// </summary>
    public static int[] ConvertToAchieve(int[]? iCounters) => [.. iCounters ?? []];
    public static int[] ConvertToAchieveRecord(int[]? iCounters) => ConvertToAchieve(iCounters);
}
