namespace TovrinV5.Data;

/// <summary>The body of "BuyStoreItems". A repeat with the same purchase id grants nothing more.</summary>
public sealed class StorePurchase
{
    public string? Uid;
    public int ItemId;
    public string? PurchaseId;
}
