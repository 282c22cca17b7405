namespace Velmora.Game;

/// <summary>Prepares a text for a label, which draws left to right: Arabic is joined and reordered, the rest is kept.</summary>
public static class ArabicFixer
{
    public static string Fix(string? text, bool showTashkeel = false, bool useHinduNumbers = false) =>
        ArabicShaper.Shape(text ?? "", showTashkeel, useHinduNumbers);
}
