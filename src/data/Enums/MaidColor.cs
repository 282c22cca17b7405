namespace TovrinV5.Data;

/// <summary>The looks of the tutorial's first guide: five maids and the mascot.</summary>
public enum MaidColor
{
    Yellow = 0,
    Red = 1,
    Blue = 2,
    Green = 3,
    Purple = 4,
    Orrin = 5,
    Max = 6,
}
