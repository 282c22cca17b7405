namespace Velmora.Game;

/// <summary>Lifting an object off the map, dragging it and putting it down: the part that every editor does alike.</summary>
public static class Placing
{
    /// <summary>How long the zones of control show after a placement.</summary>
    public const int ZoneFrames = 90;

    /// <summary>An object snaps to the cell this far below the finger, in screen units.</summary>
    private const float DragDrop = 40f;

    private const float DragDepth = -2f;

    /// <summary>Makes a new object of a kind at a point, ready to be dragged; a block comes as a plain or a stair block.</summary>
    /// <param name="bForce">Makes it even while another new object is out.</param>
    public static FacilityBaseClass Create(Vector3 vAt, FacilityType eType, int iLevel, bool bForce, bool bVitaMonument = false)
    {
        var pFacility = MapManager.CreateFacility(vAt.X, vAt.Y, eType, iLevel, bForce, bVitaMonument)?.Get<FacilityBaseClass>()
            ?? throw new InvalidOperationException($"{eType} cannot be placed.");
        pFacility.InitFacility();
        if (pFacility.IsBlockObject())
        {
            pFacility.InitEditMode();
            SetStairs(pFacility, eType);
        }

        return pFacility;
    }

    /// <summary>Takes an object out of the map's grid and lists; a stair block takes its staircase along.</summary>
    public static void Lift(FacilityBaseClass pFacility)
    {
        MapManager.DeleteFacility(pFacility.Node, false);
        pFacility.Node.Name = MapManager.NewObjectName;
        pFacility.Node.SetParent(null, keepWorldPosition: true);
        pFacility.m_sOldBlockPos = pFacility.m_sBlockPos;
        if (!pFacility.IsBlockObject())
            return;
        pFacility.m_eFacilityBlockType = pFacility.m_eFacilityType;
        if (_RemoveStaircaseBelow(pFacility))
            SetStairs(pFacility, pFacility.m_eFacilityType);
    }

    /// <summary>Makes a lifted block a plain or a stair block, with the staircase that goes with it.</summary>
    public static void SetStairs(FacilityBaseClass pBlock, FacilityType eType)
    {
        pBlock.m_eFacilityType = pBlock.m_eFacilityBlockType = eType;
        pBlock.Node.Find(MapManager.StaircaseName)?.Destroy();
        if (!MapManager.IsBlockStaircaseType(eType) || MapManager.CreateStaircaseChild(pBlock) is not { } pStaircase)
            return;
        pStaircase.InitEditMode();
        pStaircase.SetCollider(false);
    }

    /// <summary>Turns a plain block into a stair block or back, unless its row would be left without stairs.</summary>
    public static void ToggleStairs(FacilityBaseClass pBlock, OperationMenuMode eMenu, MessageBoxManager pMessages)
    {
        if (!MapManager.IsBlockStaircaseType(pBlock.m_eFacilityType))
            SetStairs(pBlock, FacilityType.BlockStaircaseL);
        else if (eMenu == OperationMenuMode.CreateStairs || MapManager.CheckToBlockStaircase(pBlock.m_sBlockPos.y))
            SetStairs(pBlock, FacilityType.Block);
        else
            pMessages.InitMessage(MessageManager.GetText(Msg.DLG_CREATE_ERROR));
    }

    /// <summary>Wilderness that cannot be cleared yet: the fortress is too low, or another patch is nearer.</summary>
    public static bool IsLockedObstacle(FacilityBaseClass pFacility) => pFacility.IsRemovalObstacleObject()
        && !(FacilityItemManager.Instance.IsRemovalObstacle(pFacility.m_iLevel)
            && MapManager.IsRemovalObstacleEnd(pFacility, false));

    /// <summary>Whether the room under a block is free for a staircase.</summary>
    public static bool HasRoomForStairs(FacilityBaseClass pBlock)
    {
        var sPos = pBlock.m_sBlockPos;
        return MapManager.IsInsideMap(sPos.x, sPos.y - 1) && Enumerable.Range(sPos.x, pBlock.m_iBlockSize).All(x =>
            !MapManager.IsInsideMap(x, sPos.y - 1) || MapManager.GetBlockPosToFacilityType(x, sPos.y - 1) == FacilityType.None);
    }

    /// <summary>Where an object would stand for a finger at a screen point; false where it cannot.</summary>
    public static bool Snap(FacilityBaseClass pFacility, Vector3 vTouch, bool bFreeMode, out Vector3 vPos,
        out FacilityBlockPos sPos)
    {
        var vPoint = vTouch with { Y = vTouch.Y - DragDrop };
        var (eType, iWidth) = (pFacility.m_eFacilityType, pFacility.m_iBlockSize);
        var bNeedsRoom = !bFreeMode && MapManager.IsBlockStaircaseType(eType);
        var bFound = pFacility.IsBlockObject()
            ? MapManager.GetBuildingBlockPosFromMousePos(vPoint, iWidth, bNeedsRoom, bFreeMode, out vPos, out sPos)
            : MapManager.GetBuildingMapPosFromMousePos(eType, vPoint, iWidth, bFreeMode, out vPos, out sPos);
        if (bFound && MapManager.IsInsideMap(sPos.x, sPos.y))
            return true;
        sPos = FacilityBlockPos.Unplaced;
        return false;
    }

