/*
 * Checks a registration form, creates the account, ties it to the device's fortress and
 * reconnects; a password reset is a separate request. RegisterProcKEP lets a form through in three
 * stages: the local rules, the name check, and a guard against a second registration under way.
 * The name check leaves its result in NameCheck, shared by the check button and the register
 * button. Refusals are shown through _ShowRegisterError, which takes the place of the form.
 */
using System.Collections;

namespace Velmora.Game;

// Creating an account of our own service, and asking for its password to be reset.
public sealed partial class TitleManager
{
    /// <summary>
    /// Kept apart from taken and free, so that RegisterProcKEP neither refuses nor sends a form
    /// while no name check has been answered.
    /// </summary>
    private const int NameUnchecked = -1;
    private const int NameTaken = 0;
    private const int NameFree = 1;

    /// <summary>The status of a registration refused because the connection has made many accounts lately.</summary>
    private const int TooManyRegistrations = 429;

    /// <summary>The answer of the last name check to arrive.</summary>
    private int NameCheck = NameUnchecked;

    /// <summary>
    /// Lets a new registration start only when there has been none or the last one is done, so that
    /// pressing the button twice does not send the form twice.
    /// </summary>
    private Routine? m_pRegisterRoutine;

    /// <summary>What is wrong with a registration form, a message for each line; nothing if it may be sent.</summary>
    public static Msg[] FindRegistrationFault(string strName, string strEmail, string strPassword, string strConfirmation)
    {
        // The address is optional: an empty one passes, and only one that has been typed is
        // tested. The tests stop at the first fault, so a bad address hides a short name until it
        // is corrected.
        if (strEmail != "" && !AccountRules.IsEmail(strEmail))
            return [Msg.ENTER_CORRECT_EMAIL];
        if (strName.Length < AccountRules.MinNameLength)
            return [Msg.ENTER_USERNAME_MORE_THAN_4CH];
        // Both messages come from the same failed rule. A name with white space, such as "some
        // name", gets the message about spaces; any other character that is refused gets the one
        // about Arabic.
        if (!AccountRules.IsUserName(strName))
            return [strName.Any(char.IsWhiteSpace) ? Msg.DONT_PUT_SPACE : Msg.DONT_USE_ARABIC];
        if (strPassword != strConfirmation)
            return [Msg.PASS_NOT_MATCH];
        // A weak password is the one fault with two messages, shown as two lines of the same
        // dialog.
        return AccountRules.IsStrongPassword(strPassword) ? [] : [Msg.PASS_WEAK, Msg.PASS_MUST_HAVE_NUM];
    }

    public void ShowRegisterPanel()
    {
        _BeginAccountStep();
        // With an account of our own service already signed in, the button wipes and restarts, and
        // the form does not open.
        if (GlobalVariable.IsLoginedKEP)
        {
            _WipeAndRestart();
            return;
        }

        _Hide("TitleSplash", "_DialogRegisterKEP", "LoginPanelKEP");
        _Input("RegisterPanelKEP/Password").Text = _Input("RegisterPanelKEP/ConfirmPass").Text = "";
        _Show("RegisterPanelKEP");
    }

    /// <summary>
    /// Only swaps the panels. The text has to be in the dialog beforehand, which _ShowRegisterError
    /// sees to.
    /// </summary>
    public void ShowKEPRegisterErrorMessage()
    {
        _Hide("RegisterPanelKEP");
        _Show("_DialogRegisterKEP");
    }

