/*
 * Runs the tutorial script interpreter on small scripts given as text and checks the progress it
 * stores in the player save. Initialize takes a function that returns the text for a script, one
 * command per line with its arguments after commas; Play then selects the script and runs its
 * first step. The last test leaves the runner aside and times the typing animation of the
 * tutorial's speech bubble.
 */
using static TovrinV5.Data.Tutorial;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class TutorialRunnerTests : CoreTestBase
{
    private readonly TutorialManager runner;

    public TutorialRunnerTests() => runner = new Node("TutorialManager").Add<TutorialManager>();

    /// <summary>
    /// Start scripts move the start index (14 to 15) until Start03 resets it to 0 and raises the
    /// main index to 1. The last two rows end with the main index unchanged.
    /// </summary>
    [Theory]
    [InlineData(Start01, 0, 14, 0, 15)]
    [InlineData(Start03, 0, 16, 1, 0)]
    [InlineData(Single1, 2, 0, 3, 0)]
    [InlineData(Ending, 7, 0, 10, 0)]
    [InlineData(Single4, 10, 0, 10, 0)]
    [InlineData(Single3, 6, 0, 6, 0)]
    public void The_end_of_a_script_moves_the_progress_on(Tutorial script, int main, int start, int nextMain, int nextStart)
    {
        (Player.sTutorial[0], Player.sTutorial[(int)TutorialIndex.Start]) = (main, start);
        runner.Initialize(_ => "END,None,9\r\n");
        Play(script);

        Assert.Equal((nextMain, nextStart), (Player.GetTutorialIndex(), Player.GetTutorialIndex(TutorialIndex.Start)));
        // After END the step is back at 0 and the runner is idle, yet the script counts as done.
        Assert.Equal((0, false, true), (Player.iTutorialStep, runner.IsProcess(), runner.IsTutorialProgress(script)));
    }

    [Fact]
    public void A_chained_script_starts_in_the_same_call_and_the_last_lesson_at_home_brings_a_shield()
    {
        Player.SetTutorialIndex((int)PreMulti);
        // PreMulti holds nothing but the jump, so whatever follows comes from the next script,
        // which stops at its WAIT.
        runner.Initialize(script =>
            script == PreMulti ? "NEXT_STEP,None,0\r\n" : ",note\r\nENABLE_BTN,,0\r\nWAIT,SHOP_BTN,0\r\n");
        Play(PreMulti);

        Assert.Equal((Multi, 1, false), (runner.GetTutorialType(), runner.GetStep(), runner.IsNotTouch()));
        Assert.Equal(GlobalVariable.GetNowTime().AddDays(3), GlobalVariable.GetShieldEndTime());
    }

    /// <summary>
    /// Leaving step 129 of PreMulti takes 250 crystals (300 leaves 50) and lands on 140. From 130
    /// it also lands on 140 but takes nothing, and Multi just steps on.
    /// </summary>
    [Theory]
    [InlineData(PreMulti, 129, 300, 140, 50)]
    [InlineData(PreMulti, 130, 249, 140, 249)]
    [InlineData(PreMulti, 128, 300, 129, 300)]
    [InlineData(Multi, 129, 300, 130, 300)]
    public void The_fee_is_taken_in_one_script_only(Tutorial script, int step, int crystals, int nextStep, int left)
    {
        Player.SetCrystalValue(crystals, 0);
        // There are 150 equal WAIT rows, so that step 140 exists and no command moves the script
        // on by itself.
        runner.Initialize(_ => string.Concat(Enumerable.Repeat("WAIT,SHOP_BTN,0\r\n", 150)));
        Play(script);
        runner.m_iStep = step;
        runner.NextStep();

        Assert.Equal((nextStep, left), (runner.GetStep(), Player.iFreeCrystal));
    }

    [Fact]
    public void An_event_script_marks_its_flag_and_leaves_later_scripts_to_record_their_own()
    {
        runner.Initialize(_ => "END,None,0\r\n");
        Player.SetTutorialIndex((int)Multi);
        Player.SetFreeEventFlag(9, 2);
        runner.InitMode(OrrStart, MaidColor.Yellow, 9, 2, TutorialManager.SpEventStartID);
        runner.NextStep();
        // This runs on the same runner after the event script, so event state left over would keep
        // Recovery from being recorded.
        Play(Recovery);

        Assert.Equal((1, (int)Multi), (Player.GetEventFlag(9, 2, TutorialManager.SpEventStartID), Player.GetTutorialIndex()));
        Assert.True(Player.IsTutorialProgress(Recovery));
    }

    /// <summary>
    /// Three letters take 3 frames and the two pauses 19 together; an empty text skips the pauses
    /// too.
    /// </summary>
    [Theory]
    [InlineData("abc", 22)]
    [InlineData("", 0)]
    public void Typing_takes_a_frame_a_letter_between_two_pauses(string text, int frames)
    {
        new Node("InputManager").Add<InputManager>();
        var ui = Assets.Create("Prefab/Tutorial/TutorialSet").Get<TutorialUiManager>();
        ui.Initialize();
        ui.StartMaidFukidashiTextAnime(text);

        var taken = 0;
        // The limit of 100 makes an animation that never ends fail the assertion instead of
        // hanging the test.
        for (; ui.IsMaidFukidashiTextAnime() && taken < 100; taken++)
            Step();
        Assert.Equal((frames, text), (taken, ui.Node.Get<Label>("Maid/Panel/MaidFukidashi/Label").Text));
    }

    private void Play(Tutorial script)
    {
        // InitMode only selects the script; without NextStep its first command would not run.
        runner.InitMode(script);
        runner.NextStep();
    }
}
