/*
 * Checks how ErrorLog records failures, using real files in a temporary profile. One test routes
 * Log.ErrorSink into the log and lets a component throw in each frame; the other calls Write
 * directly with a small size limit. The sink and the loop are static, so Dispose restores the
 * first and resets the second before it deletes the profile.
 */
using System.Text.RegularExpressions;
using Velmora.Desktop;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed partial class ErrorLogTests : IDisposable
{
    private readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("velmora-errors-");
    private readonly Action<string> _sink = Log.ErrorSink;

    public ErrorLogTests() => Loop.Reset();

    public void Dispose()
    {
        Log.ErrorSink = _sink;
        Loop.Reset();
        _profile.Delete(recursive: true);
    }

    [Fact]
    public void The_host_writes_a_kept_error_with_its_stack_to_the_profile_once_and_goes_on_with_the_frames()
    {
        var log = new ErrorLog(_profile.FullName);
        Log.ErrorSink = log.Write;
        var broken = new Node("broken").Add<Broken>();
        for (var frame = 0; frame < 30; frame++)
            GameHost.Step();
        GameHost.Contain("Drawing", () => throw new InvalidOperationException("no canvas"));

        // The count reaches 30 only if the component goes on being updated after it has thrown.
        Assert.Equal(30, broken.Updates);
        var text = File.ReadAllText(Path.Combine(_profile.FullName, "errors.log"));
        Assert.Contains("Broken on \"broken\" threw in its update: System.InvalidOperationException: update broke", text);
        Assert.Contains("ErrorLogTests.Broken.OnUpdate()", text);
        Assert.Contains("The same error, 10 times so far: Broken on \"broken\" threw in its update", text);
        Assert.Contains("Drawing stopped half way: System.InvalidOperationException: no canvas", text);
        // Thirty identical throws leave two entries, the first with its stack and the note at the
        // tenth; the drawing error is the third.
        Assert.Equal(3, Entry().Count(text));
    }

    [Fact]
    public void Errors_that_differ_in_every_frame_fill_two_small_files_at_most()
    {
        const int Limit = 4096;
        var log = new ErrorLog(_profile.FullName, Limit);
        // No two messages are equal, so none can be folded into a repeat count. Together they come
        // to over 33,000 characters, against 8,192 bytes for two full files.
        for (var frame = 0; frame < 1000; frame++)
            log.Write($"Error in frame {frame}\n   at somewhere");

        Assert.Equal(["errors.log", "errors.old.log"], _profile.GetFiles().Select(file => file.Name).Order());
        Assert.All(_profile.GetFiles(), file => Assert.InRange(file.Length, Limit / 2, Limit));
        Assert.Contains("Error in frame 999", File.ReadAllText(log.FilePath));
    }

    /// <summary>
    /// Only the line that opens an entry has a time stamp, so stack lines aren't counted. Multiline
    /// lets the anchor match at each line start.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ ", RegexOptions.Multiline)]
    private static partial Regex Entry();

    private sealed class Broken : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate()
        {
            // Counted before the throw, so that failed updates are included.
            Updates++;
            throw new InvalidOperationException("update broke");
        }
    }
}
