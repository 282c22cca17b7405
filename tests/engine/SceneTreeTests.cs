/*
 * Covers the life of nodes and components, from templates and cloning to routines, scene changes
 * and the content check. Most trees are built from XML through Template.Parse and Create.
 * LifeProbe components write their hooks into the static list Heard, and Drain turns it into one
 * string, so a test can compare the exact order of events. The constructor resets the loop and the
 * list, since both outlive a single test.
 */
using System.Collections;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class SceneTreeTests
{
    /// <summary>
    /// Static because the probes are created by the template and hold no reference to the test.
    /// </summary>
    private static readonly List<string> Heard = [];

    public SceneTreeTests()
    {
        Loop.Reset();
        Heard.Clear();
    }

    [Fact]
    public void Parts_wake_before_their_owner_and_a_node_hidden_in_the_frame_is_not_updated()
    {
        // "off" is inactive and so is missing from the events: it does not even wake.
        var owner = Create("""<LifeProbe name="owner"><LifeProbe name="a" /><LifeProbe name="b" /><LifeProbe name="off" active="false" /></LifeProbe>""");
        Assert.Equal("wake a, wake b, wake owner", Drain());

        // "a" updates before "b", so "b" is hidden before its turn. It has started by then, since
        // the starts come before the first update, but gets neither update nor late update.
        owner.Get<LifeProbe>("a").Updated = () => owner.Child("b").Active = false;
        Loop.Step();
        Assert.Equal("start a, start b, start owner, update a, update owner, late a, late owner", Drain());
    }

    [Fact]
    public void A_destroyed_node_is_gone_at_once_but_stays_readable()
    {
        var root = Create("""<Node name="root"><LifeProbe name="3/07" tag="cell"><Node name="x" /></LifeProbe><Node name="y" /></Node>""");
        // The name "3/07" contains the path separator, so a lookup has to match whole names and
        // not just split the path at slashes.
        var cell = Scene.Get("root/3/07");
        Assert.Same(cell.Child("x"), root.Find("3/07/x"));

        // Destroying a child takes it out of root at once, in the middle of this walk. Both
        // children must still be reached, as the count of 0 below shows.
        foreach (var child in root.Children)
            child.Destroy();
        Assert.False(cell.IsAlive() || cell.Get<LifeProbe>().IsAlive() || cell.Child("x").IsAlive());
        // Passes only if both lookups give null, by path and by tag.
        Assert.Null(Scene.Find("3/07") ?? Scene.FindTagged("cell"));
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void A_copy_keeps_settings_and_points_at_its_own_parts()
    {
        var original = Create("""<LifeProbe name="row" friend="Label" number="7"><Node name="Label" /></LifeProbe>""");
        original.Get<LifeProbe>().Updated = () => { };
        var copy = original.Clone().Get<LifeProbe>();

        // Number is a setting and is copied; Updated is not one and stays null in the copy.
        Assert.Equal((7, null), (copy.Number, copy.Updated));
        // Friend pointed at a node inside the original, so the copy must point at its own
        // counterpart and not at the original's label.
        Assert.Same(copy.Node.Child("Label"), copy.Friend);
    }

    [Fact]
    public void A_half_turn_mirrors_x_and_leaves_the_draw_order_alone()
    {
        var part = Create("""<Node pos="10,0,5" rot="0,180,0" scale="2,2,-1"><Node name="part" pos="1,1,-1" /></Node>""").Child("part");
        // x is 10 - 2 * 1 = 8, since the half turn flips the scaled offset; y is 0 + 2 * 1 = 2; z
        // is 5 - 1 = 4.
        Assert.Equal(new Vector3(8, 2, 4), part.WorldPosition);
        part.SetParent(null, keepWorldPosition: true);
        Assert.Equal(new Vector3(8, 2, 4), part.Position);
    }

    [Fact]
    public void A_routine_begins_at_once_waits_for_nested_work_and_dies_with_its_owner()
    {
        var owner = new Node("owner").Add<Model>();
        owner.Run(Outer());
        // The first call is due after 0.1 seconds, which is frame 3. The next would come a second
        // later, within the 40 frames, but the owner is gone by then.
        owner.Every(0.1f, 1f, () => Heard.Add($"call {Clock.Frame}"));
        for (var frame = 1; frame <= 40; frame++)
        {
            Loop.Step();
            if (frame == 4)
                owner.Node.Destroy();
        }

        // "outer 0" comes from Run itself, before any step. Inner ends in frame 2 and Outer goes
        // on in that same frame, then once a frame until its owner is destroyed after frame 4.
        Assert.Equal("outer 0, inner 2, outer 2, outer 3, call 3, outer 4", Drain());

        static IEnumerator Outer()
        {
            Heard.Add($"outer {Clock.Frame}");
            // Waits for Inner in the first round and for one frame in the others. The loop has no
            // end of its own, so nothing but the owner's destruction stops it.
            for (IEnumerator? wait = Inner(); ; wait = null)
            {
                yield return wait;
                Heard.Add($"outer {Clock.Frame}");
            }
        }

        static IEnumerator Inner()
        {
            yield return Wait.Frames(2);
            Heard.Add($"inner {Clock.Frame}");
        }
    }

    [Fact]
    public void A_scene_changes_at_the_end_of_the_frame_and_spares_what_outlives_it()
    {
        var (passing, kept) = (new Node("passing"), new Node("kept"));
        kept.OutliveScene();
        var held = Scene.LoadHeld("KitSheet");
        Loop.Step();
        // The step before this one must not change the scene, as the load was held. Releasing it
        // does not change it either: that waits for the end of the next step.
        held.Release();
        Assert.True(passing.IsAlive());

        Loop.Step();
        Assert.Equal(("KitSheet", false, true), (Scene.Name, passing.IsAlive(), kept.IsAlive()));
    }

    [Fact]
    public void A_stepped_effect_ends_by_its_steps_and_never_by_frames()
    {
        var effect = Create("""<Particles name="fx" duration="3" stepped="true" />""").Get<Particles>();
        // Ten frames are far more than the duration of 3 and must use up none of it; the third
        // Step call ends the effect.
        for (var i = 0; i < 10; i++)
            Loop.Step();
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ =>
        {
            effect.Step();
            return effect.IsPlaying;
        }).ToList());
    }

    [Fact]
    public void Templates_repeat_calculate_and_choose()
    {
        // i runs from 1 to 4 and "when" keeps 2 and 4. Their x is (2 - 1) * 10 / 2 = 5 and (4 - 1)
        // * 10 / 2 = 15. Edit then finds n04 among the repeated nodes and hides it.
        var root = Create("""
            <Node params="gap=10">
              <Repeat count="4" from="1"><Node name="n{i:00}" pos="{(i - 1) * gap / 2},0" when="{i % 2} == 0" /></Repeat>
              <Edit path="n04" active="false" />
            </Node>
            """);
        Assert.Equal([("n02", 5f, true), ("n04", 15f, false)], root.Children.Select(node => (node.Name, node.X, node.Active)));
    }

    [Theory]
    [InlineData("<Sprocket />", "no component \"Sprocket\"")]
    [InlineData("<Sprite colour='#fff' />", "no setting \"colour\"")]
    [InlineData("<Sprite picture='no/such' />", "no picture \"no/such\"")]
    [InlineData("<Include template='no/such' />", "no template \"no/such\"")]
    [InlineData("<Label font='no_such' />", "no font \"no_such\"")]
    [InlineData("<Animator clips='no/such' />", "no clip \"no/such\"")]
    [InlineData("<Node name='a' pos='1;2' />", "\"1;2\" is not a number")]
    [InlineData("<Node name='{size}' />", "no parameter \"size\"")]
    [InlineData("<LifeProbe friend='../nobody' />", "no \"../nobody\"")]
    public void A_bad_template_gives_line_and_reason(string element, string reason)
    {
        // The element stands on the second line of the text, hence the 2 in the expected prefix.
        // Parse alone must throw, before a node is created.
        var error = Assert.Throws<ContentException>(() => Template.Parse($"<Node>\n{element}\n</Node>"));
        Assert.StartsWith("(text):2: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// A call is answered by an ancestor or by the target, not by a mere sibling. In a template
    /// that is no scene, an unanswered Poke passes, as whatever holds the template may answer it,
    /// but the misspelt Pokr still fails.
    /// </summary>
    [Theory]
    [InlineData("<Button name='b' call='Poke' /><LifeProbe />", true, true)]
    [InlineData("<Button name='b' call='Poke' target='../a' /><LifeProbe name='a' />", true, true)]
    [InlineData("<Button name='b' call='Poke' /><LifeProbe name='a' />", true, false)]
    [InlineData("<Button name='b' call='Poke' />", false, true)]
    [InlineData("<Button name='b' call='Pokr' /><LifeProbe />", false, false)]
    [InlineData("<AlphaTween name='b' call='Pokr' />", false, false)]
    [InlineData("<TextInput name='b' submitCall='Pokr'><Label name='l' /></TextInput>", false, false)]
    public void The_content_check_finds_a_call_that_nobody_answers(string elements, bool isScene, bool sound)
    {
        var template = Template.Parse($"<Node>{elements}</Node>");
        var error = Record.Exception(() => ContentCheck.Check(template, isScene));
        if (sound)
            Assert.Null(error);
        else
            Assert.Contains("calls Pok", error?.Message);
    }

    private static Node Create(string xml) => Template.Parse(xml).Create();

    /// <summary>
    /// Empties the list as well, so the next comparison sees just what happened since.
    /// </summary>
    private static string Drain()
    {
        var heard = string.Join(", ", Heard);
        Heard.Clear();
        return heard;
    }

    private sealed class LifeProbe : Component
    {
        [Setting] public Node? Friend { get; set; }

        [Setting] public int Number { get; set; }

        public Action? Updated { get; set; }

        /// <summary>
        /// Found by name: the content check cases refer to it in their call attributes.
        /// </summary>
        public void Poke() => Number++;

        protected override void OnWake() => Heard.Add("wake " + Node.Name);

        protected override void OnStart() => Heard.Add("start " + Node.Name);

        protected override void OnLateUpdate() => Heard.Add("late " + Node.Name);

        protected override void OnUpdate()
        {
            Heard.Add("update " + Node.Name);
            // Runs after the event is noted, so a probe is heard before its action changes the
            // tree.
            Updated?.Invoke();
        }
    }
}
