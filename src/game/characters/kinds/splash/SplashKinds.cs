using static TovrinV5.Data.SE_LIST;

namespace Velmora.Game;

/// <summary>The sapper. While its target is a wall, all in its zone take the multiplied damage.</summary>
public sealed class carbuncle()
    : WhirlwindUnitClass(new(ACTION_CARBUNCLE, ACTION_DEATH_F1, "carbuncle") { iWallFactor = 30 }, iZoneLength: 4)
{
    public override bool _CheckAfterAttackAction() => true;
}

/// <summary>The hero with the whirlwind.</summary>
public sealed class barukyuria() : WhirlwindUnitClass(new(ACTION_HERO_A), iZoneLength: 3);

/// <summary>The hero who breathes fire along its row.</summary>
public sealed class reddragon() : SplashUnitClass(new(ACTION_HERO_R), iZoneLength: 3)
{
    private const float FlameDistance = 7f;

    protected override float CollisionSize => 3.5f;

    public override bool _CheckNearAttackObject(ModelBase? pObject) => pObject != null && _IsInRow(pObject);

    protected override void _ShowSweep(float fSide) => _ShowAhead(EffectType.AttackFlame, FlameDistance * fSide);
}

/// <summary>The sea serpent hero, whose storm hurts its target alone.</summary>
public sealed class liviathan() : SplashUnitClass(new(ACTION_HERO_B), iZoneLength: 0)
{
    protected override float CollisionSize => 3.5f;

    public override bool _CheckNearAttackObject(ModelBase? pObject) => pObject != null && _IsInRow(pObject);

    protected override void _ShowSweep(float fSide) => _ShowStorm(EffectType.AttackStormB, fSide);
}
