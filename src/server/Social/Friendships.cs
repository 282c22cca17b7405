/*
 * Stores friendships and open applications in two SQLite tables, through the database connection
 * of the call. Begin turns applications into a friendship and End dissolves it; each handles both
 * rows in one statement, so that asking from either side gives the same answer.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>Who is friends with whom, and who has asked. A friendship is two rows, one for each side.</summary>
public static class Friendships
{
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS Friends (Pid INTEGER NOT NULL, Friend INTEGER NOT NULL, PRIMARY KEY (Pid, Friend));
        CREATE TABLE IF NOT EXISTS Applications (
            Sender INTEGER NOT NULL, Receiver INTEGER NOT NULL, PRIMARY KEY (Receiver, Sender));
        """;

    /// <summary>
    /// A new row gets a rowid above the highest in the table, so the list runs from the oldest
    /// friendship to the newest.
    /// </summary>
    public static List<int> Of(Call call, int pid) =>
        Pids(call, "SELECT Friend FROM Friends WHERE Pid = @pid ORDER BY rowid", pid);

    public static List<int> SentBy(Call call, int pid) =>
        Pids(call, "SELECT Receiver FROM Applications WHERE Sender = @pid ORDER BY rowid", pid);

    public static List<int> ReceivedBy(Call call, int pid) =>
        Pids(call, "SELECT Sender FROM Applications WHERE Receiver = @pid ORDER BY rowid", pid);

    /// <summary>
    /// One direction is enough to ask, since Begin and End write both.
    /// </summary>
    public static bool Are(Call call, int one, int other) => Of(call, one).Contains(other);

    /// <summary>
    /// A second application from the same sender to the same receiver breaks the primary key and
    /// throws; one in the opposite direction is a row of its own.
    /// </summary>
    public static void Apply(Call call, int sender, int receiver) =>
        call.Db.Execute("INSERT INTO Applications VALUES (@sender, @receiver)", new { sender, receiver });

    /// <returns>Whether there was such an application.</returns>
    public static bool Withdraw(Call call, int sender, int receiver) =>
        call.Db.Execute("DELETE FROM Applications WHERE Sender = @sender AND Receiver = @receiver", new { sender, receiver }) > 0;

    public static void Begin(Call call, int one, int other)
    {
        // Each may have applied to the other, so both directions are cleared; a missing one does
        // no harm.
        Withdraw(call, one, other);
        Withdraw(call, other, one);
        call.Db.Execute("INSERT INTO Friends VALUES (@one, @other), (@other, @one)", new { one, other });
    }

    public static void End(Call call, int one, int other) =>
        call.Db.Execute("DELETE FROM Friends WHERE (Pid, Friend) IN (VALUES (@one, @other), (@other, @one))", new { one, other });

    private static List<int> Pids(Call call, string query, int pid) => [.. call.Db.Query<int>(query, new { pid })];
}
