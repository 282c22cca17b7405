/*
 * Follows the game from launch to the start screen, through registration, login, refusals, broken
 * connections and the idle screen. Each test owns its driver, and many bend single requests with
 * Hold, Fail or AnswerText and lift that with Release, then judge by the nodes shown and by the
 * log of sent requests. For a new player ReachTheNameWindow must come before EnterName, and the
 * test itself then answers the question that follows. Tests of later stages begin with a
 * registered player instead.
 */
using System.Net;

namespace Velmora.Tests;

public sealed class StartUpJourneys
{
    /// <summary>
    /// Counts frames until the loading dots appear. At 30 frames a second the expected sum is 30 +
    /// 60 + 26 = 116, and up to 119 is accepted.
    /// </summary>
    [Fact]
    public void TheLogoHasItsTimeAndTheTitleComesOnlyAfterTheDots()
    {
        using var game = GameDriver.Start();
        var frames = 0;
        // The limit of 300 frames ends the loop if the dots never come, and the range check then
        // fails.
        for (; !game.IsShown("Anchor/Loading/Comma") && frames < 300; frames++)
        {
            Assert.Equal(GameDriver.BootScene, game.SceneName);
            game.Step();
        }

        // A second of fading in, two seconds of logo and 26 frames of darkening, to an opaque black.
        Assert.InRange(frames, 30 + 60 + 26, 30 + 60 + 26 + 3);
        Assert.Equal((0f, 0f, 0f, 1f), game.Get(() =>
        {
            var tint = Sight.Node("Texture").Get<Image>().Color;
            return (tint.R, tint.G, tint.B, tint.A);
        }));
        game.WaitForScene(SceneName.Title);
    }

    [Fact]
    public void TheFirstRunRegistersAndTheSecondLogsStraightIn()
    {
        using var game = GameDriver.Start();
        // Declining first must lead back to the policy page, since ReachTheNameWindow begins by
        // accepting there.
        game.Click("PolicyPage/NoBtn");
        game.Click("CheckPage/OkBtn");
        ReachTheNameWindow(game);

        // Enter on an empty field passes in silence, as the button does.
        game.Fill("NameWindow/NameWindow", "");
        game.Play(1);
        Assert.True(game.IsShown("NameWindow/Btn") && !game.IsShown("DialogBox/OkBtn") && !game.IsShown("ErrorMessage"));

        EnterName(game, "Al");
        Assert.True(game.ShowsText("too short"));
        Assert.False(game.IsShown("NameWindow"), "the name window steps aside for the question about it");
        game.Click("DialogBox/OkBtn");
        game.WaitFor("NameWindow/Btn");
        // The word comes from the game's own list and stands behind "Sir ", so the check has to
        // find it inside a longer name.
        game.Fill("NameWindow/NameWindow", "Sir " + game.Get(() => NgWordManager.m_pTextList[0]));
        game.WaitFor("ErrorMessage/Btn");
        Assert.True(game.ShowsText("cannot be used"));
        game.Click("ErrorMessage/Btn");
        // The empty, the short and the forbidden name were all stopped before any registration was
        // sent.
        Assert.DoesNotContain("regist", game.Network.Sent);

        // The outer spaces must be gone from the stored name. Fill submits the text as Enter does,
        // so the question appears without a click on the window's button.
        game.Fill("NameWindow/NameWindow", " Aldermoor ");
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
        Assert.Equal("Aldermoor", game.Get(GlobalVariable.GetUserName));
        var playerId = game.TextOf("String/UserID");
        // The screen groups the id with spaces, which are removed before the comparison.
        Assert.Contains($"{game.Pid}", playerId.Replace(" ", ""));

        game.Restart();
        game.WaitForStartScreen();
        Assert.Equal(playerId, game.TextOf("String/UserID"));
        // The log spans the restart, so a single entry proves that the second run did not register
        // again.
        Assert.Single(game.Network.Sent, "regist");
    }

