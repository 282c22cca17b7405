using Newtonsoft.Json.Linq;

namespace Velmora.Server;

/// <summary>The periodic sync, which brings the game's queue of change records.</summary>
internal sealed class SyncArea : IArea
{
    // The game reads the notice before it looks at the code, so a refusal needs one too.
    public void Map(Api api) =>
        api.Session("status_cycle", json => new Cycle(Json.Read<_status_cycle_send_info>(json)), Sync, refused: CreateReply);

    private static ResultConnect Sync(Call call, Player player, Cycle request)
    {
        // Points that this sync brings after a season's end belong to the next one.
        Seasons.Settle(call);
        var reply = CreateReply();
        reply.notice!.friend = Friendships.ReceivedBy(call, player.Pid).Count;
        var changes = request.Take();

        // The game never sends a record twice: refusing the request over one odd record would lose the good ones.
        foreach (var change in changes)
        {
            if (Changes.TryApply(player, change))
                reply.cnt++;
        }

        // One line for a whole request, however many records it brings.
        var skipped = changes.Length - reply.cnt;
        if (skipped > 0)
            call.Log.LogWarning("Skipped {Count} odd change records of player {Pid}.", skipped, player.Pid);
        return reply;
    }

    private static ResultConnect CreateReply() => new() { notice = new() };

    /// <summary>A sync whose change records are read before its turn on the database, which then only applies them.</summary>
    private sealed class Cycle(_status_cycle_send_info request)
    {
        private Action<Player>?[]? read = TryRead(request);

        /// <summary>The changes read beforehand, once: work that runs again reads them again, untouched.</summary>
        /// <exception cref="Refusal">The log of changes cannot be read.</exception>
        public Action<Player>?[] Take() => Interlocked.Exchange(ref read, null) ?? Read(request);

        private static Action<Player>?[] Read(_status_cycle_send_info request) =>
            [.. Refusal.UnlessReadable(() => Json.Read<JToken[]>(request.CycleLog)).Select(Changes.Read)];

        private static Action<Player>?[]? TryRead(_status_cycle_send_info request)
        {
            try
            {
                return Read(request);
            }
            catch (Refusal)
            {
                return null;
            }
        }
    }
}
