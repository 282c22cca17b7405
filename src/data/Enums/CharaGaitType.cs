namespace TovrinV5.Data;

/// <summary>How a unit moves.</summary>
public enum CharaGaitType
{
    Normal = 0,
    Floating = 1,
    Fly = 2,
    Max = 3,
}
