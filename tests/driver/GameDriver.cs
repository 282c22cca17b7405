using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Driver;

/// <summary>One player's game, run without a window on a virtual clock. docs/testing.md shows how to use it.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const string BootScene = "Boot";

    private const float UsualPatience = 30f;

    private readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("velmora-profile-");
    private readonly bool _ownsServer;
    private GameContext? _context;
    private string? _contextName;
    private long _steps;

    private GameDriver(TestServer? server)
    {
        _ownsServer = server is null;
        Server = server ?? new TestServer();
        Network = new TestNetwork(Server);
    }

    public TestServer Server { get; }

    public TestNetwork Network { get; }

    public string ProfileDirectory => _profile.FullName;

    /// <summary>The frames that this driver has run, over every start.</summary>
    public long Frames => _steps;

    private GameContext Context =>
        _context ?? throw new DriverException("A lambda that runs inside the game can only look at it.");

    /// <summary>Starts the game on a new profile and runs its first frame.</summary>
    /// <param name="scene">The first scene; null leaves the stage empty.</param>
    /// <param name="server">Another player's server, or one with options of its own. By default the game gets a new one.</param>
    /// <param name="arrange">Runs inside the game before the scene loads.</param>
    public static GameDriver Start(string? scene = BootScene, TestServer? server = null, Action? arrange = null)
    {
        var game = new GameDriver(server);
        try
        {
            game.Launch(scene, arrange);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Closes the window as a player would, and waits for what the game still has to send.</summary>
    public void Quit()
    {
        Do(() => App.SetPaused(false));
        Do(App.Quit);
        WaitUntil(() => App.HasQuit);
    }

    /// <summary>Quits the game (or, with <paramref name="crash"/>, kills it) and starts it on the same profile.</summary>
    public void Restart(bool crash = false, string? scene = BootScene, Action? arrange = null)
    {
        if (!crash)
            Quit();
        Close();
        Launch(scene, arrange);
    }

    /// <summary>Runs the lambda inside the game, where it sees the game's statics, and returns a copy of its result.</summary>
    public T Get<T>(Func<T> read) => IsInside ? read() : (T)Context.Invoke(read)!;

    /// <summary>Runs the lambda inside the game, between two frames.</summary>
    public void Do(Action change)
    {
        if (IsInside)
            change();
        else
            Context.Invoke(change);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepOnce();
    }

    /// <summary>Plays for that long, frame by frame.</summary>
    public void Play(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Plays until the condition, which runs inside the game, holds. Failure describes the screen.</summary>
    /// <param name="realTime">Lets real time pass too, for what arrives by other means than a web request.</param>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = UsualPatience,
        bool realTime = false,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !Get(condition); frames++)
        {
            if (frames >= seconds * Clock.StepsPerSecond)
                throw Failure($"Waited {seconds} s in vain for {what}");
            if (realTime)
                Thread.Sleep(TimeSpan.FromSeconds(Clock.Delta));
            StepOnce();
        }
    }

    /// <summary>
    /// Runs <paramref name="during"/> while an error that contains <paramref name="text"/> does not fail the test; at least one
    /// must come. Only for a test of what the game does after a fault: any other error still fails.
    /// </summary>
    public void ExpectError(string text, Action during)
    {
        Do(() => Stage.Expect(text));
        var seen = 0;
        try
        {
            during();
        }
        finally
        {
            seen = Get(() => Stage.Expect(null));
        }

        if (seen == 0)
            throw new DriverException($"No error with \"{text}\" came.");
    }

    /// <summary>Jumps the clock of game and server, as a suspend would, and runs one frame.</summary>
    public void MoveClock(TimeSpan span)
    {
        if (span >= TimeSpan.Zero)
            Server.Time.Advance(span);
        else
            Server.Time.AdjustTime(Server.Time.GetUtcNow() + span);
        StepOnce();
    }

    public void SetTimeZone(TimeSpan utcOffset) =>
        Server.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone($"UTC{utcOffset}", utcOffset, null, null));

    /// <summary>Minimises the window for a while, then restores it.</summary>
    public void PauseFor(TimeSpan span)
    {
        Do(() => App.SetPaused(true));
        MoveClock(span);
        Do(() => App.SetPaused(false));
        StepOnce();
    }

    public void Dispose()
    {
        try
        {
            Close();
        }
        finally
        {
            Network.Dispose();
            if (_ownsServer)
                Server.Dispose();
            _profile.Delete(recursive: true);
        }
    }

    // A lambda that captures the driver gets a copy of it, without the context.
    private bool IsInside => _context is null && AssemblyLoadContext.GetLoadContext(GetType().Assembly)!.Name == _contextName;

    private void Launch(string? scene, Action? arrange)
    {
        _context = new GameContext();
        _contextName = _context.Name;
        var (profile, url, time, network) = (ProfileDirectory, Server.Url, Server.Time, new HttpMessageInvoker(Network, false));
        Do(() => Stage.Open(profile, url, time, new RelayHandler(network)));
        if (arrange is not null)
            Do(arrange);
        if (scene is not null)
            Do(() => Scene.Load(scene));
        StepOnce();
    }

    private void Close()
    {
        Network.DropHeld();
        if (_context is not null)
            Do(Stage.Close);
        (_context, _contextName) = (null, null);
    }

    private void StepOnce()
    {
        var context = Context;

        // A thirtieth of a second is no whole number of ticks; this way thirty frames are exactly one second.
        Server.Time.Advance(TicksAfter(_steps + 1) - TicksAfter(_steps++));
        var held = Network.HeldCount;
        context.Invoke(() => Stage.Step(held));
        if (Server.Errors.Take() is { } error)
            throw new DriverException($"The server logged an error: {error}");

        static TimeSpan TicksAfter(long steps) => new(steps * TimeSpan.TicksPerSecond / Clock.StepsPerSecond);
    }

    private DriverException Failure(string problem) =>
        new($"{problem}\n{Get(Sight.Describe)}\nLast requests: {string.Join(", ", Network.Sent.TakeLast(8))}");
}
