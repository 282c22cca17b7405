namespace Velmora.Game;

// TODO: the block map.
public static partial class MapManager
{
    public static readonly List<FacilityBaseClass> m_pFacilityList = [];
    public static int GetFacilityDataCount() => m_pFacilityList.Count;
    public static FacilityBaseClass GetFacilityData(int index) => m_pFacilityList[index];
    public static void ReleaseFacilityData() => m_pFacilityList.Clear();
    public static void UpdateFacilityUpgradeIcon() { }
    public static bool IsFacilityDecoType(FacilityType eType) => (int)eType is (>= 30 and <= 35) or 42 or 43;
}
