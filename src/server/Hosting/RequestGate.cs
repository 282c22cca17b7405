using System.Net;

namespace Velmora.Server;

/// <summary>
/// Turns away what no game sends, before any route sees it. A web page can reach a server on the player's own machine, with
/// a name of its own that it points at loopback; a game never says where a page came from, and always names the server as
/// it was told.
/// </summary>
internal static class RequestGate
{
    public static Func<RequestDelegate, RequestDelegate> For(ServerOptions options)
    {
        var loopbackOnly = ListensOnLoopbackOnly(options.Urls);
        return next => context =>
        {
            var request = context.Request;
            if (loopbackOnly && !IsLoopbackName(request.Host.Host))
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return Task.CompletedTask;
            }
            if (request.Headers.Origin.Count > 0
                || options.Key is { } key && !key.Opens(request.Headers[ServerKey.Header].ToString()))
            {
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return Task.CompletedTask;
            }
            return next(context);
        };
    }

    /// <summary>Whether every address in the list is this machine's, so that nobody elsewhere can send to it directly.</summary>
    public static bool ListensOnLoopbackOnly(string urls) => urls
        .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .All(url => IsLoopbackName(BindingAddress.Parse(url).Host));

    private static bool IsLoopbackName(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || IPAddress.TryParse(host.TrimStart('[').TrimEnd(']'), out var address) && IPAddress.IsLoopback(address);
}
