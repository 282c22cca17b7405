/*
 * Builds the art, view and check commands, whose actions run only when the command line invokes
 * them. The art command fills an ArtSheet with pictures and templates, which are created and drawn
 * when the sheet is saved. The view command puts templates into the running engine and draws one
 * screen of them, and check turns the list of content problems into an exit code.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>The commands for whoever edits content: look at it, and check it.</summary>
public static class ArtCommand
{
    public static Command Art()
    {
        var file = new Argument<string>("PNG");
        var pattern = new Argument<string>("PATTERN") { Description = "A regular expression on picture and template paths" };
        var cell = new Option<int>("--cell") { Description = "Pixels to a cell, up to 640", DefaultValueFactory = _ => 190 };
        var zoom = new Option<float>("--zoom") { Description = "Most pixels to the world unit", DefaultValueFactory = _ => 14f };
        var steps = new Option<string>("--steps") { Description = "Moments to show, as 0,5,10", DefaultValueFactory = _ => "0" };
        var clip = new Option<string>("--clip") { Description = "The clip to play, by name or path" };
        var palettes = new Option<string[]>("--palette") { Description = "A palette to apply; may be repeated" };
        var command = new Command("art", "Save a sheet of pictures and templates") { file, pattern, cell, zoom, steps, clip, palettes };
        command.SetAction(arguments =>
        {
            var wanted = new Regex(arguments.GetRequiredValue(pattern), RegexOptions.IgnoreCase);
            var size = arguments.GetValue(cell);
            // Whole columns are fitted into 1600 pixels: cells of 190 give 8 columns and a width
            // of 1520, cells of 640 give 2.
            var sheet = new ArtSheet { CellSize = size, Columns = 1600 / size, Zoom = arguments.GetValue(zoom) };
            // With no palette named, a single null stands for the content's own colours. An empty
            // list would pair with nothing and leave the sheet empty.
            string?[] looks = arguments.GetValue(palettes) is { Length: > 0 } named ? [.. named] : [null];
            foreach (var (path, palette) in Pairs(Assets.PicturePaths.Where(path => wanted.IsMatch(path)), looks))
                sheet.AddPicture(path, palette);
            // A path without a template to load is dropped here, since it would otherwise fail
            // only while the sheet is drawn.
            var templates = Assets.TemplatePaths.Where(path => wanted.IsMatch(path) && Assets.FindTemplate(path) is not null);
            foreach (var (path, palette) in Pairs(templates, looks))
            {
                // Each moment gets a cell of its own, so 0,5,10 adds three for each template and
                // palette.
                foreach (var step in arguments.GetRequiredValue(steps).Split(','))
                    sheet.AddTemplate(path, int.Parse(step), arguments.GetValue(clip), palette);
            }

            // Until now only captions and functions were collected. Save loads and draws them one
            // by one, so a broken template shows up here.
            sheet.Save(arguments.GetRequiredValue(file));
            Console.WriteLine($"{sheet.Count} drawn");
        });
        return command;
    }

    public static Command View()
    {
        var file = new Argument<string>("PNG");
        var paths = new Argument<string[]>("TEMPLATE") { Description = "Scenes, windows or models, drawn together" };
        var command = new Command("view", "Save a screen showing templates as written, without their game code") { file, paths };
        command.SetAction(arguments =>
        {
            // Each template is created under an inactive holder, so its components cannot wake
            // before Show has removed the game's own.
            foreach (var path in arguments.GetRequiredValue(paths))
                Show(Assets.Create(path, new Node("Hidden") { Active = false }, active: true));
            Loop.Step();
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            Renderer.Draw(surface.Canvas);
            ArtSheet.SavePng(surface, arguments.GetRequiredValue(file));
        });
        return command;
    }

    public static Command Check()
    {
        var command = new Command("check", "Load every template and picture, and print what is wrong");
        command.SetAction(_ =>
        {
            var problems = ContentCheck.Problems();
            problems.ForEach(Console.WriteLine);
            // The exit code lets a script stop on the first run that finds a problem.
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// All palettes of one path come before the next path, so paths a and b with palettes x and y
    /// give ax, ay, bx, by, and the variants sit side by side.
    /// </summary>
    private static IEnumerable<(string Path, string? Palette)> Pairs(IEnumerable<string> paths, string?[] palettes) =>
        paths.SelectMany(path => palettes.Select(palette => (path, palette)));

    /// <summary>
    /// Expects a node under an inactive holder. The order matters: game components go first, and
    /// activating the holder comes last, as that wakes what is left.
    /// </summary>
    private static void Show(Node node)
    {
        ArtSheet.StripGameCode(node);
        var holder = node.Parent!;
        // Whatever brings neither a UiRoot nor a camera is taken for a window, a bare model
        // included, and gets a UiRoot on its holder.
        var isWindow = node.FindInChildren<UiRoot>() is null && node.FindInChildren<Camera>() is null;
        if (isWindow)
            holder.Add<UiRoot>();
        holder.Active = true;
    }
}
