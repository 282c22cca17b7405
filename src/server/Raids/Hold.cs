using Dapper;

namespace Velmora.Server;

/// <summary>
/// An attacker's claim on a defender, from the search to the result. A battle starts on it only while it stands; once it
/// has expired the defender is free for others, but the late result of a battle that started in time still counts.
/// </summary>
internal sealed record Hold
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Holds (
            Attacker INTEGER PRIMARY KEY REFERENCES Players,
            Defender INTEGER NOT NULL REFERENCES Players,
            Expires INTEGER NOT NULL,
            Started INTEGER NOT NULL,
            Lender INTEGER,
            RematchOf INTEGER);
        """ + Stakes.Schema;

    /// <summary>Covers the countdown before a battle, and then the longest battle, with time to spare.</summary>
    private static readonly TimeSpan ScoutingTime = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan BattleTime = TimeSpan.FromMinutes(6);

    public int Attacker { get; init; }
    public int Defender { get; init; }

    /// <summary>UTC ticks.</summary>
    public long Expires { get; init; }

    public bool Started { get; init; }

    /// <summary>Whose hero the search named.</summary>
    public int? Lender { get; init; }

    /// <summary>The raid that is being fought again.</summary>
    public long? RematchOf { get; init; }

    /// <summary>When a started hold's battle began.</summary>
    public DateTimeOffset Began => new DateTimeOffset(Expires, TimeSpan.Zero) - BattleTime;

    /// <summary>Whether a battle can start on it now: the offer stands and nobody has fought it yet.</summary>
    public bool CanStart(DateTimeOffset now) => !Started && Expires > now.UtcTicks;

    /// <summary>The attacker's hold, if it is on the player with that public id.</summary>
    public static Hold? Find(Call call, Player attacker, string? defenderPid) => call.Db.QuerySingleOrDefault<Hold>(
        "SELECT * FROM Holds WHERE Attacker = @Pid AND Defender = @defenderPid", new { attacker.Pid, defenderPid });

    /// <summary>When the attack on a player is over at the latest; null if there is none.</summary>
    public static DateTimeOffset? EndOfAttackOn(Call call, Player defender) => call.Db.ExecuteScalar<long?>(
        "SELECT MAX(Expires) FROM Holds WHERE Defender = @Pid AND Expires > @UtcTicks", new { defender.Pid, call.Now.UtcTicks })
        is { } ticks ? new DateTimeOffset(ticks, TimeSpan.Zero) : null;

    /// <summary>
    /// The raids on a player that are being fought again, or whose rematch may still start. A started rematch stays here for
    /// its battle time; its later result counts only if nothing has built on the raid meanwhile.
    /// </summary>
    public static HashSet<long> RematchesOn(Call call, Player defender) => [.. call.Db.Query<long>(
        "SELECT RematchOf FROM Holds WHERE Defender = @Pid AND RematchOf IS NOT NULL AND Expires > @UtcTicks",
        new { defender.Pid, call.Now.UtcTicks })];

    public static void Release(Call call, Player attacker)
    {
        call.Db.Execute("DELETE FROM Holds WHERE Attacker = @Pid", new { attacker.Pid });
        Stakes.Forget(call, attacker.Pid);
        Battlefield.Forget(call, attacker.Pid);
    }

    /// <summary>
    /// Replaces the attacker's hold, and runs from now. An offer also keeps what the attacker is shown, and what the
    /// battle is fought on: for a search, both players as they stand.
    /// </summary>
    public void Take(Call call, Stakes? shown = null, Battlefield? field = null)
    {
        call.Db.Execute(
            "INSERT OR REPLACE INTO Holds VALUES (@Attacker, @Defender, @Expires, @Started, @Lender, @RematchOf)",
            this with { Expires = (call.Now + (Started ? BattleTime : ScoutingTime)).UtcTicks });
        if (Started)
            return;

        var stored = false;
        if (RematchOf == null)
        {
            var (attacker, defender) = (call.Players.FindByPid(Attacker)!.Record, call.Players.FindByPid(Defender)!.Record);
            shown ??= Stakes.Shown(call.Content.Facilities, Attacker, attacker, defender);
            // The table holds the record served, unless earlier work of this turn saved one that is not yet in it.
            stored = field == null && !call.Players.SavedInTurn(Defender);
            if (stored)
                Battlefield.ServeStored(call, Attacker, Defender, Battlefield.ArmyOf(attacker));
            else
                field ??= new(Json.Write(defender), Battlefield.ArmyOf(attacker));
        }

        if (shown != null)
            shown.Keep(call);
        else
            Stakes.Forget(call, Attacker);
        if (field != null)
            field.Serve(call, Attacker, Defender);
        else if (!stored)
            Battlefield.Forget(call, Attacker);
    }
}
