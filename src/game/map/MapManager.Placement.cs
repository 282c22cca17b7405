namespace Velmora.Game;

// The editors' questions: what may be lifted, and where a touch would put it.
public static partial class MapManager
{
    private const int FirstBuildColumn = 2;
    private const int LastBuildColumn = 37;

    /// <summary>
    /// Whether an object may be lifted. A ground block must be bare and must not be all that carries the row above.
    /// </summary>
    public static bool IsSelectOkFacilityBlock(Node obj)
    {
        if (obj.Find<FacilityBaseClass>() is not { } pObject)
            return false;
        if (!pObject.IsBlockObject())
            return true;

        var (x, y) = (pObject.m_sBlockPos.x, pObject.m_sBlockPos.y);
        return y != 0 && IsBare(x) && IsBare(x + 1)
            && Enumerable.Range(x - 2, GroundWidth + 4).All(iAbove =>
                !_IsSolid(iAbove, y + 1) || _IsCarriedWithout(iAbove, x, y));

        bool IsBare(int iColumn) =>
            IsInsideMap(iColumn, y) && GetTrapData(iColumn, y) == null
            && (!_HasFacility(iColumn, y) || IsStaircaseFacility(GetBlockPosToFacilityType(iColumn, y)));
    }

    /// <summary>Where ground of <paramref name="blockNum"/> cells would go for a world position.</summary>
    public static bool GetBuildingBlockPos2(
        Vector3 vPos, int blockNum, bool bCheckFacility, bool bFreeMode, out Vector3 retVec,
        out FacilityBlockPos retFacilityBlockPos)
    {
        (retVec, retFacilityBlockPos) = (Vector3.Zero, FacilityBlockPos.Unplaced);
        if (!GetWorldPos2BlockPoint(vPos, false, Vector3.Zero, out var x, out var y)
            || x is < FirstBuildColumn or >= LastBuildColumn)
            return false;
        if (!Enumerable.Range(x, blockNum).All(iColumn => _IsOpenForGround(iColumn, y, bCheckFacility)))
            return false;
        if (y >= 1 && !bFreeMode && !Enumerable.Range(x - 1, GroundWidth + 2).Any(iColumn => _IsSolid(iColumn, y - 1)))
            return false;

        retVec = new Vector3(GetSpanCenter(x, blockNum), GetFloorHeight(Math.Min(y, TopRow)), 0f);
        retFacilityBlockPos = new FacilityBlockPos(x, y);
        return true;
    }

    public static bool GetBuildingBlockPosFromMousePos(
        Vector3 vScreenPos, int blockNum, bool bCheckFacility, bool bFreeMode, out Vector3 retVec, out FacilityBlockPos retPos) =>
        GetBuildingBlockPos2(GetMousePosToWorldPos(vScreenPos), blockNum, bCheckFacility, bFreeMode, out retVec, out retPos);

    /// <summary>
    /// Where a facility or trap would go for a world position: the first span through that column that is free.
    /// </summary>
    public static bool GetBuildingMapPos(
        FacilityType eType, Vector3 vPos, int blockNum, bool bFreeMode, out Vector3 retVec, out FacilityBlockPos retPos)
    {
        (retVec, retPos) = (Vector3.Zero, FacilityBlockPos.Unplaced);
        if (!GetWorldPos2BlockPoint(vPos, false, new Vector3(0f, m_fBlockHalfHeight, 0f), out var iColumn, out var y))
            return false;
        GetBlockEdgePos(new FacilityBlockPos(iColumn, y), false, false, out var iMin, out var iMax);

        foreach (var iReach in Enumerable.Range(0, blockNum).Prepend(blockNum / 2).Distinct())
        {
            var iLast = iColumn + iReach;
            var iFirst = iLast - blockNum + 1;
            var iCells = Enumerable.Range(iFirst, blockNum);
            var bFits = iCells.All(x => _IsSolid(x, y));
            if (IsFacilityTrapType(eType))
            {
                if (bFits && (GetTrapData(iFirst, y) != null || IsFacilityObstacleType(iFirst, y)))
                    return false;
            }
            else
            {
                bFits &= iCells.All(x => !_HasFacility(x, y) && !_HasStairsAbove(x, y))
                    && (eType != FacilityType.StaircaseR || iLast < iMax)
                    && (eType != FacilityType.StaircaseL || iMin < iFirst);
            }

            if (!bFits && !bFreeMode)
                continue;
            (retVec, retPos) =
                (new Vector3(GetSpanCenter(iFirst, blockNum), GetFloorHeight(y), 0f), new FacilityBlockPos(iFirst, y));
            return true;
        }

        return false;
    }

