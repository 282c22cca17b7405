namespace Velmora.Tools;

/// <summary>The directory that receives the pictures.</summary>
public sealed class Album(string directory)
{
    /// <summary>Saves the game's screen as <paramref name="name"/>.png; the name may hold a folder.</summary>
    public void Save(GameDriver game, string name, float scale = 1f) => game.SavePng(PathFor(name), scale);

    /// <summary>Saves a desktop window of this many pixels, with the screen letterboxed in it.</summary>
    public void SaveWindow(GameDriver game, string name, int width, int height) => game.SaveWindowPng(PathFor(name), width, height);

    /// <summary>The file for a picture that the caller writes itself.</summary>
    public string PathFor(string name)
    {
        var path = Path.Combine(directory, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Console.WriteLine(path);
        return path;
    }
}
