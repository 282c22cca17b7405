/*
 * Holds a rectangle as two opposite corners and works out size, centre and pivot points from them
 * on demand.
 */
namespace Velmora.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The area of a size whose pivot lies at the origin.</summary>
    public static Area From(Pivot pivot, Vector2 size) => new(-size * pivot.Share(), size * (Vector2.One - pivot.Share()));

    public Vector2 At(Pivot pivot) => Min + Size * pivot.Share();

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Null leaves this area unchanged, so a running union can start from null.
    /// </summary>
    public Area Union(Area? other) => other is { } area ? new(Vector2.Min(Min, area.Min), Vector2.Max(Max, area.Max)) : this;

    public Area Transformed(Matrix3x2 matrix)
    {
        var (a, b) = (Vector2.Transform(Min, matrix), Vector2.Transform(Max, matrix));
        // A mirroring matrix swaps the corners, so they are sorted again: (0, 0) to (2, 1) flipped
        // in x gives (-2, 0) to (0, 1).
        return new Area(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
