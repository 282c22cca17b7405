using SkiaSharp;

namespace Velmora.Tools;

/// <summary>
/// What a frame asks of a rasteriser, counted rather than timed, so that a busy machine cannot blur it: the pixels that its
/// draws cover (a pixel covered twice counts twice), in whole screens, and the number of drawing operations. The heavy battle is
/// drawn every third frame, and an idle home for ten seconds.
/// </summary>
public sealed class FillBenchmark : IBenchmark
{
    private const int BattleFramesBetweenDraws = 3;
    private const int HomeFrames = 10 * Clock.StepsPerSecond;

    public IEnumerable<Figure> Measure()
    {
        List<Figure> figures = [];
        using (var game = GameDriver.StartAtTitle())
        {
            game.Do(() => Chance.Seed(1));
            game.StartHeavyBattle();
            figures.AddRange(game.Get(() => Count("battle", () =>
            {
                if (!BattleManager.Instance.IsBattle())
                    return false;
                for (var step = 0; step < BattleFramesBetweenDraws; step++)
                {
                    HeavyBattle.Act();
                    Loop.Step();
                }

                return true;
            })));
        }

        using (var game = GameDriver.StartAtHome())
        {
            game.Do(() => Chance.Seed(1));
            var frame = 0;
            figures.AddRange(game.Get(() => Count("home", () =>
            {
                Loop.Step();
                return ++frame <= HomeFrames;
            })));
        }

        return figures;
    }

    /// <summary>Draws after each advance until it answers false.</summary>
    private static List<Figure> Count(string name, Func<bool> advance)
    {
        var screen = new SKImageInfo(Screen.Width, Screen.Height);
        using var counts = SKSurface.Create(screen.WithColorType(SKColorType.Alpha8));
        List<(double Screens, int Operations)> frames = [];
        while (advance())
        {
            using var recorder = new SKPictureRecorder();
            Renderer.Draw(recorder.BeginRecording(SKRect.Create(screen.Width, screen.Height)));
            using var frame = recorder.EndRecording();

            counts.Canvas.Clear(SKColors.Transparent);
            using (var overdraw = new SKOverdrawCanvas(counts.Canvas))
                frame.Playback(overdraw);
            using var pixels = counts.PeekPixels();
            var covered = 0L;
            foreach (var count in pixels.GetPixelSpan())
                covered += count;
            frames.Add((covered / (double)(screen.Width * screen.Height), frame.ApproximateOperationCount));
        }

        var fill = frames.Select(frame => frame.Screens).Order().ToList();
        return
        [
            new($"{name}_fill_screens", fill.Average(), "screens"),
            new($"{name}_fill_p99_screens", fill[fill.Count * 99 / 100], "screens"),
            new($"{name}_draw_operations", frames.Average(frame => frame.Operations), "operations"),
        ];
    }
}
