/*
 * Checks how EffectManager makes, reuses, advances and releases effects. Tracked ones are in its
 * list and move on only with UpdateEffect, in battle steps; untracked ones play with the frames of
 * the main loop and are left alone by ReleaseEffect. Most tests use Smoke, made twice at one spot
 * to see whether the same object comes back.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class EffectManagerTests : MapTestBase
{
    private static EffectManager Effects => EffectManager.Instance;

    [Fact]
    public void EveryKindAndVariantCanBeMadeAndIsGoneWithTheScene()
    {
        // Making each kind in each variant shows that it can be built at all; the None and Max
        // entries are not kinds.
        var made = Enum.GetValues<EffectType>().Except([EffectType.None, EffectType.Max])
            .SelectMany(type => VariantsOf(type).Select(variant => Effects.CreateEffect(type, default, false, true, variant)))
            .ToList();
        var tracked = Effects.CreateEffect(EffectType.Smoke, default, false);

        Effects.ReleaseEffect();

        Assert.True(tracked.IsDestroyed);
        Assert.Equal(0, Effects.Node.ChildCount);
        Assert.DoesNotContain(made, untracked => untracked.IsDestroyed);
    }

    /// <summary>
    /// Only a distance below 2 counts as close, and depth is ignored: 1.9 across and 50 deep is
    /// reused, exactly 2 is not. An untracked request gets a new effect even at the same spot.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 50f, false, true)]
    [InlineData(2f, 0f, false, false)]
    [InlineData(0f, 0f, true, false)]
    public void ATrackedEffectCloseByIsReused(float x, float z, bool untracked, bool reused)
    {
        var first = Effects.CreateEffect(EffectType.Smoke, Vector3.Zero, true);
        var second = Effects.CreateEffect(EffectType.Smoke, new Vector3(x, 0f, z), true, untracked);

        Assert.Equal(reused, first == second);
    }

    [Fact]
    public void TrackedEffectsPlayByStepsAndUntrackedOnesByFrames()
    {
        var tracked = Effects.CreateEffect(EffectType.Smoke, default, true);
        var untracked = Effects.CreateEffect(EffectType.Smoke, default, true, true);
        var duration = tracked.m_pParticleSystem!.Duration;

        // Twice the duration in frames finishes the untracked effect but must not age the tracked
        // one, which then still needs its full number of updates.
        Step(duration * 2);
        Assert.True(untracked.IsEnd() && !untracked.IsDestroyed);

        for (var i = 0; i < duration; i++)
        {
            // Checked before each update, so the effect has to last until the final one and be
            // gone right after it.
            Assert.False(tracked.IsDestroyed);
            Effects.UpdateEffect();
        }

        Assert.True(tracked.IsDestroyed);
        Assert.Empty(Effects.m_pEffList);
    }

    [Fact]
    public void AnEffectDestroyedByItsOwnerIsNotReusedAndEndsOneWalk()
    {
        Effects.CreateEffect(EffectType.Smoke, default, true).Node.Destroy();
        var next = Effects.CreateEffect(EffectType.Smoke, default, true);

        Effects.UpdateEffect();
        Effects.UpdateEffect();

        Assert.Equal([next], Effects.m_pEffList);
        // The first update stops at the destroyed entry and removes it, so the new effect is
        // reached only by the second and has aged by one.
        Assert.Equal(1, next.m_pParticleSystem!.Age);
    }

    /// <summary>
    /// Kinds with numbered or sided variants need one of these names; the others are made with an
    /// empty one.
    /// </summary>
    private static IEnumerable<string> VariantsOf(EffectType type) => type switch
    {
        EffectType.HeartBom or EffectType.HeartBomExplostion or EffectType.MagicThunderBall => ["01", "02", "03"],
        EffectType.MagicThunder00 => ["01", "02", "03", "04"],
        EffectType.Recovery => ["_03"],
        EffectType.AttackHatk01 or EffectType.AttackHatk02 => ["L", "R"],
        EffectType.MagicRolling => Enumerable.Range(0, 6).Select(number => $"{number:00}"),
        EffectType.Skill_Range => Enumerable.Range(1, 10).Select(number => $"{number:00}"),
        _ => [""],
    };
}
