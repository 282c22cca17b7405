namespace Velmora.Game;

/// <summary>The frame's touches as one simple state that scenes and menus poll. It also sends an idle home to sleep.</summary>
public sealed partial class InputManager : Service<InputManager>
{
    private const float IdleSeconds = 90;

    private static readonly Vector2 s_vLayoutOrigin = new(960, 540);

    public State m_State;

    /// <summary>The screen point of the first finger.</summary>
    public Vector3 m_Pos;

    /// <summary>The world point under the first finger, in layout coordinates (y down).</summary>
    public Vector3 m_CameraPos;

    /// <summary>The UI has taken the current touch, so the map ignores it.</summary>
    public bool m_bTouchGUI;

    public bool m_bTouchToPinchFlag;

    /// <summary>The fingers' distance when the pinch began over their distance now; 1 outside a pinch.</summary>
    public float m_fPinchDistance = 1;

    public float timeLeft = IdleSeconds;

    private float m_fPinchStartDistance;
    private bool m_bWheelPinch;

    public enum State
    {
        None,
        Begin,
        Moved,
        Ended,
        Pinch,
    }

    // Before everyone who polls it.
    public override int UpdateOrder => -100;

    private static IReadOnlyList<Touch> Touches => Input.Touches;

    private static float FingerDistance => Vector2.Distance(Touches[0].Position, Touches[1].Position);

    public State GetState() => m_State;

    public bool IsTouch() => m_State != State.None;

    public Vector3 GetTouchPos() => m_Pos;

    public Vector3 GetCameraPos() => m_CameraPos;

    public float GetPinchValue() => m_fPinchDistance;

    public void SetTouchGUI(bool bTouch) => m_bTouchGUI = bTouch;

    public bool IsTouchGUI() => m_bTouchGUI;

    protected override void OnUpdate()
    {
        if (Scene.Name == SceneName.Hold)
            return;

        ReconnectToServerIfNoTouch();
        m_State = m_State switch
        {
            State.None => _NoneProc(),
            State.Pinch => _PinchProc(),
            State.Ended => _EndedProc(),
            _ => _HeldProc(),
        };

        if (IsTouch() && Input.TouchTakenByUi)
            m_bTouchGUI = true;
    }

    private void ReconnectToServerIfNoTouch()
    {
        if (GlobalVariable.StopScreenIdelDetection)
            return;

        timeLeft = Input.AnyActivity ? IdleSeconds : timeLeft - Clock.Delta;
        if (timeLeft > 0 || Scene.Name != SceneName.MapEditor)
            return;

        Scene.Load(SceneName.Hold);
        timeLeft = IdleSeconds;
    }

    private State _NoneProc()
    {
        if (Touches is not [{ Phase: not TouchPhase.Ended } sTouch, ..])
            return State.None;

        m_bWheelPinch = sTouch.FromWheel;
        _SetPosition(sTouch.Position);
        return State.Begin;
    }

    private State _HeldProc()
    {
        if (Touches is not [{ Phase: not TouchPhase.Ended } sTouch, ..])
            return _End();

        if (Touches.Count == 1)
        {
            _SetPosition(sTouch.Position);
            return State.Moved;
        }

        (m_fPinchStartDistance, m_fPinchDistance, m_bTouchToPinchFlag) = (FingerDistance, 1, true);
        return State.Pinch;
    }

    private State _PinchProc()
    {
        if (Touches.Count < 2)
            return Touches.Count == 1 ? State.Moved : _End();

        m_fPinchDistance = m_fPinchStartDistance / FingerDistance;
        return State.Pinch;
    }

    private State _End()
    {
        // A turn of the wheel must not pass for a tap on the map.
        m_bTouchGUI |= m_bWheelPinch;
        return State.Ended;
    }

    private State _EndedProc()
    {
        m_bTouchToPinchFlag = Touches.Count >= 2;
        if (m_bTouchToPinchFlag)
        {
            (m_fPinchStartDistance, m_bWheelPinch) = (FingerDistance, Touches[0].FromWheel);
            return State.Pinch;
        }

        (m_bTouchGUI, m_fPinchStartDistance, m_fPinchDistance) = (false, 1, 1);
        return State.None;
    }

    private void _SetPosition(Vector2 vPoint)
    {
        m_Pos = new Vector3(vPoint, 0);
        if (Camera.Main?.ScreenToWorld(vPoint) is { } vWorld)
            m_CameraPos = new Vector3(s_vLayoutOrigin.X + vWorld.X, s_vLayoutOrigin.Y - vWorld.Y, 0);
    }
}
