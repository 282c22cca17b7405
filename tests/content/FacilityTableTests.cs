/*
 * Holds the shipped facility and shop tables to the counts, widths, ranges and links that code
 * using them depends on. Some tests look at raw rows through Rows, to see how a file is cut, and
 * others at the objects parsed from it; NoPriceIsLostToAMistypedCurrencyOrToCrystals sets one
 * against the other. Levels are passed as zero-based indexes, hence the m_iMaxLevel - 1 wherever a
 * top level is meant.
 */
using System.Text;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>What the game takes for granted about the facility and shop tables.</summary>
[Collection(StaticState.Name)]
public class FacilityTableTests : ShippedTables
{
    /// <summary>
    /// A row is two leading fields, the second being the group count, then groups of a fixed width.
    /// With a count of 3, a FacilitySaleDataList row has 2 + 3 * 11 = 35 fields, and a
    /// FacilityExtendDataList row, with its one extra group, 2 + (3 + 1) * 4 = 18.
    /// </summary>
    [Theory]
    [InlineData("FacilitySaleDataList", 11, 0)]
    [InlineData("FacilityExtendDataList", 4, 1)]
    [InlineData("DecoDataList", 5, 1)]
    [InlineData("CharaLevelDataList", 11, 1)]
    public void EveryLineHoldsJustTheGroupsThatItAnnounces(string table, int groupWidth, int extraGroups) =>
        Assert.All(Rows(table), row => Assert.Equal(2 + (int.Parse(row[1]) + extraGroups) * groupWidth, row.Length));

