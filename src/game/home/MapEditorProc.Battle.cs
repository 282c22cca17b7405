/*
 * The flow is a chain of states in m_eState. _OpenBattleMenu makes sure that there is an army, and
 * _StepBattleSelectMenu waits for a choice and opens either the campaign map or the way to a raid.
 * A raid passes the gold check, the shield question and the choice of a rental hero before
 * _StartMultiplayer pays and leaves for the battle scene. The recovery menu leads to the same
 * scene by a way of its own.
 */
namespace Velmora.Game;

// From the battle button to the choice of a battle.
public sealed partial class MapEditorProc
{
    private const int NoEvent = -1;

    /// <summary>Swaps the top menu's usual buttons for the choice between campaign and raid, or back.</summary>
    public void _SetBattleMenuUI(bool bVal)
    {
        _Button(TouchObject.SinglePlayBtn).Active = _Button(TouchObject.MultiPlayBtn).Active = bVal;
        TouchObject[] eUsual = [TouchObject.ReplayBtn, TouchObject.ShopBtn, TouchObject.RankingBtn, TouchObject.StorageMenuBtn];
        foreach (var eButton in eUsual)
            _Button(eButton).Active = !bVal;
        m_pEmployItemListMng.Node.Active = bVal;
        if (!bVal)
            return;
        // Reached only when the menu opens, so the price and the list of units are renewed at each
        // opening.
        _Button(TouchObject.MultiPlayBtn).Get<Label>("Window/Label").Text = $"{m_pFacilityItemMng.GetMatchingCost()}";
        m_pEmployItemListMng.Initalize();
    }

    private void _UnlockMultiplayer(bool bUnlocked)
    {
        var pButton = _Button(TouchObject.MultiPlayBtn);
        pButton.Get<Button>().Available = bUnlocked;
        pButton.Get<Image>("Icon").Sprite = bUnlocked ? "icon_globe" : "icon_lock";
    }

    private void _OpenBattleMenu()
    {
        var bLesson = NowParam == TutorialParam.BATTLE_BTN;
        if (bLesson)
            _ProvideLessonArmy();
        // Comes after the lesson's units have been added, so that the list and the count below
        // include them.
        GlobalVariable.UpdateOffenceCapacity();
        UnitManager.CreateEmployUnitList();
        if (UnitManager.GetEmployAllUnitNum() < 1)
        {
            m_pMessageBoxMng.InitMessage(_Text(Msg.DLG_PLEASE_EMPLOY_MSG));
            // m_eState is left as it was, so the player stays in the state from which the menu was
            // asked for.
            return;
        }

        _AdvanceTutorial(bLesson, bArrowOff: true);
        MapManager.SetCollectButtonTouch(false);
        _SetBattleMenuUI(true);
        if (MainTutorial == Tutorial.Multi)
            _UnlockMultiplayer(true);
        m_eState = MapEditorState.BattleSelectMenu;
    }

    // A lesson must not fail for want of the units that an interrupted battle used up.
    private static void _ProvideLessonArmy()
    {
        if (m_pTutorialMng.IsTutorialProgress(Tutorial.Single1))
        {
            Provide(CharacterType.PC_KNIGHT);
        }
        else if (m_pTutorialMng.IsTutorialProgress(Tutorial.Single2))
        {
            Provide(CharacterType.PC_ARCHER);
            GlobalVariable.GetPossessHeroList().ForEach(pHero => pHero.SetWaitTime(GlobalVariable.GetNowTime()));
        }

        static void Provide(CharacterType eUnit)
        {
            // An existing entry is left alone, however many units it holds; only a missing one is
            // filled with LessonUnitCount units.
            if (GlobalVariable.GetEmploymentUnit(eUnit) != null)
                return;
            for (var i = 0; i < LessonUnitCount; i++)
                GlobalVariable.AddEmploymentUnit(eUnit);
        }
    }

    private static void _PrepareArmy()
    {
        GlobalVariable.UpdateOffenceCapacity();
        MapManager.CreateFaciiltyTable();
        UnitManager.CreateEmployUnitList();
        MagicManager.Instance.CreateEmployMagicList();
    }

