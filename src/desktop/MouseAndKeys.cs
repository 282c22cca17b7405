using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Reads the window's events and reports them to the engine.</summary>
internal static class MouseAndKeys
{
    private const uint MouseButtonDownEvent = 6;

    private static bool _isDown;

    public static void Poll()
    {
        if (!_isDown)
            ArmButton();
        Raylib.PollInputEvents();
        ReadPointer();
        InputFeed.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        ReadKeys();
    }

    // The window library keeps only the button's last state, and so loses a press and release that arrive together, as a
    // touchpad's tap does. It keeps that state twice, though, and only a real event sets both. With one of the two set by hand,
    // the button reads as down and up at once until such an event arrives.
    private static void ArmButton() => Raylib.PlayAutomationEvent(new AutomationEvent { Type = MouseButtonDownEvent });

    private static void ReadPointer()
    {
        var point = GameWindow.ToScreen(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left), up = Raylib.IsMouseButtonUp(MouseButton.Left);
        if (down && up)
        {
            InputFeed.ReadPointer(point);
            return;
        }

        _isDown = down;
        InputFeed.ReadPointer(point, true, down);
    }

    private static void ReadKeys()
    {
        // Keys and characters come in two queues; taking a character for each printing key keeps them in order.
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            InputFeed.NoteKey();
            if (key == KeyboardKey.Escape)
                InputFeed.SetBackKey(true);
            else if (key == KeyboardKey.Backspace)
                InputFeed.Type("\b");
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
                InputFeed.Type("\n");
            else if (key == KeyboardKey.V && IsCommandHeld())
                InputFeed.Type((Raylib.GetClipboardText_() ?? "").ReplaceLineEndings(" "));
            else if (key < KeyboardKey.Escape)
                TypeNextCharacter();
        }

        while (TypeNextCharacter())
            continue;
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            InputFeed.Type("\b");
        InputFeed.SetBackKey(Raylib.IsKeyDown(KeyboardKey.Escape));
    }

    private static bool TypeNextCharacter()
    {
        var character = Raylib.GetCharPressed();
        if (character != 0)
            InputFeed.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }

    private static bool IsCommandHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
}
