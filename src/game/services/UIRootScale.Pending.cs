namespace Velmora.Game;

// TODO: fitting the UI root to the screen.
public partial class UIRootScale : Component
{
    public int manualWidth;
    public int manualHeight;
}
