namespace Velmora.Game;

// Falling, being thrown, and finding the feet again after the map has changed.
public partial class CharaBaseClass
{
    private const float FallStartGravity = 0.8f;
    private const float GravityGain = 0.25f;
    private const float GlideGravity = 0.5f;
    private const int HighLandingRows = 3;

    /// <summary>The height lost in each frame; negative while a thrown unit rises.</summary>
    public float m_fGravity;

    public FacilityBlockPos m_sFallEndPos;

    /// <summary>Thrown into the air.</summary>
    public bool m_bfly;

    /// <summary>Thrown by a spring trap, to fall through every floor.</summary>
    public bool m_bBottom;

    /// <summary>The landing damage plays the damage clip.</summary>
    public bool m_bFlyWait;

    /// <summary>The unit lands on the first ground that it meets.</summary>
    public bool m_bFlyEndPut;

    public float m_fFlyWalkSpeed;
    public int m_iFlyDamage;

    public void SetFallEndPos(FacilityBlockPos sCell) => m_sFallEndPos = sCell;
    public FacilityBlockPos GetFallEndPos() => m_sFallEndPos;
    public bool IsFlying() => m_bfly;
    public void SetFallBottom(bool bBottom) => m_bBottom = bBottom;
    public bool IsFallBottom() => m_bBottom;
    public void SetFlyingDamage(int iDamage, bool bDamageWait) => (m_iFlyDamage, m_bFlyWait) = (iDamage, bDamageWait);

    /// <summary>Drops the unit from a point onto a cell.</summary>
    public void InitFallState(Vector3 vPos, FacilityBlockPos sCell)
    {
        SetPosition(vPos);
        _StartFall(sCell);
    }

    /// <summary>Throws the unit; a negative gravity is upward.</summary>
    public void InitCharaFly(float fGravity, FacilityBlockPos sCell, float fWalkSpeed, bool bPutFlag)
    {
        (m_fGravity, m_fFlyWalkSpeed, m_bfly, m_bFlyEndPut) = (fGravity, fWalkSpeed, true, bPutFlag);
        pikOnAiRenewal();
        m_sFallEndPos = sCell;
        _SetSpeed(m_fFlyWalkSpeed);
    }

    /// <summary>Plans anew after the map has changed.</summary>
    public void pikOnAiRenewal()
    {
        m_pCharaThinkBase.DeleteAction();
        if (m_bBottom)
            return;

        var bFalling = m_eThinkState == CharaThinkState.Fall;
        if ((bFalling || IsStaircase() || !_HasBlockUnderfoot()) && _TryFallToNextFloor())
            return;

        // A walk begun in the air would keep the fall's gravity and sink through the floors.
        if (!bFalling)
            _Rethink();
    }

    /// <summary>Falls if the unit's block has been taken away.</summary>
    public void pikOnAiRenewalToFall()
    {
        if (_HasBlockUnderfoot())
            return;
        m_pCharaThinkBase.DeleteAction();
        _TryFallToNextFloor();
    }

    private bool _HasBlockUnderfoot() => MapManager.GetBlockPosToBlockType(m_sBlockPos) != FacilityType.None;

    private bool _FindLanding(bool bFlyType, out FacilityBlockPos sCell) =>
        MapManager.GetCharacterFallPos(GetPosition(), out sCell, bNoCheckZoc: true, bFlyType, bGimmickCheck: false);

    private bool _TryFallToNextFloor()
    {
        if (!_FindLanding(IsSkyMode(), out var sCell))
            return false;
        _StartFall(sCell);
        return true;
    }

    private void _FallThroughHole()
    {
        // With nothing below, the unit makes for the nearest ground beside it rather than for a cell off the map.
        if (!_FindLanding(m_bfly, out var sCell))
            _FindLanding(bFlyType: true, out sCell);
        InitFallState(GetPosition(), sCell);
    }

    private void _StartFall(FacilityBlockPos sCell)
    {
        m_sFallEndPos = sCell;
        m_fGravity = FallStartGravity;
        m_eThinkState = CharaThinkState.Fall;
        _StandStill();
    }

    private void _StepRise()
    {
        m_fGravity += GravityGain;
        if (m_fGravity >= 0f)
            m_eThinkState = CharaThinkState.Fall;
        _SetSpeed(m_fFlyWalkSpeed);
    }

    private void _StepFall()
    {
        var vFeet = GetPosition() with { Y = Node.Y - m_fOffsetY };
        if ((m_bFlyEndPut && !_MeetsGround(vFeet)) || MapManager.IsCharacterFalling(vFeet, m_sFallEndPos))
            m_fGravity = IsSkyMode() ? GlideGravity : m_fGravity + GravityGain;
        else
            _Land();
    }

    /// <summary>False over a gap; on ground, that becomes the end of the fall.</summary>
    private bool _MeetsGround(Vector3 vFeet)
    {
        if (!MapManager.GetWorldPos2BlockPoint(vFeet, out var sCell) || sCell.y > MapManager.TopRow)
            return true;
        if (MapManager.GetBlockPosToBlockType(sCell) == FacilityType.None)
            return false;
        m_sFallEndPos = sCell;
        if (sCell.y - m_sBlockPos.y >= HighLandingRows)
            m_sFallEndPos.y--;
        return true;
    }

    private void _Land()
    {
        SetWalkVector(m_vWalkVec.X > 0f ? 1f : -1f, 0f, m_vWalkVec.Z);
        var (bThrown, bOnFirstGround) = (m_bfly, m_bFlyEndPut);
        m_bBottom = m_bfly = m_bFlyEndPut = false;
        m_fGravity = 0f;
        _PlaceOnFloor(m_sFallEndPos);

        // The cell comes first: the direction of the next walk is reckoned from it.
        if (TryGetStandingCell(GetPosition(), out var sCell))
            m_sBlockPos = sCell;
        CorrectionIconSetting();
        if (bThrown)
        {
            AddDamage(m_iFlyDamage, m_bFlyWait, this, false);
            m_pCharaThinkBase.DeleteAction();
            _Rethink();
        }

        if (m_sBlockPos.x != m_sFallEndPos.x && !bOnFirstGround)
        {
            m_pCharaThinkBase.CreateWalk(m_sFallEndPos);
            SetThinkState();
        }
        else if (m_bWorkerMode)
        {
            m_eThinkState = CharaThinkState.WorkerInit;
        }
        else if (m_bSlimeWaitFlag)
        {
            _WaitToBeFound();
        }
        else if (!bThrown)
        {
            m_pCharaThinkBase.DeleteAction();
            _FinishAction();
        }

        _StartWaitingTask();
    }
}