    // The game holds a name to the server's rule before it sends it, and a name the server refuses all the same is the
    // player's to mend where it was typed.
    [Fact]
    public void ANameIsRefusedAtTheNameWindowWithItsReasonByTheGameAsByTheServer()
    {
        using var game = GameDriver.Start();
        // Gives the name to another player in advance, so that only the server can find it taken.
        game.Server.Transact(call =>
        {
            var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
            record.SetPlayerName("Aldermoor");
            call.Players.Add("someone-else", record);
        });
        ReachTheNameWindow(game);

        EnterName(game, "Zo\u00EB <b>&Co</b>");
        game.WaitFor("ErrorMessage/Btn");
        Assert.True(game.ShowsText("Latin or Arabic letters"));
        game.Click("ErrorMessage/Btn");
        Assert.DoesNotContain("regist", game.Network.Sent);

        // Type appends to what the field holds, so the refused name is cleared first.
        game.Fill("NameWindow/NameWindow", "");
        game.Click("NameWindow/NameWindow");
        game.Type("Aldermoor and the rest");
        // The field cuts the input at 16 characters: nine for the name, then " and th" makes seven
        // more.
        Assert.Equal("Aldermoor and th", game.TextOf("NameWindow/NameWindow"));
        game.Fill("NameWindow/NameWindow", "Aldermoor");
        game.Click("DialogBox/OkBtn");
        game.WaitFor("ErrorMessage/Btn");
        Assert.True(game.ShowsText("already taken"));
        // The player is back at the name window itself, with neither the question nor the language
        // choice over it, and the typed name is kept for mending.
        Assert.False(game.IsShown("DialogBox") || game.IsShown("LangBtn/English"));
        Assert.Equal("Aldermoor", game.TextOf("NameWindow/NameWindow"));
        game.Click("ErrorMessage/Btn");

        game.Click("NameWindow/NameWindow");
        // Typed behind the name that was kept, which gives "Aldermoor Rex"; it would fail if the
        // refusal had emptied the field.
        game.Type(" Rex");
        game.Click("NameWindow/Btn");
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
        Assert.Equal("Aldermoor Rex", game.Get(GlobalVariable.GetUserName));
    }

    [Fact]
    public void ARegistrationThatFailsGivesSupportNoPlayerIdBeforeThereIsOne()
    {
        using var game = GameDriver.Start();
        ReachTheNameWindow(game);
        // Set before the name is confirmed, so that the first registration already fails.
        game.Network.Fail("regist");
        EnterName(game, "Aldermoor");
        game.Click("DialogBox/OkBtn");
        game.WaitFor("DialogBox/Support_Btn");

        Assert.Equal("", game.TextOf("DialogBox/UserID"));
    }

    [Fact]
    public void ARegistrationUnderATakenIdIsRepeatedBeforeAnyLogin()
    {
        using var game = GameDriver.Start();
        ReachTheNameWindow(game);
        // The id exists before registration, so the test can occupy it on the server while the
        // name window is open.
        var taken = game.Uid;
        game.Server.Transact(call => call.Players.Add(taken, new PlayerSaveDataServer(NewPlayer.CreateRecord())));
        EnterName(game, "Aldermoor");
        game.Click("DialogBox/OkBtn");
        game.Network.Hold("regist");
        game.Play(5);
        // The one login comes before the registrations. While the repeated registration is held,
        // no further login may follow it.
        Assert.Equal(["login", "regist", "regist"], game.Network.Sent.Where(name => name is "login" or "regist"));

        game.Network.Release("regist");
        game.WaitForStartScreen();
        // The repetition succeeded under a new id, and the name typed once was carried over.
        Assert.NotEqual(taken, game.Uid);
        Assert.Equal("Aldermoor", game.Get(GlobalVariable.GetUserName));
    }

    [Fact]
    public void AFortressRefusedToItsAddressSaysWhy()
    {
        // A limit of zero refuses even the first fortress, so one registration is enough to reach
        // the message.
        using var server = new TestServer(options => options with { NewFortressesPerHour = 0 });
        using var game = GameDriver.Start(server: server);
        ReachTheNameWindow(game);
        EnterName(game, "Aldermoor");
        game.Click("DialogBox/OkBtn");

        game.WaitUntil(() => game.ShowsText("Too many fortresses"));
        Assert.Equal(game.Get(() => MessageManager.GetText(Msg.DLG_TOO_MANY_FORTRESSES)), game.TextOf("DialogBox/Message"));
    }

