namespace Velmora.Driver;

// The mouse and the keys. Everything goes through the same feed as the window's events.
public sealed partial class GameDriver
{
    private const int FramesToAppear = 10 * Clock.StepsPerSecond;
    private const int FramesToSettle = Clock.StepsPerSecond;
    private const int DragFrames = 10;

    // The game sees a release in one frame, acts on it in the next and is ready for a new press in the third.
    private const int FramesAfterRelease = 3;

    /// <summary>Hears each press, before the game sees it.</summary>
    public Action<Vector2>? Pressing { get; set; }

    /// <summary>Hears each pointer move while the button is down, and each release.</summary>
    public Action<Vector2?>? Moving { get; set; }

    /// <summary>Hears what is typed, before the game sees it.</summary>
    public Action<string>? Typing { get; set; }

    /// <summary>Clicks a node (see <see cref="Sight.All"/>) where it is drawn, once it has come within reach.</summary>
    public void Click(string node) => ClickAt(Reach(node));

    /// <summary>Clicks the label that shows exactly this text.</summary>
    public void ClickText(string text) => ClickAt(Reach($"the text \"{text}\"", () => Sight.AimAtText(text)));

    /// <summary>Screen points count from the bottom-left corner.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    public void ClickWorld(Vector3 worldPoint) => ClickAt(ToScreen(worldPoint));

    public void Drag(string node, Vector2 by)
    {
        var from = Reach(node);
        Drag(from, from + by);
    }

    /// <summary>Presses, moves, stands still (so that nothing is flung) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)DragFrames));
        Step(DragFrames);
        Release();
    }

    public void DragWorld(Vector3 from, Vector3 to) => Drag(ToScreen(from), ToScreen(to));

    /// <summary>Puts the button down and leaves it there until <see cref="Release"/>.</summary>
    public void Press(Vector2 screenPoint)
    {
        Pressing?.Invoke(screenPoint);
        Do(() => InputFeed.MovePointer(screenPoint));
        Do(() => InputFeed.SetButton(true));
        Step(2);
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Moving?.Invoke(screenPoint);
        Do(() => InputFeed.MovePointer(screenPoint));
        Step();
    }

    public void Release()
    {
        Moving?.Invoke(null);
        Do(() => InputFeed.SetButton(false));
        Step(FramesAfterRelease);
    }

    /// <summary>Turns the wheel (positive zooms in and scrolls up) and lets the movement end. By default, mid-screen.</summary>
    public void Wheel(float notches, Vector2? screenPoint = null)
    {
        MoveTo(screenPoint ?? Screen.Center);
        Do(() => InputFeed.TurnWheel(notches));
        Play(0.5f);
    }

    /// <summary>Types into the focused input; '\b' is Backspace and '\n' is Enter.</summary>
    public void Type(string keys)
    {
        if (Get(() => TextInput.Focused is null))
            throw Failure("No input has the focus.");

        Typing?.Invoke(keys);
        Do(() => InputFeed.Type(keys));
        Step(2);
    }

    /// <summary>Clicks an input, replaces its text and presses Enter.</summary>
    public void Fill(string input, string text)
    {
        Click(input);
        Type(new string('\b', Get(() => TextInput.Focused?.Text.Length ?? 0)) + text + '\n');
    }

    public void PressBack()
    {
        Do(() => InputFeed.SetBackKey(true));
        Step();
        Do(() => InputFeed.SetBackKey(false));
        Step(2);
    }

    /// <summary>The screen point at which the node can be pressed, once it is in reach.</summary>
    public Vector2 Reach(string node) => Reach($"\"{node}\"", () => Sight.AimAt(node));

    public Vector2 ToScreen(Vector3 worldPoint) => Get(() => Sight.ToScreen(worldPoint));

    // A window that is still sliding in is left to arrive; a button that bobs for ever is pressed anyway.
    private Vector2 Reach(string what, Func<Sight.Aim> takeAim)
    {
        var (aim, framesMoving) = (Get(takeAim), 0);
        for (var frames = 0; frames < FramesToAppear || aim.Problem is null; frames++)
        {
            var before = aim;
            Step();
            aim = Get(takeAim);
            if (aim.Problem is null && (aim == before || ++framesMoving > FramesToSettle))
                return aim.Point;
        }

        throw Failure($"Cannot press {what}: {aim.Problem}.");
    }
}
