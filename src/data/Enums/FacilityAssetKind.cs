namespace TovrinV5.Data;

/// <summary>The family of a facility, which chooses its information panel.</summary>
public enum FacilityAssetKind
{
    None = 0,
    Home = 1,
    Resource = 2,
    Gold = 3,
    Attack = 4,
    Trap = 5,
    Product = 6,
    Decoration = 7,
    Obstacle = 8,
    Other = 9,
    Facility = 10,
    Max = 11,
}
