/*
 * Tests the gold pump, gold tank and alchemy lab over time that passes while the map runs and
 * while it is closed. Wait moves the clock under a loaded map; Restart saves, moves the clock and
 * the time zone, and loads again, so the facilities must catch up from their saved dates. Play
 * runs frames for what is animated or touched. One interval of the pump is one minute.
 */
using Velmora.Driver;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class ProductionTests : MapTestBase
{
    private static DateTime Now => GlobalVariable.GetNowTime();
    /// <summary>
    /// Looked up at each use, because a restart replaces the facility object.
    /// </summary>
    private static GoldPompClass Pump => (GoldPompClass)MapManager.GetFacilityData(FacilityType.GoldPomp)!;
    private static int Stock => Pump.GetGoldValue().m_iValue;
    private static int Yield => Pump.GetLevelItem().m_iPramA;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    [InlineData(-8, 5.5)] // the player has travelled between the starts
    public void Construction_production_and_boosts_carry_over_restarts(double zone, double laterZone)
    {
        Restart(0, zone);
        Put(FacilityType.GoldPomp, 10, 0).SetUpgradeTime(Now.AddMinutes(10), bNewObject: true);
        Restart(9, laterZone);
        // Nine of the ten minutes are over whatever the zones; a local date taken as it stands
        // would be 13.5 hours out in the last case.
        Assert.Equal((TimeSpan.FromMinutes(1), 0, 0), (Pump.GetCompleteDate() - Now, Stock, GlobalVariable.GetPlayerExp()));

        // The first interval after completion yields nothing, and half an interval is dropped.
        Restart(5.5, zone);
        // One minute finishes the building and 4.5 remain: four whole intervals, less the first,
        // make 3.
        Assert.Equal((3 * Yield, Pump.GetLevelItem().m_iEXP), (Stock, GlobalVariable.GetPlayerExp()));

        Pump.SetBoost(true);
        Restart(2, laterZone);
        var boosted = (3 + 2 * Pump.GetBoostValue()) * Yield;
        Assert.Equal((boosted, Pump.GetItem().m_tBoost - TimeSpan.FromMinutes(2)), (Stock, Pump.GetBoostEndTime()));

        // A boost that has ended while the game was closed multiplies nothing.
        Pump.SetBoostEndTime(Now.AddMinutes(1));
        Restart(2, zone);
        // Both minutes count plain, even the first, in which the boost still ran.
        Assert.Equal(boosted + 2 * Yield, Stock);
        Assert.False(Pump.IsBoost());
        Assert.Empty(Pump.Node.AllInChildren<EffectBaseClass>());
    }

    [Fact]
    public void A_very_long_absence_fills_the_store()
    {
        LoadPump();
        // 65536 times 65536 minutes is 2 to the 32nd, which wraps to 0 in an int; the stock must
        // stop at m_iPramB.
        Pump.SetProductValue(1 << 16);
        Wait(1 << 16);
        Assert.Equal(Pump.GetLevelItem().m_iPramB, Stock);
    }

    [Fact]
    public void An_upgrade_keeps_what_was_produced_while_the_button_showed()
    {
        LoadPump();
        Wait(10);
        Wait(7);
        Assert.Equal(10 * Yield, Stock);

        // The last 7 minutes are not in the stock yet, so starting the upgrade has to add them.
        Pump.SetUpgradeTime(Now.AddHours(1), bNewObject: false);
        Assert.Equal(17 * Yield, Stock);
    }

    [Theory]
    [InlineData(30.9f, 70)]
    [InlineData(500f, 0)]
    public void Plunder_is_taken_once_however_often_the_pump_is_saved(float plunder, int left)
    {
        LoadPump();
        Pump.AddGoldValue(100);
        Pump.AddSubGold(plunder);
        // A second save follows below. Taking 30 at each would leave 40 instead of 70; plunder
        // above the stock leaves 0.
        BareMap.Save();
        BareMap.Load(SceneMode.MapEditor, BareMap.Save());
        Assert.Equal(left, Stock);
    }

    [Fact]
    public void Only_a_tap_on_the_button_collects_and_only_what_fits()
    {
        LoadPump();
        Pump.AddGoldValue(40);
        var gold = GlobalVariable.GetGoldValue();
        // Leaves room for 10, so a tap on 40 must leave 30 in the pump.
        gold.SetValue(gold.m_iMaxValue - 10);
        Wait(0);
        var button = Pump.Node.Child("GoldCollectButton");
        var point = Camera.Main!.WorldToScreen(button.WorldPosition);

        // Pressed beside the button and released on it, which is no tap.
        Touch(point + new Vector2(200, 0), point);
        Assert.Equal(40, Stock);
        Touch(point, point);
        Assert.Equal((30, true), (Stock, gold.IsMax()));

        Touch(point, point);
        Assert.Equal(30, Stock);
        Assert.True(button.Active);
        Assert.Same(Assets.Picture("design/UI/EditMenu/etc/BtnTex/btn_0177"), button.Get<Sprite>().Picture);
    }

    [Fact]
    public void A_tank_follows_a_stock_that_moves_again_during_a_change()
    {
        var tank = (GoldTankClass)Put(FacilityType.GoldTank, 14, 0);
        GlobalVariable.UpdateMaxGoldValue();
        var gold = GlobalVariable.GetGoldValue();
        Play(30);
        gold.SetValue(gold.m_iMaxValue / 2);
        tank.ChengeWaitAnime();
        // Changes the stock again before the first animation is done, this time without telling
        // the tank.
        gold.SetValue(gold.m_iMaxValue);
        Play(60);
        Assert.Equal("wait3", tank.m_pAnimation!.Current!.Name);
    }

    [Fact]
    public void A_conversion_ends_across_a_restart_and_yields_what_fits()
    {
        var lab = (AlchemyClass)Put(FacilityType.AlchemyLab, 10, 0);
        lab.SetAlchemyValue(500);
        lab.SetEndTime(Now.AddMinutes(5));
        Restart(5, zone: 9);
        // At exactly the end time the conversion can still be cancelled; it takes a later moment
        // to finish it.
        Assert.Equal(OperationMenuMode.CanselAlchemyBtn, MapManager.GetFacilityData(0).GetOperationMenuMode());

        Restart(1, zone: 9);
        lab = (AlchemyClass)MapManager.GetFacilityData(0);
        // Of 500, the 120 that fit go to the player and 380 stay, which also keeps the lab from
        // being stored.
        Player.sResource = new NumberInfo(80, 200);
        lab.GetResource();
        Assert.Equal((200, 380, false), (Player.sResource.m_iValue, lab.GetRecourceValue(), lab.IsStorageDisp()));
    }

    private static void LoadPump()
    {
        var layout = new LayoutBuilder().Add(FacilityType.GoldPomp, 10, 0).Add(FacilityType.GoldTank, 14, 0);
        BareMap.Load(SceneMode.MapEditor, layout.Entries);
        GlobalVariable.UpdateMaxGoldValue();
    }

    private static void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            MapManager.UpdateAll();
        }
    }

    private static void Touch(Vector2 from, Vector2 to)
    {
        foreach (var (point, down) in new[] { (from, true), (to, false) })
        {
            InputFeed.MovePointer(point);
            InputFeed.SetButton(down);
            Play(2);
        }
    }

    private void Wait(double minutes)
    {
        Time.Advance(TimeSpan.FromMinutes(minutes));
        MapManager.UpdateAll();
    }

    private void Restart(double minutesLater, double zone)
    {
        // Saved before the clock moves, and the server time set before the load, so that the load
        // sees the whole absence.
        var saved = BareMap.Save();
        Time.Advance(TimeSpan.FromMinutes(minutesLater));
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zone), null, null));
        GlobalVariable.SetServerTime(DateText.FromInstant(Time.GetUtcNow()));
        BareMap.Load(SceneMode.MapEditor, saved);
        MapManager.UpdateAll();
    }
}
