/*
 * Reads one line of the hero table into a HeroLevelDataInfoData and answers look-ups from it.
 * After the kind, ranks and skill comes a count, followed by three numbers for each rank row.
 */
namespace Velmora.Game;

/// <summary>A hero kind's skill and ranks, and the hero-base rank at which it joins.</summary>
public sealed class HeroLevelDataInfo : ITableRow
{
    public HeroLevelDataInfoData m_pData = new();

    public void Initialize(string[] data)
    {
        var line = new TableLine(data);
        // The initialisers run in the order written, each taking the next column. The count names
        // the top row, not the number of rows: 4 gives five rows, indexed 0 to 4.
        m_pData = new HeroLevelDataInfoData
        {
            m_eCharacterType = line.Member(CharacterType.Max),
            m_iBaseRank = line.Int(),
            m_iMaxRank = line.Int(),
            m_eSkillType = line.Member(SkillType.Max),
            m_pItemList = [.. line.Repeat(line.Int() + 1, () => ReadRank(line))],
        };
    }

    public CharacterType GetCharacterType() => m_pData.m_eCharacterType;
    public int GetBaseRank() => m_pData.m_iBaseRank;
    public int GetMaxRank() => m_pData.m_iMaxRank;
    public SkillType GetSkillType() => m_pData.m_eSkillType;
    /// <summary>
    /// Counts row 0 too, so this is one more than the number in the table.
    /// </summary>
    public int GetHeroNum() => m_pData.m_pItemList.Count;

    /// <summary>The row of a rank; all zero outside the table.</summary>
    public HeroLevelDataItem GetHeroLevelItem(int index) => new(m_pData.GetHeroLevelItem(index));

    private static HeroLevelDataItemData ReadRank(TableLine line)
    {
        var pRank = new HeroLevelDataItemData();
        pRank.Initialize(line.Int(), line.Int(), line.Int());
        return pRank;
    }
}
