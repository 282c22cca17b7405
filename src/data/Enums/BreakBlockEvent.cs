namespace TovrinV5.Data;

/// <summary>The phase of a row collapse.</summary>
public enum BreakBlockEvent
{
    None,
    Start,
    Shake,
    Waiting,
    End,
}
