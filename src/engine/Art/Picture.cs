using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>A packaged drawing, rasterised once for each scale and palette, or a bitmap that arrived as bytes.</summary>
public sealed class Picture
{
    private const int LargestSide = 2560;

    // Palettes that make no difference to a drawing give the same document, and so share its pixels.
    private readonly Dictionary<string, Drawing> _byDocument = [];
    private readonly Dictionary<Palette, Drawing> _byPalette = [];
    private readonly SKImage? _bitmap;
    private Drawing? _plain;

    internal Picture(string path, Symbol symbol)
    {
        (Path, Symbol, Bounds) = (path, symbol, symbol.ViewBox);
        Slice = symbol.FourNumbers("data-slice");
    }

    private Picture(SKImage bitmap)
    {
        _bitmap = bitmap;
        Bounds = SKRect.Create(-bitmap.Width / 2f, -bitmap.Height / 2f, bitmap.Width, bitmap.Height);
    }

    /// <summary>The resource path; empty for a bitmap.</summary>
    public string Path { get; } = "";

    public string Name => ContentFolder.NameOf(Path);

    /// <summary>The view box, in art pixels with y pointing down. Its origin is the pivot.</summary>
    public SKRect Bounds { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    /// <summary>Nine-slice borders in art pixels: left, top, right, bottom.</summary>
    public Vector4? Slice { get; }

    internal Symbol? Symbol { get; }

    /// <summary>Decodes a PNG or JPEG; null if the bytes are not a picture.</summary>
    public static Picture? FromBytes(byte[] bytes) =>
        bytes.Length > 0 && SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true) is { } bitmap
            ? new Picture(bitmap)
            : null;

    /// <summary>
    /// Pixels for showing the art <paramref name="zoom"/> times its size on the logical screen. Zooms are rounded up to half
    /// octaves, so that zooming makes few images, while art at its own size is pixel-exact in any window.
    /// </summary>
    public SKImage Raster(float zoom, float pixelsPerPoint = 1f, Palette? palette = null) =>
        Raster(zoom, pixelsPerPoint, palette, mayStandIn: false);

    /// <summary>
    /// The same; with <paramref name="mayStandIn"/>, a large image that is not ready yet is drawn on another thread, and an
    /// image of the same art at a nearby scale stands in for it until then. That keeps a zoom from stalling a frame per step.
    /// </summary>
    public SKImage Raster(float zoom, float pixelsPerPoint, Palette? palette, bool mayStandIn)
    {
        if (_bitmap is not null)
            return _bitmap;
        var halfOctaves = MathF.Ceiling(MathF.Log2(MathF.Max(zoom, 1f / 16f)) * 2f - 0.1f);
        var scale = MathF.Min(float.Exp2(halfOctaves / 2f) * pixelsPerPoint, LargestSide / MathF.Max(Width, Height));
        return DrawingFor(palette).Raster(Bounds.Size, scale, pixelsPerPoint, mayStandIn);
    }

    internal void Validate() => _ = DrawingFor(null).Strokes;

    /// <summary>Has the drawing read on another thread, so that the frame that first shows it does not wait for that.</summary>
    internal void Prepare(Palette? palette)
    {
        if (_bitmap is null)
            DrawingFor(palette).Prepare();
    }

    private Drawing DrawingFor(Palette? palette)
    {
        if (palette is null)
            return _plain ??= Compose(null);
        return _byPalette.TryGetValue(palette, out var drawing) ? drawing : _byPalette[palette] = Compose(palette);
    }

    private Drawing Compose(Palette? palette)
    {
        var document = SvgComposer.Compose(Symbol!, palette);
        return _byDocument.TryGetValue(document, out var drawing)
            ? drawing
            : _byDocument[document] = new Drawing(new Lazy<SKPicture>(() => Read(document)));
    }

    // Recorded anew, so that the reader's much larger model of the document can go.
    private SKPicture Read(string document)
    {
        using var svg = new SKSvg();
        var strokes = svg.FromSvg(document) ?? throw Symbol!.Sheet.Error(Symbol.Xml, "the picture cannot be drawn");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(strokes.CullRect).DrawPicture(strokes);
        return recorder.EndRecording();
    }

    private sealed class Drawing(Lazy<SKPicture> strokes)
    {
        // Smaller images take less time to draw than to hand over.
        private const int LeastPixelsDrawnAside = 256 * 256;
        private const float RoughShare = 4;

        // One after another, which leaves the other cores to the game.
        private static Task _preparing = Task.CompletedTask;
        private static Task _rendering = Task.CompletedTask;

        private readonly Dictionary<float, SKImage> _images = [];
        private readonly Dictionary<float, Task<SKImage>> _pending = [];
        private float _pixelsPerPoint;

        public SKPicture Strokes => strokes.Value;

        /// <summary>A failure is kept, and thrown at whoever draws.</summary>
        public void Prepare()
        {
            if (!strokes.IsValueCreated)
                _preparing = _preparing.ContinueWith(_ => Strokes, TaskScheduler.Default);
        }

        public SKImage Raster(SKSize size, float scale, float pixelsPerPoint, bool mayStandIn)
        {
            // Images made for another window size would never be asked for again.
            if (pixelsPerPoint != _pixelsPerPoint)
                Forget(pixelsPerPoint);

            if (_images.TryGetValue(scale, out var image))
                return image;
            if (_pending.TryGetValue(scale, out var pending))
            {
                if (!pending.IsCompleted)
                    return StandIn(scale);
                _pending.Remove(scale);
                return _images[scale] = pending.GetAwaiter().GetResult();
            }

            var info = InfoAt(size, scale);
            if (!mayStandIn || info.Width * info.Height < LeastPixelsDrawnAside)
                return _images[scale] = Render(info, size, Strokes);

            // The first time, a rough image comes at once: a few frames of a blur are less of a hitch than a long frame.
            if (_images.Count == 0)
                _images[scale / RoughShare] = Render(InfoAt(size, scale / RoughShare), size, Strokes);
            _pending[scale] = RenderAside(info, size, Strokes);
            return StandIn(scale);
        }

        // Apart, so that the frames that find their image ready allocate nothing for the lambda.
        private static Task<SKImage> RenderAside(SKImageInfo info, SKSize size, SKPicture strokes)
        {
            var task = _rendering.ContinueWith(
                _ => Render(info, size, strokes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _rendering = task;
            return task;
        }

        private static SKImageInfo InfoAt(SKSize size, float scale) =>
            new(Math.Max(1, Maths.RoundToInt(size.Width * scale)), Math.Max(1, Maths.RoundToInt(size.Height * scale)));

        private static SKImage Render(SKImageInfo info, SKSize size, SKPicture strokes)
        {
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(info.Width / size.Width, info.Height / size.Height);
            surface.Canvas.DrawPicture(strokes);
            return surface.Snapshot();
        }

        // The smallest ready image that is at least as sharp, or else the sharpest.
        private SKImage StandIn(float scale)
        {
            var best = _images.Keys.Where(ready => ready >= scale).DefaultIfEmpty(_images.Keys.Max()).Min();
            return _images[best];
        }

        private void Forget(float pixelsPerPoint)
        {
            foreach (var stale in _images.Values)
                stale.Dispose();
            foreach (var late in _pending.Values)
                late.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            _images.Clear();
            _pending.Clear();
            _pixelsPerPoint = pixelsPerPoint;
        }
    }
}
