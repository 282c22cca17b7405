/*
 * Turns elapsed time into a stored amount, bounded by the capacity of the current level.
 * _Initialize takes the rates from the item tables, _Read restores a saved state, and _Process
 * then drives the clips, the boost and the collect button. Everything that adds production goes
 * through _Produce, which counts from m_lastUpdateDate and moves it forward, so code that
 * overwrites that date must settle the owed intervals first. Loot is tallied apart from the store
 * and is deducted only in the saved copy.
 */
namespace Velmora.Game;

/// <summary>A pump fills a store of its own over real time. This file holds production, boosts and the save record.</summary>
public abstract partial class PompBaseClass : StoreBaseClass
{
    /// <summary>
    /// Clips 0 to 3 open the pump at a given quarter; the waiting clips 4 to 7 follow in the same
    /// order.
    /// </summary>
    private const int FirstWaitClip = Quarters;

    private readonly FacilityEffect m_pBoostEffect = FacilityEffect.Boost();

    private NumberInfo m_iStore = new();
    /// <summary>
    /// Yield of one interval, before the boost multiplier.
    /// </summary>
    private int m_iAddValue;
    private DateTime m_lastUpdateDate;
    private TimeSpan m_tIntervalTime;
    private int m_iBoost;

    /// <summary>The multiplier in force.</summary>
    private int m_iBoostValue = 1;

    /// <summary>What attackers have taken in this battle.</summary>
    private float m_fSubValue;

    protected abstract PompTraits Traits { get; }

    protected override NumberInfo PlayerStock => GlobalVariable.GetAssetValue(Traits.Asset)!;

    /// <summary>
    /// Returns the pump's own object, not a copy, so a caller's change alters the store.
    /// </summary>
    public NumberInfo GetStore() => m_iStore;
    public DateTime GetLastUpdateDate() => m_lastUpdateDate;
    public void SetLastUpdateDate(DateTime tTime) => m_lastUpdateDate = tTime;
    public override int GetProductValue() => m_iAddValue;
    public override void SetProductValue(int iValue) => m_iAddValue = iValue;

    /// <summary>
    /// The boost menu needs both the global flag and a level row with a positive m_iPramC.
    /// </summary>
    public override OperationMenuMode GetOperationMenuMode() =>
        GlobalVariable.m_bBoostMenuFlag && GetLevelItem().m_iPramC > 0 ? Traits.BoostMenu : Traits.Menu;

    public override bool InitCreateTime(DateTime tTime)
    {
        // While the button shows, production is only owed. A new pump is owed nothing: it has no last date yet.
        if (m_iMakingFlag == MakingUpgrade)
            CulcCollectPompValue(GlobalVariable.GetNowTime());
        m_completeDate = tTime;
        // Replaces the date the owed intervals were counted from, hence the settlement above.
        // Until one interval past tTime the elapsed time is negative, and _Produce adds nothing.
        m_lastUpdateDate = tTime + m_tIntervalTime;
        return false;
    }

    public override void CulcCollectPompValue(DateTime nowTime)
    {
        if (IsCompleteData())
            _Produce(nowTime);
    }

    public int GetBoostValue() => m_iBoost;

    public override void SetBoost(bool bTimeSet)
    {
        // The multiplier is not touched here; _Process puts it in force on an update in the edit
        // scene. Without bTimeSet the end time already held stays valid.
        m_bBoost = true;
        if (bTimeSet)
            m_tBoostEndTime = GlobalVariable.GetNowTime() + GetItem().m_tBoost;
        m_pBoostEffect.Show(Node, Traits.BoostEffectX);
    }

    public void EndBoost()
    {
        m_bBoost = false;
        m_iBoostValue = 1;
        m_pBoostEffect.Hide();
    }

    protected override void _Initialize()
    {
        var pItem = GetItem();
        m_iStore = new NumberInfo(0, GetLevelItem().m_iPramB);
        m_iAddValue = GetLevelItem().m_iPramA;
        m_iBoost = pItem.m_iParam3;
        m_tIntervalTime = pItem.m_tParam4;
        _SetUpCollectButton();
        _SetUpKind(Traits.Menu);
        _JoinContacts();
    }

