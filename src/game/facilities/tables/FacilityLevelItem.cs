namespace Velmora.Game;

/// <summary>One level of a facility kind: what reaching it takes and what it gives.</summary>
public sealed class FacilityLevelItem
{
    public const int CostSlots = 3;

    /// <summary>Gold first, then mana, then resource; unused slots come last and hold <c>None</c>.</summary>
    public AssetCostKind[] m_eCostKind = new AssetCostKind[CostSlots];

    public int[] m_iCostNum = new int[CostSlots];
    public TimeSpan m_tTimeSpan;
    public int m_iCrystalCostNum;
    public int m_iHP;
    public int m_iAttackPoint;
    public int m_iEXP;

    /// <summary>The fortress level needed, as shown (from 1).</summary>
    public int m_iNeedLevel;

    /// <summary>A pump's yield per interval; the queue or stock of an inn, camp or lab.</summary>
    public int m_iPramA;

    /// <summary>A capacity: of a pump, a tank, the fortress or the army.</summary>
    public int m_iPramB;

    /// <summary>The crystal price of a boost; 0 when none is offered.</summary>
    public int m_iPramC;

    public static FacilityLevelItem Read(TableLine line)
    {
        var pCosts = line.Repeat(CostSlots, () => (eKind: line.CostKind(), iAmount: line.Int()))
            .Where(cost => cost.eKind is AssetCostKind.Gold or AssetCostKind.Mana or AssetCostKind.Resource)
            .OrderBy(cost => cost.eKind)
            .ToArray();
        Array.Resize(ref pCosts, CostSlots);

        var pItem = new FacilityLevelItem();
        pItem.Initialize([.. pCosts.Select(cost => cost.eKind)], [.. pCosts.Select(cost => cost.iAmount)],
            tTime: line.Duration(), iCrystal: line.Int(), iHP: line.Int(), iAttack: line.Int(), iExp: line.Int());
        return pItem;
    }

    public void Initialize(AssetCostKind[] eKinds, int[] iAmounts, TimeSpan tTime, int iCrystal, int iHP, int iAttack, int iExp)
    {
        m_eCostKind = eKinds;
        m_iCostNum = iAmounts;
        m_tTimeSpan = tTime;
        m_iCrystalCostNum = iCrystal;
        m_iHP = iHP;
        m_iAttackPoint = iAttack;
        m_iEXP = iExp;
        m_iNeedLevel = m_iPramA = m_iPramB = 0;
    }

    public void ExtendDataInitialize(int iNeedLevel, int iPramA, int iPramB, int iPramC) =>
        (m_iNeedLevel, m_iPramA, m_iPramB, m_iPramC) = (iNeedLevel, iPramA, iPramB, iPramC);

    public void ExtendDataInitialize(FacilityLevelItem pItem) =>
        ExtendDataInitialize(pItem.m_iNeedLevel, pItem.m_iPramA, pItem.m_iPramB, pItem.m_iPramC);

    public AssetCostKind[] GetCostKind() => m_eCostKind;
    public int[] GetCostNum() => m_iCostNum;
    public TimeSpan GetTimeSpan() => m_tTimeSpan;
    public int GetCrystalCostNum() => m_iCrystalCostNum;
    public int GetHP() => m_iHP;
    public int GetAttackPoint() => m_iAttackPoint;
    public int GetExp() => m_iEXP;
    public int GetNeedLevel() => m_iNeedLevel;
    public int GetPramA() => m_iPramA;
    public int GetPramB() => m_iPramB;
    public int GetPramC() => m_iPramC;
    public void SetPramC(int iValue) => m_iPramC = iValue;
    public int GetCostCount() => m_eCostKind.Count(eKind => eKind != AssetCostKind.None);
    public bool IsCosts() => GetCostCount() > 1;
}
