/*
 * Converts through the private Members class instead of NumberInfo itself, whose converter
 * attribute would lead the serializer straight back here.
 */
using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>Writes a <see cref="NumberInfo"/> as its amount and ceiling, and insists on both when reading.</summary>
internal sealed class NumberInfoConverter : JsonConverter<NumberInfo>
{
    /// <summary>
    /// Reads the field, since GetValue would raise the change flag.
    /// </summary>
    public override void WriteJson(JsonWriter writer, NumberInfo? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new Members { m_iValue = value!.m_iValue, m_iMaxValue = value.m_iMaxValue });

    /// <summary>
    /// JSON null gives null; a missing member throws.
    /// </summary>
    public override NumberInfo? ReadJson(JsonReader reader, Type type, NumberInfo? old, bool hasOld, JsonSerializer serializer) =>
        serializer.Deserialize<Members>(reader) is { } read
            ? new NumberInfo { m_iValue = read.m_iValue, m_iMaxValue = read.m_iMaxValue }
            : null;

    [JsonObject(ItemRequired = Required.Always)]
    private sealed class Members
    {
        public int m_iValue;
        public int m_iMaxValue;
    }
}
