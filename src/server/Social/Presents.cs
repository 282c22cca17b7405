using Dapper;

namespace Velmora.Server;

/// <summary>The presents that wait for players.</summary>
public static class Presents
{
    // A number is never used again, so that a repeated request cannot take a later present.
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS Presents (
            Seq INTEGER PRIMARY KEY AUTOINCREMENT, Pid INTEGER NOT NULL, Kind INTEGER NOT NULL, Amount INTEGER NOT NULL,
            Headline TEXT NOT NULL, Expires INTEGER);
        CREATE INDEX IF NOT EXISTS PresentsByPlayer ON Presents (Pid);
        """;

    public static void Give(Call call, int pid, PresentKind kind, int amount, string headline, TimeSpan? keptFor = null) =>
        call.Db.Execute(
            "INSERT INTO Presents (Pid, Kind, Amount, Headline, Expires) VALUES (@pid, @kind, @amount, @headline, @expires)",
            new { pid, kind, amount, headline, expires = (call.Now + keptFor)?.UtcTicks });

    /// <summary>Oldest first, the prizes of a season that has just ended included.</summary>
    internal static List<Present> WaitingFor(Call call, Player player)
    {
        Seasons.Settle(call);
        call.Db.Execute("DELETE FROM Presents WHERE Pid = @Pid AND Expires <= @UtcTicks", new { player.Pid, call.Now.UtcTicks });
        return [.. call.Db.Query<Present>("SELECT * FROM Presents WHERE Pid = @Pid ORDER BY Seq", new { player.Pid })];
    }

    internal static void Remove(Call call, Present present) => call.Db.Execute("DELETE FROM Presents WHERE Seq = @Seq", present);
}

/// <summary>A row of the presents table; it expires at a time in UTC ticks, or never.</summary>
internal sealed record Present
{
    public long Seq { get; init; }
    public PresentKind Kind { get; init; }
    public int Amount { get; init; }
    public string Headline { get; init; } = "";
    public long? Expires { get; init; }
}
