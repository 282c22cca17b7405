/*
 * Asks the server for three matching prices and lets the player choose a raid's difficulty. Reset
 * starts at Init, which sends the fortress level; Download checks the reply and shows the level
 * buttons, and Wait acts on a press noted by PikOnButtonClick. The chosen level and its price go
 * into GlobalVariable, where later code finds them. GetSelectID only tells a choice from none.
 * Buttons, prices and battle levels share one order, which has to be kept in step.
 */
namespace Velmora.Game;

/// <summary>The choice of a raid's difficulty, each with the price that the server asks. It pays nothing itself.</summary>
public sealed class BattleLevelSelectMenuManager : Component, IButtonOwner
{
    /// <summary>
    /// A choice is reported as 0 whatever the level; this value means that the window ended without
    /// one.
    /// </summary>
    public const int NoChoice = 0xffff;

    private const string DownloadErrorCode = "0509";

    /// <summary>The buttons by <see cref="ButtonItem"/>; the levels come first, in order from <see cref="BattleLevel.Easy"/>.</summary>
    private static readonly string[] s_strButtons = ["EasyBtn", "NormalBtn", "HardBtn", "Window/CloseBtn", "Window/BackBtn"];

    /// <summary>
    /// CloseButton has the value 3, so the slice holds the first three names, which are the levels.
    /// </summary>
    private static readonly string[] s_strLevelButtons = s_strButtons[..(int)ButtonItem.CloseButton];

    public State m_eState;
    public int m_eSelectID = NoChoice;
    public bool m_bBack;

    private bool m_bClose;
    private bool m_bSelected;
    private Node? m_pSelectItem;
    private ServerRequest<ResultMatchingCost>? m_pRequest;
    /// <summary>
    /// In the order of the level buttons, and empty until the first readable reply.
    /// </summary>
    private string[] m_strPrices = [];

    public enum State
    {
        None,
        Init,
        Download,
        Wait,
        Error,
        End,
    }

    /// <summary>
    /// The values are indexes into s_strButtons, so both must be changed together.
    /// </summary>
    public enum ButtonItem
    {
        EasyButton,
        NormalButton,
        HardButton,
        CloseButton,
        BackButton,
    }

    private static bool IsEasyLesson => TutorialManager.Instance.GetNowParam() == TutorialParam.RANK_EASY_BTN;

    private PlateMenuBase m_pGoldNumUI => Node.Get<PlateMenuBase>("Window/GoldNumUI");

    public bool IsEnd() => m_eState == State.End;
    public bool IsBack() => m_bBack;
    public int GetSelectID() => m_eSelectID;

    /// <summary>
    /// Each call also moves the tutorial on, so it should run once for each opening of the window.
    /// </summary>
    public void Reset()
    {
        (m_bClose, m_bBack, m_bSelected, m_pSelectItem, m_eSelectID, m_eState) =
            (false, false, false, null, NoChoice, State.Init);
        m_pGoldNumUI.InitNumber(GlobalVariable.GetGoldValue());
        TutorialManager.Instance.NextStep();
    }

    public void PikOnButtonClick(Node pButton)
    {
        // During the easy lesson close and back are ignored along with the other levels.
        if (IsEasyLesson && pButton != _Button(ButtonItem.EasyButton))
            return;

        m_bSelected = true;
        if (s_strLevelButtons.Any(strButton => pButton == Node.Child(strButton)))
        {
            m_pSelectItem = pButton;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
            return;
        }

        m_bClose |= pButton == _Button(ButtonItem.CloseButton);
        m_bBack |= pButton == _Button(ButtonItem.BackButton);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        // Reached only by buttons that are not levels; choosing a level keeps the rented unit for
        // the raid.
        GlobalVariable.EraseRentalEmployUnit();
    }

    protected override void OnWake()
    {
        // The level buttons stay hidden until a reply has brought their prices.
        foreach (var strButton in s_strLevelButtons)
            Node.Child(strButton).Active = false;
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            case State.Init: _StepInit(); break;
            case State.Download: _StepDownload(); break;
            case State.Wait when m_bSelected: _StepWait(); break;
            // Waits for the player to answer the error dialog, then ends without a choice.
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                (m_eSelectID, m_eState) = (NoChoice, State.End);
                break;
        }

        m_pGoldNumUI.UpdateSlider(GlobalVariable.GetGoldValue().GetValue());
    }

    private Node _Button(ButtonItem eButton) => Node.Child(s_strButtons[(int)eButton]);

    private void _StepInit()
    {
        // Without a fortress the request is sent with rank 0.
        var iRank = MapManager.GetFacilityData(FacilityType.Fortress, 0)?.m_iLevel ?? 0;
        var pBody = new _matching_cost_send_info { baserank = iRank };
        m_pRequest = new ServerRequest<ResultMatchingCost>("matching_cost", pBody, DownloadErrorCode);
        m_eState = State.Download;
    }

    private void _StepDownload()
    {
        var eRequest = m_pRequest!.Poll();
        if (eRequest == RequestState.Running)
            return;

        // Set in advance so that both early exits below end in Error; only a reply that passes the
        // checks replaces it with Wait.
        m_eState = State.Error;
        if (eRequest == RequestState.Failed)
            return;

        m_strPrices = [m_pRequest.Result.costeasy, m_pRequest.Result.costnormal, m_pRequest.Result.costhard];
        // Checked before anything is shown, because the chosen text is later turned into the cost
        // by Column.ToInt.
        if (!ReplyText.AreNumbers(m_strPrices))
        {
            GlobalVariable.ShowErrorDialog(DownloadErrorCode);
            return;
        }

        // Pairs by position, so the three prices must be listed from easy to hard.
        foreach (var (strButton, strPrice) in s_strLevelButtons.Zip(m_strPrices))
        {
            Node.Child(strButton).Active = true;
            Node.Get<Label>($"{strButton}/Label").Text = strPrice;
        }
        m_eState = State.Wait;
    }

    private void _StepWait()
    {
        if (Input.TryTakeBack())
        {
            PikOnButtonClick(_Button(ButtonItem.BackButton));
        }
        else if (m_bClose)
        {
            (m_eSelectID, m_eState) = (NoChoice, State.End);
        }
        else if (m_pSelectItem != null)
        {
            // The one index serves for level and price: HardBtn gives 2, hence BattleLevel.Easy +
            // 2 and the third price.
            var index = Array.FindIndex(s_strLevelButtons, strButton => m_pSelectItem == Node.Child(strButton));
            GlobalVariable.m_eBattlePlayType = BattlePlayType.Multiplaye;
            GlobalVariable.m_eBattleLevel = BattleLevel.Easy + index;
            GlobalVariable.m_iMatchingCost = Column.ToInt(m_strPrices[index]);
            // The step is read before NextStep changes it, and only the easy level completes it.
            if (index == (int)ButtonItem.EasyButton && IsEasyLesson)
                TutorialManager.Instance.NextStep();
            (m_eSelectID, m_eState) = (0, State.End);
        }
    }
}
