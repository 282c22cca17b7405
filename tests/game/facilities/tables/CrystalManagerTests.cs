/*
 * Checks how CrystalManager turns a remaining time or a missing amount into a crystal price, with
 * cases just before and exactly on a price step, such as 3,599 and 3,600 seconds.
 */
namespace Velmora.Tests;

public class CrystalManagerTests
{
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(59, 1)]
    [InlineData(600, 9)]
    [InlineData(3_599, 47)]
    [InlineData(3_600, 48)]
    [InlineData(172_800, 786)]
    [InlineData(1_814_399, 5_399)]
    [InlineData(2_419_500, 7_120)] // past the last breakpoint
    public void TimeIsRoundedDown(int seconds, int crystals) =>
        Assert.Equal(crystals, new CrystalManager().GetCrystal(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 2, 30)]
    [InlineData(21, 3, 45)]
    [InlineData(1_000, 16, 240)]
    [InlineData(50_000, 167, 2_505)]
    [InlineData(9_999_999, 9_000, 135_000)]
    [InlineData(18_999_500, 16_520, 247_800)] // past the last breakpoint
    public void AmountsAreRoundedUpBeforeTheResourceFactor(int missing, int forGold, int forResource)
    {
        // The resource price is fifteen times the gold price, multiplied after rounding: 20
        // missing costs 2 and 30, while 21 already costs 3 and 45.
        var prices = new CrystalManager();

        Assert.Equal(forGold, prices.GetCrystal(missing, AssetCostKind.Gold));
        Assert.Equal(forResource, prices.GetCrystal(missing, AssetCostKind.Resource));
    }
}
