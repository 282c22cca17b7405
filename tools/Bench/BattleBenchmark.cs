using System.CommandLine;
using System.Diagnostics;
using Velmora.Desktop;

namespace Velmora.Tools;

/// <summary>The heavy battle: how fast it runs undrawn, and its slow frames and its memory in the real window.</summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const string WindowCommandName = "battle-window";
    private const int Runs = 5;
    private const int LookOverFrames = 5 * Clock.StepsPerSecond;

    private static GameWindow? _window;

    /// <summary>The half that needs a process of its own: the display is chosen at its start, and its memory is the game's.</summary>
    public static Command WindowCommand() => VirtualDisplay.WindowCommand(WindowCommandName, Run);

    private static IEnumerable<Figure> Run()
    {
        using var game = GameDriver.StartAtHome();
        game.Do(() => (_window = new GameWindow("Heavy battle")).Draw());
        game.StartHeavyBattle(LookOver);
        var busyBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var frames = game.Get(PlayInWindow).Order().ToList();
        var busy = Process.GetCurrentProcess().TotalProcessorTime - busyBefore;
        var memory = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return
        [
            new Figure("battle_frame_median_ms", Timing.Median(frames), "ms"),
            new Figure("battle_frame_p99_ms", frames[frames.Count * 99 / 100], "ms"),
            new Figure("battle_memory_mb", memory, "MB"),
            new Figure("battle_frame_cpu_ms", busy.TotalMilliseconds / frames.Count, "ms"),
        ];
    }

    public IEnumerable<Figure> Measure() => [new("battle_speed_x", MeasureSpeed(), "x"), .. MeasureWindow()];

    private static double MeasureSpeed()
    {
        using var game = GameDriver.StartAtTitle();
        return Timing.Median(Enumerable.Range(0, Runs).Select(_ =>
        {
            game.StartHeavyBattle();
            var frames = game.Get(() => Play(draw: null));
            return frames.Count * Clock.Delta * 1000.0 / frames.Sum();
        }));
    }

    private static List<Figure> MeasureWindow() => VirtualDisplay.FiguresOf(WindowCommandName, "The battle");

    /// <summary>The first seconds of the countdown, at a player's pace.</summary>
    private static void LookOver()
    {
        for (var frame = 0; frame < LookOverFrames; frame++)
        {
            Loop.Step();
            _window!.Draw();
            Thread.Sleep(TimeSpan.FromSeconds(Clock.Delta));
        }
    }

    private static List<double> PlayInWindow()
    {
        using var window = _window!;
        return Play(window.Draw);
    }

    /// <summary>Runs whole frames until the battle is over, and returns the milliseconds of each.</summary>
    private static List<double> Play(Action? draw)
    {
        List<double> frames = [];
        while (BattleManager.Instance.IsBattle())
        {
            frames.Add(Timing.Milliseconds(() =>
            {
                HeavyBattle.Act();
                Loop.Step();
                draw?.Invoke();
            }));
        }

        return frames;
    }
}
