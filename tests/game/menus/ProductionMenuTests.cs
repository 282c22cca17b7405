/*
 * Drives the unit, magic and guard camp production menus through simulated pointer input and
 * checks the queues, the wallet and the records sent to the server. A test opens a menu with
 * OpenInn, OpenLab or Open, which stores the page in window; Offer and Erase then find buttons
 * inside it, so they work only after a menu is open. Press turns a node into a pointer press over
 * a number of frames, and Accept answers the dialog on top. Gold and mana start at Wealth, so
 * costs and refunds show as differences from it.
 */
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class ProductionMenuTests : ProductionTestBase
{
    private const int Wealth = 1_000_000;
    private const int HighLevel = 9;

    private Node window = null!;

    public ProductionMenuTests()
    {
        // The scene's plain UI node is replaced by the real kit under the same name, so lookups of
        // UI find the new one.
        Scene.Get("UI").Destroy();
        Assets.Create("Kit/UI", null).Name = "UI";
        new Node("InputManager").Add<InputManager>();
        new Node("TutorialManager").Add<TutorialManager>();
        Player.sGold.InitValue(Wealth);
        Player.sMana.InitValue(Wealth);
    }

    /// <summary>
    /// With units, 4 held frames give no repeat and the lift adds 1; 5 frames give one repeat plus
    /// the lift, and 15 give two plus the lift. A slide of 6 cancels both the repeats and the lift.
    /// Magic repeats on its own timing: none by frame 5, two by frame 12.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0, 1)]
    [InlineData(false, 5, 0, 2)]
    [InlineData(false, 15, 0, 3)]
    [InlineData(false, 15, 6, 0)]
    [InlineData(true, 5, 0, 1)]
    [InlineData(true, 12, 0, 3)]
    public void HoldingRepeats_AndLiftingInPlaceAddsOneMore(bool magic, int heldFrames, int slide, int added)
    {
        IEnumerable<ProductionInfo> queue = magic ? OpenLab().GetMagicEmployData().Entries : OpenInn().GetUnitData().Entries;
        Press(Offer(0), heldFrames, slide);
        Assert.Equal(added, queue.Sum(entry => entry.m_iCapacityNum));
    }

    [Fact]
    public void AnOfferStopsAtTheWalletAndAtTheCapacity()
    {
        // The gold covers exactly one knight, so a hold of 100 frames adds one and leaves 0.
        Player.sGold.SetValue(Products.GetLevelItem(Knight).m_iCostNum);
        var inn = OpenInn(level: 0);
        Press(Offer(0), 100);
        Assert.Equal((1, 0), (inn.GetUnitData().Head!.m_iCapacityNum, Player.sGold.GetValue()));

        Player.sGold.SetValue(Wealth);
        // The queue is emptied first, so that the long hold fills it from nothing and the count
        // depends on the capacity alone, rounded down to whole knights.
        Press(Erase(0));
        Press(Offer(0), 1000);
        Assert.Equal(inn.Capacity / Products.GetSize(Knight), inn.GetUnitData().Head!.m_iCapacityNum);
    }

    [Fact]
    public void ErasingTheHeadRefundsIt_RestartsTheNext_AndTellsTheServerWithoutIt()
    {
        var inn = OpenInn();
        Press(Offer(0));
        Press(Offer(1));
        Time.Advance(TimeSpan.FromSeconds(2));
        Press(Erase(0));

        Assert.Equal(Wealth - Products.GetLevelItem(Archer).m_iCostNum, Player.sGold.GetValue());
        // The two seconds spent on the erased head are not credited to the next entry, which needs
        // its full time counted from the moment of erasing.
        Assert.Equal(Now + TimeOf(Archer), Assert.Single(inn.GetUnitData().Entries).GetCompleteTime());
        Assert.Equal(inn.ToJsonString(), Json.Read<ServerUploadFacilityData>(Synced()[^1].data).data);
    }

    [Fact]
    public void MagicRefundsHalf_AndALongQueueShowsAllItsHours()
    {
        var lab = OpenLab();
        var mana = Products.GetLevelItem(MagicType.Explosion).GetMana();
        Press(Offer(0));
        Press(Erase(0));
        // The halving is integer division, so an odd cost of 7 would give back 3.
        Assert.Equal(Wealth - mana + mana / 2, Player.sMana.GetValue());

        Press(Offer(0));
        var entry = lab.GetMagicEmployData().Head!;
        // Moving the last update forward by 25 hours less the creation time leaves exactly 25
        // hours to go, which must not wrap to 01:00:00 after a day.
        entry.m_tLastUpdateTime += TimeSpan.FromHours(25) - entry.GetCreateTime();
        Step();
        Assert.Equal("25:00:00", window.Get<Label>("MagicListWindow/DescWindow/EmployTime/Time").Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FinishingNowTakesTheShownPrice_OrOffersTheShop(int crystalsShort)
    {
        var camp = Put<GuardCampClass>(FacilityType.GuardCamp);
        var menu = Open<GuardCampManager>("GuardCampMenu");
        menu.Initialize(camp);
        // Five held frames queue two knights: one repeat and one on the lift.
        Press(Offer(0), 5);
        var button = window.Child("ProductionWindow/UnitList/CrystalBtn");
        // The price is read from the button, so the test holds for any price table; the wallet is
        // set to that price or one below it.
        var held = Player.iFreeCrystal = int.Parse(button.Get<Label>("Num").Text) - crystalsShort;
        Press(button);
        Accept();

        if (crystalsShort > 0)
        {
            // When crystals are short, a second dialog offers the shop. Taking it ends the menu
            // with the wallet and the queue untouched.
            Accept();
            Assert.True(menu.IsEnd() && menu.IsShop());
            Assert.Equal((held, 2), (Player.iFreeCrystal, camp.GetUnitProduceData().Head!.m_iCapacityNum));
            return;
        }
        Assert.Equal((0, 2), (Player.iFreeCrystal, camp.GetUnitData().GetEmployUnit(Knight)!.m_iNum));
        // The order matters: the player's units are sent before the facility's update.
        Assert.Equal([PLAYER_UNIT_DATA, FACILITY_UPDATE], Synced().TakeLast(2).Select(record => record.dataType));
    }

    [Fact]
    public void TheInfoButtonWinsOverItsOffer()
    {
        var inn = OpenInn();
        // The info button lies inside the offer, so the press falls on both; it must select the
        // archer without queueing one.
        Press(Offer(1).Child("InfoBtn"));
        Assert.Equal(Archer, window.Get<UnitProductionMenuManager>().GetSelectCharaType());
        Assert.Empty(inn.GetUnitData().Entries);
    }

    /// <summary>Presses the dialog's rightmost answer.</summary>
    private static void Accept()
    {
        // The dialog gets 15 frames before its buttons are looked up. Answers are the active
        // buttons below the centre, which leaves out any at the top.
        Step(15);
        Press(GlobalVariable.GetDialogBoxManager()!.Node.AllInChildren<Button>().Select(button => button.Node)
            .Where(node => node.IsActiveInTree && node.WorldPosition.Y < 0).MaxBy(node => node.WorldPosition.X)!);
    }

    /// <summary>
    /// The pointer is placed before the button goes down, and one frame passes before the slide, so
    /// the press begins on the node and the slide counts as movement. The two closing frames let
    /// the release take effect.
    /// </summary>
    private static void Press(Node node, int heldFrames = 0, int slide = 0)
    {
        var point = UiPointer.ScreenPointOf(node);
        InputFeed.MovePointer(point);
        InputFeed.SetButton(true);
        Step();
        InputFeed.MovePointer(point + new Vector2(slide, 0));
        Step(heldFrames);
        InputFeed.SetButton(false);
        Step(2);
    }

    private Node Offer(int index) =>
        window.AllInChildren<ButtonBaseClass>().First(icon => icon.Node.Name == $"item{index:000}").Node;

    /// <summary>
    /// Slots count in tree order, from 0 for the head of the queue.
    /// </summary>
    private Node Erase(int slot) =>
        window.AllInChildren<Button>().Where(button => button.Node.Name == "EraseBtn").ElementAt(slot).Node;

    private T Open<T>(string name) where T : Component
    {
        window = Assets.Create("Prefab/Home/" + name, Scene.Get(GlobalVariable.AnchorPath));
        window.Active = true;
        return window.Get<T>();
    }

    private InnClass OpenInn(int level = HighLevel)
    {
        var inn = Put<InnClass>(FacilityType.Inn, level: level);
        Open<UnitProductionMenuManager>("UnitProductionMenu").Initialize(level, inn.GetUnitData(), inn.GetEmployNum(), inn);
        return inn;
    }

    private MagicLaboClass OpenLab()
    {
        // Levels count from 0, so the top one is the maximum less 1.
        var topLevel = MapManager.GetTableItem(FacilityType.MagicLabo)!.m_iMaxLevel - 1;
        var lab = Put<MagicLaboClass>(FacilityType.MagicLabo, level: topLevel);
        Open<MagicProductionMenuManager>("MagicProductionMenu").Initialize(lab.GetMagicEmployData(), lab);
        return lab;
    }
}
