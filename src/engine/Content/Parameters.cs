/*
 * Holds parameters as an immutable chain in which each link has one name, one value and the scope
 * around it. With puts a new link in front and leaves the old chain usable. Fill replaces each
 * part in braces, either with a parameter's text or with a number worked out by Arithmetic, which
 * asks the same chain for its names. Holds judges text that has already been filled.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>The named values that a template's attributes can insert and calculate with.</summary>
internal sealed partial class Parameters
{
    public static readonly Parameters None = new("", "", null);

    private readonly string _name;
    private readonly string _value;
    private readonly Parameters? _outer;

    private Parameters(string name, string value, Parameters? outer) => (_name, _value, _outer) = (name, value, outer);

    /// <summary>Judges a filled-in condition: a comparison, or a single value that is not empty, "0" or "false".</summary>
    public static bool Holds(string condition)
    {
        if (Comparison().Match(condition) is not { Success: true, Groups: var parts })
            return condition.Trim() is not ("" or "0" or "false");
        var (left, right) = (parts[1].Value.Trim(), parts[3].Value.Trim());
        // Compares as numbers only if both sides are numbers: "10 > 9" holds, but "10 > 9a" is
        // compared as text and does not, since "1" sorts before "9".
        var order = double.TryParse(left, CultureInfo.InvariantCulture, out var a)
            && double.TryParse(right, CultureInfo.InvariantCulture, out var b)
            ? a.CompareTo(b)
            : string.CompareOrdinal(left, right);
        return parts[2].Value switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<=" => order <= 0,
            ">=" => order >= 0,
            "<" => order < 0,
            _ => order > 0,
        };
    }

    public Parameters With(string name, string value) => new(name, value, this);

    /// <summary>
    /// Inserted values are not scanned again, so braces inside a value stay as they are.
    /// </summary>
    public string Fill(string text) => text.Contains('{') ? Insertion().Replace(text, Insert) : text;

    [GeneratedRegex(@"\{([^{}:]+)(?::([^{}]+))?\}")]
    private static partial Regex Insertion();

    /// <summary>
    /// The lazy first group splits at the first operator, and "&lt;=" is listed before "&lt;" so
    /// that its "=" does not end up in the right-hand side.
    /// </summary>
    [GeneratedRegex("^(.*?)(==|!=|<=|>=|<|>)(.*)$")]
    private static partial Regex Comparison();

    /// <summary>
    /// The innermost link wins, so the variable of a nested Repeat hides an outer one of the same
    /// name.
    /// </summary>
    private string? Find(string name) => name == _name ? _value : _outer?.Find(name);

    private string Insert(Match match)
    {
        var (expression, format) = (match.Groups[1].Value.Trim(), match.Groups[2]);
        // A bare name is inserted as text and need not be a number. With a format it is
        // calculated: if n is 7, "{n:00}" gives "07".
        if (!format.Success && Find(expression) is { } value)
            return value;
        var number = Arithmetic.Evaluate(
            expression, name => Find(name) ?? throw new FormatException($"there is no parameter \"{name}\""));
        // Without a format at most five decimals are kept, so "{1/3}" gives "0.33333".
        return number.ToString(format.Success ? format.Value : "0.#####", CultureInfo.InvariantCulture);
    }
}
