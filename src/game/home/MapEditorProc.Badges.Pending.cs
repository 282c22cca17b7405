namespace Velmora.Game;

// TODO: the badges of the top and side menus.
public sealed partial class MapEditorProc
{
    public void UpdateBadgeValue() { }
}
