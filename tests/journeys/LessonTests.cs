/*
 * Plays single tutorial lessons through a GameDriver, starting at a stored checkpoint instead of
 * from the beginning. Lessons at home start from a player record that was arranged before the game
 * runs, often through Resume. Lessons in battle enter a battle whose setup callback ends in
 * AwaitBattle, which moves the script to its battle start. From there a test waits for the
 * parameter the script points at, reads the guide and makes the press the script wants. The order
 * matters, because a press has to meet the lesson step that expects it.
 */
using Velmora.Driver;
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Tests;

/// <summary>Single lessons, resumed at their checkpoints.</summary>
public sealed class LessonTests
{
    [Fact]
    public void A_pump_that_finished_by_itself_still_brings_the_first_gold()
    {
        using var game = Resume(Tutorial.Edit, 94, FacilityType.GoldPomp);
        // Nothing is clicked between step 94 and this point, so the script can only get past 148
        // by itself, with the pump already standing.
        game.WaitUntil(() => TutorialManager.Instance.GetStep() > 148);
        game.ReadGuide();
        game.WaitForLesson(GET_MONEY);
        game.ClickWorld(game.Get(() => Sight.Node("GoldCollectButton").WorldPosition));
        game.ReadGuide();

        game.WaitForLesson(SHOP_BTN);
        // Resume leaves the gold at its default of 0, so the 600 to 700, both ends included, were
        // gained during this lesson.
        Assert.InRange(game.Get(() => GlobalVariable.GetPlayerInfo().sGold.m_iValue), 600, 700);
    }

    [Fact]
    public void Hiring_three_knights_leads_on_to_the_first_battle()
    {
        // Hiring is paid in gold, so the record gets 500 in place of Resume's default of 0.
        using var game = Resume(Tutorial.Edit, 204, FacilityType.Inn, gold: 500);
        game.WaitForLesson(SAKABA_MODEL);
        game.ClickWorld(game.Get(() => MapManager.GetFacilityData(FacilityType.Inn)!.Node.WorldPosition.Raised(3)));
        game.Click("Oparation/EmployBtn");
        game.Play(0.5f);
        // The point is looked up once and clicked three times, so all three knights are ordered
        // from the same spot on the screen.
        var knight = game.Get(() => UiPointer.ScreenPointOf(Sight.Node("UnitProductionMenu/UnitListWindow/item000")));
        for (var i = 0; i < 3; i++)
            game.ClickAt(knight);
        game.Click("UnitProductionMenu/CrystalBtn");
        game.Click("DialogBox/OkBtn");
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();

        game.Click("TopMenu/BattleBtn");
        game.WaitForLesson(SINGLE_BTN);
        // The script was resumed in Edit, so finding Single1 in the player's record shows that the
        // progress was stored and not just displayed.
        Assert.Equal((int)Tutorial.Single1, game.ReadPlayer(player => player.Record.GetTutorialIndex()));
    }

    [Fact]
    public void The_slime_lesson_brings_its_own_slime_and_keeps_the_arrow()
    {
        using var game = Resume(Tutorial.PreMulti, 58, FacilityType.Inn);
        game.WaitForLesson(SLIME_MODEL);
        game.Play(1);
        // Resume placed only an inn, so a blue slime found here came with the lesson. Without one
        // the lookup would fail on null.
        game.ClickWorld(game.Get(() => MapEditorProc.Current!.GetSlime(SlimeType.Blue)!.Node.WorldPosition.Raised(1)));
        game.ReadGuide();

        game.WaitForLesson(MAINBASE_MODEL);
        Assert.True(game.Get(() => Scene.Find("TutorialArrow") != null));
    }

