namespace Velmora.Game;

// Texts with values in their placeholders.
public static partial class MessageManager
{
    const string Placeholder = "[NUM]";

    // Shaping can pull a placeholder's brackets together.
    const string ShapedPlaceholder = "[]NUM";

    // A text with one of these gets a blank after its value: CR LF, or a shaped time unit before the placeholder.
    // The last two are the minutes and the days again, with their lone letter in its presentation form.
    static readonly string[] m_pPaddingMarks =
        ["\r\n", "د [NUM]", "ﺎﺛ [NUM]", "مﻮﻳ [NUM]", "ﺎﺳ [NUM]", "\uFEA9 [NUM]", "\uFEE1\uFEEE\uFEF3 [NUM]"];

    /// <summary>The text with the value in the place of each "[NUM]".</summary>
    public static string GetText(Msg eText, string changeText)
    {
        var text = GetText(eText).Replace(ShapedPlaceholder, Placeholder);
        return text.Replace(Placeholder, m_pPaddingMarks.Any(text.Contains) ? changeText + " " : changeText);
    }

    /// <summary>The named text with the value at its very front, wherever "[NUM]" stood.</summary>
    public static string GetText(string text, string changeText) => _Fill(GetTextID(text), changeText, []);

    /// <summary>The text with the first value at its very front and the others in "[NUM1]" to "[NUM4]".</summary>
    public static string GetText(Msg eText, string changeText0, string changeText1, params string[] furtherTexts) =>
        _Fill(eText, changeText0, [changeText1, .. furtherTexts]);

    static string _Fill(Msg eText, string first, string[] others)
    {
        if (!_IsInTable(eText))
            return "";

        var text = GetText(eText);
        for (var i = 1; i <= others.Length; i++)
            text = text.Replace(ShapedPlaceholder + i, $"[NUM{i}]");

        text = text.Replace(ShapedPlaceholder, "").Replace(Placeholder, "");
        for (var i = 1; i <= others.Length; i++)
            text = text.Replace($"[NUM{i}]", others[i - 1]);

        return first + text;
    }
}
