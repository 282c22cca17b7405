namespace Velmora.Game;

// TODO: the editor cursor.
public partial class ControlIconManager : Component
{
}
