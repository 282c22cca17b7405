using System.Globalization;
using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>The JSON dialect of all records: public fields, lenient reading, pure ASCII output.</summary>
public static class Json
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        // Compressed payloads carry 7-bit text only, so anything else has to travel escaped.
        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
        // A member that is present replaces the constructor's default instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        // A text that happens to look like a date stays the text it was.
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    });

    public static string Write(object? record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(text, record);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is absent, empty, "null" or not such a record.</exception>
    public static T Read<T>(string? text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string? text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text ?? ""));
        try
        {
            return Serializer.Deserialize(reader, type) ?? throw new JsonException($"The text holds no {type.Name}.");
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            throw new JsonException($"The text is not a {type.Name}.", error);
        }
    }

    /// <summary>Reads a record, or answers null where <see cref="Read{T}"/> would fail.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
