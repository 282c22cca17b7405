using System.Text;
using TovrinV5.Data;

namespace Velmora.Driver;

/// <summary>A player who speaks the protocol without a game, for tests and benchmarks of the server.</summary>
public sealed class ProtocolClient(string url, CipherSettings? cipher = null)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string Url { get; set; } = url;
    public CipherSettings Cipher { get; } = cipher ?? CipherSettings.Default;
    public string Uid { get; set; } = Guid.NewGuid().ToString();
    public string Device { get; set; } = Guid.NewGuid().ToString();
    public string? Session { get; set; }
    public int Pid { get; private set; }

    /// <summary>
    /// The address that it says it comes from, as a proxy on the server's machine would: to a server told that it stands behind
    /// one, each client is a machine of its own, which it bounds on its own.
    /// </summary>
    public string Address { get; set; } = $"198.18.{Random.Shared.Next(256)}.{Random.Shared.Next(1, 255)}";

    /// <summary>Sent with every request, such as the key of a server that serves one program only.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>The account of our own service that the game keeps, sent with each login.</summary>
    public (string Name, string Password)? Account { get; set; }

    public static ServerUploadData Change(SERVER_SYNC_DATA_TYPE kind, object record) =>
        new() { dataType = kind, data = Json.Write(record) };

    /// <summary>A new player, registered and logged in.</summary>
    public static async Task<ProtocolClient> JoinAsync(string url, string name)
    {
        var client = new ProtocolClient(url);
        var codes = ((await client.RegisterAsync(name)).code, (await client.LoginAsync()).code);
        return codes is (ResultCode.Success, ResultCode.Success)
            ? client
            : throw new InvalidOperationException($"Refused: {codes}.");
    }

    public Task<ResultRegist> RegisterAsync(string name) =>
        SendAsync<ResultRegist>("regist", new _regist_send_info { sName = Encryption.ConvertStringToBase64(name) });

    public async Task<ResultLogin> LoginAsync()
    {
        var reply = await SendAsync<ResultLogin>("login", new _login_send_info
        {
            ticket_data = Device,
            KEPEmail = Account is (var name, _) ? Cipher.Encrypt(name) : null,
            KEPPassword = Account is (_, var password) ? Cipher.Encrypt(password) : null,
        });
        (Session, Pid) = (reply.sid, Column.ToInt(reply.pid));
        return reply;
    }

    public async Task<PlayerSaveDataServer> DownloadAsync()
    {
        var reply = await SendAsync<ResultPlayerDataDownload>("status_resume", new SendInfoStatResume { ticket_data = Device });
        return reply.fielddata ?? throw new InvalidOperationException($"The download was refused with code {reply.code}.");
    }

    public Task<ResultConnect> SyncAsync(params object?[] changes) =>
        SendAsync<ResultConnect>("status_cycle", new _status_cycle_send_info { CycleLog = Json.Write(changes) });

    /// <summary>An enveloped request.</summary>
    public Task<TReply> SendAsync<TReply>(string name, object? request = null) where TReply : ResultBase, new()
    {
        var envelope = RequestEnvelope.Wrap(Uid, Session, request == null ? null : Json.Write(request), settings: Cipher);
        return SendBodyAsync<TReply>(name, JsonBody(Json.Write(envelope)));
    }

    /// <summary>Any body at all, to a request that answers with an envelope.</summary>
    public async Task<TReply> SendBodyAsync<TReply>(string name, HttpContent body) where TReply : ResultBase, new()
    {
        using var response = await SendHttpAsync(HttpMethod.Post, $"{Url}/api/{name}", body);
        var reply = new TReply();
        reply.LoadFromJsonString(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), Cipher);
        return reply;
    }

    /// <summary>A direct request: a POST of the record's JSON, or a GET without one.</summary>
    public async Task<(int Status, string Text)> DirectAsync(string name, object? body = null)
    {
        var url = $"{Url}/api/{name}";
        using var response = await (body == null
            ? SendHttpAsync(HttpMethod.Get, url, null)
            : SendHttpAsync(HttpMethod.Post, url, JsonBody(Json.Write(body))));
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private async Task<HttpResponseMessage> SendHttpAsync(HttpMethod method, string url, HttpContent? body)
    {
        using var message = new HttpRequestMessage(method, url) { Content = body };
        message.Headers.Add("X-Forwarded-For", Address);
        foreach (var (name, value) in Headers)
            message.Headers.Add(name, value);
        return await Http.SendAsync(message);
    }

    private static StringContent JsonBody(string json) => new(json, Encoding.UTF8, "application/json");
}
