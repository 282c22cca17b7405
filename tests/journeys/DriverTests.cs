/*
 * Tests the driver itself on small scenes: separate statics for each game, presses limited to what
 * is visible and uncovered, errors that fail a test, restarts and the timing of replies. Most
 * tests start without a scene and give the game work through Do, Get or Loop.Post. They step
 * frames by hand, so that the frame in which something happens is known. The static _seen is the
 * common probe, written inside a game and read back through Get.
 */
namespace Velmora.Tests;

/// <summary>Every journey trusts the driver to be isolated, to press like a player and to fail when it should.</summary>
public sealed class DriverTests
{
    /// <summary>
    /// Buy can be pressed, Secret is inactive, and Veil is a collider large enough to cover the
    /// shop. Veil starts inactive, so the same scene serves first for clicks that succeed and then
    /// for one that is blocked.
    /// </summary>
    private const string Stage = """
        <Node name="UI">
          <UiRoot />
          <Node name="Shop">
            <Widget name="Buy" size="200,80"><Button /><Label name="Caption" text="Buy now" /></Widget>
            <Widget name="Field" pos="0,200" size="300,60"><TextInput text="old" /><Label name="Value" /></Widget>
            <Widget name="Secret" pos="0,-200" size="200,80" active="false"><Button /></Widget>
          </Node>
          <Widget name="Veil" size="1136,640" active="false"><BoxCollider /></Widget>
        </Node>
        """;

    /// <summary>
    /// Each game has its own copy, and so has the test, so a value set in one place must not show
    /// up in another.
    /// </summary>
    private static int _seen;

    [Fact]
    public void LambdasSeeTheirOwnGamesStaticsAndShareCapturedVariables()
    {
        using var first = GameDriver.Start(scene: null);
        using var second = GameDriver.Start(scene: null, first.Server);
        var (added, phases) = (3, new List<TouchPhase> { TouchPhase.Began });
        first.Do(() =>
        {
            _seen += added++;
            phases.Add(TouchPhase.Ended);
        });

        // The first game adds 3 to its own 0, and only then does added become 4. The second game
        // and the test still see 0, while the captured variable shows its change outside.
        Assert.Equal((3, 0, 0, 4), (first.Get(() => _seen), second.Get(() => _seen), _seen, added));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal(2, first.Get(() => phases.ToDictionary(phase => phase, phase => (int)phase))[TouchPhase.Ended]);
        // A node belongs to its game and cannot be handed out as a result; nor can a lambda of one
        // game use another game's driver, as the next line checks.
        Assert.Throws<DriverException>(() => first.Get(() => new Node("stays")));
        Assert.Throws<DriverException>(() => first.Get(() => second.SceneName));
    }

    [Fact]
    public void ItPressesOnlyWhatAPlayerCould()
    {
        using var game = GameDriver.Start(scene: null, arrange: () =>
            Template.Parse(Stage).Create().Get<Button>("Shop/Buy").Clicked += () => _seen++);
        game.Click("UI/Buy");
        game.ClickText("Buy now");
        game.Fill("Field", "new");
        // Two presses, one by path and one by caption, are both counted by the handler added at
        // the start.
        Assert.Equal((2, "new"), (game.Get(() => _seen), game.TextOf("Field")));

        Assert.Contains("Secret is hidden", Assert.Throws<DriverException>(() => game.Click("Secret")).Message);
        game.Do(() => Sight.Node("Veil").Active = true);
        Assert.Contains("covered by UI/Veil", Assert.Throws<DriverException>(() => game.Click("Buy")).Message);
        // The failed wait names the text that is on screen, which helps to find out where a
        // journey got stuck.
        Assert.Contains("\"Buy now\"", Assert.Throws<DriverException>(() => game.WaitFor("Secret", seconds: 1)).Message);
    }

    [Fact]
    public void AnErrorInAFrameFailsTheTestAlsoWhenTheFrameKeptItUnlessTheTestExpectsIt()
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(() => Loop.Post(() => Log.Error("broken")));
        Assert.Contains("broken", Assert.Throws<DriverException>(() => game.Step()).Message);
        // Here the loop catches the exception and logs it, so the frame itself goes on, and the
        // driver must still fail the step.
        var kept = Assert.Throws<DriverException>(Throw("kept")).Message;
        Assert.Contains("Posted work threw: System.InvalidOperationException: kept", kept);

        game.ExpectError("kept", Throw("kept"));
        // Expecting an error is strict both ways: none at all fails, and so does one with a
        // different text.
        var missing = Assert.Throws<DriverException>(() => game.ExpectError("kept", () => game.Step())).Message;
        Assert.Contains("No error with \"kept\" came", missing);
        Assert.Contains("other", Assert.Throws<DriverException>(() => game.ExpectError("kept", Throw("other"))).Message);
        // An error that has been reported must not fail a later step as well.
        game.Step();

        Action Throw(string message) => () =>
        {
            game.Do(() => Loop.Post(() => throw new InvalidOperationException(message)));
            game.Step();
        };
    }

    [Fact]
    public void ARestartKeepsTheProfileAndTheClockAndNothingElse()
    {
        using var game = GameDriver.Start(scene: null);
        var before = game.Get(() => Clock.UtcNow);
        // Sets the static and the preference to 5 at once. After the restart the preference is
        // still 5 and the static is back to 0.
        game.Do(() => Preferences.SetInt("level", _seen = 5));
        game.Play(2);
        Assert.Equal(before.AddSeconds(2), game.Get(() => Clock.UtcNow));

        game.Restart(scene: null);
        game.SetTimeZone(TimeSpan.FromHours(3));
        // Hour 15 at three hours ahead means 12 in UTC, the hour in which the clock stood before.
        Assert.Equal((5, 0, 15), game.Get(() => (Preferences.GetInt("level"), _seen, Clock.Now.Hour)));
    }

    [Fact]
    public void AnAnswerArrivesInTheNextFrameUnlessTheServerIsDownOrTheRequestHeld()
    {
        using var game = GameDriver.Start(scene: null);
        Assert.Equal(404, StatusAfterOneFrame());
        game.Server.Stop();
        Assert.Equal(0, StatusAfterOneFrame());
        game.Server.Start();
        game.Network.Hold("nothing");
        // The callback has not run, so the -1 set before the request is still there. After the
        // release, one step brings the 404.
        Assert.Equal(-1, StatusAfterOneFrame());
        game.Network.Release("nothing");
        game.Step();
        Assert.Equal(404, game.Get(() => _seen));

        int StatusAfterOneFrame()
        {
            game.Do(() =>
            {
                _seen = -1;
                WebRequest.Get(App.Setting("Server") + "/nothing").Then(request => _seen = request.Status);
            });
            game.Step();
            return game.Get(() => _seen);
        }
    }
}
