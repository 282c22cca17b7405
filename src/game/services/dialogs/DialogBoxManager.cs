/*
 * Drives one reusable modal dialog whose look depends on a button type. Initialize shows the parts
 * of that type, fills in the texts and clears the answers of the question before. Button presses
 * and the back key then both go through PikOnButtonClick, which turns the pressed node's name into
 * flags that the owner reads through the Is methods. A friend request is the exception: its yes
 * button sends the request, and the frame update polls for the reply.
 */
namespace Velmora.Game;

/// <summary>The modal dialog. A press only raises a flag: the owner polls the flags and closes the dialog itself.</summary>
public sealed partial class DialogBoxManager : Component, IButtonOwner
{
    // Where the message stands when a second line or an amount is shown beneath it.
    private const float MessageYOverWarning = 108;
    private const float PresentYAlone = 60;

    /// <summary>
    /// _ShowButtons switches on or off just the parts named here. A part that a type shows but this
    /// list lacks would never be switched on, nor off again for the next question.
    /// </summary>
    private static readonly string[] s_strKindParts =
    [
        "SelectBtn/CanselBtn", "SelectBtn/OkBtn", "OkBtn", "ShopBtn", "CrystalBtn", "PresentMessage", "LangBtn",
        "FacebookBtn/FacebookBtn", "FacebookBtn/RetryBtn", "Support_Btn",
    ];

    public BtnType m_eType;
    public BtnItemType m_eItemType;
    public bool m_bClose;
    public bool m_bOk;
    public bool m_bShop;
    public bool m_bCrystal;
    public bool m_bJapanese;
    public bool m_bEnglish;
    public bool m_bTChinese;
    public bool m_bFacebook;

    // What the owner parks here until its question is answered.
    public int m_iResourceBuyValue;
    public bool m_bResourceBuy;
    public bool m_bRemovalObj;

    /// <summary>
    /// The heights that the scene gave the two nodes, read once before the first move. Later reads
    /// would return a height that an earlier question had already changed.
    /// </summary>
    private float? m_fMessageRestY;
    private float? m_fPresentRestY;

    // Ahead of the windows beneath it, so that the back key reaches the dialog first.
    public override int UpdateOrder => -50;

    private Label Message => Node.Get<Label>("Message");

    /// <param name="bDirectFont">The text does not come from the table: it may hold a player's name.</param>
    public void Initialize(BtnType eType, string sTitle, string sLabel, bool bDirectFont = false, int iCrystalNum = 0,
        BtnItemType eItemType = BtnItemType.Crystal, string? sWarningText = "")
    {
        (m_eType, m_eItemType) = (eType, eItemType);
        // A new question abandons a pending friend request, whose reply is then no longer polled.
        // Connecting must keep it, as that text is shown during the wait.
        if (eType != BtnType.Connecting)
            m_pFriendRequest = null;

        _ShowButtons();
        _ShowTexts(sTitle, sLabel, bDirectFont, sWarningText);
        _FillKindParts(iCrystalNum, sLabel);
        // This also clears the resource and removal flags, so SetResorceBuy has to come after
        // Initialize. The parked m_iResourceBuyValue keeps its number.
        AllFlagOff();
        MapManager.SetCollectButtonTouch(false);
    }

    /// <summary>
    /// Writes to the table font's label only; a text that was shown with bDirectFont stands in
    /// DirectMessage and is not replaced.
    /// </summary>
    public void UpdateMessage(string strText) => Message.Text = strText;

    /// <summary>Adds a red line under the message.</summary>
    public void AddRedMessage(string strText)
    {
        var pRed = Node.Get<Label>("Message2");
        pRed.Text = strText;
        _RestMessage(bOverLine: true);
        // The message has to move first, because the red line hangs from its new height: with the
        // message at 108 and 41 high, the line lands at 108 - 20 = 88, as the integer division
        // drops the half.
        pRed.Node.Position = Message.Node.Position with { Y = Message.Node.Y - (int)Message.Height / 2 };
    }

    /// <summary>
    /// While a lesson waits for "yes", the dialog offers no way to say no: its no button greys and its close button goes.
    /// The next question shows them again.
    /// </summary>
    public void KeepToYes()
    {
        Node.Find("SelectBtn/CanselBtn")?.Get<Button>().Available = false;
        Node.Find("CloseBtn")?.Active = false;
    }

