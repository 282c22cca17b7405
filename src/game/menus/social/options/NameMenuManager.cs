/*
 * Takes a new player name through typing, checking, confirming and sending, with m_eState naming
 * the step that _Update waits on. OnClickNameObj opens the keyboard and OnClickOkBtnObj checks the
 * text and opens a dialog. An OK there sends the request, and the window stays locked until the
 * reply. The label holds the name throughout: it is read for the check, the request and the local
 * save.
 */
namespace Velmora.Game;

/// <summary>The name tab: a new name is typed, confirmed and sent, and the game restarts under it.</summary>
public sealed class NameMenuManager : OptionMenuBase
{
    private const int MaxLength = 10;

    private State m_eState;
    private ServerRequest<ResultBase>? m_pRequest;
    /// <summary>
    /// Tells the two uses of State.Dialog apart: when set, the dialog reported a refused name, and
    /// its OK must not send anything.
    /// </summary>
    private bool m_bErrorName;

    private enum State { Wait, Keyboard, Dialog, SendProc, SendFinish, Error }

    protected override Msg? Title => Msg.OPT_NAME_SETTING_TITLE;

    private Label m_pNameLabel => field ??= Node.Get<Label>("Name/Label");

    public override void _Init(MapEditorProc pMapEditor)
    {
        m_pNameLabel.Text = GlobalVariable.GetUserName();
        (m_eState, m_bErrorName, m_bGameReset) = (State.Wait, false, false);
    }

    public void OnClickNameObj()
    {
        InputManager.Instance.ShowKeyboard("", bDigitsOnly: true);
        m_eState = State.Keyboard;
    }

    public void OnClickOkBtnObj()
    {
        var strTyped = m_pNameLabel.Text;
        var strName = m_pNameLabel.Text = strTyped.Trim();
        // An empty or blank name gets the same message as a forbidden word, and both are tested
        // before the length.
        Msg? eError = strName.Length == 0 || !NgWordManager.CheckText(strName) ? Msg.DLG_NGWORD_NAME_MSG
            : strTyped.Length > MaxLength ? Msg.TIL_NAME_NUM_CHECK
            : null;
        m_bErrorName = eError != null;
        _Tell(eError is { } eText ? _Text(eText) : MessageManager.GetText(Msg.TIL_NAME_CHECK_MES, strTyped), State.Dialog);
    }

    public override void _Update()
    {
        switch (m_eState)
        {
            case State.Keyboard when !InputManager.Instance.IsShowingKeyboard():
                m_pNameLabel.Text = InputManager.Instance.GetKeyboardString() ?? "";
                m_eState = State.Wait;
                break;
            case State.Dialog when _TakeAnswer() is { } bOk:
                // Set before the send, because _SendNameData moves the state on to SendProc.
                m_eState = State.Wait;
                if (bOk && !m_bErrorName)
                    _SendNameData();
                break;
            case State.SendProc:
                _SendProc();
                break;
            // The right side is evaluated before either assignment, so m_eState still tells a
            // finished change from an error. The reset flag is raised only after the player has
            // answered the success dialog.
            case State.SendFinish or State.Error when _TakeAnswer() != null:
                (m_bGameReset, m_eState) = (m_eState == State.SendFinish, State.Wait);
                break;
        }
    }

    private void _SendNameData()
    {
        var pBody = new _name_change_send_info { name = Encryption.ConvertStringToBase64(m_pNameLabel.Text) };
        (m_pRequest, m_eState) = (new("name_change", pBody, "", bLoading: true), State.SendProc);
        SetOperation(true);
    }

    private void _SendProc()
    {
        var eResult = m_pRequest!.Poll();
        if (eResult == RequestState.Running)
            return;
        SetOperation(false);
        // Error is the default outcome. A failed request leaves it in place and waits for a dialog
        // to be answered; on success _Tell replaces it with SendFinish.
        m_eState = State.Error;
        if (eResult == RequestState.Failed)
            return;
        // The local copy changes only once the server has accepted the name.
        GlobalVariable.m_pPlayerSaveData.SetPlayerName(m_pNameLabel.Text);
        _Tell(MessageManager.GetText(Msg.OPT_NAME_CHANGE_GAME_RESET, m_pNameLabel.Text), State.SendFinish);
    }

    private void _Tell(string strText, State eState)
    {
        GlobalVariable.ShowDialog(BtnType.OkBtn, GetTitle(), strText, true);
        m_eState = eState;
    }
}
