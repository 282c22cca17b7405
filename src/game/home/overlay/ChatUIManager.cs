/*
 * Moves chat lines, refusals and administrator notices from the connection to the list on screen,
 * and typed text the other way. Handlers called on the hub's threads put entries into two queues,
 * and OnUpdate takes at most one from each per frame, so that nodes are only touched from the
 * frame loop. OnStart subscribes and connects, a countdown watches the connection, and OnDestroy
 * unsubscribes. The count of read lines lies in GlobalVariable and is shared with GUI_Manager,
 * which also opens and closes the window.
 */
using System.Collections.Concurrent;

namespace Velmora.Game;

/// <summary>The chat window. It slides off the screen when closed and keeps running there, so that it misses no line.</summary>
public sealed class ChatUIManager : Component
{
    private const float CheckSeconds = 5;
    private const float RetrySeconds = 20;
    private const float ScrollDelay = 0.2f;
    private const int FinishedTutorial = 10;

    /// <summary>From how few letters left the field says how many more it takes.</summary>
    private const int FewLettersLeft = 20;

    [Setting] public int limitChatCount = 3;

    private static readonly Color LastLetterColor = Color.Parse("#b02f44");

    /// <summary>
    /// The label's colour as first seen, kept before _ShowLettersLeft replaces it, so that it can
    /// return once there is room again.
    /// </summary>
    private Color? m_cLettersLeftColor;

    private readonly ConcurrentQueue<ChatMessage> m_pReceived = new();
    private readonly ConcurrentQueue<ChatRefusal> m_pRefused = new();
    private float timeLeft = CheckSeconds;

    public static bool IsTutorialOver => GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == FinishedTutorial;

    public bool IsOpen { get; private set; }
    public int ChatCount => ContentPerant.ChildCount;
    /// <summary>
    /// Held at zero because ClearChat empties the list without touching the read count: 0 lines
    /// with 3 read would give -3.
    /// </summary>
    public int ChatCountUnread => Math.Max(0, ChatCount - GlobalVariable.ChatCountReaded);
    public Node ButtonShowChat => Node.Child("Buttons/ButtonShowChat");

    /// <summary>
    /// Any value but 0 connects and collects lines, while GUI_Manager offers the chat button only
    /// at 1.
    /// </summary>
    private static bool IsSwitchedOn => GlobalVariable.LockChatHours_From_GM != 0;

    private Node ContentPerant => Node.Child("Window/List/Grid");
    private Node DialogChat => Node.Child("DialogChat");
    private Node ButtonReconnect => Node.Child("Buttons/ButtonReconnect");
    /// <summary>
    /// Created once and kept, since it carries the typed text from a submission to the send.
    /// </summary>
    private ShapedInput inputText => field ??= new(Node.Get<TextInput>("Window/InputField"));

    /// <summary>
    /// Only a time marked as UTC is converted to the clock's zone. Another kind is printed as it
    /// stands, and null gives an empty text.
    /// </summary>
    public static string FormatTime(DateTime? tTime) =>
        $"{(tTime is { Kind: DateTimeKind.Utc } tUtc ? TimeZoneInfo.ConvertTimeFromUtc(tUtc, Clock.Zone) : tTime)}";

    /// <summary>
    /// Returns early when nothing changes, as GUI_Manager asks for closing in each frame that a
    /// profile is open.
    /// </summary>
    public void SetOpen(bool bOpen)
    {
        if (IsOpen == bOpen)
            return;

        Node.Child("Dimmer").Active = IsOpen = bOpen;
        Node.Get<PositionTween>("Window").Resume(bOpen);
        inputText.Field.Submit();
        inputText.Clear();
    }

    /// <summary>Called on the hub client's threads.</summary>
    public void ReceiveMessage(ChatMessage pMessage)
    {
        // Subtracts no more than the time holds: a time of 0 ticks stays at 0, where taking off a
        // positive lead would fall below DateTime's minimum and throw.
        pMessage.chatLogeTime -= TimeSpan.FromTicks(Math.Min(pMessage.chatLogeTime.Ticks, ChatProtocol.ClockLead.Ticks));
        m_pReceived.Enqueue(pMessage);
    }

