/*
 * Checks whom a matching search offers as an opponent and whose hero the rental list shows or a
 * search lends, by sending requests to a test server and reading records back. Players come from
 * PlayerAsync, which ends their tutorials and moves the clock on, or from JoinAsync when a test
 * needs them still in the tutorial; the order in which they are made decides who was seen last.
 * The tests of concurrent requests hold the writer, start requests, wait in real time and release
 * it.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Velmora.Server;
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

public sealed class MatchingTests : ServerTest
{
    private const int RentalPrice = 30;

    [Fact]
    public async Task A_search_names_as_lender_only_a_player_whose_hero_the_rental_list_could_offer()
    {
        var borrower = await PlayerAsync("Aldric");
        var (lender, heroless) = (await PlayerAsync("Bertram", HERO_VALKYRIE), await PlayerAsync("Cedric"));
        // Has a hero base like the lender, but with another hero, and the cases below expect no
        // loan from it.
        var guest = await PlayerAsync("Dorian", HERO_ORRIN_CHAN);
        var (house, far) = await Server.TransactAsync(call => (HousePlayers.All(call).First().Pid, HousePlayers.All(call).Last().Pid));

        // The strongest house player is too far from a new fortress for the list, which fills with nearer ones.
        var offered = (await RentalListAsync(borrower)).list.Select(row => int.Parse(row.pid)).ToList();
        // Checks the premise of the two house cases: one house player is in the list and the other
        // is not.
        Assert.Equal((true, false), (offered.Contains(house), offered.Contains(far)));
        (string? Lender, int Pid, bool Lent)[] cases =
        [
            ($"{heroless.Pid}", heroless.Pid, false), ($"{guest.Pid}", guest.Pid, false),
            ($"{borrower.Pid}", borrower.Pid, false),
            ("999999", 999999, false), ("nobody", 0, false), ($"{far}", far, false), ($"{lender.Pid}", lender.Pid, true),
            ($"{house}", house, true),
        ];

        // The lender gives (30, 1), the house player (30, 0), as it lends for the same price but
        // counts nothing, and the other names (0, 0). The two loans take 60 of the borrower's
        // 1,000, so a lack of resource hides no charge.
        foreach (var (named, pid, lent) in cases)
            Assert.Equal((lent ? RentalPrice : 0, lent && pid != house ? 1 : 0), await BorrowAsync(borrower, named, pid));
    }

    [Fact]
    public async Task Of_lenders_as_near_in_strength_as_each_other_only_those_that_the_list_shows_can_lend()
    {
        var borrower = await PlayerAsync("Aldric");
        List<ProtocolClient> lenders = [];
        // Each call moves the clock a minute, so Lender 0 was seen longest ago and Lender 11 last.
        for (var i = 0; i < 12; i++)
            lenders.Add(await PlayerAsync($"Lender {i}", HERO_VALKYRIE));

        // All are as strong as the borrower; the list takes the last seen of them.
        var offered = (await RentalListAsync(borrower)).list.Select(row => int.Parse(row.pid)).ToList();
        var passed = lenders.Where(lender => !offered.Contains(lender.Pid)).ToList();
        // The filter kept the order of creation, so those left out must be exactly the ones seen
        // longest ago.
        Assert.Equal(lenders[..passed.Count], passed);
        // The last one left out is the nearest miss. The index fails the test if nobody was left
        // out.
        Assert.Equal((0, 0), await BorrowAsync(borrower, $"{passed[^1].Pid}", passed[^1].Pid));
        Assert.Equal((RentalPrice, 1), await BorrowAsync(borrower, $"{lenders[^1].Pid}", lenders[^1].Pid));
    }

    /// <summary>
    /// Searches naming that lender and starts the battle, which the game plays on either way: what the borrower paid for
    /// the loan, and how many loans the lender has counted.
    /// </summary>
    private async Task<(int Paid, int Counted)> BorrowAsync(ProtocolClient borrower, string? named, int pid)
    {
        var before = (await borrower.DownloadAsync()).sResource.m_iValue;
        var found = await borrower.SendAsync<ResultEnemyDownload>("matching_search",
            new _matching_search_send_info { rentalpid = named });
        // The lender is named only in the search, so the loan has to carry over from there to this
        // request.
        var start = await borrower.SendAsync<ResultBase>("battle_start",
            new _battle_start_send_info { deffpid = found.pid, CostOff = RentalPrice });
        Assert.Equal((ResultCode.Success, ResultCode.Success), (found.code, start.code));
        // The count is the lender's total, so an expected 1 holds only for one who lends once in
        // the test.
        return (before - (await borrower.DownloadAsync()).sResource.m_iValue, await RentalsCountedAsync(pid));
    }

    [Fact]
    public async Task Searches_and_the_rental_list_read_no_record_of_the_players_they_pass_over()
    {
        var player = await PlayerAsync("Aldric");
        List<ProtocolClient> pupils = [];
        for (var i = 0; i < 20; i++)
            pupils.Add(await JoinAsync($"Pupil {i}"));
        // Moved once after all have joined, so that the pupils are passed over for their tutorial
        // and not for still playing.
        Time.Advance(TimeSpan.FromMinutes(1));

        // Players still in the tutorial, as strong as the searcher and more recently seen than anybody who would pass.
        await Server.TransactAsync(call => call.Db.Execute(
            "UPDATE Records SET Json = '{' WHERE Pid IN @pids", new { pids = pupils.Select(pupil => pupil.Pid) }));
        // A lone brace is no valid JSON, so reading a pupil's record would make this search or the
        // list below fail.
        var found = await player.SendAsync<ResultEnemyDownload>("matching_search", new _matching_search_send_info());
        var lenders = await RentalListAsync(player);

        Assert.Equal((ResultCode.Success, ResultCode.Success), (found.code, lenders.code));
        Assert.NotNull(found.fielddata);
        Assert.Equal(10, lenders.list.Count);
        Assert.DoesNotContain(found.pid, pupils.Select(pupil => $"{pupil.Pid}"));
    }

    [Fact]
    public async Task The_rental_list_shows_each_lender_as_its_record_stands()
    {
        var borrower = await PlayerAsync("Aldric");
        var lender = await PlayerAsync("Bertram", HERO_VALKYRIE);
        await EditAsync(lender, record =>
        {
            record.pUnitLevel[(int)HERO_VALKYRIE].m_iLevel = 7;
            record.sLevel = new(12, 99);
            record.SetPlayerName("Bertram Brave");
        });

        var row = (await RentalListAsync(borrower)).list.Single(row => row.pid == $"{lender.Pid}");
        // The row carries the name in the form of sNameArray, so the expected value is read from
        // the record.
        var name = await Server.TransactAsync(call => call.Players.FindByPid(lender.Pid)!.Record.sNameArray);
        Assert.Equal(
            (name, "12", $"{(int)HERO_VALKYRIE}", "7", "0"), (row.name, row.lv, row.unitid, row.unitrank, row.borrownum));
    }

    [Fact]
    public async Task The_rental_list_shows_a_lender_as_saved_earlier_in_the_lists_own_turn()
    {
        // The server's first list adds the house players, so it takes a turn; a change of the lender comes first in it.
        var borrower = await PlayerAsync("Aldric");
        var lender = await PlayerAsync("Bertram", HERO_VALKYRIE);
        var release = await HoldWriterAsync();
        // Not awaited, since it waits for the held writer and the test would never reach the
        // release.
        var change = Server.TransactAsync(call =>
        {
            var record = call.Players.FindByPid(lender.Pid)!.Record;
            record.pUnitLevel[(int)HERO_VALKYRIE].m_iLevel = 7;
            record.sLevel = new(12, 99);
            record.SetPlayerName("Bertram Brave");
            return record.sNameArray;
        });
        // Real time, not the test clock: the change has to queue before the list does, and the
        // longer delay below lets the list queue behind it.
        await Task.Delay(TimeSpan.FromMilliseconds(100));
        var list = RentalListAsync(borrower);
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        await release();

        var row = (await list).list.Single(row => row.pid == $"{lender.Pid}");
        Assert.Equal((await change, "12", "7"), (row.name, row.lv, row.unitrank));
    }

    [Fact]
    public async Task The_rental_list_is_answered_while_another_request_holds_the_writer()
    {
        var player = await PlayerAsync("Aldric");
        // This first list takes the turn that adds the house players; only a later one can do
        // without a turn.
        Assert.Equal(ResultCode.Success, (await RentalListAsync(player)).code);

        var release = await HoldWriterAsync();
        var list = RentalListAsync(player);
        // The ten seconds turn a list that waits for the writer into a failed assertion instead of
        // a test that hangs.
        var first = await Task.WhenAny(list, Task.Delay(TimeSpan.FromSeconds(10)));
        await release();

        Assert.Same(list, first);
        Assert.NotEmpty((await list).list);
    }

    [Fact]
    public async Task A_search_offers_nobody_who_began_to_play_after_it_looked_and_before_its_turn()
    {
        // The other is the only one as strong as the player whose game has a session, so the first that a search finds.
        var player = await PlayerAsync("Aldric");
        var other = await PlayerAsync("Bertram");

        // The search looked while the other's last sighting was old. Set to now before the search
        // gets its turn, it must make the search offer somebody else.
        var found = await SearchWhileTheWriterIsHeldAsync(
            [player], call => call.Players.FindByPid(other.Pid)!.LastSeen = call.Now);
        Assert.NotEqual($"{other.Pid}", found.Single().pid);
    }

    [Fact]
    public async Task Two_searches_of_one_player_that_looked_at_once_offer_two_opponents()
    {
        // Both looks find the other, as above.
        var player = await PlayerAsync("Aldric");
        var other = await PlayerAsync("Bertram");

        // Nothing changes meanwhile: the first search to get its turn takes the other player and
        // the second must pick somebody else. Either reply may be the first, hence Contains.
        var found = await SearchWhileTheWriterIsHeldAsync([player, player], _ => { });
        Assert.Contains($"{other.Pid}", found.Select(reply => reply.pid));
        Assert.NotEqual(found[0].pid, found[1].pid);
    }

    /// <summary>
    /// Searches while the writer's turn is taken, and lets the turn change something once the searches have looked, which
    /// waits for nobody, and before their own turns.
    /// </summary>
    private async Task<ResultEnemyDownload[]> SearchWhileTheWriterIsHeldAsync(
        ProtocolClient[] searchers, Action<Call> meanwhile)
    {
        var release = await HoldWriterAsync(meanwhile);
        // ToList sends the searches here. Without it the lazy query would run only in WhenAll,
        // after the release, and no search would look while the writer is held.
        var searches = searchers.Select(searcher =>
            searcher.SendAsync<ResultEnemyDownload>("matching_search", new _matching_search_send_info())).ToList();
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        await release();

        var found = await Task.WhenAll(searches);
        Assert.All(found, reply => Assert.Equal((ResultCode.Success, true), (reply.code, reply.fielddata != null)));
        return found;
    }

    [Fact]
    public async Task Searches_follow_the_tutorial_the_hero_and_the_play_of_each_player_also_in_an_older_file()
    {
        var player = await PlayerAsync("Aldric");
        // Bertram starts in the tutorial and without a hero base. The hero base turns only the
        // second answer of OffersAsync to true, and the end of the tutorial then turns the first.
        var other = await JoinAsync("Bertram");
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((false, false), await OffersAsync(player, other));

        await EditAsync(other, record => HeroBases.Set(record, HERO_VALKYRIE));
        Assert.Equal((false, true), await OffersAsync(player, other));
        await EditAsync(other, record => record.FinishTutorials());
        Assert.Equal((true, true), await OffersAsync(player, other));
        // A request of Bertram's own marks him as playing: his fortress is no longer offered,
        // while his hero still is.
        await RentalListAsync(other);
        Assert.Equal((false, true), await OffersAsync(player, other));
        Time.Advance(TimeSpan.FromMinutes(20));

        // A file of the version before has none of the columns that the searches read.
        await Server.DisposeAsync();
        // Without pooling the connection really closes at the end of the block, so it does not
        // hold the file when the server restarts.
        await using (var file = new SqliteConnection($"Data Source={Folder.FullName}/velmora.db;Pooling=False"))
        {
            await file.OpenAsync();
            await using var command = file.CreateCommand();
            // The indexes go first, since SQLite refuses to drop a column that an index uses.
            command.CommandText = """
                DROP INDEX PlayersByFortressAndTutorial; DROP INDEX PlayersByHero; ALTER TABLE Players DROP COLUMN Tutorial;
                ALTER TABLE Players DROP COLUMN Hero; ALTER TABLE Players DROP COLUMN HeroRank;
                """;
            await command.ExecuteNonQueryAsync();
        }
        await RestartAsync();
        await player.LoginAsync();
        Assert.Equal((true, true), await OffersAsync(player, other));
    }

    /// <summary>Whether a search offers the other player's fortress, and the rental list the other player's hero.</summary>
    private static async Task<(bool Fortress, bool Hero)> OffersAsync(ProtocolClient player, ProtocolClient other)
    {
        var found = await player.SendAsync<ResultEnemyDownload>("matching_search", new _matching_search_send_info());
        await player.SendAsync<ResultBase>("matching_cancel", new _matching_cancel_send_info { cancelpid = found.pid });
        var lenders = (await RentalListAsync(player)).list;
        return (found.pid == $"{other.Pid}", lenders.Exists(row => row.pid == $"{other.Pid}"));
    }

    private static Task<ResultRentalHeroDownload> RentalListAsync(ProtocolClient player) =>
        player.SendAsync<ResultRentalHeroDownload>("hero_rental_data", new HeroRentalType { isFromHeroRental = true });

    /// <summary>
    /// A pid without a player, such as 999999, counts 0.
    /// </summary>
    private Task<int> RentalsCountedAsync(int pid) => Server.TransactAsync(call =>
        call.Players.FindByPid(pid)?.Record.GetAchievementProgress((int)Achieve.ACH_HERO_RENTAL_1) ?? 0);

    /// <summary>A player past the tutorial with 1,000 resource, who has stopped playing.</summary>
    private async Task<ProtocolClient> PlayerAsync(string name, CharacterType hero = CHR_NONE)
    {
        var client = await JoinAsync(name);
        await EditAsync(client, record =>
        {
            record.FinishTutorials();
            record.sResource = new(1000, 5000);
            if (hero != CHR_NONE)
                HeroBases.Set(record, hero);
        });
        // Makes the player count as gone, and as seen later than those made before.
        Time.Advance(TimeSpan.FromMinutes(1));
        return client;
    }
}

/// <summary>
/// Set uses the fixed cell 30/0 and removes nothing, so a second call on one record would leave two
/// pieces there.
/// </summary>
internal static class HeroBases
{
    /// <summary>Puts a hero base with that hero into the fortress.</summary>
    public static void Set(PlayerSaveDataServer record, CharacterType hero) => record.pFactoryData.Add(new(
        "30/0", Json.Write(new { Ver = 1, Type = (int)FacilityType.HeroBase, m_iHeroID = (int)hero })));
}
