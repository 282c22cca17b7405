namespace Velmora.Game;

/// <summary>The two axes of a stick.</summary>
public struct StickParam
{
    public float XAxis;
    public float YAxis;

    public void Clear() => this = default;
}
