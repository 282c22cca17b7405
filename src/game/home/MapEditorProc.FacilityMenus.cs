/*
 * Polls the windows of the selected facility and acts on the flags they leave behind. Hiring,
 * guard camp and spell menus either end, perhaps into the shop, or are suspended behind a details
 * window that later returns to them. Heroes and research work as a list and a page: choosing an
 * entry replaces the list, and going back opens the list anew. Several closings also move the
 * tutorial on when its current step was waiting for them.
 */
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// The windows of a selected facility: hiring, heroes, spells and research.
public sealed partial class MapEditorProc
{
    /// <summary>As a hero's level, asks for the player's own.</summary>
    private const int OwnHeroLevel = -1;

    private void _StepEmployMenu()
    {
        var pMenu = m_pUnitProductionMenuMng;
        if (pMenu.IsEnd())
        {
            _CloseToShop(pMenu.IsShop());
            _AdvanceTutorial(NowParam is KOYOU_KNIGHT_DIALOG_YES_BTN or KOYOU_ARCHER_DIALOG_YES_BTN, bArrowOff: true);
        }
        else if (pMenu.IsInfo())
        {
            _ShowUnitInfo(pMenu, pMenu.GetSelectCharaType());
            // Cleared once the type has been read; otherwise the menu could report the same
            // request again when it comes back.
            pMenu.SelectReset();
        }
    }

    private void _StepGuardCampMenu()
    {
        var pMenu = m_pGuardCampMenuMng;
        // The walking units are reset before the window closes, while the camp is still the
        // selected object. If the selection is no guard camp, the cast gives null and the reset is
        // skipped.
        if (pMenu.IsEnd())
        {
            (m_pNewObjectBaseClass as GuardCampClass)?.ResetWalkAroundUnitList();
            _CloseToShop(pMenu.IsShop());
            _AdvanceTutorial(NowParam == KOYOU_KNIGHT_DIALOG_YES_BTN, bArrowOff: true);
        }
        else if (pMenu.IsInfo())
        {
            _ShowUnitInfo(pMenu, pMenu.GetSelectCharaType());
            pMenu.SelectReset();
        }
    }

    private void _StepMagicProductionMenu()
    {
        var pMenu = m_pMagicProductionMng;
        if (pMenu.IsEnd())
        {
            _CloseToShop(pMenu.IsShop());
        }
        else if (pMenu.IsInfo())
        {
            _ShowMagicInfo(pMenu, pMenu.GetSelectMagicType());
            pMenu.SelectReset();
        }
    }

    /// <summary>
    /// Exactly one of the two types is real: a unit goes with MagicType.None, a spell with
    /// CHR_NONE. The state is set last, after the calling menu has been suspended.
    /// </summary>
    private void _ShowUnitInfo(Component pFrom, CharacterType eType)
    {
        _Suspend(pFrom);
        GlobalVariable.ShowAdvancedMenu(eType, MagicType.None, CharacterManager.Instance.GetUnitLevel(eType));
        m_eState = MapEditorState.AdvancedInfoMenu;
    }

    private void _ShowMagicInfo(Component pFrom, MagicType eType)
    {
        _Suspend(pFrom);
        GlobalVariable.ShowAdvancedMenu(CharacterType.CHR_NONE, eType, MagicManager.Instance.GetMagicLevel(eType));
        m_eState = MapEditorState.AdvancedInfoMenu;
    }

    private void _StepAdvancedInfoMenu()
    {
        var pWindow = GlobalVariable.m_pLaboAdvanceMenuMng;
        // Goes on once either flag is set, or at once when there is no window.
        if (pWindow is { m_bClose: false, m_bBack: false })
            return;
        pWindow?.Release();
        GlobalVariable.CloseLaboAdvanceMenu();
        // Not closed at this point means that back was pressed, so the suspended menu returns. If
        // close is set, with or without back, or the window is missing, the suspended menu is
        // forgotten and everything closes.
        if (pWindow is { m_bClose: false })
        {
            _ReturnToPrevious();
            return;
        }

        _ForgetPrevious();
        _CloseMenuWindow();
    }

