/*
 * Presents the build shop as closed and finished: m_bClose starts true, IsEnd returns true, no
 * purchase is reported, and the cost list is a new empty list on each call. Reset and the other
 * void methods change nothing.
 */
namespace Velmora.Game;

// TODO: the build shop.
public partial class FacilityMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bBack;
    public bool m_bShop;
    public bool m_bAlchemy;
    public string m_eSelectItem = "";
    public FacilityMenuBtn? m_pSelectItem;
    public void Reset(FacilityAssetMenuKind eKind, FacilityBaseClass? pFacility) { }
    public void ReleaseButton() { }
    public void ClearCostList() { }
    public void SetPauseState() { }
    public bool IsEnd() => true;
    public bool IsPurchaseProc() => false;
    public bool IsVitaMonument() => false;
    public MonumentType GetMonumentType() => default;
    public List<UseAssetCostItem> GetCostList() => [];
}
