using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>One entry of a production queue: how many of a kind are still to be made, and the times of the current one.</summary>
public abstract class ProductionInfo
{
    /// <summary>The slot that shows the entry.</summary>
    [JsonIgnore]
    public int m_iIndex;

    [JsonProperty(Order = 2)]
    public int m_iCapacityNum;

    /// <summary>When the piece in production started.</summary>
    [JsonProperty(Order = 4), JsonConverter(typeof(IsoDateConverter))]
    public DateTime m_tLastUpdateTime;

    [JsonIgnore]
    public int m_iMaxCapacityNum;

    [JsonProperty(Order = 6), JsonConverter(typeof(IsoDateConverter))]
    public DateTime m_tComplleteTime;

    /// <summary>The capacity that one piece takes.</summary>
    public abstract int GetPieceSize();

    public void SetIndex(int index) => m_iIndex = index;
    public int GetIndex() => m_iIndex;
    public int GetCapacityNum() => m_iCapacityNum;
    public int GetMaxCapacityNum() => m_iMaxCapacityNum;
    public void SetLastUpdateTime(DateTime tTime) => m_tLastUpdateTime = tTime;
    public DateTime GetLastUpdateTime() => m_tLastUpdateTime;
    public void SetCompleteTime(DateTime tTime) => m_tComplleteTime = tTime;
    public DateTime GetCompleteTime() => m_tComplleteTime;

    public void AddCapacityNum(int iNum)
    {
        m_iCapacityNum += iNum;
        m_iMaxCapacityNum = Math.Max(m_iMaxCapacityNum, m_iCapacityNum);
    }

    public void SubCapacityNum(int iNum) => m_iCapacityNum -= iNum;

    /// <summary>Takes out the pieces that are done by now.</summary>
    /// <returns>
    /// How many they are, no more than are left; null while not one piece's time has passed. An entry with nothing left
    /// thus answers 0 once that time has passed, and is used up.
    /// </returns>
    public int? TakeFinished(double dPieceSeconds)
    {
        var dElapsed = (GlobalVariable.GetNowTime() - m_tLastUpdateTime).TotalSeconds;
        var iDue = (int)(dElapsed / dPieceSeconds);
        if (iDue <= 0)
            return null;
        var iFinished = Math.Min(iDue, Math.Max(m_iCapacityNum, 0));
        m_iCapacityNum -= iFinished;
        return iFinished;
    }

    /// <summary>The countdown of the piece in production; empty when nothing is left of it.</summary>
    public string GetLastUpdateTimeString()
    {
        var tLeft = m_tComplleteTime - GlobalVariable.GetNowTime();
        return tLeft > TimeSpan.Zero ? _FormatTime(tLeft) : "";
    }

    protected string _FormatTime(TimeSpan tTime) =>
        m_iCapacityNum > 0 ? tTime.ToString(tTime.Hours != 0 ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture) : "";
}
