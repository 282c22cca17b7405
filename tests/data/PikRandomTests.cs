namespace Velmora.Tests;

public sealed class PikRandomTests
{
    [Theory]
    [InlineData(123456, new[] { 15527394, 247925947, 123781, 253563431, 1761177051 })]
    [InlineData(1, new[] { 4115, 2056, 1 })]
    public void A_seed_fixes_every_draw(int seed, int[] draws)
    {
        var random = new PikRandom(seed);
        Assert.Equal(draws, draws.Select(_ => random.GetRandom()).ToArray());
        Assert.Equal(seed, random.GetSeed());
    }

    [Fact]
    public void Ranges_take_their_bounds_in_any_order_and_an_empty_one_uses_no_draw()
    {
        var random = new PikRandom();
        foreach (var (i, expected) in ((int[])[97, 73, 90, 15, 25, 65, 88, 33]).Index())
        {
            Assert.Equal(5, random.GetRandomRange(5, 5));
            Assert.Equal(expected, i % 2 == 0 ? random.GetRandomRange(0, 100) : random.GetRandomRange(100, 0));
        }
    }
}
