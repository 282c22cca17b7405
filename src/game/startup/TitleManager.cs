/*
 * Drives the title as a state machine. The first OnUpdate initializes the scene and leaves
 * State.None; each later one runs the idle timer, the online check and then _StateProc, which
 * handles one state per update. Screens are changed by _ChangeScreen and the fade states, while
 * ServerProc and Wait hand over to the login and the start screen, which keep their own progress
 * in m_eServerProcState. Errors pass through Error and ErrorWait back to the login, and End loads
 * the map editor scene.
 */
namespace Velmora.Game;

/// <summary>
/// The title scene, to which every restart returns: terms, name, login, download and the start screen. It sits on the UI's
/// anchor, so its panels are its node's children and their buttons reach it.
/// </summary>
public sealed partial class TitleManager : Component, IButtonOwner
{
    /// <summary>
    /// Updates the note stays up if nobody touches the screen.
    /// </summary>
    private const int NoteFrames = 90;
    /// <summary>
    /// Updates between the OK in an error dialog and the new login, which leave the fade-out time
    /// to run.
    /// </summary>
    private const int ErrorWaitFrames = 90;

    public State m_eState;

    private int m_iCount;
    private int m_iTitleWaitTime;
    /// <summary>
    /// True until the Arabic list has arrived and the messages have been set up with it.
    /// </summary>
    private bool oncetimeIniArabicList = true;

    /// <summary>The boot scene's indicator; there is none once the home has been entered.</summary>
    private Node? m_pLoadingObj;

    /// <summary>The states that <see cref="_StateProc"/> does not name either wait for a button or are never entered.</summary>
    public enum State
    {
        None = 0,
        Logo = 1,
        Policy = 2,
        MinorMes = 3,
        SelectLang = 4,
        Installation = 5,
        CheckNameDialog = 6,
        Load = 7,
        SnsLogin = 8,
        SnsLoginWait = 9,
        ServerProc = 10,
        Wait = 11,
        FadeInit = 12,
        Fade = 13,
        FadeIn = 14,
        DebugFileLoad = 15,
        SnsBtnLogin = 16,
        SnsBtnFadeWait = 17,
        Erase = 18,
        ServiceEnd = 19,
        Error = 20,
        ErrorWait = 21,
        End = 22,
    }

    private static FadeManager Fader => FadeManager.Instance;

    private static PlayerSystemData Settings => GlobalVariable.m_pPlayerSystemData;

    private static bool IsJapanese => Settings.GetLanguage() == LanguageType.Japan;

    public void PikOnButtonClick(Node pButton)
    {
        // Only the payment button is known by its node; any other click goes to PolicyBtn, which
        // tells buttons apart by name and parent.
        if (pButton == Node.Child("UserContainer/Window/Btn"))
            GlobalVariable.ShowBrowser(m_strPaymentInfoURL);
        else
            PolicyBtn(pButton);
    }

    protected override void OnWake()
    {
        // Fills the list over time; OnFixedStep watches for its first entries.
        Run(MessageManager.GetArabicList());
        var tNow = GlobalVariable.GetNowTime();
        // Keeps the seed from being 0: milliseconds give 1 to 999, and on an exact second the day
        // times the month gives at least 1.
        GlobalVariable.SetSeedValue(tNow.Millisecond != 0 ? tNow.Millisecond : tNow.Day * tNow.Month);
        Fader.StartBlackFadeOut(0);
        m_pLoadingObj = Array.Find(Scene.Roots, pRoot => pRoot.Name == LoadManager.IndicatorName);
        _SetFadeLoading(true);
    }

    protected override void OnStart()
    {
        FacebookManager.Initialize();
        Run(GetBadWords());
    }

    protected override void OnFixedStep()
    {
        // The settings have not been read before the first update.
        if (m_eState == State.None)
            return;

        // The list may arrive on any step, so it is checked each time until it has entries, and
        // Initialize then runs once.
        if (oncetimeIniArabicList && MessageManager.ArabicList.Count > 0)
        {
            MessageManager.Initialize();
            oncetimeIniArabicList = false;
        }

        UIControllerKEPAndGoogle();
    }

    protected override void OnUpdate()
    {
        if (m_eState == State.None)
        {
            // Leaves State.None at its end, so it runs on the first update only, and the states
            // start with the next.
            Initialize();
            return;
        }

        TimerController();
        // Comes before _StateProc, so the start screen's download sees the state of the check from
        // the same update.
        _OnlineCheckProc();
        UpdatGameProc();
        _StateProc();
    }

    private static void _PlaySE(SE_LIST eEffect) => SoundManager.Instance.PlaySE(eEffect);

    private static void _PlayBGM(BGM_LIST eTrack, bool bLoop)
    {
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(eTrack, bLoop);
    }

