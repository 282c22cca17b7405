/*
 * Types into text inputs and checks what they keep, what their label shows, and when they submit.
 * Keys go through InputFeed and take effect in the next step; an input gets them once a click has
 * focused it. Submissions are read back from Heard.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class TextInputTests : UiFixture
{
    /// <summary>
    /// A backspace in an empty input does nothing, and one backspace removes the whole emoji
    /// although it is two chars. At the limit further keys are dropped, so "abcdef" keeps abc
    /// before c gives way to z. Bullets and shaped Arabic appear on the label alone.
    /// </summary>
    [Theory]
    [InlineData("", "\bab😀\bc", "abc", "abc")]
    [InlineData("limit='3'", "abcdef\bz", "abz", "abz")]
    [InlineData("digitsOnly='true'", "1a 2", "12", "12")]
    [InlineData("password='true'", "a\tbc", "abc", "•••")]
    [InlineData("", "من", "من", "\uFEE6\uFEE3")]
    public void KeysEditTheFocusedInput(string settings, string keys, string text, string shown)
    {
        var input = ShowInput(settings);
        // Nothing has the focus yet, so these keys must vanish.
        Type("lost");
        Click(0, 0);
        Type(keys);
        Assert.Equal((text, shown), (input.Text, input.Label!.Text));
    }

    [Fact]
    public void EveryWayOfLeavingSubmitsOnce()
    {
        var input = ShowInput("submitCall='Entered'");
        // Enter, a click elsewhere, the back key and hiding. Hiding comes last, as a hidden input
        // could not be clicked again. The text is kept between rounds, so each adds an "a".
        Action[] ways = [() => Type("\nlost"), () => Click(400, 0), PressEscape, () => input.Node.Active = false];
        foreach (var leave in ways)
        {
            Click(0, 0);
            Type("a");
            leave();
            Assert.Null(TextInput.Focused);
        }

        Assert.Equal(["entered a", "entered aa", "entered aaa", "entered aaaa"], Heard);

        static void PressEscape()
        {
            InputFeed.SetBackKey(true);
            Step();
            // The input used the back key to give up its focus, so the game must not see it as
            // well.
            Assert.False(Input.BackPressed);
        }
    }

    // Enter and what a quick typist types after it come in one frame.
    [Theory]
    [InlineData("EnteredAgain", "a1\nb3\n", "entered a1|entered b3", "Field", "", "")]
    [InlineData("EnteredAgain", "a1\nb\b3", "entered a1", "Field", "3", "")]
    [InlineData("EnteredThenNext", "a1\nb3", "entered a1", "Next", "a1", "b3")]
    [InlineData("Entered", "a1\nb3", "entered a1", null, "a1", "")]
    public void WhatFollowsEnterInOneFrameGoesWhereTheKeysGoAfterTheSubmission(
        string call, string keys, string heard, string? focused, string field, string next)
    {
        Show($"""
            <Label name="Field" size="200,40"><TextInput submitCall="{call}" /></Label>
            <Label name="Next" pos="0,-100" size="200,40"><TextInput /></Label>
            """);
        Click(0, 0);
        Type(keys);
        // The keys after Enter go on in the same input, move to Next or are dropped, depending on
        // where the submission left the focus. With EnteredAgain the field is emptied first, so
        // "b", backspace and "3" leave "3".
        Assert.Equal(heard.Split('|'), Heard);
        Assert.Equal(focused, TextInput.Focused?.Node.Name);
        Assert.Equal((field, next), (Ui.Get<TextInput>("Field").Text, Ui.Get<TextInput>("Next").Text));
    }

    [Fact]
    public void ALongTextShowsItsEnd()
    {
        var input = ShowInput("");
        input.Text = new string('w', 40) + "end";
        Assert.EndsWith("wend", input.Label!.Text);
        // The text is far wider than the box of 200, so the label must cut the start off and still
        // use most of the width.
        Assert.InRange(input.Label.TextWidth, 170, 200);
    }

    /// <summary>
    /// One step for the whole string, so its keys arrive in a single frame; the Enter cases above
    /// depend on that.
    /// </summary>
    private static void Type(string keys)
    {
        InputFeed.Type(keys);
        Step();
    }

    /// <summary>
    /// Leaves the input without focus, so a test has to click it before typing.
    /// </summary>
    private TextInput ShowInput(string settings)
    {
        Show($"""<Label name="Field" size="200,40"><TextInput {settings} /></Label>""");
        return Ui.Get<TextInput>("Field");
    }
}
