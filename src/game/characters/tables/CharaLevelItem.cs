/*
 * Holds the values of one level as an immutable struct and reads them from consecutive columns of
 * a level line. Being a struct, it has an all-zero default, which the look-ups return for a level
 * that isn't in the table.
 */
namespace Velmora.Game;

/// <summary>One level of a unit kind: the price of hiring it and of researching it, and its strength.</summary>
public readonly record struct CharaLevelItem(
    AssetCostKind m_eCostKind, int m_iCostNum, int m_iCrystalNum, TimeSpan m_tCreateTime,
    AssetCostKind m_eLaboCostKind, int m_iLaboCostNum, TimeSpan m_tLaboCreateTime,
    int m_iHP, int m_iAttackPoint, float m_fAttackInterval, int m_iEffType)
{
    /// <summary>
    /// Arguments are evaluated left to right, so their order is the column order. The two times are
    /// written differently in the table: hiring time is read with ClockTime, research time with
    /// Duration.
    /// </summary>
    public static CharaLevelItem Read(TableLine line) => new(
        line.CostKind(), line.Int(), line.Int(), line.ClockTime(),
        line.CostKind(), line.Int(), line.Duration(),
        line.Int(), line.Int(), line.Float(), line.Int());

    public AssetCostKind GetCostKind() => m_eCostKind;
    public int GetCostNum() => m_iCostNum;
    public int GetCrystalNum() => m_iCrystalNum;
    public TimeSpan GetCreateTime() => m_tCreateTime;
    public AssetCostKind GetLaboCostKind() => m_eLaboCostKind;
    public int GetLaboCostNum() => m_iLaboCostNum;
    public TimeSpan GetLaboCreateTime() => m_tLaboCreateTime;
    public int GetHP() => m_iHP;
    public int GetAttackPoint() => m_iAttackPoint;
    public float GetAttackInterval() => m_fAttackInterval;
    public int GetEffectType() => m_iEffType;
}
