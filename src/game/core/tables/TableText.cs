namespace Velmora.Game;

/// <summary>Cuts the text of a table into lines, and knows the words that several tables share.</summary>
public static class TableText
{
    public const string LineBreak = "\r\n";

    /// <summary>The rows of a table whose every row ends in a line break: what follows the last break is no row.</summary>
    public static string[][] Rows(string text) => [.. text.Split(LineBreak)[..^1].Select(Columns)];

    /// <summary>Every line as a row, for a table without a final line break.</summary>
    public static string[][] AllRows(string text) => [.. text.Split(LineBreak).Select(Columns)];

    /// <summary>Exactly the first <paramref name="count"/> lines, whatever follows them.</summary>
    public static string[][] FirstRows(string text, int count)
    {
        var lines = text.Split(LineBreak);
        if (lines.Length < count)
            throw new FormatException($"A table of {count} lines has only {lines.Length}.");
        return [.. lines[..count].Select(Columns)];
    }

    /// <summary>A list in which every number is followed by a comma.</summary>
    public static int[] Numbers(string text)
    {
        var line = new TableLine(Columns(text));
        return line.Repeat(line.Count - 1, line.Int);
    }

    public static T Read<T>(string[] columns) where T : ITableRow, new()
    {
        var row = new T();
        row.Initialize(columns);
        return row;
    }

    public static AssetCostKind CostKind(string word) => word switch
    {
        "ゴールド" => AssetCostKind.Gold,
        "マナ" => AssetCostKind.Mana,
        "ブレイブコイズ" => AssetCostKind.Resource,
        "ガーネストン" => AssetCostKind.Crystal,
        _ => AssetCostKind.None,
    };

    /// <summary>The member spelt exactly so, if its value lies below <paramref name="end"/>; otherwise member 0.</summary>
    public static T Member<T>(string name, T end) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) && Enum.Parse<T>(name) is var member && member.CompareTo(end) < 0 ? member : default;

    private static string[] Columns(string line) => line.Split(',');
}
