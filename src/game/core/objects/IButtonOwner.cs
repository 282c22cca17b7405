namespace Velmora.Game;

/// <summary>A window or controller that hears the clicks of the buttons below it.</summary>
public interface IButtonOwner : IClickHandler
{
    /// <summary>Usually only records the button; the owner's state machine acts on it in its next frame.</summary>
    void PikOnButtonClick(Node pButton);

    void IClickHandler.OnClick(Node pButton) => PikOnButtonClick(pButton);
}
