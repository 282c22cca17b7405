/*
 * Plays whole battles through a GameDriver and reads the result page that follows: the loot, the
 * hero panel, the replay panels and the hero points. Each test starts its own game, sets up a
 * battle, places troops and waits for the page or its dialog. It then compares the page's labels
 * with the player's record, which is usually read before the battle, since the battle may change
 * it. Holdings and SpoilsLines serve the test of a battle against one's own fortress.
 */
namespace Velmora.Tests;

public sealed class BattleResultJourneys
{
    /// <summary>
    /// The report of the result is made to fail, yet the 7 units of resource that the stage holds
    /// must already be on the record when the dialog opens. The page must show them too, and the
    /// hero must already be in his waiting time.
    /// </summary>
    [Fact]
    public void AFailedStageReportIsShownOnceTheLootIsSafe()
    {
        using var game = GameDriver.StartAtTitle();
        var army = new Army().With(CharacterType.HERO_MASTERKNIGHT, level: 20);
        game.StartBattle(
            () => new LayoutBuilder().Floor(0, 0, MapManager.LastColumn).Add(FacilityType.GoldTank, 16, 0).Entries,
            army, stage: new NpcMapData { m_iResource = 7 });
        // Taken before the battle, so that the check further down can ask for exactly 7 more.
        var before = game.ReadPlayer(player => player.Record.sResource.GetValue());
        // Has to be set before the troops go in, because the report goes out when the battle ends.
        game.Network.Fail("map_result_reflection");

        game.ClickIcon(0);
        game.TapCell(10);
        game.WaitFor("DialogBox", 120);

        Assert.Equal(before + 7, game.ReadPlayer(player => player.Record.sResource.GetValue()));
        Assert.Equal("7", game.TextOf("05_Resource/getValue"));
        Assert.True(game.Get(() => CharacterManager.Instance.IsHeroWaitTime(CharacterType.HERO_MASTERKNIGHT)));
        game.Click("DialogBox/OkBtn");
        game.WaitUntilGone("DialogBox");

        // Left alone, the page keeps the server informed and then closes itself.
        game.WaitUntil(() => Scene.Name == SceneName.MapEditor, 60);
        // The count covers the names of the requests sent since the game started, so it is read
        // after the page has closed itself and no further one can follow from it.
        Assert.Equal(4, game.Network.Sent.Count(name => name == "IamAliveInResult"));
    }

    // Home reads the record again after a battle against one's own fortress, which reports and syncs nothing.
    [Fact]
    public void ABattleAgainstOnesOwnFortressShowsNothingWon()
    {
        using var game = GameDriver.StartAtHome();
        var before = game.ReadPlayer(player => Holdings(player.Record));
        game.StartBattle(SampleBattles.Outpost, SampleBattles.Warband);
        // Puts two crystals among the battle's winnings, so that the page has something to leave
        // out. Without them, a crystal line of 0 would prove little.
        game.Do(() => GlobalVariable.m_pBattleGetMaterial.SetCrystal(2));
        game.DeployWarband();
        game.WaitForResultPage();

        // One "0" for each name in SpoilsLines; a line added there needs another one here.
        Assert.Equal(["0", "0", "0", "0", "0"], SpoilsLines.Select(line => game.TextOf($"SpoilsUI/{line}/getValue")));
        Assert.Equal("", game.TextOf("HeroExpUI/Offset/000/AddExp"));
        game.LeaveResultPage();
        Assert.Equal(before, game.ReadPlayer(player => Holdings(player.Record)));
    }

