using SkiaSharp;

namespace Velmora.Tools;

/// <summary>A busy frame of the engine, against a bare loop that draws the same images on the same surface.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Frames = 300;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.Start(scene: null);
        return game.Get(MeasureInside);
    }

    private static List<Figure> MeasureInside()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var scene = new BusyScene();
        Action engineFrame = () => scene.StepAndDraw(surface.Canvas), bareFrame = () => scene.DrawBare(surface.Canvas);

        // In turns, so that both meet the same load on the machine. The first half lets the compiler and the caches settle.
        var times = Enumerable.Range(0, 2 * Frames)
            .Select(_ => (Engine: Timing.Milliseconds(engineFrame), Bare: Timing.Milliseconds(bareFrame)))
            .ToList()[Frames..];

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            engineFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        return
        [
            new("engine_frame_ms", Timing.Median(times.Select(time => time.Engine)), "ms"),
            new("engine_frame_ratio", Timing.Median(times.Select(time => time.Engine / time.Bare)), "x"),
            new("engine_frame_allocated", (double)allocated / Frames, "bytes"),
        ];
    }
}
