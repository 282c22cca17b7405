using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>Buying in the shop and the store; the server must end up with what the player saw.</summary>
public sealed class ShopJourneys
{
    private const int Crystals = 1000;
    private const string Yes = "DialogBox/SelectBtn/OkBtn";

    [Fact]
    public void ATopUpIsPaidOnlyWhenTheFacilityIsPlacedAndABusyWorkerRefusesTheNext()
    {
        using var game = Start(record => record.sWorker.InitValue(1));
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(10));
        var price = 0;
        foreach (var answer in (string[])["NoBtn", "OnBtn"])
        {
            game.OpenShop(ShopMenuItem.Factory);
            game.ClickCard(ManaPomp);
            game.WaitFor("DialogBox/CrystalBtn");
            price = int.Parse(game.TextOf("DialogBox/CrystalBtn/Label"));
            game.Click("DialogBox/CrystalBtn");
            game.WaitFor("Oparation/OnBtn");
            Assert.Equal((10, Crystals), game.Get(() =>
                (GlobalVariable.GetGoldValue().GetValue(), GlobalVariable.GetCrystalValue())));
            MoveNewFacilityTo(game, 21);
            game.Click("Oparation/" + answer);
        }

        game.OpenShop(ShopMenuItem.Factory);
        game.ClickCard(GoldPomp);
        game.WaitForText(game.Get(() => MessageManager.GetText(Msg.DLG_MAID_ERROR_TITLE)));

