using Velmora.Driver;

namespace Velmora.Tests;

public sealed class TutorialSkipTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_at_the_start_or_in_mid_speech_leaves_a_playable_home(bool midSpeech)
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Edit, midSpeech ? 37 : 0));
        if (midSpeech)
        {
            game.WaitForLesson(TutorialParam.OK_BUTTON);
            game.Click("SkipBtn");
        }
        else
        {
            game.ReadGuide();
        }
        game.ClickText("Yes");

        game.WaitUntil(() => MapManager.GetFacilityData(FacilityType.GuardCamp) != null);
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.True(game.Get(() => GlobalVariable.IsShieldTime() && !TutorialManager.Instance.IsProcess()));
        game.Play(2);
        Assert.StartsWith(game.Get(() => GlobalVariable.GetTimeStr(TimeSpan.FromDays(2))), game.TextOf("TimerUI/Label"));
        Assert.True(game.Get(() => ((FacilityType[])[FacilityType.GoldPomp, FacilityType.ManaPomp, FacilityType.Inn])
            .All(kind => MapManager.GetFacilityData(kind)?.IsCompleteData() == true)));
    }

    // The raid lesson leaves nothing to build: what is left of the tutorial is its closing words.
    [Fact]
    public void Skipping_during_the_first_raid_goes_on_to_the_closing_words_and_a_playable_home()
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.SetLesson(Tutorial.Multi));
        game.BecomeLikeHousePlayer(3);
        game.EnterHome();
        game.Click("Information/SkipBtn");
        game.ClickText("Yes");

        game.WaitForLesson(TutorialParam.OK_BUTTON);
        game.ReadGuide();
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.DoesNotContain("tutorial_skip", game.Network.Sent);
        Assert.False(game.Get(() => TutorialManager.Instance.IsProcess()));
        game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
        Assert.Equal(10, game.ReadPlayer(player => player.Record.GetTutorialIndex()));
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.WaitFor("RentalMenu/item000");
    }
}
