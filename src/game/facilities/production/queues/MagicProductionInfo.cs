using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The queued magic of one kind.</summary>
public sealed class MagicProductionInfo : ProductionInfo
{
    [JsonProperty(Order = 3)]
    public MagicType m_eType;

    public void Initialize(MagicType eType) => m_eType = eType;

    public void Initialize(int iNum, MagicType eType, DateTime tTime) =>
        (m_iCapacityNum, m_iMaxCapacityNum, m_eType, m_tLastUpdateTime) = (iNum, iNum, eType, tTime);

    public MagicType GetMagicType() => m_eType;

    public override int GetPieceSize() => Products.GetSize(m_eType);

    public TimeSpan GetCreateTime() => Products.GetLevelItem(m_eType).GetTime();

    public string GetCreateTimeString() => _FormatTime(GetCreateTime());

    /// <summary>Takes out the finished pieces; the next one starts afresh.</summary>
    /// <returns>How many they are; null while none is due.</returns>
    public int? Produce()
    {
        var dPieceSeconds = GetCreateTime().TotalSeconds;
        if (TakeFinished(dPieceSeconds) is not { } iFinished)
            return null;

        m_tLastUpdateTime = GlobalVariable.GetNowTime();
        if (m_iCapacityNum > 0)
            m_tComplleteTime = m_tLastUpdateTime.AddSeconds((int)dPieceSeconds);
        return iFinished;
    }
}
