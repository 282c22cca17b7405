/*
 * Lists the files of a directory once, in the constructor, and maps each resource path to its full
 * file name. Files added later are not seen. FolderOf and NameOf split a path so that joining the
 * two parts gives it back: "ui/button" is "ui/" and "button", and a path without a slash has the
 * folder "".
 */
using System.Xml;
using System.Xml.Linq;

namespace Velmora.Engine;

/// <summary>The files of one kind below a directory, found by resource path whatever its case.</summary>
internal sealed class ContentFolder
{
    private readonly SortedDictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);

    public ContentFolder(string directory, string extension)
    {
        if (!Directory.Exists(directory))
            return;
        // The key is the relative path without extension and with forward slashes, so
        // ui\button.xml is found as "ui/button".
        foreach (var file in Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories))
            _files[Path.GetRelativePath(directory, file)[..^extension.Length].Replace('\\', '/')] = file;
    }

    public IEnumerable<string> Paths => _files.Keys;

    /// <summary>The path up to and including its last "/".</summary>
    public static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    public string? FileOf(string path) => _files.GetValueOrDefault(path);

    /// <summary>
    /// Matches files directly in the folder, not those in its subfolders.
    /// </summary>
    public IEnumerable<string> PathsIn(string folder) =>
        Paths.Where(path => FolderOf(path).Equals(folder, StringComparison.OrdinalIgnoreCase));

    public XElement ReadXml(string path)
    {
        try
        {
            // The path must be one of Paths. Line information has to be requested here, because
            // Element reports errors by line.
            return XElement.Load(_files[path], LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{Describe(path)}:{error.LineNumber}: {error.Message}", error);
        }
    }

    /// <summary>The file's name for messages.</summary>
    public string Describe(string path) => Path.GetRelativePath(Path.Combine(Assets.Root, ".."), _files[path]);
}
