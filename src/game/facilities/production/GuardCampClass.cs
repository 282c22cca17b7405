/*
 * Turns a timed queue of units into stationed lines, from which one walker of each kind strolls
 * about in the Edit scene. _Process is the frame step: in Edit it sends walkers, refreshes the
 * icons and advances the queue, and _Station moves finished units from m_pProduceUnitData to
 * m_pEmployUnitData. After that, a camp that is not dead runs its defence step. _Initialize
 * replaces the stationed data, so a save has to be loaded after it.
 */
namespace Velmora.Game;

/// <summary>The guard camp: trains defenders and keeps them stationed until attackers come near.</summary>
public sealed partial class GuardCampClass : WorkshopBase
{
    public UnitEmployData m_pEmployUnitData = new();
    public UnitProduceData m_pProduceUnitData = new();
    public NumberInfo m_iEmployNum = new();

    private readonly WorkSign m_pSign = new(fTimeZ: -5f, fIconZ: -0.5f);
    private List<CharaBaseClass> m_pWalkAroundUnitList = [];

    public UnitEmployData GetUnitData() => m_pEmployUnitData;
    public UnitProduceData GetUnitProduceData() => m_pProduceUnitData;
    public NumberInfo GetEmployNum() => m_iEmployNum;
    public List<CharaBaseClass> GetWalkAroundUnitList() => m_pWalkAroundUnitList;

    /// <summary>The room that the stationed and the queued units take.</summary>
    public int GetUsedCapacity() => Products.GetSize(m_pEmployUnitData.m_pEmployUnit) + m_pProduceUnitData.GetTotalSize();

    public override string ToJsonString() =>
        Json.Write(_Fill(new GuardCampSaveData { m_pUnitData = m_pEmployUnitData, m_pProduceData = m_pProduceUnitData }));

    public override void LoadFromJsonString(string data)
    {
        var pSave = Json.Read<GuardCampSaveData>(data);
        if (!_Take(pSave))
            return;

        m_pEmployUnitData.m_pEmployUnit = pSave.m_pUnitData?.m_pEmployUnit ?? [];
        // The unsigned cast turns a negative type into a huge number, -1 into 4294967295, so one
        // comparison catches both ends of the range. Null lines have to go as well, since the
        // later loops read each line without a check.
        m_pEmployUnitData.m_pEmployUnit.RemoveAll(pUnit => pUnit is null || (uint)pUnit.m_eCharaType >= (uint)CharacterType.Max);
        m_pEmployUnitData.RefleshList();
        m_pProduceUnitData.TakeSaved(pSave.m_pProduceData);
    }

    public override bool IsStorageDisp() => m_pEmployUnitData.GetEmployUnitNum() == 0 && m_pProduceUnitData.Head == null;

    /// <summary>
    /// Only stationed units count here, whereas _CheckCanbeIcon counts the queue too. With a
    /// capacity of 20, 15 taken by stationed units and 5 by queued ones, the camp is not full, yet
    /// nothing more can be hired.
    /// </summary>
    public override void UpdateMaxIcon() => m_bMax = Products.GetSize(m_pEmployUnitData.m_pEmployUnit) >= Capacity;

    public override bool _CheckCanbeIcon() => IsCompleteData() && GetUsedCapacity() < Capacity;

    /// <summary>Finishes the whole queue at once.</summary>
    public void SetEmployUnit()
    {
        foreach (var pEntry in m_pProduceUnitData.Entries)
            _Station(pEntry.m_eCharaType, pEntry.m_iCapacityNum);
        // Cleared after the loop has read the entries; left in place, the same units would be
        // trained a second time.
        m_pProduceUnitData.ClearProductionUnitList();
    }

    /// <summary>Takes the walkers in; the next frame sends out one of each stationed kind again.</summary>
    public void ResetWalkAroundUnitList() => Sortie.Recall(m_pWalkAroundUnitList);

    public void ResetWalkAroundUnitListLevel() =>
        m_pWalkAroundUnitList.ForEach(pWalker => pWalker.ChangeModelColor(Products.GetLevel(pWalker.GetCharaType())));

