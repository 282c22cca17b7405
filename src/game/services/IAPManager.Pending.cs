namespace Velmora.Game;

// TODO: the store.
public partial class IAPManager : Service<IAPManager>
{
    public void LoadStorItemAfter5secound() { }
}
