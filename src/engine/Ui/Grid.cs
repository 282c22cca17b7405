namespace Velmora.Engine;

/// <summary>The direction in which a grid fills or a list scrolls.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Puts its node's active children in cells, rightwards and downwards.</summary>
public sealed class Grid : Component
{
    [Setting] public Axis Axis { get; set; }

    [Setting] public Vector2 Cell { get; set; } = new(100, 100);

    /// <summary>How many cells are filled before the next row or column begins; 0 for no limit.</summary>
    [Setting] public int PerLine { get; set; }

    /// <summary>Which cell's centre stands on the node: the first one's by default.</summary>
    [Setting] public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Orders the children by name instead of by creation.</summary>
    [Setting] public bool ByName { get; set; }

    /// <summary>The cells that the active children stand in, or null without any.</summary>
    internal Area? Bounds
    {
        get
        {
            Area? bounds = null;
            for (var i = 0; i < Node.ChildCount; i++)
            {
                if (Node.ChildAt(i) is { Active: true } child)
                    bounds = Area.Around(new Vector2(child.X, child.Y), Cell).Union(bounds);
            }

            return bounds;
        }
    }

    /// <summary>Places the children at once, also while the grid is hidden. Their z is kept.</summary>
    public void Layout()
    {
        var children = Node.Children.Where(child => child.Active).ToList();
        if (ByName)
            children = [.. children.OrderBy(child => child.Name, StringComparer.Ordinal)];

        var perLine = Math.Max(1, PerLine > 0 ? Math.Min(PerLine, children.Count) : children.Count);
        var span = Offset(perLine - 1, (children.Count - 1) / perLine);
        var origin = span * new Vector2(Pivot.Share().X, 1 - Pivot.Share().Y);
        for (var i = 0; i < children.Count; i++)
            children[i].Position = new Vector3(Offset(i % perLine, i / perLine) - origin, children[i].Z);

        Node.Parent?.Find<ScrollView>()?.KeepInRange();
    }

    protected internal override void OnStart() => Layout();

    private Vector2 Offset(int inLine, int line) =>
        Cell * (Axis == Axis.Horizontal ? new Vector2(inLine, -line) : new Vector2(line, -inLine));
}
