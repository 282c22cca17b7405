using Velmora.Driver;

namespace Velmora.Tests;

/// <summary>A new account, led from the first launch through the whole tutorial by what its guides show.</summary>
/// <remarks>Each manner has a class of its own, so that the three long journeys run side by side.</remarks>
public static class TutorialJourneys
{
    // Longer than any build or hire of the lessons, in steps that the stall watch does not mind.
    private static readonly TimeSpan Dawdling = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FirstShield = TimeSpan.FromDays(3);

    // Far more than the raid lesson and the last words take.
    private static readonly TimeSpan LastLessons = TimeSpan.FromHours(1);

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

    /// <summary>
    /// A pointer on the map may need the view moved to be seen whole. The view moves while the guide talks, and stands still
    /// for the tap that follows the talk.
    /// </summary>
    public sealed class APlayerWhoTapsTheBuildingThatTheGuideNamed
    {
        [Fact]
        public void Finds_it_where_it_stood_when_the_talk_ended()
        {
            using var game = GameDriver.Start();
            game.RegisterThroughTheTitle("Mara");
            var player = new TutorialPlayer(game);
            var duringTalk = "";
            game.FollowGuide(() =>
            {
                var eParam = TutorialManager.Instance.GetNowParam();
                if (eParam == TutorialParam.OK_BUTTON && Scene.Name == SceneName.MapEditor)
                    duringTalk = $"{Camera.Main!.Node.Position}";
                return eParam == TutorialParam.GOLDPOMP_MODEL;
            }, player.PlayOn);

            Assert.Equal(duringTalk, game.Get(() => $"{Camera.Main!.Node.Position}"));
            Assert.True(game.IsShown("TutorialArrow"));
        }
    }

    /// <summary>The lesson wants its building finished at once, and its question shows no way to say no.</summary>
    public sealed class APlayerAskedToFinishABuildingNow
    {
        [Fact]
        public void Sees_its_no_greyed_and_no_close_button_and_the_next_question_has_both()
        {
            using var game = GameDriver.Start();
            game.RegisterThroughTheTitle("Mara");
            var player = new TutorialPlayer(game);
            game.FollowGuide(() => TutorialManager.Instance.GetNowParam() == TutorialParam.GOLDPOMP_DIALOG_YES_BTN
                && game.IsShown("DialogBox/SelectBtn/OkBtn"), player.PlayOn);

            Assert.False(game.Get(() => Sight.Node("DialogBox/SelectBtn/CanselBtn").Get<Button>().Available));
            Assert.False(game.IsShown("DialogBox/CloseBtn"));

            game.Do(() => Sight.Node("DialogBox").Get<DialogBoxManager>().Initialize(BtnType.SelectBtn, "Title", "Message"));
            Assert.True(game.Get(() => Sight.Node("DialogBox/SelectBtn/CanselBtn").Get<Button>().Available));
            Assert.True(game.IsShown("DialogBox/CloseBtn"));
        }
    }

