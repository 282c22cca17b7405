/*
 * Starts closed with nothing selected; both getters return default values, whatever hero base
 * Initialize received.
 */
namespace Velmora.Game;

// TODO: the hero list.
public partial class HeroMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bSelect;
    public void Initialize(HeroBaseClass pHeroBase) { }
    public HeroStatus GetHeroStatus() => default;
    public CharacterType GetCharacterType() => default;
}
