/*
 * Parses one comma-separated line into a spell's general data and its array of ranks. The
 * constructor reads the fields strictly from left to right through one shared TableLine, so the
 * order of the reads is the column order, and reordering them would shift each later value.
 */
namespace Velmora.Game;

/// <summary>The table of one spell.</summary>
public sealed class MagicTypeInfo
{
    private const int FixedFieldsPerRank = 7;

    public readonly MagicType m_eType;
    public readonly string m_sName;
    public readonly string m_sDesc;

    /// <summary>A message key; the menus look it up.</summary>
    public readonly string m_sRange;
    public readonly string m_sProperty;

    /// <summary>The room that one such spell takes in the lab.</summary>
    public readonly int m_iCost;
    public readonly int m_iRankMax;

    /// <summary>Fields per rank.</summary>
    public readonly int m_iItemNum;
    public readonly MagicTypeLevelInfo[] m_pMagicTypeLevelList;

    public MagicTypeInfo(string text)
    {
        // Splits at each comma, so no field can contain one.
        var line = new TableLine(text.Split(','));
        m_eType = line.Member(MagicType.Max);
        (m_sName, m_sDesc, m_sRange, m_sProperty) = (line.Message(), line.Message(), line.Text(), line.Message());
        (m_iCost, m_iRankMax, m_iItemNum) = (line.Int(), line.Int(), line.Int());
        // Has to come after the counts: the rank total sets the number of repeats, and _ReadRank
        // needs m_iItemNum.
        m_pMagicTypeLevelList = line.Repeat(m_iRankMax, () => _ReadRank(line));
    }

    /// <summary>A level that the table does not hold is all zeros.</summary>
    public MagicTypeLevelInfo GetMagicTypeLevelInfo(int iLevel) =>
        (uint)iLevel < m_pMagicTypeLevelList.Length ? m_pMagicTypeLevelList[iLevel] : new();

    public MagicType GetMagicType() => m_eType;
    public string GetMagicName() => m_sName;
    public string GetMagicDesc() => m_sDesc;
    public string GetMagicRange() => m_sRange;
    public string GetMagicProperty() => m_sProperty;
    public int GetCost() => m_iCost;
    public int GetRankMax() => m_iRankMax;
    public int GetItemNum() => m_iItemNum;

    private MagicTypeLevelInfo _ReadRank(TableLine line)
    {
        // What is left after the seven fields that each rank has. With 9 fields per rank this is
        // 2, so A and B are read while C and D stay 0.
        var iParameters = m_iItemNum - FixedFieldsPerRank;
        var pRank = new MagicTypeLevelInfo();
        // C# evaluates arguments in the order written, so this list is also the order of the
        // columns, whatever order Initialize declares its parameters in.
        pRank.Initialize(
            mana: line.Int(), time: line.ClockTime(), costType: line.CostKind(), cost: line.Int(), developTime: line.Duration(),
            crystal: line.Int(), power: line.Int(),
            a: iParameters >= 1 ? line.Int() : 0,
            b: iParameters >= 2 ? line.Int() : 0,
            c: iParameters >= 3 ? line.Int() : 0,
            d: iParameters >= 4 ? line.Float() : 0f);
        return pRank;
    }
}
