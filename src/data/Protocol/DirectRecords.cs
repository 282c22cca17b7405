namespace TovrinV5.Data;

/// <summary>The body of the direct requests that take a name or a user id, both enciphered.</summary>
public sealed class AuthData
{
    public string? Name;
    public string? UID;
}

/// <summary>The body of the direct requests that take a user id and a device id.</summary>
public sealed class Uid
{
    public string? uid;
    public string? ticket_data;
}

/// <summary>The body of "LogKelpo": an error report and the user id, both enciphered.</summary>
public sealed class LogKelpoData
{
    public string? data;
    public string? UID;
}

/// <summary>The last error, for a report to the server.</summary>
public static class ExceptionLogToServer
{
    public static string? MessageExp { get; set; }
    public static string? Source { get; set; }
}
