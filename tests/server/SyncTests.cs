/*
 * Tests how the change records of a sync request alter a player's saved record. Most tests join a
 * player, prepare the record with EditAsync where needed, send the changes in one SyncAsync call
 * and compare what DownloadAsync returns. The order within a request matters, since each change
 * works on the result of the one before. The fortress test needs no server and calls the Layout
 * class directly.
 */
using static TovrinV5.Data.FacilityType;
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;
using static Velmora.Driver.ProtocolClient;

namespace Velmora.Tests;

public sealed class SyncTests : ServerTest
{
    // A block, an obstacle and a trap on one cell, spelled in two ways, and a wall on the next block.
    private const string Start = "0/04 Block, 0/4 RemovalObstacle_R, 0/04 TrapBom, 0/06 Block, 0/06 Wall_L";

    /// <summary>
    /// Maps the name of a case to the changes sent in one request and the layout expected after
    /// them, written like Start. An entry is found by its cell, however that is spelled, and by the
    /// layer of its kind. Block, trap and obstacle on 0/04 are therefore three entries, while a
    /// wall shares the obstacle's layer: moved to 0/04 it pushes the obstacle out and leaves block
    /// and trap alone. Creating on a taken layer changes the kind but keeps the first spelling, so
    /// 1/04 stays when 1/4 is sent.
    /// </summary>
    private static readonly Dictionary<string, (ServerUploadData[] Changes, string Expected)> LayoutCases = new()
    {
        ["create appends, once"] = (
            [Piece(BLOCK_CREATE, "65535/65535", "1/04", Block), Piece(BLOCK_CREATE, "", "1/4", BlockStaircaseL)],
            Start + ", 1/04 BlockStaircaseL"),
        ["move keeps its place in the list"] = (
            [Piece(FACILITY_MOVE, "0/4", "0/06", TrapBom), Piece(BLOCK_MOVE, "0/04", "0/08", Block)],
            "0/08 Block, 0/4 RemovalObstacle_R, 0/06 TrapBom, 0/06 Block, 0/06 Wall_L"),
        ["move on the spot"] = ([Piece(FACILITY_MOVE, "0/06", "0/06", Wall_R)], Start.Replace("Wall_L", "Wall_R")),
        ["move from nowhere"] = ([Piece(FACILITY_MOVE, "65535/65535", "0/09", Inn)], Start + ", 0/09 Inn"),
        ["move onto an entry replaces it"] = (
            [Piece(FACILITY_MOVE, "0/06", "0/04", Wall_L)], "0/04 Block, 0/04 TrapBom, 0/06 Block, 0/04 Wall_L"),
        ["update changes the type within a layer"] = (
            [Piece(FACILITY_UPDATE, "0/6", "0/6", BlockStaircaseR)], Start.Replace("0/06 Block", "0/06 BlockStaircaseR")),
        ["update without a match"] = ([Piece(FACILITY_UPDATE, "0/06", "0/06", TrapMetalCage)], Start),
        ["remove takes one layer"] = ([Piece(FACILITY_REMOVE, "0/04", "0/04", TrapBom)], Start.Replace(" 0/04 TrapBom,", "")),
        ["an obstacle cleared twice spares its successor"] = (
            [Clear("0/04"), Piece(FACILITY_CREATE, "", "0/04", Inn), Clear("0/04")],
            "0/04 Block, 0/04 TrapBom, 0/06 Block, 0/06 Wall_L, 0/04 Inn"),
        ["storing takes the facility, not its block"] = (
            [Change(STORAGE_LIST_PUSH, new { oldName = "0/06", facilityType = Wall_L, level = 0, storageList = new int[0] })],
            Start.Replace(", 0/06 Wall_L", "")),
    };

    /// <summary>
    /// Only names go to the test runner, and the test looks up the changes by name, so a new entry
    /// in LayoutCases is run without further work.
    /// </summary>
    public static TheoryData<string> LayoutCaseNames => [.. LayoutCases.Keys];

