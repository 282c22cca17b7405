namespace Velmora.Game;

// TODO: the hero base.
public partial class HeroBaseClass : FacilityBaseClass
{
    public int m_iBoost;
    public CharacterType m_eSetHeroType;
}
