using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// The SQLite file. It has one writer anyway, so transactions simply take turns on one connection. Reading needs no
/// turn: the log lets each reader see the last commit while the writer goes on.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    private const string FileName = "velmora.db";

    // Checkpoints copy the log into the file and wait for the disk, which can take tens of milliseconds. A second
    // connection does that beside the writer; the writer checkpoints by itself only if the log grows past ~40 MB.
    private const int WriterCheckpointPages = 10_000;
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;
    private readonly string readerSource;
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly SqliteConnection checkpointer;
    private readonly CancellationTokenSource closing = new();
    private readonly Task checkpoints;

    public Database(string directory, IEnumerable<string> schemas)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = CreateOwnerOnly(directory), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        connection.Open();

        // A commit has reached the operating system before it is acknowledged, so it outlives a killed process.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
        Execute($"PRAGMA wal_autocheckpoint = {WriterCheckpointPages};");
        Execute($"BEGIN; {string.Join('\n', schemas)} COMMIT;");

        readerSource = source.ToString();
        checkpointer = new SqliteConnection(readerSource);
        checkpointer.Open();
        checkpoints = Task.Run(CheckpointAsync);
    }

    public async Task<T> TransactAsync<T>(Func<IDbConnection, T> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            // Statements instead of a transaction object, which every query would have to be handed.
            Execute("BEGIN IMMEDIATE");
            var result = work(connection);
            Execute("COMMIT");
            return result;
        }
        catch when (IsInTransaction)
        {
            Execute("ROLLBACK");
            throw;
        }
        finally
        {
            turn.Release();
        }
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
        await turn.WaitAsync().ConfigureAwait(false);
        connection.Dispose();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        turn.Release();
        closing.Dispose();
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
                    command.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // The writer's own checkpoints keep the log bounded.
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

    private static void Execute(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
