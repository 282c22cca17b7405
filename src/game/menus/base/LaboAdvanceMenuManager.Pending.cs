/*
 * Starts as a closed window. Neither Initialize overload nor Release touches the flags, so only
 * direct assignment changes them.
 */
namespace Velmora.Game;

// TODO: the advanced research window.
public partial class LaboAdvanceMenuManager : Component
{
    public void Initialize(CharacterType eCharaType, MagicType eMagicType, int iLevel) { }
    public bool m_bClose = true;
    public bool m_bBack;
    public bool m_bShop;
    public void Initialize(LaboItemManager pItem, TrainingClass pTraining) { }
    public void Release() { }
}
