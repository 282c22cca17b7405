/*
 * Edits and harvests the fortress on the home map, then mostly restarts and compares what comes
 * back with what was left. StartWith writes extra pieces into the player's record before the home
 * scene loads, and Restart logs in again and waits for Standby. A piece is handled in a fixed
 * order: Lift taps it, DragLifted or a button acts on whatever is touched, and TapSky puts it
 * down. The next Lift needs that last step, because Tap starts from Standby and clicks only while
 * nothing is touched. Helpers such as Find and Grip read live game objects, so they are called
 * inside Get or Do.
 */
using System.Globalization;
using static TovrinV5.Data.FacilityType;
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;

namespace Velmora.Tests;

/// <summary>Rearranging the fortress and collecting from it; a restart must find everything as it was left.</summary>
public sealed class HomeTests
{
    /// <summary>
    /// Ground-floor column for an added pump, inn or cactus; the starting layout has to leave it
    /// free.
    /// </summary>
    private const int PumpColumn = 21;

    [Fact]
    public void AFacilityStaysWhereItIsDroppedAndARefusedPlaceLeavesItWhereItWas()
    {
        using var game = GameDriver.StartAtHome();
        Lift(game, GoldTank);
        DragLifted(game, 25, 0);
        game.WaitForHomeState(MapEditorState.Standby);
        var moved = CellOf(game, GoldTank);
        // The drop aims at column 25 but may snap to 25 or 26, so the cell actually taken is kept
        // for the comparison after the restart.
        Assert.InRange(moved.x, 25, 26);

        Lift(game, ManaTank);
        DragLifted(game, 19, 0);
        // SelectBatu is active while the held piece is over a place that refuses it, so the drop
        // at column 19 has not been accepted.
        Assert.True(game.Get(() => Scene.Find("newObject/SelectBatu")!.Active));
        TapSky(game);

        Restart(game);
        // Column 23 is where the mana tank stood at the start: letting go over a refused place
        // sends it back there.
        Assert.Equal((moved, new FacilityBlockPos(23, 0)), (CellOf(game, GoldTank), CellOf(game, ManaTank)));
    }

