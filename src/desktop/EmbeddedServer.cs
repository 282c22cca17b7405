using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using TovrinV5.Data;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>The server of someone who plays alone. It starts beside the game, whose first requests wait for it.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Task<GameServer> _starting;

    public EmbeddedServer(string profile, CipherSettings cipher, bool arabicTexts, string noticeUrl)
    {
        var content = Assets.Root;

        // Another program on this machine, or a page in a browser, could reach the port as well: only this game has the key.
        var key = ServerKey.Create();
        WebRequest.KeyFor(new Uri(Url), ServerKey.Header, key.Reveal());
        WebRequest.ServerReady = _starting = Task.Run(() => Start(new ServerOptions
        {
            DataDirectory = Path.Combine(profile, "server"),
            ContentDirectory = content,
            Urls = Url,
            Store = true,
            ArabicTexts = arabicTexts,
            NoticeUrl = noticeUrl,
            Cipher = cipher,
            Key = key,
            Logging = logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning),
        }));
    }

    /// <summary>Chosen in advance, since the game reads its settings before the server is up.</summary>
    public string Url { get; } = $"http://127.0.0.1:{FreePort()}";

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static async Task<GameServer> Start(ServerOptions options)
    {
        try
        {
            var server = await GameServer.StartAsync(options);
            Log.Debug("Server ready.");
            return server;
        }
        catch (Exception cause)
        {
            // The main thread ends the program, whether or not the game has asked for anything yet.
            var failure = new StartException($"The built-in server could not start: {cause.Message}", cause);
            Loop.Post(() => throw failure);
            throw failure;
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }
}
