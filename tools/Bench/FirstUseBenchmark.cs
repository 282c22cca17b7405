using System.CommandLine;
using Velmora.Desktop;

namespace Velmora.Tools;

/// <summary>
/// In the real window: the slowest frame after a main window is first opened and after each kind of unit is first dropped,
/// less an ordinary frame of the same screen. The five worst go to the error stream.
/// </summary>
public sealed class FirstUseBenchmark : IBenchmark
{
    private const string WindowCommandName = "first-use-window";
    private const int FramesAfter = 10;
    private const int FramesOfFight = 150;

    // A player looks at a new screen for a moment before pressing anything.
    private static readonly TimeSpan LookAround = TimeSpan.FromSeconds(2);

    private static readonly string[] Windows =
        ["TopMenu/ShopBtn", "TopMenu/StorageBtn", "TopMenu/RankingBtn", "TopMenu/ReplayBtn", "TopMenu/BattleBtn"];

    private static readonly CharacterType[] Units =
    [
        CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_WIZARD, CharacterType.PC_GOLEM,
        CharacterType.PC_FAIRY, CharacterType.PC_CARBUNCLE, CharacterType.PC_DRAGONAR, CharacterType.PC_MAID,
        CharacterType.PC_SLIME, CharacterType.PC_SUCCUBUS,
    ];

    private static GameWindow? _window;

    /// <summary>The half that needs a process of its own, whose display is chosen at its start.</summary>
    public static Command WindowCommand() => VirtualDisplay.WindowCommand(WindowCommandName, Run);

    public IEnumerable<Figure> Measure() => VirtualDisplay.FiguresOf(WindowCommandName, "The first uses");

    private static List<Figure> Run()
    {
        // The window is there from the start, as in the program, so that home reads its art ahead.
        using var game = GameDriver.StartAtTitle();
        game.Do(() => (_window = new GameWindow("First uses")).Draw());
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
        Thread.Sleep(LookAround);
        var home = Timing.Median(Frames(game, FramesAfter));
        List<(string What, double Ms)> windows = [];
        foreach (var button in Windows)
        {
            game.Click(button);
            windows.Add((button, Frames(game, FramesAfter).Max() - home));
            if (game.Get(() => MapEditorProc.Current!.m_eState != MapEditorState.Standby))
                game.PressBack();
            game.WaitForHomeState(MapEditorState.Standby);
        }

        var army = Units.Aggregate(new Army(), (all, unit) => all.With(unit));
        game.StartStage(0, army, seconds: 120);
        game.Step(Clock.StepsPerSecond);
        Thread.Sleep(LookAround);
        var battle = Timing.Median(Frames(game, FramesAfter));
        List<(string What, double Ms)> units = [];
        for (var i = 0; i < Units.Length; i++)
        {
            game.ClickIcon(i);
            game.TapCell(10 + i % 4);
            units.Add((Units[i].ToString(), Frames(game, FramesAfter).Max() - battle));
        }

        var fight = Frames(game, FramesOfFight);
        game.Do(() => _window!.Dispose());
        foreach (var (what, ms) in windows.Concat(units).OrderByDescending(entry => entry.Ms).Take(5))
            Console.Error.WriteLine($"first use: {what} +{ms:0.#} ms");

        return
        [
            new("home_frame_ms", home, "ms"),
            new("first_window_extra_ms", windows.Max(entry => entry.Ms), "ms"),
            new("battle_frame_ms", battle, "ms"),
            new("first_unit_extra_ms", units.Max(entry => entry.Ms), "ms"),
            new("fight_frame_worst_extra_ms", fight.Max() - battle, "ms"),
        ];
    }

    /// <summary>Steps and draws whole frames, and returns the milliseconds of each.</summary>
    private static List<double> Frames(GameDriver game, int count) => game.Get(() =>
    {
        return Enumerable.Range(0, count).Select(_ => Timing.Milliseconds(() =>
        {
            Loop.Step();
            _window!.Draw();
        })).ToList();
    });
}
