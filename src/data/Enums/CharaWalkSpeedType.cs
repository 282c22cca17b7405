namespace TovrinV5.Data;

/// <summary>How fast a unit moves.</summary>
public enum CharaWalkSpeedType
{
    VeryFast = 0,
    Fast = 1,
    Normal = 2,
    Slow = 3,
    VerySlow = 4,
}
