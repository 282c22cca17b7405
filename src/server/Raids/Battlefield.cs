using System.Data;
using Dapper;

namespace Velmora.Server;

/// <summary>
/// What the server served for a battle: the defender's fortress, and how many units the attacker could bring. For a search
/// that is both as they stood; for a rematch, the first raid's. A report is judged against it, for the attacker's game
/// writes its own copies.
/// </summary>
/// <param name="Record">The defender's stored record as it was served.</param>
internal sealed record Battlefield(string Record, long Army)
{
    // A search keeps no copy of the defender's record: the defender is held, so the stored record stays the one served
    // until the defender's own upload or another change saves it, and only then does the trigger keep the record as it
    // was. Copying every offered fortress would put a record's worth of writing into each search. The trigger reads the old
    // record only where a battlefield waits for it: naming OLD.Json would have every save load the record it replaces.
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Battlefields (
            Attacker INTEGER PRIMARY KEY REFERENCES Players,
            Defender INTEGER NOT NULL REFERENCES Players,
            Record TEXT,
            Army INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS BattlefieldsByDefender ON Battlefields (Defender);
        CREATE TABLE IF NOT EXISTS RaidFields (
            Seq INTEGER PRIMARY KEY REFERENCES Raids,
            Record TEXT NOT NULL,
            Army INTEGER NOT NULL);
        CREATE TRIGGER IF NOT EXISTS BattlefieldsKeepTheServedRecord BEFORE UPDATE OF Json ON Records
        BEGIN
            UPDATE Battlefields SET Record = (SELECT Json FROM Records WHERE Pid = OLD.Pid)
            WHERE Defender = OLD.Pid AND Record IS NULL;
        END;
        """;

    /// <summary>The number of units that the attacker could bring, as it stands.</summary>
    /// <remarks>
    /// An own hero comes once whatever its stored count: the game marks a resting hero with a count below one, and an upload
    /// made while it rested may still be all that the server has when it is ready again.
    /// </remarks>
    public static long ArmyOf(PlayerSaveDataServer attacker) =>
        attacker.pEmployUnit.Count + attacker.pUnit.Sum(unit => (long)Math.Max(unit?.m_iNum ?? 0, 1)) + Rentals;

    /// <summary>What the attacker's hold was served; none for a hold taken before the server kept it.</summary>
    public static Battlefield? Served(Call call, int attacker) => call.Db.QuerySingleOrDefault<Battlefield>("""
        SELECT COALESCE(Battlefields.Record, Records.Json) AS Record, Army
        FROM Battlefields JOIN Records ON Records.Pid = Battlefields.Defender WHERE Attacker = @attacker
        """, new { attacker });

    /// <summary>What the raid was fought on; none for a raid from before the server kept it.</summary>
    public static Battlefield? Of(Call call, Raid raid) => call.Db.QuerySingleOrDefault<Battlefield>(
        "SELECT Record, Army FROM RaidFields WHERE Seq = @Seq", new { raid.Seq });

    public static void Forget(Call call, int attacker) =>
        call.Db.Execute("DELETE FROM Battlefields WHERE Attacker = @attacker", new { attacker });

    /// <summary>
    /// Keeps what the attacker's hold was served with the raid that it became, for its rematch. The raids that it puts
    /// behind can no longer be fought again, so what they kept goes: the attacker's own earlier ones, and those on the same
    /// defender, unless that is a house player, which every raid leaves as it was.
    /// </summary>
    public static void KeepFor(Call call, int attacker, Raid raid, bool onHouse)
    {
        call.Db.Execute("""
            INSERT OR REPLACE INTO RaidFields
            SELECT @Seq, COALESCE(Battlefields.Record, Records.Json), Army
            FROM Battlefields JOIN Records ON Records.Pid = Battlefields.Defender WHERE Attacker = @attacker
            """, new { raid.Seq, attacker });
        call.Db.Execute("""
            DELETE FROM RaidFields WHERE Seq != @Seq AND Seq IN (
                SELECT Seq FROM Raids WHERE Attacker = @Attacker
                UNION ALL SELECT Seq FROM Raids WHERE Defender = @Defender AND NOT @onHouse)
            """, new { raid.Seq, raid.Attacker, raid.Defender, onHouse });
    }

    /// <summary>
    /// Lets go of what the raids of an older file kept that no rematch can use any more: only the attacker's last raid can
    /// be fought again.
    /// </summary>
    public static bool Upgrade(IDbConnection db)
    {
        db.Execute("DELETE FROM RaidFields WHERE Seq NOT IN (SELECT MAX(Seq) FROM Raids GROUP BY Attacker)");
        return true;
    }

    /// <summary>Lets go of what a raid was fought on, once nothing can fight it again.</summary>
    public static void Forget(Call call, Raid raid) =>
        call.Db.Execute("DELETE FROM RaidFields WHERE Seq = @Seq", new { raid.Seq });

    /// <summary>Serves the defender's fortress as it is stored now, and the attacker's army as it stands.</summary>
    public static void ServeStored(Call call, int attacker, int defender, long army) => call.Db.Execute(
        "INSERT OR REPLACE INTO Battlefields VALUES (@attacker, @defender, NULL, @army)", new { attacker, defender, army });

    /// <summary>A hero rented for the battle comes beside the attacker's own army.</summary>
    private const int Rentals = 1;

    public void Serve(Call call, int attacker, int defender) => call.Db.Execute(
        "INSERT OR REPLACE INTO Battlefields VALUES (@attacker, @defender, @Record, @Army)",
        new { attacker, defender, Record, Army });
}
