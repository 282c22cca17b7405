/*
 * Opens its effect in step 1, then strikes rows of three, five and three cells once, in step 10,
 * and ends there.
 */
namespace Velmora.Game;

/// <summary>One burst around the hero.</summary>
public sealed class SkillSonicClass : SkillBaseClass
{
    private const int HitStep = 10;

    protected override void _Prepare() => _ShowRange("01", _Above(m_sBlockPos));

    protected override void _Step()
    {
        if (m_iFrame == 1)
            _Open(EffectType.SkillSonic, SE_LIST.EFFECT_SKILL_B);
        if (m_iFrame < HitStep)
            return;
        _Strike([_Row(1, 1), _Row(0, 2), _Row(-1, 1)]);
        SetEnd();
    }
}
