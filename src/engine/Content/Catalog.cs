/*
 * Maps a path to an entry in two steps, first by folder and then by name. The folder is the unit
 * of loading because an entry's name need not be its file's name, so any file in the folder might
 * define it. PathsIn and Find both go through Entries, which reads the folder once and keeps the
 * result.
 */
namespace Velmora.Engine;

/// <summary>Named entries in files that may each hold several. A folder is read when it is first asked for a name.</summary>
internal sealed class Catalog<T>(ContentFolder files, Func<string, IEnumerable<(string Name, T Entry)>> readFile) where T : class
{
    private readonly Dictionary<string, Dictionary<string, T>> _folders = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Folders => files.Paths.Select(ContentFolder.FolderOf).Distinct(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> PathsIn(string folder) => Entries(folder).Keys.Select(name => folder + name);

    public T? Find(string path) => Entries(ContentFolder.FolderOf(path)).GetValueOrDefault(ContentFolder.NameOf(path));

    private Dictionary<string, T> Entries(string folder)
    {
        if (_folders.TryGetValue(folder, out var entries))
            return entries;
        entries = new(StringComparer.OrdinalIgnoreCase);
        foreach (var path in files.PathsIn(folder))
        {
            foreach (var (name, entry) in readFile(path))
            {
                // Names must be unique across all files of a folder, ignoring case.
                if (!entries.TryAdd(name, entry))
                    throw new ContentException($"{files.Describe(path)}: \"{folder}{name}\" is defined twice.");
            }
        }

        // Stored only after every file has been read, so a folder that fails is read again at the
        // next request.
        return _folders[folder] = entries;
    }
}
