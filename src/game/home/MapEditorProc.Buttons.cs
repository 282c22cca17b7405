/*
 * _BindButtons finds the buttons under three menu parents and stores each node at the index of its
 * TouchObject value, so it has to run before _Button or a click can find one. A click goes the
 * other way, from node to index, and then has to pass the skip button, the check for speech and
 * the tutorial's filter. What passes waits in m_eSelectButton until _TakeButton reads and clears
 * it.
 */
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// The scene's buttons. A click only records its button, if the tutorial allows it; the next step acts on it.
public sealed partial class MapEditorProc
{
    private readonly Node?[] m_pButtonList = new Node?[(int)TouchObject.Max];
    private TouchObject m_eSelectButton;

    public void PikOnButtonClick(Node pButton)
    {
        if (m_eState == MapEditorState.TutorialSkipDlg)
            return;
        // IndexOf gives -1 for a node that is not in the list, and Max raises that to 0.
        var eButton = (TouchObject)Math.Max(Array.IndexOf(m_pButtonList, pButton), 0);
        if (eButton == TouchObject.SkipBtn && _OnSkipButton())
            return;
        if (_IsTutorialSpeaking() || m_pSubEditorMenuMng.m_bSubMenu || m_pSubEditorMenuMng.m_bSideBtn)
            return;

        if (eButton == TouchObject.None)
        {
            // Also withdraws an earlier choice that no step has taken yet.
            m_eSelectButton = TouchObject.None;
        }
        else if (_TutorialAccepts(eButton))
        {
            m_eSelectButton = eButton;
            _PlaySE(SE_LIST.SYS_ENTER);
        }
    }

    private Node _Button(TouchObject eButton) => m_pButtonList[(int)eButton]!;

    private TouchObject _TakeButton()
    {
        var eButton = m_eSelectButton;
        m_eSelectButton = TouchObject.None;
        return eButton;
    }

    private void _BindButtons()
    {
        for (var eButton = TouchObject.BattleBtn; eButton < TouchObject.Max; eButton++)
        {
            // The parent is picked by ranges, so the order of the enum matters: a new value
            // between CrystalBtn and AlchemyBtn is looked for in the operation menu.
            var pParent = eButton switch
            {
                <= TouchObject.StorageMenuBtn => m_pTopMenuObj,
                >= TouchObject.CrystalBtn and <= TouchObject.AlchemyBtn => m_pOparationMenuMng.Node,
                _ => m_pInfomationUiObj,
            };
            var pButton = pParent.Get<Button>(_GetButtonName(eButton));
            // A node already in the list has its handler, so binding again does not make one click
            // count twice.
            if (!m_pButtonList.Contains(pButton.Node))
                pButton.Clicked += () => PikOnButtonClick(pButton.Node);
            m_pButtonList[(int)eButton] = pButton.Node;
        }
    }

    /// <summary>
    /// Lists the buttons whose node path differs from the enum name; HeroUp, for one, becomes
    /// HeroUpBtn.
    /// </summary>
    private static string _GetButtonName(TouchObject eButton) => eButton switch
    {
        TouchObject.StorageMenuBtn => "StorageBtn",
        TouchObject.ProfileBtn => "NamePlateUI",
        TouchObject.Erase => "NoBtn",
        TouchObject.DebugErase => "EraseBtn",
        TouchObject.AddCrystalBtn => "CrystalNumUI/Button",
        TouchObject.GoldDetail => "GoldUI",
        TouchObject.ManaDetail => "ManaNumUI",
        TouchObject.ResourceDetail => "ResourceNumUI",
        TouchObject.AddStamina => "StaminaUI",
        >= TouchObject.ManaCollection and <= TouchObject.HeroUp => $"{eButton}Btn",
        _ => eButton.ToString(),
    };

    /// <returns>True when the click has been dealt with.</returns>
    private bool _OnSkipButton()
    {
        if (m_eState is not (MapEditorState.Standby or MapEditorState.CreateObj or MapEditorState.ObjMove
            or MapEditorState.SubEditorMenu))
            return true;
        if (MainTutorial != Tutorial.Multi && m_pTutorialMng.GetNowAction()
            is not (TutorialAction.TALK or TutorialAction.KNIGHT_TALK or TutorialAction.DISP_OK_BTN or TutorialAction.WAIT))
        {
            // The click then goes on through the usual checks like that of another button.
            return false;
        }

        _PlaySE(SE_LIST.SYS_ENTER);
        ShowSkipTutorialDlg();
        return true;
    }

    private static bool _IsTutorialSpeaking() => NowParam is OK_BUTTON or GET_MONEY or GET_MANA
        || m_pTutorialMng.GetNowAction() is (>= TutorialAction.MAID_FRAME_IN and <= TutorialAction.KNIGHT_FUKIDASHI_OUT)
            or TutorialAction.TALK or TutorialAction.KNIGHT_TALK or TutorialAction.DISP_OK_BTN;

    /// <summary>
    /// The first matching arm wins, so NoBtn is let through for SAKABA_ETC_PLACE but not for
    /// SHOP_BTN. With no lesson step named, only AddCrystalBtn is held back, and only while a
    /// tutorial runs.
    /// </summary>
    private static bool _TutorialAccepts(TouchObject eButton) => NowParam switch
    {
        SAKABA_ETC_PLACE when eButton == TouchObject.NoBtn => true,
        SHOP_BTN or SAKABA_ETC_PLACE =>
            eButton is TouchObject.ShopBtn or TouchObject.CrystalBtn or TouchObject.InfoBtn or TouchObject.OnBtn
                or TouchObject.StairsBtn,
        BATTLE_BTN => eButton == TouchObject.BattleBtn,
        SINGLE_BTN => eButton == TouchObject.SinglePlayBtn,
        REPLAY_BTN => eButton == TouchObject.ReplayBtn,
        SLIME_MODEL => false,
        var eParam when _NamesFacility(eParam) => false,
        _ => eButton != TouchObject.AddCrystalBtn || !m_pTutorialMng.m_bProcess,
    };
}
