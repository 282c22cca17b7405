namespace TovrinV5.Data;

/// <summary>The hero buff of a special decoration.</summary>
public enum SpecialDecoType
{
    None = 0,
    HeroTimeUp = 1,
    HeroSkillUp = 2,
    HeroRankUp = 3,
    Max = 4,
}
