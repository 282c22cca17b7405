/*
 * Answers what a moving unit asks of the block grid: where a drop lands, when to decide again,
 * which stairs are open, where to turn round and how far it can walk. Methods that turn a world
 * position into a cell answer false when the conversion fails. A unit's position lies one row
 * above the ground that carries it, so several methods step down a row before they read the
 * tables. Most of the code just reads shared map state, but FacilityTrapStartRequest starts a trap
 * and the landing search clears zone entries during a replay.
 */
namespace Velmora.Game;

// The questions that units ask as they fall, walk and climb.
public static partial class MapManager
{
    /// <summary>The cell on which something dropped at a position would land.</summary>
    public static bool GetCharacterFallPos(
        Vector3 vPos, out FacilityBlockPos blockPos, bool bNoCheckZoc, bool bFlyType, bool bGimmickCheck)
    {
        // A drop from above the top row takes the highest ground in its column, without the zone
        // and gimmick checks. The row-by-row search runs for lower drops, or when that column has
        // no ground.
        var sLanding = GetWorldPos2BlockPoint(vPos, out var sFrom)
            ? _FindGroundFromAbove(sFrom) ?? _FindLanding(sFrom, bNoCheckZoc, bFlyType, bGimmickCheck)
            : null;
        blockPos = sLanding ?? FacilityBlockPos.Unplaced;
        return sLanding != null;
    }

    public static bool IsCharacterFalling(Vector3 vPos, FacilityBlockPos sCell) => vPos.Y > GetBlockPoint2WorldPos(sCell).Y;

    /// <summary>
    /// Missing ground counts as falling at any height; otherwise the unit must be strictly above
    /// the cell's height.
    /// </summary>
    public static bool IsFalling(Vector3 vPos, FacilityBlockPos sCell) =>
        !_HasGround(sCell.x, sCell.y) || IsCharacterFalling(vPos, sCell);

    /// <summary>Whether a unit has reached the middle of a new cell, where it thinks again.</summary>
    public static bool IsCharacterThinkingPos(
        Vector3 vPos, Vector3 vNormal, FacilityBlockPos inCharaBlockPos, bool bForce, out FacilityBlockPos blockPos)
    {
        blockPos = inCharaBlockPos;
        if (!GetWorldPos2BlockPoint(vPos, out var sCell))
            return false;
        // The stored cell is the ground under the unit, so the row is lowered before the two are
        // compared.
        sCell.y--;
        if (sCell == inCharaBlockPos && !bForce)
            return false;

        // Both sides are rounded to whole units, so a unit need not hit the middle exactly. With
        // the middle at 100 and a move to the right, 99.6 rounds to 100 and passes, while 99.4
        // gives -1 and waits. bForce lifts the same-cell test above but not this one.
        var iPastMiddle = Maths.RoundToInt(vPos.X) - Maths.RoundToInt(GetSpanCenter(sCell.x));
        if (vNormal.X > 0f ? iPastMiddle < 0 : iPastMiddle > 0)
            return false;
        blockPos = sCell;
        return true;
    }

    /// <summary>
    /// The stair moves open from a cell, as one bit for each <see cref="StairsType"/>: at most one up and one down.
    /// </summary>
    public static bool IsStartStaircase(FacilityBlockPos sCell, StairsType eLastType, out ulong uStairsTypeBit)
    {
        var (x, y) = (sCell.x, sCell.y);
        // Stairs up are made of stair blocks in the row above, stairs down of blocks in the unit's
        // own row. The third value of each tuple is the opposite move on the same stairs, which
        // keeps a unit from going straight back where it came from.
        uStairsTypeBit = Choose(
            y + 1, (StairsType.LeftUp, FacilityType.BlockStaircaseL, StairsType.RightDown),
            (StairsType.RightUp, FacilityType.BlockStaircaseR, StairsType.LeftDown));
        // Row 0 has nothing beneath it, so no way down is looked for.
        if (y >= 1)
        {
            uStairsTypeBit |= Choose(
                y, (StairsType.RightDown, FacilityType.BlockStaircaseR, StairsType.RightUp),
                (StairsType.LeftDown, FacilityType.BlockStaircaseL, StairsType.LeftUp));
        }

        return uStairsTypeBit != 0;

        // The first move needs its block here and to the right, the second here and to the left.
        ulong Choose(
            int iRow,
            (StairsType eMove, FacilityType eBlock, StairsType eNotAfter) first,
            (StairsType eMove, FacilityType eBlock, StairsType eNotAfter) second)
        {
            if (eLastType != first.eNotAfter)
            {
                if (x >= LastColumn)
                    return 0;
                if (IsPair(x, iRow, first.eBlock))
                    return GetStairsBit(first.eMove);
            }

            return eLastType != second.eNotAfter && IsPair(x - 1, iRow, second.eBlock) ? GetStairsBit(second.eMove) : 0;
        }

        static bool IsPair(int iLeft, int iRow, FacilityType eBlock) =>
            GetBlockPosToBlockType(iLeft, iRow) == eBlock && GetBlockPosToBlockType(iLeft + 1, iRow) == eBlock;
    }

    public static ulong GetStairsBit(StairsType eType) => 1UL << (int)eType;

