using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillSide
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>A picture in the UI, stretched over its box. Art with borders keeps them at their own size.</summary>
public sealed class Image : Widget
{
    private static readonly SKPaint SolidPaint = new();

    private string _sprite = "";
    private Picture? _picture;

    /// <summary>The name of art under "ui/"; empty for none, or when a picture was set instead.</summary>
    [Setting]
    public string Sprite
    {
        get => _sprite;
        set => (_picture, _sprite) = (Named(value), value);
    }

    [Setting]
    public Picture? Picture
    {
        get => _picture;
        set => (_picture, _sprite) = (value, value == _picture ? _sprite : "");
    }

    /// <summary>Fits the art into the box without distorting it.</summary>
    [Setting] public bool KeepAspect { get; set; }

    /// <summary>Paints the box in the widget's colour instead of showing art.</summary>
    [Setting] public bool Solid { get; set; }

    /// <summary>The share of the box that is drawn.</summary>
    [Setting] public float Fill { get; set; } = 1;

    [Setting] public FillSide FillFrom { get; set; }

    /// <summary>What a button shows in place of the picture while it is pressed or unavailable.</summary>
    internal Picture? StandIn { get; set; }

    protected override Vector2 OwnSize => Picture is null ? Vector2.Zero : new Vector2(Picture.Width, Picture.Height);

    internal static Picture? Named(string sprite) => sprite.Length == 0 ? null : Assets.Picture("ui/" + sprite);

    protected internal override void Draw(in DrawContext context)
    {
        var box = Box;
        if (Color.A <= 0 || Fill <= 0 || !context.MayShow(box))
            return;

        if (Solid)
            DrawSolid(context, box);
        else if ((StandIn ?? Picture) is not { } picture)
            return;
        else if (picture.Slice is { } borders && !KeepAspect)
            DrawSliced(context, picture, borders, box);
        else
            DrawStretched(context, picture, KeepAspect ? box.AspectFit(picture.Bounds.Size) : box);
    }

    private void DrawSolid(in DrawContext context, SKRect box)
    {
        SolidPaint.Color = (Color with { A = Color.A * context.Placement.Alpha }).ToSkia();
        context.Begin();
        context.Canvas.DrawRect(Filled(box), SolidPaint);
    }

    private void DrawStretched(in DrawContext context, Picture picture, SKRect box)
    {
        var image = context.Raster(picture, Math.Max(box.Width / picture.Width, box.Height / picture.Height));
        context.DrawArt(image, Filled(SKRect.Create(image.Width, image.Height)), Filled(box), Color);
    }

    private void DrawSliced(in DrawContext context, Picture picture, Vector4 borders, SKRect box)
    {
        var image = context.Raster(picture, 1);
        var pixels = new Vector2(image.Width / picture.Width, image.Height / picture.Height);
        var left = Math.Min(Maths.RoundToInt(borders.X * pixels.X), image.Width - 1);
        var top = Math.Min(Maths.RoundToInt(borders.Y * pixels.Y), image.Height - 1);
        var right = Math.Max(image.Width - Maths.RoundToInt(borders.Z * pixels.X), left + 1);
        var bottom = Math.Max(image.Height - Maths.RoundToInt(borders.W * pixels.Y), top + 1);

        // Borders are drawn a unit to an image pixel, so the canvas has to count in those.
        var area = Filled(box);
        context.Begin(Matrix3x2.CreateScale(Vector2.One / pixels));
        context.Canvas.DrawImageNinePatch(
            image,
            new SKRectI(left, top, right, bottom),
            new SKRect(area.Left * pixels.X, area.Top * pixels.Y, area.Right * pixels.X, area.Bottom * pixels.Y),
            SKFilterMode.Linear,
            context.ImagePaint(Color));
    }

    private SKRect Filled(SKRect whole)
    {
        var empty = 1 - Math.Min(Fill, 1);
        return FillFrom switch
        {
            FillSide.Left => whole with { Right = whole.Right - whole.Width * empty },
            FillSide.Right => whole with { Left = whole.Left + whole.Width * empty },
            FillSide.Top => whole with { Bottom = whole.Bottom - whole.Height * empty },
            _ => whole with { Top = whole.Top + whole.Height * empty },
        };
    }
}
