/*
 * Wraps a parsed art file and the elements in it that can be drawn. A Symbol pairs an element with
 * its Sheet, which looks up other elements by id and words errors with file and line.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One art file.</summary>
internal sealed class Sheet(XElement root, string file, string folder)
{
    private Dictionary<string, XElement>? _byId;

    public XElement Root => root;

    public string Folder => folder;

    public XElement? Find(string id)
    {
        // Indexed at the first lookup. If an id occurs twice, the first element in document order
        // wins.
        _byId ??= root.Descendants().Where(element => element.Attribute("id") is not null)
            .DistinctBy(element => element.Attribute("id")!.Value)
            .ToDictionary(element => element.Attribute("id")!.Value);
        return _byId.GetValueOrDefault(id);
    }

    public ContentException Error(XElement at, string reason) => new($"{file}:{((IXmlLineInfo)at).LineNumber}: {reason}");
}

/// <summary>An element of a sheet that can be drawn on its own or used in another drawing.</summary>
internal sealed record Symbol(Sheet Sheet, XElement Xml)
{
    /// <summary>
    /// A missing box fails like one whose width or height is zero or negative, so callers can
    /// divide by its size.
    /// </summary>
    public SKRect ViewBox => FourNumbers("viewBox") is { Z: > 0, W: > 0 } box
        ? SKRect.Create(box.X, box.Y, box.Z, box.W)
        : throw Sheet.Error(Xml, "a picture needs a viewBox");

    public Vector4? FourNumbers(string attribute)
    {
        try
        {
            return Xml.Attribute(attribute) is { } found ? Values.Parse<Vector4>(found.Value) : null;
        }
        catch (FormatException error)
        {
            throw Sheet.Error(Xml, error.Message);
        }
    }
}
