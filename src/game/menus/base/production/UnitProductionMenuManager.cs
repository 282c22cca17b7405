/*
 * Ties the shared unit queue window to one inn while counting army room across the player's inns.
 * Initialize works out the room and the units that fill it, then opens the window on the inn's own
 * queue. From then on _OnAdded and _OnRemoved keep the filled room up to date, and RestCapacity
 * feeds it back into the check that greys out offers.
 */
namespace Velmora.Game;

/// <summary>The inn's window: hires units for the army, within the inn's queue and the room that all inns provide.</summary>
public sealed class UnitProductionMenuManager : UnitQueueMenuBase
{
    private static readonly Color s_cRed = Color.FromBytes(255, 0, 0, 255);
    private static readonly Color s_cArmyHasRoom = Color.FromBytes(255, 103, 73, 255);

    private NumberInfo m_iEmployNum = new();
    private int m_iLevel;
    private int m_iAttackerMaxNum;
    /// <summary>
    /// Room taken by the army and by the inns' queues together, so a unit that passes from queue to
    /// army needs no change here.
    /// </summary>
    private int m_iAttackerNum;

    protected override CrystalShortTarget CrystalTarget => CrystalShortTarget.Inn;

    protected override HiringLesson[] Lessons { get; } = [HiringLesson.InnKnights, HiringLesson.InnArchers];

    protected override int InnLevel => m_iLevel;

    protected override int Boost => Inn.GetBoostValue();

    protected override Color TotalTimeColor => Queue.Head != null && Inn.IsBoost() ? s_cRed : Color.White;

    protected override int UsedCapacity => Queue.GetTotalSize();

    /// <summary>
    /// The tighter limit wins: with 20 free in the queue but 12 in the army, only units of size 12
    /// or less can be added.
    /// </summary>
    protected override int RestCapacity => Math.Min(base.RestCapacity, m_iAttackerMaxNum - m_iAttackerNum);

    protected override IEnumerable<(CharacterType Kind, int Num)> StockCounts =>
        GlobalVariable.GetEmploymentUnitList().Select(pUnit => (pUnit.m_eCharaType, 1))
            .Concat(Inn.GetOthers<InnClass>().Prepend(Inn).SelectMany(pInn => _GetCounts(pInn.GetUnitData())));

    private InnClass Inn => (InnClass)Facility;

    public void Initialize(int iLevel, UnitProduceData pUnitData, NumberInfo iEmployNum, FacilityBaseClass pFacilityBaseClass)
    {
        var pShown = (InnClass)pFacilityBaseClass;
        // An inn still being built for the first time adds no room, but the shown inn is included
        // whatever its state.
        var pInns = pShown.GetOthers<InnClass>().Where(pInn => pInn.GetMakingFlag() != FacilityBaseClass.MakingNew)
            .Append(pShown).ToList();
        (m_iLevel, m_iEmployNum) = (iLevel, iEmployNum);
        m_iAttackerMaxNum = pInns.Sum(pInn => pInn.GetLevelItem().GetPramB());
        // Must precede _Open, which updates the offers through RestCapacity and so needs both army
        // numbers.
        _DispCampCapacityNum(Products.GetArmySize() + pInns.Sum(pInn => pInn.GetUnitData().GetTotalSize()));
        _Open(pShown, pUnitData);
        // Needs the offers that _Open has built, since the hint hangs on one of them.
        _ShowTapHint();
    }

    protected override void _BeginFrame()
    {
        base._BeginFrame();
        // Repeated each frame because the boost can change while the window is open; the slots
        // draw in OnLateUpdate, so they use the new value in the same frame.
        foreach (var pSlot in m_pSlots.Cast<UnitProductionItem>())
            pSlot.SetBoostValue(Boost);
    }

    protected override void _OnAdded(CharacterType eKind)
    {
        m_iEmployNum.AddValue(1);
        // The base class calls _ShowCapacity after this, so the offers are checked against the
        // updated room.
        _DispCampCapacityNum(m_iAttackerNum + Products.GetSize(eKind));
        base._OnAdded(eKind);
    }

    protected override void _OnRemoved(CharacterType eKind, bool bEntryEmptied)
    {
        _DispCampCapacityNum(m_iAttackerNum - Products.GetSize(eKind));
        base._OnRemoved(eKind, bEntryEmptied);
    }

    protected override void _AskFinishNow()
    {
        // While the tutorial runs, _IsButtonAllowed lets the crystal button through only at a
        // lesson's crystal step, so this moves on from that step.
        if (TutorialManager.Instance.m_bProcess)
            TutorialManager.Instance.NextStep();
        base._AskFinishNow();
    }

    protected override void _SetEmployUnit() => Inn.SetEmployUnit();

    protected override int _CountHired(CharacterType eKind) => GlobalVariable.GetEmploymentUnitCount(eKind, false);

    private void _DispCampCapacityNum(int iNum)
    {
        m_iAttackerNum = iNum;
        var pArmy = DescWindow.Child("CampWindow");
        var (pNum, pMax) = (pArmy.Get<Label>("Num"), pArmy.Get<Label>("Max"));
        (pNum.Text, pMax.Text) = (iNum.ToString(), m_iAttackerMaxNum.ToString());
        // Red starts when the room is exactly used up: 60 of 60 is red, 59 of 60 is not.
        pNum.Color = pMax.Color = pArmy.Get<Label>("Text").Color = iNum < m_iAttackerMaxNum ? s_cArmyHasRoom : s_cRed;
    }
}
