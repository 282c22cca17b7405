/*
 * Checks how TankShares.Divide splits a total over tanks of limited capacity.
 */
namespace Velmora.Tests;

public sealed class TankSharesTests
{
    /// <summary>
    /// An odd unit goes to the first tank (1001 gives 501 and 500); what exceeds all capacities is
    /// left out, so 2500 fills two tanks of 1000.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 1000 }, new[] { 500 })]
    [InlineData(1001, new[] { 1000, 1000 }, new[] { 501, 500 })]
    [InlineData(3400, new[] { 2000, 5000, 1000 }, new[] { 1266, 1134, 1000 })]
    [InlineData(2999, new[] { 2000, 1000 }, new[] { 1999, 1000 })]
    [InlineData(2500, new[] { 1000, 1000 }, new[] { 1000, 1000 })]
    [InlineData(2999, new[] { 1000, 1000, 1000 }, new[] { 1000, 1000, 999 })]
    public void TheWalletIsSharedAsFarAsThereIsRoom(int total, int[] capacities, int[] shares) =>
        Assert.Equal(shares, TankShares.Divide(total, capacities));
}
