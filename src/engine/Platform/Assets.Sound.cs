namespace Velmora.Engine;

public static partial class Assets
{
    private const string SoundFolder = "sound/";

    private static readonly Dictionary<string, SoundClip> SoundsByFile = [];
    private static ContentFolder? _sounds;

    public static IEnumerable<string> SoundPaths => Sounds.Paths.Select(path => SoundFolder + path);

    private static ContentFolder Sounds => _sounds ??= new ContentFolder(Path.Combine(Root, "sound"), ".ogg");

    /// <summary>"Sound/SE/x" is content/sound/SE/x.ogg.</summary>
    public static SoundClip? FindSound(string path)
    {
        if (!path.StartsWith(SoundFolder, StringComparison.OrdinalIgnoreCase) || Sounds.FileOf(path[SoundFolder.Length..]) is not { } file)
            return null;

        try
        {
            return SoundsByFile.TryGetValue(file, out var clip) ? clip : SoundsByFile[file] = new(path, File.ReadAllBytes(file));
        }
        catch (InvalidDataException error)
        {
            throw new ContentException($"{Sounds.Describe(path[SoundFolder.Length..])}: {error.Message}", error);
        }
    }

    public static SoundClip Sound(string path) => FindSound(path) ?? throw Missing("sound", path);
}
