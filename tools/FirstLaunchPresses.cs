using System.CommandLine;
using System.Globalization;

namespace Velmora.Tools;

/// <summary>
/// Plays a new player from the first launch into home, as the tutorial's guide leads, and writes down each press: where, after
/// what the game last said of its scene or lesson, and how long after that or after the press before. `.ci/window-check` makes
/// the same presses with the real mouse and keys in the real window.
/// </summary>
/// <remarks>
/// A line is "what the game said", a tab, the seconds, a tab, one of "click X Y", "down X Y", "move X Y", "up", "type TEXT" or
/// "key NAME", in units of the logical screen from its top-left corner, a tab, what the guide pointed at, if it did, a tab, and
/// in a battle where the icons of the army stand, as "X,Y" parted by spaces. What the game says is its debug lines that begin "Scene: " or
/// "Lesson: ", which the program prints with --verbose.
/// </remarks>
internal static class FirstLaunchPresses
{
    private const string ArmyBar = "UnitMenu/Container/ScrollOffset/ScrollPanel/Grid";

    private static readonly string[] Marks = ["Scene: ", "Lesson: "];

    // Inside the game's copy: its last such line, and the frame it came in.
    private static (string Line, long Frame) _said = ("", 0);

    public static Command Command()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "Where the presses go" };
        var command = new Command("first-launch-presses", "Write the presses that take a new player from the first launch into home")
        {
            file,
        };
        command.SetAction(arguments => File.WriteAllLines(arguments.GetRequiredValue(file).FullName, Record()));
        return command;
    }

    private static List<string> Record()
    {
        var lines = new List<string>();
        using var game = GameDriver.Start();
        game.Do(() => Log.DebugSink = Hear);
        var lastFrame = 0L;
        var aim = "";

        void Note(string action)
        {
            var (said, since, frame) = game.Get(() => (_said.Line, _said.Frame, Clock.Frame));
            var seconds = (frame - Math.Max(since, lastFrame)) / (double)Clock.StepsPerSecond;
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{said}\t{seconds:0.00}\t{action}\t{aim}\t{Army()}"));
            aim = "";
            lastFrame = frame;
        }

        // In a battle, where the icons of the army stand: a player whose chosen kind has run out picks another.
        string Army() => string.Join(' ', game.Get(() => Scene.Name == SceneName.Battle
            ? Sight.All(ArmyBar).SelectMany(bar => Enumerable.Range(0, bar.ChildCount).Select(bar.ChildAt))
                .Where(Sight.IsShown).Select(icon => Sight.PointOf(icon)).ToList()
            : []).Select(point => At(point).Replace(' ', ',')));

        static string At(Vector2 point) =>
            string.Create(CultureInfo.InvariantCulture, $"{point.X:0} {Screen.Height - point.Y:0}");

        game.Pressing = point => Note($"down {At(point)}");
        game.Moving = point =>
        {
            // A press let go where it was made is a click.
            if (point is null && lines[^1].Split('\t') is [var said, var seconds, var down, var what, var army]
                && down.StartsWith("down ", StringComparison.Ordinal))
                lines[^1] = $"{said}\t{seconds}\tclick {down["down ".Length..]}\t{what}\t{army}";
            else
                Note(point is { } to ? $"move {At(to)}" : "up");
        };
        game.Typing = keys =>
        {
            foreach (var part in keys.Split('\n'))
            {
                if (part.Length > 0)
                    Note(part.Replace("\b", "", StringComparison.Ordinal).Length == part.Length ? $"type {part}" : throw
                        new InvalidOperationException("A first launch erases nothing."));
            }
            if (keys.EndsWith('\n'))
                Note("key Return");
        };

        game.RegisterThroughTheTitle("Mara");
        var player = new TutorialPlayer(game);
        game.FollowGuide(IsHomeAfterTheDream, player.PlayOn, hint => aim = hint.What);
        game.WaitForHomeState(MapEditorState.Standby);
        return lines;
    }

    // The dream of conquest over, the first lesson at home begins.
    private static bool IsHomeAfterTheDream() =>
        Scene.Name == SceneName.MapEditor && TutorialManager.Instance.GetTutorialType() == Tutorial.Edit;

    private static void Hear(string line)
    {
        if (Array.Exists(Marks, mark => line.StartsWith(mark, StringComparison.Ordinal)))
            _said = (line, Clock.Frame);
    }
}
