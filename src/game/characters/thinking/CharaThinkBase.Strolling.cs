/*
 * Plans the movement of a unit without a target by putting steps into m_pActionList.
 * _CreateRandomWalk makes a free walk, at times by way of stairs. InitWalkAroundStatus instead
 * ties the unit to a cell, after which _ThinkWalkAround either routes it there or has
 * _CreateAraoundWalk add a short walk or a rest. Both kinds of walk take the reachable columns
 * from a FloorSpan and their direction from _DrawDirection.
 */
using static Velmora.Game.CharaThinkState;

namespace Velmora.Game;

// Walking without a target: at random, or to and fro around one cell.
public sealed partial class CharaThinkBase
{
    // Chances in ten.
    private const int RandomWalkKeepsOn = 8;
    private const int StrollKeepsOn = 6;
    /// <summary>
    /// Draws of 0, 1 and 2 mean a rest; from 3 up the unit tries to walk.
    /// </summary>
    private const int StrollRests = 3;

    /// <summary>
    /// The first match wins: where a cell starts stairs both left up and right down, the unit goes
    /// left up.
    /// </summary>
    private static readonly (StairsType eKind, CharaThinkState eMove)[] s_pStairsByPreference =
    [
        (StairsType.LeftUp, StaircaseLeftUp), (StairsType.LeftDown, StaircaseLeftDown),
        (StairsType.RightUp, StaircaseRightUp), (StairsType.RightDown, StaircaseRightDown),
    ];

    /// <summary>Starts a stroll around a cell. A unit that strolls already is given a route there.</summary>
    public void InitWalkAroundStatus(FacilityBlockPos pos)
    {
        // A unit not yet strolling gets only the mode and the cell here; its present plan is left
        // alone.
        if (m_bWalkAroundMode)
        {
            // Without a standing cell there is no start for a route, so the old centre stays in
            // force.
            if (!CharaBaseClass.TryGetStandingCell(pUnit.GetPosition(), out var sFrom))
                return;

            // Stairs that are under way are finished first, so the route starts at their end.
            if (m_pActionList is [{ IsStaircase: true } sStairs, ..])
            {
                _ReplacePlan(sStairs);
                sFrom = sStairs.m_sPos;
            }
            else
            {
                m_pActionList.Clear();
            }

            // With |=, a route still pending from an earlier call keeps its flag even if no new
            // route is found.
            m_bRePosition |= _AppendRoute(sFrom, pos);
        }

        m_bWalkAroundMode = true;
        m_sWalkAroundPos = pos;
    }

    private void _ThinkWalkAround(FacilityBlockPos sCell)
    {
        if (m_bRePosition && sCell.x != m_sWalkAroundPos.x && sCell.y != m_sWalkAroundPos.y)
        {
            m_pActionList.Clear();
            _AppendRoute(sCell, m_sWalkAroundPos);
            return;
        }

        m_bRePosition = false;
        _CreateAraoundWalk(sCell);
    }

    private void _CreateAraoundWalk(FacilityBlockPos sCell)
    {
        if (GlobalVariable.GetRandom(0, 10, "758") >= StrollRests)
        {
            var sSpan = FloorSpan.Around(sCell, bWallCheck: true, pUnit.IsSkyMode());
            GlobalVariable.GetRandom(1, 2, "775");
            // The step is counted from the centre, not from the unit, which keeps the stroll from
            // drifting away. With the centre at column 10 and the span 5 to 10, the direction is
            // -1 and the goal 9; a unit already on 9 rests instead. Clamping holds the goal within
            // the columns that the unit can reach.
            var iGoal = sSpan.Clamp(m_sWalkAroundPos.x + _DrawDirection(m_sWalkAroundPos.x, sSpan, StrollKeepsOn, "776"));
            if (iGoal != sCell.x)
            {
                m_pActionList.Add(new _ACTION_VALUE_(Walk, m_sWalkAroundPos with { x = iGoal }));
                return;
            }
        }

        // Reached by the draw or because the goal is the unit's own column, so the method never
        // ends without adding a step.
        m_pActionList.Add(new _ACTION_VALUE_(CharaThinkState.Wait, sCell, Second * GlobalVariable.GetRandom(1, 3, "764")));
    }

