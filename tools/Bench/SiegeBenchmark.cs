using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Fights 200 random sieges, each twice, and fails if one goes wrong or does not repeat itself exactly.</summary>
public sealed class SiegeBenchmark : IBenchmark
{
    private const int Sieges = 200;
    private const int Crowd = 150;
    private const int CrowdSteps = 1500;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(Siege.StartServices);
        var watch = Stopwatch.StartNew();
        foreach (var seed in Enumerable.Range(1, Sieges))
        {
            game.Do(() => RandomSiege.Check(seed));
            game.Step();
        }

        yield return new Figure("random_siege_steps_per_s", 2 * Sieges * RandomSiege.Steps / watch.Elapsed.TotalSeconds, "steps/s");

        var (microseconds, bytes) = game.Get(MeasureCrowd);
        yield return new Figure("crowd_step_us", microseconds, "us");
        yield return new Figure("crowd_step_allocated", bytes, "bytes");
    }

    /// <summary>The mean cost of a step in which a large army meets a full fortress.</summary>
    private static (double Microseconds, double Bytes) MeasureCrowd()
    {
        Siege.Begin(1);
        BareMap.Load(SceneMode.Battle, LayoutBuilder.FullFortress());
        Siege.Open();
        for (var i = 0; i < Crowd; i++)
            Siege.Drop(CharacterType.PC_CARBUNCLE + (i % 7), i % 4, 0, level: 10);

        var (watch, allocated) = (Stopwatch.StartNew(), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < CrowdSteps; i++)
            Siege.Step();
        return (watch.Elapsed.TotalMicroseconds / CrowdSteps, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)CrowdSteps);
    }
}
