namespace Velmora.Engine;

/// <summary>The frame's mouse and keys, as a touch screen's touches. The host reports to <see cref="InputFeed"/>.</summary>
public static class Input
{
    // The game spends a frame on the end of a pinch, and another on forgetting it; a press before then would be missed.
    private const int RestAfterPress = 1;
    private const int RestAfterPinch = 3;

    private static readonly List<Touch> Fingers = [];
    private static readonly WheelPinch Pinch = new();
    private static bool _isDown;
    private static bool _backTaken;
    private static int _restFrames;
    private static float _wheelForWorld;

    /// <summary>None, the left button, or the two fingers of the wheel.</summary>
    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>The screen point of the mouse, pressed or not.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>This frame's text, with '\b' for Backspace and '\n' for Enter.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>True for one frame for each press of the back key.</summary>
    public static bool BackPressed { get; private set; }

    public static bool BackHeld { get; private set; }

    /// <summary>A touch, a key or the wheel in this frame, whoever took it.</summary>
    public static bool AnyActivity { get; private set; }

    public static bool TouchTakenByUi { get; set; }

    /// <summary>Keeps this frame's wheel from zooming the world.</summary>
    public static void TakeWheel() => Wheel = 0f;

    /// <summary>Hides this press of the back key from everyone else, so that it closes one thing only.</summary>
    public static void TakeBack() => (BackPressed, BackHeld, _backTaken) = (false, false, true);

    /// <summary>Takes this frame's press of the back key, if there is one, for whoever asks first.</summary>
    public static bool TryTakeBack()
    {
        if (!BackPressed)
            return false;
        TakeBack();
        return true;
    }

    internal static void BeginFrame()
    {
        var events = InputFeed.Collect();
        (Pointer, Wheel, Typed, BackPressed) = (events.Pointer, events.Wheel, events.Typed, events.BackPressed);
        _backTaken &= events.BackHeld && !BackPressed;
        BackHeld = (events.BackHeld || BackPressed) && !_backTaken;

        Fingers.Clear();
        if (_restFrames > 0)
            _restFrames--;
        else if (!Pinch.IsActive)
            FollowButton();
        AnyActivity = Fingers.Count > 0 || Wheel != 0f || events.AnyKey;
    }

    /// <summary>After the widgets have had their turn: what is left of the wheel is a pinch.</summary>
    internal static void PassWheelToWorld()
    {
        _wheelForWorld = Fingers.Count > 0 ? 0f : _wheelForWorld + Wheel;
        if (_wheelForWorld != 0f && _restFrames == 0 && !InputFeed.HasButtonChange)
        {
            Pinch.Turn(_wheelForWorld);
            _wheelForWorld = 0f;
        }

        if (!Pinch.IsActive)
            return;

        Pinch.AddFingers(Fingers);
        if (!Pinch.IsActive)
            _restFrames = RestAfterPinch;
    }

    internal static void Reset()
    {
        InputFeed.Reset();
        Pinch.Stop();
        (_isDown, _backTaken, _restFrames, _wheelForWorld, TouchTakenByUi) = (false, false, 0, 0f, false);
        BeginFrame();
    }

    // One change a frame, so that a click shorter than a frame still begins and then ends.
    private static void FollowButton()
    {
        if (InputFeed.TakeButtonChange() is { } point)
        {
            _isDown = !_isDown;
            _restFrames = _isDown ? 0 : RestAfterPress;
            Fingers.Add(new Touch(point, _isDown ? TouchPhase.Began : TouchPhase.Ended));
        }
        else if (_isDown)
        {
            Fingers.Add(new Touch(Pointer, TouchPhase.Moved));
        }
    }
}
