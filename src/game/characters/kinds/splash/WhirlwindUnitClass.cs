namespace Velmora.Game;

/// <summary>A splash kind that picks a target in its zone and strikes only while it stays there.</summary>
public abstract class WhirlwindUnitClass(KindTraits sTraits, int iZoneLength) : SplashUnitClass(sTraits, iZoneLength)
{
    protected override ModelBase? _SearchTarget() => TargetSearch.IsAlert() ? TargetSearch.AnyOfPlan(this, pZone: this) : null;

    protected override bool _CanStrike(ModelBase pTarget) => CheckHitPos(pTarget, pTarget);

    protected override void _ShowSweep(float fSide) => _ShowStorm(EffectType.AttackStormG, fSide);
}
