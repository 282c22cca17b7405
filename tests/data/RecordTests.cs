/*
 * Checks the records of a player's progress and the server replies around them: limited amounts,
 * JSON forms, copies, tutorial slots, event flags and hired units. Each test builds a small record
 * or text, puts it through the conversion or change in question and compares the outcome with
 * fixed values. The last tests read text formats, namely a reply with its payload inside an
 * envelope, the gimmick sheet of an event and a store price.
 */
using Newtonsoft.Json;

namespace Velmora.Tests;

public sealed class RecordTests
{
    private const int Offset = NumberInfoBase.IntegrityOffset;

    /// <summary>
    /// The numbers are value, maximum and addition, then the expected sum, maximum and remainder.
    /// 90 + 25 makes 115, which stops at 100 and leaves 15. In the first row a maximum of 0 rises
    /// to the sum, and in the third a sum below zero stands as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 5, 5, 0)]
    [InlineData(90, 100, 25, 100, 100, 15)]
    [InlineData(90, 100, -95, -5, 100, 0)]
    [InlineData(120, 100, 1, 100, 100, 21)]
    public void Adding_stops_at_the_maximum_but_the_integrity_value_does_not(
        int value, int max, int add, int sum, int newMax, int left)
    {
        var amount = new NumberInfo(value, max);
        Assert.Equal(left, amount.AddValue(add));
        // The integrity value follows the full sum: in the second row it is 115 plus the offset,
        // while m_iValue stays at 100.
        Assert.Equal((sum, newMax, value + add + Offset), (amount.m_iValue, amount.m_iMaxValue, amount.urevalue));
    }

    [Fact]
    public void The_integrity_value_travels_only_in_the_plain_form_and_a_copy_restores_it()
    {
        const string json = """{"m_iValue":120,"m_iMaxValue":500}""";
        var amount = new NumberInfo(NumberInfo.FromString(json));

        Assert.Equal(json, amount.ToJsonString());
        // Cutting the closing brace lets the two further members follow. The JSON read above had
        // no urevalue, so 120 plus the offset shows that the copy worked it out anew.
        Assert.Equal($$"""{{json[..^1]}},"changeOut":true,"urevalue":{{120 + Offset}}}""", amount.ToApi().ToJsonString());
        // A missing maximum must be an error, not a silent 0.
        Assert.ThrowsAny<JsonException>(() => NumberInfo.FromString("""{"m_iValue":120}"""));
    }

    [Fact]
    public void Converting_completes_a_record_with_holes()
    {
        // Mixes absent members, nulls, empty places in lists, a number written as text and an
        // unknown member; the conversion has to cope with all of them at once.
        var record = new PlayerSaveData(Json.Read<PlayerSaveDataServer>("""
            {"sName":"stale","sNameArray":"QWxkcmlj","iExp":"12","unknown":1,"sGold":null,"sStamina":null,"pHero":null,
             "pUnit":[null,{"m_eCharaType":6,"m_iNum":4}],"pUnitLevel":[null,{"m_eCharaType":1,"m_iLevel":3}],"pMagicLevel":null,
             "sAchieve":[7],"sAchieveOpen":null,"sTutorial":null,"sPushList":[0],"sNpcTable":[],"pSlimeList":null}
            """));

        // The name must come from sNameArray, not from the stale sName, and a null amount reads as
        // 0.
        Assert.Equal(("Aldric", 12, 0, 3), (record.sName, record.iExp, record.sGold.GetValue(), record.GetStaminaNum()));
        Assert.Equal(4, Assert.Single(record.pUnit).GetMaxCapacityNum());
        // The list of levels has to reach EX_KUMA although the input stops after two entries.
        Assert.Equal((3, CharacterType.EX_KUMA), (record.pUnitLevel[1].GetLevel(), record.pUnitLevel[^1].GetCharaType()));
        Assert.Equal((7, 0, false), (record.sAchieve[0], record.GetAchievementProgress(68), record.GetAchievementOpenState(68)));
        // The one push setting given is 0, so the sum of 19 comes wholly from the entries filled
        // in behind it.
        Assert.Equal((10, 400, 19), (record.sTutorial.Length, record.sNpcTable.Length, record.sPushList.Sum()));
        // UID may stay null, so it is taken out of the text before the search.
        Assert.DoesNotContain("null", Json.Write(record).Replace("\"UID\":null", ""));
    }

