/*
 * Works off a timed queue of hired units and adds the finished ones to the player's army, whose
 * room all inns share. _Process does this in the Edit scene only: it settles the boost multiplier,
 * advances m_pProduceUnit, whose finished units go through _JoinArmy, and then refreshes label and
 * icons. The start and the end of a boost also rewrite the times of the queued entries.
 * _Initialize makes a new, empty queue, so a save has to be loaded after it.
 */
namespace Velmora.Game;

/// <summary>The inn: hires units for the player's army.</summary>
public sealed class InnClass : WorkshopBase
{
    public UnitProduceData m_pProduceUnit = new();
    public NumberInfo m_iProduceNum = new();
    public int m_iBoost = 1;

    /// <summary>The multiplier in force: <see cref="m_iBoost"/> while a boost runs, else 1.</summary>
    public int m_iBoostValue = 1;

    private readonly WorkSign m_pSign = new(fTimeZ: -5f, fIconZ: -0.54f);
    private readonly FacilityEffect m_pBoostEffect = FacilityEffect.Boost();
    private WorldText? m_pAttackValue;

    public UnitProduceData GetUnitData() => m_pProduceUnit;
    public NumberInfo GetEmployNum() => m_iProduceNum;
    public int GetBoostValue() => m_iBoostValue;

    public override string ToJsonString() => Json.Write(_Fill(new InnSaveData
    {
        unitData = m_pProduceUnit,
        num = m_iProduceNum,
        m_sBoostEndTime = DateText.From(m_tBoostEndTime),
        m_bBoost = m_bBoost,
    }));

    public override void LoadFromJsonString(string data)
    {
        var pSave = Json.Read<InnSaveData>(data);
        if (!_Take(pSave))
            return;

        m_pProduceUnit.TakeSaved(pSave.unitData);
        // A save without this record gets a new one, from 0 up to the inn's capacity.
        m_iProduceNum = pSave.num ?? new NumberInfo(0, Capacity);
        if (pSave.m_sBoostEndTime != null)
            m_tBoostEndTime = DateText.Parse(pSave.m_sBoostEndTime);
        m_bBoost = pSave.m_bBoost;
        if (m_bBoost && m_eSceneType == FactorySceneType.Edit)
            m_pBoostEffect.Show(Node);
    }

    public override OperationMenuMode GetOperationMenuMode() =>
        GlobalVariable.m_bBoostMenuFlag && GetLevelItem().GetPramC() > 0 ? OperationMenuMode.BoostInn : OperationMenuMode.Employ;

    /// <summary>
    /// Looks at the whole army, not just the units hired here, so a single unit from another inn
    /// makes it false.
    /// </summary>
    public override bool IsStorageDisp() =>
        m_pProduceUnit.Head == null && GlobalVariable.GetUnitInfoList().Sum(pUnit => pUnit.m_iNum) <= 0;

    /// <summary>
    /// Measures the whole army against the shared capacity; queued units do not count yet.
    /// </summary>
    public override void UpdateMaxIcon() => m_bMax = Products.GetArmySize() >= SharedCapacity;

    public override bool _CheckCanbeIcon()
    {
        var iQueued = m_pProduceUnit.GetTotalSize();
        var iQueuedElsewhere = GetOthers<InnClass>().Sum(pInn => pInn.m_pProduceUnit.GetTotalSize());
        // Two limits apply, one for this queue and one for all inns with the army. With a capacity
        // of 20 and a shared one of 40, 10 queued here, 15 elsewhere and an army of 15 make 40, so
        // there is no room although this queue has space.
        return IsCompleteData() && iQueued < Capacity && iQueued + iQueuedElsewhere + Products.GetArmySize() < SharedCapacity;
    }

    public override void SetBoost(bool bTimeSet)
    {
        var tNow = GlobalVariable.GetNowTime();
        // The multiplier itself is not changed here; the next _Process sets it while IsEndBoost is
        // false.
        m_bBoost = true;
        if (bTimeSet)
            m_tBoostEndTime = tNow + GetItem().m_tBoost;
        m_pBoostEffect.Show(Node);
        foreach (var pEntry in m_pProduceUnit.Entries)
        {
            // With a boost of 4, 400 seconds left become 100.
            pEntry.m_tComplleteTime = tNow + _ScaleTime(pEntry.m_tComplleteTime - tNow, 1, m_iBoost);
            pEntry.m_tLastUpdateTime += _ScaleTime(tNow - pEntry.m_tLastUpdateTime, 1, m_iBoost);
        }
    }

