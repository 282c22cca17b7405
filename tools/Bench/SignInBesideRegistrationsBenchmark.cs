using System.Diagnostics;
using Velmora.Driver;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tools;

/// <summary>
/// Whether new accounts keep an owner waiting at the login: the mean time of an owner's login, with its account's right
/// password, while one connection registers accounts from eight threads, as a ratio to the same login's while nobody
/// registers (before and after, on average).
/// </summary>
public sealed class SignInBesideRegistrationsBenchmark : IBenchmark
{
    private const int Registering = 8;
    private const int Logins = 20;
    private const int WarmUpLogins = 3;

    // Fortresses enough for every registration in the time that the logins take, each of which needs one of its own.
    private const int FortressesEach = 60;

    public IEnumerable<Figure> Measure()
    {
        return ServerBenchmark.InFolder(MeasureAsync);
    }

    private static async Task<List<Figure>> MeasureAsync(string folder)
    {
        await using var server = await GameServer.StartAsync(ServerBenchmark.Options(folder));
        var owner = await SignInBenchmark.WithAccountAsync(await JoinAsync(server.Url, "Owner"), "owner");

        // One connection, whose fortresses wait for their accounts.
        var registrar = new ProtocolClient(server.Url);
        var fortresses = new List<string>[Registering];
        for (var thread = 0; thread < Registering; thread++)
        {
            fortresses[thread] = [];
            for (var i = 0; i < FortressesEach; i++)
            {
                var fortress = new ProtocolClient(server.Url) { Address = registrar.Address };
                if ((await fortress.RegisterAsync($"Home{thread}x{i}")).code != ResultCode.Success)
                    throw new InvalidOperationException("A fortress could not be founded.");
                fortresses[thread].Add(fortress.Uid);
            }
        }

        var before = await LoginTimeAsync(owner);
        using var stop = new CancellationTokenSource();
        var registrations = Enumerable.Range(0, Registering)
            .Select(thread => Task.Run(() => RegisterAsync(registrar, thread, fortresses[thread], stop.Token)))
            .ToList();
        var busy = await LoginTimeAsync(owner);
        await stop.CancelAsync();
        var count = (await Task.WhenAll(registrations)).Sum();
        var alone = (before + await LoginTimeAsync(owner)) / 2;
        Console.Error.WriteLine($"a login {alone:0.#} ms alone, {busy:0.#} ms beside {count} registrations");

        return [new("server_signin_beside_registrations_ratio", busy / alone, "x")];
    }

    // The mean, after a few that warm up: a login that waits for registrations waits long now and then, not each time.
    private static async Task<double> LoginTimeAsync(ProtocolClient owner)
    {
        var total = TimeSpan.Zero;
        for (var i = 0; i < WarmUpLogins + Logins; i++)
        {
            var start = Stopwatch.GetTimestamp();
            if ((await owner.LoginAsync()).code is var code && code != ResultCode.Success)
                throw new InvalidOperationException($"A login with the right password was answered {code}.");
            if (i >= WarmUpLogins)
                total += Stopwatch.GetElapsedTime(start);
        }
        return total.TotalMilliseconds / Logins;
    }

    private static async Task<int> RegisterAsync(
        ProtocolClient registrar, int thread, List<string> fortresses, CancellationToken stop)
    {
        var count = 0;
        for (; !stop.IsCancellationRequested; count++)
        {
            if (count == fortresses.Count)
                throw new InvalidOperationException("The registrations ran out of fortresses before the logins ended.");
            var (status, _) = await registrar.DirectAsync("Account/Register", new KEPRegisterModel
            {
                UserName = $"new{thread}x{count}",
                Password = SignInBenchmark.Password,
                ConfirmPassword = SignInBenchmark.Password,
                PlayerUId = fortresses[count],
            });
            if (status != 200)
                throw new InvalidOperationException($"A registration was answered {status}.");
        }
        return count;
    }
}
