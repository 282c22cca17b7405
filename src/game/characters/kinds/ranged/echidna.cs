namespace Velmora.Game;

/// <summary>The hero who throws hearts from high up at the farthest target in range.</summary>
public sealed class echidna() : RangedUnitClass(new(SE_LIST.ACTION_CAST_A))
{
    private const float HandHeight = 10f;

    protected override ModelBase? _SearchTarget() => TargetSearch.Farthest(this);

    protected override void _Strike(ModelBase pTarget) => _ThrowHeart(pTarget, Muzzle.Raised(HandHeight), "03", sBurst: "03");
}
