/*
 * Builds a fixed scene once, then draws it in two ways for comparison. StepAndDraw advances the
 * game and draws through the engine, while DrawBare paints the same sprites straight to the
 * canvas. DrawBare moves nothing itself: it reads the positions that the last step left in the
 * shared nodes.
 */
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>2,000 nodes, among them 800 moving sprites and 40 labels: the load that the engine is measured by.</summary>
public sealed class BusyScene
{
    private const int NodeCount = 2000;
    private const int SpriteCount = 800;
    private const int LabelCount = 40;
    private const int SpritesPerRow = 40;
    private const float SpriteSize = 44f;

    private static readonly string[] Art = ["ui/icon_gold", "ui/icon_mana", "ui/icon_crystal", "ui/icon_resource"];
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<(Node Node, SKImage Image)> _sprites = [];

    public BusyScene()
    {
        // At the camera's usual size a unit is a pixel.
        var world = new Node("World");
        world.Add<Camera>();
        for (var i = 0; i < SpriteCount; i++)
        {
            // Forty columns by twenty rows, with depths cycling from 0 to 6: sprite 41 stands at
            // (-503, -251, 6).
            var home = new Vector3(i % SpritesPerRow * 27 - 530, i / SpritesPerRow * 29 - 280, i % 7);
            var figure = new Node("Figure", new Node("Place", world) { Position = home });
            var picture = Assets.Picture(Art[i % Art.Length]);
            figure.Add(new Sprite { Picture = picture, Size = new Vector2(SpriteSize) });
            figure.Add<Circling>();
            // Scaled so that the longer side is 44 pixels, once here, so that DrawBare's time
            // holds no rasterising.
            _sprites.Add((figure, picture.Raster(SpriteSize / MathF.Max(picture.Width, picture.Height))));
        }

        var ui = new Node("UI");
        ui.Add<UiRoot>();
        for (var i = 0; i < LabelCount; i++)
        {
            var place = new Vector3(i % 8 * 130 - 455, i / 8 * 110 - 220, 0);
            new Node("Label", ui) { Position = place }.Add(new Label { Text = $"Gold {i * 125}", Outline = 3 });
        }

        // World and UI, two nodes for each sprite and one for each label make 1,642, so 358 empty
        // nodes fill up the rest.
        for (var count = 2 + 2 * SpriteCount + LabelCount; count < NodeCount; count++)
            _ = new Node("Spare", world);
    }

    public void StepAndDraw(SKCanvas canvas)
    {
        Loop.Step();
        Renderer.Draw(canvas);
    }

    /// <summary>The sprites' images at their places, with no tree, no order and no labels.</summary>
    public void DrawBare(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        foreach (var (node, image) in _sprites)
        {
            var at = node.Position + node.Parent!.Position;
            // Scene heights grow upwards and canvas heights downwards, hence the minus.
            var area = SKRect.Create(Screen.Center.X + at.X, Screen.Center.Y - at.Y, SpriteSize, SpriteSize);
            canvas.DrawImage(image, area, Smooth);
        }
    }

    private sealed class Circling : Component
    {
        /// <summary>
        /// Moves the figure within its place, so the grid position and depth stay as they were set.
        /// </summary>
        protected override void OnUpdate() =>
            Node.Position = new Vector3(MathF.Cos(Clock.Seconds), MathF.Sin(Clock.Seconds), 0) * 9.5f;
    }
}
