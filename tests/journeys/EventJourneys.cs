/*
 * Plays the timed events of the campaign map: spending, buying and regaining stamina, earning a
 * decoration or a hero on loan, and recovering from an empty purse or a bad reply. StartDuring
 * brings a game into an event, Choose opens one of its stages and attacks, and Win fights until
 * home is back. Choose and Win belong together, since Win expects the battle that Choose began.
 */
using Velmora.Driver;
using Velmora.Game;

namespace Velmora.Tests;

public sealed class EventJourneys
{
    private const int Daily = 1;
    private const int Ashfall = 2;
    private const int Mascot = EventListData.OrrinEventID;
    /// <summary>
    /// Both the size of the army and the number of taps in Win, so that each golem gets one.
    /// </summary>
    private const int Troops = 40;
    private const string Attack = "SingleMapMenu/Infomation/OkBtn";

    private static Army Giants => new Army().With(CharacterType.PC_GOLEM, Troops, level: 17);

    [Fact]
    public void An_event_is_finished_on_bought_stamina_and_leaves_its_drop_and_the_stamina_comes_back()
    {
        using var game = StartDuring(Ashfall);
        game.EditPlayer(player => player.Record.SetCrystalValue(500, 0));
        game.Relog();
        game.EnterHome();
        // The first attack leaves 2 stamina and the second leaves none, which forces the purchase
        // for the third.
        foreach (var (row, left) in new[] { (0, 2), (1, 0) })
        {
            Choose(game, Ashfall, row);
            Win(game);
            Assert.Equal(left, Stamina(game));
        }

        var crystals = game.ReadPlayer(player => player.Record.iFreeCrystal);
        // Asked from the game before the purchase, so that the test does not depend on a fixed
        // price.
        var price = game.Get(() => FacilityItemManager.Instance.GetStaminaData(2));
        Choose(game, Ashfall, row: 2);
        game.Click("DialogBox/CrystalBtn");
        game.WaitForBattleState(BattleManager.State.TouchWait);
        Assert.Equal(
            (crystals - price, 3), game.ReadPlayer(player => (player.Record.iFreeCrystal, player.Record.GetStaminaNum())));
        Win(game);
        game.WaitForText("Festival Committee");
        game.ReadGuide();
        // The flags of the events lie in one flat array. Chunk cuts it into records of
        // EventRecordLength; those of Ashfall are picked by their id, and their end mark must be
        // 1.
        Assert.All(game.Get(() => GlobalVariable.m_pPlayerSaveData.GetSpEventFlag().Chunk(PlayerRecord.EventRecordLength)
            .Where(flags => flags[TutorialManager.SpEventID] == Ashfall).Select(flags => flags[TutorialManager.SpEventEndID]).ToArray()),
            closing => Assert.Equal(1, closing));

        // The game is closed before the clock moves, so the nine hours pass while nobody plays,
        // and the stamina must be back after the login.
        game.Quit();
        game.MoveClock(TimeSpan.FromHours(9));
        game.Relog();
        game.EnterHome();
        game.WaitUntil(() => GlobalVariable.m_pPlayerSaveData.GetStaminaNum() == 2);
        Assert.InRange(game.Get(() => GlobalVariable.GetSpDecoSaveInfo(FacilityType.SpecialDeco_00)!.GetNum()), 1, 2);
        Assert.True(game.Get(() => SpecialDecoManager.GetSpDecoInfo(FacilityType.SpecialDeco_00)!.IsEventTime()));
    }

    [Fact]
    public void The_fifth_stop_of_the_tour_lends_the_mascot_for_a_week()
    {
        using var game = StartDuring(Mascot);
        // Marks the first four stages as passed, which leaves the fifth, row 4, to be won here.
        game.PassEventStages(270, 271, 272, 273);
        game.Relog();
        game.EnterHome();
        Choose(game, Mascot, row: 4);
        Win(game);
        game.Relog();
        var days = game.Get(() =>
            (DateText.Parse(GlobalVariable.GetHeroData(CharacterType.HERO_ORRIN_CHAN)!.GetPeriod())
                - GlobalVariable.GetNowTime()).TotalDays);
        // Some time passes between the win and this check, so slightly less than seven days is
        // accepted, down to 6.9, which is about two and a half hours less.
        Assert.InRange(days, 6.9, 7);
    }

    [Fact]
    public void The_map_opens_again_after_a_visit_to_the_shop_and_outlasts_a_bad_reply()
    {
        using var game = GameDriver.StartAtHome(arrange: player =>
        {
            // With neither crystals nor stamina, the attack leads to the offer to buy and from
            // there to the shop.
            player.Record.SetCrystalValue(0, 0);
            player.Record.sStamina.staminaNum = 0;
        });
        Choose(game, Daily, row: 0);
        game.Click("DialogBox/CrystalBtn");
        game.Click("DialogBox/ShopBtn");
        game.WaitUntilGone("BG001");
        game.Play(1);
        // Goes back one window at a time, with a second for each to close, until home is at rest,
        // however many are open.
        while (game.Get(() => Scene.FindComponent<MapEditorProc>()!.m_eState != MapEditorState.Standby))
        {
            game.PressBack();
            game.Play(1);
        }

        game.OpenCampaign(Giants);
        game.ReadGuide();
        // A drag across the list must not close the map.
        game.Drag("SpMapInfo/TouchObj", new Vector2(0, 300));
        Assert.True(game.Get(() => Scene.FindComponent<SpecialMapManager>()!.IsOpen()));
        game.OpenEvent(Daily);
        game.Click("EventOperation/info");
        // The picture arrives after the window opens, so the test waits until there is one.
        game.WaitUntil(() => Sight.Node("HowToWindow/Texture").Get<Image>().Picture != null);
        game.PressBack();
        game.Network.Answer("map_special_data", new ResultSpecialMapData { mapname = "%" });
        game.Click("SpMapInfo/List/item000");
        game.WaitForText("0533");
        game.Click("DialogBox/OkBtn");
        // The bad reply costs no more than the stage list: the list of events must be there again.
        game.WaitFor("EventList/eventItem000");
    }

    private static GameDriver StartDuring(int id)
    {
        var game = GameDriver.StartAtTitle();
        game.AwaitEvent(id);
        return game;
    }

    private static int Stamina(GameDriver game) => game.Get(() => GlobalVariable.m_pPlayerSaveData.GetStaminaNum());

    private static void Choose(GameDriver game, int id, int row)
    {
        game.OpenCampaign(Giants);
        game.OpenEvent(id);
        // The row is padded to three digits, so row 4 is item004.
        game.Click($"SpMapInfo/List/item{row:000}");
        game.Click(Attack);
    }

    private static void Win(GameDriver game)
    {
        game.WaitForBattleState(BattleManager.State.TouchWait);
        game.ZoomOut();
        game.ClickIcon(0);
        game.TapCell(5, times: Troops);
        // A guide may start before the battle reaches its result, so either one ends the wait.
        // ReadGuide then clears the way to the result page.
        game.WaitUntil(
            () => BattleManager.Instance.m_eState == BattleManager.State.Result || TutorialManager.Instance.IsProcess(), 400);
        game.Play(3);
        game.ReadGuide();
        game.WaitForResultPage();
        game.Click("Result/BackBtn");
        game.WaitForScene(SceneName.MapEditor);
        // Home may come back at rest or with the campaign map open again, and both count as having
        // returned.
        game.WaitUntil(
            () => Scene.FindComponent<MapEditorProc>()!.m_eState is MapEditorState.Standby or MapEditorState.SingleMapMenu, 60);
    }
}
