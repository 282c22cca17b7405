namespace TovrinV5.Data;

/// <summary>The rank badge that a player's hero points earn, as chat lines and rankings show it.</summary>
public static class RankingTiers
{
    /// <summary>The hero points at which each tier from bronze 1 upwards begins.</summary>
    private static readonly int[] Thresholds = [401, 600, 800, 1000, 2000, 3000, 4000, 6000, 8000, 10000, 12500, 15000];

    public static RankingType Of(int heroPoints) => (RankingType)Thresholds.Count(threshold => heroPoints >= threshold);
}
