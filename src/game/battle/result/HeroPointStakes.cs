namespace Velmora.Game;

/// <summary>The hero points that a raid can win or lose.</summary>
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

    public static HeroPointStakes Against(PlayerSaveData pEnemy) => new(
        _GetStanding(pEnemy) / (_GetStanding(GlobalVariable.m_pPlayerSaveData) + 1) * EvenOdds,
        SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroRankUp) / 100f);

    public int GetShownWin() => Maths.CeilToInt(Math.Clamp(Win - (Guard * Win), LeastWin, MostWin));
    public int GetShownLoss() => Maths.FloorToInt(Math.Clamp(Loss + (Guard * Loss), WorstLoss, MildestLoss));

    /// <summary>A win counts by the share destroyed, a loss by the share left standing.</summary>
    public int Settle(bool bWon, float fDestroyed) => bWon
        ? Maths.CeilToInt(Math.Clamp(Win * (1 - Guard), LeastWin, MostWin) * fDestroyed)
        : Maths.FloorToInt(Math.Clamp(Loss * (1 + Guard), WorstLoss, MildestLoss) * (1 - fDestroyed));

    private static float _GetStanding(PlayerSaveData pRecord) => (pRecord.sLevel.GetValue() + 1) * pRecord.sHero.GetValue();
}
