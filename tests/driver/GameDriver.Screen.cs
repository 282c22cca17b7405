using SkiaSharp;

namespace Velmora.Driver;

// Looking at the game. The questions also work inside a lambda, such as WaitUntil's.
public sealed partial class GameDriver
{
    public string SceneName => Get(() => Scene.Name);

    /// <summary>The text of every label that is shown.</summary>
    public List<string> Texts => Get(() => Sight.Labels().Select(label => label.Text).ToList());

    public List<string> OpenedLinks => Get(() => Stage.OpenedLinks.ToList());

    public bool IsShown(string node) => Get(() => Sight.All(node).Exists(Sight.IsShown));

    /// <summary>Whether any shown label contains the text.</summary>
    public bool ShowsText(string text) => Get(() => Sight.Labels().Any(label => label.Text.Contains(ArabicShaper.Shape(text))));

    /// <summary>The text of the first label on or below the node.</summary>
    public string TextOf(string node) =>
        Get(() => Sight.Node(node).FindInChildren<Label>()?.Text ?? throw new DriverException($"\"{node}\" has no label."));

    public void WaitFor(string node, float seconds = UsualPatience) =>
        WaitUntil(() => IsShown(node), seconds, what: $"\"{node}\" to show");

    public void WaitUntilGone(string node, float seconds = UsualPatience) =>
        WaitUntil(() => !IsShown(node), seconds, what: $"\"{node}\" to go");

    public void WaitForText(string text, float seconds = UsualPatience) =>
        WaitUntil(() => ShowsText(text), seconds, what: $"the text \"{text}\"");

    public void WaitForScene(string name, float seconds = UsualPatience) =>
        WaitUntil(() => Scene.Name == name, seconds, what: $"the scene \"{name}\"");

    /// <summary>The screen as it would be drawn now; the caller disposes it.</summary>
    public SKBitmap Draw(float scale = 1f) => Get(() => Stage.Draw(scale));

    /// <summary>A desktop window of this many pixels, with its bars.</summary>
    public SKBitmap DrawWindow(int width, int height) => Get(() => Stage.DrawWindow(width, height));

    public void SavePng(string path, float scale = 1f)
    {
        using var bitmap = Draw(scale);
        Save(bitmap, path);
    }

    public void SaveWindowPng(string path, int width, int height)
    {
        using var bitmap = DrawWindow(width, height);
        Save(bitmap, path);
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
