using Dapper;

namespace Velmora.Server;

/// <summary>
/// What the server served for a battle: the defender's layout, and how many units the attacker could bring. For a search
/// that is both as they stood; for a rematch, the first raid's. A report is judged against it, for the attacker's game
/// writes its own copies.
/// </summary>
internal sealed record Battlefield(string Layout, long Army)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Battlefields (
            Attacker INTEGER PRIMARY KEY REFERENCES Players,
            Layout TEXT NOT NULL,
            Army INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS RaidFields (
            Seq INTEGER PRIMARY KEY REFERENCES Raids,
            Layout TEXT NOT NULL,
            Army INTEGER NOT NULL);
        """;

    public List<FacilitySaveItem>? Fortress => Json.TryRead<List<FacilitySaveItem>>(Layout);

    /// <summary>The defender's layout and the attacker's army, as they stand.</summary>
    public static Battlefield Of(PlayerSaveDataServer attacker, PlayerRecord defender) => new(
        Json.Write(defender.pFactoryData),
        attacker.pEmployUnit.Count + attacker.pUnit.Sum(unit => (long)Math.Max(unit?.m_iNum ?? 0, 0)) + Rentals);

    /// <summary>What the attacker's hold was served; none for a hold taken before the server kept it.</summary>
    public static Battlefield? Served(Call call, int attacker) => call.Db.QuerySingleOrDefault<Battlefield>(
        "SELECT Layout, Army FROM Battlefields WHERE Attacker = @attacker", new { attacker });

    /// <summary>What the raid was fought on; none for a raid from before the server kept it.</summary>
    public static Battlefield? Of(Call call, Raid raid) => call.Db.QuerySingleOrDefault<Battlefield>(
        "SELECT Layout, Army FROM RaidFields WHERE Seq = @Seq", new { raid.Seq });

    public static void Forget(Call call, int attacker) =>
        call.Db.Execute("DELETE FROM Battlefields WHERE Attacker = @attacker", new { attacker });

    /// <summary>Keeps what the attacker's hold was served with the raid that it became.</summary>
    public static void KeepFor(Call call, int attacker, Raid raid) => call.Db.Execute(
        "INSERT OR REPLACE INTO RaidFields SELECT @Seq, Layout, Army FROM Battlefields WHERE Attacker = @attacker",
        new { raid.Seq, attacker });

    /// <summary>A hero rented for the battle comes beside the attacker's own army.</summary>
    private const int Rentals = 1;

    public void Serve(Call call, int attacker) => call.Db.Execute(
        "INSERT OR REPLACE INTO Battlefields VALUES (@attacker, @Layout, @Army)", new { attacker, Layout, Army });
}
