using System.Globalization;

namespace TovrinV5.Data;

/// <summary>
/// Date-times as they are stored and sent: a 64-bit number in decimal, with the ticks in the low 62 bits and the kind
/// in the top two. A value marked local holds UTC ticks. This is the layout of <see cref="DateTime.ToBinary"/>, which
/// cannot be used here because it is tied to the machine's time zone.
/// </summary>
public static class DateText
{
    private const long LocalMark = long.MinValue;
    private const long UtcMark = 1L << 62;
    private const long TicksMask = UtcMark - 1;

    public static string From(DateTime time) => ToBinary(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local-marked text of an instant; it is the same in every time zone.</summary>
    public static string FromInstant(DateTimeOffset instant) =>
        (instant.UtcTicks | LocalMark).ToString(CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a date text.</exception>
    public static DateTime Parse(string? text) =>
        TryParse(text, out var time) ? time : throw new FormatException($"'{text}' is not a date text.");

    public static bool TryParse(string? text, out DateTime time)
    {
        var valid = TryParseBinary(text, out var binary);
        time = valid ? FromBinary(binary) : default;
        return valid;
    }

    /// <summary>The instant that a text names, or null. A value without a kind is taken as UTC.</summary>
    public static DateTimeOffset? ToInstant(string? text) =>
        TryParseBinary(text, out var binary) ? new DateTimeOffset(TicksOf(binary), TimeSpan.Zero) : null;

    public static long ToBinary(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => Clamp(time.Ticks - RecordClock.Zone.GetUtcOffset(new DateTime(time.Ticks)).Ticks) | LocalMark,
        DateTimeKind.Utc => time.Ticks | UtcMark,
        _ => time.Ticks,
    };

    public static DateTime FromBinary(long binary)
    {
        var ticks = TicksOf(binary);
        if ((binary & LocalMark) == 0)
            return new DateTime(ticks, (binary & UtcMark) == 0 ? DateTimeKind.Unspecified : DateTimeKind.Utc);

        var offset = RecordClock.Zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc));
        return new DateTime(Clamp(ticks + offset.Ticks), DateTimeKind.Local);
    }

    private static bool TryParseBinary(string? text, out long binary) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out binary) && TicksOf(binary) <= DateTime.MaxValue.Ticks;

    private static long TicksOf(long binary) => binary & TicksMask;

    private static long Clamp(long ticks) => Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks);
}