    /// <summary>Moves an object to the cell under the finger, or with the finger where there is none.</summary>
    /// <returns>Whether it can stand there.</returns>
    public static bool Drag(FacilityBaseClass pFacility, Vector3 vTouch, bool bFreeMode = false)
    {
        var bFits = Snap(pFacility, vTouch, bFreeMode, out var vPos, out var sPos);
        if (!bFits)
        {
            var vGrip = pFacility.IsBlockObject() ? pFacility.m_vCenterPos : new Vector3(0f, pFacility.m_vSize.Y / 2f, 0f);
            vPos = MapManager.GetMousePosToWorldPos(vTouch) - vGrip;
        }

        pFacility.SetBlockPos(sPos);
        pFacility.Node.Position = FitInside(vPos) with { Z = DragDepth };
        return bFits;
    }

    /// <summary>Keeps a position between the outermost columns, less a margin in cells.</summary>
    public static Vector3 FitInside(Vector3 vPos, int iMargin = 0) => vPos with
    {
        X = Math.Clamp(vPos.X, MapManager.GetSpanCenter(iMargin), MapManager.GetSpanCenter(MapManager.LastColumn - iMargin)),
    };

    /// <summary>
    /// Applies the rules that keep every row within reach. The first block of a row becomes its stair block, with a notice.
    /// </summary>
    /// <param name="iOldRow">The row that the block was lifted from, or null for a new one.</param>
    /// <returns>Whether the block may be put down at its cell.</returns>
    public static bool PrepareBlock(FacilityBaseClass pBlock, int? iOldRow, int iLimit, MessageBoxManager pMessages)
    {
        if (GetPlacedType(pBlock, iOldRow, iLimit, pMessages) is not { } eType)
            return false;
        BecomePlaced(pBlock, eType, pMessages);
        return true;
    }

    /// <summary>What a block would be put down as at its cell: itself, or the stair block of a row that has none.</summary>
    /// <returns>Null, with the reason on the message strip, where a rule that keeps every row within reach refuses it.</returns>
    public static FacilityType? GetPlacedType(FacilityBaseClass pBlock, int? iOldRow, int iLimit, MessageBoxManager pMessages)
    {
        var iRow = pBlock.m_sBlockPos.y;
        if (iRow > iLimit)
            return Refuse(Msg.DLG_CREATE_BLOCK_LIMIT);
        if (iOldRow is { } iLeft && iLeft != iRow && !MapManager.CheckToBlockStaircase(iLeft) && MapManager.CheckToBlock(iLeft))
            return Refuse(Msg.DLG_CREATE_ERROR);
        if (MapManager.IsBlockStaircaseType(pBlock.m_eFacilityType) || MapManager.CheckToBlockStaircase(iRow))
            return pBlock.m_eFacilityType;
        return HasRoomForStairs(pBlock) ? FacilityType.BlockStaircaseL : Refuse(Msg.DLG_CREATE_ERROR);

        FacilityType? Refuse(Msg eReason)
        {
            pMessages.InitMessage(MessageManager.GetText(eReason));
            return null;
        }
    }

    /// <summary>Makes a block what <see cref="GetPlacedType"/> answered, telling the player when it becomes a stair block.</summary>
    public static void BecomePlaced(FacilityBaseClass pBlock, FacilityType eType, MessageBoxManager pMessages)
    {
        if (eType == pBlock.m_eFacilityType)
            return;
        SetStairs(pBlock, eType);
        pMessages.InitMessage(MessageManager.GetText(Msg.DLG_CREATE_ERROR));
    }

    /// <summary>Puts a fresh object on the map at the lifted one's cell, without its data; null where the map refuses.</summary>
    public static FacilityBaseClass? PutDown(FacilityBaseClass pLifted, bool bForce)
    {
        if (MapManager.CreateFacility(pLifted.Node, bForce) is not { } pPlaced)
            return null;
        pPlaced.InitFacility();
        pPlaced.InitEditMode();
        pPlaced.SetGroupMask(GroupMask.Player);
        MapManager.CreateFaciiltyTable();
        return pPlaced;
    }

    /// <summary>Replaces an object on the map by one with the model and values of its present level.</summary>
    public static void Remake(FacilityBaseClass pOld)
    {
        MapManager.DeleteFacility(pOld.Node, false);
        _RemoveStaircaseBelow(pOld);
        PutDown(pOld, bForce: true)?.DataTransfer(pOld);
        Discard(pOld);
    }

    public static void Discard(FacilityBaseClass pFacility)
    {
        pFacility.DeleteZocModel();
        pFacility.Node.Destroy();
    }

    /// <summary>Makes a row's bridges and end caps again after its ground has changed.</summary>
    public static void RebuildRow(int iRow, bool bBridges = true)
    {
        MapManager.DeleteRainbowBridgeBlock(iRow);
        if (bBridges)
            MapManager.CreateRainbowBridgeBlock(iRow);
        MapManager.CreateSideBlock(iRow);
        if (iRow > 0)
            MapManager.CreateSideBlock(iRow - 1);
    }

    /// <summary>Rebuilds the cell tables and zones of control of some rows; those below the ground are skipped.</summary>
    public static void UpdateRows(params int[] iRows)
    {
        foreach (var iRow in iRows.Distinct().Where(iRow => iRow >= 0))
        {
            MapManager.UpdateTable(iRow);
            MapManager.UpdateZocTable(iRow);
        }
    }

    private static bool _RemoveStaircaseBelow(FacilityBaseClass pBlock) =>
        MapManager.IsBlockStaircaseType(pBlock.m_eFacilityType)
        && MapManager.GetFacilityData(pBlock.m_sBlockPos.x, pBlock.m_sBlockPos.y - 1, false) is { } pBelow
        && pBelow.IsStaircaseObject()
        && MapManager.DeleteFacility(pBelow.Node, true);
}
