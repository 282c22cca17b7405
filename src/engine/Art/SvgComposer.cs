/*
 * Flattens a drawing into one SVG string for Picture to rasterise. Compose makes a new composer
 * for each document and inlines the symbol: Copy walks the elements recursively, resolving classes
 * and colours on the way, and Use brings in other symbols or whole templates, whose elements pass
 * through Copy again. References to gradients, clips and the like go through Define, which
 * collects the definitions under new ids. The palette scope handed down decides colours and tier,
 * while definitions, ids and use depth are state of that one document.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Turns a symbol into a plain, self-contained SVG document: uses inlined, palette and house classes applied.</summary>
internal sealed partial class SvgComposer
{
    private const string Ink = "#2a1a33";
    /// <summary>
    /// Uses may nest 24 deep; the 25th is taken for a cycle and throws.
    /// </summary>
    private const int DeepestUse = 24;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Copy skips children of these kinds. All but symbols reach the output when something refers
    /// to them, through Define.
    /// </summary>
    private static readonly string[] Definitions =
        ["defs", "symbol", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern"];
    /// <summary>
    /// Left out when an element becomes a group: Use works the position of a use element into a
    /// matrix instead.
    /// </summary>
    private static readonly string[] PlacingAttributes = ["x", "y", "width", "height", "transform", "href", "viewBox", "version"];

    private static readonly Dictionary<string, string> Classes = new()
    {
        ["o"] = $"stroke={Ink}; stroke-width=3; stroke-linejoin=round; stroke-linecap=round",
        ["t"] = $"stroke={Ink}; stroke-width=1.8; stroke-linejoin=round; stroke-linecap=round",
        ["hi"] = "fill=#fff; opacity=0.4; stroke=none",
        ["sh"] = $"fill={Ink}; opacity=0.28; stroke=none",
    };

    private readonly XElement _definitions = new(Svg + "defs");
    /// <summary>
    /// The key is a pair of colours or an element with its scope. Two names with equal colours thus
    /// share a gradient, while one definition under two different palettes is written twice.
    /// </summary>
    private readonly Dictionary<object, string> _ids = [];
    private int _useDepth;

    /// <summary>The document is as large as the symbol's view box, with its top left corner at the origin.</summary>
    public static string Compose(Symbol symbol, Palette? palette)
    {
        var composer = new SvgComposer();
        var box = symbol.ViewBox;
        var content = composer.Inline(symbol, PaletteScope.Standard.With(palette));
        return new XElement(
            Svg + "svg",
            new XAttribute("width", MathF.Ceiling(box.Width)),
            new XAttribute("height", MathF.Ceiling(box.Height)),
            composer._definitions,
            Transformed(content, Matrix3x2.CreateTranslation(-box.Left, -box.Top))).ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the matrix. Null content, from a symbol
    /// that its tier hides, leaves an empty group.
    /// </summary>
    private static XElement Transformed(object? content, Matrix3x2 m) => new(
        Svg + "g",
        new XAttribute("transform", FormattableString.Invariant($"matrix({m.M11} {m.M12} {m.M21} {m.M22} {m.M31} {m.M32})")),
        content);

    /// <summary>
    /// Compared by local name, so that both href and xlink:href are found.
    /// </summary>
    private static string? Reference(XElement source) =>
        source.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;

    private static float? Number(XElement source, string attribute) =>
        source.Attribute(attribute) is { } found ? Values.Parse<float>(found.Value) : null;

    private XElement? Inline(Symbol symbol, PaletteScope scope) => Copy(symbol.Sheet, symbol.Xml, scope);

    /// <summary>The element as plain SVG, or null if the tier hides it.</summary>
    private XElement? Copy(Sheet sheet, XElement source, PaletteScope scope)
    {
        try
        {
            // An element's own palette becomes the innermost, for the element itself and all below
            // it, and may change the tier tested next.
            scope = scope.With(source.Attribute("data-palette") is { } palette ? Palette.Parse(palette.Value) : null);
            // A missing limit compares as false and hides nothing. With data-from 2 and data-until
            // 3, tiers 2 and 3 are drawn, and 1 and 4 are not.
            if (scope.Tier < Number(source, "data-from") || scope.Tier > Number(source, "data-until"))
                return null;

            var name = source.Name.LocalName;
            var isGroup = name is "use" or "symbol" or "svg";
            var copy = new XElement(Svg + (isGroup ? "g" : name));
            CopyAttributes(sheet, source, copy, scope, isGroup);
            if (name == "use")
            {
                // CopyAttributes has left the transform out. On this outer group it applies after
                // the placement that Use puts on the inner one.
                copy.SetAttributeValue("transform", source.Attribute("transform")?.Value);
                copy.Add(Use(sheet, source, scope));
            }

            copy.Add(source.Elements().Where(child => !Definitions.Contains(child.Name.LocalName))
                .Select(child => Copy(sheet, child, scope)));
            return copy;
        }
        catch (FormatException error)
        {
            throw sheet.Error(source, error.Message);
        }
    }

    private void CopyAttributes(Sheet sheet, XElement source, XElement copy, PaletteScope scope, bool isGroup)
    {
        // Classes come first so that the element's own attributes override them: class "o" sets a
        // stroke width of 3, and a stroke-width of 5 beside it wins. Among classes, the last one
        // wins.
        foreach (var name in (source.Attribute("class")?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var style = Classes.GetValueOrDefault(name) ?? throw new FormatException($"there is no class \"{name}\"");
            foreach (var (attribute, value) in Values.Pairs(style))
                copy.SetAttributeValue(attribute, value);
        }

        foreach (var attribute in source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            // Ids are dropped because a symbol used twice would repeat them; definitions get
            // theirs from Define.
            if (name is not ("id" or "class") && !name.StartsWith("data-") && !(isGroup && PlacingAttributes.Contains(name)))
                copy.SetAttributeValue(name, Resolve(sheet, name, attribute.Value, scope));
        }
    }

    private string Resolve(Sheet sheet, string attribute, string value, PaletteScope scope)
    {
        if (value.StartsWith("url(#") && value.EndsWith(')'))
            return $"url(#{Define(sheet, value[5..^1], scope)})";
        if (attribute == "href" && value.StartsWith('#'))
            return "#" + Define(sheet, value[1..], scope);
        if (attribute is not ("fill" or "stroke" or "stop-color" or "color" or "flood-color"))
            return value;
        // "gold-light" gives the light colour of "gold". Values that fit no pattern, such as
        // "none" or "#fff", pass unchanged.
        return value.Split('-') switch
        {
            ["ink"] => Ink,
            [var name, "light"] => Colors(name, scope).Light,
            [var name, "dark"] => Colors(name, scope).Dark,
            _ => value,
        };
    }

    private static (string Light, string Dark) Colors(string name, PaletteScope scope) =>
        scope.Find(name) ?? throw new FormatException($"there is no colour or definition \"{name}\"");

    /// <summary>The document's id for one of the sheet's own definitions, or else for a palette gradient.</summary>
    private string Define(Sheet sheet, string name, PaletteScope scope)
    {
        // A symbol with this id does not count, so the name is then looked up as a palette colour.
        var own = sheet.Find(name) is { Name.LocalName: not "symbol" } found && Definitions.Contains(found.Name.LocalName)
            ? found
            : null;
        object key = own is null ? Colors(name, scope) : (own, scope);
        if (_ids.TryGetValue(key, out var id))
            return id;
        // The id is entered before the definition is copied, so one that refers to itself finds
        // the id instead of recursing without end. Numbering from d0 in order of use gives equal
        // drawings equal text, by which Picture shares their pixels.
        _ids[key] = id = $"d{_ids.Count}";
        var definition = own is null ? Gradient(Colors(name, scope)) : Copy(sheet, own, scope);
        definition?.SetAttributeValue("id", id);
        _definitions.Add(definition);
        return id;
    }

    /// <summary>
    /// The line runs from the top, light, to the bottom, dark.
    /// </summary>
    private static XElement Gradient((string Light, string Dark) colors) => new(
        Svg + "linearGradient",
        new XAttribute("x2", 0),
        new XAttribute("y2", 1),
        new XElement(Svg + "stop", new XAttribute("offset", 0), new XAttribute("stop-color", colors.Light)),
        new XElement(Svg + "stop", new XAttribute("offset", 1), new XAttribute("stop-color", colors.Dark)));

    private XElement Use(Sheet sheet, XElement use, PaletteScope scope)
    {
        var reference = Reference(use) ?? throw new FormatException("<use> needs an href");
        if (++_useDepth > DeepestUse)
            throw new FormatException($"\"{reference}\" uses itself");
        var corner = new Vector2(Number(use, "x") ?? 0f, Number(use, "y") ?? 0f);
        // A width alone asks for a square: 40 gives a frame of 40 by 40. Without a width there is
        // no frame, and the height is ignored.
        var box = Number(use, "width") is { } width
            ? SKRect.Create(corner.X, corner.Y, width, Number(use, "height") ?? width)
            : (SKRect?)null;

        XElement? content;
        // Called only when there is a frame, so an element without a viewBox can still be used at
        // its own size.
        Func<SKRect> bounds;
        if (reference.StartsWith(ModelPrefix))
        {
            (content, var modelBounds) = InlineModel(reference[ModelPrefix.Length..], scope);
            bounds = () => modelBounds;
        }
        else
        {
            var symbol = FindSymbol(sheet, reference) ?? throw new FormatException($"there is no picture \"{reference}\"");
            content = Inline(symbol, scope);
            bounds = () => symbol.ViewBox;
        }

        // An exception skips this, but it also ends Compose, and the composer with its count is
        // dropped.
        _useDepth--;
        return Transformed(content, box is { } frame ? Fit(bounds(), frame) : Matrix3x2.CreateTranslation(corner));
    }

    /// <summary>
    /// "#leaf" means the element of that id in this sheet, or else the picture found by the sheet's
    /// folder followed by "leaf". Any other reference is a full path, with or without a leading
    /// slash.
    /// </summary>
    private static Symbol? FindSymbol(Sheet sheet, string reference) => reference switch
    {
        ['#', .. var id] => sheet.Find(id) is { } own ? new Symbol(sheet, own) : Assets.FindPicture(sheet.Folder + id)?.Symbol,
        _ => Assets.FindPicture(reference.TrimStart('/'))?.Symbol,
    };

    /// <summary>
    /// Scales evenly and centres. Content of 100 by 50 in a frame of 40 by 40 takes the smaller of
    /// 0.4 and 0.8, becomes 40 by 20, and leaves 10 free above and below.
    /// </summary>
    private static Matrix3x2 Fit(SKRect content, SKRect frame) =>
        Matrix3x2.CreateTranslation(-content.MidX, -content.MidY)
        * Matrix3x2.CreateScale(MathF.Min(frame.Width / content.Width, frame.Height / content.Height))
        * Matrix3x2.CreateTranslation(frame.MidX, frame.MidY);
}
