namespace Velmora.Server;

/// <summary>A player during one request. Whatever a handler changes here is saved when the request succeeds.</summary>
public sealed class Player
{
    /// <summary>How long after its last request a game counts as running.</summary>
    internal static readonly TimeSpan PlayingFor = TimeSpan.FromSeconds(30);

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

    /// <summary>One of the server's own players, whom nobody plays.</summary>
    public bool IsHouse => HousePlayers.Owns(Uid);

    /// <summary>The hero that guards the fortress and can be rented, if one is set.</summary>
    public (CharacterType Kind, int Level)? SetHero => SetHeroOf(Record, new Layout(Record.pFactoryData));

    internal PlayerRow Row { get; private set; }

    internal bool IsRecordLoaded => record.IsValueCreated;

    /// <summary>Whether a game is running on this account. A running game syncs every ten seconds.</summary>
    public bool IsPlaying(DateTimeOffset now) => now - LastSeen < PlayingFor;

    /// <summary>The record as another player may see it.</summary>
    public PlayerSaveDataServer PublicRecord() => Record.WithoutIds();

    internal static (CharacterType Kind, int Level)? SetHeroOf(PlayerSaveDataServer record, Layout layout) =>
        layout.SetHero is var kind && kind is > CharacterType.CHR_NONE and < CharacterType.Max
            ? (kind, record.pUnitLevel[(int)kind].m_iLevel)
            : null;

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

    // Repeated from the record, for searches; only saving the record changes them.
    public int Fortress { get; init; }
    public int Hero { get; init; }
    public int HeroRank { get; init; }
}
