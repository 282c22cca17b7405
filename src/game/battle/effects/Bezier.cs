namespace Velmora.Game;

/// <summary>A quadratic curve in the x-y plane, at the depth of its first point.</summary>
public readonly record struct Bezier(Vector3 p0, Vector3 p1, Vector3 p2)
{
    public Vector3 GetPointAtTime(float t)
    {
        var u = 1f - t;
        return (u * u * p0 + 2f * u * t * p1 + t * t * p2) with { Z = p0.Z };
    }
}
