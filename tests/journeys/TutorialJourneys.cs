using Velmora.Driver;

namespace Velmora.Tests;

/// <summary>A new account, led from the first launch through the whole tutorial by what its guides show.</summary>
/// <remarks>Each manner has a class of its own, so that the three long journeys run side by side.</remarks>
public static class TutorialJourneys
{
    // Longer than any build or hire of the lessons, in steps that the stall watch does not mind.
    private static readonly TimeSpan Dawdling = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(10);

    public enum Manner
    {
        Quick,

        /// <summary>Wanders off before every press away from the guide's speech, so that builds and hires finish by themselves.</summary>
        Dawdling,

        /// <summary>Quits the game at every new checkpoint, once it is stored, and comes back.</summary>
        Quitting,
    }

    public sealed class AQuickPlayer
    {
        [Fact]
        public void Follows_the_guide_from_the_first_launch_to_a_playable_home() => Follow(Manner.Quick);
    }

    public sealed class ADawdlingPlayer
    {
        [Fact]
        public void Follows_the_guide_from_the_first_launch_to_a_playable_home() => Follow(Manner.Dawdling);
    }

    public sealed class AQuittingPlayer
    {
        [Fact]
        public void Follows_the_guide_from_the_first_launch_to_a_playable_home() => Follow(Manner.Quitting);
    }

    private static void Follow(Manner manner)
    {
        using var game = GameDriver.Start();
        game.RegisterThroughTheTitle("Mara");

        var player = new TutorialPlayer(game);
        var checkpoints = new HashSet<(int, int)>();
        game.FollowGuide(IsOver, player.PlayOn, hint =>
        {
            if (manner == Manner.Dawdling && game.Get(IsAtHomeWaitingForAction))
                Dawdle(game);
            if (manner == Manner.Quitting && game.Get(IsAtHome) && checkpoints.Add(game.Get(Checkpoint)))
                QuitOnceStored(game);
        });

        game.WaitForHomeState(MapEditorState.Standby);
        Assert.False(game.Get(() => TutorialManager.Instance.IsProcess()));
        game.SyncNow();
        Assert.Equal((int)Tutorial.Recovery, game.ReadPlayer(player => player.Record.GetTutorialIndex()));
        if (manner == Manner.Quitting)
            Assert.InRange(checkpoints.Count, 20, 999);
        game.Click("TopMenu/ShopBtn");
        game.WaitFor("ShopMenu/Window/CloseBtn");
    }

    private static bool IsOver() => Scene.Name == SceneName.MapEditor && !TutorialManager.Instance.IsProcess()
        && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Recovery;

    private static bool IsAtHome() => Scene.Name == SceneName.MapEditor && TutorialManager.Instance.IsProcess();

    private static bool IsAtHomeWaitingForAction() => IsAtHome()
        && TutorialManager.Instance.GetTutorialType() is Tutorial.Edit or Tutorial.ReEmploy or Tutorial.PreMulti
        && TutorialManager.Instance.GetNowAction() == TutorialAction.WAIT && TutorialManager.Instance.GetNowParam() != TutorialParam.OK_BUTTON;

    private static (int, int) Checkpoint() =>
        (GlobalVariable.m_pPlayerSaveData.GetTutorialIndex(), GlobalVariable.m_pPlayerSaveData.iTutorialStep);

    private static void Dawdle(GameDriver game)
    {
        for (var idle = TimeSpan.Zero; idle < Dawdling; idle += Idling)
            game.MoveClock(Idling);
    }

    private static void QuitOnceStored(GameDriver game)
    {
        game.WaitUntil(() => FacilityAutoUpload.Instance.IsWaitingMode());
        game.Restart();
    }
}
