/*
 * Drives the shop and the alchemy menu as a player would, by waiting for a home state, clicking,
 * and waiting for the next one. Lookups run inside the game through Get and bring back only paths,
 * ids or points, because a node cannot leave it.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Short cuts for the shop.</summary>
public static class ShopActions
{
    public static void OpenShop(this GameDriver game, ShopMenuItem category)
    {
        game.WaitForHomeState(MapEditorState.Standby);
        game.Click("TopMenu/ShopBtn");
        game.WaitForHomeState(MapEditorState.ShopMenu);
        game.Click(game.Get(() =>
            Sight.Node("ShopMenu").AllInChildren<ShopMenuBtn>().First(button => button.GetShopItemID() == category).Node.Path));
        game.WaitForHomeState(MapEditorState.FacilityMenu);
    }

    /// <summary>Scrolls to the first card with that id, and gives its path.</summary>
    public static string ShowCard(this GameDriver game, string itemId) => game.Get(() =>
    {
        // The facility menu must already be open, and First throws if no card has the id.
        var shelf = Sight.Node("FacilityMenu/Button");
        var card = shelf.AllInChildren<FacilityMenuBtn>().First(card => card.m_itemID == itemId).Node;
        shelf.Get<ScrollView>().CenterOn(card);
        return card.Path;
    });

    /// <summary>
    /// ShowCard runs first, so the card is scrolled to before the click.
    /// </summary>
    public static void ClickCard(this GameDriver game, string itemId) => game.Click(game.ShowCard(itemId));

    public static void ClickCard(this GameDriver game, FacilityType type) =>
        game.ClickCard(game.Get(() => FacilityItemManager.Instance.GetItem(type)!.m_itemID));

    /// <summary>From the start screen: adds a finished facility to the ground floor.</summary>
    public static void AddFacility(this GameDriver game, FacilityType type, int column, int level = 0)
    {
        // The builder needs the game's tables, so it runs there, and the entries come out as JSON
        // text for EditPlayer's lambda to read.
        var entries = game.Get(() => Json.Write(new LayoutBuilder().Add(type, column, 0, level).Entries));
        game.EditPlayer(player => player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries)));
    }

    public static void OpenAlchemy(this GameDriver game)
    {
        game.WaitForHomeState(MapEditorState.Standby);
        // The map must hold an AlchemyLab; the click lands on the centre of its collider.
        game.ClickWorld(game.Get(() => MapManager.GetFacilityData(FacilityType.AlchemyLab)!.Node.Get<BoxCollider>().WorldCenter));
        game.Click("Oparation/AlchemyBtn");
        game.WaitForHomeState(MapEditorState.AlchemyMenu);
    }
}
