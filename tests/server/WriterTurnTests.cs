using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class WriterTurnTests : ServerTest
{
    [Fact]
    public async Task Work_that_waits_for_the_writer_shares_its_turn_each_piece_seeing_the_last_and_failing_alone()
    {
        var (one, other) = (await JoinAsync("Aldric"), await JoinAsync("Bertram"));
        var (gold, otherGold) = (await GoldAsync(one), await GoldAsync(other));

        var (held, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        var holding = Server.TransactAsync(_ =>
        {
            held.SetResult();
            release.Task.Wait();
            return 0;
        });
        await held.Task;
        var first = Server.TransactAsync(call => Raise(call, one, 100));
        var failing = Server.TransactAsync<int>(call =>
        {
            Raise(call, one, 1000);
            Raise(call, other, 1000);
            throw new InvalidOperationException("Refused halfway.");
        });
        var second = Server.TransactAsync(call => Raise(call, one, 10));
        release.SetResult();
        await holding;

        Assert.Equal((gold + 100, gold + 110), (await first, await second));
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        await RestartAsync();
        Assert.Equal((gold + 110, otherGold), (await GoldAsync(one), await GoldAsync(other)));
    }

    private Task<int> GoldAsync(ProtocolClient client) => Server.TransactAsync(call => Raise(call, client, 0));

    private static int Raise(Call call, ProtocolClient client, int by)
    {
        var record = call.Players.FindByUid(client.Uid)!.Record;
        record.sGold.m_iValue += by;
        return record.sGold.m_iValue;
    }
}
