namespace Velmora.Engine;

/// <summary>A character as one typeface draws it. The advance is a share of the font size.</summary>
internal readonly record struct Glyph(int CodePoint, Typeface Face, ushort Id, float Advance)
{
    public bool IsBlank => CodePoint is ' ' or '\u3000';

    public bool IsRightToLeft => CodePoint <= char.MaxValue && ArabicLetters.IsRightToLeft((char)CodePoint);

    public bool IsLatin => CodePoint <= char.MaxValue && char.IsAsciiLetter((char)CodePoint);

    /// <summary>Japanese and Chinese have no blanks: a line may end after any of their characters.</summary>
    public bool IsIdeographic => CodePoint is >= 0x3000 and <= 0x9FFF;
}
