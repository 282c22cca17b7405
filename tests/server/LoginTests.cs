/*
 * Checks registration, names, sessions and what a login reports. A client chooses its own uid,
 * registers a name under it and then logs in for a session; calling these out of order is refused.
 * Names are compared by a key that ignores case and spaces, and AddOlderAsync overwrites that key
 * to imitate older data before a restart. Time-dependent tests move the inherited clock and then
 * ask the server again.
 */
using Dapper;
using Velmora.Driver;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public async Task A_first_run_is_refused_then_registers_logs_in_and_gets_the_new_record()
    {
        var client = new ProtocolClient(Server.Url);
        // The uid exists on the client before the server knows it, so this login gets 0011 and the
        // same uid can then be registered.
        var refused = await client.LoginAsync();
        Assert.Equal(("NG", "0011"), (refused.result, refused.code));

        Assert.Equal(client.Uid, (await client.RegisterAsync("حصن النور")).uid);
        var login = await client.LoginAsync();
        Assert.Equal(("OK", "0000", "0", "0"), (login.result, login.code, login.battle, login.shield));
        Assert.True(client.Pid > 0);
        // The text starts with a minus sign, yet DateText must read it back as the current moment.
        Assert.StartsWith("-", login.time);
        Assert.Equal(Time.GetUtcNow(), DateText.ToInstant(login.time));

        var record = await client.DownloadAsync();
        // The name travels as Base64, and the Arabic text must survive that unchanged.
        Assert.Equal((client.Uid, "حصن النور"), (record.UID, Encryption.ConvertBase64ToString(record.sNameArray)));
        Assert.Equal((69, 1000, 350), (record.sResource.m_iValue, record.sResource.m_iMaxValue, record.iFreeCrystal));
        // Compared as JSON, so that the whole layout counts and not object identity.
        Assert.Equal(Json.Write(NewPlayer.CreateLayout()), Json.Write(record.pFactoryData));
        Assert.All(record.pHero, hero => Assert.Equal(login.time, hero.m_tComp));
    }

    /// <summary>
    /// 0140 means the name itself is not acceptable, 0134 that somebody has it. Length alone does
    /// not decide: "Ann" and "a b" both have three characters, but only the second passes. " Aldric
    /// " is trimmed first and so counts as taken, while a double space inside is refused.
    /// </summary>
    [Theory]
    [InlineData("Ann", "0140")]
    [InlineData("Seventeen_letters", "0140")]
    [InlineData("a b c d e f g", "0140")]
    [InlineData("    ", "0140")]
    [InlineData("two\nlines", "0140")]
    [InlineData("MrBastard", "0140")]
    [InlineData("ALDRIC", "0134")]
    [InlineData(" Aldric ", "0134")]
    [InlineData("Honest  Hero", "0140")]
    [InlineData("a b", "0000")]
    [InlineData("O'Brien's Keep", "0000")]
    public async Task Names_are_checked(string name, string code)
    {
        // The owner must exist first, or the 0134 rows would succeed.
        await JoinAsync("Aldric");
        Assert.Equal(code, (await new ProtocolClient(Server.Url).RegisterAsync(name)).code);
    }

    // The title checks a name without the spaces around it but sends it as typed; a rename comes trimmed.
    [Fact]
    public async Task A_name_is_kept_without_the_spaces_that_would_make_it_another_s_look_alike()
    {
        // Registration trims the name and accepts it.
        var hero = await JoinAsync("  Honest Hero ");
        Assert.Equal("Honest Hero", (await hero.DownloadAsync()).sName);

        var other = await JoinAsync("Other");
        // A rename does not trim: outer or doubled spaces give 0140, a difference in case gives
        // 0134. The accepted name comes last, so the final check can tell whether the direct
        // request changed it.
        foreach (var (name, code) in ((string, string)[])[
            (" Honest Hero", "0140"), ("Honest Hero ", "0140"), ("Honest  Hero", "0140"), ("HONEST HERO", "0134"),
            ("Honest Keep", "0000")])
        {
            var rename = new _name_change_send_info { name = Encryption.ConvertStringToBase64(name) };
            Assert.Equal(code, (await other.SendAsync<ResultBase>("name_change", rename)).code);
        }
        // The direct route takes enciphered fields and answers a bad name with status 400 instead
        // of a code.
        var direct = new AuthData { Name = other.Cipher.Encrypt("Honest Hero "), UID = other.Cipher.Encrypt(other.Uid) };
        Assert.Equal(400, (await other.DirectAsync("ChangeName", direct)).Status);
        Assert.Equal("Honest Keep", (await other.DownloadAsync()).sName);
    }

    [Fact]
    public async Task Names_of_an_older_file_are_compared_as_new_ones_are_and_look_alikes_there_keep_their_players()
    {
        // Such a file folded only the case of its names.
        var look = new ProtocolClient(Server.Url);
        var early = new ProtocolClient(Server.Url);
        // Three stored names with hand-made keys. Two differ only by a trailing space, and the
        // third has a double space inside.
        await AddOlderAsync((look, "Honest Hero ", "HONEST HERO "), (early, "Honest  Keep", "HONEST  KEEP"),
            (new ProtocolClient(Server.Url), "Honest Hero", "HONEST HERO"));
        // The restart makes the server open these rows as it would existing data.
        await RestartAsync();

        // The stored key has two spaces and the new name one, so a comparison of the raw keys
        // would miss the match.
        Assert.Equal("0134", (await new ProtocolClient(Server.Url).RegisterAsync("Honest Keep")).code);
        Assert.Equal("0000", (await look.LoginAsync()).code);
        // Saving must also work for a player whose name collides with another's, not just logging
        // in.
        await EditAsync(look, record => record.SetHeroPoints(500));
        Assert.Equal(500, (await look.DownloadAsync()).sHero.m_iValue);
        var rename = new _name_change_send_info { name = Encryption.ConvertStringToBase64("Honest Hero") };
        // The player may not tidy its own name into one that another player holds.
        Assert.Equal("0134", (await look.SendAsync<ResultBase>("name_change", rename)).code);
    }

    [Fact]
    public async Task Names_that_differ_only_in_case_or_spaces_are_one_name_at_registration_renaming_and_the_name_check()
    {
        var owner = await JoinAsync("Marrowgate");
        var other = await JoinAsync("Other");
        // All four reduce to the same key as Marrowgate. Registration and rename say NameTaken,
        // while the direct route can only say 400.
        foreach (var name in (string[])["marrow GATE", "Marrow Gate", "MARROWGATE", "Mar row gate"])
        {
            Assert.Equal(ResultCode.NameTaken, (await new ProtocolClient(Server.Url).RegisterAsync(name)).code);
            var rename = new _name_change_send_info { name = Encryption.ConvertStringToBase64(name) };
            Assert.Equal(ResultCode.NameTaken, (await other.SendAsync<ResultBase>("name_change", rename)).code);
            var direct = new AuthData { Name = other.Cipher.Encrypt(name), UID = other.Cipher.Encrypt(other.Uid) };
            Assert.Equal(400, (await other.DirectAsync("ChangeName", direct)).Status);
        }
        Assert.Equal("Other", (await other.DownloadAsync()).sName);

        // An account's name has no spaces, and the name check asks as if it had none.
        var account = new KEPRegisterModel
        {
            UserName = "marrowgate",
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = owner.Uid,
        };
        Assert.Equal(200, (await owner.DirectAsync("Account/Register", account)).Status);
        // NG means the name is in use and OK that it is free.
        foreach (var (name, answer) in ((string, string)[])[("Marrow Gate", "NG"), ("MARROW gate", "NG"), ("Marrow Keep", "OK")])
        {
            var check = new AuthData { Name = owner.Cipher.Encrypt(name) };
            Assert.Equal(answer, (await owner.DirectAsync("CheckExistKEPName", check)).Text);
        }
    }

    [Fact]
    public async Task Look_alikes_of_an_older_file_keep_their_players_and_their_name_from_everyone_else()
    {
        // The version before kept these two under keys of their own.
        var (spaced, joined) = (new ProtocolClient(Server.Url), new ProtocolClient(Server.Url));
        // Under today's rule both names have one key, so neither player may be lost or merged when
        // the keys are compared.
        await AddOlderAsync((spaced, "marrow GATE", "MARROW GATE"), (joined, "Marrowgate", "MARROWGATE"));
        await RestartAsync();

        foreach (var (client, name) in ((ProtocolClient, string)[])[(spaced, "marrow GATE"), (joined, "Marrowgate")])
        {
            Assert.Equal(ResultCode.Success, (await client.LoginAsync()).code);
            // Each spends 100 of 350 crystals. 250 for both shows that the two records are written
            // separately.
            var spending = Change(SERVER_SYNC_DATA_TYPE.CRYSTAL_USE, new ServerUploadUseCrystalData { iUseCrystal = 100 });
            Assert.Equal(ResultCode.Success, (await client.SyncAsync(spending)).code);
            var record = await client.DownloadAsync();
            Assert.Equal((name, 250), (record.sName, record.iFreeCrystal));
        }
        foreach (var name in (string[])["Marrow Gate", "Mar rowgate", "MARROWGATE"])
            Assert.Equal(ResultCode.NameTaken, (await new ProtocolClient(Server.Url).RegisterAsync(name)).code);

        // Either still holds the name when the other takes another.
        var rename = new _name_change_send_info { name = Encryption.ConvertStringToBase64("Elsewhere") };
        // With one holder gone, the name must stay taken on account of the other, both at once and
        // after a restart.
        Assert.Equal(ResultCode.Success, (await joined.SendAsync<ResultBase>("name_change", rename)).code);
        Assert.Equal(ResultCode.NameTaken, (await new ProtocolClient(Server.Url).RegisterAsync("Marrowgate")).code);
        await RestartAsync();
        Assert.Equal(ResultCode.NameTaken, (await new ProtocolClient(Server.Url).RegisterAsync("Marrow gate")).code);
        Assert.Equal("marrow GATE", (await spaced.DownloadAsync()).sName);
    }

    /// <summary>Stores players as a server of an earlier version did, each under the name key that it made.</summary>
    private Task AddOlderAsync(params (ProtocolClient Client, string Name, string Key)[] players) => Server.TransactAsync(call =>
    {
        foreach (var (client, name, key) in players)
        {
            var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
            record.SetPlayerName(name);
            // Today's key first, which the players before it have given up for theirs.
            var pid = call.Players.Add(client.Uid, record).Pid;
            // Runs in the same transaction as the insert, so no player is stored with only today's
            // key.
            call.Db.Execute("UPDATE Players SET NameKey = @key WHERE Pid = @pid", new { pid, key });
        }
        return true;
    });

    [Fact]
    public async Task Registering_a_taken_id_leaves_its_owner_alone()
    {
        var owner = await JoinAsync("Aldric");
        // The new client takes over the owner's uid, and the refusal must leave the stored name as
        // it was.
        Assert.Equal("0100", (await new ProtocolClient(Server.Url) { Uid = owner.Uid }.RegisterAsync("Thief")).code);
        Assert.Equal("Aldric", (await owner.DownloadAsync()).sName);
    }

    [Fact]
    public async Task A_session_outlives_a_restart_but_not_the_next_login()
    {
        var client = await JoinAsync();
        // The session has to be stored with the player, as the client does not log in again before
        // the sync.
        await RestartAsync();
        Assert.Equal("0000", (await client.SyncAsync()).code);

        // A second client with the same uid logs in and replaces the session, which leaves the
        // first one with 0013 and a notice.
        await new ProtocolClient(Server.Url) { Uid = client.Uid }.LoginAsync();
        var stale = await client.SyncAsync();
        Assert.Equal(("NG", "0013"), (stale.result, stale.code));
        Assert.NotNull(stale.notice);
    }

    [Fact]
    public async Task Login_reports_the_shield_until_it_ends()
    {
        var client = await JoinAsync();
        // The shield ends three hours from now: after one hour two remain, and at exactly three it
        // already counts as over.
        var end = DateText.FromInstant(Time.GetUtcNow().AddHours(3));
        await client.SyncAsync(Change(SERVER_SYNC_DATA_TYPE.ADD_SHIELD_TIME, new ServerUploadAddShieldTime { tShieldEnd = end }));

        Time.Advance(TimeSpan.FromHours(1));
        var login = await client.LoginAsync();
        Assert.Equal(("1", end, TimeSpan.FromHours(2)), (login.shield, login.shield_expected, login.shield_expected_TimeSpan));

        Time.Advance(TimeSpan.FromHours(2));
        Assert.Equal("0", (await client.LoginAsync()).shield);
    }

    [Fact]
    public async Task Only_another_device_is_told_that_the_account_is_in_use_and_only_while_it_is()
    {
        var client = await JoinAsync();
        // Asks whether a device may use an account; both values are enciphered.
        async Task<string> Check(string uid, string device) => (await client.DirectAsync(
            "CheckPlayerOnLine", new Uid { uid = client.Cipher.Encrypt(uid), ticket_data = client.Cipher.Encrypt(device) })).Text;

        Assert.Equal("OK", await Check("", "tablet"));
        Assert.Equal("OK", await Check(client.Uid, client.Device));
        Assert.Equal("NG", await Check(client.Uid, "tablet"));
        // A minute without contact frees the account for another device, and the next sync claims
        // it again.
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("OK", await Check(client.Uid, "tablet"));
        await client.SyncAsync();
        Assert.Equal("NG", await Check(client.Uid, "tablet"));
    }

    [Fact]
    public async Task The_title_gets_its_configuration_and_lists_without_an_account()
    {
        var client = new ProtocolClient(Server.Url);
        var reply = await client.DirectAsync("Configuration", new AuthData { UID = client.Cipher.Encrypt("") });
        var configuration = Json.Read<ConfigurationData>(reply.Text);
        // The version offered must equal the game assembly's own, cut to three parts.
        Assert.Equal(typeof(GlobalVariable).Assembly.GetName().Version!.ToString(3), configuration.CurrentVersion);
        Assert.True(configuration is { MaxResultCrystal: > 0, LockChatHours_From_GM: 1, ChatLockDate: null });

        Assert.Contains("Bastard", Json.Read<string[]>((await client.DirectAsync("BadWords")).Text));
        Assert.Equal((200, "[]"), await client.DirectAsync("GetArabicList"));
        // This request goes through a session, so it needs a player who has joined.
        Assert.Equal("0000", (await (await JoinAsync()).SendAsync<ResultPaymentCheck>("payment_monthly_check")).code);
    }

    [Fact]
    public async Task Login_names_the_notice_page_that_the_server_is_given()
    {
        var client = await JoinAsync();
        Assert.Equal("", (await client.LoginAsync()).gameconfig!.sNoticeUrl);
        // The address is a server option, so it takes a restart, and the player's next login then
        // reports it.
        await RestartAsync(options => options with { NoticeUrl = "https://example.org/notices" });
        Assert.Equal("https://example.org/notices", (await client.LoginAsync()).gameconfig!.sNoticeUrl);
    }

    [Fact]
    public async Task Slimes_appear_by_whole_intervals_up_to_their_maximum_and_stamina_counts_down()
    {
        var client = await JoinAsync();
        // One point of stamina dated now gives the last check a known starting moment.
        await EditAsync(client, record => record.sStamina = new(1, DateText.FromInstant(Time.GetUtcNow())));
        var config = (await client.LoginAsync()).gameconfig!;
        var interval = TimeSpan.FromHours(config.iSlimeInterval);

        // Waits are in intervals. 0.75 gives none, 1.5 in total gives one, asking again at once
        // adds none, and 2.0 gives two, so the unused half was carried over. The long wait stops
        // at the maximum.
        foreach (var (wait, slimes) in ((double, int)[])[(0.75, 0), (0.75, 1), (0, 1), (0.5, 2), (10_000, config.iSlimeMax)])
        {
            Time.Advance(interval * wait);
            Assert.Equal(slimes, (await client.DownloadAsync()).pSlimeList.Count);
        }

        var record = await client.DownloadAsync();
        Assert.Equal((config.iRedSlimeMax, config.iGoldSlimeMax), (record.pRedSlimeList.Count, record.pGoldSlimeList.Count));
        Assert.All(record.pSlimeList, slime => Assert.True(slime is { iRank: 1, fConf: > 0 }));
        // The waits add up to 10,002 intervals, negative because the moment lies in the past. The
        // server leaves the count at 1 and reports only the time.
        Assert.Equal((1, -interval * 10_002), (record.sStamina.staminaNum, record.sStamina.m_tLastTimeTimeSpame));
    }
}
