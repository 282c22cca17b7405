/*
 * Signs the player in with an account of our own service or of Google and carries out the server's
 * verdict. Both ways meet in LoginLogic, which sends the account with the device's user id and
 * hands the answer to _ApplyDecision; that loads a fortress, links the account or opens a dialog.
 * A verdict that needs the player's consent waits in the two Temp fields for
 * LoginFromDialogWarning. IsComeFromInsideGame steers UIControllerKEPAndGoogle until a button
 * clears it through _BeginAccountStep. New ids and credentials are stored first, and the reconnect
 * comes last.
 */
using System.Collections;

namespace Velmora.Game;

// Signing in with an account of either kind, and what the server then decides about the fortress.
public sealed partial class TitleManager
{
    /// <summary>
    /// Filled together by a WarrningMessage verdict and read by LoginFromDialogWarning; while
    /// either is null, that button does no more than play its sound.
    /// </summary>
    private ResultPlayerInfo? ResultPlayerInfoTemp;
    private AccountsData? AccountsDataTemp;

    public void ShowLoginPanel()
    {
        _BeginAccountStep();
        _Hide("PanelAccounts", "TitleSplash", "DialogLoginKEP", "LoginButtonKEP");
        _Input("LoginPanelKEP/LPassword").Text = "";
        _Show("LoginPanelKEP");
    }

    /// <summary>
    /// Also the way back to the title for okGoogleButton and for a finished registration, so a
    /// panel added to those flows has to be hidden here too.
    /// </summary>
    public void CancelProcKEP()
    {
        _BeginAccountStep();
        _Hide("RegisterPanelKEP", "LoginPanelKEP", "DialogWarningAccounts", "DialogLoginKEP", "_DialogRegisterKEP",
            "ResetPassPanelKEP", "DialogResetPass");
        _Show("TitleSplash");
        _HideConnecting();
        GamesServices.SignOut();
    }

    public void CloseButton()
    {
        _BeginAccountStep();
        _Hide("PanelAccounts", "DialogIrregular_Exit");
        _Show("TitleSplash");
    }

    public void LoginProcKEP()
    {
        _BeginAccountStep();
        Run(LoginProcessKEP(_Input("LoginPanelKEP/LUserName").Text, _Input("LoginPanelKEP/LPassword").Text));
    }

    public void ShowKEPLoginErorrMessage() => _ShowLoginError(MessageManager.GetText(Msg.USERNAME_OR_PASS_WRONG));

    public void GoogleLoginButton()
    {
        _BeginAccountStep();
        _Hide("PanelAccounts", "TitleSplash", "NameWindow", "LoginButtonKEP");
        m_pLoginLoadingLabel.Active = true;
        GamesServices.Authenticate(pUser =>
        {
            // The answer can come after the title has stopped running, when its panels must no
            // longer be touched.
            if (!IsRunning)
                return;
            if (pUser == null)
                _Show("DialogFaildLoginGoogle");
            else
                Run(LoginLogic(_DescribeAccount(AccountType.Google, pUser.ID)));
        });
    }

    public void okGoogleButton()
    {
        _Hide("DialogErorrLoginGoogle");
        CancelProcKEP();
        _Show("NameWindow");
    }

    public void TryToConnectGoogle()
    {
        GamesServices.SignOut();
        GlobalVariable.ReconnectToServer();
    }

    public void TryConnect()
    {
        GlobalVariable.IsComeFromInsideGame = "";
        _Hide("DialogError2Account");
        GamesServices.SignOut();
        _WipeAndRestart();
    }

    public void LoginFromDialogWarning()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        if (ResultPlayerInfoTemp is not { } pAnswer || AccountsDataTemp is not { } pAccount)
            return;

