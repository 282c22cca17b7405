/*
 * Checks what was typed into the name, password and email forms, sends what passes to the server
 * and shows the outcome in the form's dialog. A click handler validates and hands a routine to
 * _Send, which keeps the running one in m_pEdit. The routine waits for the reply, changes what the
 * device stores only on success, and ends in _ShowResult. Unlinking goes the same way but restarts
 * the game instead of opening a result dialog. The retry handlers lead from a dialog back to its
 * form.
 */
using System.Collections;

namespace Velmora.Game;

// The account edits. Each has a panel "X" and a result dialog "DialogX".
public sealed partial class GUI_Manager
{
    private const int NamePrice = 100;
    private const int NameCrystalTarget = 9;

    /// <summary>
    /// Tested in this order, and the first word that the reply contains decides the message.
    /// </summary>
    private static readonly (string Word, Msg Text)[] s_pEmailReplies =
    [
        ("Done", Msg.EMAIL_DONE), ("Exist", Msg.EMAIL_ALREADY_USE), ("OldWrong", Msg.ODL_EMAIL_WRONG),
        ("ErrorInEmail", Msg.NEW_EMAIL_NOT_RULES), ("NewEmpty", Msg.MUST_ENTER_NEW_EMAIL),
    ];

    /// <summary>
    /// The edit under way or the last one finished, null until the first. Only _Send sets it.
    /// </summary>
    private Routine? m_pEdit;

    private static PlayerSystemData Settings => GlobalVariable.m_pPlayerSystemData;
    private static string EncipheredUID => Encryption.EncryptEncode(GlobalVariable.GetPlayerUID());

    /// <summary>
    /// Kept enciphered in the settings and deciphered at each read, so a changed password counts
    /// from the next check on. A missing one skips the decoding.
    /// </summary>
    private static string StoredPassword =>
        string.IsNullOrEmpty(Settings.KEPPassWord) ? "" : Encryption.DecodeDecrypt(Settings.KEPPassWord);

    /// <summary>
    /// After FixNameArabicOnSubmit the field shows the shaped name, while Original keeps the typed
    /// one that is sent.
    /// </summary>
    private ShapedInput inputChangeName => field ??= new(Node.Get<TextInput>("ChangeName/InputField"));

    public void FixNameArabicOnSubmit() => inputChangeName.Submit();

    public void AskToChangeNameOnClick()
    {
        _Switch("ChangeName", "DialogChangeNameConfirmation");
        Node.Get<Label>("DialogChangeNameConfirmation/Text").Text =
            $"{_Text(Msg.CONFIRM_CHANGE_NAME)}\n{inputChangeName.Field.Text}";
    }

    /// <summary>
    /// Each failed check shows its message and sends nothing. The minimum length is measured on the
    /// field's text, the server's rules on Original, so the name must have been submitted before.
    /// Spaces around it are cut before it is sent.
    /// </summary>
    public void ChangeNameOnClick()
    {
        _Hide("ChangeName", "DialogChangeNameConfirmation");
        if (!NgWordManager.CheckText(inputChangeName.Original))
            _ShowNameResult(false, Msg.NAME_SYMBOL_ERORR);
        else if (inputChangeName.Field.Text.Trim().Length < TitleManager.MinNameCharCount)
            _ShowNameResult(false, Msg.ENTER_USERNAME_MORE_THAN_4CH);

        // The server holds a new name to the rule of a first one, and would refuse it without saying why.
        else if (!FortressNames.HasAllowedLength(inputChangeName.Original.Trim()))
            _ShowNameResult(false, Msg.TIL_NAME_NUM_CHECK);
        else if (!FortressNames.IsWellFormed(inputChangeName.Original.Trim()))
            _ShowNameResult(false, Msg.NAME_SYMBOL_ERORR);
        else
            _Send(_ChangeName(inputChangeName.Original.Trim()));
    }

    public void RetryChangeNameOnClick() => _Switch("DialogChangeName", "ChangeName");

    public void CancelChangeNameOnClick()
    {
        _PlayEnter();
        // Closes the whole list, the password and email panels and DialogChatLevel included, and
        // not the name's alone.
        _Hide(s_strEditPanels);
    }

