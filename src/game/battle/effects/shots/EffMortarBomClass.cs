/*
 * Throws the shell upwards, works out the number of steps in advance and spreads the sideways
 * distance evenly over them. _Proc only counts those steps and then bursts on the cells recorded
 * at launch; it does not test for contact.
 */
namespace Velmora.Game;

/// <summary>The mortar's shell, thrown high to come down on the three cells where its target stood.</summary>
public sealed class EffMortarBomClass : EffAttackClass
{
    private const float LaunchSpeed = 4.5f;
    private const float Gravity = 0.3f;

    public int m_iFrame;
    public float m_fSpeedX;
    public float m_fSpeedY;
    public FacilityBlockPos m_vHitBlockPos;
    public Vector3 m_vHitPos;

    /// <summary>The steps of the flight, by a rough model of its rise and its fall.</summary>
    public int GetHitFrame()
    {
        var fHeight = GetPosition().Y;
        var iSteps = 0;
        // With LaunchSpeed 4.5 and Gravity 0.3 this takes about 15 steps and rises about 36; on
        // level ground the fall below adds about 16 steps.
        for (var fSpeed = 0f; fSpeed < m_fSpeedY; iSteps++)
        {
            fSpeed += Gravity;
            fHeight += fSpeed;
        }

        for (var fSpeed = 0f; fHeight >= m_vHitPos.Y; iSteps++)
        {
            fSpeed -= Gravity;
            fHeight += fSpeed;
        }

        return iSteps;
    }

    public override void _Proc()
    {
        m_fSpeedY -= Gravity;
        SetPosition(GetPosition() + new Vector3(m_fSpeedX, m_fSpeedY, 0f));
        if (++m_iFrame < m_iHitFrame)
            return;

        _HurtOtherSide(HitArea.Around(m_vHitBlockPos, iLeft: 1, iRight: 1), bGroundedOnly: true);
        _Show(EffectType.CannonSmoke, MapManager.GetBlockPoint2WorldPos(m_vHitBlockPos) with { Z = MarkDepth });
        _PlaySE(SE_LIST.EFFECT_SHELL);
        m_bForceDestroy = true;
    }

    protected override void _Launch()
    {
        m_vHitPos = m_pTarget.GetPosition();
        m_vHitBlockPos = HitArea.CellOf(m_pTarget);
        m_fSpeedY = LaunchSpeed;
        m_iFrame = 0;
        // GetHitFrame reads m_vHitPos and m_fSpeedY, so both must be set first. The rise alone
        // takes steps, so the division below is never by zero.
        m_iHitFrame = GetHitFrame();
        m_fSpeedX = (m_vHitPos.X - GetPosition().X) / m_iHitFrame;
    }
}
