using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A font of "fonts/". Glyphs that it lacks come from the fallback fonts.</summary>
public sealed class Typeface
{
    public const string Title = "title";
    public const string Body = "body";

    // Advances are measured once at this size and scaled.
    private const float MeasuringSize = 256;

    // Outlines would close a narrower gap between words.
    private const float NarrowestBlank = 0.26f;

    private static readonly string[] Fallbacks = [Body, "arabic", "japanese"];
    private static readonly Dictionary<string, Typeface> Loaded = new(StringComparer.OrdinalIgnoreCase);

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly SKFont _font;

    private Typeface(string name)
    {
        var file = Path.Combine(Assets.Root, "fonts", name.ToLowerInvariant() + ".ttf");
        var face = SKTypeface.FromFile(file) ?? throw new ContentException($"There is no font \"{name}\".");
        _font = new SKFont(face, MeasuringSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    public static Typeface Named(string name)
    {
        if (!Loaded.TryGetValue(name, out var typeface))
            Loaded[name] = typeface = new Typeface(name);
        return typeface;
    }

    /// <summary>Loads the font now, so that a name without a font fails where it is given; answers the name.</summary>
    public static string Require(string name)
    {
        Named(name);
        return name;
    }

    /// <summary>Whether this font or a fallback has a glyph for the character.</summary>
    public bool Covers(int codePoint) => GlyphOf(codePoint).Id != 0;

    internal SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }

    internal Glyph GlyphOf(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
            _glyphs[codePoint] = glyph = Look(codePoint);
        return glyph;
    }

    private Glyph Look(int codePoint)
    {
        var owner = Fallbacks.Select(Named).Prepend(this).FirstOrDefault(face => face._font.ContainsGlyph(codePoint)) ?? this;
        var id = owner._font.GetGlyph(codePoint);
        var advance = owner.AtSize(MeasuringSize).MeasureText([id]) / MeasuringSize;
        return new Glyph(codePoint, owner, id, codePoint == ' ' ? Math.Max(advance, NarrowestBlank) : advance);
    }
}
