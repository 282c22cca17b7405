/*
 * Checks the answers that depend on the player's possessions as well as on the tables: stored
 * walls, workers, recorded decorations and event windows. The constructor adds the manager to a
 * node, initialises messages and special decorations, and loads the tables from file. The tests
 * then write to GlobalVariable or SpecialDecoManager and read the answer back. Both hold static
 * state, which is why the class shares a collection with others that use it.
 */
namespace Velmora.Tests;

/// <summary>The look-ups that weigh the tables against what the player owns.</summary>
[Collection(StaticState.Name)]
public class OwnedFacilityTests : CoreTestBase
{
    private readonly FacilityItemManager _tables;

    public OwnedFacilityTests()
    {
        _tables = new Node("FacilityItemManager").Add<FacilityItemManager>();
        MessageManager.Initialize();
        SpecialDecoManager.Initialize();
        _tables.LoadFromFile();
    }

    [Fact]
    public void StoredWallsOfBothSidesCountTogether()
    {
        foreach (var type in new[] { FacilityType.Wall_L, FacilityType.Wall_R, FacilityType.Inn })
            GlobalVariable.GetStorageList().Add(new StorageSaveItem { m_eType = type, m_iNum = 2 });

        // Two stored walls of the left kind and two of the right make 4, whichever side is asked
        // for; the two inns stay out of that sum.
        Assert.Equal(4, FacilityItemManager.GetOwnedCount(FacilityType.Wall_L));
        Assert.Equal(2, FacilityItemManager.GetOwnedCount(FacilityType.Inn));
    }

    [Fact]
    public void EachWorkerAllowsAnAlchemyLab()
    {
        GlobalVariable.AddWorker(2);

        // Compared with the current worker total rather than with the 2 just added, so workers
        // present beforehand do not upset the result.
        Assert.Equal(GlobalVariable.GetWorkerNum(), _tables.GetFacilityCreateNum(0, 0, FacilityType.AlchemyLab));
    }

    [Fact]
    public void HeroTimeFollowsTheRecordedDecorationsInFrames()
    {
        SpecialDecoManager.GetSpDecoInfo(SpecialDecoType.HeroTimeUp)!.m_iValue = 10;
        GlobalVariable.InitSpDecoNumList();
        GlobalVariable.SetSpDecoNumList(SpecialDecoManager.GetFacilityType(SpecialDecoType.HeroTimeUp), 2);

        // Value 10 times two recorded decorations is 20 seconds, or 600 frames at thirty per
        // second. HeroSkillUp has no recorded count and gives 0.
        Assert.Equal(600, SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroTimeUp));
        Assert.Equal(0, SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroSkillUp));
    }

    [Fact]
    public void AnEventWindowMovesForOneKindAndIncludesItsEnd()
    {
        var now = GlobalVariable.GetNowTime();
        SpecialDecoManager.SetSpDecoLimitTime(FacilityType.SpecialDeco_00, now.AddDays(-1), now);
        // The second window closes one second before now, the first exactly at now. Had this call
        // moved the window of both kinds, the first assertion below would fail.
        SpecialDecoManager.SetSpDecoLimitTime(FacilityType.SpecialDeco_01, now.AddDays(-1), now.AddSeconds(-1));

        Assert.True(SpecialDecoManager.GetSpDecoInfo(FacilityType.SpecialDeco_00)!.IsEventTime());
        Assert.False(SpecialDecoManager.GetSpDecoInfo(FacilityType.SpecialDeco_01)!.IsEventTime());
    }
}
