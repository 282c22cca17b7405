/*
 * Parses one table row into the per-level rules of one facility and answers lookups on them.
 * Initalize reads the kind, the level count and the row count first, because ReadRows and PerLevel
 * size the rest of the reading by those two counts. A row is a key cell followed by one cell per
 * level, and the row readers share a single TableLine, so the order of calls is the order of
 * columns.
 */
namespace Velmora.Game;

/// <summary>What each level of one facility allows. Only the row list of that facility's kind is filled.</summary>
public sealed class UnlockInfo
{
    /// <summary>A training table ends in one row for each magic.</summary>
    private const int MagicRows = 6;

    public FacilityType m_eFacilityType;
    public List<TrainingUnlockItem> m_pTrainingItemList = [];
    public List<FortressUnlockItem> m_pFortressItemList = [];
    public List<InnUnlockItem> m_pInnItemList = [];
    public List<MagicLaboUnlockItem> m_pMagicLaboItemList = [];
    public int m_iLevelNum;
    public int m_iItemNum;

    public static UnlockInfo Read(string[] pColumns)
    {
        var pInfo = new UnlockInfo();
        pInfo.Initalize(pColumns);
        return pInfo;
    }

    public void Initalize(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        m_eFacilityType = FacilityTypeOf(line.Text());
        m_iLevelNum = line.Int();
        m_iItemNum = line.Int();

        // A kind without a case here keeps its level and row counts, but its four lists stay empty
        // and lookups give null.
        switch (m_eFacilityType)
        {
            case FacilityType.Fortress:
                m_pFortressItemList = ReadRows(_ => ReadFortressRow(line));
                break;
            case FacilityType.Training:
                // The key cell is read as a unit or a magic by position alone: with 20 rows, rows
                // 0 to 13 are units and 14 to 19 are magics.
                m_pTrainingItemList = ReadRows(iRow => ReadTrainingRow(line, bMagic: iRow >= m_iItemNum - MagicRows));
                break;
            case FacilityType.Inn:
                m_pInnItemList = ReadRows(_ => new InnUnlockItem(line.Member(CharacterType.Max), PerLevel(line, line.Bool)));
                break;
            case FacilityType.MagicLabo:
                m_pMagicLaboItemList =
                    ReadRows(_ => new MagicLaboUnlockItem(line.Member(MagicType.Max), PerLevel(line, line.Bool)));
                break;
        }
    }

    public FacilityType GetFacilityType() => m_eFacilityType;
    public int GetLevelNum() => m_iLevelNum;
    public int GetItemNum() => m_iItemNum;

    /// <summary>
    /// Expects a real unit: magic rows hold CHR_NONE in this field, so that value finds the first
    /// of them.
    /// </summary>
    public TrainingUnlockItem? GetTrainingUnlockItem(CharacterType eType) =>
        m_pTrainingItemList.Find(pRow => pRow.m_eCharaType == eType);

    public TrainingUnlockItem? GetTrainingUnlockItem(MagicType eType) =>
        m_pTrainingItemList.Find(pRow => pRow.m_eMagicType == eType);

    /// <summary>
    /// Monument rows hold FacilityType.None, so without this check None would return the first
    /// monument.
    /// </summary>
    public FortressUnlockItem? GetFortressUnlockItem(FacilityType eType) =>
        eType == FacilityType.None ? null : m_pFortressItemList.Find(pRow => pRow.m_eFacilityType == eType);

    public FortressUnlockItem? GetFortressUnlockItem(MonumentType eType) =>
        eType == MonumentType.None ? null : m_pFortressItemList.Find(pRow => pRow.m_eMonumentType == eType);

    /// <summary>
    /// An index outside the list, negative ones included, gives null.
    /// </summary>
    public InnUnlockItem? GetInnUnlockItem(int index) => m_pInnItemList.ElementAtOrDefault(index);

    public InnUnlockItem? GetInnUnlockItem(CharacterType eType) => m_pInnItemList.Find(pRow => pRow.m_eCharaType == eType);

    public MagicLaboUnlockItem? GetMagicLaboUnlockItem(int index) => m_pMagicLaboItemList.ElementAtOrDefault(index);

    public MagicLaboUnlockItem? GetMagicLaboUnlockItem(MagicType eType) =>
        m_pMagicLaboItemList.Find(pRow => pRow.m_eMagicType == eType);

    /// <summary>The first level that passes the test, as shown (from 1); 0 when none does.</summary>
    public int FirstRankWhere(Func<int, bool> test) => Enumerable.Range(0, m_iLevelNum).FirstOrDefault(test, -1) + 1;

    private static FacilityType FacilityTypeOf(string name) =>
        name == nameof(FacilityType.SpDeco) ? FacilityType.SpDeco : TableText.Member(name, FacilityType.Max);

    private FortressUnlockItem ReadFortressRow(TableLine line)
    {
        var name = line.Text();
        var eType = FacilityTypeOf(name);
        // The name is tried as a facility first and as a monument only when that gives None, so a
        // row never holds both.
        var eMonument = eType == FacilityType.None ? TableText.Member(name, MonumentType.Max) : MonumentType.None;
        return new FortressUnlockItem(eType, eMonument, PerLevel(line, line.Int));
    }

    private TrainingUnlockItem ReadTrainingRow(TableLine line, bool bMagic) => bMagic
        ? new TrainingUnlockItem(CharacterType.CHR_NONE, line.Member(MagicType.Max), PerLevel(line, line.Int))
        : new TrainingUnlockItem(line.Member(CharacterType.Max), MagicType.None, PerLevel(line, line.Int));

    /// <summary>
    /// The spread runs the reader at once and in row order, which the shared line needs; a lazy
    /// sequence would read cells late or twice.
    /// </summary>
    private List<T> ReadRows<T>(Func<int, T> read) => [.. Enumerable.Range(0, m_iItemNum).Select(read)];

    private T[] PerLevel<T>(TableLine line, Func<T> read) => line.Repeat(m_iLevelNum, read);
}
