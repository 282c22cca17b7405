using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Velmora.Game;

/// <summary>The chat hub's client. It works off the main thread, so its libraries load without holding up a frame.</summary>
public static class ChatManagerConnection
{
    private static volatile HubConnection? _connection;
    private static Task s_pStart = Task.CompletedTask;
    private static string? s_strSession;

    /// <summary>Raised on the hub client's threads.</summary>
    public static event Action<ChatMessage>? Changed;

    /// <summary>The hub did not take a line or a report of the player's. Raised on the hub client's threads.</summary>
    public static event Action<ChatRefusal>? Refused;

    public static bool ChatConnected => _connection?.State == HubConnectionState.Connected;

    /// <summary>Connects as the player now logged in, unless that is done or under way. A failure is silent.</summary>
    public static void Connect()
    {
        var (strUID, strSession) = (GlobalVariable.GetPlayerUID(), GlobalVariable.GetServerSID());
        var pUrl = new Uri($"{NetworkManager.SERVER_URL_Chat}/{ChatProtocol.Hub}");
        if (!WebRequest.IsAllowed(pUrl) || (strSession == s_strSession && (!s_pStart.IsCompleted || ChatConnected)))
            return;

        s_strSession = strSession;
        s_pStart = s_pStart.ContinueWith(_ => _StartAsync(pUrl, strUID, strSession), TaskScheduler.Default).Unwrap();
    }

    public static void SendMessage(ChatMessage pMessage) => _Send(ChatProtocol.Send, pMessage);

    public static void SendAbuseMessage(AbuseMessageReport pReport) => _Send(ChatProtocol.Report, pReport);

    private static void _Send(string strMethod, object pRecord) =>
        _ = _connection?.SendAsync(strMethod, Encryption.EncryptEncode(Json.Write(pRecord)));

    private static async Task _StartAsync(Uri pUrl, string strUID, string strSession)
    {
        if (_connection is { } pOld)
            await pOld.DisposeAsync();

        var pConnection = new HubConnectionBuilder().WithUrl(pUrl, HttpTransportType.WebSockets, pOptions =>
        {
            pOptions.SkipNegotiation = true;
            pOptions.Headers[ChatProtocol.UserHeader] = strUID;
            pOptions.Headers[ChatProtocol.SessionHeader] = strSession;
            foreach (var (strName, strValue) in WebRequest.KeysFor(pUrl))
                pOptions.Headers[strName] = strValue;
            if (pUrl.IsLoopback)
                pOptions.Proxy = new System.Net.WebProxy();
        }).Build();
        pConnection.On<string>(
            ChatProtocol.Receive, strText => Changed?.Invoke(Json.Read<ChatMessage>(Encryption.DecodeDecrypt(strText))));
        pConnection.On<string>(
            ChatProtocol.Refused, strText => Refused?.Invoke(Json.Read<ChatRefusal>(Encryption.DecodeDecrypt(strText))));
        _connection = pConnection;
        using var pLimit = new CancellationTokenSource(WebRequest.TimeLimit);

        // The chat window's timer tries again.
        await pConnection.StartAsync(pLimit.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
