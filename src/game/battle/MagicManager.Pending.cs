namespace Velmora.Game;

// TODO: the magic tables and casting.
public sealed partial class MagicManager : Service<MagicManager>
{
    public void Initialize() { }
    public void SetMagicLevelInfo(MagicLevelInfo[] pLevels) { }
}
