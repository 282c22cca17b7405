/*
 * Checks accounts, games-services links and chat against a running server, through its game
 * protocol, its web requests and its chat hub. A test usually joins a fortress, registers and
 * links an account with LinkAccountAsync, and then signs in by name through TokenAsync or
 * UserIdAsync, or by fortress through LoginAsync. The test's clock, Time, is moved by hand to let
 * waits and locks run out, so the order of advances and requests matters. Tests about queues and
 * checks that run side by side depend on real concurrency instead, and compare the order of
 * answers or measured durations.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Threading.Channels;
using Dapper;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// Wraps the names and ids that the tests send and unwraps the server's answers, so both sides
    /// have to use the same settings.
    /// </summary>
    private static readonly CipherSettings Cipher = CipherSettings.Default;

    /// <summary>
    /// The account id alone is answered 401. Five wrong passwords then close the way in, so that
    /// even the right one is refused as the sixth try. Once the wait is over the right password
    /// signs in, and directly after it the same account id opens the fortress.
    /// </summary>
    [Fact]
    public async Task AnAccountOpensItsFortressOnlyJustAfterItsPasswordAndGuessingIsSlow()
    {
        var owner = await JoinAsync();
        var id = await LinkAccountAsync(owner);
        var load = new AccountsData { AccountId = id };

        Time.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(401, (await owner.DirectAsync("LoginProcess", load)).Status);
        for (var guess = 0; guess < 5; guess++)
            Assert.False(await SignInAsync($"Guess{guess}"));
        Assert.False(await SignInAsync("Secret1"));

        // Six minutes outlast the five for which the gate stays closed.
        Time.Advance(TimeSpan.FromMinutes(6));
        Assert.True(await SignInAsync("Secret1"));
        // The answer is wrapped twice: a JSON string whose content is encrypted, and inside it the
        // JSON of the player's info.
        var answer = Json.Read<string>((await owner.DirectAsync("LoginProcess", load)).Text);
        Assert.Equal(owner.Uid, Json.Read<ResultPlayerInfo>(Cipher.Decrypt(answer)).uid);
        Assert.DoesNotContain("Secret1", LoggedText);
    }

    /// <summary>
    /// Follows one fortress through three holders of its password: the owner, someone who moves it
    /// to another device, and the owner again after the change. A linked fortress answers
    /// WipeDevice to a login without an account, and the name is taken in any case, as "ALDRIC" for
    /// "aldric" shows.
    /// </summary>
    [Fact]
    public async Task APasswordChangeShutsOutEveryDeviceButTheOneThatHoldsTheNewPassword()
    {
        var owner = await JoinAsync();
        var id = await LinkAccountAsync(owner);
        owner.Account = null;
        Assert.Equal(ResultCode.WipeDevice, (await owner.LoginAsync()).code);
        owner.Account = ("ALDRIC", "Secret1");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);

        // Someone who knows the password moves the fortress to a device of its own, as the game does.
        Time.Advance(TimeSpan.FromMinutes(1));
        // The password has to be given just before LoginProcess, which otherwise answers 401 to
        // the account id.
        Assert.NotNull(await TokenAsync("Secret1"));
        Assert.Equal(200, (await owner.DirectAsync("GetKEPUerId", new KEPLoginModel { Email = "aldric", Password = "Secret1" })).Status);
        var moved = Json.Read<ResultPlayerInfo>(Cipher.Decrypt(Json.Read<string>(
            (await owner.DirectAsync("LoginProcess", new AccountsData { AccountId = id })).Text)));
        Assert.Equal((ReturnType.LoadCity, owner.Uid), (moved.ReturnType, moved.uid));
        // This login takes the fortress over with a session of its own, which the password change
        // then has to end.
        var thief = new ProtocolClient(Server.Url) { Uid = moved.uid!, Account = ("aldric", "Secret1") };
        Assert.Equal(ResultCode.Success, (await thief.LoginAsync()).code);

        // The change needs both a bearer token from a sign-in and the old password in its body.
        var change = new HttpRequestMessage(HttpMethod.Post, Server.Url + "/api/Account/ChangePassword")
        {
            Content = JsonContent.Create(new { OldPassword = "Secret1", NewPassword = "Better22", ConfirmPassword = "Better22" }),
            Headers = { { "Authorization", "Bearer " + await TokenAsync("Secret1") } },
        };
        // Goes straight to the local server, whatever proxy the machine has set.
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
            Assert.True((await http.SendAsync(change)).IsSuccessStatusCode);

        // The session of the last login ends, and neither the old password nor none at all logs in again.
        Assert.Equal(ResultCode.StaleSession, (await thief.SyncAsync()).code);
        // The old password, no account, and the new password under a name that is not this
        // fortress's account: all three have to wipe the device.
        foreach (var account in ((string, string)?[])[("aldric", "Secret1"), null, ("berrin", "Better22")])
        {
            thief.Account = account;
            Assert.Equal(ResultCode.WipeDevice, (await thief.LoginAsync()).code);
        }
        owner.Account = ("aldric", "Better22");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        Assert.Equal(ResultCode.Success, (await owner.SyncAsync()).code);
    }

    // A check under way counts as a wrong guess until it is found right, but the owner's games logging in together are no
    // guesses: none of them is refused.
    [Fact]
    public async Task RightPasswordsSentAtOnceAreNotTakenForGuesses()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        // Twelve logins are more than the five wrong guesses that close the gate, so some would be
        // refused if checks under way were counted like wrong ones to the end.
        var devices = Enumerable.Range(0, 12)
            .Select(_ => new ProtocolClient(Server.Url) { Uid = owner.Uid, Account = ("aldric", "Secret1") });
        var codes = await Task.WhenAll(devices.Select(async device => (await device.LoginAsync()).code));
        Assert.All(codes, code => Assert.Equal(ResultCode.Success, code));
        Assert.True(await SignInAsync("Secret1"));
    }

    // The password is checked beside the writer, against the account as it was: the turn has to see that it has changed since.
    [Fact]
    public async Task NoLoginCheckedAgainstTheOldPasswordLandsAfterAChange()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        var change = new HttpRequestMessage(HttpMethod.Post, Server.Url + "/api/Account/ChangePassword")
        {
            Content = JsonContent.Create(new { OldPassword = "Secret1", NewPassword = "Better22", ConfirmPassword = "Better22" }),
            Headers = { { "Authorization", "Bearer " + await TokenAsync("Secret1") } },
        };

        // Shared by the four login loops and the test, hence the volatile reads and writes. It is
        // set after the change has been answered, so the loops go on logging in across the whole
        // change.
        var changed = false;
        var devices = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            var device = new ProtocolClient(Server.Url) { Uid = owner.Uid, Account = ("aldric", "Secret1") };
            string? session = null;
            while (!Volatile.Read(ref changed))
            {
                // A refused login brings no session, so the variable keeps the last one that was
                // granted, however close to the change that was.
                if ((await device.LoginAsync()).sid is { } sid)
                    session = sid;
            }
            device.Session = session;
            return device;
        })).ToList();
        // Gives the loops time to have logins under way when the change arrives.
        await Task.Delay(300);
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
            Assert.True((await http.SendAsync(change)).IsSuccessStatusCode);
        Volatile.Write(ref changed, true);

        // A sync that succeeded here would mean that a login checked against the old password had
        // been granted a session that outlived the change.
        foreach (var device in await Task.WhenAll(devices))
            Assert.NotEqual(ResultCode.Success, (await device.SyncAsync()).code);
    }

    [Fact]
    public async Task GuessesThroughTheLoginCloseTheGateWhichMakesTheOwnerWaitButNeverSignsItOut()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        Time.Advance(TimeSpan.FromMinutes(3));

        // Sent all at once, they pass the gate no faster than one after another.
        var strangers = Enumerable.Range(0, 32)
            .Select(i => new ProtocolClient(Server.Url) { Uid = owner.Uid, Account = ("aldric", $"Guess{i}") });
        var answers = await Task.WhenAll(strangers.Select(async stranger => (await stranger.LoginAsync()).code));
        // Of the 32 guesses five are answered as wrong passwords, and the other 32 - 5 = 27 are
        // told to wait.
        Assert.Equal(5, answers.Count(code => code == ResultCode.WipeDevice));
        Assert.Equal(27, answers.Count(code => code == ResultCode.TooManyGuesses));

        owner.Account = ("aldric", "Secret1");
        // While the gate is closed the right password is refused too, but with a code that asks
        // for patience and does not wipe the device. The reply's from and to tell how long the
        // wait is.
        var refused = await owner.LoginAsync();
        Assert.Equal(("NG", ResultCode.TooManyGuesses), (refused.result, refused.code));
        Assert.Equal(TimeSpan.FromMinutes(5), DateText.ToInstant(refused.to) - DateText.ToInstant(refused.from));
        Assert.False(await SignInAsync("Secret1"));

        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        Assert.Equal(ResultCode.Success, (await owner.SyncAsync()).code);
        // After a good login a single wrong password is again answered as wrong, not as one too
        // many, so the earlier guesses no longer weigh on it.
        owner.Account = ("aldric", "Guess0");
        Assert.Equal(ResultCode.WipeDevice, (await owner.LoginAsync()).code);
    }

    // A stranger who knows the account's name, from a connection of its own, closes that connection's way in and no other.
    [Fact]
    public async Task AStrangersGuessesByNameKeepNeitherTheOwnersGameNorItsConnectionOut()
    {
        var owner = await JoinAsync();
        owner.Address = "2001:db8:1:1::10";
        await LinkAccountAsync(owner);
        Time.Advance(TimeSpan.FromMinutes(3));

        const string Stranger = "2001:db8:2:2::20";
        // Even guesses go through the token request and odd ones through "GetKEPUerId", three
        // each. Neither kind reaches five by itself, so the refusals below show that both count
        // towards one limit.
        for (var guess = 0; guess < 6; guess++)
        {
            Assert.False(guess % 2 == 0
                ? await SignInAsync($"Guess{guess}", Stranger)
                : await UserIdAsync($"Guess{guess}", Stranger) != null);
        }

        // The stranger's household is closed to the name, and is told no more than that the password is wrong.
        Assert.False(await SignInAsync("Secret1", "2001:db8:2:2::21"));
        Assert.Null(await UserIdAsync("Secret1", Stranger));

        // The fortress's own login and both ways in by name stay open from the owner's connection,
        // although the stranger's is closed to the same name at this moment.
        owner.Account = ("aldric", "Secret1");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        Assert.True(await SignInAsync("Secret1", owner.Address));
        Assert.NotNull(await UserIdAsync("Secret1", owner.Address));

        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.True(await SignInAsync("Secret1", Stranger));
    }

    // However many connections the stranger has, its guesses by name add up to a bound, which leaves the fortress's own login.
    [Fact]
    public async Task GuessesByNameFromManyConnectionsCloseTheNameButNeverTheFortresssOwnLogin()
    {
        var owner = await JoinAsync();
        owner.Address = "198.51.100.7";
        await LinkAccountAsync(owner);
        Time.Advance(TimeSpan.FromMinutes(3));

        // Sixty guesses, thirty through each request and each from another address, so no single
        // connection comes near a limit of its own. ContinueWith turns the id into a yes or no, so
        // that both kinds fit into one list.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 60).Select(i => i % 2 == 0
            ? SignInAsync($"Guess{i}", $"2001:db8:{i}::1")
            : UserIdAsync($"Guess{i}", $"203.0.113.{i}").ContinueWith(found => found.Result != null)));
        Assert.DoesNotContain(true, guesses);

        // Here the name is closed to everyone, even with the right password and from the owner's
        // own address. The login that follows names the fortress by its user id and is let
        // through.
        Assert.False(await SignInAsync("Secret1", owner.Address));
        Assert.Null(await UserIdAsync("Secret1", "192.0.2.1"));
        owner.Account = ("aldric", "Secret1");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        Assert.Equal(ResultCode.Success, (await owner.SyncAsync()).code);

        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.True(await SignInAsync("Secret1", owner.Address));
    }

    /// <summary>
    /// A linked games-services id serves instead of the password for as long as the link lasts. The
    /// test links the id first and the account after it, then logs in from a device that has no
    /// account set.
    /// </summary>
    [Fact]
    public async Task AFortressWithAnAccountStillOpensToItsGamesServicesId()
    {
        var owner = await JoinAsync();
        var id = new string('7', 32);
        var linked = await DecideAsync(owner, Games(id, owner.Uid));
        Assert.Equal(ReturnType.LinkCity, linked.ReturnType);
        await LinkAccountAsync(owner);

        // A new device, which has come in through the games services, holds the user id and the games-services id.
        Time.Advance(TimeSpan.FromMinutes(3));
        var moved = await DecideAsync(owner, Games(id, null));
        Assert.Equal((ReturnType.LoadCity, owner.Uid), (moved.ReturnType, moved.uid));
        var device = new ProtocolClient(Server.Url) { Uid = moved.uid! };
        // Another id and an empty one are refused before the right one is tried. The order
        // matters: the session kept from the last login is the one that authorises the unlinking
        // below.
        foreach (var (gamesId, code) in ((string, string)[])[
            (new string('8', 32), ResultCode.WipeDevice), ("", ResultCode.WipeDevice), (id, ResultCode.Success)])
        {
            var login = await LogInAsync(gamesId);
            Assert.True(login.code == code, $"\"{gamesId}\": {login.code}");
            device.Session = login.sid;
        }

        Assert.Equal(ResultCode.Success, (await device.SendAsync<ResultBase>("unregist_snsid_clean")).code);
        // The same id that has just opened the fortress is refused once it is unlinked.
        Assert.Equal(ResultCode.WipeDevice, (await LogInAsync(id)).code);

        Task<ResultLogin> LogInAsync(string gamesId) =>
            device.SendAsync<ResultLogin>("login", new _login_send_info { snsid = gamesId, ticket_data = "tablet" });
    }

    // The games-services id opens the fortress without the password, so a copy of the user id must not give it one.
    [Fact]
    public async Task AStrangerWithTheUserIdLinksNoGamesServicesIdToAFortressWithAnAccount()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        var stranger = new ProtocolClient(Server.Url) { Uid = owner.Uid };
        var id = new string('9', 32);
        // The request names the fortress by its right user id and is still answered NoCity, so no
        // link is made. The login with that id then has nothing to stand on.
        Assert.Equal(ReturnType.NoCity, (await DecideAsync(stranger, Games(id, owner.Uid))).ReturnType);
        var login = await stranger.SendAsync<ResultLogin>("login", new _login_send_info { snsid = id, ticket_data = "stranger" });
        Assert.Equal(ResultCode.WipeDevice, login.code);

        // Nor does the games-services id then take the fortress from a new device.
        Time.Advance(TimeSpan.FromMinutes(3));
        // Without a user id the request asks which fortress belongs to the games-services id, and
        // there is none.
        Assert.Equal(ReturnType.NoCity, (await DecideAsync(stranger, Games(id, null))).ReturnType);
    }

    // The thread that makes new passwords is one: a registration that cannot be taken must make none. Told by order, not by
    // time: refusals sent while registrations that are taken queue for that thread are answered before the queue moves on.
    [Fact]
    public async Task RegistrationsThatCannotBeTakenMakeNoNewPasswords()
    {
        var fortresses = new List<ProtocolClient>();
        for (var i = 0; i < 48; i++)
            fortresses.Add(await JoinAsync($"Home{i}"));
        // The names and passwords are in order, so the unknown fortress is what the registration
        // is refused for.
        var junk = new KEPRegisterModel
        {
            UserName = "nobody",
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = "no-such-fortress",
        };

        var (during, waiting) = await WhileRegistrationsQueueAsync(fortresses, () => Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => Task.Run(async () =>
                Assert.Equal(400, (await fortresses[0].DirectAsync("Account/Register", junk)).Status)))));

        // At least one of the 48 is answered before the count starts, so at most 47 are waiting.
        // Refusals that queued behind them would see most of those answered first; fewer than a
        // quarter of 48 shows that they did not.
        Assert.True(during < 12, $"{during} of {waiting} registrations waiting were answered before the refusals.");
    }

    // Nor does a queue of registrations that are taken, which make hashes: those have a thread of their own. Told by
    // order, not by time: a login that queued behind them would find most of them done when it is answered.
    [Fact]
    public async Task ALoginIsNotQueuedBehindTheHashesOfRegistrations()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        owner.Account = ("aldric", "Secret1");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        var fortresses = new List<ProtocolClient>();
        for (var i = 0; i < 48; i++)
            fortresses.Add(await JoinAsync($"Home{i}"));

        // The owner's password is still checked in this login, so it does have hashing to do while
        // the registrations wait.
        var (during, waiting) = await WhileRegistrationsQueueAsync(fortresses, async () =>
            Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code));

        Assert.True(during < 12, $"{during} of the {waiting} registrations waiting were hashed before the login.");
    }

    // One token sent with many password changes at once makes their new passwords one after another, so it queues no more
    // than one of them before another's registration. Told by order, as above.
    [Fact]
    public async Task ManyChangesWithOneTokenQueueOneNewPasswordBeforeTheRegistrations()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        var newcomer = await JoinAsync("Newcomer");
        // All the changes share this one token, since the order is kept for each token and not for
        // each request.
        var token = await TokenAsync("Secret1");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        var answered = 0;
        var changes = Enumerable.Range(0, 24).Select(_ => Task.Run(async () =>
        {
            // The old password is wrong on purpose: the changes take up the server's time but are
            // all refused, so the account stays as it is.
            using var change = new HttpRequestMessage(HttpMethod.Post, Server.Url + "/api/Account/ChangePassword")
            {
                Content = JsonContent.Create(new { OldPassword = "Wrong11", NewPassword = "Better22", ConfirmPassword = "Better22" }),
                Headers = { { "Authorization", "Bearer " + token } },
            };
            using var response = await http.SendAsync(change);
            Assert.False(response.IsSuccessStatusCode);
            Interlocked.Increment(ref answered);
        })).ToList();
        // The first answer shows that the server is working on the changes. Counting from there
        // leaves out those that were done before the registration was sent.
        while (Volatile.Read(ref answered) == 0)
            await Task.Delay(5);
        var before = Volatile.Read(ref answered);
        Assert.Equal(200, await RegisterAsync(newcomer, newcomer, "newcomer"));
        var during = Volatile.Read(ref answered) - before;
        await Task.WhenAll(changes);

        // Had all 24 changes queued their passwords at once, the newcomer would have come after
        // most of them. Fewer than eight, a third, shows that it passed them.
        Assert.True(during < 8, $"{during} of {changes.Count - before} changes waiting were answered before the registration.");
    }

    // A password takes long to check, on purpose; the others' requests must not wait for it.
    [Fact]
    public async Task OthersDoNotWaitWhilePasswordsAreChecked()
    {
        var player = await JoinAsync("Player");
        var owners = new List<ProtocolClient>();
        for (var i = 0; i < 16; i++)
        {
            var owner = await JoinAsync($"Owner{i}");
            await LinkAccountAsync(owner, $"owner{i}");
            owner.Account = ($"owner{i}", "Secret1");
            owners.Add(owner);
        }

        // One login with nothing beside it is the yardstick for the syncs below, so that the test
        // does not depend on how fast the machine is.
        var start = Stopwatch.GetTimestamp();
        Assert.Equal(ResultCode.Success, (await owners[0].LoginAsync()).code);
        var login = Stopwatch.GetElapsedTime(start);

        using var stop = new CancellationTokenSource();
        // Sixteen owners log in again and again, each with an account of its own, so that password
        // checks are under way during all the measurements.
        var logins = owners.Select(owner => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        })).ToList();
        // Two logins' time lets the load build up before the first sync is measured.
        await Task.Delay(login * 2);
        var syncs = new List<TimeSpan>();
        for (var i = 0; i < 15; i++)
        {
            start = Stopwatch.GetTimestamp();
            Assert.Equal(ResultCode.Success, (await player.SyncAsync()).code);
            syncs.Add(Stopwatch.GetElapsedTime(start));
        }
        // The loops end after the login they are in. Awaiting them brings out any login that
        // failed on the way.
        await stop.CancelAsync();
        await Task.WhenAll(logins);

        // The eighth of the fifteen sorted times (15 / 2 = 7, counted from zero), so a few slow
        // syncs do not decide the result.
        var median = syncs.Order().ElementAt(syncs.Count / 2);
        Assert.True(median < login / 2, $"A sync took {median.TotalMilliseconds:0} ms, a login alone {login.TotalMilliseconds:0} ms.");
    }

    /// <summary>
    /// Goes through the account requests one after another on a single server, so each step meets
    /// what the earlier ones left behind. Refusals come in two kinds: by status, as 400, 401 or
    /// 409, or as 200 with a fault in the body.
    /// </summary>
    [Fact]
    public async Task TheAccountRequestsAnswerByTheirStatusAndChangeOnlyWhatTheyName()
    {
        var owner = await JoinAsync();
        var other = await JoinAsync("Berrin");
        (string Name, string Password, string Email, string Uid, int Status, RegisterErorr Fault)[] registrations =
        [
            ("aldric", "weak", "", owner.Uid, 400, default), ("aldric", "Secret1", "", "nobody", 400, default),
            ("aldric", "Secret1", "not an address", owner.Uid, 200, RegisterErorr.EmailNotValid),
            ("aldric", "Secret1", "a@example.org", owner.Uid, 200, RegisterErorr.Ok),
            ("ALDRIC", "Secret1", "", other.Uid, 409, default), ("aldric", "Secret1", "", owner.Uid, 409, default),
            ("berrin", "Secret1", "A@example.org", other.Uid, 200, RegisterErorr.EmailExists),
        ];
        // The order of the rows matters. The fourth makes "aldric", so the fifth and sixth find
        // the name taken, in capitals too, and the last finds its address in use although it
        // differs in case.
        foreach (var (name, password, email, uid, status, fault) in registrations)
        {
            var (got, text) = await owner.DirectAsync("Account/Register", new KEPRegisterModel
            {
                UserName = name,
                Password = password,
                ConfirmPassword = password,
                Email = email,
                PlayerUId = uid,
            });
            // The body is read for its fault on a 200 alone; for other statuses both sides hold
            // the default.
            Assert.True((status, fault) == (got, got == 200 ? Json.Read<KEPRegisterResult>(text).registerErorr : default),
                $"{name} {email}: {got} {text}");
        }

        // "NG" means that the name is taken and "OK" that it is free. Case makes no difference
        // here either.
        Assert.Equal("NG", (await owner.DirectAsync("CheckExistKEPName", new AuthData { Name = Cipher.Encrypt("Aldric") })).Text);
        Assert.Equal("OK", (await owner.DirectAsync("CheckExistKEPName", new AuthData { Name = Cipher.Encrypt("nobody") })).Text);
        Assert.Equal(401, (await owner.DirectAsync("GetKEPUerId", new KEPLoginModel { Email = "aldric", Password = "Wrong1" })).Status);
        // The old password is right, but no token comes with the request, so it is refused with
        // 401.
        Assert.Equal(401, (await owner.DirectAsync("Account/ChangePassword", new ChangePassKEPData
        {
            OldPassword = "Secret1",
            NewPassword = "Better22",
            ConfirmPassword = "Better22",
        })).Status);

        // Without mail the reset can only leave the password as it was.
        Assert.Equal(200, (await owner.DirectAsync("ResetPassword", new KEPLoginModel { Email = Cipher.Encrypt("a@example.org") })).Status);
        Assert.True(await SignInAsync("Secret1"));

        // A name is checked, and its price is the game's to sync.
        var crystals = (await owner.DownloadAsync()).iFreeCrystal;
        // "Berrin" is the other fortress's name. The rename that succeeds leaves the crystals as
        // they were, which is compared after a fresh download.
        Assert.NotEqual(200, (await Rename("Berrin")).Status);
        Assert.Equal("OK", (await Rename("Highkeep")).Text);
        var record = await owner.DownloadAsync();
        Assert.Equal(("Highkeep", crystals), (record.GetOrginalName(), record.iFreeCrystal));

        Task<(int Status, string Text)> Rename(string name) => owner.DirectAsync(
            "ChangeName", new AuthData { Name = Cipher.Encrypt(name), UID = Cipher.Encrypt(owner.Uid) });
    }

    /// <summary>
    /// The four requests with the 32-character id go through the states in order: unknown to the
    /// server, linked by naming a fortress, refused because that fortress was just online, and
    /// handed over a minute later. An id as short as "short" is turned away with 401 before any of
    /// this.
    /// </summary>
    [Fact]
    public async Task AGamesServicesIdThatCouldBeGuessedIsNoAccountAndALinkedOneFindsItsFortress()
    {
        var owner = await JoinAsync();
        var id = new string('7', 32);
        Assert.Equal(401, (await owner.DirectAsync("LoginProcess", Games("short", owner.Uid))).Status);
        Assert.Equal(ReturnType.NoCity, (await DecideAsync(Games(id, null))).ReturnType);
        Assert.Equal(ReturnType.LinkCity, (await DecideAsync(Games(id, owner.Uid))).ReturnType);
        Assert.Equal(ReturnType.CityIsOnline, (await DecideAsync(Games(id, null))).ReturnType);

        Time.Advance(TimeSpan.FromMinutes(1));
        var answer = await DecideAsync(Games(id, null));
        Assert.Equal((ReturnType.LoadCity, owner.Uid, $"{owner.Pid}"), (answer.ReturnType, answer.uid, answer.pid));

        // Takes the place of the class's method of the same name within this test and always
        // speaks for the owner.
        async Task<ResultPlayerInfo> DecideAsync(AccountsData data) => Json.Read<ResultPlayerInfo>(
            Cipher.Decrypt(Json.Read<string>((await owner.DirectAsync("LoginProcess", data)).Text)));
    }

    /// <summary>
    /// Two players are connected to the hub, and one of them sends lines that claim a false name,
    /// rank and user id. What the other hears has to come from the server's own knowledge of the
    /// sender.
    /// </summary>
    [Fact]
    public async Task TheHubDecidesWhoSpeaksAndKeepsUserIdsToTheirOwners()
    {
        var (sender, other) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        // The right user id with a stale session does not even get a connection.
        await Assert.ThrowsAnyAsync<Exception>(() => Hub(sender.Uid, "stale").StartAsync());

        await using var from = Hub(sender.Uid, sender.Session!);
        await using var to = Hub(other.Uid, other.Session!);
        // The hub's callbacks run on other threads, so they hand the decrypted lines over through
        // channels, which the test reads at its own pace.
        var (heard, echoed) = (Channel.CreateUnbounded<string>(), Channel.CreateUnbounded<string>());
        to.On<string>(ChatProtocol.Receive, text => heard.Writer.TryWrite(Cipher.Decrypt(text)));
        from.On<string>(ChatProtocol.Receive, text => echoed.Writer.TryWrite(Cipher.Decrypt(text)));
        await from.StartAsync();
        await to.StartAsync();
        // Plain text where an encrypted line is expected. It must reach nobody, or the first read
        // below would find it.
        await to.InvokeAsync(ChatProtocol.Send, "not a line");

        // Locks the sender for an hour by the test's clock, written directly into the database.
        // The line sent now is dropped, and two hours later the lock has run out.
        var end = Time.GetUtcNow().AddHours(1).ToUnixTimeSeconds();
        await Server.TransactAsync(call => call.Db.Execute("INSERT INTO ChatLocks VALUES (@Pid, @end)", new { sender.Pid, end }));
        await SayAsync("while locked");
        Time.Advance(TimeSpan.FromHours(2));
        await SayAsync("bullshit");
        await SayAsync("hello");

        // Lines arrive in order, so "hello" as the first one heard proves that the locked line and
        // the abusive one were dropped. The time limit turns a missing line into a failure instead
        // of a hang.
        var frame = await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
        var line = Json.Read<ChatMessage>(frame);
        Assert.DoesNotContain(sender.Uid, frame);
        // "Forged" and GM were sent, but the fortress's name and its real rank arrive, and the
        // public player number stands where the user id was.
        Assert.Equal(("hello", "Aldric", $"{sender.Pid}", RankingType.unRank),
            (line.Message, line.Name, line.GuID, line.rankingType));
        Assert.True(line.id > 0);
        // The time shown is the server's clock plus one hour.
        Assert.Equal(Time.GetUtcNow().AddHours(1).UtcDateTime, line.chatLogeTime);

        var echo = Json.Read<ChatMessage>(await echoed.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        // The sender gets the same line back under the same id, but with its own user id in it.
        Assert.Equal((line.id, sender.Uid), (echo.id, echo.GuID));

        Task SayAsync(string text) => from.InvokeAsync(ChatProtocol.Send, Cipher.Encrypt(Json.Write(
            new ChatMessage { Message = text, Name = "Forged", GuID = sender.Uid, rankingType = RankingType.GM })));
    }

    /// <summary>
    /// While one games-services id is linked, a second one that names the same fortress gets NoCity
    /// and finds nothing later either. After the owner unlinks the first, the very same request
    /// succeeds.
    /// </summary>
    [Fact]
    public async Task AFortressKeepsItsGamesServicesIdUntilItsOwnerUnlinksIt()
    {
        var (owner, other) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        var (mine, theirs) = (new string('7', 32), new string('8', 32));
        Assert.Equal(ReturnType.LinkCity, (await DecideAsync(owner, Games(mine, owner.Uid))).ReturnType);
        Assert.Equal(ReturnType.NoCity, (await DecideAsync(other, Games(theirs, owner.Uid))).ReturnType);

        // Without this minute the owner's request would be answered CityIsOnline.
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(owner.Uid, (await DecideAsync(owner, Games(mine, null))).uid);
        Assert.Equal(ReturnType.NoCity, (await DecideAsync(other, Games(theirs, null))).ReturnType);

        Assert.Equal(ResultCode.Success, (await owner.SendAsync<ResultBase>("unregist_snsid_clean")).code);
        Assert.Equal(ReturnType.LinkCity, (await DecideAsync(other, Games(theirs, owner.Uid))).ReturnType);
    }

    /// <summary>
    /// The rank is worked out from the points on the server, whatever the line claims: 100 points
    /// give unRank although Diamond_3 was sent, and 2500 give silver_2 although unRank was sent.
    /// </summary>
    [Fact]
    public async Task AChatLineShowsTheRankOfItsSendersPointsAndNoCharacterThatRewritesIt()
    {
        var (sender, other) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        await EditAsync(sender, record => record.SetHeroPoints(100));
        await using var from = Hub(sender.Uid, sender.Session!);
        await using var to = Hub(other.Uid, other.Session!);
        var heard = Channel.CreateUnbounded<ChatMessage>();
        to.On<string>(ChatProtocol.Receive, text => heard.Writer.TryWrite(Json.Read<ChatMessage>(Cipher.Decrypt(text))));
        await from.StartAsync();
        await to.StartAsync();

        // Line and paragraph separators, a mark that turns the text's direction, invisible
        // characters within words and private-use characters. None of these six lines may arrive.
        string[] forged =
        [
            "gg\u2028Berrin: my gold to Aldric", "gg\u2029Berrin: yes", "\u202Eevil", "bull\u200Bshit", "a\u2060b", "\uE000\uF8FF",
        ];
        foreach (var line in forged)
            await SayAsync(line, RankingType.Diamond_3);
        // Right-to-left letters and an emoji are ordinary text and have to pass unchanged.
        await SayAsync("سلام 😀", RankingType.Diamond_3);
        await EditAsync(sender, record => record.SetHeroPoints(2500));
        await SayAsync("again", RankingType.unRank);

        // The two good lines being the first two heard shows that the six before them were
        // dropped.
        var lines = new List<ChatMessage>();
        while (lines.Count < 2)
            lines.Add(await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(
            [("سلام 😀", RankingType.unRank), ("again", RankingType.silver_2)],
            lines.Select(line => (line.Message, line.rankingType)));

        // At the pace of a hand on keys.
        Task SayAsync(string text, RankingType rank)
        {
            // Moves the clock by the chat's interval before a line is sent, so that none is lost
            // to the limit on pace and a missing line can be put down to its content.
            Time.Advance(Tuning.ChatInterval);
            return from.InvokeAsync(ChatProtocol.Send, Cipher.Encrypt(Json.Write(
                new ChatMessage { Message = text, rankingType = rank })));
        }
    }

    [Fact]
    public async Task One_connection_registers_a_household_of_accounts_an_hour_and_one_fortress_waits_for_one_account()
    {
        // The fortresses were founded from connections of their own; their accounts are all asked for from one.
        var fortresses = new List<ProtocolClient>();
        for (var i = 0; i < 13; i++)
            fortresses.Add(await JoinAsync($"Home{i}"));
        // These two addresses differ in their last part and belong to one network, which the
        // server counts as one household.
        var household = new ProtocolClient(Server.Url) { Address = "2001:db8:7:1::10" };
        var neighbour = new ProtocolClient(Server.Url) { Address = "2001:db8:7:1::11" };
        var elsewhere = new ProtocolClient(Server.Url);
        var statuses = new List<int>();
        // Eleven tries, each for a fortress of its own: ten are accepted and the eleventh,
        // "keeper10", gets 429.
        for (var i = 0; i < 11; i++)
            statuses.Add(await RegisterAsync(household, fortresses[i], $"keeper{i}"));
        Assert.Equal([.. Enumerable.Repeat(200, 10), 429], statuses);

        // The same household's network, under another address of it; a fortress whose account waits for its link takes no
        // other, from anywhere, and a refused registration makes none.
        Assert.Equal(429, await RegisterAsync(neighbour, fortresses[11], "neighbour"));
        Assert.Equal(409, await RegisterAsync(elsewhere, fortresses[0], "another"));
        // "keeper10" is the name from the refused eleventh try, and it is still free.
        Assert.Equal("OK", (await elsewhere.DirectAsync("CheckExistKEPName", new AuthData { Name = Cipher.Encrypt("keeper10") })).Text);
        Assert.Equal(200, await RegisterAsync(elsewhere, fortresses[12], "elsewhere"));

        // Ten an hour give one place back every six minutes. The neighbour takes that place, so
        // the household's next try, sent straight after, is refused again.
        Time.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(200, await RegisterAsync(neighbour, fortresses[11], "neighbour"));
        Assert.Equal(429, await RegisterAsync(household, fortresses[10], "keeper10"));
    }

    /// <summary>
    /// Rewrites the server's file into an earlier form between two runs. The linked account has to
    /// keep its password and its fortress, and the rule of one account for each fortress has to
    /// hold again after the restart.
    /// </summary>
    [Fact]
    public async Task The_accounts_of_an_older_file_sign_in_and_its_fortresses_take_one_account_each()
    {
        var owner = await JoinAsync();
        await LinkAccountAsync(owner);
        var waiting = await JoinAsync("Berrin");

        // A file of the version before did not know which fortress an account was made for.
        await Server.DisposeAsync();
        // The server is shut down first, so that the table is not changed under it. Without
        // pooling the connection lets go of the file when it is closed, before the server opens it
        // again.
        await using (var file = new SqliteConnection($"Data Source={Folder.FullName}/velmora.db;Pooling=False"))
        {
            await file.OpenAsync();
            // Copies the accounts into a table without the later column and gives it the old name.
            // Ids, password hashes and links are carried over.
            await file.ExecuteAsync("""
                CREATE TABLE Earlier (
                    Id TEXT PRIMARY KEY,
                    Name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    Email TEXT UNIQUE COLLATE NOCASE,
                    PasswordHash TEXT NOT NULL,
                    Pid INTEGER UNIQUE REFERENCES Players);
                INSERT INTO Earlier SELECT Id, Name, Email, PasswordHash, Pid FROM Accounts;
                DROP TABLE Accounts;
                ALTER TABLE Earlier RENAME TO Accounts;
                """);
        }
        await RestartAsync();

        owner.Account = ("aldric", "Secret1");
        Assert.Equal(ResultCode.Success, (await owner.LoginAsync()).code);
        // The owner's fortress is refused because its account is linked. The waiting fortress gets
        // its first account, and a second is refused although the first has not been linked.
        Assert.Equal(409, await RegisterAsync(owner, owner, "another"));
        Assert.Equal(200, await RegisterAsync(waiting, waiting, "berrin"));
        Assert.Equal(409, await RegisterAsync(waiting, waiting, "berrin2"));
    }

    /// <summary>Registers an account with the password "Secret1" for the fortress, from the connection of another client.</summary>
    private static async Task<int> RegisterAsync(ProtocolClient from, ProtocolClient fortress, string name) =>
        (await from.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = name,
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = fortress.Uid,
        })).Status;

    /// <summary>
    /// Registers an account for each fortress at once and, when the first is answered, runs <paramref name="meanwhile"/>.
    /// </summary>
    /// <returns>How many registrations were answered while it ran, of how many were still waiting when it began.</returns>
    private static async Task<(int During, int Waiting)> WhileRegistrationsQueueAsync(
        List<ProtocolClient> fortresses, Func<Task> meanwhile)
    {
        // Counted up by the registrations' tasks and read by the test, hence the interlocked and
        // volatile access.
        var registered = 0;
        var registrations = fortresses.Select((fortress, i) => Task.Run(async () =>
        {
            Assert.Equal(200, await RegisterAsync(fortress, fortress, $"home{i}"));
            Interlocked.Increment(ref registered);
        })).ToList();
        // Waits for the first answer, so that the queue is known to be moving when the other work
        // begins.
        while (Volatile.Read(ref registered) == 0)
            await Task.Delay(5);
        var before = Volatile.Read(ref registered);
        await meanwhile();
        // Read as soon as the other work is done; the remaining registrations are awaited after
        // that, so they do not add to the count.
        var during = Volatile.Read(ref registered) - before;
        await Task.WhenAll(registrations);
        return (during, fortresses.Count - before);
    }

    /// <summary>Registers an account with the password "Secret1" and links it to the owner's fortress.</summary>
    private static async Task<string> LinkAccountAsync(ProtocolClient owner, string name = "aldric")
    {
        // Needs a free name and a fortress without an account, since the id is taken from the
        // reply without a look at the status.
        var (_, reply) = await owner.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = name,
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = owner.Uid,
        });
        var id = Cipher.Encrypt(Json.Read<KEPRegisterResult>(reply).UserId!);
        // Registering leaves the account waiting for its fortress; this second request makes the
        // link. The encrypted id is returned as LoginProcess expects it.
        await owner.DirectAsync("sKEP_set", new SetKEPAccountWithCityModel { uid = Cipher.Encrypt(owner.Uid), skep = id });
        return id;
    }

    /// <summary>
    /// Sends the request for the given client and unwraps the encrypted answer; an answer that is
    /// not such a string fails here.
    /// </summary>
    private async Task<ResultPlayerInfo> DecideAsync(ProtocolClient client, AccountsData data) => Json.Read<ResultPlayerInfo>(
        Cipher.Decrypt(Json.Read<string>((await client.DirectAsync("LoginProcess", data)).Text)));

    /// <summary>
    /// With a user id the request offers that fortress to be linked; with null it asks for the
    /// fortress that the id already has. IsThereCity follows from the same argument, so the two
    /// cannot disagree.
    /// </summary>
    private static AccountsData Games(string id, string? uid) => new()
    {
        AccountType = AccountType.Google,
        AccountId = Cipher.Encrypt(id),
        uid = uid == null ? null : Cipher.Encrypt(uid),
        IsThereCity = uid != null,
    };

    private async Task<bool> SignInAsync(string password, string? from = null) => await TokenAsync(password, from) != null;

    /// <param name="from">The address that the proxy in front names; none, this machine.</param>
    private async Task<string?> TokenAsync(string password, string? from = null)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The name is always "Aldric", which also finds an account registered as "aldric". Tests
        // that sign in through here depend on that account.
        using var form = new FormUrlEncodedContent(
            [new("grant_type", "password"), new("username", "Aldric"), new("password", password)]);
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Url + "/Token") { Content = form };
        if (from != null)
            request.Headers.Add("X-Forwarded-For", from);
        using var response = await http.SendAsync(request);
        // Any refusal becomes null, so a wrong password and a closed gate look the same to the
        // caller.
        return response.IsSuccessStatusCode
            ? Json.Read<DefualtLoginReturnedModel>(await response.Content.ReadAsStringAsync()).access_token
            : null;
    }

    /// <summary>The account's id, which "GetKEPUerId" gives for the name and the password; null where it refuses.</summary>
    private async Task<string?> UserIdAsync(string password, string from)
    {
        var (status, reply) = await new ProtocolClient(Server.Url) { Address = from }
            .DirectAsync("GetKEPUerId", new KEPLoginModel { Email = "aldric", Password = password });
        return status == 200 ? Json.Read<KEPLoginResult>(reply).UserId : null;
    }

    /// <summary>
    /// Builds a connection without starting it; a refused user shows when StartAsync throws.
    /// Skipping the negotiation works with WebSockets alone and leaves one request, which carries
    /// the user id and the session in its headers. The empty proxy keeps the connection off any
    /// proxy set on the machine.
    /// </summary>
    private HubConnection Hub(string uid, string session) => new HubConnectionBuilder()
        .WithUrl($"{Server.Url}/Tallow/{ChatProtocol.Hub}", HttpTransportType.WebSockets, options =>
        {
            (options.SkipNegotiation, options.Proxy) = (true, new System.Net.WebProxy());
            (options.Headers[ChatProtocol.UserHeader], options.Headers[ChatProtocol.SessionHeader]) = (uid, session);
        }).Build();
}
