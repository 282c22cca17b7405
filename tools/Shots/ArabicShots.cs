/*
 * Takes the main screens with the server's Arabic texts on, in two independent runs. The first
 * starts from nothing and goes through the terms, the language choice and the name; the second
 * starts at the title and goes on to home, the shop and a battle. Each run creates its own server,
 * so neither sees the other's player. Within a run every step relies on the screen that the one
 * before has opened.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The main screens with the server's Arabic texts: a first run, home, a shop question and a battle's result.</summary>
public sealed class ArabicShots : IShots
{
    public void Take(Album album)
    {
        TakeFirstRun(album);
        TakeHome(album);
    }

    /// <summary>
    /// Changes just the one option and keeps the server's other defaults; each call gives a fresh
    /// server.
    /// </summary>
    private static TestServer ArabicServer() => new(options => options with { ArabicTexts = true });

    private static void TakeFirstRun(Album album)
    {
        using var game = GameDriver.Start(server: ArabicServer());
        game.WaitFor("PolicyPage");
        game.Play(1.2f);
        album.Save(game, "arabic/terms");
        game.Click("PolicyPage/YesBtn");
        game.WaitFor("SelectBtn/YesBtn");
        game.Click("SelectBtn/YesBtn");
        game.WaitFor("LangBtn");
        game.Click("LangBtn/English");
        // Waiting for a node proves only that it exists; the play time after it lets the window
        // finish opening before the picture.
        game.WaitFor("NameWindow/Btn");
        game.Play(1.2f);
        album.Save(game, "arabic/name");
        game.Fill("NameWindow/NameWindow", "Aldermoor");
        game.WaitFor("DialogBox");
        game.Play(1.2f);
        album.Save(game, "arabic/name-confirm");
    }

    private static void TakeHome(Album album)
    {
        using var game = GameDriver.StartAtTitle(server: ArabicServer());
        game.Play(1.2f);
        album.Save(game, "arabic/start");
        game.EnterHome();
        game.Step(12);
        album.Save(game, "arabic/home");

        game.OpenShop(ShopMenuItem.Shield);
        game.Step(12);
        album.Save(game, "arabic/shop");
        game.ClickCard("Shield001");
        game.Step(12);
        album.Save(game, "arabic/shop-question");
        // Back dismisses the question and the click then closes the shop beneath it; the battle
        // starts only once home is in standby again.
        game.PressBack();
        game.Click("FacilityMenu/Window/CloseBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        var army = new Army().With(CharacterType.PC_KNIGHT, 3).With(CharacterType.PC_ARCHER, 4).With(MagicType.Explosion, 1);
        // The 1200 gold is more than the 300 for which the stores are given room below, so winning
        // it all would leave 900 that cannot be kept.
        var stage = new NpcMapData
        {
            m_strMapName = ArabicFixer.Fix("حصن الوادي"),
            m_iGold = 1200,
            m_iMana = 900,
            m_iResource = 40,
            m_iCrystal = 5,
        };
        // Stores that cannot hold all the gold, so that the page says how much of it they kept.
        game.Do(() => GlobalVariable.m_pPlayerSaveData.sGold.SetValue(GlobalVariable.m_pPlayerSaveData.sGold.GetMaxValue() - 300));
        // The reply is prepared before the battle starts, so that it is there when the result is
        // reported.
        game.Network.Answer("map_result_reflection", new ResultConnect());
        game.StartBattle(BattleResultShots.Outpost, army, seconds: 6, stage);
        game.Step(12);
        album.Save(game, "arabic/battle");
        game.ClickIcon(0);
        game.TapCell(7, times: 3);
        // The list is copied before any damage is done, since breaking a building may change the
        // collection being read. Half of the largest integer is far beyond any plausible strength,
        // yet leaves room for adding to it without overflow.
        game.Do(() => MapManager.GetFacilities(FacilityTypeForCheck.All).Take(6).ToList()
            .ForEach(facility => facility.AddDamage(int.MaxValue / 2, false, null, false)));
        game.Play(1);
        game.WaitFor("Page1");
        game.Play(2.1f);
        album.Save(game, "arabic/result");
        game.WaitFor("Page2/BackBtn");
        game.Play(0.5f);
        album.Save(game, "arabic/result-page");
    }
}
