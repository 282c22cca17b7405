namespace TovrinV5.Data;

/// <summary>Currency of a cost, price or reward.</summary>
public enum AssetCostKind
{
    None = 0,
    Gold = 1,
    Mana = 2,
    Resource = 3,
    Crystal = 4,
    Max = 5,
}
