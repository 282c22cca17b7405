/*
 * Runs the tutorial's skip button from lessons set on the player's record before the game starts.
 * Two tests press the skip and answer "Yes", then check that the player ends in a home in Standby
 * with the tutorial no longer in process. The third compares whether the button can be reached
 * with and without a dialog or the shop over it. Reads of the game's state go through game.Get and
 * changes through game.Do.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class TutorialSkipTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_at_the_start_or_in_mid_speech_leaves_a_playable_home(bool midSpeech)
    {
        // Step 37 opens the Edit lesson where the guide is speaking and waits for OK, so the skip
        // button has to be clicked. From step 0, reading the guide leads to the question by
        // itself. Both ways meet at the same "Yes".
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

        // Waiting for the guard camp first makes sure that the Standby that follows is the home
        // after the skip.
        game.WaitUntil(() => MapManager.GetFacilityData(FacilityType.GuardCamp) != null);
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.True(game.Get(() => GlobalVariable.IsShieldTime() && !TutorialManager.Instance.IsProcess()));
        game.Play(2);
        // The label only has to begin with the text for two days, so whatever it shows after that
        // does not matter.
        Assert.StartsWith(game.Get(() => GlobalVariable.GetTimeStr(TimeSpan.FromDays(2))), game.TextOf("TimerUI/Label"));
        // Comparing with true makes a missing building fail as well as one that is still being
        // built.
        Assert.True(game.Get(() => ((FacilityType[])[FacilityType.GoldPomp, FacilityType.ManaPomp, FacilityType.Inn])
            .All(kind => MapManager.GetFacilityData(kind)?.IsCompleteData() == true)));
    }

    // The button stands over the lesson's talk, but a window or a dialog veils it with the rest of the home.
    [Fact]
    public void The_skip_button_lies_under_the_veil_of_a_window_or_a_dialog()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Edit, 37));
        game.WaitForLesson(TutorialParam.OK_BUTTON);
        Assert.True(SkipWithinReach(game));

        game.Do(() => GlobalVariable.ShowDialog(BtnType.SelectBtn, "", ""));
        game.Step(1);
        Assert.False(SkipWithinReach(game));
        game.Do(GlobalVariable.CloseDialog);
        game.Step(1);
        Assert.True(SkipWithinReach(game));

        game.Do(() => Sight.Node("ShopMenu").Active = true);
        game.Step(1);
        Assert.False(SkipWithinReach(game));

        // Matches the end of the path, so the button is found under whichever parent holds it.
        static bool SkipWithinReach(GameDriver game) =>
            game.Get(() => Sight.Reachable().Exists(button => button.Path.EndsWith("/SkipBtn", StringComparison.Ordinal)));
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
        // The next check reads the server's record, so the upload has to be through before it.
        game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
        Assert.Equal(10, game.ReadPlayer(player => player.Record.GetTutorialIndex()));
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.WaitFor("RentalMenu/item000");
    }
}
