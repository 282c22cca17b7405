/*
 * Starts as a closed window, and Initialize ignores its arguments, leaving m_eType and the flags
 * unchanged.
 */
namespace Velmora.Game;

// TODO: a hero's window.
public partial class HeroInfoMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bBack;
    public bool m_bGotoShop;
    public HeroBaseMenuType m_eType;
    public void Initialize(HeroBaseClass? pHeroBase, CharacterType eHero, HeroBaseMenuType eType, int iLevel) { }
}
