using System.Net;
using System.Net.Sockets;

namespace Velmora.Server;

/// <summary>
/// Where a request came from, as far as a bound per client can tell: one IPv4 address, or one IPv6 network of 64 bits,
/// which is what one household is given. A server told that it stands behind a proxy on this machine takes a request from
/// this machine as coming from the address that the proxy added last to X-Forwarded-For.
/// </summary>
internal sealed record ClientAddress(string Key)
{
    private const int NetworkBytes = 8;

    /// <param name="behindProxy">Whether a connection from this machine is a proxy's, which names the client.</param>
    public static ClientAddress Of(HttpRequest request, bool behindProxy)
    {
        var peer = Plain(request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);
        if (behindProxy && IPAddress.IsLoopback(peer) && Forwarded(request) is { } client)
            peer = Plain(client);
        if (peer.AddressFamily != AddressFamily.InterNetworkV6)
            return new($"{peer}");

        var bytes = peer.GetAddressBytes();
        bytes.AsSpan(NetworkBytes).Clear();
        return new($"{new IPAddress(bytes)}/{NetworkBytes * 8}");
    }

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static IPAddress? Forwarded(HttpRequest request) =>
        IPAddress.TryParse(request.Headers["X-Forwarded-For"].ToString().Split(',')[^1].Trim(), out var address)
            ? address
            : null;
}
