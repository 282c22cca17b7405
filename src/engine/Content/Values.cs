/*
 * Converts text by the target type: first the table of readers, then enums, then arrays item by
 * item, and last references, which are followed through the tree from an origin node. Unreadable
 * text raises a FormatException, to which Element.Guard adds file and line. IsReference tells
 * TemplateBuilder which settings must wait until the tree is complete.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>Turns attribute texts into the values of settings.</summary>
internal static class Values
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>
    /// Looked up by exact type. Whole numbers are read as a double and rounded, halves to the even
    /// side, so "2.5" gives 2 and "3.5" gives 4. Pictures, clips and templates are given as
    /// resource paths, and a missing one throws from Assets.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> Readers = new()
    {
        [typeof(string)] = text => text.Replace("\\n", "\n"),
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(int)] = text => (int)Math.Round(Number(text)),
        [typeof(float)] = text => (float)Number(text),
        [typeof(double)] = text => Number(text),
        [typeof(Vector2)] = text => new Vector2(Numbers(text, 2, 2)),
        [typeof(Vector3)] = text => new Vector3(Numbers(text, 2, 3)),
        [typeof(Vector4)] = text => new Vector4(Numbers(text, 4, 4)),
        [typeof(Color)] = text => text == "ink" ? Color.Ink : Color.Parse(text),
        [typeof(Spread)] = text => Spread.Parse(text),
        [typeof(Picture)] = Assets.Picture,
        [typeof(Palette)] = Palette.Parse,
        [typeof(Clip)] = Assets.Clip,
        [typeof(Template)] = Assets.Template,
    };

    /// <summary>
    /// Passes no origin, so it cannot read nodes or components.
    /// </summary>
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text, null);

    /// <summary>Paths to nodes and components are followed from <paramref name="origin"/>.</summary>
    public static object Parse(Type type, string text, Node? origin)
    {
        // An optional setting is read like its plain type, so int? uses the reader for int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Readers.TryGetValue(type, out var read))
            return read(text);
        if (type.IsEnum)
        {
            return Enum.TryParse(type, text, ignoreCase: true, out var member)
                ? member
                : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
        }

        // Items are parted by ";" because commas part the numbers within one item: "1,2; 3,4"
        // gives two Vector2 values.
        if (type.GetElementType() is { } itemType)
            return List(itemType, text.Split(';', Tidy), origin);
        if (origin is null || !IsReference(type))
            throw new FormatException($"a template cannot set a {type.Name}");
        var node = Follow(origin, text) ?? throw new FormatException($"there is no \"{text}\" as seen from \"{origin.Path}\"");
        // For a component type the path names its node, and the first component there that is of
        // the type or derived from it is taken.
        return type == typeof(Node)
            ? node
            : node.ComponentList.Find(type.IsInstanceOfType) ?? throw new FormatException($"\"{node.Path}\" has no {type.Name}");
    }

    /// <summary>Whether a value of this type points into the tree, so that it can be read only once the tree is whole.</summary>
    public static bool IsReference(Type type) =>
        type.GetElementType() is { } item ? IsReference(item) : type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>Between <paramref name="least"/> and <paramref name="most"/> numbers, padded with zeros to the most.</summary>
    public static float[] Numbers(string text, int least, int most)
    {
        // Commas and blanks both separate, and empty parts are dropped, so "1, 2 3" is three
        // numbers.
        var numbers = text.Split([',', ' '], Tidy).Select(part => (float)Number(part)).ToArray();
        if (numbers.Length < least || numbers.Length > most)
            throw new FormatException($"\"{text}\" should be {(least == most ? $"{most}" : $"{least} to {most}")} numbers");
        // The new places are zero: "1,2" read as two to three numbers gives 1, 2, 0.
        Array.Resize(ref numbers, most);
        return numbers;
    }

    /// <summary>Reads "a=1; b=2".</summary>
    public static IEnumerable<(string Name, string Value)> Pairs(string text) =>
        text.Split(';', Tidy).Select(pair => pair.Split('=', 2, StringSplitOptions.TrimEntries))
            .Select(sides => (sides[0], sides.ElementAtOrDefault(1) ?? ""));

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine. Thousands separators are
    /// refused.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    private static Array List(Type itemType, string[] items, Node? origin)
    {
        // Creates an array of the real item type, such as float[], because an object[] could not
        // be assigned to such a setting.
        var list = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
            list.SetValue(Parse(itemType, items[i], origin), i);
        return list;
    }

    /// <summary>
    /// "../x" goes up one node and reads the rest from there. "/" climbs until there is no parent
    /// and gives the topmost node. "/x" is not tied to the top: it tries x from this node, then
    /// from each ancestor in turn, and takes the first hit. Climbing past the top gives null, which
    /// Parse reports as an error.
    /// </summary>
    private static Node? Follow(Node? from, string path) => path switch
    {
        _ when from is null => null,
        "." => from,
        ".." => from.Parent,
        ['.', '.', '/', .. var rest] => Follow(from.Parent, rest),
        "/" => Follow(from.Parent, path) ?? from,
        ['/', .. var rest] => from.Find(rest) ?? Follow(from.Parent, path),
        _ => from.Find(path),
    };
}
