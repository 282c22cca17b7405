/*
 * Finds drawings by path and keeps one Picture for each path asked for. The catalog maps paths to
 * symbols and calls back ReadFile to learn which symbols an art file holds; Find wraps the symbol
 * in a Picture.
 */
namespace Velmora.Engine;

/// <summary>The pictures of the content directory.</summary>
internal sealed class ArtLibrary
{
    private readonly ContentFolder _files;
    private readonly Catalog<Symbol> _catalog;
    /// <summary>
    /// A null entry records a path that was not found, so the catalog is not asked again. Case does
    /// not matter in the key.
    /// </summary>
    private readonly Dictionary<string, Picture?> _pictures = new(StringComparer.OrdinalIgnoreCase);

    public ArtLibrary(ContentFolder files)
    {
        _files = files;
        _catalog = new Catalog<Symbol>(files, ReadFile);
    }

    public IEnumerable<string> Folders => _catalog.Folders;

    public IEnumerable<string> Paths => Folders.SelectMany(PathsIn);

    public IEnumerable<string> PathsIn(string folder) => _catalog.PathsIn(folder);

    public Picture? Find(string path) =>
        _pictures.TryGetValue(path, out var picture)
            ? picture
            : _pictures[path] = _catalog.Find(path) is { } symbol ? new Picture(path, symbol) : null;

    private IEnumerable<(string Name, Symbol Entry)> ReadFile(string path)
    {
        var sheet = new Sheet(_files.ReadXml(path), _files.Describe(path), ContentFolder.FolderOf(path));
        var symbols = sheet.Root.Descendants().Where(element => element.Name.LocalName == "symbol").ToList();
        // A file without symbol elements is one picture named after the file; otherwise each
        // symbol is a picture named by its id.
        return symbols.Count == 0
            ? [(ContentFolder.NameOf(path), new Symbol(sheet, sheet.Root))]
            : symbols.Select(xml =>
                (xml.Attribute("id")?.Value ?? throw sheet.Error(xml, "a symbol needs an id"), new Symbol(sheet, xml)));
    }
}
