namespace Velmora.Tools;

/// <summary>The home scene of a new player and of a grown one, at rest and with a facility lifted.</summary>
public sealed class HomeShots : IShots
{
    public void Take(Album album)
    {
        using (var game = GameDriver.StartAtHome())
        {
            game.Play(2);
            album.Save(game, "home/new");
            game.ClickWorld(new Vector3(-25, 3, 0));
            game.Play(1);
            album.Save(game, "home/selected");
        }

        using (var game = GameDriver.StartAtTitle())
        {
            game.GiveFullFortress();
            game.EnterHome();
            game.Play(2);
            album.Save(game, "home/grown");
            game.Wheel(-6, Screen.Center);
            game.Play(1);
            album.Save(game, "home/grown-far");
        }
    }
}
