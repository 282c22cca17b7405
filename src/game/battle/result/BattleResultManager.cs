/*
 * Runs the result screen as a small state machine driven by OnUpdate. The caller hands over the
 * opponent with SetEnemyInfo, then the outcome with SetResultData, and starts the screen with
 * Initialize. Wait00 counts down the outcome's animation, then _OpenResultPage fills the page for
 * the battle type and enters Wait01, where input counts. Button clicks, the back key and the
 * automatic close meet in PikOnButtonClick, and _Close sets the flags that IsEnd, IsRestart and
 * IsRematch report. On the second page the exit button stays hidden until SetExitBtn is called.
 */
namespace Velmora.Game;

/// <summary>
/// The screen after a battle: the outcome's animation, then a page of results. It only raises flags; the controller leaves.
/// </summary>
public sealed partial class BattleResultManager : Component, IButtonOwner
{
    /// <summary>
    /// These counts are in updates, not seconds, so their real length follows the frame rate.
    /// </summary>
    private const int WinFrames = 90;
    private const int LoseFrames = 120;
    private const int KeepAliveFrames = 300;
    private const int AutoCloseFrames = 1440;
    /// <summary>
    /// Only compared with the player's crystals to enable the button; this class does not deduct
    /// it.
    /// </summary>
    private const int RematchPrice = 20;
    private const int RematchTutorialIndex = 8;

    private static readonly Vector3[] s_vFireworks = [new(-25, 8, 0), new(0, -1, 0), new(20, 12, 0)];

    /// <summary>
    /// _Close writes the three flags together, so a restart or rematch it raises comes with
    /// m_bClose.
    /// </summary>
    public bool m_bClose;
    public bool m_bRestart;
    public bool m_bRematch;

    /// <summary>The player left the battle early.</summary>
    public bool m_bEscape;

    public BattleResultDataClass m_pBattleData = new();
    public ResultState m_eResultState;

    private PlayerSaveData m_pEnemySaveData = new();
    private BattleManager? m_pBattleMng;
    private ResultMode m_eResultMode;

    /// <summary>The battle was itself a rematch.</summary>
    private bool m_bRematchMode;

    private RematchDialogBoxManager? m_pRematchDialog;
    private int m_iPage1WaitTimer;
    /// <summary>
    /// Set when the page opens and read by both result pages and the rematch dialog.
    /// </summary>
    private int m_iCompletePercent;
    private int imAliveTimer;

    /// <summary>Frames until the open page closes itself; 0 while no page counts.</summary>
    private int m_iDispTimer;

    public enum ResultState
    {
        Init,

        /// <summary>The outcome's animation plays.</summary>
        Wait00,

        /// <summary>A page of results takes input.</summary>
        Wait01,
        FriendRequest,
        RematchDialog,
        Max,
    }

    /// <summary>
    /// Decides between the second and third page, which back button _PressBack uses, and whether an
    /// outcome animation plays.
    /// </summary>
    private static bool IsOwnAttack =>
        GlobalVariable.m_eBattlePlayType is BattlePlayType.MyMap or BattlePlayType.Singleplay or BattlePlayType.Multiplaye;

    private static bool IsRecovery => GlobalVariable.m_eBattlePlayType == BattlePlayType.Recovery;

    /// <summary>
    /// Each of these looks its node up by name on every use, so the names must match the scene.
    /// </summary>
    private Node m_pPage1 => Node.Child("Page1");
    private Node m_pPage2 => Node.Child("Page2");
    private Node m_pPage3 => Node.Child("Page3");
    private Node m_pAnimations => Node.Child("Animations");
    private Node m_pGotoMainbaseButton => m_pPage2.Child("BackBtn");
    private Node m_pRematchBase => m_pPage2.Child("Rematch");
    private Node m_pRematchButton => m_pRematchBase.Child("RematchBtn");
    private Node m_pEndButton => m_pPage3.Child("BackBtn");
    private Node m_pRestartButton => m_pPage3.Child("RestartBtn");

    public bool IsEnd() => m_bClose;
    public bool IsRestart() => m_bRestart;
    public bool IsRematch() => m_bRematch;
    public bool IsEscape() => m_bEscape;
    /// <summary>
    /// Apart from the bEscape given to SetResultData, and not reset by SetEnemyInfo or Initialize,
    /// so it has to be set for each battle before the page opens.
    /// </summary>
    public void SetEscape(bool bEscape) => m_bEscape = bEscape;
    public BattleResultDataClass GetBattleResultData() => m_pBattleData;

