/*
 * Pairs a decoration kind with its count; Initialize overwrites both, while SetNum and AddNum
 * change the count and leave the kind alone.
 */
namespace TovrinV5.Data;

/// <summary>The count of one kind of special decoration.</summary>
public sealed class SpDecoSaveInfo
{
    public FacilityType m_eType { get; set; }
    public int m_iNum { get; set; }

    public void Initialize(FacilityType type, int num) => (m_eType, m_iNum) = (type, num);

    public FacilityType GetFacilityType() => m_eType;

    public int GetNum() => m_iNum;

    public void SetNum(int num) => m_iNum = num;

    public void AddNum() => m_iNum++;
}
