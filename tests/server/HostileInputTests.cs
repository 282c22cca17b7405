/*
 * Sends malformed, mismatched, oversized and misdirected requests and checks that each is refused
 * with its own code or status. Refusal is only half of most tests: the record, the log or a later
 * request then shows that nothing was changed or given out. Several tests restart the server with
 * other options, and players who joined before keep their records across that. SendAsync and
 * GetVerbatimAsync bypass the usual client where a header or a path must arrive exactly as
 * written.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Velmora.Driver;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tests;

public sealed class HostileInputTests : ServerTest
{
    /// <summary>
    /// A valid change that takes 100 crystals. A new player has 350, so 250 afterwards shows that
    /// it was applied and 350 that it was not.
    /// </summary>
    private static readonly ServerUploadData Spending =
        Change(SERVER_SYNC_DATA_TYPE.CRYSTAL_USE, new ServerUploadUseCrystalData { iUseCrystal = 100 });

    /// <summary>
    /// CycleLog is JSON text inside a JSON object, so the list is serialised first and then again
    /// as a string.
    /// </summary>
    private static readonly string SyncJson =
        Json.Write(new _status_cycle_send_info { CycleLog = Json.Write(new[] { Spending }) });

    [Fact]
    public async Task Unreadable_and_forged_syncs_are_refused_and_change_nothing()
    {
        // The second player supplies a session that is real but belongs to another uid.
        var (victim, other) = (await JoinAsync("Victim"), await JoinAsync("Other"));
        var before = Json.Write(await victim.DownloadAsync());
        // Builds a proper envelope with one part replaced. Only null falls back to the victim's
        // own value, so an empty sid is really sent as empty.
        string Sealed(string? json, string? uid = null, string? sid = null, CipherSettings? key = null) =>
            Json.Write(RequestEnvelope.Wrap(uid ?? victim.Uid, sid ?? victim.Session, json, settings: key));
        // Puts the data into the envelope untouched, with comp stating whether the server should
        // unpack it.
        string Raw(string data, string comp) =>
            Json.Write(new RequestEnvelope { uid = victim.Uid, sid = victim.Session, data = data, comp = comp, cipher = "0" });

        // Genuine compressed data whose first four bytes are overwritten with 2147483647; the
        // server must refuse it as unreadable.
        var huge = Zipper.ZipStringToMemory(SyncJson);
        BinaryPrimitives.WriteInt32LittleEndian(huge, int.MaxValue);

        (string Body, string Code)[] cases =
        [
            ("", "0002"),
            ("{\"uid\":", "0002"),
            (new string('[', 100_000), "0002"),
            (Raw("*** no Base64 ***", "0"), "0002"),
            (Raw(Convert.ToBase64String(huge), "1"), "0002"),
            (Sealed(SyncJson, key: new(new string('k', 32), new string('v', 16))), "0002"),
            (Sealed(null), "0002"),
            (Sealed("no JSON"), "0002"),
            (Sealed("""{"CycleLog":"{}"}"""), "0002"),
            (Sealed(SyncJson, sid: other.Session), "0013"),
            (Sealed(SyncJson, sid: ""), "0013"),
            (Sealed(SyncJson, uid: "' OR '1'='1"), "0013"),
        ];
        // 0002 answers a body that cannot be read, 0013 a readable one whose uid and session do
        // not belong together. Both carry a notice.
        foreach (var (body, code) in cases)
        {
            var reply = await victim.SendBodyAsync<ResultConnect>("status_cycle", new StringContent(body));
            Assert.Equal(("NG", code, true), (reply.result, reply.code, reply.notice != null));
        }
        // One comparison after the whole list is enough, since a change by any case would remain
        // in the record.
        Assert.Equal(before, Json.Write(await victim.DownloadAsync()));

        // The same request, untampered and sent as a form, does go through.
        var envelope = RequestEnvelope.Wrap(victim.Uid, victim.Session, SyncJson, compress: true);
        // The trip through JSON turns the envelope's properties into named form fields.
        var form = new FormUrlEncodedContent(Json.Read<Dictionary<string, string>>(Json.Write(envelope)));
        await victim.SendBodyAsync<ResultConnect>("status_cycle", form);
        Assert.Equal(250, (await victim.DownloadAsync()).iFreeCrystal);
    }

    [Fact]
    public async Task A_registered_player_who_never_logged_in_has_no_session_to_match()
    {
        // RegisterAsync alone gives the client no session. The missing value must not count as
        // equal to the server's equally missing one.
        var client = new ProtocolClient(Server.Url);
        await client.RegisterAsync("Aldric");
        Assert.Equal("0013", (await client.SyncAsync(Spending)).code);
    }

    [Theory]
    [InlineData("/api/status_cycle")]
    [InlineData("/api/LoginProcess")]
    [InlineData("/Token")]
    public async Task A_50_MB_body_is_refused_quietly(string path)
    {
        using var http = new HttpClient();
        // The client waits for the server's word before sending the body, so the refusal arrives
        // as a response and not as a connection broken in the middle of the upload.
        http.DefaultRequestHeaders.ExpectContinue = true;
        // 50 << 20 is 52,428,800 bytes.
        using var response = await http.PostAsync(Server.Url + path, new ByteArrayContent(new byte[50 << 20]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.DoesNotContain("Exception", LoggedText);
    }

    [Fact]
    public async Task Direct_requests_refuse_garbage_and_never_give_out_or_log_a_credential()
    {
        var client = await JoinAsync();
        // Direct requests report failure by HTTP status: 400 for what cannot be read, 403 for
        // asking a uid by its public number.
        Assert.Equal((400, ""), await client.DirectAsync("CheckPlayerOnLine", new Uid { uid = "not enciphered" }));
        Assert.Equal((400, ""), await client.DirectAsync("Configuration", "no record"));
        Assert.Equal((403, ""), await client.DirectAsync("GetUidfromPid", new Uid { uid = $"{client.Pid}" }));

        // The report carries the uid and the session as enciphered text. The log must identify the
        // player by Pid and contain neither value, plain or enciphered.
        var report = new LogKelpoData { UID = client.Cipher.Encrypt(client.Uid), data = client.Cipher.Encrypt(client.Session!) };
        Assert.Equal(200, (await client.DirectAsync("LogKelpo", report)).Status);
        Assert.Contains($"{client.Pid}", LoggedText);
        Assert.All([client.Uid, client.Session!, report.UID, report.data], secret => Assert.DoesNotContain(secret, LoggedText));
    }

    [Fact]
    public async Task Only_a_game_master_empties_the_storage()
    {
        var (master, player) = (await JoinAsync("Master"), await JoinAsync("Player"));
        // The Pid is known only after joining, so the server is restarted to name it as a game
        // master.
        await RestartAsync(options => options with { GameMasters = [master.Pid] });

        foreach (var (client, allowed) in ((ProtocolClient, bool)[])[(master, true), (player, false)])
        {
            // Each player gets one entry to delete, so a count of 0 or 1 shows whether the request
            // took effect.
            await EditAsync(client, record => record.pStorageData.Add(new()));
            Assert.Equal(allowed, (await client.LoginAsync()).GMFalg);
            var reply = await client.DirectAsync("DeleteFromStorage", new Uid { uid = client.Cipher.Encrypt(client.Uid) });
            Assert.Equal(allowed ? (200, 0) : (403, 1), (reply.Status, (await client.DownloadAsync()).pStorageData.Count));
        }
    }

    [Fact]
    public async Task Bundles_are_served_and_nothing_beside_them()
    {
        var content = Folder.CreateSubdirectory("content");
        File.WriteAllText(Path.Combine(content.CreateSubdirectory("bundles").FullName, "Help.android.kelpo3d"), "the bundle");
        // Sits one level above the bundles directory, where a path that climbs out would find it.
        var secret = Path.Combine(content.FullName, "secret.txt");
        File.WriteAllText(secret, "the secret");
        await RestartAsync(options => options with { ContentDirectory = content.FullName });

        Assert.EndsWith("the bundle", await GetVerbatimAsync("/asset/Android/Help.android.kelpo3d"));
        // A name that does not exist, steps upward with plain and escaped separators, and the
        // absolute path both raw and escaped. All must look alike from outside: 404.
        string[] tricks =
            ["Missing.bin", "../secret.txt", "..%2Fsecret.txt", "%2e%2e%5csecret.txt", secret, Uri.EscapeDataString(secret)];
        foreach (var name in tricks)
            Assert.StartsWith("HTTP/1.1 404", await GetVerbatimAsync("/asset/Android/" + name));
    }

    // A page whose name has been pointed at this machine sends its own name as the host, and says where it came from.
    [Theory]
    [InlineData(null, null, 200)]
    [InlineData("localhost", null, 200)]
    [InlineData("rebound.example", null, 400)]
    [InlineData("127.0.0.1.rebound.example", null, 400)]
    [InlineData("LOCALHOST", null, 200)]
    [InlineData("localhost.", null, 400)]
    [InlineData("localhost.rebound.example", null, 400)]
    [InlineData("[::1]", null, 200)]
    [InlineData("127.9.9.9", null, 200)]
    [InlineData("127.1", null, 200)]
    [InlineData("2130706433", null, 200)]
    [InlineData("0x7f000001", null, 200)]
    [InlineData("[::ffff:127.0.0.1]", null, 200)]
    [InlineData("128.0.0.1", null, 400)]
    [InlineData("[::2]", null, 400)]
    [InlineData(null, "http://rebound.example", 403)]
    [InlineData(null, "null", 403)]
    public async Task A_server_on_loopback_answers_no_other_host_name_and_nothing_that_a_page_sent(
        string? host, string? origin, int status)
    {
        Assert.Equal(status, await SendAsync(Server.Url, host, origin));

        // Bound to all interfaces, the server accepts any of these host names, so the 400 rows
        // turn into 200. A request with an Origin is still refused.
        await using var everywhere = await GameServer.StartAsync(
            new ServerOptions { DataDirectory = Folder.CreateSubdirectory("everywhere").FullName, Urls = "http://0.0.0.0:0" });
        // Port 0 lets the system choose, so the real port is read back from the server's Url.
        var local = $"http://127.0.0.1:{new Uri(everywhere.Url).Port}";
        Assert.Equal(origin == null ? 200 : 403, await SendAsync(local, host, origin));
    }

    [Fact]
    public async Task One_address_founds_a_household_of_fortresses_an_hour_and_is_told_why_not_more()
    {
        const string Address = "2001:db8:7:1::10";
        var founded = new List<string?>();
        // Ten registrations succeed and the eleventh is refused.
        for (var i = 0; i < 11; i++)
            founded.Add((await new ProtocolClient(Server.Url) { Address = Address }.RegisterAsync($"Home{i}")).code);
        Assert.Equal([.. Enumerable.Repeat(ResultCode.Success, 10), ResultCode.TooManyFortresses], founded);

        // The same household's network, under another address of it.
        var neighbour = new ProtocolClient(Server.Url) { Address = "2001:db8:7:1::11" };
        Assert.Equal(ResultCode.TooManyFortresses, (await neighbour.RegisterAsync("Neighbour")).code);
        // The refused registration left no player behind.
        Assert.Equal(ResultCode.UnknownUser, (await neighbour.LoginAsync()).code);
        Assert.Equal(ResultCode.Success, (await new ProtocolClient(Server.Url).RegisterAsync("Elsewhere")).code);

        // Ten an hour is one every six minutes, so exactly one place comes back. The neighbour
        // takes it, and the first address is refused again.
        Time.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(ResultCode.Success, (await neighbour.RegisterAsync("Neighbour")).code);
        var next = new ProtocolClient(Server.Url) { Address = Address };
        Assert.Equal(ResultCode.TooManyFortresses, (await next.RegisterAsync("Neighbour2")).code);
    }

    [Fact]
    public async Task Without_a_proxy_in_front_a_client_cannot_name_its_own_address()
    {
        // Without a proxy the address that a client states is ignored. Three different ones count
        // as the same sender, and the third exceeds the limit of 2.
        await RestartAsync(options => options with { BehindProxy = false, NewFortressesPerHour = 2 });
        var founded = new List<string?>();
        for (var i = 0; i < 3; i++)
            founded.Add((await new ProtocolClient(Server.Url) { Address = $"203.0.113.{i + 1}" }.RegisterAsync($"Home{i}")).code);
        Assert.Equal([ResultCode.Success, ResultCode.Success, ResultCode.TooManyFortresses], founded);
    }

    /// <summary>
    /// Returns the status of a plain GET. A null host leaves the one from the URL, and a null
    /// origin sends no Origin header, unlike the text "null", which is sent as it stands.
    /// </summary>
    private static async Task<int> SendAsync(string server, string? host, string? origin)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, server + "/api/BadWords");
        if (host != null)
            request.Headers.Host = $"{host}:{new Uri(server).Port}";
        if (origin != null)
            request.Headers.Add("Origin", origin);
        using var response = await http.SendAsync(request);
        return (int)response.StatusCode;
    }

    [Fact]
    public async Task Work_that_fails_halfway_is_undone()
    {
        var client = await JoinAsync();
        // Adds a player and empties another's crystals before throwing. The refusal must reach the
        // caller and both changes must be gone; bool is spelled out because the lambda never
        // returns a value to infer it from.
        await Assert.ThrowsAsync<Velmora.Server.Refusal>(() => Server.TransactAsync<bool>(call =>
        {
            call.Players.Add("newcomer", new PlayerSaveDataServer());
            call.Players.FindByUid(client.Uid)!.Record.iFreeCrystal = 0;
            throw new Velmora.Server.Refusal("0002");
        }));

        Assert.Equal(350, (await client.DownloadAsync()).iFreeCrystal);
        Assert.Null(await Server.TransactAsync(call => call.Players.FindByUid("newcomer")));
    }

    // An HTTP client would tidy the path before sending it.
    private async Task<string> GetVerbatimAsync(string path)
    {
        // HTTP/1.0 makes the server close the connection after its reply, which is what lets
        // ReadToEndAsync finish. The result includes status line and headers.
        using var socket = new TcpClient("127.0.0.1", new Uri(Server.Url).Port);
        var request = $"GET {path} HTTP/1.0\r\nHost: 127.0.0.1\r\n\r\n";
        await socket.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes(request));
        return await new StreamReader(socket.GetStream()).ReadToEndAsync();
    }
}
