using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tools;

/// <summary>
/// The server with 10,000 registered players: how long a search and the rental list take, how much one client calling
/// them in a loop slows the others' syncs, and how many players syncing once a second it serves within 50 ms.
/// </summary>
public sealed class ServerCrowdBenchmark : IBenchmark
{
    private const int Registered = 10_000;

    // Most have grown fortresses copied from the house players; the rest are still in the tutorial.
    private const int InTutorialEvery = 5;
    private const int SeedBatch = 500;

    private const int Lookups = 300;
    private const int LookupWarmUp = 20;

    private const int CrowdPlayers = 200;
    private const int CrowdSeconds = 10;
    private const int WarmUpSeconds = 2;
    private const int MeasuredSeconds = 8;

    private const double SyncLimitMs = 50;
    private static readonly int[] Loads = [500, 1000, 1500, 1750, 2000, 2250, 2500, 3000, 4000, 5000, 6000];

    /// <summary>Set in the process that measures apart, which so never starts another.</summary>
    private const string ApartVariable = "VELMORA_BENCH_APART";

    public IEnumerable<Figure> Measure()
    {
        // The server on its own runs with the server's garbage collector. This process has the workstation one, whose
        // many small collections would be measured instead of the server, so the crowd runs in a process of its own. On
        // one processor the runtime keeps the workstation collector there too, and that process measures with it.
        if (!GCSettings.IsServerGC && Environment.GetEnvironmentVariable(ApartVariable) == null)
            return MeasureApart();

        return ServerBenchmark.InFolder(MeasureAsync);
    }

