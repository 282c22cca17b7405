namespace Velmora.Engine;

/// <summary>What a label does with text that is larger than its box.</summary>
public enum Overflow
{
    /// <summary>Wraps if the box has a height, and makes the letters smaller until the text fits.</summary>
    Shrink,

    /// <summary>Wraps at the box's width and takes as many lines as it needs.</summary>
    Wrap,

    /// <summary>Ignores the box.</summary>
    None,
}

/// <summary>Where lines stand across a label; <see cref="Auto"/> follows its pivot.</summary>
public enum TextAlign
{
    Auto,
    Left,
    Center,
    Right,
}

/// <summary>What decides where glyphs go. A width or height of zero is no limit; Across is 0 (left) to 1 (right).</summary>
internal readonly record struct TextFormat(
    string Font,
    float Size,
    float Spacing = 0,
    float LineSpacing = 0,
    float Across = 0,
    Overflow Overflow = Overflow.None,
    float Width = 0,
    float Height = 0);
