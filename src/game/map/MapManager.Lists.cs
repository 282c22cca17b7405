/*
 * Keeps the placed objects in three live lists, for blocks, facilities and traps, and answers
 * searches and counts over them. CreateFaciiltyTable sorts the facilities into check lists by
 * group, and these are a snapshot: after placing or deleting it has to be called again, or lookups
 * by group still see the old state. Lookups by exact type or by cell in the live lists need no
 * such call. Nearly all searches by cell end in _FindAt, and those by group pass through
 * _GetCheckList.
 */
namespace Velmora.Game;

// The placed objects, in the order of placing, which is also the order of contacts and targets.
public static partial class MapManager
{
    /// <summary>
    /// Shared by all callers that ask for a missing check list, so an entry added to it would turn
    /// up in each of them.
    /// </summary>
    private static readonly List<FacilityBaseClass> s_pNoFacilities = [];

    public static List<FacilityBaseClass> m_pBlockClassList = [];
    public static List<FacilityBaseClass> m_pFacilityClassList = [];
    public static List<FacilityBaseClass> m_pTrapClassList = [];

    /// <summary>
    /// The check lists by <see cref="FacilityTypeForCheck"/>, as of the last <see cref="CreateFaciiltyTable"/>.
    /// </summary>
    public static List<FacilityBaseClass>[]? m_pFacilityList;

    public static int GetBlockDataCount() => m_pBlockClassList.Count;
    public static int GetFacilityDataCount() => m_pFacilityClassList.Count;
    public static int GetTrapDataCount() => m_pTrapClassList.Count;

    /// <summary>
    /// An index outside the list throws here, unlike the lookup in a check list, which gives null.
    /// </summary>
    public static FacilityBaseClass GetBlockData(int index) => m_pBlockClassList[index];
    public static FacilityBaseClass GetFacilityData(int index) => m_pFacilityClassList[index];
    public static FacilityBaseClass GetTrapData(int index) => m_pTrapClassList[index];

    /// <summary>
    /// Matches only the cell the block is filed under, not the others it may cover.
    /// </summary>
    public static FacilityBaseClass? GetBlockData(int x, int y) => _FindAt(m_pBlockClassList, x, y, bCheckSize: false);
    public static FacilityBaseClass? GetTrapData(int x, int y) => _FindAt(m_pTrapClassList, x, y, bCheckSize: false);
    public static FacilityBaseClass? GetFacilityData(int x, int y, bool bCheckSize) =>
        _FindAt(m_pFacilityClassList, x, y, bCheckSize);

    /// <summary>
    /// The first one placed, if there are several.
    /// </summary>
    public static FacilityBaseClass? GetFacilityData(FacilityType eType) =>
        m_pFacilityClassList.Find(pFacility => pFacility.m_eFacilityType == eType);

    /// <summary>
    /// The type is turned into its group first, so the result can be of another type that shares
    /// the group.
    /// </summary>
    public static FacilityBaseClass? GetFacilityData(FacilityType eType, int index) =>
        GetFacilityItem(ChangeFacilityTypeTable(eType), index);

    public static FacilityBaseClass? GetFacilityItem(FacilityType eType, int x, int y) =>
        GetFacilityItem(ChangeFacilityTypeTable(eType), x, y);

    /// <summary>
    /// Finds an object only at its own cell, where GetFacilityItem also accepts any cell that it
    /// covers.
    /// </summary>
    public static FacilityBaseClass? GetFacilityItemNotCheckWidth(FacilityType eType, int x, int y) =>
        _FindAt(_GetCheckList(ChangeFacilityTypeTable(eType)), x, y, bCheckSize: false);

    public static FacilityBaseClass? GetFacilityItem(FacilityTypeForCheck eGroup, int x, int y) =>
        _FindAt(_GetCheckList(eGroup), x, y, bCheckSize: true);

    /// <summary>
    /// Null for an index that is negative or past the end, so callers can count up until nothing
    /// comes back.
    /// </summary>
    public static FacilityBaseClass? GetFacilityItem(FacilityTypeForCheck eGroup, int index) =>
        _GetCheckList(eGroup).ElementAtOrDefault(index);

    /// <summary>The members of a check list, for walking it. Do not change it.</summary>
    public static List<FacilityBaseClass> GetFacilities(FacilityTypeForCheck eGroup) => _GetCheckList(eGroup);

    /// <summary>
    /// Counts the whole group as of the last table, whereas GetFacilityCount counts the exact type
    /// in the live list.
    /// </summary>
    public static int GetFacilityNum(FacilityType eType) => GetFacilityNum(ChangeFacilityTypeTable(eType));

    public static int GetFacilityNum(FacilityTypeForCheck eGroup, bool bArraiveOnly = false) =>
        bArraiveOnly ? _GetCheckList(eGroup).Count(pFacility => !pFacility.IsDead()) : _GetCheckList(eGroup).Count;

    public static GimmickClass? GetGimmickData(string id) =>
        m_pFacilityClassList.OfType<GimmickClass>().FirstOrDefault(pGimmick => pGimmick.GetTagName() == id);

    /// <summary>
    /// None stands for all facilities here and not for a type.
    /// </summary>
    public static int GetFacilityCount(FacilityType eType) =>
        eType == FacilityType.None ? m_pFacilityClassList.Count : _OfType(eType).Count();

