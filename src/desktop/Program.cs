/*
 * Turns the command line into a running game. The options are gathered under one root command,
 * whose action runs when Invoke is called on the parsed arguments; it loads the settings from the
 * option values and hands them to Launcher.Play with the name of the first scene. The result of
 * Invoke becomes the exit code.
 */
using System.CommandLine;
using Velmora.Desktop;

var profile = new Option<string>("--profile")
{
    Description = "Directory of the player's preferences and of the embedded server's database",
    HelpName = "DIR",
};
var server = new Option<string>("--server") { Description = "Play on this server instead of the embedded one", HelpName = "URL" };

var arabic = new Option<bool>("--arabic-texts") { Description = "Let the embedded server send its Arabic texts" };

// For the window check.
var scene = new Option<string>("--scene") { Hidden = true, DefaultValueFactory = _ => "Boot" };

var verbose = new Option<bool>("--verbose") { Description = "Print the game's debug log" };

var command = new RootCommand("Velmora Online: build a fortress, train an army, raid your rivals.")
{
    profile, server, arabic, scene, verbose,
};
command.SetAction(arguments => Launcher.Run(() =>
{
    var settings = DesktopSettings.Load(arguments.GetValue(profile), arguments.GetValue(server), arguments.GetValue(arabic));
    // Set before Play, so that messages logged during the launch are printed too.
    Log.DebugSink = arguments.GetValue(verbose) ? Console.WriteLine : null;
    Launcher.Play(settings, arguments.GetRequiredValue(scene));
}));
return command.Parse(args).Invoke();
