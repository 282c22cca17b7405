/*
 * Drives purchases through the shop's own cards and dialogs, then compares the result with the
 * server's record. Start creates an account with a known crystal balance and brings it home, Buy
 * and OpenSupplyCrate walk through the menus, and Restart logs in again so that later reads come
 * from what was saved. Several tests change the wallet between opening a dialog and answering it,
 * to prove that the price is checked at the answer. Card and Refill touch the scene directly, so
 * they are called inside the driver's Get.
 */
using static TovrinV5.Data.FacilityType;
using static TovrinV5.Data.ShopMenuItem;
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Tests;

/// <summary>Buying in the shop and the store; the server must end up with what the player saw.</summary>
public sealed class ShopJourneys
{
    /// <summary>
    /// Free crystals that Start gives each player. Tests subtract what they spent from it to get
    /// the expected balance.
    /// </summary>
    private const int Crystals = 1000;
    private const string Yes = "DialogBox/SelectBtn/OkBtn";

    [Fact]
    public void ATopUpIsPaidOnlyWhenTheFacilityIsPlacedAndABusyWorkerRefusesTheNext()
    {
        // A single worker is enough to build the first facility and leaves nobody for the second.
        using var game = Start(record => record.sWorker.InitValue(1));
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(10));
        var price = 0;
        // The first round cancels the placement and the second confirms it. The second round's
        // wallet check thus also proves that the cancelled one cost nothing.
        foreach (var answer in (string[])["NoBtn", "OnBtn"])
        {
            game.OpenShop(ShopMenuItem.Factory);
            game.ClickCard(ManaPomp);
            game.WaitFor("DialogBox/CrystalBtn");
            price = int.Parse(game.TextOf("DialogBox/CrystalBtn/Label"));
            game.Click("DialogBox/CrystalBtn");
            game.WaitFor("Oparation/OnBtn");
            // The crystal button has been pressed, but gold and crystals must stay as they were
            // until the facility is confirmed on the map.
            Assert.Equal((10, Crystals), game.Get(() =>
                (GlobalVariable.GetGoldValue().GetValue(), GlobalVariable.GetCrystalValue())));
            MoveNewFacilityTo(game, 21);
            game.Click("Oparation/" + answer);
        }

        game.OpenShop(ShopMenuItem.Factory);
        game.ClickCard(GoldPomp);
        game.WaitForText(game.Get(() => MessageManager.GetText(Msg.DLG_MAID_ERROR_TITLE)));

