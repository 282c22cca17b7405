/*
 * Takes two walks, each in its own game: one through the tabs, one through the questions and
 * refusals. The second walk changes crystals, gold, limits and workers step by step, and each
 * refusal rests on the values left by the steps before it. Reordering its parts would therefore
 * change which dialog appears. In both walks a dialog is closed with PressBack and the shop window
 * with its close button.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The shop: its categories, both ends of every tab, its questions, and the store.</summary>
public sealed class ShopShots : IShots
{
    public void Take(Album album)
    {
        TakeTabs(album);
        TakeQuestions(album);
    }

    private static void TakeQuestions(Album album)
    {
        // The record gets crystals to spend, one monument and one special decoration before login,
        // so the decoration tab has owned items to show.
        using var game = GameDriver.StartAtTitle(arrange: player =>
        {
            player.Record.iFreeCrystal = 5000;
            player.Record.pMonument = [new() { m_eType = MonumentType.BattleTime, m_iNum = 1, m_iMax = 1 }];
            player.Record.pSpDecoData = [new() { m_eType = FacilityType.SpecialDeco_00, m_iNum = 1 }];
        });
        game.AddFacility(FacilityType.AlchemyLab, column: 21, level: 2);
        game.ReturnHome();

        game.Do(() => GlobalVariable.m_bActiveMonument = true);
        game.OpenShop(ShopMenuItem.Decoration);
        game.ShowCard(ShopItemID.Monument);
        Save("owned-decorations");

        Open(ShopMenuItem.Shield);
        string[] offers = [ShopItemID.Worker, "Shield001", ShopItemID.AddFriend, ShopItemID.AddRecovery, ShopItemID.ChangeName];
        foreach (var id in offers)
            Ask(id, "ask-" + id.ToLowerInvariant());

        Open(ShopMenuItem.Treasure);
        game.ClickCard("Gold002");
        // Gold is raised to its maximum only after the card's dialog is open. Confirming then runs
        // into the full store, which brings up the overflow question.
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(GlobalVariable.GetGoldValue().GetMaxValue()));
        game.Click("DialogBox/SelectBtn/OkBtn");
        Save("ask-overflow");
        game.PressBack();
        // Gold is still at its maximum here, so the reopened tab shows the pack as it looks with a
        // full store.
        Open(ShopMenuItem.Treasure);
        Save("full-gold");
        // The language is switched to Japanese before the crystal card is clicked, and the age
        // question comes up, followed by the consent page.
        game.Do(() => GlobalVariable.GetSystemData().SetLanguage(LanguageType.Japan));
        game.ClickCard(ShopItemID.BuyCrystal);
        Save("ask-age");
        game.Click("SelectPage/Button1");
        Save("ask-consent");
        game.PressBack();

        // With no crystals left, the shield and the worker are refused. The balance stays at 0 for
        // the rest of the walk, so the later top-up is refused as well.
        game.Do(() => GlobalVariable.GetPlayerInfo().SetCrystalValue(0, 0));
        Open(ShopMenuItem.Shield);
        Ask("Shield001", "refuse-crystals");
        Ask(ShopItemID.Worker, "refuse-worker-price");

        game.Click("FacilityMenu/Window/CloseBtn");
        game.OpenAlchemy();
        Ask("Resource001", "ask-alchemy");
        // With no gold, the card leads to the offer to cover the shortage with crystals, which are
        // also at 0.
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(0));
        game.ClickCard("Resource001");
        game.Click("DialogBox/CrystalBtn");
        Save("refuse-top-up");
        game.PressBack();
        game.Do(() =>
        {
            // InitValue is used here instead of SetValue to make the stores themselves too small
            // for the price, where the step above only emptied the gold.
            GlobalVariable.GetGoldValue().InitValue(1);
            GlobalVariable.GetManaValue().InitValue(1);
        });
        Ask("Resource001", "refuse-stores-too-small");
        // No worker is left from here on, which blocks both the alchemy order and the building
        // bought afterwards.
        game.Do(() => GlobalVariable.GetWorkerValue().InitValue(0));
        Ask("Resource001", "refuse-alchemy-no-worker");
        Open(ShopMenuItem.Factory);
        game.ClickCard(FacilityType.GoldPomp);
        Save("refuse-no-worker");

        // Needs a shop window that is already open, since it clicks the close button first. The
        // first tab of the walk is therefore opened with OpenShop directly.
        void Open(ShopMenuItem category)
        {
            game.Click("FacilityMenu/Window/CloseBtn");
            game.OpenShop(category);
        }

        // Ends with PressBack, so the card list is in front again and calls can follow one another
        // on the same tab.
        void Ask(string itemId, string name)
        {
            game.ClickCard(itemId);
            Save(name);
            game.PressBack();
        }

        void Save(string name) => ShopShots.Save(album, game, name);
    }

    private static void TakeTabs(Album album)
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.iFreeCrystal = 300);
        game.AddFacility(FacilityType.AlchemyLab, column: 21, level: 2);
        game.Relog();
        game.EnterHome();
        game.Click("TopMenu/ShopBtn");
        Save("categories");
        game.PressBack();

        // Relies on the order of the enum: it starts at Treasure and stops before Close. Each tab
        // gives two pictures, such as "shop/treasure" and, after scrolling, "shop/treasure-end".
        for (var category = ShopMenuItem.Treasure; category < ShopMenuItem.Close; category++)
        {
            var name = category.ToString().ToLowerInvariant();
            game.OpenShop(category);
            Save(name);
            game.Do(() => Sight.Node("FacilityMenu/Button").Get<ScrollView>().ScrollToEnd());
            Save(name + "-end");
            game.Click("FacilityMenu/Window/CloseBtn");
        }

        game.OpenAlchemy();
        Save("alchemy");
        game.ClickCard("Resource001");
        Save("top-up");
        game.PressBack();
        game.Click("FacilityMenu/Window/CloseBtn");

        game.OpenShop(ShopMenuItem.Treasure);
        game.ClickCard("Gold001");
        Save("pack");
        game.PressBack();
        game.ClickCard(ShopItemID.BuyCrystal);
        game.Click("item001/Surface/InfoBtn");
        Save("store");
        game.ClickCard("1");
        Save("purchase-sheet");

        void Save(string name) => ShopShots.Save(album, game, name);
    }

    private static void Save(Album album, GameDriver game, string name)
    {
        game.Play(1);
        album.Save(game, "shop/" + name);
    }
}
