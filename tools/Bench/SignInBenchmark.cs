using Velmora.Driver;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tools;

/// <summary>
/// How much players who log in with their accounts' passwords slow the others: the sync p99 of players who sync once a
/// second while 32 clients log in again and again, each with its own account's right password, as a ratio to the same
/// players' sync p99 while nobody logs in (before and after, on average: a p99 of a few milliseconds varies by itself).
/// </summary>
public sealed class SignInBenchmark : IBenchmark
{
    private const int Players = 100;
    private const int SigningIn = 32;
    private const int WarmUpSeconds = 2;
    private const int Seconds = 20;
    internal const string Password = "Secret1";

    public IEnumerable<Figure> Measure()
    {
        return ServerBenchmark.InFolder(MeasureAsync);
    }

    private static async Task<List<Figure>> MeasureAsync(string folder)
    {
        await using var server = await GameServer.StartAsync(ServerBenchmark.Options(folder));
        var players = new List<ProtocolClient>();
        for (var i = 0; i < Players; i++)
            players.Add(await JoinAsync(server.Url, $"Player{i}"));
        var owners = new List<ProtocolClient>();
        for (var i = 0; i < SigningIn; i++)
            owners.Add(await WithAccountAsync(await JoinAsync(server.Url, $"Owner{i}"), $"owner{i}"));

        var before = await SyncP99Async(players);
        using var stop = new CancellationTokenSource();
        var logins = owners.Select(owner => Task.Run(() => LogInAgainAsync(owner, stop.Token))).ToList();
        var busy = await SyncP99Async(players);
        await stop.CancelAsync();
        var count = (await Task.WhenAll(logins)).Sum();
        var idle = (before + await SyncP99Async(players)) / 2;
        Console.Error.WriteLine(
            $"sync p99 {idle:0.#} ms idle, {busy:0.#} ms beside {count / (double)(WarmUpSeconds + Seconds):0} logins a second");

        return [new("server_signin_ratio", busy / idle, "x")];
    }

    /// <summary>Gives the player an account, linked to its fortress, with <see cref="Password"/>.</summary>
    internal static async Task<ProtocolClient> WithAccountAsync(ProtocolClient owner, string name)
    {
        var (status, reply) = await owner.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = name,
            Password = Password,
            ConfirmPassword = Password,
            PlayerUId = owner.Uid,
        });
        var id = status == 200 ? Json.Read<KEPRegisterResult>(reply).UserId : null;
        var link = new SetKEPAccountWithCityModel { uid = owner.Cipher.Encrypt(owner.Uid), skep = owner.Cipher.Encrypt(id ?? "") };
        if (id == null || (await owner.DirectAsync("sKEP_set", link)).Text != "OK")
            throw new InvalidOperationException($"The account {name} could not be made.");

        owner.Account = (name, Password);
        return owner;
    }

    private static async Task<int> LogInAgainAsync(ProtocolClient owner, CancellationToken stop)
    {
        var count = 0;
        for (; !stop.IsCancellationRequested; count++)
        {
            if ((await owner.LoginAsync()).code is var code && code != ResultCode.Success)
                throw new InvalidOperationException($"A login with the right password was answered {code}.");
        }
        return count;
    }

    private static Task<double> SyncP99Async(List<ProtocolClient> players) =>
        ServerCrowdBenchmark.SyncP99Async(players, WarmUpSeconds + Seconds, WarmUpSeconds);
}
