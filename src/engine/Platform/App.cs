namespace Velmora.Engine;

/// <summary>The running program as the game sees it: its settings, its links, pausing and quitting.</summary>
public static class App
{
    /// <summary>A longer gap between two frames is a pause that nobody announced: a dragged window, a suspend.</summary>
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(10);

    private static readonly List<Func<bool>> QuitHolds = [];
    private static DateTime? _lastFrame;
    private static DateTime? _quitDeadline;
    private static bool _quitWanted;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Filled by the host before the first scene loads. Names ignore case.</summary>
    public static Dictionary<string, string> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Where the player's files live; null when nothing is kept.</summary>
    public static string? ProfileDirectory { get; private set; }

    /// <summary>How the host shows a link to the player.</summary>
    public static Action<Uri>? LinkOpener { get; set; }

    /// <summary>While paused, the host runs no frames.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsQuitting => _quitWanted;

    /// <summary>The game has been told to quit, and nothing holds it back any longer: the host may exit.</summary>
    public static bool HasQuit =>
        _quitDeadline is { } deadline && (Clock.UtcNow >= deadline || !QuitHolds.Any(isBusy => isBusy()));

    public static string? Setting(string name) => Settings.GetValueOrDefault(name);

    /// <inheritdoc cref="Preferences.Open"/>
    public static void OpenProfile(string directory)
    {
        Preferences.Open(directory);
        ProfileDirectory = directory;
    }

    /// <summary>Opens a web or mail link. Any other kind could start a program, and is refused.</summary>
    public static bool OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
            return false;

        LinkOpener?.Invoke(link);
        return true;
    }

    /// <summary>Called by the host between frames; every running component hears of a change.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        _lastFrame = null;
        Loop.NotifyPause(paused);
        Preferences.Save();
    }

    /// <summary>After this frame components hear of a pause and the quit; frames go on until <see cref="HasQuit"/>.</summary>
    public static void Quit() => _quitWanted = true;

    /// <summary>Keeps frames running after a quit while <paramref name="isBusy"/> holds, for ten seconds at most.</summary>
    public static void HoldQuit(Func<bool> isBusy) => QuitHolds.Add(isBusy);

    internal static void BeginFrame()
    {
        // The game's watchdogs run on local time and restart on a pause, so a change of time zone counts as a stall too.
        var now = Clock.Now;
        if (now - _lastFrame > StallLimit)
        {
            SetPaused(true);
            SetPaused(false);
        }

        _lastFrame = now;
        WebRequest.DeliverFinished();
    }

    internal static void EndFrame()
    {
        if (_quitWanted && _quitDeadline is null)
        {
            _quitDeadline = Clock.UtcNow + QuitLimit;

            // The scenes send their queued changes when they are paused.
            Loop.NotifyPause(true);
            Loop.NotifyQuit();
        }

        Preferences.Save();
    }

    internal static void Reset()
    {
        QuitHolds.Clear();
        (_lastFrame, _quitDeadline, _quitWanted, IsPaused, ProfileDirectory) = (null, null, false, false, null);
        WebRequest.Reset();
        Preferences.Reset();
    }
}
