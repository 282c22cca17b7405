namespace Velmora.Game;

/// <summary>One cell of a bridge that the map lays across a gap. It cannot be selected.</summary>
public sealed class RainbowBridgeBlockClass : FacilityBaseClass
{
    protected override void _Initialize()
    {
        m_eFacilityType = FacilityType.RainbowBridgeBlock;
        _SetUpKind(Node, Node, OperationMenuMode.Default);
        m_vCenterPos = GroundBlockBase.Center;
        SetCollider(false);
    }
}
