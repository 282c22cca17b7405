namespace Velmora.Engine;

/// <summary>Hears the clicks of the buttons on and below its node.</summary>
public interface IClickHandler
{
    void OnClick(Node button);
}

/// <summary>Hears the pointer go down on, and let go of, a button or collider on or below its node.</summary>
public interface IPressHandler
{
    void OnPress(Node pressed, bool isDown);
}

/// <summary>Hears drags that began on or below its node. A drag that is taken is no click.</summary>
public interface IDragHandler
{
    /// <summary>Whether to take a drag that has come this far; if not, the next handler above is asked.</summary>
    bool OnDragStart(Vector2 travel);

    /// <summary>Called every frame with the pointer's movement in screen units, which may be zero.</summary>
    void OnDrag(Vector2 movement)
    {
    }

    void OnDragEnd()
    {
    }
}
