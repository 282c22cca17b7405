using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Where and how a node is drawn and picked: all that it inherits from the nodes above it.</summary>
public struct Placement
{
    internal static readonly Placement Top = new() { ToWorld = Matrix3x2.Identity, Alpha = 1f };

    /// <summary>From the node's own units to world units, or to UI units below a <see cref="UiRoot"/>.</summary>
    public Matrix3x2 ToWorld;
    public float Z;
    public float Alpha;
    public bool IsUi;
    public int PanelDepth;
    public int Depth;

    /// <summary>The part of the UI that shows, in UI units (Top is the lower y); null for all of it.</summary>
    public SKRect? Clip;
    public Model? Model;
    public Particles? Particles;

    /// <summary>The placement of a node at rest, whatever a clip does to its drawing.</summary>
    public static Placement Of(Node node)
    {
        var placement = node.Parent is { } parent ? Of(parent) : Top;
        placement.Enter(node, node.LocalMatrix);
        return placement;
    }

    public readonly bool IsClippedAt(Vector2 point) => Clip is { } clip && !clip.Contains(point.X, point.Y);

    /// <summary>Whether a world or UI point lies in a box of the node's own units, and is not clipped away.</summary>
    public readonly bool Covers(Vector2 point, Vector2 center, Vector2 size)
    {
        if (IsClippedAt(point) || !Matrix3x2.Invert(ToWorld, out var toLocal))
            return false;
        var distance = Vector2.Abs(Vector2.Transform(point, toLocal) - center) * 2f;
        return distance.X <= MathF.Abs(size.X) && distance.Y <= MathF.Abs(size.Y);
    }

    /// <summary>Steps from the parent's placement down to <paramref name="node"/>'s.</summary>
    internal void Enter(Node node, in Matrix3x2 local)
    {
        ToWorld = local * ToWorld;
        Z += node.Z;
        foreach (var component in node.ComponentList)
            component.Place(ref this);
    }
}
