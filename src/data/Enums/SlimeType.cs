namespace TovrinV5.Data;

/// <summary>Colour of a slime.</summary>
public enum SlimeType
{
    Blue = 0,
    Red = 1,
    Gold = 2,
    Max = 3,
}