    [Fact]
    public void Copies_and_conversions_lose_no_member()
    {
        var record = NewPlayer.CreateRecord();
        var next = 1000;
        // Going through the fields by reflection brings a new public field into the test by
        // itself. The rising numbers make a dropped or swapped member visible in the JSON.
        var fields = typeof(PlayerSaveData).GetFields();
        foreach (var field in fields.Where(field => !field.IsStatic && !field.Name.StartsWith("sName")))
        {
            switch (field.GetValue(record))
            {
                case int: field.SetValue(record, next++); break;
                // A null has no type to match, so it is taken for a string field; SetValue throws
                // if the field is of another type.
                case string or null: field.SetValue(record, $"{next++}"); break;
                case int[] numbers: numbers[^1] = next++; break;
                case NumberInfo amount: amount.InitValue(next++); break;
                // Arrays are lists too, but of fixed size, and Add would throw on them.
                case System.Collections.IList { IsFixedSize: false } list:
                    list.Add(Activator.CreateInstance(field.FieldType.GenericTypeArguments[0]));
                    break;
            }
        }

        var copy = new PlayerSaveData(record);
        // One side is the original written directly, the other its copy turned into the server's
        // form, so a loss in either step shows.
        Assert.Equal(Json.Write(record), Json.Write(new PlayerSaveDataServer(copy)));
        // Copies share their unit objects with the original, so changing such a unit through one
        // record changes it in both. The achievements are an array of their own.
        Assert.Same(record.pUnit[0], copy.pUnit[0]);
        Assert.NotSame(record.sAchieve, copy.sAchieve);
    }

    /// <summary>
    /// The last two numbers are the slot and what it must hold. Start02 keeps its 15 in slot 5, but
    /// Edit and Single4 write to slot 0 a number other than the one passed: 99 becomes 1, and 1
    /// becomes 9.
    /// </summary>
    [Theory]
    [InlineData(Tutorial.Single3, 1, 1, 1)]
    [InlineData(Tutorial.Recovery2, 1, 4, 1)]
    [InlineData(Tutorial.Start02, 15, 5, 15)]
    [InlineData(Tutorial.Edit, 99, 0, 1)]
    [InlineData(Tutorial.Single4, 1, 0, 9)]
    public void A_tutorial_writes_its_own_slot_or_becomes_the_main_progress(Tutorial kind, int value, int slot, int stored)
    {
        var record = new PlayerSaveData();
        Assert.False(record.IsTutorialProgress(kind));
        record.SetTutorialIndex(kind, value);
        Assert.Equal((stored, true), (record.sTutorial[slot], record.IsTutorialProgress(kind)));
    }

    [Fact]
    public void Event_records_are_told_apart_by_id_and_kind_until_the_table_is_full()
    {
        var record = new PlayerSaveData();
        for (var kind = 1; kind <= 51; kind++)
            record.SetFreeEventFlag(7, kind);
        record.SetEventFlag(7, 2, PlayerRecord.SpOrrEventStage, 5);

        // Fifty records fit, and each takes five places: kind 2 begins at 5 and kind 50 at 49 × 5
        // = 245. Kind 51 finds no room and gives -1.
        Assert.Equal((5, 245, -1), (record.IsEventFlag(7, 2), record.IsEventFlag(7, 50), record.IsEventFlag(7, 51)));
        // The 5 is now the value set above, not a position; kind 1 still has 0, so the write
        // touched only its own record.
        Assert.Equal([0, 5, -1], ((int[])[1, 2, 51]).Select(kind => record.GetEventFlag(7, kind, PlayerRecord.SpOrrEventStage)));
    }

