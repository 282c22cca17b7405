using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A layer of the UI that can fade and clip all that lies below it. Disabling it hides all that.</summary>
public sealed class Panel : Component
{
    /// <summary>Panels of greater depth are drawn over lesser ones. Unset, it is that of the panel above.</summary>
    [Setting] public int? Depth { get; set; }

    [Setting] public float Alpha { get; set; } = 1f;

    /// <summary>The size of the area that shows; zero clips nothing.</summary>
    [Setting] public Vector2 Clip { get; set; }

    [Setting] public Vector2 ClipCenter { get; set; }

    protected internal override void Place(ref Placement placement)
    {
        placement.PanelDepth = Depth ?? placement.PanelDepth;
        placement.Alpha *= Enabled ? Alpha : 0f;
        if (Clip == Vector2.Zero)
            return;
        var a = Vector2.Transform(ClipCenter - Clip / 2, placement.ToWorld);
        var b = Vector2.Transform(ClipCenter + Clip / 2, placement.ToWorld);
        var area = new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
        placement.Clip = placement.Clip is { } outer ? SKRect.Intersect(outer, area) : area;
    }
}
