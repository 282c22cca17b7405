namespace TovrinV5.Data;

/// <summary>The kind of device that a player plays on.</summary>
public enum PlatformType
{
    None,
    Android,
    Iphone,
    Vita,
}