    public void AllFlagOff() => m_bResourceBuy = m_bRemovalObj = m_bClose = m_bOk = m_bShop = m_bCrystal =
        m_bJapanese = m_bEnglish = m_bTChinese = m_bFacebook = false;

    public bool IsClose() => m_bClose;
    public bool IsOk() => m_bOk;
    public bool IsShop() => m_bShop;
    public bool IsCrystal() => m_bCrystal;
    public bool IsJapanese() => m_bJapanese;
    public bool IsEnglish() => m_bEnglish;
    public bool IsTChinese() => m_bTChinese;
    public bool IsFacebook() => m_bFacebook;
    public bool IsResourceBuy() => m_bResourceBuy;
    public bool IsRemovalObj() => m_bRemovalObj;
    public int GetResourceBuyValue() => m_iResourceBuyValue;
    public BtnType GetBtnType() => m_eType;
    public void SetBtnType(BtnType eType) => m_eType = eType;
    public void SetPriority(int iDepth) => Node.Get<Panel>().Depth = iDepth;

    public void SetResorceBuy(int iValue, bool bFlag, bool bRemoval) =>
        (m_iResourceBuyValue, m_bResourceBuy, m_bRemovalObj) = (iValue, bFlag, bRemoval);

    /// <summary>
    /// The node's name decides the answer, so renaming a button in the scene changes what its press
    /// does.
    /// </summary>
    public void PikOnButtonClick(Node pButton)
    {
        // Nothing can be answered while a reply is awaited. The back key is held off too, since it
        // arrives here as a press.
        if (m_eType == BtnType.Connecting)
            return;

        var eSound = SE_LIST.SYS_ENTER;
        switch (pButton.Name)
        {
            // While the tutorial's m_bProcess is set, a friend request cannot be declined, and the
            // press is dropped without a sound. This case must stay above the general close case,
            // which would otherwise match first.
            case "CloseBtn" or "CanselBtn" when m_eType == BtnType.FriendRequest && TutorialManager.Instance.m_bProcess:
                return;
            case "CloseBtn" or "CanselBtn":
                (m_bClose, eSound) = (true, SE_LIST.SYS_CANCEL);
                break;
            // Raises its flag without m_bClose, so an owner that polls IsClose alone does not
            // notice this press.
            case "ShopBtn":
                m_bShop = true;
                break;
            case "CrystalBtn":
                m_bClose = m_bCrystal = true;
                break;
            case "Japanese":
                m_bClose = m_bJapanese = true;
                break;
            case "English":
                m_bClose = m_bEnglish = true;
                break;
            case "TChinese":
                m_bClose = m_bTChinese = true;
                break;
            case "FacebookBtn":
                m_bClose = m_bFacebook = true;
                break;
            // Takes the names that no case above has matched, such as OkBtn. No flag goes up,
            // because the dialog stays open and the reply decides what it shows next.
            case var _ when m_eType == BtnType.FriendRequest:
                _SendFriendRequest();
                break;
            // Any name not listed counts as yes, for example OkBtn or RetryBtn.
            default:
                m_bClose = m_bOk = true;
                eSound = m_eType == BtnType.PurchaseBtn ? SE_LIST.SYS_PURCHASE : SE_LIST.SYS_ENTER;
                break;
        }

        SoundManager.Instance.PlaySE(eSound);
    }

    protected override void OnWake() => GlobalVariable.ChangeUILabelFont(Node);

    protected override void OnUpdate()
    {
        // The back key stands for the close button, or for OkBtn where the dialog has no close
        // button, and so obeys the same rules as a tap. The friend request is not polled in that
        // frame.
        if (Input.TryTakeBack())
        {
            PikOnButtonClick(Node.Find("CloseBtn") ?? Node.Child("OkBtn"));
        }
        else
        {
            _FriendRequestProc();
        }
    }

