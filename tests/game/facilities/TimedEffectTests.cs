/*
 * Checks effects that run out at a set date, those of a decoration and of monuments. At home they
 * are judged by the present time, while a battle is loaded with its start time and judged by that,
 * so one saved layout gives different answers.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class TimedEffectTests : MapTestBase
{
    [Fact]
    public void A_bonus_drops_out_at_home_when_it_ends_but_lasts_through_a_later_replay()
    {
        // Gives the bonfire a known attack bonus of 50 for one hour, whatever its table holds.
        FacilityItemManager.Instance.GetDecoEffectInfo(DecoBonfire)!.m_pItemList[0]
            .Initialize([50], [DecoEffectType.AttackPoint], TimeSpan.FromHours(1), bTimeActive: true);
        Put(ArrowTower, 10, 0);
        Put(DecoBonfire, 11, 0).SetDecoEffectTime();
        var (start, layout) = (GlobalVariable.GetNowTime(), BareMap.Save());
        BareMap.Load(SceneMode.MapEditor, layout);

        Time.Advance(TimeSpan.FromHours(1));
        Assert.True(IsTowerStronger());
        // The last moment still counts; one tick later the bonus is gone.
        Time.Advance(TimeSpan.FromTicks(1));
        Assert.False(IsTowerStronger());

        BareMap.Load(SceneMode.Battle, layout, start);
        Assert.True(IsTowerStronger());

        static bool IsTowerStronger()
        {
            MapManager.UpdateAll();
            var tower = MapManager.GetFacilityData(ArrowTower)!;
            return tower.GetAttackPower() > tower.GetLevelItem().m_iAttackPoint;
        }
    }

    [Fact]
    public void A_monument_keeps_its_own_ball_and_is_judged_at_the_start_of_a_battle()
    {
        foreach (var type in new[] { MonumentType.BattleTime, MonumentType.HeroDown })
        {
            var monument = (MonumentClass)Put(Monument_Mobile, 10 + (int)type, 0);
            monument.SetMonumentType(type);
            monument.SetEndTime();
        }

        var (start, layout) = (GlobalVariable.GetNowTime(), BareMap.Save());
        // Long past both end dates.
        Time.Advance(TimeSpan.FromDays(100));
        // The query is lazy, so each check below reads the monuments of the latest load.
        var monuments = MapManager.m_pFacilityClassList.Cast<MonumentClass>();

        BareMap.Load(SceneMode.Battle, layout, start);
        Assert.DoesNotContain(monuments, monument => monument.IsEndTime());
        Assert.Distinct(monuments.Select(monument => monument.Node.Get<Sprite>("offset/chr_skin/bdg_monumentball").Picture));
        BareMap.Load(SceneMode.MapEditor, layout);
        Assert.All(monuments, monument => Assert.True(monument.IsEndTime()));
    }
}
