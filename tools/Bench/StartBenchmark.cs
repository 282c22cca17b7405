/*
 * Builds the desktop program once, launches it several times in turn on one shared display, and
 * takes the median of two times per launch. Each launch is timed by the lines that the program
 * prints, so their exact wording must match what is awaited here. A failed build or an early exit
 * throws before any figure is yielded.
 */
using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>From the start of the real program, on a new profile, to its first drawn frame and to its server being up.</summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 5;

    public IEnumerable<Figure> Measure()
    {
        var program = BuildProgram();
        using var display = new VirtualDisplay();
        // ToList makes the launches happen here, once; left lazy, each of the two medians would
        // launch the program five times again.
        var runs = Enumerable.Range(0, Runs).Select(_ => Launch(program, display)).ToList();
        yield return new Figure("start_first_frame_ms", Timing.Median(runs.Select(run => run.FirstFrame)), "ms");
        yield return new Figure("start_server_ready_ms", Timing.Median(runs.Select(run => run.ServerReady)), "ms");
    }

    private static string BuildProgram()
    {
        var project = Path.Combine(Assets.Root, "..", "src", "desktop");
        // With --getProperty a successful build prints just the property's value, so the trimmed
        // output is the path to launch.
        string[] arguments =
            ["build", project, "-c", "Release", "-t:Build", "--getProperty:TargetPath", "--disable-build-servers"];
        using var build = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = build.StandardOutput.ReadToEnd().Trim();
        build.WaitForExit();
        return build.ExitCode == 0 ? output : throw new InvalidOperationException($"The program does not build. {output}");
    }

    private static (double FirstFrame, double ServerReady) Launch(string program, VirtualDisplay display)
    {
        var profile = Directory.CreateTempSubdirectory("velmora-bench-");
        var start = new ProcessStartInfo("dotnet", [program, "--profile", profile.FullName, "--verbose"])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            var heard = new Dictionary<string, double>();
            // The two lines may come in either order; one that repeats meanwhile keeps its latest
            // time.
            while (!heard.ContainsKey("First frame drawn.") || !heard.ContainsKey("Server ready."))
            {
                var line = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The program ended early.");
                heard[line] = watch.Elapsed.TotalMilliseconds;
            }

            return (heard["First frame drawn."], heard["Server ready."]);
        }
        finally
        {
            // The process must be gone before its profile is deleted, as it may still be writing
            // there.
            game.Kill();
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }
}
