namespace Velmora.Server;

/// <summary>How a server is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database; made if it is missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where to listen, separated by ";". Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The game's content folder. By default, the nearest one at or above the program's folder.</summary>
    public string? ContentDirectory { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public CipherSettings Cipher { get; init; } = CipherSettings.Default;

    /// <summary>Opens the store. There is no receipt to check, so its goods are free to every player.</summary>
    public bool Store { get; init; }

    /// <summary>Sends the Arabic texts, which the game then shows in place of its packaged English ones.</summary>
    public bool ArabicTexts { get; init; }

    /// <summary>The notice page that the game shows at home; empty for none.</summary>
    public string NoticeUrl { get; init; } = "";

    /// <summary>The public player ids that have a game master's rights.</summary>
    public IReadOnlyCollection<int> GameMasters { get; init; } = [];

    /// <summary>
    /// The fortresses that one client address may found at once, and then again in each hour, one at a time: what the people
    /// of one household make, and never enough to fill a disk. It registers as many accounts, counted apart.
    /// </summary>
    public int NewFortressesPerHour { get; init; } = 10;

    /// <summary>
    /// A proxy on this machine passes every request on and adds the address it came from to X-Forwarded-For. Off, that
    /// header counts for nothing: a tunnel or a plain TLS proxy passes on whatever a client wrote there.
    /// </summary>
    public bool BehindProxy { get; init; }

    /// <summary>New players start with every tutorial behind them.</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>
    /// Serves only requests that carry this key, the built-in server's, made anew at each launch. A server without one
    /// serves whoever reaches it.
    /// </summary>
    public ServerKey? Key { get; init; }

    /// <summary>Adds log providers; without any the server is silent.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}
