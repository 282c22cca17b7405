/*
 * Takes upgrades, research and hero actions through their windows and checks the price, the result
 * and what is kept. StartInTown supplies the base, Operate opens a building's button and Click
 * works the window that follows. Wealth and ReadPlayer look at the player's record, while Get
 * looks at the running game. The tests therefore call ReturnHome before reading the record, so
 * that a change made in a window has been sent. Waiting times are either bought off with crystals
 * or passed with MoveClock.
 */
using static TovrinV5.Data.FacilityType;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>Upgrades, research and heroes, played through their windows and found again after a restart.</summary>
public sealed class ImprovementJourneys
{
    private const string Confirm = "DialogBox/SelectBtn/OkBtn";

    [Theory]
    [InlineData(ArrowTower, "FactoryInfomationMenu")]
    [InlineData(HeroBase, "HeroBaseInfoMenu")]
    public void AnUpgradeIsCancelledThenStartedAgainAndFinishedWithCrystals(FacilityType type, string window)
    {
        using var game = StartInTown();
        game.ReturnHome();
        var full = Wealth(game);
        // The price row is read before the upgrade starts; it also decides which button the
        // Upgrade helper presses.
        var row = game.Get(() => Placed(type).GetItem().GetLevelItem(2));
        Upgrade();
        game.ReturnHome();
        Assert.Equal((1, false), State());
        // Summing the row and the wallet covers a price in any of the three currencies, or in
        // several at once.
        Assert.Equal(full - row.m_iCostNum.Sum(), Wealth(game));

        // The only worker is at the first site, so a second upgrade must end in the notice and
        // leave the wealth unchanged.
        game.Operate(GoldPomp, "UpgradeBtn");
        game.Click("FactoryInfomationMenu/UpgradeBtn00");
        game.WaitUntil(() => game.ShowsText(MessageManager.GetText(Msg.DLG_MAID_ERROR_TITLE)));
        game.ReturnHome();
        Assert.Equal(full - row.m_iCostNum.Sum(), Wealth(game));

        game.Operate(type, "NoBtn");
        game.Click(Confirm);
        game.Step(3);
        game.ReturnHome();
        // Level 1 with complete data: the cancelled upgrade has ended without a gain, and the
        // worker is free for the next start.
        Assert.Equal((1, true), State());

        Upgrade();
        game.Operate(type, "CrystalBtn");
        game.Click(Confirm);
        game.Play(1);
        game.ReturnHome();
        Assert.Equal((2, true), State());
        // At least one crystal was spent and at least one is left; the exact price depends on the
        // time remaining.
        Assert.InRange(game.Get(GlobalVariable.GetCrystalValue), 1, Crystals - 1);

        (int, bool) State() => game.Get(() => (Placed(type).m_iLevel, Placed(type).IsCompleteData()));

        void Upgrade()
        {
            game.Operate(type, "UpgradeBtn");
            // The button's number is the count of costs less one, in two digits: one cost gives
            // UpgradeBtn00, two give UpgradeBtn01.
            game.Click($"{window}/UpgradeBtn{row.GetCostCount() - 1:00}");
            game.Play(1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResearchIsPaidOnceFromTheWalletOrWithATopUp(bool isShort)
    {
        using var game = StartInTown();
        var terms = game.Get(() => ResearchTerms.Next(CharacterType.PC_KNIGHT, MagicType.None));
        // For a price of 100 the wallet holds 25 when short and 200 otherwise.
        var held = isShort ? terms.Price / 4 : terms.Price * 2;
        game.Do(() => GlobalVariable.GetAssetValue(terms.Kind)!.SetValue(held));
        game.Operate(Training, "LaboBtn");
        game.Click("Offense/item000");
        game.Click("LaboAdvancedMenu/Button");
        if (isShort)
        {
            // The first offer is declined and then asked for again, so a price left over from it
            // would show in the crystals.
            game.Click("DialogBox/CloseBtn");
            game.Click("LaboAdvancedMenu/Button");
            game.Click("DialogBox/CrystalBtn");
        }

        game.Step(5);
        game.ReturnHome();
        // The missing part is 75 in the short example and -100 in the other, where the assertion
        // needs GetCrystal to return 0.
        var topUp = new CrystalManager().GetCrystal(terms.Price - held, terms.Kind);
        // With those numbers the wallet ends at 0 or at 100: a top-up covers just the shortfall.
        Assert.Equal((Math.Max(held - terms.Price, 0), Crystals - topUp),
            game.Get(() => (GlobalVariable.GetAssetValue(terms.Kind)!.GetValue(), GlobalVariable.GetCrystalValue())));
        // Paying only starts the research; the level must not rise before its time is up.
        Assert.Equal(0, KnightLevel());

        game.Quit();
        game.MoveClock(terms.Time);
        game.ReturnHome();
        game.Play(1);
        // The level is read from the record, so the scene is left once more after the research has
        // had a second to finish.
        game.ReturnHome();
        Assert.Equal(1, KnightLevel());

        int KnightLevel() =>
            game.ReadPlayer(player => player.Record.pUnitLevel
                .First(unit => unit.m_eCharaType == CharacterType.PC_KNIGHT).m_iLevel);
    }

    [Fact]
    public void AHeroIsSetAndWokenOnceThePlayerHasTheCrystals()
    {
        using var game = StartInTown();
        var hero = game.Get(() => GlobalVariable.GetHeroData(0)!.m_eType);
        OpenHero();
        game.Click("Recast/Button");
        game.Step(3);
        game.ReturnHome();
        Assert.Equal(hero, game.Get(() => ((HeroBaseClass)Placed(HeroBase)).m_eSetHeroType));
        // The hero must be in the record's units as well as at the base, or a restart would lose
        // it.
        Assert.Contains(game.ReadPlayer(player => player.Record.pUnit), unit => unit.m_eCharaType == hero);

        game.Do(() =>
        {
            // The rest is set to one hour and the crystals to none, so that asking to wake the
            // hero leads to the shop.
            GlobalVariable.GetPossessHeroData(hero)!.SetWaitTime(GlobalVariable.GetNowTime().AddHours(1));
            FacilityAutoUpload.Instance.AddSyncUnitSaveData();
            GlobalVariable.GetPlayerInfo().SetCrystalValue(0, 0);
        });
        AskToWake();
        game.Click("DialogBox/ShopBtn");
        game.Play(1);
        // Goes back one window at a time, at most three times, and stops as soon as the home scene
        // is in Standby.
        for (var presses = 0; presses < 3 && game.Get(() => MapEditorProc.Current!.m_eState != MapEditorState.Standby); presses++)
        {
            game.PressBack();
            game.Play(1);
        }

        // Visiting the shop without buying must not wake the hero.
        Assert.True(IsResting());

        // The earlier way to the shop must not be taken again.
        game.Do(() => GlobalVariable.GetPlayerInfo().SetCrystalValue(Crystals, 0));
        AskToWake();
        game.Step(5);
        Assert.False(game.Get(() => Scene.Get(GlobalVariable.AnchorPath).Get<HeroInfoMenuManager>("HeroInfoMenu").IsShop()));
        game.ReturnHome();
        Assert.False(IsResting());
        // An hour's rest costs 47 or 48 crystals, as it may have run down slightly by the time of
        // the purchase.
        Assert.InRange(game.Get(GlobalVariable.GetCrystalValue), Crystals - 48, Crystals - 47);

        bool IsResting() => game.Get(() => CharacterManager.Instance.IsHeroWaitTime(hero));

        void OpenHero()
        {
            game.Operate(HeroBase, "HeroBtn");
            game.Click("HeroMenu/item000");
        }

        void AskToWake()
        {
            OpenHero();
            game.Click("Wait/Btn");
            game.Click(Confirm);
        }
    }

    [Fact]
    public void TheResearchListOffersOnlyWhatTheInnHiresAndTheLabAllows()
    {
        using var game = StartInTown();
        game.Do(() =>
        {
            // Level 17 puts the knight past what is offered yet, while the archer at 3 still shows
            // a level but is refused by the lab.
            CharacterManager.Instance.SetUnitLevel(CharacterType.PC_KNIGHT, 17);
            CharacterManager.Instance.SetUnitLevel(CharacterType.PC_ARCHER, 3);
        });
        game.Operate(Training, "LaboBtn");
        Assert.Equal("COMING\r\nSOON", game.TextOf("Offense/item000/Text"));
        Assert.EndsWith("3", game.TextOf("Offense/item001/Text"));
        foreach (var refused in new[] { "item000", "item001", "item007" })
        {
            game.Click("Offense/" + refused);
            game.Step(2);
            Assert.False(game.IsShown("LaboAdvancedMenu/Window"));
        }

        // Details can be opened even for a unit that cannot be researched, but they give no
        // research time.
        game.Click("Offense/item007/Info");
        game.WaitFor("LaboAdvancedMenu/Coming");
        Assert.False(game.IsShown("LaboAdvancedMenu/ResearchTime"));
    }

    [Fact]
    public void AHeroOfTheTopRankHasAFullBarAndThePlainPageOffersNoAction()
    {
        using var game = StartInTown();
        game.Do(() =>
        {
            var hero = GlobalVariable.GetHeroData(0)!.m_eType;
            // The stored level counts from 0, so the top rank is one less than GetMaxRank: a
            // maximum of 30 is stored as 29.
            CharacterManager.Instance.SetUnitLevel(hero, CharacterManager.Instance.GetHeroLevelInfo(hero).GetMaxRank() - 1);
        });
        game.Operate(HeroBase, "HeroBtn");
        game.Click("HeroMenu/item000");
        Assert.Equal(("---", 1f),
            (game.TextOf("EXP/NextEXP"), game.Get(() => Sight.Node("HeroInfoMenu/EXP").Get<Slider>().Value)));

        game.Do(() => Sight.Node("HeroInfoMenu").Get<HeroInfoMenuManager>()
            .Initialize(null, CharacterType.HERO_ORRIN_CHAN, HeroBaseMenuType.INFO, 0));
        // The plain page shares its window with the hero base's page, so controls shown a moment
        // ago must have been hidden again.
        Assert.DoesNotContain(["HeroInfoMenu/EXP", "Recast/Button", "Wait/Btn", "Button/SetNow"], game.IsShown);
        Assert.StartsWith("30", game.TextOf("8_WaitTime/Label"));
    }

    [Fact]
    public void AVisitedHeroBaseDoesNotShowTheVisitorsRentals()
    {
        using var game = StartInTown();
        game.Operate(HeroBase, "HeroBtn");
        game.Click("HeroMenu/item000");
        game.Click("Recast/Button");
        // The count is keyed by the hero's number as text and belongs to the player, so the
        // player's own base shows 7.
        game.Do(() => GlobalVariable.SetServerRentalCount(
            [new() { id = $"{(int)GlobalVariable.GetHeroData(0)!.m_eType}", count = "7" }]));
        game.Operate(HeroBase, "InfoBtn");
        Assert.Equal("7", game.TextOf("RentalCnt/Num"));

        // The viewer opens the window without a home scene.
        game.Do(() => Sight.Node("HeroBaseInfoMenu").Get<HeroBaseInfoMenuManager>()
            .Initialize((HeroBaseClass)MapEditorProc.Current!.GetTouchObject()!, HeroInfoMenuType.INFOMATION, null));
        // Opened with null for the home scene, the same base must show 0 although the count of 7
        // is still set.
        Assert.Equal("0", game.TextOf("RentalCnt/Num"));
    }

    /// <summary>
    /// Adds gold, mana and resource from the player's record, so a payment shows whichever of them
    /// it was made in; crystals are left out.
    /// </summary>
    private static int Wealth(GameDriver game) =>
        game.ReadPlayer(player => player.Record.sGold.m_iValue + player.Record.sMana.m_iValue + player.Record.sResource.m_iValue);
}
