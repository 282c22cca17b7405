/*
 * Finds the scene's windows, shows and hides them, and leads back to standby. Windows are looked
 * up under the anchor on first use and then cached. _Open puts the bars away and hands the screen
 * to one window; _CloseMenuWindow undoes this by hiding the windows, refreshing the fortress and
 * restoring the bars. A window covered by another goes through _Suspend and _ReturnToPrevious,
 * which share one remembered state and node. m_eState must change together with what is visible,
 * as it says which window has control.
 */
namespace Velmora.Game;

// The scene's windows, and the way back to standby that all of them share.
public sealed partial class MapEditorProc
{
    /// <summary>The state to return to, and its window, when a window on top of it closes.</summary>
    private MapEditorState m_ePrevState;
    /// <summary>
    /// Null when there is no window to bring back, as after _ForgetPrevious; then just the state is
    /// restored.
    /// </summary>
    private Node? m_pPrevObj;

    /// <summary>
    /// The lookup runs on first access and its result is kept for the life of this object, so the
    /// nodes below must exist by then and must not be replaced later.
    /// </summary>
    private Node m_pAnchorObj => field ??= Scene.Get(GlobalVariable.AnchorPath);
    private Node m_pTopMenuObj => field ??= m_pAnchorObj.Child("Editor/TopMenuContainer/TopMenu");
    private Node m_pInfomationUiObj => m_pInfomationMenuMng.Node;
    private Node m_pStaminaTimeObj => field ??= m_pInfomationUiObj.Child("StaminaTime");

    /// <summary>
    /// Paths are relative to the anchor. A wrong path shows up when the property is first used, not
    /// when the scene loads.
    /// </summary>
    private InfomationMenuManager m_pInfomationMenuMng =>
        field ??= _Bind<InfomationMenuManager>("Editor/InfoContainer/Information");
    private OperationMenuManager m_pOparationMenuMng =>
        field ??= _Bind<OperationMenuManager>("Editor/OparationContainer/Oparation");
    private EmployItemListManager m_pEmployItemListMng =>
        field ??= _Bind<EmployItemListManager>("Editor/UnitListContainer/UnitList");
    private SubEditorMenuManager m_pSubEditorMenuMng => field ??= _Bind<SubEditorMenuManager>("Editor/SubMenu");
    private MessageBoxManager m_pMessageBoxMng => field ??= _Bind<MessageBoxManager>("Editor/MessageBox");
    private StorageMenuManager m_pStorageMenuMng => field ??= _Bind<StorageMenuManager>("StorageMenu");
    private ShopMenuManager m_pShopMenuMng => field ??= _Bind<ShopMenuManager>("ShopMenu");
    private FacilityMenuManager m_pFacilityMenuMng => field ??= _Bind<FacilityMenuManager>("FacilityMenu");
    private FactoryInfomationMenuManager m_pFactoryInfoMenuMng =>
        field ??= _Bind<FactoryInfomationMenuManager>("FactoryInfomationMenu");
    private UnitProductionMenuManager m_pUnitProductionMenuMng =>
        field ??= _Bind<UnitProductionMenuManager>("UnitProductionMenu");
    private GuardCampManager m_pGuardCampMenuMng => field ??= _Bind<GuardCampManager>("GuardCampMenu");
    private MagicProductionMenuManager m_pMagicProductionMng =>
        field ??= _Bind<MagicProductionMenuManager>("MagicProductionMenu");
    private LaboMenuManager m_pLaboMenuMng => field ??= _Bind<LaboMenuManager>("LaboMenu");
    private LaboAdvanceMenuManager m_pLaboAdvancedMenuMng => field ??= _Bind<LaboAdvanceMenuManager>("LaboAdvancedMenu");
    private HeroMenuManager m_pHeroMenuMng => field ??= _Bind<HeroMenuManager>("HeroMenu");
    private HeroInfoMenuManager m_pHeroInfoMenuMng => field ??= _Bind<HeroInfoMenuManager>("HeroInfoMenu");
    private HeroBaseInfoMenuManager m_pHeroBaseInfoMenuMng => field ??= _Bind<HeroBaseInfoMenuManager>("HeroBaseInfoMenu");
    private RentalHeroSelectMenuManager m_pRentalHeroSelMenuMng => field ??= _Bind<RentalHeroSelectMenuManager>("RentalMenu");
    private BattleLevelSelectMenuManager m_pBattleLevelSelMenuMng =>
        field ??= _Bind<BattleLevelSelectMenuManager>("BattleLevelSelectMenu");
    private SingleMapManager m_pSingleMapMenuMng => field ??= _Bind<SingleMapManager>("SingleMapMenu");
    private BattleLogMenuManager m_pBattleLogMenuMng => field ??= _Bind<BattleLogMenuManager>("BattleLogSelectMenu");
    private RecoveryMenuManager m_pRecoveryMenuMng => field ??= _Bind<RecoveryMenuManager>("RecoveryMenu");
    private FriendRankingManager m_pFriendRankingMenuMng => field ??= _Bind<FriendRankingManager>("FriendRankingMenu");
    private ProfileMenuManager m_pProfileMenuMng => field ??= _Bind<ProfileMenuManager>("ProfileMenu");
    private RecordMenuManager m_pRecordMenuMng => field ??= _Bind<RecordMenuManager>("RecordMenu");
    private OptionMenuManager m_pOptionMenuMng => field ??= _Bind<OptionMenuManager>("OptionMenu");
    private InfoWebViewManager m_pNewsMenuMng => field ??= _Bind<InfoWebViewManager>("InfoWebViewMenu");
    /// <summary>
    /// Easily confused: "InfomationMenu" is the present window, "InfoWebViewMenu" the news, and
    /// "Editor/InfoContainer/Information" the bar with the stocks.
    /// </summary>
    private NoticeManager m_pPresentMenuMng => field ??= _Bind<NoticeManager>("InfomationMenu");
    private DialogBoxManager m_pDialogBoxMng => field ??= _Bind<DialogBoxManager>("DialogBox");
    private TutorialUiManager m_pTutorialUI => field ??= _Bind<TutorialUiManager>("TutorialSet");

