/*
 * Builds an SVG group from the sprites of a template, for a use element whose reference starts
 * with the model prefix. Use calls InlineModel, which inlines each visible sprite's symbol through
 * the same path as any other drawing, and then fits or moves the group by the bounds returned with
 * it.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

internal sealed partial class SvgComposer
{
    private const string ModelPrefix = "model:";

    /// <summary>A template's sprites at rest, in art pixels, with the box that they cover.</summary>
    private (XElement Content, SKRect Bounds) InlineModel(string path, PaletteScope scope)
    {
        var template = Assets.FindTemplate(path) ?? throw new FormatException($"there is no template \"{path}\"");
        var toArt = Matrix3x2.CreateScale(Sprite.ArtPixelsPerUnit, -Sprite.ArtPixelsPerUnit);
        var group = new XElement(Svg + "g");
        var bounds = SKRect.Empty;
        // The greatest Z comes first, because later elements of an SVG are painted over earlier
        // ones.
        var parts = template.Original.AllInChildren<Sprite>()
            .Where(sprite => sprite is { Enabled: true, Color.A: > 0f } && IsShown(sprite.Node))
            .Select(sprite => (Sprite: sprite, At: Placement.Of(sprite.Node)))
            .Where(part => part.At.Model is not { Enabled: false })
            .OrderByDescending(part => part.At.Z);
        foreach (var (sprite, at) in parts)
        {
            if (sprite.Picture is not { Symbol: { } symbol, Bounds: var art })
                continue;
            // Applied left to right: art to the sprite's area, area to world, world to art pixels.
            // The first and last steps each flip y, so an unrotated sprite stays upright.
            var m = Matrix3x2.CreateScale(sprite.Area.Width / art.Width, -sprite.Area.Height / art.Height) * at.ToWorld * toArt;

            // The icon's own palette goes over the model's, so that one model gives an icon for every level.
            var inner = Over(PaletteScope.Standard.With(sprite.Palette ?? at.Model?.Palette), scope);
            var part = Transformed(Inline(symbol, inner), m);
            if (sprite.Color.A < 1f)
                part.SetAttributeValue("opacity", sprite.Color.A);
            group.Add(part);

            // SKMatrix takes its values row by row for column vectors, hence the transposed order.
            var covered = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1).MapRect(art);
            bounds = bounds.IsEmpty ? covered : SKRect.Union(bounds, covered);
        }

        return bounds.IsEmpty ? throw new FormatException($"\"{path}\" shows no sprite") : (group, bounds);
    }

    /// <summary>
    /// The root's own Active flag is not looked at; below it, one inactive ancestor hides the
    /// sprite.
    /// </summary>
    private static bool IsShown(Node node) => node.Parent is null || (node.Active && IsShown(node.Parent));

    /// <summary>
    /// Stacks the upper palettes on the lower ones, leaving out the upper chain's last, the
    /// standard one. Gold over standard, put above model over standard, gives gold, model,
    /// standard.
    /// </summary>
    private static PaletteScope Over(PaletteScope below, PaletteScope above) =>
        above.Outer is null ? below : Over(below, above.Outer).With(above.Palette);
}
