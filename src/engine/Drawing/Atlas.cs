using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One texture that holds the small pictures in use, so that many of them can be drawn in one go.</summary>
internal sealed class Atlas(GRRecordingContext context) : IDisposable
{
    private const int Side = 2048;
    private const int LargestPicture = 254;

    // Pictures of about one height share a shelf, and shelves are stacked in columns.
    private const int ShelfWidth = 512;
    private const int ShelfStep = 8;

    // A scene that needs more than fits would otherwise fill and empty the texture in every frame.
    private const int FramesBetweenClears = 60;

    private readonly SKSurface _surface = SKSurface.Create(context, budgeted: false, new SKImageInfo(Side, Side));
    private readonly Dictionary<SKImage, SKPoint> _places = [];
    private readonly HashSet<SKImage> _wanted = [];
    private readonly Dictionary<int, SKPointI> _shelves = [];
    private SKPointI _nextShelf;
    private int _framesSinceClear;
    private bool _isFull;

    public GRRecordingContext Context => context;

    /// <summary>Null until the first picture is in.</summary>
    public SKShader? Shader { get; private set; }

    /// <summary>The top left corner of an image. One that is not in yet will be in the next frame, if it fits.</summary>
    public bool TryFind(SKImage image, out SKPoint place)
    {
        if (_places.TryGetValue(image, out place))
            return true;
        if (image.Width <= LargestPicture && image.Height <= LargestPicture)
            _wanted.Add(image);
        return false;
    }

    /// <summary>Takes in what the last frame missed. The texture changes between frames only.</summary>
    public void Refresh()
    {
        if (++_framesSinceClear > FramesBetweenClears && _isFull)
            Clear();
        if (_wanted.Count > 0 && !_isFull)
        {
            // While a snapshot is alive, drawing would first copy the whole texture.
            Shader?.Dispose();
            foreach (var image in _wanted.Where(image => image.Handle != 0))
                Add(image);
            using var texture = _surface.Snapshot();
            Shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, DrawContext.Smooth);
        }

        _wanted.Clear();
    }

    public void Dispose()
    {
        Shader?.Dispose();
        _surface.Dispose();
    }

    private void Clear()
    {
        _places.Clear();
        _shelves.Clear();
        (_nextShelf, _framesSinceClear, _isFull) = (default, 0, false);
    }

    // The edge pixels are repeated once all round, so that smoothing never reaches a neighbour.
    private void Add(SKImage image)
    {
        if (Reserve(image.Width + 2, image.Height + 2) is not { } corner)
        {
            _isFull = true;
            return;
        }

        var place = _places[image] = new SKPoint(corner.X + 1, corner.Y + 1);
        using var pixels = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.X, place.Y));
        using var paint = new SKPaint { Shader = pixels, BlendMode = SKBlendMode.Src };
        _surface.Canvas.DrawRect(corner.X, corner.Y, image.Width + 2, image.Height + 2, paint);
    }

    private SKPointI? Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_shelves.TryGetValue(height, out var corner) || (corner.X % ShelfWidth) + width >= ShelfWidth)
        {
            if (_nextShelf.Y + height > Side)
                _nextShelf = new SKPointI(_nextShelf.X + ShelfWidth, 0);
            if (_nextShelf.X >= Side)
                return null;
            corner = _nextShelf;
            _nextShelf.Y += height;
        }

        _shelves[height] = new SKPointI(corner.X + width, corner.Y);
        return corner;
    }
}
