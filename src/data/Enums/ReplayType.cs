namespace TovrinV5.Data;

/// <summary>The side that a replay is watched from.</summary>
public enum ReplayType
{
    None = 0,
    Defence = 1,
    Offence = 2,
    Max = 3,
}