    protected override void _Process()
    {
        if (m_bAllStop)
            return;
        // The opening clip has to finish before the waiting clip of the current quarter takes
        // over.
        if (!m_bInitAnime && !_IsClipPlaying(m_iAnimIndex))
        {
            _ChengeWaitAnime();
            m_bInitAnime = true;
        }

        // Outside the edit scene, or with m_pBlockenModel set, neither the boost nor the
        // collection advances.
        if (m_eSceneType != FactorySceneType.Edit || m_pBlockenModel != null)
            return;
        if (!IsEndBoost())
            m_iBoostValue = m_iBoost;
        else if (m_bBoost)
            EndBoost();
        _UpdateCollection();
    }

    protected override void _SetInitAnimation(bool bLoopAnime)
    {
        m_iAnimIndex = _GetQuarter(m_iStore);
        m_pAnimation!.Play(m_iAnimIndex);
        m_bInitAnime = false;
    }

    protected override int _GetLootableStock() => m_iStore.m_iValue;

    protected override void _OnLooted(float fAmount) => m_fSubValue += fAmount;

    /// <summary>The store less the plunder: a copy, so that saving changes neither later saves nor later loot.</summary>
    protected NumberInfoApi _GetStoreToSave()
    {
        var pSaved = m_iStore.ToApi();
        // The cast drops fractions and the minimum stops at zero: a store of 500 with 120.7 looted
        // saves 380, and a store of 50 with 70 looted saves 0.
        pSaved.SubValue(Math.Min((int)m_fSubValue, pSaved.m_iValue));
        return pSaved;
    }

    protected string _Write(PompSaveData pRecord)
    {
        pRecord.m_lastUpdateDate = DateText.From(m_lastUpdateDate);
        pRecord.m_sBoostEndTime = DateText.From(m_tBoostEndTime);
        pRecord.m_bBoost = m_bBoost;
        return Json.Write(_Fill(pRecord));
    }

    protected void _Read(PompSaveData pRecord, NumberInfoApi? pStore)
    {
        // A record that _Take turns down leaves the pump's fields below untouched.
        if (!_Take(pRecord))
            return;
        m_lastUpdateDate = DateText.Parse(pRecord.m_lastUpdateDate);
        m_iStore = pStore?.ToNumberInfo() ?? new NumberInfo();
        // The capacity comes from the level row, whatever the record held; a missing store starts
        // out empty.
        m_iStore.SetMaxValue(GetLevelItem().m_iPramB);
        if (pRecord.m_sBoostEndTime != null)
            m_tBoostEndTime = DateText.Parse(pRecord.m_sBoostEndTime);
        m_bBoost = pRecord.m_bBoost;
        if (m_bBoost && m_eSceneType == FactorySceneType.Edit)
            m_pBoostEffect.Show(Node);
    }

    private void _Produce(DateTime tNow)
    {
        // Whole intervals only; the remainder is dropped, so collecting often never pays extra.
        var iIntervals = (long)((tNow - m_lastUpdateDate) / m_tIntervalTime);
        // The date stays put here, so short waits add up over many updates until they make a full
        // interval.
        if (iIntervals < 1)
            return;
        // One multiplier covers the whole span. With 90 stored, 3 intervals, a boost of 2 and a
        // yield of 20, the sum is 210, and a maximum of 200 cuts it to 200. The sum is a long and
        // is capped before the cast, so a long absence cannot overflow the int.
        m_iStore.SetValue((int)Math.Min(m_iStore.m_iValue + iIntervals * m_iBoostValue * m_iAddValue, m_iStore.m_iMaxValue));
        _ChengeWaitAnime();
        m_lastUpdateDate = tNow;
    }

    private void _ChengeWaitAnime()
    {
        m_iAnimIndex = _GetQuarter(m_iStore);
        // m_iAnimIndex remains a quarter from 0 to 3; 130 of 200 gives quarter 2 and so plays clip
        // 6.
        m_pAnimation!.Play(FirstWaitClip + m_iAnimIndex);
    }
}
