namespace Velmora.Game;

/// <summary>A ground block, plain or with stairs leading up to it.</summary>
public sealed class GroundBlockBase : FacilityBaseClass
{
    /// <summary>The middle of a block together with the room beneath it.</summary>
    public static readonly Vector3 Center = new(0f, -5.356953f, 0f);

    public override bool IsStorageType() => true;

    /// <summary>Offered when it may be lifted, and its row either has stairs or no plain block.</summary>
    public override bool IsStorageDisp() =>
        MapManager.IsSelectOkFacilityBlock(Node)
        && (MapManager.CheckToBlockStaircase(m_sBlockPos.y) || !MapManager.CheckToBlock(m_sBlockPos.y));

    public override OperationMenuMode GetOperationMenuMode()
    {
        if (MapManager.IsBlockStaircaseType(m_eFacilityType))
            m_eMenuMode = OperationMenuMode.BlockStairsTurn;
        if (MapManager.IsBlockOnRemovalObstacle(this))
            m_eMenuMode = OperationMenuMode.InfoOnly;
        return m_eMenuMode;
    }

    protected override void _Initialize()
    {
        var pSkin = Node.Child("chr_skin");
        _SetUpKind(pSkin, pSkin, OperationMenuMode.BlockStairs);
        m_vCenterPos = Center;
    }
}
