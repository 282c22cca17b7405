/*
 * Checks where the game's screen lands in a window and what is painted around it. The fit is
 * tested as pure arithmetic, the bars by drawing into a bitmap and reading single pixels back.
 * Letterbox.Bars is static, so the second test clears it in its finally block, and the xUnit
 * collection keeps the class from running beside others that share such state.
 */
using SkiaSharp;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class LetterboxTests
{
    /// <summary>
    /// At 1024 by 768 the width limits the scale: 1024 / 1136 gives a height of 576.9, rounded to
    /// 577, and the 191 rows left over put the top at 95, rounded down.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 0, 0, 1136, 640)]
    [InlineData(1920, 1080, 1, 0, 1917, 1080)]
    [InlineData(1024, 768, 0, 95, 1024, 577)]
    [InlineData(2272, 640, 568, 0, 1136, 640)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void TheScreenIsCentredAtTheLargestScaleInWholePixels(int width, int height, int left, int top, int wide, int high) =>
        Assert.Equal(SKRect.Create(left, top, wide, high), Letterbox.Fit(width, height));

    [Fact]
    public void TheBarsArePaintedAroundTheScreenAndNeverOverIt()
    {
        Loop.Reset();
        var painted = new List<(SKRect Window, SKRect Screen)>();
        try
        {
            Letterbox.Bars = null;
            Assert.Equal(SKColors.Black, Pixel(0, 0));

            Letterbox.Bars = (canvas, window, screen) =>
            {
                painted.Add((window, screen));
                // Clears the whole canvas on purpose: the screen's pixels stay black below, so the
                // bars are kept out of it whatever the callback draws.
                canvas.Clear(SKColors.Red);
            };
            Assert.Equal(SKColors.Red, Pixel(0, 0));
            Assert.Equal(SKColors.Red, Pixel(1023, 767));
            Assert.Equal(SKColors.Black, Pixel(0, 95));
            Assert.Equal(SKColors.Black, Pixel(512, 384));
            Assert.Equal(SKColors.Black, Pixel(1023, 95 + 576));

            // Kept for as long as the window keeps its size.
            Assert.Equal([(SKRect.Create(1024, 768), SKRect.Create(0, 95, 1024, 577))], painted);
        }
        finally
        {
            Letterbox.Bars = null;
            Loop.Reset();
        }
    }

    private static SKColor Pixel(int x, int y)
    {
        using var bitmap = new SKBitmap(1024, 768);
        using (var canvas = new SKCanvas(bitmap))
            Letterbox.Draw(canvas, 1024, 768);
        return bitmap.GetPixel(x, y);
    }
}
