using System.Collections;

namespace Velmora.Game;

/// <summary>The request layer: wraps a record's JSON in the envelope and posts it. It never retries, shows or logs.</summary>
public static class NetworkManager
{
    private const bool m_bCipherFlag = true;
    private const int FormTimeOutFrames = 30 * GlobalVariable.FramesPerSecond;

    private static string? s_strSwitchedUrl;

    /// <summary>The server root, without a trailing slash.</summary>
    public static string SERVER_URL_Base => GameSettings.ServerUrl;
    public static string SERVER_URL_Chat => GameSettings.ChatUrl;

    /// <summary>The root of every request name. The title's configuration may point it at another server.</summary>
    public static string SERVER_URL
    {
        get => s_strSwitchedUrl ?? SERVER_URL_Base + "/api/";
        set => s_strSwitchedUrl = value;
    }

    /// <summary>Sends a record, or none, as the logged-in player.</summary>
    public static ConnectionInfo Connect(string strApi, object? pRecord) => Connect(
        strApi, GlobalVariable.GetPlayerUID(), GlobalVariable.m_pServerSID, pRecord == null ? null : Json.Write(pRecord));

    /// <summary>Starts a request; the caller polls what it returns once a frame.</summary>
    public static ConnectionInfo Connect(string strApi, string strUID, string? strSID, string? strData, bool bComp = false)
    {
        var pInfo = new ConnectionInfo { strConnectURL = SERVER_URL + strApi };
        ConnectInfo(strApi, strUID, strSID, strData, bComp, pInfo);
        return pInfo;
    }

    public static void ConnectInfo(
        string strApi, string strUID, string? strSID, string? strData, bool bComp, ConnectionInfo pInfo) =>
        PostDirect(strApi, RequestEnvelope.Wrap(strUID, strSID, strData, bComp, m_bCipherFlag))
            .Then(pRequest => _Finish(pInfo, pRequest));

    /// <summary>The same request as a form post.</summary>
    public static ConnectionInfo Connect2(string strApi, string strUID, string? strSID, string? strData, bool bComp = false)
    {
        var pEnvelope = RequestEnvelope.Wrap(strUID, strSID, strData, bComp, m_bCipherFlag);
        var pFields = new Dictionary<string, string>
        {
            ["uid"] = strUID,
            ["cipher"] = pEnvelope.cipher!,
            ["comp"] = pEnvelope.comp!,
        };
        if (pEnvelope.sid != null)
            pFields["sid"] = pEnvelope.sid;
        if (pEnvelope.data != null)
            pFields["data"] = pEnvelope.data;

        var pInfo = new ConnectionInfo { strConnectURL = SERVER_URL + strApi };
        JustForScenelet.Instance.Run(_Download(pInfo, WebRequest.PostForm(pInfo.strConnectURL, pFields)));
        return pInfo;
    }

    /// <summary>Posts a record as plain JSON, for the endpoints outside the envelope. A routine can yield it.</summary>
    public static WebRequest PostDirect(string strApi, object pRecord) =>
        WebRequest.PostJson(SERVER_URL + strApi, Json.Write(pRecord));

    /// <summary>Asks the account service for an access token; it fails for a wrong name or password.</summary>
    public static WebRequest PostTokenRequest(string strName, string strPassword) => WebRequest.PostForm(
        SERVER_URL_Base + "/Token", [new("grant_type", "password"), new("username", strName), new("password", strPassword)]);

    // Past the time-out the request is still awaited, and its outcome then takes the place of the time-out's.
    private static IEnumerator _Download(ConnectionInfo pInfo, WebRequest pRequest)
    {
        while (true)
        {
            if (++pInfo.iTime > FormTimeOutFrames)
                _Fail(pInfo, "TimeOut");
            if (pRequest.IsDone)
                break;
            yield return null;
        }

        if (pRequest.Error != null)
        {
            _Fail(pInfo, pRequest.Error);
            yield break;
        }
        pInfo.strDownloadText = pRequest.Text;
        pInfo.bConnectEnd = true;
    }

    private static void _Finish(ConnectionInfo pInfo, WebRequest pRequest)
    {
        if (pRequest.Error != null)
        {
            _Fail(pInfo, pRequest.Status != 0 ? pRequest.Text : pRequest.Error);
            return;
        }
        pInfo.strDownloadText = pRequest.Text;
        pInfo.bConnectEnd = true;
    }

    private static void _Fail(ConnectionInfo pInfo, string strReason)
    {
        pInfo.strDownloadText = Json.Write(new ResultBase { result = strReason, code = ResultCode.ConnectionFailed });
        pInfo.bError = true;
        pInfo.bConnectEnd = true;
    }
}
