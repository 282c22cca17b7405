namespace Velmora.Engine;

/// <summary>How Arabic letters join, and where Unicode keeps their presentation forms.</summary>
internal static class ArabicLetters
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';
    private const string Alefs = "\u0622\u0623\u0625\u0627";
    private const char FirstLamAlef = '\uFEF5';

    // A letter's forms follow one another: isolated, final, initial, medial.
    private static readonly Dictionary<char, (char Isolated, int Count)> Forms = new()
    {
        ['\u0621'] = ('\uFE80', 1), // hamza
        ['\u0622'] = ('\uFE81', 2), // alef with madda above
        ['\u0623'] = ('\uFE83', 2), // alef with hamza above
        ['\u0624'] = ('\uFE85', 2), // waw with hamza above
        ['\u0625'] = ('\uFE87', 2), // alef with hamza below
        ['\u0626'] = ('\uFE89', 4), // yeh with hamza above
        ['\u0627'] = ('\uFE8D', 2), // alef
        ['\u0628'] = ('\uFE8F', 4), // beh
        ['\u0629'] = ('\uFE93', 2), // teh marbuta
        ['\u062A'] = ('\uFE95', 4), // teh
        ['\u062B'] = ('\uFE99', 4), // theh
        ['\u062C'] = ('\uFE9D', 4), // jeem
        ['\u062D'] = ('\uFEA1', 4), // hah
        ['\u062E'] = ('\uFEA5', 4), // khah
        ['\u062F'] = ('\uFEA9', 2), // dal
        ['\u0630'] = ('\uFEAB', 2), // thal
        ['\u0631'] = ('\uFEAD', 2), // reh
        ['\u0632'] = ('\uFEAF', 2), // zain
        ['\u0633'] = ('\uFEB1', 4), // seen
        ['\u0634'] = ('\uFEB5', 4), // sheen
        ['\u0635'] = ('\uFEB9', 4), // sad
        ['\u0636'] = ('\uFEBD', 4), // dad
        ['\u0637'] = ('\uFEC1', 4), // tah
        ['\u0638'] = ('\uFEC5', 4), // zah
        ['\u0639'] = ('\uFEC9', 4), // ain
        ['\u063A'] = ('\uFECD', 4), // ghain
        ['\u0641'] = ('\uFED1', 4), // feh
        ['\u0642'] = ('\uFED5', 4), // qaf
        ['\u0643'] = ('\uFED9', 4), // kaf
        ['\u0644'] = ('\uFEDD', 4), // lam
        ['\u0645'] = ('\uFEE1', 4), // meem
        ['\u0646'] = ('\uFEE5', 4), // noon
        ['\u0647'] = ('\uFEE9', 4), // heh
        ['\u0648'] = ('\uFEED', 2), // waw
        ['\u0649'] = ('\uFEEF', 2), // alef maksura
        ['\u064A'] = ('\uFEF1', 4), // yeh
        ['\u067E'] = ('\uFB56', 4), // peh
        ['\u0686'] = ('\uFB7A', 4), // tcheh
        ['\u0698'] = ('\uFB8A', 2), // jeh
        ['\u06A4'] = ('\uFB6A', 4), // veh
        ['\u06A9'] = ('\uFB8E', 4), // keheh
        ['\u06AF'] = ('\uFB92', 4), // gaf
        ['\u06CC'] = ('\uFBFC', 4), // farsi yeh
    };

    public static bool IsLetter(char c) => Forms.ContainsKey(c);

    public static bool IsDiacritic(char c) => c is (>= '\u064B' and <= '\u065F') or '\u0670';

    public static bool IsRightToLeft(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') && !char.IsDigit(c);

    public static bool JoinsPrevious(char c) => c == Tatweel || Forms.GetValueOrDefault(c).Count >= 2;

    public static bool JoinsNext(char c) => c == Tatweel || Forms.GetValueOrDefault(c).Count == 4;

    public static char Form(char c, bool joinsPrevious, bool joinsNext) =>
        Forms.TryGetValue(c, out var forms) ? (char)(forms.Isolated + (joinsPrevious ? 1 : 0) + (joinsNext ? 2 : 0)) : c;

    /// <summary>The one glyph that a lam and a following alef become; null for any other pair.</summary>
    public static char? Ligature(char first, char second, bool joinsPrevious) =>
        first == Lam && Alefs.IndexOf(second) is >= 0 and var alef
            ? (char)(FirstLamAlef + 2 * alef + (joinsPrevious ? 1 : 0))
            : null;
}
