using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>Turns the map into a layout list, and a layout list back into a map.</summary>
public static partial class FacilityDataManager
{
    public static void CreateDefaultSaveData(out List<FacilitySaveItem> pList) => pList = NewPlayer.CreateLayout();

    /// <summary>Refills a list from the map: ground (bridges are rebuilt, not saved), then facilities, then traps.</summary>
    public static bool CreateSaveData(ref List<FacilitySaveItem> pList)
    {
        pList ??= [];
        pList.Clear();
        pList.AddRange(MapManager.m_pBlockClassList.Where(pBlock => pBlock.m_eFacilityType != FacilityType.RainbowBridgeBlock)
            .Concat(MapManager.m_pFacilityClassList)
            .Concat(MapManager.m_pTrapClassList)
            .Select(pObject => new FacilitySaveItem(_GetEntryName(pObject.Node), pObject.ToJsonString())));
        return true;
    }

    /// <summary>
    /// Builds one entry into the map. A list is gone through twice, first for its ground and then for all else. A damaged
    /// entry is skipped, so that it cannot lock a player out of their fortress.
    /// </summary>
    public static void LoadFacility(SceneMode eMode, FacilitySaveItem? saveData, bool bBlockCreate, DateTime nowTime)
    {
        if (eMode == SceneMode.Battle)
            MapManager.SetBattleStartTime(nowTime);
        if (!FacilityBlockPos.TryParse(saveData?.m_strName, out var sPos)
            || Json.TryRead<FacilityBaseSaveData>(saveData!.m_strData) is not { } pRecord)
            return;
        var eType = pRecord.GetFacilityType();
        if (MapManager.IsBlockType(eType) != bBlockCreate || MapManager.IsStaircaseFacility(eType))
            return;
        if ((eMode == SceneMode.MapViewer && MapManager.IsFacilityTrapType(eType)) || !_IsSound(pRecord, sPos)
            || _IsRepeated(eType, sPos))
            return;
        if (MapManager.CreateFacilityFromBlockPos(sPos.x, sPos.y, eType, pRecord.Lv) is not { } pFacility)
            return;

        if (MapManager.IsBlockStaircaseType(eType))
        {
            var pStaircase = eMode == SceneMode.Battle
                ? MapManager.CreateStaircaseBelow(pFacility)
                : MapManager.CreateStaircaseChild(pFacility);
            pStaircase?.SetCollider(false);
        }

        if (!_TryRestore(pFacility, eMode, saveData.GetData(), nowTime))
            return;
        pFacility.InitFacility();
        pFacility.SetCharacterMode(eMode == SceneMode.Battle ? CharacterMode.Enemy : CharacterMode.Player);
        if (eMode is SceneMode.MapViewer or SceneMode.Battle)
            pFacility.DeleteDispTimerText();
    }

    // From the names, not the cell: after a collapse an object is still saved where it was built.
    private static string _GetEntryName(Node pObject) => $"{pObject.Parent!.Name[MapManager.RowPrefix.Length..]}/{pObject.Name}";

    private static bool _IsSound(FacilityBaseSaveData pRecord, FacilityBlockPos sPos)
    {
        var eType = pRecord.GetFacilityType();
        return eType is > FacilityType.None and < FacilityType.FacilityEnd
            && MapManager.GetTableItem(eType) is { } pItem
            && pRecord.Lv >= 0 && pRecord.Lv < pItem.m_iMaxLevel
            && MapManager.IsInsideMap(sPos.x, sPos.y) && MapManager.IsInsideMap(sPos.x + pItem.m_iBlockSize - 1, sPos.y)
            && !(MapManager.IsBlockStaircaseType(eType) && sPos.y == 0)
            && (pRecord.Ver != FacilityBaseSaveData.CurrentVersion || DateText.TryParse(pRecord.Date, out _));
    }

    private static bool _IsRepeated(FacilityType eType, FacilityBlockPos sPos) =>
        MapManager.IsRemovalObstacleType(eType)
            ? MapManager.GetFacilityData(sPos.x, sPos.y, false) != null
            : MapManager.m_pBlockClassList.Concat(MapManager.m_pFacilityClassList).Concat(MapManager.m_pTrapClassList)
                .Any(pOther => pOther.m_sBlockPos == sPos && pOther.m_eFacilityType == eType);

    private static bool _TryRestore(FacilityBaseClass pFacility, SceneMode eMode, string strData, DateTime nowTime)
    {
        try
        {
            pFacility.InitFromJsonString(eMode, strData, nowTime);
            return true;
        }
        catch (Exception error)
            when (error is JsonException or FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.Debug($"Skipped the damaged {pFacility.m_eFacilityType} at {pFacility.m_sBlockPos.ToName()}: {error.Message}");
            MapManager.DeleteFacility(pFacility.Node, true);
            return false;
        }
    }
}
