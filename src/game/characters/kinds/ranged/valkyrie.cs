namespace Velmora.Game;

/// <summary>The hero who calls thunder down on any target in range.</summary>
public class valkyrie() : RangedUnitClass(new(SE_LIST.ACTION_HERO_B))
{
    protected override ModelBase? _SearchTarget() => TargetSearch.IsAlert() ? TargetSearch.AnyInRange(this) : null;

    protected override void _Strike(ModelBase pTarget) => _CallThunder(pTarget);
}