    public void SetEnemyInfo(PlayerSaveData pInfo)
    {
        m_pEnemySaveData = pInfo;
        m_bClose = m_bRestart = m_bRematch = false;
    }

    /// <summary>
    /// Call after SetEnemyInfo, because the opponent stored there goes into the new data.
    /// </summary>
    public void SetResultData(bool bEscape, ResultMode eType)
    {
        m_pBattleData = new BattleResultDataClass();
        m_pBattleData.Initialize(m_pEnemySaveData, eType, bEscape);
    }

    public void Initialize(BattleManager pBattleMng, ResultMode eMode, bool bRematch)
    {
        (m_pBattleMng, m_eResultMode, m_bRematchMode) = (pBattleMng, eMode, bRematch);
        // Cleared here too, so that a screen used again does not report the last battle's choice.
        m_bClose = m_bRestart = m_bRematch = false;
        m_iPage1WaitTimer = eMode == ResultMode.Lose ? LoseFrames : WinFrames;
        // Keeps both page timers still while the animation plays; _OpenResultPage starts them.
        m_iDispTimer = 0;
        // Other modes have no animation or music of their own, yet still wait WinFrames before the
        // page opens.
        if (eMode is ResultMode.Prefect or ResultMode.Win or ResultMode.Lose)
            _PlayOutcome();

        m_pPage2.Child("Loading").Active = true;
        m_pGotoMainbaseButton.Active = m_pRematchBase.Active = false;
        m_eResultState = ResultState.Wait00;
        _ShowPage(m_pPage1);
    }

    /// <summary>Lets the player leave, once everything that the battle changed has reached the server.</summary>
    public void SetExitBtn()
    {
        m_pPage2.Child("Loading").Active = false;
        m_pGotoMainbaseButton.Active = true;
        // A rematch is offered only after a battle against another player that was not itself a
        // rematch, with no tutorial running and the tutorial index at 8 or more.
        m_pRematchBase.Active = GlobalVariable.m_eBattlePlayType == BattlePlayType.Multiplaye && !m_bRematchMode
            && !TutorialManager.Instance.m_bProcess
            && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() >= RematchTutorialIndex;
        if (!m_pRematchBase.Active)
            return;

        var iCrystals = GlobalVariable.GetCrystalValue();
        m_pRematchBase.Get<Label>("CrystalNumUI/Num").Text = GlobalVariable.NumberSpacing(iCrystals);
        // Exactly 20 crystals are enough; with 19 the button is shown but not available.
        m_pRematchButton.Get<Button>().Available = iCrystals >= RematchPrice;
    }

