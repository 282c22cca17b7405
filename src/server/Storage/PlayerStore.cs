using System.Data;
using Dapper;

namespace Velmora.Server;

/// <summary>Finds players for one request, each at most once, and saves those that changed.</summary>
public sealed class PlayerStore
{
    // Records are large and have a table of their own, so that marking a player as seen writes one small row.
    // NameKey, Level, Fortress and HeroPoints repeat parts of the record for searches.
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS Players (
            Pid INTEGER PRIMARY KEY,
            Uid TEXT NOT NULL UNIQUE,
            Session TEXT,
            Device TEXT NOT NULL DEFAULT '',
            LastSeen INTEGER NOT NULL DEFAULT 0,
            ShieldEnd INTEGER NOT NULL DEFAULT 0,
            NameKey TEXT NOT NULL UNIQUE,
            Level INTEGER NOT NULL DEFAULT 0,
            Fortress INTEGER NOT NULL DEFAULT 0,
            HeroPoints INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS Records (
            Pid INTEGER PRIMARY KEY REFERENCES Players,
            Json TEXT NOT NULL);
        """;

    private const int FirstPid = 100001;

    private readonly IDbConnection db;
    private readonly Dictionary<int, (Player Player, PlayerRow Stored)> found = [];
    private readonly Dictionary<int, string> storedRecords = [];

    internal PlayerStore(IDbConnection db) => this.db = db;

    public Player? FindByUid(string? uid) =>
        Track(db.QuerySingleOrDefault<PlayerRow>("SELECT * FROM Players WHERE Uid = @uid", new { uid }));

    public Player? FindByPid(int pid) =>
        Track(db.QuerySingleOrDefault<PlayerRow>("SELECT * FROM Players WHERE Pid = @pid", new { pid }));

    /// <summary>Names that differ only in case count as the same.</summary>
    public bool IsNameTaken(string name) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM Players WHERE NameKey = @key)", new { key = NameKey(name) });

    /// <summary>Stores a new player under the next public id. The user id and the record's name must be free.</summary>
    public Player Add(string uid, PlayerSaveDataServer record)
    {
        record.UID = uid;
        var pid = db.ExecuteScalar<int?>("SELECT MAX(Pid) + 1 FROM Players") ?? FirstPid;
        db.Execute(
            "INSERT INTO Players (Pid, Uid, NameKey) VALUES (@pid, @uid, @key)",
            new { pid, uid, key = NameKey(record.GetOrginalName()) });
        SaveRecord(pid, record);
        return FindByPid(pid)!;
    }

    internal void SaveChanges()
    {
        foreach (var (player, stored) in found.Values)
        {
            if (player.Row != stored)
            {
                db.Execute("""
                    UPDATE Players SET Session = @Session, Device = @Device, LastSeen = @LastSeen, ShieldEnd = @ShieldEnd
                    WHERE Pid = @Pid
                    """, player.Row);
            }
            if (player.IsRecordLoaded)
                SaveRecord(player.Pid, player.Record);
        }
    }

    private static string NameKey(string name) => name.ToUpperInvariant();

    private Player? Track(PlayerRow? row)
    {
        if (row == null)
            return null;

        if (!found.TryGetValue(row.Pid, out var entry))
            found[row.Pid] = entry = (new Player(row, () => LoadRecord(row.Pid)), row);
        return entry.Player;
    }

    private PlayerSaveDataServer LoadRecord(int pid)
    {
        var json = storedRecords[pid] = db.QuerySingle<string>("SELECT Json FROM Records WHERE Pid = @pid", new { pid });

        // Copying completes whatever a game sent short or null.
        return new PlayerSaveDataServer(Json.Read<PlayerSaveDataServer>(json));
    }

    private void SaveRecord(int pid, PlayerSaveDataServer record)
    {
        var json = Json.Write(record);
        if (json == storedRecords.GetValueOrDefault(pid))
            return;

        var (key, level, points) = (NameKey(record.GetOrginalName()), record.sLevel.m_iValue, record.sHero.m_iValue);
        db.Execute("""
            INSERT INTO Records VALUES (@pid, @json) ON CONFLICT DO UPDATE SET Json = excluded.Json;
            UPDATE Players SET NameKey = @key, Level = @level, Fortress = @fortress, HeroPoints = @points WHERE Pid = @pid;
            """, new { pid, json, key, level, points, fortress = new Layout(record.pFactoryData).FortressLevel });
    }
}
