using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server;

namespace Velmora.Driver;

/// <summary>The real server on loopback, and the virtual clock that it shares with its players. It starts on first use.</summary>
[StaysOutside]
public sealed class TestServer : IDisposable
{
    // Below the range from which systems deal out ports, so that nobody takes this one while the server is stopped.
    private const int LowestPort = 10_000;
    private const int PortCount = 22_000;

    private static readonly DateTimeOffset FirstMoment = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);
    private static int _portsTaken = Random.Shared.Next(PortCount);

    private readonly Lock _gate = new();
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("velmora-server-");
    private GameServer? _running;
    private bool _stopped;

    /// <param name="configure">Changes the options: <c>options => options with { … }</c>.</param>
    public TestServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        var options = new ServerOptions { DataDirectory = _directory.FullName, Urls = Url, Time = Time, Logging = Errors.AddTo };
        // Every game of a test comes from this machine.
        options = options with { Store = true, NewFortressesPerHour = int.MaxValue };
        Options = configure?.Invoke(options) ?? options;
    }

    public FakeTimeProvider Time { get; } = new(FirstMoment);

    public string Url { get; } = $"http://127.0.0.1:{FreePort()}";

    /// <summary>A change takes effect at the next start.</summary>
    public ServerOptions Options { get; set; }

    internal ServerErrors Errors { get; } = new();

    /// <summary>Starts the server again, at the same address and with the same database.</summary>
    public void Start()
    {
        lock (_gate)
        {
            _stopped = false;
            _running ??= Wait(() => GameServer.StartAsync(Options));
        }
    }

    /// <summary>From now until <see cref="Start"/>, connections are refused.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _stopped = true;
            if (_running is { } running)
                Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            _running = null;
        }
    }

    /// <summary>Reads or arranges the server's data, in one transaction.</summary>
    public T Transact<T>(Func<Call, T> work) =>
        StartUnlessStopped() ? Wait(() => _running!.TransactAsync(work)) : throw new DriverException("The server is stopped.");

    public void Transact(Action<Call> work) => Transact(call =>
    {
        work(call);
        return true;
    });

    public void Dispose()
    {
        Stop();
        _directory.Delete(recursive: true);
    }

    internal bool StartUnlessStopped()
    {
        lock (_gate)
        {
            if (!_stopped)
                Start();
            return !_stopped;
        }
    }

    // On the thread pool, because a test's own synchronisation context is blocked while it waits.
    private static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static int FreePort()
    {
        while (true)
        {
            var port = LowestPort + Interlocked.Increment(ref _portsTaken) % PortCount;
            using var probe = new TcpListener(IPAddress.Loopback, port);
            try
            {
                probe.Start();
                return port;
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                // Somebody else's; try the next.
            }
        }
    }
}
