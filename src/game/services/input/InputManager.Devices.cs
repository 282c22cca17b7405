/*
 * Gives callers one place to ask for typed text, the pointer's position and the gamepad.
 * ShowKeyboard opens a text field, of which one is held at a time; callers watch
 * IsShowingKeyboard, read GetKeyboardString and then call ReleaseKeyboard. The gamepad queries
 * pass straight to m_Joystick, and the pointer's position is simply the last one stored.
 */
namespace Velmora.Game;

// The keyboard, and the gamepad and pointer of a handheld console, which nothing feeds.
public sealed partial class InputManager
{
    public readonly Joystick m_Joystick = new();

    private Vector3 m_PointerPos = new(480, 272, 0);
    private TextInput? m_pKeyboard;

    /// <summary>Opens a text field over the scene, for callers that have none of their own.</summary>
    public void ShowKeyboard(string inputText, bool bDigitsOnly = false)
    {
        // Without this, an earlier field would stay in the scene with no reference left to destroy
        // it by.
        ReleaseKeyboard();
        var pKeyboard = Assets.Create("Prefab/UI/Keyboard", Scene.Get(GlobalVariable.AnchorPath)).Get<TextInput>();
        (pKeyboard.Text, pKeyboard.DigitsOnly) = (inputText, bDigitsOnly);
        // Submitting hides the field but does not destroy it, so its text can still be read until
        // ReleaseKeyboard.
        pKeyboard.Submitted += () => pKeyboard.Node.Active = false;
        pKeyboard.Focus();
        m_pKeyboard = pKeyboard;
    }

    public bool IsShowingKeyboard() => m_pKeyboard?.IsFocused == true;

    /// <summary>
    /// Null before a field is opened and again after its release, so the text must be read first.
    /// </summary>
    public string? GetKeyboardString() => m_pKeyboard?.Text;

    public void ReleaseKeyboard()
    {
        m_pKeyboard?.Node.Destroy();
        m_pKeyboard = null;
    }

    public bool IsHardwareState() => false;

    public Vector3 GetPointerPos() => m_PointerPos;

    public float GetPointerPosX() => m_PointerPos.X;

    public float GetPointerPosY() => m_PointerPos.Y;

    public void SetPointerPos(float x, float y) => (m_PointerPos.X, m_PointerPos.Y) = (x, y);

    public bool GetJoystickKey(Joystick.BUTTON eButton) => m_Joystick.GetKey(eButton);

    public bool GetJoystickKeyUp(Joystick.BUTTON eButton) => m_Joystick.GetKeyUp(eButton);

    public bool GetJoystickKeyDown(Joystick.BUTTON eButton) => m_Joystick.GetKeyDown(eButton);

    public float GetJoystickXAxis(Joystick.STICK eStick) => m_Joystick.GetXAxis(eStick);

    public float GetJoystickYAxis(Joystick.STICK eStick) => m_Joystick.GetYAxis(eStick);

    public bool IsJoystickMoveAxis(Joystick.STICK eStick, float fRange) => m_Joystick.IsMoveAxis(eStick, fRange);

    public bool GetDPad(Joystick.DPAD eWay, bool bNormal, bool bLeft, bool bRight) =>
        m_Joystick.GetDPad(eWay, Joystick.BUTTON_STATE.PRESSED, bNormal, bLeft, bRight);

    public bool GetDPadUp(Joystick.DPAD eWay, bool bNormal, bool bLeft, bool bRight) =>
        m_Joystick.GetDPad(eWay, Joystick.BUTTON_STATE.UP, bNormal, bLeft, bRight);

    public bool GetDPadDown(Joystick.DPAD eWay, bool bNormal, bool bLeft, bool bRight) =>
        m_Joystick.GetDPad(eWay, Joystick.BUTTON_STATE.DOWN, bNormal, bLeft, bRight);

    /// <summary>
    /// Needs the button held and its repeat counter at exactly 0. Clear sets the counters to -1, so
    /// a pad that nothing feeds never repeats.
    /// </summary>
    public bool GetDPadRepeat(Joystick.DPAD eWay, bool bNormal, bool bLeft, bool bRight) =>
        m_Joystick.GetDPadRepeat(eWay, bNormal, bLeft, bRight);
}