    [Fact]
    public void AWallIsTurnedAndAnotherIsStoredAndPlacedAgain()
    {
        using var game = StartWith(layout => layout.Add(Wall_L, 16, 0).Add(Wall_R, 26, 0));
        Lift(game, Wall_R);
        game.Click("Oparation/StorageBtn");
        Lift(game, Wall_L);
        game.Click("Oparation/TurnBtn");
        TapSky(game);

        Restart(game);
        // The original Wall_R is in storage, so the only Wall_R left to find is the turned Wall_L,
        // still in column 16.
        Assert.Equal((16, 1), (CellOf(game, Wall_R).x, game.Get(GlobalVariable.GetStorageItemNum)));
        game.Click("TopMenu/StorageBtn");
        game.Click("StorageMenu/item000");
        game.WaitForHomeState(MapEditorState.CreateObj);
        DragLifted(game, 22, 0);
        game.Click("Oparation/OnBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        Restart(game);
        // Both halves are needed: the wall stands at column 22, and the storage no longer counts
        // it.
        Assert.Equal((Wall_R, 0),
            game.Get(() => (MapManager.GetBlockPosToFacilityType(22, 0), GlobalVariable.GetStorageItemNum())));
    }

    [Fact]
    public void AnObstacleIsClearedWithGoldBoughtForCrystals()
    {
        using var game = StartWith(layout => layout);
        // With no gold at all the whole clearing price is missing, which brings up the second
        // dialog with its crystal button.
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(0));
        game.Do(() => Find(Fortress).m_iLevel = 3);
        var crystals = game.Get(GlobalVariable.GetCrystalValue);
        Tap(game, () => MapManager.GetFacilityData(28, 0, false)!);
        game.Click("Oparation/RemovalBtn");
        game.Click("DialogBox/SelectBtn/OkBtn");
        game.Click("DialogBox/CrystalBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        Restart(game);
        // Gold back at 0 shows that the crystals bought just the missing amount and left no
        // surplus in the purse.
        Assert.Equal((None, 0), (game.Get(() => MapManager.GetBlockPosToFacilityType(28, 0)), Gold(game)));
        Assert.True(game.Get(GlobalVariable.GetCrystalValue) < crystals);
    }

    // The bar's rows stand where its layout puts them, half pixels and all.
    [Fact]
    public void TheButtonBarPutsEachButtonWhereItsRowSays()
    {
        // Two buttons stand at 70.5 either side of the middle; a row of four keeps those two
        // places and adds one 140 further out on each side.
        using var game = StartWith(layout => layout.Add(Training, 16, 0));
        (FacilityType Type, string[] Shown)[] cases =
        [
            (GoldTank, ["InfoBtn -70.5", "UpgradeBtn 70.5"]),
            (Training, ["StorageBtn -210.5", "InfoBtn -70.5", "UpgradeBtn 70.5", "LaboBtn 210.5"]),
        ];
        foreach (var (type, shown) in cases)
        {
            Lift(game, type);
            // Sorting by X makes the result independent of child order, and the invariant culture
            // keeps -70.5 from turning into -70,5 on a machine with a decimal comma.
            Assert.Equal(shown, game.Get(() => Sight.Node("Oparation").Children
                .Where(button => button.Active && button.Name.EndsWith("Btn", StringComparison.Ordinal))
                .OrderBy(button => button.X).Select(button => string.Create(CultureInfo.InvariantCulture, $"{button.Name} {button.X}")).ToArray()));
            // Tap checks that something is touched, not what, so this piece must be down before
            // the next one is lifted.
            TapSky(game);
        }
    }

    // A move called off with a tap sends the facility's change and what it feeds: a pump the purse, an inn its units.
    [Theory]
    [InlineData(GoldPomp, new[] { FACILITY_UPDATE, PLAYER_DATA })]
    [InlineData(Inn, new[] { FACILITY_UPDATE, PLAYER_UNIT_DATA })]
    public void AMoveCalledOffSendsWhatChangedWhileItWasLifted(FacilityType type, SERVER_SYNC_DATA_TYPE[] records)
    {
        using var game = StartWith(layout => layout.Add(type, PumpColumn, 0));
        Lift(game, type);
        game.Play(1);
        // The hit points change while the piece is held, so calling the move off has a real
        // difference to send even though the cell stays the same.
        game.Do(() => MapEditorProc.Current!.GetTouchObject()!.SetHitPoint(1));
        // Counting here leaves out what was synced while the scene loaded and the piece was
        // lifted.
        var before = game.Network.Synced.Count;
        TapSky(game);
        // Sends the queue at once instead of waiting for the next regular sync.
        game.Do(() => FacilityAutoUpload.Instance.SendAllData());
        game.Play(1);
        // Sequence equality also fails on an extra record or on a different order.
        Assert.Equal(records, game.Network.Synced.Skip(before));
    }

    [Theory]
    [InlineData("NoBtn", 0)]
    [InlineData("CrystalBtn", 1)]
    public void AnUpgradeIsCalledOffOrHurriedAndItsWorkerIsFreed(string button, int level)
    {
        using var game = StartWith(layout => layout);
        game.Do(() =>
        {
            // The upgrade is both set and queued, since the restart below reads the player back
            // and would otherwise not find it.
            Find(GoldTank).SetUpgradeTime(GlobalVariable.GetNowTime().AddMinutes(20), bNewObject: false);
            Find(GoldTank).QueueUpdate();
        });
        Restart(game);
        Assert.Equal(0, game.Get(() => MapEditorProc.Current!.GetFreeWorkerNum(true)));
        game.Do(() => MapEditorProc.Current!.TouchSelectObject(Find(GoldTank).Node));
        game.Click($"Oparation/{button}");
        game.Click("DialogBox/SelectBtn/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        // The worker must be free at once, not only after the scene has been loaded again.
        Assert.Equal(1, game.Get(() => MapEditorProc.Current!.GetFreeWorkerNum(true)));

        Restart(game);
        // Level 0 with complete data means the upgrade was dropped, level 1 that it was finished;
        // in both cases nothing is left running.
        Assert.Equal((level, true), game.Get(() => (Find(GoldTank).m_iLevel, Find(GoldTank).IsCompleteData())));
    }

    // She stands under the countdown of what she builds, which must show over her, on every floor; she shows over its scaffold.
    [Theory]
    [InlineData(HeroBase)]
    [InlineData(GuardCamp)]
    public void ABuildersFigureStandsBetweenHerSitesCountdownAndItsScaffold(FacilityType type)
    {
        using var game = BaseActions.StartInTown();
        game.Do(() =>
        {
            var site = BaseActions.Placed(type);
            site.SetUpgradeTime(GlobalVariable.GetNowTime().AddMinutes(20), bNewObject: false);
            // Sends the free worker to the site directly, so the test need not wait for her to
            // walk there.
            MapEditorProc.Current!._GetFreeWorker()!.InitWorkerState(site, site.m_sBlockPos);
        });
        game.Step(2);

        var (countdown, figure, scaffold) = game.Get(() =>
        {
            var site = BaseActions.Placed(type).Node;
            var worker = MapEditorProc.Current!._GetUseWorker(BaseActions.Placed(type))!;
            return (site.Child("Time").WorldPosition.Z, worker.m_pCharacterRoot.WorldPosition.Z,
                site.Child("Construction").WorldPosition.Z);
        });
        // A smaller Z is drawn in front here: the countdown covers the figure, and the figure
        // covers the scaffold.
        Assert.True(countdown < figure && figure < scaffold, $"{countdown} < {figure} < {scaffold}");
    }

    // While a block is lifted, the closed floors' padlocks keep out from under the top bar, and the lowest one shows wherever its
    // line does: at the starting view, whose top the line crosses, and with the line just under the bar.
    [Fact]
    public void TheFloorLimitsPadlocksKeepClearOfTheTopBar()
    {
        using var game = GameDriver.StartAtHome();
        // Lifting a block is what brings up the limit lines and their padlocks.
        Tap(game, () => MapManager.GetBlockData(20, 0)!);
        var under = new List<string>();
        // Null keeps the starting view; -10 moves the camera until the lowest line lies 10 points
        // below the bar's lower edge.
        foreach (var lineAt in new float?[] { null, -10 })
        {
            game.Do(() =>
            {
                var line = Scene.Get("StageLimitObj").Get<Sprite>("item000/Line").Node.WorldPosition;
                // Size is half the view's height in world units, so it is divided by half the
                // screen height: size 20 on a height of 800 gives 20 / 400 = 0.05 units a point.
                var unitsPerPoint = Camera.Main!.Size / (Screen.Height / 2f);
                // The camera is aimed below the line by the line's wanted height above the
                // screen's centre. With a clear edge at 300 and 0.05 units a point, that is (300 -
                // 10) * 0.05 = 14.5 units.
                if (lineAt is { } below)
                    new FortressCamera().LookAt(new Vector2(line.X, line.Y - (MapEditorProc.Current!.m_vMapClearMax.Y + below) * unitsPerPoint));
            });
            game.Step(2);
            under.AddRange(game.Get(() =>
            {
                var clearTop = MapEditorProc.Current!.m_vMapClearMax.Y;
                // Takes the upper right corner of each visible padlock through its node's matrix
                // to the screen and then to UI points, the scale of clearTop. What reaches that
                // edge is kept with its height, so a failure names the padlock.
                return Scene.Get("StageLimitObj").AllInChildren<Sprite>().Where(icon => icon.Node.Name == "Icon" && Sight.IsShown(icon.Node))
                    .Select(icon => (icon.Node.Parent!.Name, Top: Screen.ToUi(Sight.ToScreen(new Vector3(
                        Vector2.Transform(new Vector2(icon.Area.Right, -icon.Area.Top), icon.Node.WorldMatrix), 0))).Y))
                    .Where(padlock => padlock.Top >= clearTop).Select(padlock => $"{padlock.Name} at {padlock.Top}").ToArray();
            }));
            if (lineAt != null)
                Assert.True(game.IsShown("StageLimitObj/item000/Icon"));
        }

        Assert.Empty(under);
    }

    [Fact]
    public void AWorkerIsCarriedUpstairs()
    {
        using var game = StartWith(layout => layout.Add(BlockStaircaseL, 16, 1).Add(Block, 18, 1).Add(Block, 20, 1));
        // Places the worker in a known column on the ground, away from the staircase and blocks,
        // before she is picked up.
        game.Do(() => Worker().InitWorkerFallState(Above(22, 0), new FacilityBlockPos(22, 0)));
        game.Play(2);
        // She is gripped at the centre of her collider and let go in the room of row 2; the second
        // of play that follows lets her settle on row 1.
        game.DragWorld(game.Get(() => Worker().Node.Get<BoxCollider>().WorldCenter), Above(20, 2));
        game.Play(1);
        Assert.Equal(1, game.Get(() => Worker().m_sBlockPos.y));

        // Carrying her moves no piece of the fortress.
        Restart(game);
        Assert.Equal((BlockStaircaseL, Block, Block, 1), game.Get(() => (MapManager.GetBlockPosToBlockType(16, 1),
            MapManager.GetBlockPosToBlockType(18, 1), MapManager.GetBlockPosToBlockType(20, 1),
            MapEditorProc.Current!.GetFreeWorkerNum(true))));

        // Looks her up again on each call, so after the restart it asks the new scene. It needs a
        // free worker, as the null check is waived.
        static maid Worker() => MapEditorProc.Current!._GetFreeWorker()!;
    }

    [Fact]
    public void DraggingPansTheWheelZoomsAndNeitherSelects()
    {
        using var game = GameDriver.StartAtHome();
        game.WaitForHomeState(MapEditorState.Standby);
        var (x, size) = game.Get(() => (Camera.Main!.Node.X, Camera.Main.Size));
        game.DragWorld(Above(19, 0), Above(23, 0));
        game.Wheel(2, game.ToScreen(Above(19, 0)));
        game.Play(1);

        // Dragging four columns to the right moves the camera to the left, here by 15 to 21 units.
        Assert.InRange(game.Get(() => Camera.Main!.Node.X), x - 21, x - 15);
        Assert.True(game.Get(() => Camera.Main!.Size) < size);
        // The conditional access yields null when nothing is touched, so this asserts that neither
        // gesture selected anything.
        Assert.Null(game.Get(() => MapEditorProc.Current!.GetTouchObject()?.m_eFacilityType));

        // The same must hold the other way round: a wheel turn while a piece is lifted does not
        // let go of it.
        Lift(game, Fortress);
        game.Wheel(-1, Screen.Center);
        game.Play(1);
        Assert.Equal(Fortress, game.Get(() => MapEditorProc.Current!.GetTouchObject()?.m_eFacilityType));
    }

    // A window that is slow to draw reads its pointer a few times a drag. One that sets off at once brings the press in the same
    // reading as its first stretch, which has left the block by then: the press still takes the block, and the view stays.
    [Fact]
    public void ADragThatSetsOffWithItsPressCarriesTheLiftedBlock()
    {
        using var game = StartWith(layout => layout.Add(BlockStaircaseL, 16, 1).Add(Block, 18, 1));
        Tap(game, () => MapManager.GetBlockData(18, 1)!);
        var (grip, across) = game.Get(() => (Grip(MapEditorProc.Current!.GetTouchObject()!), MapManager.GetSpanCenter(20)
            - MapManager.GetSpanCenter(18)));
        // The pointer starts 35% of the way to column 20, still on the block, and ends at 100%,
        // the same grip point two columns on.
        var (from, to) = (game.ToScreen(grip + new Vector3(across * 0.35f, 0, 0)), game.ToScreen(grip + new Vector3(across, 0, 0)));
        var view = game.Get(() => Camera.Main!.Node.Position);
        Read(from);
        // The press arrives together with the position at 75%, already off the block, so the game
        // has to judge it by the reading before.
        Read(game.ToScreen(grip + new Vector3(across * 0.75f, 0, 0)), true);
        // No button state is passed here: the button stays down from the reading before and only
        // the position changes.
        Read(to);
        Read(to, false);
        game.Step(2);

        // The camera's position must match exactly, since a press that missed the block would have
        // panned the view.
        Assert.Equal(view, game.Get(() => Camera.Main!.Node.Position));
        Assert.Equal(Block, game.Get(() => MapManager.GetBlockPosToBlockType(20, 1)));

        // Feeds one pointer reading and then steps the game, so that each reading is handled on
        // its own and not merged with the next.
        void Read(Vector2 point, params bool[] button)
        {
            var states = button.ToArray();
            game.Do(() => InputFeed.ReadPointer(point, states));
            game.Step();
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CollectedGoldSurvivesLeavingAtOnceAndFullTanksTakeNone(bool byBackKey, bool full)
    {
        using var game = StartWith(layout => layout.Add(GoldPomp, PumpColumn, 0));
        game.Quit();
        // Two hours away give the pump gold to offer, so that its collect button appears.
        game.MoveClock(TimeSpan.FromHours(2));
        Restart(game);
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(full ? GlobalVariable.GetGoldValue().GetMaxValue() : 0));
        // The purse was set in memory only; queuing it lets the server start from the same amount,
        // or the restart could bring back another.
        game.Do(() => FacilityAutoUpload.Instance.AddSyncPlayerSaveData());
        var before = Gold(game);
        game.Play(1);
        game.ClickWorld(game.Get(() => Scene.Get("GoldCollectButton").WorldPosition));
        game.Step(2);
        var after = Gold(game);
        // Full tanks must leave the gold as it was, and an empty purse must gain some.
        Assert.Equal(full, after == before);

        if (byBackKey)
        {
            // The back key leaves through the game's own confirmation, while the other cases go
            // straight to the restart with the gold just collected.
            game.PressBack();
            game.Click("DialogBox/SelectBtn/OkBtn");
            game.WaitForHomeState(MapEditorState.End);
        }

        Restart(game);
        Assert.Equal(after, Gold(game));
        game.Play(1);
        // The button is still there only when the tanks were full: the pump kept its gold, whereas
        // an emptied pump has nothing to offer so soon.
        Assert.Equal(full, game.Get(() => Scene.Find("GoldCollectButton") != null));
    }

    [Fact]
    public void ATappedSlimePaysOnce()
    {
        // The slime is added to the record before the game starts, so it is loaded like one the
        // player already had.
        using var game =
            GameDriver.StartAtHome(arrange: player => player.Record.pRedSlimeList.Add(new() { iRank = 1, fConf = 1 }));
        game.WaitForHomeState(MapEditorState.Standby);
        var before = game.Get(GlobalVariable.GetCrystalValue);
        // Drops the slime at a chosen cell, and a second of play lets it land before its collider
        // is clicked.
        game.Do(() => MapEditorProc.Current!.GetSlime(SlimeType.Red)!.InitFallState(Above(16, 0), new FacilityBlockPos(16, 0)));
        game.Play(1);
        game.ClickWorld(game.Get(() => MapEditorProc.Current!.GetSlime(SlimeType.Red)!.Node.Get<BoxCollider>().WorldCenter));
        game.Step(2);
        var after = game.Get(GlobalVariable.GetCrystalValue);
        // The payout may be one or two crystals, so the exact balance is kept and compared after
        // the restart.
        Assert.InRange(after - before, 1, 2);

        Restart(game);
        Assert.Equal((after, 0), game.Get(() => (GlobalVariable.GetCrystalValue(), GlobalVariable.GetSlimeNum(SlimeType.Red))));
    }

    [Theory]
    [InlineData(SlimeType.Gold)]
    [InlineData(SlimeType.Blue)]
    public void ASlimeTappedWhenTheStoreIsFullPaysNothingOnEitherSide(SlimeType type)
    {
        using var game = GameDriver.StartAtHome(arrange: player =>
            (type == SlimeType.Gold ? player.Record.pGoldSlimeList : player.Record.pSlimeList).Add(new() { iRank = 1, fConf = 6 }));
        game.WaitForHomeState(MapEditorState.Standby);
        var full = game.Get(() =>
        {
            // Fills the store that this slime pays into and queues the change, so that client and
            // server both start from a full store.
            var store = GlobalVariable.GetAssetValue(type == SlimeType.Gold ? AssetCostKind.Gold : AssetCostKind.Resource)!;
            store.m_iValue = store.GetMaxValue();
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
            return store.m_iValue;
        });
        game.Do(() => MapEditorProc.Current!.GetSlime(type)!.InitFallState(Above(16, 0), new FacilityBlockPos(16, 0)));
        game.Play(1);
        game.ClickWorld(game.Get(() => MapEditorProc.Current!.GetSlime(type)!.Node.Get<BoxCollider>().WorldCenter));
        game.Step(2);

        // The slime is used up although it pays nothing: the store stays at its limit and the
        // slime count falls to 0.
        Assert.Equal((full, 0), game.Get(() => (
            GlobalVariable.GetAssetValue(type == SlimeType.Gold ? AssetCostKind.Gold : AssetCostKind.Resource)!.m_iValue,
            GlobalVariable.GetSlimeNum(type))));
        Assert.Empty(game.DifferencesFromServer());
    }

    [Fact]
    public void AnUpgradeThatEndsWhileAwayGivesTheNewValuesAndKeepsTheStock()
    {
        using var game = GameDriver.StartAtHome();
        game.WaitForHomeState(MapEditorState.Standby);
        // Both are noted before the upgrade, because a higher level should raise the limit but
        // leave the stock alone.
        var (gold, limit) = (Gold(game), game.Get(() => GlobalVariable.GetGoldValue().GetMaxValue()));
        game.Do(() => StartUpgrade(MapManager.GetFacilityData(GoldTank)!));
        game.Quit();
        // StartUpgrade ends after three seconds, so the upgrade is long over when the player
        // returns and must be completed on loading.
        game.MoveClock(TimeSpan.FromHours(2));
        Restart(game);

        Assert.Equal(1, game.Get(() => MapManager.GetFacilityData(GoldTank)!.m_iLevel));
        Assert.True(game.Get(() => GlobalVariable.GetGoldValue().GetMaxValue()) > limit);
        Assert.Equal(gold, Gold(game));
    }

    [Fact]
    public void AStairBlockKeepsItsStaircaseThroughAnUpgradeAndNothingFitsUnderIt()
    {
        using var game = StartWith(layout => layout.Add(BlockStaircaseL, 16, 1).Add(Block, 18, 1));
        Lift(game, ManaTank);
        DragLifted(game, 16, 0);
        TapSky(game);
        // The place under the staircase was refused, so the tank is back in its starting column.
        Assert.Equal(23, CellOf(game, ManaTank).x);

        // Once put back, the staircase is a facility of its own, in the way of the block's successor, but it is no piece
        // of the layout: the server holds only the block.
        Lift(game, BlockStaircaseL);
        TapSky(game);
        Assert.Empty(game.DifferencesFromServer());
        game.Do(() => StartUpgrade(MapManager.GetBlockData(16, 1)!));
        // Four seconds outlast the three of StartUpgrade, so here the block is replaced while the
        // scene is open.
        game.Play(4);
        // A count of one means that the staircase was neither lost nor doubled when the upgraded
        // block took its place.
        Assert.Equal(1, game.Get(() => MapManager.GetFacilityCount(StaircaseL)));

        Restart(game);
        Assert.Equal((BlockStaircaseL, 1),
            game.Get(() => (MapManager.GetBlockPosToBlockType(16, 1), MapManager.GetBlockData(16, 1)!.m_iLevel)));
    }

    [Fact]
    public void AStoredFacilityStaysStoredAndIsPlacedAgainForNothing()
    {
        using var game = StartWith(layout => layout.Add(DecoCactus, PumpColumn, 0));
        var gold = Gold(game);
        Lift(game, DecoCactus);
        game.Click("Oparation/StorageBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        Restart(game);
        Assert.Equal((0, 1), Count());
        Assert.Equal("1", game.TextOf("TopMenu/StorageBtn/BadgeButton/Label"));

        game.Click("TopMenu/StorageBtn");
        game.Click("StorageMenu/item000");
        // The confirm button shows that the stored piece is on the map and can be dragged.
        game.WaitFor("Oparation/OnBtn");
        DragLifted(game, PumpColumn, 0);
        game.Click("Oparation/OnBtn");
        game.Play(1);
        Restart(game);
        // The gold is compared with the amount before storing, so charging the building price
        // again would show.
        Assert.Equal(((1, 0), gold), (Count(), Gold(game)));

        (int Placed, int Stored) Count() =>
            game.Get(() => (MapManager.GetFacilityCount(DecoCactus), GlobalVariable.GetStorageItemNum()));
    }

    [Theory]
    [InlineData(59, "MapEditor")]
    [InlineData(60, "Title")]
    public void ALongPauseEndsTheSession(int seconds, string scene)
    {
        // The limit includes its last second: after 59 seconds the home scene is still there,
        // after 60 the title takes over.
        using var game = GameDriver.StartAtHome();
        game.PauseFor(TimeSpan.FromSeconds(seconds));
        game.Play(2);
        Assert.Equal(scene, game.SceneName);
    }

    [Fact]
    public void ThePlayTimeLimitSendsWhatIsQueuedAndLeadsToTheTitle()
    {
        using var game = GameDriver.StartAtHome();
        Lift(game, GoldTank);
        DragLifted(game, 25, 0);
        // The move has only just been made, so it can outlive the forced return to the title only
        // if the queue is sent first.
        var moved = CellOf(game, GoldTank);
        game.MoveClock(TimeSpan.FromHours(3));
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
        game.EnterHome();
        Assert.Equal(moved, CellOf(game, GoldTank));
    }

    [Fact]
    public void ABlockReleasedAboveTheTopRowIsNotPlaced()
    {
        // Builds a staircase and a block on each row from 1 to the top, so a TopRow of 3 would
        // give six pieces, with the highest block at column 18.
        var top = MapManager.TopRow;
        using var game = StartWith(layout =>
            Enumerable.Range(1, top).Aggregate(layout, (tower, y) => tower.Add(BlockStaircaseL, 16, y).Add(Block, 18, y)));
        game.Do(() => GlobalVariable.GetHeroValue().m_iMaxValue = 99_999);
        // The click needs its target on the screen, so the camera goes to the top row first.
        game.Do(() => new FortressCamera().LookAt(Above(18, top).AsVector2()));
        Tap(game, () => MapManager.GetBlockData(18, top)!);
        // Above gives the floor's height plus 5; taking 4 off releases the block just 1 unit over
        // the floor of the row above the top.
        game.DragWorld(game.Get(() => Grip(MapEditorProc.Current!.GetTouchObject()!)), Above(16, top + 1) - new Vector3(0, 4, 0));
        Assert.True(game.Get(() => Scene.Find("newObject/SelectBatu")!.Active));

        Restart(game);
        Assert.Equal(Block, game.Get(() => MapManager.GetBlockPosToBlockType(18, top)));
    }

    [Fact]
    public void AWorkerFindsAPlaceThoughAllGroundLiesInTheWilderness()
    {
        using var game = GameDriver.StartAtHome();
        game.Do(() =>
        {
            // Only blocks in columns 0 to 2 remain, so the new worker has to be given a place
            // among them.
            MapManager.m_pBlockClassList.RemoveAll(block => block.m_sBlockPos.x > 2);
            MapEditorProc.Current!._AddWorker();
        });
        Assert.InRange(game.Get(() => Scene.Get("Worker1").Get<maid>().m_sBlockPos.x), 0, 2);
    }

    /// <summary>A new player's fortress with some additions.</summary>
    private static GameDriver StartWith(Func<LayoutBuilder, LayoutBuilder> add)
    {
        var game = GameDriver.StartAtTitle();
        var entries = game.Get(() => Json.Write(add(new LayoutBuilder()).Entries));
        game.EditPlayer(player => player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries)));
        Restart(game);
        return game;
    }

    /// <summary>
    /// What was not sent to the server before this call is not expected back. Scene objects fetched
    /// earlier belong to the old scene and must be looked up again.
    /// </summary>
    private static void Restart(GameDriver game)
    {
        game.Relog();
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
    }

    /// <summary>
    /// Starts an upgrade of three seconds and queues it for the server. It changes live objects, so
    /// call it inside Do; a test then plays on or moves the clock past the end.
    /// </summary>
    private static void StartUpgrade(FacilityBaseClass facility)
    {
        facility.SetUpgradeTime(GlobalVariable.GetNowTime().AddSeconds(3), bNewObject: false);
        facility.QueueUpdate();
    }

    private static int Gold(GameDriver game) => game.Get(() => GlobalVariable.GetGoldValue().GetValue());

    /// <summary>
    /// Searches facilities before blocks and returns the first of the type, so it is clear only
    /// when one such piece stands. It throws when there is none.
    /// </summary>
    private static FacilityBaseClass Find(FacilityType type) =>
        MapManager.m_pFacilityClassList.Concat(MapManager.m_pBlockClassList).First(facility => facility.m_eFacilityType == type);

    private static FacilityBlockPos CellOf(GameDriver game, FacilityType type) => game.Get(() => Find(type).m_sBlockPos);

    /// <summary>A point in the middle of a cell's room.</summary>
    private static Vector3 Above(int x, int y) => new(MapManager.GetSpanCenter(x), MapManager.GetFloorHeight(y) + 5, 0);

    private static void Lift(GameDriver game, FacilityType type) => Tap(game, () => Find(type));

    /// <summary>
    /// The target is a function so that its position is worked out anew for each try, inside the
    /// game.
    /// </summary>
    private static void Tap(GameDriver game, Func<FacilityBaseClass> target)
    {
        game.WaitForHomeState(MapEditorState.Standby);

        // A worker who walks past, or her speech bubble, takes the tap.
        for (var tries = 0; tries < 10 && game.Get(() => MapEditorProc.Current!.GetTouchObject() == null); tries++)
        {
            game.ClickWorld(game.Get(() => Grip(target())));
            game.Play(1);
        }

        // Fails here when ten tries took nothing, rather than later at a button that never
        // appears.
        Assert.True(game.Get(() => MapEditorProc.Current!.GetTouchObject() != null));
    }

    /// <summary>
    /// The point to grab a piece by: 1.5 below the node for a block and 5 above it for other
    /// facilities.
    /// </summary>
    private static Vector3 Grip(FacilityBaseClass facility) =>
        facility.Node.WorldPosition + new Vector3(0, facility.IsBlockObject() ? -1.5f : 5, 0);

    /// <summary>
    /// Moves whatever is touched now, so it needs a Lift or a piece just taken from the shop or
    /// storage.
    /// </summary>
    private static void DragLifted(GameDriver game, int x, int y) =>
        game.DragWorld(game.Get(() => Grip(MapEditorProc.Current!.GetTouchObject()!)), Above(x, y));

    private static void TapSky(GameDriver game)
    {
        // A fixed screen point that has to show empty sky in the current view; a piece lying there
        // would take the click.
        game.ClickAt(new Vector2(900, 480));
        game.WaitForHomeState(MapEditorState.Standby);
    }
}
