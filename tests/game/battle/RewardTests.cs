/*
 * Checks what a finished battle pays: hero points, crystals, loot, recovery, hero experience and
 * decorations. Each test sets the static battle state and the player's stock, puts up buildings
 * where destruction counts, and then calls Settle, which works out the result from all of that.
 * The order matters, because whatever is set after Settle has no part in the result. The
 * constructor sets a multiplayer battle with fresh spoils for each test, and tests of stages or
 * recoveries change the play type first.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class RewardTests : FightTestBase
{
    private readonly PlayerSaveData _enemy = new();

    public RewardTests()
    {
        GlobalVariable.SetBattlePlayType(BattlePlayType.Multiplaye);
        GlobalVariable.InitializeBattleMaterial();
        GlobalVariable.m_bActiveMonument = GlobalVariable.m_bSpStageSelect = false;
        // Without this number the percentage rule for crystals is off and only the cap of 40 below
        // applies.
        GlobalVariable.MaxResultNum = null;
        GlobalVariable.MaxResultCrystal = 40;
        UnitManager.m_pUnitData = new UnitEmployData();
    }

    private static BattleGetMaterial Spoils => GlobalVariable.m_pBattleGetMaterial;

    /// <summary>
    /// Against an enemy with no points, breaking two of four towers earns 5 for a win and halves
    /// the loss from 20 to 10. Against 900 points a complete win earns 50 and a loss costs only 1.
    /// The last row has nothing built, which counts as nothing destroyed.
    /// </summary>
    [Theory]
    [InlineData(ResultMode.Win, 0, 4, 2, 5)]
    [InlineData(ResultMode.Win, 0, 4, 0, 0)]
    [InlineData(ResultMode.Prefect, 900, 4, 4, 50)]
    [InlineData(ResultMode.Lose, 0, 4, 2, -10)]
    [InlineData(ResultMode.Lose, 900, 4, 0, -1)]
    [InlineData(ResultMode.None, 0, 4, 0, -20)]
    [InlineData(ResultMode.Lose, 0, 0, 0, -20)]
    public void HeroPointsFollowTheOddsAndTheDestruction(ResultMode outcome, int enemyPoints, int built, int broken, int points)
    {
        _enemy.sHero = new NumberInfo(enemyPoints, 9999);
        Destroy(broken, built);

        Assert.Equal(points, Settle(outcome).m_iEXP);
    }

    /// <summary>
    /// With a maximum set, finds below the minimum of 10 are paid in full and larger ones at 50
    /// percent: 8 stays 8, 60 becomes 30, and 150 ends at the cap of 40. Without one, 60 is cut to
    /// 40 and 30 stays whole.
    /// </summary>
    [Theory]
    [InlineData(100, 8, 8)]
    [InlineData(100, 60, 30)]
    [InlineData(100, 150, 40)]
    [InlineData(null, 60, 40)]
    [InlineData(null, 30, 30)]
    public void CrystalsAreLimitedAsTheServerConfigured(int? most, int found, int paid)
    {
        (GlobalVariable.MaxResultNum, GlobalVariable.MinimumResultCrystal, GlobalVariable.MinimumResultPercent) = (most, 10, 50);
        Spoils.SetCrystal(found);

        // The spoils are compared as well, because settling writes the reduced amount back to
        // them.
        Assert.Equal((paid, paid), (Settle(ResultMode.Win).m_iCrystal, Spoils.GetCrystal()));
    }

    [Fact]
    public void AStagePaysItsShareWhateverWasPlundered()
    {
        GlobalVariable.SetBattlePlayType(BattlePlayType.Singleplay);
        GlobalVariable.SetBattleNpcMapData(new NpcMapData { m_iGold = 101, m_iMana = 50, m_iResource = 10, m_iCrystal = 3 });
        (Player.sGold, Player.sMana, Player.sResource) = (new(0, 999), new(990, 999), new(0, 999));
        var crystals = GlobalVariable.GetCrystalValue();
        Spoils.AddGold(700);
        Spoils.SetCrystal(9);
        // Three of four towers make a share of 75 percent, rounded down: 101 gold gives 75, 50
        // mana 37 and 10 resource 7. The 700 plundered gold does not count, and crystals are paid
        // whole, 3 and not the 9 found.
        Destroy(3, of: 4);

        var rewards = Settle(ResultMode.Win);

        Assert.Equal((75, 37, 7), (rewards.m_iGold, rewards.m_iMana, rewards.m_iResource));
        // Mana stops at the player's limit: 990 and 37 would be 1027, so 999 is kept.
        Assert.Equal(new Loot(75, 999, 7), Loot.Of(Player));
        Assert.Equal(crystals + 3, GlobalVariable.GetCrystalValue());
    }

    /// <summary>
    /// 300 gold and 100 mana were at stake. The attackers took 100 of these 400, so 75 percent was
    /// won back; escaping gives up everything, which reports all 300 gold and 0 percent.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 75)]
    [InlineData(true, 300, 0)]
    public void ARecoveryReportsWhatTheAttackersStillTook(bool escape, int gold, float wonBack)
    {
        GlobalVariable.SetBattlePlayType(BattlePlayType.Recovery);
        GlobalVariable.m_pReplayPlayerData = new ReplayPlayerData { sGold = new(0, 300), sMana = new(0, 100) };
        GlobalVariable.InitializeReplayResultData(-12, ResultMode.Win);
        Spoils.AddGold(100);

        var rewards = Settle(ResultMode.Win, escape);

        // The hero points are the -12 stored with the replay, not a new sum from the odds.
        Assert.Equal((gold, wonBack, -12), (rewards.m_iGold, rewards.m_fRecovery, rewards.m_iEXP));
    }

    [Fact]
    public void TheLastRankIsReportedWithoutTouchingTheHerosExperience()
    {
        const CharacterType Kind = CharacterType.HERO_MASTERKNIGHT;
        var ranks = CharacterManager.Instance.GetHeroLevelInfo(Kind);
        var last = ranks.GetMaxRank() - 1;
        // One point short of the last rank, so the 2 points earned below are enough to cross into
        // it.
        var almost = ranks.GetHeroLevelItem(last).GetEXP() - 1;
        var hero = GlobalVariable.GetPossessHeroData(Kind) ?? GlobalVariable.AddPossessHeroData(new HeroInfo(0, Kind));
        hero.SetEXP(almost);
        CharacterManager.Instance.SetUnitLevel(Kind, last - 1);
        UnitManager.m_pUnitData.AddEmployUnit(Kind, 0, false);
        Destroy(2, of: 2);

        var rewards = Settle(ResultMode.Prefect);

        Assert.Equal((2, last, almost), (rewards.m_iHeroEXP, rewards.m_iHeroLevel, hero.GetEXP()));
        // The hero still has the old experience here, so the growth is worked out from that and
        // the 2 points passed beside it.
        Assert.Equal(new HeroGrowth(last, 0, 0, true), HeroGrowth.Of(hero, rewards.m_iHeroEXP));
    }

    [Theory]
    [InlineData(ResultMode.Win, 0, SpecialDecoType.HeroTimeUp, 0)]
    [InlineData(ResultMode.Lose, 0, SpecialDecoType.None, 0)]
    [InlineData(ResultMode.Win, 999, SpecialDecoType.None, 100)]
    public void ADecorationWithoutRoomTurnsIntoResource(ResultMode outcome, int owned, SpecialDecoType dropped, int resource)
    {
        GlobalVariable.SetBattlePlayType(BattlePlayType.Singleplay);
        GlobalVariable.SetSpStage(true);
        // This is not the player's own level, so a win can drop a decoration with none standing on
        // the map.
        GlobalVariable.m_iFortressLevel = 8;
        GlobalVariable.m_pNpcMapData = new() { m_iGetItemID = [(int)FacilityType.SpecialDeco_00], m_dGetFactorWin = 100 };
        Player.sResource = new NumberInfo(0, 999);
        Player.pSpDecoData = [new SpDecoSaveInfo { m_eType = FacilityType.SpecialDeco_00, m_iNum = owned }];

        // With 999 already owned the drop is reported as None and 100 resource is paid instead.
        Assert.Equal((dropped, resource), (Settle(outcome).m_eSpDecoType, Player.sResource.GetValue()));
    }

    // At the player's own fortress level, with no fortress on the map and no collapse, only the prizes left standing give a chance.
    [Theory]
    [InlineData(0, 0, SpecialDecoType.None)]
    [InlineData(1, 0, SpecialDecoType.HeroTimeUp)]
    [InlineData(0, 1, SpecialDecoType.None)]
    public void EachDecorationLeftStandingRaisesTheDropChance(int standing, int broken, SpecialDecoType dropped)
    {
        GlobalVariable.SetBattlePlayType(BattlePlayType.Singleplay);
        GlobalVariable.SetSpStage(true);
        GlobalVariable.m_iFortressLevel = 10;
        MapManager.m_iBreakLineCount = 0;
        GlobalVariable.m_pNpcMapData = new() { m_iGetItemID = [(int)FacilityType.SpecialDeco_00], m_dGetFactorWin = 100 };
        Player.pSpDecoData = [];
        // Broken decorations stay on the map with no hit points, which shows that being there is
        // not enough to raise the chance.
        for (var i = 0; i < standing + broken; i++)
            Building(FacilityType.SpecialDeco_00, 6 + (i * 3)).SetHitPoint(i < standing ? Health : 0);

        Assert.Equal(dropped, Settle(ResultMode.Win).m_eSpDecoType);
    }

    private static void Destroy(int broken, int of)
    {
        // Puts up all the towers and takes the hit points of the first ones only: 3 of 4 empties
        // columns 4, 6 and 8 and leaves 10 standing.
        for (var i = 0; i < of; i++)
            Building(FacilityType.ArrowTower, 4 + (i * 2)).SetHitPoint(i < broken ? 0 : Health);
    }

    private BattleResultDataClass Settle(ResultMode outcome, bool escape = false)
    {
        var rewards = new BattleResultDataClass();
        rewards.Initialize(_enemy, outcome, escape);
        return rewards;
    }
}
