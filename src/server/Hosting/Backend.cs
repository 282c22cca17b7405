using System.Collections.Concurrent;
using System.Data;
using Dapper;

namespace Velmora.Server;

/// <summary>Everything behind the HTTP layer: settings, content and database.</summary>
internal sealed class Backend : IAsyncDisposable
{
    private readonly ServerOptions options;
    private readonly ILogger log;
    private readonly Database database;

    // Only the writer's thread touches them, during its turn.
    private readonly RecordWrites writes = new();

    // When players were last seen by requests that changed nothing; the writer's next turn stores it.
    private readonly ConcurrentDictionary<int, long> seen = new();

    // What the turn's work has taken of them, which goes back if the turn is undone as a whole. The writer's thread alone.
    private readonly List<(int Pid, long Ticks)> noting = [];

    public Backend(ServerOptions options, IEnumerable<IArea> areas, ILogger log)
    {
        (this.options, this.log) = (options, log);
        Content = new(options.ContentDirectory);
        database = new(
            options.DataDirectory, [PlayerStore.Schema, .. areas.Select(area => area.Schema)], writes.Write, EndTurn);
    }

    public ServerOptions Options => options;

    public ILogger Log => log;

    public GameContent Content { get; }

    /// <summary>Brings a database of an earlier version up to date.</summary>
    public Task StartAsync() =>
        database.TransactAsync(db =>
            PlayerStore.Upgrade(db) && Hold.Upgrade(db) && Battlefield.Upgrade(db) && Account.Upgrade(db));

    /// <summary>Runs work in one transaction and saves the players it changed. An error undoes all of it.</summary>
    /// <param name="prefetches">Records read and decoded before the turn, which it takes if nobody has saved them since.</param>
    public Task<T> TransactAsync<T>(Func<Call, T> work, IReadOnlyList<Prefetch>? prefetches = null) =>
        database.TransactAsync(connection => Run(connection, work, prefetches));

    /// <summary>Runs work that changes nothing beside the writer; if it must change something, it runs again as one.</summary>
    public async Task<T> ReadAsync<T>(Func<Call, T> work)
    {
        try
        {
            return database.Read(connection =>
            {
                var call = new Call(this, connection, isReading: true);
                var result = work(call);
                foreach (var (pid, lastSeen) in call.Players.Seen())
                    See(pid, lastSeen);
                return result;
            });
        }
        catch (WritingNeeded)
        {
            return await TransactAsync(work).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Looks for a player whom a turn will need beside the writer, in one snapshot; null if that would have to change
    /// something or is refused. Who is found may no longer fit by the turn, which has to check it.
    /// </summary>
    public int? Look(Func<Call, int?> work)
    {
        try
        {
            return database.Read(connection => work(new Call(this, connection, isReading: true)));
        }
        catch (Exception error) when (error is WritingNeeded or Refusal)
        {
            return null;
        }
    }

    /// <summary>Reads and decodes a player's record before the writer's turn, if the session is the player's.</summary>
    public Prefetch? Fetch(string? uid, string? session)
    {
        if (database.Read(connection => connection.QuerySingleOrDefault<int?>(
            "SELECT Pid FROM Players WHERE Uid = @uid", new { uid })) is not { } pid)
        {
            return null;
        }

        // Counted before the reading begins: a save that the reading misses counts after it.
        var saves = writes.Saves(pid);
        return database.Read(connection => connection.QuerySingleOrDefault<(string? Session, string Json)>(
            "SELECT Session, Json FROM Players JOIN Records USING (Pid) WHERE Pid = @pid", new { pid }))
            is { Session: { } stored, Json: { } json } && Api.SameSecret(stored, session)
            ? new Prefetch(pid, saves, json, PlayerStore.Decode(json))
            : null;
    }

    /// <summary>Reads and decodes the record of another player whom a request is about, before the writer's turn.</summary>
    public Prefetch? Fetch(int pid)
    {
        // As above: counted before the reading begins.
        var saves = writes.Saves(pid);
        return database.Read(connection => connection.QuerySingleOrDefault<string>(
            "SELECT Json FROM Records WHERE Pid = @pid", new { pid })) is { } json
            ? new Prefetch(pid, saves, json, PlayerStore.Decode(json))
            : null;
    }

    public async ValueTask DisposeAsync()
    {
        if (!seen.IsEmpty)
            await TransactAsync(_ => true).ConfigureAwait(false);
        await database.DisposeAsync().ConfigureAwait(false);
        writes.Dispose();
    }

    // In the writer's turn.
    private T Run<T>(IDbConnection connection, Func<Call, T> work, IReadOnlyList<Prefetch>? prefetches)
    {
        var noted = seen.Keys.Select(pid => new { Pid = pid, Ticks = seen.TryRemove(pid, out var ticks) ? ticks : 0 }).ToList();
        try
        {
            connection.Execute("UPDATE Players SET LastSeen = MAX(LastSeen, @Ticks) WHERE Pid = @Pid", noted);
            var call = new Call(this, connection, prefetches: prefetches, writes: writes);
            var result = work(call);
            call.Players.SaveChanges();
            noting.AddRange(noted.Select(player => (player.Pid, player.Ticks)));
            return result;
        }
        catch
        {
            foreach (var player in noted)
                See(player.Pid, player.Ticks);
            throw;
        }
    }

    private void EndTurn(bool committed)
    {
        writes.Clear();
        if (!committed)
        {
            foreach (var (pid, ticks) in noting)
                See(pid, ticks);
        }
        noting.Clear();
    }

    private void See(int pid, long ticks) => seen.AddOrUpdate(pid, ticks, (_, old) => Math.Max(old, ticks));
}
