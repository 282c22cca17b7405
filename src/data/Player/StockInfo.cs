using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>A counted entry of the unit or magic stock.</summary>
public abstract class StockInfo
{
    public int m_iNum;

    /// <summary>The entry's position in its list.</summary>
    [JsonIgnore]
    public int m_iIndex;

    /// <summary>The count as last set; using some up leaves it alone.</summary>
    [JsonIgnore]
    public int m_iMaxNum;

    public void Initialize(int index) => m_iIndex = index;

    public int GetIndex() => m_iIndex;

    public void SetIndex(int index) => m_iIndex = index;

    public int GetCapacityNum() => m_iNum;

    public int GetMaxCapacityNum() => m_iMaxNum;

    public void SetCapacityNum(int value) => m_iMaxNum = m_iNum = value;

    public void AddCapacityNum(int value) => SetCapacityNum(m_iNum + value);

    public virtual void SubCapacityNum(int value) => m_iNum -= value;

    public void SetMaxCapacity() => m_iMaxNum = m_iNum;
}
