using System.Globalization;

namespace TovrinV5.Data;

/// <summary>Lenient readers for one column of a table or one text field of a reply.</summary>
public static class Column
{
    /// <summary>The decimal number in the text, or 0.</summary>
    public static int ToInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The member of exactly that name, or the one with value 0. A number is not a name.</summary>
    public static T ToMember<T>(string text) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : default;

    public static bool IsOn(string text) => text == "ON";
}
