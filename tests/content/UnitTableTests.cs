/*
 * Checks that the unit and hero tables can carry a unit through hiring, training, guarding and
 * fighting. Some tests read raw rows, to find words or lines that parsing would hide, and others
 * read the parsed objects through Info and Levels. The guard test also reads the stage and event
 * plans, so an edit to a plan can fail here. Levels are row indexes that count from 0, and a row
 * whose HP is 0 counts as missing.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>What the game takes for granted about the unit and hero tables.</summary>
[Collection(StaticState.Name)]
public class UnitTableTests : ShippedTables
{
    /// <summary>
    /// The NPC part follows the numbers of the enum, so a kind added between its two ends is
    /// checked as a fighter without a change here.
    /// </summary>
    private static readonly CharacterType[] Fighters = [.. PlayerUnits, .. Heroes, .. Between(NPC_AHRIMAN, NPC_WIZARD)];

    [Fact]
    public void EveryKindHasOneLineInEachTable()
    {
        // The whole sequence is compared, so a missing, doubled, extra or misplaced row fails in
        // any of the three tables.
        Assert.All(["CharaDataList", "CharaLevelDataList", "CharaAnimationDataList"], table =>
            Assert.Equal(Between(CHR_AHRIMAN, EX_KUMA).Select(kind => kind.ToString()), Rows(table).Select(row => row[0])));
        Assert.Equal(Heroes, Units.m_pHeroLevelInfoList.Select(hero => hero.GetCharacterType()));
        Assert.All(PlayerUnits.Concat(Heroes).Select(Info), unit => Assert.True(unit.GetName() != "" && unit.GetDesc() != ""));
    }

    // The reader takes a default for any word that it does not know.
    [Theory]
    [InlineData(3, 3, "遊撃 攻城 工作")]
    [InlineData(4, 4, "地上 浮遊 空中")]
    [InlineData(5, 5, "超速い 速い 普通 遅い 超遅い")]
    [InlineData(8, 8, "単体 複数")]
    [InlineData(9, 9, "地上 空中 地上&空中")]
    [InlineData(10, 19, "なし 敵キャラなんでも ヒーローなんでも 施設なんでも タンクorポンプ 攻撃施設なんでも 壁 施設なんでもor壁")]
    [InlineData(20, 20, "優先する 優先しない")]
    public void NoKeywordIsMistyped(int firstColumn, int lastColumn, string words) =>
        Assert.Empty(Rows("CharaDataList").SelectMany(row => row[firstColumn..(lastColumn + 1)]).Except(words.Split(' ')));

    /// <summary>
    /// The first number is the least count of rows with HP above 0. For the capped kinds it is one
    /// more than their entry in NpcLevelCaps, since levels start at 0: NPC_MAMMY needs 9 rows for
    /// levels 0 to 8. Change the two together.
    /// </summary>
    [Theory]
    [InlineData(18, PC_KNIGHT, PC_ARCHER, PC_GOLEM, PC_WIZARD, NPC_KNIGHT, NPC_GOLEM, NPC_WIZARD, NPC_DRAGONA, NPC_SUCCUBUS)]
    [InlineData(9, NPC_MAMMY)]
    [InlineData(6, NPC_SKELTON)]
    [InlineData(5, PC_MAID)]
    [InlineData(4, NPC_ORC)]
    [InlineData(3, PC_SLIME)]
    [InlineData(2, NPC_SAMURAI, NPC_AHRIMAN)]
    public void EveryLevelInUseHasARow(int levels, params CharacterType[] kinds) =>
        Assert.All(kinds, kind => Assert.True(Levels(kind).Count(row => row.m_iHP > 0) >= levels));

    // The kinds that only defend stop at a fixed level; the others take any level that a plan gives them.
    private static readonly Dictionary<CharacterType, int> NpcLevelCaps = new()
    {
        [NPC_MAMMY] = 8,
        [NPC_SKELTON] = 5,
        [NPC_ORC] = 3,
        [NPC_SAMURAI] = 1,
        [NPC_AHRIMAN] = 1,
    };

    // A fortress's guards are stationed at the level that its plan gives them, which a capped kind never passes.
    [Fact]
    public void EveryGuardOfAPlanHasARowAtItsLevel()
    {
        // Splits the rest of a guards line at commas, then each entry at spaces. The first word is
        // the kind and the third its level; the second is not read here. Trimming matters, because
        // a space left in front of an entry would shift its words by one.
        var guards = (from folder in new[] { "Stages", "Events" }
                      from file in Directory.EnumerateFiles(Path.Combine(Assets.Root, "data", folder))
                      from line in File.ReadLines(file)
                      where line.StartsWith("guards:", StringComparison.Ordinal)
                      from entry in line["guards:".Length..].Split(',', StringSplitOptions.TrimEntries)
                      select entry.Split(' ')).ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed even if
        // no guards had been found.
        Assert.NotEmpty(guards);
        Assert.All(guards, words =>
        {
            var kind = Enum.Parse<CharacterType>(words[0]);
            var (rows, level) = (Levels(kind), int.Parse(words[2]));
            // A kind without a cap gets int.MaxValue, so only the number of its rows limits it.
            Assert.True(level <= NpcLevelCaps.GetValueOrDefault(kind, int.MaxValue), $"{string.Join(' ', words)} is above its cap");
            // The level is used as an index, so 6 rows serve levels 0 to 5. Testing the count
            // first makes a level beyond them report the guard instead of throwing.
            Assert.True(level < rows.Count && rows[level].m_iHP > 0, string.Join(' ', words));
        });
    }

    // What one unit does, no other of the eight does the same way.
    [Fact]
    public void EachPlayerUnitHasARoleOfItsOwn() => Assert.Equal(PlayerUnits.Length, PlayerUnits.Select(Info)
        .DistinctBy(unit => (unit.m_eSkyMode, unit.m_sAttackType, unit.m_eAiParamS, unit.m_ePersonalityType)).Count());

    [Fact]
    public void PlayerUnitsCanBeHiredAndTrainedUpToTheirLastRow() => Assert.All(PlayerUnits, unit =>
    {
        var caps = Facilities.GetUnloCkInfo(FacilityType.Training)!.GetTrainingUnlockItem(unit)!.m_iLevel;
        // The last training cap must be the highest one and also equal the number of rows. A unit
        // with 18 rows needs caps that end in 18 and nowhere exceed it.
        Assert.Equal((Levels(unit).Count, caps.Max()), (caps[^1], caps[^1]));
        Assert.True(Info(unit).m_iRecastSize > 0);
        Assert.All(Levels(unit), row =>
        {
            // Hiring has to take at least a second and less than a day, while the laboratory time
            // below may reach anything short of the 21 days in MaxTimer.
            Assert.InRange(row.m_tCreateTime, TimeSpan.FromSeconds(1), new TimeSpan(23, 59, 59));
            Assert.True(row.m_tLaboCreateTime < MaxTimer);
            Assert.All([row.m_eCostKind, row.m_eLaboCostKind],
                kind => Assert.InRange(kind, AssetCostKind.Gold, AssetCostKind.Resource));
        });
    });

    [Fact]
    public void EveryBlowLands() => Assert.All(Fighters.Append(PC_MAID), kind =>
    {
        var clips = Units.GetCharaAnimInfo(kind)!;
        // Index 0 is skipped, so only the clips after it need a name.
        Assert.DoesNotContain("", clips.m_strAnimeName.Skip(1));
        // All levels of a kind must share one attack interval; the timing below is checked with
        // the single argument 0.
        Assert.Single(Levels(kind).DistinctBy(row => row.m_fAttackInterval));
        Assert.All(Levels(kind), row => Assert.True(row.m_iHP > 0 && row.m_iAttackPoint > 0));

        // The game counts 30 frames a second, so it halves the table's frames.
        var end = clips.m_iEndFrame[(int)AnimationType.ATTACK] / 2;
        // The hit must come at frame 1 or later, and before both the halved end of the clip and
        // the attack time. With an end frame of 41 in the table, halved to 20, and an attack time
        // of 30, frames 1 to 19 are allowed.
        Assert.InRange(clips.m_iEvtFrame[(int)AnimationType.ATTACK] / 2, 1, Math.Min(end, Info(kind).GetAttackTime(0)) - 1);
        Assert.Equal(0, clips.m_iEvtFrame[(int)AnimationType.DAMAGE]);
    });

    [Fact]
    public void EveryFighterFindsSomethingToDo()
    {
        // Union removes duplicates, so this holds only if all ten ranks of PC_SLIME are None.
        Assert.Equal([CharaAiParam.None], AttackRanks(Info(PC_SLIME)).Union(DefenceRanks(Info(PC_SLIME))));
        Assert.All([PC_ARCHER, PC_WIZARD, NPC_WIZARD], kind => Assert.NotEqual(CharaGaitType.Floating, Info(kind).m_eSkyMode));
        Assert.All(Fighters.Select(Info), unit =>
        {
            var ranks = AttackRanks(unit);
            // These two kinds must list ENEMY_ETC where the others list FACTORY_ETC. They and the
            // flying units are spared the rule on walls and stairs below, but a floating unit is
            // not, as Floating differs from Fly.
            var heals = unit.m_eType is PC_FAIRY or HERO_MASTERMICHAEL;
            Assert.Contains(CharaAiParam.ENEMY_ETC, DefenceRanks(unit));
            Assert.Contains(heals ? CharaAiParam.ENEMY_ETC : CharaAiParam.FACTORY_ETC, ranks);
            if (!heals && unit.m_eSkyMode != CharaGaitType.Fly)
                Assert.True(ranks.Contains(CharaAiParam.WALL) && !unit.m_bStairsPriority, unit.m_eType.ToString());
        });
    }

    [Fact]
    public void HeroesHaveASoundRowForEveryRank()
    {
        // Taking the first three relies on the order of Heroes, which follows the enum from
        // HERO_MASTERKNIGHT on.
        Assert.All(Heroes[..3], kind => Assert.Equal(1, Units.GetHeroLevelInfo(kind)!.GetBaseRank()));
        Assert.All(Units.m_pHeroLevelInfoList, hero =>
        {
            Assert.NotEqual(SkillType.None, hero.GetSkillType());
            Assert.InRange(hero.GetBaseRank(), 1, Item(FacilityType.HeroBase).m_iMaxLevel);
            // Both the hero's own count and its level table limit the highest rank: with 12 level
            // rows, 13 fails even if GetHeroNum() is larger.
            Assert.InRange(hero.GetMaxRank(), 10, Math.Min(hero.GetHeroNum(), Levels(hero.GetCharacterType()).Count));
            Assert.All(hero.m_pData.m_pItemList, rank =>
            {
                Assert.True(rank.m_iEXP > 0);
                // Whole division turns frames into seconds and drops the rest. At 30 frames a
                // second, 29 frames give 0 and fail, while 1799 give 59 and still pass.
                Assert.InRange(rank.m_iActiveTime / (int)FPS_VALUE.Value, 1, 59);
                // The limit comes from the first Fortress row alone, so even the highest rank is
                // held to that one value.
                Assert.InRange(rank.m_iRentalMoney, 1, Levels(FacilityType.Fortress)[0].m_iPramB);
            });
        });
    }

    /// <summary>
    /// The callers ask only whether a rank is present, so neither the order nor a repeated value
    /// matters to them.
    /// </summary>
    private static CharaAiParam[] AttackRanks(CharaInfo unit) =>
        [unit.m_eAiParamS, unit.m_eAiParamA, unit.m_eAiParamB, unit.m_eAiParamC, unit.m_eAiParamD];

    private static CharaAiParam[] DefenceRanks(CharaInfo unit) =>
        [unit.m_eEnemyAiParamS, unit.m_eEnemyAiParamA, unit.m_eEnemyAiParamB, unit.m_eEnemyAiParamC, unit.m_eEnemyAiParamD];

    private CharaInfo Info(CharacterType kind) => Units.GetCharaInfo(kind)!;
}
