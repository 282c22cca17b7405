namespace Velmora.Game;

/// <summary>How far a <see cref="ServerRequest{TResult}"/> has come.</summary>
public enum RequestState
{
    Running,
    Succeeded,
    Failed,
}

/// <summary>One request of a window or a scene: sent when made, polled once a frame, decoded, and its error shown.</summary>
public sealed class ServerRequest<TResult> where TResult : ResultBase, new()
{
    private readonly ConnectionInfo m_pConnectInfo;
    private readonly string m_strClientCode;
    private readonly bool m_bLoading;
    private RequestState m_eState;

    /// <param name="strApi">The request name.</param>
    /// <param name="pBody">The request record, or null.</param>
    /// <param name="strClientCode">The error code that stands for a reply which cannot be read.</param>
    /// <param name="bLoading">Shows the loading indicator until the reply is in.</param>
    public ServerRequest(string strApi, object? pBody, string strClientCode, bool bLoading = false)
    {
        m_strClientCode = strClientCode;
        m_bLoading = bLoading;
        if (bLoading)
            GlobalVariable.LoadingObjDispOn();
        m_pConnectInfo = NetworkManager.Connect(strApi, pBody);
    }

    /// <summary>The reply; empty while the request runs.</summary>
    public TResult Result { get; } = new();

    /// <summary>Checks the values of a successful reply; one that fails counts as unreadable.</summary>
    public Func<TResult, bool>? IsSound { get; init; }

    /// <summary>The codes that mean success; a few requests take another beside the usual one.</summary>
    public string[] SuccessCodes { get; init; } = [ResultCode.Success];

    /// <summary>Why the request failed: the server's code or the client's.</summary>
    public string? ErrorCode { get; private set; }

    /// <summary>Reads the reply when it is in. A failure opens the error dialog, once, unless the caller declines.</summary>
    public RequestState Poll(bool bShowError = true)
    {
        if (m_eState != RequestState.Running || !m_pConnectInfo.IsEnd())
            return m_eState;

        if (m_bLoading)
            GlobalVariable.LoadingObjDispOff();
        var bLoaded = Result.TryLoad(m_pConnectInfo.GetDownloadText());
        var bSuccessCode = bLoaded && SuccessCodes.Contains(Result.code);
        var bReadable = bLoaded && (!bSuccessCode || IsSound?.Invoke(Result) != false);
        if (bReadable && !m_pConnectInfo.IsError() && bSuccessCode)
            return m_eState = RequestState.Succeeded;

        // A failed exchange carries the request layer's own code, which tells the player that the server was not reached.
        ErrorCode = bReadable || Result.result == "NG" || m_pConnectInfo.IsError() ? Result.code : m_strClientCode;
        if (bShowError)
            GlobalVariable.ShowErrorDialog(ErrorCode);
        return m_eState = RequestState.Failed;
    }
}