    public void EndBoost()
    {
        var tNow = GlobalVariable.GetNowTime();
        m_bBoost = false;
        m_iBoostValue = 1;
        m_pBoostEffect.Hide();
        foreach (var pEntry in m_pProduceUnit.Entries)
        {
            // With a boost of 4, 100 seconds left become 400 again.
            pEntry.m_tComplleteTime = tNow + _ScaleTime(pEntry.m_tComplleteTime - tNow, m_iBoost, 1);
            // 20 seconds worked at a boost of 4 are worth 80 without it, so the last update moves
            // from 20 to 80 seconds ago and the work done is not lost.
            pEntry.m_tLastUpdateTime = tNow - _ScaleTime(tNow - pEntry.m_tLastUpdateTime, m_iBoost, 1);
        }
    }

    /// <summary>Finishes the whole queue at once.</summary>
    public void SetEmployUnit()
    {
        foreach (var pEntry in m_pProduceUnit.Entries)
            _JoinArmy(pEntry.m_eCharaType, pEntry.m_iCapacityNum);
        // Cleared after the loop has read the entries; otherwise the same units would join the
        // army again.
        m_pProduceUnit.ClearProductionUnitList();
    }

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Employ);
        _JoinContacts();
        m_iBoost = GetItem().m_iParam3;
        m_pProduceUnit = new UnitProduceData();
        m_iProduceNum = new NumberInfo(0, Capacity);
    }

    protected override void _Process()
    {
        if (m_bAllStop || IsBrokenMode() || m_eSceneType != FactorySceneType.Edit)
            return;

        // Settled before the queue, so that this frame's production uses the multiplier in force.
        // EndBoost clears m_bBoost, which keeps the times from being stretched again in the next
        // frame.
        if (!IsEndBoost())
            m_iBoostValue = m_iBoost;
        else if (m_bBoost)
            EndBoost();

        if (m_pProduceUnit.Head is { } pHead)
        {
            m_pSign.Show(Node, pHead.m_tComplleteTime, pHead.m_eCharaType);
            _StepQueue(m_pProduceUnit, _CulcProductionNum, m_pProduceUnit.PopUnitList);
        }
        // The head is read anew, because the step above may have removed the last entry; the sign
        // then goes in the same frame.
        if (m_pProduceUnit.Head == null)
            m_pSign.Hide();

        // Made in the first frame with a bonus above 0; the field keeps later frames from making
        // another.
        if (m_pAttackValue == null && GlobalVariable.GetAttackUpValue() > 0)
            m_pAttackValue = _CreateAttackBonusLabel();
        _UpdateCapacityIcons(fMaxIconY: -2f, fCanbeIconZ: -1.75f, Msg.LAB_EMPLOY_OK_LABEL);
    }

    /// <returns>Whether the entry is used up.</returns>
    private bool _CulcProductionNum(ProductionUnitInfo? pEntry)
    {
        // Without an entry or a result, nobody joins the army, and false reports the entry as not
        // used up.
        if (pEntry?.Produce(m_iBoostValue) is not { } iFinished)
            return false;

        _JoinArmy(pEntry.m_eCharaType, iFinished);
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        QueueUpdate();
        return pEntry.m_iCapacityNum <= 0;
    }

    private WorldText _CreateAttackBonusLabel()
    {
        var pLabel = MapManager.GetTimeFontObject().Create(Node).Get<WorldText>();
        pLabel.Node.Name = "AttackValue";
        // The label is made from the time font object, whose window is not wanted behind a
        // percentage.
        pLabel.Node.Child("Window").Active = false;
        pLabel.Node.Position = new Vector3(0f, 0.5f, -5f);
        pLabel.Node.Scale = new Vector3(0.7f, 0.7f, 1f);
        pLabel.Color = Color.FromBytes(255, 0, 0, 255);
        pLabel.Text = $"+{GlobalVariable.GetAttackUpValue()}%";
        return pLabel;
    }

    private static void _JoinArmy(CharacterType eType, int iNum)
    {
        // An entry with nobody left adds no empty line to the army.
        if (iNum <= 0)
            return;
        // The number is added in one call, but AddEmploymentUnit takes one unit at a time: 3 units
        // make one call here and three below.
        GlobalVariable.AddEmployUnit(eType, iNum, 0, false);
        for (var i = 0; i < iNum; i++)
            GlobalVariable.AddEmploymentUnit(eType);
    }

    /// <summary>
    /// Fractions of a second are cut off towards zero: 100 seconds with factor 1 and divisor 3 give
    /// 33.
    /// </summary>
    private static TimeSpan _ScaleTime(TimeSpan tSpan, int iFactor, int iDivisor) =>
        TimeSpan.FromSeconds((long)(tSpan.TotalSeconds * iFactor / iDivisor));

    private sealed class InnSaveData : FacilityBaseSaveData
    {
        public UnitProduceData? unitData;
        public NumberInfo? num;
        public string? m_sBoostEndTime;
        public bool m_bBoost;
    }
}
