namespace Velmora.Driver;

/// <summary>What the player can see and reach. For lambdas that run inside the game.</summary>
public static class Sight
{
    private const int MostListed = 60;

    /// <summary>
    /// The nodes, hidden ones too, whose path holds the query's names in order and ends with the last: "Shop/OkBtn" finds
    /// UI/Shop/Window/OkBtn. Where some match without such a gap, only those count.
    /// </summary>
    public static List<Node> All(string query)
    {
        var names = query.Split('/');
        var found = Nodes().FindAll(node => node.Name.EndsWith(names[^1], StringComparison.Ordinal) && Matches(node, names));
        var exact = found.FindAll(node => IsShown(node) && $"/{node.Path}".EndsWith($"/{query}", StringComparison.Ordinal));
        return exact.Count > 0 ? exact : found;
    }

    /// <summary>The one shown node that matches, or else the one hidden node.</summary>
    public static Node Node(string query)
    {
        var found = All(query);
        var shown = found.FindAll(IsShown);
        return (shown.Count > 0 ? shown : found) switch
        {
            [var node] => node,
            [] => throw new DriverException($"There is no \"{query}\".\n{Describe()}"),
            var several => throw new DriverException($"\"{query}\" could be any of: {List(several.Select(node => node.Path))}"),
        };
    }

    /// <summary>Active, not faded out and, in the UI, with its centre on the screen and not clipped away.</summary>
    public static bool IsShown(Node node) => WhyUnseen(node) is null;

    public static IEnumerable<Label> Labels() =>
        Nodes().Select(node => node.Find<Label>()).OfType<Label>()
            .Where(label => label is { Enabled: true, Text.Length: > 0 } && IsShown(label.Node));

    /// <summary>The screen point of the node's collider or widget, or else of the node itself.</summary>
    public static Vector2 PointOf(Node node) => Placement.Of(node).IsUi
        ? UiPointer.ScreenPointOf(node)
        : ToScreen(node.Find<BoxCollider>()?.WorldCenter ?? node.WorldPosition);

    public static Vector2 ToScreen(Vector3 worldPoint) =>
        (Camera.Main ?? throw new DriverException("The scene has no world camera.")).WorldToScreen(worldPoint);

    /// <summary>Every button that a press could reach now, by path and screen point.</summary>
    public static List<(string Path, Vector2 Point)> Reachable() =>
    [
        .. Nodes().Where(node => node.Find<Button>() is { Available: true } && WhyUnreachable(node) is null)
            .Select(node => (node.Path, PointOf(node))),
    ];

    public static string Describe()
    {
        var buttons = Nodes().Where(node => node.Find<Button>() is not null && WhyUnreachable(node) is null);
        return $"""
            Scene: {Scene.Name}
            Texts: {List(Labels().Select(label => $"\"{label.Text}\""))}
            Buttons: {List(buttons.Select(node => node.Path.Replace("UI/Camera/Anchor/", "")))}
            """;
    }

    internal static Aim AimAt(string query) => AimAt(All(query));

    internal static Aim AimAtText(string text) =>
        AimAt([.. Labels().Where(label => label.Text == ArabicShaper.Shape(text)).Select(label => label.Node)]);

    private static Aim AimAt(List<Node> candidates) => candidates.FindAll(node => WhyUnreachable(node) is null) switch
    {
        [var node] => new Aim(PointOf(node), null),
        [] when candidates.Count == 0 => new Aim(default, "there is no such thing"),
        [] => new Aim(default, List(candidates.OrderByDescending(IsShown).Select(node => $"{node.Path} {WhyUnreachable(node)}"))),
        var several => new Aim(default, $"it could be any of {List(several.Select(node => node.Path))}"),
    };

    private static string? WhyUnseen(Node node)
    {
        if (!node.IsActiveInTree)
            return "is hidden";

        var placement = Placement.Of(node);
        if (placement.Alpha <= 0f)
            return "is faded out";
        if (!placement.IsUi)
            return null;

        var point = PointOf(node);
        return !IsOnScreen(point) ? "is off the screen" : placement.IsClippedAt(Screen.ToUi(point)) ? "is clipped away" : null;
    }

    private static string? WhyUnreachable(Node node)
    {
        if (WhyUnseen(node) is { } reason)
            return reason;

        var point = PointOf(node);
        var taker = UiPointer.NodeAt(point);
        if (!Placement.Of(node).IsUi)
            return !IsOnScreen(point) ? "is off the screen" : taker is null ? null : $"is covered by {taker.Path}";
        if (taker is null)
            return "takes no presses";

        // A caption or an icon stands for the button that it lies on, but a window's backing does not stand for its buttons.
        var isCaption = node.Find<BoxCollider>() is null && (node.IsWithin(taker) || node.Parent == taker.Parent);
        if (!isCaption && !taker.IsWithin(node))
            return node.Find<BoxCollider>() is { Enabled: false } ? "takes no presses" : $"is covered by {taker.Path}";
        return null;
    }

    private static bool IsOnScreen(Vector2 point) => point is { X: >= 0 and <= Screen.Width, Y: >= 0 and <= Screen.Height };

    private static bool Matches(Node node, string[] names)
    {
        var path = node.Path.Split('/');
        var matched = 0;
        foreach (var name in path[..^1])
        {
            if (matched < names.Length - 1 && name == names[matched])
                matched++;
        }

        return matched == names.Length - 1 && path[^1] == names[^1];
    }

    private static List<Node> Nodes()
    {
        var nodes = new List<Node>();
        Array.ForEach(Scene.Roots, Visit);
        return nodes;

        void Visit(Node node)
        {
            nodes.Add(node);
            for (var i = 0; i < node.ChildCount; i++)
                Visit(node.ChildAt(i));
        }
    }

    private static string List(IEnumerable<string> items) => string.Join(", ", items.Take(MostListed));

    /// <summary>A part of a node's widget, all of its box unless given, in the units of the interface.</summary>
    public static Area UiArea(Node node, Area? part = null)
    {
        var area = part ?? node.Get<Widget>().Bounds;
        var corners = new[] { area.Min, area.Max }.Select(corner => Vector2.Transform(corner, node.WorldMatrix)).ToList();
        return new Area(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }

    /// <summary>Where a label's letters stand inside its box, rather than the whole box.</summary>
    public static Area InkOf(Label label)
    {
        var box = label.Bounds;
        var ink = new Vector2(MathF.Min(label.TextWidth, box.Size.X), MathF.Min(label.TextHeight, box.Size.Y));
        var left = box.Min.X + (box.Size.X - ink.X) * label.Align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Center => 0.5f,
            TextAlign.Right => 1f,
            _ => label.Pivot.Share().X,
        };
        return new Area(new Vector2(left, box.Center.Y - ink.Y / 2), new Vector2(left + ink.X, box.Center.Y + ink.Y / 2));
    }

    /// <summary>Where to press, or why the player could not.</summary>
    internal readonly record struct Aim(Vector2 Point, string? Problem);
}