    public Node GetNewsMenuObject() => m_pNewsMenuMng.Node;

    public void DispSubMenu(bool bVal)
    {
        if (bVal)
        {
            // A lesson opens the panel while it holds the frame, so standby never fills it.
            m_pSubEditorMenuMng.Reset(this);
            m_pSubEditorMenuMng.DispSubMenu();
        }
        else
            m_pSubEditorMenuMng.CloseSubMenu();
    }

    /// <summary>Puts a lifted facility back, closes every window and returns to standby.</summary>
    public void _CloseMenuWindow()
    {
        // The lifted facility goes back first, so that the refresh below sees the final layout.
        _PutBack();
        m_pFacilityMenuMng.ClearCostList();
        _SetBattleMenuUI(false);
        _MenuAllDispOFF();
        m_bStorageMenu = false;
        m_pDialogBoxMng.AllFlagOff();
        _RefreshFortress();
        // Must come after _MenuAllDispOFF, which also hides the top and side menus that standby
        // shows again.
        _ReturnToStandby();
    }

    /// <summary>
    /// A new window has to be added to this list, or it stays open when _CloseMenuWindow runs. The
    /// information bar, the message box and the tutorial's own UI are left out and keep their
    /// visibility.
    /// </summary>
    public void _MenuAllDispOFF()
    {
        m_pTopMenuObj.Active = false;
        _Hide(m_pOparationMenuMng, m_pShopMenuMng, m_pFacilityMenuMng, m_pRentalHeroSelMenuMng, m_pBattleLevelSelMenuMng,
            m_pUnitProductionMenuMng, m_pGuardCampMenuMng, m_pMagicProductionMng, m_pLaboMenuMng, m_pLaboAdvancedMenuMng,
            m_pBattleLogMenuMng, m_pFactoryInfoMenuMng, m_pHeroMenuMng, m_pHeroInfoMenuMng, m_pHeroBaseInfoMenuMng,
            m_pFriendRankingMenuMng, m_pDialogBoxMng, m_pProfileMenuMng, m_pRecordMenuMng, m_pOptionMenuMng, m_pSubEditorMenuMng,
            m_pRecoveryMenuMng, m_pSingleMapMenuMng, m_pNewsMenuMng, m_pPresentMenuMng, m_pEmployItemListMng, m_pStorageMenuMng);
        _Button(TouchObject.SinglePlayBtn).Active = _Button(TouchObject.MultiPlayBtn).Active = false;
        m_pOparationMenuMng.SetFacilityName(null);
    }

    private T _Bind<T>(string strPath) where T : Component => m_pAnchorObj.Get<T>(strPath);

