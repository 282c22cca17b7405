namespace Velmora.Server;

/// <summary>A running game server, standalone or inside another program.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>The largest body of a request. Large payloads arrive compressed and stay far below it.</summary>
    private const int MaxBodyBytes = 2 * 1024 * 1024;

    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private readonly Backend backend;
    private bool stopped;

    private GameServer(WebApplication app, Backend backend) => (this.app, this.backend) = (app, backend);

    /// <summary>The server's root without a closing slash, with the port that was really taken.</summary>
    public string Url { get; private set; } = "";

    /// <summary>What it answers: the method and the path of each route, such as "POST /api/login".</summary>
    public IEnumerable<string> Routes =>
        from endpoint in app.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
        from method in endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? ["*"]
        select $"{method} /{endpoint.RoutePattern.RawText?.TrimStart('/')}";

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var gate = new AccountGate();
        IArea[] areas =
        [
            new TitleArea(),
            new LoginArea(gate),
            new AccountArea(gate),
            new ChatArea(),
            new ResumeArea(),
            new ProfileArea(),
            new FriendArea(),
            new RankingArea(),
            new PresentArea(),
            new SyncArea(),
            new HomeArea(), new StoreArea(),
            new TutorialArea(),
            new OptionArea(),
            new VideoArea(),
            new MatchingArea(),
            new RentalArea(),
            new RaidArea(),
            new BattleLogArea(),
            new StageArea(),
            new EventArea(),
            new BundleArea(),
        ];

        var app = BuildHost(options, areas);
        app.Use(RequestGate.For(options));
        var server = new GameServer(app, new Backend(options, areas, app.Logger));
        try
        {
            await server.backend.StartAsync().ConfigureAwait(false);
            var api = new Api(app, server.backend);
            foreach (var area in areas)
                area.Map(api);

            await app.StartAsync().ConfigureAwait(false);
            server.Url = app.Urls.First();
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Runs work as a request would, in one transaction. Tests and tools set up players this way.</summary>
    public Task<T> TransactAsync<T>(Func<Call, T> work) => backend.TransactAsync(work);

    /// <summary>Lets running requests finish, then frees the port and the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, true))
            return;

        using var grace = new CancellationTokenSource(ShutdownGrace);
        await app.StopAsync(grace.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        await backend.DisposeAsync().ConfigureAwait(false);
    }

    // The empty builder reads no configuration and watches no files, which is most of a default host's start-up time.
    private static WebApplication BuildHost(ServerOptions options, IArea[] areas)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = "Velmora.Server" });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        foreach (var area in areas)
            area.AddServices(builder.Services);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        options.Logging?.Invoke(builder.Logging);
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to the program that started the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
