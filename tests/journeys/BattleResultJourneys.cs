namespace Velmora.Tests;

public sealed class BattleResultJourneys
{
    [Fact]
    public void AFailedStageReportIsShownOnceTheLootIsSafe()
    {
        using var game = GameDriver.StartAtTitle();
        var army = new Army().With(CharacterType.HERO_MASTERKNIGHT, level: 20);
        game.StartBattle(
            () => new LayoutBuilder().Floor(0, 0, MapManager.LastColumn).Add(FacilityType.GoldTank, 16, 0).Entries,
            army, stage: new NpcMapData { m_iResource = 7 });
        var before = game.ReadPlayer(player => player.Record.sResource.GetValue());
        game.Network.Fail("map_result_reflection");

        game.ClickIcon(0);
        game.TapCell(10);
        game.WaitFor("DialogBox", 120);

        Assert.Equal(before + 7, game.ReadPlayer(player => player.Record.sResource.GetValue()));
        Assert.Equal("7", game.TextOf("05_Resource/getValue"));
        Assert.True(game.Get(() => CharacterManager.Instance.IsHeroWaitTime(CharacterType.HERO_MASTERKNIGHT)));
        game.Click("DialogBox/OkBtn");
        game.WaitUntilGone("DialogBox");

        // Left alone, the page keeps the server informed and then closes itself.
        game.WaitUntil(() => Scene.Name == SceneName.MapEditor, 60);
        Assert.Equal(4, game.Network.Sent.Count(name => name == "IamAliveInResult"));
    }
}