    /// <summary>Counts a type; those under construction only when <paramref name="bUpgrade"/> is set.</summary>
    public static int GetFacilityDataNum(FacilityType eType, bool bUpgrade) =>
        _OfType(eType).Count(pFacility => bUpgrade || pFacility.IsCompleteData());

    /// <summary>Counts a type on the map and in storage, except those that have never been finished.</summary>
    public static int GetAchievementCompleteFacilityNum(FacilityType eType) =>
        _OfType(eType).Count(pFacility =>
            pFacility.m_iLevel > 0 || pFacility.IsCompleteData() || pFacility.m_iMakingFlag == FacilityBaseClass.MakingUpgrade)
        + GlobalVariable.GetStorageList().Where(pItem => pItem.m_eType == eType).Sum(pItem => pItem.GetNum());

    /// <summary>
    /// The appended minimum keeps Max from failing when there is no such facility: levels 2 and 5
    /// with a minimum of 3 give 5, and no facility gives 3.
    /// </summary>
    public static int GetFacilityMaxLevel(FacilityType eType, int iMinLevel) =>
        _OfType(eType).Select(pFacility => pFacility.m_iLevel).Append(iMinLevel).Max();

    public static int GetTrapDataCount(FacilityType eType) => m_pTrapClassList.Count(pTrap => pTrap.m_eFacilityType == eType);

    public static int GetFacilityWallCount() => m_pFacilityClassList.Count(pFacility => pFacility.IsWallObject());

    public static int GetBlockNum() =>
        m_pBlockClassList.Count(pBlock => pBlock.m_eFacilityBlockType != FacilityType.RainbowBridgeBlock);

    /// <summary>The cell of the row's facility with the smallest column, the two fixed obstacles aside.</summary>
    public static bool GetFacilityRightEdge(int y, out FacilityBlockPos sPos)
    {
        // MinBy gives null for a row with no match, which becomes the cell (-1, -1) and a false
        // result.
        var pFirst = _InRow(m_pFacilityClassList, y)
            .Where(pFacility => pFacility.m_eFacilityType is not (FacilityType.Obstacle01 or FacilityType.Obstacle02))
            .MinBy(pFacility => pFacility.m_sBlockPos.x);
        sPos = pFirst?.m_sBlockPos ?? new FacilityBlockPos(-1, -1);
        return pFirst != null;
    }

    public static bool CreateFaciiltyTable()
    {
        // Draws on the facility list only, so blocks and traps are in no group. New lists are made
        // each time, in the order of placing, and a list that a caller still holds from before is
        // not updated.
        m_pFacilityList = [.. Enumerable.Range(0, (int)FacilityTypeForCheck.Max).Select(iGroup =>
            m_pFacilityClassList.FindAll(pFacility => _BelongsTo(pFacility.m_eFacilityType, (FacilityTypeForCheck)iGroup)))];
        return true;
    }

    /// <summary>
    /// The named groups overlap, so one facility can be in several lists; Full, for example, joins
    /// All and Wall. The remaining groups hold just the types that the type table maps to them.
    /// </summary>
    private static bool _BelongsTo(FacilityType eType, FacilityTypeForCheck eGroup) => eGroup switch
    {
        FacilityTypeForCheck.All => GetCheckTypeFacilityAll(eType),
        FacilityTypeForCheck.PompTankAll => GetCheckTypePompTankAll(eType),
        FacilityTypeForCheck.AttackFacility => GetCheckTypeAttackFacility(eType),
        FacilityTypeForCheck.Wall => GetCheckTypeWall(eType),
        FacilityTypeForCheck.Full => GetCheckTypeFacilityAll(eType) || GetCheckTypeWall(eType),
        _ => ChangeFacilityTypeTable(eType) == eGroup,
    };

    /// <summary>
    /// Before the first table is built each group reads as empty, so counts give 0 and searches
    /// give null.
    /// </summary>
    private static List<FacilityBaseClass> _GetCheckList(FacilityTypeForCheck eGroup) =>
        m_pFacilityList != null && eGroup < FacilityTypeForCheck.Max ? m_pFacilityList[(int)eGroup] : s_pNoFacilities;

    /// <summary>
    /// Adding and removing both choose the list here, so an object is looked for where it was
    /// filed. Whatever is neither block nor trap counts as a facility.
    /// </summary>
    private static List<FacilityBaseClass> _ListOf(FacilityType eType) =>
        IsBlockType(eType) ? m_pBlockClassList : IsFacilityTrapType(eType) ? m_pTrapClassList : m_pFacilityClassList;

    private static IEnumerable<FacilityBaseClass> _OfType(FacilityType eType) =>
        m_pFacilityClassList.Where(pFacility => pFacility.m_eFacilityType == eType);

    /// <summary>
    /// Evaluated only while it is walked, so a caller that may change the list in between has to
    /// copy the result first.
    /// </summary>
    private static IEnumerable<FacilityBaseClass> _InRow(IEnumerable<FacilityBaseClass> pList, int y) =>
        pList.Where(pObject => pObject.m_sBlockPos.y == y);

    private static FacilityBaseClass? _FindAt(List<FacilityBaseClass> pList, int x, int y, bool bCheckSize)
    {
        foreach (var pObject in pList)
        {
            // The order of placing decides: an earlier object that covers the cell is returned
            // before a later one that stands exactly on it.
            if (pObject.IsAt(x, y) || (bCheckSize && pObject.Covers(x, y)))
                return pObject;
        }

        return null;
    }
}