    private void _StepHeroMenu()
    {
        var pMenu = m_pHeroMenuMng;
        // Without a choice only the close flag counts: it is passed on, and false leaves the list
        // open.
        if (pMenu.m_bClose || !pMenu.m_bSelect)
        {
            _CloseWhen(pMenu.m_bClose);
            return;
        }

        // Resting and assigned heroes get their own page; every other status falls to WAIT.
        var ePage = pMenu.GetHeroStatus() switch
        {
            HeroStatusType.REST => HeroBaseMenuType.REST,
            HeroStatusType.SET => HeroBaseMenuType.SET,
            _ => HeroBaseMenuType.WAIT,
        };
        _Hide(pMenu);

        // The window points the way on when it opens on the step that follows the choice.
        _AdvanceTutorial(ePage == HeroBaseMenuType.WAIT && NowParam == HERO_ITEM_BTN);
        _Open(m_pHeroInfoMenuMng, MapEditorState.HeroInfoMenu)
            .Initialize((HeroBaseClass)Selected, pMenu.GetCharacterType(), ePage, OwnHeroLevel);
    }

    private void _StepHeroInfoMenu()
    {
        var pWindow = m_pHeroInfoMenuMng;
        if (pWindow.m_bClose)
        {
            _ForgetPrevious();
            _CloseToShop(pWindow.m_bGotoShop);
            // Waking a hero counts only while the script is waiting, and only then is the arrow
            // removed. The buying step advances in either case.
            var bWoken = IsTutorialWaiting && NowParam == DORMANT_HERO_DIALOG_YES_BTN;
            _AdvanceTutorial(bWoken || NowParam == HERO_BUY_BTN, bArrowOff: bWoken);
        }
        else if (pWindow.m_bBack)
        {
            _Hide(pWindow);
            // An INFO page was opened over a suspended menu, which comes back. The other pages
            // replaced the hero list, so that is opened again.
            if (pWindow.m_eType == HeroBaseMenuType.INFO)
                _ReturnToPrevious();
            else
                _ReturnToHeroList();
        }
    }

    private void _ReturnToHeroList()
    {
        // Choosing the hero may already have moved the script on to the buying step. Back in the
        // list that step is taken back, so that the script does not point at a button that is
        // gone.
        if (IsTutorialWaiting && NowParam == HERO_BUY_BTN)
        {
            m_pTutorialMng.DispOff();
            m_pTutorialMng.BackStep();
        }

        _Open(m_pHeroMenuMng, MapEditorState.HeroMenu).Initialize((HeroBaseClass)Selected);
    }

    private void _StepLaboMenu()
    {
        var pMenu = m_pLaboMenuMng;
        if (!pMenu.m_bClose)
            return;
        // The list closes both when dismissed and when an item is picked; only the item tells the
        // two apart.
        if (pMenu.GetSelectItem() is not { } pItem)
        {
            _CloseMenuWindow();
            return;
        }

        _Hide(pMenu);
        var pWindow = _Open(m_pLaboAdvancedMenuMng, MapEditorState.LaboAdvancedMenu);
        // With m_bSelected the page also gets the selected facility, which must then be a
        // TrainingClass or the cast throws. Otherwise it gets just the types and level.
        if (pMenu.m_bSelected)
            pWindow.Initialize(pItem, (TrainingClass)Selected);
        else
            pWindow.Initialize(pItem.m_eCharaType, pItem.m_eMagicType, pItem.m_iLevel);
    }

    private void _StepLaboAdvancedMenu()
    {
        var pWindow = m_pLaboAdvancedMenuMng;
        if (pWindow.m_bClose)
        {
            pWindow.Release();
            _CloseToShop(pWindow.m_bShop);
        }
        else if (pWindow.m_bBack)
        {
            // The page is released and hidden before the list reopens with the level of the
            // selected facility.
            pWindow.Release();
            _Hide(pWindow);
            _Open(m_pLaboMenuMng, MapEditorState.LaboMenu).Initialize(Selected.m_iLevel);
        }
    }
}
