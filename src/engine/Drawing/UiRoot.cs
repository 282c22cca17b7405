namespace Velmora.Engine;

/// <summary>Marks a subtree as UI: drawn over the world, in logical screen units from the centre.</summary>
public sealed class UiRoot : Component
{
    protected internal override void Place(ref Placement placement) => placement.IsUi = true;
}
