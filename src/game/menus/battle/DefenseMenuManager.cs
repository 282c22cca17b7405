/*
 * Shows either a running raid's countdown or the results of past raids; InitDefense and
 * InitDefenseResult choose the page. The countdown alternates between DefenseNow, which moves the
 * bar, and DownloadDefense, which asks the server whether the raid is over. The results page is
 * filled once from GlobalVariable.m_pServerDefenseInfo and has no step of its own, so it stays
 * until a button is pressed. The owner polls IsClose in both cases.
 */
namespace Velmora.Game;

/// <summary>
/// Tells the player of raids on their fortress: a countdown while one is running, or the results of those they missed.
/// </summary>
public sealed class DefenseMenuManager : Component, IButtonOwner
{
    /// <summary>
    /// Counted in calls of OnUpdate, not in seconds: at 60 frames a second a check starts about
    /// every five seconds.
    /// </summary>
    private const int CheckInterval = 300;
    private const int RowsInView = 5;
    private const int RankPictures = 3;

    public bool m_bClose;

    private DefenseState m_eStateType = DefenseState.Result;
    /// <summary>
    /// The moment the window was opened, not when the raid began; the bar therefore always starts
    /// empty.
    /// </summary>
    private DateTime m_tStartTime;
    private DateTime m_tEndTime;
    private int m_iCheckIntervalTime;
    private ServerRequest<ResultBattleEnd>? m_pRequest;

    /// <summary>
    /// DownloadDefense keeps the countdown page on screen, but bar and time stand still until the
    /// request is finished.
    /// </summary>
    private enum DefenseState
    {
        DefenseNow,
        DownloadDefense,
        Result,
    }

    public bool IsClose() => m_bClose;

    public void InitDefense(DateTime tEndTime)
    {
        _ShowPage(DefenseState.DefenseNow, Msg.DLG_DEFENSE_TITLE);
        (m_tStartTime, m_tEndTime, m_iCheckIntervalTime) = (GlobalVariable.GetNowTime(), tEndTime, CheckInterval);
    }

    public void InitDefenseResult()
    {
        _ShowPage(DefenseState.Result, Msg.DLG_DEFENSE_RESULT_TITLE);
        var (iOld, iNew) = (0, 0);
        // Without server data both points stay 0, so the change reads as ±0 and neither rank
        // pictures nor rows are touched.
        if (GlobalVariable.m_pServerDefenseInfo is { } pInfo)
        {
            (iOld, iNew) = (Column.ToInt(pInfo.oldheropoint), Column.ToInt(pInfo.heropoint));
            // Picture 0 is for a gain, 1 for a loss and 2 for no change: from 100 to 120 points
            // gives 0.
            _ShowRank(iOld < iNew ? 0 : iNew < iOld ? 1 : 2);
            // A row that cannot be read is left out rather than closing the window on the player.
            _ShowAttacks((pInfo.list ?? []).FindAll(pItem => pItem != null && pItem.unreadflg != "0" && ReplyText.IsName(pItem.name)));
        }

        Node.Get<Label>("Result/Rank/Num").Text = $"{iOld}";
        Node.Get<Label>("Result/Rank/Max").Text = $"{iNew}";
        _ShowChange(iNew - iOld);
    }

