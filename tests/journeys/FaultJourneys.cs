/*
 * Breaks a battle in two ways, once while it is being built and once at its steps, and checks that
 * the stall dialog comes on time and leads back to the title. Each test causes the fault and waits
 * for the dialog inside ExpectError, then confirms the dialog and waits for the title scene. The
 * first then enters home again to compare what the player owns with what was owned before the
 * battle.
 */
using State = Velmora.Game.BattleManager.State;

namespace Velmora.Tests;

/// <summary>An exception ends only what threw it: the game goes on and the scene's watchdog leads the player out.</summary>
public sealed class FaultJourneys
{
    private const string StallCode = "0530";
    /// <summary>
    /// Both tests bracket this limit: no code on screen after 19 seconds, then the code within 2
    /// more.
    /// </summary>
    private const float StallSeconds = 20;

    [Fact]
    public void ABuildStepThatThrowsLeavesTheBattleLoadingUntilTheStallLeadsToTheTitleAndNothingSyncedIsLost()
    {
        using var game = BaseActions.StartInTown();
        Assert.Empty(game.DifferencesFromServer());
        // Taken while game and server agree, so the comparison at the end covers both.
        var owned = game.Owned();

        game.ExpectError("A routine of BattleManager", () =>
        {
            // A damaged opponent: the build cannot go through the layout.
            game.EnterBattle(BattlePlayType.MyMap, 120, () => GlobalVariable.m_pEnemySaveData.pFactoryData = null!);
            game.Play(StallSeconds - 1);
            Assert.Equal(State.Loading, game.Get(() => BattleManager.Instance.m_eState));
            Assert.False(game.ShowsText(StallCode));
            game.WaitForText(StallCode, seconds: 2);
        });
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);

        Assert.False(game.Get(() => App.IsQuitting));
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(owned, game.Owned());
        Assert.Empty(game.DifferencesFromServer());
    }

    [Fact]
    public void ABattleWhoseStepThrowsInEveryFrameIsClosedByTheStallAsAnEscape()
    {
        using var game = GameDriver.StartAtHome();
        game.StartBattle(SampleBattles.Keep, new Army().With(CharacterType.PC_KNIGHT, 2));
        game.TapCell(11);
        game.WaitForBattleState(State.Playing);

        game.ExpectError("BattleManager on", () =>
        {
            // The handler stays subscribed, so each later Stepped throws again, not just the
            // first.
            game.Do(() => BattleManager.Instance.Stepped += () => throw new InvalidOperationException("The step broke."));
            game.Play(StallSeconds - 1);
            Assert.False(game.ShowsText(StallCode));
            game.WaitForText(StallCode, seconds: 2);
        });
        // Read before the click below, which leaves the battle for the title.
        var (state, outcome) = game.Get(() => (BattleManager.Instance.m_eState, BattleManager.Instance.m_eResultType));
        Assert.Equal((State.Error, ResultMode.Lose), (state, outcome));
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
    }
}
