/*
 * Numbers the hero skills from 1 to 11, between None and the bound Max.
 */
namespace TovrinV5.Data;

/// <summary>Active skill of a hero.</summary>
public enum SkillType
{
    None = 0,
    Sonic = 1,
    Storm = 2,
    Universe = 3,
    Heal = 4,
    HealAuto = 5,
    Processor = 6,
    Meteo = 7,
    Cascade = 8,
    Wind = 9,
    Grand = 10,
    Dead = 11,
    Max = 12,
}
