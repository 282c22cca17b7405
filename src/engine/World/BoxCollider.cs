namespace Velmora.Engine;

/// <summary>A box that a camera can pick. Its size is a fixed number, never measured from art.</summary>
public sealed class BoxCollider : Component
{
    [Setting] public Vector3 Center { get; set; }

    [Setting] public Vector3 Size { get; set; }

    public Vector3 Extents => Size / 2f;

    public Vector3 WorldCenter => Node.ToWorld(Center);
}
