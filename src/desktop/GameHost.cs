using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Runs the game in its window at thirty steps a second, and sleeps in between.</summary>
internal sealed class GameHost(GameWindow window, Speaker speaker)
{
    // A slow frame is made up for by a few undrawn ones; beyond that the game slows down rather than jumps.
    private const int MostFramesToCatchUp = 3;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond);
    private static readonly TimeSpan PollPeriod = TimeSpan.FromMilliseconds(8);

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _nextFrame;
    private volatile bool _terminated;

    /// <summary>Runs a frame. The frame keeps what the game throws to the object that threw it; this catches the rest.</summary>
    public static void Step() => Contain("A frame", Loop.Step);

    /// <summary>Logs what the work throws, and goes on: the player keeps the window and the scene its watchdogs.</summary>
    public static void Contain(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Log.Error($"{what} stopped half way", failure);
        }
    }

    public void Run()
    {
        // Ctrl+C and a shutdown close the game as its window's button does, so that what is queued is still sent.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        _nextFrame = _watch.Elapsed;
        while (!App.HasQuit)
        {
            FollowWindow();
            if (!App.IsPaused)
            {
                RunDueFrames();
                speaker.Follow(AudioSource.All);
                window.Draw();
            }

            WaitForNextFrame();
        }
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !_terminated;
        _terminated = true;
    }

    private void FollowWindow()
    {
        var paused = Raylib.IsWindowMinimized() && !App.IsQuitting;
        if (paused == App.IsPaused)
            return;

        App.SetPaused(paused);
        speaker.SetPaused(paused);
    }

    private void RunDueFrames()
    {
        var start = _watch.Elapsed;
        if (start - _nextFrame > FrameTime * MostFramesToCatchUp)
            _nextFrame = start - FrameTime * MostFramesToCatchUp;

        do
        {
            Step();

            // Hurried frames cost no game time, but the waiting screen is still drawn now and then.
            while (Loop.IsHurried && _watch.Elapsed - start < FrameTime * MostFramesToCatchUp)
                Step();
            _nextFrame = Loop.IsHurried ? _watch.Elapsed : _nextFrame + FrameTime;
        }
        while (_nextFrame <= start);
    }

    private void WaitForNextFrame()
    {
        if (App.IsPaused)
            _nextFrame = _watch.Elapsed + FrameTime;

        while (true)
        {
            MouseAndKeys.Poll();
            if (Raylib.WindowShouldClose() || _terminated)
                App.Quit();

            var left = _nextFrame - _watch.Elapsed;
            if (left <= TimeSpan.Zero)
                return;
            Thread.Sleep((int)Math.Ceiling(Math.Min(left.TotalMilliseconds, PollPeriod.TotalMilliseconds)));
        }
    }
}
