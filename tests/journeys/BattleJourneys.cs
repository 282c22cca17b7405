/*
 * Fights battles through the game's own input and checks their outcome, rewards, timing, replays
 * and on-screen layout. A test enters a battle with StartBattle, StartReplay, StartRaid or
 * EnterBattle, taps cells to drop units, and usually runs on to the Result state through Finish.
 * State is read inside the game with Get, mostly from the BattleManager, CharacterManager and
 * MapManager singletons. Server replies that a battle needs are set with Network.Answer before the
 * step that asks for them. Battle time is counted in frames, 30 to the second, and the expected
 * figures are worked out from that.
 */
using System.Reflection;
using State = Velmora.Game.BattleManager.State;

namespace Velmora.Tests;

public sealed class BattleJourneys
{
    private static Army Knights(int count) => new Army().With(CharacterType.PC_KNIGHT, count);

    [Fact]
    public void AWonStagePaysItsLootOpensTheNextAndUsesUpTheDroppedUnits()
    {
        using var game = GameDriver.StartAtHome();
        game.Network.Answer("map_result_reflection", new ResultBase());
        var gold = game.ReadPlayer(player => player.Record.sGold.GetValue());
        game.StartBattle(SampleBattles.Outpost, Knights(8), stage: new NpcMapData { m_strMapID = "NPC_001", m_iGold = 100 });

        // A tap on column 15 must leave the battle waiting, while column 11 is ground where units
        // can land. Without this check a tap that wrongly started play would go unnoticed.
        game.TapCell(15);
        Assert.Equal(State.TouchWait, game.Get(() => BattleManager.Instance.m_eState));
        game.TapCell(11, times: 6);
        Assert.Equal(ResultMode.Prefect, Finish(game));
        GoHome(game);

        var record = game.ReadPlayer(player => player.Record);
        Assert.Equal(gold + 100, record.sGold.GetValue());
        // Eight knights were enlisted and six dropped, so two remain in the record.
        Assert.Equal(2, record.pEmployUnit.Count);
        // Winning NPC_001 completes the first entry of the stage table and opens the second.
        Assert.Equal([(int)NpcReleaseStatus.CompleteStage, (int)NpcReleaseStatus.NewStage], record.sNpcTable[..2]);
        Assert.Equal(1, record.sAchieve[45]);
    }

