namespace Velmora.Game;

/// <summary>The flying eye of the opponent's maps, which casts thunder balls at any target in range.</summary>
public sealed class ahriman()
    : RangedUnitClass(new(SE_LIST.ACTION_CAST_A, SE_LIST.ACTION_DEATH_M1_2, "ahriman") { iLevelCap = 1 })
{
    protected override ModelBase? _SearchTarget() => TargetSearch.AnyOfPlan(this);

    protected override void _Strike(ModelBase pTarget) => _CastThunderBall(pTarget, "01");
}
