/*
 * Drags, flicks and turns the wheel over scroll lists, lets them settle for a fixed number of
 * frames and compares the offset with the rows' geometry. It also checks that scrolling does not
 * click the buttons in the rows, and where a grid places its children. Most tests build the same
 * list with ShowRows.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class ScrollViewTests : UiFixture
{
    /// <summary>
    /// Frames given to a list to come to rest; the flick test checks that this is enough.
    /// </summary>
    private const int Settle = 90;

    // Ten rows of 100 behind a window of 300.
    private const float End = 700;

    private ScrollView List => Ui.Get<ScrollView>("List");

    [Fact]
    public void DraggingAButtonScrollsInsteadOfClicking()
    {
        ShowRows();
        Press(0, -100);
        MoveTo(0, 100);
        // Holding still before the release lets the drag's speed die down, so the offset stays at
        // the 200 that were dragged.
        Step(20);
        Release();
        Step(Settle);
        Assert.Equal(200, List.Offset, 1f);
        Assert.Empty(Heard);

        // The window reaches from -150 to 150, so this click at 200 falls outside and hits no row.
        Click(0, 200);
        // Row i now lies at 100 - 100 * i + 200, which is 100 for row 2.
        Click(0, 100);
        Assert.Equal(["row2"], Heard);
    }

    /// <summary>
    /// A gentle flick stops somewhere on the way, a hard one at the end. One in the wrong direction
    /// pulls past the start and has to come back to 0.
    /// </summary>
    [Theory]
    [InlineData(20, 100, 400)]
    [InlineData(200, End, End)]
    [InlineData(-60, 0, 0)]
    public void AFlickCarriesOnAndComesToRestInRange(float speed, float least, float most)
    {
        ShowRows();
        Flick(0, speed);
        Step(Settle);
        Assert.InRange(List.Offset, least, most);
        Assert.False(List.IsMoving);
    }

    [Fact]
    public void APressOnAFlyingListStopsItWithoutClicking()
    {
        ShowRows();
        Flick(0, 40);
        Click(0, 0);
        // Checked with no time to settle: the press itself must have stopped the list, and the row
        // under it must not take the click.
        Assert.False(List.IsMoving);
        Assert.Empty(Heard);
    }

    [Fact]
    public void TheWheelScrollsTheListUnderItAndDoesNotZoomTheWorld()
    {
        ShowRows();
        MoveTo(0, 0);
        InputFeed.TurnWheel(-50);
        Step();
        // The wheel must not show up as touches in the world's input.
        Assert.Empty(Input.Touches);
        Step(Settle);
        Assert.Equal(End, List.Offset);

        // Four rows of 100 remain behind a window of 300, so the offset of 700 is out of range and
        // Layout has to bring it back to 100.
        foreach (var row in Ui.Child("List/Grid").Children[4..])
            row.Destroy();
        Ui.Get<Grid>("List/Grid").Layout();
        Assert.Equal(100, List.Offset);
    }

    [Fact]
    public void ADisabledListIgnoresThePlayerButFinishesCentring()
    {
        ShowRows();
        // Row 5 lies at 100 - 500 = -400, so an offset of 400 centres it. Disabling the list
        // afterwards must stop neither the motion nor its callback.
        List.CenterOn(Ui.Child("List/Grid/row5"), () => Heard.Add("there"));
        List.Enabled = false;
        Flick(0, 200);
        Step(Settle);
        Assert.Equal(400, List.Offset);
        Assert.Equal(["there"], Heard);
    }

    /// <summary>
    /// A page is 400 wide. A weak flick falls back to 0, and even the strongest moves on by a
    /// single page.
    /// </summary>
    [Theory]
    [InlineData(-8, 0)]
    [InlineData(-50, -400)]
    [InlineData(-140, -400)]
    public void APagedListTurnsOnePageOrFallsBack(float speed, float offset)
    {
        Show("""
            <Panel name="List" clip="400,300"><ScrollView axis="Horizontal" paged="true" />
              <Grid name="Grid" cell="400,300"><Repeat count="4"><Node name="page{i}" /></Repeat></Grid>
            </Panel>
            """);
        Flick(speed, 0);
        Step(Settle);
        Assert.Equal(offset, List.Offset);
    }

    /// <summary>
    /// Positions are listed in child order c, a, b, and the hidden node takes no cell. Sorted by
    /// name around the centre, a, b and c get -10, 0 and 10, so c is listed first with 10.
    /// </summary>
    [Theory]
    [InlineData("", "0,0 10,0 20,0")]
    [InlineData("pivot='Center' byName='true'", "10,0 -10,0 0,0")]
    [InlineData("perLine='2'", "0,0 10,0 0,-20")]
    [InlineData("axis='Vertical' pivot='Bottom'", "0,40 0,20 0,0")]
    public void AGridPlacesItsActiveChildrenEvenWhileHidden(string settings, string positions)
    {
        Show($"""
            <Grid name="Grid" active="false" cell="10,20" {settings}>
              <Node name="c" /><Node name="hidden" active="false" /><Node name="a" /><Node name="b" />
            </Grid>
            """);
        Ui.Get<Grid>("Grid").Layout();
        var placed = Ui.Child("Grid").Children.Where(child => child.Active);
        Assert.Equal(positions, string.Join(' ', placed.Select(child => $"{(int)child.X},{(int)child.Y}")));
    }

    /// <summary>
    /// Two equal moves and a release straight after, so the list still has its speed when it is let
    /// go.
    /// </summary>
    private static void Flick(float dx, float dy)
    {
        Press(0, 0);
        for (var frame = 1; frame <= 2; frame++)
            MoveTo(dx * frame, dy * frame);
        Release();
    }

    /// <summary>
    /// The grid starts at 100 so that the first row, 100 high, fills the top third of the window.
    /// </summary>
    private void ShowRows() => Show("""
        <Panel name="List" clip="400,300"><ScrollView />
          <Grid name="Grid" pos="0,100" axis="Vertical" cell="400,100">
            <Repeat count="10"><Widget name="row{i}" size="400,90"><Button /></Widget></Repeat>
          </Grid>
        </Panel>
        """);
}
