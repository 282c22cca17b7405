/*
 * Gives access to the lists in the player's record for the layout, storage, monuments and special
 * decorations. The getters return the record's own lists, so a change made through them changes
 * the record. Storage stacks equal facilities in counted entries, which AddStorageItem fills and
 * _SubStorageItem empties. Monument entries are created by AddMonumentData and get new maximums
 * from MonumentInfoMaxUpdate when the fortress level has changed. Lookups that find nothing return
 * null, and the methods built on them then do nothing or return 0.
 */
namespace Velmora.Game;

// The player's layout, storage, monuments and special decorations.
public static partial class GlobalVariable
{
    public static List<FacilitySaveItem> GetFactoryList() => m_pPlayerSaveData.pFactoryData;

    public static List<StorageSaveItem> GetStorageList() => m_pPlayerSaveData.pStorageData;
    public static int GetStorageItemNum() => GetStorageList().Count;
    public static StorageSaveItem? GetStorageItem(int iIndex) => GetStorageList().ElementAtOrDefault(iIndex);

    /// <summary>Puts a facility into storage. Equal ones share an entry unless one of them has a timer to keep.</summary>
    public static void AddStorageItem(FacilityBaseClass pFacility)
    {
        var tNow = GetNowTime();
        // Anything that is not a monument counts as None, so IsSame can compare the kind for every
        // facility.
        var eMonument = (pFacility as MonumentClass)?.GetMonumentType() ?? MonumentType.None;
        // Both sides are checked: the facility must have no time left to lose, and the entry it
        // joins must have none to give away.
        if (_CanShareStorageEntry(pFacility) && GetStorageList().Find(IsSame) is { } pEntry)
        {
            pEntry.AddNum();
            return;
        }

        // GetBoostEndTime is added to the present, so it is the time that remains and is stored as
        // a fixed end. Without a boost the end is now, which the strict comparison in _IsRunning
        // counts as over.
        var tBoostEnd = pFacility.IsBoost() ? tNow + pFacility.GetBoostEndTime() : tNow;
        GetStorageList().Add(new StorageSaveItem(
            pFacility.GetFacilityType(), pFacility.GetLevel(), pFacility.GetEndEffectTime(), pFacility.IsTrapUse(), eMonument,
            tBoostEnd));

        // Joining an entry whose effect or boost still runs would hand that time to a spent facility.
        bool IsSame(StorageSaveItem pItem) =>
            pItem.GetFacilityType() == pFacility.GetFacilityType() && pItem.GetLevel() == pFacility.GetLevel()
            && pItem.IsUse() == pFacility.IsTrapUse() && pItem.GetMonumentType() == eMonument
            && !_IsRunning(pItem.m_sTime) && !_IsRunning(pItem.m_sBoostTime);
    }

    public static void SubStorageItem(int iIndex) => _SubStorageItem(GetStorageItem(iIndex));

    /// <summary>
    /// Compares type and level only. If several entries fit, the first in the list gives up one.
    /// </summary>
    public static void SubStorageItem(FacilityType eType, int iLevel) =>
        _SubStorageItem(GetStorageList().Find(pItem => pItem.GetFacilityType() == eType && pItem.GetLevel() == iLevel));

    public static List<MonumentSaveInfo> GetMonumentSaveData() => m_pPlayerSaveData.pMonument;
    public static int GetMonumentSaveInfoCount() => GetMonumentSaveData().Count;
    public static MonumentSaveInfo? GetMonumentSaveInfo(int iIndex) => GetMonumentSaveData().ElementAtOrDefault(iIndex);

    public static MonumentSaveInfo? GetMonumentSaveInfo(MonumentType eType) =>
        GetMonumentSaveData().Find(pInfo => pInfo.GetMonumentType() == eType);

    public static void AddMonumentNum(MonumentSaveInfo? pInfo) => pInfo?.AddNum(1);
    public static void AddMonumentNum(MonumentType eType) => AddMonumentNum(GetMonumentSaveInfo(eType));

