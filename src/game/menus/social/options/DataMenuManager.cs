/*
 * Links and unlinks the player's outside accounts, and takes the player back to the title. A press
 * is accepted only in State.None and moves m_eState on; _Update then follows the social login or
 * polls the server. _Send holds the window through SetOperation, _PollRequest releases it, and a
 * success is saved before _Init redraws the tab and returns it to State.None.
 * BackToTitleSceneAndShowAccountPanel stands apart as a coroutine that sends what is queued before
 * it signs out.
 */
using System.Collections;

namespace Velmora.Game;

/// <summary>The account tab: the links to the social network, the games service and the game's own account service.</summary>
public sealed class DataMenuManager : OptionMenuBase
{
    private const string UnlinkCode = "0519";
    private const string SocialLinkCode = "0520";
    private const string SocialButton = "Facebook/Btn";
    private const string GamesButton = "Data/Btn";

    private State m_eState;
    private ServerRequest<ResultBase>? m_pRequest;
    /// <summary>
    /// Kept so that the tab can call _Init on itself after a save or an answered error.
    /// </summary>
    private MapEditorProc m_pMapEditor = null!;

    public DataMenuManager() => m_bTitleActive = false;

    private enum State { None, FacebookLoginProc, FacebookLogoutProc, FacebookServerSendProc, LoginProc, ServerSendProc, Error }

    protected override Msg? Title => Msg.OPT_DATA;

    public override void _Init(MapEditorProc pMapEditor)
    {
        (m_pMapEditor, m_eState) = (pMapEditor, State.None);
        // The saved flag alone is not enough: without a live login the link is shown as off.
        _ShowLink(SocialButton, Settings.fbFlag != 0 && FacebookManager.IsLogin());
        _ShowLink(GamesButton, GlobalVariable.IsloginGoogle);
        _ShowAccountGroup();
    }

    public override void _Update()
    {
        _ShowAccountGroup();
        switch (m_eState)
        {
            // A finished login need not be a successful one, so the result is taken from IsLogin.
            // If that is false, the server is told to clear the link.
            case State.FacebookLoginProc when FacebookManager.m_bFinishLogin:
                _ReportSocialLink(FacebookManager.IsLogin());
                break;
            // The logout is not waited for: the next update clears the flag, saves, and _Init ends
            // the state.
            case State.FacebookLogoutProc:
                Settings.fbFlag = 0;
                _SaveAndRefresh();
                break;
            case State.FacebookServerSendProc or State.ServerSendProc:
                _PollRequest();
                break;
            case State.Error when _TakeAnswer() != null:
                _Init(m_pMapEditor);
                break;
        }
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (m_eState != State.None)
            return;
        if (pButton == Node.Child(GamesButton))
            _OnGamesButton();
        else if (pButton == Node.Child(SocialButton))
            _OnSocialButton();
    }

    public void ChangePassOnClick() => _ShowOverlayPanel("ChangePass");

    public void ChangeEmailOnClick() => _ShowOverlayPanel("ChangeEmail");

    public void UnLinkOnClick() => _ShowOverlayPanel("DialogUnLink");

    public IEnumerator BackToTitleSceneAndShowAccountPanel()
    {
        // _Send sets the same mark, so this refuses to start during a request as well as a second
        // time.
        if (IsOperation())
            yield break;
        SetOperation(true);

        // What is queued can only be sent while the device still knows the account.
        while (!FacilityAutoUpload.Instance.SendAndWait())
            yield return null;
        FortressScene.DropSync();

        GamesServices.SignOut();
        var bLinked = GlobalVariable.IsLoginedKEP || GlobalVariable.IsloginGoogle;
        GlobalVariable.IsComeFromInsideGame = bLinked ? "connected" : "disconnected";
        if (bLinked)
            GlobalVariable.RestGame();
        GlobalVariable.ReconnectToServer();
    }

