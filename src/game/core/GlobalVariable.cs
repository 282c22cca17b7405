namespace Velmora.Game;

// TODO: the global game state.
public static partial class GlobalVariable
{
}
