namespace Velmora.Game;

// TODO: the choice of a rented hero.
public partial class RentalHeroSelectMenuManager : Component
{
    public int m_eSelectID = 0xffff;
    public bool m_bShop;
    public void Reset() { }
    public bool IsEnd() => true;
}
