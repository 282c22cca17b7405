/*
 * Converts dates to and from JSON text so that a local value keeps its instant when the reading
 * machine is in another zone.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>Date-times as ISO 8601 text. Local ones carry the offset of the records' zone, not of the machine's.</summary>
public sealed class IsoDateConverter : JsonConverter<DateTime>
{
    private const string Format = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer)
    {
        // Without its kind the value counts as wall-clock time in the records' zone. A Local kind
        // would be converted from the machine's zone first.
        var wallClock = new DateTime(value.Ticks);
        var offset = RecordClock.Zone.GetUtcOffset(wallClock);
        writer.WriteValue(value.Kind == DateTimeKind.Local
            ? new DateTimeOffset(wallClock, offset).ToString(Format, CultureInfo.InvariantCulture)
            : value.ToString(Format, CultureInfo.InvariantCulture));
    }

    public override DateTime ReadJson(JsonReader reader, Type type, DateTime old, bool hasOld, JsonSerializer serializer)
    {
        var text = reader.Value as string ?? "";
        var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // Parse turns a text with an offset into machine-local time, so the text is read again as
        // an instant: 12:00+02:00 is 10:00 UTC, or 13:00 in a +03:00 records' zone.
        return time.Kind == DateTimeKind.Local
            ? DateText.Parse(DateText.FromInstant(DateTimeOffset.Parse(text, CultureInfo.InvariantCulture)))
            : time;
    }
}
