namespace Velmora.Engine;

/// <summary>The palettes in force at one place in a drawing, innermost first and the standard one last.</summary>
internal sealed record PaletteScope(Palette Palette, PaletteScope? Outer)
{
    public static PaletteScope Standard => new(Assets.Palette("Palettes/standard"), null);

    public int Tier => Palette.Tier ?? Outer?.Tier ?? 1;

    public PaletteScope With(Palette? palette) => palette is null ? this : new(palette, this);

    public (string Light, string Dark)? Find(string name)
    {
        if (Palette.Find(name) is not { } value)
            return Outer?.Find(name);
        if (!value.StartsWith('#'))
        {
            // Another name means what it does outside this palette, so that a palette can swap two.
            return Outer?.Find(value)
                ?? (Palette.Find(value) is ['#', ..] ? Find(value)
                    : throw new FormatException($"there is no colour \"{value}\""));
        }

        var colors = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (colors[0], colors[^1]);
    }
}
