namespace Velmora.Game;

/// <summary>A cost that the shop leaves for the home scene to pay, once the purchase can no longer be called off.</summary>
public sealed class UseAssetCostItem(AssetCostKind eCostKind, int iCostNum)
{
    public AssetCostKind CostKind => eCostKind;
    public int CostNum => iCostNum;

    public CrystalBuyTarget GetCrystalBuyTarget() => CrystalManager.GetCrystalBuyTarget(CostKind);
}
