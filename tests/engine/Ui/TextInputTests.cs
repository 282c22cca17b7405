namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class TextInputTests : UiFixture
{
    [Theory]
    [InlineData("", "\bab😀\bc", "abc", "abc")]
    [InlineData("limit='3'", "abcdef\bz", "abz", "abz")]
    [InlineData("digitsOnly='true'", "1a 2", "12", "12")]
    [InlineData("password='true'", "a\tbc", "abc", "•••")]
    [InlineData("", "من", "من", "\uFEE6\uFEE3")]
    public void KeysEditTheFocusedInput(string settings, string keys, string text, string shown)
    {
        var input = ShowInput(settings);
        Type("lost");
        Click(0, 0);
        Type(keys);
        Assert.Equal((text, shown), (input.Text, input.Label!.Text));
    }

    [Fact]
    public void EveryWayOfLeavingSubmitsOnce()
    {
        var input = ShowInput("submitCall='Entered'");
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
            Assert.False(Input.BackPressed);
        }
    }

    [Fact]
    public void ALongTextShowsItsEnd()
    {
        var input = ShowInput("");
        input.Text = new string('w', 40) + "end";
        Assert.EndsWith("wend", input.Label!.Text);
        Assert.InRange(input.Label.TextWidth, 170, 200);
    }

    private static void Type(string keys)
    {
        InputFeed.Type(keys);
        Step();
    }

    private TextInput ShowInput(string settings)
    {
        Show($"""<Label name="Field" size="200,40"><TextInput {settings} /></Label>""");
        return Ui.Get<TextInput>("Field");
    }
}
