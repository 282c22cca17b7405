using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

/// <summary>Gives each test a server of its own, with an empty database and a clock that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("velmora-server-");
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));
    protected GameServer Server { get; private set; } = null!;
    protected string LoggedText => log.Text;

    private readonly MemoryLog log = new();

    public Task InitializeAsync() => StartAsync(options => options);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Delete(recursive: true);
    }

    /// <summary>Restarts the server on the same port and database.</summary>
    protected async Task RestartAsync(Func<ServerOptions, ServerOptions>? change = null)
    {
        await Server.DisposeAsync();
        await StartAsync(options => (change?.Invoke(options) ?? options) with { Urls = Server.Url });
    }

    protected Task<ProtocolClient> JoinAsync(string name = "Aldric") => ProtocolClient.JoinAsync(Server.Url, name);

    /// <summary>
    /// Holds the writer in a turn of its own, which does <paramref name="then"/> when it is let go; the call returned lets it
    /// go and waits for the end of that turn.
    /// </summary>
    protected async Task<Func<Task>> HoldWriterAsync(Action<Call>? then = null)
    {
        var (held, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        var writer = Task.Run(() => Server.TransactAsync(call =>
        {
            held.SetResult();
            release.Task.Wait();
            then?.Invoke(call);
            return true;
        }));
        await held.Task;
        return () =>
        {
            release.SetResult();
            return writer;
        };
    }

    /// <summary>Changes a player's record behind the protocol's back.</summary>
    protected Task EditAsync(ProtocolClient client, Action<PlayerSaveDataServer> edit) => Server.TransactAsync(call =>
    {
        edit(call.Players.FindByUid(client.Uid)!.Record);
        return true;
    });

    private async Task StartAsync(Func<ServerOptions, ServerOptions> change) => Server = await GameServer.StartAsync(
        change(new ServerOptions
        {
            DataDirectory = Folder.FullName,
            Time = Time,
            Logging = to => to.AddProvider(log),

            // Each client names an address of its own, as a proxy would.
            BehindProxy = true,
        }));

    private sealed class MemoryLog : ILoggerProvider, ILogger
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = new();

        public string Text => string.Join('\n', lines);

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            lines.Enqueue($"{format(state, error)} {error}");

        public void Dispose()
        {
        }
    }
}
