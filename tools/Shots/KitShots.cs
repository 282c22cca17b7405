namespace Velmora.Tools;

/// <summary>Every widget of the kit on one sheet, at the logical size and at full HD.</summary>
public sealed class KitShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.Start("KitSheet");
        game.Drag("Ranking/List", new Vector2(0, 50));
        game.Play(1);
        album.Save(game, "kit/sheet");
        album.Save(game, "kit/sheet-1080", scale: 1080f / Screen.Height);
    }
}
