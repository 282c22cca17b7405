/*
 * Each drawing walks the active tree, handing the placement down by value, and files each enabled
 * visual in Items with a small key in Order. Sorting the keys settles what covers what. DrawItems
 * then calls the visuals in that order, while Batch collects pictures until something needs the
 * canvas directly. The lists and the widget count are static and refilled each time, so one
 * drawing must end before another begins.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws the scene: the world far to near, then the UI, then the overlay.</summary>
public static class Renderer
{
    /// <summary>
    /// Stays in gathering order, since DrawOrder.Index points into it; the sort moves only the
    /// keys.
    /// </summary>
    private static readonly List<(Visual Visual, Placement Placement)> Items = [];
    private static readonly List<DrawOrder> Order = [];
    private static int _widgetsSeen;

    internal static Batch Batch { get; } = new();

    /// <summary>The canvas pixels that the logical screen covers in the present drawing.</summary>
    internal static SKRect Viewport { get; private set; }

    /// <summary>Draws the logical screen, 1136 × 640 from the top left, under whatever scale and offset the canvas has.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Items.Clear();
        Order.Clear();
        _widgetsSeen = 0;
        foreach (var root in Scene.Top.ChildList)
            Gather(root, Placement.Top);
        // This sort is not stable, so CompareTo falls back on Index to keep equals in gathering
        // order.
        CollectionsMarshal.AsSpan(Order).Sort();

        var screen = new SKRect(0, 0, Screen.Width, Screen.Height);
        var toPixels = canvas.TotalMatrix;
        Viewport = toPixels.MapRect(screen);
        var camera = Camera.Main;
        var saved = canvas.Save();
        canvas.ClipRect(screen);
        canvas.DrawColor((camera?.Background ?? Color.Black).ToSkia().WithAlpha(255), SKBlendMode.Src);
        DrawItems(canvas, camera, toPixels);
        if (Overlay.Color.A > 0f)
            canvas.DrawColor(Overlay.Color.ToSkia(), SKBlendMode.SrcOver);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Reads the art of the whole scene ahead, shown or not, and of some templates. Only a window gains by it.</summary>
    public static void PrepareArt(IEnumerable<string> templates)
    {
        // IsActive tells of the last canvas drawn on, so before the first drawing this returns at
        // once.
        if (!Batch.IsActive)
            return;
        Prepare(Scene.Top, null);
        foreach (var path in templates)
        {
            var sample = Assets.Create(path, active: false);
            Prepare(sample, null);
            sample.Destroy();
        }
    }

    private static void Prepare(Node node, Palette? palette)
    {
        if (node.Find<Model>() is { } model)
            palette = model.Palette;
        foreach (var component in node.ComponentList)
        {
            if (component is Sprite sprite)
                sprite.Picture?.Prepare(sprite.Palette ?? palette);
            else if (component is Emitter emitter)
                emitter.Picture?.Prepare(emitter.Palette);
            else if (component is Image image)
                image.Picture?.Prepare(null);
        }

        foreach (var child in node.ChildList)
            Prepare(child, palette);
    }

    private static void Gather(Node node, Placement placement)
    {
        if (!node.IsActiveInTree)
            return;
        // Comes before Pose is read and the children are visited, so that what it changes there
        // counts in this drawing.
        node.Animator?.ApplyPose();
        if (node.Pose is { } pose)
        {
            // The pose's matrix takes the place of LocalMatrix rather than adding to it.
            placement.Enter(node, pose.Matrix(node));
            placement.Alpha *= pose.Alpha;
        }
        else
        {
            placement.Enter(node, node.LocalMatrix);
        }

        // Skips the whole subtree, its animators included; a disabled Panel hides its children
        // this way.
        if (placement.Alpha <= 0f)
            return;
        foreach (var component in node.ComponentList)
        {
            if (component is Visual { Enabled: true } visual)
                Add(visual, placement);
        }

        foreach (var child in node.ChildList)
            Gather(child, placement);
    }

    private static void Add(Visual visual, in Placement placement)
    {
        // A widget opens a new group and, with the greatest z, comes first in it; world visuals
        // gathered after it join that group. Widget A, parts at z 2 and 5, then widget B get
        // counts 1, 1, 1, 2 and are drawn as A, 5, 2, B.
        var isWidget = placement.IsUi && !visual.IsWorldVisual;
        if (isWidget)
            _widgetsSeen++;
        var z = isWidget ? float.MaxValue : placement.Z;
        Order.Add(placement.IsUi
            ? new DrawOrder(true, placement.PanelDepth, placement.Depth, _widgetsSeen, z, Items.Count)
            : new DrawOrder(false, 0, 0, 0, z, Items.Count));
        Items.Add((visual, placement));
    }

    private static void DrawItems(SKCanvas canvas, Camera? camera, SKMatrix toPixels)
    {
        // Flips y and moves the origin to the centre, then applies the canvas's scale and offset.
        // At scale 2 and offset (10, 0), UI point (0, 320) becomes (568, 0), then pixel (1146, 0).
        var uiView = new Matrix3x2(1, 0, 0, -1, Screen.Center.X, Screen.Center.Y)
            * new Matrix3x2(toPixels.ScaleX, 0, 0, toPixels.ScaleY, toPixels.TransX, toPixels.TransY);
        var worldView = camera is null ? uiView : camera.WorldToUi * uiView;
        var items = CollectionsMarshal.AsSpan(Items);
        SKRect? clip = null;
        Batch.Begin(canvas);
        var level = canvas.Save();
        var orders = CollectionsMarshal.AsSpan(Order);

        // One try for the whole picture, entered again after an item that throws: that item is left out and the rest is
        // drawn, from a canvas as it was before the first item.
        for (var next = 0; next < orders.Length; next++)
        {
            try
            {
                // Both loops share next, so after a throw the outer step moves past the failed
                // item.
                for (; next < orders.Length; next++)
                {
                    ref readonly var order = ref orders[next];
                    ref var item = ref items[order.Index];
                    if (item.Placement.Clip != clip)
                        ChangeClip(canvas, clip = item.Placement.Clip, uiView);
                    item.Visual.Draw(new DrawContext(canvas, in item.Placement, order.IsUi ? uiView : worldView, toPixels.ScaleX));
                }
            }
            catch (Exception failure) when (Guard.IsFault(failure))
            {
                // Pictures collected so far must be drawn before the restore takes their clip
                // away.
                Batch.Flush();
                canvas.RestoreToCount(level);
                canvas.Save();
                // Matches the fresh save, so that the next clipped item sets its clip again.
                clip = null;
                Guard.Report($"{Guard.Describe(items[orders[next].Index].Visual)} threw while drawing", failure);
            }
        }

        Batch.Flush();
        canvas.Restore();
    }

    private static void ChangeClip(SKCanvas canvas, SKRect? clip, in Matrix3x2 uiView)
    {
        // Collected pictures belong under the old clip. Clipping can only narrow, so the old one
        // is dropped by restoring to the unclipped state.
        Batch.Flush();
        canvas.Restore();
        canvas.Save();
        if (clip is not { } area)
            return;
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(uiView.M11, uiView.M22, uiView.M31, uiView.M32));
        canvas.ClipRect(area);
    }

    private readonly record struct DrawOrder(bool IsUi, int PanelDepth, int Depth, int WidgetsBefore, float Z, int Index)
        : IComparable<DrawOrder>
    {
        public int CompareTo(DrawOrder other)
        {
            if (IsUi != other.IsUi)
                return IsUi ? 1 : -1;
            if (PanelDepth != other.PanelDepth)
                return PanelDepth.CompareTo(other.PanelDepth);
            if (Depth != other.Depth)
                return Depth.CompareTo(other.Depth);
            if (WidgetsBefore != other.WidgetsBefore)
                return WidgetsBefore - other.WidgetsBefore;
            // Greater z is farther and goes first; on a tie, the later gathered covers the
            // earlier.
            return Z != other.Z ? other.Z.CompareTo(Z) : Index - other.Index;
        }
    }
}
