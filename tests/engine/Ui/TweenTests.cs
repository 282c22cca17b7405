/*
 * Plays position and alpha tweens built from templates and checks where they stand after counted
 * steps.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class TweenTests : UiFixture
{
    [Fact]
    public void PlaysBothWaysInItsDurationAndReportsEachEndOnce()
    {
        Show("""<Node name="Guide"><PositionTween from="-300,0" to="60,0" duration="1" call="Named" /></Node>""");
        var tween = Ui.Get<Tween>("Guide");
        // The second backward run starts where it must end, yet it still takes the full second and
        // reports once more.
        foreach (var (forward, end) in new[] { (true, 60f), (false, -300f), (false, -300f) })
        {
            tween.Play(forward);
            Step(Clock.StepsPerSecond - 1);
            Assert.True(tween.IsPlaying);
            Step();
            Assert.Equal((false, end), (tween.IsPlaying, tween.Node.X));
        }

        Step(5);
        Assert.Equal(3, Heard.Count);
    }

    [Theory]
    [InlineData("Once", 1)]
    [InlineData("Loop", 0.2f)]
    [InlineData("PingPong", 0.8f)]
    public void GoesOnPastItsEndAsItsModeSays(string mode, float alpha)
    {
        Show($"""<Widget name="Glow"><AlphaTween duration="1" ease="Linear" mode="{mode}" autoPlay="true" /></Widget>""");
        // Show has already stepped once, so 36 steps at 30 a second make 1.2 durations: Loop wraps
        // to 0.2 and PingPong turns back to 0.8.
        Step(35);
        Assert.Equal(alpha, Ui.Get<Widget>("Glow").Alpha, 0.001f);
    }
}
