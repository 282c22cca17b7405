namespace Velmora.Server;

/// <summary>Everything behind the HTTP layer: settings, content and database.</summary>
internal sealed class Backend(ServerOptions options, IEnumerable<IArea> areas, ILogger log) : IAsyncDisposable
{
    private readonly Database database = new(options.DataDirectory, [PlayerStore.Schema, .. areas.Select(area => area.Schema)]);

    public ServerOptions Options => options;

    public ILogger Log => log;

    public GameContent Content { get; } = new(options.ContentDirectory);

    /// <summary>Runs work in one transaction and saves the players it changed. An error undoes all of it.</summary>
    public Task<T> TransactAsync<T>(Func<Call, T> work) => database.TransactAsync(connection =>
    {
        var call = new Call(this, connection);
        var result = work(call);
        call.Players.SaveChanges();
        return result;
    });

    public ValueTask DisposeAsync() => database.DisposeAsync();
}
