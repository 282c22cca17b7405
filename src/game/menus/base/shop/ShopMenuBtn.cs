namespace Velmora.Game;

/// <summary>A category button of the shop.</summary>
public sealed class ShopMenuBtn : ButtonBaseClass
{
    private ShopMenuItem m_eItem;

    public ShopMenuItem GetShopItemID() => m_eItem;
    public void SetShopItemID(ShopMenuItem eItem) => m_eItem = eItem;
}
