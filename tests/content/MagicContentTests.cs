/*
 * Checks the spell tables, the skill tables and the particle effects against the counts, ranges
 * and looping expected of them. The spell test joins three views of one spell: its raw text, the
 * parsed table from MagicManager and the caps in the Training unlocks. The effect test creates
 * each kind in each variant that Variants lists and compares its looping with two lists of kinds.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class MagicContentTests : MapTestBase
{
    [Theory]
    [InlineData(MagicType.Explosion, 7)]
    [InlineData(MagicType.FreshFlash, 8)]
    [InlineData(MagicType.ClockUp, 9)]
    [InlineData(MagicType.Rolling, 10)]
    [InlineData(MagicType.Typhoon, 7)]
    [InlineData(MagicType.Fever, 11)]
    public void EverySpellHasAnIconAndTenRanksThatRiseInPowerAndPrice(MagicType type, int fields)
    {
        var table = MagicManager.Instance.GetMagicTypeInfo(type)!;
        var text = Assets.Text("data/Magic/MagicData" + type).TrimEnd();

        // Only commas part the fields: a line that ended without one would run into the next.
        Assert.All(text.Split("\r\n")[..^1], line => Assert.EndsWith(",", line));
        // Eight fields come before the ranks, so with 10 ranks of 7 fields Explosion's text has 8
        // + 10 * 7 = 78 pieces.
        Assert.Equal(8 + table.GetRankMax() * fields, text.Split(',').Length);

        Assert.NotNull(Assets.FindPicture("design/UI/MagicIcon/" + MagicManager.Instance.CreateIconFileName(type)));
        Assert.Equal((10, fields), (table.GetRankMax(), table.GetItemNum()));
        string[] texts = [table.m_sName, table.m_sDesc, table.m_sProperty, MessageManager.GetText(table.m_sRange)];
        Assert.DoesNotContain("", texts);
        // A cap above the last rank would allow a rank that has no row.
        var caps = FacilityItemManager.Instance.GetUnloCkInfo(FacilityType.Training)!.GetTrainingUnlockItem(type)!.m_iLevel;
        Assert.InRange(caps.Max(), 1, table.GetRankMax());
        Assert.All(table.m_pMagicTypeLevelList, level =>
        {
            Assert.InRange(level.GetTime(), TimeSpan.FromSeconds(1), new TimeSpan(23, 59, 59));
            Assert.True(level.GetDevelopTime() < TimeSpan.FromDays(21));
        });
        // Zipping the list with itself shifted by one pairs each rank with the next, so ten ranks
        // make nine pairs.
        foreach (var (lower, higher) in table.m_pMagicTypeLevelList.Zip(table.m_pMagicTypeLevelList[1..]))
        {
            Assert.Equal(AssetCostKind.Mana, higher.GetCostType());
            Assert.True(higher.GetPower() > lower.GetPower() && higher.GetCostNum() > lower.GetCostNum());
        }
    }

    [Fact]
    public void EverySkillHasTextsAndAPowerAtEachOfItsThirtyLevels()
    {
        SkillManager.Initialize();

        // The slice drops the first and the last enum value. The count of positive powers is
        // exact: 31 fail just as 29 do.
        Assert.All(Enum.GetValues<SkillType>()[1..^1].Select(type => SkillManager.GetSkillInfo(type)!), skill =>
        {
            Assert.True(skill.m_sName != "" && skill.m_sText != "");
            Assert.Equal(30, skill.m_pLevelDataList.Count(level => level.m_iPower > 0));
        });
    }

    [Fact]
    public void EveryEffectHasParticlesThatEndUnlessItsOwnerRemovesIt()
    {
        EffectType[] mustLoop =
        [
            EffectType.FacilityBoost, EffectType.Portal_02, EffectType.Training, EffectType.MagicLabo, EffectType.AlchemyLabo,
            EffectType.HeroBase, EffectType.HeroWaitTime, EffectType.FctStun, EffectType.BreakDownBG_Front, EffectType.MagicFresh,
            EffectType.MagicClockUp, EffectType.MagicTyphoon, EffectType.SkillStorm, EffectType.SkillCascade, EffectType.Portal_01,
        ];
        EffectType[] shots =
        [
            EffectType.Arrow, EffectType.CupidArrow, EffectType.Cannonball, EffectType.HeartBom, EffectType.MagicShooter,
            EffectType.MortarBom, EffectType.MagicThunderBall, EffectType.MagicRolling, EffectType.ThreeNuts,
        ];

        var effects = from type in Enum.GetValues<EffectType>()[1..^1] from variant in Variants(type) select (type, variant);
        foreach (var (type, variant) in effects)
        {
            // Looping has to match in both directions: a kind in either list must loop, and any
            // other must not. An effect without a particle system fails too, because null equals
            // neither true nor false.
            var effect = EffectManager.Instance.CreateEffect(type, default, false, bNoMonitor: true, variant);
            Assert.True(effect.m_pParticleSystem?.Loop == (mustLoop.Contains(type) || shots.Contains(type)), effect.m_sPath);
        }
    }

    /// <summary>
    /// A kind without variants gets one empty name, so it is still created once. Numbered(1, 3)
    /// gives 01 to 03, and Numbered(0, 6) gives 00 to 05.
    /// </summary>
    private static IEnumerable<string> Variants(EffectType type) => type switch
    {
        EffectType.HeartBom or EffectType.HeartBomExplostion => Numbered(1, 3),
        EffectType.MagicThunderBall or EffectType.MagicThunder00 => Numbered(1, 4),
        EffectType.MagicRolling => Numbered(0, 6),
        EffectType.Skill_Range => Numbered(1, 10),
        EffectType.AttackHatk01 or EffectType.AttackHatk02 => ["L", "R"],
        EffectType.Recovery => ["_03"],
        _ => [""],
    };

    private static IEnumerable<string> Numbered(int first, int count) => Enumerable.Range(first, count).Select(n => $"{n:00}");
}
