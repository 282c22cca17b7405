/*
 * Plays raids from login to the last screen and checks that the loot figures agree wherever they
 * appear. Each test starts two games on one server, the second on the server of the first, and
 * fills the raider's stores before the battle so that most loot cannot fit. The helpers at the end
 * turn labels into numbers, and Loot values let wallet, spoils page and raid log be compared as a
 * whole. Each game must be back at home before its next menu is opened.
 */
using Velmora.Server;

namespace Velmora.Tests;

/// <summary>What each screen of both players says of one raid.</summary>
public sealed class RaidScreensJourneys
{
    /// <summary>
    /// Gold that still fits into the raider's stores once the search is paid. The raid has to take
    /// more than this, or the cap would go untested.
    /// </summary>
    private const int GoldRoom = 40;

    [Fact]
    public void Every_screen_of_both_players_shows_the_same_loot_and_the_attacker_sees_how_much_its_full_stores_kept()
    {
        using var b = GameDriver.StartAtTitle("Bertram");
        using var a = GameDriver.StartAtTitle("Mara", b.Server);
        b.BecomeLikeHousePlayer(9);
        a.BecomeLikeHousePlayer(15);
        a.EnterHome();
        var stores = a.Get(() => (GlobalVariable.m_pPlayerSaveData.sGold.GetMaxValue(),
            GlobalVariable.m_pPlayerSaveData.sMana.GetMaxValue()));
        // The search price is added on top because it leaves the wallet before the loot arrives.
        // With a maximum of 1000 and a price of 15, gold starts at 975, drops to 960 and has room
        // for exactly 40.
        var search = a.Get(() => FacilityItemManager.Instance.GetMatchingCost());
        a.EditPlayer(player => (player.Record.sGold.m_iValue, player.Record.sMana.m_iValue) =
            (stores.Item1 - GoldRoom + search, stores.Item2));
        a.Relog();
        a.EnterHome();
        // The wallet as it stands after the search is paid, so the difference taken later holds
        // loot alone.
        var before = Wallet(a) - new Loot(search, 0, 0);

        // Bertram's game has stopped long enough to be found.
        a.MoveClock(TimeSpan.FromMinutes(1));
        a.OpenRentals();
        a.Click("RentalMenu/SkipBtn");
        a.AttackWithEverything();
        var taken = Spoils(a, "SpoilsUI/03_Gold", "SpoilsUI/04_Mana", "SpoilsUI/05_Resource");
        var kept = Wallet(a) - before;
        Assert.True(taken.Gold > GoldRoom && taken.Mana > 0, $"The raid took {taken}.");
        // Mana started at its maximum, so none of the looted mana is kept, while gold gains just
        // the room left for it.
        Assert.Equal((GoldRoom, 0), (kept.Gold, kept.Mana));
        Assert.Equal([$"{kept.Gold}", $"{kept.Mana}"], new[] { "03_Gold", "04_Mana" }.Select(line => Note(a, line)));
        a.LeaveResultPage();

        a.Click("TopMenu/ReplayBtn");
        a.Click("Offense/Button");
        a.WaitFor("item000");
        Assert.Equal(taken, LogRow(a));
        a.Click("item000/Replay");
        a.WaitForResultPage();
        Assert.Equal(taken, Spoils(a, "Defense/00_Gold", "Defense/01_Mana", "Defense/02_Resource"));
        a.LeaveResultPage();

        // Bertram logs in again to receive the raid, and the defence result has to be dismissed
        // before the top menu can be used.
        b.Relog();
        b.EnterHome();
        b.DismissDefenceResult();
        b.Click("TopMenu/ReplayBtn");
        b.WaitFor("item000");
        Assert.Equal(taken, LogRow(b));
        b.Click("item000/Replay");
        b.WaitForResultPage();
        Assert.Equal(taken, Spoils(b, "Defense/00_Gold", "Defense/01_Mana", "Defense/02_Resource"));
        b.LeaveResultPage();

        // The log leads to the raider's profile, from which its fortress can be visited.
        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/PlayerInfomation");
        b.WaitForHomeState(MapEditorState.Profile);
        b.WaitUntil(() => b.IsShown("ProfileMenu/Profile/Button") && b.TextOf("ProfileMenu/Profile/Name") == "Mara");
        b.Click("ProfileMenu/CloseBtn");
        b.WaitForHomeState(MapEditorState.Standby);

        // A hero taken into the recovery battle is a rental like any other.
        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/Recovery");
        b.Click("Window/Hero");
        b.Click("Hero/List/Grid/item000");
        b.Click("SetList/OkBtn");
        b.Click("DialogBox/CrystalBtn");
        b.WaitForResultPage();
        b.LeaveResultPage();
        b.Click("NamePlateUI");
        b.WaitUntil(() => b.IsShown("ProfileMenu/Profile/Pram/Lend/Num"));
        Assert.Equal("1", b.TextOf("ProfileMenu/Profile/Pram/Lend/Num"));
    }