    private void _CreateRandomWalk(FacilityBlockPos sCell)
    {
        m_iSameCount = 0;
        m_pActionList.Clear();
        var sSpan = _GetRandomWalkSpan(sCell);
        var iDistance = GlobalVariable.GetRandom(2, 8, "613");
        var iDirection = _DrawDirection(sCell.x, sSpan, RandomWalkKeepsOn, "614");
        var sGoal = sCell with { x = sCell.x + (iDirection * iDistance) };
        if (!sSpan.Contains(sGoal.x))
        {
            // The distance is cut first, as the test needs the unclamped goal to know which end
            // was passed. From column 4 with left end 1, direction -1 and distance 6, the goal is
            // -2; the distance becomes 3 and the goal 1. The stairs search below thus stays inside
            // the span.
            iDistance = sGoal.x < sSpan.Left ? sCell.x - sSpan.Left : sSpan.Right - sCell.x;
            sGoal.x = sSpan.Clamp(sGoal.x);
        }

        // The search adds steps only when it succeeds, so after a failure the plan is still empty
        // and the plain walk follows.
        if (GlobalVariable.GetRandom(0, 2, "637") == 0 && _AppendStairsOnTheWay(sCell, iDirection, iDistance))
        {
            // The last step is the stairs, and its position is their far end. The goal is worked
            // out anew from there, one step along the new floor, and the drawn distance is
            // dropped.
            sGoal = m_pActionList[^1].m_sPos;
            sSpan = _GetRandomWalkSpan(sGoal);
            GlobalVariable.GetRandom(1, 2, "715");
            sGoal.x = sSpan.Clamp(sGoal.x + _DrawDirection(sGoal.x, sSpan, RandomWalkKeepsOn, "716"));
        }

        m_pActionList.Add(new _ACTION_VALUE_(Walk, sGoal));
    }

    private bool _AppendStairsOnTheWay(FacilityBlockPos sCell, int iDirection, int iDistance)
    {
        // The unit's own cell is looked at first and the goal cell not at all: from column 4 with
        // direction -1 and distance 3, these are 4, 3 and 2.
        for (var i = 0; i < iDistance; i++, sCell.x += iDirection)
        {
            MapManager.IsStartStaircase(sCell, StairsType.None, out var uBits);
            foreach (var (eKind, eMove) in s_pStairsByPreference)
            {
                if ((uBits & MapManager.GetStairsBit(eKind)) == 0)
                    continue;
                m_pActionList.Add(new _ACTION_VALUE_(Walk, sCell));
                m_pActionList.Add(_ACTION_VALUE_.Stairs(eMove, sCell));
                return true;
            }
        }

        return false;
    }

    private FloorSpan _GetRandomWalkSpan(FacilityBlockPos sCell)
    {
        // Only the Fly gait lifts the wall check here; a Floating unit is held by walls unless its
        // mode or kind exempts it.
        var bPassesWalls = pUnit.m_eSkyMode == CharaGaitType.Fly || pUnit.m_eCharaMode == CharacterMode.Enemy
            || pUnit.m_eCharaType is CharacterType.PC_MAID or CharacterType.PC_SLIME;
        return FloorSpan.Around(sCell, !bPassesWalls, pUnit.IsSkyMode());
    }

    /// <summary>Inward at either end of the span; elsewhere mostly the way that the unit faces.</summary>
    private int _DrawDirection(int iColumn, FloorSpan sSpan, int iKeepsOn, string strTag)
    {
        // Drawn before the end checks, so a call uses up one random number whichever way it
        // returns.
        var bKeepsOn = GlobalVariable.GetRandom(0, 10, strTag) < iKeepsOn;
        // In a span of one column this test wins and gives -1; the callers' clamp then keeps the
        // goal in place.
        if (iColumn == sSpan.Right)
            return -1;
        if (iColumn == sSpan.Left)
            return 1;
        // The cast drops the fraction, so a facing of 0.5 would give no direction at all.
        var iFacing = (int)pUnit.m_vWalkVec.X;
        return bKeepsOn ? iFacing : -iFacing;
    }
}
