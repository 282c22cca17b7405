using System.ComponentModel;
using System.Diagnostics;
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Desktop;

/// <summary>Puts profile, server, window and sound together, plays, and takes them down again.</summary>
internal static class Launcher
{
    private const string Title = "Velmora Online";

    public static void Play(DesktopSettings settings, string firstScene)
    {
        // Asked first, so that a launch over a bare terminal leaves no profile behind.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new StartException($"{Title} needs a display, and DISPLAY is not set.");

        foreach (var (name, value) in settings.Values)
            App.Settings[name] = value;
        App.LinkOpener = OpenInBrowser;
        App.OpenProfile(settings.Profile);
        Log.ErrorSink = new ErrorLog(settings.Profile).Write;

        var cipher = Cipher(settings);
        using var server = settings.Server is null
            ? new EmbeddedServer(settings.Profile, cipher, settings.ArabicTexts, settings.Find("NoticeUrl") ?? "")
            : null;
        App.Settings["Server"] = server?.Url ?? settings.Server!;
        GameSettings.Apply();

        // Reading and waking the first scene takes as long as opening the window, and neither needs the other.
        Scene.Load(firstScene);
        var firstStep = Task.Run(GameHost.Step);
        using var window = new GameWindow(Title);
        firstStep.GetAwaiter().GetResult();
        window.Draw();
        Log.Debug("First frame drawn.");

        using var speaker = new Speaker();
        new GameHost(window, speaker).Run();
    }

    private static CipherSettings Cipher(DesktopSettings settings)
    {
        try
        {
            return CipherSettings.OrDefault(settings.Find("CipherKey"), settings.Find("CipherVector"));
        }
        catch (ArgumentException failure)
        {
            throw new StartException(failure.Message, failure);
        }
    }

    private static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Error($"No program could open the link: {failure.Message}");
        }
    }
}
