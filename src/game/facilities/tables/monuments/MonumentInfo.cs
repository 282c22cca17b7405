namespace Velmora.Game;

/// <summary>One monument effect: its texts, strength, duration, price and model.</summary>
public sealed class MonumentInfo
{
    public readonly MonumentType m_eType;
    public readonly string m_sName;
    public readonly string m_sDesc;
    public readonly string m_sEffect;
    public readonly string m_sRange;
    public readonly TimeSpan m_tTime;

    /// <summary>Seconds added to a battle, or the percent taken from a hero's attack.</summary>
    public readonly int m_iPower;

    public readonly AssetCostKind m_eCostType;
    public readonly int m_iCostValue;

    /// <summary><c>Max</c> stands for both models.</summary>
    public readonly MonumentModelType m_eModelType;

    public MonumentInfo(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        m_eType = line.Member(MonumentType.Max);
        m_sName = line.Message();
        m_sDesc = line.Message();
        m_sEffect = line.Message();
        m_sRange = line.Message();
        m_tTime = line.Duration();
        m_iPower = line.Int();
        m_eCostType = line.CostKind();
        m_iCostValue = line.Int();
        m_eModelType = line.Text() switch
        {
            "スマホ" => MonumentModelType.Mobile,
            "VITA" => MonumentModelType.Vita,
            "両方" => MonumentModelType.Max,
            _ => MonumentModelType.None,
        };
    }
}
