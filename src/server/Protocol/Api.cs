using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>
/// Maps request names to handlers. It decodes the request, checks the session, runs the handler in one transaction and
/// encodes the reply, so that a handler is a plain function from a request record to a reply record.
/// </summary>
internal sealed class Api(IEndpointRouteBuilder routes, Backend backend)
{
    private const string Root = "/api/";

    /// <summary>For what is not a request of the game's API.</summary>
    public IEndpointRouteBuilder Routes => routes;

    public GameContent Content => backend.Content;

    public ServerOptions Options => backend.Options;

    /// <summary>An enveloped request of a logged-in player.</summary>
    /// <param name="name">The name of the request.</param>
    /// <param name="handle">Answers it, or throws a <see cref="Refusal"/>.</param>
    /// <param name="refused">The payload of a refusal, where the game needs more than a result and a code.</param>
    public void Session<TRequest>(
        string name, Func<Call, Player, TRequest, ResultBase> handle, Func<ResultBase>? refused = null) =>
        Session(name, Json.Read<TRequest>, handle, refused);

    /// <summary>An enveloped request of a logged-in player, whose record <paramref name="read"/> decodes.</summary>
    /// <param name="read">Runs before the request's turn on the database.</param>
    public void Session<TRequest>(
        string name, Func<string?, TRequest> read, Func<Call, Player, TRequest, ResultBase> handle,
        Func<ResultBase>? refused = null) =>
        Enveloped(name, read, refused, (from, request) => backend.TransactAsync(
            call => handle(call, Authenticate(call, from), request), [.. Fetch(from)]));

    /// <summary>
    /// An enveloped request of a logged-in player about another, whom <paramref name="find"/> looks for beside the writer
    /// and whose record is read then too. A long search so keeps out of the turn, where every request waits for it. The
    /// handler gets the public id found, or null, and has to check that it still fits.
    /// </summary>
    public void SessionAbout<TRequest>(
        string name, Func<Call, Player, TRequest, int?> find, Func<Call, Player, TRequest, int?, ResultBase> handle) =>
        Enveloped(name, Json.Read<TRequest>, refused: null, (from, request) =>
        {
            var found = backend.Look(call => find(call, Authenticate(call, from), request));
            Prefetch?[] records = [.. Fetch(from), found is { } pid ? backend.Fetch(pid) : null];
            return backend.TransactAsync(
                call => handle(call, Authenticate(call, from), request, found), [.. records.OfType<Prefetch>()]);
        });

    /// <summary>An enveloped request of a logged-in player that carries no record.</summary>
    public void Session(string name, Func<Call, Player, ResultBase> handle) =>
        Enveloped(name, json => json, refused: null, (from, _) => backend.TransactAsync(
            call => handle(call, Authenticate(call, from)), [.. Fetch(from)]));

    /// <summary>
    /// An enveloped request of a logged-in player that changes nothing, so that it runs beside the writer and waits for
    /// nobody. A handler that finds it must change something after all calls <see cref="Call.BeginWriting"/>.
    /// </summary>
    public void Reading<TRequest>(string name, Func<Call, Player, TRequest, ResultBase> handle) =>
        Enveloped(name, Json.Read<TRequest>, refused: null, (from, request) => backend.ReadAsync(
            call => handle(call, Authenticate(call, from), request)));

    /// <summary>An enveloped request from before there is a session. The handler gets the user id that it claims.</summary>
    public void Anonymous<TRequest>(string name, Func<Call, string, TRequest, ResultBase> handle) =>
        Enveloped(name, Json.Read<TRequest>, refused: null, (from, request) => backend.TransactAsync(
            call => handle(call, from.uid ?? "", request)));

    /// <summary>An enveloped request from before there is a session, whose handler also gets where it came from.</summary>
    public void Anonymous<TRequest>(string name, Func<Call, string, TRequest, ClientAddress, ResultBase> handle) =>
        Enveloped(name, Json.Read<TRequest>, refused: null, (from, request, http) => backend.TransactAsync(
            call => handle(call, from.uid ?? "", request, ClientAddress.Of(http, backend.Options.BehindProxy))));

    /// <summary>
    /// An enveloped request from before there is a session, whose handler takes its turns itself (<see cref="TransactAsync"/>),
    /// so that what is slow and needs no database, such as checking a password, stays out of them.
    /// </summary>
    public void AnonymousInTurns<TRequest>(string name, Func<string, TRequest, Task<ResultBase>> answer) =>
        Enveloped(name, Json.Read<TRequest>, refused: null, (from, request) => answer(from.uid ?? "", request));

