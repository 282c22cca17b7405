namespace Velmora.Game;

/// <summary>Prices time and missing resources in crystals, and remembers the last offer so that it is the one charged.</summary>
public sealed class CrystalManager
{
    /// <summary>Resource is this many times dearer than gold or mana.</summary>
    public const int ResourceFactor = 15;

    private static readonly PriceCurve SecondsCurve = new(
        [0, 60, 3_600, 86_400, 604_800, 864_000, 1_209_600, 1_814_400],
        [1, 2, 48, 560, 1_920, 2_700, 3_680, 5_400]);

    private static readonly PriceCurve AmountCurve = new(
        [0, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000],
        [1, 6, 16, 60, 300, 1_480, 9_000]);

    public int m_iLastCrystal;
    public AssetCostKind m_eLastCost;

    public static CrystalBuyTarget GetCrystalBuyTarget(AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => CrystalBuyTarget.Gold,
        AssetCostKind.Mana => CrystalBuyTarget.Mana,
        AssetCostKind.Resource => CrystalBuyTarget.Resource,
        _ => CrystalBuyTarget.End,
    };

    public void Initalize() => m_iLastCrystal = 1;

    /// <summary>Resets the remembered offer. Prices come from the fixed curves, so the minutes play no part.</summary>
    public void SetParam(int iMinutes, int iPlusCrystal) => m_iLastCrystal = iPlusCrystal;

    public int GetCrystal(TimeSpan tRemaining)
    {
        var fSeconds = (float)tRemaining.TotalSeconds;
        return fSeconds <= 0 ? 0 : (int)MathF.Floor(SecondsCurve.At(fSeconds));
    }

    public int GetCrystalToCompTime(DateTime tCompletion) => GetCrystal(tCompletion - GlobalVariable.GetNowTime());

    public int GetCrystal(int iMissing, AssetCostKind eKind)
    {
        if (iMissing <= 0)
            return 0;
        var iPrice = (int)MathF.Ceiling(AmountCurve.At(iMissing));
        return eKind == AssetCostKind.Resource ? iPrice * ResourceFactor : iPrice;
    }

    public void SetLastCrystal(int iCrystal) => m_iLastCrystal = iCrystal;
    public int GetLastCrystal() => m_iLastCrystal;
    public void SetLastCost(AssetCostKind eKind) => m_eLastCost = eKind;
    public AssetCostKind GetLastCost() => m_eLastCost;
    public CrystalBuyTarget GetCrystalBuyTarget() => GetCrystalBuyTarget(m_eLastCost);
}
