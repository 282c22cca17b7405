namespace TovrinV5.Data;

/// <summary>The page on which the shop opens.</summary>
public enum ShopMenuDisp
{
    ShopTopMenu = 0,
    ShopFactory = 1,
    ShopTreasure = 2,
    ShopShield = 3,
}
