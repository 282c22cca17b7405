/*
 * Records presses on the icons and worker slots as flags, and fills the menu's plates and badges.
 * Initialize hands over the controller, without which presses are dropped and OnUpdate does
 * nothing. PikOnButtonClick raises a flag, the Is methods let the controller read it, and it stays
 * up until Reset clears it. Reset also redraws the worker slots, level plate and badges. In each
 * frame OnUpdate first lets _Slide handle the panel, then counts the shield down.
 */
namespace Velmora.Game;

/// <summary>The side menu: level, shield, workers and four windows. It records presses; the home controller polls them.</summary>
public sealed partial class SubEditorMenuManager : Component, IButtonOwner
{
    /// <summary>The main tutorial's progress from which badges are shown.</summary>
    private const int BadgesFromTutorial = 8;

    /// <summary>
    /// The slot with index 1, named by the three-digit pattern that _FillWorkerSlots uses.
    /// </summary>
    private const string VideoWorkerSlot = "Btn001";

    /// <summary>
    /// The order must match the Icon enum, because a button's index here is also the index of its
    /// flag in m_bIconBtn.
    /// </summary>
    private static readonly string[] s_strIconPaths =
        ["TimerUI", "InfoBtn", "IconMenu/0_Present", "IconMenu/1_Recode", "IconMenu/2_FriendRank", "IconMenu/3_Option"];

    public bool m_bAddWorkerBtn;

    /// <summary>The second worker's slot was pressed, for which a video may be offered.</summary>
    public bool isAddWorkerVideo;

    private readonly bool[] m_bIconBtn = new bool[s_strIconPaths.Length];
    private readonly List<Node> m_pWorkerIconBtnObj = [];
    private MapEditorProc? m_pMapEditor;

    /// <summary>The time left that the shield plate shows, or null while it shows no shield.</summary>
    private TimeSpan? m_tShownShieldLeft;

    /// <summary>
    /// Present to Option must stay together and in this order, since UpdateBadge counts upwards
    /// from Present.
    /// </summary>
    private enum Icon { Shield, Info, Present, Recode, FriendRank, Option }

    /// <summary>
    /// The number picks the picture inside a slot: Busy is Icon000, Free is Icon001 and Vacant is
    /// Icon002.
    /// </summary>
    private enum WorkerIcon { Busy, Free, Vacant }

    private Node m_pSideBtnObj => field ??= Node.Child("SideBtn");
    private Node[] m_pIconBtnObj => field ??= [.. s_strIconPaths.Select(Node.Child)];
    private PlateMenuBase m_pLevelUI => field ??= Node.Get<PlateMenuBase>("LevelUI");
    private PlateMenuBase m_pTimerUI => field ??= Node.Get<PlateMenuBase>("TimerUI");

    public void Initialize(MapEditorProc pMapEditor) => m_pMapEditor = pMapEditor;

    public void Reset(MapEditorProc pMapEditor)
    {
        Array.Clear(m_bIconBtn);
        m_bAddWorkerBtn = false;
        _FillWorkerSlots(pMapEditor);
        _FillLevelPlate();
        UpdateBadge();
    }

    /// <summary>
    /// Early in the tutorial the four counts stay 0, which also resets badges shown before. Later,
    /// counts of 0, 2, 0, 0 put a 2 on the Recode button and the attention mark on the side button,
    /// which stands for the icons while the panel is in.
    /// </summary>
    public void UpdateBadge()
    {
        var pNotice = GlobalVariable.m_pServerNoticeValue;
        var iCounts = new int[4];
        if (GlobalVariable.GetPlayerInfo().GetTutorialIndex() >= BadgesFromTutorial)
        {
            AchievementManager.ProgressCheck();
            iCounts = [pNotice.m_iPresent, AchievementManager.m_iNotReleaseCount, pNotice.m_iFriend, pNotice.m_iCapture];
        }

        foreach (var (i, iCount) in iCounts.Index())
            _SetBadge(m_pIconBtnObj[(int)Icon.Present + i], iCount);
        _SetBadge(m_pSideBtnObj, iCounts.Sum() != 0 ? BadgeButtonClass.Attention : 0);
    }

    /// <summary>
    /// Btn00 is the picture for no shield; the other two are used while one is running.
    /// </summary>
    public void SetSideBtn(bool bBtn00, bool bBtn01, bool bBtn02)
    {
        m_pSideBtnObj.Child("Btn00").Active = bBtn00;
        m_pSideBtnObj.Child("Btn01").Active = bBtn01;
        m_pSideBtnObj.Child("Btn02").Active = bBtn02;
    }

