/*
 * Checks that an exception thrown by a component, a handler, a routine, posted work, a scene load
 * or a drawing is logged and kept from spoiling the rest of the frame, and which failures stop the
 * program all the same. The tests set up nodes, many of them carrying the small throwing
 * components at the end of the class, and then advance frames or draw. Calls records what ran,
 * while a HeardErrors, as long as it is held, gathers the logged lines. Comparing the two records
 * shows both that an error was reported and that the work after it still took place.
 */
using System.Collections;
using SkiaSharp;
using static System.StringComparison;

namespace Velmora.Tests;

/// <summary>
/// Calls and Scene.Fallback are static, so tests that touch such state must not overlap; xUnit runs
/// the classes of one collection one after another.
/// </summary>
[Collection(StaticState.Name)]
public sealed class ContainmentTests : UiFixture
{
    /// <summary>
    /// A hook's line is its name and the node's bare name, as in "update root"; logged errors give
    /// the node's path instead, as in "root/inner".
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>
    /// xUnit constructs the class anew for each case, so clearing here keeps one case's calls out
    /// of the next one's counts.
    /// </summary>
    public ContainmentTests() => Calls.Clear();

    /// <summary>
    /// The number is how many errors three steps bring: wake and start come once, the other three
    /// hooks once in each step.
    /// </summary>
    [Theory]
    [InlineData("wake", 1)]
    [InlineData("start", 1)]
    [InlineData("fixed step", 3)]
    [InlineData("update", 3)]
    [InlineData("late update", 3)]
    public void A_hook_that_throws_is_logged_with_its_stack_and_called_again_while_the_frame_goes_on(string hook, int errors)
    {
        using var heard = new HeardErrors();
        var root = new Node("root");
        // Breaks can be set only at construction, and it must be in place before the wake hook
        // runs, so the component is added ready made.
        root.Add(new Faulty { Breaks = hook });
        new Node("next", root).Add<Faulty>();
        Step(3);

        Assert.Equal(errors, heard.Lines.Count);
        Assert.All(heard.Lines, line => Assert.StartsWith($"Faulty on \"root\" threw in its {hook}: ", line));
        Assert.Contains($"InvalidOperationException: {hook} broke", heard.Lines[0]);
        // The throwing method's name comes from the stack trace, so logging the message alone
        // would fail here.
        Assert.Contains(".Faulty.Hear(", heard.Lines[0]);
        // Hear records a call before it throws, so this counts attempts: a broken update is tried
        // in all three steps, a broken wake is not tried again.
        Assert.Equal(errors == 1 ? 1 : 3, Calls.Count(line => line == $"{hook} root"));
        Assert.Equal(3, Calls.Count(line => line == "update next"));
    }

    [Fact]
    public void Components_that_throw_one_after_another_are_each_logged_and_the_pass_goes_on_to_the_last()
    {
        using var heard = new HeardErrors();
        var root = new Node("root");
        foreach (var (name, breaks) in new[] { ("a", "update"), ("b", "update"), ("c", ""), ("d", "update") })
            new Node(name, root).Add(new Faulty { Breaks = breaks });
        Step(2);

        // The path between the quotes, such as root/b, is cut down to b. Two steps give a, b and d
        // twice; c is missing because its empty Breaks matches no hook.
        Assert.Equal(["a", "b", "d", "a", "b", "d"], heard.Lines.Select(line => line.Split('"')[1]["root/".Length..]));
        string[] pass = ["update a", "update b", "update c", "update d"];
        Assert.Equal([.. pass, .. pass], Calls.Where(line => line.StartsWith("update", Ordinal)));
    }

