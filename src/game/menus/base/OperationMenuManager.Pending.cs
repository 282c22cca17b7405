/*
 * Declares the button bar's mode and stairs switch along with the calls that configure it. These
 * bodies are empty, so they alter neither m_eType nor m_bStairsBtn.
 */
namespace Velmora.Game;

// TODO: the buttons of a selected facility.
public partial class OperationMenuManager : Component
{
    public OperationMenuMode m_eType;
    public bool m_bStairsBtn;
    public void Initialize() { }
    public void SetStairsBtn(bool bEnable) { }
    public void SetFacilityName(FacilityBaseClass? pFacility) { }
    public void SetMenuMode(OperationMenuMode eMode) { }
    public void SetMenuMode(FacilityBaseClass pFacility) { }
    public void SetMenuMode(TutorialParam eParam, FacilityBaseClass pFacility) { }
}