    [Fact]
    public void ARepeatedRegistrationCostsTheLoginNoneOfItsFourAttempts()
    {
        using var game = GameDriver.Start();
        ReachTheNameWindow(game);
        var taken = game.Uid;
        game.Server.Transact(call => call.Players.Add(taken, new PlayerSaveDataServer(NewPlayer.CreateRecord())));
        EnterName(game, "Aldermoor");
        // Logins fail from here on, but the registration still goes through and is repeated
        // because its id is taken.
        game.Network.Fail("login");
        game.Click("DialogBox/OkBtn");
        // Waits for three failed logins, or at most 600 frames. The dialog must still be absent a
        // second later: had the repeated registration used up an attempt, the third failure would
        // have been the last.
        for (var frames = 0; Logins() < 3 && frames < 600; frames++)
            game.Step();
        game.Play(1);
        Assert.False(game.IsShown("DialogBox"));

        game.Network.Release("login");
        game.WaitForStartScreen();
        Assert.Equal(["regist", "regist"], game.Network.Sent.Where(name => name == "regist"));
        Assert.Equal(4, Logins());

        // Skips everything before the first registration, so the login made at launch is not
        // counted.
        int Logins() => game.Network.Sent.SkipWhile(name => name != "regist").Count(name => name == "login");
    }

    [Fact]
    public void AServerThatIsDownIsTriedFourTimesAndAgainAfterTheDialog()
    {
        using var game = GameDriver.StartRegistered();
        game.Server.Stop();
        game.WaitForText("Code 0001");
        Assert.Equal(4, game.Network.Sent.Count(name => name == "login"));
        // The online check runs beside the login; the upper bound catches one that repeats without
        // pause.
        Assert.InRange(game.Network.Sent.Count(name => name == "CheckPlayerOnLine"), 1, 10);

        game.Server.Start();
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
    }

    [Fact]
    public void TheStartWaitsForALateOnlineCheckAndForTheRecord()
    {
        // An unusual amount of crystals marks the server's record, so the last assertion shows
        // that it was loaded before the start screen counted as ready.
        using var game = GameDriver.StartRegistered(arrange: player => player.Record.iFreeCrystal = 4321);
        game.Network.Hold("CheckPlayerOnLine");
        game.WaitFor("TitleSplash/Loading");
        game.Play(3);
        // Calls the handler directly, so the start is requested even while the online check is
        // unanswered; the state must stay at Wait and the record must not be requested.
        game.Do(() => Scene.FindComponent<TitleManager>()!.OnStartButtonClick());
        Assert.Equal(TitleManager.State.Wait, game.Get(() => Scene.FindComponent<TitleManager>()!.m_eState));
        Assert.DoesNotContain("status_resume", game.Network.Sent);

        game.Network.Release("CheckPlayerOnLine");
        game.WaitForStartScreen();
        Assert.Equal(4321, game.Get(GlobalVariable.GetFreeCrystalValue));
    }

    [Fact]
    public void AFailedDownloadAndALostSessionBothLeadBackToTheStartScreen()
    {
        using var game = GameDriver.StartRegistered();
        game.Network.Fail("status_resume", HttpStatusCode.BadGateway);
        game.WaitFor("DialogBox");
        // Must precede the click, or the new attempt would fail as well.
        game.Network.Release("status_resume");
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();

        game.EditPlayer(player => player.Session = "another");
        game.WaitForText("session has ended");
        game.Click("DialogBox/OkBtn");
        // Without this the next wait could be met by the old start screen that is still up.
        game.WaitUntilGone("TouchStart");
        game.WaitForStartScreen();
    }

    [Fact]
    public void AnAccountInUseElsewhereIsNotDownloaded()
    {
        // The server is created first because the player's LastSeen is taken from its clock; the
        // other device has to look active just now.
        using var server = new TestServer();
        using var game = GameDriver.StartRegistered(server: server,
            arrange: player => (player.Device, player.LastSeen) = ("another", server.Time.GetUtcNow()));
        game.WaitFor("DialogError2Account");
        game.Play(3);
        Assert.DoesNotContain("status_resume", game.Network.Sent);
    }

