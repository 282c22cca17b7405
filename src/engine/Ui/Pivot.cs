namespace Velmora.Engine;

/// <summary>One of the nine points of a rectangle, in reading order.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Where a <see cref="Pivot"/> lies.</summary>
public static class PivotExtensions
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Share(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