    [Fact]
    public void EveryTableIsCutAsItsReaderExpects()
    {
        var items = Rows("FacilityItemDataList");
        Assert.Equal(39, items.Length);
        Assert.All(items, row => Assert.Equal(15, row.Length));

        // The one table read line by line to its very end, and the three lists that drop what follows their last comma.
        Assert.False(Assets.Text("data/ShieldItem").EndsWith('\n'));
        Assert.All(["MatchingCostList", "BattleTimeList", "StaminaDataList"],
            list => Assert.EndsWith(",", Assets.Text("data/" + list).TrimEnd()));

        // The files are read as bytes so that this decoder sees them: it throws on bytes that are
        // not UTF-8 rather than putting replacement characters into a text.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        Assert.All(EconomyTables, table =>
        {
            var text = strict.GetString(File.ReadAllBytes(Path.Combine(Assets.Root, "data", table + ".txt")));
            // Cutting at the line break, at \n and at \r has to give the same number of pieces, so
            // one stray \n or \r makes the counts differ.
            Assert.Equal(text.Split(TableText.LineBreak).Length, text.Split('\n').Length);
            Assert.Equal(text.Split(TableText.LineBreak).Length, text.Split('\r').Length);
        });
    }

    [Fact]
    public void NoTimerOrAmountRunsPastTheCrystalPrices()
    {
        TimeSpan[] timers =
        [
            .. Kinds.SelectMany(item => Levels(item.m_eFacilityType)).Select(level => level.m_tTimeSpan),
            .. Articles(FacilityAssetMenuKind.None).SelectMany(item => new[] { item.m_tBoost, item.m_tParam4 }),
            .. Facilities.m_pDecoEffectList.SelectMany(deco => deco.m_pItemList).Select(level => level.m_tTime),
            .. Rows("MonumentEffectList").Select(row => new MonumentInfo(row).m_tTime),
            .. Rows("SpecialDecoList").Select(row => new SpecialDecoInfo(row).m_tTime),
            .. Facilities.m_pAlchemyLabList.SelectMany(recipe => recipe.m_pConvertTime),
        ];
        Assert.All(timers, time => Assert.True(time >= TimeSpan.Zero && time < MaxTimer, time.ToString()));

        // A level row has a list of costs where an article or an offer has one, so its figures are
        // flattened before they join the rest. Both ends of InRange count, hence the MaxAmount - 1
        // below.
        int[] amounts =
        [
            .. Kinds.SelectMany(item => Levels(item.m_eFacilityType)).SelectMany(level =>
                level.m_iCostNum.Concat([level.m_iPramA, level.m_iPramB, level.m_iPramC, level.m_iHP, level.m_iAttackPoint])),
            .. Articles(FacilityAssetMenuKind.None).SelectMany(item => new[] { item.m_iMoney, item.m_iCostNum }),
            .. Facilities.m_pWorkerList.Select(offer => offer.m_iCostNum),
            .. Rows("MonumentEffectList").Select(row => new MonumentInfo(row).m_iCostValue),
            .. Rows("SpecialDecoList").Select(row => new SpecialDecoInfo(row).m_iCostValue),
            .. Facilities.m_pStageBlockWidthList.Select(width => width.GetCost()),
            .. Facilities.m_pMatchingCostList,
        ];
        Assert.All(amounts, amount => Assert.InRange(amount, 0, MaxAmount - 1));
    }

    [Fact]
    public void EveryKindHasItsTextsAndSoundLevelRows()
    {
        // Counting distinct kinds catches two rows that share one: 39 rows would then give at most
        // 38.
        Assert.Equal(39, Kinds.DistinctBy(item => item.m_eFacilityType).Count());
        Assert.All(Kinds, item =>
        {
            Assert.DoesNotContain("", new[] { item.GetName(), item.GetDesc(), item.GetDescShort() });
            Assert.NotEqual(FacilityAssetKind.None, item.m_eKind);
            // Loops that run up to m_iMaxLevel index these rows, as those over fortress levels in
            // EconomyTests do, so one row too few would throw there.
            Assert.Equal(item.m_iMaxLevel, Levels(item.m_eFacilityType).Count);
            Assert.All(Levels(item.m_eFacilityType), level =>
            {
                Assert.True(level.m_iHP > 0 && level.m_tTimeSpan < MaxTimer && level.m_iPramB < MaxAmount, item.m_itemID);
                // A need above the highest fortress level would leave the row out of reach for
                // good.
                Assert.InRange(level.m_iNeedLevel, 1, Item(Fortress).m_iMaxLevel);
                Assert.NotEmpty(Costs(level));
            });
        });
    }

    /// <summary>
    /// Adds the amounts at positions 1, 3 and 5 of each raw group of 11 and compares them, level by
    /// level, with the sum that the reader kept. An amount that the reader leaves out makes its sum
    /// smaller and so shows up here.
    /// </summary>
    [Fact]
    public void NoPriceIsLostToAMistypedCurrencyOrToCrystals() =>
        Assert.All(Rows("FacilitySaleDataList"), row => Assert.Equal(
            row[2..].Chunk(11).Select(level => int.Parse(level[1]) + int.Parse(level[3]) + int.Parse(level[5])),
            Facilities.GetLevelInfo(row[0])!.m_itemList.Select(level => level.m_iCostNum.Sum())));

    /// <summary>
    /// The first two arguments are inclusive bounds and the rest gather in types. The ground count
    /// in EconomyTests multiplies by these widths.
    /// </summary>
    [Theory]
    [InlineData(1, 1, RainbowBridgeBlock, Wall_L, TrapBom, TrapTrabasami, TrapFlyingBlock, TrapMetalCage)]
    [InlineData(1, 1, DecoCactus, DecoWindmill, DecoFountain, DecoBonfire, DecoPlanting, DecoFlowerbed)]
    [InlineData(1, 1, Monument_Mobile, Monument_Vita, SpecialDeco_00, SpecialDeco_01)]
    [InlineData(2, 2, Block, BlockStaircaseL, RemovalObstacle_L, StaircaseL, GoldPomp, ManaPomp)]
    [InlineData(4, 4, Obstacle01, Obstacle02)]
    [InlineData(1, 2, GoldTank)]
    [InlineData(1, 3, Fortress, ManaTank, Inn, Training, MagicLabo, HeroBase, GuardCamp, AlchemyLab, Gimmick)]
    [InlineData(1, 3, ArrowTower, CannonTower, SniperTrent, MagicShooter, Mortar)]
    public void WidthsFitTheMap(int least, int most, params FacilityType[] types) =>
        Assert.All(types, type => Assert.InRange(Item(type).m_iBlockSize, least, most));

    [Fact]
    public void GroundHasRowsForAllThatIsMadeFromIt()
    {
        var split = Item(StaircaseL).m_iSplitLevel;
        // The highest stair level is one above the number of whole splits in the block levels: 10
        // block levels and a split of 3 give 9 / 3 + 1 = 4, which needs at least 5 rows because
        // level 0 has one too. A split of 0 can't be divided by, so it counts as no splits.
        var topStairLevel = (split == 0 ? 0 : (Item(Block).m_iMaxLevel - 1) / split) + 1;

        Assert.True(Levels(StaircaseL).Count > topStairLevel);
        Assert.Equal(Levels(Block).SelectMany(Costs), Levels(BlockStaircaseL).SelectMany(Costs));
        Assert.Equal(5, Levels(RemovalObstacle_L).Count);
    }

    [Fact]
    public void ParametersAreTheOnesEachKindReliesOn()
    {
        var towers = Kinds.Where(item => item.m_eKind == FacilityAssetKind.Attack).ToList();
        var traps = Kinds.Where(item => item.m_eKind == FacilityAssetKind.Trap).ToList();
        Assert.Equal((5, 4), (towers.Count, traps.Count));
        Assert.All(towers, tower => Assert.True(tower.m_iParam2 > (tower.m_eFacilityType == Mortar ? 30 : 0)));
        Assert.All(towers.Concat(traps), item => Assert.NotEmpty(MessageManager.GetText(item.m_strParam5)));
        Assert.All(traps.SelectMany(trap => Levels(trap.m_eFacilityType)),
            level => Assert.Equal(AssetCostKind.Gold, level.m_eCostKind[0]));

        // EconomyTests reads the inn's room from m_iPramA for the tutorial and from m_iPramB for
        // the army, so the two must stay equal.
        Assert.All(Levels(Inn), level => Assert.Equal(level.m_iPramA, level.m_iPramB));
        Assert.Equal((2, 2), (Item(Inn).m_iParam3, Item(HeroBase).m_iParam3));
        Assert.All([GoldPomp, ManaPomp], pump => Assert.Equal(TimeSpan.FromMinutes(1), Item(pump).m_tParam4));
    }

    [Fact]
    public void EveryDecorationAndMonumentHasItsEffect()
    {
        // The loop steps through enum values, so the decorations have to stay next to each other
        // in FacilityType.
        for (var type = DecoCactus; type <= DecoFlowerbed; type++)
        {
            var effects = Facilities.GetDecoEffectInfo(type)!.m_pItemList;
            Assert.Equal(Levels(type).Count, effects.Count);
            // A value must be positive exactly where an effect is named: None with 5 fails, and so
            // does a named effect with 0. Zip ignores an entry without a partner.
            Assert.All(effects.SelectMany(effect => effect.m_eType.Zip(effect.m_iValue)),
                buff => Assert.Equal(buff.First != DecoEffectType.None, buff.Second > 0));
        }

        var monuments = Rows("MonumentEffectList").Select(row => new MonumentInfo(row)).ToList();
        Assert.Equal([MonumentType.BattleTime, MonumentType.HeroDown], monuments.Select(row => row.m_eType));
        Assert.Equal([MonumentModelType.Mobile, MonumentModelType.Vita], monuments.Select(row => row.m_eModelType));
        Assert.All(monuments, row => Assert.Contains(row.m_iPower.ToString(), row.m_sEffect));

        // The rows have to stand in this order: the first two carry the names in the m_strParam5
        // of their decorations, the third a fixed one.
        var buffs = Rows("SpecialDecoList").Select(row => new SpecialDecoInfo(row).m_eType.ToString()).ToList();
        Assert.Equal([Item(SpecialDeco_00).m_strParam5, Item(SpecialDeco_01).m_strParam5, "HeroRankUp"], buffs);
    }

    [Fact]
    public void UnlockTablesCoverEveryLevelAndEveryKindOnSale()
    {
        Assert.All([Fortress, Inn, MagicLabo, Training],
            type => Assert.Equal(Item(type).m_iMaxLevel, Facilities.GetUnloCkInfo(type)!.m_iLevelNum));

        // The five kinds in Except need no limit of their own here, while SpDeco is checked in
        // addition to what is on sale.
        var onSale = Kinds.Where(item => item.m_eMenuKind != FacilityAssetMenuKind.None).Select(item => item.m_eFacilityType)
            .Except([BlockStaircaseL, Monument_Mobile, Monument_Vita, SpecialDeco_00, SpecialDeco_01]);
        Assert.All(onSale.Append(SpDeco), type => Assert.True(Allowed(type, Item(Fortress).m_iMaxLevel - 1) > 0));
        Assert.All(PlayerUnits, unit => Assert.True(Facilities.IsUnlock(Item(Inn).m_iMaxLevel - 1, Inn, 0, unit)));
        for (var magic = MagicType.Explosion; magic < MagicType.Max; magic++)
        {
            Assert.True(Facilities.IsUnlock(Item(MagicLabo).m_iMaxLevel - 1, magic));
            Assert.True(Facilities.IsUnlock(Item(Training).m_iMaxLevel - 1, Training, 0, magic));
        }
    }

    [Fact]
    public void SideTablesHaveAnEntryWhereverOneIsLookedUp()
    {
        var fortressLevels = Item(Fortress).m_iMaxLevel;
        Assert.Equal((11, 0), (Facilities.m_pStageDataList.Count, Facilities.m_pStageDataList[0]));
        // EconomyTests indexes this list by fortress level, so it needs one entry for each.
        Assert.Equal(fortressLevels, Facilities.m_pStageBlockWidthList.Count);
        Assert.All(Enumerable.Range(0, 5), step => Assert.NotNull(Facilities.GetStageBlockWidthItem(step)));
        Assert.Equal(fortressLevels, Facilities.m_pMatchingCostList.Count);
        Assert.Equal(fortressLevels, Facilities.m_pBattleTimeList.Count);
        Assert.All(Facilities.m_pBattleTimeList, frames => Assert.InRange(frames, 1, short.MaxValue));
        Assert.Equal((3, 8), (Facilities.GetStaminaDataNum(), Facilities.GetWorkerItemNum()));

        // Rows 0 to 4 offer the next single worker, the last three a bundle.
        var offers = Rows("WorkerItem").Select(row => row[0]).ToList();
        Assert.All(offers[1..5], offer => Assert.Equal(offers[0], offer));
        Assert.DoesNotContain(offers[0], offers[5..]);
    }

    [Fact]
    public void TheShopSellsWhatItsCardsExpect()
    {
        // ToDictionary throws on a repeated item ID, so a duplicate fails before anything is
        // compared.
        var offers = Articles(FacilityAssetMenuKind.Shield).ToDictionary(item => item.m_itemID);
        Assert.Equal(
            ["Shield001", "Shield002", "Shield003", "AddFriend", "AddRecovery", "ChangeName", "RandomGifts"], offers.Keys);
        Assert.Equal((3, 100), (offers["AddRecovery"].m_iCostNum, offers["ChangeName"].m_iMoney));
        Assert.All(offers.Values, item => Assert.Equal(AssetCostKind.Crystal, item.m_eCostKind));
        Assert.All(Facilities.m_pWorkerList, offer => Assert.Equal(AssetCostKind.Crystal, offer.m_eCostKind));
        Assert.All(Articles(FacilityAssetMenuKind.Treasure), pack =>
        {
            Assert.InRange(pack.m_iMoney, 1, 100);
            Assert.NotEqual(CrystalBuyTarget.End, pack.GetCrystalBuyTarget());
        });
        Assert.All(Facilities.m_pAlchemyLabList, recipe =>
        {
            Assert.True(recipe.m_iCost is 2 or 6 or 10 && recipe.m_iLevel <= Item(AlchemyLab).m_iMaxLevel);
            // m_iCost acts as a percentage of the fortress's m_iPramB, with the remainder dropped:
            // at 2 percent, 1500 gives 30, the least that passes, and 1499 gives 29.
            Assert.All(Levels(Fortress), level => Assert.InRange(level.m_iPramB * recipe.m_iCost / 100, 30, 2_999_999));
        });
    }
}
