/*
 * Runs the option window: it decides which tabs are listed, opens the chosen one and steps it on
 * each update. A click only records the wanted kind in m_eType; _Step compares it with m_ePrevType
 * and lets _SwitchTab do the change. OnWake fills m_bMenuActive, which Initialize needs in order
 * to pick the first tab. A tab that has set its operation flag blocks the window's buttons and
 * back key, yet is still stepped so that it can finish. Closing and restarting are only flagged,
 * for the owner to read.
 */
namespace Velmora.Game;

/// <summary>The option window: a list of tabs beside the content of the chosen one.</summary>
public sealed class OptionMenuManager : Component, IButtonOwner
{
    /// <summary>
    /// The last value, Max, is cut off. What remains runs from 0 without gaps, so an index into
    /// this array is also the kind's value, which PikOnButtonClick relies on.
    /// </summary>
    private static readonly MenuBtnType[] s_eKinds = Enum.GetValues<MenuBtnType>()[..^1];
    private static readonly Color s_cRestingLabel = new(0.40392157f, 0.3529412f, 0.21176471f, 1f);
    private static readonly Color s_cChosenOutline = new(0f, 0f, 0f, 1f);
    private const float ChosenOutlineWidth = 2.5f;

    public bool m_bClose;
    public bool m_bRestart;

    private readonly bool[] m_bMenuActive = new bool[(int)MenuBtnType.Max];
    private MapEditorProc m_pMapEditor = null!;
    private OptionMenuBase? m_pMenuManager;
    private MenuBtnType m_eType;
    /// <summary>
    /// The kind that is laid out now. Max matches no tab, so it forces the next _Step to switch.
    /// </summary>
    private MenuBtnType m_ePrevType;

    /// <summary>The window is open and accepts buttons.</summary>
    private bool m_bOption;

    /// <summary>
    /// A missing tab counts as idle, because null is not true.
    /// </summary>
    private bool IsListening => m_bOption && m_pMenuManager?.IsOperation() != true;

    public void Initialize(MapEditorProc pMapEditor)
    {
        m_pMapEditor = pMapEditor;
        _GridReset();
        // Takes the first listed tab in enum order, or keeps the current kind if none is active.
        m_eType = s_eKinds.FirstOrDefault(eKind => m_bMenuActive[(int)eKind], m_eType);
        m_pMenuManager = _Tab(m_eType);
        m_pMenuManager._Init(pMapEditor);
        m_bClose = m_bRestart = false;
        m_ePrevType = MenuBtnType.Max;
        Node.Get<Label>("Window/UserID/ID").Text = GlobalVariable.GetPlayerIDLabel();
        _ShowCaptureBadge();

        // The first step lays the chosen tab out in full, which opens it a second time.
        _Step();
        m_bOption = true;
    }

    /// <summary>Takes effect at the next <see cref="_GridInit"/>.</summary>
    public void SetMenuActive(MenuBtnType eType, bool bActive) => m_bMenuActive[(int)eType] = bActive;

    /// <summary>
    /// Applies m_bMenuActive to the buttons and hides every content. Nothing is shown again until
    /// _SwitchTab runs, and the grid is laid out last so that it sees which buttons are active.
    /// </summary>
    public void _GridInit()
    {
        foreach (var eKind in s_eKinds)
            (_Button(eKind).Active, _Content(eKind).Active) = (m_bMenuActive[(int)eKind], false);
        Node.Get<Grid>("Menu/List/Grid").Layout();
    }

    public void _GridReset() => Node.Get<ScrollView>("Menu/List").ResetPosition();

    public void PikOnButtonClick(Node pButton)
    {
        if (!IsListening)
            return;
        if (pButton == Node.Child("Window/CloseBtn"))
        {
            (m_bClose, m_bOption) = (true, false);
            // m_bOption is already off here, so OnUpdate no longer steps the tab after its _Close.
            m_pMenuManager?._Close();
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        }
        else if (Array.FindIndex(s_eKinds, eKind => _Button(eKind) == pButton) is >= 0 and var iKind)
        {
            m_eType = (MenuBtnType)iKind;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        }
    }

