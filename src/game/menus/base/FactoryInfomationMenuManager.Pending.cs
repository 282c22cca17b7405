/*
 * Presents the facility window as closed, with no upgrade requested and no costs. Initialize and
 * UseUpgradeCost have empty bodies, so the flags and cost arrays keep whatever callers assign.
 */
namespace Velmora.Game;

// TODO: a facility's information and upgrade window.
public partial class FactoryInfomationMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bWarkFlag;
    public AssetCostKind[] m_eUpgradeCostType = [];
    public int[] m_iUpgradeCostValue = [];
    public void Initialize(MapEditorProc? pMapEditor, FacilityBaseClass pFacility, FactoryInfoMenuType eType) { }
    public void UseUpgradeCost() { }
    public bool IsUpgrade() => false;
    public bool IsUpgradeDis() => false;
    public int GetEnoughCostCount() => 0;
}