    /// <summary>Runs this benchmark again in a process with the server's collector and reads the figures that it prints.</summary>
    private static List<Figure> MeasureApart()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ServerCrowdBenchmark).Assembly.Location);
        foreach (var argument in new[] { "bench", nameof(ServerCrowdBenchmark) })
            start.ArgumentList.Add(argument);
        start.Environment["DOTNET_gcServer"] = "1";
        start.Environment[ApartVariable] = "1";

        using var apart = Process.Start(start) ?? throw new InvalidOperationException("The benchmark's process did not start.");
        var figures = new List<Figure>();
        while (apart.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is [var name, var value, var unit])
                figures.Add(new Figure(name, double.Parse(value, CultureInfo.CurrentCulture), unit));
            else
                Console.WriteLine(line);
        }

        apart.WaitForExit();
        if (apart.ExitCode != 0)
            throw new InvalidOperationException($"The benchmark's process ended with {apart.ExitCode}.");
        return figures;
    }

    private static async Task<List<Figure>> MeasureAsync(string folder)
    {
        await using var server = await GameServer.StartAsync(ServerBenchmark.Options(folder));
        await SeedAsync(server);

        // A new player past the tutorial, as weak as those who are still in it.
        var searcher = await JoinAsync(server.Url, "Searcher");
        await server.TransactAsync(call =>
        {
            call.Players.FindByPid(searcher.Pid)!.Record.FinishTutorials();
            return true;
        });

        var search = await TimeAsync(() => SearchAsync(searcher));
        var rental = await TimeAsync(() => RentalAsync(searcher));

        // Both rounds leave out their first seconds alike: the first holds the server's very first syncs.
        var crowd = await LogInAsync(server.Url, CrowdPlayers);
        var alone = await SyncP99Async(crowd, CrowdSeconds, WarmUpSeconds);
        using var stop = new CancellationTokenSource();
        var looping = LoopAsync(searcher, stop.Token);
        var beside = await SyncP99Async(crowd, CrowdSeconds, WarmUpSeconds);
        await stop.CancelAsync();
        await looping;

        return
        [
            new("server_search_p99_ms", search, "ms"),
            new("server_rental_p99_ms", rental, "ms"),
            new("server_crowd_ratio", beside / alone, "x"),
            new("server_players_50ms", await MostPlayersAsync(server.Url), "players"),
        ];
    }

    /// <summary>Registers the crowd beside the house players, in a few large transactions.</summary>
    private static async Task SeedAsync(GameServer server)
    {
        var house = await server.TransactAsync(call =>
            HousePlayers.All(call).Select(player => Json.Write(player.Record)).ToList());
        for (var first = 0; first < Registered - house.Count; first += SeedBatch)
        {
            var batch = first;
            await server.TransactAsync(call =>
            {
                for (var i = batch; i < Math.Min(batch + SeedBatch, Registered - house.Count); i++)
                {
                    var record = i % InTutorialEvery == 0
                        ? new PlayerSaveDataServer(NewPlayer.CreateRecord())
                        : Json.Read<PlayerSaveDataServer>(house[i % house.Count]);
                    record.SetPlayerName($"Crowd {i}");
                    call.Players.Add(CrowdUid(i), record);
                }
                return true;
            });
        }
    }

    private static string CrowdUid(int i) => $"crowd-{i}";

    // Only those past the tutorial, who have a fortress worth syncing.
    private static async Task<List<ProtocolClient>> LogInAsync(string url, int count)
    {
        var uids = Enumerable.Range(0, Registered).Where(i => i % InTutorialEvery != 0).Take(count).Select(CrowdUid);
        var clients = uids.Select(uid => new ProtocolClient(url) { Uid = uid }).ToList();
        await Parallel.ForEachAsync(clients, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (client, _) =>
        {
            if ((await client.LoginAsync()).code != ResultCode.Success)
                throw new InvalidOperationException("A crowd player could not log in.");
        });
        return clients;
    }

    private static async Task<double> TimeAsync(Func<Task> request)
    {
        var times = new List<double>();
        for (var i = 0; i < LookupWarmUp + Lookups; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await request();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return P99(times.Skip(LookupWarmUp));
    }

    private static async Task SearchAsync(ProtocolClient client)
    {
        var reply = await client.SendAsync<ResultEnemyDownload>("matching_search", new _matching_search_send_info());
        if (reply.fielddata == null)
            throw new InvalidOperationException($"A search found nobody (code {reply.code}).");
    }

    private static async Task RentalAsync(ProtocolClient client)
    {
        var reply = await client.SendAsync<ResultRentalHeroDownload>("hero_rental_data", new HeroRentalType());
        if (reply.list is not { Count: > 0 })
            throw new InvalidOperationException($"The rental list was empty (code {reply.code}).");
    }

    private static async Task LoopAsync(ProtocolClient client, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await SearchAsync(client);
            await RentalAsync(client);
        }
    }

    /// <summary>The largest load whose sync p99 stays within the limit; loads rise until one does not.</summary>
    private static async Task<int> MostPlayersAsync(string url)
    {
        var players = await LogInAsync(url, Loads[^1]);
        var most = 0;
        foreach (var load in Loads)
        {
            var p99 = await SyncP99Async(players[..load], WarmUpSeconds + MeasuredSeconds, WarmUpSeconds);
            Console.Error.WriteLine($"{load} players: sync p99 {p99:0.#} ms");
            if (p99 > SyncLimitMs)
                break;
            most = load;
        }
        return most;
    }

    /// <summary>Each player syncs a small change once a second, starting spread over the first second.</summary>
    internal static async Task<double> SyncP99Async(List<ProtocolClient> players, int seconds, int warmUp = 0)
    {
        // Encoded beforehand: that is the games' work, and they would not share the server's cores.
        var requests = players.Select(client => Enumerable.Range(0, seconds).Select(second => CreateSync(client, second))
            .ToArray()).ToList();
        var runs = players.Select((client, i) => SyncAsync(client, requests[i], (double)i / players.Count));
        var times = await Task.WhenAll(runs);
        return P99(times.SelectMany(own => own.Skip(warmUp)));
    }

    private static async Task<List<double>> SyncAsync(ProtocolClient client, string[] requests, double firstSecond)
    {
        await Task.Delay(TimeSpan.FromSeconds(firstSecond));
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        var times = new List<double>();
        foreach (var request in requests)
        {
            var start = Stopwatch.GetTimestamp();
            var reply = await client.SendBodyAsync<ResultConnect>("status_cycle", new StringContent(request));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (reply is not { code: ResultCode.Success, cnt: 1 })
                throw new InvalidOperationException($"A sync ended with code {reply.code} and {reply.cnt} changes applied.");
            await timer.WaitForNextTickAsync();
        }
        return times;
    }

    /// <summary>Gold changes every second, so the record has to be written.</summary>
    private static string CreateSync(ProtocolClient client, int second)
    {
        ServerUploadData[] changes =
            [Change(SERVER_SYNC_DATA_TYPE.PLAYER_DATA, new ServerUploadPlayerData { sGold = new(100 + second, 9000) })];
        var request = new _status_cycle_send_info { CycleLog = Json.Write(changes), ticket_data = client.Device };
        return Json.Write(RequestEnvelope.Wrap(client.Uid, client.Session, Json.Write(request), settings: client.Cipher));
    }

    private static double P99(IEnumerable<double> times) =>
        times.Order().ToList() is var sorted ? sorted[sorted.Count * 99 / 100] : 0;
}
