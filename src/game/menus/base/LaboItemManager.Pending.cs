namespace Velmora.Game;

// TODO: an icon of the research window.
public partial class LaboItemManager : Component
{
    public CharacterType m_eCharaType;
    public MagicType m_eMagicType;
    public int m_iLevel;
}
