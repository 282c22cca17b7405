namespace Velmora.Engine;

/// <summary>A box that a camera can pick. Its size is a fixed number, never measured from art.</summary>
public sealed class BoxCollider : Component
{
    [Setting] public Vector3 Center { get; set; }

    [Setting] public Vector3 Size { get; set; }

    public Vector3 Extents => Size / 2f;

    public Vector3 WorldCenter => Node.ToWorld(Center);

    /// <summary>What the box covers. Without a size of its own, that is the node's clip or else its widget.</summary>
    public Area Area =>
        Size != Vector3.Zero ? Area.Around(Center.AsVector2(), Size.AsVector2())
        : Node.Find<Panel>() is { } panel && panel.Clip != Vector2.Zero ? Area.Around(panel.ClipCenter, panel.Clip)
        : Node.Find<Widget>()?.Bounds ?? default;
}
