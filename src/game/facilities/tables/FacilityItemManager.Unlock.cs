namespace Velmora.Game;

// What the levels of the fortress, the inn, the magic lab and the training ground allow. All levels count from 0.
public sealed partial class FacilityItemManager
{
    public readonly List<UnlockInfo> m_pUnlockList = [];

    public UnlockInfo? GetUnloCkInfo(FacilityType eType) => m_pUnlockList.Find(pInfo => pInfo.m_eFacilityType == eType);

    /// <summary>Whether the inn hires the unit, or the training ground can raise it above its present level.</summary>
    public bool IsUnlock(int iFacilityLevel, FacilityType eType, int iUnitLevel, CharacterType eCharaType) => eType switch
    {
        FacilityType.Inn => GetUnloCkInfo(eType)?.GetInnUnlockItem(eCharaType)?.IsUnlock(iFacilityLevel) ?? false,
        FacilityType.Training =>
            iUnitLevel + 1 < GetUnloCkInfo(eType)?.GetTrainingUnlockItem(eCharaType)?.GetUnlockLevel(iFacilityLevel),
        _ => false,
    };

    /// <summary>Whether the training ground can raise the magic above its present level.</summary>
    public bool IsUnlock(int iFacilityLevel, FacilityType eType, int iMagicLevel, MagicType eMagicType) =>
        eType == FacilityType.Training
        && iMagicLevel + 1 < GetUnloCkInfo(eType)?.GetTrainingUnlockItem(eMagicType)?.GetUnlockLevel(iFacilityLevel);

    /// <summary>Whether the magic lab can make the magic.</summary>
    public bool IsUnlock(int iLaboLevel, MagicType eMagicType) =>
        GetUnloCkInfo(FacilityType.MagicLabo)?.GetMagicLaboUnlockItem(eMagicType)?.IsUnlock(iLaboLevel) ?? false;

    /// <summary>Whether one more may be built. If not, the rank is the shown level that allows it, or 0.</summary>
    public bool IsFacilityCreate(int iFortressLevel, int iOwned, FacilityType eType, out int iRank)
    {
        iRank = 0;
        if (GetUnloCkInfo(FacilityType.Fortress) is not { } pTable)
            return false;
        if (pTable.GetFortressUnlockItem(eType) is not { } pRow || iOwned < pRow.GetUnlockNum(iFortressLevel))
            return true;

        iRank = pTable.FirstRankWhere(iLevel => iOwned < pRow.GetUnlockNum(iLevel));
        return false;
    }

    public int GetFacilityCreateNum(int iFortressLevel, int iOwned, FacilityType eType) =>
        GetUnloCkInfo(FacilityType.Fortress)?.GetFortressUnlockItem(eType) is { } pRow
            ? Math.Max(pRow.GetUnlockNum(iFortressLevel) - iOwned, 0)
            : 0;

    /// <summary>The shown training-ground level that lets the unit, or else the magic, rise further; 0 when none does.</summary>
    public int GetUnlockLevel(FacilityType eType, int iLevel, CharacterType eCharaType, MagicType eMagicType)
    {
        if (eType != FacilityType.Training || GetUnloCkInfo(eType) is not { } pTable)
            return 0;

        var pRow = eCharaType != CharacterType.CHR_NONE
            ? pTable.GetTrainingUnlockItem(eCharaType)
            : pTable.GetTrainingUnlockItem(eMagicType);
        return pRow == null ? 0 : pTable.FirstRankWhere(iTrainingLevel => iLevel + 1 < pRow.GetUnlockLevel(iTrainingLevel));
    }

    public int GetMonumentMax(int iFortressLevel, MonumentType eType) =>
        GetUnloCkInfo(FacilityType.Fortress)?.GetFortressUnlockItem(eType)?.GetUnlockNum(iFortressLevel) ?? 0;

    /// <summary>How many more things the player may place now: the number on the shop's badge.</summary>
    public int GetCanMakeNowFacility() =>
        Enumerable.Range(0, m_pItemList.Length).Sum(iKind => GetCanMakeNowFacility((FacilityAssetMenuKind)iKind));

    public int GetCanMakeNowFacility(FacilityAssetMenuKind eKind) =>
        eKind is FacilityAssetMenuKind.None or FacilityAssetMenuKind.Treasure or FacilityAssetMenuKind.Shield
            ? 0
            : ItemsOf(eKind).Sum(pItem => GetCanMakeNowFacility(pItem.m_eFacilityType));

    public int GetCanMakeNowFacility(FacilityType eType) => eType switch
    {
        FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR => 0,
        FacilityType.Monument_Mobile or FacilityType.Monument_Vita => CountUnplacedMonuments(eType),
        FacilityType.SpecialDeco_00 or FacilityType.SpecialDeco_01 =>
            GlobalVariable.GetSpDecoSaveInfo(eType)?.GetNum() - SpecialDecoManager.GetSpDecoCount(eType) ?? 0,
        _ => FortressLevel is { } iLevel ? GetFacilityCreateNum(iLevel, GetOwnedCount(eType), eType) : 0,
    };

    /// <summary>How many of a kind the player has, placed or stored. Walls of both sides count together.</summary>
    public static int GetOwnedCount(FacilityType eType)
    {
        var bWall = MapManager.IsFacilityWallType(eType);
        var iStored = GlobalVariable.GetStorageList()
            .Where(pItem => bWall ? MapManager.IsFacilityWallType(pItem.GetFacilityType()) : pItem.GetFacilityType() == eType)
            .Sum(pItem => pItem.GetNum());
        return CountPlaced(eType) + iStored;
    }

    private static int CountPlaced(FacilityType eType)
    {
        if (MapManager.IsFacilityTrapType(eType))
            return MapManager.GetTrapDataCount(eType);
        if (MapManager.IsBlockType(eType))
            return MapManager.GetBlockNum();
        return MapManager.IsFacilityWallType(eType) ? MapManager.GetFacilityWallCount() : MapManager.GetFacilityCount(eType);
    }

    private static int CountUnplacedMonuments(FacilityType eType)
    {
        var eModel = MonumentManager.GetMonumentModelType(eType);
        return GlobalVariable.GetMonumentSaveData()
            .Where(pRecord => MonumentManager.GetMonumentModelType(pRecord.GetMonumentType()) == eModel)
            .Sum(pRecord => pRecord.GetNum() - MonumentManager.GetOnMapCount(pRecord.GetMonumentType()));
    }
}
