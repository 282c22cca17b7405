using SkiaSharp;

namespace Velmora.Driver;

/// <summary>The host without a window. It runs inside the game's context; the driver calls it through lambdas.</summary>
internal static class Stage
{
    private static readonly List<string> Errors = [];
    private static string? _expected;
    private static int _expectedSeen;

    public static List<string> OpenedLinks { get; } = [];

    public static void Open(string profile, string serverUrl, TimeProvider time, HttpMessageHandler network)
    {
        Clock.Provider = time;
        Log.ErrorSink = Errors.Add;
        App.LinkOpener = link => OpenedLinks.Add(link.AbsoluteUri);
        App.Settings["Server"] = serverUrl;
        App.OpenProfile(profile);
        Game.GameSettings.Apply();
        WebRequest.UseTransport(network);

        // A busy machine or a held request must not look like a dead server.
        WebRequest.TimeLimit = TimeSpan.FromMinutes(5);
    }

    /// <summary>Waits for every answer that is on its way, so that it arrives in this frame on any machine.</summary>
    public static void Step(int heldRequests)
    {
        var spinner = default(SpinWait);
        while (WebRequest.InFlight > heldRequests)
            spinner.SpinOnce();

        if (!App.IsPaused)
            Loop.Step();
        FailOnErrors();
    }

    /// <summary>From now on errors that contain <paramref name="text"/> do not fail the test; null ends that.</summary>
    /// <returns>How many of them came since the last call.</returns>
    public static int Expect(string? text)
    {
        var seen = _expectedSeen;
        (_expected, _expectedSeen) = (text, 0);
        return seen;
    }

    public static SKBitmap Draw(float scale)
    {
        var bitmap = new SKBitmap(Maths.RoundToInt(Screen.Width * scale), Maths.RoundToInt(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        Renderer.Draw(canvas);
        FailOnErrors();
        return bitmap;
    }

    /// <summary>A window of this many pixels, with the screen letterboxed in it as the desktop draws it.</summary>
    public static SKBitmap DrawWindow(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Letterbox.Draw(canvas, width, height);
        return bitmap;
    }

    private static void FailOnErrors()
    {
        if (_expected is { } expected)
            _expectedSeen += Errors.RemoveAll(error => error.Contains(expected, StringComparison.Ordinal));
        if (Errors.Count == 0)
            return;

        var errors = string.Join('\n', Errors);
        Errors.Clear();
        throw new DriverException($"The game logged an error: {errors}");
    }

    /// <summary>A context stays loaded for good, so it lets go of its scene and its pictures.</summary>
    public static void Close()
    {
        Loop.Reset();
        Assets.Root = Assets.Root;
    }
}
