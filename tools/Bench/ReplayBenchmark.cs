using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// Fights 200 random battles and plays each back at every speed, across a pause, again from its result page and in a fresh
/// game a day later. A replay that differs from its battle in any step counts as a mismatch.
/// </summary>
public sealed class ReplayBenchmark : IBenchmark
{
    private const int Battles = 200;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.StartAtTitle();
        var watch = Stopwatch.StartNew();
        var (mismatches, seen) = game.CheckReplays(Enumerable.Range(1, Battles));
        foreach (var mismatch in mismatches)
            Console.Error.WriteLine(mismatch);

        yield return new Figure("replay_mismatches", mismatches.Count, "replays");
        yield return new Figure("replay_battles", seen.Battles, "battles");
        yield return new Figure("replay_drops", seen.Drops, "drops");
        yield return new Figure("replay_skills", seen.Skills, "skills");
        yield return new Figure("replay_collapse_steps", seen.CollapseFrames, "steps");
        yield return new Figure("replay_check_s", watch.Elapsed.TotalSeconds, "s");
    }
}
