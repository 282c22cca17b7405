/*
 * Gives the archer its search and its shot: the arrow leaves through the shared _Shoot, then the
 * level picks its added effect.
 */
namespace Velmora.Game;

/// <summary>The archer, who shoots at the farthest target in range.</summary>
public sealed class cupid() : RangedUnitClass(new(SE_LIST.ACTION_ARCHER, SE_LIST.ACTION_DEATH_F1, "archer"))
{
    private const float ArrowSpeed = 0.6f;

    protected override ModelBase? _SearchTarget() => TargetSearch.Farthest(this);

    protected override void _Strike(ModelBase pTarget)
    {
        var vBow = Muzzle with { Z = EffAttackClass.MarkDepth };
        var pArrow = (EffCupidArrowClass)_Shoot(EffectType.CupidArrow, vBow, pTarget, ArrowSpeed);
        // Below level 12 nothing is added, 12 to 17 add fire, 18 and up add dark.
        if (m_iLevel >= VeteranLevel)
            pArrow.AddEffect(m_iLevel < MasterLevel ? EffectType.FireArrow : EffectType.DarkArrow);
    }
}
