namespace Velmora.Game;

/// <summary>Orders queue entries by their slot, absent ones first.</summary>
public sealed class ProductionInfoComparer : IComparer<ProductionInfo?>
{
    public int Compare(ProductionInfo? x, ProductionInfo? y) => Nullable.Compare(x?.m_iIndex, y?.m_iIndex);
}
