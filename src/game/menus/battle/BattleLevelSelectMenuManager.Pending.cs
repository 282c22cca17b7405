namespace Velmora.Game;

// TODO: the choice of a matching level.
public partial class BattleLevelSelectMenuManager : Component
{
}
