using System.Text;

namespace Velmora.Engine;

/// <summary>One HTTP exchange. It runs in the background, and its result appears between two frames.</summary>
public sealed class WebRequest : IWait
{
    private const int MaxReplyBytes = 32 * 1024 * 1024;

    private static readonly List<WebRequest> Pending = [];
    private static HttpClient? _client;
    private static (string Origin, KeyValuePair<string, string> Header)? _key;

    private readonly Task<Reply> _exchange;
    private Reply _reply = new(0, "", [], null);
    private Action<WebRequest>? _finished;
    private string? _text;

    private WebRequest(HttpMethod method, string url, HttpContent? body, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        Url = url;
        _exchange = Exchange(method, url, body, headers ?? []);
        Pending.Add(this);
    }

    /// <summary>How long an exchange may take, in real time, before it fails.</summary>
    public static TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Requests wait for this task: the start of a server that the host runs itself.</summary>
    public static Task ServerReady { get; set; } = Task.CompletedTask;

    /// <summary>The number of requests that still wait for their answer.</summary>
    public static int InFlight => Pending.Count(request => !request._exchange.IsCompleted);

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed; null while it runs and after a 2xx answer.</summary>
    public string? Error => _reply.Error;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int Status => _reply.Status;

    /// <summary>The reason phrase that came with the status.</summary>
    public string Reason => _reply.Reason;

    /// <summary>The answer's body, also under an error status.</summary>
    public byte[] Bytes => _reply.Body;

    public string Text => IsDone ? _text ??= Encoding.UTF8.GetString(Bytes) : "";

    public static WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null) =>
        new(HttpMethod.Get, url, null, headers);

    public static WebRequest PostJson(string url, string json, IEnumerable<KeyValuePair<string, string>>? headers = null) =>
        new(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, "application/json"), headers);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields), null);

    /// <summary>Requests carry credentials, so plain HTTP never leaves this machine.</summary>
    public static bool IsAllowed(Uri url) =>
        url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback);

    /// <summary>
    /// Sends a header with every request to one server and to no other: the key of a server that the host runs itself.
    /// </summary>
    public static void KeyFor(Uri server, string name, string value) => _key = (Origin(server), new(name, value));

    /// <summary>What a connection to <paramref name="url"/> carries beside its own headers.</summary>
    public static IEnumerable<KeyValuePair<string, string>> KeysFor(Uri url) =>
        _key is var (origin, header) && Origin(url) == origin ? [header] : [];

    /// <summary>Sends all later requests through <paramref name="handler"/>; null restores the usual transport.</summary>
    public static void UseTransport(HttpMessageHandler? handler) => _client = handler is null ? null : CreateClient(handler);

    /// <summary>Calls <paramref name="action"/> on the main thread once the request is done.</summary>
    public WebRequest Then(Action<WebRequest> action)
    {
        if (IsDone)
            action(this);
        else
            _finished += action;
        return this;
    }

    /// <summary>Hands over the answers that have arrived, in the order of asking.</summary>
    internal static void DeliverFinished()
    {
        if (Pending.Count == 0)
            return;

        foreach (var request in Pending.FindAll(request => request._exchange.IsCompleted))
        {
            Pending.Remove(request);
            request._reply = request._exchange.GetAwaiter().GetResult();
            request.IsDone = true;
            foreach (var callback in request._finished?.GetInvocationList() ?? [])
            {
                Guard.Call("A callback of a finished web request", (callback: (Action<WebRequest>)callback, request),
                    static finished => finished.callback(finished.request));
            }
        }
    }

    internal static void Reset() => Pending.Clear();

    private static string Origin(Uri url) => url.GetLeftPart(UriPartial.Authority);

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    private static async Task<Reply> Exchange(
        HttpMethod method, string url, HttpContent? body, IEnumerable<KeyValuePair<string, string>> headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsAllowed(address))
            return Reply.Failure("The address must use https, or http to this machine.");

        using var message = new HttpRequestMessage(method, address) { Content = body };
        foreach (var (name, value) in headers)
        {
            // Content headers are refused here; the body has already set its own.
            if (!value.AsSpan().ContainsAny('\r', '\n'))
                message.Headers.TryAddWithoutValidation(name, value);
        }
        foreach (var (name, value) in KeysFor(address))
            message.Headers.TryAddWithoutValidation(name, value);

        // A redirect or a proxy could carry a plain request off this machine.
        _client ??= CreateClient(new SocketsHttpHandler { AllowAutoRedirect = false, Proxy = new ProxyExceptLoopback() });
        await ServerReady.ConfigureAwait(false);
        using var limit = new CancellationTokenSource(TimeLimit);
        try
        {
            using var response = await _client.SendAsync(message, limit.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            var (status, reason) = ((int)response.StatusCode, response.ReasonPhrase ?? "");
            return new Reply(status, reason, bytes, response.IsSuccessStatusCode ? null : $"{status} {reason}");
        }
        catch (OperationCanceledException)
        {
            return Reply.Failure("The server did not answer in time.");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException)
        {
            return Reply.Failure(failure.Message);
        }
    }

    private sealed record Reply(int Status, string Reason, byte[] Body, string? Error)
    {
        public static Reply Failure(string error) => new(0, "", [], error);
    }
}
