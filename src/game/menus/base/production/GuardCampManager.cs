/*
 * Fits the shared unit queue window to a guard camp by supplying its capacity, unit counts and
 * tutorial lesson. Initialize must be given a GuardCampClass, as the casts throw on anything else.
 */
namespace Velmora.Game;

/// <summary>The guard camp's window: hires defenders, of the kinds that the player's best inn has unlocked.</summary>
public sealed class GuardCampManager : UnitQueueMenuBase
{
    protected override CrystalShortTarget CrystalTarget => CrystalShortTarget.Camp;

    protected override HiringLesson[] Lessons { get; } = [HiringLesson.CampKnights];

    /// <summary>
    /// Stored inns count like those on the map: levels 1 and 3 on the map and 4 in storage give 4.
    /// Without any inn the result is 0, where Max alone would throw.
    /// </summary>
    protected override int InnLevel => MapManager.m_pFacilityClassList.OfType<InnClass>().Select(pInn => pInn.GetLevel())
        .Concat(GlobalVariable.GetStorageList().Where(pItem => pItem.GetFacilityType() == FacilityType.Inn)
            .Select(pItem => pItem.GetLevel()))
        .DefaultIfEmpty().Max();

    protected override int UsedCapacity => Camp.GetUsedCapacity();

    /// <summary>
    /// A kind both stationed and queued occurs more than once, so readers must add up.
    /// </summary>
    protected override IEnumerable<(CharacterType Kind, int Num)> StockCounts =>
        Camp.GetUnitData().m_pEmployUnit.Select(pUnit => (pUnit.m_eCharaType, pUnit.m_iNum)).Concat(_GetCounts(Queue));

    private GuardCampClass Camp => (GuardCampClass)Facility;

    public void Initialize(FacilityBaseClass pBaseClass)
    {
        var pCamp = (GuardCampClass)pBaseClass;
        _Open(pCamp, pCamp.GetUnitProduceData());
        _ShowTapHint();
    }

    protected override void _SetEmployUnit() => Camp.SetEmployUnit();

    protected override int _CountHired(CharacterType eKind) => Camp.GetUnitData().GetEmployUnit(eKind)?.m_iNum ?? 0;
}
