using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Velmora.Engine;

/// <summary>The key-value store in the player's profile. Until it is opened it lives in memory only.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private static string? _path;
    private static bool _changed;

    /// <summary>Kept beside the values, so that <see cref="DeleteAll"/> does not make this another device.</summary>
    internal static string DeviceId { get; private set; } = NewDeviceId();

    /// <summary>Reads the profile's store, or creates it.</summary>
    /// <exception cref="ProfileException">The file is damaged or cannot be written. It is left as it was.</exception>
    public static void Open(string directory)
    {
        Reset();
        var file = Path.Combine(directory, FileName);
        try
        {
            PrivateFile.CreateDirectory(directory);
            if (File.Exists(file))
                Read(file);

            // Writing at once finds a read-only profile before the player has anything to lose.
            Write(file);
            _path = file;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The profile directory {directory} cannot be used: {failure.Message}", failure);
        }
    }

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public static void SetString(string key, string? value)
    {
        value ??= "";
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _changed |= _values.Remove(key);

    public static void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes any change to disk now. The frame loop does the same at the end of each frame.</summary>
    public static void Save()
    {
        if (!_changed || _path is null)
            return;

        // Cleared first: a full disk is reported once per change, not in every frame.
        _changed = false;
        try
        {
            Write(_path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved to {_path}: {failure.Message}");
        }
    }

    internal static void Reset()
    {
        _values = new(StringComparer.Ordinal);
        DeviceId = NewDeviceId();
        _path = null;
        _changed = false;
    }

    private static string NewDeviceId() => Guid.NewGuid().ToString("N");

    private static void Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            DeviceId = document.RootElement.GetProperty("device").GetString() ?? throw new JsonException();
            foreach (var entry in document.RootElement.GetProperty("values").EnumerateObject())
                _values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Starting afresh would overwrite the only copy of the player's credential.
            throw new ProfileException(
                $"The preferences file {file} is damaged and was left untouched. " +
                "Restore it from a backup, or move it away to start as a new player.", failure);
        }
    }

    private static void Write(string file)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("device", DeviceId);
            json.WriteStartObject("values");
            foreach (var (key, value) in _values)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        PrivateFile.Write(file, buffer.WrittenSpan);
    }
}
