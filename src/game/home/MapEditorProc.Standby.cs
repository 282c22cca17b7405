/*
 * Runs the state in which the player looks at the fortress, and chooses where each button, touch
 * or back key leads. _StepStandbyInit and _StepStandbyWait prepare the screen and hand over to the
 * fade. _StepStandby then handles due announcements and repairs, and after that at most one kind
 * of input per step. The storage window has no state of its own: it lies over standby, and
 * m_bStorageMenu redirects the polling to it.
 */
namespace Velmora.Game;

// Standby: the player looks at the fortress, and a button or a touch leads elsewhere.
public sealed partial class MapEditorProc
{
    private static readonly Vector3 s_vDetailWindowPos = new(-20f, -130f, 0f);

    /// <summary>When the facilities that an attacker broke are repaired; null when there are none.</summary>
    private DateTime? m_tRecoveryFacilityTime;
    /// <summary>
    /// Set only while the detail window is open.
    /// </summary>
    private Node? m_pDetailWindowObj;

    /// <summary>The storage window is open over standby, or the object being placed came from it.</summary>
    private bool m_bStorageMenu;

    private void _StepStandbyInit()
    {
        m_pOparationMenuMng.SetFacilityName(null);
        _SetBattleMenuUI(false);
        m_eState = MapEditorState.StandbyWait;
    }

    private void _StepStandbyWait()
    {
        _Hide(m_pBattleLevelSelMenuMng, m_pRentalHeroSelMenuMng, m_pBattleLogMenuMng);
        _ReturnToStandby();
        m_pFadeMng.EndTransition();
        // Set last, so that FadeIn stands whatever state the return to standby has chosen.
        m_eState = MapEditorState.FadeIn;
    }

    private void _StepStandby()
    {
        // The chat opens a player's profile by itself.
        GlobalVariable.IsShowProfile &= m_pProfileMenuMng.Node.IsActiveInTree;
        if (GlobalVariable.IsShowProfile)
            m_eState = MapEditorState.Profile;
        if (m_bTimeUpMessage)
            _AnnounceBattleTime();
        // With no repair pending the time is null, and a comparison with null is false. Clearing
        // it afterwards makes the repair run once.
        if (GlobalVariable.GetNowTime() >= m_tRecoveryFacilityTime)
        {
            MapManager.RecoveryFacility();
            m_tRecoveryFacilityTime = null;
        }

        // The order gives the side menu precedence over the back key, then a pressed button, the
        // storage window and finally the map. TryTakeBack stands last in its condition, so the key
        // is taken only when neither the storage nor a dialog is open.
        if (m_pSubEditorMenuMng.m_bSubMenu || m_pSubEditorMenuMng.m_bSideBtn)
        {
            m_pSubEditorMenuMng.Reset(this);
            MapManager.SetCollectButtonTouch(false);
            m_eState = MapEditorState.SubEditorMenu;
        }
        else if (!m_bStorageMenu && !GlobalVariable.IsShowDialog() && Input.TryTakeBack())
        {
            _ShowDialog(BtnType.SelectBtn, Msg.IFO_GAME_END_TITLE, _Text(Msg.IFO_GAME_END_MSG));
            m_eState = MapEditorState.EndMessage;
        }
        else if (m_eSelectButton != TouchObject.None)
        {
            _OnStandbyButton(_TakeButton());
        }
        else if (m_bStorageMenu)
        {
            _PollStorage();
        }
        else
        {
            _PollMapTouch();
        }
    }

    private void _AnnounceBattleTime()
    {
        // Cleared before the checks, so the request is used up even when there is nothing to
        // announce.
        m_bTimeUpMessage = false;
        // The level must be above 0, because the time before the upgrade is looked up at iLevel -
        // 1.
        if (MapManager.GetFacilityData(FacilityType.Fortress) is not { m_iLevel: > 0 and var iLevel })
            return;
        var (iOld, iNew) = (m_pFacilityItemMng.GetBattleTime(iLevel - 1), m_pFacilityItemMng.GetBattleTime(iLevel));
        // Not each level changes the battle time, so equal values show no message.
        if (iOld != iNew)
            m_pMessageBoxMng.InitMessage(MessageManager.GetText(Msg.DLG_BATTLE_TIME_UP_MSG, Format(iOld), Format(iNew)));

        static string Format(int iFrames)
        {
            // Times are stored in frames: at 30 frames a second, for instance, 5400 frames are 180
            // seconds, or 3 minutes.
            var tTime = TimeSpan.FromSeconds(iFrames / GlobalVariable.FramesPerSecond);
            return GlobalVariable.GetTimeStr(tTime, GlobalVariable.IsDispTimeSecond(tTime));
        }
    }

