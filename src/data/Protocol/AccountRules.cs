/*
 * Pure string checks built on two generated patterns: names and passwords share one character set
 * and add their own conditions, while addresses have a pattern to themselves.
 */
using System.Text.RegularExpressions;

namespace TovrinV5.Data;

/// <summary>What the game and the server both demand of an account's name, password and address.</summary>
public static partial class AccountRules
{
    public const int MinNameLength = 4;
    public const int MinPasswordLength = 6;

    /// <summary>
    /// The shared pattern lets spaces through, so names exclude whitespace separately: "ab 12"
    /// fails here.
    /// </summary>
    public static bool IsUserName(string name) =>
        name.Length >= MinNameLength && !name.Any(char.IsWhiteSpace) && Allowed().IsMatch(name);

    public static bool IsStrongPassword(string password) =>
        password.Length >= MinPasswordLength && Allowed().IsMatch(password)
        && password.Any(char.IsAsciiDigit) && password.Any(char.IsAsciiLetterUpper) && password.Any(char.IsAsciiLetterLower);

    public static bool IsEmail(string address) => Email().IsMatch(address);

    /// <summary>
    /// Matches even an empty string, so callers check length themselves; \z, unlike $, also refuses
    /// a trailing newline.
    /// </summary>
    [GeneratedRegex(@"\A[ A-Za-z0-9_./#&@?!*^().,':;$%+-]*\z")]
    private static partial Regex Allowed();

    [GeneratedRegex(
        @"\A[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*"
        + @"@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Email();
}
