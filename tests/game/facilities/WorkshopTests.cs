/*
 * Tests inns, magic labs, guard camps, hero bases and a training facility by one pattern: put the
 * facility down, fill its queue or set its hero, move the clock and call Process, which settles
 * what the time has brought. Results are read from the player's global data, from the units on the
 * map, or from the records sent to the server. The static state carries on from step to step
 * within a test, so the order of calls matters.
 */
using static TovrinV5.Data.SERVER_SYNC_DATA_TYPE;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class WorkshopTests : ProductionTestBase
{
    private const CharacterType Hero = CharacterType.HERO_MASTERKNIGHT;
    private const CharacterType Mascot = CharacterType.HERO_ORRIN_CHAN;

    [Fact]
    public void AnInnKeepsThePartOfAUnitAlreadyMade_AndGoesOnToTheNextEntryInTheSameFrame()
    {
        var inn = Put<InnClass>(FacilityType.Inn);
        var knights = Queue(inn.GetUnitData(), Knight, 3, Now);
        // The archers are due to start when the third knight is done.
        Queue(inn.GetUnitData(), Archer, 2, Now + TimeOf(Knight) * 3);

        Time.Advance(TimeOf(Knight) * 2 + TimeSpan.FromSeconds(1));
        inn.Process();
        Assert.Equal((2, 2), (Owned(Knight), GlobalVariable.GetEmploymentUnitCount()));
        // One second of the third knight has passed and is not lost: he is due one knight's time
        // after the second, not after now.
        Assert.Equal(Now.AddSeconds(-1) + TimeOf(Knight), knights.GetCompleteTime());

        // Makes the total exactly three knights and one archer, so a single Process has to finish
        // one entry and begin the next.
        Time.Advance(TimeOf(Knight) + TimeOf(Archer) - TimeSpan.FromSeconds(1));
        inn.Process();
        Assert.Equal((3, 1), (Owned(Knight), Owned(Archer)));
        Assert.Equal([(Archer, 1)], inn.GetUnitData().Entries.Select(entry => (entry.m_eCharaType, entry.m_iCapacityNum)));
        Assert.False(inn.IsStorageDisp());
    }

    [Fact]
    public void ABoostedQueueSurvivesAReloadInAnotherTimeZone_AndItsEffectEndsWithTheBoost()
    {
        var inn = Put<InnClass>(FacilityType.Inn);
        Queue(inn.GetUnitData(), Knight, 3, Now);
        inn.SetBoost(true);
        var saved = inn.ToJsonString();
        // Pins the order of the saved members, and the date as text.
        Assert.Matches(
            """\{"m_iIndex":0,"m_eCharaType":6,"m_iCapacityNum":3,"m_tLastUpdateTime":"2030-[^"]*","m_iMaxCap""", saved);

        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), "east", "east"));
        GlobalVariable.SetServerTime(DateText.FromInstant(Time.GetUtcNow()));
        Lay(SceneMode.MapEditor);
        inn = Put<InnClass>(FacilityType.Inn);
        // The date in the text was written before the zone moved, and must still mean the same
        // instant.
        inn.InitFromJsonString(SceneMode.MapEditor, saved, Now);
        Time.Advance(TimeOf(Knight));
        inn.Process();
        // One knight's time gives two knights, since the boost also works after the load.
        Assert.Equal(2, Owned(Knight));
        Assert.NotNull(inn.Node.Find("FacilityBoost"));

        // With the knight's time already gone, this is past the end of the boost.
        Time.Advance(inn.GetItem().m_tBoost);
        inn.Process();
        Assert.False(inn.IsBoost());
        Assert.Null(inn.Node.Find("FacilityBoost"));
    }

    [Fact]
    public void AnEntryWithNothingLeftMakesWayForTheNextOnceAPiecesTimeHasPassed()
    {
        var inn = Put<InnClass>(FacilityType.Inn);
        // Nothing is left of this entry, yet it stands at the head of the queue, before the
        // archer.
        Queue(inn.GetUnitData(), Knight, 0, Now);
        Queue(inn.GetUnitData(), Archer, 1, Now);
        var lab = Put<MagicLaboClass>(FacilityType.MagicLabo, 10);
        foreach (var (type, num) in new[] { (MagicType.Explosion, 0), (MagicType.Rolling, 1) })
            lab.GetMagicEmployData().AddEmployMagic(new MagicProductionInfo()).Initialize(num, type, Now);
        // Counted first, so that what the player owns from the start does not matter.
        var (archers, rollings) = (Owned(Archer), Stock(MagicType.Rolling));

        Time.Advance(TimeSpan.FromDays(1));
        inn.Process();
        lab.Process();
        Assert.Equal((archers + 1, rollings + 1), (Owned(Archer), Stock(MagicType.Rolling)));
        Assert.Equal((0, 0), (inn.GetUnitData().Entries.Count, lab.GetMagicEmployData().Entries.Count));
    }

    [Theory]
    [InlineData(0, "MaxIcon", "CanbeIcon")]
    [InlineData(1, "CanbeIcon", "MaxIcon")]
    public void InnsShareTheArmysCapacity(int unitsShort, string shown, string hidden)
    {
        var inn = Put<InnClass>(FacilityType.Inn);
        var capacity = inn.Capacity + Put<InnClass>(FacilityType.Inn, 10).Capacity;
        // Fills both inns' capacity with knights, or leaves it one short; whole division leaves
        // out a remainder too small for a knight.
        GlobalVariable.AddEmployUnit(Knight, capacity / Products.GetSize(Knight) - unitsShort, 0, false);
        inn.UpdateMaxIcon();
        inn.Process();
        Assert.NotNull(inn.Node.Find(shown));
        Assert.Null(inn.Node.Find(hidden));
    }

    [Fact]
    public void ALabDropsThePartOfAPieceAlreadyMade()
    {
        var lab = Put<MagicLaboClass>(FacilityType.MagicLabo);
        var entry = lab.GetMagicEmployData().AddEmployMagic(new MagicProductionInfo());
        entry.Initialize(3, MagicType.Explosion, Now);
        var before = GlobalVariable.GetMagicData(MagicType.Explosion)!.m_iNum;
        Time.Advance(entry.GetCreateTime() * 2.5);
        lab.Process();
        Assert.Equal(before + 2, GlobalVariable.GetMagicData(MagicType.Explosion)!.m_iNum);
        // Half a piece was under way at 2.5 times; unlike the inn, the lab starts the next one
        // afresh from now.
        Assert.Equal(Now + entry.GetCreateTime(), entry.GetCompleteTime());
        Assert.DoesNotContain("m_iIndex", lab.ToJsonString());
    }

    [Theory]
    [InlineData(24, 0, true)]
    [InlineData(16, 0, true)]
    [InlineData(25, 0, false)]
    [InlineData(20, 1, false)]
    public void DefendersComeOutForAnAttackerWithinFourCellsOnTheirRow(int x, int y, bool seen)
    {
        Lay(SceneMode.Battle);
        var camp = Put<GuardCampClass>(FacilityType.GuardCamp);
        camp.GetUnitData().AddEmployUnit(new UnitInfo(Knight, 2));
        camp.GetUnitData().AddEmployUnit(new UnitInfo(Archer, 1));
        camp.PikOnBattleStartMessage();
        PutAttacker(x, y);

        var interval = camp.GetItem().m_iParam2;
        var sent = new List<(int, CharacterType)>();
        for (var frame = 0; frame < interval * 5; frame++)
        {
            camp.Process();
            // New units come last, so skipping those already noted leaves only the ones sent in
            // this frame.
            sent.AddRange(Defenders.Skip(sent.Count).Select(unit => (frame, unit.GetCharaType())).ToList());
        }
        // The camp stands at column 20. One defender leaves at once and one per interval, in the
        // order employed; the last two intervals show that no more follow.
        Assert.Equal(seen ? [(0, Knight), (interval, Knight), (interval * 2, Archer)] : [], sent);
    }

    [Fact]
    public void AHeroDefendsOnce_AndNotFromABaseUnderConstruction()
    {
        Lay(SceneMode.Battle);
        var heroBase = Put<HeroBaseClass>(FacilityType.HeroBase);
        heroBase.SetHeroType(Hero);
        PutAttacker(22, 0);
        // An attacker is near, so only the construction keeps the hero in.
        heroBase.m_iMakingFlag = FacilityBaseClass.MakingUpgrade;
        heroBase.Process();
        Assert.Empty(Defenders);

        heroBase.ResetMakingFlag();
        heroBase.Process();
        // A second pass must not send him again.
        heroBase.Process();
        Assert.Single(Defenders);
    }

    [Fact]
    public void AResearchThatCompletedWhileThePlayerWasAskedIsNotRefunded()
    {
        var training = Put<TrainingClass>(FacilityType.Training);
        var next = Products.GetLevelItem(Knight, 1);
        var wallet = GlobalVariable.GetAssetValue(next.m_eLaboCostKind)!;
        // Room enough that the limit cannot cut the refund.
        wallet.SetMaxValue(int.MaxValue);
        wallet.SetValue(0);
        training.SetCharacterType(Knight);
        training.CanselResearch();
        // Half the price comes back, rounded down, and the level stays.
        Assert.Equal((next.m_iLaboCostNum / 2, 0), (wallet.GetValue(), Products.GetLevel(Knight)));

        training.SetMagicType(MagicType.Typhoon);
        training.SetCharaCompleteDate(Now);
        // Finishes the research before the cancel, as when the player answers the question too
        // late.
        training.Process();
        training.CanselResearch();
        Assert.Equal(1, Products.GetLevel(MagicType.Typhoon));
        // A second refund would add another player record.
        Assert.Equal([PLAYER_DATA, FACILITY_UPDATE, PLAYER_MAGIC_DATA], Synced().Select(record => record.dataType));
    }

    [Fact]
    public void TheMascotsSuccessorIsPossessedAndInTheArmy()
    {
        var heroBase = Put<HeroBaseClass>(FacilityType.HeroBase);
        heroBase.SetHeroType(Mascot);
        GlobalVariable.AddPossessHeroData(GlobalVariable.GetHeroData(Mascot)!).SetPeriod(Now.AddHours(1));
        GlobalVariable.AddEmployUnit(Mascot, 1, 0, false);
        heroBase.Process();
        // At exactly the end of the period the mascot is already replaced.
        Time.Advance(TimeSpan.FromHours(1));
        heroBase.Process();
        // The second pass must change nothing: one hero and one pair of records.
        heroBase.Process();

        Assert.Equal([Hero], CharacterManager.Instance.Units.Select(unit => unit.GetCharaType()));
        Assert.Equal((0, 1), (Owned(Mascot), Owned(Hero)));
        Assert.NotNull(GlobalVariable.GetPossessHeroData(Hero));
        Assert.Equal([PLAYER_UNIT_DATA, FACILITY_UPDATE], Synced().Select(record => record.dataType));
    }

    [Fact]
    public void AHeroBoostShortensRestsWhileItLasts_AndTheBattleResultKnowsOfIt()
    {
        var heroBase = Put<HeroBaseClass>(FacilityType.HeroBase);
        heroBase.m_iBoost = 3;
        GlobalVariable.AddPossessHeroData(new HeroInfo(0, Hero)).SetWaitTime(Now.AddSeconds(100));
        GlobalVariable.AddPossessHeroData(new HeroInfo(0, CharacterType.HERO_VALKYRIE)).SetWaitTime(Now.AddSeconds(60));
        // Has no rest to shorten, so it adds no record.
        GlobalVariable.AddPossessHeroData(new HeroInfo(0, CharacterType.HERO_MASTERMAHO));
        heroBase.SetBoost(true);
        // 100 seconds divided by 3, cut to whole seconds.
        Assert.Equal((33, true), (RestSeconds, GlobalVariable.IsHeroBaseBoost(out _)));

        // The unit record once for each resting hero, and again with the base.
        Assert.Equal([PLAYER_UNIT_DATA, PLAYER_UNIT_DATA, PLAYER_UNIT_DATA, FACILITY_MOVE], Types());
        Time.Advance(TimeSpan.FromSeconds(23));
        // Synced gives all records since the start, so only those after this count belong to the
        // end of the boost.
        var iBefore = Types().Length;
        heroBase.EndBoost();
        // About 10 seconds are left after 23, and without the boost they are three times as long
        // again.
        Assert.Equal((30, false), (RestSeconds, GlobalVariable.IsHeroBaseBoost(out _)));
        Assert.Equal([PLAYER_UNIT_DATA, FACILITY_MOVE], Types()[iBefore..]);

        SERVER_SYNC_DATA_TYPE[] Types() => [.. Synced().Select(record => record.dataType)];
    }

    [Fact]
    public void TheArmyLeavesARestingHeroOut_AlsoInTheReplayOrRematchAfterItsRest()
    {
        foreach (var type in new[] { Archer, Knight, Archer })
            GlobalVariable.AddEmploymentUnit(type);
        GlobalVariable.AddEmployUnit(Hero, 1, 0, false);
        // A borrowed hero of the same type, who stays in the army while the player's own rests.
        GlobalVariable.AddEmployUnit(Hero, 1, 7, true);
        var rest = GlobalVariable.AddPossessHeroData(new HeroInfo(0, Hero));
        rest.SetWaitTime(Now.AddSeconds(100));
        (CharacterType, int, bool)[] withoutOwnHero = [(Archer, 2, false), (Knight, 1, false), (Hero, 1, true)];
        // Units added singly are gathered by type, in the order first seen.
        Assert.Equal(withoutOwnHero, Army(BattlePlayType.Singleplay));

        Time.Advance(TimeSpan.FromHours(1));
        // The rest is over by the clock, but a replay and a rematch keep to the battle fought
        // before.
        Assert.Equal(withoutOwnHero, Army(BattlePlayType.Replay));
        Assert.Equal(withoutOwnHero, Army(BattlePlayType.Multiplaye, rematch: true));
        // A new battle takes him back, and becomes the one that the later rematch repeats.
        Assert.Contains((Hero, 1, false), Army(BattlePlayType.Singleplay));

        // The hero fought in the first battle and rests now, but the rematch fights that battle again.
        rest.SetWaitTime(Now.AddHours(2));
        Assert.Contains((Hero, 1, false), Army(BattlePlayType.Multiplaye, rematch: true));
        Assert.DoesNotContain((Hero, 1, false), Army(BattlePlayType.Multiplaye));
    }

    private static int Stock(MagicType type) => GlobalVariable.GetMagicData(type)?.m_iNum ?? 0;

    private static int RestSeconds => (int)CharacterManager.Instance.GetWaitTimeDate(Hero).TotalSeconds;

    private static IEnumerable<CharaBaseClass> Defenders =>
        CharacterManager.Instance.Units.Where(unit => unit.GetCharacterMode() == CharacterMode.Enemy);

    private static List<(CharacterType, int, bool)> Army(BattlePlayType battle, bool rematch = false)
    {
        (GlobalVariable.m_eBattlePlayType, GlobalVariable.m_bRematchFlag) = (battle, rematch);
        try
        {
            UnitManager.CreateEmployUnitList();
        }
        finally
        {
            // Cleared even on failure, because the static flag would turn later battles into
            // rematches.
            GlobalVariable.m_bRematchFlag = false;
        }
        return [.. UnitManager.m_pUnitData.m_pEmployUnit.Select(unit => (unit.m_eCharaType, unit.m_iNum, unit.m_bRental))];
    }

    private static ProductionUnitInfo Queue(UnitProduceData queue, CharacterType type, int num, DateTime start)
    {
        var entry = queue.AddProductionUnit(type);
        entry.Initialize(type, num, start);
        entry.SetCompleteTime(start + TimeOf(type));
        return entry;
    }

    private static void PutAttacker(int x, int y)
    {
        var unit = CharacterManager.Instance.Create(Knight, "Attacker").Get<CharaBaseClass>();
        unit.Initialize(Knight);
        unit.SetGroupMask(GroupMask.Player);
        unit.SetPosition(MapManager.GetBlockPoint2WorldPos(x, y) + Vector3.UnitY);
    }
}
