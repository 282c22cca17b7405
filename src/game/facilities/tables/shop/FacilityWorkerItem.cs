/*
 * Turns one table row into a worker offer; Read takes the cells in column order, name,
 * description, cost kind and cost, so its calls must keep that order.
 */
namespace Velmora.Game;

/// <summary>An offer of one or more workers.</summary>
public sealed record FacilityWorkerItem(string m_strName, string m_strDesc, AssetCostKind m_eCostKind, int m_iCostNum)
{
    public static FacilityWorkerItem Read(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        return new FacilityWorkerItem(line.Message(), line.Message(), line.CostKind(), line.Int());
    }

    public string GetName() => m_strName;
    public string GetDesc() => m_strDesc;
    public AssetCostKind GetCostKind() => m_eCostKind;
    public int GetCostNum() => m_iCostNum;
}
