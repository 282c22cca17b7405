/*
 * Sends presses, moves and releases to small layouts and checks which button answers and whether
 * the touch belongs to the UI or to the world. The UiFixture supplies the pointer helpers, and
 * clicks are read back from Heard. A widget without a position is centred on 0,0, so a size of 100
 * reaches from -50 to 50.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class PointerTests : UiFixture
{
    private const string Plain = """<Widget name="Ok" size="100,100"><Button /></Widget>""";

    /// <summary>
    /// Later siblings lie on top, unless depth says otherwise, and a panel's depth counts for its
    /// content. A collider or a button that cannot be clicked still blocks what is below; bare art,
    /// a disabled collider and a hidden panel do not. The clip of 9 around x = 20 starts at 15.5,
    /// so the click at 0 misses it.
    /// </summary>
    [Theory]
    [InlineData(Plain, "Ok")]
    [InlineData(Plain + """<Widget name="Later" size="50,50"><Button /></Widget>""", "Later")]
    [InlineData("""<Widget name="Deep" size="50,50" depth="1"><Button /></Widget>""" + Plain, "Deep")]
    [InlineData("""<Panel name="P" depth="1"><Widget name="In" size="9,9"><Button /></Widget></Panel>""" + Plain, "In")]
    [InlineData(Plain + """<Widget name="Cover" size="500,500"><BoxCollider /></Widget>""", "")]
    [InlineData(Plain + """<Widget name="Art" size="500,500" />""", "Ok")]
    [InlineData(Plain + """<Widget name="Mute" size="50,50"><Button clicks="false" /></Widget>""", "")]
    [InlineData(Plain + """<Widget name="Grey" size="50,50"><Button available="false" /></Widget>""", "")]
    [InlineData(Plain + """<Widget name="Off" size="50,50"><BoxCollider enabled="false" /><Button /></Widget>""", "Ok")]
    [InlineData(Plain + """<Panel name="P" clip="9,9" clipCenter="20,0"><Widget size="99,99" /><Button /></Panel>""", "Ok")]
    [InlineData(Plain + """<Panel name="Hidden" enabled="false"><Widget size="99,99" /><Button /></Panel>""", "Ok")]
    [InlineData("""<Widget name="Own" size="50,50"><Button call="Named" /></Widget>""", "named")]
    public void AClickGoesToWhatIsDrawnOnTop(string content, string heard)
    {
        Show(content);
        Click(0, 0);
        Assert.Equal(heard, string.Concat(Heard));
    }

    /// <summary>
    /// Where the press began decides the owner: leaving the button does not hand the touch to the
    /// world, and dragging onto it does not give it to the UI. Neither counts as a click.
    /// </summary>
    [Fact]
    public void APressBelongsToWhereItBeganUntilItHasEnded()
    {
        Show("""<Widget name="Ok" size="100,100"><Button /></Widget>""");
        Press(0, 0);
        MoveTo(300, 0);
        Release();
        Assert.True(Input.TouchTakenByUi);

        Press(300, 0);
        MoveTo(0, 0);
        Release();
        Assert.False(Input.TouchTakenByUi);
        Assert.Empty(Heard);
    }

    [Fact]
    public void AButtonThatClosesItsWindowStillKeepsTheTapFromTheWorld()
    {
        Show(Plain);
        // Removes the pressed button during its own click, so the answer to who took the touch
        // cannot depend on that node still being there.
        Ui.Get<Button>("Ok").Clicked += Ui.Child("Ok").Destroy;
        Press(49, 49);
        Step(10);
        Release();
        Assert.Null(Ui.Find("Ok"));
        Assert.True(Input.TouchTakenByUi);
    }

    [Fact]
    public void ASliderFollowsThePointerAndStopsAtItsEnds()
    {
        Show("""<Image name="Bar" size="200,20" solid="true"><Slider draggable="true" /></Image>""");
        Press(-50, 0);
        // The bar spans -100 to 100, so -50 is 50 / 200 = 0.25 of the way.
        Assert.Equal(0.25f, Ui.Get<Image>("Bar").Fill);
        // Far beyond the bar in both directions: the slider keeps the pointer it caught and stops
        // at 1.
        MoveTo(400, 90);
        Assert.Equal(1, Ui.Get<Slider>("Bar").Value);
    }
}
