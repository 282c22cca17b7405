namespace Velmora.Game;

// TODO: a card of the build shop.
public partial class FacilityMenuBtn : Component
{
    public int m_iAddWorkerNum;
}
