/*
 * Answers each icon lookup with null, so callers must manage without an icon.
 */
namespace Velmora.Game;

// TODO: the battle's icon bar.
public partial class BattleMenuManager : Component
{
    public Component? GetIcon(CharacterType eType) => null;
    public Component? GetIcon(MagicType eType) => null;
    public Component? GetHeroIcon(bool bRentalFlag) => null;
}