        // RestGame comes before _LoadFortress writes the new ids; in the other order it would run
        // on a game that already holds them.
        GlobalVariable.RestGame();
        if (pAnswer.iamAlive)
            _ShowFortressInUse();
        else
            _LoadFortress(pAnswer, pAccount);
    }

    private static void _InitAccounts()
    {
        if (GlobalVariable.IsloginGoogle)
            GamesServices.AuthenticateSilently();
    }

    /// <summary>
    /// If the flag kept "disconnected", the next call of UIControllerKEPAndGoogle would open
    /// PanelAccounts again, hide the title and sign out of the games service in the middle of the
    /// step just begun.
    /// </summary>
    private static void _BeginAccountStep()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        GlobalVariable.IsComeFromInsideGame = "";
    }

    // The settings know of the device's fortress before its record has arrived; it must not be replaced unasked meanwhile.
    private static AccountsData _DescribeAccount(AccountType eType, string? strID)
    {
        // The id of the record wins over that of the settings: record "A" with settings "B" gives
        // "A", an empty record gives "B", and with both empty IsThereCity is false and uid is
        // null.
        var strUID = GlobalVariable.m_pPlayerSaveData.UID is { Length: > 0 } strOfRecord
            ? strOfRecord
            : GlobalVariable.GetPlayerUID();
        return new() { AccountType = eType, AccountId = strID, IsThereCity = strUID != "", uid = strUID != "" ? strUID : null };
    }

    /// <summary>
    /// Null passes through, so LoginLogic sends a missing id or uid as null and not as enciphered
    /// text.
    /// </summary>
    private static string? _Encipher(string? strText) => strText == null ? null : Encryption.EncryptEncode(strText);

    private static void _LoadFortress(ResultPlayerInfo pAnswer, AccountsData pAccount)
    {
        // A GUID left over from a refused registration would win over the user id at the next login.
        GlobalVariable.SetPlayerGUID(pAnswer.uid ?? "");
        GlobalVariable.SetPlayerUID(pAnswer.uid ?? "");
        GlobalVariable.SetServerSID(pAnswer.sid ?? "");
        GlobalVariable.SetServerPID(pAnswer.pid ?? "");
        GlobalVariable.SetServerTime(pAnswer.time ?? "");
        _StoreAccountAndRestart(pAccount);
    }

    /// <summary>
    /// For an account of our own service the name and password come from GlobalVariable, not from
    /// pAccount, so LoginProcessKEP has to put them there before it runs LoginLogic. Saving
    /// precedes the reconnect.
    /// </summary>
    private static void _StoreAccountAndRestart(AccountsData pAccount)
    {
        if (pAccount.AccountType == AccountType.Google)
            Settings.GoogleID = pAccount.AccountId;
        else
            (Settings.KEPUserName, Settings.KEPPassWord) = (GlobalVariable.KEPUsername, _Encipher(GlobalVariable.KEPPassword));

        FacilityDataManager.SaveSystemData();
        GlobalVariable.ReconnectToServer();
    }

    private IEnumerator LoginProcessKEP(string strName, string strPassword)
    {
        var pToken = NetworkManager.PostTokenRequest(strName, strPassword);
        yield return pToken;
        // The token request serves here as the test of name and password: its error brings up the
        // wrong-password message, and the user id is asked for separately afterwards.
        if (pToken.Error != null)
        {
            GlobalVariable.KEPUserId = "";
            ShowKEPLoginErorrMessage();
            yield break;
        }

        var pRequest = NetworkManager.PostDirect("GetKEPUerId", new KEPLoginModel { Email = strName, Password = strPassword });
        yield return pRequest;
        if (_ReadReply<KEPLoginResult>(pRequest) is not { } pReply)
            yield break;

        GlobalVariable.KEPUserId = Settings.KEPId = pReply.UserId;
        (GlobalVariable.KEPUsername, GlobalVariable.KEPPassword) = (strName, strPassword);
        yield return LoginLogic(_DescribeAccount(AccountType.Velmorra, pReply.UserId));
    }

    private IEnumerator LoginLogic(AccountsData pAccount)
    {
        // The enciphered values go into a copy. pAccount keeps its plain id, which
        // _StoreAccountAndRestart may later write to the settings.
        var pRequest = NetworkManager.PostDirect("LoginProcess", new AccountsData
        {
            AccountId = _Encipher(pAccount.AccountId),
            uid = _Encipher(pAccount.uid),
            AccountType = pAccount.AccountType,
            IsThereCity = pAccount.IsThereCity,
        });
        yield return pRequest;
        if (_ReadReply<string>(pRequest) is { } strAnswer)
            _ApplyDecision(Json.Read<ResultPlayerInfo>(Encryption.DecodeDecrypt(strAnswer)), pAccount);
        else if (pAccount.AccountType == AccountType.Google)
            _Show("DialogFaildLoginGoogle");
    }

    private void _ApplyDecision(ResultPlayerInfo pAnswer, AccountsData pAccount)
    {
        var bGames = pAccount.AccountType == AccountType.Google;
        // A guarded case has to stand before the plain one of the same value, which takes what is
        // left: NoCity opens the Google dialog for a Google account and the login error for one of
        // ours.
        switch (pAnswer.ReturnType)
        {
            case ReturnType.WarrningMessage:
                (ResultPlayerInfoTemp, AccountsDataTemp) = (pAnswer, pAccount);
                _Hide("LoginPanelKEP");
                _Show("DialogWarningAccounts");
                break;
            case ReturnType.LoadCity:
                _LoadFortress(pAnswer, pAccount);
                break;
            case ReturnType.CityIsOnline:
                _ShowFortressInUse();
                break;
            case ReturnType.NoCity when bGames:
                Node.Get<Label>("DialogErorrLoginGoogle/Label").Text = FixedText.AccountHasNoFortress;
                _Hide("PanelAccounts");
                _Show("DialogErorrLoginGoogle");
                break;
            case ReturnType.NoCity:
                _ShowLoginError(FixedText.AccountHasNoFortress);
                break;
            // Without an id there is nothing to link, so the saved one is cleared and the sign-in
            // starts again. With an id such as "g1" the next case stores it and reconnects.
            case ReturnType.LinkCity when bGames && string.IsNullOrEmpty(pAccount.AccountId):
                Settings.GoogleID = "";
                GoogleLoginButton();
                break;
            case ReturnType.LinkCity:
                _StoreAccountAndRestart(pAccount);
                break;
        }
    }

    private void UIControllerKEPAndGoogle()
    {
        // "disconnected" takes effect on each call until an account step clears it, whereas
        // "connected" is cleared here as soon as the title is showing.
        if (GlobalVariable.IsComeFromInsideGame == "disconnected")
        {
            _Show("PanelAccounts");
            _Hide("TitleSplash");
            GamesServices.SignOut();
        }
        else if (GlobalVariable.IsComeFromInsideGame == "connected")
        {
            GamesServices.SignOut();
            if (m_pTitleSplashObj.Active)
                GlobalVariable.IsComeFromInsideGame = "";
        }

        var (bOwn, bGames) = (GlobalVariable.IsLoginedKEP, GlobalVariable.IsloginGoogle);
        var bTitle = m_pTitleSplashObj.Active && !Node.Child("PanelAccounts").Active;
        // The "or" belongs to the pattern, so the tests before it hold for both states: in
        // Installation with an account signed in, the buttons stay hidden.
        Node.Child("LoginButtonKEP").Active = Node.Child("GoogleButton").Active =
            bTitle && !bOwn && !bGames && m_eState is State.Wait or State.Installation;
        _ShowPlate("userNameKEP", bTitle && bOwn, Settings.KEPUserName);
        _ShowPlate("UserNameGoogle", bTitle && bGames, GamesServices.User?.Name);
        Node.Child("LoginPanelKEP/NewAccount").Active = !string.IsNullOrEmpty(GlobalVariable.m_pPlayerSaveData.UID);
    }

    /// <summary>
    /// A null name leaves the plate's former text in place, as when the games service has no user
    /// yet; the plate is shown all the same.
    /// </summary>
    private void _ShowPlate(string strPlate, bool bShow, string? strName)
    {
        Node.Child(strPlate).Active = bShow;
        if (bShow && strName != null)
            Node.Child(strPlate).Get<Label>("Label").Text = ArabicFixer.Fix(strName);
    }

    private void _ShowLoginError(string strText)
    {
        Node.Get<Label>("DialogLoginKEP/ErorrMessage").Text = strText;
        _Hide("LoginPanelKEP");
        _Show("DialogLoginKEP");
    }

    private void _ShowFortressInUse()
    {
        _Hide("LoginPanelKEP", "PanelAccounts", "DialogWarningAccounts");
        _Show("DialogError2Account");
    }

    private void _HideAccountLoginButton() => _Hide("LoginButtonKEP");

    private TextInput _Input(string strPath) => Node.Get<TextInput>(strPath);

    private void _Show(string strPanel) => Node.Child(strPanel).Active = true;

    private void _Hide(params string[] strPanels)
    {
        foreach (var strPanel in strPanels)
            Node.Child(strPanel).Active = false;
    }
}
