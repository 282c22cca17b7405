using Newtonsoft.Json.Linq;

namespace Velmora.Server;

/// <summary>The periodic sync, which brings the game's queue of change records.</summary>
internal sealed class SyncArea : IArea
{
    // The game reads the notice before it looks at the code, so a refusal needs one too.
    public void Map(Api api) => api.Session<_status_cycle_send_info>("status_cycle", Sync, refused: CreateReply);

    private static ResultConnect Sync(Call call, Player player, _status_cycle_send_info request)
    {
        // Points that this sync brings after a season's end belong to the next one.
        Seasons.Settle(call);
        var reply = CreateReply();
        reply.notice!.friend = Friendships.ReceivedBy(call, player.Pid).Count;
        var entries = Refusal.UnlessReadable(() => Json.Read<JToken[]>(request.CycleLog));

        // The game never sends a record twice: refusing the request over one odd record would lose the good ones.
        foreach (var entry in entries)
        {
            if (Changes.TryApply(player, entry))
                reply.cnt++;
        }

        // One line for a whole request, however many records it brings.
        var skipped = entries.Length - reply.cnt;
        if (skipped > 0)
            call.Log.LogWarning("Skipped {Count} odd change records of player {Pid}.", skipped, player.Pid);
        return reply;
    }

    private static ResultConnect CreateReply() => new() { notice = new() };
}
