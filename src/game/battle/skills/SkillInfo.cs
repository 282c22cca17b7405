/*
 * Reads the columns of one table line from left to right, so the order of the reads must match
 * that of the columns. Levels serve directly as indices, and SkillBaseClass takes a skill's power
 * from the entry found here.
 */
namespace Velmora.Game;

/// <summary>One line of the skill table.</summary>
public sealed class SkillInfo
{
    public readonly SkillType m_eType;
    public readonly string m_sName;
    public readonly string m_sText;
    public readonly SkillLevelItem[] m_pLevelDataList;

    public SkillInfo(string[] columns)
    {
        var line = new TableLine(columns);
        m_eType = line.Member(SkillType.Max);
        var iTopLevel = line.Int();
        (m_sName, m_sText) = (line.Message(), line.Message());
        // Level 0 has an entry too, so a top level of 10 gives 11 entries. Power is rounded up,
        // 12.1 to 13.
        m_pLevelDataList = line.Repeat(
            iTopLevel + 1, () => new SkillLevelItem { m_iPower = (int)MathF.Ceiling(line.Float()), m_tTime = line.Int() });
    }

    /// <summary>A level that the line does not hold is all zeros.</summary>
    public SkillLevelItem GetSkillLevelItem(int iLevel) =>
        (uint)iLevel < m_pLevelDataList.Length ? m_pLevelDataList[iLevel] : new();

    public SkillType GetSkillType() => m_eType;
    public string GetSkillName() => m_sName;
    public string GetSkillText() => m_sText;
    public int GetSkillLevelItemNum() => m_pLevelDataList.Length;
}
