using System.CommandLine;
using System.Diagnostics;
using Velmora.Desktop;

namespace Velmora.Tools;

/// <summary>The share of a core that an idle home takes in the real window, thirty frames a second.</summary>
public sealed class IdleHomeBenchmark : IBenchmark
{
    private const string WindowCommandName = "idle-home-window";
    private const int SettleFrames = 3 * Clock.StepsPerSecond;
    private const int MeasuredFrames = 20 * Clock.StepsPerSecond;

    private static GameWindow? _window;

    /// <summary>The half that needs a process of its own, whose display is chosen at its start.</summary>
    public static Command WindowCommand() => VirtualDisplay.WindowCommand(WindowCommandName, Run);

    private static IEnumerable<Figure> Run()
    {
        using var game = GameDriver.StartAtTitle();
        game.Do(() => (_window = new GameWindow("Idle home")).Draw());
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
        var cores = game.Get(() =>
        {
            using var window = _window!;
            Play(SettleFrames);
            var process = Process.GetCurrentProcess();
            var (busy, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
            Play(MeasuredFrames);
            process.Refresh();
            return (process.TotalProcessorTime - busy) / watch.Elapsed;
        });
        return [new Figure("home_idle_cores", cores, "cores")];
    }

    public IEnumerable<Figure> Measure() => VirtualDisplay.FiguresOf(WindowCommandName, "The idle home");

    // At the window host's pace: a frame, then sleep until the next one is due.
    private static void Play(int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 1; frame <= frames; frame++)
        {
            Loop.Step();
            _window!.Draw();
            var due = TimeSpan.FromSeconds(frame * Clock.Delta) - Stopwatch.GetElapsedTime(start);
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
    }
}
