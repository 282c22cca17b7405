/*
 * Registers a new player or logs a known one in, one step per update. _ServerConnectProc runs
 * while the title is in State.ServerProc and acts on m_eServerProcState: None picks login or the
 * name screens, Regist and Login wait for m_pConnectInfo and then read its reply, and End moves on
 * to the start screen. Failed logins are repeated through m_iRetryWaitTime and m_iRetryCount.
 * Errors and the end of the service leave this path through _UncoverTitle, which changes m_eState
 * itself.
 */
namespace Velmora.Game;

// Registration and login.
public sealed partial class TitleManager
{
    /// <summary>
    /// Updates to wait for a reply before the connecting panel appears, so that a quick answer
    /// shows none.
    /// </summary>
    private const int QuietFrames = 60;
    private const int RetryFrames = 60;
    /// <summary>
    /// Counts the first request too: one login and three repeats, then the error dialog.
    /// </summary>
    private const int MostLoginAttempts = 4;

    // What the server's refusal of too many wrong passwords stands for, if it does not say how long.
    private const int UsualGuessWait = 5;
    /// <summary>
    /// Stands in for a server code both when the login reply cannot be read and when a success
    /// lacks its payload.
    /// </summary>
    private const string UnreadableLoginCode = "0532";

    // The platform code of a desktop; phones have others.
    private const string DesktopPlatform = "0";

    /// <summary>
    /// Matched as parts of the downloaded text, with case: "Host not found" counts, "host not
    /// found" does not.
    /// </summary>
    private static readonly string[] s_strHostFailures = ["Host not found", "couldn't connect to host", "hostname", "404"];

    /// <summary>
    /// Shared with the start screen, which takes it from End back to OnlineWait and on to End. End
    /// therefore means a finished login in State.ServerProc, but a finished preload in State.Wait.
    /// </summary>
    public ServerProcState m_eServerProcState;

    /// <summary>
    /// The latest request. Each Connect replaces it, so its reply has to be read before the next
    /// one is sent.
    /// </summary>
    private ConnectionInfo m_pConnectInfo = new();
    private int m_iRetryCount;

    /// <summary>Frames until the login is sent again; 0 when no retry is pending.</summary>
    private int m_iRetryWaitTime;

    private int m_iConnectingTime;

    /// <summary>The running registration repeats one refused for a taken id; its reply is not read.</summary>
    private bool m_bRegistRepeated;

    public enum ServerProcState
    {
        None = 0,
        Regist = 1,
        Login = 2,
        TitleLoad = 3,

        /// <summary>The start screen is up, and its download waits for the answer of the online check.</summary>
        OnlineWait = 4,
        PlayerData = 5,
        LoadModel = 6,
        End = 7,
    }

    private Node m_pLoginLoadingLabel => Node.Child("LoadingPanel");

    /// <summary>
    /// Asked only after TryLoad has failed, so a readable reply that happens to contain "404" is
    /// not taken for a lost host. A null text counts as empty and matches nothing.
    /// </summary>
    private bool IsHostFailure => s_strHostFailures.Any((m_pConnectInfo.GetDownloadText() ?? "").Contains);

    private void _ServerConnectProc()
    {
        switch (m_eServerProcState)
        {
            case ServerProcState.None:
                _LoginOrAskForName();
                break;
            // Has to stand before the other Regist and Login cases, which read the reply and rely
            // on the request having ended. While a retry is pending the old request has ended, so
            // control passes on to the wait.
            case ServerProcState.Regist or ServerProcState.Login when !m_pConnectInfo.IsEnd():
                // The 61st update of waiting is the first to show the panel.
                if (++m_iConnectingTime > QuietFrames)
                    _ShowConnecting();
                break;
            case ServerProcState.Regist:
                _SeverRegistProc();
                break;
            case ServerProcState.Login when m_iRetryWaitTime > 0:
                _RetryWaitProc();
                break;
            case ServerProcState.Login:
                _ServerLoginProc();
                break;
            case ServerProcState.TitleLoad:
                m_eServerProcState = ServerProcState.End;
                break;
            case ServerProcState.End:
                // Only the change is started here; _PrepareStartScreen moves the server state on
                // when the screen is switched.
                _ChangeScreen(State.Wait);
                break;
        }
    }

    // The device's GUID doubles as the user id; whichever of the two is stored decides.
    private void _LoginOrAskForName()
    {
        // A stored GUID overrides the user id, and a user id without a GUID is copied to it. Only
        // when both are empty does the user id stay empty and a new player get asked for.
        if (GlobalVariable.GetPlayerGUID() is not "" and var strGUID)
            GlobalVariable.SetPlayerUID(strGUID);
        else if (GlobalVariable.GetPlayerUID() is not "" and var strUID)
            GlobalVariable.SetPlayerGUID(strUID);

        if (GlobalVariable.GetPlayerUID() == "")
        {
            _AskForNewPlayer();
            return;
        }

        _HideConnecting();
        _ServerLoginMain();
        m_eServerProcState = ServerProcState.Login;
    }

