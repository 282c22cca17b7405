namespace Velmora.Game;

/// <summary>The device's locale.</summary>
public static class SystemInfoObject
{
    /// <summary>A desktop has no vendor identifier.</summary>
    public static string GetIDFVstring() => "";

    public static string GetContryCodeString() => Device.Country;

    public static string CurrentLanguage() => Device.Language;
}
