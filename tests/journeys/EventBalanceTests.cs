/*
 * Fights each event stage with PlainPlayer's army of the stage's tier and lists those that held.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class EventBalanceTests
{
    [Fact]
    public void Each_stage_falls_to_an_army_of_its_tier()
    {
        using var game = GameDriver.StartAtHome();
        var stages = game.Server.Transact(call => call.Content.Events.SelectMany(entry => entry.Stages).ToList());
        // Plans count tiers from one and the armies from zero, hence the subtraction.
        var held = stages.Where(stage => ResultMode.Lose == PlainPlayer.Attack(
            game, stage.Plan.Tier - 1, stage.Rules.StartColumn, army => game.StartEventStage(stage.Index, army, seconds: 180)));
        Assert.Equal("", string.Join(' ', held.Select(stage => stage.Index)));
    }
}
