/*
 * Has the driver check replays for two sets of seeds, accepting no mismatch and requiring that
 * drops and skills occurred.
 */
namespace Velmora.Tests;

public sealed class ReplayJourneys
{
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(4, 5, 6)]
    public void RandomBattlesReplayStepForStepAtEverySpeedAcrossAPauseAndInAFreshGameADayLater(params int[] seeds)
    {
        using var game = GameDriver.StartAtTitle();
        var (mismatches, seen) = game.CheckReplays(seeds);
        Assert.Empty(mismatches);
        Assert.True(seen.Drops > 0 && seen.Skills > 0, $"{seen}");
    }
}
