using Microsoft.AspNetCore.SignalR;

namespace Velmora.Server;

/// <summary>The chat's connections. Every argument is the enciphered JSON of a record.</summary>
internal sealed class ChatHub(ChatArea room) : Hub
{
    [HubMethodName(ChatProtocol.Send)]
    public async Task SendAsync(string text)
    {
        if (await room.SayAsync(Context.GetHttpContext()!, text) is not { } line)
            return;

        await Clients.Caller.SendAsync(ChatProtocol.Receive, line.ToSender);
        await Clients.Others.SendAsync(ChatProtocol.Receive, line.ToOthers);
    }

    [HubMethodName(ChatProtocol.Report)]
    public Task ReportAsync(string text) => room.ReportAsync(Context.GetHttpContext()!, text);
}
