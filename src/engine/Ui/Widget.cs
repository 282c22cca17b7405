using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A box in the UI. By itself it draws nothing; it gives a collider, an anchor or a list something to measure.</summary>
public class Widget : Visual
{
    /// <summary>Zero takes the width of what is shown.</summary>
    [Setting] public float Width { get; set; }

    /// <summary>Zero takes the height of what is shown.</summary>
    [Setting] public float Height { get; set; }

    [Setting]
    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The point of the box that stands on the node.</summary>
    [Setting] public Pivot Pivot { get; set; } = Pivot.Center;

    [Setting] public Color Color { get; set; } = Color.White;

    [Setting]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Within a panel, greater depths are drawn later. Unset, it is that of the widget above.</summary>
    [Setting] public int? Depth { get; set; }

    /// <summary>The box, in the node's units.</summary>
    public Area Bounds => Area.From(Pivot, new Vector2(Width > 0 ? Width : OwnSize.X, Height > 0 ? Height : OwnSize.Y));

    protected internal override bool IsWorldVisual => false;

    protected virtual Vector2 OwnSize => Vector2.Zero;

    /// <summary>The box in the drawing space, where y points down.</summary>
    private protected SKRect Box
    {
        get
        {
            var (min, max) = Bounds;
            return new SKRect(min.X, -max.Y, max.X, -min.Y);
        }
    }

    protected internal override void Place(ref Placement placement) => placement.Depth = Depth ?? placement.Depth;

    protected internal override void Draw(in DrawContext context) { }
}
