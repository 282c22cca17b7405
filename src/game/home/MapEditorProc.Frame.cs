/*
 * Runs one frame of the scene. OnUpdate first looks for failures and for a tutorial that blocks
 * input; if neither holds it remakes queued facilities, refreshes the fortress, checks the lesson,
 * refills stamina and calls _Step, which runs the one method that belongs to m_eState. Steps
 * communicate by setting that state, so a change made in a step takes effect in the next frame.
 * The error states bypass the checks but still get their step.
 */
using static TovrinV5.Data.MapEditorState;

namespace Velmora.Game;

// The frame: the checks that come before any state's step, and the choice of that step.
public sealed partial class MapEditorProc
{
    /// <summary>
    /// Shown when GlobalVariable.CheckTimeOut reports that the watchdog has run out.
    /// </summary>
    private const string StallCode = "0528";
    /// <summary>
    /// The hours that earn one point; _RefillStamina uses it both to count points and to move the
    /// stored time.
    /// </summary>
    private const int HoursPerStamina = 4;

    /// <summary>Frames left to show the zones of control after a placement.</summary>
    private int m_iDispZocTime;

    /// <summary>A special event is running, so stamina is shown and refills.</summary>
    public bool m_bSpEvent;

    /// <summary>The camera rests while a finger holds the lifted object.</summary>
    public void _UpdateCameraControl()
    {
        // The shop and facility menus hold the camera as well, whoever calls this.
        if (!m_bObjectPressed && m_eState is not (ShopMenu or FacilityMenu))
            m_pCamera.Update();
    }

    protected override void OnUpdate()
    {
        // Counts down once per frame and hides the zones on the step from 1 to 0. A value of 3
        // hides them in the third frame, and 0 leaves them alone.
        if (m_iDispZocTime > 0 && --m_iDispZocTime == 0)
            MapManager.DispZoc(false);

        // A scene already in error must not report the failure again each frame, so it skips both
        // checks. For the others the failure check comes first and therefore also runs while a
        // lesson talks.
        if (m_eState is Error or ErrorFade || (!_CheckFailure() && !_IsFrozenByTutorial()))
        {
            _RemakeFacilities();
            _RefreshChangedFortress();
            if (m_pTutorialMng.m_bProcess)
                _CheckTutorialProgress();
            if (m_bSpEvent)
                _RefillStamina();
            _Step();
            // The state is read after the step, so a step that opens a window stops the camera in
            // the same frame.
            if (m_eState is Standby or CreateObj or ObjMove or SelectEnd)
                _UpdateCameraControl();
        }
        else if (m_eState is not (Error or ErrorFade))
        {
            // A construction that ends while a lesson talks frees its worker now, and the bars must say so.
            _RefreshChangedFortress();
        }

        // The set-up answers the watchdog itself at each of its steps, so that one which has stopped half way is noticed.
        if (m_eState != Load)
            GlobalVariable.ResetTime();
    }

    private void _RefreshChangedFortress()
    {
        // During Load the map is only partly built, so the refresh waits. The flag is not touched
        // here and the change is picked up after loading.
        if (m_bFortressChanged && m_eState != Load)
            _RefreshFortress();
    }

