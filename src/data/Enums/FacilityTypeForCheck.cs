/*
 * Numbers the facility groups explicitly, mixing single kinds with wider groups such as
 * PompTankAll. The default value 0 means All, not None, which lies beyond Max at 23.
 */
namespace TovrinV5.Data;

/// <summary>Groups of facilities that the map keeps a list of.</summary>
public enum FacilityTypeForCheck
{
    All = 0,
    Fortress = 1,
    GoldPomp = 2,
    Training = 3,
    Inn = 4,
    ManaPomp = 5,
    ManaTank = 6,
    ArrowTower = 7,
    CannonTower = 8,
    GuardCamp = 9,
    MagicLabo = 10,
    HeroBase = 11,
    SniperTrent = 12,
    Wall_L = 13,
    Wall_R = 14,
    GoldTank = 15,
    MagicShooter = 16,
    Mortar = 17,
    PompTankAll = 18,
    AttackFacility = 19,
    Wall = 20,
    Full = 21,
    Max = 22,
    None = 23,
}
