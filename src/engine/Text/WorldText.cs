namespace Velmora.Engine;

/// <summary>Text among the sprites, measured in world units.</summary>
public sealed class WorldText : Visual
{
    // Glyphs are laid out at this size and scaled, since fonts are not made to be two units high.
    private const float LayoutSize = 32;

    private readonly TextBlock _block = new();

    [Setting] public string Text { get; set; } = "";

    /// <summary>Loaded when set, so that a template that names a missing font fails at its own line.</summary>
    [Setting] public string Font { get; set => field = Typeface.Require(value); } = Typeface.Title;

    [Setting] public float FontSize { get; set; } = 2;

    [Setting] public Pivot Pivot { get; set; } = Pivot.Center;

    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>The outline's width, as a share of the font size.</summary>
    [Setting] public float Outline { get; set; } = 0.12f;

    [Setting] public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>In the node's units; valid as soon as the text is set.</summary>
    public float Width => Layout.Width * FontSize / LayoutSize;

    public float Height => Layout.Height * FontSize / LayoutSize;

    private TextLayout Layout => _block.Arrange(Text, new TextFormat(Font, LayoutSize, Across: Pivot.Share().X));

    protected internal override void Validate() => _ = Layout;

    protected internal override void OnDestroy() => _block.Dispose();

    protected internal override void Draw(in DrawContext context)
    {
        if (Color.A <= 0)
            return;

        var area = Area.From(Pivot, new Vector2(Layout.Width, Layout.Height));
        var color = Color with { A = 1 };
        var ink = new TextInk(color, color, Outline * LayoutSize, OutlineColor);
        _block.Draw(context, new Vector2(area.Min.X, -area.Max.Y), ink, Color.A, FontSize / LayoutSize);
    }
}
