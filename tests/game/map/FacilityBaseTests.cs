/*
 * Checks the life of a single facility: loading it from a save record, finishing upgrades, repair,
 * previews, colouring and loot. LoadFortress writes a record and sends it through the normal
 * loader, for tests about the state found at load; the others place facilities directly with Put.
 * NewMap selects the scene mode where the result depends on it. Map, collision and battle totals
 * are static, hence the shared collection.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class FacilityBaseTests : MapTestBase
{
    /// <summary>
    /// The upgrade was due an hour ago. Completion is judged by the time handed to the loader:
    /// starting now gives level 1, starting two hours ago lies before the due time and leaves level
    /// 0. Experience is paid in the map editor mode, not to a viewer or in battle.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.MapEditor, 0, 1, true)]
    [InlineData(SceneMode.MapViewer, 0, 1, false)]
    [InlineData(SceneMode.Battle, 0, 1, false)]
    [InlineData(SceneMode.Battle, -2, 0, false)] // a replay of a battle that began before the upgrade was due
    public void A_due_upgrade_completes_at_load_and_pays_only_its_owner(SceneMode mode, int startHours, int level, bool paid)
    {
        NewMap(mode);
        var now = GlobalVariable.GetNowTime();
        var fortress =
            LoadFortress(mode, now.AddHours(startHours), hitPoints: 1, now.AddHours(-1), FacilityBaseClass.MakingUpgrade);

        Assert.Equal(level, fortress.m_iLevel);
        Assert.Equal(paid, GlobalVariable.GetPlayerExp() > 0);
    }

    [Fact]
    public void A_facility_loaded_broken_stays_broken_in_battle()
    {
        NewMap(SceneMode.Battle);
        var fortress = LoadFortress(SceneMode.Battle, GlobalVariable.GetNowTime(), hitPoints: 0);
        MapManager.ChangeHP();
        MapManager.InitDecoEffect();
        var sturdiness = new DecoEffectItem { m_iValue = [10], m_eType = [DecoEffectType.HitPoint] };
        // A hit point bonus given after loading must not lift the fortress above zero and so bring
        // it back to life.
        Put(FacilityType.DecoCactus, 17, 0)._SetDecoEffect(sturdiness, fortress);

        Assert.True(fortress.IsDead() && fortress.IsBrokenMode());
    }

    [Fact]
    public void At_home_a_broken_facility_is_whole_after_ten_seconds()
    {
        var fortress = LoadFortress(SceneMode.MapEditor, GlobalVariable.GetNowTime(), hitPoints: 0);
        Time.Advance(TimeSpan.FromSeconds(9));
        // Moving the clock alone does not repair anything the test can rely on; the update is what
        // lets the facility notice the time, so both steps are repeated below.
        MapManager.UpdateAll();
        Assert.True(fortress.IsBrokenMode());

        Time.Advance(TimeSpan.FromSeconds(1));
        MapManager.UpdateAll();
        Assert.False(fortress.IsBrokenMode());
        Assert.Equal(fortress.GetLevelItem().m_iHP, fortress.GetHitPoint());
    }

    [Fact]
    public void A_preview_doubles_nothing_and_leaves_the_resource_maximum_alone()
    {
        var placed = Put(FacilityType.Fortress, 18, 0);
        var preview = MapManager.CreateFacility(0, 0, FacilityType.Fortress, 5, true)!;
        var parts = preview.Subtree().Count();
        // Initialises the preview a second time, at another level. The node count taken before
        // must still hold, so parts from the first time may not be left beside new ones.
        preview.Get<FortressClass>().Initialize(FacilityType.Fortress, 6);

        Assert.Equal(parts, preview.Subtree().Count());
        Assert.Equal(2, CollisionManager.m_pCollisionItemList.Count);
        // The maximum still equals the value of the placed fortress, although a higher-level
        // preview has been initialised since.
        Assert.Equal(placed.GetLevelItem().m_iPramB, GlobalVariable.GetResourceInfoValue().m_iMaxValue);
    }

    [Fact]
    public void A_look_given_to_one_facility_leaves_its_twin_alone()
    {
        var (shown, twin) = (Put(FacilityType.ArrowTower, 10, 0), Put(FacilityType.ArrowTower, 12, 0));
        // Both towers are of the same kind, so a tint or highlight kept in something they share
        // would show up on the twin as well.
        shown.InitInfomationMode();
        shown.SetBlackColor(0.5f);

        Assert.All(shown.m_pRenderer, model => Assert.Equal(Color.Clear, model.Tint));
        Assert.All(twin.m_pRenderer, model => Assert.Equal(Color.White, model.Tint));
        Assert.All(twin.Node.AllInChildren<Model>(), model => Assert.Equal(0f, model.Highlight.A));
    }

    [Fact]
    public void Loot_follows_the_damage_and_the_last_blow_yields_the_rest()
    {
        NewMap(SceneMode.Battle);
        GlobalVariable.SetBattlePlayType(BattlePlayType.Multiplaye);
        GlobalVariable.InitializeBattleMaterial();
        GlobalVariable.InitBattleGetResource();
        // Sets the loot to be won to 500, the total that the last blow has to reach.
        GlobalVariable.InitializeBattleMaterialMax(0, 0, 500);
        MapManager.SetBravePoint(1000);
        var fortress = Put(FacilityType.Fortress, 18, 0);
        fortress.SetMaxHitPoint(1000);

        // The blows add up to the 1000 hit points. The first 100 yield 13, the next 500 yield five
        // times that, 65, for a total of 78, and the breaking blow pays the remaining 422. The
        // selector changes state, so the blows must run once and in this order.
        Assert.Equal([13f, 78f, 500f], new[] { 100, 500, 400 }.Select(damage =>
        {
            fortress.AddDamage(damage, false, null, false);
            fortress.GetResource(damage);
            return GlobalVariable.m_pBattleGetMaterial.GetResource();
        }).ToList());
    }

    /// <summary>
    /// The parameter now is the moment the loader takes as present, which may differ from the
    /// clock. By default the record has no work in progress.
    /// </summary>
    private static FacilityBaseClass LoadFortress(
        SceneMode mode, DateTime now, int hitPoints, DateTime due = default, int making = 0)
    {
        var record = new FacilityBaseSaveData
        {
            Ver = 1,
            Hp = hitPoints,
            Type = (int)FacilityType.Fortress,
            Date = DateText.From(due),
            Make = making,
        };
        FacilityDataManager.LoadFacility(mode, new FacilitySaveItem("0/18", Json.Write(record)), false, now);
        return MapManager.GetFacilityData(FacilityType.Fortress)!;
    }
}
