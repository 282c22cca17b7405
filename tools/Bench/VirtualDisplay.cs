using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>The user's display or, on a Linux machine without one, an Xvfb of our own.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _xvfb;

    public VirtualDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Name))
            return;

        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", "1920x1080x24"];
        _xvfb = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + _xvfb.StandardOutput.ReadLine();
    }

    public string? Name { get; }

    public void Dispose()
    {
        _xvfb?.Kill();
        _xvfb?.Dispose();
    }
}
