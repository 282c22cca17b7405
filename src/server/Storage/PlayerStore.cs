using System.Collections.Concurrent;
using System.Data;
using Dapper;

namespace Velmora.Server;

/// <summary>Finds players for one request, each at most once, and saves those that changed.</summary>
public sealed class PlayerStore
{
    // Records are large and have a table of their own, so that marking a player as seen writes one small row.
    // NameKey, Level, Fortress, HeroPoints, Tutorial, Hero and HeroRank repeat parts of the record for searches, which
    // thus read no record. Hero is the kind of the set hero, or 0.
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
            HeroPoints INTEGER NOT NULL DEFAULT 0,
            Tutorial INTEGER NOT NULL DEFAULT 0,
            Hero INTEGER NOT NULL DEFAULT 0,
            HeroRank INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS Records (
            Pid INTEGER PRIMARY KEY REFERENCES Players,
            Json TEXT NOT NULL);
        """;

    // Columns that came after the first stored files, with what fills them from the record.
    private static readonly string[] Added = ["Tutorial", "Hero", "HeroRank"];

    // Keys of older files may hold spaces, and keep them where another player holds the key without them; a name is taken
    // when its key is any player's without its spaces.
    private const string FoldedKey = "REPLACE(NameKey, ' ', '')";

    // A search passes over those still in the tutorial by the index alone, without reading their rows. Files of earlier
    // versions have an index of the fortress level only.
    private const string Indexes = $"""
        DROP INDEX IF EXISTS PlayersByFortress;
        CREATE INDEX IF NOT EXISTS PlayersByFortressAndTutorial ON Players (Fortress, Tutorial);
        CREATE INDEX IF NOT EXISTS PlayersByHero ON Players (Hero);
        CREATE INDEX IF NOT EXISTS PlayersByFoldedName ON Players ({FoldedKey});
        """;

    private const int FirstPid = 100001;

    private readonly IDbConnection db;
    private readonly IReadOnlyList<Prefetch> prefetches;
    private readonly RecordWrites? writes;
    private readonly Dictionary<int, (Player Player, PlayerRow Stored)> found = [];
    private readonly Dictionary<int, (string Json, Summary Summary)> storedRecords = [];

    internal PlayerStore(IDbConnection db, IReadOnlyList<Prefetch>? prefetches = null, RecordWrites? writes = null) =>
        (this.db, this.prefetches, this.writes) = (db, prefetches ?? [], writes);

    public Player? FindByUid(string? uid) =>
        Track(db.QuerySingleOrDefault<PlayerRow>("SELECT * FROM Players WHERE Uid = @uid", new { uid }));

    public Player? FindByPid(int pid) =>
        Track(db.QuerySingleOrDefault<PlayerRow>("SELECT * FROM Players WHERE Pid = @pid", new { pid }));

    /// <summary>Names that differ only in case or in spaces count as the same.</summary>
    public bool IsNameTaken(string name) => db.ExecuteScalar<bool>(
        $"SELECT EXISTS (SELECT 1 FROM Players WHERE {FoldedKey} = @key)", new { key = NameKey(name) });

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

    /// <summary>
    /// Saves the players that changed. Records go to the writes of the turn, if there are any, which store them at its end;
    /// the columns that other requests of the turn may look for are stored at once.
    /// </summary>
    internal void SaveChanges()
    {
        List<Player> records = [];
        foreach (var (player, stored) in found.Values)
        {
            if (player.Row != stored)
            {
                db.Execute("""
                    UPDATE Players SET Session = @Session, Device = @Device, LastSeen = @LastSeen, ShieldEnd = @ShieldEnd
                    WHERE Pid = @Pid
                    """, player.Row);
            }
            if (!player.IsRecordLoaded)
                continue;
            if (writes == null)
            {
                SaveRecord(player.Pid, player.Record);
                continue;
            }
            if (Summary.Of(player.Record) is var summary && storedRecords[player.Pid].Summary is var old && summary != old)
            {
                db.Execute(
                    "UPDATE Players SET Level = @Level, HeroPoints = @Points, Tutorial = @Tutorial WHERE Pid = @pid",
                    new { pid = player.Pid, summary.Level, summary.Points, summary.Tutorial });
                if (summary.Key != old.Key)
                    SaveNameKey(player.Pid, summary.Key);
            }
            records.Add(player);
        }

        // Only once nothing can fail any more, so that work that fails leaves nothing behind.
        foreach (var player in records)
            writes!.Add(player.Pid, storedRecords[player.Pid].Json, Shape.Of(found[player.Pid].Stored), player.Record);
    }

    /// <summary>The players whose last request this store has seen, for a request that saves nothing.</summary>
    internal IEnumerable<(int Pid, long LastSeen)> Seen() =>
        found.Values.Where(entry => entry.Player.Row.LastSeen != entry.Stored.LastSeen)
            .Select(entry => (entry.Player.Pid, entry.Player.Row.LastSeen));

    /// <summary>Adds the columns that an older file lacks, and fills them from the records.</summary>
    internal static bool Upgrade(IDbConnection db)
    {
        // Earlier keys folded only the case, or the case and runs of spaces. Where two names of an older file fold alike, the
        // one that comes to the folded key first takes it and the other keeps its own: both players stay as they are, and
        // the name is taken for everyone else.
        foreach (var (pid, key) in db.Query<(int, string)>("SELECT Pid, NameKey FROM Players ORDER BY Pid").ToList())
        {
            if (NameKey(key) is var folded && folded != key)
                db.Execute("UPDATE OR IGNORE Players SET NameKey = @folded WHERE Pid = @pid", new { pid, folded });
        }

        var columns = db.Query<string>("SELECT name FROM pragma_table_info('Players')").ToHashSet();
        var missing = Added.Where(column => !columns.Contains(column)).ToList();
        foreach (var column in missing)
            db.Execute($"ALTER TABLE Players ADD COLUMN {column} INTEGER NOT NULL DEFAULT 0");
        if (missing.Count > 0)
        {
            foreach (var (pid, json) in db.Query<(int, string)>("SELECT Pid, Json FROM Records").ToList())
                db.Execute(UpdateColumns, Columns(pid, Decode(json)));
        }
        db.Execute(Indexes);
        return true;
    }

    // Copying completes whatever a game sent short or null.
    internal static PlayerSaveDataServer Decode(string json) => new(Json.Read<PlayerSaveDataServer>(json));

    /// <summary>Stores the record of a player whose other columns are up to date, and the shape if it changed.</summary>
    internal static void Write(IDbConnection db, int pid, string json, Shape shape, Shape stored)
    {
        db.Execute("UPDATE Records SET Json = @json WHERE Pid = @pid", new { pid, json });
        if (shape != stored)
        {
            db.Execute("UPDATE Players SET Fortress = @Fortress, Hero = @Hero, HeroRank = @HeroRank WHERE Pid = @pid",
                new { pid, shape.Fortress, shape.Hero, shape.HeroRank });
        }
    }

    // The name key is stored only when the name changes, since an older file may hold a player under another key.
    private const string UpdateColumns = """
        UPDATE Players SET Level = @level, Fortress = @fortress, HeroPoints = @points, Tutorial = @tutorial,
            Hero = @hero, HeroRank = @rank
        WHERE Pid = @pid
        """;

    private static object Columns(int pid, PlayerSaveDataServer record)
    {
        var (summary, shape) = (Summary.Of(record), Shape.Of(record));
        return new
        {
            pid,
            level = summary.Level,
            fortress = shape.Fortress,
            points = summary.Points,
            tutorial = summary.Tutorial,
            hero = shape.Hero,
            rank = shape.HeroRank,
        };
    }

    // "Marrow Gate", "marrow GATE" and "Marrowgate" are one name.
    private static string NameKey(string name) => name.ToUpperInvariant().Replace(" ", "", StringComparison.Ordinal);

    private void SaveNameKey(int pid, string key) =>
        db.Execute("UPDATE Players SET NameKey = @key WHERE Pid = @pid", new { pid, key });

    private Player? Track(PlayerRow? row)
    {
        if (row == null)
            return null;

        if (!found.TryGetValue(row.Pid, out var entry))
            found[row.Pid] = entry = (new Player(row, () => LoadRecord(row.Pid)), row);
        return entry.Player;
    }

    /// <summary>Whether earlier work of this turn saved the player's record, which is then not yet in the table.</summary>
    public bool SavedInTurn(int pid) => writes?.Holds(pid) == true;

    // Earlier work of the same turn may have saved the record, which is then not yet in the table. Reading and decoding
    // are most of the time of a request, and a record read before the writer's turn is as good if it has not been saved
    // since.
    private PlayerSaveDataServer LoadRecord(int pid)
    {
        var (json, record) = writes?.Latest(pid) is { } latest ? (latest, null)
            : writes != null && Early(pid, writes) is { } early ? (early.Json, early.Record)
            : (db.QuerySingle<string>("SELECT Json FROM Records WHERE Pid = @pid", new { pid }), null);
        record ??= Decode(json);
        storedRecords[pid] = (json, Summary.Of(record));
        return record;
    }

    private (string Json, PlayerSaveDataServer Record)? Early(int pid, RecordWrites writes)
    {
        foreach (var prefetch in prefetches)
        {
            if (prefetch.Take(pid, writes) is { } early)
                return early;
        }
        return null;
    }

    private void SaveRecord(int pid, PlayerSaveDataServer record)
    {
        var json = Json.Write(record);
        var stored = storedRecords.GetValueOrDefault(pid);
        if (json != stored.Json)
        {
            db.Execute(
                "INSERT INTO Records VALUES (@pid, @json) ON CONFLICT DO UPDATE SET Json = excluded.Json", new { pid, json });
            db.Execute(UpdateColumns, Columns(pid, record));
            if (stored.Json != null && Summary.Of(record).Key != stored.Summary.Key)
                SaveNameKey(pid, Summary.Of(record).Key);
        }
    }

    /// <summary>The columns that repeat the layout of a record: fortress level, set hero and its level.</summary>
    internal readonly record struct Shape(int Fortress, int Hero, int HeroRank)
    {
        public static Shape Of(PlayerSaveDataServer record)
        {
            var layout = new Layout(record.pFactoryData);
            var hero = Player.SetHeroOf(record, layout);
            return new(layout.FortressLevel, (int)(hero?.Kind ?? CharacterType.CHR_NONE), hero?.Level ?? 0);
        }

        public static Shape Of(PlayerRow row) => new(row.Fortress, row.Hero, row.HeroRank);
    }

    /// <summary>The columns that repeat a record and need no reading of its layout.</summary>
    private readonly record struct Summary(string Key, int Level, int Points, int Tutorial)
    {
        public static Summary Of(PlayerSaveDataServer record) =>
            new(NameKey(record.GetOrginalName()), record.sLevel.m_iValue, record.sHero.m_iValue, record.GetTutorialIndex());
    }
}

/// <summary>
/// A player's record as read and decoded before the writer's turn. It counts only if it has not been saved since, and only
/// once: work that runs again must not start from what it changed before.
/// </summary>
/// <param name="saves">How often the record had been saved before it was read.</param>
internal sealed class Prefetch(int pid, long saves, string json, PlayerSaveDataServer record)
{
    private int taken;

    public (string Json, PlayerSaveDataServer Record)? Take(int wanted, RecordWrites writes) =>
        wanted == pid && writes.Saves(pid) == saves && Interlocked.Exchange(ref taken, 1) == 0 ? (json, record) : null;
}

/// <summary>
/// The records that the work of one writer's turn saved, stored together at the turn's end. Encoding them is most of a
/// save, and there it runs on several cores at once instead of one after the other in the turn.
/// </summary>
internal sealed class RecordWrites : IDisposable
{
    // Threads of their own, so that encoding does not queue behind the requests that wait for the turn.
    private readonly BlockingCollection<Lazy<(string Json, PlayerStore.Shape Shape)>> encoding = [];
    private readonly Thread[] encoders;

    public RecordWrites()
    {
        encoders = [.. Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 4, 1, 4)).Select(_ => new Thread(Encode)
        {
            Name = "Record encoder",
            IsBackground = true,
        })];
        foreach (var encoder in encoders)
            encoder.Start();
    }

    // Only the writer's thread touches what the turn saved.
    private readonly Dictionary<int, Saved> saved = [];

    // Counted once the turn is over, committed or not, so that a record read before that is known to be old.
    private readonly ConcurrentDictionary<int, long> saves = new();

    /// <summary>How often turns have saved the player's record; for any thread.</summary>
    public long Saves(int pid) => saves.GetValueOrDefault(pid);

    /// <summary>Whether earlier work of the turn saved the player's record.</summary>
    public bool Holds(int pid) => saved.ContainsKey(pid);

    /// <summary>The record as earlier work of the turn saved it, or null.</summary>
    public string? Latest(int pid) => saved.TryGetValue(pid, out var entry) ? entry.Encoded.Value.Json : null;

    /// <summary>Takes a record that its work has done with, and begins to encode it while the turn goes on.</summary>
    /// <param name="stored">What the work started from; the table holds it unless earlier work of the turn saved one.</param>
    /// <param name="shape">The shape in the table when the work began.</param>
    public void Add(int pid, string stored, PlayerStore.Shape shape, PlayerSaveDataServer record)
    {
        var entry = saved[pid] = saved.TryGetValue(pid, out var earlier)
            ? new(earlier.Stored, earlier.StoredShape, pid, record)
            : new(stored, shape, pid, record);
        encoding.Add(entry.Encoded);
    }

    public void Write(IDbConnection db)
    {
        foreach (var entry in saved.Values)
        {
            var (json, shape) = entry.Encoded.Value;
            if (json != entry.Stored)
                PlayerStore.Write(db, entry.Pid, json, shape, entry.StoredShape);
        }
    }

    public void Dispose()
    {
        encoding.CompleteAdding();
        foreach (var encoder in encoders)
            encoder.Join();
        encoding.Dispose();
    }

    public void Clear()
    {
        foreach (var pid in saved.Keys)
            saves.AddOrUpdate(pid, 1, (_, count) => count + 1);
        saved.Clear();
    }

    private void Encode()
    {
        foreach (var encoded in encoding.GetConsumingEnumerable())
        {
            try
            {
                _ = encoded.Value;
            }
            catch (Exception)
            {
                // The writer meets the same error at the turn's end, which then fails and runs its work again alone.
            }
        }
    }

    private sealed class Saved(string stored, PlayerStore.Shape storedShape, int pid, PlayerSaveDataServer record)
    {
        public string Stored => stored;

        public PlayerStore.Shape StoredShape => storedShape;

        public int Pid => pid;

        // Nobody changes the record after its work, so it is encoded once, by whichever thread comes first.
        public Lazy<(string Json, PlayerStore.Shape Shape)> Encoded { get; } =
            new(() => (Json.Write(record), PlayerStore.Shape.Of(record)));
    }
}
