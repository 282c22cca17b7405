using Velmora.Driver;
using Velmora.Server;

namespace Velmora.Tests;

/// <summary>The crystals that a stage lists are won by collapses, so its fortress must be able to give them.</summary>
[Collection(StaticState.Name)]
public sealed class StageCrystalTests : MapTestBase
{
    private const int StepsToSettle = 145;

    [Fact]
    public void Every_stage_that_lists_crystals_pays_some_when_its_lower_rows_fall_together()
    {
        var content = new GameContent(Assets.Root);
        GlobalVariable.SetBreakRushGarnestone((float)Tuning.BreakRushCrystals);
        var stages = content.Stages.Select(stage => (stage.Id, stage.Plan, stage.Loot, Battle: (NpcMapData?)null)).Concat(
            content.Events.SelectMany(entry => entry.Stages).Select(stage => (stage.Id, stage.Plan, stage.Loot,
                Battle: (NpcMapData?)Battle(stage.ToReply(content.Tiers, GlobalVariable.GetNowTime())))));

        var unpaid = stages.Where(stage => stage.Loot.Crystals > 0 && Collapse(stage.Plan, stage.Battle, content) == 0)
            .Select(stage => $"{stage.Id} lists {stage.Loot.Crystals} crystals").ToList();

        Assert.True(unpaid.Count == 0, string.Join("\n", unpaid));
    }

    /// <summary>An event stage as the battle reads it from the server's reply, with its rules.</summary>
    private static NpcMapData Battle(ResultSpecialMapData reply)
    {
        var battle = new NpcMapData();
        battle.Initialize(reply);
        return battle;
    }

    /// <summary>The crystals of a collapse of every row that has ground above it, all at once.</summary>
    private static int Collapse(FortressPlan plan, NpcMapData? rules, GameContent content)
    {
        GlobalVariable.SetBattleNpcMapData(rules);
        BareMap.Load(SceneMode.Battle, plan.ToLayout(content.Tiers, GlobalVariable.GetNowTime()));
        MapManager.ChangeHP();
        MapManager.InitBlockLevelAvarage();
        MapManager.InitBreakLineCount();
        MapManager.SetFirstBreakRush(true);
        GlobalVariable.m_pBattleGetMaterial = new();

        var top = plan.Pieces.Where(piece => piece.Sign.IsGround).Select(piece => piece.Y).DefaultIfEmpty(0).Max();
        foreach (var facility in MapManager.GetFacilities(FacilityTypeForCheck.All).Where(facility => facility.m_sBlockPos.y < top))
            facility.AddDamage(facility.GetMaxHitPoint(), false, null, false);
        for (var i = 0; i < StepsToSettle; i++)
            MapManager.UpdateAll();
        return (int)GlobalVariable.m_pBattleGetMaterial.GetCrystal();
    }
}