    // The script accepts no other drop until a row has fallen.
    [Theory]
    [InlineData(12)]
    [InlineData(14)]
    public void In_the_second_opening_battle_two_golems_and_a_typhoon_bring_a_row_down(int column)
    {
        using var game = GameDriver.StartAtHome();
        game.EnterBattle(BattlePlayType.MyMap, 120, () =>
        {
            // The callback sets the lesson, the enemy and an empty map record before AwaitBattle
            // starts the script, so that the script begins with its opponent in place.
            GlobalVariable.GetPlayerInfo().SetTutorialIndex(Tutorial.Start02, (int)Tutorial.Start02);
            GlobalVariable.SetEnemyInfo(Json.Read<PlayerSaveDataServer>(Assets.Text("data/NPC/tutorial_01")));
            GlobalVariable.m_pNpcMapData = new NpcMapData();
            AwaitBattle(Tutorial.Start02);
        });
        ReadUpTo(game, GOLEM_ICON);
        ClickPointedIcon(game);
        // Both golems go into the column under test, while the typhoon below goes to column 18 in
        // both cases.
        game.TapCell(column, times: 2);
        ReadUpTo(game, TYPHOON_ICON);
        ClickPointedIcon(game);
        game.TapCell(18);
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();

        // Both halves are needed: the lesson must have ended, and the battle must not have reached
        // its result.
        Assert.True(game.Get(() => !TutorialManager.Instance.IsProcess() && !BattleManager.Instance.IsResult()));
    }

