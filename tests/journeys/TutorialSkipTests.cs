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
        Assert.True(game.Get(() => ((FacilityType[])[FacilityType.GoldPomp, FacilityType.ManaPomp, FacilityType.Inn])
            .All(kind => MapManager.GetFacilityData(kind)?.IsCompleteData() == true)));
    }
}
