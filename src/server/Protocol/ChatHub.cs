/*
 * Passes chat lines and reports from SignalR connections to the ChatArea, which decides what is
 * accepted and builds the texts sent back. Refusals go to the caller alone.
 */
using Microsoft.AspNetCore.SignalR;

namespace Velmora.Server;

/// <summary>The chat's connections. Every argument is the enciphered JSON of a record.</summary>
internal sealed class ChatHub(ChatArea room) : Hub
{
    [HubMethodName(ChatProtocol.Send)]
    public async Task SendAsync(string text)
    {
        var from = Context.GetHttpContext()!;
        if (!room.TakesTurn(from))
        {
            await Clients.Caller.SendAsync(ChatProtocol.Refused, room.Refuse(ChatRefusalReason.TooFast, 0));
            return;
        }
        // A null line ends the call without any reply to the sender.
        if (await room.SayAsync(from, text) is not { } line)
            return;

        await Clients.Caller.SendAsync(ChatProtocol.Receive, line.ToSender);
        await Clients.Others.SendAsync(ChatProtocol.Receive, line.ToOthers);
    }

    [HubMethodName(ChatProtocol.Report)]
    public async Task ReportAsync(string text)
    {
        // Read before the turn is checked, because a refusal for speed has to carry the line too.
        var (from, line) = (Context.GetHttpContext()!, room.ReportedLine(text));
        // A report sent too fast never reaches ReportAsync; null means it was taken, and the
        // caller then hears nothing.
        var refused = !room.TakesTurn(from) ? ChatRefusalReason.TooFast
            : !await room.ReportAsync(from, line) ? ChatRefusalReason.ReportNotTaken
            : (ChatRefusalReason?)null;
        if (refused is { } reason)
            await Clients.Caller.SendAsync(ChatProtocol.Refused, room.Refuse(reason, line));
    }
}
