using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>
/// A player who does whatever the screen offers, at random from a seed: presses buttons, taps, drags, turns the wheel, presses
/// Escape, types, lets the clock jump and now and then starts the game again. Every so often it goes home by Escape and the
/// windows' own buttons, and asks whether the game and the server agree.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>Frames between two visits home.</summary>
    public const int FramesBetweenChecks = 1500;

    private const int ActionsRemembered = 20;
    private const int MostStepsHome = 40;
    private const int MostSecondsHome = 150;
    private const string Keys = "abcxyz MARA019_-!?é\b\b\n";

    private static readonly (int Weight, string Name)[] Choices =
    [
        (40, "press"), (10, "tap"), (8, "drag"), (4, "wheel"), (8, "back"), (6, "type"), (12, "idle"), (4, "clock"),
        (1, "pause"), (1, "restart"),
    ];

    private static readonly string[] Closers = ["CloseBtn", "BackBtn", "OkBtn", "CanselBtn", "NoBtn", "/Btn", "ButtonOK"];

    private readonly GameDriver _game;
    private readonly Random _random;
    private readonly Queue<string> _done = new();

    public RandomPlayer(GameDriver game, int seed)
    {
        (_game, Seed, _random) = (game, seed, new Random(seed));
    }

    public int Seed { get; }

    /// <summary>How many times it went home and found the game and the server agreeing.</summary>
    public int Checks { get; private set; }

    /// <summary>Plays for about that many frames, or until <paramref name="until"/> holds after an action.</summary>
    /// <exception cref="SoakFailure">A frame threw or logged an error, home was out of reach, or the two sides differ.</exception>
    public void Play(long frames, Func<bool>? until = null)
    {
        var (end, nextCheck) = (_game.Frames + frames, _game.Frames + FramesBetweenChecks);
        try
        {
            while (_game.Frames < end && until?.Invoke() != true)
            {
                Act();
                if (_game.Frames < nextCheck)
                    continue;

                CheckAtHome();
                nextCheck = _game.Frames + FramesBetweenChecks;
            }
        }
        catch (Exception failure) when (failure is not SoakFailure)
        {
            throw Failure(failure.Message, failure);
        }
    }

    /// <summary>Goes home and fails unless the game and the server hold the same.</summary>
    public void CheckAtHome()
    {
        try
        {
            // A sync that fails on the way sends the game back through the title.
            GoHome();
            for (var tries = 0; tries < 3; tries++)
            {
                _game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
                _game.Step(2);
                if (_game.Get(IsHome))
                    break;
                GoHome();
            }

            var differences = _game.DifferencesFromServer();
            if (differences.Count > 0)
                throw Failure($"The game and the server differ:\n{string.Join('\n', differences)}");
            Checks++;
        }
        catch (Exception failure) when (failure is not SoakFailure)
        {
            throw Failure(failure.Message, failure);
        }
    }

    /// <summary>Escape, the windows' own buttons and the start screen's touch, until the home scene stands idle.</summary>
    /// <remarks>A screen without a button is left to load; a fortress of hundreds of pieces takes a while.</remarks>
    public void GoHome()
    {
        Note("home");
        var (end, steps) = (_game.Frames + (MostSecondsHome * Clock.StepsPerSecond), 0);
        while (_game.Frames < end && steps < MostStepsHome)
        {
            if (_game.Get(IsHome))
                return;

            if (_game.Get(() => App.HasQuit))
            {
                Restart(crash: false);
                continue;
            }

            // Escape and a window's own buttons by turns; a dialog that such a button opened must not be closed for ever.
            var buttons = _game.Get(Sight.Reachable);
            if (_game.IsShown("TitleSplash/TouchStart"))
                _game.ClickAt(Screen.Center);
            else if (buttons.Count > 0 && (steps++ % 2 == 1 || (_game.Get(GlobalVariable.IsShowDialog) && _random.Next(2) == 0)))
                Answer(buttons);
            else if (buttons.Count > 0)
                _game.PressBack();
            _game.Play(1);
        }

        if (!_game.Get(IsHome))
        {
            var state = _game.Get(() => MapEditorProc.Current?.m_eState);
            throw Failure($"Home cannot be reached (home's state {state}).\n{_game.Get(Sight.Describe)}");
        }
    }

    private static bool IsHome() =>
        Scene.Name == SceneName.MapEditor && MapEditorProc.Current?.m_eState == MapEditorState.Standby
        && !GlobalVariable.IsShowDialog() && !App.IsQuitting;

    private void Act()
    {
        switch (Pick())
        {
            case "press" when _game.Get(Sight.Reachable) is { Count: > 0 } buttons:
                Press(Any(buttons));
                break;
            case "tap":
                var point = RandomPoint();
                Note($"tap {point}");
                _game.ClickAt(point);
                break;
            case "drag":
                var (from, to) = (RandomPoint(), RandomPoint());
                Note($"drag {from} to {to}");
                _game.Drag(from, to);
                break;
            case "wheel":
                var notches = _random.Next(-6, 7);
                Note($"wheel {notches}");
                _game.Wheel(notches, RandomPoint());
                break;
            case "back":
                Note("back");
                _game.PressBack();
                break;
            case "type" when _game.Get(() => TextInput.Focused is not null):
                var keys = new string([.. Enumerable.Range(0, _random.Next(1, 12)).Select(_ => Keys[_random.Next(Keys.Length)])]);
                Note($"type \"{keys}\"");
                _game.Type(keys);
                break;
            case "clock":
                var span = _random.Next(4) switch
                {
                    0 => TimeSpan.FromSeconds(_random.Next(1, 60)),
                    1 => TimeSpan.FromMinutes(_random.Next(1, 60)),
                    2 => TimeSpan.FromHours(_random.Next(1, 12)),
                    _ => TimeSpan.FromDays(_random.Next(1, 3)),
                };
                Note($"clock +{span}");
                _game.MoveClock(span);
                break;
            case "pause":
                var away = TimeSpan.FromMinutes(_random.Next(1, 600));
                Note($"pause {away}");
                _game.PauseFor(away);
                break;
            case "restart":
                Restart(crash: _random.Next(2) == 0);
                break;
            default:
                var frames = _random.Next(1, 90);
                Note($"idle {frames}");
                _game.Step(frames);
                break;
        }
    }

    private void Restart(bool crash)
    {
        Note(crash ? "crash" : "restart");
        _game.Restart(crash);
    }

    private void Press((string Path, Vector2 Point) button)
    {
        Note($"press {button.Path.Replace(GlobalVariable.AnchorPath + "/", "")}");
        _game.ClickAt(button.Point);
    }

    /// <summary>Presses one of the dialog's buttons, or one that closes or confirms a window, or else taps the map.</summary>
    /// <remarks>A piece that has been lifted is put back by a tap beside it.</remarks>
    private void Answer(List<(string Path, Vector2 Point)> buttons)
    {
        var dialog = buttons.FindAll(button => button.Path.Contains("/DialogBox/"));
        var answers = dialog.Count > 0 ? dialog : buttons.FindAll(button => Array.Exists(Closers, button.Path.EndsWith));
        if (answers.Count > 0)
        {
            Press(Any(answers));
            return;
        }

        var point = RandomPoint();
        Note($"tap {point}");
        _game.ClickAt(point);
    }

    private string Pick()
    {
        var roll = _random.Next(Choices.Sum(choice => choice.Weight));
        foreach (var (weight, name) in Choices)
        {
            if ((roll -= weight) < 0)
                return name;
        }

        return "idle";
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private Vector2 RandomPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private void Note(string action)
    {
        _done.Enqueue($"{_game.Frames}: {action}");
        if (_done.Count > ActionsRemembered)
            _done.Dequeue();
    }

    private SoakFailure Failure(string problem, Exception? cause = null) => new(
        $"Seed {Seed}, frame {_game.Frames}: {problem}\nLast actions:\n{string.Join('\n', _done)}", cause);
}
