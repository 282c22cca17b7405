namespace Velmora.Game;

/// <summary>The mascot hero, who fights as the valkyrie does, never gains a level and casts a skill drawn by lot.</summary>
public sealed class orrin : valkyrie
{
    private const int GreaterSkillLevel = 4;

    private static readonly SkillType[] s_eSkills =
        [SkillType.Sonic, SkillType.Storm, SkillType.Universe, SkillType.Heal, SkillType.Processor];

    private static readonly SkillType[] s_eGreaterSkills =
        [SkillType.Meteo, SkillType.Cascade, SkillType.Wind, SkillType.Grand, SkillType.Dead];

    public override void ChangeModelColor(int iLevel) { }

    public override SkillType _GetHeroSkillType()
    {
        var eSkills = m_iLevel < GreaterSkillLevel ? s_eSkills : s_eGreaterSkills;
        return eSkills[GlobalVariable.GetRandom(0, eSkills.Length)];
    }
}
