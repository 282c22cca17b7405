/*
 * Lays out text once, in the constructor, and then answers where each line and glyph goes. Glyphs
 * are looked up a single time; Arrange breaks them into lines at a given size and is repeated with
 * smaller sizes while shrinking is allowed and the result does not fit. Lines, Size, Width and
 * _brokeWord therefore describe the latest attempt. Arabic must arrive already shaped, with its
 * first letter at the right end.
 */
namespace Velmora.Engine;

/// <summary>A text broken into lines at the size that fits its box. Lengths run from the top-left corner, y down.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    // Puts the middle of a capital letter in the middle of its line.
    private const float Baseline = 0.95f;
    private const float SmallestSize = 6;
    private const float ShrinkStep = 0.96f;
    /// <summary>
    /// Absorbs rounding in summed advances, which could otherwise wrap or shrink text that just
    /// fits.
    /// </summary>
    private const float Tolerance = 0.01f;

    private readonly TextFormat _format;
    /// <summary>
    /// Set by EndOfLine and cleared by each Arrange; it forces another shrink step even if the
    /// lines fit the box.
    /// </summary>
    private bool _brokeWord;

    public TextLayout(string text, TextFormat format)
    {
        _format = format;
        var face = Typeface.Named(_format.Font);
        var paragraphs = text.Split('\n').Select(paragraph => ToGlyphs(paragraph, face)).ToList();

        Arrange(paragraphs, _format.Size);
        // A size of 40 goes to 38.4, then 36.86, and so on. Math.Max lands exactly on the smallest
        // size, which ends the loop.
        while (_format.Overflow == Overflow.Shrink && (_brokeWord || !IsInsideBox) && Size > SmallestSize)
            Arrange(paragraphs, Math.Max(SmallestSize, Size * ShrinkStep));

        var last = Lines.Count - 1;
        // Right-to-left text grows leftwards, so its next letter goes at the line's left edge.
        var written = IsRightToLeft(Lines[last]) ? 0 : Measure(Lines[last]);
        End = new Vector2(StartOf(last) + written, Height - Size * LineHeight / 2);
    }

    public List<Glyph[]> Lines { get; } = [];

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; private set; }

    public float Width { get; private set; }

    public float Height => (Lines.Count - 1) * Pitch + Size * LineHeight;

    /// <summary>The air above the first line and below the last need not fit.</summary>
    public bool IsInsideBox =>
        (_format.Width <= 0 || Width <= _format.Width + Tolerance)
        && (_format.Height <= 0 || (Lines.Count - 1) * Pitch + Size <= _format.Height + Tolerance);

    /// <summary>Where the next letter would go, half way up its line.</summary>
    public Vector2 End { get; private set; }

    /// <summary>
    /// Extra spacing shrinks with the letters: at half the format's size, half of LineSpacing is
    /// added.
    /// </summary>
    private float Pitch => Size * LineHeight + _format.LineSpacing * Size / _format.Size;

    private float Spacing => _format.Spacing * Size / _format.Size;

    /// <summary>
    /// Shrinking text without a height limit stays on one line per paragraph and only gets smaller.
    /// </summary>
    private bool Wraps =>
        _format.Width > 0 && (_format.Overflow == Overflow.Wrap || (_format.Overflow == Overflow.Shrink && _format.Height > 0));

    public float BaselineOf(int line) => line * Pitch + Size * Baseline;

    /// <summary>
    /// With Across at 0.5, a line of 120 in a width of 200 starts at 40.
    /// </summary>
    public float StartOf(int line) => (Width - Measure(Lines[line])) * _format.Across;

    /// <summary>
    /// Spacing would pull joined Arabic letters apart.
    /// </summary>
    public float AdvanceOf(Glyph glyph) => glyph.Advance * Size + (glyph.IsRightToLeft ? 0 : Spacing);

    /// <summary>
    /// Tabs become blanks before the filter, which would drop them along with other control
    /// characters such as a carriage return.
    /// </summary>
    private static Glyph[] ToGlyphs(string paragraph, Typeface face) =>
        [.. paragraph.Replace('\t', ' ').EnumerateRunes()
            .Where(rune => rune.Value >= ' ')
            .Select(rune => face.GlyphOf(rune.Value))];

    /// <summary>
    /// No spacing follows the last glyph, so it does not push a centred or right-aligned line off
    /// its place.
    /// </summary>
    private float Measure(Glyph[] line) =>
        line.Length == 0 ? 0 : line[..^1].Sum(AdvanceOf) + line[^1].Advance * Size;

    private void Arrange(List<Glyph[]> paragraphs, float size)
    {
        Size = size;
        _brokeWord = false;
        Lines.Clear();
        foreach (var paragraph in paragraphs)
        {
            if (!Wraps || Measure(paragraph) <= _format.Width + Tolerance)
                Lines.Add(paragraph);
            else if (IsRightToLeft(paragraph))
                Lines.AddRange(Wrap(Reversed(paragraph)).Select(Reversed)); // Shaped Arabic begins at its right end.
            else
                Lines.AddRange(Wrap(paragraph));
        }

        Width = Lines.Max(Measure);
    }

    /// <summary>
    /// Digits and punctuation count for neither side; a tie is left-to-right.
    /// </summary>
    private static bool IsRightToLeft(Glyph[] glyphs) =>
        glyphs.Count(glyph => glyph.IsRightToLeft) > glyphs.Count(glyph => glyph.IsLatin);

    private static Glyph[] Reversed(Glyph[] glyphs) => [.. Enumerable.Reverse(glyphs)];

    /// <summary>
    /// Blanks at a line's end are cut from it but still consumed, so the next line does not begin
    /// with them.
    /// </summary>
    private IEnumerable<Glyph[]> Wrap(Glyph[] paragraph)
    {
        for (var start = 0; start < paragraph.Length;)
        {
            var end = EndOfLine(paragraph, start);
            var lastLetter = end;
            while (lastLetter > start && paragraph[lastLetter - 1].IsBlank)
                lastLetter--;
            yield return paragraph[start..lastLetter];
            start = end;
        }
    }

    /// <summary>
    /// Returns the index after the line's last glyph, at least start + 1, so Wrap always advances.
    /// Blanks may hang past the width. With advances of 5 and a width of 22, "ab cd" overflows at
    /// 'd' (20 + 5) and breaks at 3, before 'c'.
    /// </summary>
    private int EndOfLine(Glyph[] paragraph, int start)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < paragraph.Length; i++)
        {
            var glyph = paragraph[i];
            if (i > start && !glyph.IsBlank && x + glyph.Advance * Size > _format.Width + Tolerance)
            {
                // Smaller letters look better than a word cut in two, down to half the size.
                _brokeWord |= lastBreak == start && Size > _format.Size / 2;
                // Without a break point the word is cut before the glyph that overflows.
                return lastBreak > start ? lastBreak : i;
            }

            x += AdvanceOf(glyph);
            if (glyph.IsBlank || glyph.IsIdeographic)
                lastBreak = i + 1;
        }

        return paragraph.Length;
    }
}
