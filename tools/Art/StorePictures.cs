/*
 * Builds the command that rasterises each picture under the art folder at one and a half times its
 * size and writes it as a PNG. Nothing is rendered until the command runs.
 */
using System.CommandLine;
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Renders the store's art to the PNG files that the server sends with its catalogue.</summary>
public static class StorePictures
{
    private const string ArtFolder = "design/UI/StoreIcon/";
    private const float Zoom = 1.5f;

    public static Command Command()
    {
        var command = new Command("store-pictures", "Rebuild the pictures in content/store");
        command.SetAction(_ =>
        {
            foreach (var path in Assets.PicturePaths.Where(path => path.StartsWith(ArtFolder, StringComparison.OrdinalIgnoreCase)))
            {
                var picture = Assets.Picture(path);
                using var png = picture.Raster(Zoom).Encode(SKEncodedImageFormat.Png, 100);
                // The store folder must already exist, as WriteAllBytes does not create it; a file
                // of the same name is overwritten.
                File.WriteAllBytes(Path.Combine(Assets.Root, "store", picture.Name + ".png"), png.ToArray());
            }
        });
        return command;
    }
}
