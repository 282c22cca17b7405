using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A picture in the world, standing on its node by the origin of its view box.</summary>
public sealed class Sprite : Visual
{
    public const float ArtPixelsPerUnit = 10f;

    private static readonly Vector4 Whole = new(0, 0, 1, 1);

    [Setting] public Picture? Picture { get; set; }

    /// <summary>In units; zero takes the art's own size.</summary>
    [Setting] public Vector2 Size { get; set; }

    /// <summary>Multiplies the art; alpha fades it.</summary>
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>Alpha is the tint's strength: 0 leaves the art as drawn.</summary>
    [Setting] public Color Tint { get; set; }

    /// <summary>Unset, the model's palette is used.</summary>
    [Setting] public Palette? Palette { get; set; }

    /// <summary>The part of the picture shown: x, y, width and height from 0 to 1, counted from the bottom left.</summary>
    [Setting] public Vector4 Region { get; set; } = Whole;

    /// <summary>Shifts the picture within its frame, in whole widths and heights, wrapping round.</summary>
    [Setting] public Vector2 Scroll { get; set; }

    [Setting] public bool Additive { get; set; }

    /// <summary>The rectangle that the picture covers, in the node's units with y pointing down.</summary>
    public SKRect Area
    {
        get
        {
            if (Picture is not { Bounds: var art })
                return SKRect.Empty;
            var scale = Size == Vector2.Zero
                ? new Vector2(Region.Z, Region.W) / ArtPixelsPerUnit
                : Size / new Vector2(art.Width, art.Height);
            return new SKRect(art.Left * scale.X, art.Top * scale.Y, art.Right * scale.X, art.Bottom * scale.Y);
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        var model = context.Placement.Model;
        var area = Area;
        if (Picture is null || model is { Enabled: false } || Color.A <= 0f || !context.MayShow(area))
            return;

        var color = Color * Tint.AsTint();
        if (model is not null)
            color *= model.Tint.AsTint() * model.Highlight.AsTint();
        var stretch = MathF.Min(area.Width / (Picture.Width * Region.Z), area.Height / (Picture.Height * Region.W));
        var image = context.Raster(Picture, stretch, Palette ?? model?.Palette);
        if (Scroll != Vector2.Zero)
            DrawScrolled(context, image, area, color);
        else
            context.DrawArt(image, Region == Whole ? null : SourceOf(image), area, color, Additive);
    }

    private SKRect SourceOf(SKImage image) => SKRect.Create(
        Region.X * image.Width, (1f - Region.Y - Region.W) * image.Height, Region.Z * image.Width, Region.W * image.Height);

    private void DrawScrolled(in DrawContext context, SKImage image, SKRect area, Color color)
    {
        var left = area.Left - (Scroll.X - MathF.Floor(Scroll.X)) * area.Width;
        var top = area.Top + (Scroll.Y - MathF.Floor(Scroll.Y) - 1f) * area.Height;
        context.Begin();
        context.Canvas.Save();
        context.Canvas.ClipRect(area);
        for (var tile = 0; tile < 4; tile++)
        {
            var place = SKRect.Create(left + tile % 2 * area.Width, top + tile / 2 * area.Height, area.Width, area.Height);
            context.DrawArt(image, SourceOf(image), place, color, Additive);
        }

        context.Canvas.Restore();
    }
}
