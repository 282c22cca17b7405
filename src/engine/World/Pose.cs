/*
 * Gathers channel values and lays them over a node's own placement. Offsets and angles sum from 0,
 * while scales and alpha multiply from 1. Rest must come before a fresh round of Add, or the
 * earlier values stay in the result.
 */
namespace Velmora.Engine;

/// <summary>What a clip adds to a node's rest placement. It changes the drawing only, so no game rule can depend on it.</summary>
internal sealed class Pose
{
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private float _turn;
    private float _flip;

    public float Alpha { get; private set; } = 1f;

    /// <summary>
    /// The value that leaves Add without effect; a new multiplying channel must be listed here.
    /// </summary>
    public static float RestValue(Channel channel) =>
        channel is Channel.Sx or Channel.Sy or Channel.Scale or Channel.Alpha ? 1 : 0;

    public void Rest()
    {
        _offset = Vector2.Zero;
        _scale = Vector2.One;
        _turn = _flip = 0f;
        Alpha = 1f;
    }

    public void Add(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X: _offset.X += value; break;
            case Channel.Y: _offset.Y += value; break;
            case Channel.Rot: _turn += value; break;
            case Channel.Flip: _flip += value; break;
            case Channel.Sx: _scale.X *= value; break;
            case Channel.Sy: _scale.Y *= value; break;
            // Scales both axes on top of Sx and Sy: Sx 2 with Scale 3 gives 6 across and 3 up.
            case Channel.Scale: _scale *= value; break;
            case Channel.Alpha: Alpha *= value; break;
        }
    }

    /// <summary>
    /// The translation is set after shaping, so the offset is neither scaled nor turned by this
    /// node.
    /// </summary>
    public Matrix3x2 Matrix(Node node) =>
        Node.Shape(node.Scale * new Vector3(_scale, 1f), node.Rotation + new Vector3(0f, _flip, _turn))
            with
        { M31 = node.X + _offset.X, M32 = node.Y + _offset.Y };
}

/// <summary>
/// Clip parses track attributes into these names, so renaming one breaks content that uses it.
/// </summary>
internal enum Channel
{
    X,
    Y,
    Rot,
    Flip,
    Sx,
    Sy,
    Scale,
    Alpha,
}
