using Velmora.Driver;
using Velmora.Game;

namespace Velmora.Tests;

public sealed class CampaignJourneys
{
    [Fact]
    public void Three_knights_take_the_first_stage_and_the_loot_and_the_next_stage_are_kept()
    {
        using var game = GameDriver.StartAtHome();
        var gold = game.ReadPlayer(player => player.Record.sGold.m_iValue);
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));
        game.Click("BG001/001");
        game.Step(5);
        Assert.DoesNotContain("map_data", game.Network.Sent);

        game.Click("BG001/000");
        game.Click("SingleMapMenu/Infomation/OkBtn");
        game.WaitForBattleState(BattleManager.State.TouchWait);
        game.ClickIcon(0);
        game.TapCell(12, times: 3);
        game.WaitForBattleState(BattleManager.State.Result);
        game.Click("BackBtn");
        game.WaitForScene(SceneName.MapEditor);

        game.Relog();
        Assert.Equal(NpcReleaseStatus.CompleteStage, game.Get(() => GlobalVariable.GetNpcTable(0)));
        Assert.Equal(NpcReleaseStatus.NewStage, game.Get(() => GlobalVariable.GetNpcTable(1)));
        Assert.True(game.ReadPlayer(player => player.Record.sGold.m_iValue) > gold);
    }

    [Fact]
    public void A_stage_with_bad_values_counts_as_unreadable_and_closes_the_map()
    {
        using var game = GameDriver.StartAtHome();
        game.Network.Answer("map_data", new ResultNpcMapData { gold = "plenty" });
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));
        game.Click("BG001/000");
        game.WaitForText("0525");
        game.Click("DialogBox/OkBtn");
        game.WaitUntilGone("BG001");
    }

    [Fact]
    public void An_event_list_with_bad_values_counts_as_unreadable_and_closes_the_whole_map()
    {
        using var game = GameDriver.StartAtHome();
        game.Network.Answer("map_event_list", new ResultEventListData { eventlist = [new EventListData { eventname = "%" }] });
        game.WaitForHomeState(MapEditorState.Standby);
        game.Do(() => new Army().With(CharacterType.PC_KNIGHT, 3).Enlist());
        game.Click("TopMenu/BattleBtn");
        game.WaitFor("TopMenu/SinglePlayBtn");
        game.Click("TopMenu/SinglePlayBtn");
        game.WaitForText("0537");
        Assert.False(game.IsShown("BG001/000"));
        game.Click("DialogBox/OkBtn");
        game.WaitUntilGone("BG001");
    }

    [Theory]
    [InlineData(Tutorial.Single1, "000")]
    [InlineData(Tutorial.Single2, "001")]
    public void A_lesson_leads_into_its_stage_even_when_that_is_still_locked(Tutorial lesson, string stage)
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(lesson, 0));
        game.ReadGuide();
        game.Click("TopMenu/BattleBtn");
        game.WaitForLesson(TutorialParam.SINGLE_BTN);
        game.Click("TopMenu/SinglePlayBtn");
        game.WaitFor($"{stage}/Arrow");
        game.Click($"BG001/{stage}");
        game.WaitForLesson(TutorialParam.INFO_OK_BTN);
        game.PressBack();
        game.Click("SingleMapMenu/Infomation/OkBtn");
        game.WaitForScene(SceneName.Battle);
    }
}
