/*
 * Replaces the bar's normal buttons during a tutorial step with one button under an arrow, a
 * special row for free placing, or nothing at all. The step None leaves the bar as it is. Each
 * replacement goes through _Show, which also removes the previous arrow, so at most one is held in
 * m_pYajirushiModel.
 */
using static TovrinV5.Data.TutorialParam;
using static Velmora.Game.OperationMenuManager.OperationMenuButton;

namespace Velmora.Game;

public sealed partial class OperationMenuManager
{
    private const int ArrowDepth = 6;
    private const float ArrowHeight = 110;

    private Node? m_pYajirushiModel;

    /// <summary>Narrows the bar that was just laid out to what the tutorial's step is about.</summary>
    public void SetMenuMode(TutorialParam eStep, FacilityBaseClass? pFacility)
    {
        if (eStep == SAKABA_ETC_PLACE)
            _ShowFreePlacing(pFacility);
        else if (_GetPointedButton(eStep) is { } eSlot)
            _ShowWithArrow(eSlot, (eSlot, LoneX));
        else if (eStep != None)
            _Show();
    }

    /// <summary>
    /// Clearing the field makes a second call harmless, which matters as _Show calls this for every
    /// layout.
    /// </summary>
    public void ReleaseYajirushiObject()
    {
        m_pYajirushiModel?.Destroy();
        m_pYajirushiModel = null;
    }

    private static OperationMenuButton? _GetPointedButton(TutorialParam eStep) => eStep switch
    {
        CREATE_RIGHT_BLOCK_BTN or CREATE_LEFT_BLOCK_BTN or CREATE_BTN or HEROBASE_CREATE_BTN or CREATE_BLOCK_BTN
            or ARCHERTOWER_CREATE_BTN => OnBtn,
        LEFT_BLOCK_MODEL or STAIRS_BTN => StairsBtn,
        GOLDPOMP_CRYSTAL_BTN or MANAPOMP_CRYSTAL_BTN or HEROBASE_CRYSTAL_BTN or MAINBASE_CRYSTAL_BTN
            or ARCHERTOWER_CRYSTAL_BTN => CrystalBtn,
        KOYOU_BTN => EmployBtn,
        HERO_BTN => HeroBtn,
        UPGRADE_BTN => UpgradeBtn,
        _ => null,
    };

    private void _ShowFreePlacing(FacilityBaseClass? pFacility)
    {
        // m_eType comes from the layout made just before, so the ordinary SetMenuMode has to run
        // first.
        if (m_eType is OperationMenuMode.Create or OperationMenuMode.CreateStairs)
        {
            _ShowWithArrow(OnBtn, GetLayout(m_eType, false, false));
            // Has to follow _Show, which sets the width from the number of buttons. Here it is 420
            // whatever the row holds.
            m_pWindowWidget.Width = 3 * ButtonPitch;
        }
        else if (pFacility?.IsCompleteData() == false)
            _ShowWithArrow(CrystalBtn, _Row("LessonTimed").Get(false, false));
        else if (pFacility?.IsBlockObject() == true)
            _Show(_Row("LessonBlock").Get(false, false));
        else
            _Show((InfoBtn, LoneX));
    }

    /// <summary>
    /// ePointed should be among pShown, since _Show switches every other button off. The arrow is
    /// created after _Show because _Show destroys the one that is held.
    /// </summary>
    private void _ShowWithArrow(OperationMenuButton ePointed, params (OperationMenuButton Slot, float X)[] pShown)
    {
        _Show(pShown);
        m_pYajirushiModel = Assets.Create("Prefab/UI/TutorialArrow2D", _Button(ePointed));
        m_pYajirushiModel.Position = new Vector3(0, ArrowHeight, 0);
        m_pYajirushiModel.Get<Widget>("Sprite").Depth = ArrowDepth;
    }
}
