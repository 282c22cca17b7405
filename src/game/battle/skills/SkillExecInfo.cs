namespace Velmora.Game;

/// <summary>One skill in progress.</summary>
public sealed class SkillExecInfo : CastExecInfo
{
    public const int OpeningSteps = 30;

    /// <summary>Null once the skill has ended.</summary>
    public SkillBaseClass? m_pSkill;

    /// <summary>A skill without an opening circle starts at once.</summary>
    public SkillExecInfo(SkillBaseClass pSkill, EffectBaseClass? pEffect) =>
        (m_pSkill, m_pFirstEffect, m_iFirstEffectCount) = (pSkill, pEffect, pEffect == null ? 0 : OpeningSteps);

    protected override CastBaseClass? Cast => m_pSkill;

    protected override void _Finish()
    {
        m_pSkill = null;
        SkillManager.ReleaseEffect(this);
    }
}
