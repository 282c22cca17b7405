using static TovrinV5.Data.FacilityType;

namespace Velmora.Game;

// The families of facility types.
public static partial class MapManager
{
    public static bool IsBlockType(FacilityType eType) => eType is >= Block and <= BlockStaircaseR;
    public static bool IsBlockTypeBlockOnly(FacilityType eType) => eType is Block or RainbowBridgeBlock;
    public static bool IsBlockTypeBlockNoBridge(FacilityType eType) => eType is Block or BlockStaircaseL or BlockStaircaseR;
    public static bool IsBlockStaircaseType(FacilityType eType) => eType is BlockStaircaseL or BlockStaircaseR;
    public static bool IsStaircaseFacility(FacilityType eType) => eType is StaircaseL or StaircaseR;
    public static bool IsFacilityWallType(FacilityType eType) => eType is Wall_L or Wall_R;
    public static bool IsFacilityObstacleType(FacilityType eType) => eType is >= Obstacle01 and <= RemovalObstacle_R;
    public static bool IsRemovalObstacleType(FacilityType eType) => eType is RemovalObstacle_L or RemovalObstacle_R;
    public static bool IsFacilityTrapType(FacilityType eType) =>
        eType is TrapBom or TrapTrabasami or TrapFlyingBlock or TrapMetalCage;
    public static bool IsFacilityDecoType(FacilityType eType) => eType is >= DecoCactus and <= DecoFlowerbed || IsSpDeco(eType);
    public static bool IsMonument(FacilityType eType) => eType is Monument_Mobile or Monument_Vita;
    public static bool IsSpDeco(FacilityType eType) => eType is SpecialDeco_00 or SpecialDeco_01;

    public static bool GetCheckTypeFacilityAll(FacilityType eType) =>
        ChangeFacilityTypeTable(eType) != FacilityTypeForCheck.None && !IsFacilityWallType(eType);

    public static bool GetCheckTypePompTankAll(FacilityType eType) => eType is GoldPomp or ManaPomp or ManaTank or GoldTank;
    public static bool GetCheckTypeWall(FacilityType eType) => IsFacilityWallType(eType);

    public static bool GetCheckTypeAttackFacility(FacilityType eType) =>
        eType is ArrowTower or CannonTower or SniperTrent or MagicShooter or Mortar;

    /// <summary>The check list of a type's own; None for what is not a target.</summary>
    public static FacilityTypeForCheck ChangeFacilityTypeTable(FacilityType eType) => eType switch
    {
        // The two enumerations list these in the same order.
        >= Fortress and <= Wall_R => FacilityTypeForCheck.Fortress + (eType - Fortress),
        GoldTank => FacilityTypeForCheck.GoldTank,
        MagicShooter => FacilityTypeForCheck.MagicShooter,
        Mortar => FacilityTypeForCheck.Mortar,
        _ => FacilityTypeForCheck.None,
    };

    /// <summary>The table row of a type. Stair blocks use the plain block's, and two-handed kinds their left form's.</summary>
    public static FacilityItem? GetTableItem(FacilityType eType) =>
        FacilityItemManager.Instance.GetItem(IsBlockStaircaseType(eType) ? Block : FacilityBaseClass.CheckFacilityType(eType));

    /// <summary>The staircase that leads up to a stair block.</summary>
    public static FacilityType GetStaircaseType(FacilityType eBlockType) =>
        eBlockType == BlockStaircaseR ? StaircaseR : StaircaseL;

    /// <summary>The level of the staircase under a stair block of the given level.</summary>
    public static int GetStaircaseLevel(int iBlockLevel) => _GetModelNumber(StaircaseL, iBlockLevel);

    private static FacilityDirection _GetDirection(FacilityType eType) => eType switch
    {
        StaircaseL or Wall_L or RemovalObstacle_L => FacilityDirection.Left,
        StaircaseR or Wall_R or RemovalObstacle_R => FacilityDirection.Right,
        _ => FacilityDirection.Both,
    };
}
