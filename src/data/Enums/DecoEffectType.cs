namespace TovrinV5.Data;

/// <summary>What a decoration raises in its neighbours.</summary>
public enum DecoEffectType
{
    None = 0,
    ManaProduct = 1,
    GoldProduct = 2,
    AttackPoint = 3,
    HitPoint = 4,
    Max = 5,
}
