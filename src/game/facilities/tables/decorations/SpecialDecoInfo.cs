/*
 * Turns one table row into a hero buff with its price, texts and event period. The constructor
 * reads the columns strictly in order, and IsEventTime later compares the period with the game's
 * current time. SetEventTime can replace the dates from the table.
 */
namespace Velmora.Game;

/// <summary>One hero buff that special decorations give, and the event during which the shop offers it.</summary>
public sealed class SpecialDecoInfo
{
    public SpecialDecoType m_eType;
    public DateTime m_tStartTime;
    public DateTime m_tEndTime;
    public AssetCostKind m_eCostType;
    public int m_iCostValue;
    public int m_iValue;
    public TimeSpan m_tTime;
    public string m_sDesc;
    public string m_sEffect;
    public string m_sRange;

    public SpecialDecoInfo(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        m_eType = line.Member(SpecialDecoType.Max);
        m_tStartTime = line.Date();
        m_tEndTime = line.Date();
        m_eCostType = line.CostKind();
        m_iCostValue = line.Int();
        m_iValue = line.Int();
        m_tTime = line.Duration();
        m_sDesc = line.Message();
        // The buff's value is passed in as an argument for the text, so m_iValue has to be set
        // before this line.
        m_sEffect = MessageManager.GetText(line.Text(), m_iValue.ToString());
        m_sRange = line.Message();
    }

    public SpecialDecoType GetSpDecoType() => m_eType;
    public DateTime GetStartTime() => m_tStartTime;
    public DateTime GetEndTime() => m_tEndTime;
    public AssetCostKind GetCostType() => m_eCostType;
    public int GetCostValue() => m_iCostValue;
    public int GetEffectValue() => m_iValue;
    public TimeSpan GetTime() => m_tTime;
    public string GetDesc() => m_sDesc;
    public string GetEffect() => m_sEffect;
    public string GetRange() => m_sRange;

    /// <summary>
    /// Both ends belong to the event, so it still runs at the exact moment of the end time.
    /// </summary>
    public bool IsEventTime()
    {
        var tNow = GlobalVariable.GetNowTime();
        return m_tStartTime <= tNow && tNow <= m_tEndTime;
    }

    /// <summary>
    /// The start is not checked against the end; if it lies after the end, IsEventTime is never
    /// true.
    /// </summary>
    public void SetEventTime(DateTime tStart, DateTime tEnd) => (m_tStartTime, m_tEndTime) = (tStart, tEnd);
}