    [Theory]
    [MemberData(nameof(LayoutCaseNames))]
    public async Task The_layout_is_edited_by_cell_and_layer(string name)
    {
        var client = await JoinAsync();
        var start = Start.Split(", ").Select(entry => entry.Split(' '));
        // The starting layout is set on the record itself, so that a case depends on no other
        // change than its own.
        await EditAsync(client, record => record.pFactoryData =
            [.. start.Select(entry => new FacilitySaveItem(entry[0], Data(Enum.Parse<FacilityType>(entry[1]))))]);

        await client.SyncAsync(LayoutCases[name].Changes);

        var layout = (await client.DownloadAsync()).pFactoryData;
        // The kind is read from the stored text, not from what was sent, so an entry whose name
        // and data were mixed up shows in the comparison.
        var kinds = layout.Select(entry => new FacilityBaseSaveData(entry.GetData()).GetFacilityType()).ToList();
        var described = layout.Zip(kinds, (entry, kind) => $"{entry.m_strName} {kind}");
        Assert.Equal(LayoutCases[name].Expected, string.Join(", ", described));
        // The text must come back character for character, with its odd spaces and its unknown
        // member. A server that parsed and rewrote it would fail here even with the right kinds.
        Assert.Equal(kinds.Select(Data), layout.Select(entry => entry.m_strData));
    }

    [Fact]
    public async Task Amounts_and_crystals_follow_the_records_in_order_and_are_not_clamped()
    {
        var client = await JoinAsync();
        // Free and paid crystals are set apart, since spending takes the free ones first.
        await EditAsync(client, record => record.SetCrystalValue(free: 10, paid: 50));

        // Spending 25 takes the 10 free crystals and 15 of the 50 paid, leaving 0 and 35. The
        // gains of 5 and 2 then make 7 free. Were the gains counted first, 0 and 42 would be left,
        // and the Frog check must take nothing. Gold becomes 900 + 100 = 1000 despite its maximum
        // of 500, and the resource 995 + 20 = 1015 over 1000.
        await client.SyncAsync(
            Change(PLAYER_DATA, new ServerUploadPlayerData
            {
                sGold = new(900, 500),
                sMana = new(7, 600),
                sResource = new(995, 1000),
                iExp = 12,
                sWorker = new(1, 2),
                sSocialID = "é",
            }),
            Change(Check_CRYSTAL_Frog, new Craystal_Info { UseCraystal = 25 }),
            Change(CRYSTAL_USE, new ServerUploadUseCrystalData { iUseCrystal = 25 }),
            Change(ACHIEVEMENT_Cost, new ServerUploadGetCrystalACHIEVEMENT { iGetCrystal = 5 }),
            Change(SLIME_INFO, new ServerUploadSlimeInfo
            {
                pSlimeList = [],
                pRedSlimeList = [],
                pGoldSlimeList = [],
                iResource = 20,
                iFreeCrystal = 2,
                iGold = 100,
            }));

        var r = await client.DownloadAsync();
        Assert.Equal((1000, 500, 7, 1015), (r.sGold.m_iValue, r.sGold.m_iMaxValue, r.sMana.m_iValue, r.sResource.m_iValue));
        Assert.Equal((7, 35, 12, 2, "é"), (r.iFreeCrystal, r.iCrystal, r.iExp, r.sWorker.m_iMaxValue, r.sSocialID));
    }

