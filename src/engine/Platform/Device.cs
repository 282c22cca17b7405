using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>What the game may know about the machine it runs on.</summary>
public static class Device
{
    /// <summary>A random id stored in the profile; it tells nothing about the hardware.</summary>
    public static string Id => Preferences.DeviceId;

    public static string Model { get; } = $"{SystemName} {RuntimeInformation.OSArchitecture}";

    /// <summary>The locale's language code, such as "en".</summary>
    public static string Language => Locale[0];

    /// <summary>The locale's country code, such as "US"; empty when the locale names none.</summary>
    public static string Country => Locale.Length > 1 ? Locale[1] : "";

    /// <summary>The game's wish that the screen stay on. A desktop's power settings are its user's, so it is only kept.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Whether any network is up, the machine's own loopback aside.</summary>
    public static bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    private static string SystemName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    // The program runs with the invariant culture, so the locale comes from the environment ("en_US.UTF-8").
    private static string[] Locale =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(name => Environment.GetEnvironmentVariable(name)?.Split('.', '@')[0])
            .FirstOrDefault(locale => locale is not (null or "" or "C" or "POSIX"))
            ?.Split('_') ?? ["en", "US"];
}