    private void _Step()
    {
        // A state without a case, such as Load, does nothing here and has to be ended from
        // elsewhere.
        switch (m_eState)
        {
            case None: _StepNone(); break;
            case Download: _StepDownload(); break;
            case FadeIn: _StepFadeIn(); break;
            case StandbyInit: _StepStandbyInit(); break;
            case StandbyWait: _StepStandbyWait(); break;
            case Standby: _StepStandby(); break;
            case NewsInfo: _StepNewsInfo(); break;
            case PresentMenu: _StepPresentMenu(); break;
            case DefenseInfo: _StepDefenseInfo(); break;
            case RankingAnnounce: _StepRankingAnnounce(); break;
            case DetailWindow: _StepDetailWindow(); break;
            case CreateObj or ObjMove: _UpdateObjCreateAndMove(); break;
            case SelectEnd: _StepSelectEnd(); break;
            case MaidMove: _UpdateMaidMove(); break;

            case ShopMenuInit: _StepShopMenuInit(); break;
            case ShopMenu: _StepShopMenu(); break;
            case FacilityMenuInit: _StepFacilityMenuInit(); break;
            case FacilityMenu: _StepFacilityMenu(); break;
            case AlchemyMenu: _StepAlchemyMenu(); break;
            case StaminaDlg: _StepStaminaDlg(); break;
            case AddStamina: _StepAddStamina(); break;

            case EmployMenu: _StepEmployMenu(); break;
            case GuardCampMenu: _StepGuardCampMenu(); break;
            case HeroMenu: _StepHeroMenu(); break;
            case HeroInfoMenu: _StepHeroInfoMenu(); break;
            case MagicProductionMenu: _StepMagicProductionMenu(); break;
            case LaboMenu: _StepLaboMenu(); break;
            case LaboAdvancedMenu: _StepLaboAdvancedMenu(); break;
            case AdvancedInfoMenu: _StepAdvancedInfoMenu(); break;

            case FactoryInfomationMenuInit: _OpenFacilityWindow(bUpgrade: false); break;
            case FactoryUpgradeMenuInit: _OpenFacilityWindow(bUpgrade: true); break;
            case FactoryInfomationMenu: _CloseWhen(m_pFactoryInfoMenuMng.m_bClose); break;
            case FactoryUpgradeMenu: _StepFactoryUpgradeMenu(); break;
            case HeroBaseInfoMenu: _StepHeroBaseInfoMenu(); break;
            case UpgradeCanselMenuInit: _StepUpgradeCanselMenuInit(); break;
            case UpgradeCanselMenu: _StepUpgradeCanselMenu(); break;
            case UpgradeShorteningMenuInit: _StepUpgradeShorteningMenuInit(); break;
            case UpgradeShorteningMenu: _StepUpgradeShorteningMenu(); break;
            case UpgradeGotoShopWindow: _StepUpgradeGotoShopWindow(); break;
            case DialogBox: _StepDialogBox(); break;

            case SubEditorMenu: _StepSubEditorMenu(); break;
            case BattleLogMenu: _StepBattleLogMenu(); break;
            case FriendRankingMenu: _StepFriendRankingMenu(); break;
            case Profile: _StepProfile(); break;
            case RecordMenu: _CloseWhen(m_pRecordMenuMng.m_bClose); break;
            case OptionMenu: _StepOptionMenu(); break;

            case BattleSelectMenu: _StepBattleSelectMenu(); break;
            case BattleSelectDialog: _StepBattleSelectDialog(); break;
            case BattleSelectMenuError: _StepBattleSelectMenuError(); break;
            case RentalHeroSelMenuInit: _StepRentalHeroSelMenuInit(); break;
            case RentalHeroSelMenuInitWait: _StepRentalHeroSelMenuInitWait(); break;
            // Does nothing but let one frame pass before the rental window is polled.
            case RentalHeroSelMenuFadeIn: m_eState = RentalHeroSelMenu; break;
            case RentalHeroSelMenu: _StepRentalHeroSelMenu(); break;
            case RecoveryMenu: _StepRecoveryMenu(); break;
            case SingleMapMenu: _StepSingleMapMenu(); break;

            case TutorialStartSkipDlg: _StepTutorialStartSkipDlg(); break;
            case TutorialSkipDlg: _StepTutorialSkipDlg(); break;
            case TutorialSkipWait: _StepTutorialSkipWait(); break;
            case TutorialSkipFade: _StepTutorialSkipFade(); break;
            case EndMessage: _StepEndMessage(); break;
            case Error: _StepError(); break;
            case ErrorFade: FortressScene.PollRestart(); break;
            case Fade: _StepFade(); break;
            case End: _StepEnd(); break;
        }
    }