    public void ChangePasswordOnClick()
    {
        _PlayEnter();
        var pBody = new ChangePassKEPData
        {
            OldPassword = _Typed("ChangePass/InputOldPass"),
            NewPassword = _Typed("ChangePass/InputNewPass"),
            ConfirmPassword = _Typed("ChangePass/InputNewCPass"),
        };
        // Compared on the device, so a wrong old password costs no request. How strong the new one
        // must be is left to the server, whose error _ChangePassword reports.
        if (pBody.OldPassword != StoredPassword)
            _ShowPasswordResult(false, Msg.OLD_PASS_INCORRECT);
        else if (pBody.NewPassword != pBody.ConfirmPassword)
            _ShowPasswordResult(false, Msg.PASS_NOT_MATCH);
        else
            _Send(_ChangePassword(pBody));
    }

    public void RetryChangePassOnClick() => _Switch("DialogChangePass", "ChangePass");

    /// <summary>
    /// Serves the email form as well as the password form, so it hides the panels of both.
    /// </summary>
    public void CancelChangePassOnClick() => _ReturnToOptions("ChangePass", "ChangeEmail", "DialogChangeEmail");

    /// <summary>
    /// The old address is checked only while its field is shown. _CheckEmail decides that when the
    /// scene starts, and a successful change turns the field on.
    /// </summary>
    public void ChangeEmailOnClick()
    {
        _PlayEnter();
        var (strOld, strNew) = (_Typed("ChangeEmail/InputOldEmail"), _Typed("ChangeEmail/InputNewEmail"));
        if (strNew != _Typed("ChangeEmail/InputNewCEmail"))
            _ShowEmailResult(Msg.CHECK_OLD_NEW_EMAIL);
        else if (!AccountRules.IsEmail(strNew))
            _ShowEmailResult(Msg.NEW_EMAIL_NOT_RULES);
        else if (_IsShown("ChangeEmail/InputOldEmail") && !AccountRules.IsEmail(strOld))
            _ShowEmailResult(Msg.OLD_EMAIL_NOT_RULES);
        else
            _Send(_ChangeEmail(strOld, strNew));
    }

    public void RetryChangeEmailOnClick() => _Switch("DialogChangeEmail", "ChangeEmail");

    public void Unlnik_YES_OnClick()
    {
        _PlayEnter();
        _Send(_Unlink());
    }

    public void Unlnik_NO_OnClick() => _ReturnToOptions("DialogUnLink");

    private static IEnumerator _Unlink()
    {
        var pRequest = NetworkManager.PostDirect("UnLinkAccount", new Uid { uid = EncipheredUID, ticket_data = Device.Id });
        yield return pRequest;
        // A failed request leaves the sign-in and the stored GoogleID as they were; they are given
        // up only after the server has answered.
        if (pRequest.Error != null)
            yield break;

        GamesServices.SignOut();
        Settings.GoogleID = "";
        FacilityDataManager.SaveSystemData();
        yield return _Restart();
    }

    /// <summary>
    /// The price of 100 crystals is taken only when the reply contains "OK": from the local balance
    /// first, then reported through FacilityAutoUpload and sent, all before the dialog offers its
    /// restart button. A request error costs nothing.
    /// </summary>
    private IEnumerator _ChangeName(string strName)
    {
        var pRequest = NetworkManager.PostDirect(
            "ChangeName", new AuthData { Name = Encryption.EncryptEncode(strName), UID = EncipheredUID });
        yield return pRequest;
        if (pRequest.Error != null)
        {
            _ShowNameResult(false, Msg.SORRY_NAME_ALREADY);
        }
        else if (pRequest.Text.Contains("OK"))
        {
            GlobalVariable.UseAssetCost(AssetCostKind.Crystal, NamePrice);
            FacilityAutoUpload.Instance.AddSyncUseCrystal(NamePrice, CrystalKind.Buy, NameCrystalTarget);
            FacilityAutoUpload.Instance.SendAllData();
            _ShowNameResult(true, Msg.CHANGED_NAME_DONE);
        }
    }

    /// <summary>
    /// Needs two requests: the stored user name and password obtain a token, and the token
    /// authorises the change. Without a readable token the routine ends before anything is changed.
    /// </summary>
    private IEnumerator _ChangePassword(ChangePassKEPData pBody)
    {
        var pToken = NetworkManager.PostTokenRequest(Settings.KEPUserName ?? "", StoredPassword);
        yield return pToken;
        if (pToken.Error != null || Json.TryRead<DefualtLoginReturnedModel>(pToken.Text) is not { } pGrant)
            yield break;

        var pRequest = WebRequest.PostJson(NetworkManager.SERVER_URL + "Account/ChangePassword", Json.Write(pBody),
            [new("Authorization", "Bearer " + pGrant.access_token)]);
        yield return pRequest;
        if (pRequest.Error != null)
        {
            _ShowPasswordResult(false, Msg.PASS_WEAK, Msg.PASS_MUST_HAVE_NUM);
            yield break;
        }

        // Stored only after the server has accepted it, because the next token request signs in
        // with this value. Saved earlier, a refused password would lock later changes out.
        Settings.KEPPassWord = Encryption.EncryptEncode(pBody.NewPassword!);
        FacilityDataManager.SaveSystemData();
        _ShowPasswordResult(true, Msg.CHANGE_PASS_DONE, Msg.LOGOUT_ALL_DEVICES);
    }