    [Fact]
    public async Task What_is_stored_as_sent_comes_back_after_a_restart()
    {
        var client = await JoinAsync();
        // The changes are made to a copy of the player's own record, so fields that no change
        // carries are compared too.
        var r = new PlayerSaveData(await client.DownloadAsync());
        r.pUnit[1].SetCapacityNum(4);
        r.pEmployUnit.Add(new() { m_eCharaType = CharacterType.PC_GOLEM, m_bCamp = true });
        r.pPossessHero.Add(new(0, CharacterType.HERO_VALKYRIE) { m_iEXP = 9 });
        r.pHero[3].AddRentalNum();
        r.pUnitLevel[6].AddLevel(2);
        r.pMagic[2].SetCapacityNum(1);
        r.pMagicLevel[1].AddLevel(3);
        r.pMonument.Add(new() { m_eType = MonumentType.HeroDown, m_iNum = 2 });
        r.pStorageData.Add(new(Inn, 3, default, false, MonumentType.None, default));
        (r.sNpcTable[7], r.sPushList[2], r.sTutorial[0], r.sSpEventFlag[249]) = (3, 0, 4, 9);
        (r.iTutorialStep, r.iAttackUp, r.iStorageMax, r.iFriendMax) = (17, 5, 15, 25);
        (r.sLevel, r.sHero, r.sStamina) = (new(8, 999), new(140, 140), new(1, ""));
        // The expected record has an iFriendMax of 25, although the last change below carries 30.
        // That kind of change must therefore leave the field alone.
        var sent = new PlayerSaveDataServer(r);

        await client.SyncAsync(
            Change(PLAYER_UNIT_DATA, new { r.pUnit, r.pEmployUnit, r.pHero, r.pPossessHero, r.pUnitLevel }),
            Change(PLAYER_MAGIC_DATA, new { r.pMagic, r.pMagicLevel }),
            Change(NPC_LIST_UPDATE, new { r.sNpcTable, mapid = "" }),
            Change(PUSH_CONFIG_UPDATE, new { r.sPushList }),
            Change(TUTORIAL_UPDATE, new { r.sTutorial, r.iTutorialStep }),
            Change(STORAGE_LIST_POP, new { storageList = r.pStorageData }),
            Change(MONUMENT_UPDATE, new { r.pMonument }),
            Change(REMEDIES_VALUE, new { r.iAttackUp }),
            Change(SPEVENT_FLAG_UPDATE, new { r.sSpEventFlag }),
            Change(STAMINA_UPDATE, new { r.sStamina }),
            Change(Recovery_Add, new { r.iStorageMax }),
            Change(LevelData, new { sLevel = r.sLevel.ToApi() }),
            Change(HeroData, new { sHero = r.sHero.ToApi() }),
            Change(FriendMaxData, new { r.iFriendMax }),
            Change(AddDailyRewardVideo, new { iFriendMax = 30 }));
        // After a restart the record can come only from what was stored.
        await RestartAsync();

        Assert.Equal(Json.Write(sent), Json.Write(await client.DownloadAsync()));
    }

    [Fact]
    public async Task The_game_cannot_change_the_achievement_counters_that_the_server_raises()
    {
        var client = await JoinAsync();
        // A value other than 0 and 1 tells a counter that was kept from one that was cleared or
        // overwritten.
        await EditAsync(client, record => record.sAchieve[49] = 3);
        int[] ones = [.. Enumerable.Repeat(1, 100)];

        await client.SyncAsync(Change(ACHIEVEMENT_UPDATE, new { sAchieve = ones, sAchieveOpen = ones }));

        var record = await client.DownloadAsync();
        // The slice covers indexes 47 to 51: 48, 49 and 50 keep the server's values, and their
        // neighbours take the 1 that was sent.
        Assert.Equal([1, 0, 3, 0, 1], record.sAchieve[47..52]);
        // Here 63, 64 and 65 are kept, between 62 and 66, which are taken from the game.
        Assert.Equal([1, 0, 0, 0, 1], record.sAchieve[62..67]);
        // The server holds back nothing of sAchieveOpen, which is stored whole.
        Assert.Equal(ones, record.sAchieveOpen);
    }

