using static TovrinV5.Data.EffectType;

namespace Velmora.Tests;

/// <summary>How long the shipped effects play: the game counts on some of them to last, and on others to go on.</summary>
[Collection(StaticState.Name)]
public sealed class EffectContentTests
{
    // Their owners take them away; one that ended by itself would leave the work, the rest or the stun without its mark.
    private static readonly EffectType[] Looping =
        [FacilityBoost, Portal_01, Portal_02, HeroBase, Training, MagicLabo, AlchemyLabo, HeroWaitTime, FctStun];

    [Fact]
    public void EveryKindAndVariantIsAParticleEffect_AndTheMarksOfWorkAndRestGoOn() => Assert.All(
        Enum.GetValues<EffectType>().Except([None, Max]).SelectMany(type => VariantsOf(type).Select(variant => (type, variant))),
        kind =>
        {
            var clock = Clock(kind.type, kind.variant);
            Assert.True(clock.Duration > 0, $"{kind}");
            Assert.True(clock.Loop || !Looping.Contains(kind.type), $"{kind} ends by itself.");
        });

    [Theory]
    [InlineData(AttackThunder, 12, 40)]
    [InlineData(SkillGrand, 50, 60)]
    [InlineData(SkillDead, 24, 32)]
    [InlineData(BreakRush01, 60, 300)]
    [InlineData(BreakRush02, 60, 300)]
    public void AnEffectThatTheGameTimesLastsItsSteps(EffectType type, int fewest, int most) =>
        Assert.InRange(Clock(type, "").Duration, fewest, most);

    private static Particles Clock(EffectType type, string variant) =>
        Assets.Create(EffectKinds.GetPath(type, variant), active: false).Get<Particles>();

    private static IEnumerable<string> VariantsOf(EffectType type) => type switch
    {
        HeartBom or HeartBomExplostion or MagicThunderBall => ["01", "02", "03"],
        MagicThunder00 => ["01", "02", "03", "04"],
        Recovery => ["_03"],
        AttackHatk01 or AttackHatk02 => ["L", "R"],
        MagicRolling => Enumerable.Range(0, 6).Select(number => $"{number:00}"),
        Skill_Range => Enumerable.Range(1, 10).Select(number => $"{number:00}"),
        _ => [""],
    };
}
