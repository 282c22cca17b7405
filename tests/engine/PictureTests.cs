using SkiaSharp;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class PictureTests
{
    [Fact]
    public void AZoomShowsAStandInUntilTheSharpImageIsReady()
    {
        // A banner that zooms in: large enough at these scales to be drawn aside.
        var picture = Assets.Picture("design/UI/BreakRush/break_2_e");
        var rough = picture.Raster(2.6f, 1f, null, mayStandIn: true);
        Assert.True(rough.Width < picture.Width, "the first image is a quick rough one");

        var sharp = rough;
        Assert.True(SpinWait.SpinUntil(
            () => (sharp = picture.Raster(2.6f, 1f, null, mayStandIn: true)) != rough, TimeSpan.FromSeconds(20)));
        Assert.Equal(picture.Raster(2.6f).Width, sharp.Width);
        Assert.True(sharp.Width >= picture.Width * 2.6f);

        // Another scale does not wait either: the sharper of the images ready stands in.
        Assert.Same(sharp, picture.Raster(1.6f, 1f, null, mayStandIn: true));
    }

    [Fact]
    public void WithoutAStandInTheImageIsExactAtOnce()
    {
        var picture = Assets.Picture("design/UI/BreakRush/break_1_e");
        Assert.Equal(Maths.RoundToInt(picture.Width * 2f), picture.Raster(1.9f, 1f, null, mayStandIn: false).Width);
    }
}
