namespace Velmora.Game;

// TODO: a slot of the recovery menu.
public partial class ProductItemManager : Component
{
    public string GetUserID() => "";
    public CharacterType GetHeroType() => CharacterType.CHR_NONE;
    public MagicType GetMagicType() => MagicType.None;
    public int GetLevel() => 0;
    public int GetNum() => 0;
}
