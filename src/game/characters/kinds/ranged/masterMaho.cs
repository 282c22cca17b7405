namespace Velmora.Game;

/// <summary>The hero who casts thunder balls at the nearest target.</summary>
public sealed class masterMaho() : RangedUnitClass(new(SE_LIST.ACTION_CAST_A))
{
    protected override ModelBase? _SearchTarget() => TargetSearch.Nearest(this);

    protected override void _Strike(ModelBase pTarget) => _CastThunderBall(pTarget, "02");
}
