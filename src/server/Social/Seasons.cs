using Dapper;

namespace Velmora.Server;

/// <summary>The ranking period: a week from Monday (UTC), ranked by the hero points gained in it.</summary>
internal static class Seasons
{
    // Entrants holds the hero points with which each player began the running season.
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Season (Id INTEGER PRIMARY KEY CHECK (Id = 1), Number INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS Entrants (Pid INTEGER PRIMARY KEY, Points INTEGER NOT NULL);
        """;

    /// <summary>Crystals for the first three places.</summary>
    public static readonly int[] Prizes = [300, 150, 75];

    private const int MostHouseGain = 240;

    private static readonly TimeSpan Length = TimeSpan.FromDays(7);
    private static readonly TimeSpan PrizeKeptFor = TimeSpan.FromDays(30);

    public static int SecondsLeft(Call call) =>
        (int)TimeSpan.FromTicks(Length.Ticks - (call.Now.UtcTicks % Length.Ticks)).TotalSeconds;

    /// <summary>Everyone, best first; of equals the older account leads.</summary>
    public static List<(int Pid, int Points)> Standings(Call call)
    {
        Settle(call);
        Enrol(call);
        return Gains(call);
    }

    /// <summary>Pays the prizes of a season that has ended, and begins the next.</summary>
    public static void Settle(Call call)
    {
        var number = Number(call);
        if (call.Db.ExecuteScalar<long?>("SELECT Number FROM Season") >= number)
            return;

        foreach (var (place, (winner, prize)) in Gains(call).Zip(Prizes).Index())
        {
            if (winner.Points > 0 && !call.Players.FindByPid(winner.Pid)!.IsHouse)
                Presents.Give(call, winner.Pid, PresentKind.Crystal, prize, $"Season ranking: place {place + 1}", PrizeKeptFor);
        }
        call.Db.Execute("DELETE FROM Entrants; INSERT OR REPLACE INTO Season VALUES (1, @number)", new { number });
        Enrol(call);
    }

    private static long Number(Call call) => call.Now.UtcTicks / Length.Ticks;

    private static List<(int Pid, int Points)> Gains(Call call) =>
    [
        .. call.Db.Query<(int, int)>(
            "SELECT Pid, HeroPoints - Points AS Gain FROM Players JOIN Entrants USING (Pid) ORDER BY Gain DESC, Pid"),
    ];

    // House players never attack. Each is given a score that changes from season to season, for a lone player to beat.
    private static void Enrol(Call call)
    {
        var newcomers = call.Db.Query<(int Pid, string Uid, int Points)>(
            "SELECT Pid, Uid, HeroPoints FROM Players WHERE Pid NOT IN (SELECT Pid FROM Entrants)");
        foreach (var (pid, uid, points) in newcomers)
        {
            var random = new Random((pid * 31) + (int)Number(call));
            var lead = HousePlayers.Owns(uid) ? random.Next(Math.Min(points, MostHouseGain)) : 0;
            call.Db.Execute("INSERT INTO Entrants VALUES (@pid, @start)", new { pid, start = points - lead });
        }
    }
}
