using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// A million frames of the random player, over many seeds on new and grown accounts. A seed that throws, logs an error, loses
/// its way home or ends with the game and the server apart counts as a failure and is told on the error output. Then every
/// request that the player sent goes once into each fault; one that shows no error dialog or loses what the server had taken
/// counts as a failure too.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const int Seeds = 60;
    private const int FramesPerSeed = 17_000;

    private const int SeedsToFindRequests = 2;
    private const int FramesToFindRequests = 6000;

    // Each game is single-threaded; a few at once keep the machine's other work going.
    private const int AtOnce = 3;

    public IEnumerable<Figure> Measure()
    {
        var watch = Stopwatch.StartNew();
        var (failures, frames, checks) = (new ConcurrentBag<string>(), 0L, 0L);
        Parallel.For(1, Seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, seed =>
        {
            var account = (SoakAccount)(seed % 3);
            try
            {
                using var game = SoakAccounts.StartOn(account);
                var player = new RandomPlayer(game, seed);
                var start = game.Frames;
                try
                {
                    player.Play(FramesPerSeed);
                    player.CheckAtHome();
                }
                finally
                {
                    Interlocked.Add(ref frames, game.Frames - start);
                    Interlocked.Add(ref checks, player.Checks);
                }
            }
            catch (Exception failure)
            {
                failures.Add($"{account}: {failure}");
            }
        });

        var soakSeconds = watch.Elapsed.TotalSeconds;
        var findFailures = new List<string>();
        var sightings = RequestFaults.Find(
            Enum.GetValues<SoakAccount>(), Enumerable.Range(1, SeedsToFindRequests), FramesToFindRequests, findFailures);
        findFailures.ForEach(failures.Add);
        var trials = sightings.SelectMany(sighting => Enum.GetValues<RequestFault>().Select(fault => (sighting, fault))).ToList();
        var faultFailures = new ConcurrentBag<string>();
        Parallel.ForEach(trials, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, trial =>
        {
            if (RequestFaults.Check(trial.sighting, trial.fault) is { } failure)
                faultFailures.Add(failure);
        });

        foreach (var failure in failures.Concat(faultFailures))
            Console.Error.WriteLine(failure);

        yield return new Figure("soak_failures", failures.Count + faultFailures.Count, "failures");
        yield return new Figure("soak_seed_failures", failures.Count, "seeds");
        yield return new Figure("soak_request_fault_failures", faultFailures.Count, "trials");
        yield return new Figure("soak_request_names", sightings.Count, "requests");
        yield return new Figure("soak_frames", frames, "frames");
        yield return new Figure("soak_checks", checks, "checks");
        yield return new Figure("soak_s", soakSeconds, "s");
        yield return new Figure("soak_request_faults_s", watch.Elapsed.TotalSeconds - soakSeconds, "s");
    }
}
