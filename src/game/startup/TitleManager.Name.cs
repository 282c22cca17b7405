namespace Velmora.Game;

// A new player's language and name.
public sealed partial class TitleManager
{
    public const int MinNameCharCount = FortressNames.MinLength;
    public const int MaxNameCharCount = FortressNames.MaxLength;

    private bool m_bSetName;

    /// <summary>The name as typed, before it is shaped for display.</summary>
    private string orginalTextName = "";

    private Node m_pNameWindow => Node.Child("NameWindow");

    /// <summary>Counted on the name as it is sent, which the server counts alike.</summary>
    private bool IsNameLengthValid => FortressNames.HasAllowedLength(orginalTextName);

    /// <summary>The length of a shaped name. A lam-alef ligature stands for two letters, and a space counts twice too.</summary>
    public static int CountName(string strShaped) => FortressNames.Count(strShaped);

    public void SetNameBtn()
    {
        _PlaySE(SE_LIST.SYS_ENTER);
        var strTyped = m_pNameWindow.Get<TextInput>("NameWindow").Text.Trim();
        if (strTyped == "" || m_eState != State.Installation)
            return;

        orginalTextName = strTyped;
        m_bSetName = false;
        if (!NgWordManager.CheckText(strTyped))
            ErroeMessageInit(Msg.TIL_NAME_BTN_LABEL, MessageManager.GetText(Msg.DLG_NGWORD_NAME_MSG));
        else if (!FortressNames.IsWellFormed(strTyped))
            ErroeMessageInit(Msg.TIL_NAME_BTN_LABEL, FixedText.NameRules);
        else
            m_bSetName = true;
    }

    /// <summary>Enter in the name field does what the button does; leaving the field for the button does not.</summary>
    public void SetNameByEnter(Node pField)
    {
        if (pField.Get<TextInput>().SubmittedByEnter)
            SetNameBtn();
    }

    public void ErrorMesBtn()
    {
        Node.Child("ErrorMessage").Active = false;
        _PlaySE(SE_LIST.SYS_ENTER);
    }

    private void ErroeMessageInit(Msg eTitle, string strText)
    {
        Node.Child("ErrorMessage").Active = true;
        _SetText("ErrorMessage/Title", eTitle);
        Node.Get<Label>("ErrorMessage/Label").Text = strText;
    }

    /// <summary>The server has refused the name: back to the name window, with the name still in it and the reason why.</summary>
    private void _RefuseName(string strCode)
    {
        _PrepareNameWindow();
        Fader.StartBlackFadeIn(1);
        (m_bFade, m_eState) = (true, State.Installation);
        ErroeMessageInit(Msg.TIL_NAME_BTN_LABEL,
            strCode == ResultCode.NameTaken ? MessageManager.GetText(Msg.NAME_EXISTED) : FixedText.NameRules);
    }

    private void _PrepareSelectLang()
    {
        _ShowTitlePicture();
        GlobalVariable.ShowDialog(
            BtnType.Langage, MessageManager.GetText(Msg.OPT_LANG), MessageManager.GetText(Msg.OPT_LANG_MES));
        _PlayBGM(BGM_LIST.SELECT_01, bLoop: true);
    }

    private void _SelectLangProc()
    {
        _HideAccountLoginButton();
        if (GlobalVariable.m_pDialogBoxMng is not { m_bClose: true } pDialog)
            return;

        if (pDialog.m_bJapanese)
            Settings.SetLanguage(LanguageType.Japan);
        else if (pDialog.m_bEnglish)
            Settings.SetLanguage(LanguageType.English);
        else if (pDialog.m_bTChinese)
            Settings.SetLanguage(LanguageType.TraditionalChinese);

        MessageManager.Initialize();
        _InitAllText();
        GlobalVariable.CloseDialog();
        _PrepareNameWindow();
        m_eState = State.Installation;
    }

    private void _PrepareNameWindow()
    {
        m_bSetName = false;
        _ShowTitlePicture();
        m_pNameWindow.Active = true;
    }

    private void _AskAboutName()
    {
        var strText = IsNameLengthValid
            ? MessageManager.GetText(Msg.TIL_NAME_CHECK_MES, ArabicFixer.Fix(orginalTextName))
            : MessageManager.GetText(Msg.TIL_NAME_NUM_CHECK);
        GlobalVariable.ShowDialog(BtnType.OkBtn, MessageManager.GetText(Msg.TIL_NAME_BTN_LABEL), strText, bDirectFont: true);

        // The dialog stands higher than the name window, whose lower edge would show beneath it.
        m_pNameWindow.Active = false;
        m_eState = State.CheckNameDialog;
    }

    private void _CheckNameDialogProc()
    {
        if (GlobalVariable.m_pDialogBoxMng is not { m_bClose: true } pDialog)
            return;

        if (pDialog.m_bOk && IsNameLengthValid)
        {
            GlobalVariable.SetPlayerInfo(new PlayerSaveDataServer());
            GlobalVariable.m_pPlayerSaveData.SetPlayerName(orginalTextName);
            _ChangeScreen(State.ServerProc);
            _SeverRegist();
            return;
        }

        GlobalVariable.CloseDialog();
        m_pNameWindow.Active = true;
        (m_bSetName, m_eState) = (false, State.Installation);
    }
}
