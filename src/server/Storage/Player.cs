namespace Velmora.Server;

/// <summary>A player during one request. Whatever a handler changes here is saved when the request succeeds.</summary>
public sealed class Player
{
    private readonly Lazy<PlayerSaveDataServer> record;

    internal Player(PlayerRow row, Func<PlayerSaveDataServer> loadRecord)
    {
        Row = row;
        record = new(loadRecord);
    }

    /// <summary>The public id.</summary>
    public int Pid => Row.Pid;

    /// <summary>The user id: the only credential, never to be shown to another player.</summary>
    public string Uid => Row.Uid;

    /// <summary>Issued by the last login; null before the first.</summary>
    public string? Session { get => Row.Session; set => Row = Row with { Session = value }; }

    /// <summary>The device of the last login.</summary>
    public string Device { get => Row.Device; set => Row = Row with { Device = value }; }

    /// <summary>The time of the session's last request.</summary>
    public DateTimeOffset LastSeen { get => Instant(Row.LastSeen); set => Row = Row with { LastSeen = value.UtcTicks }; }

    public DateTimeOffset ShieldEnd { get => Instant(Row.ShieldEnd); set => Row = Row with { ShieldEnd = value.UtcTicks }; }

    /// <summary>The game state, read on first use.</summary>
    public PlayerSaveDataServer Record => record.Value;

    internal PlayerRow Row { get; private set; }

    internal bool IsRecordLoaded => record.IsValueCreated;

    /// <summary>Whether a game is running on this account. A running game syncs every ten seconds.</summary>
    public bool IsPlaying(DateTimeOffset now) => now - LastSeen < TimeSpan.FromSeconds(30);

    private static DateTimeOffset Instant(long ticks) => new(ticks, TimeSpan.Zero);
}

/// <summary>A row of the players table; times are UTC ticks.</summary>
internal sealed record PlayerRow
{
    public int Pid { get; init; }
    public string Uid { get; init; } = "";
    public string? Session { get; init; }
    public string Device { get; init; } = "";
    public long LastSeen { get; init; }
    public long ShieldEnd { get; init; }
}
