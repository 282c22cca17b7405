using static Velmora.Game.CharaThinkState;

namespace Velmora.Game;

/// <summary>
/// Appends a route over floors and stairs to a list of actions. It only ever searches downward, taking the stairs nearest the
/// goal; a way up is the way down from the goal, turned round. A search that fails leaves what it had found in the list.
/// </summary>
internal struct WalkLine(List<_ACTION_VALUE_> pActions, CharaGaitType eGait, bool bWallCheck)
{
    private const int StairsLength = 3;
    private const int DetourLength = 15;

    /// <summary>The route's cost, in cells.</summary>
    public int Length { get; private set; }

    private readonly bool IsSkyMode => eGait != CharaGaitType.Normal;

    /// <summary>A route upward ends at the top of its last stairs, where the unit thinks again.</summary>
    /// <param name="sFrom">Where the unit stands.</param>
    /// <param name="sTo">The goal.</param>
    /// <param name="bStairsPriority">If the goal's floor is blocked, going one further down counts as a route.</param>
    /// <param name="bTargetWall">The goal is a wall, so walls do not block its floor.</param>
    public bool Create(FacilityBlockPos sFrom, FacilityBlockPos sTo, bool bStairsPriority, bool bTargetWall)
    {
        var bWallsBlock = bWallCheck && !bTargetWall;
        if (sTo.y <= sFrom.y)
            return _Descend(sFrom, sTo, bStairsPriority, bWallsBlock);

        var iStart = pActions.Count;
        if (_Descend(sTo, sFrom, bStairsPriority, bWallsBlock)
            && pActions[^1] is { m_eParam: Walk } sLast && _CheckGroundCanWalk(sFrom, sLast.m_sPos.x, bWallsBlock))
        {
            _TurnIntoClimb(iStart);
            return true;
        }

        // What was found runs from the goal downward, and is of no use to a unit below it.
        pActions.RemoveRange(iStart, pActions.Count - iStart);
        return false;
    }

    public bool GoDownOneFloor(FacilityBlockPos sFrom) => _TakeStairsDown(ref sFrom, sFrom.x);

    /// <summary>Whether the cells from the smaller column up to, but not including, the larger one can be crossed.</summary>
    private static bool _CheckGroundCanWalk(FacilityBlockPos sFrom, int iToColumn, bool bWallsBlock)
    {
        for (var x = Math.Min(sFrom.x, iToColumn); x < Math.Max(sFrom.x, iToColumn); x++)
        {
            if (!MapManager.CheckBlock(sFrom with { x = x }) || (bWallsBlock && MapManager.IsFacilityWallType(x, sFrom.y)))
                return false;
        }

        return true;
    }

    private bool _Descend(FacilityBlockPos sNow, FacilityBlockPos sTo, bool bStairsPriority, bool bWallsBlock)
    {
        while (sNow.y > sTo.y)
        {
            if (!_TakeStairsDown(ref sNow, sTo.x))
                return false;
        }

        if (IsSkyMode || _CheckGroundCanWalk(sNow, sTo.x, bWallsBlock))
        {
            _WalkTo(sNow, sTo);
            return true;
        }

        Length += DetourLength;
        return bStairsPriority && _TakeStairsDown(ref sNow, sTo.x);
    }

    private void _WalkTo(FacilityBlockPos sNow, FacilityBlockPos sTo)
    {
        Length += Math.Abs(sNow.x - sTo.x);
        if (eGait == CharaGaitType.Floating && MapManager.IsFacilityWallType(sTo.x, sTo.y))
            sTo.x += Math.Sign(sNow.x - sTo.x);
        pActions.Add(new _ACTION_VALUE_(Walk, sTo));
    }

    private bool _TakeStairsDown(ref FacilityBlockPos sNow, int iGoalColumn)
    {
        if (!MapManager.IsInsideMap(sNow.x, sNow.y))
            return false;

        var sSpan = FloorSpan.Around(sNow, bWallCheck, IsSkyMode);
        var (sTop, eMove) = (sNow, None);
        for (var sCell = sNow with { x = sSpan.Left }; sCell.x <= sSpan.Right; sCell.x++)
        {
            if (eMove != None && Math.Abs(sCell.x - iGoalColumn) >= Math.Abs(sTop.x - iGoalColumn))
                break;

            // Most cells are plain floor, and every unit asks this for every target that it weighs.
            if (MapManager.GetBlockPosToBlockType(sCell.x, sCell.y) is not (FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR))
                continue;
            MapManager.IsStartStaircase(sCell, StairsType.None, out var uBits);
            if ((uBits & MapManager.GetStairsBit(StairsType.LeftDown)) != 0)
                (sTop, eMove) = (sCell, StaircaseLeftDown);
            else if ((uBits & MapManager.GetStairsBit(StairsType.RightDown)) != 0)
                (sTop, eMove) = (sCell, StaircaseRightDown);
        }

        if (eMove == None)
            return false;
        var sStairs = _ACTION_VALUE_.Stairs(eMove, sTop);
        pActions.Add(new _ACTION_VALUE_(Walk, sTop));
        pActions.Add(sStairs);
        Length += Math.Abs(sNow.x - sStairs.m_sPos.x) + StairsLength;
        sNow = sStairs.m_sPos;
        return true;
    }

    /// <summary>Turns pairs of "walk to the top, go down" and a last walk into pairs of "walk to the foot, go up".</summary>
    private readonly void _TurnIntoClimb(int iStart)
    {
        pActions.RemoveAt(pActions.Count - 1);
        pActions.Reverse(iStart, pActions.Count - iStart);
        for (var i = iStart; i < pActions.Count; i += 2)
        {
            var (eDown, sFoot, _) = pActions[i];
            pActions[i] = new _ACTION_VALUE_(Walk, sFoot);
            pActions[i + 1] = _ACTION_VALUE_.Stairs(eDown == StaircaseLeftDown ? StaircaseLeftUp : StaircaseRightUp, sFoot);
        }
    }
}
