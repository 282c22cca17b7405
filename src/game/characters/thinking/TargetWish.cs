/*
 * Turns each rank of a unit's priorities into a wish, then tells whether a given facility or
 * character type meets it. ForRanks keeps the order of its input, so a wish's index is its rank.
 * The two Covers overloads read separate halves of the value, which stays fixed once built.
 */
namespace Velmora.Game;

/// <summary>What a unit goes for at one rank of its priorities: a group of facilities, or else a kind of character.</summary>
public readonly record struct TargetWish(FacilityTypeForCheck Facility, CharacterType Character = CharacterType.CHR_NONE)
{
    public static TargetWish[] ForRanks(params CharaAiParam[] eRanks) => Array.ConvertAll(eRanks, Of);

    public static TargetWish Of(CharaAiParam eParam) => eParam switch
    {
        CharaAiParam.ENEMY_ETC => new(FacilityTypeForCheck.None, CharacterType.All),
        CharaAiParam.FACTORY_ETC => new(FacilityTypeForCheck.All),
        CharaAiParam.TANK_POMP_ETC => new(FacilityTypeForCheck.PompTankAll),
        CharaAiParam.ATTACK_FACTORY => new(FacilityTypeForCheck.AttackFacility),
        CharaAiParam.WALL => new(FacilityTypeForCheck.Wall),
        CharaAiParam.FACTORY_AND_WALL => new(FacilityTypeForCheck.Full),
        _ => new(FacilityTypeForCheck.None),
    };

    /// <summary>
    /// CHR_NONE is shut out first, since a facility wish holds it as its character and would
    /// otherwise equal it.
    /// </summary>
    public bool Covers(CharacterType eType) =>
        eType is not (CharacterType.CHR_NONE or CharacterType.Max) && (Character == CharacterType.All || Character == eType);

    /// <summary>
    /// All passes over walls and traps, while Full drops only traps. A group without its own case
    /// must equal the one that the map's table gives for the type.
    /// </summary>
    public bool Covers(FacilityType eType) => Facility switch
    {
        FacilityTypeForCheck.All => !MapManager.IsFacilityWallType(eType) && !MapManager.IsFacilityTrapType(eType),
        FacilityTypeForCheck.Full => !MapManager.IsFacilityTrapType(eType),
        FacilityTypeForCheck.Wall => MapManager.IsFacilityWallType(eType),
        FacilityTypeForCheck.PompTankAll => eType is FacilityType.Fortress
            or FacilityType.GoldPomp or FacilityType.ManaPomp or FacilityType.GoldTank or FacilityType.ManaTank,
        FacilityTypeForCheck.AttackFacility => eType is FacilityType.ArrowTower
            or FacilityType.CannonTower or FacilityType.SniperTrent or FacilityType.MagicShooter or FacilityType.Mortar,
        _ => Facility == MapManager.ChangeFacilityTypeTable(eType),
    };
}
