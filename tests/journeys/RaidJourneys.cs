/*
 * Plays raids from the search to the settled result, along with the menus around them: rentals,
 * battle log, recovery, matching levels and defence results. The main journey runs two games on
 * one server and balances the attacker's gains against the defender's losses. Other tests use one
 * game and often replace, hold or release a network answer before opening the menu that asks for
 * it. Record supplies the stored player that sums are checked against, and battle values have to
 * be read before the result page is left.
 */
using System.Reflection;

namespace Velmora.Tests;

public sealed class RaidJourneys
{
    /// <summary>
    /// Serves both as the number of casts put into the set and as the cost the label must then
    /// show, so one cast counts as 1.
    /// </summary>
    private const int Spells = 10;

    [Fact]
    public void OnePlayerRaidsAnotherWhoWatchesItAndWinsLootBack()
    {
        using var b = GameDriver.StartAtTitle("Bertram");
        // Mara joins Bertram's server, so both records live in one place. Being declared second,
        // this game is also disposed first, before the one whose server it uses.
        using var a = GameDriver.StartAtTitle("Mara", b.Server);
        b.BecomeLikeHousePlayer(9);
        a.BecomeLikeHousePlayer(15);
        b.EditPlayer(player => player.Record.pMagicLevel[(int)MagicType.Explosion].SetLevel(9));
        // Both records are taken before the search and the rental, so the sums below include those
        // costs.
        var (aBefore, bBefore) = (Record(a), Record(b));

        a.EnterHome();
        a.MoveClock(TimeSpan.FromMinutes(1));
        a.OpenRentals();
        a.Click("RentalMenu/item000");
        var rental = a.Get(() => GlobalVariable.DiscountValueHeroRental);
        a.AttackWithEverything();
        // Loot and search cost are read while the result page is still open. The casts cut the
        // loot down to whole numbers.
        var (gold, resource, search) = a.Get(() => (
            (int)GlobalVariable.m_pBattleGetMaterial.m_fGold, (int)GlobalVariable.m_pBattleGetMaterial.m_fResource,
            GlobalVariable.m_iMatchingCost));
        var percent = a.Get(() => Scene.Get(GlobalVariable.AnchorPath).AllInChildren<BattleInfomationMenuManager>()[0]
            .GetConpletePercent());
        // Sending the finished battle's report again must be refused under both names. The sums
        // below then show that the loot was paid only once.
        Assert.Equal([ResultCode.BadRequest, ResultCode.BadRequest], new[] { "battle_result_reflection", "rematch_result_reflection" }
            .Select(api => ReportAgain(a, api)));
        a.LeaveResultPage();
        Assert.True(gold > 0 && rental > 0);
        // Gold pays for the search and resource for the hero. With 1000 gold, a search at 50 and
        // 300 won, 1250 must remain.
        Assert.Equal(aBefore.sGold.m_iValue - search + gold, Record(a).sGold.m_iValue);
        Assert.Equal(aBefore.sResource.m_iValue - rental + resource, Record(a).sResource.m_iValue);

        var raided = Record(b);
        // The defender must lose at least 1 gold, but no more than the attacker won.
        Assert.InRange(raided.sGold.m_iValue, bBefore.sGold.m_iValue - gold, bBefore.sGold.m_iValue - 1);
        Assert.Contains(raided.pFactoryData, entry => Server.Layout.Read(entry.m_strData)!.Hp == 0);
        b.Relog();
        b.EnterHome();
        b.WaitForText("Mara");
        b.DismissDefenceResult();

        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/Replay");
        b.WaitForResultPage();
        // The replay has to end at the same percentage that the attacker saw on the result page.
        Assert.Equal($"{percent}", b.TextOf("ConquestUI/Num"));
        b.LeaveResultPage();

        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/Recovery");
        b.Click("Magic/List/Grid/item000/InfoBtn");
        b.Click("LaboAdvancedMenu/BackBtn");
        b.Click("Window/Hero");
        Assert.Equal("0", b.TextOf("SetList/Cost/Num"));
        b.Click("Hero/List/Grid/item000");
        // Clicking the hero in the set takes it out again, so the spells alone make up the cost
        // checked below.
        b.Click("SetList/item000/Btn");
        b.Click("Window/Magic");
        for (var i = 0; i < Spells; i++)
            b.Click("Magic/List/Grid/item000");
        Assert.Equal($"{Spells}", b.TextOf("SetList/Cost/Num"));
        b.Click("SetList/OkBtn");
        b.Click("DialogBox/CrystalBtn");
        b.WaitForBattleState(BattleManager.State.Playing);
        b.Click("RecoveryItem/Grid/000");
        b.ZoomOut();
        for (var i = 0; i < Spells; i++)
        {
            // Each cast looks again for a living unit, because the previous one may have killed
            // its target. With nobody left the cell is null and no tap is made, but time still
            // passes.
            var cell = b.Get(() => CharacterManager.Instance.Units
                .FirstOrDefault(unit => unit.m_eCharaMode == CharacterMode.Player && !unit.IsDead())?.m_sBlockPos);
            if (cell is { } target)
                b.TapCell(target.x, target.y);
            b.Step(10);
        }
        b.WaitForResultPage();
        var stillTaken = b.Get(() => (int)GlobalVariable.m_pBattleGetMaterial.m_fGold);
        b.LeaveResultPage();
        Assert.True(stillTaken < gold);
        // The defender gets back the difference between the first loot and what is still taken. If
        // 300 was lost and 120 is still taken, 180 returns.
        Assert.Equal(raided.sGold.m_iValue + gold - stillTaken, Record(b).sGold.m_iValue);
        Assert.Equal(raided.iFreeCrystal - Server.Tuning.RecoveryCrystals(3), Record(b).iFreeCrystal);
    }