    [Fact]
    public async Task Odd_records_change_nothing_and_do_not_stop_the_good_one()
    {
        var client = await JoinAsync();
        var expected = await client.DownloadAsync();
        // Only the last record of the request is good, and this is the one change it makes.
        expected.iAttackUp = 4;

        // The good record stands last, so it is reached only if none of the seventeen before it
        // stops the request. The log counts 16 of them, so one leaves the record as it was without
        // being reported. Whoever adds a record here must adjust that number if it is one that
        // gets reported.
        var reply = await client.SyncAsync(
            null, 7, new { id = 0, dataType = "nonsense", data = "{}" }, Change((SERVER_SYNC_DATA_TYPE)999, new { }),
            new ServerUploadData { dataType = PLAYER_DATA, data = "{not json" },
            new ServerUploadData { dataType = PLAYER_DATA },
            Change(PLAYER_DATA, new { }),
            Change(PLAYER_DATA, new ServerUploadPlayerData { sGold = new(1, 1), sResource = null! }),
            Change(LevelData, new { sLevel = "high" }),
            Change(Recovery_Add, new { iStorageMax = 1e30 }),
            Change(CRYSTAL_USE, new ServerUploadUseCrystalData { iUseCrystal = -100 }),
            Change(PLAYER_UNIT_DATA, new ServerUploadUnitData { pUnit = [] }),
            Change(STORAGE_LIST_PUSH, new ServerUploadStoragePush { oldName = "0/14", facilityType = GoldTank }),
            Change(ADD_SHIELD_TIME, new ServerUploadAddShieldTime { tShieldEnd = "tomorrow" }),
            Change(FACILITY_CREATE, new ServerUploadFacilityData { newName = "1/01", data = "[]" }),
            Piece(FACILITY_MOVE, "0/18", "65535/65535", Fortress),
            Piece(FACILITY_CREATE, "", "left", Inn),
            Change(REMEDIES_VALUE, new ServerUploadAttackUpData { iAttackUp = 4 }));

        Assert.Equal("0000", reply.code);
        Assert.Equal(Json.Write(expected), Json.Write(await client.DownloadAsync()));

        // However many there are, a request logs them in one line.
        await client.SyncAsync([.. Enumerable.Repeat(new { id = 0, dataType = "no kind", data = "{}" }, 5000)]);
        // Two requests with odd records were sent by now, so two lines are expected, each with its
        // own count.
        var lines = LoggedText.Split('\n').Where(line => line.Contains("odd change record")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains(" 16 ", lines[0]);
        Assert.Contains(" 5000 ", lines[1]);
    }

    // A fortress is found in its save record however that is written, and a text that is no save record gives nothing.
    [Theory]
    [InlineData("""{"Ver":1,"Hp":0,"Lv":3,"Type":9,"Date":"","Make":0}""", 3)]
    [InlineData("""{"type":9,"LV":4,"date":null}""", 4)]
    [InlineData("""{"Type":"9","Lv":"5"}""", 5)]
    [InlineData("""{"Type":9,"Lv":5,"m_pUnitData":{"Lv":7,"Type":1},"own":[1,{"Type":2}]}""", 5)]
    [InlineData("""{"Lv":5,"Type":9,"Lv":6}""", 6)]
    [InlineData("""/* kept */ {"Type":9,"Lv":2}""", 2)]
    [InlineData("""{"Type":9,"Lv":2,"Date":5}""", 2)]
    [InlineData("""{"T\u0079pe":9,"Lv":2}""", 2)]
    [InlineData("""{"Type":9,"Lv":2.5}""", 0)]
    [InlineData("""{"Type":9,"Lv":null}""", 0)]
    [InlineData("""{"Type":9,"Lv":2} {}""", 0)]
    [InlineData("""{"Type":9,"Lv":2""", 0)]
    [InlineData("[9]", 0)]
    [InlineData("", 0)]
    public void The_fortress_level_is_read_from_any_save_record(string data, int level)
    {
        // The first entry is of another type, so the level has to come from the right one. A level
        // of 0 means that no fortress could be read. Of two Lv members the last counts, so 5 and
        // then 6 gives 6, and the Lv of 7 inside m_pUnitData is passed over.
        Assert.Equal(level, new Velmora.Server.Layout([new("0/01", """{"Type":1}"""), new("0/02", data)]).FortressLevel);
        // Reading the text alone must agree with the layout. A result of null or of another type
        // counts as 0 here.
        Assert.Equal(level, Velmora.Server.Layout.Read(data) is { Type: (int)Fortress } fortress ? fortress.Lv : 0);
    }

    // Spaced oddly and with a member of the kind's own, to show that the text is kept as it is.
    private static string Data(FacilityType kind) => $$"""{"own": "é", "Type":{{(int)kind}} }""";

    /// <summary>
    /// The kind travels only inside the data text, so the server has to read that text to know the
    /// layer.
    /// </summary>
    private static ServerUploadData Piece(SERVER_SYNC_DATA_TYPE change, string from, string to, FacilityType kind) =>
        Change(change, new ServerUploadFacilityData { oldName = from, newName = to, data = Data(kind) });

    /// <summary>
    /// Unlike Piece, this sends the kind as a field of its own and no data text. The cell alone
    /// would not say which of its entries is meant.
    /// </summary>
    private static ServerUploadData Clear(string cell) =>
        Change(OBSTACLE_UPDATE, new ServerUploadRemovalObstacle { oldName = cell, facilityType = RemovalObstacle_R });
}
