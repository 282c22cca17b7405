/*
 * Starts the embedded server on a temporary profile and checks that requests need its key. The one
 * test reads the key that WebRequest holds for the server's address, then tries the server through
 * the game's own request, raw HTTP calls and two chat connections. Once the server is disposed, it
 * searches the profile's files for the key. The game keeps its settings and loop in statics, so
 * the constructor resets the loop, and Dispose puts back what the test changed.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Velmora.Desktop;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class EmbeddedServerTests : IDisposable
{
    private readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("velmora-embedded-");
    /// <summary>
    /// Read before the test overwrites the setting. Null means there was none, so Dispose removes
    /// the entry instead of storing a null.
    /// </summary>
    private readonly string? _server = App.Setting("Server");

    public EmbeddedServerTests() => Loop.Reset();

    public void Dispose()
    {
        WebRequest.ServerReady = Task.CompletedTask;
        if (_server is null)
            App.Settings.Remove("Server");
        else
            App.Settings["Server"] = _server;
        Loop.Reset();
        _profile.Delete(recursive: true);
    }

    [Fact]
    public async Task The_built_in_server_serves_the_game_that_started_it_and_nobody_else_on_the_machine()
    {
        // Declared outside the using block because the search of the profile needs it after the
        // server is gone.
        string key;
        using (var server = new EmbeddedServer(_profile.FullName, CipherSettings.Default, arabicTexts: false, noticeUrl: ""))
        {
            await WebRequest.ServerReady;
            (var name, key) = WebRequest.KeysFor(new Uri(server.Url)).Single();
            Assert.Empty(WebRequest.KeysFor(new Uri("https://elsewhere.example")));

            // The game's own request carries the key.
            var request = WebRequest.Get(server.Url + "/api/BadWords");
            // The request moves on with the game's frames, so the test steps them itself and
            // sleeps to give the server real time.
            while (!request.IsDone)
            {
                GameHost.Step();
                Thread.Sleep(10);
            }
            Assert.Equal(200, request.Status);

            (string? Key, string? Host, string? Origin, int Status)[] cases =
            [
                (null, null, null, 403),
                (new string('0', key.Length), null, null, 403),
                (key, "rebound.example", null, 400),
                (key, null, "http://rebound.example", 403),
                (key, null, null, 200),
            ];
            // The inputs stand on both sides of the comparison so that a failure names its case:
            // the right key with a foreign host expects 400, with a foreign origin 403.
            foreach (var (given, host, origin, status) in cases)
                Assert.Equal((given, host, origin, status), (given, host, origin, await SendAsync(given, host, origin)));

            // The game's chat connection carries it too, and nobody else's is let in.
            var player = new ProtocolClient(server.Url) { Headers = { [name] = key } };
            await player.RegisterAsync("Mara");
            await player.LoginAsync();
            (App.Settings["Server"], GlobalVariable.m_pServerSID) = (server.Url, player.Session!);
            GlobalVariable.SetPlayerUID(player.Uid);
            ChatManagerConnection.Connect();
            Assert.True(SpinWait.SpinUntil(() => ChatManagerConnection.ChatConnected, TimeSpan.FromSeconds(30)));

            // This connection has a valid player id and session and lacks only the key, so the
            // refusal can't be blamed on the login. Without negotiation, the 403 answers the
            // WebSocket request itself.
            await using var hub = new HubConnectionBuilder()
                .WithUrl($"{server.Url}/Tallow/{ChatProtocol.Hub}", HttpTransportType.WebSockets, options =>
                {
                    (options.SkipNegotiation, options.Proxy) = (true, new System.Net.WebProxy());
                    options.Headers[ChatProtocol.UserHeader] = player.Uid;
                    options.Headers[ChatProtocol.SessionHeader] = player.Session!;
                }).Build();
            var refused = await Assert.ThrowsAnyAsync<Exception>(() => hub.StartAsync());
            Assert.Contains("403", refused.Message);

            // A null argument leaves its header as HttpClient would send it, so each case changes
            // only what it names.
            async Task<int> SendAsync(string? given, string? host, string? origin)
            {
                using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                using var message = new HttpRequestMessage(HttpMethod.Get, server.Url + "/api/BadWords");
                if (given != null)
                    message.Headers.Add(name, given);
                if (host != null)
                    message.Headers.Host = host;
                if (origin != null)
                    message.Headers.Add("Origin", origin);
                using var response = await http.SendAsync(message);
                return (int)response.StatusCode;
            }
        }

        foreach (var file in _profile.EnumerateFiles("*", SearchOption.AllDirectories))
            Assert.DoesNotContain(key, File.ReadAllText(file.FullName));
    }
}
