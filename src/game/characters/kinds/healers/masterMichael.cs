namespace Velmora.Game;

/// <summary>The healing hero, who heals all but its own kind.</summary>
public sealed class masterMichael() : HealerUnitClass(new(SE_LIST.ACTION_HERO_H, SE_LIST.ACTION_DEATH_F2))
{
    protected override bool _CanHeal(CharaBaseClass pUnit) => pUnit is not masterMichael;

    protected override void _PlayHealSound() => PlayAttackSE();
}
