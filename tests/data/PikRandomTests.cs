/*
 * Pins PikRandom to fixed numbers: its state after seeding, its raw draws and its ranges. A change
 * in the arithmetic fails here even if the results still look random.
 */
using System.Reflection;

namespace Velmora.Tests;

public sealed class PikRandomTests
{
    [Theory]
    [InlineData(123456, new[] { 15527394, 247925947, 123781, 253563431, 1761177051 })]
    [InlineData(1, new[] { 4115, 2056, 1 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void A_seed_fixes_every_draw(int seed, int[] draws)
    {
        var random = new PikRandom(seed);
        Assert.Equal(draws, draws.Select(_ => random.GetRandom()).ToArray());
        Assert.Equal(seed, random.GetSeed());
    }

    // The four words after seeding, oldest first; a replay made elsewhere has to start from the same ones.
    [Theory]
    [InlineData(null, -7616, 115840, -121152, 123456)]
    [InlineData(1, 2, 3, 1, 1)]
    [InlineData(999, -3200, -2201, 1255, 999)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Seeding_sets_the_state_words(int? seed, int x, int y, int z, int w)
    {
        // Null stands for the constructor without a seed, which must leave 123456 as its last
        // word.
        var random = seed is { } value ? new PikRandom(value) : new PikRandom();
        // Reads private fields by name, so renaming one of them breaks this test.
        int Word(string name) => (int)typeof(PikRandom).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(random)!;
        Assert.Equal((x, y, z, w), (Word("x"), Word("y"), Word("z"), Word("w")));
    }

    [Fact]
    public void Ranges_take_their_bounds_in_any_order_and_an_empty_one_uses_no_draw()
    {
        var random = new PikRandom();
        foreach (var (i, expected) in ((int[])[97, 73, 90, 15, 25, 65, 88, 33]).Index())
        {
            // Comes before each real draw on purpose: if equal bounds used up a number, the
            // expected values after it would no longer match.
            Assert.Equal(5, random.GetRandomRange(5, 5));
            Assert.Equal(expected, i % 2 == 0 ? random.GetRandomRange(0, 100) : random.GetRandomRange(100, 0));
        }
    }
}
