/*
 * Parses each tutorial script with TutorialManager and checks its steps for valid actions, pins,
 * checkpoints, waits, pictures and speech that fits its label. A second test holds certain waits
 * to a range of step indexes. Both get their steps from Steps, and the first also reads the raw
 * rows of the same table to see the pins. Steps count from 0, so adding or removing one moves all
 * that follow and can break pins, checkpoints and ranges together.
 */
using static TovrinV5.Data.Tutorial;
using static TovrinV5.Data.TutorialAction;
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Tests;

/// <summary>Holds the shipped scripts to what the game's code expects of them; see docs/tutorial.md.</summary>
[Collection(StaticState.Name)]
public sealed class TutorialScriptTests : CoreTestBase
{
    /// <summary>
    /// A WAIT on one of these parameters fails the test, since the script would stand still there.
    /// Other actions may use them.
    /// </summary>
    private static readonly TutorialParam[] NeverCompleted =
    [
        TutorialParam.None, BRIDGE_MODEL, GARNESTONE, MONEY_FUKIDASHI, MANA_FUKIDASHI, SUB_MENU_BTN, RECALL_BTN,
            HERO_NEXT_PAGE_BTN,
        HERO_BASE_SETTING_BTN, SHIELD_ICON, ENEMY_SHIGEN, MY_HERO_RANK, BATTLE_HERO_RANK, TIMER, NEXT_MATCHING,
            EXIT_BTN, SETTING_BTN,
        DROP_UNIT, DROP_UNIT2, FORTRESS_DAMAGE, SHAKE, FADE_OUT, DEFENSE_REPLAY_BTN, BATTLE_BACK_BTN,
            FRIEND_END_BUTTON, RANK_EASY_BTN,
    ];

    /// <summary>
    /// The slice drops the lowest and the highest value of the enum, so a new script joins the test
    /// by itself if its number lies between them.
    /// </summary>
    public static TheoryData<Tutorial> Scripts => [.. Enum.GetValues<Tutorial>()[1..^1]];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_is_sound(Tutorial script)
    {
        MessageManager.Initialize();
        // One label measures all the lines. It has to wrap, so that its text height grows with the
        // lines a long text breaks into.
        var speech = Assets.Create("Prefab/Tutorial/Speech").Get<Label>("Label");
        speech.Overflow = Overflow.Wrap;
        var steps = Steps(script);
        // Rows with an empty first cell are dropped so that rows[i] and steps[i] speak of the same
        // step; the pin check relies on that.
        var rows = TableText.Rows(Assets.Text($"data/Tutorial{script}")).Where(row => row[0].Length > 0).ToList();

        Assert.Equal(script is Edit or ReEmploy ? NEXT_STEP : END, steps[^1].m_eAction);
        Assert.All(steps, (step, i) =>
        {
            Assert.NotEqual(TutorialAction.None, step.m_eAction);
            if (rows[i] is [_, _, _, var pin])
                Assert.Equal($"@{i}", pin);

            // A checkpoint is a step that has been reached, and saves itself.
            Assert.InRange(step.m_iSaveStep, 0, script is Edit or ReEmploy or PreMulti or Ending ? i : 0);
            // A checkpoint must point to itself: if step 40 saves 36, step 36 has to save 36 too.
            // Step 0 can hold only 0, so a step that saves 0 passes.
            Assert.Equal(step.m_iSaveStep, steps[step.m_iSaveStep].m_iSaveStep);

            if (step.m_eAction is WAIT)
                Assert.DoesNotContain(step.m_eParamE, NeverCompleted);
            if (step.m_eAction is IMAGE_WINDOW_IN or IMAGE_WINDOW_CHANGE_TEX)
                Assert.All(["_e", "_j"], suffix => Assets.Picture($"design/UI/Tutorial/{step.m_strParam}{suffix}"));
            if (step.m_eAction is TALK or KNIGHT_TALK or ORR_TALK or DISP_CENTER_LABEL)
            {
                speech.Text = MessageManager.GetText(step.m_strParam);
                // The lower bound also catches a missing text: if it is empty, the bound becomes
                // float.MaxValue, which no height in the range can meet. Any other text only has
                // to fit the label.
                Assert.InRange(speech.TextHeight, speech.Text.Length > 0 ? 0 : float.MaxValue, speech.Height);
            }
        });
    }

    /// <summary>
    /// Each row names a script, a parameter and the inclusive range in which the first WAIT on that
    /// parameter must stand; equal bounds fix a single step. If there is no such wait, FindIndex
    /// gives -1, which lies below all the ranges here.
    /// </summary>
    [Theory]
    [InlineData(Edit, SKIP_DLG, 0, 36)]
    [InlineData(Edit, GOLDPOMP_DIALOG_YES_BTN, 147, 147)]
    [InlineData(Edit, MANAPOMP_DIALOG_YES_BTN, 182, 182)]
    [InlineData(Edit, KOYOU_KNIGHT_DIALOG_YES_BTN, 243, 243)]
    [InlineData(Single1, TAP_START, 54, 999)]
    [InlineData(ReEmploy, KOYOU_ARCHER_DIALOG_YES_BTN, 19, 19)]
    [InlineData(ReEmploy, HEROBASE_DIALOG_YES_BTN, 48, 48)]
    [InlineData(PreMulti, HEROBASE_MODEL, 23, 31)]
    [InlineData(PreMulti, DORMANT_HERO_DIALOG_YES_BTN, 23, 31)]
    [InlineData(PreMulti, KOYOU_KNIGHT_DIALOG_YES_BTN, 57, 57)]
    [InlineData(PreMulti, INFO_UPGRADE_BTN, 58, 85)]
    [InlineData(PreMulti, MAINBASE_DIALOG_YES_BTN, 91, 91)]
    [InlineData(PreMulti, ARCHERTOWER_MODEL, 176, 180)]
    [InlineData(PreMulti, ARCHERTOWER_DIALOG_YES_BTN, 176, 180)]
    [InlineData(Multi, ARCHERTOWER_MODEL, 90, 91)]
    [InlineData(Multi, RENTAL_HERO_ICON, 109, 109)]
    [InlineData(Multi, HERO_MODEL, 125, 128)]
    [InlineData(Multi, ENEMY_UNIT, 138, 139)]
    [InlineData(Multi, BATTLE_END, 156, 156)]
    public void A_wait_stands_where_the_code_counts_on_it(Tutorial script, TutorialParam wait, int first, int last) =>
        Assert.InRange(Array.FindIndex(Steps(script), step => step.m_eAction == WAIT && step.m_eParamE == wait), first, last);

    private static TutorialContent[] Steps(Tutorial script) => TutorialManager.ParseScript(Assets.Text($"data/Tutorial{script}"));
}
