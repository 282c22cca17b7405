using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Fits the logical screen into a window of any shape, centred at the largest scale, and paints the bars around it.</summary>
public static class Letterbox
{
    private static SKImage? _bars;
    private static (int Width, int Height, Action<SKCanvas, SKRect, SKRect>? By) _barsKey;

    /// <summary>
    /// Paints the whole window, given the canvas, the window and where the screen will go; the screen is drawn over it.
    /// Without one the bars are black.
    /// </summary>
    public static Action<SKCanvas, SKRect, SKRect>? Bars { get; set; }

    /// <summary>Where the screen goes in a window of this many pixels. Whole pixels, so that the edge of the picture is sharp.</summary>
    public static SKRect Fit(int width, int height)
    {
        var scale = MathF.Min((float)width / Screen.Width, (float)height / Screen.Height);
        var size = new SKSize(MathF.Max(1, MathF.Round(Screen.Width * scale)), MathF.Max(1, MathF.Round(Screen.Height * scale)));
        return SKRect.Create(new SKPoint(MathF.Floor((width - size.Width) / 2), MathF.Floor((height - size.Height) / 2)), size);
    }

    /// <summary>Draws the window: the bars, then the screen in its frame.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        var frame = Fit(width, height);
        DrawBars(canvas, width, height, frame);
        canvas.Save();
        canvas.ClipRect(frame);
        canvas.Translate(frame.Left, frame.Top);
        canvas.Scale(frame.Width / Screen.Width, frame.Height / Screen.Height);
        Renderer.Draw(canvas);
        canvas.Restore();
    }

    // The bars only change with the window's size, so they are painted once and kept as a picture.
    private static void DrawBars(SKCanvas canvas, int width, int height, SKRect frame)
    {
        var bars = Bars;
        if (bars is null || frame == SKRect.Create(width, height))
        {
            canvas.Clear(SKColors.Black);
            return;
        }

        if (_bars is null || _barsKey != (width, height, bars))
        {
            _bars?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Black);
            bars(surface.Canvas, SKRect.Create(width, height), frame);
            (_bars, _barsKey) = (surface.Snapshot(), (width, height, bars));
        }

        canvas.DrawImage(_bars, 0, 0, SKSamplingOptions.Default);
    }
}
