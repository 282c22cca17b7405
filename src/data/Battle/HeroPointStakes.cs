namespace TovrinV5.Data;

/// <summary>
/// The hero points that a raid can win or lose. The game scores its battles with it and the server checks their reports
/// with it, so both must work it out in the same single-precision steps.
/// </summary>
/// <param name="Odds">10 between equals, more against a stronger opponent.</param>
/// <param name="Guard">The share by which the defender's decorations lower a win and deepen a loss.</param>
public readonly record struct HeroPointStakes(float Odds, float Guard)
{
    private const float EvenOdds = 10;
    private const float LeastWin = 10;
    private const float MostWin = 50;
    private const float WorstLoss = -20;
    private const float MildestLoss = -1;

    private float Win => Odds + LeastWin;
    private float Loss => Odds + WorstLoss;

    /// <summary>The stakes between the attacker and the defender, by level (from 0) and hero points.</summary>
    /// <param name="guardPercent">What the defender's decorations add to the stakes, in percent.</param>
    public static HeroPointStakes Between(int level, int points, int enemyLevel, int enemyPoints, int guardPercent) =>
        new(Standing(enemyLevel, enemyPoints) / (Standing(level, points) + 1) * EvenOdds, guardPercent / 100f);

    /// <summary>The share of a battle map's targets that is broken; 0 on a map without any.</summary>
    public static float DestroyedRatio(int standing, int total) => total == 0 ? 0 : 1 - ((float)standing / total);

    public int GetShownWin() => (int)MathF.Ceiling(Math.Clamp(Win - (Guard * Win), LeastWin, MostWin));
    public int GetShownLoss() => (int)MathF.Floor(Math.Clamp(Loss + (Guard * Loss), WorstLoss, MildestLoss));

    /// <summary>A win counts by the share destroyed, a loss by the share left standing.</summary>
    public int Settle(bool bWon, float fDestroyed) => bWon
        ? (int)MathF.Ceiling(Math.Clamp(Win * (1 - Guard), LeastWin, MostWin) * fDestroyed)
        : (int)MathF.Floor(Math.Clamp(Loss * (1 + Guard), WorstLoss, MildestLoss) * (1 - fDestroyed));

    // The product is taken in whole numbers, as the game has always done.
    private static float Standing(int level, int points) => (level + 1) * points;
}
