namespace Velmora.Game;

// TODO: the battle's information panel.
public partial class BattleInfomationMenuManager : Component;
