/*
 * Opens the options in a new home game, pictures one help topic, then goes through the tabs by
 * their enum value.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>Every tab of the option window, the hidden ones included.</summary>
public sealed class OptionShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtHome();
        game.OpenOptions();
        game.Click("00_Help/item000");
        album.Save(game, "options/topic");
        game.Click("Dialog/Btn");
        // The range leaves out the last enum value, and the two-digit number keeps the pictures in
        // tab order.
        foreach (var tab in Enum.GetValues<MenuBtnType>()[..^1])
        {
            game.OpenTab(tab);
            game.Step(8);
            album.Save(game, $"options/{(int)tab:00}-{tab}".ToLowerInvariant());
        }
    }
}