    /// <summary>Called on the hub client's threads.</summary>
    public void ReceiveRefusal(ChatRefusal pRefusal) => m_pRefused.Enqueue(pRefusal);

    public void OnSubmit()
    {
        // Comes first, because it keeps the typed text in Original, which SendMessage_Click sends,
        // and leaves the shaped form in the field.
        inputText.Submit();
        if (inputText.Field.WasCancelled)
        {
            inputText.Clear();
        }
        else if (inputText.Field.SubmittedByEnter)
        {
            SendMessage_Click();
            inputText.Field.Focus();
            // Puts a text that was held back into its typed form now rather than in the next
            // OnUpdate. After a send both forms are empty.
            inputText.Update();
        }
    }

    /// <summary>
    /// Relies on an earlier ShapedInput.Submit, since what goes out is Original and not the field's
    /// text. A text that is held back stays in the field for another try.
    /// </summary>
    public void SendMessage_Click()
    {
        if (inputText.Field.Text == "")
            return;

        // Shaping can change the characters, so a word may match in one form only and both are
        // tested.
        if (!NgWordManager.CheckText(inputText.Field.Text) || !NgWordManager.CheckText(inputText.Original))
        {
            _ShowNotice(MessageManager.GetText(Msg.CANT_SEND_MSG));
        }
        else if (GlobalVariable.ChatLockTime != null)
        {
            ShowBan();
        }
        else
        {
            ChatManagerConnection.SendMessage(new ChatMessage
            {
                Message = inputText.Original,
                Name = GlobalVariable.m_pPlayerSaveData.GetOrginalName(),
                GuID = GlobalVariable.GetPlayerUID(),
                rankingType = GlobalVariable.GetPlayerRanking(),
            });
            _ScrollToEnd();
            inputText.Clear();
        }
    }

    public void ShowBan() => _ShowNotice($"{MessageManager.GetText(Msg.CHAT_BAN)}\n{FormatTime(GlobalVariable.ChatLockTime)}");

