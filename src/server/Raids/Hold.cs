using System.Data;
using Dapper;

namespace Velmora.Server;

/// <summary>
/// An attacker's claim on a defender, from the search to the result. A battle starts on it only while it stands, and then
/// holds the defender for the battle's time and the game's ending of it, in which an honest result arrives; after that the
/// defender is free for others, and a late result is still taken for a short while. Then the hold is over and goes.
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
            RematchOf INTEGER,
            BeganAt INTEGER);
        """ + Stakes.Schema;

    /// <summary>The attackers who are searching or fighting now, in SQL of the parameter @UtcTicks.</summary>
    public const string Raiders = "SELECT Attacker FROM Holds WHERE Expires > @UtcTicks";

    /// <summary>Covers building the fortress and a countdown that runs out.</summary>
    private static readonly TimeSpan ScoutingTime = TimeSpan.FromMinutes(2);

    /// <summary>
    /// How long after its battle's time the defender stays held: the game's end of the battle and its result page, and an
    /// upload that takes the whole time that the game gives a request, also on a device that runs behind.
    /// </summary>
    private static readonly TimeSpan EndingTime = TimeSpan.FromMinutes(2);

    /// <summary>How long after that a result is still taken, from a game that was away for a moment.</summary>
    private static readonly TimeSpan ReportTime = TimeSpan.FromMinutes(2);

    // Before the server kept when a battle began, every battle was given this time.
    private static readonly TimeSpan EarlierBattleTime = TimeSpan.FromMinutes(6);

    public int Attacker { get; init; }
    public int Defender { get; init; }

    /// <summary>UTC ticks.</summary>
    public long Expires { get; init; }

    public bool Started { get; init; }

    /// <summary>Whose hero the search named.</summary>
    public int? Lender { get; init; }

    /// <summary>The raid that is being fought again.</summary>
    public long? RematchOf { get; init; }

    /// <summary>When a started hold's battle began, in UTC ticks.</summary>
    public long? BeganAt { get; init; }

    /// <summary>When a started hold's battle began.</summary>
    public DateTimeOffset Began => new(BeganAt ?? 0, TimeSpan.Zero);

    /// <summary>Whether a battle can start on it now: the offer stands and nobody has fought it yet.</summary>
    public bool CanStart(DateTimeOffset now) => !Started && Expires > now.UtcTicks;

    /// <summary>
    /// The attacker's hold, if it is on the player with that public id and not over: a started one takes its result only
    /// for a short while after it has let the defender go. The next search lets go of one that is over.
    /// </summary>
    public static Hold? Find(Call call, Player attacker, string? defenderPid) => call.Db.QuerySingleOrDefault<Hold>(
        "SELECT * FROM Holds WHERE Attacker = @Pid AND Defender = @defenderPid", new { attacker.Pid, defenderPid })
        is { } hold && (!hold.Started || hold.Expires + ReportTime.Ticks > call.Now.UtcTicks) ? hold : null;

    /// <summary>Whether the player is searching for an opponent or fighting one.</summary>
    public static bool IsRaiding(Call call, int pid) => call.Db.ExecuteScalar<bool>(
        $"SELECT @pid IN ({Raiders})", new { pid, call.Now.UtcTicks });

    /// <summary>
    /// Lets go of every hold that nothing can use any more, with what it kept: an offer that has run out, and a battle whose
    /// result would come too late.
    /// </summary>
    public static void DropEnded(Call call)
    {
        const string ended = """
            SELECT Attacker FROM Holds
            WHERE Expires <= @UtcTicks AND (NOT Started OR Expires <= @UtcTicks - @reportTicks)
            """;
        var parameters = new { call.Now.UtcTicks, reportTicks = ReportTime.Ticks };
        call.Db.Execute($"DELETE FROM Stakes WHERE Attacker IN ({ended})", parameters);
        call.Db.Execute($"DELETE FROM Battlefields WHERE Attacker IN ({ended})", parameters);
        call.Db.Execute($"DELETE FROM Holds WHERE Attacker IN ({ended})", parameters);
    }

    /// <summary>Gives the holds of an older file the time when their battle began, as the server then gave it.</summary>
    public static bool Upgrade(IDbConnection db)
    {
        if (db.ExecuteScalar<bool>("SELECT COUNT(*) FROM pragma_table_info('Holds') WHERE name = 'BeganAt'"))
            return true;

        db.Execute("ALTER TABLE Holds ADD COLUMN BeganAt INTEGER");
        db.Execute("UPDATE Holds SET BeganAt = Expires - @ticks WHERE Started", new { ticks = EarlierBattleTime.Ticks });
        return true;
    }

    /// <summary>When the attack on a player is over at the latest; null if there is none.</summary>
    public static DateTimeOffset? EndOfAttackOn(Call call, Player defender) => call.Db.ExecuteScalar<long?>(
        "SELECT MAX(Expires) FROM Holds WHERE Defender = @Pid AND Expires > @UtcTicks", new { defender.Pid, call.Now.UtcTicks })
        is { } ticks ? new DateTimeOffset(ticks, TimeSpan.Zero) : null;

    /// <summary>
    /// The raids on a player that are being fought again, or whose rematch may still start. A started rematch stays here while
    /// it holds the defender; its later result counts only if nothing has built on the raid meanwhile.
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
        if (Started)
        {
            // The battle lasts as long as the attacker's own fortress makes it, and its result comes after its end.
            var fortress = new Layout(call.Players.FindByPid(Attacker)!.Record.pFactoryData).FortressLevel;
            Write(call, this with
            {
                Expires = (call.Now + call.Content.Facilities.BattleTime(fortress) + EndingTime).UtcTicks,
                BeganAt = call.Now.UtcTicks,
            });
            return;
        }

        Write(call, this with { Expires = (call.Now + ScoutingTime).UtcTicks, BeganAt = null });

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

    private static void Write(Call call, Hold hold) => call.Db.Execute(
        "INSERT OR REPLACE INTO Holds VALUES (@Attacker, @Defender, @Expires, @Started, @Lender, @RematchOf, @BeganAt)", hold);
}
