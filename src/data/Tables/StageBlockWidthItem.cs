/*
 * Keeps one price row: Initialize stores the cost kind, cost, block count and index together, and
 * the getters return them as given, with no range check.
 */
namespace TovrinV5.Data;

/// <summary>The price of one fortress width, counted in blocks.</summary>
public sealed class StageBlockWidthItem
{
    public AssetCostKind m_eType;
    public int m_iCost;
    public int m_iNum;
    public int m_iIndex;

    public void Initialize(AssetCostKind eType, int iCost, int iNum, int iIndex) =>
        (m_eType, m_iCost, m_iNum, m_iIndex) = (eType, iCost, iNum, iIndex);

    public AssetCostKind GetCostType() => m_eType;

    public int GetCost() => m_iCost;

    public int GetBlockNum() => m_iNum;

    public int GetIndex() => m_iIndex;
}
