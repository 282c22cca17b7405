using System.Collections;

namespace Velmora.Engine;

/// <summary>
/// Slides one child behind the clip of its node's panel, by dragging anything in it or by the wheel. While it is disabled the
/// player cannot scroll it, but code still can.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelStep = 90;
    private const float RubberBand = 0.35f;

    // A flick carries the list on for as far as this many frames at its last speed would.
    private const float FlickFrames = 9;
    private const float FlickEase = 1 / FlickFrames;
    private const float GlideEase = 0.3f;
    private const float SpeedSmoothing = 0.5f;
    private const float AtRest = 0.5f;

    // A list this near its goal counts as standing, so that a press on it is a click.
    private const float Creeping = 24;

    private Vector2? _origin;
    private float? _goal;
    private float _speed;

    [Setting] public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The child that moves: by default the one with a grid, or else the first.</summary>
    [Setting] public Node? Content { get; set; }

    /// <summary>Always comes to rest with one of the content's children in the middle.</summary>
    [Setting] public bool Paged { get; set; }

    /// <summary>Room left after the last of the content.</summary>
    [Setting] public float Padding { get; set; }

    /// <summary>How far the content has moved from its place in the template: leftwards is negative, upwards positive.</summary>
    public float Offset
    {
        get => Along(new Vector2(Moved.X, Moved.Y) - Origin);
        set
        {
            Halt();
            MoveTo(value);
        }
    }

    public bool IsMoving => _goal is not null;

    private Node Moved =>
        Content ??= Node.Children.FirstOrDefault(child => child.Find<Grid>() is not null) ?? Node.ChildAt(0);

    private Vector2 Origin => _origin ??= new Vector2(Moved.X, Moved.Y);

    private Area View => Area.Around(Node.Get<Panel>().ClipCenter, Node.Get<Panel>().Clip);

    public void ResetPosition() => Offset = 0;

    public void ScrollToEnd() => Offset = Axis == Axis.Vertical ? Range().Max : Range().Min;

    /// <summary>Glides until a node of the content is in the middle, or as near as the ends allow.</summary>
    public void CenterOn(Node child, Action? finished = null) => GlideTo(Limit(OffsetCentering(child)), GlideEase, finished);

    bool IDragHandler.OnDragStart(Vector2 travel)
    {
        // A drag across the list is left to a list around this one, if there is any.
        var isAcross = Math.Abs(Along(travel)) < Math.Abs(travel.X + travel.Y - Along(travel));
        if (isAcross && Node.Parent?.FindInParents<ScrollView>() is { IsRunning: true })
            return false;

        Halt();
        _speed = 0;
        return true;
    }

    void IDragHandler.OnDrag(Vector2 movement)
    {
        if (!IsRunning)
            return;

        var step = Along(Node.PointToLocal(movement) - Node.PointToLocal(Vector2.Zero));
        _speed = float.Lerp(_speed, step, SpeedSmoothing);
        var inside = Limit(Offset + step) == Offset + step;
        MoveTo(Offset + (inside ? step : step * RubberBand));
    }

    void IDragHandler.OnDragEnd()
    {
        var wanted = Offset + _speed * FlickFrames;
        var halfPage = Along(View.Size) / 2;
        if (Paged)
            GlideTo(Limit(NearestPage(Math.Clamp(wanted, Offset - halfPage, Offset + halfPage))), GlideEase);
        else
            GlideTo(Limit(wanted), Limit(wanted) == wanted ? FlickEase : GlideEase);
    }

    /// <summary>Scrolls by notches of the wheel, positive towards the start; false if all of the content is in view.</summary>
    internal bool Wheel(float notches)
    {
        var (min, max) = Range();
        if (min == max)
            return false;

        var towardsStart = Axis == Axis.Vertical ? -notches : notches;
        var from = _goal ?? Offset;
        if (!Paged)
            GlideTo(Limit(from + towardsStart * WheelStep), GlideEase);
        else if (Math.Abs(from - Offset) < Along(View.Size) / 2)
            GlideTo(Limit(NearestPage(from + Math.Sign(towardsStart) * Along(View.Size))), GlideEase);
        return true;
    }

    /// <summary>Stops a list that is flying past under the pointer; true if it was.</summary>
    internal bool Catch()
    {
        if (Paged || _goal is not { } end || Math.Abs(end - Offset) < Creeping)
            return false;

        Offset = Limit(Offset);
        return true;
    }

    /// <summary>Brings content that has become shorter back into view.</summary>
    internal void KeepInRange()
    {
        if (_origin is not null && _goal is null && Limit(Offset) != Offset)
            MoveTo(Limit(Offset));
    }

    protected internal override void Validate()
    {
        if (View.Size == Vector2.Zero || Node.ChildCount == 0)
            throw new ContentException($"The scroll view \"{Node.Path}\" needs a panel with a clip, and a child to move.");
    }

    protected internal override void OnWake()
    {
        _ = Origin;
        UiPointer.EnsureCollider(Node);
    }

    protected internal override void OnDisable()
    {
        if (!Node.IsActiveInTree && _goal is { } end)
            Offset = end;
    }

    private float Along(Vector2 vector) => Axis == Axis.Vertical ? vector.Y : vector.X;

    private void MoveTo(float offset)
    {
        if (Axis == Axis.Vertical)
            Moved.Y = Origin.Y + offset;
        else
            Moved.X = Origin.X + offset;
    }

    private void Halt()
    {
        StopRoutines();
        _goal = null;
    }

    private void GlideTo(float end, float ease, Action? finished = null)
    {
        Halt();
        if (Node.IsActiveInTree)
        {
            _goal = end;
            Run(Glide(end, ease, finished));
            return;
        }

        MoveTo(end);
        finished?.Invoke();
    }

    private IEnumerator Glide(float end, float ease, Action? finished)
    {
        while (Math.Abs(end - Offset) > AtRest)
        {
            MoveTo(float.Lerp(Offset, end, ease));
            yield return null;
        }

        MoveTo(end);
        _goal = null;
        finished?.Invoke();
    }

    private float OffsetCentering(Node child) =>
        Offset + Along(View.Center - Node.PointToLocal(child.PointToWorld(Vector2.Zero)));

    private float NearestPage(float offset) =>
        Moved.Children.Where(page => page.Active).Select(OffsetCentering).DefaultIfEmpty().MinBy(page => Math.Abs(page - offset));

    private float Limit(float offset)
    {
        var (min, max) = Range();
        return Math.Clamp(offset, min, max);
    }

    /// <summary>The offsets that leave no gap at either end. The template's own position is always among them.</summary>
    private (float Min, float Max) Range()
    {
        if (Measure(Moved) is not { } content)
            return (0, 0);

        var min = Offset + Along(View.Max - content.Max) - (Axis == Axis.Horizontal ? Padding : 0);
        var max = Offset + Along(View.Min - content.Min) + (Axis == Axis.Vertical ? Padding : 0);
        return (min < -AtRest ? min : 0, max > AtRest ? max : 0);
    }

    /// <summary>What a node and its children cover, in the space of its parent.</summary>
    private static Area? Measure(Node node)
    {
        if (node.Find<Grid>() is { } grid)
            return grid.Bounds?.Transformed(node.LocalMatrix);

        var area = node.Find<Widget>()?.Bounds;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.ChildAt(i).Active && Measure(node.ChildAt(i)) is { } child)
                area = child.Union(area);
        }

        return area?.Transformed(node.LocalMatrix);
    }
}
