/*
 * Checks how raw readings given to InputFeed come out in Input, frame by frame, as touches and as
 * the state of the back key. Readings are fed first and Loop.Step is called after them, because
 * the step turns them into what a frame sees. The loop's state is static, so it is reset before
 * each case.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class InputTests
{
    public InputTests() => Loop.Reset();

    [Fact]
    public void ClicksShorterThanAFrameEachBeginAndEndWhereTheyHappened()
    {
        foreach (var x in new[] { 10f, 20f })
        {
            InputFeed.MovePointer(new Vector2(x, 0));
            InputFeed.SetButton(true);
            InputFeed.SetButton(false);
        }

        // Both clicks are fed before the first step, yet the first begins at 10 although the
        // pointer is already at 20. Each takes a frame to begin and one to end, with an empty
        // frame after it.
        var seen = Frames(6).Select(touches => string.Concat(touches.Select(touch => $"{touch.Phase} {touch.Position.X}")));
        Assert.Equal(["Began 10", "Ended 10", "", "Began 20", "Ended 20", ""], seen);
    }

    // A window reads the pointer once a frame, and a reading can bring the button's changes together with a stretch of motion.
    // A press that stays down is a drag setting off, and starts where the pointer was; a click, or a release, lands where it is.
    [Theory]
    [InlineData(false, new[] { true }, "Began 10")]
    [InlineData(false, new[] { true, false }, "Began 30,Ended 30")]
    [InlineData(true, new[] { false }, "Ended 30")]
    public void AReadingPutsThePressBeforeItsMotionAndTheReleaseAfterIt(bool held, bool[] states, string expected)
    {
        InputFeed.ReadPointer(new Vector2(10, 0), held ? [true] : []);
        // When the button is held, this step uses up its beginning at 10, which leaves only the
        // release to be seen below.
        Loop.Step();
        InputFeed.ReadPointer(new Vector2(30, 0), states);

        var seen = Frames(2).SelectMany(touches => touches).Where(touch => touch.Phase != TouchPhase.Moved);
        Assert.Equal(expected, string.Join(",", seen.Select(touch => $"{touch.Phase} {touch.Position.X}")));
    }

    [Fact]
    public void AHeldButtonMovesInEveryFrameAndTheWheelDoesNotDisturbIt()
    {
        InputFeed.SetButton(true);
        Loop.Step();
        InputFeed.TurnWheel(1);
        // Single shows that the wheel adds no fingers while the button is down.
        Assert.All(Frames(10), touches => Assert.Equal(TouchPhase.Moved, Assert.Single(touches).Phase));
    }

    [Theory]
    [InlineData(1, 1.12f)]
    [InlineData(-2, 0.8f)]
    public void TheWheelIsTwoFingersOffTheScreenThatStartStill(int notches, float spread)
    {
        InputFeed.TurnWheel(notches);
        var frames = Frames(15).TakeWhile(touches => touches.Length > 0).ToList();
        var distances = frames.ConvertAll(touches => Vector2.Distance(touches[0].Position, touches[1].Position));

        Assert.All(frames.SelectMany(touches => touches), touch => Assert.True(touch.FromWheel && touch.Position.X < 0));
        // The fingers rest for two frames before they spread or close, so the first distance is a
        // sound base for the ratio.
        Assert.Equal(distances[0], distances[1]);
        Assert.Equal(spread, distances[^1] / distances[0], 0.01f);
        Assert.Equal(TouchPhase.Ended, frames[^1][0].Phase);
    }

    [Fact]
    public void ATakenBackKeyStaysHiddenUntilItIsPressedAgain()
    {
        InputFeed.SetBackKey(true);
        Loop.Step();
        Assert.True(Input.BackPressed && Input.BackHeld && Input.AnyActivity);

        Assert.True(Input.TryTakeBack());
        Assert.False(Input.TryTakeBack());
        Loop.Step();
        Assert.False(Input.BackPressed || Input.BackHeld);

        // Up, down and up again before one step: the frame still shows the key as pressed and
        // held, so a short press is not lost.
        InputFeed.SetBackKey(false);
        InputFeed.SetBackKey(true);
        InputFeed.SetBackKey(false);
        Loop.Step();
        Assert.True(Input.BackPressed && Input.BackHeld);
    }

    /// <summary>
    /// Takes all the steps before it returns, and copies the touches after each, before the next
    /// step changes them.
    /// </summary>
    private static List<Touch[]> Frames(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        Loop.Step();
        return Input.Touches.ToArray();
    })];
}