    private void _AskForNewPlayer()
    {
        _HideConnecting();
        // The GUID is left as it is, so a registration that follows uses it again if there is one.
        GlobalVariable.SetPlayerUID("");
        m_eServerProcState = ServerProcState.None;
        _ChangeScreen(State.SelectLang);
    }

    private void _SeverRegist()
    {
        // A GUID that is already stored is kept, so a repeated registration asks for the same id
        // until the server calls it taken.
        if (GlobalVariable.GetPlayerGUID() == "")
            GlobalVariable.SetPlayerGUID(Guid.NewGuid().ToString());

        _HideConnecting();
        m_eServerProcState = ServerProcState.Regist;
        m_bRegistRepeated = false;
        m_pConnectInfo = NetworkManager.Connect("regist", GlobalVariable.GetPlayerGUID(), null, Json.Write(new _regist_send_info
        {
            platformtype = DesktopPlatform,
            arealocate = "1",
            sName = Encryption.ConvertStringToBase64(GlobalVariable.m_pPlayerSaveData.sName),
            onlineid = "",
            KEPID = GlobalVariable.KEPUserId,
            TicketData = Device.Id,
        }));
    }

    private void _SeverRegistProc()
    {
        _HideConnecting();
        Fader.StartBlackFadeOut(0);
        // None leads to a login under the new GUID. If the repeat did not register it, the login's
        // refusal as an unknown user brings the name screens back.
        if (m_bRegistRepeated)
        {
            m_bRegistRepeated = false;
            m_eServerProcState = ServerProcState.None;
            return;
        }

        var pReply = new ResultRegist();
        if (!pReply.TryLoad(m_pConnectInfo.GetDownloadText()))
        {
            if (IsHostFailure)
                _ShowServiceEnd();
            else
                _ShowError(ResultCode.Maintenance);
        }
        else if (pReply.code == ResultCode.Success && !m_pConnectInfo.IsError())
        {
            // None makes the next update run _LoginOrAskForName, which sends the login.
            GlobalVariable.SetPlayerUID(pReply.uid);
            m_eServerProcState = ServerProcState.None;
        }
        else if (pReply.code == ResultCode.UserIdTaken)
        {
            // The login waits until the repeat has been answered, or it could overtake it and be refused as unknown.
            GlobalVariable.SetPlayerGUID(Guid.NewGuid().ToString());
            GlobalVariable.SetPlayerUID("");
            _SeverRegist();
            // Set after the call, because _SeverRegist clears the flag for an ordinary
            // registration.
            m_bRegistRepeated = true;
        }
        else if (pReply.code == ResultCode.ServiceEnded)
        {
            _ShowServiceEnd();
            FacilityDataManager.SaveSystemData();
        }
        else if (pReply.code is ResultCode.BadName or ResultCode.NameTaken)
        {
            _RefuseName(pReply.code);
        }
        else
        {
            _ShowError(pReply.code);
        }
    }

    private void _ServerLoginMain()
    {
        var pRequest = new _login_send_info
        {
            language = IsJapanese ? "1" : "2",
            snsid = Settings.GoogleID,
            KEPEmail = string.IsNullOrEmpty(Settings.KEPUserName) ? null : Encryption.EncryptEncode(Settings.KEPUserName),
            sKEP = Settings.KEPId,
            KEPPassword = Settings.KEPPassWord,
            appversion = App.Version,
            devicename = Device.Model,
            ticket_data = Device.Id,
        };

        // Settings that were copied from another device do not carry its account along.
        if (Settings.GetdeviceUniqueIdentifier() is not "" and var strDevice && strDevice != Device.Id)
            _WipeAndRestart();

        m_pConnectInfo = NetworkManager.Connect("login", GlobalVariable.GetPlayerUID(), null, Json.Write(pRequest));
    }

    private void _RetryWaitProc()
    {
        // Set to 60, the counter reaches 0 on the 60th call, and that call sends the login. From
        // then on the new request's IsEnd holds the state back.
        if (--m_iRetryWaitTime > 0)
            return;

        _ShowConnecting();
        _ServerLoginMain();
    }