    // The lesson's opponent is unknown to the server, which hears of the raid only through the purse that the sync carries.
    [Fact]
    public void TheRaidLessonStakesAndShowsTheHeroPointsAndCrystalsThatItPays()
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.SetLesson(Tutorial.Multi));
        game.BecomeLikeHousePlayer(9);
        game.EnterHome();
        game.Do(() => new Army().With(CharacterType.PC_KNIGHT, 10, 2).With(CharacterType.HERO_MASTERKNIGHT, level: 3).Enlist());
        // The purse before the raid. The same pair is expected at the end, so what the lesson pays
        // and what it takes must cancel out.
        var (points, crystals) = game.ReadPlayer(player => (player.Record.sHero.m_iValue, player.Record.iFreeCrystal));
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        var tutorial = new TutorialPlayer(game);
        // Being shown is not enough, since the label can be visible while its text is still empty.
        // FollowGuide plays the lesson on until both conditions hold.
        game.FollowGuide(() => Scene.Name == SceneName.Battle && game.IsShown("HeroPoint/WinPoint")
            && game.TextOf("HeroPoint/WinPoint") != "", tutorial.PlayOn);
        Assert.Equal(("↑0", "↓0"), (game.TextOf("HeroPoint/WinPoint"), game.TextOf("HeroPoint/LosePoint")));
        game.FollowGuide(() => Scene.FindComponent<BattleResultManager>()?.m_eResultState == BattleResultManager.ResultState.Wait01,
            tutorial.PlayOn);

        Assert.Equal(("0", "0"), (game.TextOf("00_HeroLevel/getValue"), game.TextOf("06_Crystal/getValue")));
        // Reaching home does not end the lesson by itself, so the wait also asks that the tutorial
        // is no longer in progress.
        game.FollowGuide(() => Scene.Name == SceneName.MapEditor && !TutorialManager.Instance.IsProcess(), tutorial.PlayOn);
        // The upload is tried until it reports success. Reading the player earlier could compare a
        // record that the sync has not reached yet.
        game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
        Assert.Equal((points, crystals), game.ReadPlayer(player => (player.Record.sHero.m_iValue, player.Record.iFreeCrystal)));
    }

    /// <summary>
    /// The rows differ in nothing but the hero: knights alone must bring up the notice, and knights
    /// with a hero must bring up his line instead.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheHeroPanelSaysSoWhenNoHeroOfOnesOwnTookPart(bool withHero, bool saysSo)
    {
        using var game = GameDriver.StartAtHome();
        var army = new Army().With(CharacterType.PC_KNIGHT, 4, 3);
        game.StartBattle(SampleBattles.Outpost, withHero ? army.With(CharacterType.HERO_MASTERKNIGHT, level: 3) : army, seconds: 5);
        game.ClickIcon(0);
        game.TapCell(10, times: 4);
        game.WaitForResultPage();

        Assert.Equal(saysSo, game.IsShown("HeroExpUI/NoHero"));
        Assert.Equal(withHero, game.IsShown("HeroExpUI/Offset/000"));
    }

    // They are the points of the player whom the panel names, and no loot.
    [Fact]
    public void AReplaysDefencePanelShowsTheHeroPointsByTheNameAndApartFromTheLoot()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Outpost, new Army().With(CharacterType.PC_KNIGHT, 2), seconds: 3);
        game.ClickIcon(0);
        game.TapCell(10, times: 2);
        game.WaitForResultPage();
        // The battle just fought is recorded and played back, so the second wait is for the
        // replay's own page, which has the Defense panel.
        game.StartReplay(game.RecordBattle());
        game.WaitForResultPage();

        Assert.Equal(("Hero points", "100"), (game.TextOf("Defense/03_HeroLevel/Caption"), game.TextOf("Defense/03_HeroLevel/getValue")));
        var (name, points, firstLoot) = game.Get(() =>
            (Sight.PointOf(Sight.Node("Defense/Name")).Y, Sight.PointOf(Sight.Node("Defense/03_HeroLevel")).Y,
                Sight.PointOf(Sight.Node("Defense/00_Gold")).Y));
        // The points must lie strictly between the name and the first line of loot. The message
        // gives the three heights, so that a failure shows which one moved.
        Assert.True(name > points && points > firstLoot, $"name at {name}, points at {points}, loot from {firstLoot}");
    }

    // The attacker's record in the recording is the one that stood when it raided.
    [Fact]
    public void ARecoveryPageShowsTheHeroPointsOfBothSidesAsTheyStoodAtTheRaid()
    {
        using var defender = GameDriver.StartAtTitle("Bertram");
        // Joins the defender's server, so that the two games share one world and the raid can
        // reach Bertram.
        using var attacker = GameDriver.StartAtTitle("Mara", defender.Server);
        defender.BecomeLikeHousePlayer(9);
        attacker.BecomeLikeHousePlayer(15);
        // Both values are read before the raid. Read afterwards, they could include what the raid
        // itself won or lost, and the test would no longer tell the old standing from the new.
        var before = (attacker.ReadPlayer(player => player.Record.sHero.m_iValue),
            defender.ReadPlayer(player => player.Record.sHero.m_iValue));
        attacker.EnterHome();
        attacker.MoveClock(TimeSpan.FromMinutes(1));
        attacker.OpenRentals();
        attacker.Click("RentalMenu/SkipBtn");
        attacker.AttackWithEverything();
        attacker.LeaveResultPage();

        // The defender's game was already running when the raid took place, so it logs in again
        // and waits for the attacker's name before it opens the list of replays.
        defender.Relog();
        defender.EnterHome();
        defender.WaitForText("Mara");
        defender.DismissDefenceResult();
        defender.Click("TopMenu/ReplayBtn");
        defender.Click("item000/Recovery");
        defender.Click("Magic/List/Grid/item000");
        defender.Click("SetList/OkBtn");
        defender.Click("DialogBox/CrystalBtn");
        defender.WaitForResultPage();

        Assert.Equal(("Mara", "Bertram"), (defender.TextOf("Offense/Name"), defender.TextOf("Defense/Name")));
        Assert.Equal(($"{before.Item1}", $"{before.Item2}"),
            (defender.TextOf("Offense/03_HeroLevel/getValue"), defender.TextOf("Defense/03_HeroLevel/getValue")));
    }

    private static readonly string[] SpoilsLines = ["00_HeroLevel", "03_Gold", "04_Mana", "05_Resource", "06_Crystal"];

    /// <summary>
    /// Five values in one tuple, which compares by value, so a single Assert.Equal covers the whole
    /// purse. The order does not matter as long as both sides come from here.
    /// </summary>
    private static (int, int, int, int, int) Holdings(PlayerRecord record) => (record.sGold.m_iValue, record.sMana.m_iValue,
        record.sResource.m_iValue, record.iFreeCrystal, record.sHero.m_iValue);
}
