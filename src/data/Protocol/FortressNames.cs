using System.Text.RegularExpressions;

namespace TovrinV5.Data;

/// <summary>
/// What a fortress name may be. The game asks before it registers or changes a name and the server again when it gets one,
/// so that a name the game lets through is not refused for its form. Forbidden words and names already taken are checked
/// apart, since only the server knows them all.
/// </summary>
public static partial class FortressNames
{
    public const int MinLength = 4;
    public const int MaxLength = 16;

    /// <summary>The length as players count it: a space or a lam-alef ligature is worth two.</summary>
    public static int Count(string name) => name.Length + name.Count(letter => letter is ' ' or (>= '\uFEF5' and <= '\uFEFC'));

    public static bool HasAllowedLength(string name) => Count(name) is >= MinLength and <= MaxLength;

    /// <summary>
    /// Whether the name is made of allowed letters, with a letter or digit among them and no space at either end or two in a
    /// row, which would make look-alikes of other names.
    /// </summary>
    public static bool IsWellFormed(string name) => Allowed().IsMatch(name) && name.Any(char.IsLetterOrDigit)
        && !name.StartsWith(' ') && !name.EndsWith(' ') && !name.Contains("  ", StringComparison.Ordinal);

    public static bool IsAllowed(string name) => HasAllowedLength(name) && IsWellFormed(name);

    // Latin letters with their accents, Arabic letters and digits in both forms, and a few symbols.
    [GeneratedRegex(@"\A[A-Za-z0-9 _.'!&\-\u00C0-\u00FF\u0621-\u0669\u0671-\u06D3\uFB50-\uFBFF\uFE70-\uFEFC]+\z")]
    private static partial Regex Allowed();
}