    public void CheckUserNameKEP()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        Run(CheckName(_Input("RegisterPanelKEP/UserName").Text));
    }

    public void RegisterProcKEP()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        var pForm = new KEPRegisterModel
        {
            UserName = _Input("RegisterPanelKEP/UserName").Text,
            Email = _Input("RegisterPanelKEP/Email").Text,
            Password = _Input("RegisterPanelKEP/Password").Text,
            ConfirmPassword = _Input("RegisterPanelKEP/ConfirmPass").Text,
            PlayerUId = GlobalVariable.GetPlayerUID(),
        };
        // The list pattern matches an array with at least one message, so an empty array means the
        // form may go on to the server.
        if (FindRegistrationFault(pForm.UserName, pForm.Email, pForm.Password, pForm.ConfirmPassword) is [_, ..] eFault)
        {
            _ShowRegisterError(eFault);
            return;
        }

        Run(CheckName(pForm.UserName));
        // This reads the last answer to have arrived. With NameUnchecked neither branch is taken
        // and nothing is sent.
        if (NameCheck == NameTaken)
            _ShowRegisterError(Msg.USERNAME_ALREADY_USE_IT);
        else if (NameCheck == NameFree && m_pRegisterRoutine is not { IsDone: false })
            m_pRegisterRoutine = Run(KEPRegister(pForm));
    }

    public void ShowForgetPassPanelOnClick()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        _Hide("LoginPanelKEP");
        _Show("ResetPassPanelKEP");
    }

    public void RestPasswordOnClick()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        Run(ResetPassword(_Input("ResetPassPanelKEP/Email").Text));
    }

    /// <summary>
    /// KEPUserId must be set before this runs, as it is what ties the account to the fortress. The
    /// reconnect waits until the request has ended.
    /// </summary>
    private static IEnumerator ConnectCityWithKEPAccount()
    {
        yield return NetworkManager.PostDirect("sKEP_set", new SetKEPAccountWithCityModel
        {
            uid = _Encipher(GlobalVariable.GetPlayerUID()),
            skep = _Encipher(GlobalVariable.KEPUserId),
        });
        GlobalVariable.ReconnectToServer();
    }

    private IEnumerator CheckName(string strName)
    {
        var pRequest = NetworkManager.PostDirect("CheckExistKEPName", new AuthData { Name = _Encipher(strName) });
        yield return pRequest;
        // Only a reply without error that contains "OK" makes the name free. A lost connection
        // therefore counts as taken, and no registration is sent on a guess.
        NameCheck = pRequest.Error == null && pRequest.Text.Contains("OK") ? NameFree : NameTaken;
    }

    private IEnumerator KEPRegister(KEPRegisterModel pForm)
    {
        var pRequest = NetworkManager.PostDirect("Account/Register", pForm);
        yield return pRequest;
        var pReply = _ReadReply<KEPRegisterResult>(pRequest);
        if (pReply is not { registerErorr: RegisterErorr.Ok })
        {
            // The status is tested first, as such a refusal need not carry a readable reply. A
            // null reply falls through to the last message, together with any result not listed.
            _ShowRegisterError(pRequest.Status == TooManyRegistrations ? Msg.TOO_MANY_ACCOUNTS : pReply?.registerErorr switch
            {
                RegisterErorr.EmailNotValid => Msg.EMAIL_NO_RULES,
                RegisterErorr.EmailExists => Msg.EMAIL_ALREADY_USE,
                _ => Msg.BAD_CON_OR_USERNAME_ALREADY,
            });
            yield break;
        }

        // The id goes to GlobalVariable for ConnectCityWithKEPAccount and to the settings for
        // later starts. The password is stored enciphered, in the same form as after a login.
        GlobalVariable.KEPUserId = Settings.KEPId = pReply.UserId;
        (Settings.KEPUserName, Settings.KEPPassWord) = (pForm.UserName, _Encipher(pForm.Password));
        FacilityDataManager.SaveSystemData();
        // Closes the form and returns to the title before the account is tied to the fortress; it
        // also signs out of the games service.
        CancelProcKEP();
        yield return ConnectCityWithKEPAccount();
    }

    private IEnumerator ResetPassword(string strEmail)
    {
        var pRequest = NetworkManager.PostDirect("ResetPassword", new KEPLoginModel { Email = _Encipher(strEmail) });
        yield return pRequest;
        // Success and failure share one dialog, so its text is set before it is shown.
        _SetText("DialogResetPass/ErorrMessage", pRequest.Error == null ? Msg.PASS_HAS_BEEN_SENT_TO_EMAIL : Msg.EMAIL_NOT_RE);
        _Hide("ResetPassPanelKEP");
        _Show("DialogResetPass");
    }

    private void _ShowRegisterError(params Msg[] eLines)
    {
        Node.Get<Label>("_DialogRegisterKEP/ErorrMessage").Text =
            string.Join('\n', eLines.Select(eLine => MessageManager.GetText(eLine)));
        ShowKEPRegisterErrorMessage();
    }
}
