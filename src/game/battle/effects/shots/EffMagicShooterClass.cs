/*
 * Flies straight from a raised muzzle and bursts over cells chosen at launch, so a target that has
 * left them goes unhurt.
 */
namespace Velmora.Game;

/// <summary>The magic shooter's bolt, which hurts the units in three cells, falling ones too.</summary>
public sealed class EffMagicShooterClass : EffShotClass
{
    private const float MuzzleHeight = 6f;

    public FacilityBlockPos m_pEndBlockPos;

    public override void _Proc()
    {
        SetPosition(GetPosition() + m_vNormal * m_fSpeed);
        // The count rises before the test: with m_iHitFrame 5 it bursts on the fifth step, where
        // _StepArrives would wait for the sixth.
        if (++m_iFrame < m_iHitFrame)
            return;

        _HurtOtherSide(HitArea.Around(m_pEndBlockPos, iLeft: 1, iRight: 1), bGroundedOnly: false);
        _Show(EffectType.MagicThunder00, m_vEndPos, "04");
        _PlaySE(SE_LIST.EFFECT_SHOOT);
        m_bForceDestroy = true;
    }

    protected override void _Launch()
    {
        _Aim(GetPosition().Raised(MuzzleHeight), TargetMiddle);
        m_pEndBlockPos = HitArea.CellBelow(m_pTarget.GetPosition());
    }
}
