namespace Velmora.Game;

/// <summary>Distances and directions in the x-y plane, where all fighting happens. z is only the drawing order.</summary>
public static class Plane2D
{
    public static float DistanceSquared(Vector3 vFrom, Vector3 vTo) =>
        (vTo.X - vFrom.X) * (vTo.X - vFrom.X) + (vTo.Y - vFrom.Y) * (vTo.Y - vFrom.Y);

    public static float Distance(Vector3 vFrom, Vector3 vTo) => MathF.Sqrt(DistanceSquared(vFrom, vTo));

    /// <summary>The unit direction; to the right when both points are the same.</summary>
    public static Vector3 Direction(Vector3 vFrom, Vector3 vTo) =>
        Distance(vFrom, vTo) is > 0f and var fLength ? (vTo - vFrom) with { Z = 0f } / fLength : Vector3.UnitX;

    public static Vector3 Raised(this Vector3 vPos, float fHeight) => vPos with { Y = vPos.Y + fHeight };
}
