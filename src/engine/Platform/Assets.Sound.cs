/*
 * Finds sounds by path in a folder opened on first use, and keeps each loaded clip for later
 * calls.
 */
namespace Velmora.Engine;

public static partial class Assets
{
    private static readonly Dictionary<string, SoundClip> SoundsByFile = [];
    private static ContentFolder? _sounds;

    public static IEnumerable<string> SoundPaths => Sounds.Paths;

    private static ContentFolder Sounds => _sounds ??= new ContentFolder(Path.Combine(Root, "sound"), ".ogg");

    public static SoundClip? FindSound(string path)
    {
        if (Sounds.FileOf(path) is not { } file)
            return null;

        try
        {
            // Keyed by file, so paths that lead to one file share the clip. A failed load stores
            // nothing, and the next call tries again.
            return SoundsByFile.TryGetValue(file, out var clip) ? clip : SoundsByFile[file] = new(path, File.ReadAllBytes(file));
        }
        catch (InvalidDataException error)
        {
            throw new ContentException($"{Sounds.Describe(path)}: {error.Message}", error);
        }
    }

    public static SoundClip Sound(string path) => FindSound(path) ?? throw Missing("sound", path);
}
