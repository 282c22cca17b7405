namespace Velmora.Game;

// Position, speed and direction, and the walk along a floor.
public partial class CharaBaseClass
{
    private const float SlowestSpeed = 0.1f;

    public Vector3 m_vWalkVec = Vector3.UnitX;

    /// <summary>The direction in which the unit walked before it stopped to attack.</summary>
    public Vector3 m_vWalkVecBak = Vector3.UnitX;

    public float m_fWalksSpeed = 0.6f;
    public float m_fNowWalksSpeed;
    public float m_fWalkSpeedUp = 1f;

    /// <summary>The height of the unit's origin above its floor.</summary>
    public float m_fOffsetY;

    public float GetOffsetY() => m_fOffsetY;
    public void SetOffsetY(float fOffsetY) => m_fOffsetY = fOffsetY;
    public float GetWalkSpeed() => m_fNowWalksSpeed;
    public Vector3 GetWalkVector() => m_vWalkVec;

    /// <summary>Places the unit on a point of a floor, above which it keeps its own height.</summary>
    public override void SetPosition(Vector3 pos) => Node.Position = pos with { Y = pos.Y + m_fOffsetY };

    public override void CulcBlockPos(ref FacilityBlockPos pos) => TryGetStandingCell(GetPosition(), out pos);

    /// <summary>The cell of the floor below a point; unplaced outside the map.</summary>
    public static bool TryGetStandingCell(Vector3 vPos, out FacilityBlockPos sCell)
    {
        if (!MapManager.GetWorldPos2BlockPoint(vPos, out sCell))
            return false;
        sCell.y--;
        return true;
    }

    public void SetWalkVector(float x, float y, float z)
    {
        if (x == 0f || m_bfly)
            return;
        m_vWalkVec = new Vector3(x, y, z);
        _TurnModel();
    }

    public void SetWalkVector(float fFactor)
    {
        if (!m_bfly)
            m_vWalkVec *= fFactor;
        _TurnModel();
    }

    public void SetWalkSpeedUp(float fFactor)
    {
        if (fFactor == m_fWalkSpeedUp)
            return;
        m_fWalkSpeedUp = fFactor;

        // A unit that stands or falls has no speed to change, and would drift off its cell if given one.
        if (m_eThinkState is not (CharaThinkState.Attack or CharaThinkState.Fall or CharaThinkState.Wait))
            _SetSpeed(m_fWalksSpeed);
    }

    /// <summary>Units slow down on the higher floors.</summary>
    private void _SetSpeed(float fBase)
    {
        var fRowFactor = m_sBlockPos.y switch
        {
            < 3 => 1f,
            < 7 => 0.75f,
            _ => 0.5f,
        };
        var fSpeed = m_fWalkSpeedUp * (fBase * fRowFactor);
        m_fNowWalksSpeed = fSpeed is > 0f and < SlowestSpeed ? SlowestSpeed : fSpeed;
    }

    private void _TurnModel() => m_pCharacterRoot.Rotation = new Vector3(0f, m_vWalkVec.X < 0f ? 180f : 0f, 0f);

    private void _Move()
    {
        var vStep = m_vWalkVec * m_fNowWalksSpeed;
        vStep.Y -= m_fGravity;
        Node.Position += vStep;
    }

    private void _PlaceOnFloor(FacilityBlockPos sFloor) =>
        SetPosition(GetPosition() with { Y = MapManager.GetBlockPoint2WorldPos(sFloor).Y });

    private bool _IsAtDecisionPoint(out FacilityBlockPos sCell) =>
        MapManager.IsCharacterThinkingPos(GetPosition(), m_vWalkVec, m_sBlockPos, m_bThinkForce, out sCell);

    private void _StartWalk(FacilityBlockPos sGoal)
    {
        var iDirection = sGoal.x != m_sBlockPos.x
            ? Math.Sign(sGoal.x - m_sBlockPos.x)
            : Math.Sign(MapManager.GetBlockPoint2WorldPos(sGoal).X - Node.X);
        _SetSpeed(m_fWalksSpeed);
        SetWalkVector(iDirection, 0f, 0f);
        m_bThinkForce = true;
    }

    private void _StepWalk()
    {
        if (!_IsAtDecisionPoint(out var sCell))
            return;

        MapManager.FacilityTrapStartRequest(sCell, this);
        if (_CheckAttackObject())
        {
            m_vWalkVecBak = m_vWalkVec;
            SetAttackState();
        }
        else if (!IsSkyMode() && !MapManager.CheckBlock(sCell))
        {
            _FallThroughHole();
        }
        else if (m_bWorkerMode && _CheckNearAttackObject(_FindWorkAt(sCell)))
        {
            SetAttackState();
        }
        else
        {
            m_bThinkForce = false;
            m_sBlockPos = sCell;
            if (m_pCharaThinkBase.IsEndAction(sCell.x))
                _FinishAction();
        }
    }
}
