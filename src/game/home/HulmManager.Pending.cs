namespace Velmora.Game;

// TODO: the workers' speech bubbles.
public partial class HulmManager : Component
{
    public void Initialize(List<maid> pWorkers) { }
    public bool CheckTouchObject(Node pObject) => false;
    public maid? GetFreeWalkMaid(Node pObject) => null;
}
