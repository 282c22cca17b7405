/*
 * Moves a visit between states through m_eState: each handler does one state's work and names the
 * next. A tap taken by _StepStandby leads to _OpenInformation, and _CloseInformation returns to
 * Standby. The close button or a back press leads to _AskToLeave, and _TakeAnswer goes on to Fade
 * or back to Standby. m_pNewObjectBaseClass carries the tapped facility from the tap to its
 * window.
 */
namespace Velmora.Game;

// What a visitor can open: a facility's information, and the question that ends the visit.
public sealed partial class MapViewerProc
{
    /// <summary>The facility whose information is shown.</summary>
    private FacilityBaseClass? m_pNewObjectBaseClass;

    private Node m_pAnchorObj => field ??= Scene.Get(GlobalVariable.AnchorPath);
    private Node m_pInfomationUiObj => field ??= m_pAnchorObj.Child("Editor/InfoContainer/Information");
    private Node m_pCloseBtn => field ??= m_pAnchorObj.Child("Editor/BtnContainer/Button/BackBtn");
    private DialogBoxManager m_pDialogBoxMng => field ??= m_pAnchorObj.Get<DialogBoxManager>("DialogBox");

    private FactoryInfomationMenuManager m_pFactoryInfoMenuMng =>
        field ??= m_pAnchorObj.Get<FactoryInfomationMenuManager>("FactoryInfomationMenu");

    private HeroBaseInfoMenuManager m_pHeroBaseInfoMenuMng =>
        field ??= m_pAnchorObj.Get<HeroBaseInfoMenuManager>("HeroBaseInfoMenu");

    public void PikOnButtonClick(Node pButton)
    {
        // Outside Standby a press is ignored, so the question cannot open over an information
        // window or a second time.
        if (pButton == m_pCloseBtn && m_eState == MapEditorState.Standby)
            m_eState = MapEditorState.EndMessageInit;
    }

    private void _MenuAllDispOFF() =>
        m_pDialogBoxMng.Node.Active = m_pFactoryInfoMenuMng.Node.Active = m_pHeroBaseInfoMenuMng.Node.Active = false;

    private void _StepStandby()
    {
        if (Input.TryTakeBack())
        {
            // Back goes through the button's own handler, so both obey the same state check.
            PikOnButtonClick(m_pCloseBtn);
        }
        else if (m_pCamera.GetTappedFacility() is { } pFacility && !MapManager.IsFacilityObstacleType(pFacility.m_eFacilityType))
        {
            m_pNewObjectBaseClass = pFacility;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
            pFacility.SetInitAnimation();
            m_eState = MapEditorState.FactoryInfomationMenuInit;
        }
    }

    private void _OpenInformation()
    {
        m_pCloseBtn.Active = false;
        // The hero base has its own window; anything else gets the common one, which relies on
        // _StepStandby having stored a facility first.
        if (m_pNewObjectBaseClass is HeroBaseClass pHeroBase)
        {
            m_pHeroBaseInfoMenuMng.Node.Active = true;
            m_pHeroBaseInfoMenuMng.Initialize(pHeroBase, HeroInfoMenuType.INFOMATION, null);
            m_eState = MapEditorState.HeroBaseInfoMenu;
        }
        else
        {
            m_pFactoryInfoMenuMng.Node.Active = true;
            m_pFactoryInfoMenuMng.Initialize(null, m_pNewObjectBaseClass!, FactoryInfoMenuType.Infomation);
            m_eState = MapEditorState.FactoryInfomationMenu;
        }
    }

    private void _CloseInformation()
    {
        m_pNewObjectBaseClass = null;
        // Hides both information windows, so there is no need to know which one was open.
        _MenuAllDispOFF();
        m_pInfomationUiObj.Active = m_pCloseBtn.Active = true;
        FortressScene.UpdateStockLimits();
        m_eState = MapEditorState.Standby;
    }

    private void _AskToLeave()
    {
        m_pDialogBoxMng.Node.Active = true;
        m_pDialogBoxMng.Initialize(BtnType.SelectBtn, MessageManager.GetText(Msg.DLG_MAP_VIEWER_END_TITLE),
            MessageManager.GetText(Msg.DLG_MAP_VIEWER_END_MSG));
        m_eState = MapEditorState.EndMessage;
    }

    private void _TakeAnswer()
    {
        _MenuAllDispOFF();
        m_eState = m_pDialogBoxMng.m_bOk ? MapEditorState.Fade : MapEditorState.Standby;
        // Only a yes drops the queued sync and starts the transition; after a no both are left
        // alone and the visit goes on.
        if (m_pDialogBoxMng.m_bOk)
            FortressScene.StartLeaving();
    }
}
