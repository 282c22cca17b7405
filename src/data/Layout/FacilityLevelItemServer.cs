/*
 * Holds the costs, duration and stats of one facility level, plus a needed level and three extra
 * parameters. Initialize fills the first group and resets most of the second, so
 * ExtendDataInitialize has to be called after it. The cost arrays are stored and handed out by
 * reference, so a change to a returned array changes this row.
 */
namespace TovrinV5.Data;

/// <summary>The plain form of one level's row in a facility table.</summary>
public sealed class FacilityLevelItemServer
{
    public AssetCostKind[] m_eCostKind = [];
    public int[] m_iCostNum = [];
    public TimeSpan m_tTimeSpan;
    public int m_iCrystalCostNum;
    public int m_iHP;
    public int m_iAttackPoint;
    public int m_iEXP;

    public int m_iNeedLevel { get; set; }
    public int m_iPramA { get; set; }
    public int m_iPramB { get; set; }
    public int m_iPramC { get; set; }

    public void Initialize(AssetCostKind[] costKinds, int[] costs, TimeSpan time, int crystals, int hp, int attack, int exp)
    {
        (m_eCostKind, m_iCostNum, m_tTimeSpan, m_iCrystalCostNum) = (costKinds, costs, time, crystals);
        (m_iHP, m_iAttackPoint, m_iEXP) = (hp, attack, exp);
        // Clears the needed level, A and B, but passes C back in, so a value from an earlier
        // SetPramC survives.
        ExtendDataInitialize(0, 0, 0, m_iPramC);
    }

    public void ExtendDataInitialize(int needLevel, int a, int b, int c) =>
        (m_iNeedLevel, m_iPramA, m_iPramB, m_iPramC) = (needLevel, a, b, c);

    public void ExtendDataInitialize(FacilityLevelItemServer other) =>
        ExtendDataInitialize(other.m_iNeedLevel, other.m_iPramA, other.m_iPramB, other.m_iPramC);

    public AssetCostKind[] GetCostKind() => m_eCostKind;

    public int[] GetCostNum() => m_iCostNum;

    public TimeSpan GetTimeSpan() => m_tTimeSpan;

    public int GetCrystalCostNum() => m_iCrystalCostNum;

    public int GetHP() => m_iHP;

    public int GetAttackPoint() => m_iAttackPoint;

    public int GetEXP() => m_iEXP;

    public int GetNeedLevel() => m_iNeedLevel;

    public int GetPramA() => m_iPramA;

    public int GetPramB() => m_iPramB;

    public int GetPramC() => m_iPramC;

    public void SetPramC(int value) => m_iPramC = value;

    /// <summary>
    /// Entries of None are skipped: one real kind beside a None counts as 1, and IsCosts then
    /// answers false.
    /// </summary>
    public int GetCostCount() => m_eCostKind.Count(kind => kind != AssetCostKind.None);

    public bool IsCosts() => GetCostCount() > 1;
}
