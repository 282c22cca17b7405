using System.Text;

namespace Velmora.Desktop;

/// <summary>
/// The game's errors in the profile's "errors.log", each with its stack, and on the console. An error that comes again is
/// counted, not written again; past a limit the file starts afresh and keeps one before it, so an update that throws in every
/// frame cannot fill the disk.
/// </summary>
internal sealed class ErrorLog(string profileDirectory, long limit = ErrorLog.UsualLimit)
{
    public const string FileName = "errors.log";
    public const string PreviousFileName = "errors.old.log";
    public const long UsualLimit = 256 * 1024;

    // Enough to tell the errors of a bad evening apart; past that the counting starts again.
    private const int MostRemembered = 256;

    private readonly Dictionary<string, int> _counts = [];
    private readonly Lock _lock = new();

    public string FilePath { get; } = Path.Combine(profileDirectory, FileName);

    private string PreviousFilePath => Path.Combine(profileDirectory, PreviousFileName);

    public void Write(string error)
    {
        lock (_lock)
        {
            if (!_counts.TryGetValue(error, out var count) && _counts.Count >= MostRemembered)
                _counts.Clear();
            _counts[error] = ++count;
            if (count == 1)
                Append(error);
            else if (IsPowerOfTen(count))
                Append($"The same error, {count} times so far: {FirstLine(error)}");
        }
    }

    private static string FirstLine(string error) => error.Split('\n', 2)[0].TrimEnd('\r');

    private static bool IsPowerOfTen(int count)
    {
        while (count % 10 == 0)
            count /= 10;
        return count == 1;
    }

    private void Append(string error)
    {
        var most = (int)(limit / 8);
        var entry = $"{Clock.UtcNow:u} {(error.Length > most ? error[..most] + " …" : error)}{Environment.NewLine}";
        Console.Error.Write(entry);
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + Encoding.UTF8.GetByteCount(entry) > limit)
                File.Move(FilePath, PreviousFilePath, overwrite: true);
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var writer = new StreamWriter(FilePath, options);
            writer.Write(entry);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not stop the game; the console has the error.
        }
    }
}
