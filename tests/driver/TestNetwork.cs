using System.Net;
using TovrinV5.Data;

namespace Velmora.Driver;

/// <summary>One player's line to the server. Requests go one at a time, in order, and can be held, failed or answered by name.</summary>
[StaysOutside]
public sealed class TestNetwork : DelegatingHandler
{
    private readonly TestServer _server;
    private readonly Lock _gate = new();
    private readonly List<string> _sent = [];
    private readonly List<SERVER_SYNC_DATA_TYPE> _synced = [];
    private readonly List<(string Name, TaskCompletionSource Go)> _waiting = [];
    private readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, HttpStatusCode?> _failing = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _answers = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _timingOut = new(StringComparer.OrdinalIgnoreCase);
    private Task _previous = Task.CompletedTask;

    internal TestNetwork(TestServer server) : base(new SocketsHttpHandler { UseProxy = false }) => _server = server;

    /// <summary>The name (the URL's last segment) of every request so far, in order.</summary>
    public IReadOnlyList<string> Sent
    {
        get
        {
            lock (_gate)
                return [.. _sent];
        }
    }

    /// <summary>The kind of every change record that a sync has carried so far, in order.</summary>
    public IReadOnlyList<SERVER_SYNC_DATA_TYPE> Synced
    {
        get
        {
            lock (_gate)
                return [.. _synced];
        }
    }

    internal int HeldCount
    {
        get
        {
            lock (_gate)
                return _waiting.Count;
        }
    }

    /// <summary>Requests of this name wait, unsent, until <see cref="Release"/>.</summary>
    public void Hold(string name)
    {
        lock (_gate)
            _held.Add(name);
    }

    /// <summary>Until <see cref="Release"/>, requests of this name get the status, or else no connection.</summary>
    public void Fail(string name, HttpStatusCode? status = null)
    {
        lock (_gate)
            _failing[name] = status;
    }

    /// <summary>Until <see cref="Release"/>, requests of this name wait in vain until the game gives up on them.</summary>
    public void TimeOut(string name)
    {
        lock (_gate)
            _timingOut.Add(name);
    }

    /// <summary>Until <see cref="Release"/>, requests of this name succeed with this reply and never reach the server.</summary>
    /// <param name="code">The code of success that the reply carries.</param>
    public void Answer(string name, ResultBase reply, string code = ResultCode.Success)
    {
        (reply.result, reply.code) = ("OK", code);
        var data = Encryption.TovrinEncrypt(Json.Write(reply), 0, comp: 0);
        AnswerText(name, Json.Write(new ResultBase { result = reply.result, code = reply.code, data = data }));
    }

    /// <summary>As <see cref="Answer"/>, with the body as it stands: for refusals and for requests without an envelope.</summary>
    public void AnswerText(string name, string body)
    {
        lock (_gate)
            _answers[name] = body;
    }

    public void Release(string name)
    {
        lock (_gate)
        {
            _held.Remove(name);
            _failing.Remove(name);
            _answers.Remove(name);
            _timingOut.Remove(name);
            foreach (var request in _waiting.Where(request => !_held.Contains(request.Name)).ToList())
            {
                _waiting.Remove(request);
                request.Go.SetResult();
            }
        }
    }

    /// <summary>The game has gone: what it was still waiting to send is lost.</summary>
    internal void DropHeld()
    {
        lock (_gate)
        {
            _waiting.ForEach(request => request.Go.SetCanceled());
            _waiting.Clear();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var name = request.RequestUri!.Segments[^1];
        if (name == "status_cycle" && request.Content is { } content)
            Note(await content.ReadAsStringAsync(cancel).ConfigureAwait(false));
        await Admit(name).ConfigureAwait(false);

        Task<HttpResponseMessage> exchange;
        lock (_gate)
        {
            if (_failing.TryGetValue(name, out var status))
                return new HttpResponseMessage(status ?? throw new HttpRequestException("Connection refused"));
            if (_timingOut.Contains(name))
                throw new TaskCanceledException("The request timed out.", new TimeoutException());
            if (_answers.TryGetValue(name, out var answer))
                return new HttpResponseMessage { Content = new StringContent(answer) };

            _previous = exchange = _previous.ContinueWith(_ => Forward(request, cancel), TaskScheduler.Default).Unwrap();
        }

        return await exchange.ConfigureAwait(false);
    }

    private void Note(string body)
    {
        var envelope = Json.Read<RequestEnvelope>(body);
        var payload = Encryption.TovrinDecrypt(envelope.data!, int.Parse(envelope.cipher!), int.Parse(envelope.comp!));
        var sync = Json.Read<_status_cycle_send_info>(payload);
        var records = Json.Read<List<ServerUploadData>>(sync.CycleLog);
        lock (_gate)
            _synced.AddRange(records.Select(record => record.dataType));
    }

    private Task Admit(string name)
    {
        lock (_gate)
        {
            _sent.Add(name);
            if (!_held.Contains(name))
                return Task.CompletedTask;

            _waiting.Add((name, new TaskCompletionSource()));
            return _waiting[^1].Go.Task;
        }
    }

    private Task<HttpResponseMessage> Forward(HttpRequestMessage request, CancellationToken cancel)
    {
        if (!request.RequestUri!.IsLoopback || !_server.StartUnlessStopped())
            throw new HttpRequestException("Connection refused");

        // A connection kept open would not survive a restart of the server.
        request.Headers.ConnectionClose = true;
        return base.SendAsync(request, cancel);
    }
}
