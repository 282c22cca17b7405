using System.Net;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>The ways a request can go wrong between the game and the server.</summary>
public enum RequestFault
{
    Dropped,
    TimeOut,
    ServerError,
    Garbage,
}

/// <summary>
/// Finds the requests that the random player sends, and sends each again into a fault: the player must get an error dialog,
/// find the way home once the line is sound again, and keep all that the server had taken.
/// </summary>
public static class RequestFaults
{
    /// <summary>Frames after a faulted request in which its dialog must open; the sync tries for 85 frames first.</summary>
    private const float SecondsToComplain = 10;

    private const string GarbageReply = "<html><body>502 Bad Gateway</body></html>";

    /// <summary>Where a request is first sent: on which account and seed, and after how many frames of play (0: at start).</summary>
    public readonly record struct Sighting(string Name, SoakAccount Account, int Seed, long Frames);

    /// <summary>Plays each seed on each account and notes the first time each request name goes out.</summary>
    /// <param name="failures">Gets the failures of the random player on the way.</param>
    public static List<Sighting> Find(IEnumerable<SoakAccount> accounts, IEnumerable<int> seeds, long frames, List<string> failures)
    {
        var found = new Dictionary<string, Sighting>();
        foreach (var account in accounts)
        {
            foreach (var seed in seeds)
            {
                try
                {
                    using var game = SoakAccounts.StartOn(account);
                    NoteNew(game, account, seed, 0);
                    var (player, start) = (new RandomPlayer(game, seed), game.Frames);
                    player.Play(frames, until: () => NoteNew(game, account, seed, game.Frames - start));
                }
                catch (Exception failure)
                {
                    failures.Add($"{account}: {failure}");
                }
            }
        }

        return [.. found.Values.OrderBy(sighting => sighting.Name, StringComparer.Ordinal)];

        bool NoteNew(GameDriver game, SoakAccount account, int seed, long played)
        {
            foreach (var name in game.Network.Sent)
                found.TryAdd(name, new Sighting(name, account, seed, played));
            return false;
        }
    }

    /// <summary>Sends the request into the fault as the sighting did, and returns what went wrong, or null.</summary>
    public static string? Check(Sighting sighting, RequestFault fault)
    {
        try
        {
            using var game = SoakAccounts.StartOn(sighting.Account);
            var player = new RandomPlayer(game, sighting.Seed);
            Inject(game.Network, sighting.Name, fault);
            var sent = game.Network.Sent.Count;
            bool IsSent() => game.Network.Sent.Skip(sent).Contains(sighting.Name, StringComparer.OrdinalIgnoreCase);
            if (sighting.Frames == 0)
                game.Restart();
            else
                player.Play(sighting.Frames + RandomPlayer.FramesBetweenChecks, until: IsSent);
            if (!IsSent())
                return null;

            if (!IsQuiet(sighting.Name, fault))
            {
                game.WaitUntil(() => IsComplaining(), SecondsToComplain, what: $"an error dialog after {fault} of {sighting.Name}");
            }

            game.Network.Release(sighting.Name);
            player.CheckAtHome();

            // What the game shows once the server has taken it must survive a fresh start.
            var before = game.Owned();
            game.Restart();
            player.CheckAtHome();
            var lost = before.Except(game.Owned()).ToList();
            return lost.Count == 0 ? null : $"{sighting.Name} {fault}: lost after a restart: {string.Join(", ", lost)}";
        }
        catch (Exception failure)
        {
            return $"{sighting.Name} {fault} ({sighting.Account}, seed {sighting.Seed}): {failure.Message}";
        }
    }

    /// <summary>
    /// The grant of a store purchase stays pending and is asked again without a word; a failed account look-up or login
    /// leaves the sign-in panel as it was, for another try; the token's reply is not read, only whether it came.
    /// </summary>
    private static bool IsQuiet(string name, RequestFault fault) =>
        name is "BuyStoreItems" or "GetKEPUerId" or "LoginProcess" || (name == "Token" && fault == RequestFault.Garbage);

    /// <summary>An error dialog, or one of the title's own notices, waits for the player.</summary>
    private static bool IsComplaining() =>
        GlobalVariable.GetDialogBoxManager()?.GetErrorCode() != null
        || (Scene.Name == SceneName.Title && Sight.Reachable().Exists(button =>
            button.Path.Split('/').Any(name => name.StartsWith("Dialog", StringComparison.Ordinal))));

    private static void Inject(TestNetwork network, string name, RequestFault fault)
    {
        switch (fault)
        {
            case RequestFault.Dropped:
                network.Fail(name);
                break;
            case RequestFault.TimeOut:
                network.TimeOut(name);
                break;
            case RequestFault.ServerError:
                network.Fail(name, HttpStatusCode.InternalServerError);
                break;
            default:
                network.AnswerText(name, GarbageReply);
                break;
        }
    }
}
