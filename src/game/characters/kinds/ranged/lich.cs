namespace Velmora.Game;

/// <summary>The wizard, who casts thunder balls at the nearest target.</summary>
public sealed class lich() : RangedUnitClass(new(SE_LIST.ACTION_CAST_A, SE_LIST.ACTION_DEATH_M1_2, "wizard"))
{
    protected override ModelBase? _SearchTarget() => TargetSearch.Nearest(this);

    protected override void _Strike(ModelBase pTarget) => _CastThunderBall(pTarget, SpellVariant);
}
