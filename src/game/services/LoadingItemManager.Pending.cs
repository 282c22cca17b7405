namespace Velmora.Game;

// TODO: the loading indicator.
public partial class LoadingItemManager : Component
{
    public void Initailize() { }
}
