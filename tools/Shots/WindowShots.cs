namespace Velmora.Tools;

/// <summary>The screen in desktop windows of other shapes than its own, with the bars around it.</summary>
public sealed class WindowShots : IShots
{
    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (1024, 768), (1280, 1024), (2000, 800), (900, 1000)];

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle();
        game.Play(2);
        Save("title");
        game.EnterHome();
        game.Play(2);
        Save("home");

        void Save(string scene)
        {
            foreach (var (width, height) in Sizes)
                album.SaveWindow(game, $"window/{scene}-{width}x{height}", width, height);
        }
    }
}
