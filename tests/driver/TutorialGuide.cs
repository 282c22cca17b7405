using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Playing the tutorial as a new player would: press NEXT, or whatever an arrow or a tap marker points at.</summary>
public static class TutorialGuide
{
    private const string FlatArrow = "tutorial_arrow";
    private const string MapArrow = "map_arrow";
    private const float Reach = 400;
    private const float Stride = 6;
    private const int LongestStep = 240;

    /// <summary>From the first launch's terms to a registered name, as a new player goes: English, and the name given.</summary>
    public static void RegisterThroughTheTitle(this GameDriver game, string name)
    {
        game.Click("PolicyPage/YesBtn");
        game.Click("SelectBtn/YesBtn");
        game.WaitFor("MinorMes");
        game.Click("LangBtn/English");
        game.Fill("NameWindow/NameWindow", name);
        game.Click("DialogBox/OkBtn");
    }

    /// <summary>What the player would press now, in screen points; null while there is nothing to press.</summary>
    public static Hint? Look() => Next() ?? Pointed() ?? TapCount() ?? Marker() ?? Onward();

    /// <summary>Follows the guide until the condition holds.</summary>
    /// <param name="playOn">Plays where the guide leaves the choice to the player; returns whether it did anything.</param>
    /// <param name="before">Runs before each press.</param>
    /// <exception cref="DriverException">The guide points at nothing for <paramref name="patience"/> seconds, or one step takes
    /// longer than four minutes of presses.</exception>
    public static void FollowGuide(
        this GameDriver game, Func<bool> until, Func<bool>? playOn = null, Action<Hint>? before = null, float patience = 30)
    {
        var (waited, since, seen) = (0, 0L, "");
        while (!game.Get(until))
        {
            if (playOn?.Invoke() == true)
            {
                waited = 0;
            }
            else if (game.Get(Look) is { } hint)
            {
                waited = 0;
                var (lesson, frame) = game.Get(() => (Lesson(), Clock.Frame));
                (since, seen) = lesson == seen ? (since, seen) : (frame, lesson);
                if (frame - since > LongestStep * Clock.StepsPerSecond)
                    throw new DriverException($"The guide goes round in circles: {lesson}, at {hint.What}\n{game.Get(Sight.Describe)}");

                // What comes before the press may change what there is to press.
                before?.Invoke(hint);
                if ((before is null ? hint : game.Get(Look)) is { } still && still.What == hint.What)
                {
                    game.ClickAt(still.Point);
                    game.Step(2);
                }
            }
            else if (++waited > patience * Clock.StepsPerSecond)
            {
                throw new DriverException(
                    $"The guide points at nothing: {game.Get(Lesson)}; arrows: {game.Get(Arrows)}\n{game.Get(Sight.Describe)}");
            }
            else
            {
                game.Step();
            }
        }
    }

    /// <summary>The running script, its step and what it waits for.</summary>
    public static string Lesson()
    {
        var runner = TutorialManager.Instance;
        return $"{runner.GetTutorialType()} step {runner.GetStep()} {runner.GetNowAction()} {runner.GetNowParam()}"
            + (runner.IsProcess() ? "" : " (over)");
    }

    private static string Arrows() => string.Join(", ", Shown().Where(IsArrow).Select(sprite => sprite.Path));

    private static Hint? Next() =>
        ((string[])["NextUI/Panel/NextUI", "EtcNextUI/Panel/NextUI"]).SelectMany(Sight.All).FirstOrDefault(Sight.IsShown) is { } next
            ? new Hint(Sight.PointOf(next), "NEXT")
            : null;

    private static Hint? Pointed()
    {
        foreach (var arrow in Shown().Where(IsArrow))
        {
            if (Target(arrow) is { } hint)
                return hint;
        }

        // The "!" badge that marks the button to press.
        return Sight.Labels().Where(label => label.Text == "!").Select(label => BadgeOf(label.Node)).FirstOrDefault(badge => badge is not null)
            is { Parent: { } button }
            ? new Hint(Sight.PointOf(button), $"{button.Path} with the badge")
            : null;
    }

