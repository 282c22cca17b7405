/*
 * Follows a player on visits to another's fortress, with host and visitor as two games on one
 * server. The tests compare the visitor's own values before and after, and check the ways out: the
 * back button, a failed sync, a lost session and a player who is not found.
 */
namespace Velmora.Tests;

public sealed class ViewerJourneys
{
    [Fact]
    public void AVisitHidesTrapsAndLeavesTheVisitorAsTheyWere()
    {
        using var host = GameDriver.StartAtTitle("Oswin");
        host.GiveFullFortress();
        using var game = GameDriver.StartAtHome("Mara", host.Server);
        // Taken before the visit and again after it from the same global state, so anything of the
        // host's left behind in name, factories or gold shows as a difference.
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
    public void AVisitKeepsTheLoginsBoostPricesAndLeavesForTheTitleWhenTheSyncFails()
    {
        using var host = GameDriver.StartAtTitle("Oswin");
        using var game = GameDriver.StartAtHome("Mara", host.Server);
        game.Do(() =>
        {
            BoostPrices.FromServer = [(FacilityType.ManaPomp, [77, 78])];
            BoostPrices.Apply();
        });

        game.Visit($"{host.Pid}");
        // 77 is the first of the two prices set above, so the visit has not put others in their
        // place.
        Assert.Equal(77, game.Get(() => FacilityItemManager.Instance.GetLevelInfo(FacilityType.ManaPomp)!.m_itemList[0].GetPramC()));
        game.Network.Fail("status_cycle");
        // One second more than the sync interval makes sure that a sync falls due while the
        // request fails.
        game.Play(FacilityAutoUpload.SyncSeconds + 1);
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
        game.Network.Release("status_cycle");

        // A session taken over elsewhere leads out without a question.
        game.EnterHome();
        game.Visit($"{host.Pid}");
        // The server now holds another session than the game, so the next sync is refused.
        game.EditPlayer(player => player.Session = "another");
        game.Play(FacilityAutoUpload.SyncSeconds + 1);
        game.WaitForScene(SceneName.Title);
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
