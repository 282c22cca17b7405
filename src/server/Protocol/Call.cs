using System.Data;

namespace Velmora.Server;

/// <summary>What a handler works with during its one transaction.</summary>
public sealed class Call
{
    private readonly Backend backend;

    internal Call(
        Backend backend, IDbConnection db, bool isReading = false, IReadOnlyList<Prefetch>? prefetches = null,
        RecordWrites? writes = null)
    {
        this.backend = backend;
        Db = db;
        IsReading = isReading;
        Players = new PlayerStore(db, prefetches, writes);
        Now = backend.Options.Time.GetUtcNow();
    }

    /// <summary>For the areas' own tables.</summary>
    public IDbConnection Db { get; }

    public PlayerStore Players { get; }

    /// <summary>The request runs beside the writer and may change nothing.</summary>
    public bool IsReading { get; }

    /// <summary>The time of the request; send it with <see cref="DateText.FromInstant"/>.</summary>
    public DateTimeOffset Now { get; }

    public ServerOptions Options => backend.Options;

    public GameContent Content => backend.Content;

    /// <summary>Never give it a body, a user id or a session.</summary>
    public ILogger Log => backend.Log;

    public bool IsGameMaster(Player player) => Options.GameMasters.Contains(player.Pid);

    /// <summary>For what a reading request finds that it must change after all; it then runs again as a writer.</summary>
    /// <exception cref="WritingNeeded">The request is reading.</exception>
    public void BeginWriting()
    {
        if (IsReading)
            throw new WritingNeeded();
    }

    /// <summary>Deciphers a field of a direct request; an absent one gives "".</summary>
    /// <exception cref="Refusal">The field was not enciphered with the server's key.</exception>
    public string Decipher(string? field) =>
        string.IsNullOrEmpty(field) ? "" : Refusal.UnlessReadable(() => Options.Cipher.Decrypt(field));
}

/// <summary>A reading request has to change something, and runs again as a writer.</summary>
public sealed class WritingNeeded() : Exception("The request has to write.");
