using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The paints that colour images, kept so that drawing allocates nothing.</summary>
internal static class ImagePaints
{
    // Colours that differ only in their low bits share a paint, which bounds what a long fade can pile up.
    private const uint SharedBits = 0xfffcfcfc;
    private const int MostKept = 4096;

    private static readonly Dictionary<(uint Rgb, bool Additive), SKPaint> Paints = [];

    public static SKPaint For(Color color, bool additive)
    {
        var tint = color.ToSkia();
        var key = ((uint)tint.WithAlpha(255) & SharedBits, additive);
        if (!Paints.TryGetValue(key, out var paint))
        {
            if (Paints.Count == MostKept)
                Paints.Clear();
            Paints[key] = paint = new SKPaint
            {
                BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
                ColorFilter = key.Item1 == SharedBits ? null : SKColorFilter.CreateBlendMode(key.Item1, SKBlendMode.Modulate),
            };
        }

        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        return paint;
    }
}
