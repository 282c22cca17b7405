namespace Velmora.Game;

/// <summary>The stairs under a stair block. Touches go to the block.</summary>
public sealed class StaircaseClass : FacilityBaseClass
{
    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.TurnOnly);
        SetCollider(false);
    }

    protected override void _InitEditMode() => SetCollider(false);
}
