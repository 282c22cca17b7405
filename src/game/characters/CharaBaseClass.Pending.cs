namespace Velmora.Game;

// TODO: the base of every walking unit.
public partial class CharaBaseClass : CollisionBaseClass
{
    public bool m_bfly;
    public bool IsOnGround() => true;
    public bool IsStaircase() => false;
}
