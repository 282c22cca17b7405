namespace Velmora.Game;

/// <summary>Hands the drags that begin on the event panel's handle, and no others, to the panel.</summary>
public sealed class SpecialMapHandle : Component, IDragHandler
{
    private SpecialMapManager Owner => Node.FindInParents<SpecialMapManager>()!;

    bool IDragHandler.OnDragStart(Vector2 travel) => Owner.OnSlideBtnObjDrag();

    void IDragHandler.OnDrag(Vector2 movement) => Owner.DragBy(movement.Y);

    void IDragHandler.OnDragEnd() => Owner.EndDrag();
}