    public void ClearChat()
    {
        ContentPerant.DestroyChildren();
        _ScrollToEnd();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    /// <summary>
    /// Undoes _ShowNotice, which hides the input field while its dialog is up.
    /// </summary>
    public void DialogBoxButtonOK()
    {
        (DialogChat.Active, inputText.Field.Node.Active) = (false, true);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    public void CloseOnClick()
    {
        SetOpen(false);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    public void ReconnectOnClick()
    {
        ChatManagerConnection.Connect();
        // Gives the new attempt the full 5 seconds. A countdown that had almost run out could find
        // it still unconnected and call Connect again.
        timeLeft = CheckSeconds;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnStart()
    {
        if (!IsSwitchedOn)
            return;

        // Subscribed before connecting, so that nothing that arrives early is lost.
        ChatManagerConnection.Changed += ReceiveMessage;
        ChatManagerConnection.Refused += ReceiveRefusal;
        ChatManagerConnection.Connect();
        GlobalVariable.ChatCountReaded = 0;
    }

    /// <summary>
    /// The events belong to the connection's class and would otherwise go on referencing this
    /// component and filling its queues. Removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        ChatManagerConnection.Changed -= ReceiveMessage;
        ChatManagerConnection.Refused -= ReceiveRefusal;
    }

    protected override void OnUpdate()
    {
        if (!IsSwitchedOn)
            return;

        _Trim();
        // An empty message is taken off the queue but gets no line. As trimming came first, the
        // list can stand above its limit until a later frame.
        if (m_pReceived.TryDequeue(out var pMessage) && !string.IsNullOrEmpty(pMessage.Message))
        {
            _AddLine("Prefab/Overlay/ChatLine").Get<ChatElement>().Show(pMessage);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_MESSAGE_SKIP);
        }

        if (m_pRefused.TryDequeue(out var pRefusal))
            _ShowRefusal(pRefusal);

        if (!string.IsNullOrEmpty(GlobalVariable.AdminChatMessage))
            _AddAdminNotice(GlobalVariable.AdminChatMessage);

        inputText.Update();
        _ShowLettersLeft();
        if ((timeLeft -= Clock.Delta) <= 0)
            _CheckConnection();
    }

    /// <summary>
    /// Drops at most one line a frame, the oldest. With a limit of 3, four lines and two read
    /// become three lines and one read, so the badge still says 2.
    /// </summary>
    private void _Trim()
    {
        if (ChatCount > limitChatCount)
        {
            ContentPerant.ChildAt(0).Destroy();
            ContentPerant.Get<Grid>().Layout();

            // Or a full list would never count another line as unread.
            GlobalVariable.ChatCountReaded = Math.Max(0, GlobalVariable.ChatCountReaded - 1);
        }

        ButtonShowChat.Child("Badge").Active = ChatCountUnread > 0;
        ButtonShowChat.Get<Label>("Badge/Label").Text = $"{ChatCountUnread}";
    }

    /// <summary>
    /// Returns before the delayed scroll runs, so the caller has filled the line by the time the
    /// list moves to its end.
    /// </summary>
    private Node _AddLine(string strTemplate)
    {
        var pLine = Assets.Create(strTemplate, ContentPerant);
        ContentPerant.Get<Grid>().Layout();
        After(ScrollDelay, _ScrollToEnd);
        return pLine;
    }

    private void _AddAdminNotice(string strNotice)
    {
        var pLine = _AddLine("Prefab/Overlay/ChatAdminLine");
        pLine.Get<Label>("Message").Text = MessageManager.GetText(Msg.CHAT_ADMIN_MESSAGE);
        pLine.Get<Label>("Date").Text = FormatTime(GlobalVariable.AdminChatDate);
        // The notice itself goes into the Name label, while Message carries a fixed heading.
        pLine.Get<Label>("Name").Text = ArabicFixer.Fix(strNotice);
        // Emptied, or OnUpdate would add the same notice again in the next frame.
        GlobalVariable.AdminChatMessage = "";
    }

    /// <summary>
    /// Looks every 5 seconds while connected and every 20 after a failed check, which also closes
    /// the window.
    /// </summary>
    private void _CheckConnection()
    {
        if (ChatManagerConnection.ChatConnected)
        {
            (timeLeft, ButtonReconnect.Active) = (CheckSeconds, false);
            return;
        }

        SetOpen(false);
        (timeLeft, ButtonShowChat.Active) = (RetrySeconds, false);
        ChatManagerConnection.Connect();
        // Can switch the button on but not off; the check that finds a connection hides it.
        ButtonReconnect.Active |= IsTutorialOver;
    }

    // The field takes no more than its limit, so that the line that arrives is the one that was typed.
    private void _ShowLettersLeft()
    {
        var pField = inputText.Field;
        // With a limit of 100, 79 letters leave 21 and the label stays hidden, while 80 leave 20
        // and show it.
        var iLeft = Math.Max(pField.Limit - pField.Text.Length, 0);
        var pLabel = Node.Get<Label>("Window/LettersLeft");
        pLabel.Node.Active = pField.IsFocused && iLeft <= FewLettersLeft;
        pLabel.Text = MessageManager.GetText(Msg.CHAT_CHARS_LEFT, $"{iLeft}");
        m_cLettersLeftColor ??= pLabel.Color;
        pLabel.Color = iLeft == 0 ? LastLetterColor : m_cLettersLeftColor.Value;
    }

    private void _ShowRefusal(ChatRefusal pRefusal)
    {
        var bTooFast = pRefusal.reason == ChatRefusalReason.TooFast;
        _ShowNotice(MessageManager.GetText(bTooFast ? Msg.CHAT_TOO_FAST : Msg.CHAT_REPORT_NOT_TAKEN));
        if (pRefusal.id == 0)
            return;

        // Reached only with an id other than 0. Lines without a ChatElement fail the pattern and
        // are passed over. TooFast gives the matching line its report button back, another reason
        // takes it away.
        foreach (var pLine in ContentPerant.Children)
        {
            if (pLine.Find<ChatElement>() is { LineId: var iId } pElement && iId == pRefusal.id)
                pElement.ReportRefused(bTooFast);
        }
    }

    private void _ShowNotice(string strText)
    {
        DialogChat.Get<Label>("Text").Text = strText;
        (DialogChat.Active, inputText.Field.Node.Active) = (true, false);
    }

    private void _ScrollToEnd() => Node.Get<ScrollView>("Window/List").ScrollToEnd();
}
