/*
 * Three tables lead from a facility or unit type to its achievement group, and a type that is
 * missing from its table is passed over in silence. The methods look the type up, measure the
 * present level or number, and hand that total, not an increase, to AchievementManager.
 */
using static TovrinV5.Data.Achieve;

namespace Velmora.Game;

// The achievements that measure the state of the fortress. The callers queue the change record.
public sealed partial class MapEditorProc
{
    private static readonly Dictionary<FacilityType, Achieve> s_eLevelAchievements = new()
    {
        [FacilityType.Fortress] = ACH_MAINBASE_RANK_3,
        [FacilityType.GoldPomp] = ACH_GOLDPOMP_RANK_2,
        [FacilityType.ManaPomp] = ACH_MANAPOMP_RANK_2,
        [FacilityType.HeroBase] = ACH_HEROBASE_RANK_3,
    };

    private static readonly Dictionary<FacilityType, Achieve> s_eCountAchievements = new()
    {
        [FacilityType.GoldTank] = ACH_GOLDTANK_NUM_2,
        [FacilityType.ManaTank] = ACH_MANATANK_NUM_2,
        [FacilityType.SniperTrent] = ACH_SNIPERTRANT_NUM_1,
    };

    private static readonly Dictionary<CharacterType, Achieve> s_eUnitAchievements = new()
    {
        [CharacterType.PC_KNIGHT] = ACH_KNIGHT_LEVEL_3,
        [CharacterType.PC_GOLEM] = ACH_GOLEM_LEVEL_3,
        [CharacterType.PC_FAIRY] = ACH_FAIRY_LEVEL_2,
    };

    private static void _SetUpgradeFctAchievementProgress(FacilityType eType, int iLevel)
    {
        if (s_eLevelAchievements.TryGetValue(eType, out var eGroup))
            AchievementManager.SetGroupProgress(eGroup, MapManager.GetFacilityMaxLevel(eType, iLevel) + 1);
    }

    private static void _SetCreateFctAchievementProgress(FacilityType eType)
    {
        if (s_eCountAchievements.TryGetValue(eType, out var eGroup))
            AchievementManager.SetGroupProgress(eGroup, MapManager.GetAchievementCompleteFacilityNum(eType));
    }

    private static void _SetUpgradeCharaAchievementProgress(CharacterType eType)
    {
        if (s_eUnitAchievements.TryGetValue(eType, out var eGroup))
            AchievementManager.SetGroupProgress(eGroup, CharacterManager.Instance.GetUnitLevel(eType) + 1);
    }

    /// <summary>A player starts with a fortress that nobody built or upgraded, so its level is counted here as well.</summary>
    private static void _SetAchievementProgress()
    {
        AchievementManager.SetGroupProgress(ACH_HEROPOINT_1, GlobalVariable.GetHeroValue().m_iMaxValue);
        // No upgrade supplies a level here, so 0 is passed along to the lookup.
        _SetUpgradeFctAchievementProgress(FacilityType.Fortress, 0);
    }
}