    public void OnCloseButtonClick() => PikOnButtonClick(Node.Child("Window/CloseBtn"));

    /// <summary>
    /// Leaves both IsClose and IsRestart true; the language tab calls it once its choice is saved.
    /// </summary>
    public void PikOnRestart() => m_bClose = m_bRestart = true;

    public bool IsClose() => m_bClose;
    public bool IsRestart() => m_bRestart;
    public MenuBtnType GetMenuType() => m_eType;
    public bool IsGameReset() => m_pMenuManager?.IsGameReset() == true;

    protected override void OnWake()
    {
        var bJapan = GlobalVariable.m_pPlayerSystemData.GetLanguage() == LanguageType.Japan;
        foreach (var eKind in s_eKinds)
        {
            SetMenuActive(eKind, eKind switch
            {
                MenuBtnType.Capture or MenuBtnType.Name => false,
                MenuBtnType.OfficialCommunity or MenuBtnType.SpecificTrade or MenuBtnType.Fund => bJapan,
                _ => true,
            });
        }

        _GridInit();
    }

    protected override void OnUpdate()
    {
        // While a tab is busy the back key is left for it to take, as the help tab does to close
        // its dialog. Closing here clears m_bOption, so the step below is skipped in the same
        // update.
        if (IsListening && Input.TryTakeBack())
            OnCloseButtonClick();

        if (m_bOption)
            _Step();
    }

    private void _Step()
    {
        // The current tab is stepped before a switch, so it gets one last _Update after another
        // has been clicked. Choosing the tab that is already open changes nothing, since both
        // kinds are equal.
        m_pMenuManager?._Update();
        if (m_eType != m_ePrevType)
            _SwitchTab();
    }

    private void _SwitchTab()
    {
        m_ePrevType = m_eType;
        foreach (var eKind in s_eKinds)
        {
            var bChosen = eKind == m_eType;
            OptionMenuBase.ShowSwitch(_Button(eKind), bChosen);
            var pLabel = _Button(eKind).Get<Label>("Label");
            (pLabel.Color, pLabel.Outline, pLabel.OutlineColor) =
                bChosen ? (Color.White, ChosenOutlineWidth, s_cChosenOutline) : (s_cRestingLabel, 0f, Color.White);
            _Content(eKind).Active = bChosen;
        }

        // The content was made active above, before its tab is opened. The title is read after
        // _Init, so a tab can still settle it there.
        m_pMenuManager = _Tab(m_eType);
        m_pMenuManager._Init(m_pMapEditor);
        Node.Get<Label>("Contents/Title/Label").Text = m_pMenuManager.GetTitle();
        Node.Child("Contents/Title").Active = m_pMenuManager.SetTitleActive();
        _ShowCaptureBadge();
    }

    // A content without a tab of its own gets a plain one, with no title.
    private OptionMenuBase _Tab(MenuBtnType eKind) => _Content(eKind).Find<OptionMenuBase>() ?? _Content(eKind).Add<OptionMenuBase>();

    private void _ShowCaptureBadge() =>
        _Button(MenuBtnType.Capture).Get<BadgeButtonClass>("BadgeButton").Initialize(GlobalVariable.m_pServerNoticeValue.m_iCapture);

    /// <summary>
    /// The path joins the two-digit value and the enum name: Capture is 14 and gives
    /// "Menu/List/Grid/14_Capture". Reordering or renaming the enum therefore breaks the lookup of
    /// buttons and contents.
    /// </summary>
    private Node _Button(MenuBtnType eKind) => Node.Child($"Menu/List/Grid/{(int)eKind:00}_{eKind}");

    private Node _Content(MenuBtnType eKind) => Node.Child($"Contents/{(int)eKind:00}_{eKind}");
}
