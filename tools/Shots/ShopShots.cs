using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The shop: its categories, both ends of every tab, its questions, and the store.</summary>
public sealed class ShopShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.iFreeCrystal = 300);
        game.AddFacility(FacilityType.AlchemyLab, column: 21, level: 2);
        game.Relog();
        game.EnterHome();
        game.Click("TopMenu/ShopBtn");
        Save("categories");
        game.PressBack();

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

        void Save(string name)
        {
            game.Play(1);
            album.Save(game, "shop/" + name);
        }
    }
}
