using Dapper;

namespace Velmora.Server;

/// <summary>A finished raid: a row of both players' battle logs.</summary>
internal sealed class Raid
{
    private const int LostResult = 2;

    public enum RecoveryStage
    {
        Open,
        Started,
        Done,
    }

    public long Seq { get; set; }
    public int Attacker { get; init; }
    public int Defender { get; init; }
    public DateTimeOffset Time { get; set; }

    /// <summary>The attacker's report, less the records and the log, which are kept as the <see cref="Replay"/>.</summary>
    public required _battle_result_reflection_send_info Report { get; set; }

    public int AttackerPoints { get; init; }
    public int DefenderPoints { get; init; }
    public Settlement Settlement { get; set; } = new();

    /// <summary>Its one rematch has been paid for.</summary>
    public bool RematchUsed { get; set; }

    /// <summary>The result is that of the rematch.</summary>
    public bool IsRematch { get; set; }

    /// <summary>What the search showed the attacker, which scores its rematch too; none before the server kept it.</summary>
    public Stakes? Stakes { get; init; }

    public int RecoveryCost { get; init; }
    public RecoveryStage Recovery { get; set; }

    /// <summary>The defender has been told of it at a login.</summary>
    public bool Announced { get; set; }

    /// <summary>What the defender lost, whatever the report claimed.</summary>
    internal Haul Loot => Settlement.Lost;
    internal bool IsLost => Report.result == LostResult;
    internal bool CanRecover => Recovery == RecoveryStage.Open && Loot != default;
}

/// <summary>What a raid is played back from, as the attacker's game sent it.</summary>
internal sealed record Replay(string Attacker, string Defender, string History);

/// <summary>Keeps the raids.</summary>
internal static class Raids
{
    // Replays are large and have a table of their own, so that listing a log reads little.
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Raids (
            Seq INTEGER PRIMARY KEY AUTOINCREMENT,
            Attacker INTEGER NOT NULL REFERENCES Players,
            Defender INTEGER NOT NULL REFERENCES Players,
            Unread INTEGER NOT NULL DEFAULT 1,
            Json TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS RaidsByAttacker ON Raids (Attacker);
        CREATE INDEX IF NOT EXISTS RaidsByDefender ON Raids (Defender);
        CREATE TABLE IF NOT EXISTS Replays (
            Seq INTEGER PRIMARY KEY REFERENCES Raids,
            Attacker TEXT NOT NULL,
            Defender TEXT NOT NULL,
            History TEXT NOT NULL);
        """ + Battlefield.Schema;

    private const int LogLength = 20;

    /// <summary>The player's latest attacks, newest first.</summary>
    public static List<Raid> By(Call call, Player player) => Read(call,
        "SELECT Json FROM Raids WHERE Attacker = @Pid ORDER BY Seq DESC LIMIT @LogLength", new { player.Pid, LogLength });

    /// <summary>The latest attacks on the player, newest first.</summary>
    public static List<Raid> On(Call call, Player player) => Read(call,
        "SELECT Json FROM Raids WHERE Defender = @Pid ORDER BY Seq DESC LIMIT @LogLength", new { player.Pid, LogLength });

    /// <exception cref="Refusal">The player took no part in such a raid.</exception>
    public static Raid Get(Call call, Player player, string? seq) =>
        Read(call, "SELECT Json FROM Raids WHERE Seq = @seq AND @Pid IN (Attacker, Defender)", new { seq, player.Pid })
            .SingleOrDefault() ?? throw new Refusal(ResultCode.BadRequest);

    public static Replay ReplayOf(Call call, Raid raid) =>
        call.Db.QuerySingle<Replay>("SELECT Attacker, Defender, History FROM Replays WHERE Seq = @Seq", new { raid.Seq });

    public static int CountUnread(Call call, Player player) => Math.Min(
        call.Db.ExecuteScalar<int>("SELECT COUNT(*) FROM Raids WHERE Defender = @Pid AND Unread", new { player.Pid }), LogLength);

    public static void MarkRead(Call call, Player player) =>
        call.Db.Execute("UPDATE Raids SET Unread = 0 WHERE Defender = @Pid AND Unread", new { player.Pid });

    public static void Add(Call call, Raid raid) => raid.Seq = call.Db.ExecuteScalar<long>(
        "INSERT INTO Raids (Attacker, Defender, Json) VALUES (@Attacker, @Defender, '') RETURNING Seq",
        new { raid.Attacker, raid.Defender });

    public static void Save(Call call, Raid raid, Replay? replay = null)
    {
        call.Db.Execute("UPDATE Raids SET Json = @json WHERE Seq = @Seq", new { raid.Seq, json = Json.Write(raid) });
        if (replay != null)
        {
            call.Db.Execute(
                "INSERT OR REPLACE INTO Replays VALUES (@Seq, @Attacker, @Defender, @History)",
                new { raid.Seq, replay.Attacker, replay.Defender, replay.History });
        }
    }

    private static List<Raid> Read(Call call, string sql, object values) =>
        [.. call.Db.Query<string>(sql, values).Select(Json.Read<Raid>)];
}
