namespace TovrinV5.Data;

/// <summary>The pieces collected of one monument, and how many the fortress's level allows.</summary>
public sealed class MonumentSaveInfo
{
    public MonumentType m_eType { get; set; }
    public int m_iNum { get; set; }
    public int m_iMax { get; set; }

    public void Initialize(MonumentType type, int num, int max) => (m_eType, m_iNum, m_iMax) = (type, num, max);

    public MonumentType GetMonumentType() => m_eType;

    public int GetNum() => m_iNum;

    public int GetMax() => m_iMax;

    public void SetMax(int max) => m_iMax = max;

    public void AddNum(int num) => m_iNum = Math.Min(m_iNum + num, m_iMax);

    public bool IsMaxNum() => m_iNum >= m_iMax;
}
