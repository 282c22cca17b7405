/*
 * Creates a bare node named after the effect type, at the given position, with an EffectBaseClass
 * on it; InitAttack does nothing unless a subclass overrides it, and SetForceDestroy does nothing.
 */
namespace Velmora.Game;

// TODO: effects and projectiles.
public sealed partial class EffectManager : Service<EffectManager>
{
    public EffectBaseClass CreateEffect(EffectType eType, Vector3 pos, bool bAutoDestroy, bool bNoMonitor = false, string sAddPath = "") =>
        new Node(eType.ToString()) { Position = pos }.Add<EffectBaseClass>();
}

public partial class EffectBaseClass : Component
{
    public void SetPosition(Vector3 pos) => Node.Position = pos;
    public void SetForceDestroy() { }
    public virtual void InitAttack(Component? obj) { }
}