    [Fact]
    public void Outside_the_lessons_the_raid_button_asks_before_it_ends_a_shield_and_no_keeps_it()
    {
        using var game = GameDriver.StartAtTitle();
        game.BecomeLikeHousePlayer(6);
        game.EditPlayer(player => player.ShieldEnd = game.Server.Time.GetUtcNow() + TimeSpan.FromDays(1));
        // The shield was written into the record from outside, so a new login is needed for the
        // running game to learn of it.
        game.Relog();
        game.EnterHome();
        // Refusal is tried first because it must leave the shield standing for the second round,
        // where OK ends it.
        foreach (var (answer, shielded) in new[] { ("CanselBtn", true), ("OkBtn", false) })
        {
            game.Click("TopMenu/BattleBtn");
            game.Click("TopMenu/MultiPlayBtn");
            game.Click($"DialogBox/SelectBtn/{answer}");
            game.SyncNow();
            // The running game and the server's record must agree, which is why a sync goes before
            // the comparison.
            Assert.Equal((shielded, shielded), (game.Get(GlobalVariable.IsShieldTime),
                game.ReadPlayer(player => player.ShieldEnd) > game.Server.Time.GetUtcNow()));
        }

        game.WaitFor("RentalMenu/item000");
    }

    [Fact]
    public void APlayerAloneSkipsAnOpponentRaidsTheNextAndPaysForARematch()
    {
        using var game = StartARaidWithoutARentedHero();
        var first = game.Get(() => GlobalVariable.m_pEnemySaveData.sName);
        game.Click("NextMatchingBtn");
        // A changed name in the enemy record is the sign that the next opponent has arrived.
        game.WaitUntil(() => GlobalVariable.m_pEnemySaveData.sName != first, 30);
        // The balance is taken before the first attack. A rematch replaces that raid, so only the
        // crystals of the second battle count in the final sum.
        var crystals = Record(game).iFreeCrystal;
        game.AttackWithEverything();
        RematchForCrystals(game, crystals, afterCountdown: false);
    }

