/*
 * Plays the campaign from home through the map into battle and back, and checks what is kept, what
 * the counters show and how unreadable replies are handled. EnterTheFirstStage and
 * AssertTheFirstStageIsTaken hold the steps that the winning journeys share. Tests that change or
 * check the saved record log in again, so that the game works from what the server holds. The
 * others replace a server reply before the map asks for it, or start the player inside a lesson.
 */
using Velmora.Driver;
using Velmora.Game;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

public sealed class CampaignJourneys
{
    [Fact]
    public void Three_knights_take_the_first_stage_and_the_loot_and_the_next_stage_are_kept()
    {
        using var game = GameDriver.StartAtHome();
        var gold = game.ReadPlayer(player => player.Record.sGold.m_iValue);
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));
        // The second stage is still locked, so a click on it must not ask the server for its data.
        // The five steps give a wrong request time to go out before the check.
        game.Click("BG001/001");
        game.Step(5);
        Assert.DoesNotContain("map_data", game.Network.Sent);

        EnterTheFirstStage(game);
        game.WaitForBattleState(BattleManager.State.Result);
        game.Click("BackBtn");
        game.WaitForScene(SceneName.MapEditor);

        // A new login drops what the game holds in memory, so the checks see what was really
        // saved.
        game.Relog();
        AssertTheFirstStageIsTaken(game, gold);
    }

    [Fact]
    public void An_army_trained_at_home_and_a_spell_take_the_first_stage_and_the_spoils_outlast_a_restart()
    {
        using var game = StartInTown();
        Train(FacilityType.Inn, "EmployBtn", "UnitListWindow/UnitList/Grid/item000", 3);
        Train(FacilityType.MagicLabo, "MagicBtn", "MagicListWindow/MagicList/Grid/item000", 1);
        // Read after the training, so that the comparison at the end measures the loot alone.
        var gold = game.ReadPlayer(player => player.Record.sGold.m_iValue);
        Assert.Equal(3, game.ReadPlayer(player => player.Record.pEmployUnit.Count));

        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/SinglePlayBtn");
        EnterTheFirstStage(game);
        // The trained knights have icon 0, which EnterTheFirstStage uses, and the spell comes
        // after them.
        game.ClickIcon(1);
        game.TapCell(14);
        // The capacities of the spells add up to zero once the single trained one has been cast.
        Assert.Equal(0, game.Get(() => MagicManager.m_pMagicEmployData.m_pEmployMagicData.Sum(magic => magic.GetCapacityNum())));
        game.WaitForBattleState(BattleManager.State.Result);
        Assert.NotEqual(ResultMode.Lose, game.Get(() => BattleManager.Instance.m_eResultType));
        game.Click("Page2/BackBtn");
        game.WaitForScene(SceneName.MapEditor);

        game.Relog();
        AssertTheFirstStageIsTaken(game, gold);
        // Troops and spells are counted in one sum, so both must be used up for it to be zero.
        Assert.Equal(0, game.ReadPlayer(player => player.Record.pEmployUnit.Count + player.Record.pMagic.Sum(magic => magic.m_iNum)));

        // Orders the first offer of a workshop count times, pays crystals to finish at once and
        // closes the window. The wait for Standby lets the next call start from a home with no
        // window open.
        void Train(FacilityType workshop, string button, string offer, int count)
        {
            game.Operate(workshop, button);
            for (var i = 0; i < count; i++)
                game.Click(offer);
            game.Click("ProductionWindow/CrystalBtn");
            game.Click("DialogBox/SelectBtn/OkBtn");
            game.Click("Window/CloseBtn");
            game.WaitForHomeState(MapEditorState.Standby);
        }
    }

    [Fact]
    public void While_a_stage_falls_the_counters_rise_by_its_share_and_a_store_that_fills_stops_at_its_top()
    {
        // The mana store starts this far below its top, and the stage must pay more than this for
        // the test to mean anything.
        const int ManaRoom = 30;
        // Bounds the loop below, so that a battle that never ends fails the test instead of
        // hanging it.
        const int LongestStage = 3000;
        using var game = GameDriver.StartAtHome();
        var top = game.Get(() => GlobalVariable.m_pPlayerSaveData.sMana.GetMaxValue());
        game.EditPlayer(player => player.Record.sMana.m_iValue = top - ManaRoom);
        // The edit is made on the saved record, and the running game takes it up by logging in
        // again.
        game.Relog();
        game.EnterHome();
        var gold = game.Get(() => GlobalVariable.m_pPlayerSaveData.sGold.GetValue());
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));

        EnterTheFirstStage(game);
        // The counters stand until the result page opens, after the last fall.
        var shown = new List<(int Gold, int Mana)>();
        // Samples both counters in every step while they are visible, as they are gone once the
        // result page is open.
        while (game.IsShown("PlayerInfo/ManaNumUI"))
        {
            shown.Add((Number(game, "PlayerInfo/GoldUI/Num"), Number(game, "PlayerInfo/ManaNumUI/Num")));
            Assert.InRange(shown.Count, 0, LongestStage);
            game.Step();
        }
        game.WaitForResultPage();

        var won = (Gold: Number(game, "SpoilsUI/03_Gold/getValue"), Mana: Number(game, "SpoilsUI/04_Mana/getValue"));
        Assert.True(won.Mana > ManaRoom, $"The stage paid {won.Mana} mana.");
        // The highest values seen are compared. Gold must reach its start plus the whole win,
        // while mana must stop at the top: with room for 30, a win of 200 raises the counter by
        // 30, and the page says "30 kept".
        Assert.Equal((gold + won.Gold, top), (shown.Max(seen => seen.Gold), shown.Max(seen => seen.Mana)));
        Assert.Equal($"{ManaRoom} kept", game.TextOf("SpoilsUI/04_Mana/diffValue"));
    }

    /// <summary>
    /// Labels group their digits with spaces, so "1 200" has to become "1200" before it is parsed.
    /// </summary>
    private static int Number(GameDriver game, string label) => int.Parse(game.TextOf(label).Replace(" ", ""));

    /// <summary>
    /// Set and read inside the game's lambdas, which see that game's own statics. It is weak, so
    /// that the test does not itself keep the home alive.
    /// </summary>
    private static WeakReference? _home;

    [Fact]
    public void A_round_of_a_stage_lets_go_of_the_home_that_it_left()
    {
        using var game = GameDriver.StartAtHome();
        game.PlayFirstStageRound(draw: true);
        // Notes the home reached after the first round. The two rounds that follow leave it, so
        // anything that still holds it then is a leak.
        game.Do(() => _home = new WeakReference(MapEditorProc.Current));
        game.PlayFirstStageRound(draw: true);
        game.PlayFirstStageRound(draw: true);
        Assert.False(game.Get(() =>
        {
            // The first collection finds objects that have finalizers, the wait lets these run,
            // and the second collection frees what they had kept alive.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return _home!.IsAlive;
        }));
    }

    [Fact]
    public void A_stage_with_bad_values_counts_as_unreadable_and_closes_the_map()
    {
        using var game = GameDriver.StartAtHome();
        // The word stands where a number belongs, so the reply arrives but cannot be read as a
        // stage.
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
        // The stages must stay hidden although the fault lies in the event list alone; confirming
        // the message then closes the map.
        Assert.False(game.IsShown("BG001/000"));
        game.Click("DialogBox/OkBtn");
        game.WaitUntilGone("BG001");
    }

    /// <summary>
    /// Each lesson is paired with the stage that its arrow points to.
    /// </summary>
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
        // Going back must have no effect at this point of the lesson: the next click still needs
        // the window's button.
        game.PressBack();
        game.Click("SingleMapMenu/Infomation/OkBtn");
        game.WaitForScene(SceneName.Battle);
    }

    /// <summary>Opens the first stage from the map and drops three knights in front of it.</summary>
    private static void EnterTheFirstStage(GameDriver game)
    {
        game.Click("BG001/000");
        game.Click("SingleMapMenu/Infomation/OkBtn");
        game.WaitForBattleState(BattleManager.State.TouchWait);
        game.ClickIcon(0);
        game.TapCell(12, times: 3);
    }

    private static void AssertTheFirstStageIsTaken(GameDriver game, int goldBefore)
    {
        // The table counts from zero: entry 0 is the stage just won, and entry 1 is the one that
        // the win opens.
        Assert.Equal(NpcReleaseStatus.CompleteStage, game.Get(() => GlobalVariable.GetNpcTable(0)));
        Assert.Equal(NpcReleaseStatus.NewStage, game.Get(() => GlobalVariable.GetNpcTable(1)));
        Assert.True(game.ReadPlayer(player => player.Record.sGold.m_iValue) > goldBefore);
    }
}
