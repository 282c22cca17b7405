namespace Velmora.Game;

/// <summary>The words that names and chat lines must not contain.</summary>
public static class NgWordManager
{
    /// <summary>The packaged list, until the title replaces it with the server's.</summary>
    public static string?[] m_pTextList = Assets.FindText("data/NgWord")?.Split("\r\n") ?? [];

    /// <summary>True when the text holds none of the words, compared exactly as they are written.</summary>
    public static bool CheckText(string text) =>
        !m_pTextList.Any(word => !string.IsNullOrEmpty(word) && text.Contains(word, StringComparison.Ordinal));
}