    public void PikOnButtonClick(Node pButton)
    {
        // Whichever button is pressed closes the window, so pButton is not examined.
        m_bClose = true;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnWake() => GlobalVariable.ChangeUILabelFont(Node);

    protected override void OnUpdate()
    {
        if (m_eStateType == DefenseState.DefenseNow)
            _StepDefenseNow();
        else if (m_eStateType == DefenseState.DownloadDefense)
            _StepDownloadDefense();
    }

    private void _ShowPage(DefenseState eState, Msg eTitle)
    {
        m_eStateType = eState;
        Node.Get<Label>("Window/Title").Text = MessageManager.GetText(eTitle);
        Node.Child("DefenseNow").Active = eState == DefenseState.DefenseNow;
        Node.Child("Result").Active = eState == DefenseState.Result;
    }

    private void _StepDefenseNow()
    {
        // Starting from 300, the 300th call sends the request and skips the bar for that frame.
        if (--m_iCheckIntervalTime <= 0)
        {
            m_pRequest = new ServerRequest<ResultBattleEnd>("battle_end_check", null, ResultCode.ConnectionFailed);
            m_eStateType = DefenseState.DownloadDefense;
            return;
        }

        var tNow = GlobalVariable.GetNowTime();
        // Held at zero once the end has passed, so the label never shows negative time.
        var tLeft = m_tEndTime > tNow ? m_tEndTime - tNow : TimeSpan.Zero;
        // Fills as time runs out: with 15 of 60 seconds left it stands at 0.75. Zero is handled
        // first, so an end that is not after the start causes no division by an empty span.
        Node.Get<Slider>("DefenseNow/Bar").Value = tLeft == TimeSpan.Zero ? 1 : 1 - (float)(tLeft / (m_tEndTime - m_tStartTime));
        Node.Get<Label>("DefenseNow/Bar/Label").Text =
            MessageManager.GetText(Msg.DLG_DEFENSE_TIME, $"{tLeft.Minutes}", $"{tLeft.Seconds}");
        // The flag is only ever added to, so a press that already closed the window is not undone.
        m_bClose |= m_tEndTime < tNow;
    }

    // A failed check does not matter: the countdown ends by itself.
    private void _StepDownloadDefense()
    {
        var eRequest = m_pRequest!.Poll(bShowError: false);
        if (eRequest == RequestState.Running)
            return;

        if (eRequest == RequestState.Succeeded)
        {
            GlobalVariable.SetBattleEndTime(DateText.From(GlobalVariable.GetNowTime()));
            // A reply of "0" takes over the stored end time, and the countdown closes the window
            // once the clock has passed it.
            if (m_pRequest.Result.battle == "0")
                m_tEndTime = GlobalVariable.GetBattleEndTime();
        }
        (m_iCheckIntervalTime, m_eStateType) = (CheckInterval, DefenseState.DefenseNow);
    }

    private void _ShowRank(int iRank)
    {
        // Japanese uses the pictures without a suffix, other languages those ending in _e. Both
        // sets are switched each time, so that only one of the six is left showing.
        var bPlain = GlobalVariable.m_pPlayerSystemData.GetLanguage() == LanguageType.Japan;
        for (var i = 0; i < RankPictures; i++)
        {
            Node.Child($"Result/Window/Rank{i:00}").Active = i == iRank && bPlain;
            Node.Child($"Result/Window/Rank{i:00}_e").Active = i == iRank && !bPlain;
        }
    }

    private void _ShowAttacks(List<serverDefenseItem> pAttacks)
    {
        var pRows = new RowList<Image>(Node.Child("Result/Window/List/Grid/item"));
        foreach (var pAttack in pAttacks)
        {
            var pRow = pRows.AddRow().Node;
            pRow.Get<Label>("Name/Label").Text = ReplyText.ToName(pAttack.name);
            // The level is sent counting from zero, so "0" is shown as 1.
            pRow.Get<Label>("Name/Num").Text = $"{Column.ToInt(pAttack.lv) + 1}";
            pRow.Get<Label>("Time").Text = GlobalVariable.GetTimeStr(pAttack.btldateTimSpame, bBefore: true, bDefence: true);
        }

        // Placed once after the last row is added; scrolling is then enabled only from the sixth
        // row on.
        pRows.Layout();
        Node.Get<ScrollView>("Result/Window/List").Enabled = pRows.Count > RowsInView;
    }

    private void _ShowChange(int iChange)
    {
        var pLabel = Node.Get<Label>("Result/Rank/AddNum");
        // A negative number brings its own minus sign, so 5, 0 and -5 become +5, ±0 and -5.
        pLabel.Text = $"( {(iChange > 0 ? "+" : iChange == 0 ? "±" : "")}{iChange} )";
        // With no change the gradient is off, so the colours set below do not show.
        pLabel.Gradient = iChange != 0;
        (pLabel.GradientTop, pLabel.GradientBottom) = iChange > 0
            ? (Color.FromBytes(255, 228, 0), Color.FromBytes(225, 134, 74))
            : (Color.FromBytes(192, 206, 252), Color.FromBytes(89, 131, 255));
    }
}
