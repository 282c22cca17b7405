namespace TovrinV5.Data;

/// <summary>The marker of the side that a figure fights for.</summary>
public enum IconType
{
    Offence,
    Defence,
    Max,
}
