namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class LoginTablesTests : ServerTest
{
    // The game overwrites its own boost prices and fortress limit with these, so a misread column would change the game.
    [Fact]
    public async Task Login_repeats_what_the_game_reads_from_its_tables()
    {
        var login = await (await JoinAsync()).LoginAsync();
        var config = login.gameconfig!;

        var tables = new FacilityItemManager();
        MessageManager.Initialize();
        tables.LoadFromFile();
        int[] Prices(FacilityType kind) => [.. tables.GetLevelInfo(kind)!.m_itemList.Select(level => level.GetPramC())];

        Assert.Equal(tables.GetItem(FacilityType.Fortress)!.m_iMaxLevel, login.MaxLevelBase);
        Assert.Equal(Prices(FacilityType.ManaPomp), config.iBoostManaPonp);
        Assert.Equal(Prices(FacilityType.GoldPomp), config.iBoostGoldPit);
        Assert.Equal(Prices(FacilityType.Inn), config.iBoostBraveTavern);
        Assert.Equal(Prices(FacilityType.HeroBase), config.iBoostHeroBase);
    }
}
