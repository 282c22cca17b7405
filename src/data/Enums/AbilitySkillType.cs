namespace TovrinV5.Data;

/// <summary>Ability skill of a hero.</summary>
public enum AbilitySkillType
{
    None = 0,
    Conquest_1 = 1,
    Conquest_2 = 2,
    Conquest_3 = 3,
    Max = 4,
}
