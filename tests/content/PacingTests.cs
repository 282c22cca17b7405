using Xunit.Abstractions;

namespace Velmora.Tests;

/// <summary>A player who buys nothing grows from the tutorial's end to the top without a dead end or a dull first hour.</summary>
[Collection(StaticState.Name)]
public class PacingTests(ITestOutputHelper output) : ShippedTables
{
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void APlayerWhoOnlyLooksInNowAndThenReachesTheTop(int looksPerDay)
    {
        var player = PacedPlayer.AfterTutorial(Facilities, Units, looksPerDay).Play(days: 365);
        output.WriteLine($"top after {player.TimeToTop}, all after {player.TimeToFinish}, idle {player.LongestIdleInSession}");
        output.WriteLine(string.Join("\n", player.History));

        Assert.Empty(player.DeadEnds);
        Assert.True(player.TimeToFinish is not null, player.State);
        Assert.True(player.LongestIdleInSession <= TimeSpan.FromMinutes(10), $"idle for {player.LongestIdleInSession}");
    }
}
