/*
 * Fills one player's fortress, then visits it as a second player, saving the view before and after
 * a click.
 */
namespace Velmora.Tools;

/// <summary>A visit to a grown fortress.</summary>
public sealed class ViewerShots : IShots
{
    public void Take(Album album)
    {
        using var host = GameDriver.StartAtTitle("Oswin");
        host.GiveFullFortress();
        // Runs on the host's server, so the host's Pid can be visited below.
        using var game = GameDriver.StartAtHome("Mara", host.Server);
        game.Visit($"{host.Pid}");
        album.Save(game, "viewer/rest");
        game.ClickWorld(new Vector3(1, 4, 0));
        game.Step(12);
        album.Save(game, "viewer/information");
    }
}
