/*
 * Reads and edits the army inside the player's record: unit stacks found by type and rental flag,
 * employed units with one entry apiece, and magic stacks found by type. The list getters hand out
 * the record's own lists, so an add or remove through them changes the record at once, and nothing
 * here saves it. Offence capacity stands apart as a static number, which holds its last value
 * until one of the methods that work it out, or the setter, runs again.
 */
namespace Velmora.Game;

// The player's units, employed units and magic.
public static partial class GlobalVariable
{
    public static int m_iOffenceCapacity;

    public static List<UnitInfo> GetUnitInfoList() => m_pPlayerSaveData.pUnit;
    public static int GetUnitDataNum() => GetUnitInfoList().Count;
    public static int GetEmployUnitDataNum() => GetUnitDataNum();
    /// <summary>
    /// An index outside the list gives null instead of throwing.
    /// </summary>
    public static UnitInfo? GetUnitData(int iIndex) => GetUnitInfoList().ElementAtOrDefault(iIndex);
    public static UnitInfo? GetEmployUnitData(int iIndex) => GetUnitData(iIndex);

    /// <summary>
    /// Does not tell rented from owned: when a type has both stacks, the one earlier in the list is
    /// returned.
    /// </summary>
    public static UnitInfo? GetUnitData(CharacterType eType) =>
        eType == CharacterType.CHR_NONE ? null : GetUnitInfoList().Find(pUnit => pUnit.GetCharacterType() == eType);

    public static UnitInfo? GetEmployUnitData(CharacterType eType, bool bRental) => eType == CharacterType.CHR_NONE
        ? null
        : GetUnitInfoList().Find(pUnit => pUnit.GetCharacterType() == eType && pUnit.IsRental() == bRental);

    /// <summary>
    /// Rented and owned units of one type stay in separate stacks. The level counts only when the
    /// stack is created; adding to an existing one leaves its level as it was.
    /// </summary>
    public static void AddEmployUnit(CharacterType eType, int iNum, int iLevel, bool bRental)
    {
        if (GetEmployUnitData(eType, bRental) is not { } pUnit)
        {
            pUnit = new UnitInfo();
            // Starts from 0 because the amount is added below, for new and existing stacks alike.
            pUnit.Initialize(eType, 0, iLevel, bRental);
            GetUnitInfoList().Add(pUnit);
        }
        pUnit.AddCapacityNum(iNum);
    }

    /// <summary>
    /// Drops the whole owned stack, not a single unit; a rented stack of the type stays.
    /// </summary>
    public static void SubEmployUnit(CharacterType eType)
    {
        if (GetEmployUnitData(eType, false) is { } pUnit)
            GetUnitInfoList().Remove(pUnit);
    }

    public static void EraseRentalEmployUnit() => GetUnitInfoList().RemoveAll(pUnit => pUnit.IsRental());

    /// <summary>Replaces the hero in the unit stock; false when the stock holds none.</summary>
    public static bool ChangeHeroData(CharacterType eHero)
    {
        var pUnit = GetUnitInfoList().Find(pUnit => CharacterManager.Instance.IsHeroType(pUnit.GetCharacterType()));
        // Reinitialises the entry in place, so the new hero keeps the old one's position in the
        // list.
        pUnit?.Initialize(eHero, 1, 0, false);
        return pUnit != null;
    }

    public static List<EmploymentUnitInfo> GetEmploymentUnitList() => m_pPlayerSaveData.pEmployUnit;
    public static List<EmploymentUnitInfo> GetEmployUnitList() => GetEmploymentUnitList();
    public static int GetEmploymentUnitCount() => GetEmploymentUnitList().Count;
    public static int GetEmploymentUnitCount(bool bCamp) => GetEmploymentUnitList().Count(pUnit => pUnit.IsCamp() == bCamp);

    public static int GetEmploymentUnitCount(CharacterType eType, bool bCamp) =>
        GetEmploymentUnitList().Count(pUnit => _IsEmployedAs(pUnit, eType, bCamp));

    public static EmploymentUnitInfo? GetEmploymentUnit(int iIndex) => GetEmploymentUnitList().ElementAtOrDefault(iIndex);

