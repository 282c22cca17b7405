/*
 * Gives the home controller's outward members fixed results: queries return constants whatever
 * their arguments, and the methods with empty bodies change nothing. Current yields null, so
 * callers that reach the controller through it must allow for null before using a member.
 */
namespace Velmora.Game;

// TODO: the home scene's controller.
public partial class MapEditorProc : Component, ITutorialScene
{
    public bool m_bTimeUpMessage;
    public FacilityBaseClass? m_pNewObjectBaseClass;

    /// <summary>The controller while the home scene is loaded, else null.</summary>
    public static MapEditorProc? Current => null;

    public bool IsBattleSelect() => false;
    public int GetFreeWorkerNum(bool bFlag) => 1;
    public void UpdateFacility(FacilityBaseClass pFacility, bool bSendPlayerData, bool bRemakeRequest) { }
    public void UpdateCharacter(CharacterType eType) { }
    public void CheckSpecialEvent() { }
    public void TouchSelectObject(Node pObject) { }
    public void TouchSelectOff() { }
    public void DispSubMenu(bool bVal) { }
    public void ShowStartSkipTutorialDlg() { }
    public bool IsTutorialSkipDlg() => false;
    public void InitTutorialArrow(TutorialParam eTutorialParam) { }
    public void ReleaseTutorialArrow() { }
}
