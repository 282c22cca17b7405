namespace Velmora.Server;

/// <summary>Lets slimes appear for the time that has passed. The game only shows and collects them.</summary>
internal static class Slimes
{
    private const int FortressLevelsPerRank = 2;

    // Enough draws to fill any map; it keeps a last time in the distant past from costing millions of them.
    private const int MaxDraws = 100;

    public static void Spawn(PlayerRecord record, DateTimeOffset now, Random random)
    {
        var rank = 1 + (new Layout(record.pFactoryData).FortressLevel / FortressLevelsPerRank);
        Spawn(Tuning.BlueSlime, record.pSlimeList, ref record.sSlimeLastTime);
        Spawn(Tuning.RedSlime, record.pRedSlimeList, ref record.sRedSlimeLastTime);
        Spawn(Tuning.GoldSlime, record.pGoldSlimeList, ref record.sGoldSlimeLastTime);

        void Spawn(SlimeTuning tuning, List<SlimeRetentionInfo> waiting, ref string lastTime)
        {
            var interval = TimeSpan.FromHours(tuning.IntervalHours);
            var last = DateText.ToInstant(lastTime) ?? now - interval;
            var intervals = Math.Max((now - last).Ticks / interval.Ticks, 0);
            for (var draw = 0; draw < Math.Min(intervals, MaxDraws) && waiting.Count < tuning.Max; draw++)
            {
                if (random.NextDouble() < tuning.Chance)
                    waiting.Add(new SlimeRetentionInfo { iRank = rank, fConf = tuning.Reward });
            }

            // Whole intervals only, so that downloading often neither gains nor loses a slime.
            lastTime = DateText.FromInstant(last.AddTicks(intervals * interval.Ticks));
        }
    }
}
