namespace Velmora.Driver;

/// <summary>Passes the game's requests out of its context, to the player's <see cref="TestNetwork"/>.</summary>
internal sealed class RelayHandler(HttpMessageInvoker outside) : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        outside.SendAsync(request, cancel);
}
