namespace Velmora.Engine;

/// <summary>Lines for developers; nothing here is shown to the player. The host decides where errors go.</summary>
public static class Log
{
    public static Action<string>? DebugSink { get; set; }

    /// <summary>Hears every error, also those that the frame caught and kept to the object that threw them.</summary>
    public static Action<string> ErrorSink { get; set; } = Console.Error.WriteLine;

    public static void Debug(string line) => DebugSink?.Invoke(line);

    public static void Error(string line) => ErrorSink(line);

    /// <summary>An error with the exception behind it, stack and all.</summary>
    public static void Error(string line, Exception failure) => ErrorSink($"{line}: {failure}");
}
