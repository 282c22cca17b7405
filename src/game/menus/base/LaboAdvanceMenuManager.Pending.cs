namespace Velmora.Game;

// TODO: the advanced research window.
public partial class LaboAdvanceMenuManager : Component
{
    public void Initialize(CharacterType eCharaType, MagicType eMagicType, int iLevel) { }
}
