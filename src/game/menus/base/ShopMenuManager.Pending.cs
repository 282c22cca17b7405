namespace Velmora.Game;

// TODO: the shop's category window.
public partial class ShopMenuManager : Component
{
    public ShopMenuItem m_eSelectItem = ShopMenuItem.Close;
    public void Reset(ShopMenuDisp eDisp) { }
    public bool IsEnd() => true;
}
