/*
 * Plays the home scene's dialogs through their buttons and then checks what was spent, freed or
 * sent. Game state is read and set through Get and Do, while clicks go through GameDriver, so a
 * test can arrange a rare state and still answer the dialog as a player would. After an answer the
 * tests mostly wait for MapEditorState.Standby before the next operation. Hours are jumped with
 * MoveClock rather than waited out. Amounts that a later assertion needs are noted before the step
 * that changes them.
 */
using System.Net;
using static TovrinV5.Data.FacilityType;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>The home scene's questions and purchases: each does what it offered, no more, and reaches the server.</summary>
public sealed class HomeDialogJourneys
{
    [Fact]
    public void ARearmedTrapStaysPaidForAndABoostRunsOnInStorage()
    {
        using var game = StartInTown();
        game.Operate(Inn, "BoostBtn");
        game.Click("DialogBox/CrystalBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        game.Operate(Inn, "StorageBtn");
        game.Do(() => Placed(TrapBom).SetTrapUse(true));
        // The price comes from the trap's own level row and is taken off before re-arming, so gold
        // is the balance after exactly one payment.
        var gold = Gold(game) - game.Get(() => Placed(TrapBom).GetLevelItem().m_iCostNum[0]);
        game.Operate(TrapBom, "TrapBtn");
        game.Click("DialogBox/CrystalBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        game.ReturnHome();
        Assert.Equal((gold, false), (Gold(game), game.Get(() => Placed(TrapBom).m_bTrapUse)));
        game.Click("TopMenu/StorageBtn");
        // The inn went into storage with its boost running, so a Time node on the first storage
        // item shows that the countdown went along.
        game.WaitFor("StorageMenu/item000/Time");
    }

    [Fact]
    public void OkOnTheNoticeThatAllWorkersAreBusySpendsNothing()
    {
        using var game = StartInTown(fortressLevel: 8);
        game.Do(() =>
        {
            // The notice needs every worker busy: these five sites must occupy all MaxWorkers, so
            // a higher limit needs a longer list.
            GlobalVariable.GetWorkerValue().m_iValue = GlobalVariable.GetWorkerValue().m_iMaxValue = GlobalVariable.MaxWorkers;
            foreach (var site in new[] { GoldTank, ManaTank, Inn, GoldPomp, ArrowTower })
                Placed(site).SetUpgradeTime(GlobalVariable.GetNowTime().AddHours(1), bNewObject: false);
        });

        // A declined offer leaves its price behind, and the lab is where an OK could mean paying one.
        game.Operate(Inn, "CrystalBtn");
        game.Click("DialogBox/CloseBtn");
        game.Operate(Training, "UpgradeBtn");
        game.ClickText("Upgrade");
        // Waiting for the notice's own text makes sure that the OK below answers this dialog and
        // not an earlier one.
        game.WaitUntil(() => game.ShowsText(MessageManager.GetText(Msg.DLG_MAID_MAX_VALUE_ERROR_MSG)));
        game.Click("DialogBox/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(Crystals, game.Get(GlobalVariable.GetCrystalValue));
    }

    [Fact]
    public void TheWorkerIsFreeAgainWhenANewBuildingIsCalledOffAndShownSoWhenOneIsFinished()
    {
        using var game = StartInTown();
        Build();
        game.Operate(ManaPomp, "NoBtn");
        game.Click("DialogBox/SelectBtn/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(1, game.Get(() => MapEditorProc.Current!.GetFreeWorkerNum(true)));

        Build();
        // The building ends while the scene stays open, so the plate must change from 0 to 1 free
        // without a reload.
        game.MoveClock(TimeSpan.FromMinutes(10));
        game.Step(3);
        Assert.Equal(["1", "/", "1"], WorkerPlate());
        game.ReturnHome();
        Assert.Equal(1, game.Get(() => MapManager.GetFacilityCount(ManaPomp)));

        // Ends by checking that the only worker is taken, so a later reading of 1 proves a
        // release.
        void Build()
        {
            game.OpenShop(ShopMenuItem.Factory);
            game.ClickCard(ManaPomp);
            game.WaitForHomeState(MapEditorState.CreateObj);
            game.DragWorld(game.Get(() => MapEditorProc.Current!.GetTouchObject()!.Node.WorldPosition.Raised(4)),
                new Vector3(MapManager.GetSpanCenter(25), MapManager.GetFloorHeight(1) + 5, 0));
            game.Click("Oparation/OnBtn");
            game.WaitForHomeState(MapEditorState.Standby);
            Assert.Equal(["0", "/", "1"], WorkerPlate());
        }

        string[] WorkerPlate() => game.Get(() =>
            Sight.Node("CarpenterNumUI").AllInChildren<Label>().Select(label => label.Text).Where(text => text != "").ToArray());
    }

    [Fact]
    public void StaminaRefillsWhileAwayAndTheCountdownKeepsWhatIsLeftOver()
    {
        using var game = GameDriver.StartAtHome();
        game.Do(() =>
        {
            // Emptying the bar and setting its time to now gives the refill a known start; the
            // update is queued before the game quits.
            GlobalVariable.GetPlayerInfo().AddStaminaNum(-StaminaClass.Full);
            GlobalVariable.GetPlayerInfo().UpdateStaminaLastTime(GlobalVariable.GetNowTime());
            FacilityAutoUpload.Instance.AddStaminaUpdate();
        });
        game.Quit();
        game.MoveClock(TimeSpan.FromHours(5.5));
        game.ReturnHome();
        // After 5h 30m away 6h 29m remain, which makes a full refill 12 hours, less the seconds
        // the test itself takes.
        game.WaitForText("6h 29m");

        game.Click("StaminaUI");
        game.Click("Button1");
        game.Click("DialogBox/CrystalBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        game.Quit();
        game.MoveClock(TimeSpan.FromHours(1));
        game.ReturnHome();
        // Without the purchase 5h 29m would remain, so it was worth 4 hours; the unchanged 29
        // minutes show that the part already waited was kept.
        game.WaitForText("1h 29m");
    }

    [Fact]
    public void AGameMastersDeleteComesAfterWhatWasQueuedAndAFailedOneRestartsTheSync()
    {
        using var game = StartInTown();
        game.Quit();
        // The player becomes a game master while the game is closed, and the server is restarted
        // before the next visit.
        game.Server.Options = game.Server.Options with { GameMasters = [game.Pid] };
        game.Server.Stop();
        game.Server.Start();
        game.ReturnHome();

        game.Network.Fail("DeleteFromStorage", HttpStatusCode.InternalServerError);
        StoreAndDelete(DecoWindmill);
        game.Play(1);
        // Requests up to here are skipped below, so status_cycle must have been sent after the
        // failed delete.
        var sent = game.Network.Sent.Count;
        game.Play(FacilityAutoUpload.SyncSeconds);
        Assert.Contains("status_cycle", game.Network.Sent.Skip(sent));

        game.Network.Release("DeleteFromStorage");
        game.PressBack();
        StoreAndDelete(Wall_L);
        game.WaitForStartScreen();
        game.EnterHome();
        // An empty storage means that the windmill, whose first delete failed, is gone as well as
        // the wall.
        Assert.Equal((0, None),
            game.Get(() => (GlobalVariable.GetStorageItemNum(), MapManager.GetBlockPosToFacilityType(22, 1))));

        // Deletes straight after storing, with no wait between, so the storing may still be queued
        // when the delete is asked for.
        void StoreAndDelete(FacilityType type)
        {
            game.Operate(type, "StorageBtn");
            game.Click("TopMenu/StorageBtn");
            game.Click("StorageBtnRemove");
        }
    }

    private static int Gold(GameDriver game) => game.Get(() => GlobalVariable.GetGoldValue().GetValue());
}
