/*
 * Routes one frame of pointer, wheel and keyboard input to the UI each time Dispatch runs. A press
 * is bound to the topmost node under it, and that node stays the subject of the moves and the
 * release that follow, wherever the pointer goes. From there the press turns into slider movement,
 * a drag accepted by the node or an ancestor, or a click. The static fields carry this single
 * press and the hovered node from one call to the next.
 */
namespace Velmora.Engine;

/// <summary>Hands the frame's presses, drags, wheel and keys to the widgets, and keeps them from the world.</summary>
public static class UiPointer
{
    /// <summary>
    /// Measured in screen points from where the press began, not from the last move. Sliders do not
    /// wait for it.
    /// </summary>
    private const float DragThreshold = 10;

    private static Node? _pressed;
    private static Node? _hovered;
    private static IDragHandler? _dragger;
    /// <summary>
    /// Cleared when a scroll view catches the press or a handler accepts the drag, so that the
    /// release does not click.
    /// </summary>
    private static bool _mayClick;
    /// <summary>
    /// Set by the first offer even if it is refused, so handlers are asked once per press.
    /// </summary>
    private static bool _dragOffered;
    private static Vector2 _pressPoint;
    private static Vector2 _lastPoint;
    private static Vector2 _hoverPoint;

    /// <summary>The node that a press at a screen point would go to; null if the press would reach the world.</summary>
    public static Node? NodeAt(Vector2 screenPoint)
    {
        (Node? Node, int Panel, int Depth) top = (null, int.MinValue, int.MinValue);
        foreach (var root in Scene.Top.ChildList)
            FindTopmost(root, Placement.Top, Screen.ToUi(screenPoint), ref top);
        return top.Node;
    }

    /// <summary>The screen point in the middle of a UI node's collider or widget.</summary>
    public static Vector2 ScreenPointOf(Node node) =>
        Screen.FromUi(node.PointToWorld((node.Find<BoxCollider>()?.Area ?? node.Find<Widget>()?.Bounds)?.Center ?? Vector2.Zero));

    internal static void EnsureCollider(Node node)
    {
        if (node.Find<BoxCollider>() is null)
            node.Add<BoxCollider>();
    }

    /// <summary>
    /// The flags and points left alone here are read only during a press, and Press sets them anew.
    /// </summary>
    internal static void Reset() => (_pressed, _hovered, _dragger, _hoverPoint) = (null, null, null, default);

    internal static void Dispatch()
    {
        // Each handler is called on its own: one that throws loses that call, and the rest of the frame's input is handed out.
        if (TextInput.Focused is { } typing)
            Guard.Call(typing, "keys", typing, static input => input.ReadKeys());

        var touch = Input.Touches.Count > 0 && !Input.Touches[0].FromWheel ? Input.Touches[0] : (Touch?)null;
        if (touch is { Phase: TouchPhase.Began } began)
            Press(began.Position);

        // The frame of the release still belongs to the UI, so that the world sees no tap.
        Input.TouchTakenByUi = _pressed is not null && touch is not null;
        // Ended passes through here too, so the last stretch of a drag is delivered before Release
        // ends it.
        if (touch is { Phase: not TouchPhase.Began } held)
            Move(held.Position);
        // A touch that is gone without an Ended phase leaves no point, which cancels the press
        // instead of clicking.
        if (touch is null or { Phase: TouchPhase.Ended })
            Release(touch?.Position);
        if (touch is null)
            Hover(Input.Pointer);
        if (Input.Wheel != 0)
            Wheel();
    }

    private static void FindTopmost(Node node, Placement placement, Vector2 point, ref (Node? Node, int Panel, int Depth) top)
    {
        if (!node.IsActiveInTree)
            return;
        placement.Enter(node, node.LocalMatrix);
        // Returning here drops the whole branch: children of a transparent or clipped node cannot
        // be hit either.
        if (placement.Alpha <= 0 || placement.IsClippedAt(point))
            return;

        // Panel depth decides before widget depth: (2, 0) beats (1, 5). On a tie the node visited
        // later wins, so a child beats its parent and a later sibling an earlier one.
        if (placement.IsUi
            && node.Find<BoxCollider>() is { Enabled: true, Area: var area }
            && placement.Covers(point, area.Center, area.Size)
            && (placement.PanelDepth, placement.Depth).CompareTo((top.Panel, top.Depth)) >= 0)
        {
            top = (node, placement.PanelDepth, placement.Depth);
        }

        foreach (var child in node.ChildList)
            FindTopmost(child, placement, point, ref top);
    }

    private static void Press(Vector2 point)
    {
        // Ends a press whose release was not seen, so that its dragger still gets its drag end.
        Release(null);
        var node = NodeAt(point);
        // Pressing anywhere else, the world included, submits the focused field; pressing the
        // field itself keeps the focus.
        if (TextInput.Focused is { } focused && focused.Node != node)
            Guard.Call(focused, "submit", focused, static input => input.Submit());
        if (node is null)
            return;

        (_pressed, _pressPoint, _lastPoint, _dragOffered) = (node, point, point, false);
        // A caught press keeps its node, so it can still become a drag, but it shows no pressed
        // button and moves no slider here.
        _mayClick = node.FindInParents<ScrollView>() is not { IsRunning: true } list || !list.Catch();
        if (!_mayClick)
            return;

        node.Find<Button>()?.Show(pressed: true, hovered: false);
        Slide(node, point);
        TellPress(node, true);
    }

