/*
 * Plans up to nine strikes when the hero fires, and the base class makes each in its own step: 5,
 * 15 or 25. The effect opens in the first step and is removed in step 151, which also ends the
 * skill.
 */
namespace Velmora.Game;

/// <summary>Water that spreads from the hero outwards and down, in three waves.</summary>
public sealed class SkillCascadeClass : ScheduledSkillClass
{
    private const int LingerSteps = 150;
    private const float MarkerHeight = -7f;

    private EffectBaseClass? m_pEffect;

    protected override void _Prepare()
    {
        _Schedule([(0, 0, 5)]);
        _Schedule([(2, 0, 15), (-2, 0, 15), (2, -1, 15), (-2, -1, 15)]);
        _Schedule([(4, 0, 25), (-4, 0, 25), (5, -2, 25), (-5, -2, 25)]);
        _ShowRange("07", _Above(m_sBlockPos, MarkerHeight));
    }

    protected override void _Step()
    {
        m_pEffect ??= _ShowEffect(EffectType.SkillCascade, _Above(m_sBlockPos), bAutoDestroy: false);
        _FireDueEvents();
        if (m_iFrame <= LingerSteps)
            return;
        m_pEffect.SetForceDestroy();
        SetEnd();
    }

    protected override void _Fire(FacilityBlockPos sCell)
    {
        _Strike([CellRun.Around(sCell, 1)]);
        // The count rises only after this call returns, so the sound plays with the first strike
        // alone.
        if (m_iEventCount == 0)
            _PlaySound(SE_LIST.EFFECT_SKILL_R);
    }
}
