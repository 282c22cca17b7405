namespace Velmora.Engine;

public sealed partial class Node
{
    private Vector3 _position;
    private Vector3 _rotation;
    private Vector3 _scale = Vector3.One;
    private Matrix3x2 _shape = Matrix3x2.Identity;

    public Vector3 Position { get => _position; set => _position = value; }

    public float X { get => _position.X; set => _position.X = value; }

    public float Y { get => _position.Y; set => _position.Y = value; }

    public float Z { get => _position.Z; set => _position.Z = value; }

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            _shape = Shape(_scale, _rotation);
        }
    }

    public Vector3 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            _shape = Shape(_scale, _rotation);
        }
    }

    public Vector3 WorldPosition
    {
        get => _parent?.ToWorld(_position) ?? _position;
        set => _position = _parent?.ToLocal(value) ?? value;
    }

    /// <summary>Maps this node's own x and y to its parent's.</summary>
    public Matrix3x2 LocalMatrix => _shape with { M31 = _position.X, M32 = _position.Y };

    public Matrix3x2 WorldMatrix => _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    /// <summary>The animator on this node, which poses its subtree just before it is drawn.</summary>
    internal Animator? Animator { get; set; }

    /// <summary>What a clip adds to this node's drawing; null unless a clip has named it.</summary>
    internal Pose? Pose { get; set; }

    public Vector3 ToWorld(Vector3 local)
    {
        for (var node = this; node is not null; node = node._parent)
            local = new Vector3(Vector2.Transform(local.AsVector2(), node.LocalMatrix), local.Z + node.Z);
        return local;
    }

    public Vector3 ToLocal(Vector3 world)
    {
        var origin = ToWorld(Vector3.Zero);
        var offset = world - origin;
        return Matrix3x2.Invert(WorldMatrix with { Translation = default }, out var inverse)
            ? new Vector3(Vector2.Transform(offset.AsVector2(), inverse), offset.Z)
            : offset;
    }

    internal Vector2 PointToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    internal Vector2 PointToLocal(Vector2 world) => ToLocal(new Vector3(world, 0f)).AsVector2();

    /// <summary>Scale, then the turn in the picture plane, then the squeeze of the turns out of it.</summary>
    internal static Matrix3x2 Shape(Vector3 scale, Vector3 degrees)
    {
        if (degrees == Vector3.Zero)
            return Matrix3x2.CreateScale(scale.X, scale.Y);

        // The half-turn forms are exact at right angles, so a mirror does not nudge positions.
        var (sin, cos) = float.SinCosPi(degrees.Z / 180f);
        var squeezeX = float.CosPi(degrees.Y / 180f);
        var squeezeY = float.CosPi(degrees.X / 180f);
        return new Matrix3x2(
            scale.X * cos * squeezeX, scale.X * sin * squeezeY,
            -scale.Y * sin * squeezeX, scale.Y * cos * squeezeY,
            0f, 0f);
    }

    internal Node CopyWithoutContents() => new()
    {
        Name = Name,
        Tag = Tag,
        Layer = Layer,
        _active = _active,
        _position = _position,
        _rotation = _rotation,
        _scale = _scale,
        _shape = _shape,
    };
}