    /// <summary>
    /// Activates the window before returning it, so a chained Initialize runs on an active node.
    /// </summary>
    private static T _Show<T>(T pWindow) where T : Component
    {
        pWindow.Node.Active = true;
        return pWindow;
    }

    /// <summary>
    /// Goes through _SetShown, so pressed buttons are reset here as well. Hiding a window that is
    /// already hidden is allowed.
    /// </summary>
    private static void _Hide(params ReadOnlySpan<Component> pWindows)
    {
        foreach (var pWindow in pWindows)
            _SetShown(pWindow.Node, false);
    }

    // A button that is hidden while pressed never hears its release.
    private static void _SetShown(Node pWindow, bool bShow)
    {
        // Sent while the window is still active, before the line below switches it off.
        if (!bShow)
            pWindow.Broadcast<IResetMessage>(pButton => pButton.pikOnResetMessage());
        pWindow.Active = bShow;
    }

    /// <summary>False while a window or the storage has the screen, and the bars are put away for it.</summary>
    public bool IsHudShown() => m_pInfomationUiObj.Active;

    /// <summary>The information bar, the top menu and the side menu.</summary>
    private void _ShowHud(bool bShow)
    {
        // IsHudShown reads this node, so it stands for the whole HUD.
        m_pInfomationUiObj.Active = bShow;
        _ShowMenus(bShow);
    }

    /// <summary>
    /// Leaves the information bar alone, so the answer of IsHudShown does not change.
    /// </summary>
    private void _ShowMenus(bool bShow)
    {
        _SetShown(m_pTopMenuObj, bShow);
        _SetShown(m_pSubEditorMenuMng.Node, bShow);
    }

    /// <summary>Hands the screen to a window, which the caller then initialises.</summary>
    private T _Open<T>(T pWindow, MapEditorState eState) where T : Component
    {
        // Collect buttons on the map lose their touch along with the bars, or they could be hit
        // behind the window. _ReturnToStandby gives both back. Another window that is still open
        // is not hidden here.
        _ShowHud(false);
        MapManager.SetCollectButtonTouch(false);
        m_eState = eState;
        return _Show(pWindow);
    }

    /// <summary>Hides the present state's window and remembers it for <see cref="_ReturnToPrevious"/>.</summary>
    private void _Suspend(Component pWindow)
    {
        (m_ePrevState, m_pPrevObj) = (m_eState, pWindow.Node);
        // The state was saved above, so the caller may set the new one afterwards. There is room
        // for one window: a second _Suspend overwrites the first.
        _Hide(pWindow);
    }

    /// <summary>
    /// The window reappears without a new Initialize, so it shows what it held when it was
    /// suspended. With nothing remembered the state becomes None.
    /// </summary>
    private void _ReturnToPrevious()
    {
        m_pPrevObj?.Active = true;
        m_eState = m_ePrevState;
        _ForgetPrevious();
    }

    private void _ForgetPrevious() => (m_ePrevState, m_pPrevObj) = (MapEditorState.None, null);

    /// <summary>
    /// Does not hide windows; a caller with one open must do that first, as _CloseMenuWindow does.
    /// </summary>
    private void _ReturnToStandby()
    {
        _ShowHud(true);
        MapManager.SetCollectButtonTouch(true);
        m_eState = MapEditorState.Standby;
    }

    /// <summary>
    /// Lets a step method pass its window's close flag straight in, with no effect while it is
    /// false.
    /// </summary>
    private void _CloseWhen(bool bClose)
    {
        if (bClose)
            _CloseMenuWindow();
    }

    /// <summary>Closes the windows, and goes on to the shop's crystals if the one that closed asked for them.</summary>
    private void _CloseToShop(bool bGotoShop)
    {
        // Closing ends in standby with the bars shown, so the shop has to be opened afterwards;
        // the other way round it would be closed again at once.
        _CloseMenuWindow();
        if (bGotoShop)
            _OpenShop(ShopMenuDisp.ShopTreasure);
    }

    /// <summary>Brings all that depends on the layout and the stocks up to date.</summary>
    private void _RefreshFortress()
    {
        // Cleared before the work, so a change flagged during the refresh is kept for another
        // pass.
        m_bFortressChanged = false;
        // The limits are updated before the information bar is redrawn from the stocks.
        FortressScene.UpdateStockLimits();
        MapManager.UpdateFacilityUpgradeIcon();
        m_pInfomationMenuMng.Reflesh();
        UpdateBadgeValue();
    }
}
