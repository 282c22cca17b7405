namespace Velmora.Game;

/// <summary>Throws hearts at the farthest target in range, and at a wall from the next column.</summary>
public sealed class succubus() : RangedUnitClass(new(SE_LIST.ACTION_SACCUBUS_A, SE_LIST.ACTION_DEATH_F2, "succubus"))
{
    protected override ModelBase? _SearchTarget() => TargetSearch.Farthest(this, iWallColumns: 1);

    protected override void _Strike(ModelBase pTarget) =>
        _ThrowHeart(pTarget, Muzzle, SpellVariant, sBurst: m_iLevel < VeteranLevel ? SpellVariant : "02");
}
