using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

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

    /// <summary>The hidden command that <see cref="FiguresOf"/> runs: it measures and prints each figure as a line.</summary>
    public static Command WindowCommand(string name, Func<IEnumerable<Figure>> measure)
    {
        var command = new Command(name) { Hidden = true };
        command.SetAction(_ =>
        {
            foreach (var figure in measure())
                Console.WriteLine(figure);
        });
        return command;
    }

    /// <summary>
    /// Runs a hidden command of this program in a window of its own and reads the "name value unit" lines that it prints.
    /// </summary>
    public static List<Figure> FiguresOf(string commandName, string what)
    {
        using var display = new VirtualDisplay();
        using var child = Process.Start(new ProcessStartInfo("dotnet", [typeof(VirtualDisplay).Assembly.Location, commandName])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name },
        })!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        child.WaitForExit();
        return child.ExitCode == 0
            ? [.. lines.Select(line => line.Split(' ')).Select(Parse)]
            : throw new InvalidOperationException($"{what} did not run in the window.");

        static Figure Parse(string[] words) => new(words[0], double.Parse(words[1], CultureInfo.InvariantCulture), words[2]);
    }

    public void Dispose()
    {
        _xvfb?.Kill();
        _xvfb?.Dispose();
    }
}
