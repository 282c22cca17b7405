using System.Diagnostics;
using Velmora.Driver;
using Velmora.Server;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tools;

/// <summary>How long a sync takes, request to reply, while many players with large fortresses each sync once a second.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 200;
    private const int Pieces = 300;
    private const int WarmUpSeconds = 3;
    private const int MeasuredSeconds = 10;

    public IEnumerable<Figure> Measure()
    {
        var times = InFolder(MeasureAsync);
        return
        [
            new("server_sync_p50_ms", times[times.Count / 2], "ms"),
            new("server_sync_p99_ms", times[times.Count * 99 / 100], "ms"),
        ];
    }

    /// <summary>Measures with a server whose data lies in a folder of its own, which goes when the measuring is done.</summary>
    internal static T InFolder<T>(Func<string, Task<T>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-bench-");
        try
        {
            return Task.Run(() => measure(folder.FullName)).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A server for a benchmark, whose players all come from this machine: as many found a fortress as it needs.</summary>
    internal static ServerOptions Options(string folder) => new() { DataDirectory = folder, NewFortressesPerHour = int.MaxValue };

    private static async Task<List<double>> MeasureAsync(string folder)
    {
        await using var server = await GameServer.StartAsync(Options(folder));
        var players = new List<(ProtocolClient Client, string[] Requests)>();
        for (var i = 0; i < Players; i++)
        {
            var client = await ProtocolClient.JoinAsync(server.Url, $"Player{i}");
            await server.TransactAsync(call => call.Players.FindByPid(client.Pid)!.Record.pFactoryData = CreateFortress());

            // Encoded beforehand: that is the games' work, and they would not share the server's cores.
            var requests = Enumerable.Range(0, WarmUpSeconds + MeasuredSeconds).Select(second => CreateRequest(client, second));
            players.Add((client, [.. requests]));
        }

        var playing = players.Select((player, i) => PlayAsync(player.Client, player.Requests, (double)i / Players));
        var times = await Task.WhenAll(playing);
        return [.. times.SelectMany(own => own.Skip(WarmUpSeconds)).Order()];
    }

    private static async Task<List<double>> PlayAsync(ProtocolClient client, string[] requests, double firstSecond)
    {
        await Task.Delay(TimeSpan.FromSeconds(firstSecond));
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        var times = new List<double>();
        foreach (var request in requests)
        {
            await timer.WaitForNextTickAsync();
            var start = Stopwatch.GetTimestamp();
            var reply = await client.SendBodyAsync<ResultConnect>("status_cycle", new StringContent(request));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (reply is not { code: ResultCode.Success, cnt: 2 })
                throw new InvalidOperationException($"A sync ended with code {reply.code} and {reply.cnt} changes applied.");
        }
        return times;
    }

    /// <summary>A pump was emptied: its entry and the amounts change, so the record has to be written.</summary>
    private static string CreateRequest(ProtocolClient client, int second)
    {
        var cell = CellOf(Pieces - 1);
        ServerUploadData[] changes =
        [
            Change(SERVER_SYNC_DATA_TYPE.FACILITY_UPDATE, new { oldName = cell, newName = cell, data = Pump(second) }),
            Change(SERVER_SYNC_DATA_TYPE.PLAYER_DATA, new ServerUploadPlayerData { sGold = new(second, 9000) }),
        ];
        var request = new _status_cycle_send_info { CycleLog = Json.Write(changes), ticket_data = client.Device };
        return Json.Write(RequestEnvelope.Wrap(client.Uid, client.Session, Json.Write(request), settings: client.Cipher));
    }

    // Two blocks to each facility, as in a grown fortress.
    private static List<FacilitySaveItem> CreateFortress()
    {
        var block = Json.Write(new FacilityBaseSaveData { Ver = 1, Type = (int)FacilityType.Block, Date = Date });
        return [.. Enumerable.Range(0, Pieces).Select(i => new FacilitySaveItem(CellOf(i), i % 3 == 2 ? Pump(0) : block))];
    }

    private static string Date => DateText.FromInstant(DateTimeOffset.UnixEpoch);

    private static string CellOf(int piece) => new FacilityBlockPos(piece % 40, piece / 40).ToName();

    private static string Pump(int gold) => Json.Write(new GoldPompSaveData
    {
        Ver = 1,
        Type = (int)FacilityType.GoldPomp,
        Date = Date,
        m_lastUpdateDate = Date,
        m_sBoostEndTime = Date,
        m_iGoldValue = new(gold, 9000),
    });
}
