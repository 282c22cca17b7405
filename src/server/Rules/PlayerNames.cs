using System.Text.RegularExpressions;

namespace Velmora.Server;

/// <summary>Which names a fortress may have.</summary>
internal static partial class PlayerNames
{
    private const int MinLength = 4;
    private const int MaxLength = 16;

    /// <exception cref="Refusal">The name breaks the rules or belongs to another player.</exception>
    public static void Check(Call call, string name)
    {
        // Counted as the game counts: a space or a lam-alef ligature is worth two. The game trims names, and a space more
        // or less would make a look-alike of another player's name.
        var length = name.Length + name.Count(letter => letter is ' ' or (>= '\uFEF5' and <= '\uFEFC'));
        var wellFormed = length is >= MinLength and <= MaxLength && Allowed().IsMatch(name) && name.Any(char.IsLetterOrDigit)
            && !name.StartsWith(' ') && !name.EndsWith(' ') && !name.Contains("  ", StringComparison.Ordinal);
        if (!wellFormed || call.Content.BadWords.Any(name.Contains))
            throw new Refusal(ResultCode.BadName);
        if (call.Players.IsNameTaken(name))
            throw new Refusal(ResultCode.NameTaken);
    }

    // Latin letters with their accents, Arabic letters and digits in both forms, and a few symbols.
    [GeneratedRegex(@"\A[A-Za-z0-9 _.'!&\-\u00C0-\u00FF\u0621-\u0669\u0671-\u06D3\uFB50-\uFBFF\uFE70-\uFEFC]+\z")]
    private static partial Regex Allowed();
}
