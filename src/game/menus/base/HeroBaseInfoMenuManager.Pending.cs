/*
 * Presents the hero base window as closed, with empty upgrade costs, both upgrade queries false
 * and a cost count of 0. Initialize leaves all fields as they are.
 */
namespace Velmora.Game;

// TODO: the hero base's information and upgrade window.
public partial class HeroBaseInfoMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bWorker;
    public AssetCostKind[] m_eUpgradeCostType = [];
    public int[] m_iUpgradeCostValue = [];
    public void Initialize(HeroBaseClass pHeroBase, HeroInfoMenuType eType, MapEditorProc? pMapEditor) { }
    public bool IsUpgrade() => false;
    public bool IsUpgradeDis() => false;
    public int GetEnoughCostCount() => 0;
}