        Restart(game);
        Assert.Equal((0, Crystals - price),
            game.ReadPlayer(player => (player.Record.sGold.m_iValue, player.Record.iFreeCrystal)));
        Assert.Equal((1, 0), game.Get(() => (MapManager.GetFacilityCount(ManaPomp), MapManager.GetFacilityCount(GoldPomp))));
    }

    [Fact]
    public void APackAWorkerAndTwoShieldsReachTheServer()
    {
        using var game = Start();
        var (room, workers) = game.Get(() => (GlobalVariable.GetGoldValue().GetMaxValue(), GlobalVariable.GetWorkerNum()));
        var spent = Buy(game, ShopMenuItem.Treasure, "Gold003") + Buy(game, ShopMenuItem.Shield, "Worker")
            + Buy(game, ShopMenuItem.Shield, "Shield001") + Buy(game, ShopMenuItem.Shield, "Shield002");

        Restart(game);
        var record = game.ReadPlayer(player => player.Record);
        Assert.Equal((room, workers + 1, Crystals - spent),
            (record.sGold.m_iValue, record.sWorker.m_iValue, record.iFreeCrystal));
        Assert.InRange((game.ReadPlayer(player => player.ShieldEnd) - game.Server.Time.GetUtcNow()).TotalDays, 3.99, 4);
    }

    [Fact]
    public void AWorkerWhosePriceIsGoneByTheAnswerIsNotGranted()
    {
        using var game = Start();
        var workers = game.Get(GlobalVariable.GetWorkerNum);
        game.OpenShop(ShopMenuItem.Shield);
        game.ClickCard("Worker");
        game.Do(() => GlobalVariable.GetPlayerInfo().iFreeCrystal = 0);
        game.Click(Yes);
        game.Step(2);
        Assert.Equal(workers, game.Get(GlobalVariable.GetWorkerNum));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConversionIsPaidAndRunsOnAfterARestart(bool shortOfGold)
    {
        using var game = Start(record => record.sGold.m_iValue = shortOfGold ? 1 : 500, lab: true);
        game.OpenAlchemy();
        var card = game.ShowCard("Resource001");
        var (price, amount) = game.Get(() => (Card(card).m_iCostNum, Card(card).m_iMoneyNum));
        game.Click(card);
        game.Click(shortOfGold ? "DialogBox/CrystalBtn" : Yes);
        game.WaitForHomeState(MapEditorState.Standby);

        Restart(game);
        var record = game.ReadPlayer(player => player.Record);
        Assert.Equal((shortOfGold ? 0 : 500 - price, 500 - price), (record.sGold.m_iValue, record.sMana.m_iValue));
        Assert.Equal(shortOfGold, record.iFreeCrystal < Crystals);

        game.Quit();
        game.MoveClock(TimeSpan.FromHours(1));
        Restart(game);
        Assert.Equal(amount, game.Get(() => ((AlchemyClass)MapManager.GetFacilityData(AlchemyLab)!).GetRecourceValue()));
    }

    [Fact]
    public void AStorePurchaseSurvivesALostConnectionACrashAndSyncedGoldAndIsGrantedOnce()
    {
        using var game = Start(record => record.sMana.m_iValue = 0);
        OpenSupplyCrate(game);
        game.PressBack();
        game.WaitUntilGone("PurchaseSheet/OkBtn");
        Assert.False(game.Get(() => GlobalVariable.StopScreenIdelDetection));

        game.Network.Fail("BuyStoreItems");
        OpenSupplyCrate(game);
        game.Click("PurchaseSheet/OkBtn");
        game.Step(2);
        var key = game.Get(() => "PendingPurchases" + GlobalVariable.GetServerPID());
        var pending = game.Get(() => Preferences.GetString(key));
        game.Restart(crash: true, scene: null);
        Restart(game);

        // The second round is a repeat whose first reply never arrived.
        game.Network.Release("BuyStoreItems");
        for (var round = 0; round < 2; round++)
        {
            game.Do(() => Preferences.SetString(key, round == 0 ? Preferences.GetString(key) : pending));
            game.WaitUntil(() => !Preferences.Has(key));
            Assert.True(game.Get(() => IAPManager.Instance.isDone));
        }

        game.Do(() => GlobalVariable.AddAssetCost(AssetCostKind.Gold, 7));
        game.Do(() => FacilityAutoUpload.Instance.AddSyncPlayerSaveData());
        Restart(game);
        Restart(game);
        Assert.Equal((1007, 100), game.ReadPlayer(player => (player.Record.sGold.m_iValue, player.Record.iCrystal)));
    }

    [Fact]
    public void PacksAreLockedAtTheBrimAndWorkerCardsFollowTheCrew()
    {
        using var game = Start();
        game.OpenShop(ShopMenuItem.Treasure);
        var max = game.Get(() => GlobalVariable.GetGoldValue().GetMaxValue());

        // A granted amount of 0 stands for a locked card.
        (string Id, int Gold, int Granted)[] packs =
            [("Gold003", max, 0), ("Gold003", max - 1, 1), ("Gold002", max / 2, 0), ("Gold002", max / 2 - 1, max / 2)];
        foreach (var (id, gold, granted) in packs)
        {
            game.Do(() => GlobalVariable.GetGoldValue().SetValue(gold));
            Assert.Equal(granted, game.Get(() =>
                Refill(FacilityAssetMenuKind.Treasure).Find(card => card.m_itemID == id)
                    is { m_bPush: true } pack ? pack.m_iMoneyNum : 0));
        }

        foreach (var (crew, offers) in ((int, int)[])[(2, 3), (3, 2), (4, 1), (5, 0)])
        {
            game.Do(() => GlobalVariable.GetWorkerValue().InitValue(crew));
            Assert.Equal(offers, game.Get(() => Refill(FacilityAssetMenuKind.Shield).Count(card => card.m_iAddWorkerNum > 0)));
        }
    }

    private static List<FacilityMenuBtn> Refill(FacilityAssetMenuKind tab)
    {
        var window = Sight.Node("FacilityMenu");
        window.Get<FacilityMenuManager>().Reset(tab, null);
        return window.AllInChildren<FacilityMenuBtn>();
    }

    private static GameDriver Start(Action<PlayerSaveDataServer>? arrange = null, bool lab = false)
    {
        var game = GameDriver.StartAtTitle(arrange: player =>
        {
            player.Record.iFreeCrystal = Crystals;
            arrange?.Invoke(player.Record);
        });
        if (lab)
        {
            game.AddFacility(AlchemyLab, column: 21);
            game.Relog();
        }

        game.EnterHome();
        return game;
    }

    private static void Restart(GameDriver game)
    {
        game.Relog();
        game.EnterHome();
    }

    private static FacilityMenuBtn Card(string path) => Sight.Node(path).Get<FacilityMenuBtn>();

    private static int Buy(GameDriver game, ShopMenuItem category, string itemId)
    {
        game.OpenShop(category);
        var card = game.ShowCard(itemId);
        var price = game.Get(() => Card(card).m_iCostNum);
        game.Click(card);
        game.Click(Yes);
        game.WaitForHomeState(MapEditorState.Standby);
        return price;
    }

    private static void OpenSupplyCrate(GameDriver game)
    {
        game.OpenShop(ShopMenuItem.Treasure);
        game.ClickCard(ShopItemID.BuyCrystal);
        game.WaitForText("Supply Crate");
        game.ClickCard("4");
        game.WaitForText("No money is involved");
    }

    private static void MoveNewFacilityTo(GameDriver game, int column)
    {
        var (from, to) = game.Get(() =>
            (Scene.Get("newObject").WorldPosition, MapManager.GetFacilityData(Fortress)!.Node.WorldPosition));
        var lift = new Vector3(0, 3, 0);
        game.DragWorld(from + lift, to + lift + new Vector3((column - 18.5f) * 5, 0, 0));
    }
}
