namespace Velmora.Tests;

public sealed class ViewerJourneys
{
    [Fact]
    public void AVisitHidesTrapsAndLeavesTheVisitorAsTheyWere()
    {
        using var host = GameDriver.StartAtTitle("Oswin");
        host.GiveFullFortress();
        using var game = GameDriver.StartAtHome("Mara", host.Server);
        var before = Own();

        game.Visit($"{host.Pid}");
        Assert.True(game.ShowsText("Oswin"));
        Assert.Equal(0, game.Get(() => MapManager.GetTrapDataCount()));
        game.ClickWorld(new Vector3(1, 4, 0));
        game.WaitUntilGone("BackBtn");
        game.PressBack();
        game.Play(11);
        game.Click("BackBtn");
        game.Click("SelectBtn/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(before, Own());

        (string, int, int) Own() => game.Get(() =>
            (GlobalVariable.GetUserName(), GlobalVariable.GetFactoryList().Count, GlobalVariable.GetGoldValue().m_iValue));
    }

    [Fact]
    public void AnUnknownPlayerLeadsToTheTitle()
    {
        using var game = GameDriver.StartAtHome();
        game.Visit("1");
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
    }
}