    [Fact]
    public void ARaidAndItsRematchWhoseCountdownsRunOutSettleAsAnyOther()
    {
        using var game = GameDriver.StartAtTitle();
        game.BecomeLikeHousePlayer(6);
        game.EnterHome();
        var crystals = Record(game).iFreeCrystal;
        game.OpenRentals();
        game.Click("RentalMenu/SkipBtn");
        game.AttackWithEverything(afterCountdown: true);

        // Only a raid that settled can be fought again, and its rematch replaces it.
        RematchForCrystals(game, crystals, afterCountdown: true);
    }

    [Fact]
    public void AGameAwayPastItsOfferFightsOnIsRefusedItsResultAndComesBackThroughTheTitle()
    {
        using var game = StartARaidWithoutARentedHero();
        // The search is already over at this point, so its cost is part of the record and the
        // later comparison covers only the battle.
        var before = Record(game);

        game.PauseFor(TimeSpan.FromMinutes(3));
        game.WaitForText("0002", 400);
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);
        game.EnterHome();
        var after = Record(game);
        Assert.Equal((before.sGold.m_iValue, before.sHero.m_iValue), (after.sGold.m_iValue, after.sHero.m_iValue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableLogIsAnErrorAfterWhichTheSyncRunsAgainAsAfterClosingEarly(bool early)
    {
        using var game = GameDriver.StartAtHome();
        if (early)
        {
            // Holding the answer leaves the download unfinished while the menu is closed; it is
            // released only afterwards.
            game.Network.Hold("battle_info");
            game.Click("TopMenu/ReplayBtn");
            game.Click("BattleLogSelectMenu/CloseBtn");
            game.Network.Release("battle_info");
        }
        else
        {
            // The level is a word where a number belongs, which makes the whole log unreadable.
            game.Network.Answer("battle_info", new ResultBattleLog { deffencelog = [Defence(lv: "high")] });
            game.Click("TopMenu/ReplayBtn");
            game.WaitUntil(() => game.Texts.Any(text => text.Contains("0510")));
            game.Click("DialogBox/OkBtn");
        }
        game.WaitForHomeState(MapEditorState.Standby);

        // A gain of experience is queued for upload as a probe. It reaches the record only if the
        // sync runs again after the log menu has closed.
        game.Do(() =>
        {
            GlobalVariable.AddPlayerExp(7);
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        });
        game.Play(25);
        Assert.Equal(7, Record(game).iExp);
    }

    /// <summary>
    /// Each case spoils one field: first a name that is not Base64, then a rank that is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("%%", "3")]
    [InlineData("TWFyYQ==", "three")]
    public void ARentalListWithABadRowIsUnreadableAndOpeningItForgetsTheLastRentalsPrices(string name, string rank)
    {
        using var game = GameDriver.StartAtTitle();
        game.BecomeLikeHousePlayer(0);
        game.EnterHome();
        // Both prices start at values other than 0, so the zeros checked later prove that opening
        // the list cleared them.
        game.Do(() => (GlobalVariable.ValueHeroRental, GlobalVariable.DiscountValueHeroRental) = (80, 60));
        var row = new HeroListInfo { pid = "7", lv = "3", name = name, borrownum = "0", unitid = "16", unitrank = rank, friendflg = "0" };
        game.Network.Answer("hero_rental_data", new ResultRentalHeroDownload { list = [row] });

        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.WaitUntil(() => game.Texts.Any(text => text.Contains("0524")));
        Assert.Equal((0, 0), game.Get(() => (GlobalVariable.ValueHeroRental, GlobalVariable.DiscountValueHeroRental)));
        game.Click("DialogBox/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        // With an unreadable list the game returns home, and no search for an opponent may have
        // been sent.
        Assert.DoesNotContain("matching_search", game.Network.Sent);
    }

    [Fact]
    public void TheRecoveryMenuTakesNoOkWhileItsHeroesDownload()
    {
        using var game = GameDriver.StartAtHome();
        game.Network.Answer("battle_info", new ResultBattleLog { deffencelog = [Defence()] });
        game.Click("TopMenu/ReplayBtn");
        game.Click("item000/Recovery");
        game.Click("Window/Hero");
        game.Click("Hero/List/Grid/item000");
        // The hero costs 6 and is left in the set on purpose, so that the second opening can show
        // that an old choice is not kept.
        Assert.Equal("6", game.TextOf("SetList/Cost/Num"));
        game.Click("RecoveryMenu/Window/BackBtn");

        game.Network.Hold("hero_rental_data");
        game.Click("item000/Recovery");
        game.WaitUntil(() => Scene.FindComponent<RecoveryMenuManager>()?.m_eState == RecoveryMenuManager.State.Download);
        // The handler is called directly, past the button on the screen, so the menu itself has to
        // ignore OK in its Download state.
        game.Do(() => Scene.FindComponent<RecoveryMenuManager>()!.OnOkButtonClick());
        game.Step(5);
        game.Network.Release("hero_rental_data");
        game.Click("Window/Hero");
        game.WaitFor("Hero/List/Grid/item000");
        // A cost of 0 shows that the earlier hero is gone, and the next check that the early OK
        // did not close the menu.
        Assert.Equal("0", game.TextOf("SetList/Cost/Num"));
        Assert.False(game.Get(() => Scene.FindComponent<RecoveryMenuManager>()!.IsClose()));
    }

    [Fact]
    public void TheMatchingLevelsTakeOnlyWholePricesAndAChoiceSetsTheRaid()
    {
        using var game = GameDriver.StartAtHome();
        // One price with a fraction spoils the whole answer: the hard level is not offered either,
        // although its 30 is a whole number.
        game.Network.Answer("matching_cost", new ResultMatchingCost { costeasy = "10", costnormal = "2.5", costhard = "30" });
        OpenLevels();
        game.WaitUntil(() => game.Texts.Any(text => text.Contains("0509")));
        Assert.False(game.IsShown("BattleLevelSelectMenu/HardBtn"));
        game.Click("DialogBox/OkBtn");
        game.WaitUntil(() => Levels().IsEnd());
        Assert.Equal(BattleLevelSelectMenuManager.NoChoice, game.Get(() => Levels().GetSelectID()));

        game.Network.Answer("matching_cost", new ResultMatchingCost { costeasy = "10", costnormal = "20", costhard = "1500" });
        OpenLevels();
        game.Click("BattleLevelSelectMenu/HardBtn");
        game.WaitUntil(() => Levels().IsEnd());
        // The choice has to set three things together: the menu's id, the battle level and the
        // matching cost taken from the answer.
        Assert.Equal((0, BattleLevel.Hard, 1500), game.Get(() =>
            (Levels().GetSelectID(), GlobalVariable.m_eBattleLevel, GlobalVariable.m_iMatchingCost)));

        void OpenLevels() => game.Do(() =>
        {
            var menu = Scene.Get(GlobalVariable.AnchorPath).Child("BattleLevelSelectMenu");
            menu.Active = true;
            // The same menu object is opened twice, so Reset has to put it back to its start after
            // the first, failed opening.
            menu.Get<BattleLevelSelectMenuManager>().Reset();
        });

        static BattleLevelSelectMenuManager Levels() => Scene.FindComponent<BattleLevelSelectMenuManager>()!;
    }

    /// <summary>A defence that can be recovered for 3 crystals.</summary>
    private static BattleLogData Defence(string lv = "2") => new()
    {
        replayseq = "1",
        name = Convert.ToBase64String("Rook"u8),
        lv = lv,
        result = "1",
        percent = "40",
        point = "10",
        deffpoint = "10",
        gold = "100",
        mana = "0",
        resource = "0",
        maxgold = "100",
        maxmana = "0",
        maxresource = "0",
        recoveryflg = "1",
        recoverycost = 3,
        rematchflg = "0",
        vspid = "7",
    };

    [Fact]
    public void The_defence_result_shows_the_raids_it_can_read_and_passes_over_the_rest()
    {
        using var game = GameDriver.StartAtHome();
        game.Do(() =>
        {
            // A missing entry and one with an unreadable name stand before the good one, so the
            // menu must go on past both to show Mara.
            GlobalVariable.SetDefenseInfo(new ServerDefenseInfo
            {
                oldheropoint = "100",
                heropoint = "90",
                list =
                [
                    null!,
                    new serverDefenseItem { name = "not a name", lv = "2", unreadflg = "1" },
                    new serverDefenseItem { name = Convert.ToBase64String("Mara"u8.ToArray()), lv = "3", unreadflg = "1" },
                ],
            });
            GlobalVariable.ShowDefenseResultMenu();
        });
        game.WaitForText("Mara");
        Assert.Equal(1, game.Get(() => Sight.Node("Defense").AllInChildren<Label>().Count(label => label.Text == "Mara")));
        Assert.False(game.ShowsText("not a name"));
    }

    /// <summary>Sends the report of the battle on the result page once more, under that name, and returns the server's code.</summary>
    private static string ReportAgain(GameDriver game, string api)
    {
        // The report comes from BattleManager's private method through reflection, so it has the
        // form the game itself sends. Renaming that method breaks this call only when the test
        // runs.
        game.Do(() => s_pAgain = new ServerRequest<ResultBase>(api, typeof(BattleManager)
            .GetMethod("_CreateBattleReport", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(BattleManager.Instance, null), "0000"));
        game.WaitUntil(() => s_pAgain!.Poll(bShowError: false) != RequestState.Running);
        // A result without a code becomes an empty string, which equals neither expected refusal
        // and fails the test clearly.
        return game.Get(() => s_pAgain!.Result.code ?? "");
    }

    /// <summary>
    /// Holds the request between the separate driver calls that create it, poll it and read its
    /// result. The next report overwrites it.
    /// </summary>
    private static ServerRequest<ResultBase>? s_pAgain;

    /// <summary>
    /// Reads the stored player afresh on each call, so a record fetched earlier can serve as the
    /// state before a battle.
    /// </summary>
    private static PlayerSaveDataServer Record(GameDriver game) => game.ReadPlayer(player => player.Record);

    /// <summary>Buys the rematch that the result page offers, fights it and holds that it cost its price and paid what it won.</summary>
    private static void RematchForCrystals(GameDriver game, int crystals, bool afterCountdown)
    {
        game.Click("Rematch/RematchBtn");
        game.Click("RematchDialogBox/CrystalBtn");
        game.AttackWithEverything(afterCountdown);
        // The crystals won are read before the result page is left, while the battle's values
        // still belong to this rematch.
        var won = game.Get(() => GlobalVariable.m_pBattleGetMaterial.GetCrystal());
        game.LeaveResultPage();
        // The price goes off and the winnings come on top. With 500 crystals, a price of 10 and 2
        // won, 492 must remain.
        Assert.Equal(crystals - Server.Tuning.RematchCrystals + won, Record(game).iFreeCrystal);
    }

    /// <summary>A player like the house players searches, turns down the rented heroes and waits for its first tap.</summary>
    private static GameDriver StartARaidWithoutARentedHero()
    {
        var game = GameDriver.StartAtTitle();
        game.BecomeLikeHousePlayer(6);
        game.EnterHome();
        game.OpenRentals();
        game.Click("RentalMenu/SkipBtn");
        // The battle is entered but waits for its first tap, so a caller can still skip the
        // opponent or let time run. The caller disposes of the game.
        game.WaitForBattleState(BattleManager.State.TouchWait);
        return game;
    }
}