    // Whatever the player chose waits until the list of the army has slid out.
    private void _StepBattleSelectMenu()
    {
        var pList = m_pEmployItemListMng;
        var bChosen = m_eSelectButton is TouchObject.SinglePlayBtn or TouchObject.MultiPlayBtn;
        // A button other than the two battle buttons counts as going back, like the back key or a
        // tap.
        var bBack = m_eSelectButton != TouchObject.None || GlobalVariable.IsPressBackKey() || m_pCamera.IsTap;
        // A choice closes the list at once. Going back is refused while the lesson points at the
        // campaign button, and while the list is being touched, so that a tap on the list does not
        // close the menu.
        if (bChosen || (bBack && NowParam != TutorialParam.SINGLE_BTN && !pList.m_bTouchFlag))
            pList.m_bDispFlag = false;
        if (pList.m_bDispFlag || !pList.m_bCloseFlag)
            return;

        // Taken only after the list has closed. bChosen is worked out from m_eSelectButton at each
        // step, so clearing the button earlier would turn the player's choice into going back.
        var eButton = _TakeButton();
        if (!bChosen)
        {
            _CloseBattleMenu();
            return;
        }

        _PrepareArmy();
        SpecialDecoManager.UpdateSpdDecoList();
        m_pAutoUploadProc.SendAllData();
        _ShowMenus(false);
        if (eButton == TouchObject.MultiPlayBtn)
        {
            _ChooseMultiplayer();
            return;
        }

        _AdvanceTutorial(NowParam == TutorialParam.SINGLE_BTN, bArrowOff: true);
        _OpenSingleMap(NoEvent);
        m_pSingleMapMenuMng.m_pMyMapButton.Active = true;
    }

    private void _CloseBattleMenu()
    {
        _HideDialog();
        _SetBattleMenuUI(false);
        _ReturnToStandby();
    }

    private void _ChooseMultiplayer()
    {
        // Only checks the gold. It is paid in _StartMultiplayer, so leaving the rental hero menu
        // without a raid costs nothing.
        if (!GlobalVariable.IsSufficientAssetCost(AssetCostKind.Gold, m_pFacilityItemMng.GetMatchingCost()))
        {
            _ShowDialog(BtnType.OkBtn, Msg.DLG_MALTIPLAY_TITLE, _Text(Msg.DLG_MATCHING_ERROR_MSG));
            m_eState = MapEditorState.BattleSelectMenuError;
        }
        // The lesson's raid is on its own fortress, not on another player, so it keeps the shield that the lesson before gave.
        else if (GlobalVariable.IsShieldTime() && MainTutorial != Tutorial.Multi)
        {
            _ShowDialog(BtnType.SelectBtn, Msg.DLG_SHIELD_TITLE, _Text(Msg.DLG_SHIELD_LABEL));
            m_eState = MapEditorState.BattleSelectDialog;
        }
        else
        {
            m_eState = MapEditorState.RentalHeroSelMenuInit;
        }
    }

    private void _StepBattleSelectDialog()
    {
        if (!m_pDialogBoxMng.m_bOk)
        {
            // Without a yes this dialog behaves like the error notice: it waits to be closed and
            // then restores the usual menu.
            _StepBattleSelectMenuError();
            return;
        }

        // One reading of the clock serves both the shield and its sync record, so the two cannot
        // differ.
        var tNow = GlobalVariable.GetNowTime();
        GlobalVariable.SetShield(tNow);
        m_pAutoUploadProc.AddSyncShieldTime(tNow);
        m_pInfomationMenuMng.Reflesh();
        _HideDialog();
        m_eState = MapEditorState.RentalHeroSelMenuInit;
    }

    private void _StepBattleSelectMenuError()
    {
        if (m_pDialogBoxMng.m_bClose)
            _CloseBattleMenu();
    }

    private void _StepRentalHeroSelMenuInit()
    {
        m_eState = MapEditorState.RentalHeroSelMenuInitWait;
        if (MainTutorial == Tutorial.Multi)
        {
            // The raid lesson starts again from step 0 each time this state is entered. That has
            // to precede the advance below, which reads the lesson's current parameter.
            Player.iTutorialStep = 0;
            _ResumeTutorial(Tutorial.Multi);
        }

        _AdvanceTutorial(NowParam == TutorialParam.MULTIPLAY_BTN);
    }