    /// <summary>
    /// Puts the free lesson's pieces where they use up the room: the inn in the last gap of the ground floor that is two
    /// wide, three blocks in a tower over the fortress and the guard camp on top of it.
    /// </summary>
    public sealed class APlayerWhoFillsTheFortress
    {
        [Fact]
        public void Is_kept_from_taking_the_hero_bases_last_spot_and_places_it_without_skipping()
        {
            using var game = GameDriver.Start();
            game.RegisterThroughTheTitle("Mara");
            var player = new TutorialPlayer(game);
            game.FollowGuide(() => TutorialManager.Instance.GetNowParam() == TutorialParam.SAKABA_ETC_PLACE, player.PlayOn);

            var gap = game.Get(() => Enumerable.Range(0, MapManager.m_iMapBlockWidthNum)
                .First(column => MapManager.IsCreateFacility(FacilityType.Inn, column, 0)));
            Assert.True(game.TryToBuild(ShopMenuItem.Offense, FacilityType.Inn, gap, 0));
            game.FinishBuilding();
            var tower = game.Get(() => MapManager.GetFacilityData(FacilityType.Fortress)!.m_sBlockPos.x);
            Assert.True(game.TryToBuild(ShopMenuItem.Decoration, FacilityType.Block, tower, 1));
            Assert.True(game.TryToBuild(ShopMenuItem.Decoration, FacilityType.Block, tower, 2));

            // A third floor would leave the guard camp and the hero base one spot between them. Refused, the block goes where
            // the game takes it.
            Assert.False(game.TryToBuild(ShopMenuItem.Decoration, FacilityType.Block, tower, 3));
            Assert.True(game.ShowsText(game.Get(() => MessageManager.GetText(Msg.DLG_CREATE_ROOM_ERROR))));
            var elsewhere = game.Get(() => Enumerable.Range(0, MapManager.m_iMapBlockWidthNum)
                .Where(column => MapManager.IsCreateFacility(FacilityType.Block, column, 1)).ToList());
            Assert.NotEqual(-1, elsewhere.FirstOrDefault(column => game.TryToPlaceAt(column, 1), -1));

            var top = game.Get(() => Enumerable.Range(1, 3).Last(row => MapManager.GetBlockData(tower, row) != null));
            Assert.True(game.TryToBuild(ShopMenuItem.Defense, FacilityType.GuardCamp, tower, top));

            game.FollowGuide(() => TutorialManager.Instance.GetNowParam() == TutorialParam.HEROBASE_CREATE_BTN, player.PlayOn);
            game.WaitForHomeState(MapEditorState.CreateObj);
            Assert.True(game.IsShown("SelectArrow") && !game.IsShown("SelectBatu"));
            game.FollowGuide(() => GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Single2, player.PlayOn);
            Assert.Equal(1, game.Get(() => MapManager.GetFacilityDataNum(FacilityType.HeroBase, false)));
        }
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

        // The lesson's raid was on the lesson's own fortress, which leaves the shield of the lesson before it.
        var uid = game.Uid;
        var shieldOnServer = game.Server.Transact(call => call.Players.FindByUid(uid)!.ShieldEnd - call.Now);
        var shieldInGame = game.Get(GlobalVariable.GetShieldTimeLeft);
        Assert.InRange(shieldOnServer, FirstShield - LastLessons, FirstShield);
        Assert.InRange(shieldInGame, FirstShield - LastLessons, FirstShield);
        if (manner == Manner.Quitting)
            Assert.InRange(checkpoints.Count, 20, 999);
        game.Click("TopMenu/ShopBtn");
        game.WaitFor("ShopMenu/Window/CloseBtn");
    }

    /// <summary>Buys a piece and tries to put it down at a cell; false, with the piece still in hand, where it is refused.</summary>
    private static bool TryToBuild(this GameDriver game, ShopMenuItem category, FacilityType type, int column, int row)
    {
        game.OpenShop(category);
        game.ClickCard(type);
        game.WaitForHomeState(MapEditorState.CreateObj);
        return game.TryToPlaceAt(column, row);
    }

    /// <summary>Drags the piece in hand to a cell and presses OK.</summary>
    private static bool TryToPlaceAt(this GameDriver game, int column, int row)
    {
        var at = (column, row);
        foreach (var lift in (float[])[1, 0.5f, 1.5f, 0, 2])
        {
            var from = game.ToScreen(game.Get(() => BaseActions.GripOf(MapEditorProc.Current!.GetTouchObject()!)));
            var to = game.ToScreen(game.Get(() =>
                MapManager.GetBlockPoint2WorldPos(column, row).Raised(lift * MapManager.m_fBlockHalfHeight)));
            game.Drag(from, to);
            game.Step(2);
            if (game.Get(CellInHand) == at && !game.IsShown("SelectBatu"))
                break;
        }

        Assert.Equal(at, game.Get(CellInHand));
        game.Click("Oparation/OnBtn");
        game.Step(2);
        return game.Get(() => MapEditorProc.Current!.m_eState) != MapEditorState.CreateObj;
    }

    private static (int, int) CellInHand() =>
        MapEditorProc.Current!.GetTouchObject()!.m_sBlockPos is var cell ? (cell.x, cell.y) : default;

    /// <summary>Waits, as the one worker builds the inn.</summary>
    private static void FinishBuilding(this GameDriver game)
    {
        while (game.Get(() => MapManager.GetFacilityData(FacilityType.Inn)?.IsCompleteData() == false))
            game.MoveClock(Idling);
        game.WaitForHomeState(MapEditorState.Standby);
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
