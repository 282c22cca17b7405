/*
 * Interpolates one channel between its keys. The constructor refuses an empty or falling key list,
 * and At and LastStep rely on that. Outside the keys, the nearest end value holds.
 */
namespace Velmora.Engine;

/// <summary>One channel of one node over time. Each key is (step, value).</summary>
internal sealed class Curve
{
    private readonly Easing _easing;
    private readonly Vector2[] _keys;

    public Curve(string nodeName, Channel channel, Easing easing, Vector2[] keys)
    {
        // Equal steps pass, which allows a sudden jump between two values.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.X < pair.First.X))
            throw new FormatException("keys must be step:value pairs in rising order");
        (NodeName, Channel, _easing, _keys) = (nodeName, channel, easing, keys);
    }

    public enum Easing
    {
        Smooth,
        Linear,
        Hold,
    }

    public string NodeName { get; }

    public Channel Channel { get; }

    public float LastStep => _keys[^1].X;

    public float At(float step)
    {
        if (step <= _keys[0].X)
            return _keys[0].Y;
        for (var i = 1; i < _keys.Length; i++)
        {
            // Stops at the first key later than the step, so the divisor below stays above 0 even
            // where two keys share a step.
            if (step >= _keys[i].X)
                continue;
            var (from, to) = (_keys[i - 1], _keys[i]);
            var t = (step - from.X) / (to.X - from.X);
            // For keys (0, 0) and (10, 4), step 2.5 gives t = 0.25, smoothed to 0.15625, hence
            // 0.625.
            return Maths.Lerp(from.Y, to.Y, _easing switch { Easing.Linear => t, Easing.Hold => 0f, _ => t * t * (3f - 2f * t) });
        }

        return _keys[^1].Y;
    }
}