    [Theory]
    [InlineData("enable")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_hook_of_a_change_of_state_that_throws_is_logged_and_the_change_stands(string hook)
    {
        using var heard = new HeardErrors();
        var root = new Node("root");
        var faulty = root.Add(new Faulty { Breaks = hook });
        new Node("next", root).Add<Faulty>();
        Step();
        // A step follows each change, so that a change undone by the throw would show as an extra
        // or a missing update.
        faulty.Enabled = false;
        Step();
        faulty.Enabled = true;
        Step();
        faulty.Destroy();
        Step();

        // A component is enabled when it wakes and again here, and disabled here and when it is destroyed.
        Assert.Equal(hook == "destroy" ? 1 : 2, heard.Lines.Count);
        Assert.All(heard.Lines, line =>
            Assert.StartsWith($"Faulty on \"root\" threw in its {hook}: System.InvalidOperationException: {hook} broke", line));
        // Root updates in the first and third steps only. In the disable case the hook has thrown,
        // yet the second step brings no update, so the component is really off.
        Assert.Equal(["update root", "update root"], Calls.Where(line => line == "update root"));
        Assert.Equal(4, Calls.Count(line => line == "update next"));
        Assert.True(faulty.IsDestroyed);
    }

    [Fact]
    public void A_routine_that_throws_ends_while_a_timed_call_or_posted_work_loses_only_its_own_call()
    {
        using var heard = new HeardErrors();
        var owner = new Node("owner").Add<Faulty>();
        owner.Run(BreaksInItsSecondStep());
        owner.Every(Clock.Delta, Clock.Delta, () => throw new InvalidOperationException("tick broke"));
        Loop.Post(() => throw new InvalidOperationException("posted work broke"));
        Loop.Post(() => Calls.Add("posted work after"));
        Step(3);

        // No hook's name begins with r or p, so the filter leaves the routine and the posted work.
        // The second post ran although the one before it threw.
        Assert.Equal(["routine 0", "posted work after"], Calls.Where(line => line.StartsWith('r') || line.StartsWith('p')));
        Assert.Equal(3, Calls.Count(line => line == "update owner"));
        // A line reads source, exception type and message, parted by colons, and then the stack;
        // piece 2 up to the line break is the message. Sorting leaves the order between the
        // sources open. In three steps the timed call throws three times, the routine once, as it
        // is not resumed after its failure.
        Assert.Equal(
            ["posted work broke", "routine broke", "tick broke", "tick broke", "tick broke"],
            heard.Lines.Select(line => line.Split(": ")[2].Split('\n')[0]).Order());
        Assert.Contains(heard.Lines, line => line.StartsWith("A routine of Faulty on \"owner\" threw: ", Ordinal));
        Assert.Contains(heard.Lines, line => line.StartsWith("Faulty on \"owner\" threw in its timed call: ", Ordinal));

        static IEnumerator BreaksInItsSecondStep()
        {
            Calls.Add($"routine {Clock.Frame}");
            // The yield moves the throw into a later resumption, so the first part is recorded at
            // frame 0 before anything breaks.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Fact]
    public void A_click_handler_that_throws_loses_that_click_and_the_next_one_is_heard()
    {
        using var heard = new HeardErrors();
        Show("""<Widget name="Ok" size="100,100"><Button /></Widget>""");
        var clicks = 0;
        Ui.Get<Button>("Ok").Clicked += () =>
        {
            // The count goes up before the throw, so the second click finds 1 and passes.
            if (clicks++ == 0)
                throw new InvalidOperationException("click broke");
        };
        Click(0, 0);
        Assert.Empty(Heard);
        Click(0, 0);
        Assert.Equal(["Ok"], Heard);

        var error = heard.Lines.Single();
        Assert.StartsWith("Button on \"UI/Ok\" threw in its click: System.InvalidOperationException: click broke", error);
    }

    [Fact]
    public void A_press_or_text_handler_that_throws_loses_its_call_alone_and_the_press_stays_the_widgets()
    {
        using var heard = new HeardErrors();
        Show("""
            <Widget name="Ok" size="100,100"><Button /></Widget>
            <Label name="Field" pos="300,0" size="200,40"><TextInput /></Label>
            """);
        // It sits on the button's own node, so it throws during the very press that the button
        // needs for its click.
        Ui.Child("Ok").Add<Refusing>();
        var field = Ui.Get<TextInput>("Field");
        field.Submitted += () => throw new InvalidOperationException("submit broke");
        Click(300, 0);

        // The keys and the press come in one frame: Enter submits, and the press goes to the button all the same.
        InputFeed.Type("Mara\n");
        Press(0, 0);
        // The handler has thrown by now, but the touch must still count as taken, or whatever
        // reads touches behind the widgets could act on it too.
        Assert.True(Input.TouchTakenByUi);
        Release();

        Assert.Equal(("Mara", null), (field.Text, TextInput.Focused));
        Assert.Equal(["Ok"], Heard);
        Assert.Equal(2, heard.Lines.Count);
        Assert.StartsWith("TextInput on \"UI/Field\" threw in its keys: System.InvalidOperationException: submit broke", heard.Lines[0]);
        Assert.StartsWith("Refusing on \"UI/Ok\" threw in its press: System.InvalidOperationException: press broke", heard.Lines[1]);
    }

    [Fact]
    public void A_scene_that_cannot_be_read_gives_way_to_the_fallback_and_stops_the_program_when_nothing_can_take_its_place()
    {
        using var heard = new HeardErrors();
        var fallback = Scene.Fallback;
        try
        {
            Scene.Fallback = "KitSheet";
            Scene.Load("Nowhere");
            // A fallback is set, yet this failure is fatal; once KitSheet has been loaded, the
            // same request below is answered with it.
            Assert.Equal("The scene \"Nowhere\" cannot be loaded.", Assert.Throws<FatalException>(() => Step()).Message);

            Scene.Load("KitSheet");
            Step();
            // The scene is called KitSheet before and after the failed load, so only the loss of
            // this node shows that the fallback was really loaded afresh.
            var passing = new Node("passing");
            Scene.Load("Nowhere");
            Step();
            Assert.Equal(("KitSheet", false), (Scene.Name, passing.IsAlive()));
            // Single also shows that the fatal failure above left no line here.
            Assert.StartsWith("The scene \"Nowhere\" cannot be loaded, so \"KitSheet\" is loaded in its place: ", heard.Lines.Single());
            // A held load falls back in the same way after its release, which brings the second
            // logged line.
            var held = Scene.LoadHeld("Nowhere");
            passing = new Node("passing");
            held.Release();
            Step();
            Assert.Equal(("KitSheet", false, 2), (Scene.Name, passing.IsAlive(), heard.Lines.Count));

            Scene.Fallback = "Nowhere either";
            Scene.Load("Nowhere");
            // When the fallback fails as well, the message names the fallback, not the scene first
            // asked for.
            Assert.Equal("The scene \"Nowhere either\" cannot be loaded.", Assert.Throws<FatalException>(() => Step()).Message);
        }
        finally
        {
            // Fallback is static and would carry over into later tests, so it is put back even
            // when an assertion fails.
            Scene.Fallback = fallback;
        }
    }

    [Fact]
    public void A_picture_that_throws_while_drawing_is_left_out_and_the_rest_is_drawn()
    {
        using var heard = new HeardErrors();
        Show("""<Node name="Bad" /><Node name="Worse" /><Image name="Square" size="100,100" solid="true" />""");
        Ui.Child("Bad").Add<Undrawable>();
        Ui.Child("Worse").Add<Undrawable>();
        // Two broken pictures in two drawings make four lines: a failure neither ends the drawing
        // nor bars the picture from the next one.
        using var first = Draw();
        using var second = Draw();

        Assert.Equal(4, heard.Lines.Count);
        Assert.StartsWith("Undrawable on \"UI/Bad\" threw while drawing: ", heard.Lines[0]);
        Assert.StartsWith("Undrawable on \"UI/Worse\" threw while drawing: ", heard.Lines[1]);
        Assert.Equal(SKColors.White, second.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }

    [Fact]
    public void A_picture_that_throws_halfway_leaves_no_clip_or_transform_to_the_rest()
    {
        using var heard = new HeardErrors();
        Show("""<Node name="Bad" /><Image name="Square" size="100,100" solid="true" /><Node name="Late" />""");
        // One broken picture comes before the square and one after it. A clip left over from the
        // first would confine the square to a 2 by 2 corner, and a leftover shift would move it
        // 10,000 away; either way the pixels below would not be white.
        Ui.Child("Bad").Add<HalfDrawn>();
        Ui.Child("Late").Add<HalfDrawn>();
        using var picture = Draw();

        Assert.Equal(2, heard.Lines.Count);
        Assert.Equal(SKColors.White, picture.GetPixel(Screen.Width / 2, Screen.Height / 2));
        Assert.Equal(SKColors.White, picture.GetPixel(Screen.Width / 2 + 40, Screen.Height / 2 + 40));
    }

    [Fact]
    public void An_error_sink_that_throws_stops_the_frame_with_one_report()
    {
        var root = new Node("root");
        // The node starts inactive so that adding the component does not wake it. The wake then
        // runs inside root's update, when Updated switches the node on.
        var inner = new Node("inner", root) { Active = false };
        inner.Add(new Faulty { Breaks = "wake" });
        root.Add<Faulty>().Updated = () => inner.Active = true;

        // With no HeardErrors held, logging an error throws LoggedErrorException. It has to pass
        // out through root's update untouched; taken there for a failure of that update, one error
        // would be reported twice.
        var error = Assert.Throws<LoggedErrorException>(() => Step());
        Assert.StartsWith("Faulty on \"root/inner\" threw in its wake: ", error.Message);
        Assert.DoesNotContain("threw in its update", error.Message);
    }

    private sealed class Faulty : Component
    {
        public string Breaks { get; init; } = "";

        /// <summary>
        /// Runs after the update is recorded, and not at all when update is the hook that breaks.
        /// </summary>
        public Action? Updated { get; set; }

        protected override void OnWake() => Hear("wake");

        protected override void OnStart() => Hear("start");

        protected override void OnFixedStep() => Hear("fixed step");

        protected override void OnLateUpdate() => Hear("late update");

        protected override void OnEnable() => Hear("enable");

        protected override void OnDisable() => Hear("disable");

        protected override void OnDestroy() => Hear("destroy");

        protected override void OnUpdate()
        {
            Hear("update");
            Updated?.Invoke();
        }

        private void Hear(string hook)
        {
            Calls.Add($"{hook} {Node.Name}");
            if (hook == Breaks)
                throw new InvalidOperationException($"{hook} broke");
        }
    }

    /// <summary>
    /// Throws on the way down only, so the release goes through and the button can complete its
    /// click.
    /// </summary>
    private sealed class Refusing : Component, IPressHandler
    {
        public void OnPress(Node pressed, bool isDown)
        {
            if (isDown)
                throw new InvalidOperationException("press broke");
        }
    }

    /// <summary>Leaves the canvas saved, clipped to a corner and moved away, and then throws.</summary>
    private sealed class HalfDrawn : Visual
    {
        protected override void Draw(in DrawContext context)
        {
            context.Canvas.Save();
            context.Canvas.ClipRect(new SKRect(0, 0, 2, 2));
            context.Canvas.Translate(10_000, 10_000);
            // With this second save, a single Restore would bring back the clipped and shifted
            // state; only going back to the depth before the drawing undoes both.
            context.Canvas.Save();
            throw new InvalidOperationException("drawing broke halfway");
        }
    }

    private sealed class Undrawable : Visual
    {
        protected override void Draw(in DrawContext context) => throw new InvalidOperationException("drawing broke");
    }
}