    private static Node? BadgeOf(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Find<BadgeButtonClass>() is not null)
                return at;
        }

        return null;
    }

    /// <summary>The count of taps that stands over what is to be tapped.</summary>
    private static Hint? TapCount()
    {
        var prefix = MessageManager.GetText(Msg.IFO_TUTORIAL_TAP_LABEL).Split('[')[0];
        return IsAwaitingPlayer() && Sight.Labels().FirstOrDefault(label =>
                label.Node.Find<WorldText>() is null && label.Text.StartsWith(prefix, StringComparison.Ordinal)) is { } count
            ? Walk(Sight.PointOf(count.Node), new Vector2(0, -1), count.Node, $"under \"{count.Text}\"")
            : null;
    }

    private static Hint? Walk(Vector2 from, Vector2 way, Node self, string what)
    {
        for (var distance = 0f; distance < Reach; distance += Stride)
        {
            var point = from + way * distance;
            if (UiPointer.NodeAt(point) is { } taker && !taker.IsWithin(self) && IsButton(taker))
                return new Hint(point, $"{taker.Path} {what}");
        }

        return null;
    }

    private static Hint? Marker() => !IsAwaitingPlayer() ? null :
        Shown().Select(node => node.Find<TapIconManager>()).FirstOrDefault(marker => marker is not null && marker.IsDisp()) is { } tap
            ? new Hint(Sight.ToScreen(tap.Node.WorldPosition), "the tap marker")
            : null;

    private static bool IsAwaitingPlayer() =>
        TutorialManager.Instance is { m_bProcess: true } runner && runner.GetNowAction() == TutorialAction.WAIT
        && runner.GetNowParam() != TutorialParam.OK_BUTTON;

    /// <summary>The way out of a screen that the guide has left to the player.</summary>
    private static Hint? Onward() => TutorialManager.Instance.IsProcess() ? null
        : ((string[])["Result/Page2/BackBtn", "Result/Page1/BackBtn", "InfoWebViewMenu/Bar/CloseBtn"]).SelectMany(Sight.All).FirstOrDefault(Sight.IsShown) is { } way
            ? new Hint(Sight.PointOf(way), way.Path)
            : null;

    private static bool IsArrow(Node node) =>
        node.Find<Image>() is { Sprite: FlatArrow } || node.Find<Sprite>() is { Picture.Name: MapArrow };

    /// <summary>Walks from the arrow's tip the way it points, to the first thing that takes a press.</summary>
    private static Hint? Target(Node sprite)
    {
        var arrow = sprite.Parent!;
        if (sprite.Find<Image>() is not null)
        {
            var tip = UiPointer.ScreenPointOf(arrow);
            var way = Vector2.Normalize(tip - UiPointer.ScreenPointOf(sprite));
            return Walk(tip, way, arrow, $"at the arrow of {arrow.Parent?.Name}");
        }

        // A map arrow stands over what it marks.
        for (var depth = 0f; depth < 20; depth += 0.5f)
        {
            var point = Sight.ToScreen(arrow.WorldPosition - new Vector3(0, depth, 0));
            // The floor of a row is never what an arrow means.
            if (UiPointer.NodeAt(point) is null && Camera.Main?.PickAll(point)
                    .FirstOrDefault(hit => !hit.Node.IsWithin(arrow) && !hit.Node.Path.StartsWith("GroundObject/", StringComparison.Ordinal))
                    is { } hit)
                return new Hint(point, $"{hit.Node.Path} under the map arrow");
        }

        return new Hint(Sight.ToScreen(arrow.WorldPosition - new Vector3(0, 3, 0)), "below the map arrow");
    }

    private static bool IsButton(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Find<Button>() is not null)
                return true;
        }

        return false;
    }

    private static IEnumerable<Node> Shown()
    {
        var nodes = new List<Node>();
        Array.ForEach(Scene.Roots, Visit);
        return nodes;

        void Visit(Node node)
        {
            if (!node.IsActiveInTree)
                return;
            nodes.Add(node);
            for (var i = 0; i < node.ChildCount; i++)
                Visit(node.ChildAt(i));
        }
    }

    public sealed record Hint(Vector2 Point, string What);
}
