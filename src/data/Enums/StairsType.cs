namespace TovrinV5.Data;

/// <summary>A way of walking a staircase.</summary>
public enum StairsType
{
    None,
    LeftUp,
    RightUp,
    LeftDown,
    RightDown,
}
