using State = Velmora.Game.BattleManager.State;

namespace Velmora.Tests;

/// <summary>An exception ends only what threw it: the game goes on and the scene's watchdog leads the player out.</summary>
public sealed class FaultJourneys
{
    private const string StallCode = "0530";
    private const string HomeStallCode = "0528";
    private const string ViewerStallCode = "0529";
    private const float StallSeconds = 20;

    [Fact]
    public void ABuildStepThatThrowsLeavesTheBattleLoadingUntilTheStallLeadsToTheTitleAndNothingSyncedIsLost()
    {
        using var game = BaseActions.StartInTown();
        Assert.Empty(game.DifferencesFromServer());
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
    public void AHomeSetUpThatThrowsLeavesTheWaitingScreenUpUntilTheStallLeadsToTheTitleAndNothingSyncedIsLost()
    {
        using var game = BaseActions.StartInTown();
        Assert.Empty(game.DifferencesFromServer());
        var owned = game.Owned();

        game.ExpectError("A routine of MapEditorProc", () =>
        {
            // As if the title had just downloaded a record whose layout cannot be read.
            game.Do(() =>
            {
                FortressScene.ReleaseWorld();
                GlobalVariable.m_pPlayerSaveData.pFactoryData = null!;
                GlobalVariable.m_eLastSceneMode = SceneMode.Title;
                Scene.Load(SceneName.MapEditor);
            });
            game.Play(StallSeconds - 1);
            Assert.Equal(MapEditorState.Load, game.Get(() => MapEditorProc.Current!.m_eState));
            Assert.False(game.ShowsText(HomeStallCode));
            game.WaitForText(HomeStallCode, seconds: 2);
        });
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);

        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(owned, game.Owned());
        Assert.Empty(game.DifferencesFromServer());
    }

    [Fact]
    public void AViewerSetUpThatThrowsEndsAtItsStallAndTheTitle()
    {
        using var host = GameDriver.StartAtTitle("Oswin");
        using var game = GameDriver.StartAtHome("Mara", host.Server);
        game.Network.Hold("profile_map");
        game.ExpectError("A routine of MapViewerProc", () =>
        {
            // The panel that the set-up fills last has lost its manager.
            game.Visit($"{host.Pid}", waitForStandby: false);
            game.Do(() => Scene.Get(GlobalVariable.AnchorPath).Get<InfomationMenuManager>("Editor/InfoContainer/Information").Destroy());
            game.Network.Release("profile_map");
            game.Play(StallSeconds - 1);
            Assert.Equal(MapViewerProc.MapEditorState.Load, game.Get(() => Scene.FindComponent<MapViewerProc>()!.m_eState));

            // The set-up builds the layout for a while before it stops.
            game.WaitForText(ViewerStallCode, seconds: 5);
        });
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
    }

    [Fact]
    public void AChangeToASceneThatCannotBeReadLeadsToTheTitleAndOnIntoTheGame()
    {
        using var game = GameDriver.StartAtHome();
        game.ExpectError("The scene \"Nowhere\" cannot be loaded", () =>
        {
            game.Do(() => Scene.Load("Nowhere"));
            game.Step();
        });
        game.WaitForScene(SceneName.Title);
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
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
            game.Do(() => BattleManager.Instance.Stepped += () => throw new InvalidOperationException("The step broke."));
            game.Play(StallSeconds - 1);
            Assert.False(game.ShowsText(StallCode));
            game.WaitForText(StallCode, seconds: 2);
        });
        var (state, outcome) = game.Get(() => (BattleManager.Instance.m_eState, BattleManager.Instance.m_eResultType));
        Assert.Equal((State.Error, ResultMode.Lose), (state, outcome));
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
    }
}
