using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Collects consecutive pictures and draws them as one mesh from the atlas. A battle shows thousands, and a graphics context
/// pays for each change of texture. Without such a context nothing is collected.
/// </summary>
internal sealed class Batch
{
    private const int MostQuads = 1024;

    // A mesh is made of whole arrays. They come in steps of this many quads, and what is left over has no area.
    private const int QuadStep = 16;

    private static readonly ushort[] QuadIndices = [0, 1, 2, 2, 1, 3];

    private readonly Mesh _pending = new(MostQuads);
    private readonly Mesh?[] _meshes = new Mesh?[(MostQuads / QuadStep) + 1];
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;
    private Atlas? _atlas;
    private bool _isAdditive;
    private int _quads;

    /// <summary>The last canvas had a graphics context.</summary>
    public bool IsActive { get; private set; }

    public void Begin(SKCanvas canvas)
    {
        (_canvas, _quads) = (canvas, 0);
        var context = canvas.Context;
        IsActive = context is not null;
        if (context is null)
            return;
        if (_atlas?.Context != context)
        {
            _atlas?.Dispose();
            _atlas = new Atlas(context);
        }

        _atlas.Refresh();
    }

    /// <returns>False if the caller has to draw the image itself.</returns>
    public bool TryAdd(SKImage image, SKRect? source, SKRect area, in Matrix3x2 toPixels, SKColor color, bool additive)
    {
        if (!IsActive || !_atlas!.TryFind(image, out var place))
            return false;
        if (additive != _isAdditive || _quads == MostQuads)
            Flush();
        _isAdditive = additive;

        var part = source ?? SKRect.Create(image.Width, image.Height);
        part.Offset(place);
        for (var corner = 0; corner < 4; corner++)
        {
            var (index, right, bottom) = ((_quads * 4) + corner, corner % 2 == 1, corner >= 2);
            var point = Vector2.Transform(new Vector2(right ? area.Right : area.Left, bottom ? area.Bottom : area.Top), toPixels);
            _pending.Points[index] = new SKPoint(point.X, point.Y);
            _pending.Texels[index] = new SKPoint(right ? part.Right : part.Left, bottom ? part.Bottom : part.Top);
            _pending.Colors[index] = color;
        }

        _quads++;
        return true;
    }

    /// <summary>Draws what has been collected. Whoever uses the canvas directly comes after this.</summary>
    public void Flush()
    {
        if (_quads == 0)
            return;

        var steps = (_quads + QuadStep - 1) / QuadStep;
        var mesh = _meshes[steps] ??= new Mesh(steps * QuadStep);
        mesh.Take(_pending, _quads * 4);
        _quads = 0;

        (_paint.Shader, _paint.BlendMode) = (_atlas!.Shader, _isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, mesh.Points, mesh.Texels, mesh.Colors, mesh.Indices);
        _canvas.Save();
        _canvas.ResetMatrix();
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
        _canvas.Restore();
        _paint.Shader = null;
    }

    private sealed class Mesh(int quads)
    {
        public SKPoint[] Points { get; } = new SKPoint[quads * 4];

        public SKPoint[] Texels { get; } = new SKPoint[quads * 4];

        public SKColor[] Colors { get; } = new SKColor[quads * 4];

        public ushort[] Indices { get; } =
            [.. Enumerable.Range(0, quads).SelectMany(quad => QuadIndices.Select(index => (ushort)((quad * 4) + index)))];

        public void Take(Mesh other, int vertices)
        {
            Array.Copy(other.Points, Points, vertices);
            Array.Copy(other.Texels, Texels, vertices);
            Array.Copy(other.Colors, Colors, vertices);
            Points.AsSpan(vertices).Fill(Points[0]);
        }
    }
}
