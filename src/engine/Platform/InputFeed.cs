namespace Velmora.Engine;

/// <summary>Where a host reports mouse and keys. <see cref="Input"/> shows them from the next frame on.</summary>
public static class InputFeed
{
    private static readonly Queue<Vector2> ButtonChanges = [];
    private static Events _events = Events.None;
    private static bool _buttonDown;

    internal static bool HasButtonChange => ButtonChanges.Count > 0;

    public static void MovePointer(Vector2 screenPoint) => _events.Pointer = screenPoint;

    /// <summary>The left button, at the pointer. Repeating its state does nothing.</summary>
    public static void SetButton(bool down)
    {
        if (down != _buttonDown)
            ButtonChanges.Enqueue(_events.Pointer);
        _buttonDown = down;
    }

    /// <summary>
    /// A reading of a window's pointer: the states that its button has passed through since the last reading, and where the
    /// pointer is now. A window that knows no more cannot tell when in the reading the pointer moved. A press that the button
    /// is still held on goes where the pointer was at the last reading, where the game last saw it: the motion that comes with
    /// it mostly follows it, as a drag sets off. A release, and a press that comes with its release, go where the pointer is
    /// now: the motion before a release is the end of its drag, and a click lands where the pointer has come to.
    /// </summary>
    public static void ReadPointer(Vector2 screenPoint, params ReadOnlySpan<bool> buttonStates)
    {
        if (buttonStates.IsEmpty || !buttonStates[^1])
            MovePointer(screenPoint);
        foreach (var down in buttonStates)
            SetButton(down);
        MovePointer(screenPoint);
    }

    public static void TurnWheel(float notches) => _events.Wheel += notches;

    public static void Type(string text)
    {
        _events.Typed += text;
        NoteKey();
    }

    public static void SetBackKey(bool down)
    {
        _events.BackPressed |= down && !_events.BackHeld;
        _events.BackHeld = down;
        _events.AnyKey |= down;
    }

    /// <summary>Any other key: it only shows that the player is there.</summary>
    public static void NoteKey() => _events.AnyKey = true;

    internal static Events Collect()
    {
        var collected = _events;
        _events = Events.None with { Pointer = collected.Pointer, BackHeld = collected.BackHeld };
        return collected;
    }

    /// <summary>Where the oldest unreported press or release happened; they alternate.</summary>
    internal static Vector2? TakeButtonChange() => ButtonChanges.TryDequeue(out var point) ? point : null;

    internal static void Reset()
    {
        ButtonChanges.Clear();
        (_events, _buttonDown) = (Events.None, false);
    }

    internal record struct Events(Vector2 Pointer, float Wheel, string Typed, bool BackPressed, bool BackHeld, bool AnyKey)
    {
        public static readonly Events None = new() { Typed = "" };
    }
}
