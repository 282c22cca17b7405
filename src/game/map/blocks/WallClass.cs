namespace Velmora.Game;

/// <summary>A wall, which walkers must break to pass.</summary>
public sealed class WallClass : FacilityBaseClass
{
    public override bool IsStorageType() => true;

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Turn);
        _JoinContacts();
    }
}
