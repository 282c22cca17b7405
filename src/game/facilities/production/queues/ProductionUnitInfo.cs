using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The queued units of one kind.</summary>
public sealed class ProductionUnitInfo : ProductionInfo
{
    [JsonProperty(Order = 1)]
    public CharacterType m_eCharaType;

    // Unlike a magic entry, a unit entry saves these two.
    [JsonProperty(nameof(m_iIndex), Order = 0)]
    private int SavedIndex { get => m_iIndex; set => m_iIndex = value; }

    [JsonProperty(nameof(m_iMaxCapacityNum), Order = 5)]
    private int SavedMaxCapacityNum { get => m_iMaxCapacityNum; set => m_iMaxCapacityNum = value; }

    public static ProductionUnitInfo FromString(string strText) => Json.Read<ProductionUnitInfo>(strText);

    public string ToJsonString() => Json.Write(this);

    public void Initialize() => m_iMaxCapacityNum = m_iCapacityNum;

    public void Initialize(CharacterType eType) => Initialize(eType, 0, m_tLastUpdateTime);

    public void Initialize(CharacterType eType, int iNum, DateTime tTime) =>
        (m_eCharaType, m_iCapacityNum, m_iMaxCapacityNum, m_tLastUpdateTime) = (eType, iNum, iNum, tTime);

    public CharacterType GetCharacterType() => m_eCharaType;

    public override int GetPieceSize() => Products.GetSize(m_eCharaType);

    /// <summary>Takes over everything but the slot number.</summary>
    public void SwapItem(ProductionUnitInfo pOther)
    {
        m_eCharaType = pOther.m_eCharaType;
        (m_iCapacityNum, m_iMaxCapacityNum) = (pOther.m_iCapacityNum, pOther.m_iMaxCapacityNum);
        (m_tLastUpdateTime, m_tComplleteTime) = (pOther.m_tLastUpdateTime, pOther.m_tComplleteTime);
    }

    /// <summary>The time of one unit, in whole seconds.</summary>
    public TimeSpan GetCreateTime(int iBoost) =>
        TimeSpan.FromSeconds(iBoost == 0 ? 0 : (int)Products.GetLevelItem(m_eCharaType).m_tCreateTime.TotalSeconds / iBoost);

    public string GetCreateTimeString(int iBoost) => _FormatTime(GetCreateTime(iBoost));

    /// <summary>Takes out the finished units; the time beyond them counts towards the next one.</summary>
    /// <returns>How many they are; null while none is due, or for a kind without a row.</returns>
    public int? Produce(int iBoost)
    {
        if (CharacterManager.Instance.FindCharaInfo(m_eCharaType) == null)
            return null;

        var dPieceSeconds = Products.GetLevelItem(m_eCharaType).m_tCreateTime.TotalSeconds / iBoost;
        if (TakeFinished(dPieceSeconds) is not { } iFinished)
            return null;

        var tNow = GlobalVariable.GetNowTime();
        var lSpareSeconds = (long)(tNow - m_tLastUpdateTime).TotalSeconds - iFinished * (long)dPieceSeconds;
        m_tLastUpdateTime = tNow.AddSeconds(-lSpareSeconds);
        if (m_iCapacityNum > 0)
            m_tComplleteTime = m_tLastUpdateTime + GetCreateTime(iBoost);
        return iFinished;
    }
}
