namespace Velmora.Engine;

/// <summary>Lines for developers; nothing here is shown to the player or written to a file.</summary>
public static class Log
{
    public static Action<string>? DebugSink { get; set; }

    public static Action<string> ErrorSink { get; set; } = Console.Error.WriteLine;

    public static void Debug(string line) => DebugSink?.Invoke(line);

    public static void Error(string line) => ErrorSink(line);
}
