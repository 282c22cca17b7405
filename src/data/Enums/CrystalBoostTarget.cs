namespace TovrinV5.Data;

/// <summary>The facility that crystals were spent to boost.</summary>
public enum CrystalBoostTarget
{
    None,
    GoldPomp,
    ManaPomp,
    Inn,
    HeroBase,
    End,
}
