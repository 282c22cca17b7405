/*
 * Swaps the title's screens behind a black fade and fills each one before it shows. A change
 * begins in _ChangeScreen, which parks the target in m_eFadeState and sets FadeInit. _StateProc
 * then calls _FadeInitProc, waits for the fade, calls _SwitchScreen, and makes the target the
 * current state once the fade-in is over. Targets without a screen, such as ServerProc, are
 * entered without a fade-in. Setting m_eState directly would leave the old panels up.
 */
namespace Velmora.Game;

// The title's screens, the fades between them, and the picture behind them.
public sealed partial class TitleManager
{
    /// <summary>
    /// TouchStart and Loading are listed although they lie under TitleSplash: left on, they would
    /// come back with the picture the next time it is shown.
    /// </summary>
    private static readonly string[] s_strScreenParts =
        ["UserPolicy", "Message", "TitleSplash", "TitleSplash/TouchStart", "TitleSplash/Loading", "NameWindow"];

    /// <summary>
    /// The target of the running change; _SwitchScreen picks the screen by it, and _StateProc
    /// enters it after the fade-in.
    /// </summary>
    private State m_eFadeState;

    /// <summary>A screen is up, which the next change has to fade out first.</summary>
    private bool m_bFade;

    private Node m_pTitleSplashObj => Node.Child("TitleSplash");

    public void PolicyBtn(Node pButton)
    {
        var pPolicy = Node.Child("UserPolicy");
        var eSound = pButton.Name == "NoBtn" ? SE_LIST.SYS_CANCEL : SE_LIST.SYS_ENTER;
        // Button names repeat between pages, so the parent's name decides too: YesBtn under
        // PolicyPage opens the check page, YesBtn under SelectBtn gives the final consent. A
        // button that matches no case only plays its sound.
        switch (pButton.Parent?.Name, pButton.Name)
        {
            case ("PolicyPage", "YesBtn" or "NoBtn"):
                var bAgreed = pButton.Name == "YesBtn";
                _ShowPolicyPage(bCheck: true);
                pPolicy.Child("CheckPage/SelectBtn").Active = bAgreed;
                pPolicy.Child("CheckPage/OkBtn").Active = !bAgreed;
                _SetText("UserPolicy/CheckPage/Label", bAgreed ? Msg.TIL_POLICY_WARNING : Msg.TIL_POLICY_INDUCTION);
                break;
            case ("PolicyPage", "PolicyBtn"):
                GlobalVariable.ShowBrowser(GameSettings.GetTermsUrl(IsJapanese));
                break;
            // Consent is already stored when the button is pressed again during the fade.
            // Returning here keeps the change from starting over and the sound from repeating.
            case ("SelectBtn", "YesBtn") when Settings.policyFlag == 1:
                return;
            case ("SelectBtn", "YesBtn"):
                Settings.policyFlag = 1;
                _ChangeScreen(State.MinorMes);
                break;
            case ("CheckPage", "OkBtn") or ("SelectBtn", "NoBtn"):
                _ShowPolicyPage(bCheck: false);
                break;
        }

        _PlaySE(eSound);
    }

    public void OnDataEraseButtonClick() => Node.Child("MessageBox").Active = true;

    public void OnNoButtonClick() => Node.Child("MessageBox").Active = false;

    private void _ChangeScreen(State eTarget) => (m_eState, m_eFadeState) = (State.FadeInit, eTarget);

    private void _FadeInitProc()
    {
        // With Fade set, this method runs once per change, and _SwitchScreen waits for the fade
        // started below. If no fade is running, it follows on the next update.
        m_eState = State.Fade;
        if (m_eFadeState == State.MinorMes && GlobalVariable.m_bNoteScreen)
        {
            // The note is shown once a run. After a wipe the terms page is still up, and goes as any screen does.
            m_eFadeState = State.ServerProc;
        }

        if (m_eFadeState == State.End)
        {
            FacilityDataManager.SaveSystemData();
            Fader.StartTransitionIn();
        }
        else if (m_bFade && Fader.GetAlphaValue() < 1)
        {
            // Skipped at an alpha of 1, when the screen is covered already, and after a state that
            // had nothing to show.
            Fader.StartBlackFadeOut(1);
        }
    }

