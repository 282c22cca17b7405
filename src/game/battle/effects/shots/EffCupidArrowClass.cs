/*
 * Flies a curve to the place where the target's middle was at launch, taking the trail along on
 * each step. The damage goes to the target itself, so it lands even if the target has since moved
 * away.
 */
namespace Velmora.Game;

/// <summary>The archer's arrow, which flies on an arc and always hits.</summary>
public sealed class EffCupidArrowClass : EffArcShotClass
{
    private const float Lift = 1f / 3f;
    private const float MarkHeightShare = 0.75f;

    /// <summary>The trail that flies with the arrow.</summary>
    public EffectBaseClass? m_pAddEffect;

    public void AddEffect(EffectType eType) => m_pAddEffect = _Show(eType, GetPosition());

    public override void _Proc()
    {
        m_iHitFrame = _CountSteps(m_vEndPos);
        _FlyTo(_NextArcPoint());
        if (m_pAddEffect.IsAlive())
            m_pAddEffect.SetPosition(GetPosition());
        if (_StepArrives())
            _Hit();
    }

    protected override void _Launch()
    {
        _AimArc(GetPosition(), TargetMiddle, Lift);
        _Head(m_vNormal);
    }

    private void _Hit()
    {
        m_bForceDestroy = true;
        // Unlike _Hurt, this names the caster as the attacker.
        m_pTarget.AddDamage(m_iAddDamage, false, m_pParentChara, false);
        (m_pTarget as FacilityBaseClass)?.GetResource(m_iAddDamage);
        // A target 4 high is marked 3 above its position; a dead one gets no mark, only the sound.
        if (!m_pTarget.IsDead())
        {
            var vMark = m_pTarget.GetPosition().Raised(m_pTarget.m_vSize.Y * MarkHeightShare);
            _Show(GetHitMark(m_pTarget), vMark with { Z = MarkDepth });
        }

        m_pAddEffect?.SetForceDestroy();
        _PlaySE(SE_LIST.ACTION_ARCHER_B);
    }
}
