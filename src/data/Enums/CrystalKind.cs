namespace TovrinV5.Data;

/// <summary>Why crystals were spent or gained.</summary>
public enum CrystalKind
{
    None = 0,
    Boost = 1,
    FacilityShort = 2,
    EtcShort = 3,
    Buy = 4,
    Battle = 5,
    Free = 6,
    End = 7,
    Gift = 8,
    Achievement = 9,
    BuyFromStore = 10,
}