    // The lessons leave the hand where they drop their units: it lies on the map behind them, not over them.
    [Fact]
    public void TheTapHandLiesBehindTheUnitsDroppedOnIt()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Outpost, Knights(3));
        game.ClickWorld(game.Get(() => Scene.Get("TapIcon").WorldPosition));
        game.Play(1);

        // A greater Z lies further back. The hand's nearest visual is compared with each unit's
        // farthest one, so the check holds for all their parts and not just for their centres.
        var (hand, units) = game.Get(() => (
            Scene.Get("TapIcon").AllInChildren<Visual>().Min(visual => visual.Node.WorldPosition.Z),
            CharacterManager.Instance.Units.Where(unit => !unit.IsDead())
                .Select(unit => unit.Node.AllInChildren<Visual>().Max(visual => visual.Node.WorldPosition.Z)).ToList()));
        // Assert.All passes on an empty list, so there has to be at least one living unit for the
        // comparison to mean anything.
        Assert.NotEmpty(units);
        Assert.All(units, unit => Assert.True(hand > unit, $"The hand at depth {hand} lies over a unit at {unit}."));
    }

    // The hand's words run towards the fortress, into the plates of the first building when it is tapped in the countdown.
    [Fact]
    public void TheTapHandsWordsRiseOverThePlatesTheyWouldRunInto()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(() => new LayoutBuilder().Floor(0, 0, 39).Add(FacilityType.ArrowTower, 20, 0).Entries, Knights(1));
        // The place of the words is measured before the tap, because the tap is what moves them.
        var resting = game.Get(Words);
        game.ClickWorld(game.Get(() => MapManager.GetFacilityData(FacilityType.ArrowTower)!.Node.Get<BoxCollider>().WorldCenter));
        game.Step(2);

        var (words, plates) = game.Get(() => (Words(), MapManager.GetFacilityData(FacilityType.ArrowTower)!.GetPlates()
            .Select(plate => Ink(plate.Get<WorldText>())).ToList()));
        Assert.NotEmpty(plates);
        // At least one plate must cover the words' old place; otherwise they would never have been
        // in the way, and the next check would pass without their having moved.
        Assert.Contains(plates, plate => Overlap(plate, resting));
        Assert.DoesNotContain(plates, plate => Overlap(plate, words));

        static Area Words() => Ink(Scene.Get("TapIcon/TapText").Get<WorldText>());

        // Builds the text's rectangle around its pivot from its width and height, then shifts it
        // by the node's world position, so that texts on different nodes can be compared.
        static Area Ink(WorldText text)
        {
            var area = Area.From(text.Pivot, new Vector2(text.Width, text.Height));
            var at = new Vector2(text.Node.WorldPosition.X, text.Node.WorldPosition.Y);
            return new Area(area.Min + at, area.Max + at);
        }

        // Rectangles that merely touch do not overlap, as the comparisons are strict. With one
        // from X 0 to 2 and the other from X 2 to 4, the test 2 < 2 fails and the result is false.
        static bool Overlap(Area one, Area other) =>
            one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
    }

    [Fact]
    public void ABuildingTappedInTheCountdownShowsItsPlatesWithoutItsGaugeOverThem()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Keep, SampleBattles.Warband);
        game.TapCell(16, 1);
        game.Play(0.5f);
        // A missing HP plate counts as not shown and fails the assertion below, while a missing
        // gauge throws. The check that the gauge is hidden thus cannot pass just because its path
        // has changed.
        var (plates, gauge) = game.Get(() =>
        {
            var tower = MapManager.GetFacilityData(16, 1, bCheckSize: true)!.Node;
            return (tower.Find("HP")?.IsActiveInTree == true, tower.Find("HpBar/offset/chr_hpbar_02")!.IsActiveInTree);
        });
        Assert.True(plates);
        Assert.False(gauge);
    }

    // Trees and wild ground stand where the attacker lands; a tap on one deploys rather than naming it. One where no unit
    // may land is named still.
    [Theory]
    [InlineData(4, State.Playing, false)]
    [InlineData(17, State.TouchWait, true)]
    public void ATapOnAnObstacleStartsTheBattleWhereAUnitCanLandAndNamesItElsewhere(int column, State state, bool named)
    {
        // The obstacle stands either in column 4, fifteen columns from the fortress at 19, or in
        // column 17, two columns from it. The first tap has to start play, and the second only
        // shows the obstacle's name.
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(() => new LayoutBuilder().Floor(0, 0, 39).Add(FacilityType.Obstacle01, column, 0)
            .Add(FacilityType.Fortress, 19, 0).Entries, Knights(2));
        game.WaitForBattleState(State.TouchWait);
        game.TapCell(column);
        game.Step();

        // A name node that is absent and one that is hidden both count as not named.
        Assert.Equal((state, named), game.Get(() => (BattleManager.Instance.m_eState,
            MapManager.GetFacilityData(column, 0, bCheckSize: true)!.Node.Find("Name")?.IsActiveInTree == true)));
    }

    [Fact]
    public void ABattleIsLostWithItsLastUnitByTheClockOrByWithdrawing()
    {
        using var game = GameDriver.StartAtHome();
        game.StartBattle(SampleBattles.Keep, Knights(1));
        game.TapCell(11);
        Assert.Equal(ResultMode.Lose, Finish(game));
        // The lone knight has to fall within 1800 frames, which is 60 seconds at 30 frames a
        // second.
        Assert.InRange(Frame(game), 1, 1800);

        // The time away counts: it uses up the countdown, then four of the battle's ten seconds.
        game.StartBattle(SampleBattles.Keep, Knights(1), seconds: 10);
        // Of the 64 seconds away, the countdown takes 60 and the battle 4. At 30 frames a second
        // that is frame 120, and the range below leaves a little room around it.
        game.PauseFor(TimeSpan.FromSeconds(64));
        Assert.InRange(Frame(game), 118, 124);
        Assert.Equal(ResultMode.Lose, Finish(game));
        // No unit was dropped, so the battle runs to its limit: 10 seconds times 30 frames is 300.
        Assert.Equal(300, Frame(game));

        game.StartBattle(SampleBattles.Keep, Knights(2));
        game.TapCell(11);
        game.PressBack();
        // Declining the first dialog must leave the battle running, so that the exit button can
        // then open the question again.
        game.Click("DialogBox/CanselBtn");
        game.Click("ExitGameBtn");
        game.Click("DialogBox/OkBtn");
        Assert.Equal(ResultMode.Lose, Finish(game));
        // Withdrawing has to end the battle early; 150 frames are five seconds of play.
        Assert.InRange(Frame(game), 1, 150);
        GoHome(game);
    }

    [Fact]
    public void AReplayEqualsItsBattleAtEverySpeedAcrossAPauseAndWhenPlayedAgain()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Keep, SampleBattles.Warband, seconds: 70);
        // Watching starts before any unit is dropped, so the digests cover the battle from its
        // beginning and can be compared with a replay's as a whole.
        game.WatchSteps();
        game.Play(3);
        game.DeployWarband();
        game.ClickIcon(5);
        game.ClickIcon(5);
        // Each spell is picked by its icon and then cast by a tap on the map.
        foreach (var spell in new[] { 6, 7 })
        {
            game.ClickIcon(spell);
            game.TapCell(21, 1);
        }

        Finish(game);
        var (live, recording) = (game.TakeDigests(), game.RecordBattle());
        // Makes sure that a spell really entered the log; without one the replays below would
        // match without having repeated any.
        Assert.Contains("\"skill\":true", recording.Reply.historydata);

        game.StartReplay(recording);
        game.WatchSteps();
        // The pause and the change of speed are put into the replay on purpose. They may alter how
        // long it takes to watch, but not a single digest.
        game.PauseFor(TimeSpan.FromSeconds(14));
        game.Click("SpeedBtn");
        Assert.Equal(recording.Outcome, Finish(game));
        Assert.Equal(live, game.TakeDigests());

        game.Click("RestartBtn");
        // The restart has to reach Playing before the speed is changed again. This second run gets
        // two clicks on the speed button where the first had one, so it plays at another setting.
        game.WaitForBattleState(State.Playing);
        game.Click("SpeedBtn");
        game.Click("SpeedBtn");
        Finish(game);
        Assert.Equal(live, game.TakeDigests());
    }

    [Fact]
    public void AStalledRaidIsClosedAsALossAndReturnsToTheTitle()
    {
        using var game = GameDriver.StartAtTitle();
        StartRaid(game, Opponent(game));
        game.WaitForBattleState(State.TouchWait);
        game.TapCell(11);
        game.Step();

        // Moving the clock would arrive as a pause, which resets the watchdog.
        game.Do(() => typeof(GlobalVariable).GetField("m_tUpdateLastDate", BindingFlags.Static | BindingFlags.NonPublic)!
            .SetValue(null, Clock.UtcNow.AddSeconds(-20)));
        // A single step is enough for the game to notice that its last update lies 20 seconds back
        // and to close the raid.
        game.Step();

        Assert.Equal(ResultMode.Lose, game.Get(() => BattleManager.Instance.m_eResultType));
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
        // The loss is reported to the server even though the raid was broken off; only the sending
        // is checked here, not the reply.
        Assert.Contains("battle_result_reflection", game.Network.Sent);
    }

    [Fact]
    public void ARaidAfterAnEventStageStillCountsForTheRaidsAchievements()
    {
        using var game = GameDriver.StartAtTitle();
        var opponent = Opponent(game);
        // The opponent's default base is replaced by the outpost, against which the knights can
        // win; the achievements are checked after a full victory.
        opponent.fielddata!.pFactoryData = game.Get(SampleBattles.Outpost);
        game.Network.Answer("battle_result_reflection", new ResultBase());
        StartRaid(game, opponent, Knights(8));
        // Sets the flag as an event stage would leave it behind. It is set after the raid has been
        // entered, so that it is still on when the result is counted.
        game.Do(() => GlobalVariable.m_bSpStageSelect = true);
        game.WaitForBattleState(State.TouchWait);
        game.TapCell(11, times: 6);

        Assert.Equal(ResultMode.Prefect, Finish(game));
        // A new player has no progress in these three, so one counted raid brings each of them to
        // 1.
        var raids = game.Get(() => new[] { 51, 54, 57 }.Select(GlobalVariable.m_pPlayerSaveData.GetAchievementProgress).ToArray());
        Assert.Equal([1, 1, 1], raids);
    }

    [Fact]
    public void TheTimerCountsDownARaidFromTheFrameOfItsFirstDropAndItsReplayFromTheLengthOfTheRaid()
    {
        using var game = GameDriver.StartAtTitle();
        game.Network.Answer("battle_result_reflection", new ResultBase());
        StartRaid(game, Opponent(game));
        game.WaitForBattleState(State.TouchWait);
        game.Play(3);
        // The countdown begins at 60, and three seconds of play bring it to 57.
        Assert.Equal("57 yellow", Timer(game));

        // The tap that starts play drops a knight; in that frame, before any step, the timer reads the raid's time.
        var cell = game.Get(() => MapManager.GetBlockPoint2WorldPos(11, 0).Raised(MapManager.m_fBlockHalfHeight));
        game.Press(game.ToScreen(cell));
        // The button is released without a step in between, so press and release both fall to the
        // single Step below and the very frame of the first drop can be examined.
        game.Do(() => InputFeed.SetButton(false));
        game.Step();
        // Frame 0 with one unit on the map shows that the knight was dropped before the battle
        // made its first step.
        Assert.Equal((State.Playing, 0, 1), game.Get(() =>
            (BattleManager.Instance.m_eState, BattleManager.Instance.m_iNowFrame, CharacterManager.Instance.Units.Count())));
        Assert.Equal("120 white", Timer(game));

        game.TapCell(11);
        Finish(game);
        var length = Frame(game);
        // The raid has 120 times 30, or 3600 frames. If it ended at frame 1000, 2600 would be
        // left, and whole-number division by 30 shows 86.
        Assert.Equal($"{(120 * 30 - length) / 30} white", Timer(game));

        // A replay lasts as long as its raid: its timer starts from that length and ends at 0.
        game.StartReplay(game.RecordBattle());
        game.Step();
        // A replay of 1000 frames would start at 33, since the division drops the rest.
        Assert.Equal($"{length / 30} white", Timer(game));
        Finish(game);
        // Only the figure is compared at the end, so the colour that Timer appends is split off
        // first.
        Assert.Equal((length, "0"), (Frame(game), Timer(game).Split(' ')[0]));
    }

    [Fact]
    public void TheNextOpponentIsPaidForAndBuiltAnewAndFindingNobodyTwiceLeadsHome()
    {
        // A further opponent costs 10, the price set in StartRaid. With 15 gold the first click is
        // paid and leaves 5, too little for the second.
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.sGold.SetValue(15));
        StartRaid(game, Opponent(game));
        game.WaitForBattleState(State.TouchWait);
        // The same opponent is served again, so the rebuilt base must have as many sprites as the
        // first; anything left over from the old one would raise the count.
        var nodes = CountNodes();
        game.Click("NextMatchingBtn");
        // Right after the click the state may still be TouchWait, and waiting for that alone could
        // end before the new base is built. Loading has to be seen first.
        game.WaitForBattleState(State.Loading);
        game.WaitForBattleState(State.TouchWait);
        Assert.Equal(nodes, CountNodes());

        game.Click("NextMatchingBtn");
        game.WaitForBattleState(State.MatchingError);
        game.Click("DialogBox/OkBtn");
        game.Click("CanselMatchingBtn");
        game.WaitForScene(SceneName.MapEditor);

        // The empty reply holds no opponent, so the search finds nobody and the game goes back
        // home once the dialog is confirmed.
        StartRaid(game, new ResultEnemyDownload());
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.MapEditor);
        // One search opens the first raid, one fetches the paid opponent and two belong to the
        // raid that finds nobody. The click that could not be paid for sends none.
        Assert.Equal(4, game.Network.Sent.Count(name => name == "matching_search"));

        int CountNodes() => game.Get(() => Scene.Roots.Sum(root => root.AllInChildren<Sprite>().Count));
    }

    [Theory]
    [InlineData("seed", "[]")]
    [InlineData("7", "[{\"sFrame\":99999}]")]
    public void ADamagedRecordingIsAnUnreadableReply(string seed, string log)
    {
        using var game = GameDriver.StartAtTitle();
        // One case has a seed that is not a number. The other has a valid seed, but its only log
        // record is at frame 99999. Both must end in the Error state with the code 0502 on screen,
        // not in a running replay.
        var reply = new ResultReplayDownload { offpredata = "{}", deffpredata = "{}", randomvariable = seed, historydata = log };
        game.Network.Answer("battle_play", reply);
        game.EnterBattle(BattlePlayType.Replay, 0, () => { });
        game.WaitForBattleState(State.Error);
        Assert.Contains(game.Texts, text => text.Contains("0502"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplayPassesOverRecordsOfIconsThatItLacksAndAnEmptyLogEndsAtOnce(bool empty)
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Outpost, Knights(3));
        game.TapCell(11, times: 3);
        var outcome = Finish(game);
        var frames = Frame(game);
        var recording = game.RecordBattle();
        var log = Json.Read<List<BattleLogInfo>>(recording.Reply.historydata!);
        var first = log[0].sFrame;
        // The extra records go in behind the first one and share its frame, so the log stays in
        // frame order. Their indices are ones that this army of knights has no icon for, with and
        // without the skill flag.
        log.InsertRange(1, [new() { sFrame = first, index = 42 }, new() { sFrame = first, index = -3, skill = true },
            new() { sFrame = first, index = 9, skill = true }]);
        recording.Reply.historydata = Json.Write(empty ? [] : log);

        game.StartReplay(recording);
        Assert.Equal(outcome, Finish(game));
        // The foreign records must not shift the end by a single frame. With an empty log nothing
        // will ever be dropped, so the replay is over on its first frame.
        Assert.Equal(empty ? 1 : frames, Frame(game));
    }

    [Fact]
    public void ARematchKeepsItsRentedHeroUntilTheCancelIsSent()
    {
        using var game = GameDriver.StartAtTitle();
        // The hero is added before the player's data is turned into the attacker's side, so the
        // rematch reply carries it too. Both sides leave the game as JSON text, the form in which
        // the reply holds them.
        var (attacker, defender) = game.Get(() =>
        {
            GlobalVariable.AddEmployUnit(CharacterType.HERO_MASTERKNIGHT, 1, 5, true);
            var keep = new PlayerSaveDataServer(NewPlayer.CreateRecord()) { pFactoryData = SampleBattles.Keep() };
            return (Json.Write(GlobalVariable.ConvertToBattleReturn(GlobalVariable.m_pPlayerSaveData)), Json.Write(keep));
        });
        game.Network.Answer("rematch_start", new ResultRematchDownload { offpredata = attacker, deffpredata = defender, deffpid = "7" });
        // Holding the request keeps its reply back, so the test can look at the army while the
        // cancel is sent but not yet answered.
        game.Network.Hold("matching_cancel");
        game.EnterBattle(BattlePlayType.Multiplaye, 120, () => GlobalVariable.m_bRematchFlag = true);
        game.WaitForBattleState(State.TouchWait);

        game.Click("CanselMatchingBtn");
        // Declining the dialog sends nothing, and the hero must still be there afterwards.
        game.Click("DialogBox/CanselBtn");
        Assert.True(HasRentedHero());
        game.Click("CanselMatchingBtn");
        game.Click("DialogBox/OkBtn");
        game.WaitForBattleState(State.MachingCansel);
        Assert.False(HasRentedHero());
        // A rematch already knows its opponent, so no matching_search may appear; the confirmed
        // cancel is the only matching request.
        Assert.Equal(["matching_cancel"], game.Network.Sent.Where(name => name.StartsWith("matching_", StringComparison.Ordinal)));

        bool HasRentedHero() => game.Get(() => GlobalVariable.GetUnitInfoList().Exists(unit => unit.IsRental()));
    }

    [Fact]
    public void InARecoveryBattleTheFirstTapOnlyStartsAndTheNextDropsADefender()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Outpost, Knights(3));
        game.TapCell(11, times: 3);
        Finish(game);
        var recording = game.RecordBattle();
        // The defender needs something to drop, so a hero goes into the recovery items before the
        // battle is entered.
        game.Do(() =>
        {
            var hero = new RecoveryItemInfo();
            hero.Initialize("", CharacterType.HERO_MASTERKNIGHT, MagicType.None, level: 9, num: 1);
            GlobalVariable.m_pRecoveryItemManager.AddItem(hero);
        });
        game.Network.Answer("recovery_result_reflection", new ResultBase());

        game.StartReplay(recording, BattlePlayType.Recovery);
        // The first tap only sets the recorded raid going, so no defender may appear from it. The
        // same cell tapped again drops the hero.
        game.TapCell(12);
        Assert.Equal(0, Defenders());
        game.TapCell(12);
        Assert.Equal(1, Defenders());
        Finish(game);
        Assert.Equal(2, game.Get(() => MapManager.GetFacilityNum(FacilityTypeForCheck.All, bArraiveOnly: true)));
        // The log must still be the raid's own, with the defender's drop not written into it.
        Assert.Equal(recording.Reply.historydata, game.Get(BattleLogManager.GetBattleLogJsonString));

        int Defenders() =>
            game.Get(() => CharacterManager.Instance.Units.Count(unit => unit.m_eCharaMode == CharacterMode.Enemy));
    }

    [Fact]
    public void TheMascotsStagesLendItForDaysThatAddUpAndOnlyOnTheFirstWin()
    {
        using var game = GameDriver.StartAtTitle();
        game.Network.Answer("map_result_reflection", new ResultBase());
        // The event has to be flagged as open for the player, with the same id and kind that the
        // stages below carry as text.
        game.Do(() => GlobalVariable.m_pPlayerSaveData.SetFreeEventFlag(id: 9, kind: 1));
        (string Map, int Days, int Level)[] wins = [("NPC_274", 7, 0), ("NPC_274", 7, 0), ("NPC_279", 14, 9), ("NPC_279", 14, 9)];
        // Each stage is won twice. The first win of NPC_274 gives 7 days and the repeat adds
        // nothing; the first win of NPC_279 adds 7 more, making 14, and raises the level to 9, and
        // its repeat again changes nothing.
        foreach (var (map, days, level) in wins)
        {
            var stage = new NpcMapData { m_strMapID = map, m_strEventID = "9", m_strEventKind = "1" };
            game.StartBattle(SampleBattles.Outpost, Knights(4), stage: stage);
            game.Do(() => (GlobalVariable.m_bSpStageSelect, GlobalVariable.m_iOrrinChanOpenDays) = (true, 7));
            game.TapCell(11, times: 4);
            Finish(game);

            // The rest of the loan is its end date minus the game's present time. A little of it
            // has already run off by now, which is why the days are rounded before they are
            // compared.
            var left = game.Get(() => DateText.Parse(GlobalVariable.GetHeroData(CharacterType.HERO_ORRIN_CHAN)!.GetPeriod())
                - GlobalVariable.GetNowTime());
            Assert.Equal(days, Math.Round(left.TotalDays));
            Assert.Equal(level, game.Get(() => CharacterManager.Instance.GetUnitLevel(CharacterType.HERO_ORRIN_CHAN)));
            // Puts the tutorial mode back to None, so that the next battle in the loop starts
            // without a lesson running.
            game.Do(() => TutorialManager.Instance.InitMode(Tutorial.None));
        }
    }

    // How far the view may go follows its size; zooming waits for three seconds of play and springs back into its range.
    [Fact]
    public void TheBattleViewKeepsToBoundsThatFollowItsZoom()
    {
        using var game = GameDriver.StartAtHome();
        game.StartBattle(SampleBattles.Keep, Knights(2));
        Assert.Equal((0f, 25f, 45f), View(game));
        // Five long drags push the view well past what it may show, so the position read
        // afterwards is the bound itself and not just where a drag ended.
        for (var i = 0; i < 5; i++)
            game.Drag(new Vector2(400, 100), new Vector2(-400, -100));
        Assert.Equal((26f, 98f, 45f), View(game));

        // Zooming is still locked during the countdown, so the size has to stay at 45.
        game.Wheel(12);
        Assert.Equal(45f, View(game).size);
        game.TapCell(11);
        // Half a second more than the three-second lock, so the next turn of the wheel takes
        // effect.
        game.Play(3.5f);
        game.Wheel(12);
        // The wheel may carry the size beyond its range; a second of play lets it spring back to
        // the lower end at 15. The same wait below lets it settle at the upper end, 49.5.
        game.Play(1);
        Assert.Equal(15f, View(game).size);
        game.Wheel(-12);
        game.Wheel(-12);
        game.Play(1);
        Assert.Equal(49.5f, View(game).size);
    }

    /// <summary>
    /// Values are rounded to two decimals so that they can be compared exactly in spite of small
    /// float errors.
    /// </summary>
    private static (float x, float y, float size) View(GameDriver game) => game.Get(() =>
        (MathF.Round(Camera.Main!.Node.X, 2), MathF.Round(Camera.Main.Node.Y, 2), MathF.Round(Camera.Main.Size, 2)));

    private static int Frame(GameDriver game) => game.Get(() => BattleManager.Instance.m_iNowFrame);

    /// <summary>The timer's figure and its colour: yellow for the countdown, white for play, red for its last seconds.</summary>
    private static string Timer(GameDriver game) => game.Get(() =>
    {
        var label = Sight.Node("Information/TimerLabel").Get<Label>();
        // Green and blue alone decide: 1 and 0 give yellow, 1 and 1 white, and anything else
        // counts as red, a shade in between included.
        var colour = (label.Color.G, label.Color.B) switch { (1, 0) => "yellow", (1, 1) => "white", _ => "red" };
        return $"{label.Text} {colour}";
    });

    /// <summary>
    /// Lets the battle run until the Result state and only then reads the outcome. The frame
    /// counter and timer that tests read afterwards are thus the final ones.
    /// </summary>
    private static ResultMode Finish(GameDriver game)
    {
        game.WaitForBattleState(State.Result);
        return game.Get(() => BattleManager.Instance.m_eResultType);
    }

    /// <summary>
    /// Leaves by the result page, so it needs a finished battle. The scene alone is not enough: the
    /// home editor also has to reach Standby before it can be used.
    /// </summary>
    private static void GoHome(GameDriver game)
    {
        game.Click("Page2/BackBtn");
        game.WaitForScene(SceneName.MapEditor);
        game.WaitUntil(() => MapEditorProc.Current?.m_eState == MapEditorState.Standby, seconds: 30);
    }

    /// <summary>
    /// Builds a new object on each call, so a test may change the base, as the event-stage test
    /// does, before it hands the opponent to StartRaid.
    /// </summary>
    private static ResultEnemyDownload Opponent(GameDriver game) => game.Get(() => new ResultEnemyDownload
    {
        pid = "7",
        fielddata = new PlayerSaveDataServer(NewPlayer.CreateRecord()) { pFactoryData = SampleBattles.Keep() },
    });

    /// <summary>
    /// The replies are set before the battle is entered, because entering it sends the search. The
    /// result's reply is left to the tests that need one. The raid lasts 120 seconds, and without
    /// an army given two knights are enlisted.
    /// </summary>
    private static void StartRaid(GameDriver game, ResultEnemyDownload opponent, Army? army = null)
    {
        game.Network.Answer("matching_search", opponent);
        game.Network.Answer("matching_cancel", new ResultBase());
        game.EnterBattle(BattlePlayType.Multiplaye, 120, () =>
        {
            GlobalVariable.m_iMatchingCost = 10;
            (army ?? Knights(2)).Enlist();
        });
    }
}
