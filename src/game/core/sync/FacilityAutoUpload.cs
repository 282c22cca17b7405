namespace Velmora.Game;

/// <summary>The queue of change records, sent to the server on a timer and on demand.</summary>
public sealed partial class FacilityAutoUpload : Service<FacilityAutoUpload>
{
    /// <summary>The interval, in seconds, at which every scene syncs.</summary>
    public const int SyncSeconds = 10;

    private const int MaxUnreadableFrames = 85;
    private const string UnreadableCode = "5999";

    private readonly List<ServerUploadData> m_pUploadDataList = [];
    private State m_eState;
    private SceneMode m_eSceneMode;
    private bool m_bProc;
    private bool m_bSendWait;
    private bool m_bSessionTimeOut;
    private int m_iFrame;
    private int m_iUploadFrame = SyncSeconds * GlobalVariable.FramesPerSecond;
    private int m_iErrorCount;
    private int m_iUploadDataIndex;
    private ConnectionInfo? m_pConnectInfo;
    private Action? pBeforeCallback;

    private enum State
    {
        None,
        Waiting,
        Connecting,
        Error,
        ErrorWait,
        Max,
    }

    public void Initialize()
    {
        m_iFrame = 0;
        m_bProc = false;
        m_bSessionTimeOut = false;
        m_eState = State.Waiting;
        m_iUploadDataIndex = 0;
        m_pUploadDataList.Clear();
    }

    /// <summary>Starts the timed sends. Frames counted since the last send are kept.</summary>
    public void StartAutoUpdate(int iSeconds = SyncSeconds)
    {
        m_bProc = true;
        m_iUploadFrame = iSeconds * GlobalVariable.FramesPerSecond;
    }

    public void StopAutoUpdate() => m_bProc = false;
    public void ClearData() => m_pUploadDataList.Clear();
    public void SetSceneMode(SceneMode eMode) => m_eSceneMode = eMode;

    /// <summary>Sets or clears what runs before each timed send, to queue the latest state.</summary>
    public void SetSendBeforeCallback(Action? pCallback) => pBeforeCallback = pCallback;

    public bool IsWaitingMode() => m_eState == State.Waiting;
    public bool IsError() => m_eState == State.Error;

    /// <summary>The error is a session time-out, for which no dialog has been opened.</summary>
    public bool IsErrorSkip() => m_bSessionTimeOut;

    public void SetErrorState() => m_eState = State.Error;

    public void SetSessionTimeout()
    {
        m_bSessionTimeOut = true;
        SetErrorState();
    }

    /// <summary>Sends the queue now, or right after the reply if a request is in flight.</summary>
    public void SendAllData()
    {
        if (m_eState == State.Error)
            return;
        m_iFrame = 0;
        m_bSendWait = m_eState == State.Connecting;
        if (m_bSendWait)
            return;

        // A visit and the full editor are sandboxes: nothing done there may reach the server.
        if (m_eSceneMode is SceneMode.MapViewer or SceneMode.MapFullEditor)
            ClearData();
        m_pConnectInfo = NetworkManager.Connect("status_cycle", new _status_cycle_send_info
        {
            CycleLog = Json.Write(m_pUploadDataList),
            ticket_data = Device.Id,
        });
        m_iErrorCount = 0;
        m_iUploadDataIndex = 0;
        ClearData();
        m_eState = State.Connecting;
    }

    /// <summary>
    /// Call once a frame before leaving a scene, so that no change is dropped and no download overtakes one.
    /// </summary>
    /// <returns>True when the server has answered for everything queued, or when the sync is in error.</returns>
    public bool SendAndWait()
    {
        if (m_eState == State.Connecting && IsOnHold)
            _ConnectingProc();
        if (m_eState == State.Waiting && m_pUploadDataList.Count > 0)
            SendAllData();
        return m_eState != State.Connecting;
    }

    private static bool IsOnHold => Scene.Name == SceneName.Hold;

    protected override void OnUpdate()
    {
        if (IsOnHold)
            return;
        if (m_eState == State.Connecting)
            _ConnectingProc();
        else if (m_eState == State.Waiting)
            _WaitingProc();
    }

    protected override void OnQuit() => App.HoldQuit(() => !SendAndWait());

    private void _WaitingProc()
    {
        if (!m_bProc || ++m_iFrame < m_iUploadFrame)
            return;
        pBeforeCallback?.Invoke();
        SendAllData();
    }

    private void _ConnectingProc()
    {
        if (m_pConnectInfo?.IsEnd() != true)
            return;

        var pResult = new ResultConnect();
        if (!pResult.TryLoad(m_pConnectInfo.GetDownloadText()) || pResult.notice is not { } pNotice
            || !System.Buffers.Text.Base64.IsValid(pNotice.ChatLochPlayer))
        {
            if (++m_iErrorCount >= MaxUnreadableFrames)
                _Fail(UnreadableCode);
            return;
        }

        _ApplyChatNotice(pResult, pNotice);
        if (m_pConnectInfo.IsError() || pResult.code != ResultCode.Success)
        {
            _Fail(pResult.code);
            return;
        }

        GlobalVariable.m_pServerNoticeValue.SetValue(pNotice.friend);
        m_iFrame = 0;
        m_eState = State.Waiting;
        if (m_bSendWait)
            SendAllData();
    }

    private static void _ApplyChatNotice(ResultConnect pResult, ResultConnect.ResumeNotice pNotice)
    {
        GlobalVariable.AdminChatMessage = Encryption.ConvertBase64ToString(pNotice.ChatLochPlayer);
        if (!string.IsNullOrEmpty(pNotice.ChatLochPlayer))
            GlobalVariable.AdminChatDate = pNotice.ChatLochPlayerDate;

        if (pResult is { result: "NG", code: ResultCode.ChatLocked })
            GlobalVariable.ChatLockTime = pNotice.DateChatLocke;
        else if (pResult is { result: "NG", code: ResultCode.ChatUnlocked })
            GlobalVariable.ChatLockTime = null;
    }

    private void _Fail(string? strCode)
    {
        SetErrorState();
        if (strCode == ResultCode.StaleSession)
            m_bSessionTimeOut = true;
        else
            GlobalVariable.ShowErrorDialog(strCode);
    }

    private void _AddUploadData(SERVER_SYNC_DATA_TYPE eType, object pRecord) =>
        m_pUploadDataList.Add(new ServerUploadData { id = m_iUploadDataIndex++, dataType = eType, data = Json.Write(pRecord) });
}
