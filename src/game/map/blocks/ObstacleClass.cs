namespace Velmora.Game;

/// <summary>A cliff at an end of the map, or a piece of forest that can be cleared.</summary>
public sealed class ObstacleClass : FacilityBaseClass
{
    protected override void _Initialize()
    {
        var pSkin = Node.Child("chr_skin");
        _SetUpKind(pSkin, pSkin, IsRemovalObstacleObject() ? OperationMenuMode.RemovalBtn : OperationMenuMode.InfoOnly);
        SetGroupMask(GroupMask.Enemy);
    }
}
