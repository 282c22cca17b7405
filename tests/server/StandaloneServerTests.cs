/*
 * Runs the server against a temporary folder and checks what it leaves on disk. The kill test
 * starts it as a process of its own, reads its address from the first line of output, and keeps
 * one client syncing until the process is killed. It then opens the same folder with a server
 * inside the test process and compares the stored record with the number of replies received. The
 * other test looks at file modes while a server in the test process is running.
 */
using System.Diagnostics;
using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class StandaloneServerTests : IDisposable
{
    /// <summary>
    /// The process, the client and the server that reopens the folder all need the same settings,
    /// and the process gets them through its environment.
    /// </summary>
    private static readonly CipherSettings Cipher = new("a key of thirty-two characters..", "sixteen letters.");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-server-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Every_acknowledged_change_is_there_after_a_kill()
    {
        using var process = StartProcess();
        ProtocolClient client;
        // Declared outside the try because it is awaited only after the kill, which is what ends
        // the loop.
        Task<int> syncing;
        try
        {
            var greeting = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
            // The process picks its own port, so its address is taken from the last word of the
            // greeting.
            client = new ProtocolClient(greeting!.Split(' ')[^1], Cipher);
            await client.RegisterAsync("Aldric");
            await client.LoginAsync();

            var underWay = new TaskCompletionSource();
            syncing = SyncUntilDownAsync(client, underWay);
            // Waiting for either task keeps the test from hanging when syncing stops before its
            // hundredth reply. The lower bound of 100 below then fails the test.
            await Task.WhenAny(underWay.Task, syncing);
        }
        finally
        {
            // SIGKILL, while syncs are still arriving.
            process.Kill();
            await process.WaitForExitAsync();
        }
        // The kill can fall between the commit and the reply, so with 120 replies the record may
        // hold 120 or 121, but not 119.
        var acknowledged = await syncing;

        var options = new ServerOptions { DataDirectory = folder.FullName, Cipher = Cipher };
        await using var server = await GameServer.StartAsync(options);
        client.Url = server.Url;
        var record = await client.DownloadAsync();

        // The request that was cut off is there whole or not at all.
        Assert.InRange(record.iAttackUp, Math.Max(acknowledged, 100), acknowledged + 1);
        // Both changes travel in one request, so a sync applied by half would break this sum.
        // After 120 whole syncs iAttackUp is 120 and iFreeCrystal 470.
        Assert.Equal(350 + record.iAttackUp, record.iFreeCrystal);
    }

    [Fact]
    public async Task The_database_and_its_logs_are_for_the_owner_alone_in_any_folder()
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode readable = ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var path = Path.Combine(folder.FullName, "velmora.db");
        // Others may enter and list the folder, so only the modes of the files themselves keep
        // them out.
        File.SetUnixFileMode(folder.FullName, readable | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);

        // A new file, and then one that an earlier server left readable.
        for (var round = 0; round < 2; round++)
        {
            await using (var server = await GameServer.StartAsync(new ServerOptions { DataDirectory = folder.FullName }))
            {
                // The files are checked before the server is disposed, as SQLite normally removes
                // the -wal and -shm files when the last connection closes.
                await new ProtocolClient(server.Url).RegisterAsync("Aldric");
                foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
                    Assert.Equal((file, ownerOnly), (file, File.GetUnixFileMode(file)));
            }
            File.SetUnixFileMode(path, readable);
        }
    }

    /// <summary>
    /// Returns how many syncs were answered. Sync number n sets iAttackUp to n, so the stored value
    /// tells which sync was the last to arrive.
    /// </summary>
    private static async Task<int> SyncUntilDownAsync(ProtocolClient client, TaskCompletionSource underWay)
    {
        for (var done = 0; ; done++)
        {
            // Tested for equality because a second SetResult would throw.
            if (done == 100)
                underWay.SetResult();
            try
            {
                var reply = await client.SyncAsync(
                    ProtocolClient.Change(SERVER_SYNC_DATA_TYPE.ACHIEVEMENT_Cost, new { iGetCrystal = 1 }),
                    ProtocolClient.Change(SERVER_SYNC_DATA_TYPE.REMEDIES_VALUE, new { iAttackUp = done + 1 }));
                Assert.Equal("0000", reply.code);
            }
            catch (Exception error) when (error is HttpRequestException or System.Net.Sockets.SocketException)
            {
                // The request that failed is not counted, though the server may have stored it.
                return done;
            }
        }
    }

    private Process StartProcess()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Port 0 lets the system choose a free port, so parallel runs do not collide.
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder.FullName];
        return Process.Start(new ProcessStartInfo(dotnet, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["VELMORA_CIPHER_KEY"] = Cipher.Key, ["VELMORA_CIPHER_VECTOR"] = Cipher.Vector },
        })!;
    }
}
