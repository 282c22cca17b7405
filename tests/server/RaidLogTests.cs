/*
 * Checks what the battle log and the loan counters say after a raid on a house player and after a
 * recovery battle. Each test plays the battle through requests as player a or b, then compares the
 * log, the rental list and the profiles with what the report named.
 */
using Velmora.Server;

namespace Velmora.Tests;

public sealed partial class RaidTests
{
    [Fact]
    public async Task An_attack_on_a_house_player_shows_in_the_log_what_it_took_also_when_the_full_stores_kept_none()
    {
        await MeetAsync();
        await EditAsync(a, record => record.sGold = new(5000, 5000));
        // The shield takes b off offer for a day, so the search behind the report finds a house
        // player instead.
        await Server.TransactAsync(call => call.Players.FindByPid(b.Pid)!.ShieldEnd = call.Now.AddDays(1));
        var report = await ScorelessReportAsync(gold: 100);
        Assert.Equal(Ok, await SendAsync(a, "battle_start", new _battle_start_send_info { deffpid = report.deffpid }));
        Assert.Equal(Ok, await SendAsync(a, "battle_result_reflection", report));

        // The log shows the 100 taken, although the attacker's gold stays at its maximum of 5,000.
        var row = Assert.Single((await a.SendAsync<ResultBattleLog>("battle_info")).offencelog);
        Assert.Equal(("100", 5000), (row.gold, (await a.DownloadAsync()).sGold.m_iValue));
    }

    [Fact]
    public async Task A_recovery_counts_each_hero_it_took_once_only_from_a_player_whom_the_list_offers_and_no_more_than_fit()
    {
        var row = await RaidAsync();
        var lenders = new[] { await JoinAsync("Cedric"), await JoinAsync("Edwin"), await JoinAsync("Fiona") };
        var heroless = await JoinAsync("Dorian");
        foreach (var lender in lenders)
        {
            await EditAsync(lender, record =>
            {
                record.FinishTutorials();
                HeroBases.Set(record, CharacterType.HERO_VALKYRIE);
            });
        }
        await EditAsync(heroless, record => record.FinishTutorials());
        // Two heroes fit into twelve slots, so the third that the report names lent nothing.
        await EditAsync(b, record => record.iStorageMax = 12);
        // Cedric counts once though named twice; Dorian has no hero, b is the borrower and
        // "nobody" is no pid, so these use up no slot. Edwin is the second loan, and Fiona finds
        // no room.
        string[] named = [$"{lenders[0].Pid}", $"{lenders[0].Pid}", $"{heroless.Pid}", $"{b.Pid}", "nobody",
            $"{lenders[1].Pid}", $"{lenders[2].Pid}"];

        Assert.Equal(Ok, await SendAsync(b, "recovery_start", new _recovery_start_send_info { replayseq = row.replayseq }));
        Assert.Equal(Ok, await SendAsync(b, "recovery_result_reflection", new _recovery_result_reflection_send_info
        {
            replayseq = row.replayseq,
            heropoint = int.Parse(row.deffpoint),
            herodata = Json.Write(named.Select(pid => new ServerHeroData { pid = pid, id = $"{(int)CharacterType.HERO_VALKYRIE}" })),
        }));

        var offers = (await b.SendAsync<ResultRentalHeroDownload>("hero_rental_data", new HeroRentalType())).list;
        var borrowed = await b.SendAsync<ResultProfileDownload>("profile_data");
        var lent = new List<string>();
        foreach (var lender in lenders)
            lent.Add((await lender.SendAsync<ResultProfileDownload>("profile_data")).borrownum);
        // The count must agree in three places: the list's rows, each lender's own profile, and
        // the borrower's total of 2.
        Assert.Equal(["1", "1", "0"], lenders.Select(lender => offers.Single(offer => offer.pid == $"{lender.Pid}").borrownum));
        Assert.Equal(["1", "1", "0"], lent);
        Assert.Equal("2", borrowed.lendnum);
    }
}
