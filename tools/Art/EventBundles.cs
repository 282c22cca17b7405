using System.CommandLine;
using SkiaSharp;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>Renders the events' banners and how-to-play pictures to the bundles that the game downloads.</summary>
public static class EventBundles
{
    private const string ArtFolder = "design/UI/Event/";
    private const float Zoom = 1.5f;

    public static Command Command()
    {
        var command = new Command("event-bundles", "Rebuild the events' pictures in content/bundles");
        command.SetAction(_ =>
        {
            var paths = Assets.PicturePaths.Where(path => path.StartsWith(ArtFolder, StringComparison.OrdinalIgnoreCase));
            foreach (var picture in paths.Select(path => Assets.Picture(path)))
            {
                // The game asks for a page's picture by language; ours hold no words.
                if (picture.Name.StartsWith("howto_"))
                    Write(picture, "_e", "_j");
                else if (picture.Name.StartsWith("banner_"))
                    Write(picture, "");
            }
        });
        return command;
    }

    private static void Write(Picture picture, params string[] suffixes)
    {
        using var png = picture.Raster(Zoom).Encode(SKEncodedImageFormat.Png, 100);
        foreach (var name in suffixes.Select(suffix => picture.Name + suffix))
            File.WriteAllBytes(Path.Combine(Assets.Root, "bundles", name + AssetBundle.Extension), AssetBundle.Pack((name, png.ToArray())));
    }
}
