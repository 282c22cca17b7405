/*
 * Loads map layouts, sound and damaged, and checks what comes back from saving them. A round trip
 * compares the pieces and then the saved text. The damage test breaks about half the entries in
 * each round and asks only that the map loads, runs and keeps a plausible number of them. The last
 * test plants unknown kinds in the records of producing facilities.
 */
using Newtonsoft.Json.Linq;
using Velmora.Driver;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class LayoutTests : MapTestBase
{
    private static readonly JToken[] BadValues =
        [-1, 0, 1, 2, 7, 46, 99, int.MaxValue, int.MinValue, 1e30, "", "x", "0", "3155378975999999999", JValue.CreateNull(),
            new JArray()];

    private static readonly string?[] BadNames =
        [null, "", "3", "a/b", "-1/04", "11/04", "0/39", "0/40", "1/2/3", "0/04", "10/00"];

    [Theory]
    [InlineData(false, SceneMode.MapEditor)]
    [InlineData(true, SceneMode.MapEditor)]
    [InlineData(true, SceneMode.MapFullEditor)]
    public void A_layout_loads_whole_and_its_save_loads_to_the_same_save(bool full, SceneMode mode)
    {
        var layout = full ? LayoutBuilder.FullFortress() : NewPlayer.CreateLayout();
        BareMap.Load(mode, layout);
        var first = BareMap.Save();
        BareMap.Load(mode, first);

        // The first save may order its entries differently from the layout, so only sorted
        // positions, types and levels are compared. From then on the text itself must stay the
        // same.
        Assert.Equal(Pieces(layout), Pieces(first));
        Assert.Equal(Json.Write(first), Json.Write(BareMap.Save()));
        Assert.Equal(full ? MapManager.m_iMapBlockHeightNum : 1, MapManager.GetCulcHeightLength());
        Assert.True(!full || first.Count >= 300);

        static IEnumerable<(int, int, int, int)> Pieces(List<FacilitySaveItem> entries) =>
            (from entry in entries
             let record = new FacilityBaseSaveData(entry.GetData())
             select (entry.GetPos().y, entry.GetPos().x, record.Type, record.Lv)).Order();
    }

    [Theory]
    [InlineData(SceneMode.MapEditor)]
    [InlineData(SceneMode.MapViewer)]
    [InlineData(SceneMode.Battle)]
    public void Randomly_damaged_layouts_load_run_and_save(SceneMode mode)
    {
        BareMap.Load(SceneMode.MapEditor, LayoutBuilder.FullFortress());
        var sound = BareMap.Save().Where(entry => entry.GetPos().y < 4).ToList();
        // A fixed seed for each mode makes a failing round repeatable.
        var random = new Random((int)mode);
        for (var round = 0; round < 25; round++)
        {
            // Every round starts from the sound entries, so damage does not build up.
            BareMap.Load(mode, [.. sound.Select(entry => random.Next(2) == 0 ? Damage(entry, random) : entry)]);
            MapManager.ChangeHP();
            MapManager.UpdateAll();
            // With 100 sound entries, 25 to 200 may come back: some damaged ones are lost, but the
            // map must not empty or multiply.
            Assert.InRange(BareMap.Save().Count, sound.Count / 4, sound.Count * 2);
        }
    }

    [Theory]
    [InlineData(FacilityType.Inn, """{"unitData":{"m_pProductionUnit":[null,{"m_eCharaType":999,"m_iCapacityNum":1}]}}""")]
    [InlineData(FacilityType.GuardCamp, """{"m_pUnitData":{"m_pEmployUnit":[null,{"m_eCharaType":999,"m_iNum":1}]}}""")]
    [InlineData(FacilityType.MagicLabo, """{"magicData":{"m_pProductionMagic":[null,{"m_eType":999,"m_iCapacityNum":1}]}}""")]
    public void Unknown_kinds_in_a_queue_or_garrison_are_dropped(FacilityType type, string damage)
    {
        var layout = new LayoutBuilder().Floor(0, 10, 13).Add(type, 10, 0).Entries;
        var record = JObject.Parse(layout[^1].GetData());
        // Merge appends to arrays by default, so the null and the kind 999 follow whatever the
        // queue already holds.
        record.Merge(JObject.Parse(damage));
        layout[^1].m_strData = record.ToString();

        BareMap.Load(SceneMode.MapEditor, layout);
        MapManager.UpdateAll();

        Assert.True(MapManager.GetFacilityData(type)!.IsStorageDisp());
    }

    private static FacilitySaveItem Damage(FacilitySaveItem entry, Random random)
    {
        var record = JObject.Parse(entry.GetData());
        var members = record.Descendants().OfType<JProperty>().ToList();
        // Cases 0 to 3 come up once in eight each; the other half of the draws put a bad value in
        // a random member, nested ones included.
        switch (random.Next(8))
        {
            case 0:
                return new FacilitySaveItem { m_strName = BadNames[random.Next(BadNames.Length)], m_strData = entry.m_strData };
            case 1:
                // Cuts the text short, perhaps to nothing, but never leaves it whole.
                return new FacilitySaveItem(entry.GetName(), entry.GetData()[..random.Next(entry.GetData().Length)]);
            case 2:
                members[random.Next(members.Count)].Remove();
                break;
            case 3:
                record["Type"] = random.Next(52);
                break;
            default:
                // Json.NET copies a token that already has a parent, so the shared values can go
                // into many records.
                members[random.Next(members.Count)].Value = BadValues[random.Next(BadValues.Length)];
                break;
        }

        return new FacilitySaveItem(entry.GetName(), record.ToString());
    }
}
