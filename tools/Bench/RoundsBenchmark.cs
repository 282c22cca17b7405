using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Fifty rounds of home, a stage, its result and home again: what memory is left behind each round.</summary>
public sealed class RoundsBenchmark : IBenchmark
{
    private const int Rounds = 50;
    private const int SettledRound = 5;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.StartAtHome();
        var (heap, workingSet) = (0L, 0L);
        for (var round = 1; round <= Rounds; round++)
        {
            game.PlayFirstStageRound(draw: true);
            var (roundHeap, roundSet) = Settle();
            if (round == SettledRound)
                (heap, workingSet) = (roundHeap, roundSet);
            else if (round == Rounds)
                (heap, workingSet) = (roundHeap - heap, roundSet - workingSet);
        }

        return [new("rounds_memory_growth_mb", heap / Megabyte, "MB"), new("rounds_working_set_growth_mb", workingSet / Megabyte, "MB")];
    }

    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>Collects everything that can go, and returns the managed heap and the process's working set.</summary>
    private static (long Heap, long WorkingSet) Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
    }
}