    private void _ServerLoginProc()
    {
        var pReply = new ResultLogin();
        if (!pReply.TryLoad(m_pConnectInfo.GetDownloadText()))
        {
            // A lost host is reported at once, while any other unreadable answer uses up one of
            // the attempts.
            if (IsHostFailure)
                _ShowError(pReply.code);
            else
                _RetryLogin(UnreadableLoginCode, pReply);
            return;
        }

        GlobalVariable.LoginVideo = pReply.LoginVideo;
        GlobalVariable.MaxLevelBase = pReply.MaxLevelBase;
        GlobalVariable.IsGM = pReply.GMFalg;
        if (m_pConnectInfo.IsError() || pReply.code != ResultCode.Success)
        {
            _OnLoginRefused(pReply);
        }
        else if (pReply.service_closed == 1)
        {
            // The window comes first and the reply's payment data after it; the login itself is
            // not applied, and the server state stays at Login.
            _ShowServiceEnd();
            _ApplyPayment(pReply);
        }
        else if (pReply.gameconfig == null || string.IsNullOrEmpty(pReply.uid) || !DateText.TryParse(pReply.time, out _))
        {
            // A success without its payload would otherwise erase the stored user id.
            _RetryLogin(UnreadableLoginCode, pReply);
        }
        else
        {
            // _ShowConnecting may have uncovered the screen during a slow login, so it goes black
            // again before the change to the start screen.
            _HideConnecting();
            Fader.StartBlackFadeOut(0);
            // The settings are saved and the picture is chosen after this, so that both follow
            // what the login has applied.
            _ApplyLogin(pReply, pReply.gameconfig);
            FacilityDataManager.SaveSystemData();
            _InitTitleTexture();
            (m_iRetryCount, m_eServerProcState) = (0, ServerProcState.TitleLoad);
        }
    }

    private void _OnLoginRefused(ResultLogin pReply)
    {
        switch (pReply.code)
        {
            // Without the result "NG" this code falls to the default and is only retried.
            case ResultCode.WipeDevice when pReply.result == "NG":
                _WipeAndRestart();
                break;

            // Someone has guessed at the account's password: this device keeps its fortress, and logs in once it may.
            case ResultCode.TooManyGuesses:
                // The wait is rounded up and is at least one minute: times 4 minutes 20 seconds
                // apart give 5, equal or reversed times give 1, and unreadable ones give
                // UsualGuessWait.
                _ShowError(pReply.code, $"{_GuessWaitMinutes(pReply)}");
                break;
            case ResultCode.UnknownUser or ResultCode.UnknownDevice:
                _AskForNewPlayer();
                break;
            case ResultCode.ServiceEnded:
                _ShowServiceEnd();
                break;
            // Also takes a reply whose code is Success but whose connection reports an error.
            default:
                if (pReply is { result: "NG", code: ResultCode.IrregularExit })
                    Node.Child("DialogIrregular_Exit").Active = true;
                _RetryLogin(pReply.code, pReply);
                break;
        }
    }

    private void _RetryLogin(string? strCode, ResultLogin pReply)
    {
        // The count goes 1, 2, 3 with a wait after each; the fourth failure opens the dialog, and
        // _UncoverTitle sets the count back to 0 for the next round.
        if (++m_iRetryCount < MostLoginAttempts)
        {
            m_iRetryWaitTime = RetryFrames;
            return;
        }

        var pDialog = _ShowError(strCode);
        if (strCode == ResultCode.Maintenance)
            pDialog.UpdateMessage(ErrorText.Maintenance(pReply.from, pReply.to));
    }

    private DialogBoxManager _ShowError(string? strCode, string strText = "")
    {
        // Runs before the dialog opens. State.Error makes _ErrorProc watch the dialog's buttons
        // from the next update on.
        _UncoverTitle(State.Error);
        return GlobalVariable.ShowErrorDialog(strCode, strText);
    }

    // Measured on the server's clock, which the reply gives too.
    private static int _GuessWaitMinutes(ResultLogin pReply) =>
        DateText.TryParse(pReply.from, out var tFrom) && DateText.TryParse(pReply.to, out var tTo)
            ? Math.Max(1, (int)Math.Ceiling((tTo - tFrom).TotalMinutes))
            : UsualGuessWait;

    private void _ShowServiceEnd()
    {
        // _StateProc has no case for ServiceEnd, so it leaves the title here with the window open.
        _UncoverTitle(State.ServiceEnd);
        Node.Child("ServiceEndWindow").Active = true;
    }

    private void _UncoverTitle(State eState)
    {
        _HideConnecting();
        (m_iRetryCount, m_eState) = (0, eState);
        Fader.StartBlackFadeIn(1);
        _ShowTitlePicture();
        _ShowPlayerID();
        // Neither the start prompt nor the loading sign may stand beside an error, as nothing is
        // loading and no start is possible.
        m_pTouchStart.Active = m_pLoadingLabel.Active = false;
    }

    private void _ShowConnecting()
    {
        // Called on each update of a long wait; without this check the fade-in would begin again
        // every time.
        if (m_pLoginLoadingLabel.Active)
            return;

        m_pLoginLoadingLabel.Active = true;
        Fader.StartBlackFadeIn(1);
    }

    /// <summary>
    /// The counter is cleared with the panel, so the next request gets its full quiet time.
    /// </summary>
    private void _HideConnecting() => (m_pLoginLoadingLabel.Active, m_iConnectingTime) = (false, 0);
}
