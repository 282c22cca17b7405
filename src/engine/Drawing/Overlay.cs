namespace Velmora.Engine;

/// <summary>A colour laid over everything that is drawn.</summary>
public static class Overlay
{
    public static Color Color { get; set; }
}
