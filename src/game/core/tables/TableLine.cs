using System.Globalization;

namespace Velmora.Game;

/// <summary>Reads the columns of one table line from left to right, the same under every culture.</summary>
public sealed class TableLine(string[] columns)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private int m_iNext;

    public int Count => columns.Length;

    public string Text() => m_iNext < columns.Length ? columns[m_iNext++] : throw Malformed("has too few columns");

    public int Int() => ParseInt(Text());

    public float Float() =>
        float.TryParse(Text(), NumberStyles.Float, Invariant, out var fValue) ? fValue : throw Expected("a decimal number");

    public bool Bool() => bool.TryParse(Text(), out var bValue) ? bValue : throw Expected("True or False");

    /// <summary>Days, hours and minutes, all three present: "0日2時間30分".</summary>
    public TimeSpan Duration() =>
        Text().Split('日') is [var days, var afterDays]
        && afterDays.Split("時間") is [var hours, var afterHours]
        && afterHours.Split('分') is [var minutes, _]
            ? new TimeSpan(ParseInt(days), ParseInt(hours), ParseInt(minutes), 0)
            : throw Expected("a duration");

    /// <summary>"[days.]hours:minutes[:seconds]" or whole days; an empty column is no time.</summary>
    public TimeSpan ClockTime()
    {
        var text = Text();
        if (text.Length == 0)
            return TimeSpan.Zero;
        return TimeSpan.TryParse(text, Invariant, out var tSpan) ? tSpan : throw Expected("a time");
    }

    public DateTime Date() => DateTime.TryParse(Text(), Invariant, out var tDate) ? tDate : throw Expected("a date");

    public AssetCostKind CostKind() => TableText.CostKind(Text());

    /// <inheritdoc cref="TableText.Member"/>
    public T Member<T>(T end) where T : struct, Enum => TableText.Member(Text(), end);

    /// <summary>The text of the message that the column names; empty when it names none.</summary>
    public string Message() => MessageManager.GetText(Text());

    /// <summary>Reads <paramref name="count"/> groups of columns, one after the other.</summary>
    public T[] Repeat<T>(int count, Func<T> read) => [.. Enumerable.Range(0, count).Select(_ => read())];

    private int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, Invariant, out var iValue) ? iValue : throw Expected("a whole number");

    private FormatException Expected(string what) => Malformed($"needs {what} in column {m_iNext - 1}");

    private FormatException Malformed(string fault) => new($"The table line \"{columns[0]},...\" {fault}.");
}
