namespace Velmora.Server;

/// <summary>The changes that the server makes to a player's record.</summary>
public static class RecordRules
{
    /// <summary>Adds to an amount without regard to its maximum, which the game keeps.</summary>
    public static void Gain(this NumberInfo amount, int gain) => amount.m_iValue = Sum(amount.m_iValue, gain);

    public static void GainFreeCrystals(this PlayerRecord record, int gain) =>
        record.iFreeCrystal = Sum(record.iFreeCrystal, gain);

    /// <summary>Takes free crystals first, then paid ones, and never more than there are.</summary>
    public static void SpendCrystals(this PlayerRecord record, int cost)
    {
        var free = Math.Min(cost, record.iFreeCrystal);
        record.SetCrystalValue(record.iFreeCrystal - free, Math.Max(record.iCrystal - (cost - free), 0));
    }

    /// <summary>Hero points have no ceiling, so the maximum follows the value.</summary>
    public static void SetHeroPoints(this PlayerRecord record, int points) => record.sHero.InitValue(points);

    /// <summary>A copy without the user id and the social network's id.</summary>
    public static PlayerSaveDataServer WithoutIds(this PlayerSaveDataServer record) => new(record) { UID = "", sSocialID = "" };

    /// <summary>Takes as much of the price as there is.</summary>
    /// <exception cref="Refusal">The price is negative.</exception>
    public static void Charge(this NumberInfo amount, int price) =>
        amount.m_iValue = price >= 0 ? Math.Max(amount.m_iValue - price, 0) : throw new Refusal(ResultCode.BadRequest);

    /// <exception cref="Refusal">The player has too few.</exception>
    public static void ChargeCrystals(this PlayerRecord record, int price) => record.SpendCrystals(
        (long)record.iFreeCrystal + record.iCrystal >= price ? price : throw new Refusal(ResultCode.BadRequest));

    /// <summary>Counts towards all three steps of an achievement.</summary>
    public static void CountAchievement(this PlayerRecord record, Achieve firstStep, int count)
    {
        foreach (var step in Enumerable.Range((int)firstStep, 3))
            record.AddAchievementProgress(step, count);
    }

    public static void FinishTutorials(this PlayerRecord record)
    {
        record.SetTutorialIndex((int)Tutorial.Recovery);
        record.SetTutorialIndex(Tutorial.Start01, 0);
        foreach (var kind in (Tutorial[])[Tutorial.Single3, Tutorial.Recovery, Tutorial.Recovery2])
            record.SetTutorialIndex(kind, 1);
        record.SetTutorialStep(0);
    }

    private static int Sum(int a, int b) => int.CreateSaturating((long)a + b);
}
