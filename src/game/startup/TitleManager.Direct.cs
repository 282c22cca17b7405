/*
 * Fetches the server's configuration and word list, checks whether the account is in use
 * elsewhere, and sends error reports and user id look-ups. The routines leave their answers in
 * fields or in GlobalVariable, and UpdatGameProc and _OnlineCheckProc, which are meant to be
 * called repeatedly, act on them once they are there. Dialogs that replace the title go through
 * _ShowInPlaceOfTitle.
 */
using System.Collections;

namespace Velmora.Game;

// The plain requests that run beside the login. One that fails shows nothing.
public sealed partial class TitleManager
{
    private const float OnlineCheckRetrySeconds = 1;

    private ConfigurationData? configurationData;
    private bool UpdatGameProcEnd;

    /// <summary>The account is in use on another device.</summary>
    private bool OnlineCheck;

    /// <summary>The online check has been answered.</summary>
    private bool OnlineCheckInUpdate;

    private Routine? m_pOnlineCheckRoutine;

    /// <summary>Reports an error to the server.</summary>
    public static IEnumerator LogKelpo(Exception pError, string strUID)
    {
        yield return NetworkManager.PostDirect("LogKelpo", new LogKelpoData
        {
            data = Encryption.EncryptEncode(Json.Write(pError)),
            UID = Encryption.EncryptEncode(strUID),
        });
    }

    public void GoToUpdatButton()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        m_pLoginLoadingLabel.Active = true;
        App.OpenLink(configurationData?.UpdateUrl);
    }

    /// <summary>The operators' look-up of a user id. The server here refuses it, and the scene keeps its button hidden.</summary>
    public IEnumerator GetUIDFromPID()
    {
        var strPID = Node.Get<TextInput>("PIDButton/PIDText").Text;
        var pRequest = NetworkManager.PostDirect("GetUidfromPid", new Uid { uid = strPID });
        yield return pRequest;
        // A failed request and a reply without PlayerUid both give null, which turns the button
        // red and leaves UIdManually as it was.
        var strUID = _ReadReply<KEPLoginResult>(pRequest)?.PlayerUid;
        if (strUID != null)
            GlobalVariable.UIdManually = Encryption.DecodeDecrypt(strUID);

        Node.Get<Image>("PIDButton/Btn/On").Color = strUID != null ? Color.Green : Color.Red;
    }

    /// <summary>
    /// A failed request gives null without its text being read, so one null test covers both a lost
    /// connection and a reply that holds nothing usable.
    /// </summary>
    private static T? _ReadReply<T>(WebRequest pRequest) where T : class =>
        pRequest.Error == null ? Json.TryRead<T>(pRequest.Text) : null;

    /// <summary>Whether a part of the server's version, counted from 0, is not the program's.</summary>
    private static bool _VersionDiffers(ConfigurationData pConfig, int iPart) =>
        App.Version.Split('.')[iPart] != pConfig.CurrentVersion?.Split('.').ElementAtOrDefault(iPart);

    private static IEnumerator GetBadWords()
    {
        var pRequest = WebRequest.Get(NetworkManager.SERVER_URL + "BadWords");
        yield return pRequest;
        // Without a usable reply the word list already in place stays in force.
        if (_ReadReply<string?[]>(pRequest) is { } strWords)
            NgWordManager.m_pTextList = strWords;
    }

    private IEnumerator CheckConfiguration(AuthData pAuth)
    {
        var pRequest = NetworkManager.PostDirect("Configuration", pAuth);
        yield return pRequest;
        configurationData = _ReadReply<ConfigurationData>(pRequest);
        // The server is changed only if the configuration asks for it, the flag is still set, and
        // the first or second part of the version differs. Otherwise the configuration is just
        // kept for UpdatGameProc.
        if (configurationData is not { ChangeToTestServer: 1 } pConfig || !GlobalVariable.IsFirstChangeServer
            || !(_VersionDiffers(pConfig, 0) || _VersionDiffers(pConfig, 1)))
            yield break;

        // Cleared before the reconnect, so that a configuration fetched afterwards does not switch
        // servers again while the flag stays false.
        GlobalVariable.IsFirstChangeServer = false;
        NetworkManager.SERVER_URL = pConfig.SERVER_URL + "/api/";
        GlobalVariable.ReconnectToServer();
    }

    private void UpdatGameProc()
    {
        if (configurationData is { } pConfig && !UpdatGameProcEnd)
        {
            // A different first part opens the dialog whatever is showing, a different second part
            // only over the title. A version or part the server leaves out counts as different,
            // since null never equals the program's text.
            if (_VersionDiffers(pConfig, 0) || (_VersionDiffers(pConfig, 1) && m_pTitleSplashObj.Active))
                _ShowInPlaceOfTitle("DialogBoxUpdatGame");

            GlobalVariable.ChatLockTime = pConfig.ChatLockDate;
            GlobalVariable.LockChatHours_From_GM = pConfig.LockChatHours_From_GM;
            GlobalVariable.MaxResultCrystal = pConfig.MaxResultCrystal;
            GlobalVariable.MaxResultNum = pConfig.MaxResultNum;
            GlobalVariable.MinimumResultCrystal = pConfig.MinimumResultCrystal;
            GlobalVariable.MinimumResultPercent = pConfig.MinimumResultPercent;
            UpdatGameProcEnd = true;
        }

        // An update dialog opened just above has already hidden the title, so this one does not
        // open on top of it in the same call.
        if (OnlineCheck && m_pTitleSplashObj.Active)
            _ShowInPlaceOfTitle("DialogError2Account");
    }

    private void _ShowInPlaceOfTitle(string strDialog) =>
        (Node.Child(strDialog).Active, m_pTitleSplashObj.Active) = (true, false);

    // One check at a time, so that a slow or absent server is not asked thirty times a second.
    private void _OnlineCheckProc()
    {
        // A null routine passes this test as a finished one does, so the first check can start.
        // Without a user id there is nothing to ask about.
        if (!OnlineCheckInUpdate && m_pOnlineCheckRoutine is not { IsDone: false } && GlobalVariable.GetPlayerUID() != "")
            m_pOnlineCheckRoutine = Run(CheckPlayerOnline(GlobalVariable.GetPlayerUID(), Device.Id));
    }

    private IEnumerator CheckPlayerOnline(string strUID, string strTicket)
    {
        var pRequest = NetworkManager.PostDirect("CheckPlayerOnLine",
            new Uid { uid = Encryption.EncryptEncode(strUID), ticket_data = Encryption.EncryptEncode(strTicket) });
        yield return pRequest;
        if (pRequest.Error != null)
        {
            // The wait is part of the routine, which therefore counts as running for another
            // second and holds back the next try. OnlineCheckInUpdate stays false, so that try
            // does follow.
            yield return Wait.Seconds(OnlineCheckRetrySeconds);
            yield break;
        }

        OnlineCheck = pRequest.Text.Contains("NG", StringComparison.Ordinal);
        GlobalVariable.OnlineState = OnlineCheck ? 1 : 0;
        OnlineCheckInUpdate = true;
    }
}
