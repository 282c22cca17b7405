namespace Velmora.Engine;

/// <summary>Named pairs of colours, light and dark, and a tier: what lets one drawing serve several levels and sides.</summary>
public sealed class Palette
{
    private static readonly Dictionary<string, Palette> Inline = [];

    private readonly Dictionary<string, string> _entries;

    private Palette(Dictionary<string, string> entries, int? tier) => (_entries, Tier) = (entries, tier);

    /// <summary>Art shows or hides its ornaments by this number.</summary>
    public int? Tier { get; }

    /// <summary>A packaged palette by its path, or one written out as "main=gold; tier=2".</summary>
    public static Palette Parse(string text)
    {
        if (!text.Contains('='))
            return Assets.Palette(text);
        return Inline.TryGetValue(text, out var palette) ? palette : Inline[text] = From(Values.Pairs(text));
    }

    internal static Palette From(IEnumerable<(string Name, string Value)> entries)
    {
        var named = entries.Where(entry => entry.Value != "").ToDictionary();
        return new Palette(named, named.Remove("tier", out var tier) ? Values.Parse<int>(tier) : null);
    }

    /// <summary>One or two colours, or the name of another entry; null if this palette does not have the name.</summary>
    internal string? Find(string name) => _entries.GetValueOrDefault(name);
}
