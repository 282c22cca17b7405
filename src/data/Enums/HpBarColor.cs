namespace TovrinV5.Data;

/// <summary>The colour of a hit-point gauge.</summary>
public enum HpBarColor
{
    Green,
    Blue,
    Red,
}