    private void _ShowButtons()
    {
        // Connecting has no arm of its own and gets the empty set, which hides all the kind parts.
        string[] strShown = m_eType switch
        {
            BtnType.OkBtn => ["OkBtn"],
            BtnType.SelectBtn or BtnType.PurchaseBtn or BtnType.FriendRequest => ["SelectBtn/CanselBtn", "SelectBtn/OkBtn"],
            BtnType.ShopBtn => ["ShopBtn"],
            BtnType.CrystalBtn => ["CrystalBtn"],
            BtnType.PresentBtn => ["OkBtn", "PresentMessage"],
            BtnType.Langage => ["LangBtn"],
            BtnType.Facebook => ["FacebookBtn/FacebookBtn", "FacebookBtn/RetryBtn"],
            BtnType.ErrorBtn => ["OkBtn", "Support_Btn"],
            _ => [],
        };
        foreach (var strPart in s_strKindParts)
            Node.Find(strPart)?.Active = strShown.Contains(strPart);
        Node.Find("SelectBtn/CanselBtn")?.Get<Button>().Available = true;

        Node.Find("CloseBtn")?.Active =
            m_eType is not (BtnType.Connecting or BtnType.Langage or BtnType.Facebook or BtnType.ErrorBtn);
        // Reads m_strErrorCode, which InitErrorDialog therefore sets before it calls Initialize.
        // The NewVersion code sends the player to the store; other errors offer a retry.
        var eOkLabel = m_eType != BtnType.ErrorBtn ? Msg.BTN_YES_SHORT
            : m_strErrorCode == ResultCode.NewVersion ? Msg.DLG_GOTO_PLAY_STORE
            : Msg.DLG_RETRY_MSG;
        _SetText("OkBtn/Label", MessageManager.GetText(eOkLabel));
    }

    private void _ShowTexts(string sTitle, string sLabel, bool bDirectFont, string? sWarningText)
    {
        // Each question fills one message label and one warning label. Without emptying all five
        // first, a text left in the other font's label would show together with the new one.
        foreach (var strLabel in new[] { "Message", "DirectMessage", "Message2", "WarningMessage", "WarningDirectMessage" })
            _SetText(strLabel, "");

        _SetText("Title", sTitle);
        _SetText(bDirectFont ? "DirectMessage" : "Message", sLabel);
        _SetText(bDirectFont ? "WarningDirectMessage" : "WarningMessage", sWarningText ?? "");
        _RestMessage(bOverLine: !string.IsNullOrEmpty(sWarningText) || m_eType == BtnType.PresentBtn);
    }

    private void _RestMessage(bool bOverLine)
    {
        m_fMessageRestY ??= Message.Node.Y;
        foreach (var strLabel in new[] { "Message", "DirectMessage" })
            Node.Child(strLabel).Y = bOverLine ? MessageYOverWarning : m_fMessageRestY.Value;
    }

    private void _FillKindParts(int iNum, string sLabel)
    {
        // A player who has yet to register has no id to give support.
        var bHasID = GlobalVariable.GetServerPID() != "";
        // Written for the other types as well, so that the id from an earlier error does not stay
        // on a later question.
        _SetText("UserID", m_eType == BtnType.ErrorBtn && bHasID ? GlobalVariable.GetPlayerIDLabel("\n") : "");
        if (m_eType == BtnType.PresentBtn)
        {
            // With nothing said above it, the amount takes the middle of the dialog.
            var pPresent = Node.Child("PresentMessage");
            m_fPresentRestY ??= pPresent.Y;
            pPresent.Y = string.IsNullOrEmpty(sLabel) ? PresentYAlone : m_fPresentRestY.Value;
            _SetText("PresentMessage/Message", MessageManager.GetText(Msg.DLG_RECEIVE_CONFIRMATION_MSG, $"{iNum}"));
            _ShowItemIcon("PresentMessage/Panel");
        }
        else if (m_eType == BtnType.CrystalBtn)
        {
            _SetText("CrystalBtn/Label", $"{iNum}");
            _ShowItemIcon("CrystalBtn");
        }
    }

    private void _ShowItemIcon(string strHolder)
    {
        // A type below 0 or from Max upwards falls back to Crystal. The loop finds the icons by
        // the names of the enum's members, so a holder needs one child for each member from Mana
        // up to, but without, Max.
        var eShown = m_eItemType is >= 0 and < BtnItemType.Max ? m_eItemType : BtnItemType.Crystal;
        for (var eItem = BtnItemType.Mana; eItem < BtnItemType.Max; eItem++)
            Node.Child($"{strHolder}/{eItem}").Active = eItem == eShown;
    }

    // A window's own dialog may leave out the parts that it never uses.
    private void _SetText(string strLabel, string strText) => Node.Find<Label>(strLabel)?.Text = strText;
}