    private void _StepRentalHeroSelMenuInitWait()
    {
        // The state stays the same while a lesson is still on its way to the rental menu, so this
        // test is repeated at each step until the lesson arrives there.
        if (m_pTutorialMng.m_bProcess && NowParam != TutorialParam.HERO_RENTAL_MENU)
            return;
        FortressScene.PlayMusic(BGM_LIST.SELECT_01);
        _Open(m_pRentalHeroSelMenuMng, MapEditorState.RentalHeroSelMenuFadeIn).Reset();
    }

    private void _StepRentalHeroSelMenu()
    {
        var pMenu = m_pRentalHeroSelMenuMng;
        // An ended menu with a hero chosen starts the raid, and one with NoChoice goes back to
        // standby. A wish to visit the shop is followed even though the menu has not ended.
        if (pMenu.IsEnd() && pMenu.m_eSelectID != RentalHeroSelectMenuManager.NoChoice)
        {
            _StartMultiplayer();
        }
        else if (pMenu.IsEnd() || pMenu.m_bShop)
        {
            FortressScene.PlayMusic(BGM_LIST.EDIT_01);
            if (pMenu.IsEnd())
                m_eState = MapEditorState.StandbyInit;
            else
                _CloseToShop(true);
        }
    }

    private void _StartMultiplayer()
    {
        // These globals carry the setup over to the battle scene, so the event number and the map
        // data are replaced here in case an earlier choice has left its own.
        GlobalVariable.m_iSpecialMapEventID = NoEvent;
        GlobalVariable.m_eBattlePlayType = BattlePlayType.Multiplaye;
        GlobalVariable.m_eBattleLevel = BattleLevel.Normal;
        GlobalVariable.m_iMatchingCost = m_pFacilityItemMng.GetMatchingCost();
        GlobalVariable.m_pNpcMapData = new NpcMapData();
        // Pays the amount stored above instead of asking for the cost again, so the recorded cost
        // and the paid one agree.
        GlobalVariable.UseAssetCost(AssetCostKind.Gold, GlobalVariable.m_iMatchingCost);
        SoundManager.Instance.StopSE();
        _Leave(SceneName.Battle);
    }

    private void _OpenSingleMap(int iEventID)
    {
        _MenuAllDispOFF();
        _Show(m_pSingleMapMenuMng).Initialize(iEventID);
        FortressScene.PlayMusic(BGM_LIST.SELECT_01);
        m_eState = MapEditorState.SingleMapMenu;
    }

    private void _StepSingleMapMenu()
    {
        var pMenu = m_pSingleMapMenuMng;
        // A selection alone does nothing until the menu has closed. Closed with a selection it
        // starts the battle, closed without one it goes back, and a wish for the shop takes
        // precedence over both.
        if (pMenu is { m_bShop: false, m_bClose: true, m_bSelect: true })
        {
            _Leave(SceneName.Battle);
        }
        else if (pMenu.m_bShop || pMenu.m_bClose)
        {
            FortressScene.PlayMusic(BGM_LIST.EDIT_01);
            _CloseToShop(pMenu.m_bShop);
        }
        else if (pMenu.m_bTutorialClose)
        {
            _Reload();
        }
    }

    private void _StepRecoveryMenu()
    {
        var pMenu = m_pRecoveryMenuMng;
        if (pMenu.m_bClose)
        {
            _CloseMenuWindow();
            // Going back is tested first, so it wins if a selection is set as well.
            if (pMenu.m_bBack)
                _OpenBattleLog();
            else if (pMenu.m_bSelect)
                _Leave(SceneName.Battle);
        }
        else if (pMenu.m_bInfo)
        {
            if (pMenu.m_eType == RecoveryType.Hero)
                _ShowHeroInfo(pMenu, pMenu.GetSelectCharaType());
            else
                _ShowMagicInfo(pMenu, pMenu.GetSelectMagicType());
            // The selected hero or magic has to be read before this reset. Left set, m_bInfo could
            // open the info window again once the menu resumes.
            pMenu.Reset();
        }
        else if (pMenu.m_bShop)
        {
            _CloseToShop(true);
        }
    }

    private void _ShowHeroInfo(Component pFrom, CharacterType eHero)
    {
        _Suspend(pFrom);
        _Open(m_pHeroInfoMenuMng, MapEditorState.HeroInfoMenu)
            .Initialize(null, eHero, HeroBaseMenuType.INFO, CharacterManager.Instance.GetUnitLevel(eHero));
    }
}
