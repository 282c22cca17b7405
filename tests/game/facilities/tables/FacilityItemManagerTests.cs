/*
 * Feeds small hand-written CSV tables to FacilityItemManager and checks what its look-ups return.
 * The constructor initialises the messages and loads the fixture, so a test starts from a filled
 * manager; one test loads again to compare the two results. The expected values can be traced back
 * to numbers in the fixture, so changing a row there means revisiting the cases that read it. The
 * class belongs to the static-state collection, which keeps xUnit from running it in parallel with
 * the other classes of that collection.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class FacilityItemManagerTests
{
    /// <summary>
    /// The wall's row comes first in the item list but second in the sale and extend lists, behind
    /// rows with other ids, so joining rows by position instead of by id would give wrong costs and
    /// levels.
    /// </summary>
    private static readonly Dictionary<string, string> Fixture = new()
    {
        ["FacilityItemDataList"] = "bdg_0206,FCT_WALL,NoSuchKey,ディフェンス,施設,1,0,3,2,,0,0,0,,\r\nodd,,,なし,,1,0,0,1,,0,0,0,,\r\n",
        ["FacilitySaleDataList"] =
            "odd,0\r\nbdg_0206,2,マナ,100,ガーネストン,5,ゴールド,300,0日0時間5分,1,50,0,2,ゴールド,9,,0,,0,0日1時間0分,1,70,0,3\r\n",
        ["FacilityExtendDataList"] = "unknown,9\r\nbdg_0206,2,1,2,3,4,5,6,7,8,9,9,9,9\r\n",
        ["ShieldItem"] = "Shield003,icon,,,ガーネストン,200,7",
        ["FacilityUnlockData"] =
            "Fortress,4,2,Inn,1,2,2,3,HeroDown,0,0,1,1\r\n"
            + "Inn,2,1,PC_GOLEM,False,true\r\n"
            + "Training,2,7,PC_KNIGHT,5,8,Explosion,1,2,FreshFlash,1,1,ClockUp,1,1,Rolling,1,1,Typhoon,1,1,Fever,1,1\r\n",
        ["PlayerLevelList"] = "100\r\n300\r\n600\r\n",
        ["StageDataList"] = "0\r\n100\r\n250\r\n",
        ["BlockWidthDataList"] = "0,,0\r\n1,ゴールド,50\r\n1,ゴールド,60\r\n2,マナ,70\r\n",
        ["BattleTimeList"] = "180,210,",
        ["DecoDataList"] = "DecoCactus,1,0日0時間0分,攻撃力,10,耐久力,5,0日1時間0分,,0,,0\r\n",
    };

    private readonly FacilityItemManager _tables = new();

    public FacilityItemManagerTests()
    {
        MessageManager.Initialize();
        Load();
    }

    [Fact]
    public void LevelRowsAreJoinedByIdWithTheirCostsSorted()
    {
        var wall = _tables.GetItem(FacilityType.Wall_R)!;

        // NoSuchKey in the description column has no message, and the description comes back as an
        // empty string.
        Assert.Equal((MessageManager.GetText(Msg.FCT_WALL), ""), (wall.GetName(), wall.GetDesc()));
        // The sale row lists mana 100, ガーネストン 5 and gold 300; gold moves to the front, the ガーネストン
        // price is left out and the free slot is filled with None and 0.
        Assert.Equal([AssetCostKind.Gold, AssetCostKind.Mana, AssetCostKind.None], wall.GetLevelItem(0).GetCostKind());
        Assert.Equal([300, 100, 0], wall.GetLevelItem(0).GetCostNum());
        var top = wall.GetLevelItem(1);
        // The extend row holds four numbers per level, so level 1 reads 5, 6, 7, 8, and the
        // trailing nines lie beyond the two declared levels.
        Assert.Equal((70, 5, 6, 7, 8), (top.GetHP(), top.GetNeedLevel(), top.GetPramA(), top.GetPramB(), top.GetPramC()));
        // A level past the last one answers with zeros instead of failing.
        Assert.Equal((0, 0), (wall.GetHP(2), wall.GetLevelItem(2).GetNeedLevel()));
    }

    [Fact]
    public void ALoadReplacesEveryRowAndListsItOnce()
    {
        // Spoils a loaded value, so that the 4 expected below can come only from a fresh read of
        // the row.
        _tables.GetLevelInfo(FacilityType.Wall_L)!.GetItem(0).SetPramC(99);
        Load();

        Assert.Equal(4, _tables.GetLevelInfo(FacilityType.Wall_L)!.GetItem(0).GetPramC());
        // The constructor has already loaded once; a load that appended its rows would count more
        // than 3 here.
        Assert.Equal(3, _tables.GetItemNum(FacilityAssetMenuKind.None));
        Assert.Equal(TimeSpan.FromDays(7), _tables.GetItem(FacilityAssetMenuKind.Shield, "Shield003")!.GetParam4());
    }

    /// <summary>
    /// With thresholds 100, 300 and 600, exactly 100 is still level 0 and 101 is level 1, while 601
    /// passes the last threshold and stays at level 2.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(601, 2)]
    public void AThresholdBelongsToItsLevelAndTheLastLevelNeverEnds(int experience, int level) =>
        Assert.Equal(level, _tables.GetPlayerLevel(experience));

    [Fact]
    public void SideTablesAnswerAtTheirEdges()
    {
        // The points 0 and 100 have been reached, so the limit is 2 and the next point is 250; at
        // 250 no further point exists and the answer is 0.
        Assert.Equal((2, 250, 0), (_tables.GetStageLimit(100), _tables.GetStagePoint(100), _tables.GetStagePoint(250)));
        // Indexes outside the list are clamped to its ends, and seconds become frames at thirty
        // per second: 180 gives 5400 and 210 gives 6300.
        Assert.Equal((5400, 6300), (_tables.GetBattleTime(-1), _tables.GetBattleTime(7)));
        // Asks for the step after width 0: two rows carry index 1 and the first, costing 50, wins.
        // After width 2 there is no row, hence the null below.
        var step = _tables.GetStageBlockWidthItem(0)!;
        Assert.Equal((1, AssetCostKind.Gold, 50), (step.GetIndex(), step.GetCostType(), step.GetCost()));
        Assert.Null(_tables.GetStageBlockWidthItem(2));

        var cactus = _tables.GetDecoEffectInfo(FacilityType.DecoCactus)!;
        Assert.Equal([DecoEffectType.AttackPoint, DecoEffectType.HitPoint], cactus.GetLevelItem(0)!.GetEffectType());
        // Level 0 has a duration of zero and is not timed, level 1 lasts an hour, and level 2 does
        // not exist.
        Assert.Equal([false, true, null], Enumerable.Range(0, 3).Select(level => cactus.GetLevelItem(level)?.IsTimeActive()));
    }

    /// <summary>
    /// The Inn row allows 1, 2, 2 and 3 inns at fortress levels 0 to 3. With two owned at level 1,
    /// a third needs level 3, reported one-based as rank 4. Rank 0 means that no level would help
    /// or that none is needed; TrapBom has no row and is not limited.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.Inn, 1, 2, false, 4, 0)]
    [InlineData(FacilityType.Inn, 3, 2, true, 0, 1)]
    [InlineData(FacilityType.Inn, 0, 3, false, 0, 0)]
    [InlineData(FacilityType.TrapBom, 0, 99, true, 0, 0)]
    public void TheFortressLevelLimitsBuilding(FacilityType type, int level, int owned, bool allowed, int rank, int more)
    {
        Assert.Equal((allowed, rank), (_tables.IsFacilityCreate(level, owned, type, out var neededRank), neededRank));
        Assert.Equal(more, _tables.GetFacilityCreateNum(level, owned, type));
    }

    /// <summary>
    /// Unit levels count from zero while the caps 5 and 8 are shown levels: unit level 4 is shown
    /// as 5, so the first training level stops there and the second is needed. At 7 the last cap is
    /// reached and the rank is 0.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(4, false, 2)]
    [InlineData(7, false, 0)]
    public void TrainingStopsAtTheShownCap(int unitLevel, bool trainable, int rank)
    {
        Assert.Equal(trainable, _tables.IsUnlock(0, FacilityType.Training, unitLevel, CharacterType.PC_KNIGHT));
        Assert.Equal(rank, _tables.GetUnlockLevel(FacilityType.Training, unitLevel, CharacterType.PC_KNIGHT, MagicType.None));
    }

    [Fact]
    public void EachUnlockLineReadsItsOwnKindOfRow()
    {
        Assert.Equal(1, _tables.GetMonumentMax(2, MonumentType.HeroDown));
        Assert.Equal(2, _tables.GetUnlockLevel(FacilityType.Training, 0, CharacterType.CHR_NONE, MagicType.Explosion));
        // The Inn row holds true or false per level where the Training row holds caps, so the unit
        // level plays no part in it.
        Assert.False(_tables.IsUnlock(0, FacilityType.Inn, 0, CharacterType.PC_GOLEM));
        Assert.True(_tables.IsUnlock(1, FacilityType.Inn, 0, CharacterType.PC_GOLEM));
        Assert.False(_tables.IsUnlock(0, MagicType.Explosion));
    }

    /// <summary>
    /// A table name missing from the fixture yields an empty text, so the manager can ask for
    /// further tables without failing here.
    /// </summary>
    private void Load() => _tables.Load(name => Fixture.GetValueOrDefault(name, ""));
}
