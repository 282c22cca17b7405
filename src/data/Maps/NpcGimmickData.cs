namespace TovrinV5.Data;

/// <summary>The special rules and gimmick objects of an event map.</summary>
public sealed class NpcGimmickData
{
    private const int Columns = 40;
    private const int FilledRows = 12;
    private const int FirstObjectLine = 9;

    public int m_iStageNo;
    public bool m_bDisableBreakRush;

    /// <summary>The zones of control come from <see cref="m_iZocTable"/>, not from the layout.</summary>
    public bool m_bDisableZocLimit;

    public bool m_bDisableTyphoon;
    public bool m_bDisableHero;

    /// <summary>Breaking the fortress wins the battle.</summary>
    public bool m_bMainBase;

    public FacilityBlockPos m_sTapStartPos;

    /// <summary>Indexed by row, from the bottom, then by column.</summary>
    public int[,] m_iZocTable = new int[FilledRows + 1, Columns];

    public List<NpcGimmickFacilityData> m_pFacilityList = [];

    /// <summary>Parses the gimmick text: nine lines of rules, then one line per object. Missing lines read as empty.</summary>
    public void Initialize(string data)
    {
        var lines = data.Split('\n');
        string Line(int index) => lines.ElementAtOrDefault(index) ?? "";

        m_iStageNo = Column.ToInt(Line(0));
        m_bDisableBreakRush = Column.IsOn(Line(1));
        m_bDisableZocLimit = Column.IsOn(Line(2));
        m_bDisableTyphoon = Column.IsOn(Line(3));
        m_bDisableHero = Column.IsOn(Line(4));
        m_bMainBase = Column.IsOn(Line(5));
        var tap = Line(6).Split(',');
        m_sTapStartPos = new(Column.ToInt(tap[0]), Column.ToInt(tap.ElementAtOrDefault(1)));
        m_iZocTable = ParseZocTable(Line(7));

        m_pFacilityList = [];
        foreach (var line in lines.Skip(FirstObjectLine).Take(Column.ToInt(Line(8))))
        {
            var gimmick = new NpcGimmickFacilityData();
            gimmick.Initialize(line);
            m_pFacilityList.Add(gimmick);
        }
    }

    public bool IsDisableBreakRush() => m_bDisableBreakRush;

    public bool IsDisableZocLimit() => m_bDisableZocLimit;

    public bool IsDisableTyphoon() => m_bDisableTyphoon;

    public bool IsDisableHero() => m_bDisableHero;

    public bool IsWinToBreakMainBase() => m_bMainBase;

    public FacilityBlockPos GetTapStartPos() => m_sTapStartPos;

    public int[,] GetZocTable() => m_iZocTable;

    public int GetZocTable(int x, int y) => x is >= 0 and < Columns && y is >= 0 and < FilledRows ? m_iZocTable[y, x] : 0;

    public int GetGimmickCount() => m_pFacilityList.Count;

    public NpcGimmickFacilityData GetGimmickData(int index) => m_pFacilityList[index];

    public List<NpcGimmickFacilityData> GetGimmickData() => m_pFacilityList;

    // Rows are separated by tabs and written from the top down.
    private static int[,] ParseZocTable(string line)
    {
        var table = new int[FilledRows + 1, Columns];
        foreach (var (fromTop, row) in line.Split('\t').Take(FilledRows).Index())
        {
            foreach (var (x, value) in row.Split(',').Take(Columns).Index())
                table[FilledRows - 1 - fromTop, x] = Column.ToInt(value);
        }
        return table;
    }
}
