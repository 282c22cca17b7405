/*
 * Tests how Server.TransactAsync orders, commits and undoes work that waits for the one writer. To
 * make work pile up, a test occupies the writer with a job that signals that it has begun and then
 * blocks until released. What was queued meanwhile is compared afterwards, in two of the tests
 * after a restart so that only stored data counts. Raise changes gold through a player's record
 * and, with an amount of 0, also serves to read it.
 */
using Dapper;
using Velmora.Driver;
using Velmora.Server;
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tests;

public sealed class WriterTurnTests : ServerTest
{
    [Fact]
    public async Task Work_that_waits_for_the_writer_shares_its_turn_each_piece_seeing_the_last_and_failing_alone()
    {
        var (one, other) = (await JoinAsync("Aldric"), await JoinAsync("Bertram"));
        var (gold, otherGold) = (await GoldAsync(one), await GoldAsync(other));

        var (held, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        // The job blocks its thread on purpose, so the three pieces queued below are all waiting
        // when the writer is free again.
        var holding = Server.TransactAsync(_ =>
        {
            held.SetResult();
            release.Task.Wait();
            return 0;
        });
        // Without this wait the others could be queued before the writer is known to be held.
        await held.Task;
        var first = Server.TransactAsync(call => Raise(call, one, 100));
        var failing = Server.TransactAsync<int>(call =>
        {
            // The failing piece writes both by SQL and through the records of two players, so
            // undoing it has to cover the database and the records in memory.
            call.Db.Execute("UPDATE Players SET ShieldEnd = 1 WHERE Uid = @Uid", new { other.Uid });
            Raise(call, one, 1000);
            Raise(call, other, 1000);
            throw new InvalidOperationException("Refused halfway.");
        });
        var second = Server.TransactAsync(call => Raise(call, one, 10));
        release.SetResult();
        await holding;

        // From 500 gold the results are 600 and 610. A second result of 1610 would mean that it
        // had seen the failed piece.
        Assert.Equal((gold + 100, gold + 110), (await first, await second));
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        await RestartAsync();
        Assert.Equal((gold + 110, otherGold), (await GoldAsync(one), await GoldAsync(other)));
        var shield = await Server.TransactAsync(call => call.Players.FindByUid(other.Uid)!.ShieldEnd);
        // The SQL update would have left a time of one tick, so any other value shows that it was
        // undone.
        Assert.NotEqual(new DateTimeOffset(1, TimeSpan.Zero), shield);
    }

    [Fact]
    public async Task A_turn_that_fails_at_its_end_keeps_the_last_seen_times_that_it_took_for_the_next()
    {
        var (player, other) = (await JoinAsync("Aldric"), await JoinAsync("Bertram"));
        await player.SendAsync<ResultBase>("hero_rental_data", new HeroRentalType());
        // The clock moves so that the new last seen time differs from the one taken at joining.
        Time.Advance(TimeSpan.FromMinutes(5));

        // The rental list changes nothing, so the player is seen by the writer's next turn, which here cannot save a record.
        Assert.Equal(ResultCode.Success, (await player.SendAsync<ResultBase>("hero_rental_data", new HeroRentalType())).code);
        // The job itself returns normally, and the trigger makes the turn fail only when the
        // changed record is saved. SQLite rolls back schema changes too, so the trigger goes with
        // the failed turn.
        await Assert.ThrowsAnyAsync<Exception>(() => Server.TransactAsync(call =>
        {
            call.Db.Execute("CREATE TRIGGER Refusing BEFORE UPDATE ON Records BEGIN SELECT RAISE(ABORT, 'refused'); END");
            return Raise(call, other, 1);
        }));

        await RestartAsync();
        // The test clock has stood still since the second rental request, so the current time is
        // the time of that request.
        Assert.Equal(Time.GetUtcNow(), await Server.TransactAsync(call => call.Players.FindByUid(player.Uid)!.LastSeen));
    }

    [Fact]
    public async Task A_sync_starts_from_a_record_saved_after_the_server_first_read_it()
    {
        var player = await JoinAsync("Aldric");
        var crystals = (await player.DownloadAsync()).iFreeCrystal;

        // The sync arrives while a change of the same record waits for its commit, and is read in advance without it.
        var (held, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        // The crystals are added in memory and the job then waits, so the record is changed but
        // not yet committed when the sync comes in.
        var edit = Server.TransactAsync(call =>
        {
            call.Players.FindByUid(player.Uid)!.Record.GainFreeCrystals(25);
            held.SetResult();
            release.Task.Wait();
            return true;
        });
        await held.Task;
        var sync = player.SyncAsync(Change(PLAYER_DATA, new ServerUploadPlayerData { sGold = new(700, 5000) }));
        // Nothing signals that the sync has been read in advance, so it is given some time to get
        // there before the edit may commit.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        release.SetResult();
        await edit;

        Assert.Equal(1, (await sync).cnt);
        var record = await player.DownloadAsync();
        // A sync that built on its early copy would save the gold of 700 but lose the 25 crystals.
        Assert.Equal((crystals + 25, 700), (record.iFreeCrystal, record.sGold.m_iValue));
    }

    /// <summary>
    /// Reading through the writer puts the read in line behind work that was queued earlier.
    /// </summary>
    private Task<int> GoldAsync(ProtocolClient client) => Server.TransactAsync(call => Raise(call, client, 0));

    /// <summary>
    /// Nothing is saved here: the change is made on the record that the call hands out, and the
    /// turn stores it.
    /// </summary>
    private static int Raise(Call call, ProtocolClient client, int by)
    {
        var record = call.Players.FindByUid(client.Uid)!.Record;
        record.sGold.m_iValue += by;
        return record.sGold.m_iValue;
    }
}
