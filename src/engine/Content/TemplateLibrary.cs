/*
 * Resolves paths in two stages: the catalog yields the element that defines a resource, and Find
 * builds the resource and keeps it. The element's name picks the kind, and anything that is not a
 * Style, Clip or Palette is built as a template. FindSource and FindStyle stop at the first stage,
 * for TemplateBuilder to read with its own arguments.
 */
namespace Velmora.Engine;

/// <summary>The templates, clips, palettes and styles of the content directory, each built on first use.</summary>
internal sealed class TemplateLibrary
{
    private const string StyleFolder = "Styles/";

    private readonly ContentFolder _files;
    private readonly Catalog<Element> _catalog;
    /// <summary>
    /// Holds null for paths that gave nothing, so these are not looked up again. A build that
    /// throws leaves no entry and is tried again.
    /// </summary>
    private readonly Dictionary<string, object?> _built = new(StringComparer.OrdinalIgnoreCase);

    public TemplateLibrary(ContentFolder files)
    {
        _files = files;
        _catalog = new Catalog<Element>(files, ReadFile);
    }

    public IEnumerable<string> Folders => _catalog.Folders;

    public IEnumerable<string> Paths => Folders.SelectMany(PathsIn);

    public IEnumerable<string> PathsIn(string folder) => _catalog.PathsIn(folder);

    public Element? FindSource(string path) => _catalog.Find(path);

    public Element? FindStyle(string name) => _catalog.Find(StyleFolder + name);

    public object? Find(string path)
    {
        if (_built.TryGetValue(path, out var resource))
            return resource;
        var name = ContentFolder.NameOf(path);
        // A style only lends its attributes to other elements, so as a resource it counts as not
        // found.
        return _built[path] = FindSource(path) switch
        {
            null or { Name: "Style" } => null,
            { Name: "Clip" } source => Clip.Read(source["name"] ?? name, source.WithArguments([])),
            { Name: "Palette" } source =>
                source.Guard(() => Palette.From(source.Attributes().Where(entry => entry.Name != "name"))),
            var source => new Template(TemplateBuilder.Build(name, source)),
        };
    }

    private IEnumerable<(string Name, Element Entry)> ReadFile(string path)
    {
        var root = new Element(_files.ReadXml(path), _files.Describe(path), Parameters.None);
        // In a file of several entries the file name is not part of their paths: "button" inside
        // menus/basic.xml is "menus/button". Otherwise the file is one entry named after itself.
        return root.Name is "Templates" or "Styles"
            ? root.Children().Select(entry => (entry.Required("name"), entry))
            : [(ContentFolder.NameOf(path), root)];
    }
}
