/*
 * Decides in each frame whether the overlay or the scene beneath gets the touch, the back key and
 * the screen. OnUpdate asks IsGUIActive first; while a window is open it claims the touch, hides
 * the options and disables the scene's own panel. It then brings the chat button and the store
 * dialogs in line with GlobalVariable and IAPManager, so a click handler often just sets a flag
 * that the next frame acts on. The helpers that show and hide panels by path also serve the
 * account edits.
 */
namespace Velmora.Game;

/// <summary>The home scene's overlay: the chat, the store's two dialogs and the account edits.</summary>
public sealed partial class GUI_Manager : Component
{
    /// <summary>
    /// DialogChatLevel is no edit, but being listed here makes it block the scene as the others do.
    /// </summary>
    private static readonly string[] s_strEditPanels =
    [
        "ChangeName", "DialogChangeName", "DialogChangeNameConfirmation", "ChangePass", "DialogChangePass", "ChangeEmail",
        "DialogChangeEmail", "DialogChatLevel",
    ];

    /// <summary>The root of the scene's own UI.</summary>
    [Setting] public Node? UI { get; set; }

    public ProfileMenuManager? ProfilePanel { get; private set; }

    // After the input service and ahead of the scene, which must see neither the touch nor the back key.
    public override int UpdateOrder => -1;

    private ChatUIManager Chat => Node.Get<ChatUIManager>("Chat");

    /// <summary>Hiding a panel, not the node, leaves the windows beneath running and within the scene's reach.</summary>
    private Panel ToolkitUI => field ??= UI!.Find<Panel>() ?? UI.Add<Panel>();

    private Node? OptionMenu { get; set; }

    /// <summary>
    /// The store's dialogs are not asked about, so they neither claim the touch nor hide the
    /// scene's panel.
    /// </summary>
    public bool IsGUIActive() => Chat.IsOpen || Node.Child("DialogUnLink").Active || s_strEditPanels.Any(_IsShown);

    /// <summary>
    /// Lasts until the back key is pressed: OnUpdate then enables the overlay again, and the
    /// scene's panel with it.
    /// </summary>
    public void HideUI() => ToolkitUI.Enabled = Node.Get<Panel>().Enabled = false;

    public void ChatShowButton()
    {
        _PlayEnter();
        // The stored level counts one lower than the limit: with a limit of 5, a value of 3 is
        // refused and 4 passes.
        if (GlobalVariable.m_pPlayerSaveData.sLevel.GetValue() + 1 < GlobalVariable.ChatLevelAllow)
            _Show("DialogChatLevel");
        else if (GlobalVariable.ChatLockTime != null)
            Chat.ShowBan();
        else
            Chat.SetOpen(!Chat.IsOpen);
    }

    public void RestartGameOnClick()
    {
        _PlayEnter();
        Run(_Restart());
    }

    public void StoreDialogOK()
    {
        _PlayEnter();
        // Clearing the flag closes the dialog, since _UpdateStoreDialogs copies it to DialogStore
        // in each frame.
        IAPManager.Instance.isDone = false;
        if (IAPManager.Instance.isContainWorker)
            Run(_Restart());
    }

    public void StoreWorkerYesOnClick() => _AnswerWorkerQuestion(true);

    public void StoreWorkerNoOnClick() => _AnswerWorkerQuestion(false);

    protected override void OnStart()
    {
        ProfilePanel = UI!.AllInChildren<ProfileMenuManager>().FirstOrDefault();
        OptionMenu = UI.AllInChildren<OptionMenuManager>().FirstOrDefault()?.Node;
        Node.Get<Label>("DialogChatLevel/Text").Text = $"{GlobalVariable.ChatLevelAllow} {_Text(Msg.CHAT_LEVEL)}";
        // Run directly and not through _Send, so that a slow answer does not hold up the first
        // edit.
        Run(_CheckEmail());
    }

    protected override void OnUpdate()
    {
        var bActive = IsGUIActive();
        if (bActive)
        {
            // While this is set, FortressCamera neither pans nor reports a tap.
            InputManager.Instance.m_bTouchGUI = true;
            OptionMenu?.Active = false;
        }

        var pOverlay = Node.Get<Panel>();
        // The key is taken only when there is a use for it here, and is otherwise left to the
        // scene. It closes the chat and undoes HideUI; an open edit panel stays open.
        if ((bActive || !pOverlay.Enabled) && Input.TryTakeBack())
        {
            Chat.SetOpen(false);
            pOverlay.Enabled = true;
        }

        // bActive was read before the back key closed the chat, so the scene's panel returns a
        // frame later.
        ToolkitUI.Enabled = pOverlay.Enabled && !bActive;
        _UpdateChat();
        inputChangeName.Update();
        if (IAPManager.Find() is { } pStore)
            _UpdateStoreDialogs(pStore);
    }

    private static void _PlayEnter() => SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);

    private static string _Text(params Msg[] eLines) => string.Join('\n', eLines.Select(eLine => MessageManager.GetText(eLine)));

    // The title drops whatever is still queued, so that goes first.
    private static System.Collections.IEnumerator _Restart()
    {
        // Asked once a frame until it returns true; only then does the game reconnect.
        while (!FacilityAutoUpload.Instance.SendAndWait())
            yield return null;
        GlobalVariable.ReconnectToServer();
    }

    private bool _IsShown(string strPanel) => Node.Child(strPanel).Active;

    private void _Show(string strPanel) => Node.Child(strPanel).Active = true;

    private void _Hide(params string[] strPanels)
    {
        foreach (var strPanel in strPanels)
            Node.Child(strPanel).Active = false;
    }

    private void _UpdateChat()
    {
        var bOffered = GlobalVariable.LockChatHours_From_GM == 1;
        Chat.ButtonShowChat.Active = bOffered && ChatManagerConnection.ChatConnected && ChatUIManager.IsTutorialOver;
        if (!bOffered)
            return;

        // Closing comes before the read count is set, so lines that arrive while a profile is open
        // stay unread.
        if (ProfilePanel?.Node.Active == true)
            Chat.SetOpen(false);
        if (Chat.IsOpen)
            GlobalVariable.ChatCountReaded = Chat.ChatCount;
    }

    private void _UpdateStoreDialogs(IAPManager pStore)
    {
        Node.Child("DialogStore").Active = pStore.isDone;
        if (pStore.isDone)
        {
            // For the goods A and B a random purchase lists both; another one shows the done
            // message and A. An empty list leaves the done message alone.
            var strGoods = pStore.TextMSG.Select(strGood => ArabicFixer.Fix(strGood));
            Node.Get<Label>("DialogStore/Text").Text = string.Join('\n',
                pStore.isRandom && pStore.TextMSG.Count > 0 ? strGoods : strGoods.Take(1).Prepend(_Text(Msg.STORE_BUY_DONE)));
        }

        if (pStore.IsWorker)
        {
            Node.Get<Label>("DialogBoxStoreWorker/DirectMessage").Text = _Text(Msg.NOTICE_ITEM_WITH_WORKER);
            _Show("DialogBoxStoreWorker");
            // Shows the question once per request: left set, the flag would bring it back in the
            // frame after the answer.
            pStore.IsWorker = false;
        }
    }

    private void _AnswerWorkerQuestion(bool bYes)
    {
        _PlayEnter();
        _Hide("DialogBoxStoreWorker");
        IAPManager.Instance.BuyFromStoreWorker(bYes);
    }
}