    public static bool IsEndStaircase(FacilityBlockPos sCell, Vector3 vNormal)
    {
        // On the way down the unit's own column decides; otherwise it is the next column in the
        // walking direction, held inside the map.
        var x = vNormal.Y < 0f ? sCell.x : Math.Clamp(sCell.x + (vNormal.X > 0f ? 1 : -1), 0, LastColumn);
        return !IsStaircaseFacility(GetBlockPosToFacilityType(x, sCell.y));
    }

    /// <summary>Whether a unit has passed the middle of the last ground cell ahead of it.</summary>
    public static bool IsCharacterTurnOverPos(Vector3 vPos, Vector3 vNormal)
    {
        if (!GetWorldPos2BlockPoint(vPos, out var sCell))
            return false;
        var (x, iStep) = (sCell.x, vNormal.X > 0f ? 1 : -1);
        while (_HasGround(x + iStep, sCell.y - 1))
            x += iStep;
        // Multiplying by the step makes "past the middle" positive in both directions: walking
        // left with the middle at 10, a unit at 9 gives (9 - 10) * -1 = 1.
        return (vPos.X - GetSpanCenter(x)) * iStep > 0f;
    }

    /// <summary>The columns between which a unit at a cell can walk.</summary>
    public static void GetBlockEdgePos(FacilityBlockPos sCell, bool bWallCheck, bool bSkyMode, out int iMinPos, out int iMaxPos)
    {
        if (bSkyMode)
        {
            (iMinPos, iMaxPos) = (0, m_iMapBlockWidthNum);
            return;
        }

        var y = sCell.y;
        var iFirst = _FindNearestWalkable(sCell.x, y);
        // A unit that starts on a wall while walls count is confined to that one column.
        if (bWallCheck && IsFacilityWallType(iFirst, y))
        {
            iMinPos = iMaxPos = iFirst;
            return;
        }

        while (IsOpen(iFirst - 1))
            iFirst--;
        // Starting one short lets the loop test the first cell too. From column 5 with 3 to 7
        // open, iFirst moves to 3, and iLast starts at 2 and ends at 7.
        var iLast = iFirst - 1;
        while (IsOpen(iLast + 1))
            iLast++;
        (iMinPos, iMaxPos) = (Math.Min(iFirst, iLast), Math.Max(iFirst, iLast));

        bool IsOpen(int x) => _IsWalkable(x, y) && !IsFacilityObstacleType(x, y) && !(bWallCheck && IsFacilityWallType(x, y));
    }

    /// <summary>Sets off the first idle trap at a cell.</summary>
    public static void FacilityTrapStartRequest(FacilityBlockPos sCell, CharaBaseClass pChara)
    {
        foreach (var pTrap in m_pTrapClassList)
        {
            // A trap that is already running is passed over, so another idle one at the same cell
            // can still go off.
            if (pTrap.m_sBlockPos != sCell || pTrap.IsProcessing())
                continue;
            pTrap.StartProc(pChara);
            return;
        }
    }

    private static FacilityBlockPos? _FindGroundFromAbove(FacilityBlockPos sFrom)
    {
        if (sFrom.y <= TopRow)
            return null;
        for (var y = TopRow; y >= 0; y--)
        {
            if (_HasGround(sFrom.x, y))
                return new FacilityBlockPos(sFrom.x, y);
        }

        return null;
    }

    private static FacilityBlockPos? _FindLanding(FacilityBlockPos sFrom, bool bNoCheckZoc, bool bFlyType, bool bGimmickCheck)
    {
        var x = sFrom.x;
        for (var y = sFrom.y - 1; y >= 0; y--)
        {
            // A recorded drop was allowed when it was made, so no zone may refuse it now.
            if (GlobalVariable.ReplayMode)
                m_iZocOutTable[y, x] = 0;
            if (y == sFrom.y - 1 && !bNoCheckZoc && m_iZocOutTable[y, x] == InZone)
                return null;
            // This comes before the walkable test, so a living facility refuses the drop even
            // where its own cell could be landed on.
            if (bGimmickCheck && GetFacilityItem(FacilityTypeForCheck.Full, x, y) is { } pFacility && !pFacility.IsDead())
                return null;
            if (_IsWalkable(x, y))
                return new FacilityBlockPos(x, y);
            // A flying unit looks sideways for ground in this row before it sinks to the next. At
            // equal distance the right side wins: from column 10 with ground at 8 and 12, it lands
            // at 12.
            for (var iDistance = 1; bFlyType && iDistance <= LastColumn; iDistance++)
            {
                if (_HasGround(x + iDistance, y))
                    return new FacilityBlockPos(x + iDistance, y);
                if (_HasGround(x - iDistance, y))
                    return new FacilityBlockPos(x - iDistance, y);
            }
        }

        return null;
    }

    /// <summary>
    /// Searches outwards, right before left, and stops once either side would leave the map. The
    /// given column comes back when nothing walkable is found, so the result is not proof of
    /// walkable ground.
    /// </summary>
    private static int _FindNearestWalkable(int x, int y)
    {
        if (_IsWalkable(x, y))
            return x;
        for (var k = 1; x + k <= m_iMapBlockWidthNum && x - k >= 0; k++)
        {
            if (_IsWalkable(x + k, y))
                return x + k;
            if (x - k >= 1 && _IsWalkable(x - k, y))
                return x - k;
        }

        return x;
    }
}
