namespace Velmora.Server;

/// <summary>
/// Lets each key act a few times at once, and then once an interval: a bucket of <c>burst</c> turns that refills one turn
/// an interval. Only keys that have used turns lately take memory.
/// </summary>
internal sealed class Pace(int burst, TimeSpan interval, TimeProvider time)
{
    private readonly Lock gate = new();

    // When each key's bucket is full again.
    private readonly Dictionary<string, DateTimeOffset> refilled = [];
    private int pruneAt = 1024;

    /// <summary><paramref name="count"/> turns at once, and then that many an hour, one at a time; none for 0.</summary>
    public static Pace Hourly(int count, TimeProvider time) => new(count, TimeSpan.FromHours(1) / Math.Max(1, count), time);

    /// <summary>Takes a turn of the key's, if it has one left.</summary>
    public bool TryTake(string key)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            var from = refilled.TryGetValue(key, out var full) && full > now ? full : now;
            if (from + interval - now > interval * burst)
                return false;

            refilled[key] = from + interval;
            if (refilled.Count >= pruneAt)
                Prune(now);
            return true;
        }
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var (key, full) in refilled)
        {
            if (full <= now)
                refilled.Remove(key);
        }
        pruneAt = Math.Max(1024, 2 * refilled.Count);
    }
}
