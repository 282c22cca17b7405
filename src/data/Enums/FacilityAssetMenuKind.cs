namespace TovrinV5.Data;

/// <summary>A tab of the build shop.</summary>
public enum FacilityAssetMenuKind
{
    None = 0,
    Treasure = 1,
    Factory = 2,
    Decoration = 3,
    Offense = 4,
    Defense = 5,
    Shield = 6,
    Crystal = 7,
    Alchemy = 8,
    Max = 9,
}
