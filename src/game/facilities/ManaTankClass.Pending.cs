namespace Velmora.Game;

// TODO: the mana tank.
public partial class ManaTankClass : FacilityBaseClass
{
    public void ChengeWaitAnime() { }
}
