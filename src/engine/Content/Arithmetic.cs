/*
 * Evaluates by recursive descent over a queue of tokens. Evaluate starts at Sum, which calls
 * Product, which calls Term; that nesting makes * / % bind tighter than + and -, and a bracket
 * sends Term back to Sum. Tokens leave the queue as they are read, so one instance serves a single
 * evaluation.
 */
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>Evaluates the sums in template attributes: numbers, names, + - * / % and brackets.</summary>
internal sealed partial class Arithmetic
{
    private readonly Queue<string> _tokens;
    private readonly Func<string, string> _lookUp;

    private Arithmetic(string expression, Func<string, string> lookUp)
    {
        _tokens = new(Token().Matches(expression).Select(match => match.Value));
        _lookUp = lookUp;
    }

    public static double Evaluate(string expression, Func<string, string> lookUp)
    {
        var reader = new Arithmetic(expression, lookUp);
        var value = reader.Sum();
        // Tokens left over mean that the text went on after a complete sum: for "2 3", Sum returns
        // 2 and the 3 remains.
        return reader._tokens.Count == 0 ? value : throw new FormatException($"cannot calculate \"{expression}\"");
    }

    /// <summary>
    /// A run of word characters and dots is one token, so "1.5" stays whole; any other character
    /// that is not blank stands alone.
    /// </summary>
    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();

    private bool Take(string token) => _tokens.TryPeek(out var next) && next == token && _tokens.TryDequeue(out _);

    /// <summary>
    /// Looping, not recursing, groups from the left: 10-4-3 is (10-4)-3 = 3.
    /// </summary>
    private double Sum()
    {
        var value = Product();
        while (true)
        {
            if (Take("+"))
                value += Product();
            else if (Take("-"))
                value -= Product();
            else
                return value;
        }
    }

    private double Product()
    {
        var value = Term();
        while (true)
        {
            if (Take("*"))
                value *= Term();
            else if (Take("/"))
                value /= Term();
            else if (Take("%"))
                value %= Term();
            else
                return value;
        }
    }

    private double Term()
    {
        if (Take("-"))
            return -Term();
        if (Take("("))
        {
            var value = Sum();
            return Take(")") ? value : throw new FormatException("a bracket is not closed");
        }

        if (!_tokens.TryDequeue(out var token))
            throw new FormatException("a sum ends too early");
        // A name must begin with a letter, and the text found for it must itself read as a number.
        return Values.Parse<double>(char.IsLetter(token[0]) ? _lookUp(token) : token);
    }
}
