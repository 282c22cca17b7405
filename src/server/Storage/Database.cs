using System.Data;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>The SQLite file. It has one writer anyway, so transactions simply take turns on one connection.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const string FileName = "velmora.db";

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;

    public Database(string directory, IEnumerable<string> schemas)
    {
        // The file holds every player's credential.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(directory);
        else
            Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory, FileName), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        connection.Open();

        // A commit has reached the operating system before it is acknowledged, so it outlives a killed process.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
        Execute($"BEGIN; {string.Join('\n', schemas)} COMMIT;");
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

    public async ValueTask DisposeAsync()
    {
        await turn.WaitAsync().ConfigureAwait(false);
        connection.Dispose();
        turn.Release();
    }

    private bool IsInTransaction => connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0;

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
