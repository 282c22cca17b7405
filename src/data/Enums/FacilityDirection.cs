namespace TovrinV5.Data;

/// <summary>The side that a map object faces.</summary>
public enum FacilityDirection
{
    Both,
    Left,
    Right,
}
