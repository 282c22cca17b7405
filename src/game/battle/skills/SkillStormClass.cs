namespace Velmora.Game;

/// <summary>A gale along the hero's whole row, from the left edge, a column to a step.</summary>
public sealed class SkillStormClass : SkillBaseClass
{
    private const int Columns = MapManager.m_iMapBlockWidthNum;
    private const int LingerSteps = 150;

    private EffectBaseClass? m_pEffect;

    protected override SkillType PowerRow => SkillType.Storm;

    protected override void _Prepare() => _ShowRange("02", _Above(m_sBlockPos));

    protected override void _Step()
    {
        m_pEffect ??= _Open(EffectType.SkillStorm, SE_LIST.EFFECT_SKILL_W, bAutoDestroy: false);
        if (m_iFrame <= Columns)
        {
            _Strike([CellRun.Around(m_sBlockPos with { x = m_iFrame - 1 }, 0)]);
        }
        else if (m_iFrame > Columns + LingerSteps)
        {
            m_pEffect.SetForceDestroy();
            SetEnd();
        }
    }
}