    /// <summary>
    /// Shows the old address field if the server answers without an error and hides it otherwise,
    /// which also settles whether ChangeEmailOnClick checks that address.
    /// </summary>
    private IEnumerator _CheckEmail()
    {
        var pRequest = NetworkManager.PostDirect("CheckEmail", new Uid { uid = EncipheredUID });
        yield return pRequest;
        Node.Child("ChangeEmail/InputOldEmail").Active = pRequest.Error == null;
    }

    private IEnumerator _ChangeEmail(string strOld, string strNew)
    {
        var pRequest = NetworkManager.PostDirect("ChangeEmail", new ChangeEmailData
        {
            UID = EncipheredUID,
            OldEmail = Encryption.EncryptEncode(strOld),
            NewEmail = Encryption.EncryptEncode(strNew),
        });
        yield return pRequest;
        // The cast to a nullable Msg lets an unknown reply come out as null rather than as the
        // enum's zero value. The dialog then opens as not done and keeps its previous text.
        var eText = pRequest.Error != null
            ? Msg.OLD_EMAIL_INCORRECT_OR_CON
            : s_pEmailReplies.Where(pReply => pRequest.Text.Contains(pReply.Word))
                .Select(pReply => (Msg?)pReply.Text).FirstOrDefault();
        _ShowEmailResult(eText);

        // The next change has to name this address, even if it was the account's first.
        if (eText == Msg.EMAIL_DONE)
            _Show("ChangeEmail/InputOldEmail");
    }

    // One at a time: a second click would otherwise report the first one's success as a failure.
    private void _Send(IEnumerator pEdit)
    {
        // True before the first edit as well as after a finished one. An iterator that is turned
        // away has not run a single step, since its body starts only when it is advanced, so it
        // sends nothing.
        if (m_pEdit is not { IsDone: false })
            m_pEdit = Run(pEdit);
    }

    private string _Typed(string strInput) => Node.Get<TextInput>(strInput).Text;

    private void _Switch(string strFrom, string strTo)
    {
        _PlayEnter();
        _Hide(strFrom);
        _Show(strTo);
    }

    /// <summary>
    /// The options come back after the panels are hidden. OnUpdate would switch them off again in
    /// the next frame if a window were still open.
    /// </summary>
    private void _ReturnToOptions(params string[] strPanels)
    {
        _PlayEnter();
        _Hide(strPanels);
        OptionMenu?.Active = true;
    }

    private void _ShowNameResult(bool bDone, Msg eText) =>
        _ShowResult("ChangeName", bDone, "ButtonRestartGame", "ButtonOk", _Text(eText));

    private void _ShowPasswordResult(bool bDone, params Msg[] eLines) =>
        _ShowResult("ChangePass", bDone, "ButtonRestart", "ButtonOK", _Text(eLines));

    private void _ShowEmailResult(Msg? eText) =>
        _ShowResult("ChangeEmail", eText == Msg.EMAIL_DONE, "ButtonOK", "ButtonTry", eText is { } eKnown ? _Text(eKnown) : null);

    /// <summary>
    /// Shows one of the two buttons and hides the other: "ChangeEmail" with bDone true opens
    /// DialogChangeEmail with ButtonOK on and ButtonTry off. Check the callers before renaming a
    /// button, as ButtonOK marks success for the email but failure for the password. A null text
    /// leaves the label alone.
    /// </summary>
    private void _ShowResult(string strEdit, bool bDone, string strDoneButton, string strRetryButton, string? strText)
    {
        _Hide(strEdit);
        var pDialog = Node.Child("Dialog" + strEdit);
        (pDialog.Active, pDialog.Child(strDoneButton).Active, pDialog.Child(strRetryButton).Active) = (true, bDone, !bDone);
        if (strText != null)
            pDialog.Get<Label>("Text").Text = strText;
    }
}