        Restart(game);
        // The 10 coins in the wallet went towards the cost and the crystals covered only the rest,
        // so gold ends at 0 and the crystal price is charged once.
        Assert.Equal((0, Crystals - price),
            game.ReadPlayer(player => (player.Record.sGold.m_iValue, player.Record.iFreeCrystal)));
        Assert.Equal((1, 0), game.Get(() => (MapManager.GetFacilityCount(ManaPomp), MapManager.GetFacilityCount(GoldPomp))));
    }

    [Fact]
    public void APackAWorkerAndTwoShieldsReachTheServer()
    {
        using var game = Start();
        // Read before buying, since the worker purchase raises the count that the result is
        // compared with.
        var (room, workers) = game.Get(() => (GlobalVariable.GetGoldValue().GetMaxValue(), GlobalVariable.GetWorkerNum()));
        var spent = Buy(game, ShopMenuItem.Treasure, "Gold003") + Buy(game, ShopMenuItem.Shield, "Worker")
            + Buy(game, ShopMenuItem.Shield, "Shield001") + Buy(game, ShopMenuItem.Shield, "Shield002");

        Restart(game);
        var record = game.ReadPlayer(player => player.Record);
        Assert.Equal((room, workers + 1, Crystals - spent),
            (record.sGold.m_iValue, record.sWorker.m_iValue, record.iFreeCrystal));
        // Shield times add up: Shield001 lasts one day, so Shield002 brings the other three. The
        // lower bound of 3.99 days allows about 14 minutes for the clock to run during the test.
        Assert.InRange((game.ReadPlayer(player => player.ShieldEnd) - game.Server.Time.GetUtcNow()).TotalDays, 3.99, 4);
    }

    [Fact]
    public void AWorkerWhosePriceIsGoneByTheAnswerIsNotGranted()
    {
        using var game = Start();
        var workers = game.Get(GlobalVariable.GetWorkerNum);
        game.OpenShop(ShopMenuItem.Shield);
        game.ClickCard("Worker");
        // The dialog was opened with enough crystals, so only a check made at the answer can stop
        // this purchase.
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
        // The conversion costs this price in gold and the same again in mana. The amount is what
        // it yields.
        var (price, amount) = game.Get(() => (Card(card).m_iCostNum, Card(card).m_iMoneyNum));
        game.Click(card);
        game.Click(shortOfGold ? "DialogBox/CrystalBtn" : Yes);
        game.WaitForHomeState(MapEditorState.Standby);

        Restart(game);
        var record = game.ReadPlayer(player => player.Record);
        // Only gold is arranged, so the mana figure relies on a new player starting with 500. When
        // short of gold, the single coin is used up and crystals pay the other price - 1.
        Assert.Equal((shortOfGold ? 0 : 500 - price, 500 - price), (record.sGold.m_iValue, record.sMana.m_iValue));
        Assert.Equal(shortOfGold, record.iFreeCrystal < Crystals);

        // The game is closed while the hour passes, so the finished amount must come from elapsed
        // time and not from frames played.
        game.Quit();
        game.MoveClock(TimeSpan.FromHours(1));
        Restart(game);
        Assert.Equal(amount, game.Get(() => ((AlchemyClass)MapManager.GetFacilityData(AlchemyLab)!).GetRecourceValue()));
    }

    [Fact]
    public void AStorePurchaseSurvivesALostConnectionACrashAndSyncedGoldAndIsGrantedOnce()
    {
        // The purchase is followed through cancelling, a failed request, a crash, delivery and a
        // repeated delivery.
        using var game = Start(record => record.sMana.m_iValue = 0);
        OpenSupplyCrate(game);
        game.PressBack();
        game.WaitUntilGone("PurchaseSheet/OkBtn");
        // Backing out of the purchase sheet must also release the block on idle detection, or it
        // would stay in force for the rest of the session.
        Assert.False(game.Get(() => GlobalVariable.StopScreenIdelDetection));

        game.Network.Fail("BuyStoreItems");
        OpenSupplyCrate(game);
        game.Click("PurchaseSheet/OkBtn");
        game.Step(2);
        // Unfinished purchases are kept in the preferences under a key that includes the player's
        // ID on the server.
        var key = game.Get(() => "PendingPurchases" + GlobalVariable.GetServerPID());
        // A copy of the unfinished purchase, needed later because the game deletes the entry once
        // the server has answered.
        var pending = game.Get(() => Preferences.GetString(key));
        game.Restart(crash: true, scene: null);
        Restart(game);

        // The second round is a repeat whose first reply never arrived.
        game.Network.Release("BuyStoreItems");
        for (var round = 0; round < 2; round++)
        {
            // Round 0 writes back the entry that survived the crash. Round 1 restores the copy
            // taken earlier, so the server is sent a purchase it has already granted and must
            // answer without granting it again.
            game.Do(() => Preferences.SetString(key, round == 0 ? Preferences.GetString(key) : pending));
            game.WaitUntil(() => !Preferences.Has(key));
            Assert.True(game.Get(() => IAPManager.Instance.isDone));
        }

        // Gold earned locally after the grant is queued for upload, which must neither lose the
        // granted goods nor be lost itself.
        game.Do(() => GlobalVariable.AddAssetCost(AssetCostKind.Gold, 7));
        game.Do(() => FacilityAutoUpload.Instance.AddSyncPlayerSaveData());
        Restart(game);
        Restart(game);
        // The 7 coins come on top of 1000. The crystals checked here are counted in iCrystal,
        // apart from the free ones that Start hands out.
        Assert.Equal((1007, 100), game.ReadPlayer(player => (player.Record.sGold.m_iValue, player.Record.iCrystal)));
    }

    [Fact]
    public void AGrantThatNamesNoGoodsShowsTheThanksAlone()
    {
        using var game = Start();
        // An empty list is a valid answer without goods, so the dialog must show the plain thanks
        // with nothing added to it.
        game.Network.AnswerText("BuyStoreItems", "[]");
        OpenSupplyCrate(game);
        game.Click("PurchaseSheet/OkBtn");
        game.WaitFor("DialogStore");
        Assert.Equal(game.Get(() => MessageManager.GetText(Msg.STORE_BUY_DONE)), game.TextOf("DialogStore/Text"));
        game.Click("DialogStore/ButtonOK");
        game.WaitUntilGone("DialogStore");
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
            // A card counts with its amount only while it can be pressed.
            Assert.Equal(granted, game.Get(() =>
                Refill(FacilityAssetMenuKind.Treasure).Find(card => card.m_itemID == id)
                    is { m_bPush: true } pack ? pack.m_iMoneyNum : 0));
        }

        // The crew can grow to five, and one card is offered for each worker still missing: 5 - 2
        // = 3 offers at the start and none at the end.
        foreach (var (crew, offers) in ((int, int)[])[(2, 3), (3, 2), (4, 1), (5, 0)])
        {
            game.Do(() => GlobalVariable.GetWorkerValue().InitValue(crew));
            Assert.Equal(offers, game.Get(() => Refill(FacilityAssetMenuKind.Shield).Count(card => card.m_iAddWorkerNum > 0)));
        }
    }

    [Fact]
    public void WithBothCostsShortOneIsToppedUpAtOnceAndTheOtherWithThePurchase()
    {
        using var game = Start(record => record.sGold.m_iValue = record.sMana.m_iValue = 0, lab: true);
        game.OpenAlchemy();
        var card = game.ShowCard("Resource001");
        var price = game.Get(() => Card(card).m_iCostNum);
        // The expected gold on the server after each round. The first top-up brings gold up to the
        // price without starting the conversion, and the second covers the mana and spends both.
        foreach (var gold in (int[])[price, 0])
        {
            game.Click(card);
            game.Click("DialogBox/CrystalBtn");
            // The record is read straight from the server, so the upload must have finished first.
            game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
            Assert.Equal(gold, game.ReadPlayer(player => player.Record.sGold.m_iValue));
        }

        // Both top-ups cost the same, because an amount of mana is priced in crystals like the
        // same amount of gold.
        Assert.Equal(Crystals - 2 * new CrystalManager().GetCrystal(price, AssetCostKind.Gold),
            game.ReadPlayer(player => player.Record.iFreeCrystal));
    }

    [Fact]
    public void AConversionWhosePriceIsGoneByTheAnswerDoesNotStart()
    {
        using var game = Start(record => record.sGold.m_iValue = 500, lab: true);
        game.OpenAlchemy();
        game.ClickCard("Resource001");
        // The mana disappears while the question is open. The refusal must then leave the gold
        // untouched and the worker idle.
        game.Do(() => GlobalVariable.GetManaValue().SetValue(0));
        game.Click(Yes);
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal((500, 1), game.Get(() =>
            (GlobalVariable.GetGoldValue().GetValue(), MapEditorProc.Current!.GetFreeWorkerNum(false))));
    }

    [Fact]
    public void APackThatNoLongerFitsAsksAgainAndFillsTheWallet()
    {
        using var game = Start(record => record.sGold.m_iValue = 0);
        game.OpenShop(ShopMenuItem.Treasure);
        game.ClickCard("Gold002");
        var max = game.Get(() => GlobalVariable.GetGoldValue().GetMaxValue());
        // The pack fitted when the card was clicked, but now there is room for one coin only.
        game.Do(() => GlobalVariable.GetGoldValue().SetValue(max - 1));
        game.Click(Yes);
        game.WaitForText(game.Get(() => MessageManager.GetText(Msg.DLG_FULL_WARN_TITLE)));
        // The first Yes led to a warning and not to a sale, so no crystals may be gone yet.
        Assert.Equal(Crystals, game.Get(GlobalVariable.GetCrystalValue));
        game.Click(Yes);
        Assert.Empty(game.DifferencesFromServer());
        // The second Yes accepts the overflow: with a maximum of 1000, 999 + 500 ends at 1000 and
        // the remaining 499 coins are lost.
        Assert.Equal(max, game.ReadPlayer(player => player.Record.sGold.m_iValue));
    }

    [Fact]
    public void RoomForFriendsAndRecoveryIsBoughtAndTheNameCardOnlyOpensItsPanel()
    {
        using var game = Start();
        var spent = Buy(game, ShopMenuItem.Shield, ShopItemID.AddFriend) + Buy(game, ShopMenuItem.Shield, ShopItemID.AddRecovery);
        // The prices of this card and the name card are left out of the sum, so the balance check
        // below also demands that neither of them takes crystals.
        Buy(game, ShopMenuItem.Shield, ShopItemID.RandomGifts);
        Buy(game, ShopMenuItem.Shield, ShopItemID.ChangeName);
        game.WaitFor("ChangeName/ButtonOK");

        Restart(game);
        Assert.Equal((25, 13, Crystals - spent),
            game.ReadPlayer(player => (player.Record.iFriendMax, player.Record.iStorageMax, player.Record.iFreeCrystal)));
        game.OpenShop(ShopMenuItem.Shield);
        // The card is read again after the restart, because the next step of recovery room has its
        // own price.
        Assert.Equal("1000", game.TextOf(game.ShowCard(ShopItemID.AddRecovery) + "/Surface/CostNum"));
    }

    [Fact]
    public void AShieldLastsItsTimeOnADeviceWhoseClockIsWrong()
    {
        using var game = Start();
        // The server's clock is set one hour ahead of the device's. A shield measured with the
        // wrong clock would come out an hour off the expected 24.
        game.Do(() => GlobalVariable.SetServerTime(DateText.FromInstant(Clock.Provider.GetUtcNow().AddHours(1))));
        Buy(game, ShopMenuItem.Shield, "Shield001");
        Assert.InRange(game.Get(() => GlobalVariable.GetShieldEndTimeTimeSpan().TotalHours), 23.9, 24);
    }

    [Theory]
    [InlineData(ShopItemID.Monument, Monument_Mobile)]
    [InlineData(null, SpecialDeco_00)]
    public void AnOwnedMonumentOrSpecialDecorationIsPlacedOnce(string? itemId, FacilityType type)
    {
        using var game = Start(record =>
        {
            // One piece of each kind is owned, so placing it uses up the supply and its card must
            // lock.
            record.pMonument = [new() { m_eType = MonumentType.BattleTime, m_iNum = 1, m_iMax = 1 }];
            record.pSpDecoData = [new() { m_eType = SpecialDeco_00, m_iNum = 1 }];
        });
        // Attribute data must be constant, so the decoration's item ID is looked up from its type
        // here.
        itemId ??= game.Get(() => FacilityItemManager.Instance.GetItem(type)!.m_itemID);
        game.Do(() => GlobalVariable.m_bActiveMonument = true);
        game.OpenShop(ShopMenuItem.Decoration);
        game.ClickCard(itemId);
        game.Play(0.5f);
        // Whether the crystal question appears depends on the card's cost and the wallet, so it is
        // answered only if it shows up after a short wait.
        if (game.IsShown("DialogBox/CrystalBtn"))
            game.Click("DialogBox/CrystalBtn");
        game.WaitFor("Oparation/OnBtn");
        MoveNewFacilityTo(game, 21);
        game.Click("Oparation/OnBtn");

        game.OpenShop(ShopMenuItem.Decoration);
        var card = game.ShowCard(itemId);
        Assert.False(game.Get(() => Card(card).IsPush()));
        Restart(game);
        Assert.Equal(1, game.Get(() => MapManager.GetFacilityCount(type)));
    }

    [Fact]
    public void InJapanAMinorSeesTheStoreOnlyUpToTheMonthlyCap()
    {
        using var game = Start();
        game.Do(() => GlobalVariable.GetSystemData().SetLanguage(LanguageType.Japan));
        game.OpenShop(ShopMenuItem.Treasure);

        // The shipped goods are free, so the store here prices them as a store that charges would.
        var catalogue = Json.Read<List<StoreItem>>(game.Get(() => Json.Write(IAPManager.Instance.StoreItemList!)));
        // Prices run 0.99, 2.99, 4.99 and so on, so the products can be told apart by the cap.
        foreach (var (i, item) in catalogue.Index())
            item.StoreItemInfo.Cost = 0.99 + 2 * i;
        game.Network.AnswerText("GetStoreItems", Json.Write(catalogue));
        game.Do(() => IAPManager.Instance.LoadStorItemAfter5secound());
        // The goods were free before, so a cost above zero on all of them shows that the new
        // catalogue has been loaded.
        game.WaitUntil(() => IAPManager.Instance.StoreItemList!.All(item => item.StoreItemInfo.Cost > 0));

        // The server's own total is 0; with the other one, only the cheapest product stays below the cap.
        var (products, cheapest) = (catalogue.Count, catalogue.Min(item => item.StoreItemInfo.Cost));
        Assert.Equal(products, OpenCardsAsMinor());
        // The cast turns 0.99 into 0, so the total is 1999. The cheapest product brings it to
        // 1999.99, while the next one would reach 2001.99 and is closed.
        game.Network.Answer("payment_monthly_check", new ResultPaymentCheck { total = 1999 - (int)cheapest });
        Assert.Equal(1, OpenCardsAsMinor());
        game.Network.Answer("payment_monthly_check", new ResultPaymentCheck { total = 2000 }, code: "OK");
        Assert.Equal(0, OpenCardsAsMinor());

        game.Network.Release("payment_monthly_check");
        // This answer cannot be read as a result, so the game must show an error and return to the
        // shop menu instead of opening the store.
        game.Network.AnswerText("payment_monthly_check", "?");
        AnswerAsMinor();
        game.Click("DialogBox/OkBtn");
        game.WaitForHomeState(MapEditorState.ShopMenu);

        void AnswerAsMinor()
        {
            game.ClickCard(ShopItemID.BuyCrystal);
            game.Click("SelectPage/Button1");
            game.Click("WarningPage/Button2");
        }

        // Goes back to the shop tab after counting, so the next call can choose the card and
        // answer the age question anew.
        int OpenCardsAsMinor()
        {
            AnswerAsMinor();
            game.WaitForText("Supply Crate");
            var open = game.Get(() => Sight.Node("FacilityMenu").AllInChildren<FacilityMenuBtn>().Count(card => card.IsPush()));
            game.Click("FacilityMenu/Window/BackBtn");
            return open;
        }
    }

    [Fact]
    public void TheWorkerLessonTakesNoOtherCardAndNoRefusal()
    {
        using var game = Start();
        game.Do(() =>
        {
            // No shipped script has this lesson, so one that is not running is overwritten with it.
            TutorialParam[] waits = [SHOP_BTN, SHOP_SPECIAL_BTN, SHOP_ITEM_WORKER_BTN, BUY_WORKER_BTN, BATTLE_BTN];
            var tutorial = TutorialManager.Instance;
            // Each step waits for one button, in the order in which the player must press them.
            foreach (var (i, wait) in waits.Index())
                tutorial.GetContent(Tutorial.Edit, i)!.Initialize(["WAIT", $"{wait}", "0"]);
            tutorial.InitMode(Tutorial.Edit);
            tutorial.NextStep();
        });
        game.OpenShop(ShopMenuItem.Shield);
        var worker = game.Reach("AddWorker000");
        game.Click("FacilityMenu/Window/CloseBtn");
        // While the lesson waits for the worker card, neither the close button nor another card
        // may respond.
        game.Click("FacilityMenu/item006");
        Assert.False(game.IsShown(Yes));

        game.ClickAt(worker);
        // Refusing must have no effect: the dialog has to stay open, or the click on Yes that
        // follows would find nothing.
        game.Click("DialogBox/SelectBtn/CanselBtn");
        game.Click(Yes);
        // The battle button is the last wait in the list, so reaching it shows that the steps
        // before it were completed.
        game.WaitForLesson(BATTLE_BTN);
        Assert.Equal(2, game.Get(GlobalVariable.GetWorkerNum));
    }

    [Fact]
    public void EveryCardOfEveryTabHasAPicture()
    {
        using var game = Start(lab: true);
        foreach (var tab in (ShopMenuItem[])[Treasure, Shield, Decoration, Factory, Offense, Defense])
        {
            game.OpenShop(tab);
            Assert.Empty(Unpictured());
            game.Click("FacilityMenu/CloseBtn");
            game.WaitForHomeState(MapEditorState.Standby);
        }

        game.OpenAlchemy();
        Assert.Empty(Unpictured());

        List<string> Unpictured() => game.Get(() =>
        {
            var cards = Sight.Node("FacilityMenu").AllInChildren<FacilityMenuBtn>().Where(card => card.Node.Active).ToList();
            // A tab without cards is reported as a failure, since an empty list would otherwise
            // pass as having no missing pictures.
            return cards.Count == 0
                ? ["no cards"]
                : cards.Where(card => card.Node.Get<Image>("Surface/Image").Picture == null).Select(card => card.m_itemID).ToList();
        });
    }

    [Fact]
    public void CardsSurviveAnAmountBeyondThePriceTableAndAPictureThatIsNone()
    {
        using var game = Start();
        game.OpenShop(ShopMenuItem.Treasure);

        // The gold table then ends at 6, and goes on at its last slope of 10 crystals for each coin.
        game.Do(() =>
        {
            int[] amounts = [0, 1, 2, 3, 4, 5, 6], prices = [1, 2, 3, 4, 5, 6, 16];
            amounts.CopyTo(GlobalVariable.GetConvRefValue(1), 0);
            prices.CopyTo(GlobalVariable.GetConvRefCrystalValue(1), 0);
            // Leaves room for 8 coins, two more than the table covers, and Gold003 sells exactly
            // the room that is left.
            GlobalVariable.GetGoldValue().SetValue(GlobalVariable.GetGoldValue().GetMaxValue() - 8);
        });
        // The last entry gives 16 crystals for 6 coins, and the two coins beyond it cost 10 each:
        // 16 + 2 * 10 = 36.
        Assert.Equal(36,
            game.Get(() => Refill(FacilityAssetMenuKind.Treasure).Find(card => card.m_itemID == "Gold003")!.m_iCostNum));

        game.Do(() =>
        {
            // Two ways for an icon to fail: the first is not Base64 at all, the second decodes but
            // holds no image. Both cards must still appear, without a picture, and the third keeps
            // its own.
            IAPManager.Instance.StoreItemList![0].StoreItemInfo.IconName = "not Base64!";
            IAPManager.Instance.StoreItemList[1].StoreItemInfo.IconName = Convert.ToBase64String("not a picture"u8);
        });
        game.ClickCard(ShopItemID.BuyCrystal);
        game.WaitForText("Supply Crate");
        Assert.Equal([false, false, true], game.Get(() => Sight.Node("FacilityMenu").AllInChildren<FacilityMenuBtn>()
            .Where(card => card.Node.Active).Take(3).Select(card => card.Node.Get<Image>("Surface/Image").Picture != null).ToList()));
    }

    /// <summary>
    /// Fills the open menu again for the given tab, so the cards reflect wallet or crew values just
    /// changed. The menu must already be on screen.
    /// </summary>
    private static List<FacilityMenuBtn> Refill(FacilityAssetMenuKind tab)
    {
        var window = Sight.Node("FacilityMenu");
        window.Get<FacilityMenuManager>().Reset(tab, null);
        return window.AllInChildren<FacilityMenuBtn>();
    }

    /// <summary>
    /// Crystals are set before arrange runs, so a test can override them. A lab is added on the
    /// server's side of the login, and the game must log in again before it appears on the map.
    /// </summary>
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

    /// <summary>
    /// Logging in again replaces the game's state with the server's record, so anything that was
    /// never uploaded shows up as missing.
    /// </summary>
    private static void Restart(GameDriver game)
    {
        game.Relog();
        game.EnterHome();
    }

    private static FacilityMenuBtn Card(string path) => Sight.Node(path).Get<FacilityMenuBtn>();

    /// <summary>
    /// Buys one item and returns the price shown on its card, read before the click because the
    /// purchase can change the card. It starts and ends at home, so calls can be chained within one
    /// sum.
    /// </summary>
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

    /// <summary>
    /// Stops with the purchase sheet open and unanswered, leaving the caller to confirm or back
    /// out.
    /// </summary>
    private static void OpenSupplyCrate(GameDriver game)
    {
        game.OpenShop(ShopMenuItem.Treasure);
        game.ClickCard(ShopItemID.BuyCrystal);
        game.WaitForText("Supply Crate");
        game.ClickCard("4");
        game.WaitForText("No money is involved");
    }

    /// <summary>
    /// Drags the facility being placed to a column measured from the fortress, which is centred on
    /// 18.5 with 5 world units to a column. Column 21 is therefore 2.5 * 5 = 12.5 units away. Both
    /// ends of the drag are raised equally, so the lift does not alter the distance.
    /// </summary>
    private static void MoveNewFacilityTo(GameDriver game, int column)
    {
        var (from, to) = game.Get(() =>
            (Scene.Get("newObject").WorldPosition, MapManager.GetFacilityData(Fortress)!.Node.WorldPosition));
        var lift = new Vector3(0, 3, 0);
        game.DragWorld(from + lift, to + lift + new Vector3((column - 18.5f) * 5, 0, 0));
    }
}