    private void _OnStandbyButton(TouchObject eButton)
    {
        // A case whose condition fails matches nothing, so pressing storage while it is empty, or
        // stamina while it is full, has no effect.
        switch (eButton)
        {
            case TouchObject.BattleBtn:
                _OpenBattleMenu();
                break;
            case TouchObject.FriendBtn or TouchObject.RankingBtn:
                _OpenFriendRanking(eButton == TouchObject.FriendBtn
                    ? FriendRankingMenuType.Friend
                    : FriendRankingMenuType.Ranking);
                break;
            case TouchObject.ReplayBtn:
                _OpenBattleLog();
                _AdvanceTutorial(IsTutorialWaiting && NowParam == TutorialParam.REPLAY_BTN, bArrowOff: true);
                break;
            // Both buttons lead to the shop, but the one for crystals goes straight to the
            // treasure page.
            case TouchObject.ShopBtn or TouchObject.AddCrystalBtn:
                _OpenShop(eButton == TouchObject.ShopBtn ? ShopMenuDisp.ShopTopMenu : ShopMenuDisp.ShopTreasure);
                IAPManager.Find()?.LoadStorItemAfter5secound();
                break;
            case TouchObject.StorageMenuBtn when GlobalVariable.GetStorageList().Sum(pItem => pItem.GetNum()) > 0:
                _ShowHud(false);
                _Show(m_pStorageMenuMng).Initialize();
                // The state stays Standby; from now on this flag makes _StepStandby poll the
                // storage window instead of the map.
                m_bStorageMenu = true;
                break;
            case TouchObject.ProfileBtn:
                // Nothing is left to return to, so back in the profile closes it.
                _ForgetPrevious();
                _Open(m_pProfileMenuMng, MapEditorState.Profile).Initialize(PageType.MyPage, "");
                break;
            case TouchObject.GoldDetail or TouchObject.ManaDetail or TouchObject.ResourceDetail:
                _OpenDetailWindow(eButton);
                break;
            case TouchObject.AddStamina when Player.GetStaminaNum() < StaminaClass.Full:
                _OpenStaminaDialog();
                break;
        }
    }

    private void _PollStorage()
    {
        // The window's own flags come before the tap, so a tap outside closes the storage only
        // when nothing else was chosen. m_bWindowTouchFlag keeps taps on the window itself from
        // doing so.
        if (m_pStorageMenuMng.m_bClose)
        {
            _CloseMenuWindow();
        }
        else if (m_pStorageMenuMng.m_bFullEditMode)
        {
            _Leave(SceneName.MapFullEditMode);
        }
        else if (m_pStorageMenuMng.m_bSelect)
        {
            _StartPlacingStored();
        }
        else if (m_pCamera.IsTap && !m_pStorageMenuMng.m_bWindowTouchFlag)
        {
            m_pStorageMenuMng.CloseButtonClick();
        }
    }

    private void _PollMapTouch()
    {
        // A worker is picked up as soon as the press begins, unless it is on the interface, while
        // objects are selected only by a completed tap that hits something not covered by an
        // obstacle.
        if (m_pInputMng is { m_State: InputManager.State.Begin, m_bTouchGUI: false })
            _TryPickUpWorker();
        else if (m_pCamera.IsTap && m_pCamera.Pick() is { } pObject && !_IsUnderObstacle(pObject))
            TouchSelectObject(pObject);
    }

    /// <summary>
    /// An object that belongs to no facility counts as uncovered.
    /// </summary>
    private static bool _IsUnderObstacle(Node pObject) =>
        pObject.Find<FacilityBaseClass>() is { } pFacility && MapManager.IsBlockOnRemovalObstacle(pFacility);

    private void _OpenDetailWindow(TouchObject eButton)
    {
        m_pDetailWindowObj = Assets.Create("Prefab/UI/DetailWindow", _Button(eButton));
        m_pDetailWindowObj.Position = s_vDetailWindowPos;
        // _OnStandbyButton passes only the three detail buttons, so the default case is the
        // resource one.
        m_pDetailWindowObj.Get<DetailWindowManager>().Initialize(eButton switch
        {
            TouchObject.GoldDetail => AssetCostKind.Gold,
            TouchObject.ManaDetail => AssetCostKind.Mana,
            _ => AssetCostKind.Resource,
        });
        MapManager.SetCollectButtonTouch(false);
        m_eState = MapEditorState.DetailWindow;
    }

    private void _StepDetailWindow()
    {
        // Lifting the finger anywhere closes the window; until then it stays open.
        if (m_pInputMng.m_State != InputManager.State.Ended)
            return;
        m_pDetailWindowObj?.Destroy();
        m_pDetailWindowObj = null;
        _ReturnToStandby();
    }

    private void _StepSelectEnd()
    {
        // Waiting for the touch to end keeps standby from reading the same touch as a new one.
        if (!m_pInputMng.IsTouch())
            m_eState = MapEditorState.Standby;
    }
}