    public void PikOnButtonClick(Node pButton)
    {
        // Clicks count only while a page is open and the battle manager reports its result;
        // without a manager they are ignored.
        if (m_eResultState != ResultState.Wait01 || m_pBattleMng?.IsResult() != true)
            return;

        if (pButton == m_pRematchButton)
            _OpenRematchDialog();
        else if (pButton == m_pRestartButton)
            _Close(bRestart: true);
        else if ((pButton == m_pGotoMainbaseButton || pButton == m_pEndButton) && _MayLeave())
            _Close();
        else
            return;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    /// <summary>Tells the server that the player is still here; the answer is of no interest.</summary>
    public static WebRequest KeepAliveConnection() => WebRequest.PostForm(
        NetworkManager.SERVER_URL + "IamAliveInResult",
        new Dictionary<string, string> { ["uid"] = GlobalVariable.GetPlayerUID() });

    protected override void OnWake()
    {
        // Reads the battle type at wake, so that must be set before this screen comes to life.
        m_pRestartButton.Active = !IsRecovery;
        // Language 0 keeps the defeat pictures already in the scene.
        if (MessageManager.m_eLanguageType == 0)
            return;

        m_pAnimations.Get<Image>("Lose/lose1").Sprite = "DEFEAT4";
        m_pAnimations.Get<Image>("Lose/lose2").Sprite = "DEFEAT5";
    }

    protected override void OnUpdate()
    {
        // Runs before the switch, so a page opened in this update is first counted in the next.
        _CountPageTimers();
        switch (m_eResultState)
        {
            // The timer is compared before it is lowered: starting from 90, the page opens on the
            // 91st update.
            case ResultState.Wait00 when m_iPage1WaitTimer-- <= 0:
                _OpenResultPage();
                break;
            // The dialog is checked first, so the back key is not taken from an open dialog.
            case ResultState.Wait01 when !GlobalVariable.IsShowDialog() && Input.TryTakeBack():
                _PressBack();
                break;
            // The page takes input again whatever the answer was. Only m_bCrystal turns the
            // closing into a rematch, and it is read before the dialog is destroyed.
            case ResultState.RematchDialog when m_pRematchDialog is { m_bClose: true } pDialog:
                m_eResultState = ResultState.Wait01;
                if (pDialog.m_bCrystal)
                    _Close(bRematch: true);
                pDialog.Node.Destroy();
                break;
        }
    }

    /// <summary>
    /// During the tutorial the player may leave only at the step that asks for the back button.
    /// </summary>
    private static bool _MayLeave() =>
        !TutorialManager.Instance.m_bProcess || TutorialManager.Instance.GetNowParam() == TutorialParam.BATTLE_BACK_BTN;

    /// <summary>
    /// Flags that are not named fall back to false, so a plain close also clears an earlier restart
    /// or rematch.
    /// </summary>
    private void _Close(bool bRestart = false, bool bRematch = false) =>
        (m_bClose, m_bRestart, m_bRematch) = (true, bRestart, bRematch);

    /// <summary>
    /// Goes through the click handler so that the same checks and sound apply as for a real press.
    /// </summary>
    private void _PressBack() => PikOnButtonClick(IsOwnAttack ? m_pGotoMainbaseButton : m_pEndButton);

    private void _ShowPage(Node pShown)
    {
        foreach (var pPage in new[] { m_pPage1, m_pPage2, m_pPage3 })
            pPage.Active = pPage == pShown;
    }

    private void _PlayOutcome()
    {
        var bLost = m_eResultMode == ResultMode.Lose;
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(bLost ? BGM_LIST.LOSE : BGM_LIST.WIN, false);
        // Replays and recovery battles get the music but no animation.
        if (!IsOwnAttack)
            return;

        // The child is found by the enum value's name, so renaming a ResultMode value means
        // renaming its node as well.
        var pAnimation = m_pAnimations.Child($"{m_eResultMode}");
        pAnimation.Active = true;
        if (bLost)
            return;

        var iStars = Node.Parent!.Get<BattleInfomationMenuManager>("InformationContainer/Information").m_iClearCount;
        // Two stars light the children at 0 and 1 and switch off the rest.
        foreach (var (index, pStar) in pAnimation.Child("Stars").Children.Index())
            pStar.Active = index < iStars;
        foreach (var vOffset in s_vFireworks)
            EffectManager.Instance.CreateEffect(EffectType.ResultFever, Camera.Main!.Node.Position + vOffset, true);
    }

    private void _OpenResultPage()
    {
        m_eResultState = ResultState.Wait01;
        // Set before the pages, which print it. The cast drops the fraction: two of three
        // facilities broken gives 66.
        m_iCompletePercent = (int)(BattleTally.GetDestroyedRatio() * 100);
        (imAliveTimer, m_iDispTimer) = (KeepAliveFrames, AutoCloseFrames);
        if (IsOwnAttack)
            _SetPage2();
        else
            _SetPage3();
        m_pAnimations.Child("Rematch").Active = m_bRematchMode;
    }

    private void _CountPageTimers()
    {
        if (m_iDispTimer == 0)
            return;

        // The request goes out every 300 updates, so four times before the page closes itself at
        // 1440.
        if (--imAliveTimer == 0)
        {
            imAliveTimer = KeepAliveFrames;
            KeepAliveConnection();
        }

        if (--m_iDispTimer == 0)
            _PressBack();
    }

    private void _OpenRematchDialog()
    {
        var pAnchor = Scene.Get(GlobalVariable.AnchorPath);
        m_pRematchDialog = Assets.Create("Prefab/UI/RematchDialogBox", pAnchor).Get<RematchDialogBoxManager>();
        m_pRematchDialog.Initialize(m_iCompletePercent);
        // Leaving Wait01 makes the page ignore clicks and the back key until OnUpdate sees the
        // dialog closed.
        m_eResultState = ResultState.RematchDialog;
    }
}
