/*
 * Answers questions about the storage window with fixed values: it is not in use, the selected
 * index and level are 0, and types and times are defaults, while Initialize and CloseButtonClick
 * do nothing.
 */
namespace Velmora.Game;

// TODO: the storage window.
public partial class StorageMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bFullEditMode;
    public bool m_bSelect;
    public bool m_bWindowTouchFlag;
    public void Initialize() { }
    public void CloseButtonClick() { }
    public bool IsUse() => false;
    public int GetSelectFacilityIndex() => 0;
    public int GetSelectFacilityLevel() => 0;
    public FacilityType GetSelectFacilityType() => default;
    public MonumentType GetSelectMonumentType() => default;
    public DateTime GetSelectFacilityTime() => default;
    public DateTime GetSelectFacilityBoostTime() => default;
}