    [Fact]
    public void An_employment_list_merges_own_units_only_and_drops_used_up_kinds()
    {
        var army = new UnitEmployData();
        army.AddEmployUnit(CharacterType.PC_KNIGHT, 0, rental: false);
        army.AddEmployUnit(CharacterType.PC_ARCHER, 0, rental: false).AddCapacityNum(1);
        army.AddEmployUnit(CharacterType.PC_ARCHER, 0, rental: false).AddCapacityNum(1);
        army.AddEmployUnit(CharacterType.PC_ARCHER, 0, rental: true).SubCapacityNum(1);
        army.AddEmployUnit(CharacterType.CHR_NONE, 0, rental: false);
        army.RefleshList();

        var read = new UnitEmployData();
        read.FromString(army.ToJsonString());
        // The two own archers merge into one entry of 2, while the knight and the used-up rental
        // drop out. CHR_NONE stays although its number is 0, and the indexes run anew from 0.
        Assert.Equal(
            [(CharacterType.PC_ARCHER, 2, 0), (CharacterType.CHR_NONE, 0, 1)],
            read.m_pEmployUnit.Select(unit => (unit.m_eCharaType, unit.m_iNum, unit.m_iIndex)));
    }

    [Fact]
    public void A_reply_takes_its_code_from_the_payload_and_only_a_guarded_one_does_without()
    {
        // The envelope says 0011 each time, so any other code in the result must have come from
        // the payload.
        static T Load<T>(string? payload) where T : ResultBase, new()
        {
            var reply = new T();
            reply.LoadFromJsonString(Json.Write(new { code = "0011", data = Encryption.TovrinEncrypt(payload, 0, 0) }));
            return reply;
        }

        var stage = Load<ResultNpcMapData>("""{"code":"0000","gold":"5","recoverydateTimeSpame":"1.02:00:00"}""");
        // The time text is one day and two hours, hence 26 hours.
        Assert.Equal(("0000", "5", 26), (stage.code, stage.gold, stage.recoverydateTimeSpame.TotalHours));
        Assert.Equal([1, 2], Load<ResultLogin>("""{"alchemy":[1,2]}""").alchemy);
        // Without a payload, ResultLogin keeps the envelope's code and still has its six alchemy
        // entries, whereas ResultConnect below must throw.
        Assert.True(Load<ResultLogin>(null) is { code: "0011", alchemy.Length: 6 });
        Assert.ThrowsAny<JsonException>(() => Load<ResultConnect>(null));
    }

    [Fact]
    public void An_event_map_reads_its_gimmick_text()
    {
        var map = new NpcMapData();
        map.Initialize(new ResultSpecialMapData
        {
            eventid = "9",
            gimmickdata = "3\nOFF\nON\n\nON\non\n12,4\n1,x,2\t0,7\n2\n,,,,a,5,2,Typhoon,3,left,ON,4,b/c,,d",
        });
        var rules = map.GetGimmickData()!;
        var gimmick = Assert.Single(rules.GetGimmickData());

        Assert.Equal((9, 3.0, 0.6), (map.GetEventID(), map.GetItemFactorWin(), map.GetItemFactorLose()));
        Assert.True(rules is { m_bDisableBreakRush: false, m_bDisableZocLimit: true, m_bDisableHero: true, m_bMainBase: false });
        Assert.Equal((new FacilityBlockPos(12, 4), new FacilityBlockPos(5, 2)), (map.GetTapStartPos(), gimmick.GetBlockPos()));
        // The first row of the table belongs to y 11 and the next to y 10. A cell that is no
        // number, here x, reads as 0.
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(x => rules.GetZocTable(x, 11)));
        // A position that the text does not cover gives 0 instead of an error.
        Assert.Equal((7, 0), (rules.GetZocTable(1, 10), rules.GetZocTable(40, 0)));
        // The text counts magic levels from 1 and the code from 0, so 3 becomes 2. The wait of 4
        // seconds becomes 120 at 30 frames a second.
        Assert.Equal((MagicType.Typhoon, 2, 120), (gimmick.GetMagicType(), gimmick.GetMagicLevel(), gimmick.GetStartWaitTime()));
        Assert.True(gimmick is { m_pNextID: ["b", "c"], m_pEndWaitID: "d", m_bAutoStartFlag: true, m_bLoop: false });
    }

    /// <summary>
    /// The comma in 1,200 only groups digits, and the currency around the number is passed over. A
    /// text such as 1.2.3 gives 0, not an exception.
    /// </summary>
    [Theory]
    [InlineData("1,200 JPY", 1200)]
    [InlineData("$0.99", 0.99f)]
    [InlineData("$5", 0)]
    [InlineData("1.2.3", 0)]
    public void A_store_price_is_read_from_its_text(string price, float expected) =>
        Assert.Equal(expected, new TeskStoreItem("", "", "", price, "", "").GetPriceNum());
}
