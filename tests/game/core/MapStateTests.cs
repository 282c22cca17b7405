/*
 * Loads small layouts into the map editor scene of a driven game and checks the maxima, camp
 * capacity, battle time and monument entries that the game derives from them. Expected numbers
 * come from the game's own level tables, through Holds or FacilityItemManager, so a change of
 * balance does not break the tests. State is touched inside game.Do, after the layout it depends
 * on has been loaded.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;
using static Velmora.Game.GlobalVariable;

namespace Velmora.Tests;

/// <summary>What the global state works out from the facilities on the map.</summary>
public sealed class MapStateTests
{
    [Fact]
    public void CapacitiesAddUpOverTheMapAndTheLayoutAlike()
    {
        using var game = GameDriver.StartAtTitle("Mara");
        game.Do(() =>
        {
            // The last argument of Add is the level, 0 when left out. Two tanks and two camps of
            // different levels show that each is looked up at its own level before the sum.
            var layout = new LayoutBuilder().Floor(0, 0, 30).Add(Fortress, 2, 0, 1).Add(GoldTank, 6, 0).Add(GoldTank, 8, 0, 2)
                .Add(ManaTank, 10, 0, 1).Add(GuardCamp, 12, 0).Add(GuardCamp, 16, 0, 1).Entries;
            BareMap.Load(SceneMode.MapEditor, layout);
            // The largest possible stock shows that updating the maximum leaves the held amount
            // alone, even when it lies far above the new maximum.
            GetGoldValue().InitValue(int.MaxValue);
            UpdateMaxGoldValue();
            UpdateMaxManaValue();
            UpdateMaxResourceValue();
            UpdateOffenceCapacity();

            Assert.Equal(Holds(GoldTank, 0) + Holds(GoldTank, 2), GetGoldValue().GetMaxValue());
            Assert.Equal(int.MaxValue, GetGoldValue().GetValue());
            Assert.Equal(Holds(ManaTank, 1), GetManaValue().GetMaxValue());
            Assert.Equal(Holds(Fortress, 1), GetResourceInfoValue().GetMaxValue());
            var camps = Holds(GuardCamp, 0) + Holds(GuardCamp, 1);
            Assert.Equal(camps, GetOffenceCapacity());

            BareMap.Load(SceneMode.MapEditor, new LayoutBuilder().Floor(0, 0, 4).Entries);
            // The map now holds floor and no facilities, while the saved layout still has the
            // camps. Clearing the capacity first proves that the next call adds it up from the
            // layout; the resource maximum is read from the map and so falls to 0.
            GetPlayerInfo().pFactoryData = layout;
            SetOffenceCapacity(0);
            FacilityDataOffenceCapacity();
            UpdateMaxResourceValue();
            Assert.Equal((camps, 0), (GetOffenceCapacity(), GetResourceInfoValue().GetMaxValue()));
        });
    }

    [Fact]
    public void OnlyRunningTimeMonumentsLengthenABattle()
    {
        using var game = GameDriver.StartAtTitle("Mara");
        game.Do(() =>
        {
            // The second monument is of another kind, so a sum that ignored the kind would exceed
            // the expected bonus.
            BareMap.Load(SceneMode.MapEditor, new LayoutBuilder().Floor(0, 0, 30).Add(Fortress, 2, 0, 1)
                .Add(Monument_Mobile, 6, 0).Add(Monument_Vita, 10, 0).Entries);
            var plain = FacilityItemManager.Instance.GetBattleTime(1);
            // Battle time is counted in frames, so the monument's power is multiplied by the frame
            // rate. The assertion also demands a bonus above zero, since otherwise the test would
            // pass with a monument that adds nothing.
            var bonus = MonumentManager.GetMonumentInfo(MonumentType.BattleTime)!.m_iPower * FramesPerSecond;
            InitBattleTime();
            Assert.Equal((true, plain + bonus), (bonus > 0, GetBattleTime()));

            // An end time one second in the past makes every monument on the map run out; the next
            // InitBattleTime must then fall back to the plain fortress time.
            foreach (var monument in Scene.Roots.SelectMany(root => root.AllInChildren<MonumentClass>()))
                monument.SetEndTime(GetNowTime().AddSeconds(-1));
            InitBattleTime();
            Assert.Equal(plain, GetBattleTime());
        });
    }

    [Fact]
    public void ARecordGetsEachMonumentEntryOnceAndItsMaximumFollowsTheFortress()
    {
        using var game = GameDriver.StartAtTitle("Mara");
        game.Do(() =>
        {
            const int Level = 9;
            // The second call must find the entries of the first and add none, which the
            // comparison with exactly two kinds, in this order, verifies.
            AddMonumentData();
            AddMonumentData();
            BareMap.Load(SceneMode.MapEditor, new LayoutBuilder().Floor(0, 0, 8).Add(Fortress, 2, 0, Level).Entries);
            // The maximum depends on the fortress level, so this has to run after the map with the
            // level 9 fortress is loaded.
            MonumentInfoMaxUpdate();
            MonumentType[] kinds = [MonumentType.BattleTime, MonumentType.HeroDown];
            Assert.Equal(
                kinds.Select(kind => (kind, FacilityItemManager.Instance.GetMonumentMax(Level, kind))),
                GetMonumentSaveData().Select(info => (info.GetMonumentType(), info.GetMax())));
        });

        // The server's copy can be read once SendAndWait reports that the upload has ended;
        // reading earlier could miss the entries.
        game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
        Assert.Equal(2, game.ReadPlayer(player => player.Record.pMonument.Count));
    }

    /// <summary>
    /// Storage and camp capacity both sit in the PramB column of the level row. A type without
    /// level information fails here with a null reference.
    /// </summary>
    private static int Holds(FacilityType type, int level) =>
        FacilityItemManager.Instance.GetLevelInfo(type)!.GetItem(level).GetPramB();
}
