using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Keeps a text's layout, and an image of it at the scale it is shown at. Unchanged text costs one image draw, however it is
/// outlined or coloured, and fades as a whole without its outline showing through.
/// </summary>
internal sealed class TextBlock : IDisposable
{
    // Accents, Arabic tails and the like reach beyond their line by up to this share of the font size.
    private const float Overhang = 0.3f;
    private const float CapHeight = 0.7f;
    private const float LongestImageSide = 4096;

    // While the scale keeps changing (a zoom, a tween), the image is stretched within these bounds instead of redrawn.
    private const float LeastStretch = 0.5f;
    private const float MostStretch = 1.3f;
    private const float SameScale = 0.002f;

    private string _text = "";
    private TextFormat _format;
    private TextLayout? _layout;
    private SKImage? _image;
    private TextInk _imageInk;
    private float _imageScale;
    private float _lastScale;

    public TextLayout Arrange(string newText, in TextFormat newFormat)
    {
        if (_layout is null || newText != _text || newFormat != _format)
        {
            (_text, _format) = (newText, newFormat);
            _layout = new TextLayout(_text, _format);
            Dispose();
        }

        return _layout;
    }

    /// <summary>Draws the text as last arranged from its top-left corner, scaled by <paramref name="unit"/>.</summary>
    public void Draw(in DrawContext context, Vector2 corner, in TextInk ink, float alpha, float unit = 1)
    {
        if (_layout is null || _layout.Width <= 0)
            return;

        var margin = ink.Outline + _layout.Size * Overhang;
        var size = new Vector2(_layout.Width, _layout.Height) + new Vector2(2 * margin);
        var origin = (corner - new Vector2(margin)) * unit;
        var scale = Math.Min(context.PixelsPerUnit * unit, LongestImageSide / Math.Max(size.X, size.Y));
        if (scale <= 0 || !context.MayShow(SKRect.Create(origin.X, origin.Y, size.X * unit, size.Y * unit)))
            return;

        if (_image is null || ink != _imageInk || NeedsRedrawAt(scale))
        {
            Dispose();
            (_image, _imageInk, _imageScale) = (Paint(_layout, ink, size, margin, scale), ink, scale);
        }

        _lastScale = scale;
        var imageSpace = Matrix3x2.CreateScale(unit / _imageScale) * Matrix3x2.CreateTranslation(origin);
        var toPixels = imageSpace * context.ToPixels;
        var area = SKRect.Create(_image.Width, _image.Height);
        if (IsSame(toPixels.M11, 1) && IsSame(toPixels.M22, 1))
        {
            // On whole pixels the letters stay sharp.
            context.Canvas.ResetMatrix();
            area.Offset(MathF.Round(toPixels.M31), MathF.Round(toPixels.M32));
        }
        else
        {
            context.Begin(imageSpace);
        }

        context.DrawImage(_image, area, context.ImagePaint(Color.White with { A = alpha }));
    }

    /// <summary>Frees the image; the next draw makes a new one.</summary>
    public void Dispose()
    {
        _image?.Dispose();
        _image = null;
    }

    private static bool IsSame(float a, float b) => Math.Abs(a / b - 1) < SameScale;

    private bool NeedsRedrawAt(float scale) =>
        !IsSame(scale, _imageScale) && (scale == _lastScale || scale / _imageScale is < LeastStretch or > MostStretch);

    private static SKImage Paint(TextLayout layout, TextInk ink, Vector2 size, float margin, float scale)
    {
        var info = new SKImageInfo((int)(size.X * scale) + 1, (int)(size.Y * scale) + 1);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * ink.Outline };
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Translate(margin, margin);

        if (ink.Outline > 0)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, ink.OutlineColor.ToSkia());
            PaintLines(canvas, layout, paint);
        }

        SKColor[] colors = [ink.Top.ToSkia(), ink.Bottom.ToSkia()];
        using var gradient = ink.Top == ink.Bottom
            ? null
            : SKShader.CreateLinearGradient(new(0, -layout.Size * CapHeight), default, colors, SKShaderTileMode.Clamp);
        (paint.Style, paint.Color, paint.Shader) = (SKPaintStyle.Fill, colors[0], gradient);
        PaintLines(canvas, layout, paint);
        return surface.Snapshot();
    }

    private static void PaintLines(SKCanvas canvas, TextLayout layout, SKPaint paint)
    {
        using var builder = new SKTextBlobBuilder();
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var x = layout.StartOf(line);
            foreach (var glyph in layout.Lines[line])
            {
                builder.AddHorizontalRun([glyph.Id], glyph.Face.AtSize(layout.Size), [x], 0);
                x += layout.AdvanceOf(glyph);
            }

            using var blob = builder.Build();
            if (blob is null)
                continue;

            // The gradient is laid out around a baseline at y = 0.
            canvas.Save();
            canvas.Translate(0, layout.BaselineOf(line));
            canvas.DrawText(blob, 0, 0, paint);
            canvas.Restore();
        }
    }
}