    /// <summary>
    /// Ignores the camp flag and takes the first unit of the type.
    /// </summary>
    public static EmploymentUnitInfo? GetEmploymentUnit(CharacterType eType) =>
        GetEmploymentUnitList().Find(pUnit => pUnit.GetCharacterType() == eType);

    public static EmploymentUnitInfo? GetEmploymentUnit(CharacterType eType, bool bCamp, bool bReverse) => bReverse
        ? GetEmploymentUnitList().FindLast(pUnit => _IsEmployedAs(pUnit, eType, bCamp))
        : GetEmploymentUnitList().Find(pUnit => _IsEmployedAs(pUnit, eType, bCamp));

    /// <summary>The n-th unit among those in, or those outside, the guard camp.</summary>
    public static EmploymentUnitInfo? GetEmploymentUnit(int iNth, bool bCamp) =>
        GetEmploymentUnitList().Where(pUnit => pUnit.IsCamp() == bCamp).ElementAtOrDefault(iNth);

    /// <summary>
    /// Gives -1 when nothing matches, which must be checked before the index goes to
    /// SubEmploymentUnit, since RemoveAt throws on it.
    /// </summary>
    public static int GetEmploymentUnitIndex(CharacterType eType, bool bCamp) =>
        GetEmploymentUnitList().FindIndex(pUnit => _IsEmployedAs(pUnit, eType, bCamp));

    public static void AddEmploymentUnit(CharacterType eType)
    {
        var pUnit = new EmploymentUnitInfo();
        pUnit.Initalize(eType);
        GetEmploymentUnitList().Add(pUnit);
    }

    /// <summary>
    /// Takes an index into the full list, not a position among the camp units: with camp flags
    /// true, false, true, the second camp unit has index 2.
    /// </summary>
    public static void SubEmploymentUnit(int iIndex) => GetEmploymentUnitList().RemoveAt(iIndex);

    public static List<MagicInfo> GetMagicInfoList() => m_pPlayerSaveData.pMagic;
    public static int GetMagicDataNum() => GetMagicInfoList().Count;
    public static MagicInfo? GetMagicData(int iIndex) => GetMagicInfoList().ElementAtOrDefault(iIndex);

    public static MagicInfo? GetMagicData(MagicType eType) =>
        eType == MagicType.None ? null : GetMagicInfoList().Find(pMagic => pMagic.GetMagicType() == eType);

    /// <summary>
    /// The same pattern as for units: a missing stack is created at 0, then the amount is added.
    /// </summary>
    public static void AddMagicNum(MagicType eType, int iNum)
    {
        if (GetMagicData(eType) is not { } pMagic)
        {
            pMagic = new MagicInfo();
            pMagic.Initialize(eType, 0);
            GetMagicInfoList().Add(pMagic);
        }
        pMagic.AddCapacityNum(iNum);
    }

    public static void SubEmployMagic(MagicType eType)
    {
        if (GetMagicData(eType) is { } pMagic)
            GetMagicInfoList().Remove(pMagic);
    }

    public static int GetAttackUpValue() => m_pPlayerSaveData.iAttackUp;
    public static void SetAttackUpValue(int iValue) => m_pPlayerSaveData.iAttackUp = iValue;

    public static int GetOffenceCapacity() => m_iOffenceCapacity;
    public static void SetOffenceCapacity(int iCapacity) => m_iOffenceCapacity = iCapacity;
    /// <summary>
    /// The result is not refreshed by itself, so call this again after the guard camps change.
    /// </summary>
    public static void UpdateOffenceCapacity() => m_iOffenceCapacity = _GetMapCapacity(FacilityType.GuardCamp);

    /// <summary>The offence capacity from the record's layout, for a replay, where the attacker's map is not built.</summary>
    public static void FacilityDataOffenceCapacity() => m_iOffenceCapacity = GetFactoryList()
        .Select(pItem => new FacilityBaseSaveData(pItem.GetData()))
        .Where(pSave => pSave.GetFacilityType() == FacilityType.GuardCamp)
        .Sum(pSave => _GetCapacity(FacilityType.GuardCamp, pSave.GetLevel()));

    private static bool _IsEmployedAs(EmploymentUnitInfo pUnit, CharacterType eType, bool bCamp) =>
        pUnit.GetCharacterType() == eType && pUnit.IsCamp() == bCamp;
}