    private void _SwitchScreen()
    {
        if (m_eFadeState == State.End)
        {
            FacilityDataManager.SaveSystemData();
            m_eState = State.End;
            return;
        }

        foreach (var strPart in s_strScreenParts)
            Node.Child(strPart).Active = false;

        GlobalVariable.CloseDialog();
        // The answer also serves the next change: Wait gives true, so leaving it fades out first;
        // ServerProc gives false, so it is entered at once and left without a fade-out.
        m_bFade = _PrepareScreen();
        m_eState = m_bFade ? State.FadeIn : m_eFadeState;
        if (m_bFade)
            Fader.StartBlackFadeIn(1);
    }

    /// <returns>False for a state that has nothing to show.</returns>
    private bool _PrepareScreen()
    {
        switch (m_eFadeState)
        {
            case State.Policy:
                Node.Child("UserPolicy").Active = true;
                // Without an address the button is hidden, so that PolicyBtn is not asked to open
                // null.
                Node.Child("UserPolicy/PolicyPage/PolicyBtn").Active = GameSettings.GetTermsUrl(IsJapanese) != null;
                _ShowPolicyPage(bCheck: false);
                return true;
            case State.MinorMes:
                // The flag set here is the one _FadeInitProc tests to go straight to ServerProc on
                // later passes.
                Node.Child("Message").Active = GlobalVariable.m_bNoteScreen = true;
                return true;
            case State.SelectLang:
                _PrepareSelectLang();
                return true;
            case State.Installation:
                _PrepareNameWindow();
                return true;
            case State.Wait:
                _PrepareStartScreen();
                return true;
            default:
                return false;
        }
    }

    private void _ShowPolicyPage(bool bCheck)
    {
        Node.Child("UserPolicy/PolicyPage").Active = !bCheck;
        Node.Child("UserPolicy/CheckPage").Active = bCheck;
    }

    private void _ShowTitlePicture()
    {
        m_pTitleSplashObj.Active = true;
        Node.Get<Label>("TextContainer/String/AppVer").Text = GlobalVariable.GetAppVersion();
    }

    private void _ShowPlayerID() => Node.Get<Label>("TextContainer/String/UserID").Text =
        GlobalVariable.GetServerPID() != "" ? GlobalVariable.GetPlayerIDLabel() : "";

    private void _SetText(string strLabel, Msg eText) => Node.Get<Label>(strLabel).Text = MessageManager.GetText(eText);

    private void _InitTitleDisplay()
    {
        // The UI root and the picture take their size from the same layout, so the two have to
        // change together.
        var pLayout = TitleLayout.For(Screen.Width, Screen.Height);
        var pScale = Node.FindInParents<UIRootScale>()!;
        (pScale.manualWidth, pScale.manualHeight) = (pLayout.Width, pLayout.Height);
        m_pTitleSplashObj.Get<Image>().Size = new Vector2(pLayout.Width, pLayout.Height);
    }

    /// <summary>
    /// The layout for the screen size gives the file name, the language its ending. Both are read
    /// at the time of the call, so the login calls this again after _ApplyLogin.
    /// </summary>
    private void _InitTitleTexture() => m_pTitleSplashObj.Get<Image>().Picture =
        Assets.Picture($"design/UI/Title/{TitleLayout.For(Screen.Width, Screen.Height).Picture}_{(IsJapanese ? 'j' : 'e')}");

    // The fixed texts are keys in the scene, and follow the text table by themselves.
    private void _InitAllText()
    {
        GlobalVariable.ChangeUILabelFont();
        GlobalVariable.ChangeUIButtonScale();
        m_iRetryCount = 0;
    }
}