    public static bool GetBuildingMapPosFromMousePos(
        FacilityType eType, Vector3 vScreenPos, int blockNum, bool bFreeMode, out Vector3 retVec, out FacilityBlockPos retPos) =>
        GetBuildingMapPos(eType, GetMousePosToWorldPos(vScreenPos), blockNum, bFreeMode, out retVec, out retPos);

    public static bool IsCreateFacility(FacilityType eType, int x, int y) => _CanPlace(eType, x, y, _GetTableWidth(eType));

    /// <summary>
    /// The cell nearest to a world position where a facility of a type, not a trap or a staircase, stands with all its width;
    /// null where none does.
    /// </summary>
    public static FacilityBlockPos? FindRoom(FacilityType eType, Vector3 vNear)
    {
        var iWidth = _GetTableWidth(eType);
        // A cell that the placing query accepts may only lead to a span beside it, so each cell of the span is asked too.
        var pFits = Rows.SelectMany(y => Columns
                .Where(x => IsCreateFacility(eType, x, y) && Enumerable.Range(x, iWidth).All(iColumn => _TakesFacility(iColumn, y)))
                .Select(x => new FacilityBlockPos(x, y)))
            .ToList();
        return pFits.Count == 0 ? null : pFits.MinBy(sPos =>
            Vector2.DistanceSquared(new Vector2(GetSpanCenter(sPos.x, iWidth), GetFloorHeight(sPos.y)), vNear.AsVector2()));
    }

    /// <summary>
    /// The room that the map has for facilities <paramref name="iWidth"/> cells wide: how many fit side by side now, and how
    /// many plain blocks could still be laid side by side on the floors that have stairs, each with its top free for one.
    /// </summary>
    /// <param name="iTopRow">The highest row that takes a block.</param>
    public static (int iFacilities, int iBlocks) CountRoom(int iWidth, int iTopRow)
    {
        var (iFacilities, iBlocks) = (0, 0);
        foreach (var y in Rows)
        {
            var iRun = 0;
            foreach (var x in Columns.Append(m_iMapBlockWidthNum))
            {
                if (_TakesFacility(x, y))
                    iRun++;
                else
                    (iFacilities, iRun) = (iFacilities + iRun / iWidth, 0);
            }

            if (iWidth > GroundWidth || y > iTopRow || !CheckToBlockStaircase(y))
                continue;
            for (var x = 0; x < m_iMapBlockWidthNum; x++)
            {
                if (!IsCreateFacility(FacilityType.Block, x, y)
                    || !Enumerable.Range(x, GroundWidth).All(iColumn => !_HasFacility(iColumn, y) && !_HasStairsAbove(iColumn, y)))
                    continue;
                iBlocks++;
                x += GroundWidth - 1;
            }
        }

        return (iFacilities, iBlocks);
    }

    /// <summary>
    /// Answers a question about the map as it would be with a lifted object put down at its cell, a stair block with its
    /// staircase, and leaves the map as it was.
    /// </summary>
    public static T Supposing<T>(FacilityBaseClass pLifted, FacilityType eType, Func<T> pQuestion)
    {
        var (iBlocks, iFacilities) = ((int[,])m_iBlockTable.Clone(), (int[,])m_iFacilityTable.Clone());
        try
        {
            var (x, y) = (pLifted.m_sBlockPos.x, pLifted.m_sBlockPos.y);
            if (!IsFacilityTrapType(eType))
                _Write(_GridOf(eType), x, y, _GetTableWidth(eType), eType);
            if (IsBlockStaircaseType(eType))
            {
                var eStaircase = GetStaircaseType(eType);
                _Write(m_iFacilityTable, x, y - 1, _GetTableWidth(eStaircase), eStaircase);
            }

            return pQuestion();
        }
        finally
        {
            Array.Copy(iBlocks, m_iBlockTable, iBlocks.Length);
            Array.Copy(iFacilities, m_iFacilityTable, iFacilities.Length);
        }
    }

