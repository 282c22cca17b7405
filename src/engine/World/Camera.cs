namespace Velmora.Engine;

/// <summary>An orthographic view of the world or, below a <see cref="UiRoot"/>, the fixed view of the UI.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>The camera that sees the world, or null in a scene without one.</summary>
    public static Camera? Main => Running.FindLast(static camera => !camera.SeesUi);

    /// <summary>Half the height of the view, in world units.</summary>
    [Setting] public float Size { get; set; } = Screen.Height / 2f;

    [Setting] public Color Background { get; set; } = Color.Black;

    public float Aspect => Screen.Width / (float)Screen.Height;

    internal Matrix3x2 WorldToUi => Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(Zoom);

    private bool SeesUi => Node.FindInParents<UiRoot>() is not null;

    private Vector2 Center => SeesUi ? Vector2.Zero : Node.WorldPosition.AsVector2();

    private float Zoom => SeesUi ? 1f : Screen.Height / 2f / Size;

    /// <summary>The world point under a screen point, at z 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) => new(Screen.ToUi(screenPoint) / Zoom + Center, 0f);

    public Vector3 ScreenToWorld(Vector3 screenPoint) => ScreenToWorld(screenPoint.AsVector2());

    public Vector2 WorldToScreen(Vector3 worldPoint) => Screen.FromUi((worldPoint.AsVector2() - Center) * Zoom);

    /// <summary>The nearest collider under a screen point, or null.</summary>
    public BoxCollider? Pick(Vector2 screenPoint) => PickAll(screenPoint).FirstOrDefault();

    public BoxCollider? Pick(Vector3 screenPoint) => Pick(screenPoint.AsVector2());

    /// <summary>Every collider under a screen point, nearest first; of two equally near, the one drawn later.</summary>
    public List<BoxCollider> PickAll(Vector2 screenPoint)
    {
        var point = ScreenToWorld(screenPoint).AsVector2();
        var hits = new List<(BoxCollider Collider, Placement At)>();
        foreach (var root in Scene.Top.ChildList)
            GatherHits(root, Placement.Top, point, hits);
        hits.Reverse();

        var seesUi = SeesUi;
        return [.. hits.Where(hit => hit.At.IsUi == seesUi)
            .OrderByDescending(hit => hit.At.PanelDepth)
            .ThenBy(hit => seesUi ? 0f : hit.At.Z + hit.Collider.Center.Z - hit.Collider.Extents.Z)
            .ThenByDescending(hit => hit.At.Depth)
            .Select(hit => hit.Collider)];
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable() => Running.Remove(this);

    private static void GatherHits(Node node, Placement placement, Vector2 point, List<(BoxCollider, Placement)> hits)
    {
        if (!node.IsActiveInTree)
            return;
        placement.Enter(node, node.LocalMatrix);
        foreach (var component in node.ComponentList)
        {
            if (component is BoxCollider { Enabled: true } box && placement.Covers(point, box.Area.Center, box.Area.Size))
                hits.Add((box, placement));
        }

        foreach (var child in node.ChildList)
            GatherHits(child, placement, point, hits);
    }
}