    /// <summary>Gives the record an entry for each monument kind that it lacks, and tells the server.</summary>
    public static void AddMonumentData()
    {
        // Without a fortress on the map, the maximums are looked up for level 0.
        var iBaseLevel = _GetMapFacilities(FacilityType.Fortress).LastOrDefault()?.GetLevel() ?? 0;
        var iOldCount = GetMonumentSaveInfoCount();
        // Max is the end marker and gets no entry. The loop needs the kinds to be numbered without
        // gaps from BattleTime on.
        for (var eType = MonumentType.BattleTime; eType < MonumentType.Max; eType++)
        {
            if (GetMonumentSaveInfo(eType) != null)
                continue;
            var pInfo = new MonumentSaveInfo();
            pInfo.Initialize(eType, 0, FacilityItemManager.Instance.GetMonumentMax(iBaseLevel, eType));
            GetMonumentSaveData().Add(pInfo);
        }
        // Existing entries are left alone, so a call that finds the record complete uploads
        // nothing.
        if (GetMonumentSaveInfoCount() > iOldCount)
            FacilityAutoUpload.Instance.AddMonumentData();
    }

    /// <summary>
    /// Recomputes the maximums from the fortress level and leaves the counts alone. With no
    /// fortress on the map the old maximums stay, and nothing is uploaded from here.
    /// </summary>
    public static void MonumentInfoMaxUpdate()
    {
        if (_GetMapFacilities(FacilityType.Fortress).FirstOrDefault() is not { } pFortress)
            return;
        foreach (var pInfo in GetMonumentSaveData())
            pInfo.SetMax(FacilityItemManager.Instance.GetMonumentMax(pFortress.GetLevel(), pInfo.GetMonumentType()));
    }

    public static List<SpDecoSaveInfo> GetSpDecoSaveInfoList() => m_pPlayerSaveData.pSpDecoData;
    public static int GetSpDecoSaveInfoNum() => GetSpDecoSaveInfoList().Count;
    public static SpDecoSaveInfo? GetSpDecoSaveInfo(int iIndex) => GetSpDecoSaveInfoList().ElementAtOrDefault(iIndex);
    public static SpDecoSaveInfo? GetSpDecoSaveInfo(FacilityType eType) => _FindSpDeco(GetSpDecoSaveInfoList(), eType);

    public static List<SpDecoSaveInfo> GetSpDecoPutData() => m_pPlayerSaveData.pSpDecoPutData;
    /// <summary>
    /// Replaces the list with one entry of 0 for each kind in s_eSpDecoTypes. It has to run before
    /// SetSpDecoNumList, which ignores a kind that has no entry.
    /// </summary>
    public static void InitSpDecoNumList() => m_pPlayerSaveData.pSpDecoPutData = [.. s_eSpDecoTypes.Select(_CreateSpDecoInfo)];
    public static void SetSpDecoNumList(FacilityType eType, int iNum) => _FindSpDeco(GetSpDecoPutData(), eType)?.SetNum(iNum);
    public static int GetSpDecoNumList(FacilityType eType) => _FindSpDeco(GetSpDecoPutData(), eType)?.GetNum() ?? 0;

    private static bool _CanShareStorageEntry(FacilityBaseClass pFacility)
    {
        if (pFacility.IsBoost() || pFacility.GetFacilityType() == FacilityType.Inn)
            return false;
        // Decorations are decided here alone: a special one always gets its own entry, and an
        // ordinary one shares only when its effect has ended.
        if (MapManager.IsFacilityDecoType(pFacility.GetFacilityType()))
            return !pFacility.IsSpDecoObject() && pFacility.GetEndEffectTime() <= GetNowTime();
        return pFacility is not MonumentClass pMonument || pMonument.IsEndTime();
    }

    /// <summary>
    /// A time that is missing or cannot be read counts as not running.
    /// </summary>
    private static bool _IsRunning(string? strEnd) => DateText.TryParse(strEnd, out var tEnd) && tEnd > GetNowTime();

    private static void _SubStorageItem(StorageSaveItem? pItem)
    {
        pItem?.SubNum();
        // For a null item the comparison is false, so nothing is removed. An entry leaves the list
        // with its last unit, which shifts the indexes of those behind it.
        if (pItem?.GetNum() <= 0)
            GetStorageList().Remove(pItem);
    }

    private static SpDecoSaveInfo? _FindSpDeco(List<SpDecoSaveInfo> pList, FacilityType eType) =>
        pList.Find(pInfo => pInfo.GetFacilityType() == eType);

    private static SpDecoSaveInfo _CreateSpDecoInfo(FacilityType eType)
    {
        var pInfo = new SpDecoSaveInfo();
        pInfo.Initialize(eType, 0);
        return pInfo;
    }
}