    private static void Move(Vector2 point)
    {
        // A running slider takes the movement itself, so a list above it is not offered the drag.
        if (_pressed is null || (_pressed.IsActiveInTree && Slide(_pressed, point)))
            return;

        if (!_dragOffered && Vector2.Distance(point, _pressPoint) > DragThreshold)
            OfferDrag(_pressed, point - _pressPoint);
        if (!_dragOffered)
            return;

        if (_dragger is Component { IsRunning: true } owner)
        {
            // The last point stays at the press until a drag is offered, so the first call covers
            // the whole travel. Pressed at x 100 and moved to 106, then 112, the handler first
            // gets 12, not 6.
            Guard.Call(owner, "drag", (dragger: _dragger, movement: point - _lastPoint),
                static drag => drag.dragger.OnDrag(drag.movement));
        }

        _lastPoint = point;
    }

    private static void OfferDrag(Node from, Vector2 travel)
    {
        _dragOffered = true;
        // Climbs from the pressed node, so the nearest handler that accepts wins. If all refuse,
        // the press can still end as a click.
        for (var node = from; node is not null && _dragger is null; node = node.Parent)
        {
            if (node.Find<IDragHandler>() is { } handler and Component { IsRunning: true } owner
                && Guard.Ask(owner, "drag start", (handler, travel), static offer => offer.handler.OnDragStart(offer.travel)))
                _dragger = handler;
        }

        if (_dragger is null)
            return;

        _mayClick = false;
        from.Find<Button>()?.Show(pressed: false, hovered: false);
    }

    /// <summary>Ends the press; without a point it was cancelled.</summary>
    private static void Release(Vector2? point)
    {
        if (_pressed is not { } node)
            return;

        // The state is cleared before any handler is called, so callbacks find no press in
        // progress.
        var dragged = _dragger;
        _hovered?.Find<Button>()?.Show(pressed: false, hovered: false);
        (_pressed, _dragger, _hovered) = (null, null, null);
        // Being alive is enough here, unlike for OnDrag: a dragger disabled halfway still learns
        // that the drag is over.
        if (dragged is Component owner && owner.IsAlive())
            Guard.Call(owner, "drag end", dragged, static handler => handler.OnDragEnd());
        if (!node.IsAlive())
            return;

        // Decided before the handlers below run, since they may move or hide the node.
        var isClick = _mayClick && point is { } end && NodeAt(end) == node;
        node.Find<Button>()?.Show(pressed: false, hovered: false);
        TellPress(node, false);
        if (!isClick)
            return;

        if (node.Find<TextInput>() is { IsRunning: true } input)
            Guard.Call(input, "focus", input, static field => field.Focus());
        node.Find<Button>()?.Click();
    }

    private static void Hover(Vector2 point)
    {
        // A pointer at rest costs no search; what slides under it is noticed once it moves.
        if (point == _hoverPoint)
            return;

        _hoverPoint = point;
        var node = NodeAt(point);
        if (node == _hovered)
            return;

        _hovered?.Find<Button>()?.Show(pressed: false, hovered: false);
        _hovered = node;
        _hovered?.Find<Button>()?.Show(pressed: false, hovered: true);
    }

    private static void Wheel()
    {
        if (NodeAt(Input.Pointer) is not { } under)
            return;

        // Read before the wheel is taken. Over the UI it is taken even if no list scrolls, as
        // during a drag.
        var notches = Input.Wheel;
        Input.TakeWheel();
        for (var node = under; node is not null && _dragger is null; node = node.Parent)
        {
            // A list that returns false passes the notches on to the next one outward.
            if (node.Find<ScrollView>() is { IsRunning: true } list && list.Wheel(notches))
                return;
        }
    }

    /// <summary>
    /// Returns whether a slider claims the point, not whether its value changed.
    /// </summary>
    private static bool Slide(Node node, Vector2 point)
    {
        if (node.Find<Slider>() is not { IsRunning: true, Draggable: true } slider)
            return false;

        Guard.Call(slider, "slide", (slider, point), static slide => slide.slider.MoveTo(Screen.ToUi(slide.point)));
        return true;
    }

    private static void TellPress(Node node, bool isDown)
    {
        // A node without a button passes this test; an unavailable button silences the call. The
        // search starts at the button's target if it has one, yet the handler is told the pressed
        // node.
        if (node.Find<Button>() is not { Available: false }
            && (node.Find<Button>()?.Target ?? node).FindInParents<IPressHandler>() is Component owner and IPressHandler handler)
            Guard.Call(owner, "press", (handler, node, isDown), static press => press.handler.OnPress(press.node, press.isDown));
    }
}
