/*
 * Checks three parts of the battle screen: the conquest stars, the list of stage rules and the
 * recovery hero bar. Each test sets the static battle state first, because the panels read it when
 * they are built or initialized, then creates the real prefab through Create and reads the
 * component's fields or its node tree.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class BattleHudTests : FightTestBase
{
    /// <summary>
    /// One star each comes from half the map, the whole map and the broken fortress. At 0.9
    /// standing the fortress alone gives 1; at 0.001 the percentage is cut to 99, not rounded to
    /// 100, so the star for the whole map is still missing and 2 remain.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0, 0)]
    [InlineData(0.9f, true, 10, 1)]
    [InlineData(0.5f, false, 50, 1)]
    [InlineData(0.001f, true, 99, 2)]
    [InlineData(0f, true, 100, 3)]
    public void StarsComeFromHalfTheMapAllOfItAndTheFortress(float standing, bool fortressBroken, int percent, int stars)
    {
        Building(FacilityType.Fortress, 10).SetHitPoint(fortressBroken ? 0 : Health);
        var panel = Create<BattleInfomationMenuManager>("InformationContainer");
        panel.Initialize(new PlayerSaveData());

        panel.UpdateConquestUI(standing);

        Assert.Equal((percent, stars, stars > 0), (panel.GetConpletePercent(), panel.m_iClearCount, panel.IsVictory()));
    }

    [Fact]
    public void TheRulesOfAStageStandOneUnderAnotherInThePlayersFont()
    {
        GlobalVariable.GetSystemData().SetLanguage(LanguageType.TraditionalChinese);
        GlobalVariable.SetBattlePlayType(BattlePlayType.Singleplay);
        // The three disabled features give one line each, 42 units apart, while the main base rule
        // shows up in the victory panel instead.
        var rules = new NpcGimmickData { m_bDisableTyphoon = true, m_bDisableBreakRush = true, m_bDisableHero = true, m_bMainBase = true };
        GlobalVariable.SetBattleNpcMapData(new NpcMapData { m_pGimmickData = rules });
        var panel = Create<BattleInfomationMenuManager>("InformationContainer");
        panel.Initialize(new PlayerSaveData());

        var lines = panel.Node.Child("LimitInfoPanel").Children.ToList();
        Assert.Equal(["DisableTyphoon", "DisableBreakRush", "DisableHero"], lines.Select(line => line.Name));
        Assert.Equal([0f, -42f, -84f], lines.Select(line => line.Y));
        Assert.All(lines, line => Assert.Equal(Typeface.Body, line.Get<Label>("Label").Font));
        Assert.True(panel.Node.Child("VictoryInfoPanel").Active);
    }

    [Fact]
    public void EachCopyOfARecoveryHeroHasItsOwnSkill()
    {
        const CharacterType Kind = CharacterType.HERO_MASTERKNIGHT;
        GlobalVariable.SetBattlePlayType(BattlePlayType.Recovery);
        RecoveryItemInfo[] copies = [new(), new()];
        Array.ForEach(copies, copy => copy.Initialize("", Kind, 1));
        GlobalVariable.m_pRecoveryItemManager.m_pRecoveryItemList = [.. copies];
        var bar = Create<BattleRecoveryItemManager>("RecoveryItem");
        var hero = Unit(Kind, 10, side: CharacterMode.Enemy);
        hero.CheckActiveTime();
        // Both copies are of one kind, so the kind cannot tell them apart; only the second copy is
        // in use and owns the hero on the field.
        copies[1].UseItem();
        bar.UpdateCharaNum(1);

        bar._SelectItem(0);
        bar._SelectItem(1);
        Assert.False(hero.m_bSetSkill);
        // The first selection of icon 1 just picks it; selecting it again while picked fires the
        // skill and greys that icon alone.
        bar._SelectItem(1);

        Assert.True(hero.m_bSetSkill);
        Assert.Equal([false, true], bar.m_pIconClassObjectList.Select(icon => icon.IsGray()));
        SkillManager.ReleaseSkill();
    }

    /// <summary>
    /// The node is activated before the lookup, and the component may sit below the template's
    /// root.
    /// </summary>
    private static T Create<T>(string template) where T : Component
    {
        var node = Assets.Create("Prefab/Battle/" + template, Scene.Get(GlobalVariable.AnchorPath));
        node.Active = true;
        return node.FindInChildren<T>()!;
    }
}