    /// <summary>Mirrors a stair block, a staircase or a wall.</summary>
    public static void FacilityTurnOver(FacilityBaseClass pFacility)
    {
        if (IsBlockStaircaseType(pFacility.m_eFacilityType))
        {
            pFacility.m_eFacilityType = pFacility.m_eFacilityBlockType =
                pFacility.m_eFacilityType == FacilityType.BlockStaircaseL
                    ? FacilityType.BlockStaircaseR
                    : FacilityType.BlockStaircaseL;
            Become(pFacility.Node.Find<FacilityBaseClass>(StaircaseName), GetStaircaseType(pFacility.m_eFacilityType));
        }
        else if (IsStaircaseFacility(pFacility.m_eFacilityType))
        {
            Become(pFacility, pFacility.m_eFacilityType == FacilityType.StaircaseL
                ? FacilityType.StaircaseR
                : FacilityType.StaircaseL);
        }
        else if (pFacility.IsWallObject())
        {
            Become(pFacility, pFacility.m_eFacilityType == FacilityType.Wall_L ? FacilityType.Wall_R : FacilityType.Wall_L);
        }

        static void Become(FacilityBaseClass? pTurned, FacilityType eType)
        {
            pTurned?.SetFacilityType(eType);
            pTurned?.SetDirection(_GetDirection(eType));
        }
    }

    /// <summary>The outermost columns of a ground run that carry a facility or that a staircase leads up to.</summary>
    public static void GetSectionFacilityEdgePos(FacilityBlockPos sPos, out int iMinPos, out int iMaxPos)
    {
        var y = sPos.y;
        GetBlockEdgePos(sPos, false, false, out iMinPos, out iMaxPos);
        var iLength = 0;
        for (var x = iMinPos; x < iMaxPos; x++)
        {
            if (!IsUsed(x))
                continue;
            (iMinPos, iLength) = (x, GetFacilityLength(x, _HasFacility(x, y) ? y : y - 1));
            break;
        }

        for (var x = iMaxPos; x > iMinPos && x != iMinPos + iLength; x--)
        {
            if (!IsUsed(x))
                continue;
            iMaxPos = x;
            break;
        }

        bool IsUsed(int x) => _HasFacility(x, y) || IsStaircaseFacility(GetBlockPosToFacilityType(x, y - 1));
    }

    private static bool _CanPlace(FacilityType eType, int x, int y, int iWidth)
    {
        if (IsFacilityTrapType(eType))
            return true;
        if (Enumerable.Range(x, iWidth).Any(iColumn => _Read(_GridOf(eType), iColumn, y) != FacilityType.None))
            return false;
        var vPos = new Vector3(GetSpanCenter(x, iWidth), GetFloorHeight(y), 0f);
        return IsBlockType(eType)
            ? GetBuildingBlockPos2(vPos - new Vector3(m_fBlockHalfWidth, m_fBlockHalfHeight, 0f), iWidth,
                IsBlockStaircaseType(eType), false, out _, out _)
            : GetBuildingMapPos(eType, vPos, iWidth, false, out _, out _);
    }

    /// <summary>
    /// Whether the cell above row <paramref name="y"/> keeps a support once the block at <paramref name="iLifted"/> is gone.
    /// </summary>
    private static bool _IsCarriedWithout(int iAbove, int iLifted, int y)
    {
        for (var x = iAbove - 2; x <= iAbove + 2; x++)
        {
            if (x != iLifted && x != iLifted + 1 && _IsSolid(x, y))
                return x != iAbove + 2 || _IsSolid(iAbove + 1, y + 1);
        }

        return false;
    }

    /// <summary>Whether a facility other than a trap or a staircase may cover the cell.</summary>
    private static bool _TakesFacility(int x, int y) => _IsSolid(x, y) && !_HasFacility(x, y) && !_HasStairsAbove(x, y);

    private static bool _HasStairsAbove(int x, int y) => IsBlockStaircaseType(GetBlockPosToBlockType(x, y + 1));

    private static bool _IsOpenForGround(int x, int y, bool bCheckFacility)
    {
        if (x > LastColumn || _IsSolid(x, y) || (bCheckFacility && _HasFacility(x, y - 1)))
            return false;
        if (y < 2)
            return y == 0 || !IsFacilityObstacleType(x, 0);

        // Upper rows may reach over the innermost obstacle of a side, but no further.
        var eBelow = GetBlockPosToFacilityType(x, 0);
        return eBelow switch
        {
            FacilityType.RemovalObstacle_R => x >= GetRemovalObstacleMostEnd(eBelow).x,
            FacilityType.RemovalObstacle_L => x <= GetRemovalObstacleMostEnd(eBelow).x + 1,
            _ => x is >= FirstBuildColumn and <= LastBuildColumn,
        };
    }
}