    /// <returns>True when the scene has just entered an error state.</returns>
    private bool _CheckFailure()
    {
        if (GlobalVariable.CheckTimeOut() && !GlobalVariable.IsShowDialog())
        {
            // The uploader is put in its error state so that the IsError check that follows takes
            // the scene out of its current state.
            m_pAutoUploadProc.SetErrorState();
            GlobalVariable.ShowErrorDialog(StallCode);
        }

        if (m_pAutoUploadProc.IsError())
        {
            // True leads to Error, which waits for the dialog to be answered; false goes directly
            // to ErrorFade.
            m_eState = FortressScene.ReportSyncError() ? Error : ErrorFade;
            return true;
        }

        if (!GlobalVariable.CheckGameTimeLimit())
            return false;
        // The order counts: open windows close first, then the pending changes are sent, and only
        // after that does the automatic upload stop.
        _CloseMenuWindow();
        m_pAutoUploadProc.SendAllData();
        m_pAutoUploadProc.StopAutoUpdate();
        _ShowError(FortressScene.PlayTimeLimitCode);
        return true;
    }

    private void _ShowError(string? strCode)
    {
        GlobalVariable.ShowErrorDialog(strCode);
        m_eState = Error;
    }

    // A skip must go through even while the script is talking.
    private bool _IsFrozenByTutorial() =>
        m_eState is not (>= TutorialStartSkipDlg and <= TutorialSkipFade) && m_pTutorialMng.IsNotTouch();

    private void _RemakeFacilities()
    {
        if (m_pRemakeFacilityList.Count == 0)
            return;
        // The list is copied and emptied before the work, so a facility queued during a remake
        // waits for the next call and does not disturb the loop. The copy is walked from the last
        // entry to the first, and IsAlive is asked just before each turn, so one destroyed by an
        // earlier turn is skipped.
        var pFacilities = m_pRemakeFacilityList.ToList();
        m_pRemakeFacilityList.Clear();
        foreach (var pFacility in Enumerable.Reverse(pFacilities).Where(pFacility => pFacility.IsAlive()))
        {
            // The selected facility is not remade here; closing its menu takes the place of that.
            if (pFacility == m_pNewObjectBaseClass)
                _CloseMenuWindow();
            else
                Placing.Remake(pFacility);
        }
    }

    private void _RefillStamina()
    {
        // At full stamina the countdown is hidden and nothing accrues; the stored time is left as
        // it is.
        m_pStaminaTimeObj.Active = Player.GetStaminaNum() < StaminaClass.Full;
        if (!m_pStaminaTimeObj.Active)
            return;

        var tNow = GlobalVariable.GetNowTime();
        // A time that cannot be read is replaced by now, which gives no points in this frame and
        // starts the count afresh.
        if (!DateText.TryParse(Player.GetStaminaLastTime(), out var tLast))
            Player.UpdateStaminaLastTime(tLast = tNow);
        // Only whole periods count: 9.5 hours / 4 = 2.375 gives 2 points. A stored time in the
        // future gives zero or less and changes nothing.
        if ((int)((tNow - tLast).TotalHours / HoursPerStamina) is > 0 and var iPoints)
        {
            Player.AddStaminaNum(iPoints);
            // Moves on by the hours paid out and not to now, so the remainder is kept: after 9.5
            // hours it advances by 8, and 1.5 hours already count towards the next point.
            Player.UpdateStaminaLastTime(tLast = tLast.AddHours(iPoints * HoursPerStamina));

            // The hours that became points must not also come off the countdown.
            Player.sStamina.m_tLastTimeTimeSpame = tLast - tNow;
            m_pAutoUploadProc.AddStaminaUpdate();
        }

        // Rewritten every frame while stamina is below full, after any points have been added, so
        // the text matches the new count.
        m_pStaminaTimeObj.Get<Label>("Label").Text = GlobalVariable.GetStaminaMaxTime() + _Text(Msg.DLG_STAMINA_RECOVERY_TIME);
    }
}
