namespace Velmora.Engine;

/// <summary>Keeps its node at a side or corner of a widget, following its size, or else of the screen.</summary>
public sealed class Anchor : Component
{
    [Setting] public Pivot Side { get; set; } = Pivot.Center;

    [Setting] public Vector2 Offset { get; set; }

    /// <summary>The widget to follow. Without one the node is placed once, and may then be moved freely.</summary>
    [Setting] public Widget? To { get; set; }

    protected internal override void OnWake() => Place();

    protected internal override void OnLateUpdate()
    {
        if (To is not null)
            Place();
    }

    private void Place()
    {
        var screen = Area.From(Pivot.Center, new Vector2(Screen.Width, Screen.Height));
        var point = To is not null
            ? To.Node.PointToWorld(To.Bounds.At(Side) + Offset)
            : Node.FindInParents<UiRoot>()?.Node.PointToWorld(screen.At(Side) + Offset);
        if (point is { } place)
            Node.WorldPosition = new Vector3(place, Node.WorldPosition.Z);
    }
}
