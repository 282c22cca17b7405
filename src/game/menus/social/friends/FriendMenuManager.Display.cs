namespace Velmora.Game;

// The sub-tabs of the friends tab and its search panel.
public sealed partial class FriendMenuManager
{
    /// <summary>The text typed last. It outlasts the field's own text, which is emptied when the search is left.</summary>
    private string OrginalName = "";

    private TextInput m_pIdField => field ??= Contents.Get<TextInput>("Search/DebugUID");
    private Label m_pMessage => field ??= Contents.Get<Label>("Search/Message");

    // The search's own panel stands where an empty list would say so.
    protected override bool IsPlayerList => m_ePrevType != ButtonList.BTN_FRIEND_SEARCH;

    private bool IsSearchEmpty => m_pIdField.Text.Length == 0 && OrginalName.Length == 0;

    protected override void OnWake() => m_pIdField.Submitted += () => OrginalName = m_pIdField.Text;

    private void _StepKeyboard()
    {
        if (!m_pIdField.IsFocused)
            m_eState = State.Waiting;
    }

    private void _Search()
    {
        if (m_eState is not (State.Waiting or State.Keyboard) || IsSearchEmpty)
            return;

        // Ids are shown in groups of three digits, and typed as they are shown.
        var iSearched = Column.ToInt(m_pIdField.Text.Replace(" ", ""));
        if (iSearched != 0 && iSearched == Column.ToInt(GlobalVariable.GetServerPID()))
        {
            FriendItemInit();
            _ShowMessage(Msg.FRD_SEARCH_MSG_02);
        }
        else
        {
            m_eState = State.Initialize;
        }
    }

    private void _ResetSearch()
    {
        m_pIdField.Text = "";
        _ShowMessage(Msg.FRD_SEARCH_MSG_00);
    }

    private void _ShowMessage(Msg eText) => (m_pMessage.Text, m_pMessage.Node.Active) = (_Text(eText), true);

    // The sub-tab that was loaded, which the player may have left for another while the reply was on its way.
    private void _ShowSubTab()
    {
        Disp(true);
        MenuBtnDisp();
        FriendItemDisp();
        _ShowFriendCount();
        GlobalVariable.LoadingObjDispOff();
        m_eState = State.Waiting;
    }

    private void MenuBtnDisp()
    {
        foreach (var (iTab, strName) in s_strTabNames.Index())
            _ShowTab(Contents.Child(strName), (ButtonList)iTab == m_ePrevType);
        Contents.Child("Search").Active = m_ePrevType == ButtonList.BTN_FRIEND_SEARCH;
        ShowBadge("Btn_Regist/Icon", m_iRequestNum);
        ShowBadge("Btn_Pending/Icon", m_iDuringNum);

        void ShowBadge(string strPath, int iCount)
        {
            Contents.Child(strPath).Active = iCount > 0;
            Contents.Get<Label>(strPath + "/Label").Text = $"{iCount}";
        }
    }

    private void FriendItemDisp()
    {
        FriendItemInit();
        var pApplications = m_pResultApplyDownload?.applydata ?? [];
        switch (m_ePrevType)
        {
            case ButtonList.BTN_FRIEND_LIST:
                _FillRows(m_pResultFriendData?.frienddata ?? [], (pRow, pFriend) => pRow.Initialize(pFriend));
                m_iFriendCount = m_pFriendList.Count;
                _RaiseAchievements();
                break;
            case ButtonList.BTN_FRIEND_PENDING:
                FillAs(FriendListItemType.Pending);
                break;
            case ButtonList.BTN_FRIEND_REGIST:
                FillAs(FriendListItemType.Regist);
                break;
            case ButtonList.BTN_FRIEND_SEARCH when m_pIdField.Text.Length > 0 && OrginalName.Length > 0:
                FillAs(FriendListItemType.FriendApp);
                _ShowMessage(Msg.FRD_SEARCH_MSG_01);
                m_pMessage.Node.Active = pApplications.Count == 0;

                // The panel lies where the second row would.
                Contents.Child("Search").Active = pApplications.Count <= 1;
                break;
        }

        void FillAs(FriendListItemType eType) => _FillRows(pApplications, (pRow, pPlayer) => pRow.Initialize(pPlayer, eType));
    }

    private void _FillRows<T>(List<T> pEntries, Action<FriendListItem, T> fill)
    {
        m_pFriendList.AddRange(_MakeRows(pEntries.Count).Select(pRow => pRow.Get<FriendListItem>()));
        foreach (var (pRow, pEntry) in m_pFriendList.Zip(pEntries))
            fill(pRow, pEntry);
    }

    private void _ShowFriendCount()
    {
        _SetText("offset/Btn_List/Num/Min", $"{m_iFriendCount}");

        // A removal in flight has no reply to take the maximum from.
        if (m_pResultFriendData is { code: ResultCode.Success } pFriends)
            _SetText("offset/Btn_List/Num/Max", pFriends.max);
    }
}
