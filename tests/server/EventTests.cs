/*
 * Checks limited-time events from the content tables through to what a player's record holds
 * afterwards. The inherited Server, Time and JoinAsync give each test a running server, a clock
 * moved by hand and a logged-in client. The battle tests send results as the game would, then
 * download the record, because the stored stamina and decorations are what count. The last two
 * tests need no client: they feed text to the parsers of stage rules and page scripts and compare
 * what comes out.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

public sealed class EventTests : ServerTest
{
    private const int Daily = 1;

    [Fact]
    public async Task The_events_are_sound_and_each_has_its_turn_within_four_weeks()
    {
        // Content and clock come out of one transaction, so the checks below share the same
        // moment.
        var (content, now) = await Server.TransactAsync(call => (call.Content, call.Now));
        var stages = content.Events.SelectMany(entry => entry.Stages).ToList();
        Assert.Equal(39, stages.Select(stage => stage.Index).Distinct().Count());
        // The index picks a slot in the player's NPC table, so one at or past NpcTableSlots would
        // have no place there.
        Assert.All(stages, stage => Assert.InRange(stage.Index, 0, PlayerRecord.NpcTableSlots - 1));
        Assert.Empty(stages.Select(stage => stage.Id).Intersect(content.Stages.Select(stage => stage.Id)));
        // Sorting by first index lets each range be compared with its neighbour alone: (0, 4)
        // before (5, 9) passes since 4 < 5, while (0, 5) before (5, 9) fails. An event's first and
        // last stage stand for its whole range.
        var ranges = content.Events.Select(entry => (First: entry.Stages[0].Index, Last: entry.Stages[^1].Index)).Order().ToList();
        Assert.All(ranges.Zip(ranges.Skip(1)), pair => Assert.True(pair.First.Last < pair.Second.First, $"{pair}"));
        Assert.All(stages, stage => Assert.Empty(stage.Plan.Faults()));
        Assert.All(stages, stage => Assert.True(stage.ToReply(content.Tiers, now).IsSound()));

        // A page image x needs two bundles, x_e and x_j; names starting with MAID_ are left out.
        // Banners are looked up without a suffix.
        var pictures = content.Events.SelectMany(entry => entry.Pages).Select(page => page.pImageValue)
            .Where(name => !name.StartsWith("MAID_")).SelectMany(name => new[] { name + "_e", name + "_j" });
        Assert.All(pictures.Concat(content.Events.Select(entry => entry.Banner)),
            name => Assert.True(File.Exists(Path.Combine(content.Directory, "bundles", name + Game.AssetBundle.Extension))));

        // Samples 672 hours from now. Each must have two events running, and each event must run
        // in at least one.
        var hours = Enumerable.Range(0, 28 * 24).Select(hour => now.AddHours(hour)).ToList();
        Assert.All(hours, hour => Assert.True(content.Events.Count(entry => entry.IsRunning(hour)) >= 2));
        Assert.All(content.Events, entry => Assert.Contains(hours, entry.IsRunning));

        // An event listed with no time left would have no row, and its stages no way in.
        var client = await JoinAsync();
        // Steps of 5 hours share no factor with 24, so the 34 requests reach each hour of the day.
        for (var hour = 0; hour < 7 * 24; hour += 5)
        {
            var listed = (await client.SendAsync<ResultEventListData>("map_event_list")).eventlist;
            Assert.NotEmpty(listed);
            Assert.All(listed, entry => Assert.True(entry.eventenddateTimeSpam > TimeSpan.Zero, $"{entry.eventid}"));
            Time.Advance(TimeSpan.FromHours(5));
        }
    }

    [Fact]
    public async Task Only_a_win_opens_the_next_stage_and_every_battle_costs_stamina()
    {
        var client = await JoinAsync();
        var start = Time.GetUtcNow();
        var second = new _special_map_data_send_info { eventid = Daily, mapid = "NPC_051" };
        // 49 percent leaves one stage open and 50 opens the second. A later 0 percent does not
        // close it again, and a battle at zero stamina leaves it at zero.
        foreach (var (percent, open, stamina) in new[] { (49, 1, 2), (50, 2, 1), (0, 2, 0), (100, 2, 0) })
        {
            await client.SendAsync<ResultBase>("map_result_reflection",
                new _map_result_reflection_send_info { mapid = "NPC_050", percent = percent, itemid = (int)FacilityType.SpecialDeco_00 });
            // Time passes between battles so that the stamina check can show its start time
            // staying at the first battle.
            Time.Advance(TimeSpan.FromMinutes(1));

            var list = await client.SendAsync<ResultSpecialMapList>("map_special_list", new _special_map_list_send_info { eventid = Daily });
            Assert.Equal(open, list.SpecialMapList!.StageList.Sum(stage => stage.iStageOpenFlg));
            Assert.Equal(open == 2, (await client.SendAsync<ResultSpecialMapData>("map_special_data", second)).code == ResultCode.Success);
            var record = await client.DownloadAsync();
            Assert.Equal((stamina, start), (record.sStamina.staminaNum, DateText.ToInstant(record.sStamina.m_tLastTime)));
            // The reports name a decoration, yet this event hands none out, even for a win.
            Assert.Equal(0, record.pSpDecoData.Sum(entry => entry.m_iNum));
        }
    }

    [Fact]
    public async Task A_drop_is_the_events_own_decoration_and_login_names_the_days_it_can_be_set_up()
    {
        var client = await JoinAsync();
        // The first claim names a decoration that this stage does not drop and must leave no
        // entry; the next two add up to 2.
        foreach (var (mapid, itemid) in new[] { ("NPC_200", SpecialDeco_01), ("NPC_200", SpecialDeco_00), ("NPC_200", SpecialDeco_00) })
        {
            await client.SendAsync<ResultBase>("map_result_reflection",
                new _map_result_reflection_send_info { mapid = mapid, percent = 100, itemid = (int)itemid });
        }

        var owned = (await client.DownloadAsync()).pSpDecoData;
        Assert.Equal([(SpecialDeco_00, 2)], owned.Select(entry => (entry.m_eType, entry.m_iNum)));
        var windows = (await client.LoginAsync()).iteminfo;
        Assert.Equal([SpecialDeco_00, SpecialDeco_01], windows.Select(window => window.Itemid).Order());
        Assert.All(windows, window => Assert.True(
            DateText.ToInstant(window.StartDate!) < DateText.ToInstant(window.EndDate!), $"{window.Itemid}"));
    }

    [Fact]
    public void The_game_reads_the_rules_that_a_plan_describes()
    {
        // The plan goes out as gimmick text and back in through the game's own reader. Landing 7
        // sets entry 7 of the table and leaves 8 at zero; spells 1 and 2 name each other as next,
        // and spell 3 loops with none.
        var rules = new Server.StageRules(new FortressPlan(
            "rules: fortress no-hero\nlanding: 7\nspell 1: Explosion 2 9 0 4 2\nspell 2: Rolling 1 12 3 5 1\nspell 3: Typhoon 1 5 0 6 loop"));
        var data = new NpcGimmickData();
        data.Initialize(rules.ToGimmickText(200)!);
        Assert.Equal((true, true, false, 1, 0),
            (data.m_bMainBase, data.m_bDisableHero, data.m_bDisableTyphoon, data.GetZocTable(7, 0), data.GetZocTable(8, 0)));
        Assert.Equal([(MagicType.Explosion, true, "2", false), (MagicType.Rolling, false, "1", false), (MagicType.Typhoon, true, "", true)],
            data.m_pFacilityList.Select(spell => (spell.m_eMagicType, spell.IsAutoStart(), spell.GetNextID(0), spell.IsLoop())));
        // Under the fortress rule the percentage does not decide: 99 with the fortress standing is
        // no win, 10 with it broken is.
        Assert.Equal((false, true), (rules.IsWon(99, fortressBroken: false), rules.IsWon(10, fortressBroken: true)));
    }

    /// <summary>
    /// A second TALK without a new IMAGE_SET makes a page with an empty image, hence ":d", and NOTE
    /// adds no page. A script without END, or with END and no page, gives null.
    /// </summary>
    [Theory]
    [InlineData("IMAGE_SET|a|TALK|b|TALK|d|NOTE|c|END", "a:b :d")]
    [InlineData("IMAGE_SET|a|TALK|b|IMAGE_SET|c", null)]
    [InlineData("IMAGE_SET|a|TALK|b", null)]
    [InlineData("END", null)]
    public void A_page_script_is_read_whole_or_not_at_all(string script, string? expected)
    {
        var pages = HowToPlayScript.Read(Encryption.ConvertStringToBase64(script.Replace('|', '\t')));
        Assert.Equal(expected, pages == null ? null : string.Join(' ', pages.Select(page => $"{page.pImageValue}:{page.pTextValue}")));
    }
}
