using SkiaSharp;

namespace Velmora.Engine;

/// <summary>What a visual draws with. Its drawing space is the node's own units with y pointing down, as in art files.</summary>
public readonly ref struct DrawContext
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly ref readonly Placement _placement;
    private readonly SKCanvas _canvas;

    internal DrawContext(SKCanvas canvas, ref readonly Placement placement, in Matrix3x2 view, float pixelsPerPoint)
    {
        _placement = ref placement;
        _canvas = canvas;
        PixelsPerPoint = pixelsPerPoint;
        var toPixels = placement.ToWorld * view;
        ToPixels = toPixels with { M21 = -toPixels.M21, M22 = -toPixels.M22 };
    }

    /// <summary>The canvas, with all that came before drawn on it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            Renderer.Batch.Flush();
            return _canvas;
        }
    }

    public ref readonly Placement Placement => ref _placement;

    /// <summary>From the drawing space to the canvas's pixels.</summary>
    public Matrix3x2 ToPixels { get; }

    /// <summary>The size of one logical screen unit on this canvas.</summary>
    public float PixelsPerPoint { get; }

    /// <summary>The size of one of the node's units on this canvas, along its longer axis.</summary>
    public float PixelsPerUnit =>
        MathF.Sqrt(MathF.Max(
            ToPixels.M11 * ToPixels.M11 + ToPixels.M12 * ToPixels.M12,
            ToPixels.M21 * ToPixels.M21 + ToPixels.M22 * ToPixels.M22));

    /// <summary>Puts the canvas into the drawing space. Call it before drawing on it.</summary>
    public void Begin() => Begin(Matrix3x2.Identity);

    /// <summary>Puts the canvas into a space within the drawing space.</summary>
    public void Begin(in Matrix3x2 inner)
    {
        var m = inner * ToPixels;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Whether any of a rectangle of the drawing space may lie on the screen.</summary>
    public bool MayShow(SKRect area)
    {
        var m = ToPixels;
        var center = Vector2.Transform(new Vector2(area.MidX, area.MidY), m);
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12) * area.Width)
            + Vector2.Abs(new Vector2(m.M21, m.M22) * area.Height)) / 2;
        return Renderer.Viewport.IntersectsWith(
            new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y));
    }

    /// <summary>The pixels, sharp enough for one art pixel to cover <paramref name="unitsPerArtPixel"/> units.</summary>
    public SKImage Raster(Picture picture, float unitsPerArtPixel, Palette? palette = null) =>
        picture.Raster(
            PixelsPerUnit * MathF.Abs(unitsPerArtPixel) / PixelsPerPoint, PixelsPerPoint, palette, mayStandIn: Renderer.Batch.IsActive);

    /// <summary>A shared paint that multiplies images by a colour and by the inherited opacity.</summary>
    public SKPaint ImagePaint(Color color, bool additive = false) =>
        ImagePaints.For(color with { A = color.A * Placement.Alpha }, additive);

    public void DrawImage(SKImage image, SKRect area, SKPaint paint) => Canvas.DrawImage(image, area, Smooth, paint);

    /// <summary>Draws a picture's <see cref="Raster"/>, or a part of it. It needs no <see cref="Begin()"/>.</summary>
    public void DrawArt(SKImage image, SKRect? source, SKRect area, Color color, bool additive = false) =>
        DrawArt(image, source, area, color, additive, Matrix3x2.Identity);

    /// <summary>The same, in a space within the drawing space.</summary>
    public void DrawArt(SKImage image, SKRect? source, SKRect area, Color color, bool additive, in Matrix3x2 inner)
    {
        var tint = (color with { A = color.A * Placement.Alpha }).ToSkia();
        if (Renderer.Batch.TryAdd(image, source, area, inner * ToPixels, tint, additive))
            return;
        Begin(inner);
        _canvas.DrawImage(image, source ?? SKRect.Create(image.Width, image.Height), area, Smooth, ImagePaint(color, additive));
    }
}
