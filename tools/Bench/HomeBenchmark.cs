/*
 * Times the home scene's loading three times, each in a new game, and yields the median. The
 * fortress is given at the title, before the click that leads home, so that home has it to build.
 */
using System.Diagnostics;
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>From the home scene's first frame until a fortress of over 300 pieces is built.</summary>
public sealed class HomeBenchmark : IBenchmark
{
    private const int Runs = 3;

    public IEnumerable<Figure> Measure()
    {
        yield return new Figure("home_load_ms", Timing.Median(Enumerable.Range(0, Runs).Select(_ => Load())), "ms");
    }

    private static double Load()
    {
        using var game = GameDriver.StartAtTitle();
        game.GiveFullFortress();
        game.ClickAt(Screen.Center);
        game.WaitUntil(() => Scene.Name == SceneName.MapEditor);
        // Started only once home is the scene, which keeps the title's own time out.
        var watch = Stopwatch.StartNew();
        game.WaitUntil(() => MapEditorProc.Current!.m_eState >= MapEditorState.FadeIn, seconds: 60);
        return watch.Elapsed.TotalMilliseconds;
    }
}