    [Fact]
    public void The_first_raid_is_scouted_before_the_heroes_go_in()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Multi));
        game.EnterBattle(BattlePlayType.Multiplaye, 120, () =>
        {
            new Army().With(CharacterType.PC_KNIGHT, 6, 0).Enlist();
            AwaitBattle(Tutorial.Multi);
        });
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();
        game.WaitForLesson(ARCHERTOWER_MODEL);

        // The arrow's tip bobs over the tower and under the floor above it, where another piece stands in this fortress.
        var tips = new List<float>();
        // The arrow moves, so its height is sampled after each of 24 single steps. One sample
        // could miss the highest or lowest point of the bobbing.
        for (var frame = 0; frame < 24; frame++)
        {
            game.Step(1);
            tips.Add(game.Get(() =>
            {
                var arrow = Scene.Get("TutorialArrow").Get<Sprite>("Sprite");
                // The sprite's lower edge is taken as a local point and carried through the node's
                // world matrix, so scale and rotation count too. A tip at height 12 over a tower
                // at 10 gives 2.
                var tip = Vector2.Transform(new Vector2(0, -arrow.Area.Bottom), arrow.Node.WorldMatrix).Y;
                return tip - MapManager.GetFacilityData(FacilityType.ArrowTower)!.Node.WorldPosition.Y;
            }));
        }

        // Both bounds are strict: the lowest sample must lie above the tower's position and the
        // highest below one block height over it.
        Assert.True(tips.Min() > 0 && tips.Max() < MapManager.m_fBlockHeight, $"The tip bobs {tips.Min()} to {tips.Max()} above the tower.");
        game.ClickWorld(game.Get(() => MapManager.GetFacilityData(FacilityType.ArrowTower)!.Node.WorldPosition.Raised(3)));
        ReadUpTo(game, RENTAL_HERO_ICON);
    }

    [Fact]
    public void While_the_first_lesson_battle_stands_still_for_the_guide_its_timer_reads_the_battles_time()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Single1));
        var layout = game.Get(() => Json.Write(SampleBattles.Outpost()));
        game.EnterBattle(BattlePlayType.Singleplay, 120, () =>
        {
            GlobalVariable.SetDummyEnemyInfo();
            // The fortress passes through JSON, so the enemy record gets a list of its own, read
            // back from the text made before the battle.
            GlobalVariable.m_pEnemySaveData.pFactoryData = Json.Read<List<FacilitySaveItem>>(layout);
            (GlobalVariable.m_pNpcMapData, GlobalVariable.m_iNpcIndex) = (new NpcMapData { m_strMapID = "NPC_001" }, 0);
            new Army().With(CharacterType.PC_KNIGHT, 3).Enlist();
            AwaitBattle(Tutorial.Single1);
        });
        game.WaitForLesson(OK_BUTTON);

        // Playing together with frame 0 shows that the battle has begun but stands still while the
        // guide is open.
        Assert.Equal((BattleManager.State.Playing, 0),
            game.Get(() => (BattleManager.Instance.m_eState, BattleManager.Instance.m_iNowFrame)));
        Assert.Equal("999", game.TextOf("Information/TimerLabel"));
    }

    [Fact]
    public void Without_a_hero_to_rent_the_raid_lesson_stops_and_starts_again_at_the_next_press()
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.SetLesson(Tutorial.Multi));
        game.BecomeLikeHousePlayer(3);
        game.EnterHome();
        // The empty rental list has to be in place before the raid button asks for it.
        game.Network.Answer("hero_rental_data", new ResultRentalHeroDownload());
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.WaitForLesson(TutorialParam.OK_BUTTON);
        game.ReadGuide();
        game.WaitForHomeState(MapEditorState.Standby);
        // One check covers two conditions: no lesson may be running and no rental row may be
        // shown.
        Assert.False(game.Get(() => TutorialManager.Instance.IsProcess() || Sight.All("RentalMenu/item000").Exists(Sight.IsShown)));

        // Taking the prepared answer away lets the next press receive the server's own list, and
        // the lesson can then reach the first hero.
        game.Network.Release("hero_rental_data");
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.FollowGuide(() => TutorialManager.Instance.GetNowParam() == HERO001_BTN);
        game.WaitFor("RentalMenu/item000/Arrow");
    }

    [Fact]
    public void The_shield_that_the_last_lesson_at_home_gives_shows_on_the_home_plate()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.PreMulti, 182));
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();

        // The shield is checked only after the index has moved on to Multi, which marks the end of
        // the PreMulti lesson.
        game.WaitUntil(() => GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Multi);
        game.WaitForHomeState(MapEditorState.Standby);
        game.Play(2);
        Assert.True(game.Get(GlobalVariable.IsShieldTime));
        // The expected text comes from the game's own formatter for two days. Only the start is
        // compared, so the label may carry more behind it.
        Assert.StartsWith(game.Get(() => GlobalVariable.GetTimeStr(TimeSpan.FromDays(2))), game.TextOf("TimerUI/Label"));
    }

    /// <summary>
    /// Finds the first step of the script whose parameter is BATTLE_START, sets the runner on it
    /// and advances once. With that step at index 12, SetStep gets 12 and NextStep goes on from
    /// there. InitMode comes first, and a script without such a step makes First throw.
    /// </summary>
    private static void AwaitBattle(Tutorial script)
    {
        var runner = TutorialManager.Instance;
        runner.InitMode(script);
        var steps = Enumerable.Range(0, runner.GetContentNum(script));
        runner.SetStep(steps.First(i => runner.GetContent(script, i)!.m_eParamE == BATTLE_START));
        runner.NextStep();
    }

    /// <summary>
    /// Reads one guide and then waits for the parameter that should follow it. The wait for
    /// OK_BUTTON comes first, so that there is a guide to read.
    /// </summary>
    private static void ReadUpTo(GameDriver game, TutorialParam wait)
    {
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();
        game.WaitForLesson(wait);
    }

    /// <summary>
    /// The arrow hangs under the icon it points at, so its parent's name completes the path to
    /// click. An arrow must exist at this moment.
    /// </summary>
    private static void ClickPointedIcon(GameDriver game) =>
        game.Click("UnitMenu/" + game.Get(() => TutorialManager.Instance.GetArrowObject()!.Parent!.Name));

    /// <summary>
    /// Starts at home with one extra building, the given gold and the script at the given step,
    /// then reads the first guide. Callers therefore begin with whatever follows that guide, and
    /// they own the returned game and dispose of it.
    /// </summary>
    private static GameDriver Resume(Tutorial script, int step, FacilityType built, int gold = 0)
    {
        var game = GameDriver.StartAtHome(arrange: player =>
        {
            var now = player.Record.sSlimeLastTime;
            // The same save type serves for the pump and the inn; Type tells them apart. The last
            // update is taken from the record's own slime time instead of the clock.
            var piece = new GoldPompSaveData { Ver = 1, Hp = 1, Type = (int)built, Date = "0", m_lastUpdateDate = now };
            player.Record.pFactoryData.Add(new FacilitySaveItem("0/21", Json.Write(piece)));
            player.Record.sGold.m_iValue = gold;
            player.Record.SetLesson(script, step);
        });
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();
        return game;
    }
}
