using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>The native window, with a canvas on its GL context on which the logical screen is letterboxed.</summary>
internal sealed class GameWindow : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const long TextureCacheBytes = 96 << 20;
    private const string NoOpenGl = "The window could not be opened: Velmora Online needs a display with OpenGL 3.3.";

    // No display; no OpenGL; too old an OpenGL.
    private static readonly string[] FatalWarnings = ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543"];

    private readonly GRGlInterface _gl;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    public GameWindow(string title)
    {
        WatchLibraryLog();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow((int)Screen.Width, (int)Screen.Height, title);
        Raylib.SetWindowMinSize((int)Screen.Width / 2, (int)Screen.Height / 2);

        // Escape is the game's back key.
        Raylib.SetExitKey(KeyboardKey.Null);
        _gl = GRGlInterface.Create() ?? throw new StartException(NoOpenGl);
        _context = GRContext.CreateGl(_gl) ?? throw new StartException(NoOpenGl);
        _context.SetResourceCacheLimit(TextureCacheBytes);
    }

    /// <summary>Turns window coordinates (from the top left) into a screen point.</summary>
    public static Vector2 ToScreen(Vector2 point)
    {
        var frame = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new Vector2(point.X - frame.Left, frame.Bottom - point.Y) * (Screen.Width / frame.Width);
    }

    public void Draw()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (width <= 0 || height <= 0)
            return;

        if (_surface is null || _target!.Width != width || _target.Height != height)
            CreateSurface(width, height);

        var canvas = _surface!.Canvas;
        GameHost.Contain("Drawing", () => Letterbox.Draw(canvas, width, height));

        // A drawing that stopped half way leaves the canvas as it was then.
        canvas.RestoreToCount(1);
        _context.Flush();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _gl.Dispose();
        Raylib.CloseWindow();
    }

    private static unsafe void WatchLibraryLog()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
    }

    // The library only warns when it gets no display or no window, and then crashes; an exception cannot pass through it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!FatalWarnings.Any(warning.Contains))
            return;

        Console.Error.WriteLine(NoOpenGl);
        Environment.Exit(1);
    }

    private void CreateSurface(int width, int height)
    {
        _surface?.Dispose();
        _target?.Dispose();

        // The window library has set its own viewport for the new size.
        _context.ResetContext();
        _target = new GRBackendRenderTarget(width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