    /// <summary>
    /// Each row replaces one reply and names the panel that must appear. An "OK" without any
    /// further data also has to end in a dialog.
    /// </summary>
    [Theory]
    [InlineData("login", """{"result":"NG","code":"9899"}""", "ServiceEndWindow")]
    [InlineData("login", """{"result":"NG","code":"9000"}""", "FacebookBtn/RetryBtn")]
    [InlineData("login", """{"result":"NG","code":"0137"}""", "DialogIrregular_Exit")]
    [InlineData("login", """{"result":"NG","code":"0141"}""", "PolicyPage")]
    [InlineData("login", """{"result":"OK","code":"0000"}""", "DialogBox/OkBtn")]
    [InlineData("Configuration", """{"CurrentVersion":"99.0.0"}""", "DialogBoxUpdatGame")]
    public void AReplyThatStopsTheStartShowsItsPanel(string request, string reply, string panel)
    {
        using var game = GameDriver.StartRegistered();
        var uid = game.Uid;
        game.Network.AnswerText(request, reply);

        game.WaitFor(panel);
        // Only the reply that leads to the policy page discards the player's id; with the others
        // it must survive.
        var isWiped = panel == "PolicyPage";
        Assert.Equal(isWiped, game.Uid != uid);
    }

    [Fact]
    public void AnOutdatedGameIsSentToTheOtherServerOnce()
    {
        using var game = GameDriver.StartRegistered();
        // The address given is that of the same server, which answers again with the same
        // redirection. Exactly two requests show that it was followed once and not in a circle.
        game.Network.AnswerText("Configuration",
            Json.Write(new ConfigurationData { CurrentVersion = "1.99.0", ChangeToTestServer = 1, SERVER_URL = game.Server.Url }));

        game.WaitForStartScreen();
        Assert.Equal(2, game.Network.Sent.Count(name => name == "Configuration"));
    }

    [Fact]
    public void AnIdleStartScreenSleepsAndAClickWakesItWithNothingLost()
    {
        using var game = GameDriver.StartAtTitle();
        // The screen is still the title after 59 seconds and must be asleep within two more, which
        // puts the limit at about a minute.
        game.Play(59);
        Assert.Equal(SceneName.Title, game.SceneName);
        game.WaitForScene(SceneName.Hold, seconds: 2);
        game.Play(1);
        Assert.True(game.ShowsText("You were away") && game.ShowsText("Touch anywhere"), "the idle screen says why it shows and what to do");

        // Holds the upload so that the change is still unsaved when the click comes. The game has
        // to stay on the idle screen until the upload is answered, and only then may it load the
        // record with the 77 points.
        game.Network.Hold("status_cycle");
        game.Do(() =>
        {
            GlobalVariable.GetPlayerInfo().iExp = 77;
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        });
        game.ClickAt(Screen.Center);
        Assert.Equal(SceneName.Hold, game.SceneName);

        game.Network.Release("status_cycle");
        game.WaitForStartScreen();
        Assert.Equal(77, game.Get(GlobalVariable.GetPlayerExp));
        // Passing through the idle scene and back must not leave a second SoundManager behind.
        Assert.Equal(1, game.Get(() => Scene.Roots.Sum(root => root.AllInChildren<SoundManager>().Count)));
    }

    /// <summary>
    /// Starts at the policy page and ends with the name window open. It chooses English, on which
    /// the texts compared in the tests depend.
    /// </summary>
    private static void ReachTheNameWindow(GameDriver game)
    {
        game.Click("PolicyPage/YesBtn");
        game.Click("SelectBtn/YesBtn");
        game.WaitFor("MinorMes");
        game.Click("LangBtn/English");
        game.WaitFor("NameWindow/Btn");
    }

    /// <summary>Types a name and presses the window's button; Enter would do the same.</summary>
    private static void EnterName(GameDriver game, string name)
    {
        // The text is added to the field's content, so the field should be empty. On return either
        // a question or a refusal may be showing.
        game.Click("NameWindow/NameWindow");
        game.Type(name);
        game.Click("NameWindow/Btn");
    }
}