    /// <summary>A direct request: plain JSON, answered as the handler sees fit.</summary>
    public void Post<TBody>(string name, Func<Call, TBody, IResult> handle) =>
        Post<TBody>(name, (call, body, _) => handle(call, body));

    /// <summary>A direct request whose handler also reads headers.</summary>
    public void Post<TBody>(string name, Func<Call, TBody, HttpRequest, IResult> handle) =>
        Map(HttpMethods.Post, name, async http =>
        {
            var text = await Wire.ReadTextAsync(http);
            var body = Refusal.UnlessReadable(() => Json.Read<TBody>(text));
            return await backend.TransactAsync(call => handle(call, body, http));
        });

    /// <summary>A direct request whose handler takes its turns itself, as in <see cref="AnonymousInTurns"/>.</summary>
    public void PostInTurns<TBody>(string name, Func<TBody, HttpRequest, Task<IResult>> answer) =>
        Map(HttpMethods.Post, name, async http =>
        {
            var text = await Wire.ReadTextAsync(http);
            return await answer(Refusal.UnlessReadable(() => Json.Read<TBody>(text)), http);
        });

    /// <summary>A direct request outside the API's folder, at <paramref name="path"/>.</summary>
    public void PostAt(string path, RequestDelegate answer) => routes.MapPost(path, Guarded(answer));

    /// <summary>For the handlers of <see cref="Routes"/> and those that take their turns themselves.</summary>
    public Task<T> TransactAsync<T>(Func<Call, T> work) => backend.TransactAsync(work);

    /// <summary>Runs work that changes nothing beside the writer, as <see cref="Reading"/> does.</summary>
    public Task<T> ReadAsync<T>(Func<Call, T> work) => backend.ReadAsync(work);

    public void Get(string name, Func<IResult> handle) => Map(HttpMethods.Get, name, _ => Task.FromResult(handle()));

    private static Player Authenticate(Call call, RequestEnvelope from)
    {
        // One code for an unknown user and a wrong session, so that a refusal tells a stranger nothing.
        if (call.Players.FindByUid(from.uid) is not { Session: { } session } player || !SameSecret(session, from.sid))
            throw new Refusal(ResultCode.StaleSession);

        player.LastSeen = call.Now;
        return player;
    }

    public static bool SameSecret(ReadOnlySpan<char> expected, ReadOnlySpan<char> given) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(expected), MemoryMarshal.AsBytes(given));

    // The record of the player whose session the request claims, read and decoded before the turn.
    private IEnumerable<Prefetch> Fetch(RequestEnvelope from) =>
        backend.Fetch(from.uid, from.sid) is { } own ? [own] : [];

    private void Enveloped<TRequest>(
        string name, Func<string?, TRequest> read, Func<ResultBase>? refused,
        Func<RequestEnvelope, TRequest, Task<ResultBase>> answer) =>
        Enveloped(name, read, refused, (RequestEnvelope from, TRequest request, HttpRequest _) => answer(from, request));

    private void Enveloped<TRequest>(
        string name, Func<string?, TRequest> read, Func<ResultBase>? refused,
        Func<RequestEnvelope, TRequest, HttpRequest, Task<ResultBase>> answer) =>
        Map(HttpMethods.Post, name, async http =>
        {
            // Until the request has been deciphered the caller may hold another key, and could not read an enciphered refusal.
            CipherSettings? replyCipher = null;
            try
            {
                var envelope = await Wire.ReadEnvelopeAsync(http);
                var request = Refusal.UnlessReadable(() => read(Wire.Unwrap(envelope, backend.Options.Cipher)));
                replyCipher = backend.Options.Cipher;
                var reply = await answer(envelope, request, http);
                return Wire.Wrap(reply, reply.code ?? ResultCode.Success, replyCipher);
            }
            catch (Refusal refusal)
            {
                return Wire.Wrap(refused?.Invoke() ?? new ResultBase(), refusal.Code, replyCipher);
            }
        });

    private void Map(string method, string name, Func<HttpRequest, Task<IResult>> answer) =>
        routes.MapMethods(
            Root + name, [method], Guarded(async context => await (await answer(context.Request)).ExecuteAsync(context)));

    /// <summary>A refused request or body is answered by its status, not logged as a fault of the server.</summary>
    private static RequestDelegate Guarded(RequestDelegate answer) => async context =>
    {
        try
        {
            await answer(context);
        }
        catch (Refusal)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (BadHttpRequestException error)
        {
            context.Response.StatusCode = error.StatusCode;
        }
    };
}
