namespace Velmora.Game;

// TODO: a cost that the shop leaves to be paid.
public partial class UseAssetCostItem
{
    public AssetCostKind CostKind => default;
    public int CostNum => 0;
    public CrystalBuyTarget GetCrystalBuyTarget() => default;
}
