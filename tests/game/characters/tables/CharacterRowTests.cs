/*
 * Feeds single comma-separated lines through `Read` into the table row types and checks the values
 * that come out. The messages are loaded first, as the hero times are turned into text.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class CharacterRowTests
{
    public CharacterRowTests() => MessageManager.Initialize();

    /// <summary>
    /// Empty fields between two ranks are skipped without changing their order, and the unknown
    /// word "typo" does not stop the reading. Only level 0 is supplied, so level 1 answers the
    /// default.
    /// </summary>
    [Fact]
    public void AUnitReadsItsRanksInOrderAndIsAllZeroPastItsLevels()
    {
        var unit = Read<CharaInfo>("6,,,攻城,空中,typo,3,0,,地上,壁,,,,施設なんでも,敵キャラなんでも,,,,ヒーローなんでも,typo");
        unit.SetLevelInfo(Read<CharaLevelInfo>("PC_KNIGHT,0,マナ,15,0,00:00:10,ゴールド,90,0日0時間2分,170,20,1.25,0"));

        Assert.Equal((CharacterType.PC_KNIGHT, CharaGaitType.Fly, 0.2f), (unit.m_eType, unit.m_eSkyMode, unit.m_fWalkSpeed));
        Assert.Equal(
            [CharaAiParam.WALL, CharaAiParam.FACTORY_ETC, CharaAiParam.ENEMY_ETC, CharaAiParam.HERO_ETC],
            [unit.m_eAiParamS, unit.m_eAiParamD, unit.m_eEnemyAiParamS, unit.m_eEnemyAiParamD]);
        Assert.True(unit.GetStairsPriority());
        Assert.Equal((170, 90, 37), (unit.GetLevelItem(0).m_iHP, unit.GetLevelItem(0).m_iLaboCostNum, unit.GetAttackTime(0)));
        Assert.Equal(default, unit.GetLevelItem(1));
    }

    /// <summary>
    /// Clips come as name, first and last frame. Of two wait clips the later stays, a boss attack
    /// answers for a melee one, and a missing walk gives an empty name.
    /// </summary>
    [Fact]
    public void AClipsNameDecidesItsSlotAndTheLaterOneWins()
    {
        var clips = Read<CharaAnimeInfo>(
            "PC_KNIGHT,chr_wait_00,0,10,chr_atk_boss_02,21,40,chr_wait_01,0,20,dance,1,2,chr_dmg_00,0,8,chr_stun_01,0,9");

        Assert.Equal(("chr_wait_01", ""), (clips.GetAnimeName(AnimationType.WAIT), clips.GetAnimeName(AnimationType.WALK)));
        Assert.Equal((21, 40), (clips.GetAnimeEvtFrame("chr_atk_melee_00"), clips.GetAnimeEndFrame("chr_atk_melee_00")));
    }

    [Fact]
    public void AHerosTimeShowsMinutesOnlyWhenItHasThem()
    {
        var hero = Read<HeroLevelDataInfo>("HERO_REDDRAGON,7,2,Meteo,1,10,45,5,20,95,6");

        Assert.Equal((SkillType.Meteo, 2), (hero.GetSkillType(), hero.GetHeroNum()));
        Assert.Matches(@"^45\D+$", hero.GetHeroLevelItem(0).GetActiveTimeToString());
        // 95 seconds become 1 minute and 35 seconds.
        Assert.Matches(@"^1\D+35\D+$", hero.GetHeroLevelItem(1).GetActiveTimeToString());
    }

    private static T Read<T>(string line) where T : ITableRow, new() => TableText.Read<T>(line.Split(','));
}
