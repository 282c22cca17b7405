/*
 * Walks one fully built player through the try-out, each click building on the last.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The layout try-out: at rest, with a facility lifted, and with everything in storage.</summary>
public sealed class TryOutShots : IShots
{
    public void Take(Album album)
    {
        // A block is put in storage before login.
        using var game = GameDriver.StartAtTitle(arrange: SideSceneActions.StoreABlock);
        game.GiveFullFortress();
        game.EnterHome();
        game.EnterTryOut();
        Save("rest");
        game.ClickWorld(new Vector3(1, 4, 0));
        Save("lifted");
        game.ClickWorld(new Vector3(30, 25, 0));
        // Everything is stored first, so the storage menu then has an item000 to place.
        game.Click("AllStorageBtn");
        game.Click("TopMenu/StorageBtn");
        Save("storage");
        game.Click("StorageMenu/item000");
        Save("placing");

        void Save(string name)
        {
            game.Step(12);
            album.Save(game, $"try-out/{name}");
        }
    }
}
