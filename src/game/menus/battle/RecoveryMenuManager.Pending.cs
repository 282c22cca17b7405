/*
 * Holds the flags and the chosen type of the recovery menu as plain fields, while its methods do
 * nothing or return defaults.
 */
namespace Velmora.Game;

// TODO: the preparation of a recovery battle.
public partial class RecoveryMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bBack;
    public bool m_bSelect;
    public bool m_bInfo;
    public bool m_bShop;
    public RecoveryType m_eType;
    public void Initialize() { }
    public void Reset() { }
    public CharacterType GetSelectCharaType() => default;
    public MagicType GetSelectMagicType() => default;
}
