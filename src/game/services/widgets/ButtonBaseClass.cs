namespace Velmora.Game;

/// <summary>
/// The base of list items and icons: a press on one belongs to the UI. It sends no clicks; its template's button does.
/// </summary>
public class ButtonBaseClass : UiBaseClass, IPressHandler, IResetMessage
{
    protected bool m_bInitialize;
    protected TouchState m_eTouchState;

    protected enum TouchState
    {
        None,
        Begin,
        End,
    }

    public virtual void PikOnButtonPush() => InputManager.Instance.SetTouchGUI(true);

    public void pikOnResetMessage() => CanselTouchState();

    public void CanselTouchState() => m_eTouchState = TouchState.None;

    public bool IsInitialize() => m_bInitialize;

    public bool IsTouch() => m_eTouchState != TouchState.None;

    public bool IsTouchBegin() => m_eTouchState == TouchState.Begin;

    public bool IsTouchEnd() => m_eTouchState == TouchState.End;

    void IPressHandler.OnPress(Node pressed, bool isDown)
    {
        if (isDown)
            PikOnButtonPush();
    }

    protected override void OnWake() => m_bInitialize = true;
}
