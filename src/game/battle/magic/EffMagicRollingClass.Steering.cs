/*
 * _InitRollVector chooses the first heading, and _Steer then adjusts it by the cell under the
 * boulder. A boulder on stairs is left alone until it reaches the end column; otherwise _Steer
 * looks for a wall beneath it, a wall ahead and stairs down, in that order. On the level
 * m_vRollVector.X is -1, 0 or 1; on stairs the vector slants, and m_vPrevRollVector holds the
 * heading to resume.
 */
namespace Velmora.Game;

// Which way the boulder rolls: at whom it starts, and what walls and stairs do to it.
public sealed partial class EffMagicRollingClass
{
    private const float BounceDistance = 5f;
    private const int StairsLength = 2;
    /// <summary>
    /// In radians, about 7 degrees here and -9 below; added to the angle in _TakeStairs, both make
    /// the descent steeper.
    /// </summary>
    private const float LeftStairsCorrection = 0.122173f;
    private const float RightStairsCorrection = -0.15708f;

    private float m_fRollDir = 1f;
    private Vector3 m_vRollVector = Vector3.UnitX;
    private Vector3 m_vPrevRollVector;

    /// <summary>It came down inside a wall's cell.</summary>
    private bool m_bOnWall;

    /// <summary>It is rolling down stairs.</summary>
    private bool m_bDown;
    private FacilityBlockPos m_vStaircaseEndPos;

    /// <summary>
    /// A wall cell without facility data counts as standing, since null is not true.
    /// </summary>
    private static bool _IsStandingWall(int x, int y) =>
        MapManager.IsFacilityWallType(MapManager.GetBlockPosToFacilityType(x, y))
        && MapManager.GetFacilityData(x, y, bCheckSize: false)?.IsDead() != true;

    /// <summary>
    /// On a tie the earlier offset stays: after -2, an offset of 2 changes nothing, but 1 replaces
    /// it.
    /// </summary>
    private static int _Nearer(int? iBest, int iOffset) => iBest is { } i && Math.Abs(i) <= Math.Abs(iOffset) ? i : iOffset;

    /// <summary>Heads for the nearest unit of either side in its row, or else for the nearest stairs down.</summary>
    private void _InitRollVector()
    {
        var sCell = _CellAt(Bottom);
        int? iToUnit = null, iToStairs = null;
        foreach (var pUnit in CharacterManager.Instance.Units)
        {
            if (!pUnit.IsDead() && pUnit.m_sBlockPos.y == sCell.y)
                iToUnit = _Nearer(iToUnit, pUnit.m_sBlockPos.x - sCell.x);
        }

        foreach (var pFacility in MapManager.m_pFacilityClassList)
        {
            if (pFacility.IsStaircaseObject() && !pFacility.IsDead() && pFacility.m_sBlockPos.y == sCell.y - 1)
                iToStairs = _Nearer(iToStairs, pFacility.m_sBlockPos.x - sCell.x);
        }

        // Any living unit in the row outranks stairs, however near they are. With neither, the
        // comparison with null is false and the heading stays as it was.
        if ((iToUnit ?? iToStairs) < 0)
            _TurnTo(-1);
    }

    private void _Steer()
    {
        // 0 while it points down stairs.
        var iHeading = (int)m_vRollVector.X;
        if (m_bFalling || !MapManager.GetWorldPos2BlockPoint(Bottom.Raised(-1f), out var sCell))
            return;
        if (m_bDown)
        {
            if (sCell.x != m_vStaircaseEndPos.x)
                return;
            (m_bDown, m_vRollVector) = (false, m_vPrevRollVector);
        }

        // This can only clear the flag, once the boulder has left the wall's cell.
        m_bOnWall &= MapManager.IsFacilityWallType(MapManager.GetBlockPosToFacilityType(sCell));
        if (m_bOnWall)
        {
            if (iHeading == 0)
                _TipOffWall(sCell);
        }
        else if (_IsStandingWall(sCell.x, sCell.y))
        {
            // Left of the wall's centre gives -1, right gives 1 and dead centre 0, which
            // _TipOffWall handles on a later step.
            _TurnTo(MathF.Sign(GetPosition().X - MapManager.GetSpanCenter(sCell.x)));
            (m_fRollSpeed, m_bOnWall) = (0f, true);
        }
        else if (_IsStandingWall(sCell.x + iHeading, sCell.y))
        {
            _BounceOff(sCell.x + iHeading);
        }
        else
        {
            _TakeStairs(sCell, iHeading);
        }
    }

    private void _TurnTo(int iDirection) => m_vRollVector.X = m_fRollDir = iDirection;

    /// <summary>Balanced on the very middle of a wall, it stays there unless stairs lead down.</summary>
    private void _TipOffWall(FacilityBlockPos sCell)
    {
        var iDirection = MapManager.GetBlockPosToFacilityType(sCell.x, sCell.y - 1) switch
        {
            FacilityType.StaircaseL => -1,
            FacilityType.StaircaseR => 1,
            _ => 0,
        };
        m_fRollSpeed = 0f;
        // Turned first, because _TakeStairs saves this heading for the foot of the stairs.
        _TurnTo(iDirection);
        _TakeStairs(sCell, iDirection);
    }

    private void _BounceOff(int iWallColumn)
    {
        if (MathF.Abs(GetPosition().X - MapManager.GetSpanCenter(iWallColumn)) > BounceDistance)
            return;
        m_fRollSpeed = 0f;
        m_fRollDir = -m_fRollDir;
        m_vRollVector *= m_fRollDir;
    }

    private void _TakeStairs(FacilityBlockPos sCell, int iDirection)
    {
        var eBelow = MapManager.GetBlockPosToFacilityType(sCell.x, sCell.y - 1);
        var bLeft = eBelow == FacilityType.StaircaseL && iDirection == -1;
        if (!bLeft && !(eBelow == FacilityType.StaircaseR && iDirection == 1))
            return;
        var iStairsColumn = MapManager.GetFacilityData(sCell.x, sCell.y - 1, bCheckSize: true)?.m_sBlockPos.x;
        // With stairs recorded at column 5, left ones are not entered from column 5, nor right
        // ones from column 4. Without facility data neither test stops it.
        if (sCell.x == (bLeft ? iStairsColumn : iStairsColumn - 1))
            return;

        m_bDown = true;
        // From column 6 in row 3, left stairs end at column 4 in row 2.
        m_vStaircaseEndPos = new FacilityBlockPos(sCell.x + iDirection * StairsLength, sCell.y - 1);
        var vWay = MapManager.GetBlockPoint2WorldPos(m_vStaircaseEndPos) - Bottom;
        var fAngle = MathF.Atan2(vWay.Y, vWay.X) + (bLeft ? LeftStairsCorrection : RightStairsCorrection);
        m_vPrevRollVector = m_vRollVector;
        m_vRollVector = new Vector3(MathF.Cos(fAngle), MathF.Sin(fAngle), 0f);
    }
}
