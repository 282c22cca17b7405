namespace TovrinV5.Data;

/// <summary>The temper of a unit kind.</summary>
public enum CharaPersonalityType
{
    None = 0,
    SearchAndKill = 1,
    Siege = 2,
    Work = 3,
    Max = 4,
}
