/*
 * Checks on the shipped tables that prices fit the storage meant to hold them, that fortress
 * levels have ground for what they allow, and that the tutorial can be paid for. Fortress levels
 * count from zero here while m_iNeedLevel counts from one, and LevelsAt bridges the two.
 * AssertFits turns a currency and a fortress level into storage, and the first test feeds it
 * prices directly and through AssertUnitsFit. The tutorial test keeps a running purse instead, so
 * the order of its calls matters. Sharing a collection keeps xunit from running these classes in
 * parallel.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>Plays the shipped economy on paper: nothing in it may be a dead end.</summary>
[Collection(StaticState.Name)]
public class EconomyTests : ShippedTables
{
    private const int GoldGift = 600;
    private const int ManaGift = 500;

    [Fact]
    public void EveryPriceFitsTheStorageAtTheLevelThatOffersIt()
    {
        for (var fortress = 0; fortress < Item(Fortress).m_iMaxLevel; fortress++)
        {
            foreach (var type in Kinds.Select(item => item.m_eFacilityType).Where(type => Allowed(type, fortress) > 0))
            {
                foreach (var (level, row) in LevelsAt(type, fortress).Index())
                {
                    // Each tank is paid from the other kind, so tanks must be payable from tanks one level lower.
                    var topTankLevel = type is GoldTank or ManaTank ? Math.Max(level - 1, 0) : int.MaxValue;
                    Assert.All(Costs(row), cost => AssertFits(cost, fortress, $"{type} level {level}", topTankLevel));
                }
            }

            var width = Facilities.m_pStageBlockWidthList[fortress];
            AssertFits((width.GetCostType(), width.GetCost()), fortress, "an obstacle");
            AssertFits((AssetCostKind.Gold, Facilities.GetMatchingCost(fortress)), fortress, "a match");
            AssertUnitsFit(fortress);
        }
    }

    [Fact]
    public void EveryFortressLevelOpensTheNextAndHasGroundForAllItAllows()
    {
        const int clearCells = 14, cellsPerStep = 2, floorBlocks = 20;
        for (var fortress = 0; fortress < Item(Fortress).m_iMaxLevel; fortress++)
        {
            // Row n is bought at one-based fortress level n, so it may ask for no more than that:
            // row 3 for at most 3. Row 0 has nothing before it and may ask for 1.
            Assert.True(Levels(Fortress)[fortress].m_iNeedLevel <= Math.Max(fortress, 1));
            // Only blocks beyond floorBlocks add cells. With the 25 blocks and the block width of
            // 2 that other tests demand, level 0 has 14 + (25 - 20) * 2 = 24 cells, plus 2 for
            // each obstacle block.
            var cells = clearCells + Facilities.m_pStageBlockWidthList[fortress].GetBlockNum() * cellsPerStep
                + (Allowed(Block, fortress) - floorBlocks) * Item(Block).m_iBlockSize;
            var needed = Kinds.Where(item => item.m_eFacilityType != Block)
                .Sum(item => Allowed(item.m_eFacilityType, fortress) * item.m_iBlockSize);
            Assert.True(needed < cells, $"fortress level {fortress} allows {needed} cells of buildings on {cells}");
        }
    }

    [Fact]
    public void AFinishedFortressEarnsItsAchievementsWithinThePlayerLevels()
    {
        var top = Item(Fortress).m_iMaxLevel - 1;
        Assert.All([Fortress, GoldPomp, ManaPomp], type => Assert.True(LevelsAt(type, top).Count() >= 15));
        Assert.True(LevelsAt(HeroBase, top).Count() >= 17);
        Assert.True(Allowed(GoldTank, top) >= 4 && Allowed(ManaTank, top) >= 4 && Allowed(SniperTrent, top) >= 3);

        // Counts all rows of a building, not just those that LevelsAt would admit, times the
        // number allowed at the top level.
        var experience = Kinds.Select(item => item.m_eFacilityType)
            .Sum(type => Allowed(type, top) * Levels(type).Sum(row => row.m_iEXP));
        Assert.True(experience < Facilities.m_pPlayerLevelList[^1]);
        // Equality with the distinct, sorted copy proves that the list rises strictly.
        Assert.Equal(Facilities.m_pPlayerLevelList.Distinct().Order(), Facilities.m_pPlayerLevelList);
    }

    [Fact]
    public void ANewPlayerCanPayForTheWholeTutorial()
    {
        var player = NewPlayer.CreateRecord();
        // Only gold and mana have an entry, so a tutorial price in another currency throws
        // KeyNotFoundException instead of passing.
        var purse = new Dictionary<AssetCostKind, int>
        {
            [AssetCostKind.Gold] = player.sGold.GetValue(),
            [AssetCostKind.Mana] = player.sMana.GetValue(),
        };

        // These calls change the purse one after another, so a gift can pay only for the steps
        // below it.
        Build(Block, Block, GoldPomp);
        Collect(AssetCostKind.Gold, GoldGift, GoldPomp, GoldTank);
        Build(ManaPomp);
        Collect(AssetCostKind.Mana, ManaGift, ManaPomp, ManaTank);
        Build(Block, Block, Block, Inn, GuardCamp, HeroBase);
        Hire(CharacterType.PC_KNIGHT, 5);
        Hire(CharacterType.PC_ARCHER, 3);
        Assert.All(Costs(Levels(Fortress)[1]), cost => Pay(cost.Kind, cost.Amount));
        Build(Block, ArrowTower);
        Pay(AssetCostKind.Gold, Facilities.GetMatchingCost(1));

        Assert.True(Costs(Levels(Fortress)[1]).Single() is (AssetCostKind.Mana, <= 300));
        Assert.True(Costs(Levels(ArrowTower)[0]).Single() is (AssetCostKind.Gold, <= 200));
        Assert.True(Levels(Fortress)[0].m_iPramB >= player.sResource.GetValue());
        Assert.True(Levels(GoldTank)[0].m_iPramB >= Math.Max(player.sGold.GetValue(), GoldGift));
        Assert.True(Levels(ManaTank)[0].m_iPramB >= Math.Max(player.sMana.GetValue(), ManaGift));

        void Pay(AssetCostKind kind, int amount) => Assert.True((purse[kind] -= amount) >= 0, $"short of {kind}");

        void Build(params FacilityType[] types) =>
            Assert.All(types.SelectMany(type => Costs(Levels(type)[0])), cost => Pay(cost.Kind, cost.Amount));

        void Hire(CharacterType type, int count) => Pay(Levels(type)[0].m_eCostKind, Levels(type)[0].m_iCostNum * count);

        // The gift must fit the pump's first level, and the purse after it must fit a single
        // first-level tank. If the first check fails, the purse is left as it was.
        void Collect(AssetCostKind kind, int gift, FacilityType pump, FacilityType tank) =>
            Assert.True(gift <= Levels(pump)[0].m_iPramB && (purse[kind] += gift) <= Levels(tank)[0].m_iPramB);
    }

    [Fact]
    public void TheTutorialsBuildingsAreAllowedRoomyAndCheapToFinish()
    {
        Assert.All([GoldPomp, ManaPomp, Inn, GuardCamp, HeroBase], type => Assert.Equal(1, Allowed(type, 0)));
        // The tutorial lays five blocks before it raises the fortress, which on top of 20 floor
        // blocks makes 25. The sixth comes after, so index 1 has to allow more.
        Assert.True(Allowed(Block, 0) == 25 && Allowed(Block, 1) > 25 && Allowed(ArrowTower, 1) > 0);
        Assert.True(Facilities.GetStageLimit(NewPlayer.CreateRecord().sHero.GetMaxValue()) >= 2);

        CharacterType[] hired = [CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER];
        Assert.All(hired, unit => Assert.True(Facilities.IsUnlock(0, Inn, 0, unit)));
        Assert.True(Levels(Inn)[0].m_iPramA >= hired.Sum(unit => 3 * Units.GetCharaInfo(unit)!.m_iRecastSize));
        Assert.True(Levels(GuardCamp)[0].m_iPramA >= 2 * Units.GetCharaInfo(CharacterType.PC_KNIGHT)!.m_iRecastSize);

        TimeSpan[] talkedOver = [BuildTime(GoldPomp), BuildTime(ManaPomp), BuildTime(HeroBase), BuildTime(ArrowTower),
            Item(Fortress).CreateTimeSpan(1)];
        Assert.All(talkedOver, time => Assert.True(time >= TimeSpan.FromMinutes(2)));

        var heroRest = TimeSpan.FromMinutes(10);
        // GetCrystal prices each wait by itself and the prices are then added. Appending the
        // knight again makes two batches of three knights and one of three archers.
        TimeSpan[] finished = [.. talkedOver, BuildTime(Inn), BuildTime(GuardCamp), heroRest,
            .. hired.Append(CharacterType.PC_KNIGHT).Select(unit => 3 * Levels(unit)[0].m_tCreateTime)];
        Assert.InRange(finished.Sum(new CrystalManager().GetCrystal), 1, 100);

        TimeSpan BuildTime(FacilityType type) => Item(type).CreateTimeSpan(0);
    }

    [Fact]
    public void ThePlainPlayersArmyIsWhatTheInnsHoldAndTheTrainingAllowsAtEachFortressLevel()
    {
        var training = Facilities.GetUnloCkInfo(Training)!;
        Assert.All(Enumerable.Range(0, PlainPlayer.Space.Length), fortress =>
        {
            Assert.Equal(Allowed(Inn, fortress) * LevelsAt(Inn, fortress).Last().m_iPramB, PlainPlayer.Space[fortress]);
            foreach (var unit in new[] { CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_GOLEM, CharacterType.PC_WIZARD })
            {
                // Until a Training building is allowed the cap is 1, so only unit level index 0
                // passes. After that the cap comes from its highest open row: three open rows mean
                // index 2.
                var cap = Allowed(Training, fortress) == 0
                    ? 1
                    : training.GetTrainingUnlockItem(unit)!.GetUnlockLevel(LevelsAt(Training, fortress).Count() - 1);
                Assert.True(PlainPlayer.UnitLevel[fortress] < cap, $"{unit} of level {PlainPlayer.UnitLevel[fortress]} at fortress level {fortress}");
            }
        });
    }

    /// <summary>
    /// Yields the rows open at a zero-based fortress level, lowest first: index 0 admits a need
    /// level of 1, index 1 a need level of 2. Row 0 is kept whatever it asks for, so Last() works
    /// on any kind that has a row. The walk stops at the first row that asks for more, even if a
    /// later one would ask for less.
    /// </summary>
    private IEnumerable<FacilityLevelItem> LevelsAt(FacilityType type, int fortress) =>
        Levels(type).TakeWhile((row, level) => level == 0 || row.m_iNeedLevel <= fortress + 1);

    private void AssertUnitsFit(int fortress)
    {
        var training = Facilities.GetUnloCkInfo(Training)!;
        var army = Allowed(Inn, fortress) * LevelsAt(Inn, fortress).Last().m_iPramB;
        foreach (var unit in PlayerUnits)
        {
            var cap = Allowed(Training, fortress) == 0
                ? 1
                : training.GetTrainingUnlockItem(unit)!.GetUnlockLevel(LevelsAt(Training, fortress).Count() - 1);
            var row = Levels(unit)[cap - 1];
            AssertFits((row.m_eLaboCostKind, row.m_iLaboCostNum), fortress, $"{unit} research");
            // The integer division counts whole units before the price is applied: a space of 45
            // and a size of 10 make 4 units.
            AssertFits((row.m_eCostKind, army / Units.GetCharaInfo(unit)!.m_iRecastSize * row.m_iCostNum), fortress, $"{unit}s");
        }
    }

    private void AssertFits((AssetCostKind Kind, int Amount) cost, int fortress, string what, int topTankLevel = int.MaxValue)
    {
        // A currency without a case gets a storage of 0, so only a price of 0 passes in it.
        var storage = cost.Kind switch
        {
            AssetCostKind.Gold => Tanks(GoldTank),
            AssetCostKind.Mana => Tanks(ManaTank),
            AssetCostKind.Resource => Levels(Fortress)[fortress].m_iPramB,
            _ => 0,
        };
        Assert.True(cost.Amount <= storage && storage < MaxAmount, $"{what}: {cost} of {storage} at fortress level {fortress}");

        // Takes all allowed tanks as being at the best open row up to topTankLevel. That limit
        // must not be negative, or Last() would find no row and throw.
        int Tanks(FacilityType tank) =>
            Allowed(tank, fortress) * LevelsAt(tank, fortress).Where((_, level) => level <= topTankLevel).Last().m_iPramB;
    }
}
