/*
 * Runs the game server as a console program until it is told to stop. Setting adds each option to
 * the command, with a default that Configured looks up, so the options have to exist before the
 * arguments are parsed at the end. The action then turns their values into ServerOptions, starts
 * the server and waits.
 */
using System.CommandLine;
using Velmora.Server;

// Each setting comes from appsettings.json, then from its VELMORA_* variable, then from the command line.
var file = new ConfigurationBuilder().AddJsonFile("appsettings.json", optional: true).Build();
var command = new RootCommand("The Velmora Online game server.");

var urls = Setting("urls", "Where to listen, separated by ';'.", "http://127.0.0.1:5080");
var data = Setting("data", "The folder of the database.", "server-data");
// Without a fallback this may stay null, which leaves the search for the folder to the server.
var content = Setting("content", "The game's content folder.");
// Switches are text, read by bool.Parse: "True" works, but "yes" or "1" ends the start with exit
// code 1.
var store = Setting("store", "'true' opens the store, whose goods are free to every player.", "false");
var arabicTexts = Setting("arabic-texts", "'true' sends the Arabic texts, which the game shows in place of its English ones.", "false");
var noticeUrl = Setting("notice-url", "The notice page that the game shows at home.", "");
var behindProxy = Setting(
    "behind-proxy", "'true' when a proxy on this machine passes every request on and adds the client to X-Forwarded-For.", "false");
var gameMasters = Setting("game-masters", "The player ids of the game masters, separated by ','.");

command.SetAction(async (parsed, stop) =>
{
    try
    {
        var masters = parsed.GetValue(gameMasters)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
        // Disposed on every way out of the try block, so the port and the database are freed
        // before the exit code is returned.
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            Urls = parsed.GetValue(urls)!,
            DataDirectory = parsed.GetValue(data)!,
            ContentDirectory = parsed.GetValue(content),
            Store = bool.Parse(parsed.GetValue(store)!),
            ArabicTexts = bool.Parse(parsed.GetValue(arabicTexts)!),
            NoticeUrl = parsed.GetValue(noticeUrl)!,
            GameMasters = [.. masters.Select(int.Parse)],
            BehindProxy = bool.Parse(parsed.GetValue(behindProxy)!),
            // Not options: anyone on the machine can read a command line.
            Cipher = CipherSettings.OrDefault(Configured("cipher-key"), Configured("cipher-vector")),
            Logging = logging => logging.AddSimpleConsole(console => console.SingleLine = true),
        });
        Console.WriteLine($"Listening on {server.Url}");
        // Stopping cancels the delay. Without SuppressThrowing that would throw, and a normal stop
        // would not return 0.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception error) when (error is IOException or ArgumentException or FormatException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"The server cannot start: {error.Message}");
        return 1;
    }
});
// Ten seconds leave room for the two that the server gives running requests when it is disposed.
return await command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });

Option<string?> Setting(string name, string description, string? fallback = null)
{
    var option = new Option<string?>($"--{name}") { Description = description };
    // Runs only when the command line lacks the option, which is how the command line wins over
    // the variable and the file.
    option.DefaultValueFactory = _ => Configured(name) ?? fallback;
    command.Options.Add(option);
    return option;
}

// "cipher-key" is VELMORA_CIPHER_KEY in the environment and CipherKey in the file.
string? Configured(string name) =>
    Environment.GetEnvironmentVariable($"VELMORA_{name.Replace('-', '_').ToUpperInvariant()}") ?? file[name.Replace("-", "")];
