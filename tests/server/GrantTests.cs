/*
 * Checks rewards that may be taken once or once a day: video crystals, the second worker and the
 * tutorial skip. Each test claims a reward, claims it again, and then reads the downloaded record
 * to see that it was paid the right number of times. Granted sends the video claims and reduces
 * the reply to yes or no; Piece builds layout entries for a fortress that was already begun.
 */
using Velmora.Driver;
using Velmora.Server;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

public sealed class GrantTests : ServerTest
{
    [Fact]
    public async Task The_daily_video_pays_a_fixed_amount_once_a_day()
    {
        var client = await JoinAsync();
        // Read before any claim, as the final check measures the gain from here.
        var before = (await client.DownloadAsync()).iFreeCrystal;
        Assert.True((await client.LoginAsync()).LoginVideo);

        // A claim under another id is refused and does not use up the day, since the player's own
        // claim still succeeds.
        Assert.False(await Granted(client, "AddCrystalforDailyVideo", "somebody else"));
        Assert.True(await Granted(client, "AddCrystalforDailyVideo", client.Uid));
        Assert.False(await Granted(client, "AddCrystalforDailyVideo", client.Uid));
        Assert.False((await client.LoginAsync()).LoginVideo);

        Time.Advance(TimeSpan.FromDays(1));
        Assert.True((await client.LoginAsync()).LoginVideo);
        Assert.True(await Granted(client, "AddCrystalforDailyVideo", client.Uid));
        // Two paid claims of 30 make 60; the refused ones add nothing.
        Assert.Equal(before + 60, (await client.DownloadAsync()).iFreeCrystal);
    }

    [Fact]
    public async Task A_video_gives_the_second_worker_and_no_more()
    {
        var client = await JoinAsync();
        Assert.True(await Granted(client, "AddWorkerForVideo", client.Uid));
        Assert.False(await Granted(client, "AddWorkerForVideo", client.Uid));
        Assert.Equal(2, (await client.DownloadAsync()).sWorker.m_iValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Skipping_the_tutorial_completes_the_fortress_and_shields_it_once(bool begun)
    {
        // The option goes off before the player joins, so that the tutorial is still there to be
        // skipped.
        await RestartAsync(options => options with { SkipTutorial = false });
        var client = await JoinAsync();
        if (begun)
        {
            // The begun fortress already has a gold pump and a hero base. The skip must work
            // around them: one gold pump in the end, and the hero base kept.
            await EditAsync(client, record => record.pFactoryData.AddRange(
                [Piece(21, 1, Block), Piece(16, 1, BlockStaircaseL), Piece(21, 0, GoldPomp), Piece(25, 0, HeroBase)]));
        }

        var reply = await client.SendAsync<ResultTutorialSkip>("tutorial_skip");
        Assert.Equal(Time.GetUtcNow().AddDays(3), DateText.ToInstant(reply.shield_expected));
        // A second skip answers with an empty date, so it cannot be repeated to extend the shield.
        Assert.Equal("", (await client.SendAsync<ResultTutorialSkip>("tutorial_skip")).shield_expected);

        var record = await client.DownloadAsync();
        Assert.Equal((10, 0), (record.GetTutorialIndex(), record.GetTutorialIndex(TutorialIndex.Start)));
        // Only kinds numbered from Fortress upward are compared, which relies on the order of the
        // enum.
        var buildings = record.pFactoryData.Select(entry =>
            (entry.m_strName, Kind: Layout.Read(entry.m_strData)!.GetFacilityType()))
            .Where(entry => entry.Kind >= Fortress).ToList();
        // Piece names an entry after its block position, so a repeated name would mean two
        // buildings in one place.
        Assert.Distinct(buildings.Select(entry => entry.m_strName));
        Assert.All([GoldPomp, ManaPomp, Inn, GuardCamp], kind => Assert.Single(buildings, entry => entry.Kind == kind));
        Assert.Equal(begun, buildings.Exists(entry => entry.Kind == HeroBase));
    }

    private static FacilitySaveItem Piece(int x, int y, FacilityType kind) =>
        new(new FacilityBlockPos(x, y).ToName(), Json.Write(new FacilityBaseSaveData { Ver = 1, Type = (int)kind, Date = "0" }));

    /// <summary>
    /// The uid is a parameter of its own so that a client can claim for somebody else.
    /// </summary>
    private static async Task<bool> Granted(ProtocolClient client, string name, string uid) =>
        (await client.DirectAsync(name, new AuthData { Name = "9999", UID = uid })).Text.Contains("OK");
}
