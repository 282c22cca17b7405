/*
 * Adapts the generic production window to units: which kinds are offered, how long they take, and
 * what is recorded when the queue changes. The base window edits the queue and calls _OnAdded,
 * _OnRemoved or _FinishQueue afterwards. Derived windows supply the inn level, the boost and the
 * place where finished units go.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Game;

/// <summary>What the windows of the inn and the guard camp share.</summary>
public abstract partial class UnitQueueMenuBase : ProductionMenuBase<CharacterType, ProductionUnitInfo>
{
    protected override string Noun => "Unit";

    /// <summary>
    /// Its member name is also part of a node path, giving "Window/GoldNumUI".
    /// </summary>
    protected override AssetCostKind Currency => AssetCostKind.Gold;

    /// <summary>
    /// A hold adds its first piece on the 5th counted frame, then on the 15th, the 25th and so on.
    /// </summary>
    protected override (int First, int Next) RepeatFrames => (5, 10);

    protected override IEnumerable<CharacterType> OfferedKinds =>
        [PC_KNIGHT, PC_ARCHER, PC_GOLEM, PC_DRAGONAR, PC_WIZARD, PC_SUCCUBUS, PC_CARBUNCLE, PC_FAIRY];

    /// <summary>The level of the inn whose units are on offer.</summary>
    protected abstract int InnLevel { get; }

    protected virtual int Boost => 1;

    public CharacterType GetSelectCharaType() => InfoKind;

    /// <summary>Moves every queued unit into the army or the garrison.</summary>
    protected abstract void _SetEmployUnit();

    protected override CharacterType _GetKind(ProductionUnitInfo pEntry) => pEntry.m_eCharaType;

    /// <summary>
    /// Only the kind is set here; _EmploymentProcess adds the start time and the first piece.
    /// </summary>
    protected override ProductionUnitInfo _CreateEntry(CharacterType eKind) => new() { m_eCharaType = eKind };

    protected override TimeSpan _GetPieceTime(ProductionUnitInfo pEntry) => pEntry.GetCreateTime(Boost);

    protected override int _GetLevel(CharacterType eKind) => Products.GetLevel(eKind);

    protected override bool _IsUnlocked(CharacterType eKind) =>
        FacilityItemManager.Instance.IsUnlock(InnLevel, FacilityType.Inn, _GetLevel(eKind), eKind);

    /// <summary>
    /// Asked before the entry leaves the queue, while it can still be the head. The next entry then
    /// starts from now; emptying a later one leaves the head's progress alone.
    /// </summary>
    protected override bool _RestartsHead(ProductionUnitInfo pEmptied) => pEmptied == Queue.Head;

    protected override void _OnAdded(CharacterType eKind)
    {
        _QueueRecords();
        _CountLessonTap();
    }

    protected override void _OnRemoved(CharacterType eKind, bool bEntryEmptied)
    {
        var sRow = Products.GetLevelItem(eKind);
        // Refunds from the same row that prices the offer, and before _QueueRecords, so that the
        // player data is queued with the gold back.
        GlobalVariable.AddAssetCost(sRow.m_eCostKind, sRow.m_iCostNum);
        _QueueRecords();
        if (bEntryEmptied)
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    protected override void _FinishQueue()
    {
        // Must come first, so that the unit data queued next includes the units just moved.
        _SetEmployUnit();
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
    }
}