    public void PikOnButtonClick(Node pButton)
    {
        // These presses are dropped without a sound, so the player hears SYS_ENTER just for a
        // press that was recorded.
        if (pButton.Name.Contains("Info") || m_pMapEditor == null || m_pMapEditor.IsTutorialSkipDlg() || _TutorialBlocksClicks())
            return;

        if (Array.IndexOf(m_pIconBtnObj, pButton) is >= 0 and var iSlot)
            m_bIconBtn[iSlot] = true;
        else if (m_pWorkerIconBtnObj.Contains(pButton))
            (m_bAddWorkerBtn, isAddWorkerVideo) = (true, isAddWorkerVideo || pButton.Name == VideoWorkerSlot);
        else
            return;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    public bool IsBtn() => m_bAddWorkerBtn || m_bIconBtn.Contains(true);
    public bool IsShield() => m_bIconBtn[(int)Icon.Shield];
    public bool IsInfo() => m_bIconBtn[(int)Icon.Info];
    public bool IsPresent() => m_bIconBtn[(int)Icon.Present];
    public bool IsRecode() => m_bIconBtn[(int)Icon.Recode];
    public bool IsFriendRank() => m_bIconBtn[(int)Icon.FriendRank];
    public bool IsOption() => m_bIconBtn[(int)Icon.Option];
    public bool IsAddWorkerBtn() => m_bAddWorkerBtn;

    protected override void OnWake() => _SetLevelTitle();

    protected override void OnUpdate()
    {
        // A frame skipped here costs the shield plate nothing, because the next one works out the
        // time left afresh.
        if (m_pMapEditor == null || !_Slide())
            return;
        _CountShieldDown();
        m_pLevelUI.UpdatePlateText($"{GlobalVariable.GetPlayerExp()}");
    }

    private static void _SetBadge(Node pButton, int iCount) => pButton.Get<BadgeButtonClass>("BadgeButton").Initialize(iCount);

    private void _FillWorkerSlots(MapEditorProc pMapEditor)
    {
        // Reset may run many times, and the slots would otherwise be listed again on each run.
        m_pWorkerIconBtnObj.Clear();
        for (var i = 0; i < GlobalVariable.MaxWorkers; i++)
        {
            var pSlot = Node.Child($"WorkerBtn/Btn{i:000}");
            // Slots are filled from the left. With 2 workers, slots 0 and 1 show busy or free, and
            // those from 2 up are vacant.
            var eShown = i >= GlobalVariable.GetWorkerNum() ? WorkerIcon.Vacant
                : pMapEditor.IsUseWorker(i) ? WorkerIcon.Busy : WorkerIcon.Free;
            foreach (var eIcon in Enum.GetValues<WorkerIcon>())
                pSlot.Child($"Icon{(int)eIcon:000}").Active = eIcon == eShown;
            // Only a vacant slot can be pressed, so a worker press means that the player wants
            // another one.
            pSlot.Get<BoxCollider>().Enabled = eShown == WorkerIcon.Vacant;
            m_pWorkerIconBtnObj.Add(pSlot);
        }
    }

    private void _SetLevelTitle() => m_pLevelUI.Node.Get<Label>("Title").Text = $"Lv.{GlobalVariable.GetPlayerLevel() + 1}";

    /// <summary>
    /// Shows the experience gained within the current level. If level 0 ends at 100 and level 1 at
    /// 250, a total of 180 gives 80 of 150. Level 0 has no level below it, so its floor is 0.
    /// </summary>
    private void _FillLevelPlate()
    {
        _SetLevelTitle();
        var pTables = FacilityItemManager.Instance;
        var iExp = GlobalVariable.GetPlayerExp();
        var iLevel = pTables.GetPlayerLevel(iExp);
        var iFloor = iLevel > 0 ? pTables.GetPlayerExp(iLevel - 1) : 0;
        m_pLevelUI.InitNumber(iExp - iFloor, pTables.GetPlayerExp(iLevel) - iFloor, true);
    }

    /// <summary>
    /// Steps the plate whenever the whole seconds left of the shield change. They are taken from the shield's end on the game
    /// clock each frame, as the raid button and the shop read it, so that time spent elsewhere and slow frames are counted too.
    /// </summary>
    private void _CountShieldDown()
    {
        if (GlobalVariable.m_tShieldTimeSpan == TimeSpan.Zero)
        {
            _ShowNoShield();
            return;
        }

        // At the very end, with no time left, the shield is over too.
        var tLeft = GlobalVariable.GetShieldTimeLeft();
        // Storing a span of zero ends the shield for good: the next frame leaves through the check
        // at the top.
        if (!GlobalVariable.IsShieldTime() || tLeft == TimeSpan.Zero)
        {
            GlobalVariable.SetShieldEndTimeTimeSpan(TimeSpan.Zero);
            _ShowNoShield();
            return;
        }

        // The plate's text and the side button are touched only when the shown time changes, not
        // in each frame.
        if (tLeft == m_tShownShieldLeft)
            return;

        m_tShownShieldLeft = tLeft;
        (GlobalVariable.m_tShieldTimeSpanTemp, GlobalVariable.m_tShieldTemp) = (tLeft, Clock.Now);
        m_pTimerUI.UpdatePlateText(GlobalVariable.GetTimeStr(tLeft, tLeft.Days == 0));
        var bHours = GlobalVariable.m_tShieldTimeSpan.Hours >= 1;
        SetSideBtn(false, bHours, !bHours);
    }

    private void _ShowNoShield()
    {
        // Forgetting the last time makes sure that a new shield is drawn even if it starts with
        // the same time left.
        m_tShownShieldLeft = null;
        m_pTimerUI.UpdatePlateText(MessageManager.GetText(Msg.IFO_SHIELD_TYPE_NON));
        SetSideBtn(true, false, false);
    }
}
