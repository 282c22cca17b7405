/*
 * Queues, erases and finishes units or spells in three kinds of workshop and checks that wallet,
 * queue and finished pieces agree after a crash. One theory serves all three, with local functions
 * choosing the button, the currency and the place where finished pieces are counted. QueueOf hides
 * the workshops' different queue accessors.
 */
using static TovrinV5.Data.FacilityType;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>The queues of the inn, the guard camp and the magic lab, opened from the fortress.</summary>
public sealed class ProductionJourneys
{
    [Theory]
    [InlineData(Inn)]
    [InlineData(GuardCamp)]
    [InlineData(MagicLabo)]
    public void PiecesAreQueuedErasedAndFinishedAndEachStepSurvivesACrash(FacilityType type)
    {
        using var game = StartInTown();
        game.ReturnHome();
        var isMagic = type == MagicLabo;
        var price = game.Get(() => isMagic
            ? Products.GetLevelItem(MagicType.Explosion).GetMana()
            : Products.GetLevelItem(CharacterType.PC_KNIGHT).m_iCostNum);
        // Two pieces are bought and one is erased. Units give back the full price but spells only
        // half, rounded down: at a price of 101 the erased spell returns 50, so 152 is spent in
        // all.
        var left = Wallet() - price - (isMagic ? price - price / 2 : 0);

        Open();
        game.Click(Offer());
        game.Click(Offer());
        game.Click("item/0/base/EraseBtn");
        Crash();
        Assert.Equal((left, 1, 0), (Wallet(), Queued(), Made()));

        Open();
        game.Click(Offer() + "/InfoBtn");
        game.Click("LaboAdvancedMenu/BackBtn");
        game.Click(Offer());
        game.Click("ProductionWindow/CrystalBtn");
        // The price is read while the question is open, because the check after the crash needs
        // the amount shown to the player.
        var crystals = int.Parse(game.TextOf("ProductionWindow/CrystalBtn/Num"));
        game.Click("DialogBox/SelectBtn/OkBtn");
        Crash();
        // The second order costs one more price, and the crystals finish it together with the
        // piece left from before, which makes two.
        Assert.Equal((left - price, 0, 2), (Wallet(), Queued(), Made()));
        Assert.Equal(Crystals - crystals, game.ReadPlayer(player => player.Record.iFreeCrystal));
        // A price of 0 would let the crystal check above pass without any payment.
        Assert.NotEqual(0, crystals);

        void Open() => game.Operate(type, isMagic ? "MagicBtn" : "EmployBtn");

        string Offer() => isMagic ? "MagicListWindow/MagicList/Grid/item000" : "UnitListWindow/UnitList/Grid/item000";

        int Wallet() => game.ReadPlayer(player => (isMagic ? player.Record.sMana : player.Record.sGold).m_iValue);

        int Queued() => game.Get(() => QueueOf(Placed(type)).Sum(entry => entry.m_iCapacityNum));

        // The guard camp keeps its finished units in the building, while the inn's units and the
        // lab's spells lie in the player's record.
        int Made() => type == GuardCamp
            ? game.Get(() => ((GuardCampClass)Placed(type)).GetUnitData().m_pEmployUnit.Sum(unit => unit.m_iNum))
            : game.ReadPlayer(player => player.Record.pEmployUnit.Count + player.Record.pMagic.Sum(magic => magic.m_iNum));

        // With the window still open, so that closing it cannot make up for a record that was not queued.
        void Crash()
        {
            // SendAndWait is polled until it reports that the upload is done, so the crash tests
            // what was stored and not what was still on its way.
            game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
            game.Restart(crash: true, scene: null);
            game.ReturnHome();
        }
    }

    [Fact]
    public void AQueueRunsOutWhileThePlayerIsAskedAndNoCrystalsAreTaken()
    {
        using var game = StartInTown();
        game.Operate(Inn, "EmployBtn");
        game.Click("UnitListWindow/UnitList/Grid/item000");
        game.Click("ProductionWindow/CrystalBtn");
        // The question stays open until the unit is finished by time alone, so the OK that follows
        // has nothing left to pay for.
        game.WaitUntil(() => GlobalVariable.GetEmploymentUnitList().Count == 1);
        game.Click("DialogBox/SelectBtn/OkBtn");
        game.ReturnHome();
        Assert.Equal((1, Crystals), game.ReadPlayer(player => (player.Record.pEmployUnit.Count, player.Record.iFreeCrystal)));
    }

    /// <summary>
    /// Returns the running queue of a workshop. Anything that is neither inn nor guard camp is cast
    /// to the magic lab, so another building throws.
    /// </summary>
    private static IEnumerable<ProductionInfo> QueueOf(FacilityBaseClass workshop) => workshop switch
    {
        InnClass inn => inn.GetUnitData().Entries,
        GuardCampClass camp => camp.GetUnitProduceData().Entries,
        _ => ((MagicLaboClass)workshop).GetMagicEmployData().Entries,
    };
}
