/*
 * Texts with blanks are wrapped between words by measured width, and texts without any are cut by
 * letter count.
 */
namespace Velmora.Game;

/// <summary>Breaks a speech bubble's text into lines.</summary>
public static class BubbleText
{
    private const float LineWidth = 18;
    private const int LineLetters = 10;

    public static string Break(string strText, Func<string, float> pMeasure) =>
        strText.Contains(' ') ? _BreakAtBlanks(strText, pMeasure) : _BreakByCount(strText);

    private static string _BreakAtBlanks(string strText, Func<string, float> pMeasure)
    {
        var strWords = strText.Split(' ');
        var (strDone, strLine) = ("", strWords[0]);
        foreach (var strWord in strWords.Skip(1))
        {
            strLine += " ";
            // The width is tested with the next word added, and a word that is too wide by itself
            // stays whole.
            if (pMeasure(strLine + strWord) >= LineWidth)
                (strDone, strLine) = (strDone + (strLine.Contains('\n') ? strLine : strLine.TrimEnd() + "\n"), "");
            strLine += strWord;
        }

        return strDone + strLine;
    }

    /// <summary>
    /// Existing breaks restart the count, and empty lines survive: 23 letters become lines of 10,
    /// 10 and 3.
    /// </summary>
    private static string _BreakByCount(string strText) => string.Join('\n', strText.Split('\n')
        .SelectMany(strLine => strLine.Chunk(LineLetters).Select(pLetters => new string(pLetters)).DefaultIfEmpty("")));
}