    /// <summary>
    /// Takes over the very list of the source, so walkers already out stay known and are not sent a
    /// second time. The source has to be a guard camp, or the cast throws.
    /// </summary>
    protected override void _DataTransfer(FacilityBaseClass pSrcData) =>
        m_pWalkAroundUnitList = ((GuardCampClass)pSrcData).m_pWalkAroundUnitList;

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Employ);
        _JoinContacts();
        m_pEmployUnitData = new UnitEmployData();
        m_iEmployNum = new NumberInfo(0, Capacity);
        // With no tutorial object the comparison is false, and the interval comes from the table.
        m_iUnitActiveIntervalTime =
            TutorialManager.Find()?.IsTutorialProgress(Tutorial.Multi) == true ? TutorialSendInterval : GetItem().m_iParam2;
    }

    protected override void _SetInitAnimation(bool bLoopAnime) => _RestartInitClip();

    protected override void _Process()
    {
        // Stands before the stop check, so the change of clip goes on even while the camp is
        // stopped, broken or being built.
        _HandOverToWaitClip();
        if (m_bAllStop || IsBrokenMode() || m_iMakingFlag != 0 || MapManager.m_iMapHeightLength <= 0)
            return;

        if (m_eSceneType == FactorySceneType.Edit)
        {
            _UpdateWalkers();
            _UpdateCapacityIcons(fMaxIconY: 0f, fCanbeIconZ: -0.43f, Msg.LAB_EMPLOY_OK_LABEL);
            _UpdateQueue();
        }
        // Runs outside the Edit scene too, but does nothing until the battle start message has
        // moved the state on from Idle.
        if (!IsDead())
            _UpdateDefence();
    }

    private void _UpdateWalkers()
    {
        foreach (var pUnit in m_pEmployUnitData.m_pEmployUnit)
        {
            // One walker stands for a whole line: 10 units of one kind and 3 of another put two
            // walkers out. When Sortie delivers none, nothing is listed and the next frame tries
            // again.
            if (pUnit.m_iNum > 0 && !m_pWalkAroundUnitList.Exists(pOut => pOut.GetCharaType() == pUnit.m_eCharaType)
                && Sortie.SendWalker(this, pUnit.m_eCharaType) is { } pWalker)
            {
                m_pWalkAroundUnitList.Add(pWalker);
            }
        }
    }

    private void _UpdateQueue()
    {
        if (m_pProduceUnitData.Head is not { } pHead)
        {
            m_pSign.Hide();
            return;
        }
        m_pSign.Show(Node, pHead.m_tComplleteTime, pHead.m_eCharaType);
        _StepQueue(m_pProduceUnitData, _CulcProductionNum, m_pProduceUnitData.PopUnitList);
    }

    /// <returns>Whether the entry is used up.</returns>
    private bool _CulcProductionNum(ProductionUnitInfo? pEntry)
    {
        // Without an entry or a result, nobody is stationed, nothing is queued for saving, and
        // false reports the entry as not used up.
        if (pEntry?.Produce(iBoost: 1) is not { } iFinished)
            return false;

        _Station(pEntry.m_eCharaType, iFinished);
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        QueueUpdate();
        return pEntry.m_iCapacityNum <= 0;
    }

    /// <summary>
    /// Used for units finished in their turn and for a queue finished at once. The level is looked
    /// up at this moment, so units hired before a level rise are stationed at the new level.
    /// </summary>
    private void _Station(CharacterType eType, int iNum)
    {
        // An entry with nobody left adds no empty line to the camp.
        if (iNum > 0)
            m_pEmployUnitData.AddEmployUnit(eType, Products.GetLevel(eType), false).AddCapacityNum(iNum);
    }

    private sealed class GuardCampSaveData : FacilityBaseSaveData
    {
        /// <summary>
        /// Null when the save lacks it; loading then starts with an empty list.
        /// </summary>
        public UnitEmployData? m_pUnitData;
        public UnitProduceData? m_pProduceData;
    }
}
