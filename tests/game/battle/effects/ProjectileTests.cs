/*
 * Launches shots at a foe and checks the step they land in, the cells they hurt and whom they
 * spare. Launch stands an attacker on the chosen side, creates the effect to the left of its
 * target and arms it; StepEffects then advances effects alone, so nobody dodges or strikes back.
 * The effect list is static, and a shot that has landed must have left it.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class ProjectileTests : FightTestBase
{
    private const int Column = 20;

    // Each shot starts level with its aim and 31 units away, at 2 a step: 15 whole steps of flight.
    [Theory]
    [InlineData(EffectType.Arrow, 16, 20, 20)]
    [InlineData(EffectType.CupidArrow, 16, 20, 20)]
    [InlineData(EffectType.ThreeNuts, 16, 20, 20)]
    [InlineData(EffectType.Cannonball, 16, 19, 22)]
    [InlineData(EffectType.MagicShooter, 15, 19, 21)]
    [InlineData(EffectType.MortarBom, 31, 19, 21)]
    [InlineData(EffectType.HeartBom, 25, 20, 20)]
    [InlineData(EffectType.MagicThunderBall, 25, 20, 21)]
    [InlineData(EffectType.Storm, 11, 20, 21)]
    [InlineData(EffectType.AttackThunder, 11, 17, 23)]
    public void AShotHurtsItsCellsOnceInItsStep(EffectType type, int hitStep, int first, int last)
    {
        // Index 3 is the target at Column, with three neighbours on either side to show how wide
        // the shot hurts.
        var foes = Foes(Column - 3, Column + 3);
        // One foe stands a row above the target and one friend in its very cell, so that both the
        // row and the side are tested.
        ModelBase[] spared = [Foe(Column, y: 1), Unit(CharacterType.PC_KNIGHT, Column)];
        var shot = Launch(type, foes[3]);

        // Stopping one step short and then taking a single step pins the hit to exactly that step.
        StepEffects(hitStep - 1);
        Assert.Empty(HurtColumns(foes));
        StepEffects(1);
        Assert.Equal(Enumerable.Range(first, last - first + 1), HurtColumns(foes));

        // Without this, leftover invincibility could hide a second hit during the next 100 steps.
        foes[3].m_iInvincibleTime = 0;
        StepEffects(100);
        Assert.Equal(Attack, Damage(foes[3]));
        Assert.Empty(HurtColumns(spared));
        Assert.True(shot.IsDestroyed);
        Assert.Empty(Effects.m_pEffList);
    }

    [Theory]
    [InlineData(EffectType.Arrow, 1, 0, true)]
    [InlineData(EffectType.Arrow, 0, 1, false)]
    [InlineData(EffectType.Cannonball, 3, 0, false)]
    [InlineData(EffectType.ThreeNuts, 3, 1, true)]
    public void ATargetThatMovesMayEscape(EffectType type, int columns, int rows, bool hit)
    {
        var foe = Foe(Column);
        Launch(type, foe);
        // The foe moves after the launch, when the shot has already been aimed. An arrow still
        // hits one column further on but not a row higher, a cannonball misses at three columns,
        // and ThreeNuts follows across both.
        Stand(foe, Column + columns, rows);

        StepEffects(40);

        Assert.Equal(hit ? Attack : 0, Damage(foe));
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void AThunderBallFizzlesWithItsTargetUntilTheLastStep(int deathAfterStep, bool hitsNeighbour)
    {
        var (foe, neighbour) = (Foe(Column), Foe(Column + 1));
        Launch(EffectType.MagicThunderBall, foe);

        StepEffects(deathAfterStep);
        // The ball lands in step 25. If the target dies after step 23 the ball is lost, but after
        // step 24 it still bursts. The neighbour shows which, since the target's own hit points
        // are set by hand.
        foe.SetHitPoint(0);
        StepEffects(10);

        Assert.Equal(hitsNeighbour, Damage(neighbour) > 0);
    }

    [Theory]
    [InlineData(EffectType.MagicThunderBall, CharacterMode.Player, Attack)]
    [InlineData(EffectType.MagicThunderBall, CharacterMode.Enemy, 0)]
    [InlineData(EffectType.AttackThunder, CharacterMode.Player, Attack)]
    [InlineData(EffectType.Cannonball, CharacterMode.Player, 0)]
    public void OnlyTheAttackersSpellsHurtFacilities(EffectType type, CharacterMode side, int damage)
    {
        var wall = Building(FacilityType.Wall_L, Column);
        // The shot is aimed at a foe in the wall's column, so the wall is hurt only as a
        // bystander.
        Launch(type, Foe(Column), side);

        StepEffects(40);

        Assert.Equal(damage, Damage(wall));
    }

    private static EffectBaseClass Launch(EffectType type, ModelBase target, CharacterMode side = CharacterMode.Player)
    {
        // Starting at half the target's height keeps the flight level. At speed 2 the 31 units
        // leave one unit after 15 steps, so an arrow hits in the 16th.
        var start = target.GetPosition() + new Vector3(-31f, target.m_vSize.Y / 2f, 0f);
        var variant = type is EffectType.HeartBom or EffectType.MagicThunderBall ? "01" : "";
        var shot = Effects.CreateEffect(type, start, type is EffectType.Storm or EffectType.AttackThunder, false, variant);
        (shot.m_fSpeed, shot.m_iAddDamage, shot.m_eCharaMode) = (2f, Attack, side);
        // Speed, damage and side are set before this call, so the attack starts with them.
        shot.InitAttack(target);
        shot.SetParent(Unit(CharacterType.PC_WIZARD, 2, side: side));
        (shot as EffBurstShotClass)?.m_sAddEffPath = variant;
        return shot;
    }
}
