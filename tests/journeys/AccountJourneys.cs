/*
 * Plays whole sessions through the game's own screens against a test server, covering accounts,
 * moving between devices, renaming, the games services, the reward video and the social link. Each
 * test starts a GameDriver, clicks and fills its way to a result, then reads the game's state with
 * Get or the player's record with ReadPlayer. A second device is a second driver started on the
 * first one's Server, and another program is a ProtocolClient speaking to that same server. After
 * a step that restarts the game, a test has to wait for the restart, because what it reads next
 * belongs to the new run.
 */
using System.Net;
using Dapper;
using Velmora.Driver;
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class AccountJourneys
{
    /// <summary>
    /// Two devices share one server here. The second has its own fortress, Odran, and gives it up
    /// for Mara by logging in to the account. Changing the password there must then cut off the
    /// first device, which still holds a sign-in made with the old one.
    /// </summary>
    [Fact]
    public void AnAccountBringsItsFortressToAnotherDeviceUntilItsPasswordChanges()
    {
        using var first = GameDriver.StartAtTitle("Mara", arrange: player => player.Record.iFreeCrystal = 500);
        // The sink has to be set before the account is made, or the lines logged while the
        // password is being handled would miss the queue.
        first.Do(() => Log.DebugSink = DebugLines.Enqueue);
        first.CreateAccount("mara", "Secret1", "mara@example.org");
        Assert.Equal("mara", first.TextOf("userNameKEP/Label"));
        // The queue is read inside the game, since the sink fills the game's copy of DebugLines
        // and not the one this test would see directly.
        var log = first.Get(() => string.Join('\n', DebugLines));
        // This line shows that the log was captured at all; on an empty log the check for the
        // password would pass without proving anything.
        Assert.Contains("FacebookManager", log);
        Assert.DoesNotContain("Secret1", log);
        first.Quit();

        using var second = GameDriver.StartAtTitle("Odran", first.Server);
        second.MoveClock(TimeSpan.FromSeconds(31));
        second.Click("LoginButtonKEP");
        // The wrong password comes first: its error dialog has to be dismissed and must leave the
        // login form usable for the right one.
        second.LogIn("mara", "Secret2");
        second.Click("DialogLoginKEP/Btn");
        second.LogIn("mara", "Secret1");
        second.Click("DialogWarningAccounts/YesBtn");
        second.Click("PolicyPage/YesBtn");
        second.Click("SelectBtn/YesBtn");
        second.EnterHome();
        Assert.Equal("Mara", second.Get(GlobalVariable.GetUserName));

        OpenDataTab(second);
        second.Click("BtnChangeEmail");
        second.Fill("InputOldEmail", "mara@example.org");
        second.Fill("InputNewEmail", "keep@example.org");
        second.Fill("InputNewCEmail", "keep@example.org");
        second.Click("ChangeEmail/ButtonOK");
        second.WaitForText("Your e-mail address has been saved.");
        second.Click("DialogChangeEmail/ButtonOK");

        second.Click("BtnChangePass");
        second.Fill("InputOldPass", "Secret1");
        second.Fill("InputNewPass", "Better22");
        second.Fill("InputNewCPass", "Better22");
        second.Click("ChangePass/ButtonOK");
        second.Click("DialogChangePass/ButtonRestart");
        second.WaitForRestart();

        first.Restart();
        // The first device was quit while signed in. Coming up on the policy page with an empty
        // user id shows that its old sign-in no longer brings the fortress back.
        first.WaitFor("PolicyPage");
        Assert.Equal("", first.Get(GlobalVariable.GetPlayerUID));
    }

    // The stranger knows the fortress's user id and its account's name, and guesses at the password.
    [Fact]
    public async Task AStrangersGuessesMakeTheOwnerWaitButNeverSignItsGameOut()
    {
        // Six failed logins under the fortress's own user id make the server hold back the next
        // sign-in, the owner's included. The owner's game has to show the wait and recover from it
        // with its user id and account intact.
        using var game = GameDriver.StartAtTitle("Mara");
        game.CreateAccount("mara", "Secret1");
        var uid = game.Uid;
        var stranger = new ProtocolClient(game.Server.Url) { Uid = uid };
        for (var guess = 0; guess < 6; guess++)
        {
            stranger.Account = ("mara", $"Guess{guess}");
            Assert.NotEqual(ResultCode.Success, (await stranger.LoginAsync()).code);
        }

        game.Restart();
        game.WaitForText("sign in again in 5 min.");
        // The clock has not moved yet, so this retry must meet the same five-minute wait. Only the
        // retry after MoveClock can get through.
        game.Click("DialogBox/OkBtn");
        game.WaitForText("sign in again in 5 min.");
        game.MoveClock(TimeSpan.FromMinutes(5));
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
        // The same user id and account name after the wait show that the game resumed its old
        // sign-in and did not start a new fortress.
        Assert.Equal((uid, "mara"), (game.Uid, game.TextOf("userNameKEP/Label")));
        game.EnterHome();
        Assert.Equal("Mara", game.Get(GlobalVariable.GetUserName));
    }

    // This stranger knows the account's name alone, as anyone can find out, and guesses through both ways in by name.
    [Fact]
    public async Task AStrangersGuessesByTheAccountsNameKeepNoGameOfItsOwnerWaiting()
    {
        using var game = GameDriver.StartAtTitle("Mara");
        game.CreateAccount("mara", "Secret1");
        // Unlike the stranger in the test above, this client is not given the owner's user id, so
        // its guesses can be tied to the owner only by the account's name.
        var stranger = new ProtocolClient(game.Server.Url);
        // Without a proxy the requests go straight to the test server, whatever proxy settings the
        // machine has.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        for (var guess = 0; guess < 6; guess++)
        {
            using var form = new FormUrlEncodedContent(
                [new("grant_type", "password"), new("username", "mara"), new("password", $"Guess{guess}")]);
            // The token endpoint may refuse with any status that is not a success, while the
            // direct login below has to answer exactly 401.
            Assert.False((await http.PostAsync(game.Server.Url + "/Token", form)).IsSuccessStatusCode);
            var login = new KEPLoginModel { Email = "mara", Password = $"Guess{guess}" };
            Assert.Equal(401, (await stranger.DirectAsync("GetKEPUerId", login)).Status);
        }

        game.Restart();
        // The clock is not moved after the restart, so a wait imposed by the guesses would keep
        // the game from getting home and fail the test here.
        game.EnterHome();
        Assert.Equal("Mara", game.Get(GlobalVariable.GetUserName));
    }

    [Fact]
    public async Task AFortressWithAnAccountMovesToANewDeviceThroughTheGamesServices()
    {
        using var first = GameDriver.StartAtTitle("Mara");
        first.SignInToGames("Robin");
        first.WaitForRestart();

        // The owner gives the fortress an account of our own too, from another program.
        var owner = new ProtocolClient(first.Server.Url) { Uid = first.Uid };
        // The request is made under the first device's user id, so the new account is registered
        // for the fortress that the game is already playing.
        var (_, reply) = await owner.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = "mara",
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = owner.Uid,
        });
        // Both ids are encrypted with the owner client's cipher before they go into the link. The
        // registration reply supplies the account's id, so Register has to come before sKEP_set.
        var id = owner.Cipher.Encrypt(Json.Read<KEPRegisterResult>(reply).UserId!);
        var link = new SetKEPAccountWithCityModel { uid = owner.Cipher.Encrypt(owner.Uid), skep = id };
        Assert.Equal("OK", (await owner.DirectAsync("sKEP_set", link)).Text);
        // Logging in again after the link must give back the same fortress; a changed user id here
        // would make the move below prove nothing.
        first.Relog();
        Assert.Equal(owner.Uid, first.Uid);
        first.Quit();

        using var second = GameDriver.StartAtTitle("Odran", first.Server);
        // The copied file carries the first device's games services profile over, so that signing
        // in as Robin on the second device means the same Robin. It has to be in place before
        // SignInToGames.
        File.Copy(Path.Combine(first.ProfileDirectory, "games-services.json"),
            Path.Combine(second.ProfileDirectory, "games-services.json"));
        second.MoveClock(TimeSpan.FromSeconds(31));
        second.SignInToGames("Robin");
        second.Click("DialogWarningAccounts/YesBtn");
        second.Click("PolicyPage/YesBtn");
        second.Click("SelectBtn/YesBtn");
        second.EnterHome();
        Assert.Equal(("Mara", owner.Uid), (second.Get(GlobalVariable.GetUserName), second.Uid));
    }

    [Fact]
    public async Task AnAccountRefusedToItsConnectionSaysWhy()
    {
        // One account an hour from this machine, which another program has just made for another fortress.
        using var server = new TestServer(options => options with { NewFortressesPerHour = 1 });
        using var game = GameDriver.StartAtTitle("Mara", server);
        var other = new ProtocolClient(server.Url);
        // The other fortress is written straight into the server's players, because the
        // registration has to name an existing one in PlayerUId.
        server.Transact(call => call.Players.Add(other.Uid, new PlayerSaveDataServer(NewPlayer.CreateRecord())));
        var (status, _) = await other.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = "odran",
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = other.Uid,
        });
        Assert.Equal(200, status);

        game.SendAccountForm("mara", "Secret1");
        game.WaitUntil(() => game.ShowsText("Too many accounts"));
        // The wait above looks only for a fragment. Here the whole label is compared with the
        // game's own text for the message, so rewording the rest of that text does not break the
        // test.
        Assert.Equal(game.Get(() => MessageManager.GetText(Msg.TOO_MANY_ACCOUNTS)), game.TextOf("_DialogRegisterKEP/ErorrMessage"));
    }

    [Fact]
    public void ANewNameCostsCrystalsOnlyWhenItIsAccepted()
    {
        using var game = GameDriver.StartAtHome("Mara", arrange: player => player.Record.iFreeCrystal = 500);
        game.Do(() => Scene.Get("GUI/ChangeName").Active = true);
        // MARA differs from the present name only in case. It is refused with a plain Ok dialog,
        // and the crystals must stay untouched.
        Rename("MARA");
        game.Click("DialogChangeName/ButtonOk");
        Rename("Highkeep");
        game.Click("DialogChangeName/ButtonRestartGame");
        game.WaitForRestart();

        Assert.Equal("Highkeep", game.Get(GlobalVariable.GetUserName));
        // One accepted name costs 100 crystals, so 500 becomes 400; had the refused attempt been
        // charged too, 300 would be left.
        Assert.Equal(400, game.ReadPlayer(player => player.Record.iFreeCrystal));

        // Stops after the confirmation, because the dialog that follows depends on the outcome:
        // ButtonOk for a refusal, ButtonRestartGame for an accepted name.
        void Rename(string name)
        {
            game.Fill("ChangeName/InputField", name);
            game.Click("ChangeName/ButtonOK");
            game.Click("DialogChangeNameConfirmation/ButtonYes");
        }
    }

    // The server would refuse them too, with no word of why.
    [Theory]
    [InlineData("Zo\u00EB <b>&Co</b>", "a symbol")]
    [InlineData("a b c d e f g h", "too long")]
    public void ANewNameThatBreaksTheRuleIsRefusedWithItsReasonBeforeItIsSent(string name, string reason)
    {
        using var game = GameDriver.StartAtHome("Mara", arrange: player => player.Record.iFreeCrystal = 500);
        game.Do(() => Scene.Get("GUI/ChangeName").Active = true);
        game.Fill("ChangeName/InputField", name);
        game.Click("ChangeName/ButtonOK");
        game.Click("DialogChangeNameConfirmation/ButtonYes");

        game.WaitFor("DialogChangeName/ButtonOk");
        Assert.True(game.ShowsText(reason));
        // The dialog alone would not show who refused the name; that no ChangeName request was
        // sent shows that the game did so itself.
        Assert.DoesNotContain("ChangeName", game.Network.Sent);
    }

    [Fact]
    public void TheGamesServicesFindTheFortressAfterAWipeButNotAfterUnlinking()
    {
        using var game = GameDriver.StartAtTitle();
        var uid = game.Uid;
        // The first sign-in is made to fail on purpose. The game has to restart from that failure
        // and let the same sign-in succeed once the request is released.
        game.Network.Fail("LoginProcess");
        game.SignInToGames("Robin");
        game.Click("DialogFaildLoginGoogle/Btn");
        game.Network.Release("LoginProcess");
        game.WaitForRestart();
        game.SignInToGames("Robin");
        game.WaitForRestart();

        WipeAndSignIn();
        game.EnterHome();
        Assert.Equal(uid, game.Uid);

        OpenDataTab(game);
        game.Click("Data/UnLink");
        game.Click("DialogUnLink/ButtonYes");
        game.WaitForRestart();
        // The same steps as after the first wipe now end in an error dialog, because unlinking
        // removed the tie to Robin. The player must be left at the name window with no loading
        // panel over it.
        WipeAndSignIn();
        game.Click("DialogErorrLoginGoogle/Btn");
        Assert.True(game.IsShown("NameWindow/Btn") && !game.IsShown("LoadingPanel"));

        // Forgets both the games services sign-in and the local game before restarting, so the
        // game asks for policy, selection and language as on a first start. Only the sign-in at
        // the end can lead back to the old fortress.
        void WipeAndSignIn()
        {
            game.Do(GamesServices.SignOut);
            game.Do(GlobalVariable.RestGame);
            game.Restart();
            game.MoveClock(TimeSpan.FromSeconds(31));
            game.Click("PolicyPage/YesBtn");
            game.Click("SelectBtn/YesBtn");
            game.Click("LangBtn/English");
            game.SignInToGames("Robin");
        }
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndTheNextOnePaysOnceADay()
    {
        using var game = GameDriver.StartAtHome();
        var crystals = game.ReadPlayer(player => player.Record.iFreeCrystal);
        game.Play(3);
        game.Click("RewardVideo");
        game.Click("AdFilm/SkipBtn");
        game.Play(7);
        Assert.DoesNotContain("AddCrystalforDailyVideo", game.Network.Sent);

        game.Click("RewardVideo");
        game.WaitForRestart();
        // Assert.Single fails on a second request as well as on none, so it covers both the
        // skipped video and a grant sent twice.
        Assert.Single(game.Network.Sent, "AddCrystalforDailyVideo");
        game.EnterHome();
        game.Play(12);
        // The balance was read before the first video, so 30 more means one payment in all.
        Assert.Equal(crystals + 30, game.Get(() => GlobalVariable.m_pPlayerSaveData.iFreeCrystal));
        Assert.False(game.Get(() => Sight.Node("RewardVideo").Get<Button>().Available));

        game.MoveClock(TimeSpan.FromDays(1));
        game.Relog();
        game.EnterHome();
        game.Play(12);
        Assert.True(game.Get(() => Sight.Node("RewardVideo").Get<Button>().Available));
    }

    // The grant restarts the game: what was queued has to reach the server first, and nothing after it.
    [Fact]
    public void AVideoKeepsTheMoveBeforeItAndARefusedOneLeavesTheSyncRunning()
    {
        using var game = GameDriver.StartAtHome();
        game.Play(3);
        // The grant is refused with 403 at first, which must not restart the game and must not
        // stop its regular sync.
        game.Network.Fail("AddCrystalforDailyVideo", HttpStatusCode.Forbidden);
        MoveFortress(game, -5);
        game.Click("RewardVideo");
        // Plays second by second until the grant is sent, for at most 60 seconds, so that a grant
        // that never goes out cannot hang the test.
        for (var second = 0; second < 60 && !game.Network.Sent.Contains("AddCrystalforDailyVideo"); second++)
            game.Play(1);
        game.Play(1);
        // Marks the end of what was sent up to the refusal. The sync is then searched for only
        // behind this mark, so an earlier status_cycle cannot satisfy the check.
        var refused = game.Network.Sent.Count;
        game.Do(() => FacilityAutoUpload.Instance.AddSyncPlayerSaveData());
        game.Play(11);
        Assert.Contains("status_cycle", game.Network.Sent.Skip(refused));
        Assert.Equal(SceneName.MapEditor, game.SceneName);

        game.Network.Release("AddCrystalforDailyVideo");
        var moved = MoveFortress(game, 10);
        game.Click("RewardVideo");
        game.WaitForRestart();
        var sent = game.Network.Sent.ToList();
        // The refused attempt sent the same name earlier, so the last occurrence is the one that
        // was granted.
        var granted = sent.LastIndexOf("AddCrystalforDailyVideo");
        // Grants are skipped in the search, and the last other request before this one has to be
        // the sync that carries the move.
        Assert.Equal("status_cycle", sent[..granted].Last(name => name != "AddCrystalforDailyVideo"));
        // Looks from the grant up to the next login, which begins the restarted game. If no login
        // followed, IndexOf would give -1 and the range would throw, so the test would still fail.
        Assert.DoesNotContain("status_cycle", sent[granted..sent.IndexOf("login", granted)]);
        game.EnterHome();
        Assert.Equal(moved, FortressCell(game));
    }

    /// <summary>
    /// Taps the fortress, drags it along X by the given distance and waits until the editor is back
    /// in Standby. It asserts that the cell changed, so a caller never compares against a move that
    /// did not happen.
    /// </summary>
    private static (int, int) MoveFortress(GameDriver game, float by)
    {
        var grip = game.GripOf(FacilityType.Fortress);
        var cell = FortressCell(game);
        game.ClickWorld(grip);
        game.DragWorld(grip, grip with { X = grip.X + by });
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.NotEqual(cell, FortressCell(game));
        return FortressCell(game);
    }

    private static (int, int) FortressCell(GameDriver game) => game.Get(() =>
        MapManager.GetFacilityData(FacilityType.Fortress)!.m_sBlockPos is var cell ? (cell.x, cell.y) : default);

    [Fact]
    public void TheOptionsLinkTheSocialNetworkAndLeadToTheAccountPanel()
    {
        using var game = GameDriver.StartAtHome();
        OpenDataTab(game);
        game.Click("Facebook/Btn");
        game.Click("SignInSheet/CancelBtn");
        game.Step(5);
        Assert.DoesNotContain("facebookid_set", game.Network.Sent);

        game.Click("Facebook/Btn");
        game.Fill("SignInSheet/Name", "Robin");
        game.Click("SignInSheet/OkBtn");
        game.WaitUntil(() => GlobalVariable.m_pPlayerSystemData.fbFlag == 1);

        // Meanwhile another fortress holds the profile: the server refuses it, and the tab says that it is not linked.
        game.Server.Transact(call =>
        {
            // The update has no WHERE clause, so every stored social id goes to the other
            // fortress, the profile linked just above included.
            var other = call.Players.Add("another device", new PlayerSaveDataServer(NewPlayer.CreateRecord()));
            call.Db.Execute("UPDATE SocialIds SET Pid = @Pid", new { other.Pid });
        });
        // From the linked state it takes two clicks to reach the sign-in sheet, where one was
        // enough before the link.
        game.Click("Facebook/Btn");
        game.Click("Facebook/Btn");
        game.Fill("SignInSheet/Name", "Robin");
        game.Click("SignInSheet/OkBtn");
        game.WaitForText("This profile is linked to another fortress.");
        game.Click("DialogBox/OkBtn");
        game.WaitUntil(() => !game.IsShown("DialogBox"));
        Assert.Equal((0, "Sign in"), (game.Get(() => GlobalVariable.m_pPlayerSystemData.fbFlag), game.TextOf("Facebook/Btn/Label")));

        game.Click("KEP/Btn");
        game.Click("PanelAccounts/CloseBtn");
        game.EnterHome();
    }

    // Each game has its own copy of the tests' statics.
    private static readonly System.Collections.Concurrent.ConcurrentQueue<string> DebugLines = new();

    private static void OpenDataTab(GameDriver game)
    {
        game.OpenOptions();
        game.OpenTab(MenuBtnType.Data);
    }
}
