/*
 * Finds content by path through libraries that are created on first use and kept in static fields,
 * all of them based on Root. Templates, clips and palettes share one library and are told apart by
 * their type; pictures, sounds and texts have their own sources. The throwing getters call their
 * Find twins and turn null into a ContentException.
 */
namespace Velmora.Engine;

/// <summary>Packaged resources by path. Each getter throws, naming the path; its Find twin answers null.</summary>
public static partial class Assets
{
    private static string? _root;
    private static ContentFolder? _data;
    private static TemplateLibrary? _templates;
    private static ArtLibrary? _art;

    /// <summary>The content directory: by default the nearest one at or above the program.</summary>
    public static string Root
    {
        get => _root ??= LocateRoot();
        // Every library built from the old directory is dropped together with it; otherwise later
        // lookups would still answer from there. Objects already handed out are not changed.
        set => (_root, _data, _templates, _art, _sounds) = (value, null, null, null, null);
    }

    public static IEnumerable<string> TemplatePaths => Templates.Paths;

    public static IEnumerable<string> PicturePaths => Art.Paths;

    /// <summary>
    /// If the directory is missing, the ContentFolder is simply empty, so lookups find nothing
    /// instead of failing here.
    /// </summary>
    internal static TemplateLibrary Templates => _templates ??= new(new ContentFolder(Path.Combine(Root, "templates"), ".xml"));

    internal static ArtLibrary Art => _art ??= new(new ContentFolder(Path.Combine(Root, "art"), ".svg"));

    public static string? FindText(string path)
    {
        // Text paths carry this prefix, unlike template and picture paths: "data/names/first"
        // reads names/first.txt below the data directory, and a path without the prefix gives
        // null. The list of files is kept, but the text is read from disk at each call.
        const string Folder = "data/";
        _data ??= new ContentFolder(Path.Combine(Root, "data"), ".txt");
        return path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase) && _data.FileOf(path[Folder.Length..]) is { } file
            ? File.ReadAllText(file)
            : null;
    }

    /// <summary>
    /// The cast does the filtering: the path of a clip or palette gives null here, just as an
    /// unknown path does.
    /// </summary>
    public static Template? FindTemplate(string path) => Templates.Find(path) as Template;

    public static Clip? FindClip(string path) => Templates.Find(path) as Clip;

    public static Palette? FindPalette(string path) => Templates.Find(path) as Palette;

    public static Picture? FindPicture(string path) => Art.Find(path);

    /// <summary>Whichever kind of resource has this path, or null.</summary>
    public static object? Find(string path) =>
        Templates.Find(path) ?? FindPicture(path) ?? FindSound(path) ?? (object?)FindText(path);

    public static string Text(string path) => FindText(path) ?? throw Missing("text", path);

    public static Template Template(string path) => FindTemplate(path) ?? throw Missing("template", path);

    public static Clip Clip(string path) => FindClip(path) ?? throw Missing("clip", path);

    public static Palette Palette(string path) => FindPalette(path) ?? throw Missing("palette", path);

    public static Picture Picture(string path) => FindPicture(path) ?? throw Missing("picture", path);

    /// <summary>A new copy of a template, below <paramref name="parent"/> or at the top of the scene.</summary>
    public static Node Create(string path, Node? parent = null, bool? active = null) => Template(path).Create(parent, active);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw".
    /// </summary>
    private static ContentException Missing(string kind, string path) => new($"There is no {kind} \"{path}\".");

    private static string LocateRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            // A directory named "content" counts only if it holds "templates", so an unrelated one
            // on the way up is passed over. A program in game/bin/debug can thus find
            // game/content.
            var content = Path.Combine(directory.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "templates")))
                return content;
        }

        throw new ContentException($"There is no content directory at or above {AppContext.BaseDirectory}.");
    }
}
