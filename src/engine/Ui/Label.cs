using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Text in the UI, drawn left to right as it is given.</summary>
public sealed class Label : Widget
{
    private const float CaretWidth = 2;

    private static readonly SKPaint CaretPaint = new();
    private static int _language = 1;

    private readonly TextBlock _block = new();
    private string _text = "";
    private string _key = "";
    private int _translatedFor;

    /// <summary>Gives the text of a key. The game sets it; until then keys are shown as they are.</summary>
    public static Func<string, string> Translate
    {
        get;
        set
        {
            field = value;
            Retranslate();
        }
    } = key => key;

    /// <summary>Setting it drops the key.</summary>
    [Setting]
    public string Text
    {
        get
        {
            if (_key.Length > 0 && _translatedFor != _language)
                (_text, _translatedFor) = (Translate(_key), _language);
            return _text;
        }
        set
        {
            // A template with parameters for both leaves one of them empty.
            if (value == "" && _key.Length > 0 && Node.IsDetached)
                return;
            (_text, _key) = (value ?? "", "");
        }
    }

    [Setting]
    public string Key
    {
        get => _key;
        set => (_key, _translatedFor) = (value, 0);
    }

    /// <summary>Loaded when set, so that a template that names a missing font fails at its own line.</summary>
    [Setting] public string Font { get; set => field = Typeface.Require(value); } = Typeface.Title;

    [Setting] public float FontSize { get; set; } = 24;

    [Setting] public TextAlign Align { get; set; }

    [Setting] public Overflow Overflow { get; set; }

    /// <summary>The outline's width; zero for none.</summary>
    [Setting] public float Outline { get; set; }

    [Setting] public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>Whether each line runs from the top colour to the bottom one. Both multiply the widget's colour.</summary>
    [Setting] public bool Gradient { get; set; }

    [Setting] public Color GradientTop { get; set; } = Color.White;

    [Setting] public Color GradientBottom { get; set; } = Color.White;

    /// <summary>Added between letters.</summary>
    [Setting] public float Spacing { get; set; }

    /// <summary>Added between lines.</summary>
    [Setting] public float LineSpacing { get; set; }

    public float TextWidth => Layout.Width;

    public float TextHeight => Layout.Height;

    /// <summary>Whether the text, after any wrapping and shrinking, is larger than the box.</summary>
    public bool Overflows => !Layout.IsInsideBox;

    internal bool ShowsCaret { get; set; }

    internal TextLayout Layout =>
        _block.Arrange(Text, new TextFormat(Font, FontSize, Spacing, LineSpacing, Across, Overflow, Width, Height));

    protected override Vector2 OwnSize => new(TextWidth, TextHeight);

    private float Across => Align switch
    {
        TextAlign.Left => 0,
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1,
        _ => Pivot.Share().X,
    };

    /// <summary>Has every label look its key up again, after the texts have changed.</summary>
    public static void Retranslate() => _language++;

    protected internal override void Validate() => _ = Layout;

    protected internal override void OnDestroy() => _block.Dispose();

    protected internal override void Draw(in DrawContext context)
    {
        if (Color.A <= 0)
            return;

        var (box, layout) = (Box, Layout);
        var corner = new Vector2(
            box.Left + (box.Width - layout.Width) * Across, box.Top + (box.Height - layout.Height) * (1 - Pivot.Share().Y));
        var color = Color with { A = 1 };
        var ink = Gradient
            ? new TextInk(color * GradientTop, color * GradientBottom, Outline, OutlineColor)
            : new TextInk(color, color, Outline, OutlineColor);
        _block.Draw(context, corner, ink, Color.A);
        if (!ShowsCaret)
            return;

        var caret = corner + layout.End;
        CaretPaint.Color = Color.ToSkia();
        context.Begin();
        context.Canvas.DrawRect(caret.X, caret.Y - layout.Size / 2, CaretWidth, layout.Size, CaretPaint);
    }
}
