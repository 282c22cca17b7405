/*
 * Checks the player's side of the global state: installing a record, spending and earning, ranks,
 * stage progress, storage, spoils, random draws, saved settings and the single instance of a
 * service. The tests call the static functions directly on the state that CoreTestBase prepares,
 * and share one collection because that state is static. Several expected numbers, such as the
 * gold maximum of 500, rest on that starting state.
 */
using static Velmora.Game.GlobalVariable;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class PlayerStateTests : CoreTestBase
{
    [Theory]
    [InlineData(BattlePlayType.None, 3, false)]
    [InlineData(BattlePlayType.Replay, 2, true)]
    public void InstallingARecordRebuildsTheArmyUnlessItIsASnapshot(BattlePlayType play, int knights, bool keptAsItWas)
    {
        // The play type must be set before the record is installed, as it decides whether the army
        // is rebuilt.
        SetBattlePlayType(play);
        // The stored count of -3 shows up in neither result. Of three pEmployUnit entries of type
        // 6 one is in camp: a normal install yields 3 knights and no longer has the camp entry or
        // the rental, while a replay yields 2 and keeps both.
        SetPlayerInfo(Json.Read<PlayerSaveDataServer>("""
            {"pUnit":[{"m_eCharaType":6,"m_iNum":-3},{"m_eCharaType":16,"m_iNum":1,"m_bRental":true}],
             "pEmployUnit":[{"m_eCharaType":6},{"m_eCharaType":6},{"m_eCharaType":6,"m_bCamp":true}],
             "pHero":[{"m_eType":6}]}
            """));

        Assert.Equal(knights, GetUnitData(CharacterType.PC_KNIGHT)!.GetCapacityNum());
        Assert.Equal(keptAsItWas, GetEmploymentUnitCount(bCamp: true) == 1);
        Assert.Equal(keptAsItWas, GetEmployUnitData(CharacterType.HERO_MASTERKNIGHT, bRental: true) != null);
        // The record names one hero, yet the list comes out with an entry for each index from 0 to
        // 10. Magic and deco lists, absent from the record, are likewise filled to 6 and 2.
        Assert.Equal(Enumerable.Range(0, 11), GetHeroInfoList().Select(hero => hero.GetIndex()));
        Assert.Null(GetHeroData(CharacterType.PC_KNIGHT));
        Assert.Equal((6, 2), (GetMagicDataNum(), GetSpDecoSaveInfoNum()));
    }

    /// <summary>
    /// Each case pays 10. With 5 free and 100 paid, the free ones go to 0 and the other 5 come from
    /// the paid, leaving 95. With 5 and 4 the total of 9 is too little, so the payment is refused
    /// and neither purse is touched.
    /// </summary>
    [Theory]
    [InlineData(20, 100, true, 10, 100)]
    [InlineData(5, 100, true, 0, 95)]
    [InlineData(0, 100, true, 0, 90)]
    [InlineData(5, 4, false, 5, 4)]
    public void FreeCrystalsAreSpentFirst(int free, int paid, bool spent, int freeLeft, int paidLeft)
    {
        Player.SetCrystalValue(free, paid);
        Assert.Equal(spent, UseAssetCost(AssetCostKind.Crystal, 10));
        Assert.Equal((freeLeft, paidLeft), (GetFreeCrystalValue(), GetiCrystalValue()));
    }

    [Fact]
    public void GoldStaysBetweenZeroAndItsMaximum()
    {
        // The return value is what did not fit: from 0 towards a maximum of 500, adding 530 leaves
        // 30 over.
        Assert.Equal(30, AddAssetCost(AssetCostKind.Gold, 530));
        Assert.False(UseAssetCost(AssetCostKind.Gold, 600));
        Assert.Equal(500, GetGoldValue().GetValue());
        // bNotCheck skips the test for enough gold. Taking 600 from 500 then succeeds and stops at
        // 0 instead of going negative.
        Assert.True(UseAssetCost(AssetCostKind.Gold, 600, bNotCheck: true));
        Assert.Equal(0, GetGoldValue().GetValue());
    }

    /// <summary>
    /// 400 and 401 lie on either side of the first threshold: 400 points are still unranked.
    /// </summary>
    [Theory]
    [InlineData(400, RankingType.unRank)]
    [InlineData(401, RankingType.bronze_1)]
    [InlineData(3999, RankingType.silver_3)]
    [InlineData(15000, RankingType.Diamond_3)]
    public void HeroPointsGiveTheTier(int points, RankingType tier)
    {
        GetHeroValue().InitValue(points);
        Assert.Equal(tier, GetPlayerRanking());
    }

    [Fact]
    public void AStageOnlyEverImproves()
    {
        (int Percent, bool Broken, NpcReleaseStatus Status)[] battles =
        [
            (40, false, NpcReleaseStatus.NewStage), (40, true, NpcReleaseStatus.ReleaseStage),
            (60, true, NpcReleaseStatus.ReleaseStage2), (60, false, NpcReleaseStatus.ReleaseStage2),
            (100, false, NpcReleaseStatus.CompleteStage), (60, true, NpcReleaseStatus.CompleteStage),
        ];
        foreach (var (percent, broken, status) in battles)
        {
            SetNpcTable(3, percent, broken);
            Assert.Equal(status, GetNpcTable(3));
        }
        Assert.Equal(28, GetRemainingCompleteNpcState());
    }

    /// <summary>
    /// A stored time that ends now counts as over, so the gold tank joins its entry. The cactus
    /// joins when its effect ended an hour ago but not with an hour to go, and the pump stays apart
    /// because of its boost. The inn gets a second entry although no time is left.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.GoldTank, 0, 0, 1)]
    [InlineData(FacilityType.Inn, 0, 0, 2)]
    [InlineData(FacilityType.DecoCactus, -1, 0, 1)]
    [InlineData(FacilityType.DecoCactus, 1, 0, 2)]
    [InlineData(FacilityType.GoldPomp, 0, 1, 2)]
    public void AFacilityNeverJoinsAStorageEntryWithTimeLeft(FacilityType type, int effectHours, int boostHours, int entries)
    {
        var now = GetNowTime();
        var facility = CoreScene.Facility(type, 3);
        GetStorageList().Add(new StorageSaveItem(
            type, 3, now.AddHours(effectHours), facility.IsTrapUse(), MonumentType.None, now.AddHours(boostHours)));
        AddStorageItem(facility);

        Assert.Equal(entries, GetStorageItemNum());
        // Joined or not, no piece may be lost: the prepared one and the added one make 2.
        Assert.Equal(2, GetStorageList().Sum(item => item.GetNum()));
    }

    [Fact]
    public void SpoilsAreHandedOutInWholeUnits()
    {
        InitBattleGetResource();
        // Of 2.75 the first call hands out 2 and keeps 0.75, which is too little for the second.
        // These fractions are exact in binary, so they can be compared for equality.
        AddBattleGetResource(2.75f, AssetCostKind.Mana);
        Assert.Equal((true, 2), (IsAddResource(AssetCostKind.Mana, out var amount), amount));
        Assert.False(IsAddResource(AssetCostKind.Mana, out _));
        Assert.Equal(0.75f, GetBattleGetResource(AssetCostKind.Mana));
    }

    [Fact]
    public void ATaggedDrawIsTheSecondOfTwo()
    {
        // The fixed seed makes the draws repeatable. The elements are evaluated from left to
        // right, so the tagged draw runs first, and swapping them would change the numbers.
        SetSeedValue(123456);
        Assert.Equal([73, 90], new[] { GetRandom(0, 100, "tag"), GetRandom(0, 100) });
    }

    [Fact]
    public void UnreadableSettingsKeepTheDeviceGuidAndAResetForgetsIt()
    {
        FacilityDataManager.LoadSystemData();
        var guid = GetPlayerGUID();
        Assert.True(Guid.TryParse(guid, out _));

        // The JSON breaks off in the middle. Loading must neither throw nor create a new GUID,
        // since the game would then present itself as another device.
        Preferences.SetString("SystemData", "{\"userID\":");
        FacilityDataManager.LoadSystemData();
        Assert.Equal(guid, GetPlayerGUID());

        // Gives the reset a user id and a saved entry to remove; without them the empty results
        // below would prove nothing.
        SetPlayerUID(guid);
        FacilityDataManager.SaveSystemData();
        RestGame();
        Assert.Equal(("", "", false), (GetPlayerUID(), GetPlayerGUID(), Preferences.Has("SystemData")));
    }

    [Fact]
    public void ASecondCopyOfAServiceDestroysItself()
    {
        var first = FacilityAutoUpload.Instance;
        Assert.False(new Node("copy").Add<FacilityAutoUpload>().IsAlive());
        Assert.Same(first, FacilityAutoUpload.Instance);

        // Destroying the holder's node clears the instance as well, so the getter throws instead
        // of returning a dead service.
        first.Node.Destroy();
        Assert.Equal("FacilityAutoUpload Instance Error", Assert.ThrowsAny<Exception>(() => FacilityAutoUpload.Instance).Message);
    }
}
