using System.Collections.Concurrent;
using System.Data;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// The SQLite file. It has one writer anyway, so the work of requests takes turns on one connection and one thread.
/// What waits when a turn ends goes into the next turn together, each piece in a savepoint of its own, and the turn
/// commits once: a piece that fails is undone alone, and none is answered before the commit. Reading needs no turn: the
/// log lets each reader see the last commit while the writer goes on.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    // Enough to share a commit among many, few enough that a turn stays short.
    private const int MostPerTurn = 64;

    private const string FileName = "velmora.db";

    // Checkpoints copy the log into the file and wait for the disk, which can take tens of milliseconds: a second
    // connection does that beside the writer. The log only starts again from its beginning when the writer, as it begins a
    // turn, finds all of it copied and nobody reading from it; a busy writer that never rests seldom does. So once the log
    // passes ~200 MB, the writer copies the little that the last checkpoint left between two turns, waiting a moment for
    // the readers, and its next turn starts the log again. That holds the turns up for a few milliseconds, once for every
    // ~200 MB of writing. If readers hold that up again and again, the writer also checkpoints after each commit past
    // ~400 MB, which holds every request up.
    private const int RestartPages = 50_000;
    private const int WriterCheckpointPages = 100_000;
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    // How long a restart waits for the readers of the log to finish; they read for a millisecond or two.
    private const int RestartWaitMs = 10;

    // Saving a record rewrites the pages it spans, which the writer first has to read: the records of the players who are
    // playing stay in its cache.
    private const int WriterCacheKiB = 64 * 1024;

    // The writer waits on it in its own thread. Waking it through the thread pool would queue it behind the requests
    // whose work it is to do, just when there are most of them.
    private readonly BlockingCollection<Work> waiting = [];
    private readonly Thread writer;
    private readonly Action<IDbConnection> endTurn;
    private readonly Action<bool> forgetTurn;
    private readonly SqliteConnection connection;
    private readonly string readerSource;
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly SqliteConnection checkpointer;
    private readonly CancellationTokenSource closing = new();
    private readonly Task checkpoints;

    // Set by the checkpoints when the log has grown long; the writer restarts it after its turn.
    private int restartWanted;

    /// <param name="endTurn">Writes what the turn's work left for its end, before the commit.</param>
    /// <param name="forgetTurn">Forgets that, after the commit (true) or when the turn is undone (false).</param>
    public Database(string directory, IEnumerable<string> schemas, Action<IDbConnection> endTurn, Action<bool> forgetTurn)
    {
        (this.endTurn, this.forgetTurn) = (endTurn, forgetTurn);
        var source = new SqliteConnectionStringBuilder { DataSource = CreateOwnerOnly(directory), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        connection.Open();

        // A commit has reached the operating system before it is acknowledged, so it outlives a killed process.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
        Execute($"PRAGMA wal_autocheckpoint = {WriterCheckpointPages}; PRAGMA cache_size = -{WriterCacheKiB};");
        Execute($"BEGIN; {string.Join('\n', schemas)} COMMIT;");

        readerSource = source.ToString();
        checkpointer = new SqliteConnection(readerSource);
        checkpointer.Open();
        checkpoints = Task.Run(CheckpointAsync);
        writer = new Thread(Write) { Name = "Database writer", IsBackground = true };
        writer.Start();
    }

    /// <summary>Runs work in the writer's next turn. An error undoes all of the work, and only it.</summary>
    public async Task<T> TransactAsync<T>(Func<IDbConnection, T> work)
    {
        var job = new Work(connection => work(connection));
        try
        {
            waiting.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(Database));
        }
        return (T)(await job.Done.Task.ConfigureAwait(false))!;
    }

    /// <summary>Runs work that changes nothing on a connection of its own, in one snapshot, beside the writer.</summary>
    public T Read<T>(Func<IDbConnection, T> work)
    {
        if (!readers.TryTake(out var reader))
        {
            reader = new SqliteConnection(readerSource);
            reader.Open();
            Execute(reader, "PRAGMA query_only = ON");
        }
        try
        {
            Execute(reader, "BEGIN");
            return work(reader);
        }
        finally
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(reader.Handle) == 0)
                Execute(reader, "COMMIT");
            if (closing.IsCancellationRequested)
                reader.Dispose();
            else
                readers.Add(reader);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await closing.CancelAsync().ConfigureAwait(false);
        await checkpoints.ConfigureAwait(false);
        checkpointer.Dispose();
        waiting.CompleteAdding();
        await Task.Run(writer.Join).ConfigureAwait(false);
        connection.Dispose();
        waiting.Dispose();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        closing.Dispose();
    }

    private void Write()
    {
        List<Work> turn = [];
        while (waiting.TryTake(out var first, Timeout.Infinite))
        {
            turn.Add(first);
            while (turn.Count < MostPerTurn && waiting.TryTake(out var job))
                turn.Add(job);
            if (!TryTake(turn))
            {
                // Something beyond one piece of work failed, such as the writes at the end: each runs again alone.
                foreach (var job in turn)
                {
                    if (!TryTake([job]))
                        job.Fail();
                }
            }
            turn.Clear();
            if (Interlocked.Exchange(ref restartWanted, 0) == 1)
                RestartLog();
        }
    }

    /// <summary>
    /// Copies the rest of the log into the file, outside any turn, so that the next turn starts the log again. Readers that
    /// hold it up leave the log as it is, and the checkpoints ask again a second later.
    /// </summary>
    private void RestartLog()
    {
        long? wait = null;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA busy_timeout";
            wait = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
            Execute($"PRAGMA busy_timeout = {RestartWaitMs}; PRAGMA wal_checkpoint(RESTART);");
        }
        catch (SqliteException)
        {
            // As when readers hold it up: the writer must go on.
        }
        finally
        {
            if (wait != null)
                Execute($"PRAGMA busy_timeout = {wait}");
        }
    }

    /// <summary>Runs one turn in one transaction, and answers its work once it is committed.</summary>
    /// <returns>False if the turn as a whole failed and was undone; its work is then unanswered.</returns>
    private bool TryTake(List<Work> turn)
    {
        var committed = false;
        try
        {
            // Statements instead of a transaction object, which every query would have to be handed.
            Execute("BEGIN IMMEDIATE");
            foreach (var job in turn)
            {
                Execute("SAVEPOINT work");
                try
                {
                    job.Result = job.Run(connection);
                    Execute("RELEASE work");
                }
                catch (Exception error) when (IsInTransaction)
                {
                    Execute("ROLLBACK TO work; RELEASE work");
                    job.Error = error;
                }
            }
            endTurn(connection);
            Execute("COMMIT");
            committed = true;
        }
        catch (Exception error)
        {
            if (IsInTransaction)
                Execute("ROLLBACK");
            foreach (var job in turn)
                job.Error ??= error;
            return false;
        }
        finally
        {
            forgetTurn(committed);
        }

        foreach (var job in turn)
            job.Answer();
        return true;
    }

    // A passive checkpoint never waits for the writer, and the writer never waits for it.
    private async Task CheckpointAsync()
    {
        using var timer = new PeriodicTimer(CheckpointInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token).ConfigureAwait(false))
            {
                try
                {
                    using var command = checkpointer.CreateCommand();
                    command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                    using var result = command.ExecuteReader();
                    if (result.Read() && result.GetInt64(1) > RestartPages)
                        Volatile.Write(ref restartWanted, 1);
                }
                catch (SqliteException)
                {
                    // The next checkpoint copies what this one could not.
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Makes the file readable by its owner alone, in whatever folder, for it holds every player's credential. SQLite gives
    /// its log files the mode of the database file.
    /// </summary>
    /// <returns>The file's path.</returns>
    private static string CreateOwnerOnly(string directory)
    {
        var path = Path.Combine(directory, FileName);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
            return path;
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(directory, ownerOnly | UnixFileMode.UserExecute);
        foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
        {
            if (File.Exists(file))
                File.SetUnixFileMode(file, ownerOnly);
        }

        // An empty file is a new database to SQLite.
        new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = ownerOnly,
        }).Dispose();
        return path;
    }

    private bool IsInTransaction => connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0;

    private void Execute(string sql) => Execute(connection, sql);

    private sealed class Work(Func<IDbConnection, object?> run)
    {
        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public object? Result { get; set; }

        public Exception? Error { get; set; }

        public object? Run(IDbConnection connection)
        {
            (Result, Error) = (null, null);
            return run(connection);
        }

        public void Answer()
        {
            if (Error is { } error)
                Done.SetException(error);
            else
                Done.SetResult(Result);
        }

        public void Fail() => Done.SetException(Error ?? new InvalidOperationException("The work failed."));
    }

    private static void Execute(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
