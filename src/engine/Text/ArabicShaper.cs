/*
 * Prepares Arabic for a renderer that places glyphs from left to right. Shape works line by line:
 * ShapeLine drops marks and swaps digits if asked, Join picks each letter's form from its
 * neighbours, and Reorder then reverses the line except for its left-to-right runs. Joining has to
 * come first, because it reads neighbours in the order of writing.
 */
using System.Text;

namespace Velmora.Engine;

/// <summary>Turns Arabic text into joined presentation forms, in the order in which a label draws them.</summary>
public static class ArabicShaper
{
    private const string Brackets = "()[]{}<>«»";
    private const char HinduZero = '\u0660';

    /// <summary>
    /// Shapes and reverses every line that holds Arabic letters; Latin words and numbers keep their own order.
    /// Other lines, those that are shaped already among them, are unchanged.
    /// </summary>
    public static string Shape(string text, bool keepDiacritics = false, bool hinduDigits = false)
    {
        if (!text.Any(ArabicLetters.IsLetter))
            return text;

        return string.Join('\n', text.Split('\n').Select(line => ShapeLine(line, keepDiacritics, hinduDigits)));
    }

    private static string ShapeLine(string line, bool keepDiacritics, bool hinduDigits)
    {
        if (!line.Any(ArabicLetters.IsLetter))
            return line;
        // Set aside and put back, or the reversal would carry the carriage return to the front of
        // the line.
        if (line.EndsWith('\r'))
            return ShapeLine(line[..^1], keepDiacritics, hinduDigits) + '\r';

        if (!keepDiacritics)
            line = string.Concat(line.Where(c => !ArabicLetters.IsDiacritic(c)));
        // '3' becomes U+0663. IsRightToLeft excludes digits, so a number still keeps its order in
        // Reorder.
        if (hinduDigits)
            line = string.Concat(line.Select(c => char.IsAsciiDigit(c) ? (char)(HinduZero + c - '0') : c));
        return Reorder(Join(line));
    }

    private static string Join(string line)
    {
        var joined = new StringBuilder(line.Length);
        // Whether the letter before connects to the current one; diacritics leave it untouched.
        var joinsPrevious = false;
        for (var i = 0; i < line.Length; i++)
        {
            var letter = line[i];
            if (ArabicLetters.IsDiacritic(letter))
            {
                joined.Append(letter);
                continue;
            }

            // Marks do not interrupt joining, so the neighbour is the first character after them.
            // At the line's end a blank stands in, which joins nothing.
            var next = i + 1;
            while (next < line.Length && ArabicLetters.IsDiacritic(line[next]))
                next++;
            var following = next < line.Length ? line[next] : ' ';

            if (ArabicLetters.Ligature(letter, following, joinsPrevious) is { } ligature)
            {
                // Marks between lam and alef follow the ligature. With lam at 0, a mark at 1 and
                // alef at 2, one mark is appended and the loop goes on at 3.
                joined.Append(ligature).Append(line, i + 1, next - i - 1);
                i = next;
                joinsPrevious = false;
                continue;
            }

            // Both sides must allow the join: beh before alef takes its initial form, U+FE8F + 2,
            // and the alef its final form, U+FE8D + 1.
            var joinsNext = ArabicLetters.JoinsNext(letter) && ArabicLetters.JoinsPrevious(following);
            joined.Append(ArabicLetters.Form(letter, joinsPrevious, joinsNext));
            joinsPrevious = joinsNext;
        }

        return joined.ToString();
    }

    /// <summary>
    /// Fills the result from its right end. In a line of 5, a run of 3 at the start lands at index
    /// 2 with its order kept.
    /// </summary>
    private static string Reorder(string line)
    {
        var drawn = new char[line.Length];
        for (var start = 0; start < line.Length;)
        {
            var length = LeftToRightLength(line.AsSpan(start));
            if (length > 0)
                line.CopyTo(start, drawn, line.Length - start - length, length);
            else
                drawn[line.Length - start - 1] = Mirror(line[start]);
            start += Math.Max(length, 1);
        }

        return new string(drawn);
    }

    /// <summary>How much of the text's start keeps its order: words and numbers, with what stands between them.</summary>
    private static int LeftToRightLength(ReadOnlySpan<char> text)
    {
        var opensPlaceholder = text is ['[', var first, ..] && IsLeftToRight(first);
        if (!IsLeftToRight(text[0]) && !opensPlaceholder)
            return 0;

        // Grows only at a character that belongs to the run, so trailing blanks and unclosed
        // brackets stay outside. "abc (12) " before Arabic gives 8: the closing bracket counts,
        // the last blank does not.
        var length = 0;
        var openBrackets = 0;
        for (var i = 0; i < text.Length && !ArabicLetters.IsRightToLeft(text[i]); i++)
        {
            var bracket = Brackets.IndexOf(text[i]);
            if (IsLeftToRight(text[i]) || (text[i] == '%' && length == i))
            {
                length = i + 1;
            }
            else if (bracket >= 0 && bracket % 2 == 0)
            {
                openBrackets++;
            }
            else if (bracket >= 0 && openBrackets > 0)
            {
                openBrackets--;
                length = i + 1;
            }
        }

        return length;
    }

    /// <summary>
    /// Surrogates count as left-to-right so that reversal never swaps the halves of a pair.
    /// </summary>
    private static bool IsLeftToRight(char c) =>
        char.IsSurrogate(c) || (char.IsLetterOrDigit(c) && !ArabicLetters.IsRightToLeft(c));

    /// <summary>
    /// Pairs sit at even and odd indices, so flipping the lowest bit turns '(' at 0 into ')' at 1.
    /// </summary>
    private static char Mirror(char c) => Brackets.IndexOf(c) is >= 0 and var index ? Brackets[index ^ 1] : c;
}
