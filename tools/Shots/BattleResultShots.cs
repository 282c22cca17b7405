/*
 * Fights a series of staged battles against one small outpost in a single game and saves the panel
 * and the result pages of each. Fight sets up a battle and breaks a chosen number of buildings,
 * and Outcome then waits for the pages and saves them. Raid, rematch and playback pictures are
 * made by setting global state and initializing the panel or result again, not by real opponents.
 * Because that state lives in GlobalVariable and carries over, the order of the sections matters,
 * and some undo what they or earlier ones have set.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The battle's panel and bars, each outcome and each page of results.</summary>
public sealed class BattleResultShots : IShots
{
    /// <summary>
    /// Looked up at each use rather than kept, so that it is found in the scene of the current
    /// battle.
    /// </summary>
    private static BattleResultManager Result => Scene.Get(GlobalVariable.AnchorPath).Get<BattleResultManager>("Result");

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle("Mara");
        // The outpost has six buildings besides its floors, so 6 stands for all of them, 4 for a
        // partial win and 0 for a defeat.
        Fight(game, broken: 6);
        Outcome(game, album, "perfect");

        Fight(game, broken: 4, rules: true);
        album.Save(game, "results/panel-rules");
        // Set between the fight and the result, so that the page has crystals to show.
        game.Do(() => GlobalVariable.m_pBattleGetMaterial.SetCrystal(2));
        Outcome(game, album, "win");
        ShowAsRaid(game);
        album.Save(game, "results/raid-page");
        TakeRematch(game, album);

        // The pages above gave the hero experience more than once; a defeat earns none, and must show none.
        game.Do(() => GlobalVariable.GetPossessHeroData(CharacterType.HERO_MASTERKNIGHT)!.SetEXP(0));
        Fight(game, broken: 0);
        // Comes before Outcome because the panel is visible only while the battle still runs.
        ShowRaidPanel(game, album);
        Outcome(game, album, "lose");
        // Both playbacks use this one recording of the lost battle, so their pictures differ only
        // by the type of play.
        var recording = game.RecordBattle();
        foreach (var type in new[] { BattlePlayType.Replay, BattlePlayType.Recovery })
            PlayBack(game, album, recording, type);

        // Against one's own fortress nothing is kept, and without a hero of one's own the hero panel says so.
        game.StartBattle(Outpost, new Army().With(CharacterType.PC_KNIGHT, 6).With(CharacterType.PC_ARCHER, 8), seconds: 6);
        game.ClickIcon(0);
        game.TapCell(7, times: 6);
        game.Do(() => MapManager.GetFacilities(FacilityTypeForCheck.All).Take(4).ToList()
            .ForEach(facility => facility.AddDamage(int.MaxValue / 2, false, null, false)));
        game.Play(1);
        Outcome(game, album, "own-fortress");

        // With the stores nearly full the stock stops at their top while the share won still rises; the result says what was kept.
        game.Do(() =>
        {
            // Leaves room for 300 gold and for no mana, while the stage offers 1200 and 900, so
            // both stocks hit their top during the fight.
            var own = GlobalVariable.m_pPlayerSaveData;
            (own.sGold.m_iMaxValue, own.sMana.m_iMaxValue) = (5000, 5000);
            (own.sGold.m_iValue, own.sMana.m_iValue) = (4700, 5000);
        });
        Fight(game, broken: 4);
        album.Save(game, "results/panel-full-stores");
        // The panel had to be saved with the battle still going; breaking everything that is left
        // now brings on the result.
        game.Do(() => MapManager.GetFacilities(FacilityTypeForCheck.All).ToList()
            .ForEach(facility => facility.AddDamage(int.MaxValue / 2, false, null, false)));
        Outcome(game, album, "full-stores");
    }

    /// <summary>
    /// Starts a battle on the outpost, sends in troops and breaks the first buildings found, up to
    /// the given number; zero breaks none. It returns a second of play later, without waiting for
    /// the result, so the caller can save the panel or go on to Outcome. With rules set, the stage
    /// also carries restrictions for the panel to show.
    /// </summary>
    private static void Fight(GameDriver game, int broken, bool rules = false)
    {
        var army = new Army().With(CharacterType.PC_KNIGHT, 3).With(CharacterType.PC_ARCHER, 8)
            .With(CharacterType.PC_GOLEM, 2).With(CharacterType.HERO_MASTERKNIGHT)
            .With(MagicType.Explosion, 2).With(MagicType.Typhoon);
        var stage = new NpcMapData { m_iGold = 1200, m_iMana = 900, m_iResource = 40, m_iCrystal = 5 };
        stage.SetStageName("Bramble Gate");
        if (rules)
            stage.m_pGimmickData = new() { m_bDisableTyphoon = true, m_bDisableBreakRush = true, m_bMainBase = true };
        game.Network.Answer("map_result_reflection", new ResultConnect());
        game.StartBattle(Outpost, army, seconds: 6, stage);
        // Each pair is an icon's index and the number of taps made on column 7 while it is
        // selected: (0, 3) selects the first icon and taps three times.
        foreach (var (icon, times) in new[] { (0, 3), (1, 2), (3, 1) })
        {
            game.ClickIcon(icon);
            game.TapCell(7, times: times);
        }

        // Copied to a list first, since breaking a building may change the collection being read.
        game.Do(() => MapManager.GetFacilities(FacilityTypeForCheck.All).Take(broken).ToList()
            .ForEach(facility => facility.AddDamage(int.MaxValue / 2, false, null, false)));
        game.Play(1);
    }

    /// <summary>
    /// Needs a battle that has ended or is about to. It saves the first page once its animation has
    /// had time to run, then the second when its back button exists, and leaves the game on that
    /// page, where the raid and rematch steps pick up.
    /// </summary>
    private static void Outcome(GameDriver game, Album album, string name)
    {
        game.WaitFor("Page1");
        game.Play(2.1f);
        album.Save(game, $"results/{name}");
        game.WaitFor("Page2/BackBtn");
        game.Play(0.5f);
        album.Save(game, $"results/{name}-page");
    }

    /// <summary>
    /// Saves the question, closes it without accepting, and then initializes the same result again
    /// as a rematch, so no second battle is fought.
    /// </summary>
    private static void TakeRematch(GameDriver game, Album album)
    {
        game.Click("RematchBtn");
        album.Save(game, "results/rematch-dialog");
        game.Click("RematchDialogBox/CloseBtn");
        game.Do(() => Result.Initialize(BattleManager.Instance, ResultMode.Win, bRematch: true));
        game.Play(3.5f);
        album.Save(game, "results/rematch-page");
    }

    /// <summary>
    /// The battle counts as a raid only while the panel is initialized and saved. The type goes
    /// back to single play afterwards, or the result that follows would be treated as a raid's.
    /// </summary>
    private static void ShowRaidPanel(GameDriver game, Album album)
    {
        game.Do(() =>
        {
            GlobalVariable.m_eBattlePlayType = BattlePlayType.Multiplaye;
            var panel = Scene.FindComponent<BattleInfomationMenuManager>()!;
            panel.Initialize(GlobalVariable.m_pEnemySaveData);
            panel.Node.Child("Battle/NextMatchingBtn").Active = true;
        });
        album.Save(game, "results/panel-raid");
        game.Do(() => GlobalVariable.m_eBattlePlayType = BattlePlayType.Singleplay);
    }

    /// <summary>
    /// Reuses the finished battle's result. Initialize runs first, so that it cannot overwrite the
    /// experience and monument set after it, and SetExitBtn runs last, when the type of play is
    /// already that of a raid.
    /// </summary>
    private static void ShowAsRaid(GameDriver game)
    {
        game.Do(() =>
        {
            GlobalVariable.m_pPlayerSaveData.SetTutorialIndex(8);
            Result.Initialize(BattleManager.Instance, ResultMode.Win, false);
            (GlobalVariable.m_eBattlePlayType, GlobalVariable.m_bActiveMonument) = (BattlePlayType.Multiplaye, true);
            (Result.m_pBattleData.m_iEXP, Result.m_pBattleData.m_eMonumentType) = (17, MonumentType.BattleTime);
            Result.SetExitBtn();
        });
        game.Play(3.5f);
    }

    /// <summary>
    /// Plays the recording in the given mode and saves the panel on the way and the page at the
    /// end. The replies and the recovery items, one hero and one spell, are in place before the
    /// replay starts.
    /// </summary>
    private static void PlayBack(GameDriver game, Album album, Recording recording, BattlePlayType type)
    {
        game.Network.Answer("recovery_start", new ResultConnect());
        game.Network.Answer("recovery_result_reflection", new ResultConnect());
        game.Do(() =>
        {
            RecoveryItemInfo hero = new(), spell = new();
            hero.Initialize("", CharacterType.HERO_MASTERMAHO, MagicType.None, 4, 1);
            spell.Initialize(MagicType.Explosion, 3);
            GlobalVariable.m_pRecoveryItemManager.m_pRecoveryItemList = [hero, spell];
            GlobalVariable.m_eReplayType = ReplayType.Defence;
        });
        game.StartReplay(recording, type);
        // Set after the start, on the data that the replay has in place by then.
        game.Do(() => GlobalVariable.m_pReplayPlayerData.sGold = new NumberInfo(0, 2450));
        game.Play(1);
        game.TapCell(8, times: 2);
        game.Play(1);
        album.Save(game, $"results/panel-{type}");
        // A longer wait is allowed here, since the recording must play to its end before the page
        // appears.
        game.WaitFor("Page3", 30);
        album.Save(game, $"results/page-{type}");
    }

    /// <summary>
    /// Two storeys: the ground floor spans the whole map and the upper one columns 12 to 21, with
    /// the fortress and the gold tank on it. It is passed as a method, so each battle gets a newly
    /// built list.
    /// </summary>
    internal static List<FacilitySaveItem> Outpost() => new LayoutBuilder().Floor(0, 0, MapManager.LastColumn).Floor(1, 12, 21)
        .Add(FacilityType.Fortress, 14, 1).Add(FacilityType.GoldTank, 18, 1).Add(FacilityType.ManaTank, 14, 0)
        .Add(FacilityType.GoldPomp, 16, 0).Add(FacilityType.ManaPomp, 18, 0).Add(FacilityType.Inn, 20, 0).Entries;
}
