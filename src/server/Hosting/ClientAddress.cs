using System.Net;
using System.Net.Sockets;

namespace Velmora.Server;

/// <summary>
/// Where a request came from, as far as a bound per client can tell: one IPv4 address, or one IPv6 network of 64 bits,
/// which is what one household is given. Behind a proxy on this machine, the address that the proxy added last to
/// X-Forwarded-For.
/// </summary>
internal sealed record ClientAddress(string Key)
{
    private const int NetworkBytes = 8;

    public static ClientAddress Of(HttpRequest request)
    {
        var peer = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        if (IPAddress.IsLoopback(peer) && Forwarded(request) is { } client)
            peer = client;
        if (peer.IsIPv4MappedToIPv6)
            peer = peer.MapToIPv4();
        if (peer.AddressFamily != AddressFamily.InterNetworkV6)
            return new($"{peer}");

        var bytes = peer.GetAddressBytes();
        bytes.AsSpan(NetworkBytes).Clear();
        return new($"{new IPAddress(bytes)}/{NetworkBytes * 8}");
    }

    private static IPAddress? Forwarded(HttpRequest request) =>
        IPAddress.TryParse(request.Headers["X-Forwarded-For"].ToString().Split(',')[^1].Trim(), out var address)
            ? address
            : null;
}
