namespace Velmora.Game;

/// <summary>The state of a gamepad. No host reports one, so every query answers false or 0.</summary>
public sealed class Joystick
{
    private const int StateCount = 3;
    private const int ButtonCount = 12;
    private const int WayCount = 4;
    private const int NotRepeating = -1;

    public readonly bool[,] m_bButton = new bool[StateCount, ButtonCount];

    /// <summary>The four ways of the left stick, then those of the right one.</summary>
    public readonly bool[,] m_bStickButton = new bool[StateCount, 2 * WayCount];

    public readonly int[] m_ButtonRepeatFrame = new int[ButtonCount];
    public readonly int[] m_StickButtonRepeatFrame = new int[2 * WayCount];
    public readonly StickParam[] m_Stick = new StickParam[2];

    public Joystick() => Clear();

    public enum BUTTON { CROSS, CIRCLE, SQUARE, TRIANGLE, L_SHOULDER, R_SHOULDER, SELECT, START, UP, RIGHT, DOWN, LEFT }

    /// <summary>Held, released in this frame, pressed in this frame.</summary>
    public enum BUTTON_STATE { PRESSED, UP, DOWN }

    public enum DPAD { UP, RIGHT, DOWN, LEFT }

    public enum STICK { LEFT, RIGHT }

    public void Clear()
    {
        Array.Clear(m_bButton);
        Array.Clear(m_bStickButton);
        Array.Clear(m_Stick);
        Array.Fill(m_ButtonRepeatFrame, NotRepeating);
        Array.Fill(m_StickButtonRepeatFrame, NotRepeating);
    }

    public bool GetKey(BUTTON eButton) => m_bButton[(int)BUTTON_STATE.PRESSED, (int)eButton];

    public bool GetKeyUp(BUTTON eButton) => m_bButton[(int)BUTTON_STATE.UP, (int)eButton];

    public bool GetKeyDown(BUTTON eButton) => m_bButton[(int)BUTTON_STATE.DOWN, (int)eButton];

    public float GetXAxis(STICK eStick) => m_Stick[(int)eStick].XAxis;

    public float GetYAxis(STICK eStick) => m_Stick[(int)eStick].YAxis;

    public bool IsMoveAxis(STICK eStick, float fRange) =>
        Math.Abs(GetXAxis(eStick)) >= fRange || Math.Abs(GetYAxis(eStick)) >= fRange;

    /// <summary>Whether the direction button or one of the sticks, as far as asked for, points that way.</summary>
    public bool GetDPad(DPAD eWay, BUTTON_STATE eState, bool bNormal, bool bLeft, bool bRight) =>
        (bNormal && m_bButton[(int)eState, (int)BUTTON.UP + (int)eWay])
        || (bLeft && m_bStickButton[(int)eState, (int)eWay])
        || (bRight && m_bStickButton[(int)eState, WayCount + (int)eWay]);

    public bool GetDPadRepeat(DPAD eWay, bool bNormal, bool bLeft, bool bRight) => GetDPad(
        eWay,
        BUTTON_STATE.PRESSED,
        bNormal && m_ButtonRepeatFrame[(int)BUTTON.UP + (int)eWay] == 0,
        bLeft && m_StickButtonRepeatFrame[(int)eWay] == 0,
        bRight && m_StickButtonRepeatFrame[WayCount + (int)eWay] == 0);
}