    [Fact]
    public void Full_stores_keep_as_much_resource_as_the_rentals_price_made_room_for()
    {
        using var b = GameDriver.StartAtTitle("Bertram");
        using var a = GameDriver.StartAtTitle("Mara", b.Server);
        b.BecomeLikeHousePlayer(9);
        a.BecomeLikeHousePlayer(15);
        a.EnterHome();
        // The stores start at the maximum itself, so the room for loot can come only from the
        // rental price.
        var full = a.Get(() => GlobalVariable.m_pPlayerSaveData.sResource.GetMaxValue());
        a.EditPlayer(player => player.Record.sResource.m_iValue = full);
        a.Relog();
        a.EnterHome();

        // The server takes the price when the battle starts, so the loot fills the stores back up to it.
        a.MoveClock(TimeSpan.FromMinutes(1));
        a.OpenRentals();
        a.Click("RentalMenu/item000");
        // Read before the battle, while the chosen rental's price is current.
        var price = a.Get(() => GlobalVariable.DiscountValueHeroRental);
        a.AttackWithEverything();
        var taken = Number(a, "SpoilsUI/05_Resource/getValue");
        var note = Note(a, "05_Resource");
        a.LeaveResultPage();
        Assert.True(price > 0 && taken > price, $"The rental cost {price} and the raid took {taken}.");
        // With a maximum of 1000 and a price of 50, the stores fall to 950 and a raid of 80 adds
        // only 50. The note therefore shows the price, and the server's record is full again.
        Assert.Equal(($"{price}", full), (note, a.ReadPlayer(player => player.Record.sResource.m_iValue)));
    }

    private static Loot Wallet(GameDriver game) => game.Get(() => Loot.Of(GlobalVariable.m_pPlayerSaveData));

    private static Loot Spoils(GameDriver game, string gold, string mana, string resource) =>
        new(Number(game, gold + "/getValue"), Number(game, mana + "/getValue"), Number(game, resource + "/getValue"));

    private static Loot LogRow(GameDriver game) => new(
        Number(game, "item000/PlayerInfoWindow/Gold/Label"), Number(game, "item000/PlayerInfoWindow/Mana/Label"),
        Number(game, "item000/PlayerInfoWindow/Resource/Label"));

    /// <summary>
    /// Keeps only the digits of the note beside a spoils line, so the words or signs around the
    /// amount do not matter.
    /// </summary>
    private static string Note(GameDriver game, string line) =>
        new([.. game.TextOf($"SpoilsUI/{line}/diffValue").Where(char.IsAsciiDigit)]);

    /// <summary>
    /// Spaces are removed before parsing, so "1 234" gives 1234. A label holding anything else that
    /// is not a number throws and fails the test.
    /// </summary>
    private static int Number(GameDriver game, string label) => int.Parse(game.TextOf(label).Replace(" ", ""));
}
