using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Draws pictures and templates side by side, each with a caption. It uses the engine of this process.</summary>
public sealed class ArtSheet
{
    private const int CaptionHeight = 18;
    private const int Margin = 8;

    private static readonly Lock EngineInUse = new();
    private static readonly Color Backdrop = Color.Parse("#6f62a0");

    private readonly List<(string Caption, Func<Node> Create)> _cells = [];

    public int CellSize { get; init; } = 190;

    public int Columns { get; init; } = 8;

    /// <summary>Pixels to the world unit. What does not fit its cell at this zoom is drawn smaller.</summary>
    public float Zoom { get; init; } = 14f;

    public int Count => _cells.Count;

    /// <summary>Runs a drawing job alone, since the engine's state is static and sheets may be made in parallel.</summary>
    public static void Exclusively(Action job)
    {
        lock (EngineInUse)
        {
            Loop.Reset();
            job();
        }
    }

    /// <summary>Leaves only the engine's components, since the game's need its services to wake.</summary>
    public static void StripGameCode(Node node)
    {
        foreach (var component in node.AllInChildren<Component>().Where(each => each.GetType().Assembly != typeof(Node).Assembly))
            component.Destroy();
    }

    public static void SavePng(SKSurface surface, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Add(string caption, Func<Node> create) => _cells.Add((caption, create));

    public void AddPicture(string path, string? palette = null) => Add(Path.GetFileName(path), () =>
    {
        var node = new Node(path);
        node.Add(new Sprite { Picture = Assets.Picture(path), Palette = palette is null ? null : Palette.Parse(palette) });
        return node;
    });

    /// <summary>A template as it looks <paramref name="step"/> steps into its effect, or into one of its clips.</summary>
    public void AddTemplate(string path, int step = 0, string? clip = null, string? palette = null) =>
        Add(step == 0 ? Path.GetFileName(path) : $"{Path.GetFileName(path)} {step}", () =>
        {
            var node = Assets.Create(path, active: false);
            StripGameCode(node);
            node.Active = true;
            if (palette is not null)
                node.AllInChildren<Model>().ForEach(model => model.Palette = Palette.Parse(palette));
            if (clip is not null && node.FindInChildren<Animator>() is { } animator)
                Play(animator, clip);
            for (var i = 0; i < step; i++)
            {
                node.AllInChildren<Animator>().ForEach(each => each.Step());
                node.AllInChildren<Particles>().ForEach(each => each.Step());
            }

            return node;
        });

    public void Save(string file) => Exclusively(() =>
    {
        var columns = Math.Clamp(_cells.Count, 1, Columns);
        var rows = Math.Max(1, (_cells.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * CellSize, rows * (CellSize + CaptionHeight)));
        using var font = new SKFont(CaptionFace(), 12);
        using var paint = new SKPaint { Color = SKColors.White };
        var canvas = surface.Canvas;
        canvas.Clear(Color.Ink.ToSkia());
        foreach (var (index, cell) in _cells.Index())
        {
            canvas.Save();
            canvas.Translate(index % columns * CellSize, index / columns * (CellSize + CaptionHeight));
            DrawCaption(canvas, cell.Caption, font, paint);
            canvas.ClipRect(SKRect.Create(1, 1, CellSize - 2, CellSize - 2));
            canvas.Translate((CellSize - Screen.Width) / 2f, (CellSize - Screen.Height) / 2f);
            Frame(cell.Create());
            Renderer.Draw(canvas);
            canvas.Restore();
            Loop.Reset();
        }

        SavePng(surface, file);
    });

    /// <summary>A caption wider than its cell is drawn smaller, so that it never runs into its neighbours.</summary>
    private void DrawCaption(SKCanvas canvas, string caption, SKFont font, SKPaint paint)
    {
        var room = CellSize - 6f;
        using var fitted = new SKFont(font.Typeface, font.Size * MathF.Min(1f, room / font.MeasureText(caption)));
        canvas.DrawText(caption, CellSize / 2f, CellSize + 12, SKTextAlign.Center, fitted, paint);
    }

    private static SKRect Square(float side) => SKRect.Create(-side / 2f, -side / 2f, side, side);

    private static SKTypeface CaptionFace() =>
        SKTypeface.FromFile(Path.Combine(Assets.Root, "fonts", "body.ttf"));

    private static void Play(Animator animator, string clip)
    {
        if (Assets.FindClip(clip) is { } packaged)
            animator.Add(packaged);
        animator.Play(Path.GetFileName(clip));
    }

    private void Frame(Node subject)
    {
        // An emitter counts with the square of its largest particle around its origin.
        var emitters = subject.AllInChildren<Emitter>().Where(emitter => emitter.Node.IsActiveInTree)
            .Select(emitter => (emitter.Node, Area: Square(emitter.Size.Largest)));
        var bounds = subject.AllInChildren<Sprite>().Where(sprite => sprite.Node.IsActiveInTree)
            .Select(sprite => (sprite.Node, sprite.Area))
            .Concat(emitters)
            .Select(part =>
            {
                var m = part.Node.WorldMatrix;
                return new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1).MapRect(part.Area);
            })
            .DefaultIfEmpty().Aggregate(SKRect.Union);
        var zoom = MathF.Min(Zoom, (CellSize - 2 * Margin) / MathF.Max(bounds.Width, bounds.Height));
        var eye = new Node("Camera") { Position = new Vector3(bounds.MidX, bounds.MidY, 0) };
        eye.Add(new Camera { Size = Screen.Height / 2f / zoom, Background = Backdrop });
    }
}
