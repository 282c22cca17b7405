using System.Data;
using Dapper;
using Microsoft.AspNetCore.Identity;

namespace Velmora.Server;

/// <summary>An account of our own service. Names and addresses that differ only in case count as the same.</summary>
internal sealed class Account
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Accounts (
            Id TEXT PRIMARY KEY,
            Name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            Email TEXT UNIQUE COLLATE NOCASE,
            PasswordHash TEXT NOT NULL,
            Pid INTEGER UNIQUE REFERENCES Players,
            MadeFor INTEGER REFERENCES Players);
        """;

    private static readonly PasswordHasher<Account> Hasher = new();

    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string? Email { get; set; }
    public string PasswordHash { get; private set; } = "";

    /// <summary>The fortress, once one is linked.</summary>
    public int? Pid { get; set; }

    /// <summary>The fortress whose game registered the account, which it waits for until it is linked.</summary>
    public int? MadeFor { get; init; }

    public static Account? FindById(Call call, string id) => Find(call, "SELECT * FROM Accounts WHERE Id = @key", id);

    public static Account? FindByName(Call call, string? name) => Find(call, "SELECT * FROM Accounts WHERE Name = @key", name);

    public static Account? FindByEmail(Call call, string email) => Find(call, "SELECT * FROM Accounts WHERE Email = @key", email);

    public static Account? Of(Call call, Player? player) => Find(call, "SELECT * FROM Accounts WHERE Pid = @key", player?.Pid);

    /// <summary>The account linked to the fortress, or else one made for it that waits for its link.</summary>
    public static Account? LinkedOrWaiting(Call call, Player player) => Find(
        call, "SELECT * FROM Accounts WHERE Pid = @key OR (Pid IS NULL AND MadeFor = @key) LIMIT 1", player.Pid);

    /// <summary>Adds to an older file the fortress that each account was made for, which it knows of none.</summary>
    public static bool Upgrade(IDbConnection db)
    {
        if (!db.Query<string>("SELECT name FROM pragma_table_info('Accounts')").Contains(nameof(MadeFor)))
            db.Execute($"ALTER TABLE Accounts ADD COLUMN {nameof(MadeFor)} INTEGER REFERENCES Players");
        db.Execute("CREATE INDEX IF NOT EXISTS AccountsByFortressMadeFor ON Accounts (MadeFor)");
        return true;
    }

    /// <summary>A salted hash for <see cref="PasswordHash"/>. Slow on purpose: never in the writer's turn.</summary>
    public static string Hash(string password) => Hasher.HashPassword(new Account(), password);

    /// <summary>Takes a hash made by <see cref="Hash"/>.</summary>
    public void SetPasswordHash(string hash) => PasswordHash = hash;

    /// <summary>Slow on purpose, as <see cref="Hash"/> is: never in the writer's turn.</summary>
    public bool HasPassword(string? password) =>
        Hasher.VerifyHashedPassword(this, PasswordHash, password ?? "") != PasswordVerificationResult.Failed;

    public void Save(Call call) => call.Db.Execute("""
        INSERT INTO Accounts (Id, Name, Email, PasswordHash, Pid, MadeFor)
        VALUES (@Id, @Name, @Email, @PasswordHash, @Pid, @MadeFor)
        ON CONFLICT (Id) DO UPDATE SET Email = @Email, PasswordHash = @PasswordHash, Pid = @Pid
        """, this);

    private static Account? Find(Call call, string sql, object? key) => call.Db.QuerySingleOrDefault<Account>(sql, new { key });
}