    /// <summary>
    /// A panel that the scene lacks is passed over silently.
    /// </summary>
    private static void _ShowOverlayPanel(string strPanel) => Scene.Find($"GUI/{strPanel}")?.Active = true;

    private void _OnGamesButton()
    {
        // While logged in, the button asks the server to unlink, and the local ids are kept until
        // it agrees.
        if (GlobalVariable.IsloginGoogle)
        {
            _Send(State.ServerSendProc, new("unregist_snsid_clean", null, UnlinkCode));
            return;
        }

        _ShowLink(GamesButton, true);
        Node.Get<Label>($"{GamesButton}/Label").Text = _Text(Msg.IFO_LOGIN_NOW_LABEL);
        m_eState = State.LoginProc;
    }

    private void _OnSocialButton()
    {
        // The saved flag chooses the direction. If it is set but the login has lapsed, no logout
        // is called, yet the state still moves to FacebookLogoutProc and the flag is cleared.
        m_eState = Settings.fbFlag == 0 ? State.FacebookLoginProc : State.FacebookLogoutProc;
        if (Settings.fbFlag == 0)
            FacebookManager.Login();
        else if (FacebookManager.IsLogin())
            FacebookManager.Logout();
    }

    private void _ReportSocialLink(bool bLinked)
    {
        // The flag is set before the server has confirmed the link, and _PollRequest takes it back
        // if the request fails.
        Settings.fbFlag = bLinked ? 1 : 0;
        _ShowLink(SocialButton, bLinked);
        _Send(State.FacebookServerSendProc, bLinked
            ? new("facebookid_set", new _facebookids_send_info { facebookids = FacebookManager.UserId }, SocialLinkCode)
            : new("facebookid_clear", null, SocialLinkCode));
    }

    // The window waits, since a reply is only read while this tab is shown.
    private void _Send(State eState, ServerRequest<ResultBase> pRequest)
    {
        (m_eState, m_pRequest) = (eState, pRequest);
        SetOperation(true);
    }

    private void _PollRequest()
    {
        var eResult = m_pRequest!.Poll();
        if (eResult == RequestState.Running)
            return;
        // Released on success and failure alike, before either branch, so a failed request can't
        // leave the window held.
        SetOperation(false);
        if (eResult == RequestState.Failed)
        {
            // A link that the server has not taken is none, and the tab shows it so once the error is read.
            if (m_eState == State.FacebookServerSendProc)
                Settings.fbFlag = 0;
            m_eState = State.Error;
            return;
        }

        // Only the games service's unlinking clears these ids; a social link has already set its
        // own flag by now.
        if (m_eState == State.ServerSendProc)
            Settings.GoogleID = GlobalVariable.m_pPlayerSaveData.sSocialID = "";
        _SaveAndRefresh();
    }

    private void _SaveAndRefresh()
    {
        FacilityDataManager.SaveSystemData();
        _Init(m_pMapEditor);
    }

    private void _ShowLink(string strButton, bool bOn)
    {
        // The switch shows the present state, but the label names what a press would do: a linked
        // account reads as logout.
        ShowSwitch(Node.Child(strButton), bOn, "");
        Node.Get<Label>($"{strButton}/Label").Text = _Text(bOn ? Msg.IFO_LOGOUT_LABEL : Msg.IFO_LOGIN_LABEL);
    }

    private void _ShowAccountGroup()
    {
        // The game's own account takes precedence. Logged in to both, the player sees the KEP
        // group with its two buttons; with only the games service, the Data group; with neither,
        // the KEP group without those buttons. _Update calls this each time, so a login change
        // shows without reopening the tab.
        var bOwnAccount = GlobalVariable.IsLoginedKEP;
        var bGames = !bOwnAccount && GlobalVariable.IsloginGoogle;
        (Node.Child("Data").Active, Node.Child("KEP").Active) = (bGames, !bGames);
        Node.Child("KEP/BtnChangePass").Active = Node.Child("KEP/BtnChangeEmail").Active = bOwnAccount;
    }
}
