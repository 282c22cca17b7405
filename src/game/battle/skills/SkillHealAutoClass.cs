namespace Velmora.Game;

/// <summary>Heals the hero's side once a second, around the cell that the hero fired from.</summary>
public sealed class SkillHealAutoClass : SkillBaseClass
{
    private const int Reach = 2;

    private int m_iEndFrame;

    protected override SkillType PowerRow => SkillType.HealAuto;

    protected override void _Prepare() => m_iEndFrame = LevelItem.m_tTime * StepsPerSecond;

    protected override void _Step()
    {
        if (m_iFrame % StepsPerSecond == 0)
            _HealSide(m_eHeroMode, _Row(0, Reach), m_iAttackValue);
        if (m_iFrame >= m_iEndFrame)
            SetEnd();
    }
}
