namespace Velmora.Game;

// TODO: the gold tank.
public partial class GoldTankClass : FacilityBaseClass
{
    public void ChengeWaitAnime() { }
}
