/*
 * Gathers the start settings into one table of strings whose names ignore case. Load creates the
 * instance, lets each source overwrite the one before, and checks the merged result last. The
 * properties look up and convert their value on each read, so they follow the table and supply the
 * defaults.
 */
using System.Collections;
using System.Text.Json;

namespace Velmora.Desktop;

/// <summary>Settings from appsettings.json, then VELMORA_* variables, then the command line; the last one wins.</summary>
internal sealed class DesktopSettings
{
    private const string VariablePrefix = "VELMORA_";

    private DesktopSettings()
    {
    }

    public Dictionary<string, string> Values { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A relative path is resolved against the current directory at the time of the read.
    /// </summary>
    public string Profile => Path.GetFullPath(Find("Profile") ?? DefaultProfile);

    /// <summary>Null asks for the embedded server.</summary>
    public string? Server => Find("Server")?.TrimEnd('/');

    /// <summary>The built-in server sends its Arabic texts, which replace the packaged English ones.</summary>
    public bool ArabicTexts => bool.TryParse(Find("ArabicTexts"), out var on) && on;

    private static string DefaultProfile => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velmora");

    public static DesktopSettings Load(string? profile, string? server, bool arabicTexts = false)
    {
        var settings = new DesktopSettings();
        settings.ReadFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
        settings.ReadVariables();
        settings.Set("Profile", profile);
        settings.Set("Server", server);
        // The argument can only switch the texts on; false leaves the value of the file or
        // variable in force.
        if (arabicTexts)
            settings.Set("ArabicTexts", "true");
        // Checked after merging, so a bad value that a later source replaced does not matter. The
        // property alone would read a bad value as false.
        if (settings.Find("ArabicTexts") is { } arabic && !bool.TryParse(arabic, out _))
            throw new StartException($"ArabicTexts must be true or false, not {arabic}.");

        // No address passes, since that selects the embedded server.
        if (settings.Server is { } url
            && !(Uri.TryCreate(url, UriKind.Absolute, out var address) && WebRequest.IsAllowed(address)))
            throw new StartException($"The server address {url} must use https, or http to this machine.");
        return settings;
    }

    public string? Find(string name) => Values.GetValueOrDefault(name);

    private void Set(string name, string? value)
    {
        // Empty counts as not given: an empty VELMORA_SERVER keeps the file's Server.
        if (!string.IsNullOrEmpty(value))
            Values[name] = value;
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            // Values become text whatever their JSON kind: true gives "True", which bool.TryParse
            // accepts, and null gives empty text, which Set ignores.
            foreach (var entry in document.RootElement.EnumerateObject())
                Set(entry.Name, entry.Value.ToString());
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new StartException($"{path} is not a JSON object of settings: {failure.Message}", failure);
        }
    }

    // VELMORA_CIPHER_KEY is the setting CipherKey.
    private void ReadVariables()
    {
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            // The prefix must be in capitals, but the rest may be in any case: CIPHERKEY is found
            // as CipherKey.
            if (variable.Key is string name && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                Set(name[VariablePrefix.Length..].Replace("_", ""), variable.Value as string);
        }
    }
}
