using static Velmora.Game.CharaThinkState;

namespace Velmora.Game;

// Climbing and descending.
public partial class CharaBaseClass
{
    private const float StairsRunUp = 3f;
    private const float DescentDrop = 0.5f;

    // Turns, in radians, that bend the straight line to the other end of the stairs onto their steps.
    private const float ClimbRightTurn = -0.6457718f;
    private const float ClimbLeftTurn = -2.5132742f;
    private const float DescentTurn = 0.08726646f;

    public FacilityBlockPos m_sStaircaseEndPos;
    public Vector3 m_vStaircaseEndPos;

    /// <summary>The direction in which the stairs of the present state rise.</summary>
    private int ClimbDirection => m_eThinkState is StaircaseLeftWait or StaircaseLeftUp ? 1 : -1;

    /// <summary>Aims the unit at the top of the stairs.</summary>
    public void SetStaircaseMode()
    {
        // Aimed also when the unit is not quite in its cell yet: left flat, with the end of some earlier flight, it would
        // be put on the upper floor at once, off the stairs.
        if (_StandsInOwnCell(0f))
            MapManager.FacilityTrapStartRequest(m_sBlockPos, this);
        _MarkStairsEnd();
        var vWay = m_vStaircaseEndPos - GetPosition();
        var fAngle = MathF.Atan2(vWay.Y, vWay.X) + (m_vWalkVec.X > 0f ? ClimbRightTurn : ClimbLeftTurn);
        SetWalkVector(MathF.Sin(fAngle), MathF.Cos(fAngle), 0f);
    }

    /// <summary>A unit that comes from under the stairs first walks on, past their foot.</summary>
    private void _ApproachStairs()
    {
        if (m_vWalkVec.X * ClimbDirection < 0f && !_StandsInOwnCell(StairsRunUp * ClimbDirection))
            m_eThinkState = m_eThinkState == StaircaseLeftUp ? StaircaseLeftWait : StaircaseRightWait;
        else
            _StartClimb();
    }

    private void _StepStairsWait()
    {
        if (_StandsInOwnCell(StairsRunUp * ClimbDirection))
            _StartClimb();
    }

    private void _StartClimb()
    {
        m_eThinkState = ClimbDirection > 0 ? StaircaseLeftUp : StaircaseRightUp;
        m_sStaircaseEndPos = _ACTION_VALUE_.GetStairsEnd(m_eThinkState, m_sBlockPos);
        SetWalkVector(ClimbDirection, 0f, 0f);
        _SetSpeed(m_fWalksSpeed);
        SetStaircaseMode();
    }

    private void _StepClimb()
    {
        if (Node.Y >= m_vStaircaseEndPos.Y)
            Node.Y = m_vStaircaseEndPos.Y;
        if (!_FellFromStairs() && Node.Y >= m_vStaircaseEndPos.Y)
            _CompleteStairs(m_sBlockPos);
    }

    private void _StartDescent()
    {
        var vFeet = GetPosition() with { Y = Node.Y - m_fOffsetY - DescentDrop };
        SetPosition(vFeet);
        m_sStaircaseEndPos = m_pNowAction.m_sPos;
        var vWay = MapManager.GetBlockPoint2WorldPos(m_sStaircaseEndPos) - vFeet;
        var fAngle = MathF.Atan2(vWay.Y, vWay.X) + (m_eThinkState == StaircaseLeftDown ? -DescentTurn : DescentTurn);
        SetWalkVector(MathF.Cos(fAngle), MathF.Sin(fAngle), 0f);
        _SetSpeed(m_fWalksSpeed);
    }

    private void _StepDescent()
    {
        if (_FellFromStairs())
            return;
        if (!TryGetStandingCell(GetPosition(), out var sCell))
        {
            SetWalkVector(-m_vWalkVec.X, m_vWalkVec.Y, m_vWalkVec.Z);
            return;
        }

        _MarkStairsEnd();
        if (Node.Y <= m_vStaircaseEndPos.Y)
            _CompleteStairs(sCell);
    }

    private bool _FellFromStairs()
    {
        if (IsSkyMode() || !_IsAtDecisionPoint(out var sCell))
            return false;
        m_sBlockPos.x = sCell.x;
        if (sCell.y < 1 || MapManager.CheckBlock(sCell))
            return false;
        _FallThroughHole();
        return true;
    }

    private void _CompleteStairs(FacilityBlockPos sTrapCell)
    {
        MapManager.FacilityTrapStartRequest(sTrapCell, this);
        _PlaceOnFloor(m_sStaircaseEndPos);
        m_sBlockPos = m_sStaircaseEndPos;
        if (m_pCharaThinkBase.IsEndAction(m_sBlockPos))
            m_pCharaThinkBase.SetNextAction();

        // Also when the plan was replaced on the way, or the unit would never leave the stairs' state.
        SetThinkState();

        // Counted as coming from the cell behind, the unit decides again in the middle of this one.
        var iDirection = m_vWalkVec.X < 0f ? -1 : 1;
        SetWalkVector(iDirection, 0f, 0f);
        m_sBlockPos.x -= iDirection;
        CorrectionIconSetting();
        m_bThinkForce = true;
        _StartWaitingTask();
    }

    private void _MarkStairsEnd() =>
        m_vStaircaseEndPos = MapManager.GetBlockPoint2WorldPos(m_sStaircaseEndPos) + new Vector3(0f, m_fOffsetY, 0f);

    private bool _StandsInOwnCell(float fAhead) =>
        TryGetStandingCell(GetPosition() with { X = Node.X + fAhead }, out var sCell) && sCell == m_sBlockPos;
}
