using Velmora.Driver;

namespace Velmora.Tests;

/// <summary>A new account, led from the first launch through the whole tutorial by what its guides show.</summary>
public sealed class TutorialJourneys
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

    [Theory]
    [InlineData(Manner.Quick)]
    [InlineData(Manner.Dawdling)]
    [InlineData(Manner.Quitting)]
    public void A_new_player_follows_the_guide_from_the_first_launch_to_a_playable_home(Manner manner)
    {
        using var game = GameDriver.Start();
        game.Click("PolicyPage/YesBtn");
        game.Click("SelectBtn/YesBtn");
        game.WaitFor("MinorMes");
        game.Click("LangBtn/English");
        game.Fill("NameWindow/NameWindow", "Mara");
        game.Click("NameWindow/Btn");
        game.Click("DialogBox/OkBtn");

        var player = new Player(game);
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

    /// <summary>What the player does where the guide leaves the choice to them.</summary>
    private sealed class Player(GameDriver game)
    {
        private const int LongestBattle = 300;

        private int m_iRounds;

        public bool PlayOn() => Enter() || TakeABreak() || StaySkipping() || PlaceFreely() || FightOn() || GoRaiding();

        /// <summary>After three hours the game sends the player off, and back to the start.</summary>
        private bool TakeABreak()
        {
            if (!game.Get(() => Sight.Labels().Any(label => label.Text == MessageManager.GetText(Msg.DLG_TIME_LIMIT_TITLE))))
                return false;
            game.Click("DialogBox/OkBtn");
            game.WaitForStartScreen();
            return true;
        }

        private bool Enter()
        {
            if (!game.IsShown("TitleSplash/TouchStart"))
                return false;
            game.ClickAt(Screen.Center);
            game.WaitUntilGone("TitleSplash/TouchStart");
            return true;
        }

        /// <summary>The guide offers to skip the rest; this player stays.</summary>
        private bool StaySkipping()
        {
            if (!game.Get(() => TutorialManager.Instance.GetNowParam() == TutorialParam.SKIP_DLG))
                return false;
            game.Click("DialogBox/SelectBtn/CanselBtn");
            return true;
        }

        /// <summary>A new piece that does not fit where the shop put it is dragged about until it does.</summary>
        private bool PlaceFreely()
        {
            if (!game.IsShown("SelectBatu"))
                return false;

            // Row by row from the middle out, with the finger a little higher each time, as the piece is held by its middle.
            var spots = from row in Enumerable.Range(0, 3)
                        from column in Enumerable.Range(10, 18)
                        from lift in Enumerable.Range(1, 4)
                        orderby row, Math.Abs(column - 18), lift
                        select (column, row, lift);
            foreach (var (column, row, lift) in spots)
            {
                var from = game.Get(() => Sight.PointOf(Sight.Node("SelectBatu").Parent!));
                var to = game.ToScreen(game.Get(() =>
                    MapManager.GetBlockPoint2WorldPos(column, row).Raised(lift * MapManager.m_fBlockHalfHeight)));
                game.Drag(from, to);
                game.Step(2);
                if (!game.IsShown("SelectBatu"))
                    return true;
            }

            throw new DriverException("The new piece fits nowhere.");
        }

        /// <summary>A battle that the guide leaves to the player: everything in the army goes in.</summary>
        private bool FightOn()
        {
            if (!game.Get(() => Scene.Name == SceneName.Battle && BattleManager.Instance.IsBattle()
                    && (!TutorialManager.Instance.IsProcess() || TutorialManager.Instance.GetNowParam() == TutorialParam.BATTLE_END)))
            {
                return false;
            }
            if (++m_iRounds > LongestBattle)
                throw new DriverException("The battle goes on for ever.");

            var icon = m_iRounds % 8;
            if (game.IsShown($"UnitMenu/Grid/{icon:000}"))
            {
                game.ClickIcon(icon);
                game.TapCell(14, times: 2);
            }
            game.Play(1);
            return true;
        }

        /// <summary>The guide's last words before the first raid: "tap Battle and raid another player!"</summary>
        private bool GoRaiding()
        {
            if (!game.Get(() => Scene.Name == SceneName.MapEditor && !TutorialManager.Instance.IsProcess()
                    && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Multi
                    && MapEditorProc.Current!.m_eState == MapEditorState.Standby))
            {
                return false;
            }

            game.Click("TopMenu/BattleBtn");
            game.Click("TopMenu/MultiPlayBtn");

            // The raid costs the shield that the last lesson gave, if it is still up.
            game.WaitUntil(() => Sight.All("DialogBox/SelectBtn/OkBtn").Exists(Sight.IsShown) || TutorialManager.Instance.IsProcess());
            if (game.IsShown("DialogBox/SelectBtn/OkBtn"))
                game.Click("DialogBox/SelectBtn/OkBtn");
            return true;
        }
    }
}
