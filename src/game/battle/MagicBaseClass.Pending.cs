/*
 * Keeps a spell's position on its node, so moving either moves both. Subclasses can override the
 * effect position and attack hooks, which do nothing here.
 */
namespace Velmora.Game;

// TODO: a running spell.
public partial class MagicBaseClass : Component
{
    public FacilityBlockPos GetBlockPos() => default;
    public void SetBlockPos(FacilityBlockPos pos) { }
    public Vector3 GetPosition() => Node.Position;
    public void SetPosition(Vector3 pos) => Node.Position = pos;
    public virtual void SetEffectPosition(Vector3 pos) { }
    public virtual void InitAttack(Component? obj) { }
    public CharacterMode m_eCharaMode;
    public bool m_bAllEnd;
}
