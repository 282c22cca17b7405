/*
 * Holds the shared list of facilities that the lookups and counts by type search, and sorts types
 * into groups by their raw enum numbers, so renumbering FacilityType would change those answers
 * without a compile error.
 */
namespace Velmora.Game;

// TODO: the block map.
public static partial class MapManager
{
    public static readonly List<FacilityBaseClass> m_pFacilityList = [];
    public static int GetFacilityDataCount() => m_pFacilityList.Count;
    /// <summary>
    /// The index must lie from 0 to one below GetFacilityDataCount, or the list throws.
    /// </summary>
    public static FacilityBaseClass GetFacilityData(int index) => m_pFacilityList[index];
    public static void ReleaseFacilityData() => m_pFacilityList.Clear();
    public static void UpdateFacilityUpgradeIcon() { }
    public static bool IsFacilityDecoType(FacilityType eType) => (int)eType is (>= 30 and <= 35) or 42 or 43;
    /// <summary>
    /// Returns the first match in list order, or null; CreateObstacle relies on the null to tell
    /// that a cliff is still to be made.
    /// </summary>
    public static FacilityBaseClass? GetFacilityData(FacilityType eType) => m_pFacilityList.Find(p => p.m_eFacilityType == eType);
    public static int GetFacilityCount(FacilityType eType) => m_pFacilityList.Count(p => p.m_eFacilityType == eType);
    public static int GetFacilityWallCount() => m_pFacilityList.Count(p => IsFacilityWallType(p.m_eFacilityType));
    public static int GetTrapDataCount(FacilityType eType) => 0;
    public static int GetBlockDataCount() => 0;
    public static bool IsBlockType(FacilityType eType) => (int)eType is >= 1 and <= 4;
    public static bool IsFacilityWallType(FacilityType eType) => (int)eType is 21 or 22;
    public static bool IsFacilityTrapType(FacilityType eType) => (int)eType is 23 or (>= 25 and <= 27);
    public static bool IsMonument(FacilityType eType) => (int)eType is 40 or 41;
}