    /// <summary>Forgets the account on this device and starts the title anew.</summary>
    private static void _WipeAndRestart()
    {
        GlobalVariable.RestGame();
        GlobalVariable.ReconnectToServer();
    }

    private void Initialize()
    {
        if (Fader.IsFade())
            Fader.StartBlackFadeIn(0);

        // Has to come before the steps below: the user id, the language of the picture and the
        // account settings are read from what it sets up.
        GlobalVariable.Initialize();
        Run(CheckConfiguration(new AuthData { UID = Encryption.EncryptEncode(GlobalVariable.GetPlayerUID()) }));
        _InitTitleDisplay();
        _InitTitleTexture();
        _InitAllText();
        Fader.Initialize();
        MapManager.SetCameraShake(false);
        _InitAccounts();
        // A linked account without a user id cannot log in as a known player, so the device starts
        // over.
        if ((GlobalVariable.IsloginGoogle || GlobalVariable.IsLoginedKEP) && GlobalVariable.GetPlayerUID() == "")
            _WipeAndRestart();

        m_eState = State.SnsLogin;
        Node.Child("Backdrop").Active = true;
        _SetFadeLoading(false);
    }

    private void _StateProc()
    {
        // A case whose condition is false does nothing in that update, and the state waits for the
        // next one.
        switch (m_eState)
        {
            case State.SnsLogin:
                _HideConnecting();
                // A policyFlag of 0 means the terms have not been accepted yet. Otherwise the note
                // is the target, which _FadeInitProc replaces by ServerProc if it has been shown.
                _ChangeScreen(Settings.policyFlag != 0 ? State.MinorMes : State.Policy);
                break;
            // The count starts at NoteFrames when the fade-in ends, so the 90th update moves on,
            // or an earlier touch.
            case State.MinorMes when --m_iCount < 1 || InputManager.Instance.IsTouch():
                _ChangeScreen(State.ServerProc);
                break;
            case State.SelectLang:
                _SelectLangProc();
                break;
            case State.Installation when m_bSetName:
                _AskAboutName();
                break;
            case State.CheckNameDialog:
                _CheckNameDialogProc();
                break;
            case State.ServerProc:
                _ServerConnectProc();
                break;
            case State.Wait:
                _WaitProc();
                break;
            case State.FadeInit:
                _FadeInitProc();
                break;
            // Panels are swapped only once the fade has ended, or the change would be seen.
            case State.Fade when !Fader.IsFade():
                _SwitchScreen();
                break;
            // The count is set for every screen, though only the note uses it here.
            case State.FadeIn when !Fader.IsFade():
                (m_eState, m_iCount) = (m_eFadeState, NoteFrames);
                break;
            case State.Error:
                _ErrorProc();
                break;
            // Resetting the server state to None makes the login start from the beginning instead
            // of reading the failed request again.
            case State.ErrorWait when --m_iTitleWaitTime <= 0:
                (m_eState, m_eServerProcState) = (State.ServerProc, ServerProcState.None);
                m_pTitleSplashObj.Active = false;
                break;
            case State.End:
                GlobalVariable.m_eLastSceneMode = SceneMode.Title;
                Scene.Load(SceneName.MapEditor);
                // It was found among the scene's roots and is removed by hand here; it is null
                // when the title was entered without one.
                m_pLoadingObj?.Destroy();
                break;
        }
    }

    private void _ErrorProc()
    {
        // The sync opens no dialog of its own for a session that has timed out.
        var pDialog = GlobalVariable.m_pDialogBoxMng ?? GlobalVariable.ShowErrorDialog(ResultCode.StaleSession);
        if (pDialog.m_bFacebook)
        {
            GlobalVariable.ShowBrowser(GameSettings.GetCommunityUrl(IsJapanese));
            // The dialog stays open for its OK. Without clearing the flags, the browser would open
            // again on each update.
            pDialog.AllFlagOff();
        }
        else if (pDialog.m_bOk)
        {
            // The code is read before CloseDialog, and the restart below follows even when the
            // store page has been opened.
            if (pDialog.m_strErrorCode == ResultCode.NewVersion)
                GlobalVariable.ShowBrowser(GameSettings.StoreUrl);

            GlobalVariable.CloseDialog();
            // _WaitProc goes to State.Error whenever the upload reports an error, so the upload is
            // set up afresh before the title tries again.
            FacilityAutoUpload.Instance.Initialize();
            Fader.StartBlackFadeOut(1);
            (m_eState, m_iTitleWaitTime) = (State.ErrorWait, ErrorWaitFrames);
        }
    }

    // The indicator lies under the fade's colour, so the two take turns.
    private void _SetFadeLoading(bool bShow)
    {
        // Without a living indicator the fader's setting is left alone too.
        if (m_pLoadingObj.IsAlive())
            (m_pLoadingObj.Active, Fader.m_bGUIActive) = (bShow, !bShow);
    }
}
