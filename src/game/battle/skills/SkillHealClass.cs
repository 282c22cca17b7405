/*
 * Waits with its effect showing until step 31, then heals in a single pass over the units and
 * ends, without looking at any area.
 */
namespace Velmora.Game;

/// <summary>Heals every comrade of the hero that stands on the ground, anywhere on the map.</summary>
public sealed class SkillHealClass : SkillBaseClass
{
    private const int HealStep = 31;

    private EffectBaseClass? m_pEffectBaseClass;

    protected override SkillType PowerRow => SkillType.Heal;

    protected override void _Prepare() => _ShowRange("04", _Above(m_sBlockPos, 0f));

    protected override void _Step()
    {
        // An effect that runs out before the heal is opened again, with its sound.
        if (!m_pEffectBaseClass.IsAlive())
        {
            m_pEffectBaseClass = _ShowEffect(EffectType.SkillHeal, GetPosition());
            _PlaySound(SE_LIST.EFFECT_SKILL_H);
        }

        if (m_iFrame != HealStep)
            return;
        foreach (var pUnit in Units)
        {
            // The hero that fired the skill gets nothing from it.
            if (!pUnit.IsDead() && pUnit != m_pCharaBaseClass && pUnit.IsOnGround() && pUnit.m_eCharaMode == m_eHeroMode)
                _Heal(pUnit, m_iAttackValue);
        }

        SetEnd();
    }
}
